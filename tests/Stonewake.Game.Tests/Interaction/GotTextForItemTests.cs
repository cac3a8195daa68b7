/*
 * Checks which remark key a GotTextForItem returns for a dropped item. Each case puts the
 * component on a box, stores the state of puzzle 31 and asks the component directly, with no
 * inventory or drag involved.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class GotTextForItemTests
{
    [Theory]
    [InlineData(9, 31, 0, 64)]
    [InlineData(9, 31, 1, -1)]
    [InlineData(8, 31, 0, -1)]
    // Without a puzzle the object never speaks on a drop.
    [InlineData(9, 0, 0, -1)]
    public void An_object_speaks_only_for_its_own_item_while_its_puzzle_is_open(int dropped, int puzzle, int solved, int expected)
    {
        using var room = new InteractionRoom(
            scene => Prop(scene, "Wall", "Untagged", 0f).AddComponent<GotTextForItem>(t =>
            {
                t.keyNr = 64;
                t.itemID = 9;
                t.onlyActiveIfPuzzleIDNotDone = puzzle;
            }),
            store => store.SetInt(ProgressKeys.PuzzleID(31), solved));

        // The result is keyNr itself when the object speaks, and -1 when it has nothing to say.
        Assert.Equal(expected, room.Get<GotTextForItem>("Wall").textKeyForDroppedItem(dropped));
    }
}
