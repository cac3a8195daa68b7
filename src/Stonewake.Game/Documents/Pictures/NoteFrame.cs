namespace Stonewake.Game.Documents.Pictures;

/// <summary>The borders the temple's masons cut round an inscription, and the bands of signs beside it.</summary>
public static class NoteFrame
{
    /// <summary>Two grooves round the picture, <paramref name="inset"/> and inset + 8 pixels in from its edge.</summary>
    public static void Border(IPen pen, int width, int height, float inset, float thickness)
    {
        ArgumentNullException.ThrowIfNull(pen);
        for (var ring = 0; ring < 2; ring++)
        {
            var d = inset + (ring * 8f);
            pen.Stroke(ShapePoints.Box(new Vector2(width * 0.5f, height * 0.5f), new Vector2(width - (2f * d), height - (2f * d))), true, ring == 0 ? thickness : thickness * 0.6f);
        }
    }

    /// <summary>A row of signs centred across the picture with its top at <paramref name="top"/>.</summary>
    public static void GlyphBand(IPen pen, int width, float top, int count, float cell, int seed, float thickness)
    {
        var left = (width - (count * cell)) * 0.5f;
        CarvedGlyphs.Row(pen, new Vector2(left + (cell * 0.11f), top), cell, count, seed, thickness);
    }
}
