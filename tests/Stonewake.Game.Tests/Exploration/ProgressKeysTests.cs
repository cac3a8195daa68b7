using System.Globalization;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class ProgressKeysTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(91)]
    [InlineData(1006)]
    [InlineData(-3)]
    public void Numbered_keys_are_the_prefix_and_plain_digits_as_every_writer_forms_them(int id)
    {
        // Some writers format the number with no decimals; an item must have one key whichever wrote it.
        var digits = ((float)id).ToString("F0", CultureInfo.InvariantCulture);

        Assert.Equal("PuzzleID_" + digits, ProgressKeys.PuzzleID(id));
        Assert.Equal("CollectedItem_" + digits, ProgressKeys.CollectedItem(id));
        Assert.Equal("CheckPoint_" + digits, ProgressKeys.CheckPoint(id));
        Assert.Equal("ThisGameIsDone_" + digits, ProgressKeys.ThisGameIsDone(id));
    }
}
