namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 7, the drummers' score painted in the upper gallery: three lines for the high, middle and low
/// drum, each drum drawn at the head of its line, and seven beats in red: low, low, high, middle, high,
/// middle, low.
/// </summary>
public static class DrumScoreNote
{
    /// <summary>The beats in order; 0 the low drum, 1 the middle one, 2 the high one.</summary>
    public static readonly int[] Beats = [0, 0, 2, 1, 2, 1, 0];

    private static readonly Color Black = new(0.14f, 0.11f, 0.09f, 0.9f);
    private static readonly Color Red = new(0.62f, 0.15f, 0.09f);
    private static readonly Color Hide = new(0.70f, 0.52f, 0.32f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var plaster = StoneLook.Plaster with { Dark = new Color(0.70f, 0.60f, 0.45f) };
        StoneSurface.Paint(canvas, plaster, seed: 707, cracks: 3);
        var paint = new InkPen(canvas, Black);

        for (var drum = 0; drum < 3; drum++)
        {
            var y = LineY(drum);
            paint.Ink = Black with { A = 0.6f };
            paint.Line(new Vector2(120f, y), new Vector2(484f, y), 2.5f);
            // The low drum is the biggest.
            Drum(paint, new Vector2(66f, y), 30f - (drum * 7f));
        }
        for (var beat = 0; beat < Beats.Length; beat++)
        {
            var x = 156f + (beat * 52f);
            paint.Ink = Black with { A = 0.7f };
            paint.Line(new Vector2(x, 52f), new Vector2(x, 66f), 2.5f);
            var centre = new Vector2(x, LineY(Beats[beat]));
            paint.Ink = Black;
            paint.Disc(centre, 15f);
            paint.Ink = Red;
            paint.Disc(centre, 12.5f);
        }
        // The painted border band, red-brown as the beats.
        paint.Ink = Red with { A = 0.75f };
        paint.Line(new Vector2(24f, 24f), new Vector2(488f, 24f), 7f);
        paint.Line(new Vector2(24f, 360f), new Vector2(488f, 360f), 7f);
        return canvas;
    }

    // A drum from the side: its body, the skin on top as a slanted ellipse, and the lacing.
    private static void Drum(InkPen paint, Vector2 at, float size)
    {
        var top = at.Y - (size * 0.55f);
        var bottom = at.Y + (size * 0.7f);
        Vector2[] body =
        [
            new(at.X - size, top), new(at.X + size, top),
            new(at.X + (size * 0.8f), bottom), new(at.X - (size * 0.8f), bottom),
        ];
        paint.Ink = Black;
        paint.Polygon(body);
        paint.Ink = Hide with { R = Hide.R * 0.8f, G = Hide.G * 0.8f, B = Hide.B * 0.8f };
        paint.Polygon(
        [
            body[0] + new Vector2(3f, 2f), body[1] + new Vector2(-3f, 2f),
            body[2] + new Vector2(-3f, -3f), body[3] + new Vector2(3f, -3f),
        ]);
        paint.Ink = Black;
        for (var lace = 0; lace < 4; lace++)
        {
            var t = lace / 4f;
            var x = at.X - (size * 0.85f) + (t * size * 1.4f);
            paint.Line(new Vector2(x, top + 3f), new Vector2(x + (size * 0.35f), bottom - 3f), 1.4f);
        }
        var skin = ShapePoints.Ellipse(new Vector2(at.X, top), new Vector2(size, size * 0.3f));
        paint.Polygon(skin);
        paint.Ink = Hide;
        paint.Polygon(ShapePoints.Ellipse(new Vector2(at.X, top), new Vector2(size - 2.5f, (size * 0.3f) - 2.5f)));
    }

    // High drum on top, low drum at the bottom.
    private static float LineY(int drum) => 290f - (drum * 90f);
}
