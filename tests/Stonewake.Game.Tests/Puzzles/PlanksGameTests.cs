/*
 * Checks that PlanksGame unlocks the far mover when its item is placed, stores nothing itself and
 * ignores presses. Build links the puzzle to the mover, and the stored values are compared before
 * and after.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class PlanksGameTests
{
    private const int SlotId = 16;

    [Fact]
    public void Placed_planks_make_the_far_side_tappable_at_once_and_keep_no_key_of_their_own()
    {
        using var room = new GateRoom(Build);
        Assert.False(room.Mover("Far side").IsTappable);
        var before = StoredValues.Of(room.Prefs);

        Assert.True(room.PlaceItem(SlotId));

        Assert.True(room.Mover("Far side").IsTappable);
        // Comparing the whole store, not one key, shows that the slot's PuzzleID_16 is the sole
        // addition and that nothing else was changed or lost. Both lists must be in ordinal order
        // to match.
        var expected = new List<string>(before) { StoredValues.Int("PuzzleID_16", 1) };
        expected.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, StoredValues.Of(room.Prefs));

        // On the way back in the planks do nothing: the far mover's own condition is for the mover parent.
        room.Reload();
        Assert.False(room.Mover("Far side").IsTappable);
    }

    [Fact]
    public void A_press_is_no_message_for_the_planks()
    {
        using var room = new GateRoom(Build);

        Assert.False(room.Press(SlotId));

        Assert.False(room.Mover("Far side").IsTappable);
    }

    private static void Build(Scene scene)
    {
        var mover = GateRoomKit.Mover(scene, "Far side", new Vector3(0f, 0f, 9f));
        scene.CreateObject(GateRoom.PuzzleObject).AddComponent<PlanksGame>(g => g.moverOnOtherSide = mover);
    }
}
