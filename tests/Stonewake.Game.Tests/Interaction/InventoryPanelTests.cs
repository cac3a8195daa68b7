/*
 * Checks the inventory panel as a player meets it: paging, previews, dragging items onto the room,
 * the remarks that follow, and what opening or closing the panel sets off. Each test prepares
 * saved progress in the store before an InventoryRoom loads, because the room reads it on entry,
 * then acts through presses, taps and drags and compares the interface, the store, the sounds and
 * the boss's record. Letters and notes fill the first two slots, so a single further item sits in
 * slot 2. A drag is made by LiftAndMove, which leaves the item held, and ended by Release.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Interaction;

public sealed class InventoryPanelTests(RigPicturesFixture fixture) : IClassFixture<RigPicturesFixture>
{
    private const string NextChevron = InventoryBuilder.NextPageButtonName + " chevron";
    private const string PreviousChevron = InventoryBuilder.PreviousPageButtonName + " chevron";

    // Owned beyond the letters and notes (which room start gives), the page buttons pressed in order
    // (N next, P previous), and what the page then shows.
    [Theory]
    [InlineData("2,3,4,5,6", "", "0,1,2,3,4,5", true, false)]
    [InlineData("2,3,4,5,6", "N", "6", false, true)]
    [InlineData("2,3,4,5", "", "0,1,2,3,4,5", false, false)]
    [InlineData("2,3,4,5", "N", "0,1,2,3,4,5", false, false)]
    [InlineData("3,9,17,39", "", "0,1,3,9,17,39", false, false)]
    [InlineData("2,3,4,5,6,7,8,9,10,11,12", "N", "6,7,8,9,10,11", true, true)]
    [InlineData("2,3,4,5,6,7,8,9,10,11,12", "NNP", "6,7,8,9,10,11", true, true)]
    [InlineData("2,3,4,5,6,7,8,9,10,11,12", "NP", "0,1,2,3,4,5", true, false)]
    public void Pages_hold_six_and_the_page_buttons_lead_only_where_there_is_more(
        string owned, string presses, string shown, bool nextActive, bool previousActive)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            foreach (var id in owned.Split(','))
            {
                store.SetInt(ProgressKeys.CollectedItem(int.Parse(id)), 1);
            }
            // Item 40 is marked as collected in all cases and appears in none of the expected
            // pages, so the panel must leave it out.
            store.SetInt(ProgressKeys.CollectedItem(40), 1);
        });
        room.PressBag();

        // With 13 items the pages hold 0 to 5, 6 to 11 and 12 alone, so NNP ends on the middle
        // page. With exactly six, N finds no second page and the first one stays.
        foreach (var press in presses)
        {
            room.Host.PressButton(press == 'N' ? NextChevron : PreviousChevron);
        }

        Assert.Equal(shown, string.Join(',', room.ShownItems()));
        Assert.Equal((nextActive, previousActive), (IsActive(room.Inventory.nextButton!), IsActive(room.Inventory.previousButton!)));
        // Slots left empty on a short page must draw nothing, so the image of a slot is enabled
        // exactly when the slot is occupied.
        foreach (var button in room.Inventory.allInventoryButtons)
        {
            Assert.Equal(button!.occupied, button.myImage!.Enabled);
        }
    }

    // 5 % of 720 lines is 36 pixels: up to there the release shows the item, beyond it the press was a drag.
    [Theory]
    [InlineData(20f, false)]
    [InlineData(36f, false)]
    [InlineData(37f, true)]
    [InlineData(90f, true)]
    public void A_release_near_the_press_shows_the_large_picture_and_one_farther_away_was_a_drag(float distance, bool drag)
    {
        using var room = new InventoryRoom(fixture.Pictures, store => store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem), 1));
        room.PressBag();
        // Opening the bag may already have made sounds, so clicks are counted from here and the
        // difference is checked.
        var clicks = room.CountPlayed(CameraClips.ButtonClick);

        room.LiftAndMove(2, room.SlotPoint(2) - new Vector2(distance, 0f));
        // The item counts as held from the press on, at any distance; what waits for the 36-pixel
        // limit is the picture that follows the pointer.
        Assert.Equal(InventoryRoom.SocketItem, room.Inventory.draggingID);
        Assert.Equal(drag, room.Inventory.dragginInventoryDummyImage!.Enabled);
        room.Release();

        Assert.Equal(InventoryScript_L1.NotDragging, room.Inventory.draggingID);
        Assert.False(room.Inventory.dragginInventoryDummyImage!.Enabled);
        Assert.Equal(!drag, room.PreviewShown);
        // The click sound belongs to showing the picture; a drag ends without it.
        Assert.Equal(drag ? 0 : 1, room.CountPlayed(CameraClips.ButtonClick) - clicks);
        // The slot must be back at full opacity after either ending, or the item would stay dimmed
        // in the bag.
        Assert.Equal(1f, room.Slot(2).myImage!.Color.A);
        if (!drag)
        {
            Assert.True(room.TopShown);
            Assert.Equal(LocalizationService.Get(room.Host.Runtime).GetTextByKeyWithLocalize("item_5", Languages.English), room.TopText);
            Assert.Same(room.Inventory.allItemSprites[InventoryRoom.SocketItem], room.Inventory.largeItemPreviewImage!.Texture);

            // A press in the room puts the picture and its name away.
            room.Host.Tap(InventoryRoom.SkyPoint);
            Assert.False(room.PreviewShown);
            Assert.False(room.TopShown);
        }
    }

    [Theory]
    [InlineData(InventoryRoom.SocketItem, true)]
    [InlineData(InventoryRoom.OtherItem, false)]
    public void An_item_dragged_over_its_slot_lights_up_and_dropping_it_fills_the_slot_while_another_item_stays(int item, bool accepted)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem), 1);
            store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.OtherItem), 1);
        });
        room.PressBag();
        // The slot is looked up, since with both items owned its number depends on the order of
        // the page.
        var slot = room.ShownItems().IndexOf(item);
        // Kept to show that neither dragging nor dropping turns the camera, although the pointer
        // crosses the view.
        var look = room.Camera.Transform.Rotation;

        room.LiftAndMove(slot, room.ScreenPointOf(InventoryRoom.SocketName), frames: 12);

        Assert.Equal(accepted, room.Inventory.dragginInventoryDummyOutline!.Enabled);
        // The dragged picture turns opaque over a slot that accepts it and is translucent
        // elsewhere, while the slot it came from is dimmed in both cases.
        Assert.Equal(accepted ? 1f : InventoryScript_L1.DragImageAlpha, room.Inventory.dragginInventoryDummyImage!.Color.A, 3);
        Assert.Equal(InventoryScript_L1.DimmedAlpha, room.Slot(slot).myImage!.Color.A, 3);
        Assert.Equal(look, room.Camera.Transform.Rotation);
        // The dragged picture has to sit under the pointer to within a pixel, or the player would
        // aim beside the slot.
        var outline = room.Inventory.dragginInventoryDummyOutline.Rect.ScreenRect.Center;
        Assert.True(Vector2.Distance(outline, room.ScreenPointOf(InventoryRoom.SocketName)) < 1f, $"the dragged item is at {outline}");

        room.Release();
        room.Host.RunFrames(10);

        // An accepted drop solves the socket's puzzle, takes the item out of the saved bag and
        // tells the boss. A refused one leaves all three as they were.
        Assert.Equal(accepted ? 1 : 0, room.Prefs.GetInt(ProgressKeys.PuzzleID(InventoryRoom.SocketPuzzle)));
        Assert.Equal(accepted ? 0 : 1, room.Prefs.GetInt(ProgressKeys.CollectedItem(item)));
        Assert.Equal(accepted ? ["JustGotCorrectItem 40, key 1"] : [], room.Boss.Heard);
        Assert.Equal(accepted ? 1 : 0, room.CountPlayed(CameraClips.ItemPlaced));
        // An accepted drop closes the panel; a refused one leaves it open for another try.
        Assert.Equal(!accepted, room.Inventory.inventoryIsOpen);
        Assert.Equal(accepted, room.BottomShown);
        if (accepted)
        {
            Assert.Equal(room.Text("key_62"), room.BottomText);
            // Opens the panel again, so that the page is read after the item was used up.
            room.PressBag();
            Assert.DoesNotContain(item, room.ShownItems());
        }
        Assert.False(room.Inventory.dragginInventoryDummyOutline.Enabled);
        Assert.Equal(look, room.Camera.Transform.Rotation);
    }

    // item dropped on the socket, whether the socket takes items yet, whether it is filled, the remark
    [Theory]
    [InlineData(InventoryRoom.OtherItem, true, false, DropRemarks.WrongItemKey)]
    [InlineData(InventoryRoom.SocketItem, false, false, DropRemarks.TooEarlyKey)]
    [InlineData(InventoryRoom.OtherItem, false, false, DropRemarks.WrongItemKey)]
    [InlineData(InventoryRoom.OtherItem, false, true, null)]
    [InlineData(InventoryRoom.SocketItem, false, true, null)]
    public void An_item_that_does_not_go_onto_a_slot_gets_a_remark_and_stays_in_the_bag(int item, bool takesItems, bool filled, string? remark)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 1);
            // The puzzle flag is what makes the socket filled. Both filled cases expect silence,
            // even for the item that belongs there.
            store.SetInt(ProgressKeys.PuzzleID(InventoryRoom.SocketPuzzle), filled ? 1 : 0);
        });
        if (!takesItems)
        {
            // Without its tag the socket is no drop target yet. The right item then gets the
            // too-early remark, while a wrong item is still called wrong: the item is judged
            // before the time.
            room.Find(InventoryRoom.SocketName).Tag = SceneObject.Untagged;
        }
        room.PressBag();

        room.LiftAndMove(room.ShownItems().IndexOf(item), room.ScreenPointOf(InventoryRoom.SocketName), frames: 12);
        room.Release();

        Assert.Equal(remark is not null, room.TopShown);
        if (remark is not null)
        {
            Assert.Equal(room.Text(remark), room.TopText);
        }
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CollectedItem(item)));
        Assert.Equal(filled ? 1 : 0, room.Prefs.GetInt(ProgressKeys.PuzzleID(InventoryRoom.SocketPuzzle)));
        Assert.Empty(room.Boss.Heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Dropping_an_item_on_a_place_that_remarks_on_it_speaks_while_its_puzzle_is_open(bool puzzleDone, bool speaks)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem), 1);
            // The remark hangs on the other socket's puzzle, not on the one that the dragged item
            // solves.
            store.SetInt(ProgressKeys.PuzzleID(InventoryRoom.OtherPuzzle), puzzleDone ? 1 : 0);
        });
        room.PressBag();

        room.LiftAndMove(2, room.ScreenPointOf(InventoryRoom.OtherSocketName), frames: 12);
        room.Release();

        Assert.Equal(speaks, room.TopShown);
        if (speaks)
        {
            Assert.Equal(room.Table["key_68"], room.TopText);
        }
        // Speaking does not use the item up: it stays owned, and the panel stays open.
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem)));
        Assert.True(room.Inventory.inventoryIsOpen);
    }

    /// <summary>
    /// A step's flag is 1 while the step is still to come and 0 once it is done. Step 4 therefore
    /// shows for 0 and 1 alone: with 1 and 1 step 3 is still due, and with 0 and 0 step 4 has been
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void Opening_the_bag_shows_tutorial_step_4_once_after_step_3(int step3, int step4, bool shows)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            store.SetInt(ProgressKeys.Tutorial, 1);
            store.SetInt(ProgressKeys.TutorialStep3, step3);
            store.SetInt(ProgressKeys.TutorialStep4, step4);
        });

        room.PressBag();

        Assert.True(room.Inventory.inventoryIsOpen);
        // Panel and text are checked together, so another remark in the top panel does not count
        // as the tutorial step.
        Assert.Equal(shows, room.TopShown && room.TopText == room.Table["key_57"]);
        // Showing the step clears its flag, which keeps it from coming back; if it is not shown,
        // the stored value must survive.
        Assert.Equal(shows ? 0 : step4, room.Prefs.GetInt(ProgressKeys.TutorialStep4));
        Assert.Equal(1, room.CountPlayed(CameraClips.InventoryOpenedOrClosed));
    }

    [Fact]
    public void A_press_in_the_room_closes_the_open_panel_and_a_press_on_the_panel_does_not()
    {
        using var room = new InventoryRoom(fixture.Pictures);
        room.PressBag();
        var panel = room.Find(InventoryBuilder.PanelName).GetComponent<UiRect>()!;
        Assert.Equal(InventoryBuilder.PanelOpenPosition, panel.AnchoredPosition);

        // The panel's centre is a press on the interface, which must not pass through to the room
        // behind it.
        room.Host.Tap(panel.ScreenRect.Center);
        Assert.True(room.Inventory.inventoryIsOpen);

        room.Host.Tap(InventoryRoom.SkyPoint);
        // Gives the panel time to slide out before its resting position is compared.
        room.Host.RunFrames(10);
        Assert.False(room.Inventory.inventoryIsOpen);
        Assert.Equal(InventoryBuilder.PanelClosedPosition, panel.AnchoredPosition);
        // One sound for opening and one for closing; the tap on the panel made none.
        Assert.Equal(2, room.CountPlayed(CameraClips.InventoryOpenedOrClosed));
    }

    /// <summary>
    /// The item number serves as the slot number here, because letters and notes stand first on the
    /// page in that order.
    /// </summary>
    [Theory]
    [InlineData(InventoryScript_L1.LettersItem, ReadersBuilder.LetterReaderName)]
    [InlineData(InventoryScript_L1.NotesItem, ReadersBuilder.NotesViewerName)]
    public void The_letters_and_notes_entries_open_their_viewer_and_close_the_panel_without_a_drag(int slot, string viewer)
    {
        using var room = new InventoryRoom(fixture.Pictures);
        room.PressBag();

        // The pointer goes all the way to the sky, far beyond the drag limit, and still no item is
        // taken up.
        room.LiftAndMove(slot, InventoryRoom.SkyPoint);
        Assert.Equal(InventoryScript_L1.NotDragging, room.Inventory.draggingID);
        room.Release();
        room.Host.RunFrames(10);

        Assert.True(room.Find(viewer).ActiveInHierarchy);
        // The room camera is off while a viewer is open.
        Assert.False(room.Camera.Enabled);
        Assert.False(room.Inventory.inventoryIsOpen);
        Assert.False(room.PreviewShown);
    }

    // The first letter shows as a new game's first room opens; closing it, by its button or by a press
    // beside it, is when the tutorial begins. A press beside it also opens the panel, as the bag does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_first_letter_the_first_time_starts_the_tutorial_and_clears_its_flag(bool byButton)
    {
        using var room = new InventoryRoom(fixture.Pictures, store =>
        {
            store.SetInt(ProgressKeys.Tutorial, 1);
            store.SetInt(ProgressKeys.ShowFirstLetter, 1);
            store.SetString(ProgressKeys.CollectedLetters, "X1000000");
        });
        // The reader is already open once the room has loaded, with nothing pressed.
        Assert.True(room.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy);
        Assert.False(room.Camera.Enabled);

        if (byButton)
        {
            room.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
        }
        else
        {
            room.Host.Tap(new Vector2(60f, 360f));
        }

        Assert.False(room.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy);
        Assert.True(room.Camera.Enabled);
        // The two ways of closing differ in this alone; the flag, the camera and the tutorial text
        // must come out the same.
        Assert.Equal(!byButton, room.Inventory.inventoryIsOpen);
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.ShowFirstLetter));
        Assert.True(room.TopShown);
        Assert.Equal(room.Table["key_54"], room.TopText);

        // Later closings of the letters say nothing more.
        room.Panels.forceStopShowingTop();
        // Takes the first remark away beforehand, so anything in the top panel at the end would
        // have to come from the second closing.
        room.Inventory.theLetterScript!.activateLetter(1);
        room.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
        Assert.False(room.TopShown);
    }

    [Fact]
    public void The_map_button_and_its_label_hide_while_the_bag_the_item_preview_or_a_reader_covers_the_view()
    {
        using var room = new InventoryRoom(fixture.Pictures);
        var map = room.Find(TeleportPanelBuilder.MapButtonName).GetComponent<UiImage>()!;
        var label = room.Find(TeleportPanelBuilder.MapButtonName + " label").GetComponent<UiText>()!;
        Assert.Same(map, room.Inventory.teleportationIcon);
        // Runs a frame first, so the icon can follow the latest change, and checks on each call
        // that the label agrees with it.
        bool Shown()
        {
            room.Host.RunFrame();
            Assert.Equal(map.Enabled, label.Enabled);
            return map.Enabled;
        }
        Assert.True(Shown());

        room.PressBag();
        Assert.False(Shown());
        // A second press on the bag closes the panel and uncovers the view.
        room.PressBag();
        Assert.True(Shown());

        // Picking up an item opens its large picture, the second thing that covers the map button;
        // the tap on the sky puts it away.
        room.Inventory.addCollectableToInventory(InventoryRoom.OtherItem);
        Assert.False(Shown());
        room.Host.Tap(InventoryRoom.SkyPoint);
        Assert.True(Shown());

        room.PressBag();
        // Slot 0 holds the letters, so this tap swaps the panel for the reader and the button has
        // to stay hidden throughout.
        room.Host.Tap(room.SlotPoint(0));
        Assert.True(room.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy);
        Assert.False(Shown());
        room.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
        Assert.True(Shown());
    }

    [Fact]
    public void A_picked_up_item_is_recorded_with_its_sound_and_shown_large()
    {
        using var room = new InventoryRoom(fixture.Pictures);

        // Called directly, with no object in the room to collect, so the effects seen are those of
        // the inventory itself.
        room.Inventory.addCollectableToInventory(InventoryRoom.OtherItem);

        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CollectedItem(InventoryRoom.OtherItem)));
        Assert.Equal(1, room.CountPlayed(CameraClips.ItemPickedUp));
        Assert.True(room.PreviewShown);
        Assert.True(room.TopShown);
    }

    [Theory]
    [InlineData(InventoryScript_L1.NotDragging, true)]
    [InlineData(InventoryRoom.SocketItem, false)]
    public void The_view_turns_only_while_no_item_is_dragged(int dragging, bool turns)
    {
        using var room = new InventoryRoom(fixture.Pictures);
        var look = room.Camera.Transform.Rotation;
        room.Host.PointerDown(InventoryRoom.SkyPoint);
        room.Host.RunFrame();
        // The dragged item is set by hand while the pointer is already down on the sky. Both cases
        // thus make the same pointer movement, and only this value can decide whether the view
        // turns.
        room.Inventory.draggingID = dragging;

        // Six steps of 12 pixels, 72 in all, spread over frames as a player's swipe would be.
        for (var i = 1; i <= 6; i++)
        {
            room.Host.PointerMove(InventoryRoom.SkyPoint + new Vector2(12f * i, 0f));
            room.Host.RunFrame();
        }

        Assert.Equal(turns, look != room.Camera.Transform.Rotation);
    }

    /// <summary>
    /// A page button counts as active when it both takes presses and is fully opaque. One that is
    /// dimmed but still pressable, or bright but dead, counts as inactive and fails a case that
    /// expects it to lead on.
    /// </summary>
    private static bool IsActive(IndiviudalInventoryButtonScript pageButton) =>
        pageButton.myImage!.RaycastTarget && pageButton.myImage.Color.A == 1f;
}
