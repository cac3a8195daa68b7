/*
 * Checks which characters a font is loaded with: a fixed base of Latin-1 and punctuation, plus
 * whatever the text tables in a folder use.
 */
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class FontCodepointsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so neither test sees the other's files.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void TakesEveryCharacterOfTheTextTablesBesideLatin1AndPunctuation()
    {
        // The ŝ lies outside Latin-1, so its presence shows that the table was read.
        File.WriteAllText(_temp.Combine("Swedish.csv"), "key;text\ngreeting;Välkommen, Åsa!\nfarewell;Hej då – ses ŝ\n");
        File.WriteAllText(_temp.Combine("notes.txt"), "Ж");

        var codepoints = FontCodepoints.Build(_temp.Path, new GameLog());

        foreach (var wanted in "AzÅÄÖåäöé€–—’“”…ŝ")
        {
            Assert.Contains(wanted, codepoints);
        }
        Assert.DoesNotContain('Ж', codepoints);
        Assert.DoesNotContain('\n', codepoints);
        // Holds only if the list is in ascending order and free of duplicates.
        Assert.Equal(codepoints.Order().Distinct(), codepoints);
    }

    [Fact]
    public void WithoutTextTablesStillCoversLatin1()
    {
        var codepoints = FontCodepoints.Build(_temp.Combine("missing"), new GameLog());

        Assert.Contains('ö', codepoints);
        Assert.Contains('…', codepoints);
        // The gap from 0x7F to 0x9F leaves out control characters.
        Assert.All(codepoints, c => Assert.True(
            c is (>= 0x20 and <= 0x7E) or (>= 0xA0 and <= 0xFF) || FontCodepoints.Punctuation.Contains((char)c),
            $"U+{c:X4} comes from no text"));
    }
}
