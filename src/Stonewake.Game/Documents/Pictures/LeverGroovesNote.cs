namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 8, in the four-lever hall: four grooves, each with four notches, and one notch in each cut
/// deep, at depths 2, 1, 3 and 3 counted from the top.
/// </summary>
public static class LeverGroovesNote
{
    /// <summary>The deep notch of each groove, left to right, 1 being the topmost.</summary>
    public static readonly int[] DeepNotch = [2, 1, 3, 3];

    private const float Top = 72f;
    private const float Bottom = 322f;

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Ochre;
        StoneSurface.Paint(canvas, look, seed: 808);
        var chisel = look.ChiselFor(canvas, depth: 1.8f);
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 16f, 3f);

        for (var groove = 0; groove < DeepNotch.Length; groove++)
        {
            var x = 112f + (groove * 96f);
            chisel.Line(new Vector2(x, Top), new Vector2(x, Bottom), 7f);
            for (var notch = 1; notch <= 4; notch++)
            {
                var y = Top + (notch * (Bottom - Top) / 5f);
                var deep = DeepNotch[groove] == notch;
                chisel.Line(new Vector2(x, y), new Vector2(x + (deep ? 34f : 18f), y), deep ? 7f : 3f);
                if (deep)
                {
                    chisel.Disc(new Vector2(x + 44f, y), 6f);
                }
            }
            // The lever's head above its groove.
            chisel.Ring(new Vector2(x, Top - 22f), 10f, 3f);
        }
        return canvas;
    }
}
