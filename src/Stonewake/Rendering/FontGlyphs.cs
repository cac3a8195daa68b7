using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The typeface's glyphs rasterised and packed into an atlas picture on the CPU, not yet on the GPU:
/// the slow part of loading a font, which needs no window and so is done while the window opens.
/// </summary>
internal sealed unsafe class FontGlyphs
{
    private FontGlyphs(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int Count { get; }

    /// <summary>The packed glyphs with their smaller copies; the caller uploads and frees it.</summary>
    public Image Atlas { get; }

    /// <summary>
    /// Rasterises the glyphs and packs them as raylib's own font loading does, but builds the smaller
    /// copies for distant or small text on the CPU before upload: texts shown well below the atlas size
    /// stay smooth instead of shimmering, and making those copies on the GPU costs a software renderer
    /// far more (over a hundred milliseconds of start-up under a virtual display). Null when the file
    /// cannot be read or holds no usable font.
    /// </summary>
    public static FontGlyphs? Load(string fontFile, int[] codepoints, int size, int padding)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(fontFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
            Raylib.ImageMipmaps(&atlas);
            return new FontGlyphs(glyphs, recs, codepoints.Length, atlas);
        }
    }
}
