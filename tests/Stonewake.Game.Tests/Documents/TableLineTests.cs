/*
 * Checks how one line of a table is cut into cells, which SplitCells adds to a list the caller
 * provides.
 */
using Stonewake.Game.Documents;

namespace Stonewake.Game.Tests.Documents;

public sealed class TableLineTests
{
    /// <summary>
    /// A comma ends a cell and opens none, so two commas give two empty cells and a closing comma
    /// adds nothing. A closing quote ends its cell as well, so "ab"cd gives two. A carriage return
    /// at the end is dropped.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,,c", new[] { "a", "", "c" })]
    [InlineData(",,", new[] { "", "" })]
    [InlineData("a,", new[] { "a" })]
    [InlineData("\"x,y\",z", new[] { "x,y", "z" })]
    [InlineData("\"\",z", new[] { "", "z" })]
    [InlineData("\"say \"\"hi\"\"\"", new[] { "say \"hi\"" })]
    [InlineData("\"ab\"cd", new[] { "ab", "cd" })]
    [InlineData("a\r", new[] { "a" })]
    [InlineData("\"a\"\r", new[] { "a" })]
    [InlineData("", new string[0])]
    public void A_line_splits_into_cells(string line, string[] expected)
    {
        var cells = new List<string>();

        TableLine.SplitCells(line, cells);

        Assert.Equal(expected, cells);
    }
}
