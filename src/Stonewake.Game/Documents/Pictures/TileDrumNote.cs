namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 10, the inscription by the tile drum: the drum's six faces unrolled side by side, three tiles
/// on each, one tile of every face marked with the scarab's sign: the top tile of face one, the bottom
/// of face two, the middle of faces three, four and five, the top of face six.
/// </summary>
public static class TileDrumNote
{
    /// <summary>The marked tile of each face, 0 the top one; faces in order, each numbered by dots above it.</summary>
    public static readonly int[] MarkedTile = [0, 2, 1, 1, 1, 0];

    private const float FaceWidth = 66f;
    private const float TileHeight = 70f;
    private const float Top = 92f;

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        var look = StoneLook.Slate;
        StoneSurface.Paint(canvas, look, seed: 1010, cracks: 2);
        var chisel = look.ChiselFor(canvas, depth: 1.5f);
        var left = (canvas.Width - (FaceWidth * MarkedTile.Length)) * 0.5f;

        for (var face = 0; face < MarkedTile.Length; face++)
        {
            var x = left + (face * FaceWidth);
            for (var dot = 0; dot <= face; dot++)
            {
                chisel.Disc(new Vector2(x + (FaceWidth * 0.5f) + ((dot - (face * 0.5f)) * 9f), Top - 20f), 3f);
            }
            for (var tile = 0; tile < 3; tile++)
            {
                var centre = new Vector2(x + (FaceWidth * 0.5f), Top + (tile * TileHeight) + (TileHeight * 0.5f));
                chisel.Stroke(ShapePoints.Box(centre, new Vector2(FaceWidth - 10f, TileHeight - 10f)), true, 2.4f);
                if (MarkedTile[face] == tile)
                {
                    Scarab(chisel, centre);
                }
            }
        }
        // The drum's rims above and below the unrolled faces.
        chisel.Line(new Vector2(left - 6f, Top - 4f), new Vector2(left + (FaceWidth * 6f) + 6f, Top - 4f), 3f);
        chisel.Line(new Vector2(left - 6f, Top + (TileHeight * 3f) + 4f), new Vector2(left + (FaceWidth * 6f) + 6f, Top + (TileHeight * 3f) + 4f), 3f);
        NoteFrame.GlyphBand(chisel, canvas.Width, 324f, 10, 26f, 10010, 2f);
        return canvas;
    }

    private static void Scarab(Chisel chisel, Vector2 at)
    {
        chisel.Ring(at + new Vector2(0f, 4f), 14f, 3f);
        chisel.Disc(at + new Vector2(0f, -14f), 6f);
        chisel.Line(at + new Vector2(0f, -8f), at + new Vector2(0f, 18f), 2f);
        for (var side = -1; side <= 1; side += 2)
        {
            chisel.Line(at + new Vector2(side * 13f, -2f), at + new Vector2(side * 22f, -8f), 2f);
            chisel.Line(at + new Vector2(side * 14f, 10f), at + new Vector2(side * 22f, 16f), 2f);
        }
    }
}
