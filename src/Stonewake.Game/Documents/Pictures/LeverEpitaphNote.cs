namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 6, an epitaph in the crypt: between two lines of signs, six levers cut into black stone, their
/// handles thrown up, down, down, up, up, down.
/// </summary>
public static class LeverEpitaphNote
{
    /// <summary>Each lever left to right: true when its handle is up.</summary>
    public static readonly bool[] HandleUp = [true, false, false, true, true, false];

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Basalt;
        StoneSurface.Paint(canvas, look, seed: 606, cracks: 2);
        var chisel = look.ChiselFor(canvas, depth: 1.4f);
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 14f, 2.5f);
        NoteFrame.GlyphBand(chisel, canvas.Width, 40f, 14, 30f, 6606, 2.2f);
        NoteFrame.GlyphBand(chisel, canvas.Width, 318f, 14, 30f, 6607, 2.2f);

        for (var lever = 0; lever < HandleUp.Length; lever++)
        {
            var pivot = new Vector2(76f + (lever * 72f), 192f);
            // The slot the handle moves in, a long rounded groove.
            chisel.Stroke(ShapePoints.Box(pivot, new Vector2(22f, 170f)), true, 2f);
            chisel.Disc(pivot, 6f);
            var knob = pivot + new Vector2(0f, HandleUp[lever] ? -64f : 64f);
            chisel.Line(pivot, knob, 6f);
            chisel.Disc(knob, 11f);
            // A little mark at the end the handle rests against.
            var stop = pivot + new Vector2(0f, HandleUp[lever] ? -96f : 96f);
            chisel.Line(stop + new Vector2(-10f, 0f), stop + new Vector2(10f, 0f), 2f);
        }
        return canvas;
    }
}
