/*
 * Plays the Waterworks from the menu to the bell in one long test, set between two halves of a
 * story game that must come through untouched. The story is started and closed first, the hall is
 * then entered from the menu and its machines are worked in turn, and at the end the menu's
 * continue button must lead back to the same spot in the first room. The hosts share one data
 * folder, which is how progress passes from one to the next. The steps depend on their order,
 * since items taken early are used at later machines.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

[Collection(WaterworksCollection.Name)]
public sealed class WaterworksRouteTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from meeting in the same folder. Every host of the test opens on
    /// this path, and Dispose removes it.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "stonewake-waterworks-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_waterworks_play_through_from_the_menu_and_back_and_continue_still_leads_into_the_story()
    {
        // A story under way: a new game, the first steps of the stair hall, and the program closed there.
        using (var story = new RoomGame(OpenMenu()))
        {
            story.Host.PressButton(MainMenuScene.NewGameButtonName);
            story.ArriveIn(Room1Scene.Name);
            // Maren's first letter opens with the new game; it is read and put away first.
            story.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
            story.Host.RunFrames(10);
            story.DoubleTapMover(17);
            Assert.Equal(17, story.Here);
            story.TapObject(Room1Furnishings.CrankName);
        }
        // Read once the story's host is closed and before the hall's host opens; it is the figure
        // the stored play time must still equal after the visit.
        var playedBefore = StoredPlayTime();

        using var host = OpenMenu();
        host.PressButton(MainMenuScene.WaterworksButtonName);
        // Wrapped by hand instead of through Entered, which would load the room directly and skip
        // the menu's button. The host belongs to the using above, so the wrapper is not disposed
        // separately.
        var game = new WaterworksGame(host);
        Assert.True(host.RunUntil(() => game.SceneName == Room12Scene.Name, maxFrames: 600), "the waterworks never opened");
        host.RunFrames(30);
        Assert.Equal(Room12Viewpoints.Entrance, game.Here);
        // The fixed stone round the machines is baked once; nothing the player does may move it.
        var stone = FixedStone.Of(host.Scene);
        foreach (var part in (string[])["Drum cradle", "Gate lintel", "Hub pier", "Wheel bearing", "Wheel chute", "Relief figure", Room12Machines.BoardName, "Switch stand", "Bell post", Room12Machines.BasinName, "Basin rim", "Basin spout", "Bronze pipe"])
        {
            Assert.True(stone.Holds(part), $"{part} is not baked with the waterworks' stone");
        }

        // The pipe board: slide the slab aside, take the valve handle, set the pipes as built.
        game.WalkTo(Room12Viewpoints.PipeBoard);
        game.DragThing(Room12Machines.SlabName, new Vector2(-300f, 0f), new Vector2(900f, 0f));
        // The stroke has to bring the slab to the very end of its travel, compared to three
        // decimals.
        Assert.Equal(Room12Machines.SlabClosed.Z + Room12Machines.SlabTravel, game.Find(Room12Machines.SlabName).Transform.Position.Z, 3);
        game.TapThing(Room12Machines.ValveHandleName);
        Assert.True(CollectedFlags.IsFound(game.Prefs.GetString(ProgressKeys.CollectedItems), WaterworksKeys.ValveHandleItem));
        game.TapAway();
        // Each pair is a pipe's number and how many taps it gets; number 4 is not in the list and
        // is left as the scene set it.
        foreach (var (pipe, taps) in (ReadOnlySpan<(int, int)>)[(1, 3), (2, 2), (3, 1), (5, 1), (6, 2), (7, 3), (8, 2)])
        {
            game.TapThing(Room12Machines.PipePrefix + pipe, taps);
        }
        host.RunSeconds(0.5f);
        Assert.Equal(1, game.Key(WaterworksKeys.PipesRun));
        Assert.Equal(game.Text(WaterworksPipeBoard.SolvedText), game.BottomText);

        // The float that came up in the basin goes into the gauge.
        game.WalkTo(Room12Viewpoints.Basin);
        game.TapThing(Room12Machines.BrassFloatName);
        game.DropItemOn(WaterworksKeys.BrassFloatItem, Room12Machines.GaugeSlotName);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(WaterworksKeys.FloatInGauge)));

        // The drums roll shut under the finger, one stroke down each.
        game.WalkTo(Room12Viewpoints.SluiceDrums);
        for (var drum = 0; drum < Room12Channel.DrumZ.Length; drum++)
        {
            // The letter follows the index, 0 for A and 1 for B. Screen y grows upwards, so a
            // stroke down is negative, and the finger is held for 2 frames at its end instead of
            // the usual 30.
            game.DragThing(Room12Channel.DrumPrefix + (char)('A' + drum), Vector2.Zero, new Vector2(0f, -420f), holdFrames: 2);
        }
        host.RunSeconds(0.5f);
        Assert.Equal(1, game.Key(WaterworksKeys.SluiceShut));

        // The valve table's pattern on the switches: the first, third and fourth raised.
        game.WalkTo(Room12Viewpoints.Basin);
        game.WalkTo(Room12Viewpoints.SwitchPanel);
        foreach (var id in (ReadOnlySpan<int>)[1, 3, 4])
        {
            game.TapThing(Room12Machines.SwitchPrefix + id);
        }
        Assert.Equal(1, game.Key(WaterworksKeys.ValvesSet));

        // The handle on the hub, and the hand-wheel twice round: the great wheel turns.
        game.WalkTo(Room12Viewpoints.Basin);
        game.WalkTo(Room12Viewpoints.SluiceDrums);
        game.WalkTo(Room12Viewpoints.HandWheel);
        game.DropItemOn(WaterworksKeys.ValveHandleItem, Room12Channel.HubName);
        // Dropping the handle must have switched the hand-wheel on before the next step can press
        // it.
        Assert.True(game.Find(Room12Channel.HandWheelName).ActiveSelf);
        // TurnHandWheel stops without failing after 3000 frames, so it is the WheelTurning key
        // below that proves the turn was made.
        game.TurnHandWheel(Room12TouchPieces.HandWheelTurns);
        host.RunSeconds(0.5f);
        Assert.Equal(1, game.Key(WaterworksKeys.WheelTurning));
        Assert.Equal(game.Text(CameraScript_L3.FinalText), game.BottomText);
        game.WalkTo(Room12Viewpoints.WheelAlcove);

        // A note from the inscription wall, then up the stair by the bell.
        game.WalkTo(Room12Viewpoints.HandWheel);
        game.WalkTo(Room12Viewpoints.InscriptionWall);
        game.TapThing(Room12Machines.StudPrefix + WaterworksInscriptions.ValveTableNote);
        // Inactive objects are searched too, so finding the notepad does not depend on its being
        // shown; IsOpen decides that.
        var notepad = host.Runtime.Scenes.FindComponent<NotepadScript>(includeInactive: true)!;
        Assert.True(notepad.IsOpen);
        Assert.Equal(WaterworksInscriptions.ValveTableNote, notepad.NoteShowing);
        host.PressButton(NotepadBuilder.BackName);
        host.RunFrames(10);
        game.WalkTo(Room12Viewpoints.Basin);
        game.WalkTo(Room12Viewpoints.Entrance);
        // Checked while the hall is still loaded, because the bell replaces the scene.
        Assert.Empty(game.Complaints);
        Assert.Empty(stone.Changes());
        game.TapThing(Room12Machines.BellName);

        Assert.True(host.RunUntil(() => game.SceneName == MainMenuScene.Name, maxFrames: 600), "the bell never led back to the menu");
        host.RunFrames(2);
        foreach (var machine in (ReadOnlySpan<int>)[WaterworksKeys.PipesRun, WaterworksKeys.ValvesSet, WaterworksKeys.SluiceShut, WaterworksKeys.WheelTurning])
        {
            Assert.Equal(1, game.Key(machine));
        }
        // Compared exactly, so any time in the hall that was added to the story's clock would fail
        // here.
        Assert.Equal(playedBefore, game.Prefs.GetFloat(ProgressKeys.TimePlayed));

        // The same running host is now seen as a story room, so continuing starts from the
        // preferences the hall has just used.
        var back = new RoomGame(host);
        host.PressButton(MainMenuScene.ContinueButtonName);
        back.ArriveIn(Room1Scene.Name);
        // Mover 17 is where the story was left, and the last room must still be 1: the visit to
        // the hall may replace neither.
        Assert.Equal(17, back.Here);
        Assert.Equal(back.Mover(17).Pose.Position, back.Camera.Transform.Position);
        Assert.Equal("1", back.Prefs.GetString(ProgressKeys.LastRoomLoaded));
    }

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, as it can be if the test failed
        // before anything was stored.
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    private float StoredPlayTime()
    {
        // Opens a host just to read the stored value and closes it again, so that only one host at
        // a time uses the folder.
        using var peek = OpenMenu();
        return peek.Runtime.Prefs.GetFloat(ProgressKeys.TimePlayed);
    }

    private HeadlessHost OpenMenu()
    {
        // The caller owns the host and must dispose it. Without the shared DataFolder the story's
        // progress would not be found by the later hosts.
        var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { DataFolder = _dataFolder });
        host.LoadScene(MainMenuScene.Name);
        host.RunFrames(2);
        return host;
    }
}
