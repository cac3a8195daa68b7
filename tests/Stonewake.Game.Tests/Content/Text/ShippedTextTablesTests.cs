using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Text;

public sealed class ShippedTextTablesTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void A_shipped_table_reads_without_a_complaint_and_holds_no_braces(string language)
    {
        var log = new GameLog();

        var texts = ShippedTables.Parse(language, log);

        Assert.Empty(log.Lines);
        Assert.NotEmpty(texts);
        Assert.All(texts, entry => Assert.True(
            entry.Value.IndexOfAny(['{', '}']) < 0,
            $"{language} text of {entry.Key} holds a brace"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void Every_line_of_a_shipped_table_is_a_key_and_its_text(string language)
    {
        // A line the parser skips quietly (a stray marker, an empty text) would be a text the player never sees.
        var lines = ShippedTables.ReadText(language).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.All(lines.Skip(1), line => Assert.Matches("^[a-z][a-z0-9_]*,.+", line));
    }

    [Fact]
    public void Both_tables_hold_the_same_keys()
    {
        var english = ShippedTables.Parse("English", new GameLog()).Keys.Order(StringComparer.Ordinal);
        var swedish = ShippedTables.Parse("Swedish", new GameLog()).Keys.Order(StringComparer.Ordinal);

        Assert.Equal(english, swedish);
    }

    [Theory]
    [InlineData("start_greeting")]
    [InlineData("language_english")]
    [InlineData("language_swedish")]
    [InlineData("item_0")]
    [InlineData("item_1")]
    [InlineData("key_47")]
    [InlineData("key_53")]
    [InlineData("key_54")]
    [InlineData("key_55")]
    [InlineData("key_56")]
    [InlineData("key_57")]
    [InlineData("key_58")]
    [InlineData("key_59")]
    public void The_keys_the_game_uses_have_a_text_in_both_languages(string key)
    {
        Assert.False(string.IsNullOrWhiteSpace(ShippedTables.Parse("English", new GameLog()).GetValueOrDefault(key)));
        Assert.False(string.IsNullOrWhiteSpace(ShippedTables.Parse("Swedish", new GameLog()).GetValueOrDefault(key)));
    }

    // Each step shows as the player arrives at a new moment of the first room and says what to do next there:
    // at the stair foot walk to the guardian, on the way take what it holds, before the grille open the bag,
    // with the bag open put the crank on the winch, in the hall look round.
    [Theory]
    [InlineData("key_54", "guardian", "väktaren")]
    [InlineData("key_55", "take", "ta det")]
    [InlineData("key_56", "bag", "väskan")]
    [InlineData("key_57", "winch", "vinschen")]
    [InlineData("key_58", "hall", "sal")]
    public void Each_tutorial_step_names_what_to_do_next_at_its_moment(string key, string english, string swedish)
    {
        var englishText = ShippedTables.Parse("English", new GameLog())[key];
        var swedishText = ShippedTables.Parse("Swedish", new GameLog())[key];

        Assert.Contains(english, englishText, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(swedish, swedishText, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_swedish_greeting_is_written_with_its_own_letters()
    {
        var greeting = ShippedTables.Parse("Swedish", new GameLog())["start_greeting"];

        Assert.Contains('å', greeting);
        Assert.Contains('ä', greeting);
        Assert.Contains('ö', greeting);
        Assert.NotEqual(ShippedTables.Parse("English", new GameLog())["start_greeting"], greeting);
    }
}
