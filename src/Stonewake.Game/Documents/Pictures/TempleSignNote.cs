namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 3, the sun relief by the fallen stair: the temple's sign, a sun of seven rays over a stair going
/// down, the sign that returns on every door.
/// </summary>
public static class TempleSignNote
{
    public const int Rays = 7;

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Sandstone;
        StoneSurface.Paint(canvas, look, seed: 303);
        var chisel = look.ChiselFor(canvas, depth: 2f);
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 16f, 3f);

        var sun = new Vector2(256f, 128f);
        chisel.Ring(sun, 38f, 6f);
        chisel.Disc(sun, 16f);
        for (var r = 0; r < Rays; r++)
        {
            var angle = -72f + (r * 24f);
            chisel.Polygon(
            [
                ShapePoints.OnCircle(sun, 48f, angle - 5f),
                ShapePoints.OnCircle(sun, 48f, angle + 5f),
                ShapePoints.OnCircle(sun, 88f, angle),
            ]);
        }

        // The stair: a mouth in the ground, its steps shrinking as they go down.
        var top = 200f;
        chisel.Line(new Vector2(80f, top), new Vector2(432f, top), 4f);
        for (var s = 0; s < 6; s++)
        {
            var t = 1f - MathF.Pow(0.8f, s + 1);
            var y = top + 14f + (t * 112f);
            var half = 112f - (t * 60f);
            chisel.Line(new Vector2(256f - half, y), new Vector2(256f + half, y), s == 0 ? 4f : 3f);
        }
        chisel.Line(new Vector2(144f, top + 14f), new Vector2(188f, 296f), 3f);
        chisel.Line(new Vector2(368f, top + 14f), new Vector2(324f, 296f), 3f);
        NoteFrame.GlyphBand(chisel, canvas.Width, 336f, 12, 22f, 3303, 2f);
        return canvas;
    }
}
