/*
 * Tests the waterworks room in a headless host: its start, its graph of ways, how saved progress
 * is shown on entry, what it answers to moves made too early, and its letter reader and bell. Most
 * tests enter through WaterworksGame, whose callback writes progress into the store; they then
 * compare scene objects, stored keys and shown texts with what that progress calls for. The last
 * test builds its own host, because it needs a scene list without the main menu.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Manipulation;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(WaterworksCollection.Name)]
public sealed class Room12SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays = [[1, 2, 3], [0, 3], [0, 3], [0, 1, 2, 4, 6], [3, 5], [4, 6, 7], [3, 5], [5]];

    [Fact]
    public void The_room_starts_at_the_stair_foot_without_a_warning_and_records_nothing_of_the_story()
    {
        var before = new List<string>();
        using var game = WaterworksGame.Entered(store =>
        {
            ProgressResets.RunFirstStartInitialisation(store);
            ProgressResets.ResetForNewGame(store);
            // Room 2 and place 11 stand for the story's progress. This room has only movers 0 to
            // 7, so arriving at the entrance also shows that 11 was not taken as the place to
            // start.
            store.SetString(ProgressKeys.LastRoomLoaded, "2");
            store.SetInt(ProgressKeys.StartingLocation, 11);
            // Taken last, so the differences found below come from entering the room and not from
            // this preparation.
            before.AddRange(StoredValues.Of(store));
        });

        Assert.Empty(game.Complaints);
        Assert.Equal(Room12Viewpoints.Entrance, game.Here);
        Assert.Equal(game.Parent.movers[0].Pose.Position, game.Camera.Transform.Position);
        Assert.Equal(12, game.Camera.roomID);
        Assert.Equal(Room12Viewpoints.AllRound.XMax, game.Camera.rotation_deltaAllowedToDragXMax);
        var after = StoredValues.Of(game.Prefs);
        // Only the bar's string of the visit, the free-move rooms' reset flag and the language are new; the
        // story's last room, start place and visited rooms are as they were.
        Assert.Equal(
            [
                StoredValues.Text(ProgressKeys.CollectedItems, InventoryScript.StartValue),
                StoredValues.Int(ProgressKeys.Reset, 0),
                StoredValues.Text(ProgressKeys.Localization, "English"),
            ],
            after.Except(before));
        // The set difference is taken both ways. The one above finds entries added or changed,
        // this one entries removed or changed: a start place altered from 11 to 0 would leave its
        // new entry there and its old one here.
        Assert.Empty(before.Except(after));
        game.WalkTo(Room12Viewpoints.Basin);
        // Walking inside the room must leave the story's start place alone too.
        Assert.Equal(11, game.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Fact]
    public void Every_mover_lists_the_planned_ways_both_ways_and_only_the_start_moves_ways_are_open()
    {
        using var game = WaterworksGame.Entered();
        var movers = game.Parent.movers;

        // Checked first, since the loop uses each mover's id as an index into the planned table.
        Assert.Equal(PlannedWays.Length, movers.Length);
        for (var id = 0; id < movers.Length; id++)
        {
            // The flags are indexed by mover id and turned into a list of ids: mover 1, with flags
            // 0 and 3 set, gives [0, 3].
            var listed = Enumerable.Range(0, movers.Length).Where(other => movers[id].activateThese[other]).ToArray();
            Assert.Equal(PlannedWays[id], listed);
            // This would also catch a one-sided way written into the planned table itself, which
            // the comparison above would let through.
            Assert.All(listed, other => Assert.True(movers[other].activateThese[id], $"mover {id} lists {other}, but not the other way"));
            // The camera stands at mover 0, whose planned ways are 1, 2 and 3.
            Assert.Equal(id is 1 or 2 or 3, movers[id].IsTappable);
            Assert.Null(movers[id].myLevelLoader);
        }
        Assert.Equal(WaterworksKeys.AlcoveOpen, movers[Room12Viewpoints.WheelAlcove].onlyActiveIfPuzzleIDDone);
    }

    [Fact]
    public void A_finished_waterworks_is_found_finished_at_the_next_visit()
    {
        using var game = WaterworksGame.Entered(store =>
        {
            // Machines and puzzles are recorded under two different families of keys, and a
            // finished room needs both.
            foreach (var machine in (int[])[WaterworksKeys.PipesRun, WaterworksKeys.ValvesSet, WaterworksKeys.SluiceShut, WaterworksKeys.WheelTurning])
            {
                store.SetInt(ProgressKeys.ThisGameIsDone(machine), 1);
            }
            foreach (var puzzle in (int[])[WaterworksKeys.HandleOnHub, WaterworksKeys.FloatInGauge, WaterworksKeys.AlcoveOpen])
            {
                store.SetInt(ProgressKeys.PuzzleID(puzzle), 1);
            }
        });

        Assert.Empty(game.Complaints);
        // The last argument is a number of decimal places, here and in the other comparisons of
        // floats.
        Assert.Equal(Room12Machines.SlabClosed.Z + Room12Machines.SlabTravel, game.Find(Room12Machines.SlabName).Transform.Position.Z, 3);
        for (var id = 0; id < 9; id++)
        {
            var pipe = game.Find(Room12Machines.PipePrefix + id);
            Assert.False(pipe.GetComponent<Collider>()!.Enabled);
            // Pipes 0 and 6 rest at turn 1 and the other seven at 0. Their colliders are off, so a
            // tap can no longer turn them out of the solved layout.
            Assert.Equal(id is 0 or 6 ? 1 : 0, pipe.GetComponent<ButtonScript>()!.myRot);
        }
        for (var id = 1; id <= Room12Machines.SwitchCount; id++)
        {
            var switchObject = game.Find(Room12Machines.SwitchPrefix + id);
            // The solved pattern has the sprites of switches 1, 3 and 4 showing. Switch ids start
            // at 1, while pipe ids start at 0.
            Assert.Equal(id is 1 or 3 or 4, switchObject.GetComponent<ButtonScript>()!.mySprite!.ActiveSelf);
            Assert.False(switchObject.GetComponent<Collider>()!.Enabled);
        }
        // The two placed items show by exchange: the hand wheel is active and the valve handle is
        // not, the gauge slot is drawn and the brass float is inactive.
        Assert.True(game.Find(Room12Channel.HandWheelName).ActiveSelf);
        Assert.False(game.Find(Room12Machines.ValveHandleName).ActiveSelf);
        Assert.False(game.Find(Room12Machines.BrassFloatName).ActiveSelf);
        Assert.True(game.Find(Room12Machines.GaugeSlotName).GetComponent<Stonewake.Engine.Rendering.MeshRenderer>()!.Enabled);
        // Reopened, the drums stand free again.
        Assert.All(Enumerable.Range(0, 3), drum => Assert.True(game.Find(Room12Channel.DrumPrefix + (char)('A' + drum)).GetComponent<Collider>()!.Enabled));
        // One look cannot tell a turning wheel from a still one, so its rotation is compared
        // across half a second.
        var wheel = game.Find(Room12Channel.WaterWheelName).Transform.Rotation;
        game.Host.RunSeconds(0.5f);
        Assert.NotEqual(wheel, game.Find(Room12Channel.WaterWheelName).Transform.Rotation);
        Assert.True(game.Find(Room12Channel.GrilleName).Transform.Position.Y > 3f);
        game.WalkTo(Room12Viewpoints.Basin);
        game.WalkTo(Room12Viewpoints.SluiceDrums);
        game.WalkTo(Room12Viewpoints.HandWheel);
        // The alcove's mover depends on the AlcoveOpen puzzle, so this last walk shows that the
        // stored key opens the way as well as moving the slab.
        game.WalkTo(Room12Viewpoints.WheelAlcove);
    }

    [Fact]
    public void A_shut_sluice_waits_shut_until_the_great_wheel_turns()
    {
        // Only the sluice is stored as done, not the wheel. That is the difference from the
        // finished room above, where the drums can be touched again.
        using var game = WaterworksGame.Entered(store => store.SetInt(ProgressKeys.ThisGameIsDone(WaterworksKeys.SluiceShut), 1));

        for (var drum = 0; drum < 3; drum++)
        {
            // Drums are named by letter: 0, 1 and 2 give A, B and C.
            var drumObject = game.Find(Room12Channel.DrumPrefix + (char)('A' + drum));
            Assert.False(drumObject.GetComponent<Collider>()!.Enabled);
            // Each drum is restored half a turn away from its unrotated pose.
            Assert.Equal(180f, ManipulationMath.RotationAngle(Quaternion.Identity, drumObject.Transform.Rotation), 1);
        }
        Assert.True(game.Find(Room12Channel.GateName).Transform.Position.Y < 0f);
    }

    [Fact]
    public void The_switches_answer_only_with_the_water_running_and_the_hand_wheel_spins_back_when_turned_too_early()
    {
        using var game = WaterworksGame.Entered();
        game.WalkTo(Room12Viewpoints.SwitchPanel);
        game.TapThing(Room12Machines.SwitchPrefix + 2);
        Assert.Equal(game.Text(WaterworksSwitchPanel.NoPressureText), game.BottomText);

        var handWheel = game.Find(Room12Channel.HandWheelName);
        // The wheel is switched on directly, without its puzzle being solved, so that it can be
        // turned before its time.
        handWheel.SetActive(true);
        var turner = handWheel.GetComponent<RotateObjectUsingTouch>()!;
        // Setting the counter to the full number of turns takes the place of a long drag by the
        // player.
        turner.angleCounterForClamp = Room12TouchPieces.HandWheelTurns;
        game.Host.RunSeconds(0.3f);

        // An exact zero: within the 0.3 seconds the wheel has to be all the way back, not merely
        // on its way.
        Assert.Equal(0f, turner.angleCounterForClamp);
        Assert.Equal(game.Text(WaterworksSluice.TooEarlyText), game.BottomText);
        Assert.Equal(0, game.Key(WaterworksKeys.WheelTurning));
    }

    [Fact]
    public void The_letters_item_opens_the_letter_reader_over_a_still_view()
    {
        using var game = WaterworksGame.Entered(store => store.SetString(ProgressKeys.CollectedLetters, "X1100000"));
        game.Host.PressButton(InventoryBarBuilder.OpenButtonName);
        game.Host.RunFrames(20);
        var letters = game.Camera.Bar!.inventButtonList.First(b => b.ID == InventoryScript.LettersItem);

        // The item is tapped at its place on the screen, so the bar has to be open and laid out
        // first, hence the frames run above.
        game.Host.Tap(letters.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Host.RunFrames(20);

        // Inactive objects are included, so a reader that failed to open is still found and the
        // next assertion reports it.
        var reader = game.Host.Runtime.Scenes.FindComponent<LetterScript>(includeInactive: true)!;
        Assert.True(reader.amIShowing);
        Assert.False(game.Camera.Enabled);
        Assert.False(game.Camera.Bar.IsOpen);
        game.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
        Assert.True(game.Camera.Enabled);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Without_a_main_menu_to_go_back_to_the_bell_gives_the_view_back()
    {
        // With this room alone in the list, the bell's request for the main menu cannot succeed.
        var host = new HeadlessHost(new SceneList([new SceneDefinition(Room12Scene.Name, Room12Scene.Build)]), new HeadlessHostOptions());
        host.LoadScene(Room12Scene.Name);
        host.RunFrames(30);
        using var game = new WaterworksGame(host);

        game.TapThing(Room12Machines.BellName);
        host.RunSeconds(1f);

        Assert.Equal(Room12Scene.Name, game.SceneName);
        // The complaint is expected here, whereas other tests require that there be none.
        Assert.Contains(game.Complaints, l => l.Message.Contains("\"MainMenu\" is not in the scene list", StringComparison.Ordinal));
        // The lock, the loading icon and the black fade must all be undone after the failed load;
        // any one left on would keep the player from seeing or using the room.
        Assert.False(game.Camera.locked);
        Assert.False(game.Camera.spinLoadingIcon);
        Assert.Equal(0f, game.Camera.fadeBlackScreen!.FadeAlpha);
    }
}
