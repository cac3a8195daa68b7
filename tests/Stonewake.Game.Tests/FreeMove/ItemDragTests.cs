/*
 * Drags an item from the open bar into the room and checks what letting go does to the slot's
 * stored puzzle value, the collected items and the dragged picture. Holding prepares a room with
 * the item in its open bar, and DragFromBar moves the pointer a step per frame, so the camera
 * script can judge the place beneath it as it goes. ItemDropVerdictTests covers the same judgement
 * case by case without a room.
 */
using System.Numerics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class ItemDragTests
{
    [Fact]
    public void Dropping_an_item_on_its_slot_fills_the_slot_takes_the_item_from_the_bar_and_sounds()
    {
        using var room = Holding(FreeMoveTestRoom.Item);
        var button = room.ButtonOf(FreeMoveTestRoom.Item);

        var solidOverSlot = DragFromBar(room, button, release: true, FreeMoveTestRoom.SlotName);

        Assert.True(solidOverSlot);
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.PuzzleID(FreeMoveTestRoom.SlotPuzzle)));
        Assert.False(CollectedFlags.IsFound(room.Prefs.GetString(ProgressKeys.CollectedItems), FreeMoveTestRoom.Item));
        Assert.DoesNotContain(room.Bar.inventButtonList, b => !b.IsDestroyed && b.ID == FreeMoveTestRoom.Item);
        Assert.Contains(room.PlayedClips, c => c.Contains("used", StringComparison.Ordinal));
        Assert.Equal(CameraScript_L3.NoItem, room.Camera.itemIDActive);
    }

    [Fact]
    public void Released_over_a_place_that_does_not_take_it_the_picture_goes_back_into_its_button()
    {
        using var room = Holding(FreeMoveTestRoom.Item);
        var button = room.ButtonOf(FreeMoveTestRoom.Item);
        var picture = button.itemImage!;

        var solid = DragFromBar(room, button, release: true, FreeMoveTestRoom.OtherSlotName);

        Assert.False(solid);
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.PuzzleID(FreeMoveTestRoom.OtherSlotPuzzle)));
        Assert.True(CollectedFlags.IsFound(room.Prefs.GetString(ProgressKeys.CollectedItems), FreeMoveTestRoom.Item));
        // Zero is the picture's resting place within its button, and full alpha shows that the
        // faint look of the drag has been undone.
        Assert.Equal(Vector2.Zero, picture.Rect.AnchoredPosition);
        Assert.Equal(1f, picture.Color.A);
        Assert.False(room.Camera.dragImageFromInventory);
        var panels = room.Camera.theMonologScript!;
        Assert.True(panels.bottomTextBackground!.ActiveSelf);
        Assert.Equal(FreeMoveTestRoom.WrongItemText, panels.bottomText!.Text);
    }

    [Fact]
    public void Moving_from_one_slot_straight_onto_another_keeps_the_first_slots_verdict()
    {
        using var room = Holding(FreeMoveTestRoom.Item);
        var button = room.ButtonOf(FreeMoveTestRoom.Item);

        // The slot for item 41 is crossed first and refuses item 40. The boxes touch, so nothing
        // clears that verdict on the way, and the item's own slot does not take it either.
        var solid = DragFromBar(room, button, release: true, FreeMoveTestRoom.OtherSlotName, FreeMoveTestRoom.SlotName);

        Assert.False(solid);
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.PuzzleID(FreeMoveTestRoom.SlotPuzzle)));
        Assert.True(CollectedFlags.IsFound(room.Prefs.GetString(ProgressKeys.CollectedItems), FreeMoveTestRoom.Item));
    }

    [Fact]
    public void The_dragged_picture_rides_above_the_finger_and_the_view_stays_still()
    {
        using var room = Holding(FreeMoveTestRoom.Item);
        var button = room.ButtonOf(FreeMoveTestRoom.Item);
        // Read before the press, so that any turn of the view during the drag would show.
        var facing = room.Camera.Transform.Rotation;
        var from = room.CentreOf(button);
        room.Host.PointerDown(from);
        room.Host.RunFrame();
        var to = new Vector2(500f, 420f);
        for (var i = 1; i <= 10; i++)
        {
            room.Host.PointerMove(Vector2.Lerp(from, to, i / 10f));
            room.Host.RunFrame();
        }
        // One more frame with the pointer at rest, before the picture's place is read.
        room.Host.RunFrame();

        Assert.True(room.Camera.dragImageFromInventory);
        var centre = button.itemImage!.Rect.ScreenRect.Center;
        Assert.Equal(to.X, centre.X, 2);
        // The picture rides a twentieth of the screen's width above the pointer: 1280 / 20 = 64,
        // so its centre is at 420 + 64 = 484.
        Assert.Equal(to.Y + (1280f / 20f), centre.Y, 2);
        Assert.Equal(facing, room.Camera.Transform.Rotation);
        room.Host.PointerUp();
        room.Host.RunFrame();
    }

    /// <summary>
    /// The caller takes over the room and must dispose it.
    /// </summary>
    private static FreeMoveTestRoom Holding(int item)
    {
        var room = new FreeMoveTestRoom();
        room.Bar.updateAndSaveInventoryCondition(item);
        room.OpenBar();
        return room;
    }

    // Presses on the button, moves in steps onto each named place in turn and lets go there; whether the
    // picture was solid on the last frame before the release.
    private static bool DragFromBar(FreeMoveTestRoom room, InventoryButtonScript button, bool release, params string[] over)
    {
        var from = room.CentreOf(button);
        room.Host.PointerDown(from);
        room.Host.RunFrame();
        var at = from;
        foreach (var place in over)
        {
            var to = room.Host.ScreenPointOf(place);
            // Twelve even steps with a frame after each; at i = 12 the pointer is exactly on the
            // place, and the next leg starts from there.
            for (var i = 1; i <= 12; i++)
            {
                room.Host.PointerMove(Vector2.Lerp(at, to, i / 12f));
                room.Host.RunFrame();
            }
            at = to;
        }
        // Has to be read before the release, which ends the drag. With no picture being dragged
        // the comparison with null gives false.
        var solid = room.Camera.itemImageBeingDragged?.Color.A == 1f && room.Camera.itemIsAlignedOverCorrectObject;
        if (release)
        {
            room.Host.PointerUp();
            room.Host.RunFrame();
        }
        return solid;
    }
}
