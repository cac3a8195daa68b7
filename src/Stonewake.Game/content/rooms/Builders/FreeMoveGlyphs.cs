using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The small pictures of the free-move interface, drawn on a clear ground in the temple's warm gold and
/// parchment: the three fixed bar items (a sealed letter, the explorer's box camera, a stack of photos),
/// the bar's arrows, the notepad and bar buttons, the shutter, the bin, the viewfinder's corner marks and
/// the empty frame the gallery shows when there are no photos.
/// </summary>
public static class FreeMoveGlyphs
{
    public const int Size = 128;

    private static readonly Color Gold = InventoryGlyphs.Gold;
    private static readonly Color Parchment = new(0.93f, 0.85f, 0.66f);
    private static readonly Color Ink = new(0.25f, 0.15f, 0.07f);
    private static readonly Color Wax = new(0.70f, 0.12f, 0.10f);
    private static readonly Color Brass = new(0.86f, 0.66f, 0.32f);
    private static readonly Color DarkBrass = new(0.36f, 0.24f, 0.11f);
    private static readonly Color Glass = new(0.46f, 0.62f, 0.72f);
    private static readonly Color Sky = new(0.55f, 0.66f, 0.74f);
    private static readonly Color Stone = new(0.62f, 0.52f, 0.38f);

    /// <summary>Item 1: a folded letter under a red wax seal.</summary>
    public static Texture Letters()
    {
        var c = new PictureCanvas(Size, Size);
        c.Polygon([new(16f, 34f), new(112f, 34f), new(112f, 100f), new(16f, 100f)], Parchment);
        c.Stroke([new(16f, 34f), new(64f, 72f), new(112f, 34f)], closed: false, 3f, Ink);
        c.Stroke([new(16f, 34f), new(112f, 34f), new(112f, 100f), new(16f, 100f)], closed: true, 2.5f, Ink);
        c.Disc(new Vector2(64f, 74f), 12f, Wax);
        c.Ring(new Vector2(64f, 74f), 12f, 2f, new Color(0.4f, 0.05f, 0.04f));
        return new Texture("Letters glyph", c.Image);
    }

    /// <summary>Item 2: a brass box camera with its lens.</summary>
    public static Texture Camera()
    {
        var c = new PictureCanvas(Size, Size);
        c.Polygon([new(14f, 40f), new(114f, 40f), new(114f, 104f), new(14f, 104f)], DarkBrass);
        c.Polygon([new(20f, 46f), new(108f, 46f), new(108f, 98f), new(20f, 98f)], Brass);
        c.Polygon([new(26f, 28f), new(52f, 28f), new(52f, 40f), new(26f, 40f)], Brass);
        c.Disc(new Vector2(70f, 72f), 22f, DarkBrass);
        c.Disc(new Vector2(70f, 72f), 16f, Glass);
        c.Disc(new Vector2(64f, 66f), 5f, new Color(0.9f, 0.95f, 1f, 0.8f));
        c.Disc(new Vector2(98f, 54f), 4f, new Color(1f, 0.9f, 0.6f));
        return new Texture("Camera glyph", c.Image);
    }

    /// <summary>Item 3: two photos, one laid over the other, of a sky over stone.</summary>
    public static Texture Gallery()
    {
        var c = new PictureCanvas(Size, Size);
        Photo(c, new Vector2(54f, 56f), -8f);
        Photo(c, new Vector2(72f, 70f), 6f);
        return new Texture("Gallery glyph", c.Image);
    }

    /// <summary>A bar arrow: a gold triangle pointing right (to the next screen) or left.</summary>
    public static Texture Arrow(bool pointsRight)
    {
        var c = new PictureCanvas(Size, Size);
        var tip = pointsRight ? 92f : 36f;
        var back = pointsRight ? 44f : 84f;
        c.Polygon([new(back, 34f), new(tip, 64f), new(back, 94f)], Gold);
        return new Texture(pointsRight ? "Bar arrow right" : "Bar arrow left", c.Image);
    }

    /// <summary>The notepad button: a bound notebook with a pen line.</summary>
    public static Texture Notepad()
    {
        var c = new PictureCanvas(Size, Size);
        c.Polygon([new(30f, 18f), new(100f, 18f), new(100f, 110f), new(30f, 110f)], Parchment);
        c.Polygon([new(30f, 18f), new(42f, 18f), new(42f, 110f), new(30f, 110f)], new Color(0.45f, 0.26f, 0.12f));
        for (var line = 0; line < 4; line++)
        {
            var y = 44f + (line * 16f);
            c.Line(new Vector2(52f, y), new Vector2(90f, y), 2.5f, Ink);
        }
        return new Texture("Notepad glyph", c.Image);
    }

    /// <summary>The bar button: three small squares in a row, the bar's buttons seen from afar.</summary>
    public static Texture Bar()
    {
        var c = new PictureCanvas(Size, Size);
        for (var i = 0; i < 3; i++)
        {
            var x = 16f + (i * 34f);
            c.Polygon([new(x, 50f), new(x + 28f, 50f), new(x + 28f, 78f), new(x, 78f)], Gold);
        }
        c.Polygon([new(44f, 28f), new(84f, 28f), new(64f, 14f)], Gold);
        return new Texture("Bar glyph", c.Image);
    }

    /// <summary>The shutter: a ring round a disc.</summary>
    public static Texture Shutter()
    {
        var c = new PictureCanvas(Size, Size);
        c.Ring(new Vector2(64f, 64f), 50f, 7f, Parchment);
        c.Disc(new Vector2(64f, 64f), 38f, new Color(0.95f, 0.9f, 0.82f));
        return new Texture("Shutter glyph", c.Image);
    }

    /// <summary>The bin: a lidded basket.</summary>
    public static Texture Bin()
    {
        var c = new PictureCanvas(Size, Size);
        c.Polygon([new(34f, 40f), new(94f, 40f), new(86f, 112f), new(42f, 112f)], Parchment);
        c.Line(new Vector2(26f, 32f), new Vector2(102f, 32f), 7f, Parchment);
        c.Line(new Vector2(54f, 22f), new Vector2(74f, 22f), 6f, Parchment);
        for (var i = 0; i < 3; i++)
        {
            var x = 52f + (i * 12f);
            c.Line(new Vector2(x, 52f), new Vector2(x, 100f), 3f, Ink);
        }
        return new Texture("Bin glyph", c.Image);
    }

    /// <summary>The viewfinder: four corner marks and a small cross in the middle, on a clear ground.</summary>
    public static Texture ViewFinder()
    {
        const int size = 256;
        var c = new PictureCanvas(size, size);
        var mark = new Color(0.98f, 0.94f, 0.84f, 0.9f);
        const float inset = 8f;
        const float arm = 46f;
        const float thickness = 4f;
        foreach (var (x, y, dx, dy) in (ReadOnlySpan<(float, float, float, float)>)[(inset, inset, 1f, 1f), (size - inset, inset, -1f, 1f), (inset, size - inset, 1f, -1f), (size - inset, size - inset, -1f, -1f)])
        {
            c.Stroke([new(x + (dx * arm), y), new(x, y), new(x, y + (dy * arm))], closed: false, thickness, mark);
        }
        c.Line(new Vector2(118f, 128f), new Vector2(138f, 128f), 2f, mark);
        c.Line(new Vector2(128f, 118f), new Vector2(128f, 138f), 2f, mark);
        return new Texture("Viewfinder", c.Image);
    }

    /// <summary>What the gallery shows with no photos: an empty frame of dark stone.</summary>
    public static Texture NoPhotos()
    {
        const int size = 256;
        var c = new PictureCanvas(size, size);
        c.Fill(new Color(0.12f, 0.1f, 0.08f));
        c.Stroke([new(24f, 24f), new(232f, 24f), new(232f, 232f), new(24f, 232f)], closed: true, 4f, new Color(0.55f, 0.45f, 0.3f));
        c.Stroke([new(60f, 180f), new(110f, 110f), new(150f, 160f), new(176f, 130f), new(200f, 180f)], closed: false, 3f, new Color(0.45f, 0.38f, 0.27f));
        c.Ring(new Vector2(180f, 76f), 16f, 3f, new Color(0.45f, 0.38f, 0.27f));
        return new Texture("No photos", c.Image);
    }

    private static void Photo(PictureCanvas c, Vector2 centre, float degrees)
    {
        Vector2 At(float x, float y)
        {
            var radians = degrees * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            return centre + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        }
        c.Polygon([At(-42f, -32f), At(42f, -32f), At(42f, 32f), At(-42f, 32f)], Parchment);
        c.Polygon([At(-34f, -24f), At(34f, -24f), At(34f, 10f), At(-34f, 10f)], Sky);
        c.Polygon([At(-34f, 10f), At(-10f, -8f), At(8f, 4f), At(20f, -4f), At(34f, 10f), At(34f, 24f), At(-34f, 24f)], Stone);
    }
}
