/*
 * Exercises the teleport panel in TeleportRooms: which destinations light up, what choosing one
 * does, and how the panel shares the screen with the bag and the view. Tests usually seed the
 * preference store before the room loads, open the panel with its map button, choose a destination
 * and run frames until the room changes or 60 have passed. Destinations count from 0 but
 * checkpoint keys from 1, so destination i is reached when CheckPoint(i + 1) is 1. The stored
 * starting location is the id of the mover at which the next room places the camera.
 */
using Stonewake.Engine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

public sealed class TeleportationTests
{
    /// <summary>
    /// The colour expected on an unreached destination, black at alpha 0.6.
    /// </summary>
    private static readonly Color Dimmed = new(0f, 0f, 0f, 0.6f);

    [Fact]
    public void The_panel_dims_and_untitles_unreached_destinations_and_lights_and_titles_reached_ones()
    {
        using var game = new TeleportRooms("2", store =>
        {
            store.SetInt(ProgressKeys.CheckPoint(1), 1);
            store.SetInt(ProgressKeys.CheckPoint(4), 1);
            store.SetInt(ProgressKeys.CheckPoint(8), 1);
        });
        Assert.False(game.Panel.ActiveSelf);

        game.OpenPanel();

        var english = ShippedTables.Parse("English", new GameLog());
        for (var i = 0; i < TeleportationScript.DestinationCount; i++)
        {
            // The stored checkpoints 1, 4 and 8 are the indexes 0, 3 and 7.
            var reached = i is 0 or 3 or 7;
            Assert.Equal(reached, game.Teleport.visitedCheckPoints[i]);
            Assert.Equal(reached ? TeleportationScript.ReachedColor : Dimmed, game.Button(i).Color);
            Assert.Equal(reached, game.Title(i).Enabled);
            // Titles use consecutive text keys, key_170 for destination 0 up to key_177 for
            // destination 7. The text is filled in for unreached destinations too; only Enabled
            // hides it.
            Assert.Equal(ShippedTables.AsLabel(english["key_" + (170 + i)]), game.Title(i).Text);
        }
        Assert.True(game.Camera.lockInput);
    }

    [Fact]
    public void Opening_the_map_closes_an_open_bag_and_keeps_the_bag_button_off_until_the_map_closes()
    {
        using var game = new TeleportRooms("2");
        var inventory = game.Camera.theInventoryScript!;
        var bag = inventory.inventoryBagButtonImage!;
        game.Host.PressButton(InventoryBuilder.BagButtonName);
        game.Host.RunFrames(10);
        Assert.True(inventory.inventoryIsOpen);

        // The map's own click, as its button makes it.
        game.Teleport.justClickedOpenTelerportation();
        game.Host.RunFrames(10);

        Assert.True(game.Panel.ActiveSelf);
        Assert.False(inventory.inventoryIsOpen);
        Assert.False(bag.Enabled);
        // A click where the bag button was reaches no bag.
        game.Host.Tap(bag.Rect.ScreenRect.Center);
        game.Host.RunFrames(10);
        Assert.False(inventory.inventoryIsOpen);

        // The map button toggles, and OpenPanel fails if its press leaves the panel closed. It can
        // be used here because the tap at the bag's place fell beside the panel and closed it.
        game.OpenPanel();
        game.Host.PressButton(TeleportPanelBuilder.MapButtonName);

        Assert.False(game.Panel.ActiveSelf);
        Assert.True(bag.Enabled);
        game.Host.PressButton(InventoryBuilder.BagButtonName);
        game.Host.RunFrames(10);
        Assert.True(inventory.inventoryIsOpen);
    }

    [Fact]
    public void A_checkpoint_reached_while_the_panel_was_closed_shows_lit_when_it_opens_again()
    {
        using var game = new TeleportRooms("2");
        game.OpenPanel();
        Assert.False(game.Teleport.visitedCheckPoints[2]);

        game.Host.PressButton(TeleportPanelBuilder.MapButtonName);
        Assert.False(game.Panel.ActiveSelf);
        Assert.False(game.Camera.lockInput);
        // Stored while the panel is closed, so the destination lights up only if opening reads the
        // checkpoints again.
        game.Prefs.SetInt(ProgressKeys.CheckPoint(3), 1);
        game.OpenPanel();

        Assert.True(game.Teleport.visitedCheckPoints[2]);
        Assert.Equal(TeleportationScript.ReachedColor, game.Button(2).Color);
    }

    [Fact]
    public void An_unreached_destination_does_nothing_when_tapped()
    {
        using var game = new TeleportRooms("2", store => store.SetInt(ProgressKeys.CheckPoint(2), 1));
        // Taken once the room has loaded, so anything the room stored on entry is not mistaken for
        // an effect of the tap.
        var startBefore = game.Prefs.GetInt(ProgressKeys.StartingLocation);
        game.OpenPanel();

        // Only checkpoint 2, destination 1, is reached, so destination 0 is a dimmed one.
        game.ChooseDestination(0);
        game.RunUntilLoadedOrTimeout("Room_2");

        Assert.Equal("Room_2", game.SceneName);
        Assert.True(game.Panel.ActiveSelf);
        Assert.Equal(startBefore, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.False(game.TopShown);
        Assert.Null(game.Teleport.loading);
    }

    /// <summary>
    /// Destinations and rooms do not run in step: 3 and 6 both lead to Room_4, at movers 1 and 23.
    /// </summary>
    [Theory]
    [InlineData(0, "Room_1", 15)]
    [InlineData(3, "Room_4", 1)]
    [InlineData(6, "Room_4", 23)]
    [InlineData(4, "Room_5", 3)]
    public void A_reached_destination_loads_its_room_with_the_camera_at_its_mover(int destination, string room, int mover)
    {
        using var game = new TeleportRooms("2", store => store.SetInt(ProgressKeys.CheckPoint(destination + 1), 1));
        game.OpenPanel();

        game.ChooseDestination(destination);
        // The mover is stored by the click itself, ahead of the load, because the new room needs
        // it to place its camera.
        Assert.Equal(mover, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        // The panel stays open and the room playable until the new room replaces it.
        Assert.Equal("Room_2", game.SceneName);
        Assert.True(game.Panel.ActiveSelf);
        game.RunUntilLoadedOrTimeout("Room_2");

        Assert.Equal(room, game.SceneName);
        // Looked up after the load, so that the pose comes from the new room's movers and not from
        // those of Room_2.
        var parent = game.Host.Runtime.Scenes.FindWithTag(MoverParent.ObjectTag)!.GetComponent<MoverParent>()!;
        Assert.Equal(parent.movers[mover].Pose.Position, game.Camera.Transform.Position);
        Assert.False(game.Panel.ActiveSelf);
    }

    [Fact]
    public void A_destination_whose_room_is_not_in_the_scene_list_logs_and_the_room_stays()
    {
        using var game = new TeleportRooms("2", store => store.SetInt(ProgressKeys.CheckPoint(8), 1));
        game.OpenPanel();

        // Destination 7 leads to Room_8, while the test game has rooms only up to LastRoom, 7. The
        // destination counts as reached, so the choice gets as far as the load and fails there.
        game.ChooseDestination(7);
        game.RunUntilLoadedOrTimeout("Room_2");

        Assert.Equal("Room_2", game.SceneName);
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("\"Room_8\" is not in the scene list", StringComparison.Ordinal));
    }

    [Theory]
    // The crypt at list position 7 holds the player whatever the temple's keys say.
    [InlineData("7", 0, 0, true)]
    [InlineData("7", 1, 1, true)]
    // The temple at position 4 holds only while the circuit (81) is connected and the stair (52) is not out.
    [InlineData("4", 1, 0, true)]
    [InlineData("4", 0, 0, false)]
    [InlineData("4", 1, 1, false)]
    [InlineData("4", 0, 1, false)]
    // The same keys elsewhere hold nobody.
    [InlineData("3", 1, 0, false)]
    public void Some_places_refuse_every_teleport_with_text_59_and_load_nothing(string room, int circuit, int stair, bool refused)
    {
        using var game = new TeleportRooms(room, store =>
        {
            store.SetInt(ProgressKeys.CheckPoint(2), 1);
            store.SetInt(ProgressKeys.PuzzleID(81), circuit);
            store.SetInt(ProgressKeys.PuzzleID(52), stair);
        });
        var here = "Room_" + room;
        var startBefore = game.Prefs.GetInt(ProgressKeys.StartingLocation);
        game.OpenPanel();

        // Destination 1 leads to mover 2 of Room_2. No row starts in that room, so a change of
        // scene name shows that the teleport went through.
        game.ChooseDestination(1);
        // These four values are read before more frames run. Panel, Camera and the top text are
        // looked up in the current scene, so after a successful load they would describe the new
        // room.
        var panelOpenAfterChoice = game.Panel.ActiveSelf;
        var lockedAfterChoice = game.Camera.lockInput;
        var topShown = game.TopShown;
        var topText = game.TopText;
        game.RunUntilLoadedOrTimeout(here);

        // A refusal closes the panel, unlocks the view and shows the notice within the click, and
        // it leaves the starting location and the load untouched.
        if (refused)
        {
            Assert.Equal(here, game.SceneName);
            Assert.False(panelOpenAfterChoice);
            Assert.False(lockedAfterChoice);
            Assert.True(topShown);
            Assert.Equal(ShippedTables.Parse("English", new GameLog())["key_59"], topText);
            Assert.Equal(startBefore, game.Prefs.GetInt(ProgressKeys.StartingLocation));
            Assert.Null(game.Teleport.loading);
        }
        else
        {
            Assert.Equal("Room_2", game.SceneName);
            Assert.Equal(2, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        }
    }

    [Fact]
    public void A_refusal_notice_closes_by_itself()
    {
        using var game = new TeleportRooms("7", store => store.SetInt(ProgressKeys.CheckPoint(1), 1));
        game.OpenPanel();
        game.ChooseDestination(0);
        Assert.True(game.TopShown);

        // No press is made in these 9.2 s, so only the passing of time can close the notice.
        game.Host.RunSeconds(9.2f);

        Assert.False(game.TopShown);
    }

    [Fact]
    public void A_press_beside_the_open_panel_closes_it_and_gives_the_view_back_but_a_press_on_it_does_not()
    {
        using var game = new TeleportRooms("2");
        game.OpenPanel();

        game.Host.PressButton(TeleportPanelBuilder.PanelName);
        Assert.True(game.Panel.ActiveSelf);
        Assert.True(game.Camera.lockInput);

        // This point must lie outside the panel. If the panel is moved or widened over it, the tap
        // counts as a press on the panel and the test fails.
        game.Host.Tap(new System.Numerics.Vector2(1200f, 360f));

        Assert.False(game.Panel.ActiveSelf);
        Assert.False(game.Camera.lockInput);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_destination_outside_the_eight_is_refused_with_a_log_line(int destination)
    {
        using var game = new TeleportRooms("2");
        game.OpenPanel();

        // The buttons cover only 0 to 7, so the nearest values on either side are passed to the
        // click handler directly.
        game.Teleport.justClickedThisTeleportation(destination);
        game.Host.RunFrames(3);

        Assert.Equal("Room_2", game.SceneName);
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("there is no destination " + destination, StringComparison.Ordinal));
    }
}
