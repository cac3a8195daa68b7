namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The sketch in Maren's first letter, in her brown ink on a clear ground so it lies on the page: the
/// dunes, the temple's seven-rayed sun over the mouth of the stair going down, her camp and the path
/// she took, a north arrow and a few scribbled words.
/// </summary>
public static class EntranceSketch
{
    public const int Width = 480;
    public const int Height = 360;

    private static readonly Color Ink = new(0.30f, 0.18f, 0.09f, 0.88f);
    private static readonly Color Wash = new(0.36f, 0.22f, 0.11f, 0.22f);

    public static PictureCanvas Create(int seed = 77)
    {
        var canvas = new PictureCanvas(Width, Height);
        var pen = new InkPen(canvas, Ink);
        var stair = new Vector2(292f, 250f);

        Dunes(canvas, pen, seed);
        Sun(pen, new Vector2(292f, 92f));
        Stair(canvas, pen, stair);
        Camp(pen, new Vector2(84f, 290f));
        Path(pen, new Vector2(110f, 292f), stair + new Vector2(-64f, 28f));
        NorthArrow(pen, new Vector2(436f, 58f));

        pen.Ink = Ink with { A = 0.7f };
        CarvedGlyphs.Row(pen, new Vector2(40f, 318f), 15f, 5, seed, 1.3f);
        CarvedGlyphs.Row(pen, new Vector2(350f, 292f), 15f, 6, seed + 40, 1.3f);
        // A little frame, drawn in one go as a hand would.
        pen.Ink = Ink with { A = 0.55f };
        pen.Stroke(ShapePoints.Wobbly(new Vector2(10f, 12f), new Vector2(470f, 10f), 1.5f, seed + 1), false, 1.6f);
        pen.Stroke(ShapePoints.Wobbly(new Vector2(470f, 10f), new Vector2(472f, 350f), 1.5f, seed + 2), false, 1.6f);
        pen.Stroke(ShapePoints.Wobbly(new Vector2(472f, 350f), new Vector2(8f, 348f), 1.5f, seed + 3), false, 1.6f);
        pen.Stroke(ShapePoints.Wobbly(new Vector2(8f, 348f), new Vector2(10f, 12f), 1.5f, seed + 4), false, 1.6f);
        return canvas;
    }

    private static void Dunes(PictureCanvas canvas, InkPen pen, int seed)
    {
        for (var d = 0; d < 3; d++)
        {
            var baseline = 148f + (d * 24f);
            var points = new Vector2[41];
            for (var i = 0; i < points.Length; i++)
            {
                var x = 14f + (i * 11.3f);
                var swell = MathF.Sin((x / 70f) + (d * 1.7f)) * 8f;
                points[i] = new Vector2(x, baseline + swell + ((PictureNoise.Value(x / 30f, d, seed) - 0.5f) * 4f));
            }
            pen.Ink = Ink with { A = 0.75f - (d * 0.18f) };
            if (d < 2)
            {
                pen.Stroke(points, false, 1.8f - (d * 0.3f));
                continue;
            }
            // The nearest dune breaks off either side of the stair's mouth.
            pen.Stroke(points.AsSpan(0, 16), false, 1.2f);
            pen.Stroke(points.AsSpan(32), false, 1.2f);
        }
        // Wind-hatching on the lee side of the nearest dune.
        for (var i = 0; i < 14; i++)
        {
            var x = 34f + (i * 9f);
            canvas.Line(new Vector2(x, 206f), new Vector2(x + 6f, 196f), 1f, Wash);
        }
    }

    private static void Sun(InkPen pen, Vector2 centre)
    {
        pen.Ink = Ink;
        pen.Ring(centre, 24f, 2.4f);
        pen.Ring(centre, 6f, 1.6f);
        for (var r = 0; r < 7; r++)
        {
            var angle = -72f + (r * 24f);
            pen.Line(ShapePoints.OnCircle(centre, 32f, angle), ShapePoints.OnCircle(centre, 52f + ((r % 2) * 8f), angle), 2.4f);
        }
    }

    private static void Stair(PictureCanvas canvas, InkPen pen, Vector2 mouth)
    {
        // The opening seen from above and in front: wide at the lip, narrowing as the steps go down.
        Vector2[] opening =
        [
            mouth + new Vector2(-70f, -34f), mouth + new Vector2(70f, -34f),
            mouth + new Vector2(40f, 40f), mouth + new Vector2(-40f, 40f),
        ];
        canvas.Polygon(opening, Wash);
        pen.Ink = Ink;
        pen.Stroke(opening, true, 2.2f);
        for (var s = 1; s <= 6; s++)
        {
            var t = 1f - MathF.Pow(0.78f, s);
            var y = -34f + (74f * t);
            var half = 70f - (30f * t);
            pen.Line(mouth + new Vector2(-half, y), mouth + new Vector2(half, y), 1.5f);
        }
        // Hatched shadow down the left wall.
        for (var i = 0; i < 9; i++)
        {
            var t = i / 9f;
            var from = mouth + new Vector2(-70f + (30f * t), -34f + (74f * t));
            canvas.Line(from, from + new Vector2(14f, -4f), 1f, Ink with { A = 0.5f });
        }
        // The mark of where she went in.
        pen.Line(mouth + new Vector2(86f, -44f), mouth + new Vector2(102f, -28f), 2.4f);
        pen.Line(mouth + new Vector2(102f, -44f), mouth + new Vector2(86f, -28f), 2.4f);
    }

    private static void Camp(InkPen pen, Vector2 at)
    {
        pen.Ink = Ink;
        pen.Stroke([at + new Vector2(-22f, 12f), at + new Vector2(0f, -20f), at + new Vector2(22f, 12f)], true, 2f);
        pen.Line(at + new Vector2(0f, -20f), at + new Vector2(0f, 12f), 1.4f);
        pen.Line(at + new Vector2(0f, -20f), at + new Vector2(-4f, -30f), 1.4f);
    }

    private static void Path(InkPen pen, Vector2 from, Vector2 to)
    {
        pen.Ink = Ink with { A = 0.8f };
        const int dashes = 9;
        for (var i = 0; i < dashes; i++)
        {
            var a = Vector2.Lerp(from, to, i / (float)dashes);
            var b = Vector2.Lerp(from, to, (i + 0.55f) / dashes);
            var sag = new Vector2(0f, MathF.Sin(i / (float)dashes * MathF.PI) * 12f);
            pen.Line(a + sag, b + sag, 1.8f);
        }
        pen.Polygon(ShapePoints.Arrow(to + new Vector2(6f, -2f), 16f, 14f, 70f));
    }

    private static void NorthArrow(InkPen pen, Vector2 at)
    {
        pen.Ink = Ink;
        pen.Line(at + new Vector2(0f, 26f), at + new Vector2(0f, -16f), 1.8f);
        pen.Polygon([at + new Vector2(0f, -26f), at + new Vector2(-7f, -10f), at + new Vector2(7f, -10f)]);
        // An N under it, in three strokes.
        var n = at + new Vector2(-6f, 32f);
        pen.Stroke([n + new Vector2(0f, 16f), n, n + new Vector2(12f, 16f), n + new Vector2(12f, 0f)], false, 1.8f);
    }
}
