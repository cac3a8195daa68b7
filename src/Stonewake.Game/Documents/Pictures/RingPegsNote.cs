namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 2, the ring fresco of the lower sanctum: four pegs painted on plaster holding two, three, one
/// and three golden rings, and a ninth ring shining apart from them.
/// </summary>
public static class RingPegsNote
{
    /// <summary>How many rings each peg holds, left to right.</summary>
    public static readonly int[] RingsOnPeg = [2, 3, 1, 3];

    private static readonly Color Gold = new(0.86f, 0.63f, 0.18f);
    private static readonly Color GoldLight = new(0.99f, 0.88f, 0.52f, 0.9f);
    private static readonly Color Outline = new(0.36f, 0.16f, 0.08f, 0.9f);
    private static readonly Color Umber = new(0.44f, 0.22f, 0.12f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        StoneSurface.Paint(canvas, StoneLook.Plaster, seed: 202, cracks: 4);
        var paint = new InkPen(canvas, Umber);

        // The floor line and a painted band above, as frescoes frame their scenes.
        paint.Ink = Umber;
        paint.Line(new Vector2(40f, 318f), new Vector2(472f, 318f), 5f);
        paint.Ink = new Color(0.62f, 0.22f, 0.14f, 0.85f);
        paint.Line(new Vector2(40f, 40f), new Vector2(472f, 40f), 9f);

        for (var peg = 0; peg < RingsOnPeg.Length; peg++)
        {
            var x = 88f + (peg * 92f);
            paint.Ink = Umber;
            paint.Line(new Vector2(x, 316f), new Vector2(x, 168f), 9f);
            paint.Disc(new Vector2(x, 166f), 7f);
            for (var ring = 0; ring < RingsOnPeg[peg]; ring++)
            {
                var y = 300f - (ring * 24f);
                paint.Ink = Outline;
                paint.Line(new Vector2(x - 30f, y), new Vector2(x + 30f, y), 20f);
                paint.Ink = Gold;
                paint.Line(new Vector2(x - 29f, y), new Vector2(x + 29f, y), 15f);
                paint.Ink = GoldLight;
                paint.Line(new Vector2(x - 22f, y - 3f), new Vector2(x + 14f, y - 3f), 3f);
            }
        }

        // The ninth ring, seen from above, with the shine painted round it.
        var apart = new Vector2(430f, 118f);
        paint.Ink = new Color(0.95f, 0.78f, 0.30f, 0.55f);
        for (var ray = 0; ray < 12; ray++)
        {
            paint.Line(ShapePoints.OnCircle(apart, 34f, ray * 30f), ShapePoints.OnCircle(apart, 48f, ray * 30f), 3f);
        }
        paint.Ink = Outline;
        paint.Ring(apart, 22f, 12f);
        paint.Ink = Gold;
        paint.Ring(apart, 22f, 8f);
        paint.Ink = GoldLight;
        paint.Stroke(ShapePoints.Arc(apart, 22f, 290f, 350f), false, 2.5f);

        // Where the plaster has flaked, the wall shows through the paint of the band.
        var random = new PictureRandom(2202);
        var wall = new Color(0.86f, 0.80f, 0.67f, 0.9f);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(random.Range(50f, 460f), random.Range(35f, 45f));
            canvas.Polygon(ShapePoints.Blob(at, random.Range(3f, 6f), 2300 + i), wall);
        }
        return canvas;
    }
}
