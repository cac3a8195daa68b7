/*
 * Checks the Flooded Cistern as a whole: its viewpoints, remarks, light, puzzles, sounds, lift and
 * the passage out. Tests start from a Room5Stores recipe that sets the viewpoint, the held items
 * and the puzzles already solved, then tap, drag and walk as the player would and read the scene
 * and the saved keys. Movement is awaited frame by frame with a limit. The small helpers at the
 * end wait until the drum or a ring has come to rest, because a tap made too early is lost. Where
 * a way leads to another room, ArrivesIfBuilt accepts both outcomes, arrival or a refused load,
 * depending on the scene list.
 */
using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Effects;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The static arrays are fixed expectations that the tests only read, so the tests may run in any
/// order.
/// </summary>
public sealed class Room5SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays =
    [
        [1], [0, 2, 3], [1, 3], [1, 2, 4, 7, 19], [3, 5, 6], [4], [4], [3, 8], [7, 9, 10, 11], [8],
        [8, 11], [8, 10, 12], [11, 13], [12, 14, 17, 18], [13, 15], [14, 16], [15], [13], [13], [3],
    ];

    [Fact]
    public void The_room_builds_and_starts_at_the_lift_without_a_warning_or_an_error_with_the_drips_heard_in_the_dark()
    {
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);

        // A few frames let the components start and the lasting sounds begin before they are
        // looked at.
        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room5Viewpoints.Count, game.Parent.movers.Length);
        Assert.Equal(Room5Viewpoints.LiftCabin, game.Here);
        Assert.Equal("5", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("5")));
        Assert.True(Source(game, Room5Puzzles.DripsName).IsPlaying);
        Assert.True(Source(game, Room5Lighting.DroneName).IsPlaying);
    }

    [Fact]
    public void The_viewpoints_are_the_planned_symmetric_graph_with_their_conditions_notes_checkpoint_and_exit()
    {
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);

        // The index into PlannedWays is the mover's id and the inner array lists where it leads:
        // mover 3 leads to 1, 2, 4, 7 and 19.
        game.AssertPlannedWays(PlannedWays);
        (int Mover, int Puzzle)[] conditions = [(3, 50), (8, 28), (12, 8), (15, 37), (16, 38)];
        for (var id = 0; id < Room5Viewpoints.Count; id++)
        {
            var mover = game.Mover(id);
            // Array.Find gives the default tuple (0, 0) when no entry matches, so a mover that is
            // not in the list is expected to carry 0, meaning no condition. Mover 8 is expected to
            // carry 28, mover 9 carries 0.
            Assert.Equal(Array.Find(conditions, c => c.Mover == id).Puzzle, mover.onlyActiveIfPuzzleIDDone);
            Assert.Equal(id == Room5Viewpoints.Crossing ? 5 : 0, mover.checkPointID);
            Assert.Equal(id switch { 5 => 10, 13 => 1, _ => 0 }, mover.noteID);
            // A loader anywhere else would take the player out of the room in the middle of a
            // walk.
            Assert.Equal(id == Room5Viewpoints.PassageToTheCrypt, mover.myLevelLoader is not null);
        }
        Assert.Equal("Room_7", game.Mover(16).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(16).myLevelLoader!.startingLocation);
        // The way beyond the scarab gate is not there at all until the gate has risen.
        Assert.False(game.Mover(Room5Viewpoints.BeyondTheGate).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, Room5Lighting.DarknessRemarkName, 0f, -1.6f, 0f, "key_110", false)]
    [InlineData(2, Room5Furnishings.BracketSlotName, 0f, 0f, 0f, "key_111", false)]
    [InlineData(4, Room5Machines.DrumPlinthName, 0f, 0f, 0f, "key_112", true)]
    [InlineData(7, Room5Machines.GateName, 0.8f, 1.6f, 0f, "key_113", true)]
    [InlineData(10, Room5Statue.StatueName, 0f, -0.6f, 0f, "key_114", true)]
    [InlineData(14, Room5Ledge.RungWallName, 0f, 0.5f, 0.55f, "key_115", true)]
    [InlineData(15, Room5Ledge.GrilleName, -1.05f, 0.6f, 0f, "key_116", true)]
    [InlineData(17, Room5Furnishings.BoatName, 0f, 0f, 0f, "key_118", true)]
    [InlineData(19, Room5Furnishings.PierWaterName, 0f, 0f, 0f, "key_119", true)]
    public void A_tapped_remark_shows_its_text(int from, string thing, float x, float y, float z, string key, bool mirrorPlaced)
    {
        // Only the first two remarks are met before the mirror is placed; the others are tapped
        // from viewpoints that need the lit hall.
        using var game = new RoomGame(Room5Stores.At(from, mirrorPlaced), Room5Scene.Name);

        // The offset moves the tap away from the thing's origin, to a spot that can be hit from
        // this viewpoint.
        game.TapNear(thing, new Vector3(x, y, z));

        // Checked before the text, so that a tap that hit nothing is reported with the thing's
        // name.
        Assert.True(game.BottomShown, $"{thing} said nothing");
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void Before_the_mirror_only_the_landing_and_the_bracket_are_lit_and_the_hall_beyond_is_dark()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.Landing, mirrorPlaced: false), Room5Scene.Name);
        var daylight = Daylight(game);

        Assert.Equal(0f, daylight.LitShare);
        Assert.Equal(Room5Lighting.DarkAmbient, game.Host.Scene.AmbientLight);
        Assert.True(game.Find(Room5Lighting.DarknessName).ActiveSelf);
        // None of the sunlit points may be on yet; the next test relies on them coming on one by
        // one.
        for (var i = 0; i < Room5Lighting.RayPath.Length; i++)
        {
            Assert.False(game.Find(Room5Lighting.SunlitPrefix + i).ActiveSelf);
        }
        Assert.True(game.Find(Room5Machines.CabinLampName).GetComponent<Engine.Rendering.Light>()!.IsActiveAndEnabled);
        Assert.True(game.Find(Room5Lighting.BracketLampName).GetComponent<Engine.Rendering.Light>()!.IsActiveAndEnabled);
        // The crossing waits for puzzle 50, the mirror, so the dark hall cannot be walked into.
        Assert.False(game.Mover(Room5Viewpoints.Crossing).IsTappable);
    }

    [Fact]
    public void The_mirror_throws_the_ray_a_streak_a_stretch_lights_each_point_it_reaches_and_the_darkness_gives_way_to_the_light()
    {
        // The mirror is in the bag and the player stands at its bracket, so one drag sets off the
        // whole chain: ray, lit points, retreating darkness, daylight.
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.Bracket, mirrorPlaced: false, holding: [Room5Tables.MirrorItem]), Room5Scene.Name);
        var mirror = game.Find(Room5Puzzles.SunShaftName).GetComponent<MirrorGame>()!;
        var daylight = Daylight(game);
        var drone = game.Find(Room5Lighting.DroneName).GetComponent<SoundLooper>()!;
        game.PressBag();
        game.DragItemOnto(Room5Tables.MirrorItem, Room5Furnishings.BracketSlotName);

        game.AssertSolved(Room5Viewpoints.MirrorPuzzle);
        Assert.True(game.Find(Room5Furnishings.MirrorOnBracketName).ActiveSelf);
        // The walk to the crossing starts by itself with the placing of the mirror; no mover was
        // tapped.
        Assert.True(game.Camera.movingCameraToNewMover);
        Assert.Same(game.Mover(Room5Viewpoints.Crossing), game.Camera.lastMoverClicked);

        // Each point lights up as the ray reaches it, in order, and the sunbeam follows the ray's head.
        var litOrder = new List<int>();
        // The condition is evaluated as the frames run and notes a point the first time it is
        // found lit, so the list keeps the order in which they came on. The list must fill within
        // 600 frames.
        Assert.True(game.Host.RunUntil(() =>
        {
            for (var i = 0; i < Room5Lighting.RayPath.Length; i++)
            {
                if (!litOrder.Contains(i) && game.Find(Room5Lighting.SunlitPrefix + i).ActiveSelf)
                {
                    litOrder.Add(i);
                }
            }
            return litOrder.Count == Room5Lighting.RayPath.Length;
        }, maxFrames: 600), $"only points {string.Join(", ", litOrder)} were lit");
        Assert.Equal([0, 1, 2, 3, 4], litOrder);
        // Five points, four streaks: each ended on the point its stretch leads to.
        Assert.Equal(Room5Lighting.RayPath.Length - 1, mirror.trailObject.Length);
        // Streak i runs from point i to point i + 1, so the first one ends on point 1 and the last
        // of the four on point 4. The positions must match exactly, without a tolerance.
        for (var i = 0; i < mirror.trailObject.Length; i++)
        {
            Assert.Equal(Room5Lighting.RayPath[i + 1], mirror.trailObject[i]!.Transform.Position);
        }
        // By now the ray has reached the last point, so the beam has a corner at each of the five.
        Assert.Equal(Room5Lighting.RayPath.Length, game.Find("Sunbeam").GetComponent<Engine.Rendering.LineRenderer>()!.PositionCount);

        Assert.True(game.Host.RunUntil(() => !game.Find(Room5Lighting.DarknessName).ActiveSelf, maxFrames: 600), "the darkness never went");
        // The drone may still be fading or already be silent at this moment, and either is right.
        Assert.True(drone.fadeOut || !drone.mySource!.IsPlaying);
        // The daylight takes its final values just after the darkness object goes, so two frames
        // are let pass before reading them.
        game.Host.RunFrames(2);
        Assert.Equal(1f, daylight.LitShare);
        var ambient = game.Host.Scene.AmbientLight;
        Assert.Equal(Room5Lighting.LitAmbient.B, ambient.B, 4);
        Assert.Equal(Room5Lighting.LitAmbient.R, ambient.R, 4);
        // The walk that began with the placing has ended, and it set the room's checkpoint on the
        // way.
        Assert.Equal(Room5Viewpoints.Crossing, game.Here);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(Room5Viewpoints.CheckPoint)));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_drum_goes_back_to_its_first_face_after_a_wrong_tile_and_the_inscribed_tiles_open_the_niche()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.DrumCloseUp, mirrorPlaced: true), Room5Scene.Name);
        var drum = game.Find(Room5Puzzles.TileDrumName).GetComponent<TurningCylinderGame>()!;
        var scarab = game.Find(Room5Machines.ScarabName);

        // The scarab lies in view behind its bars, but cannot be taken.
        game.TapObject(Room5Machines.ScarabName);
        // The pick-up key stays 0 because the grating in front of the scarab takes the tap; the
        // same tap succeeds at the end of this test.
        Assert.Equal(0, game.PuzzleKey(Room5Tables.ScarabPickUp));

        // The first three tiles of the right order; each one turns the drum on by a face, which
        // gives side 3 below.
        foreach (var tile in new[] { 0, 5, 7 })
        {
            Turn(game, drum, tile);
        }
        Assert.Equal(3, drum.currentSide);
        // Tile 9 is on the face before the player, but it is not the marked one: back to the first face.
        Turn(game, drum, 9);
        Assert.Equal(0, drum.currentSide);
        // The drum must really have turned back as well as its counter, or the tiles in view would
        // no longer match the side being judged.
        Assert.Equal(Quaternion.Identity, drum.mainCylinder!.Transform.Rotation, new QuaternionComparer());

        // The whole order again from the start, since the wrong tile threw away the three right
        // ones.
        foreach (var tile in new[] { 0, 5, 7, 10, 16, 12 })
        {
            Turn(game, drum, tile);
        }
        Assert.True(drum.gameIsDone);
        game.AssertSolved(Room5Tables.DrumPuzzle);
        Assert.False(game.Find(Room5Machines.NicheGratingName).ActiveSelf);
        game.TapObject(Room5Machines.ScarabName);
        game.AssertSolved(Room5Tables.ScarabPickUp);
        game.AssertInTheBag(Room5Tables.ScarabItem);
        // A taken scarab must no longer catch taps.
        Assert.False(scarab.GetComponent<Collider>()!.Enabled);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_scarab_lifts_the_gate_in_almost_ten_seconds_and_only_then_is_the_way_beyond_there()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.ScarabGate, mirrorPlaced: true, holding: [Room5Tables.ScarabItem]), Room5Scene.Name);
        // The gate is followed from the moment the scarab is set in: solved at once, but passable
        // only when fully risen.
        var gate = game.Find(Room5Machines.GateName);
        var beyond = game.Mover(Room5Viewpoints.BeyondTheGate);

        game.PressBag();
        game.DragItemOnto(Room5Tables.ScarabItem, Room5Machines.HollowSlotName);
        game.AssertSolved(Room5Viewpoints.ScarabPuzzle);
        Assert.True(game.Find(Room5Machines.ScarabInHollowName).ActiveInHierarchy);

        game.Host.RunSeconds(9f);
        // After nine seconds the way must still be missing. Together with the 120 frames allowed
        // next, this holds the gate's rise between two limits.
        Assert.False(beyond.SceneObject.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => beyond.IsTappable, maxFrames: 120), "the way beyond never opened");
        // The height can be compared with the lift alone because the shut gate stands at height 0.
        Assert.Equal(ScarabDoorGame.GateLift, gate.Transform.Position.Y, 2);
        // The placed scarab rose with the gate.
        Assert.Equal(gate.Transform.Position.Y + 1.3f, game.Find(Room5Machines.HollowSlotName).Transform.Position.Y, 3);
        // A real walk proves more than the flag does: the marker has to be in view and free to be
        // tapped.
        game.WalkOnTo(Room5Viewpoints.BeyondTheGate);
    }

    [Fact]
    public void The_necklace_lights_the_eyes_whose_orbs_fly_out_over_the_water_and_the_bridge_rises_from_it()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.EyeStatue, mirrorPlaced: true, holding: [Room5Tables.NecklaceItem]), Room5Scene.Name);
        var bridge = game.Find(Room5Statue.BridgeName);
        // The sunken position is read before the necklace is placed; the rise is measured from it.
        var sunken = bridge.Transform.Position;
        Assert.False(game.Find(Room5Statue.EyePrefix + 0).ActiveSelf);

        game.PressBag();
        game.DragItemOnto(Room5Tables.NecklaceItem, Room5Statue.NeckSlotName);

        game.AssertSolved(Room5Viewpoints.NecklacePuzzle);
        Assert.True(game.Find(Room5Statue.EyePrefix + 0).ActiveSelf && game.Find(Room5Statue.EyePrefix + 1).ActiveSelf);
        Assert.True(game.Find(Room5Statue.NecklaceOnStatueName).ActiveInHierarchy);
        // The way onto the bridge is the statue's from the moment the necklace is on, but its marker lies
        // under the blocker until the bridge has risen.
        Assert.True(game.Host.RunUntil(() => !game.Find(Room5Statue.BridgeBlockerName).ActiveSelf, maxFrames: 900), "the bridge never rose");
        // The player was taken to the water's edge during the wait, without a tap, to watch the
        // bridge come up.
        Assert.Equal(Room5Viewpoints.ReservoirEdge, game.Here);
        Assert.Equal(sunken + NeclaceGame.BridgeRise, bridge.Transform.Position);
        Assert.Equal(Room5Statue.OrbTarget, game.Find(Room5Statue.OrbPrefix + 0).Transform.Position);
        Assert.False(game.Find(Room5Statue.BridgeBlockerName).ActiveSelf);
        game.WalkOnTo(Room5Viewpoints.OnTheBridge);
    }

    [Theory]
    // From the far shore the wall is more than √6.5 away: the holes stay as they were.
    [InlineData(Room5Viewpoints.FarShore, false)]
    // At the wall only the hole the dragged rung belongs to takes a drop.
    [InlineData(Room5Viewpoints.RungWall, true)]
    public void A_dragged_rung_is_sorted_to_its_own_hole_only_near_the_wall(int from, bool near)
    {
        // The player holds all four rungs, so only the distance from the wall decides how the
        // holes behave.
        using var game = new RoomGame(Room5Stores.At(from, mirrorPlaced: true, holding: [24, 25, 26, 27]), Room5Scene.Name);
        var holes = new Collider[4];
        for (var i = 0; i < holes.Length; i++)
        {
            holes[i] = game.Find(Room5Ledge.HolePrefix + (i + 1)).GetComponent<Collider>()!;
        }
        // Squared distance against a squared limit, as the puzzle does it. This confirms that the
        // viewpoint really lies on the side of the limit the row claims.
        var distance = Vector3.DistanceSquared(game.Camera.Transform.Position, Room5Puzzles.RungWallPosition);
        Assert.Equal(near, distance < StickStairsGame.NearSquaredDistance);

        game.PressBag();
        // Rung index 2 is picked up and kept in hand; the holes are sorted only while something is
        // being dragged.
        HoldDragged(game, Room5Tables.FirstRungItem + 2);
        game.Host.RunSeconds(0.3f);

        // Near the wall only the hole at index 2 keeps its collider, so a drop cannot land in a
        // neighbour's. Far away nothing is sorted and all four stay enabled.
        bool[] expected = near ? [false, false, true, false] : [true, true, true, true];
        Assert.Equal(expected, Array.ConvertAll(holes, h => h.Enabled));
        // The drag is ended before the game is disposed, with a few frames for the release to be
        // handled.
        game.Host.PointerUp();
        game.Host.RunFrames(3);
    }

    [Fact]
    public void The_four_rungs_in_any_order_make_the_ladder_and_the_ledge_can_be_climbed_at_once()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.RungWall, mirrorPlaced: true, holding: [24, 25, 26, 27]), Room5Scene.Name);
        var ledge = game.Mover(Room5Viewpoints.UpperLedge);

        // Out of order on purpose. Rung items and slots are counted from 0, the holes and placed
        // rungs by name from 1, so index 3 stands for hole 4.
        foreach (var hole in new[] { 3, 1, 0, 2 })
        {
            var name = Room5Ledge.HolePrefix + (hole + 1);
            game.TurnUntilInView(game.Find(name).Transform.Position, toTheRight: false);
            // Asked before each rung, so three of them are shown not to be enough.
            Assert.False(ledge.IsTappable);
            game.PressBag();
            game.DragItemOnto(Room5Tables.FirstRungItem + hole, name);
            game.AssertSolved(Room5Tables.FirstRungSlot + hole);
            Assert.True(game.Find(Room5Ledge.PlacedRungPrefix + (hole + 1)).ActiveSelf);
            Assert.Equal(game.Text("key_117"), game.BottomText);
        }

        game.AssertSolved(Room5Viewpoints.LadderPuzzle);
        // True in the same moment the fourth rung is in: the ladder has no movement to wait for.
        Assert.True(ledge.IsTappable);
        Assert.False(game.Find(Room5Ledge.LadderBlockerName).ActiveSelf);
        // The last hole left the view low on the wall, so the camera is turned to the ladder's top
        // before the walk.
        game.TurnUntilInView(Room5Ledge.LadderTop, toTheRight: false);
        game.WalkOnTo(Room5Viewpoints.UpperLedge);
    }

    [Fact]
    public void A_ring_turns_an_eighth_a_tap_one_at_a_time_and_round_again_after_eight_and_four_six_and_two_lift_the_grille()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.UpperLedge, mirrorPlaced: true, ladder: true), Room5Scene.Name);
        var grille = game.Find(Room5Puzzles.RingGrilleName).GetComponent<GallerRotatingPuzzle>()!;
        var ring = game.Find(Room5Ledge.RingPrefix + 1);
        // The rotation as built, against which a full turn is compared.
        var built = ring.Transform.LocalRotation;

        // A tap while a ring turns does nothing.
        TapRing(game, 0);
        TapRing(game, 1);
        // Only ring 0 has counted. The tap on ring 1 fell while ring 0 was turning and is dropped,
        // not kept for later.
        Assert.Equal([1, 0, 0], grille.currentSolution);
        WaitForTheRings(game, grille);
        // Eight taps bring a ring round to where it started.
        for (var i = 0; i < GallerRotatingPuzzle.StepsPerTurn; i++)
        {
            TapRing(game, 1);
            WaitForTheRings(game, grille);
        }
        // Ring 1 has gone through eight steps and wrapped to 0, not on to 8, while ring 0 keeps
        // its 1.
        Assert.Equal([1, 0, 0], grille.currentSolution);
        Assert.Equal(built, ring.Transform.LocalRotation, new QuaternionComparer());

        // Ring 0 already stands at 1 from the first tap, so it needs 3 more to reach 4; the other
        // two start from 0.
        int[] more = [3, 6, 2];
        for (var r = 0; r < more.Length; r++)
        {
            for (var i = 0; i < more[r]; i++)
            {
                // Checked before each tap, so the puzzle can only be solved by the very last one.
                Assert.Equal(0, game.PuzzleKey(Room5Viewpoints.GrillePuzzle));
                TapRing(game, r);
                WaitForTheRings(game, grille);
            }
        }

        Assert.Equal([4, 6, 2], grille.currentSolution);
        game.AssertSolved(Room5Viewpoints.GrillePuzzle);
        var passage = game.Mover(Room5Viewpoints.PassageToTheCrypt);
        // Solved is not yet open: the passage must wait until the grille has finished rising.
        Assert.False(passage.IsTappable);
        Assert.True(game.Host.RunUntil(() => passage.IsTappable, maxFrames: 900), "the way on never opened");
        Assert.Equal(Room5Architecture.LedgeTop + GallerRotatingPuzzle.GallerLift, game.Find(Room5Ledge.GrilleName).Transform.Position.Y, 3);
        // The rings hang on their own group, so they are checked separately to have risen by the
        // same amount as the grille.
        Assert.Equal(Room5Ledge.RingCentre.Y + GallerRotatingPuzzle.GallerLift, game.Find(Room5Ledge.RingGroupName).Transform.Position.Y, 3);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_grille_risen_while_the_player_climbed_down_leaves_the_passage_to_the_next_walk()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.UpperLedge, mirrorPlaced: true, ladder: true), Room5Scene.Name);
        var grille = game.Find(Room5Puzzles.RingGrilleName).GetComponent<GallerRotatingPuzzle>()!;
        int[] steps = [4, 6, 2];
        for (var r = 0; r < steps.Length; r++)
        {
            for (var i = 0; i < steps[r]; i++)
            {
                TapRing(game, r);
                WaitForTheRings(game, grille);
            }
        }

        // The player leaves while the grille is still rising, so the end of the rise finds him
        // somewhere else.
        game.TurnUntilInView(game.Mover(Room5Viewpoints.RungWall).Transform.Position, toTheRight: true);
        game.DoubleTapMover(Room5Viewpoints.RungWall);
        game.Host.RunSeconds(9f);

        Assert.False(grille.moveGaller);
        // The rise is over, yet the passage must not open for a player who is no longer on the
        // ledge; it is offered again when he walks back up.
        Assert.False(game.Mover(Room5Viewpoints.PassageToTheCrypt).IsTappable);
    }

    [Fact]
    public void The_built_stone_and_the_carved_furniture_are_baked_and_nothing_of_them_moves_through_the_whole_first_visit()
    {
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);
        game.Host.RunFrames(5);
        // Taken before the visit, as the state that Changes compares with at the end.
        var stone = FixedStone.Of(game.Host.Scene);
        foreach (var part in (string[])["Mirror altar", "Drowned altar top", "Stele", "Sun stele", "Boat keel", "Offering column", "Pier bollard", "Statue head", "Eye socket", "Drum plinth stone", "Niche back", "Gate lintel", "Rung hole mouth", "Rung hole"])
        {
            Assert.True(stone.Holds(part), $"{part} is not baked with the hall's stone");
        }

        Room5Walk.FirstVisit(game);

        // The comparison means something only while the cistern is still the loaded room.
        Assert.Equal(Room5Scene.Name, game.SceneName);
        // Baked stone is drawn where it was when baked, so a part that moved or switched off later
        // would leave its old picture behind.
        Assert.Empty(stone.Changes());
    }

    [Fact]
    public void A_room_entered_with_every_puzzle_solved_stands_open_silently_with_the_view_where_the_player_stood()
    {
        // All keys are in the store before the room is built, so each machine must stand in its
        // end position from the start instead of playing its movement.
        using var game = new RoomGame(Room5Stores.AllSolvedAt(Room5Viewpoints.FarShore), Room5Scene.Name);
        var played = ((NullAudioBackend)game.Host.Runtime.Audio).Played;
        // Sixty frames give a sound or movement that starts late the chance to show up before the
        // checks.
        game.Host.RunFrames(60);

        Assert.Equal(game.Mover(Room5Viewpoints.FarShore).Pose.Position, game.Camera.Transform.Position);
        Assert.False(game.Find(Room5Lighting.DarknessName).ActiveSelf);
        Assert.Equal(1f, Daylight(game).LitShare);
        Assert.True(game.Find(Room5Lighting.SunlitPrefix + 4).ActiveSelf);
        Assert.Equal(ScarabDoorGame.GateLift, game.Find(Room5Machines.GateName).Transform.Position.Y, 2);
        Assert.True(game.Mover(Room5Viewpoints.BeyondTheGate).SceneObject.ActiveSelf);
        // Height 0 is the bridge's raised position; it lies lower while sunken.
        Assert.Equal(0f, game.Find(Room5Statue.BridgeName).Transform.Position.Y, 3);
        Assert.True(game.Find(Room5Statue.EyePrefix + 1).ActiveSelf);
        Assert.False(game.Find(Room5Machines.NicheGratingName).ActiveSelf);
        Assert.Equal(Room5Architecture.LedgeTop + GallerRotatingPuzzle.GallerLift, game.Find(Room5Ledge.GrilleName).Transform.Position.Y, 3);
        for (var hole = 1; hole <= Room5Ledge.HoleHeights.Length; hole++)
        {
            Assert.True(game.Find(Room5Ledge.PlacedRungPrefix + hole).ActiveSelf);
        }
        Assert.False(game.Find(Room5Ledge.LadderBlockerName).ActiveSelf);
        // Lasting sounds such as the drips are allowed; only the clips that belong to an opening
        // or turning puzzle are not.
        Assert.Empty(played.Intersect(PuzzleSounds));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Button_one_does_nothing_at_the_bottom_of_the_shaft()
    {
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);
        var lift = game.Find(Room5Puzzles.LiftName).GetComponent<HissGame>()!;

        // Button 1 goes down, and the cistern is the bottom of the shaft.
        game.TapObject(Room5Machines.LiftButtonPrefix + HissTrips.Down);
        // Half a second, in which a ride would have set moveHiss.
        game.Host.RunSeconds(0.5f);

        Assert.False(lift.moveHiss);
        Assert.Equal(Vector3.Zero, game.Find(Room5Machines.CabinName).Transform.Position);
    }

    [Theory]
    [InlineData(HissTrips.WellCourt, "Room_2", 4)]
    [InlineData(HissTrips.Up, "Room_6", 0)]
    public void A_lift_button_rides_to_its_room_or_brings_the_cabin_back_while_that_room_is_not_built(int button, string scene, int mover)
    {
        // Both rides leave from the cistern; the row names the button, the room it leads to and
        // the mover on which the player is to stand there.
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);
        var lift = game.Find(Room5Puzzles.LiftName).GetComponent<HissGame>()!;

        game.TapObject(Room5Machines.LiftButtonPrefix + button);
        Assert.True(game.Host.RunUntil(() => lift.moveHiss, maxFrames: 60), $"button {button} set off no ride");
        // The target is already set when the cabin begins to move, so it can be checked whether or
        // not that room exists.
        Assert.Equal(scene, lift.myLevelLoader!.levelToLoad);
        Assert.Equal(mover, lift.myLevelLoader.startingLocation);

        // With no room to arrive in, the cabin has to come back to its place and give the controls
        // back, or the player would be locked in.
        if (!ArrivesIfBuilt(game, scene, mover))
        {
            Assert.True(game.Host.RunUntil(() => !lift.moveHiss, maxFrames: 1200), "the cabin never came back");
            Assert.Equal(Room5Scene.Name, game.SceneName);
            Assert.Equal(Vector3.Zero, game.Find(Room5Machines.CabinName).Transform.Position);
            Assert.False(game.Camera.lockInput);
        }
    }

    [Fact]
    public void The_passage_beyond_the_grille_leads_down_to_the_crypt_and_while_it_is_not_built_the_player_stays()
    {
        using var game = new RoomGame(Room5Stores.AllSolvedAt(Room5Viewpoints.UpperLedge), Room5Scene.Name);

        game.DoubleTapMover(Room5Viewpoints.PassageToTheCrypt);

        // The next room's starting mover is written to the store when the walk begins, ahead of
        // the load, so it can be read here in either outcome.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        if (!ArrivesIfBuilt(game, "Room_7", 0))
        {
            // After the refused load the player must be left standing in the passage with the
            // input free.
            game.Host.RunSeconds(1f);
            Assert.Equal(Room5Scene.Name, game.SceneName);
            Assert.Equal(Room5Viewpoints.PassageToTheCrypt, game.Here);
            Assert.False(game.Camera.lockInput);
        }
    }

    [Fact]
    public void The_first_visit_plays_from_the_lift_through_every_puzzle_of_the_cistern_into_the_passage_to_the_crypt()
    {
        using var game = new RoomGame(Room5Stores.ArrivedByLift, Room5Scene.Name);

        Room5Walk.FirstVisit(game);

        // The mirror went from the bag onto its bracket during the visit, so it must no longer
        // count as held.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(Room5Tables.MirrorItem)));
        // The walk ends at the passage, where a load may be refused with a log line; that one
        // complaint is expected, others are not.
        Assert.Empty(ComplaintsBesidesRoomsToCome(game));
    }

    [Fact]
    public void A_later_visit_down_the_lift_walks_the_solved_cistern_straight_through_to_the_passage()
    {
        // Starts at the lift with everything solved, so no puzzle may stand in the way between the
        // cabin and the passage.
        using var game = new RoomGame(Room5Stores.AllSolvedAt(Room5Viewpoints.LiftCabin), Room5Scene.Name);

        Room5Walk.ThroughToTheCrypt(game);

        Assert.Empty(ComplaintsBesidesRoomsToCome(game));
    }

    // Every sound the cistern's puzzles make when they open; none of them may be heard when it starts solved.
    private static readonly string[] PuzzleSounds =
    [
        CisternClips.DarknessDroneName, LockClips.GateLoopName,
        EventClips.BridgeLoopName, EventClips.GemHumName,
        EventClips.StickClickName, TurningClips.GateChainsName,
        TurningClips.RingRatchetName, BoardClips.DrumTurnName,
        BoardClips.DrumTileName, BoardClips.DrumResetName,
    ];

    /// <summary>
    /// Where the room at the other end of a ride or a passage is built, the player arrives there at
    /// <paramref name="mover"/>; where it is not, the load is refused with a log line, and false is returned.
    /// </summary>
    public static bool ArrivesIfBuilt(RoomGame game, string scene, int mover)
    {
        ArgumentNullException.ThrowIfNull(game);
        // The game's own scene list decides, so callers need no change when a room is added to it.
        if (GameScenes.CreateList().IndexOf(scene) < 0)
        {
            // A refused load leaves no trace in the scene itself, so the log line with the quoted
            // scene name is the proof that the way was tried at all.
            Assert.True(game.Host.RunUntil(() => game.Host.Log.Lines.Any(l => l.Message.Contains($"\"{scene}\" is not in the scene list", StringComparison.Ordinal)), maxFrames: 900), $"the way to {scene} was never tried");
            return false;
        }
        // Waits for the arrival first; the mover can be read only once the new room is loaded.
        game.ArriveIn(scene);
        Assert.Equal(mover, game.Here);
        return true;
    }

    /// <summary>
    /// Drops the lines about rooms missing from the scene list and keeps the rest, for walks that
    /// end by trying such a room.
    /// </summary>
    private static List<LogLine> ComplaintsBesidesRoomsToCome(RoomGame game) =>
        game.Complaints.FindAll(l => !l.Message.Contains("is not in the scene list", StringComparison.Ordinal));

    /// <summary>
    /// The daylight sits on the same object as the mirror's puzzle, the sun shaft.
    /// </summary>
    private static RayDaylight Daylight(RoomGame game) => game.Find(Room5Puzzles.SunShaftName).GetComponent<RayDaylight>()!;

    private static AudioSource Source(RoomGame game, string name) => game.Find(name).GetComponent<AudioSource>()!;

    /// <summary>
    /// Taps one tile and returns only when the drum can take the next tap, whether the tile was
    /// right, wrong or the last one.
    /// </summary>
    private static void Turn(RoomGame game, TurningCylinderGame drum, int tile)
    {
        game.TapObject(Room5Machines.TilePrefix + tile);
        // Catches a tap that was ignored or missed; without it the wait below would end at once
        // and the order would be a tile short.
        Assert.True(drum.rotatingPiece, $"tile {tile} did not turn");
        // The last right tile turns a quarter and stays: the drum is at rest once it is solved.
        Assert.True(game.Host.RunUntil(() => !drum.rotatingCylinder && (!drum.rotatingPiece || game.PuzzleKey(TurningCylinderGame.PuzzleNumber) == 1), maxFrames: 240), "the drum never came to rest");
    }

    /// <summary>
    /// The grips are named by ring and number, so ring 2 is turned by the grip whose name ends in 2
    /// 0.
    /// </summary>
    private static void TapRing(RoomGame game, int ring) => game.TapObject(Room5Ledge.GripPrefix + ring + " 0");

    /// <summary>
    /// Must follow each TapRing whose successor is meant to count, since taps during a turn are
    /// dropped.
    /// </summary>
    private static void WaitForTheRings(RoomGame game, GallerRotatingPuzzle grille) =>
        Assert.True(game.Host.RunUntil(() => !grille.currentlyRotating, maxFrames: 120), "the ring never stopped");

    // Presses the item's button and drags it a little way out over the room, without letting go.
    private static void HoldDragged(RoomGame game, int item)
    {
        var buttons = game.Inventory.allInventoryButtons;
        // The item is searched for among the buttons shown, so its place in the bag does not
        // matter; an empty button may still carry an old itemID, hence the check on occupied.
        var index = Array.FindIndex(buttons, b => b!.occupied && b.itemID == item);
        Assert.True(index >= 0, $"the page does not show item {item}");
        var from = buttons[index]!.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Center;
        var to = game.Host.Runtime.Screen.Size * 0.5f;
        game.Host.PointerDown(from);
        game.Host.RunFrame();
        // Eight small moves with a frame after each, so that the inventory sees a drag and not a
        // jump: step 4 is half way, step 8 the centre of the screen.
        for (var i = 1; i <= 8; i++)
        {
            game.Host.PointerMove(Vector2.Lerp(from, to, i / 8f));
            game.Host.RunFrame();
        }
        // Makes sure the drag took hold of this item; the pointer is still down when the method
        // returns, and the caller has to release it.
        Assert.Equal(item, game.Inventory.draggingID);
    }

    private sealed class QuaternionComparer : IEqualityComparer<Quaternion>
    {
        /// <summary>
        /// A quaternion and its negative are the same rotation, hence the absolute value. For unit
        /// quaternions the dot product is the cosine of half the angle between them, so 0.9999 lets
        /// through a difference of about 1.6 degrees.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

        /// <summary>
        /// Equality with a tolerance has no matching hash, so one constant is used: two rotations
        /// that count as equal then have equal hashes.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }
}
