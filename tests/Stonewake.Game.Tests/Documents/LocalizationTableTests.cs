/*
 * Checks how a whole comma separated table becomes a dictionary of keys and texts, and which
 * repeated keys are logged as errors. One form of Parse returns a new dictionary and the other
 * adds to one passed in; Describe flattens the result to a string so that a row can state it in
 * full.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Tests.Documents;

public sealed class LocalizationTableTests
{
    private const string Header = "Key,Text\n";

    /// <summary>
    /// The first line is dropped whatever it holds, so start_greeting is lost. A key with an empty
    /// text is not entered, which lets a later line supply it, as in k=later. In k,,v the second
    /// cell is the text and is empty, so v is not used. A quote that is never closed stays as a
    /// plain character, and the comma after it still splits.
    /// </summary>
    [Theory]
    [InlineData(Header + "k,\"He said \"\"stop, now\"\"\"", "k=He said \"stop, now\"")]
    [InlineData(Header + "k,a\"\"b", "k=a\"b")]
    [InlineData(Header + "\"k\"\"1\",v", "k\"1=v")]
    [InlineData(Header + "k,\"a,b\",", "k=a,b")]
    [InlineData(Header + ",orphan\nk,v", "k=v")]
    [InlineData(Header + "\"\",orphan\nk,v", "k=v")]
    [InlineData(Header + "empty,\nquoted,\"\"\nk,v", "k=v")]
    [InlineData(Header + "k,\"\"\nk,later", "k=later")]
    [InlineData("start_greeting,Hello\nk,v", "k=v")]
    [InlineData("Key,Text\r\nk,v\r\nq,\"quoted\"\r\n", "k=v | q=quoted")]
    [InlineData(Header + "\n\nk,v\n\n", "k=v")]
    [InlineData(Header + "k,,v", "")]
    [InlineData(Header + "k,v,w,x", "k=v")]
    [InlineData(Header + "k, spaced text ", "k= spaced text ")]
    [InlineData(Header + "k,\"unclosed,v", "k=\"unclosed")]
    [InlineData("", "")]
    public void Cells_become_keys_and_texts(string table, string expected)
    {
        var texts = LocalizationTable.Parse(table, new GameLog());

        Assert.Equal(expected, Describe(texts));
    }

    /// <summary>
    /// The repeat may stand on a later line or in a further cell of the same line. Either way the
    /// first text stays and exactly one error is logged.
    /// </summary>
    [Theory]
    [InlineData(Header + "k,first\nk,second", "first")]
    [InlineData(Header + "k,first,second", "first")]
    [InlineData(Header + "k,first\nk,,second", "first")]
    [InlineData(Header + "k,first\nk,\"second, quoted\"", "first")]
    public void A_second_text_for_a_key_is_reported_and_the_first_kept(string table, string expectedText)
    {
        var log = new GameLog();

        var texts = LocalizationTable.Parse(table, log);

        Assert.Equal(expectedText, texts["k"]);
        var line = Assert.Single(log.Lines);
        Assert.Equal(new LogLine(LogLevel.Error, "Key k already exist"), line);
    }

    /// <summary>
    /// Empty cells, quoted or not, carry no text and so cannot clash with the first one.
    /// </summary>
    [Theory]
    [InlineData(Header + "k,first\nk,")]
    [InlineData(Header + "k,first\nk,\"\"")]
    [InlineData(Header + "k,first,")]
    [InlineData(Header + "k,first,,")]
    public void A_repeated_key_without_a_text_is_not_reported(string table)
    {
        var log = new GameLog();

        var texts = LocalizationTable.Parse(table, log);

        Assert.Equal("first", texts["k"]);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Parsing_into_a_table_adds_to_what_it_holds()
    {
        var log = new GameLog();
        var texts = new Dictionary<string, string> { ["kept"] = "old" };

        LocalizationTable.Parse(Header + "kept,new\nadded,text", texts, log);

        // An entry that was there before parsing counts as the first text: kept stays old and its
        // new text is logged as a repeat.
        Assert.Equal("added=text | kept=old", Describe(texts));
        Assert.True(log.Contains("Key kept already exist"));
    }

    private static string Describe(Dictionary<string, string> texts)
    {
        var entries = new List<string>();
        foreach (var (key, text) in texts)
        {
            entries.Add(key + "=" + text);
        }
        // Sorted because a dictionary promises no order, and the expected strings need one.
        entries.Sort(StringComparer.Ordinal);
        return string.Join(" | ", entries);
    }
}
