/*
 * Checks GotText on the statue of a MoverRoom in two ways: by asking it for its text key directly,
 * and by tapping the statue and watching the bottom panel and the statue itself.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Exploration;

namespace Stonewake.Game.Tests.Interaction;

public sealed class GotTextTests
{
    [Theory]
    [InlineData(0, 0, false, 47)]
    [InlineData(0, 1, true, 47)]
    [InlineData(5, 0, false, 47)]
    [InlineData(5, 1, false, -1)]
    [InlineData(5, 1, true, 47)]
    [InlineData(5, 0, true, -1)]
    public void A_remark_is_made_before_its_puzzle_is_solved_or_with_inverted_criteria_only_after(
        int puzzle, int solved, bool inverted, int expected)
    {
        // The solved flag goes to puzzle 5 even in the cases where the remark names puzzle 0.
        // Those cases expect 47 whatever the flag and the inversion say, so 0 ties the remark to
        // no puzzle.
        using var room = new MoverRoom(store: s => s.SetInt(ProgressKeys.PuzzleID(5), solved));
        var remark = room.Host.Runtime.Scenes.FindByName("Statue")!.AddComponent<GotText>(t =>
        {
            t.keyNr = 47;
            t.onlyActiveIfPuzzleIDNotDone = puzzle;
            t.invertCriteria = inverted;
        });

        Assert.Equal(expected, remark.getMyTextKey());
    }

    [Fact]
    public void Tapping_an_object_with_a_remark_shows_it_in_the_bottom_panel()
    {
        using var room = new MoverRoom();
        room.Host.Runtime.Scenes.FindByName("Statue")!.AddComponent<GotText>(t => t.keyNr = 47);

        room.Host.Tap("Statue");

        Assert.True(room.BottomShown);
        Assert.Equal(MoverRoom.NoteRemark, room.BottomText);
    }

    [Fact]
    public void A_remark_read_once_removes_its_object_a_second_later_even_when_it_has_nothing_to_say()
    {
        // Puzzle 5 is solved before the room loads, so the remark has no text and the removal is
        // seen on its own.
        using var room = new MoverRoom(store: s => s.SetInt(ProgressKeys.PuzzleID(5), 1));
        var statue = room.Host.Runtime.Scenes.FindByName("Statue")!;
        statue.AddComponent<GotText>(t =>
        {
            t.keyNr = 47;
            t.onlyActiveIfPuzzleIDNotDone = 5;
            t.deactivateAfterRead = true;
        });

        room.Host.Tap("Statue");
        room.Host.RunSeconds(0.9f);
        Assert.True(statue.ActiveSelf);
        Assert.False(room.BottomShown);

        // The two runs add up to 1.1 seconds, so the checks at 0.9 and 1.1 bracket the one-second
        // delay.
        room.Host.RunSeconds(0.2f);
        Assert.False(statue.ActiveSelf);
    }
}
