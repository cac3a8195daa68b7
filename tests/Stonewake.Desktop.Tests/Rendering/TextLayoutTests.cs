/*
 * Checks how TextLayout breaks text into lines, measures them and decides whether a built layout
 * can be reused. Tests call Build with a text, size, width and wrap flag, then read the lines back
 * through LinesOf and WidthsOf, which join them with a bar for easy comparison. The fixed-width
 * glyphs make each character as wide as the text size, so expected widths can be counted by hand.
 * One layout may be built repeatedly, and two of the tests depend on that.
 */
using System.Globalization;
using System.Text;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    private readonly FixedWidthGlyphs _glyphs = new();

    /// <summary>
    /// With a size of 10 and a width of 75, "aaa bbb" takes 70 and fits, while adding " ccc" would
    /// need 110, so the line breaks there. Spaces at a break or at the end add no width, and a word
    /// too long for a line is cut. The emoji is two chars but one code point, so its text measures
    /// 50 rather than 60.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", 10f, 100f, true, "aaa bbb", "70")]
    [InlineData("aaa bbb", 10f, 50f, true, "aaa|bbb", "30|30")]
    [InlineData("aaa bbb ccc", 10f, 75f, true, "aaa bbb|ccc", "70|30")]
    [InlineData("aaa   bbb", 10f, 50f, true, "aaa|bbb", "30|30")]
    [InlineData("aaaaaaa", 10f, 30f, true, "aaa|aaa|a", "30|30|10")]
    [InlineData("aaa bbb", 10f, 10f, false, "aaa bbb", "70")]
    [InlineData("a\nb", 10f, 5f, false, "a|b", "10|10")]
    [InlineData("a\n\nb", 10f, 100f, true, "a||b", "10|0|10")]
    [InlineData("a\r\nb", 10f, 100f, true, "a|b", "10|10")]
    [InlineData("ab   ", 10f, 100f, true, "ab", "20")]
    [InlineData("aa bb", 20f, 70f, true, "aa|bb", "40|40")]
    [InlineData("åäö 😀", 10f, 100f, true, "åäö 😀", "50")]
    public void BreaksLinesAtSpacesNewlinesAndTheWidth(string text, float size, float width, bool wrap, string lines, string widths)
    {
        var layout = new TextLayout();

        layout.Build(text, size, width, wrap, _glyphs);

        Assert.Equal(lines, LinesOf(layout));
        Assert.Equal(widths, WidthsOf(layout));
        Assert.Equal(layout.LineCount * size, layout.Height);
    }

    [Fact]
    public void AnEmptyTextHasNoLines()
    {
        var layout = new TextLayout();

        layout.Build("", 10f, 100f, wrap: true, _glyphs);

        Assert.Equal(0, layout.LineCount);
        Assert.Equal(0f, layout.Width);
    }

    [Fact]
    public void ARebuiltLayoutHoldsOnlyTheNewText()
    {
        var layout = new TextLayout();
        layout.Build("a long first text that wraps over several lines", 10f, 60f, wrap: true, _glyphs);

        // Uses the same instance after a longer text, so lines or widths left behind would show up
        // here.
        layout.Build("short", 10f, 60f, wrap: true, _glyphs);

        Assert.Equal("short", LinesOf(layout));
        Assert.Equal(50f, layout.Width);
    }

    [Fact]
    public void IsKeptForAnEqualTextAndRebuiltWhenTextSizeOrWidthChange()
    {
        var layout = new TextLayout();
        layout.Build("Hej då", 10f, 80f, wrap: true, _glyphs);

        // The string is built anew, so a match must come from equal content and not from the same
        // reference.
        Assert.True(layout.IsFor(new string("Hej då".AsSpan()), 10f, 80f, wrap: true));
        Assert.False(layout.IsFor("Hej då!", 10f, 80f, wrap: true));
        Assert.False(layout.IsFor("Hej då", 12f, 80f, wrap: true));
        Assert.False(layout.IsFor("Hej då", 10f, 90f, wrap: true));
        // Without wrapping the width does not matter.
        layout.Build("Hej då", 10f, 80f, wrap: false, _glyphs);
        Assert.True(layout.IsFor("Hej då", 10f, 500f, wrap: false));
    }

    private static string LinesOf(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (var l = 0; l < layout.LineCount; l++)
        {
            var line = layout.Line(l);
            var text = new StringBuilder();
            // A line does not hold its glyphs; Start and Count mark its stretch of the layout's
            // numbered slots.
            for (var slot = line.Start; slot < line.Start + line.Count; slot++)
            {
                var glyph = layout.Glyph(slot);
                // Turning a glyph back into text works only because these metrics use the code
                // point as the glyph index.
                text.Append(glyph == TextLayout.Blank ? " " : char.ConvertFromUtf32(glyph));
            }
            // Trailing blanks are trimmed here, so only the width check can tell whether they were
            // measured.
            lines[l] = text.ToString().TrimEnd();
        }
        return string.Join("|", lines);
    }

    private static string WidthsOf(TextLayout layout)
    {
        var widths = new string[layout.LineCount];
        for (var l = 0; l < layout.LineCount; l++)
        {
            // The invariant culture keeps a decimal point, whatever the machine's language, so
            // widths compare as text.
            widths[l] = layout.Line(l).Width.ToString(CultureInfo.InvariantCulture);
        }
        return string.Join("|", widths);
    }
}
