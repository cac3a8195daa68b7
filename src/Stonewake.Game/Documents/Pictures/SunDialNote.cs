namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 9, the sun-dial wall: three rings, each divided into eighths, marked at one, three and five
/// eighths of a turn from the star at the top (outer ring one, middle three, inner five).
/// </summary>
public static class SunDialNote
{
    /// <summary>The mark on each ring, in eighths of a turn clockwise from the top: outer, middle, inner.</summary>
    public static readonly int[] MarkedEighths = [1, 3, 5];

    private static readonly float[] RingRadii = [150f, 112f, 74f];

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Sandstone with { Dark = new Color(0.50f, 0.38f, 0.27f), Light = new Color(0.72f, 0.58f, 0.43f) };
        StoneSurface.Paint(canvas, look, seed: 909);
        var chisel = look.ChiselFor(canvas, depth: 1.7f);
        var centre = new Vector2(256f, 200f);

        for (var i = 0; i < RingRadii.Length; i++)
        {
            var outer = RingRadii[i];
            var inner = outer - 30f;
            chisel.Ring(centre, outer, 3f);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                chisel.Line(ShapePoints.OnCircle(centre, inner + 4f, eighth * 45f), ShapePoints.OnCircle(centre, outer, eighth * 45f), 1.6f);
            }
            var mark = ShapePoints.OnCircle(centre, outer - 15f, MarkedEighths[i] * 45f);
            chisel.Disc(mark, 9f);
        }
        chisel.Ring(centre, RingRadii[^1] - 30f, 3f);
        // The gnomon's sun in the middle.
        chisel.Disc(centre, 12f);
        for (var ray = 0; ray < 8; ray++)
        {
            chisel.Line(ShapePoints.OnCircle(centre, 18f, (ray * 45f) + 22.5f), ShapePoints.OnCircle(centre, 30f, (ray * 45f) + 22.5f), 2f);
        }
        // Where the count starts: a star above the dial.
        chisel.Polygon(ShapePoints.Star(centre + new Vector2(0f, -RingRadii[0] - 22f), 14f, 6f, 5));
        return canvas;
    }
}
