using System.Text;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A text broken into lines at a pixel size: "\n" always breaks, and with wrapping on a line breaks at
/// the last space that keeps it within the width (a word longer than the width is split). Kept and
/// reused while the text, size and width stay the same, and rebuilt into the same buffers when they
/// change, so laying out text costs nothing per frame.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Marks a glyph slot that only moves the pen (a space).</summary>
    public const int Blank = -1;

    private int[] _glyphs = new int[64];
    private float[] _advances = new float[64];
    private TextLine[] _lines = new TextLine[4];

    public string? Text { get; private set; }

    public float Size { get; private set; }

    public float MaxWidth { get; private set; }

    public bool Wrap { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The widest line in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>Lines are one size apart.</summary>
    public float Height => LineCount * Size;

    public TextLine Line(int index) => _lines[index];

    /// <summary>The glyph in a slot, or <see cref="Blank"/>.</summary>
    public int Glyph(int slot) => _glyphs[slot];

    public float Advance(int slot) => _advances[slot];

    public bool IsFor(string text, float size, float maxWidth, bool wrap) =>
        Size == size && Wrap == wrap && (!wrap || MaxWidth == maxWidth) && string.Equals(Text, text, StringComparison.Ordinal);

    public void Build(string text, float size, float maxWidth, bool wrap, IGlyphMetrics metrics)
    {
        Text = text;
        Size = size;
        MaxWidth = maxWidth;
        Wrap = wrap;
        LineCount = 0;
        Width = 0f;
        if (text.Length == 0)
        {
            return;
        }
        var scale = size / metrics.BaseSize;
        var spaceAdvance = metrics.Advance(metrics.GlyphIndex(' ')) * scale;
        var count = 0;
        var lineStart = 0;
        var lineWidth = 0f;
        var contentWidth = 0f;
        var wordStart = -1;
        var widthBeforeSpaces = 0f;
        var widthAtWordStart = 0f;
        var previousWasSpace = false;
        var remaining = text.AsSpan();
        while (!remaining.IsEmpty)
        {
            Rune.DecodeFromUtf16(remaining, out var rune, out var used);
            remaining = remaining[used..];
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                EndLine(lineStart, count, contentWidth);
                lineStart = count;
                lineWidth = contentWidth = 0f;
                wordStart = -1;
                previousWasSpace = false;
                continue;
            }
            if (codepoint == '\r')
            {
                continue;
            }
            EnsureCapacity(count + 1);
            if (codepoint is ' ' or '\t' or 0xA0)
            {
                if (!previousWasSpace)
                {
                    widthBeforeSpaces = contentWidth;
                }
                _glyphs[count] = Blank;
                _advances[count] = codepoint == '\t' ? spaceAdvance * 4f : spaceAdvance;
                lineWidth += _advances[count];
                count++;
                previousWasSpace = true;
                continue;
            }
            if (previousWasSpace && count > lineStart)
            {
                // A word begins after spaces: the place to break the line if this word does not fit.
                wordStart = count;
                widthAtWordStart = lineWidth;
            }
            previousWasSpace = false;
            var glyph = metrics.GlyphIndex(codepoint);
            var advance = metrics.Advance(glyph) * scale;
            if (wrap && count > lineStart && lineWidth + advance > maxWidth + 0.01f)
            {
                if (wordStart > lineStart)
                {
                    EndLine(lineStart, wordStart, widthBeforeSpaces);
                    lineStart = wordStart;
                    lineWidth -= widthAtWordStart;
                    contentWidth = lineWidth;
                }
                else
                {
                    EndLine(lineStart, count, contentWidth);
                    lineStart = count;
                    lineWidth = contentWidth = 0f;
                }
                wordStart = -1;
            }
            _glyphs[count] = glyph;
            _advances[count] = advance;
            lineWidth += advance;
            contentWidth = lineWidth;
            count++;
        }
        EndLine(lineStart, count, contentWidth);
    }

    private void EndLine(int start, int end, float width)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }
        _lines[LineCount++] = new TextLine(start, end - start, width);
        Width = MathF.Max(Width, width);
    }

    private void EnsureCapacity(int needed)
    {
        if (needed > _glyphs.Length)
        {
            var size = Math.Max(needed, _glyphs.Length * 2);
            Array.Resize(ref _glyphs, size);
            Array.Resize(ref _advances, size);
        }
    }
}
