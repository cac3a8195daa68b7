/*
 * Plays the crypt in a headless game, from a store prepared with a starting viewpoint and the keys
 * already earned, and checks what the player would see, hear and have saved. The tests cover the
 * viewpoint graph, each machine alone, the room found solved, its exits and both full visits.
 * Room7Walk holds the longer sequences of moves, and RoomGame does the tapping, dragging and
 * waiting. Exits go through ArrivesIfBuilt, which accepts a destination missing from the scene
 * list as long as the game logs it.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles;
using Stonewake.Game.Tests.Route;
using Crypt = Stonewake.Game.Content.Rooms.Builders.Room7Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room7SceneTests
{
    // The viewpoint graph of the room plan, by mover id; m10 is the stair back up to the cistern.
    private static readonly int[][] PlannedWays =
    [
        [1, 10], [0, 2, 3, 4, 5, 6, 9, 11], [1, 3], [1, 2], [1], [1], [1, 7], [6, 8], [7], [1], [0], [1],
    ];

    [Fact]
    public void The_crypt_builds_and_starts_without_a_warning_dark_until_the_lantern_hangs()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot), Room7Scene.Name);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Crypt.Count, game.Parent.movers.Length);
        Assert.Equal(Crypt.StairFoot, game.Here);
        Assert.Equal("7", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("7")));
        // The store holds no puzzle key here, so the lantern and its glow must both be inactive;
        // the first visit turns the glow on.
        Assert.False(game.Find(Room7Furnishings.HungLanternName).ActiveInHierarchy);
        Assert.False(game.Find(Room7Furnishings.LanternGlowName).ActiveInHierarchy);
        // Water drips in the dark from the moment the crypt is entered.
        Assert.Contains(EventClips.DripLoopName, Played(game));
        Assert.True(game.Find(Room7Puzzles.DripsName).GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Every_mover_lists_all_twelve_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot), Room7Scene.Name);

        game.AssertPlannedWays(PlannedWays);
        // Movers without a note or a condition must hold 0, so the default arms below also catch a
        // number set on the wrong viewpoint.
        for (var id = 0; id < Crypt.Count; id++)
        {
            var mover = game.Mover(id);
            // The compass does not answer in the crypt: no checkpoint anywhere.
            Assert.Equal(0, mover.checkPointID);
            Assert.Equal(id switch { Crypt.Epitaph => 6, Crypt.StarCeiling => 5, _ => 0 }, mover.noteID);
            Assert.Equal(id switch { Crypt.StarCeiling => 100, Crypt.WheelChamber => 18, Crypt.LiftCabin => 101, _ => 0 }, mover.onlyActiveIfPuzzleIDDone);
        }
        Assert.Equal("Room_5", game.Mover(Crypt.StairUp).myLevelLoader!.levelToLoad);
        Assert.Equal(15, game.Mover(Crypt.StairUp).myLevelLoader!.startingLocation);
    }

    // The scene list has the rooms in the plan's order, so the crypt comes to position 7 as the rooms before it join.
    [Fact]
    public void The_map_opened_in_the_crypt_at_its_planned_place_in_the_scene_list_refuses_with_text_59()
    {
        // Two lists are used: the planned one fixes the crypt's position, while the shipped one
        // need only keep the same relative order and may leave rooms out.
        var planned = PlannedScenes.Create();
        Assert.Equal(TeleportationScript.CryptScenePosition, planned.IndexOf(Room7Scene.Name));
        var shipped = GameScenes.CreateList();
        // Starting at -1 lets a scene at place 0 pass. A scene unknown to the plan also gets -1
        // from Array.IndexOf and fails, because each place must be strictly greater than the last.
        var last = -1;
        for (var i = 0; i < shipped.Count; i++)
        {
            var place = Array.IndexOf(PlannedScenes.Order, shipped[i].Name);
            Assert.True(place > last, $"{shipped[i].Name} stands out of the plan's order");
            last = place;
        }
        using var game = new RoomGame(planned, CryptStores.At(Crypt.Nave, ProgressKeys.CheckPoint(2)), Room7Scene.Name);

        game.Host.PressButton(TeleportPanelBuilder.MapButtonName);
        game.Host.RunFrame();
        game.Host.PressButton(TeleportPanelBuilder.DestinationName(1));
        game.Host.RunFrames(30);

        Assert.Equal(Room7Scene.Name, game.SceneName);
        Assert.False(game.Find(TeleportPanelBuilder.PanelName).ActiveSelf);
        Assert.True(game.TopShown);
        Assert.Equal(game.Notice("key_59"), game.TopText);
        // The stored location is still the nave, so the refused journey left nothing behind that
        // would move the player on the next start.
        Assert.Equal(Crypt.Nave, game.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    /// <summary>
    /// The lift door appears twice because two separate objects, the door and its face, must give
    /// the same remark and fall silent with the same puzzle.
    /// </summary>
    [Theory]
    [InlineData(Crypt.StairFoot, Room7Furnishings.LanternHookName, 130, 100)]
    [InlineData(Crypt.ChestCloseUp, Room7Furnishings.ChestFrontName, 131, 62)]
    [InlineData(Crypt.VasePlinth, Room7Machines.PlinthStoneName, 132, 18)]
    [InlineData(Crypt.LiftDoor, Room7Machines.LiftDoorName, 133, 101)]
    [InlineData(Crypt.LiftDoor, Room7Machines.LiftDoorFaceName, 133, 101)]
    [InlineData(Crypt.WheelChamber, Room7Machines.WheelName, 134, 42)]
    public void A_remark_speaks_until_its_puzzle_is_done(int from, string thing, int text, int puzzle)
    {
        // The wheel chamber is stood in once the bars have slid aside.
        string[] before = from == Crypt.WheelChamber ? [ProgressKeys.PuzzleID(Crypt.BarsOpenPuzzle)] : [];
        using var game = new RoomGame(CryptStores.At(from, before), Room7Scene.Name);
        var remark = game.Text("key_" + text);

        game.TapObject(thing);
        Assert.True(game.BottomShown);
        Assert.Equal(remark, game.BottomText);

        // The key is written straight to the store and the room entered again, so the second tap
        // meets a room that started with the puzzle done.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(puzzle), 1);
        game.Enter();
        game.Host.RunSeconds(6f);
        game.TapObject(thing);
        // Only the same remark still showing fails. The tap may bring up another text or none,
        // since a solved thing can answer in a different way.
        Assert.False(game.BottomShown && game.BottomText == remark, $"{thing} still says its remark with {puzzle} done");
    }

    /// <summary>
    /// What decides is the set of levers left down, not the order. In 1,2,3,4,5,3,4 the levers 3
    /// and 4 are pressed twice and stand up again, leaving 1, 2 and 5; in 0,1,2,5 the extra lever 0
    /// stays down and the chest keeps shut.
    /// </summary>
    [Theory]
    // The epitaph's levers, in any order.
    [InlineData("1,2,5", true)]
    [InlineData("5,1,2", true)]
    // A lever pressed twice stands up again.
    [InlineData("1,1,2,5", false)]
    [InlineData("1,2,3,4,5,3,4", true)]
    [InlineData("1,2", false)]
    [InlineData("0,1,2,5", false)]
    public void The_chest_opens_on_the_levers_of_the_epitaph(string presses, bool opens)
    {
        using var game = new RoomGame(CryptStores.At(Crypt.ChestCloseUp), Room7Scene.Name);
        var levers = Array.ConvertAll(presses.Split(','), int.Parse);
        var lid = game.Find(Room7Furnishings.ChestLidName).Transform;
        var closed = lid.Rotation;
        // Lever 0 is read before any press and serves as the upright pose for all the levers
        // below, which holds only while they share one rest rotation.
        var upright = game.Find(Room7Furnishings.LeverPrefix + 0).Transform.Rotation;

        Room7Walk.ThrowLevers(game, levers);
        // The wait has to outlast the lid's whole swing, because the angle is compared with the
        // full LidSwing to within 1.5 degrees.
        game.Host.RunSeconds(3.5f);

        Assert.Equal(opens ? 1 : 0, game.PuzzleKey(ChestLeverGame.PuzzleNumber));
        Assert.Equal(opens ? ChestLeverGame.LidSwing : 0f, Angles.Between(closed, lid.Rotation), 1.5f);
        Assert.Equal(opens, game.Find(Room7Furnishings.BlueLensName).ActiveInHierarchy);
        if (!opens)
        {
            // Each lever stands as often as it was pressed tells: thrown down after an odd count.
            for (var i = 0; i < Room7Furnishings.LeverCount; i++)
            {
                var thrown = levers.Count(l => l == i) % 2 == 1;
                Assert.Equal(thrown ? ChestLeverGame.LeverThrow : 0f, Angles.Between(upright, game.Find(Room7Furnishings.LeverPrefix + i).Transform.Rotation), 0.01f);
            }
            return;
        }
        // Reached only when the chest opened: the lens must be there to take, and the lid must
        // have been heard.
        game.TapObject(Room7Furnishings.BlueLensName);
        game.AssertInTheBag(Room7Puzzles.BlueLensItem);
        Assert.Contains(LockClips.ChestLidName, Played(game));
    }

    [Fact]
    public void The_star_ceiling_is_reached_only_once_the_lantern_hangs_and_gives_note_five_and_the_star_key()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot, ProgressKeys.CollectedItem(Room7Puzzles.LanternItem)), Room7Scene.Name);
        game.DoubleTapMover(Crypt.Nave);
        // The nave leads to the star ceiling, but that mover waits for puzzle 100, which this
        // store lacks; the lantern is still in the bag.
        Assert.False(game.Mover(Crypt.StarCeiling).IsTappable);
        // Back to the stair foot, the viewpoint from which the first visit is walked.
        game.StepBack();

        Room7Walk.FirstVisit(game);

        Assert.True(game.Find(Room7Furnishings.LanternGlowName).ActiveInHierarchy);
        game.AssertSolved(Room7Puzzles.StarKeyPickUp);
        // The lift door counts as open when its renderer is off; the object itself is still found
        // by name.
        Assert.False(game.Find(Room7Machines.LiftDoorName).GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_vase_slides_the_bars_aside_and_the_chamber_behind_them_opens_only_once_they_have_arrived()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.VasePlinth, ProgressKeys.CollectedItem(Room7Puzzles.VaseItem)), Room7Scene.Name);
        var bars = game.Find(Room7Machines.BarsName);
        var closedAt = bars.Transform.Position;
        // The scene object is kept from the start, so that the moment it becomes active can be
        // watched while the machine runs.
        var behindTheBars = game.Mover(Crypt.WheelChamber).SceneObject;

        // The slot must be in view before the drag, since the vase is dropped at a place on the
        // screen.
        game.TurnUntilInView(game.Find(Room7Machines.PlinthSlotName).Transform.Position, toTheRight: true);
        game.PressBag();
        game.DragItemOnto(Room7Puzzles.VaseItem, Room7Machines.PlinthSlotName);

        game.AssertSolved(Crypt.BarsOpenPuzzle);
        // Placing the vase starts the camera's walk at once, while the chamber stays shut until
        // the machine has finished.
        Assert.True(game.Camera.movingCameraToNewMover);
        Assert.False(behindTheBars.ActiveSelf);
        // The comparison is exact, so the vase must end precisely on its target; a motion that
        // stopped merely close to it would use up the 900 frames and fail.
        Assert.True(game.Host.RunUntil(() => game.Find(Room7Machines.VaseOnPlinthName).Transform.Position == game.Find(Room7Machines.VaseTargetName).Transform.Position, maxFrames: 900));
        Assert.Equal(Crypt.BeforeTheBars, game.Here);
        Assert.False(behindTheBars.ActiveSelf);
        // The chamber opens in a later step than the vase's arrival. Once it does, the bars must
        // already stand exactly BarsSlide along x from where they were, with their collider off so
        // that they no longer block taps.
        Assert.True(game.Host.RunUntil(() => behindTheBars.ActiveSelf, maxFrames: 900));
        Assert.Equal(closedAt + new Vector3(Room7Machines.BarsSlide, 0f, 0f), bars.Transform.Position);
        Assert.False(bars.GetComponent<Collider>()!.Enabled);
        string[] machine = [LightClips.VaseSinkingName, LockClips.CupboardSlideName, MachineClips.BarScrapingName];
        // Filtering keeps the order of playing, so this asks that the vase, the slide and the
        // scraping are heard in that order and once each. Other sounds are ignored.
        Assert.Equal(machine, Played(game).Where(machine.Contains));
        game.WalkOnTo(Crypt.WheelChamber);
    }

    [Fact]
    public void The_wheels_touch_areas_answer_only_within_reach_and_held_there_they_set_the_blue_beam_on_its_mark()
    {
        // The bars, the gem and the lens are done beforehand, which leaves the distance to the
        // wheel as the only thing that differs between the two presses.
        using var game = new RoomGame(CryptStores.At(Crypt.BeforeTheBars, ProgressKeys.PuzzleID(Crypt.BarsOpenPuzzle), ProgressKeys.PuzzleID(TurningGemGame.BlueGem), ProgressKeys.PuzzleID(TurningGemGame.BlueLens)), Room7Scene.Name);
        var holder = game.Find(Room7Machines.GemHolderName).Transform;

        // From before the bars, five metres off, the palm does nothing.
        game.TurnUntilInView(game.Find(Room7Machines.TouchAreaPrefix + 1).Transform.Position, toTheRight: false);
        Room7Walk.HoldTheWheel(game, TurningGemGame.TurnRightID);
        Assert.Equal(Room7Machines.HolderStart, holder.Position);
        Assert.Equal(0, game.PuzzleKey(TurningGemGame.BlueSolved));

        // At the wheel, within √2 of it, the same press turns it until the beam locks on.
        game.TurnUntilInView(game.Mover(Crypt.WheelChamber).myCollider!.Transform.Position, toTheRight: false);
        game.DoubleTapMover(Crypt.WheelChamber);
        // Both sides are squared distances, so the limit must not be compared with a plain length
        // in metres.
        Assert.True(Vector3.DistanceSquared(game.Camera.Transform.Position, game.Find(Room7Machines.WheelName).Transform.Position) < TurningGemGame.TouchAreaSquaredDistance);
        Room7Walk.HoldTheWheel(game, TurningGemGame.TurnRightID);

        game.AssertSolved(TurningGemGame.BlueSolved);
        // Locking on needs the holder only within LockOnDistance of its target, hence a tolerance
        // here. In a room found solved it is placed exactly there.
        Assert.True(Vector3.Distance(holder.Position, Room7Machines.HolderTargetPosition) < TurningGemGame.LockOnDistance);
        Assert.Equal(game.Text("key_33"), game.BottomText);
        var beam = game.Find(Room7Machines.BeamAfterLensName).GetComponent<LineRenderer>()!;
        Assert.Equal(BeamLines.Blue, beam.Color);
        // The last point of the line is where the beam leaves the chamber, so the drawn beam must
        // reach all the way to the exit.
        Assert.Equal(Room7Machines.BeamExitPosition, beam.Positions[^1]);
        Assert.True(game.Find(Room7Machines.StrikeGlowName).ActiveSelf);
        Assert.Contains(LightClips.BeamHumName, Played(game));
    }

    [Fact]
    public void The_dull_gem_dropped_on_the_socket_says_it_needs_the_sun_first()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.WheelChamber, ProgressKeys.PuzzleID(Crypt.BarsOpenPuzzle), ProgressKeys.CollectedItem(Room7Puzzles.DullGemItem)), Room7Scene.Name);

        game.PressBag();
        game.DragItemOnto(Room7Puzzles.DullGemItem, Room7Machines.GemSocketName);

        Assert.Equal(game.Notice("key_125"), game.TopText);
        // A refused item is not used up: the dull gem goes back to the bag and the socket's key
        // stays 0, so the player can still have it charged.
        game.AssertInTheBag(Room7Puzzles.DullGemItem);
        Assert.Equal(0, game.PuzzleKey(TurningGemGame.BlueGem));
    }

    // Continued in the nave, where the vase's walk would lead (before the bars) and at the wheel itself.
    [Theory]
    [InlineData(Crypt.Nave)]
    [InlineData(Crypt.BeforeTheBars)]
    [InlineData(Crypt.WheelChamber)]
    public void The_crypt_found_with_everything_done_is_as_it_was_left_with_no_sound_but_its_loops_and_no_camera_move(int at)
    {
        using var game = new RoomGame(CryptStores.Solved(at, 100, 62, 74, 99, 18, 102, 101, 40, 41, 42), Room7Scene.Name);
        var lid = game.Find(Room7Furnishings.ChestLidName).Transform;
        // The mover's own pose is the reference. After ten frames the camera must match it
        // exactly, which shows that no walk began, even where solving the puzzle live would start
        // one.
        var pose = game.Mover(at).Pose;

        game.Host.RunFrames(10);

        Assert.Equal(at, game.Here);
        Assert.Equal(pose.Position, game.Camera.Transform.Position);
        Assert.Equal(pose.Rotation, game.Camera.Transform.Rotation);
        Assert.True(game.Find(Room7Furnishings.HungLanternName).ActiveInHierarchy);
        // The lid is already open when the room starts, so its closed rotation cannot be read from
        // the scene and is written out here as a yaw of 270 degrees.
        Assert.Equal(ChestLeverGame.LidSwing, Angles.Between(Euler.ToQuaternion(0f, 270f, 0f), lid.Rotation), 0.01f);
        // Things already taken are recognised by their disabled collider, which keeps them from
        // being tapped a second time; the star key is checked in the same way below.
        Assert.False(game.Find(Room7Furnishings.BlueLensName).GetComponent<Collider>()!.Enabled);
        Assert.Equal(game.Find(Room7Machines.VaseTargetName).Transform.Position, game.Find(Room7Machines.VaseOnPlinthName).Transform.Position);
        Assert.Equal(game.Find(Room7Machines.BarsTargetName).Transform.Position, game.Find(Room7Machines.BarsName).Transform.Position);
        Assert.True(game.Mover(Crypt.WheelChamber).SceneObject.ActiveSelf);
        Assert.False(game.Find(Room7Machines.LiftDoorName).GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(game.Find(Room7Furnishings.StarKeyName).GetComponent<Collider>()!.Enabled);
        Assert.Equal(Room7Machines.HolderTargetPosition, game.Find(Room7Machines.GemHolderName).Transform.Position);
        Assert.True(game.Find(Room7Machines.BeamAfterLensName).GetComponent<LineRenderer>()!.Enabled);
        // The beam hums on target and the water drips; nothing else sounds.
        Assert.Equal([LightClips.BeamHumName, EventClips.DripLoopName], Played(game).Order(StringComparer.Ordinal));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_lift_goes_to_the_well_court_on_button_two_ignores_button_one_and_climbs_to_the_sun_court_on_button_three()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.LiftCabin, ProgressKeys.PuzzleID(Crypt.LiftDoorOpenPuzzle)), Room7Scene.Name);
        var cabin = game.Find(Room7Machines.CabinName).Transform;
        var atRest = cabin.Position;

        // Three seconds are given to a button that must do nothing, so that a late start of the
        // cabin would still be noticed.
        game.TapObject(Room7Machines.LiftButtonPrefix + HissTrips.Down);
        game.Host.RunSeconds(3f);
        Assert.Equal(atRest, cabin.Position);
        Assert.Equal(Room7Scene.Name, game.SceneName);

        // Up to the sun court: the cabin climbs the sloping shaft with the view in it.
        Room7Walk.RideTheLift(game, HissTrips.Up, Room7Puzzles.SunCourtLiftCabin);
        Assert.True(cabin.Position.Y > atRest.Y + 1f && cabin.Position.Z < atRest.Z - 1f, $"the cabin is at {cabin.Position}");
        Assert.Equal("4", game.Find(Room7Puzzles.LiftName).GetComponent<LevelLoader>()!.roomToLoad);
        // Both outcomes are accepted. If Room_4 is in the scene list, the test ends with the
        // arrival there; otherwise the cabin must return to its exact resting place and then carry
        // the player to the well court.
        if (!ArrivesIfBuilt(game, "Room_4", Room7Puzzles.SunCourtLiftCabin))
        {
            // The court is not built yet: the cabin comes back down and the lift may be used again.
            Assert.True(game.Host.RunUntil(() => cabin.Position == atRest, maxFrames: 900), "the cabin never came back");
            game.Host.RunFrames(5);
            Room7Walk.RideTheLift(game, HissTrips.WellCourt, 4);
            game.ArriveIn(Room2Scene.Name);
            Assert.Equal(4, game.Here);
        }
    }

    [Fact]
    public void The_stair_leads_back_up_to_the_cisterns_ledge()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot), Room7Scene.Name);

        game.TurnUntilInView(game.Mover(Crypt.StairUp).myCollider!.Transform.Position, toTheRight: true);
        game.DoubleTapMover(Crypt.StairUp);

        // The target viewpoint is stored before the other room loads, since that is where the next
        // scene reads its starting place from.
        Assert.Equal(Crypt.CisternLedge, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        if (!ArrivesIfBuilt(game, "Room_5", Crypt.CisternLedge))
        {
            // With no room to go to, the player must still be in the crypt two seconds later and
            // free to act; input left locked would strand the game.
            game.Host.RunFrames(120);
            Assert.Equal(Room7Scene.Name, game.SceneName);
            Assert.False(game.Camera.lockInput);
        }
    }

    [Fact]
    public void The_first_visit_plays_from_the_cisterns_passage_to_the_lift()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot, ProgressKeys.CollectedItem(Room7Puzzles.LanternItem)), Room7Scene.Name);

        Room7Walk.FirstVisit(game);

        // Leaving by the lift may log a destination that is not in the scene list, so those lines
        // are set aside and anything else fails.
        Assert.Empty(ComplaintsBesidesRoomsToCome(game));
    }

    [Fact]
    public void The_second_visit_plays_from_the_cisterns_passage_to_the_blue_beam_and_the_lift()
    {
        // As the first visit left the crypt, with the gem charged in the galleries since.
        string[] keys =
        [
            .. new[] { 100, 62, 74, 102, 101, 27 }.Select(ProgressKeys.PuzzleID),
            ProgressKeys.CollectedItem(Room7Puzzles.BlueLensItem), ProgressKeys.CollectedItem(Room7Puzzles.ChargedGemItem),
        ];
        // Against the keys of the fully solved crypt, 99, 18, 40, 41 and 42 are still missing
        // here, so the bars and the beam remain to be done, with the lens and the charged gem in
        // the bag.
        using var game = new RoomGame(CryptStores.At(Crypt.StairFoot, keys), Room7Scene.Name);

        Room7Walk.SecondVisit(game);

        Assert.Empty(ComplaintsBesidesRoomsToCome(game));
    }

    /// <summary>
    /// Names come in the order they were played, which the tests of the machine's sounds rely on.
    /// The cast throws if the host runs with another audio backend.
    /// </summary>
    private static List<string> Played(RoomGame game) => ((NullAudioBackend)game.Host.Runtime.Audio).Played;

    // Where the room at the other end is built, the ride ends there; otherwise it is not, and the player stays.
    private static bool ArrivesIfBuilt(RoomGame game, string scene, int mover)
    {
        // The shipped scene list decides, so a room added to it is tested for a real arrival
        // without any change here. The mover is checked only in that case.
        if (GameScenes.CreateList().IndexOf(scene) < 0)
        {
            // The missing scene must be reported within 300 frames. The wording is matched
            // literally, here and in the filter below, so a changed log message has to be changed
            // in both.
            Assert.True(game.Host.RunUntil(() => game.Host.Log.Lines.Any(l => l.Message.Contains($"\"{scene}\" is not in the scene list", StringComparison.Ordinal)), maxFrames: 300));
            return false;
        }
        game.ArriveIn(scene);
        Assert.Equal(mover, game.Here);
        return true;
    }

    private static List<LogLine> ComplaintsBesidesRoomsToCome(RoomGame game) =>
        game.Complaints.FindAll(l => !l.Message.Contains("is not in the scene list", StringComparison.Ordinal));
}
