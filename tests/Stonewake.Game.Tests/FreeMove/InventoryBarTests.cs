/*
 * Checks the inventory bar inside a running room: the stored string of collected items, the
 * buttons made from it, the pages and the large picture. Some steps go through the host as taps,
 * others call the bar directly, and the results are read from the preferences, the button list and
 * the camera script. Where the bar has to slide, frames must run between the action and the check.
 * Shown reduces the button list to the live item ids, in list order.
 */
using System.Numerics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class InventoryBarTests
{
    [Fact]
    public void A_fresh_room_starts_the_bar_with_the_three_fixed_items_on_page_one_and_no_arrows()
    {
        // The store starts with other items already collected, so the check shows that a fresh
        // room overwrites the string and does not merely fill in a missing one.
        using var room = new FreeMoveTestRoom(store: s => s.SetString(ProgressKeys.CollectedItems, "X1111111"));

        Assert.Equal(InventoryScript.StartValue, room.Prefs.GetString(ProgressKeys.CollectedItems));
        Assert.Equal([1, 2, 3], Shown(room));
        Assert.DoesNotContain(room.Bar.inventButtonList, b => b.ID == InventoryButtonScript.ArrowID);
        Assert.False(room.Bar.IsOpen);
    }

    [Fact]
    public void The_bar_slides_up_in_a_fifth_of_a_second_and_its_button_hides_while_it_is_open()
    {
        using var room = new FreeMoveTestRoom();
        var rect = room.Bar.GetComponent<UiRect>()!;
        room.Host.PressButton(Stonewake.Game.Content.Rooms.Builders.InventoryBarBuilder.OpenButtonName);
        room.Host.RunFrames(10);
        // Ten frames in, the lower edge is still just under the screen; three more bring it to
        // rest. Together the two checks bound the length of the slide from both sides.
        Assert.InRange(rect.AnchorMin.Y, -0.1f, -0.001f);

        room.Host.RunFrames(3);

        Assert.Equal(new Vector2(0f, 0f), rect.AnchorMin);
        // The bar is five screens wide and a fifth of the screen high, which is why later pages
        // lie off to the right.
        Assert.Equal(new Vector2(5f, 0.2f), rect.AnchorMax);
        Assert.False(room.Bar.buttonToInventory!.ActiveSelf);
        Assert.True(room.Camera.inventoryIsActive);
        Assert.Contains(room.PlayedClips, c => c.Contains("inventory", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_an_item_opens_the_bar_on_its_large_picture_and_tapping_it_twice_names_it_then_puts_both_away()
    {
        using var room = new FreeMoveTestRoom();
        room.Host.Tap(FreeMoveTestRoom.PickUpName);
        room.Host.RunFrames(20);

        Assert.Null(room.Host.Runtime.Scenes.FindByName(FreeMoveTestRoom.PickUpName));
        Assert.Equal([1, 2, 3, FreeMoveTestRoom.Item], Shown(room));
        Assert.True(room.Bar.IsOpen);
        Assert.True(room.Camera.largeImageInventory!.ActiveSelf);
        Assert.Contains(room.PlayedClips, c => c.Contains("picked", StringComparison.Ordinal));

        var button = room.ButtonOf(FreeMoveTestRoom.Item);
        room.Host.Tap(room.CentreOf(button));
        // The picture was up already: this tap puts it and the name away.
        Assert.False(room.Camera.largeImageInventory.ActiveSelf);
        // With the picture down again, the same button now brings up both the picture and the
        // item's name.
        room.Host.Tap(room.CentreOf(button));
        Assert.True(room.Camera.largeImageInventory.ActiveSelf);
        Assert.True(room.TopShown);
        Assert.Equal(FreeMoveTestRoom.ItemName, room.TopText);
        Assert.Same(button.mySpriteLarge, room.Camera.imageSpriteLarge!.Texture);
    }

    [Fact]
    public void Another_items_tap_switches_the_large_picture_and_the_fixed_items_show_none()
    {
        using var room = new FreeMoveTestRoom();
        room.Bar.updateAndSaveInventoryCondition(FreeMoveTestRoom.Item);
        room.Bar.updateAndSaveInventoryCondition(FreeMoveTestRoom.OtherItem);
        room.OpenBar();
        room.Host.Tap(room.CentreOf(room.ButtonOf(FreeMoveTestRoom.Item)));
        Assert.Same(room.Bar.LargePicture(FreeMoveTestRoom.Item), room.Camera.imageSpriteLarge!.Texture);

        // Tapping a different item while a picture is up swaps the picture; only a second tap on
        // the same item puts it away.
        room.Host.Tap(room.CentreOf(room.ButtonOf(FreeMoveTestRoom.OtherItem)));
        Assert.True(room.Camera.largeImageInventory!.ActiveSelf);
        Assert.Same(room.Bar.LargePicture(FreeMoveTestRoom.OtherItem), room.Camera.imageSpriteLarge.Texture);

        // Hidden first, so that a fixed item which did show a picture would be noticed below.
        room.Camera.hideLargeImage();
        for (var fixedItem = 1; fixedItem <= 3; fixedItem++)
        {
            var button = room.ButtonOf(fixedItem);
            Assert.True(button.tapAndDragOff);
            // The handlers are called directly, which tries both a tap and the start of a drag on
            // each fixed item without moving a pointer.
            button.OnPointerUp(new PointerEvent());
            button.OnBeginDrag(new PointerEvent());
        }
        Assert.False(room.Camera.largeImageInventory.ActiveSelf);
        Assert.False(room.Camera.dragImageFromInventory);
    }

    [Fact]
    public void Seven_items_page_with_the_arrows_and_closing_the_bar_returns_to_page_one()
    {
        using var room = new FreeMoveTestRoom();
        // With the three fixed items this makes seven. Five fill page one at indexes 0 to 4, the
        // two arrows take 5 and 6, and items 12 and 13 follow at 7 and 8 on page two.
        foreach (var item in (int[])[10, 11, 12, 13])
        {
            room.Bar.updateAndSaveInventoryCondition(item);
        }
        room.OpenBar();
        var buttons = room.Bar.inventButtonList;
        Assert.Equal(BarButtonAction.SwipeRight, buttons[5].clickAction);
        Assert.Equal(BarButtonAction.SwipeLeft, buttons[6].clickAction);
        Assert.Equal((12, 13), (buttons[7].ID, buttons[8].ID));
        Assert.True(room.CentreOf(buttons[7]).X > 1280f, "page 2 starts beyond the screen");

        room.Host.Tap(room.CentreOf(buttons[5]));
        Assert.Equal(1, room.Bar.CurrentPage);
        Assert.InRange(room.CentreOf(buttons[7]).X, 0f, 1280f);
        room.Host.Tap(room.CentreOf(buttons[6]));
        Assert.Equal(0, room.Bar.CurrentPage);

        room.Host.Tap(room.CentreOf(buttons[5]));
        // The bar is open, so this call closes it. Page two was chosen just before, so the final
        // zero can only come from closing.
        room.Bar.pressedOpenInventory();
        room.Host.RunFrames(20);
        Assert.Equal(0, room.Bar.CurrentPage);
    }

    [Fact]
    public void Emptying_the_string_changes_nothing_shown_until_the_next_item_rebuilds_the_bar()
    {
        using var room = new FreeMoveTestRoom();
        room.Bar.updateAndSaveInventoryCondition(FreeMoveTestRoom.Item);

        // Zero is no item here but the request to reset the stored string; the buttons are left as
        // they were.
        room.Bar.updateAndSaveInventoryCondition(0);
        Assert.Equal(InventoryScript.ResetValue, room.Prefs.GetString(ProgressKeys.CollectedItems));
        Assert.Equal([1, 2, 3, FreeMoveTestRoom.Item], Shown(room));

        // Adding an item rebuilds the buttons from the stored string. That string was reset, so
        // only item 1 and the new item 5 remain, and items 2, 3 and 40 drop out.
        room.Bar.updateAndSaveInventoryCondition(5);
        room.Host.RunFrame();
        Assert.Equal([1, 5], Shown(room));
    }

    [Fact]
    public void An_item_outside_the_bars_ids_is_refused_with_a_log_line()
    {
        using var room = new FreeMoveTestRoom();

        // One id above the range and one below it. Each call logs one line, hence the count of
        // two, and the string stays untouched.
        room.Bar.updateAndSaveInventoryCondition(68);
        room.Bar.removeAndSaveInventoryCondition(-1);

        Assert.Equal(InventoryScript.StartValue, room.Prefs.GetString(ProgressKeys.CollectedItems));
        Assert.Equal(2, room.Complaints.Count(l => l.Message.Contains("there is no bar item", StringComparison.Ordinal)));
    }

    [Fact]
    public void Closing_the_bar_while_the_gallery_is_open_leaves_its_button_hidden()
    {
        using var room = new FreeMoveTestRoom();
        room.OpenBar();
        // Only the flag is set and no gallery is opened, so the test covers just the bar's own
        // rule: the button stays hidden until closedGallery is called.
        room.Bar.galleryOpen = true;

        room.Bar.pressedOpenInventory();

        Assert.False(room.Bar.buttonToInventory!.ActiveSelf);
        Assert.False(room.Camera.inventoryIsActive);
        room.Bar.closedGallery();
        Assert.True(room.Bar.buttonToInventory.ActiveSelf);
    }

    /// <summary>
    /// Destroyed buttons can still be in the list, so they are filtered out, as are the arrows,
    /// whose id is ArrowID.
    /// </summary>
    private static int[] Shown(FreeMoveTestRoom room) =>
        room.Bar.inventButtonList.Where(b => !b.IsDestroyed && b.ID is > 0 and < InventoryButtonScript.ArrowID).Select(b => b.ID).ToArray();
}
