/*
 * Checks the exchange made by PlankGame: dropping the ring on the guardian's hand fills the slot,
 * and the puzzle on the holder the slot was given answers with its own item, a sound and a text.
 * The room is then reloaded to show that the new item was already stored.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class PlankGameTests
{
    private const string Hand = "Guardian's hand";
    private const int RingItem = 15;
    private const int HandSlot = 16;

    [Fact]
    public void The_ring_in_the_guardians_hand_is_exchanged_for_the_hammer_at_once()
    {
        // No complaints before the drop means that any found at the end come from the exchange or
        // the reload.
        using var room = new EventRoom(Build);
        Assert.Empty(room.Complaints);
        var pickedUp = room.Camera.mySoundPlayer!.myClips[CameraClips.ItemPickedUp]!.Name;

        Assert.True(room.DropItem(RingItem, Hand));

        Assert.True(room.Holds(PlankGame.GivenItem));
        Assert.False(room.Holds(RingItem));
        Assert.True(room.KeySet(HandSlot));
        Assert.Contains(pickedUp, room.Played);
        Assert.True(room.TopShown);
        Assert.Equal(room.Table["item_" + PlankGame.GivenItem], room.TopText);

        // Walking away at once keeps the hammer: it was written the moment it was handed over.
        room.Reload();
        Assert.True(room.Holds(PlankGame.GivenItem));
        Assert.Empty(room.Complaints);
    }

    private static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(0f, 1f, 5f));
        EventRoom.Slot(scene, Hand, new Vector3(0.3f, 1.3f, 4f), RingItem, HandSlot, puzzle).flipInvisibility = true;
        puzzle.AddComponent<PlankGame>();
    }
}
