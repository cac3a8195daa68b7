namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 4, found in the crawlway: eight arrows scratched into dark stone by a hurried hand, read from
/// the mark at the left: right, up, up, down, left, down, up, left.
/// </summary>
public static class ArrowCodeNote
{
    /// <summary>The arrows in reading order, in degrees clockwise from up.</summary>
    public static readonly float[] ArrowDegrees = [90f, 0f, 0f, 180f, 270f, 180f, 0f, 270f];

    private static readonly Color Scratch = new(0.82f, 0.80f, 0.76f, 0.8f);
    private static readonly Color FaintScratch = new(0.78f, 0.76f, 0.72f, 0.22f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        StoneSurface.Paint(canvas, StoneLook.Granite, seed: 404, cracks: 5);
        var random = new PictureRandom(4404);

        // Tool marks all over, the kind a blade leaves when it slips.
        for (var i = 0; i < 40; i++)
        {
            var from = new Vector2(random.Range(10f, 502f), random.Range(10f, 374f));
            canvas.Line(from, ShapePoints.OnCircle(from, random.Range(8f, 40f), random.Range(0f, 360f)), 1f, FaintScratch);
        }

        var y = 186f;
        for (var i = 0; i < ArrowDegrees.Length; i++)
        {
            var centre = new Vector2(60f + (i * 56f), y);
            var outline = ShapePoints.Arrow(centre, 40f, 30f, ArrowDegrees[i]);
            // Scratched twice over, never quite on the same line.
            for (var pass = 0; pass < 2; pass++)
            {
                var jitter = new Vector2(random.Range(-1.2f, 1.2f), random.Range(-1.2f, 1.2f));
                for (var p = 0; p < outline.Length; p++)
                {
                    outline[p] += jitter;
                }
                canvas.Stroke(outline, true, pass == 0 ? 2.2f : 1.2f, Scratch);
            }
        }
        // The start mark and the line the arrows stand on.
        canvas.Disc(new Vector2(24f, y), 5f, Scratch);
        canvas.Stroke(ShapePoints.Wobbly(new Vector2(24f, 226f), new Vector2(488f, 230f), 2f, 44, 20), false, 1.6f, Scratch);
        canvas.Stroke(ShapePoints.Wobbly(new Vector2(40f, 146f), new Vector2(470f, 142f), 2f, 45, 20), false, 1.1f, Scratch with { A = 0.45f });
        return canvas;
    }
}
