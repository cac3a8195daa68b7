/*
 * Pins the text form in which found notes are kept: an "X" followed by one digit per note, so that
 * note n is the character at index n.
 */
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class CollectedFlagsTests
{
    /// <summary>
    /// With id 14, a string of 11 digits grows to 14, filled with zeros up to the new one. Ids of 0
    /// and below have no digit and change nothing.
    /// </summary>
    [Theory]
    [InlineData("", 8, "X00000001")]
    [InlineData("", 1, "X1")]
    [InlineData("X00000000000", 8, "X00000001000")]
    [InlineData("X00000000000", 11, "X00000000001")]
    [InlineData("X00000000000", 14, "X00000000000001")]
    [InlineData("X1000000", 1, "X1000000")]
    [InlineData("X0010", 2, "X0110")]
    [InlineData("X0", 0, "X0")]
    [InlineData("X0", -3, "X0")]
    public void Marking_a_note_found_sets_its_place_and_lengthens_the_string_only_as_needed(string before, int id, string after)
    {
        Assert.Equal(after, CollectedFlags.MarkFound(before, id));
    }

    [Theory]
    [InlineData("X0010", 3, true)]
    [InlineData("X0010", 2, false)]
    [InlineData("X0010", 9, false)]
    [InlineData("X1", 0, false)]
    [InlineData("", 1, false)]
    public void A_note_is_found_only_where_its_place_holds_a_one(string collected, int id, bool found)
    {
        Assert.Equal(found, CollectedFlags.IsFound(collected, id));
    }
}
