namespace Stonewake.Desktop.Rendering;

/// <summary>How wide each glyph of a font is, at the size the font was made at.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The pixel size the advances are measured at.</summary>
    float BaseSize { get; }

    /// <summary>The glyph drawn for a code point (a stand-in glyph when the font lacks it).</summary>
    int GlyphIndex(int codepoint);

    /// <summary>How far the pen moves after the glyph, at <see cref="BaseSize"/>.</summary>
    float Advance(int glyphIndex);
}
