namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 1, on the far shore of the cistern: a carved sun inside three rings, each ring with one notch,
/// the outer ring's at the bottom, the middle one's at the left, the inner one's at the right.
/// </summary>
public static class SunRingsNote
{
    /// <summary>Where each ring's notch points, in degrees clockwise from the top: outer, middle, inner.</summary>
    public static readonly float[] NotchDegrees = [180f, 270f, 90f];

    private static readonly float[] RingRadii = [146f, 104f, 64f];

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Limestone;
        StoneSurface.Paint(canvas, look, seed: 101);
        var chisel = look.ChiselFor(canvas);
        var centre = new Vector2(256f, 192f);

        chisel.Polygon(ShapePoints.Star(centre, 30f, 19f, 12));
        chisel.Ring(centre, 10f, 2.5f);
        for (var r = 0; r < 12; r++)
        {
            chisel.Line(ShapePoints.OnCircle(centre, 36f, r * 30f), ShapePoints.OnCircle(centre, 50f, r * 30f), 2f);
        }
        for (var i = 0; i < RingRadii.Length; i++)
        {
            var radius = RingRadii[i];
            chisel.Ring(centre, radius, 4f);
            chisel.Ring(centre, radius - 9f, 1.5f);
            var notch = NotchDegrees[i];
            chisel.Polygon(
            [
                ShapePoints.OnCircle(centre, radius + 12f, notch - 5f),
                ShapePoints.OnCircle(centre, radius + 12f, notch + 5f),
                ShapePoints.OnCircle(centre, radius - 16f, notch),
            ]);
        }
        // Faint ticks every eighth of a turn on the outer ring, so the notches can be read as positions.
        for (var t = 0; t < 8; t++)
        {
            chisel.Line(ShapePoints.OnCircle(centre, 156f, t * 45f), ShapePoints.OnCircle(centre, 164f, t * 45f), 1.6f);
        }
        CarvedGlyphs.Row(chisel, new Vector2(22f, 26f), 20f, 3, 1101, 2f);
        CarvedGlyphs.Row(chisel, new Vector2(430f, 330f), 20f, 3, 1102, 2f);
        return canvas;
    }
}
