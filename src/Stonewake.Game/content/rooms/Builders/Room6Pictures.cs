using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The small pictures of the Sun Galleries, painted when the room is built: a bronze star cell of the star
/// panel, the gilded glow a lit star shows over it, and the turning arrows cast in the wheel's two hand
/// plates. Each is a few thousand pixels, so painting them costs the build next to nothing.
/// </summary>
public static class Room6Pictures
{
    public const int Size = 64;

    private static readonly Color CellBronze = new(0.42f, 0.29f, 0.16f);
    private static readonly Color CellRim = new(0.3f, 0.2f, 0.11f);
    private static readonly Color StarBronze = new(0.72f, 0.52f, 0.28f);
    private static readonly Color StarEdge = new(0.86f, 0.68f, 0.4f);
    private static readonly Color Gilt = new(1f, 0.86f, 0.4f);
    private static readonly Color GiltCore = new(1f, 0.98f, 0.86f);
    private static readonly Color GiltHalo = new(1f, 0.8f, 0.35f, 0.22f);
    private static readonly Color PlateBronze = new(0.5f, 0.35f, 0.19f);
    private static readonly Color Engraving = new(0.2f, 0.13f, 0.07f);

    /// <summary>A square bronze cell with a five-pointed star standing proud on it.</summary>
    public static Texture StarCell()
    {
        var canvas = new PictureCanvas(Size, Size);
        canvas.Fill(CellBronze);
        var c = new Vector2(Size * 0.5f);
        canvas.Stroke(ShapePoints.Box(c, new Vector2(Size - 4f)), true, 3f, CellRim);
        canvas.Polygon(ShapePoints.Star(c, 25f, 10f, 5), StarBronze);
        canvas.Stroke(ShapePoints.Star(c, 25f, 10f, 5), true, 1.5f, StarEdge);
        return new Texture("Star cell", canvas.Image);
    }

    /// <summary>The same star lit: gilded and glowing, on nothing, to lie over its cell.</summary>
    public static Texture LitStar()
    {
        var canvas = new PictureCanvas(Size, Size);
        canvas.Fill(new Color(1f, 0.85f, 0.4f, 0f));
        var c = new Vector2(Size * 0.5f);
        for (var halo = 4; halo >= 1; halo--)
        {
            canvas.Disc(c, 12f + (halo * 5f), GiltHalo);
        }
        canvas.Polygon(ShapePoints.Star(c, 27f, 11f, 5), Gilt);
        canvas.Disc(c, 5f, GiltCore);
        return new Texture("Lit star", canvas.Image);
    }

    /// <summary>A bronze hand plate with a turning arrow: clockwise for the right-hand plate, back for the left.</summary>
    public static Texture HandPlate(bool clockwise)
    {
        var canvas = new PictureCanvas(Size, Size * 2);
        canvas.Fill(PlateBronze);
        canvas.Stroke(ShapePoints.Box(new Vector2(Size * 0.5f, Size), new Vector2(Size - 4f, (Size * 2) - 4f)), true, 3f, Engraving);
        var c = new Vector2(Size * 0.5f, Size);
        canvas.Arc(c, 20f, 4f, clockwise ? -60f : 60f, clockwise ? 150f : -150f, Engraving);
        // The arrowhead at the arc's end, pointing on along the way the wheel turns.
        var tip = ShapePoints.OnCircle(c, 20f, clockwise ? 150f : -150f);
        canvas.Polygon(ShapePoints.Arrow(tip, 16f, 16f, clockwise ? 240f : 120f), Engraving);
        return new Texture(clockwise ? "Hand plate, on" : "Hand plate, back", canvas.Image);
    }
}
