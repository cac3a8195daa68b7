using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

/// <summary>A font where every glyph is 10 pixels wide at size 10 and a glyph's index is its code point.</summary>
internal sealed class FixedWidthGlyphs : IGlyphMetrics
{
    public float BaseSize => 10f;

    public int GlyphIndex(int codepoint) => codepoint;

    public float Advance(int glyphIndex) => 10f;
}
