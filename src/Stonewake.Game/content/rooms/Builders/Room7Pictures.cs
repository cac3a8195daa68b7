using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The Drowned Crypt's own picture: the bronze leaf of the lift's door, drawn once when the room is built.</summary>
public static class Room7Pictures
{
    private static readonly Color Bronze = new(0.5f, 0.34f, 0.17f);
    private static readonly Color DarkBronze = new(0.3f, 0.2f, 0.11f);
    private static readonly Color Worn = new(0.68f, 0.5f, 0.27f);

    /// <summary>Cast bronze gone dark with damp: two sunk panels, each with a seven-rayed sun, framed by rows of studs.</summary>
    public static Texture BronzeLeaf()
    {
        const int width = 96;
        const int height = 128;
        var canvas = new PictureCanvas(width, height);
        canvas.Shade((x, y, _) =>
        {
            var patina = PictureNoise.Fractal(x / 18f, y / 18f, 3, 707);
            return Color.Lerp(DarkBronze, Bronze, 0.55f + (0.45f * patina));
        });
        foreach (var (top, bottom) in (ReadOnlySpan<(float, float)>)[(12f, 60f), (68f, 116f)])
        {
            canvas.FillRect(14f, top, width - 14f, bottom, DarkBronze.WithAlpha(0.55f));
            canvas.Stroke([new(14f, top), new(width - 14f, top), new(width - 14f, bottom), new(14f, bottom)], true, 1.5f, Worn.WithAlpha(0.7f));
            var sun = new Vector2(width * 0.5f, (top + bottom) * 0.5f);
            canvas.Disc(sun, 7f, Worn.WithAlpha(0.8f));
            for (var ray = 0; ray < 7; ray++)
            {
                canvas.Line(sun, ShapePoints.OnCircle(sun, 15f, ray * (360f / 7f)), 1.5f, Worn.WithAlpha(0.7f));
            }
        }
        for (var y = 8f; y < height - 4f; y += 12f)
        {
            canvas.Disc(new Vector2(6f, y), 2f, Worn);
            canvas.Disc(new Vector2(width - 6f, y), 2f, Worn);
        }
        return new Texture("Lift door", canvas.Image);
    }
}
