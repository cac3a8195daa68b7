namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 11, copied from the reflecting pool: the eight turning stones of the far wall as the water
/// mirrors them, each with the groove that shows its turn (up, right, down or left), trembling with the
/// ripples. Read left to right they show 1, 3, 3, 2, 2, 0, 3, 2 quarter turns, the wall's true order
/// reversed.
/// </summary>
public static class PoolStonesNote
{
    /// <summary>The quarter turns each stone shows in the water, left to right.</summary>
    public static readonly int[] QuarterTurns = [1, 3, 3, 2, 2, 0, 3, 2];

    private static readonly Color Deep = new(0.04f, 0.16f, 0.18f);
    private static readonly Color Shallow = new(0.12f, 0.34f, 0.35f);
    private static readonly Color Ripple = new(0.62f, 0.84f, 0.82f, 0.16f);
    private static readonly Color Stone = new(0.30f, 0.36f, 0.34f, 0.92f);
    private static readonly Color StoneEdge = new(0.64f, 0.76f, 0.72f, 0.7f);
    private static readonly Color Mark = new(0.05f, 0.10f, 0.10f, 0.95f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        canvas.Shade((x, y, _) =>
        {
            var depth = Math.Clamp((y / (float)NotePictures.Height * 0.6f) + (PictureNoise.Fractal(x / 110f, y / 40f, 3, 1111) * 0.5f), 0f, 1f);
            return Color.Lerp(Shallow, Deep, depth);
        });
        var random = new PictureRandom(11011);
        for (var i = 0; i < 46; i++)
        {
            var y = random.Range(8f, 376f);
            var x = random.Range(-40f, 470f);
            canvas.Stroke(ShapePoints.Wobbly(new Vector2(x, y), new Vector2(x + random.Range(40f, 140f), y), 1.5f, i, 10), false, random.Range(1f, 2.2f), Ripple);
        }

        for (var stone = 0; stone < QuarterTurns.Length; stone++)
        {
            var centre = new Vector2(46f + (stone * 60f), 192f);
            var size = new Vector2(50f, 50f);
            canvas.Polygon(ShapePoints.Box(centre + new Vector2(2f, 3f), size), Deep with { A = 0.6f });
            canvas.Polygon(ShapePoints.Box(centre, size), Stone);
            canvas.Stroke(ShapePoints.Box(centre, size), true, 1.6f, StoneEdge);
            var turn = QuarterTurns[stone] * 90f;
            canvas.Disc(centre, 5f, Mark);
            canvas.Polygon(
            [
                ShapePoints.OnCircle(centre, 6f, turn - 90f),
                ShapePoints.OnCircle(centre, 21f, turn),
                ShapePoints.OnCircle(centre, 6f, turn + 90f),
            ], Mark);
        }
        // A faint line of signs, as the wall above the stones shows in the water.
        CarvedGlyphs.Row(new InkPen(canvas, StoneEdge with { A = 0.3f }), new Vector2(96f, 96f), 26f, 12, 11111, 2f);
        Tremble(canvas);
        return canvas;
    }

    // Shifts each row a little sideways, as the surface of the water bends what it mirrors.
    private static void Tremble(PictureCanvas canvas)
    {
        var row = new Color[canvas.Width];
        for (var y = 0; y < canvas.Height; y++)
        {
            var shift = (int)MathF.Round(MathF.Sin(y / 2.6f) * 1.3f);
            if (shift == 0)
            {
                continue;
            }
            for (var x = 0; x < canvas.Width; x++)
            {
                row[x] = canvas.Get(Math.Clamp(x - shift, 0, canvas.Width - 1), y);
            }
            for (var x = 0; x < canvas.Width; x++)
            {
                canvas.Set(x, y, row[x]);
            }
        }
    }
}
