/*
 * Checks how a letter's stored text is turned into the text on the page, and that both shipped
 * languages have the texts the readers need.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

public sealed class LetterTextTests
{
    /// <summary>
    /// Each mark is replaced on its own, even next to another: in a-b_c-_-d the run -_- becomes a
    /// comma, a line break and a comma. Two underscores give an empty line.
    /// </summary>
    [Theory]
    [InlineData("Dear friend- I went on.", "Dear friend, I went on.")]
    [InlineData("Line one_Line two__M.", "Line one\nLine two\n\nM.")]
    [InlineData("a-b_c-_-d", "a,b\nc,\n,d")]
    [InlineData("No marks at all.", "No marks at all.")]
    [InlineData("", "")]
    public void A_table_text_reads_with_commas_for_hyphens_and_line_breaks_for_underscores(string table, string shown)
    {
        Assert.Equal(shown, LetterText.Decode(table));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void Every_letter_and_every_text_of_the_readers_is_in_the_table(string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());
        var keys = new List<string> { "key_1", "key_11", "reader_previous", "reader_next", "reader_close" };
        for (var id = 1; id <= 17; id++)
        {
            keys.Add(LetterText.Key(id));
        }

        // GetValueOrDefault gives null for an absent key, so a missing text and a blank one fail
        // alike, with the language and key named.
        Assert.All(keys, key => Assert.False(
            string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)),
            $"{language} has no text for {key}"));
    }
}
