/*
 * Works the court's crane, cupboard, bricked arch, cauldron and lift through taps and drags, then
 * checks where the parts come to rest, which puzzle keys are written and which clips have sounded.
 * A test builds its RoomGame from a store made by At, which tells a story and then picks the
 * viewpoint; Room2Walk does the player's part, and frames are run until the motion is under way or
 * over. One test instead marks the puzzles solved beforehand and expects the finished court
 * without motion or machine sounds. The last one walks the ways between the viewpoints. Several
 * tests also require game.Complaints to be empty, so a logged warning can fail them.
 */
using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Storage;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The Well Court's machines worked by the player's own taps and drags, and found again as they were left.</summary>
public sealed class Room2MachineTests
{
    // The clips only the machines at work play; the drip (always) and a lit fire's crackle are the room's own sounds.
    private static readonly string[] MachineSounds =
    [
        MachineClips.CraneCreakName, MachineClips.WoodenGearName, MachineClips.StoneHatchName, MachineClips.LiftChainsName,
        EventClips.WallCrashName, EventClips.WaterPourName,
    ];

    /// <summary>
    /// Follows the crane through a full cycle, weight in and weight out. Ring and cradle are two
    /// separate transforms, so their arrival in the same frame has to be measured rather than taken
    /// for granted.
    /// </summary>
    [Fact]
    public void The_counterweight_lifts_the_chest_with_ring_and_cradle_arriving_together_and_taken_back_it_clears_its_key()
    {
        using var game = new RoomGame(At(Room2Viewpoints.CraneFoot, Room2Stores.WithTheCounterweightAndTheSunKey), Room2Scene.Name);
        var ring = game.Find(Room2Crane.RingName).Transform;
        var cradle = game.Find(Room2Crane.CradleName).Transform;
        var chest = game.Find(Room2Crane.HangingChestName);

        Room2Walk.DragOnto(game, Room2Puzzles.CounterweightItem, Room2Crane.CradleSlotName);

        game.AssertSolved(KranGame.CounterweightPlaced);
        Assert.Contains(MachineClips.CraneCreakName, Played(game));
        // Each holds the first frame in which its part stood exactly at its end, or null until
        // then. The loop gives up after 720 frames, twelve seconds at sixty a second.
        int? ringUp = null;
        int? cradleDown = null;
        for (var frame = 1; frame <= 720 && (ringUp is null || cradleDown is null); frame++)
        {
            game.Host.RunFrame();
            // Once set, ??= leaves the value alone: a ring that arrives in frame 300 keeps 300
            // while the loop waits for the cradle. The comparison is exact, so a motion that stops
            // just short of its end point counts as not arrived.
            ringUp ??= ring.Position == Room2Crane.RingHigh ? frame : null;
            cradleDown ??= cradle.Position == Room2Crane.CradleLow ? frame : null;
        }
        // Needed before the comparison: if neither part arrived, both would be null and the
        // equality would pass.
        Assert.NotNull(ringUp);
        Assert.Equal(ringUp, cradleDown);
        // The chest rose with the ring, still hanging under it.
        Assert.Equal(Room2Crane.RingHigh.Y - 0.55f, chest.Transform.Position.Y, 1e-3f);
        Assert.True(chest.CompareTag(CameraController_L1.InteractableTag));

        // Taken back, the weight is in the bag again, the crane's key is cleared and the ring sinks; the chest
        // that has been up stays within reach, and the cradle waits for a weight once more.
        Room2Walk.Tap(game, Room2Crane.CradleSlotName);
        // Read before the wait for the descent, so the key has to be cleared without waiting for
        // the ring to reach the bottom.
        Assert.Equal(0, game.PuzzleKey(KranGame.CounterweightPlaced));
        game.AssertInTheBag(Room2Puzzles.CounterweightItem);
        // The wait watches the cradle alone. The ring is checked straight afterwards with no
        // further frame, so it must be down by the time the cradle is up.
        Assert.True(game.Host.RunUntil(() => cradle.Position == Room2Crane.CradleHigh, maxFrames: 720));
        Assert.Equal(Room2Crane.RingLow, ring.Position);
        Assert.True(chest.CompareTag(CameraController_L1.InteractableTag));
        Assert.True(game.Find(Room2Crane.CradleSlotName).CompareTag(WaitingForObject.ObjectTag));
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// The cog is in the bag here but not on its hub. The press has to leave the hatch, the flask,
    /// the key and the gear's sound untouched and answer with nothing but a remark.
    /// </summary>
    [Fact]
    public void The_cupboard_button_without_the_cog_only_remarks_that_something_is_missing()
    {
        using var game = new RoomGame(At(Room2Viewpoints.Cupboard, Room2Stores.WithTheIronCog), Room2Scene.Name);
        var hatch = game.Find(Room2Cupboard.HatchName).Transform.Rotation;

        Room2Walk.Tap(game, Room2Cupboard.ButtonName);
        game.Host.RunFrames(30);

        Assert.True(game.BottomShown);
        // Remarks are numbered, and the text table is looked up by "key_" followed by that number.
        Assert.Equal(game.Text("key_" + SkapByWellGame_Room2.CogMissingText), game.BottomText);
        Assert.Equal(0, game.PuzzleKey(SkapByWellGame_Room2.PuzzleNumber));
        Assert.Equal(hatch, game.Find(Room2Cupboard.HatchName).Transform.Rotation);
        Assert.False(game.Find(Room2Cupboard.FlaskName).ActiveSelf);
        Assert.DoesNotContain(MachineClips.WoodenGearName, Played(game));
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Checks the cupboard twice, in the middle of its motion and after it, because a final
    /// position alone would not show whether the gear turned or the ropes kept up.
    /// </summary>
    [Fact]
    public void With_the_cog_on_its_hub_the_button_turns_the_gear_and_the_boxes_trade_places_on_their_ropes()
    {
        using var game = new RoomGame(At(Room2Viewpoints.Cupboard, Room2Stores.WithTheIronCog), Room2Scene.Name);
        var cupboard = game.Find(Room2Controllers.WellCupboardName).GetComponent<SkapByWellGame_Room2>()!;
        var left = game.Find(Room2Cupboard.LeftBoxName).Transform;
        var right = game.Find(Room2Cupboard.RightBoxName).Transform;
        var leftRope = game.Find(Room2Cupboard.LeftBoxName + " rope").GetComponent<LineRenderer>()!;
        var rightRope = game.Find(Room2Cupboard.RightBoxName + " rope").GetComponent<LineRenderer>()!;
        var gear = game.Find(Room2Cupboard.BigGearName).Transform;
        // The rest poses are taken before anything is touched, as the checks below are relative to
        // them.
        var gearAtRest = gear.Rotation;
        var leftAtRest = left.Position;
        var rightAtRest = right.Position;

        Room2Walk.DragOnto(game, Room2Puzzles.CogItem, Room2Cupboard.GearHubSlotName);
        // Taken after the cog is mounted but before the button is pressed, so a later difference
        // comes from the turning gear and not from putting the cog on.
        var cogAtRest = game.Find(Room2Cupboard.MountedCogName).Transform.Rotation;
        Room2Walk.Tap(game, Room2Cupboard.ButtonName);
        // Two seconds in, the boxes must still be moving; a much quicker machine would already be
        // at rest and fail the checks that follow.
        game.Host.RunFrames(120);

        // Under way: the gear and its cog turn, the north box sinks, the south one rises, each on its rope.
        Assert.True(cupboard.moveBoxes);
        Assert.True(cupboard.kuggeRotatingSoundPlayer!.mySource!.IsPlaying);
        Assert.Contains(MachineClips.StoneHatchName, Played(game));
        Assert.NotEqual(gearAtRest, gear.Rotation);
        Assert.NotEqual(cogAtRest, game.Find(Room2Cupboard.MountedCogName).Transform.Rotation);
        Assert.True(left.Position.Y < leftAtRest.Y && right.Position.Y > rightAtRest.Y, $"the boxes hang at {left.Position} and {right.Position}");
        // The last point of the rope has to equal the box's position exactly, so the line must be
        // updated in the same frame as the box. A rope one frame behind would fail here.
        Assert.Equal(left.Position, leftRope.GetPosition(leftRope.PositionCount - 1));
        Assert.Equal(right.Position, rightRope.GetPosition(rightRope.PositionCount - 1));

        // At rest again: each box where the other one started, the gear silent, the cupboard's key written.
        Assert.True(game.Host.RunUntil(() => !cupboard.moveBoxes, maxFrames: 1200), "the boxes never came to rest");
        // Only the heights are traded; X and Z stay each box's own, since the boxes hang on
        // separate ropes. With starting heights of 3 on the left and 1 on the right, the left box
        // ends at 1 and the right one at 3.
        Assert.Equal(new Vector3(leftAtRest.X, rightAtRest.Y, leftAtRest.Z), left.Position);
        Assert.Equal(new Vector3(rightAtRest.X, leftAtRest.Y, rightAtRest.Z), right.Position);
        Assert.Equal(left.Position, leftRope.GetPosition(leftRope.PositionCount - 1));
        // The same source was playing halfway through, so this shows that the end of the motion
        // stops it.
        Assert.False(cupboard.kuggeRotatingSoundPlayer.mySource.IsPlaying);
        game.AssertSolved(SkapByWellGame_Room2.PuzzleNumber);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// One blow has to do several things: record the puzzle, throw the bricks, remove the blocker,
    /// switch off the crack's collider and open the viewpoint in the cabin.
    /// </summary>
    [Fact]
    public void The_hammer_in_the_crack_throws_the_bricks_out_into_the_court_and_opens_the_cabin()
    {
        using var game = new RoomGame(At(Room2Viewpoints.BeforeTheArch, Room2Stores.WithTheHammer), Room2Scene.Name);
        // The places in the wall are kept from before the blow, so each brick is measured against
        // its own start.
        var inWall = new Vector3[Room2BrickedArch.BrickCount];
        for (var i = 0; i < inWall.Length; i++)
        {
            inWall[i] = game.Find(Room2BrickedArch.BrickPrefix + i).Transform.Position;
        }
        // The counterpart of the check after the blow; without it a cabin that stood open from the
        // beginning would pass.
        Assert.False(game.Mover(Room2Viewpoints.LiftCabin).IsTappable);

        Room2Walk.DragOnto(game, Room2Puzzles.HammerItem, Room2BrickedArch.CrackSlotName);
        game.Host.RunFrames(30);

        game.AssertSolved(SmashingBricksGame.PuzzleNumber);
        Assert.Contains(EventClips.WallCrashName, Played(game));
        for (var i = 0; i < inWall.Length; i++)
        {
            var brick = game.Find(Room2BrickedArch.BrickPrefix + i).Transform.Position;
            // The court lies towards smaller Z. A brick that started at Z 5 must be below 4.9
            // after half a second; one that merely dropped in place, or flew into the cabin,
            // fails.
            Assert.True(brick.Z < inWall[i].Z - 0.1f, $"brick {i} went from {inWall[i]} to {brick}, not out into the court");
        }
        // Checked while the bricks are still there, so the way opens with the blow and does not
        // wait for the rubble to be cleared.
        Assert.False(game.Find(Room2BrickedArch.BlockerName).ActiveInHierarchy);
        Assert.False(game.Find(Room2BrickedArch.CrackSlotName).GetComponent<Collider>()!.Enabled);
        Assert.True(game.Mover(Room2Viewpoints.LiftCabin).IsTappable);

        // The rubble is cleared away a little later, and the cabin is walked into.
        game.Host.RunFrames((int)(SmashingBricksGame.BricksLinger * 60f) + 10);
        // The wait is BricksLinger turned into frames at sixty a second, plus ten to get past the
        // end: a linger of 4 seconds would give 250. One brick is looked at as a sample.
        Assert.False(game.Find(Room2BrickedArch.BrickPrefix + 0).ActiveInHierarchy);
        Room2Walk.WalkTo(game, Room2Viewpoints.LiftCabin);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// The story has no water in the cauldron yet, so the drop on the logs must change nothing: no
    /// key, no fire, and a ring that cannot be collected.
    /// </summary>
    [Fact]
    public void The_tinderbox_is_refused_at_the_firewood_until_the_water_is_in()
    {
        using var game = new RoomGame(At(Room2Viewpoints.Cauldron, Room2Stores.WithTheCounterweightAndTheSunKey), Room2Scene.Name);

        Room2Walk.DragOntoTheLogs(game, Room2Puzzles.TinderboxItem);

        // A refusal must not use the item up, or it could not be tried again once the water is in.
        game.AssertInTheBag(Room2Puzzles.TinderboxItem);
        Assert.Equal(0, game.PuzzleKey(CauldronGame.FirePuzzle));
        Assert.False(game.Find(Room2Cauldron.FireName).ActiveSelf);
        Assert.False(game.Find(Room2Cauldron.RingName).CompareTag(CollectableScript.ObjectTag));
    }

    /// <summary>The lift of the well court, button by button: the room and the way the cabin sets off, or nothing.</summary>
    [Theory]
    [InlineData(HissTrips.Down, true, "Room_5", -1f)]
    [InlineData(HissTrips.WellCourt, true, null, 0f)]
    [InlineData(HissTrips.Up, true, "Room_6", 1f)]
    [InlineData(HissTrips.Down, false, null, 0f)]
    public void A_lift_button_sets_off_for_its_room_and_a_room_not_built_yet_gives_the_player_back(int button, bool keyIn, string? scene, float direction)
    {
        using var game = new RoomGame(At(Room2Viewpoints.LiftCabin, store =>
        {
            // The story comes first and the two keys after it, so the row decides about the lift's
            // key whatever the story wrote. The wall counts as broken, which makes the cabin a
            // place to stand in.
            Room2Stores.WithTheHammer(store);
            store.SetInt(ProgressKeys.PuzzleID(SmashingBricksGame.PuzzleNumber), 1);
            store.SetInt(ProgressKeys.PuzzleID(HissGame.KeyPuzzleNumber), keyIn ? 1 : 0);
        }), Room2Scene.Name);
        var lift = game.Find(Room2Controllers.LiftName).GetComponent<HissGame>()!;
        var cabin = game.Find(Room2LiftCabin.CabinName).Transform;
        // The eye is taken before the tap, as the ride is judged by how far it has moved.
        var eye = game.Camera.Transform.Position;

        Room2Walk.Tap(game, Room2LiftCabin.ButtonName(button));
        game.Host.RunFrames(60);

        // A null scene covers two cases: the button of the room the lift is already in, and a
        // button pressed without the key. Both must leave cabin and view exactly in place, without
        // the sound of chains and without a complaint.
        if (scene is null)
        {
            Assert.False(lift.moveHiss);
            Assert.Equal(Room2LiftCabin.CabinOrigin, cabin.Position);
            Assert.Equal(eye, game.Camera.Transform.Position);
            Assert.DoesNotContain(MachineClips.LiftChainsName, Played(game));
            Assert.Empty(game.Complaints);
            return;
        }
        // Under way, the view rides with the cabin.
        Assert.True(lift.moveHiss);
        // The sign is -1 below the starting place and 1 above it. A cabin that has not moved gives
        // 0, which matches neither row that reaches this point.
        Assert.Equal(direction, MathF.Sign(cabin.Position.Y - Room2LiftCabin.CabinOrigin.Y));
        // Distances travelled are compared, not heights, because the eye is above the cabin's
        // origin. If the cabin is 1.2 down, the eye must be 1.2 down as well, to within a
        // thousandth.
        Assert.Equal(cabin.Position.Y - Room2LiftCabin.CabinOrigin.Y, game.Camera.Transform.Position.Y - eye.Y, 1e-3f);
        Assert.Contains(MachineClips.LiftChainsName, Played(game));
        // The loader holds the bare room number, so "Room_5" is cut to "5" before comparing.
        Assert.Equal(scene["Room_".Length..], lift.myLevelLoader!.roomToLoad);
        // The row does not say whether its room exists. If it is built, the ride must end there;
        // if not, the lift has to bring the player back, so the test stays valid when a room is
        // added.
        if (RoomGame.IsBuilt(scene))
        {
            game.ArriveIn(scene);
            return;
        }
        // Both conditions matter: the cabin may be at rest while input is still locked, and the
        // second press below needs the lock gone.
        Assert.True(game.Host.RunUntil(() => !lift.moveHiss && !game.Camera.lockInput, maxFrames: 900), "the lift never came back");
        Assert.Equal(Room2LiftCabin.CabinOrigin, cabin.Position);
        Assert.Equal(eye, game.Camera.Transform.Position);
        // This branch expects a complaint, so the usual check for an empty list would be wrong
        // here.
        Assert.Contains(game.Complaints, line => line.Message.Contains($"\"{scene}\" is not in the scene list", StringComparison.Ordinal));
        // The buttons answer again: the player may press once more.
        Room2Walk.Tap(game, Room2LiftCabin.ButtonName(button));
        game.Host.RunFrames(30);
        Assert.True(lift.moveHiss);
    }

    /// <summary>
    /// Covers coming back to a court whose puzzles are done: the state must be set up from the
    /// stored keys on entering, not replayed. Positions, tags and active flags are compared with
    /// the ends the machines would have reached.
    /// </summary>
    [Fact]
    public void Every_solved_machine_of_the_court_is_found_open_on_entering_in_silence_with_the_camera_still()
    {
        using var game = new RoomGame(At(Room2Viewpoints.WellSouth, store =>
        {
            Room2Stores.DownForTheRedLens(store);
            // Going by the other checks on this room, 1 is the cog on its hub, 5 the chest's lock,
            // 6 the broken glass, and 45 what opens the viewpoint in the lift cabin.
            foreach (var id in new[] { 1, 2, 3, 4, 5, 19, 20, 45, 7, 6 })
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
            // Set back after the story and the loop, so that ring and flask are still there to be
            // taken and can be checked as collectable below.
            store.SetInt(ProgressKeys.PuzzleID(Room2Puzzles.RingPickUp), 0);
            store.SetInt(ProgressKeys.PuzzleID(Room2Puzzles.FlaskPickUp), 0);
        }), Room2Scene.Name);
        // A second of frames gives a machine that wrongly starts on entering time to move or be
        // heard.
        game.Host.RunFrames(60);

        // The cupboard: the boxes traded, the hatch swung out and up to the west, the oil inside.
        Assert.Equal(game.Find("Left box bottom").Transform.Position, game.Find(Room2Cupboard.LeftBoxName).Transform.Position);
        Assert.Equal(game.Find("Right box top").Transform.Position, game.Find(Room2Cupboard.RightBoxName).Transform.Position);
        var slab = game.Find("Hatch slab").Transform.Position;
        // West is towards smaller X. The slab must be past the hinge on that side and above it,
        // which tells an opened hatch from a shut one without fixing its exact angle.
        Assert.True(slab.X < Room2Cupboard.HatchHinge.X - 0.2f && slab.Y > Room2Cupboard.HatchHinge.Y, $"the hatch hangs at {slab}");
        Assert.True(game.Find(Room2Cupboard.FlaskName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Cupboard.FlaskName).CompareTag(CollectableScript.ObjectTag));
        // The crane up with the weight in the cradle, the chest down and open.
        Assert.Equal(Room2Crane.RingHigh, game.Find(Room2Crane.RingName).Transform.Position);
        Assert.Equal(Room2Crane.CradleLow, game.Find(Room2Crane.CradleName).Transform.Position);
        // With the weight in it the slot is something to collect, as the weight can be taken back.
        // An empty cradle carries the tag of a waiting slot instead.
        Assert.True(game.Find(Room2Crane.CradleSlotName).CompareTag(CollectableScript.ObjectTag));
        Assert.True(game.Find(Room2Crane.CradleSlotName).GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(game.Find(Room2Crane.HangingChestName).ActiveInHierarchy);
        // The shut and the open lid are separate objects, and the state is shown by which of them
        // is active.
        Assert.False(game.Find(Room2Crane.LockedLidName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Crane.OpenLidName).ActiveInHierarchy);
        // The cauldron boiled dry by its fire, the ring within reach.
        Assert.True(game.Find(Room2Cauldron.WaterInChuteName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Cauldron.FireName).ActiveInHierarchy);
        // Water in the chute and none in the cauldron tells a finished boil from one that has not
        // begun.
        Assert.False(game.Find(Room2Cauldron.WaterInCauldronName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Cauldron.RingName).CompareTag(CollectableScript.ObjectTag));
        // The wall gone, the cabin open, the key in the panel.
        for (var i = 0; i < Room2BrickedArch.BrickCount; i++)
        {
            // On entering, the bricks must be gone at once; the time they linger belongs to the
            // blow itself.
            Assert.False(game.Find(Room2BrickedArch.BrickPrefix + i).ActiveInHierarchy);
        }
        Assert.False(game.Find(Room2BrickedArch.BlockerName).ActiveInHierarchy);
        Assert.False(game.Find(Room2BrickedArch.CrackSlotName).GetComponent<Collider>()!.Enabled);
        Assert.True(game.Find(Room2LiftCabin.KeyInKeyholeName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Controllers.LiftName).GetComponent<HissGame>()!.hissKeyOpen);
        // The glass broken, the lens on the floor to be taken.
        Assert.False(game.Find(Room2Furnishings.GlassName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Furnishings.BrokenGlassName).ActiveInHierarchy);
        // Place and tag belong together: the lens has to be down from where it was and also open
        // to collecting.
        Assert.Equal(Room2Controllers.LensOnTheFloor, game.Find(Room2Furnishings.LensName).Transform.Position);
        Assert.True(game.Find(Room2Furnishings.LensName).CompareTag(CollectableScript.ObjectTag));

        Assert.All(MachineSounds, clip => Assert.DoesNotContain(clip, Played(game)));
        // The exact pose together with the travelling flag shows that no machine has pulled the
        // view away to display itself.
        Assert.Equal(game.Mover(Room2Viewpoints.WellSouth).Pose.Position, game.Camera.Transform.Position);
        Assert.False(game.Camera.movingCameraToNewMover);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Goes through the ways of one viewpoint in a single game, so the step back to the start is
    /// also what readies the next turn of the loop.
    /// </summary>
    [Theory]
    [MemberData(nameof(Standpoints))]
    public void Every_way_listed_from_a_viewpoint_can_be_turned_into_view_and_walked_there_and_back(int from)
    {
        using var game = new RoomGame(At(from, Room2Stores.DownForTheRedLens), Room2Scene.Name);
        // Indexed by mover id: ways[5] is true if viewpoint 5 can be reached from here.
        var ways = game.Mover(from).activateThese;

        for (var to = 0; to < ways.Length; to++)
        {
            // A mover with a level loader leads into another room, from where there would be no
            // stepping back to this viewpoint.
            if (!ways[to] || game.Mover(to).myLevelLoader is not null)
            {
                continue;
            }
            Room2Walk.WalkTo(game, to);
            game.StepBackTo(from);
        }
    }

    /// <summary>
    /// Yields a row for each viewpoint except the two that lead out of the court, so thirteen
    /// viewpoints give eleven rows. xUnit needs the member to be public and static.
    /// </summary>
    public static TheoryData<int> Standpoints()
    {
        var data = new TheoryData<int>();
        for (var id = 0; id < Room2Viewpoints.Count; id++)
        {
            if (id is not (Room2Viewpoints.WestPassage or Room2Viewpoints.BackToTheStair))
            {
                data.Add(id);
            }
        }
        return data;
    }

    /// <summary>
    /// Wraps a story so that the starting place is written last and wins over one the story may
    /// have set.
    /// </summary>
    private static Action<PreferenceStore> At(int mover, Action<PreferenceStore> story) => store =>
    {
        story(store);
        // Everything that opens a viewpoint of the court stays as the story left it; only the place changes.
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    /// <summary>
    /// The cast relies on the test host running with the null audio backend and throws with any
    /// other.
    /// </summary>
    private static List<string> Played(RoomGame game) => ((NullAudioBackend)game.Host.Runtime.Audio).Played;
}
