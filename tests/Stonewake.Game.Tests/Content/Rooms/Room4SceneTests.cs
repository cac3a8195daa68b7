/*
 * Checks the room as a whole: how it starts, the ways between its viewpoints, the remarks, the
 * exits, the lift, the state found on reload, and whole visits played from start to end. The tests
 * choose a stored state through Room4Stores, start a RoomGame in it, act through Room4Walk or
 * direct taps, and read the result from the game. Leaving takes two steps, first the way out of
 * this room and then ArriveIn for the next one, where the arrival viewpoint is checked. The reload
 * tests start with the room's puzzles already solved and also listen for puzzle clips, which must
 * not play again.
 */
using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// PlannedWays is read by position: row 0 holds the ways out of mover 0, which lead to 1, 4, 12 and
/// 16. A way stands in the rows of both its ends, so 12 lists 0 in return, and adding or removing
/// one means changing two rows. The rows run from 0 to 42, and inserting one would shift the ids of
/// those after it.
/// </summary>
public sealed class Room4SceneTests
{
    // The viewpoint graph of the room plan, by mover id; m12 and m40 are the exits, m42 the lift cabin.
    private static readonly int[][] PlannedWays =
    [
        [1, 4, 12, 16], [0, 2, 6, 7, 8, 10, 11, 14], [1, 3, 15], [2], [0, 5, 16], [4], [1, 10], [1, 8], [1, 7, 9, 13], [8],
        [1, 6, 13, 17], [1, 14], [0], [8, 10, 42], [1, 11], [2], [0, 4], [10, 18, 31], [17, 19, 21, 22, 28, 29, 31], [18, 20],
        [19], [18], [18, 23, 28, 29], [22, 24, 30], [23, 25, 26], [24], [24, 27], [26, 32], [18, 22], [18, 22],
        [23], [17, 18], [27, 33, 34, 41], [32, 41], [32], [36, 41], [35], [41], [39, 41], [38, 40],
        [39], [32, 33, 35, 37, 38], [13],
    ];

    [Fact]
    public void The_room_builds_and_starts_at_the_south_gate_without_a_warning_or_an_error()
    {
        using var game = new RoomGame(Room4Stores.FirstVisit, Room4Scene.Name);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        // The builder must supply exactly as many movers as the viewpoint list counts, since the
        // tests address movers by those ids.
        Assert.Equal(V.Count, game.Parent.movers.Length);
        Assert.Equal(V.SouthGate, game.Here);
        // The progress store keeps the room number as text, while the scene's build index is an
        // integer; both must say 4.
        Assert.Equal("4", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(4, game.Host.Scene.BuildIndex);
    }

    [Fact]
    public void The_ways_are_the_planned_graph_with_its_notes_checkpoints_conditions_and_exits()
    {
        using var game = new RoomGame(Room4Stores.FirstVisit, Room4Scene.Name);

        game.AssertPlannedWays(PlannedWays);
        (int Mover, int Note)[] notes = [(5, 4), (19, 8), (21, 9), (33, 2), (37, 11)];
        (int Mover, int Condition, bool Inverted)[] conditions =
            [(5, 44, false), (9, 70, false), (17, 80, true), (23, 51, false), (24, 80, false), (26, 81, false), (27, 52, false), (36, 9, false), (39, 31, false), (40, 31, false)];
        for (var id = 0; id < V.Count; id++)
        {
            var mover = game.Mover(id);
            // Array.Find returns a tuple of zeros when nothing matches, so a mover missing from
            // the list is expected to have no note. Mover 5 must have note 4, mover 6 must have 0.
            Assert.Equal(Array.Find(notes, n => n.Mover == id).Note, mover.noteID);
            Assert.Equal(id switch { 1 => 4, 23 => 7, _ => 0 }, mover.checkPointID);
            Assert.Equal(id == 23, mover.purgeAllVisited);
            var condition = Array.Find(conditions, c => c.Mover == id);
            // The same default applies here: an unlisted mover must have condition 0 and no
            // inversion. Movers 17 and 24 both name puzzle 80, but 17 is inverted, so solving it
            // closes the one and opens the other.
            Assert.Equal(condition.Condition, mover.onlyActiveIfPuzzleIDDone);
            Assert.Equal(condition.Inverted, mover.invertCriteria);
        }
        // The exits are checked by the scene they load and the mover they start at, and both must
        // agree with the viewpoints of the room beyond.
        Assert.Equal("Room_3", game.Mover(V.BackToTheDrumHall).myLevelLoader!.levelToLoad);
        Assert.Equal(13, game.Mover(V.BackToTheDrumHall).myLevelLoader!.startingLocation);
        Assert.Equal("Room_8", game.Mover(V.StairTop).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(V.StairTop).myLevelLoader!.startingLocation);
    }

    // Each remark from the viewpoint it is read at, in the state in which it still speaks.
    [Theory]
    [InlineData(V.BallMachine, Room4BallMachine.CaseName, "key_90")]
    [InlineData(V.Pulley, Room4CourtMachines.PulleyName, "key_91")]
    [InlineData(V.GuardianStatue, Room4CourtMachines.GuardianBodyName, "key_93")]
    [InlineData(V.BeforeThePillarGates, Room4CourtMachines.PillarGatePrefix + "0 face", "key_95")]
    [InlineData(V.BeforeTheTemple, Room4CourtMachines.TempleGatePrefix + "1 front", "key_96")]
    [InlineData(V.WestColonnade, Room4CourtMachines.SlitName, "key_97")]
    [InlineData(V.FourLeverChest, Room4TempleMachines.ChestBodyName, "key_98")]
    [InlineData(V.DiscGate, Room4TempleMachines.AxleName, "key_99")]
    [InlineData(V.BeyondTheCableGate, Room4TempleMachines.FloorSlotName, "key_101")]
    [InlineData(V.TheSingers, Room4SanctumMachines.SingersWallName, "key_102")]
    [InlineData(V.ReflectingPool, Room4SanctumMachines.PoolName, "key_103")]
    [InlineData(V.EightStones, Room4SanctumMachines.StonesRemarkName, "key_104")]
    [InlineData(V.LiftCabin, Room4CourtMachines.LiftPanelName, "key_107")]
    public void A_tapped_remark_shows_its_text(int from, string thing, string key)
    {
        // No puzzle is marked as solved here, so these remarks must be within reach in the
        // untouched room. Those that need progress are tested apart.
        using var game = new RoomGame(Room4Stores.At(from), Room4Scene.Name);

        Room4Walk.Tap(game, thing);

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Theory]
    // The socket speaks once the rope runs and the socket is there to tap.
    [InlineData(V.BelowTheHatch, Room4CourtMachines.SocketName, "key_92", new[] { 43 })]
    // Sealed in: the gates from within.
    [InlineData(V.GatesFromWithin, Room4CourtMachines.TempleGatePrefix + "0 back", "key_105", new[] { 42, 80 })]
    public void A_remark_of_a_later_state_shows_its_text(int from, string thing, string key, int[] solved)
    {
        // The solved numbers go into the store before the room starts, so the room is built in the
        // later state and nothing has to be played first.
        using var game = new RoomGame(Room4Stores.At(from, solved), Room4Scene.Name);

        Room4Walk.Tap(game, thing);

        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_cable_wall_speaks_between_its_pieces()
    {
        using var game = new RoomGame(Room4Stores.At(V.CableWall, 51, 80), Room4Scene.Name);

        // The tap is aimed 0.8 below the wall's own position, because the remark belongs to the
        // bare wall and not to the pieces on it.
        game.TapNear(Room4TempleMachines.CableWallName, new Vector3(0f, -0.8f, 0f));

        Assert.Equal(game.Text("key_100"), game.BottomText);
    }

    [Fact]
    public void The_sky_speaks_from_the_sky_well()
    {
        using var game = new RoomGame(Room4Stores.At(V.SkyWell), Room4Scene.Name);

        game.TapNear(Room4CourtMachines.SkyName, new Vector3(0f, 0f, -6f));

        Assert.Equal(game.Text("key_106"), game.BottomText);
    }

    [Fact]
    public void The_south_gate_leads_back_to_the_drum_hall_into_its_passage_facing_the_hall()
    {
        using var game = new RoomGame(Room4Stores.FirstVisit, Room4Scene.Name);

        Room4Walk.LeaveFor(game, V.BackToTheDrumHall, Room3Scene.Name);

        game.ArriveIn(Room3Scene.Name);
        // The loader names only a number, 13, as its starting location. This ties that number to
        // the passage viewpoint in the other room.
        Assert.Equal(Room3Viewpoints.PassageFacingTheHall, game.Here);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Coming_down_from_the_obsidian_sanctum_arrives_on_the_processional_stair_and_its_top_leads_up_again()
    {
        // Puzzle 31 has to be done, because movers 39 and 40 are active only then and the way up
        // to the exit would otherwise be closed.
        using var game = new RoomGame(Room4Stores.At(V.ProcessionalStair, 31), Room4Scene.Name);
        Assert.Equal(V.ProcessionalStair, game.Here);
        // The positions must match exactly: the camera starts on the viewpoint and does not glide
        // there.
        Assert.Equal(game.Mover(V.ProcessionalStair).Pose.Position, game.Camera.Transform.Position);
        game.Host.RunSeconds(1f);

        Room4Walk.LeaveFor(game, V.StairTop, Room8Scene.Name);

        game.ArriveIn(Room8Scene.Name);
        Assert.Equal(Room8Viewpoints.StairHead, game.Here);
        Assert.Empty(game.Complaints);
    }

    // The lift's table from the sun court: down to the cistern, to the well court's cabin, up to the galleries.
    [Theory]
    [InlineData(HissTrips.Down, "Room_5", 0)]
    [InlineData(HissTrips.WellCourt, "Room_2", 4)]
    [InlineData(HissTrips.Up, "Room_6", 0)]
    public void The_lift_buttons_lead_where_the_lift_table_says(int button, string room, int mover)
    {
        // The key puzzle must be solved in the store, or the panel does not answer, as the test
        // without the key shows.
        using var game = new RoomGame(Room4Stores.At(V.LiftCabin, HissGame.KeyPuzzleNumber), Room4Scene.Name);
        // Kept before the button is pressed, since the trip moves the cabin and its return is
        // compared with this place.
        var cabin = game.Find(Room4CourtMachines.CabinName).Transform.Position;
        var loader = game.Find(Room4CourtControllers.LiftLoaderName).GetComponent<LevelLoader>()!;

        Room4Walk.Tap(game, Room4CourtMachines.LiftButtonPrefix + button);
        // The loader is read only after the departure time has passed, with two seconds to spare.
        game.Host.RunSeconds(HissGame.DepartureSeconds + 2f);

        Assert.Equal(room, loader.levelToLoad);
        Assert.Equal(mover, loader.startingLocation);
        // The scene list decides which ending is tested. A listed room is entered and its start
        // mover checked, while for an unlisted one the player has to stay here with a working
        // view.
        if (GameScenes.CreateList().IndexOf(room) >= 0)
        {
            game.ArriveIn(room);
            Assert.Equal(mover, game.Here);
            return;
        }
        // A room still to be built: the cabin brings the player back, and the panel answers again.
        Assert.True(game.Host.RunUntil(() => !game.Camera.lockInput, 60 * 30), "the view was never given back");
        Assert.Equal(Room4Scene.Name, game.SceneName);
        Assert.Equal(cabin, game.Find(Room4CourtMachines.CabinName).Transform.Position);
    }

    [Fact]
    public void Without_its_key_in_the_well_court_the_lift_does_nothing()
    {
        using var game = new RoomGame(Room4Stores.At(V.LiftCabin), Room4Scene.Name);

        Room4Walk.Tap(game, Room4CourtMachines.LiftButtonPrefix + HissTrips.WellCourt);
        game.Host.RunSeconds(4f);

        Assert.Equal(Room4Scene.Name, game.SceneName);
        // The scene name alone would not show a trip that had begun and not yet ended. A locked
        // view would, so it must be free.
        Assert.False(game.Camera.lockInput);
    }

    [Fact]
    public void Every_solved_machine_is_found_at_its_end_silently_and_the_view_stays_where_the_game_was_left()
    {
        using var game = new RoomGame(Room4Stores.At(V.CourtCentre, Room4Stores.EveryPuzzleOfTheRoom), Room4Scene.Name);
        game.Host.RunFrames(30);

        Assert.Empty(game.Complaints);
        Assert.Equal(game.Mover(V.CourtCentre).Pose.Position, game.Camera.Transform.Position);
        // Together with the position above, this shows that the camera neither moved away nor is
        // about to, although solving these machines can send it to look at them.
        Assert.False(game.Camera.movingCameraToNewMover);
        // Only the room's puzzle clips are forbidden; other sounds may play. A hit means that a
        // machine replayed its solution instead of being set to its end.
        Assert.DoesNotContain(Room4Stores.Played(game), clip => Room4Stores.PuzzleClips(game).Contains(clip));
        // The court: the vase sunk, the cupboard open, the hatch swung aside, the lever turned, the gates aside.
        Assert.Equal(Room4BallMachine.VasePosition.Y - BouncingBallScript.VaseDrop, game.Find(Room4BallMachine.VaseName).Transform.Position.Y, 3);
        Assert.Equal(TurningLeverGame.HatchSwing, Angle(game, Room4CourtMachines.HatchName), 1);
        // The pillar gate is judged by its collider, since a gate that looks open but still has a
        // collider would go on blocking taps.
        Assert.False(game.Find(Room4CourtMachines.PillarGatePrefix + "0 face").GetComponent<Engine.Physics.Collider>()!.Enabled);
        // The temple and the sanctum: gates up, the stair out, the door up, the stones' gate swung.
        Assert.Equal(SpinningDiscsGame.GateLift, game.Find(Room4TempleMachines.DiscGateName).Transform.Position.Y, 2);
        Assert.Equal(ConnectCabelAndBluePyramidGame.GateLift, game.Find(Room4TempleMachines.CableGateName).Transform.Position.Y, 2);
        Assert.Equal(Room4TempleArchitecture.StairTopX, game.Find(Room4TempleMachines.StairsName).Transform.Position.X, 2);
        // The door is built at a height of -2.9, so its lift is added to that. The two temple
        // gates above are compared with the lift alone.
        Assert.Equal(-2.9f + EgyptiansGame.DoorLift, game.Find(Room4SanctumMachines.DoorName).Transform.Position.Y, 2);
        Assert.Equal(RotatingPuzzlePieceGame.GateSwing, Angle(game, Room4SanctumMachines.StonesGateName), 1);
        // Up.Y is the cosine of the lid's tilt, so a value below 0.5 means it leans more than 60
        // degrees from its shut position.
        Assert.True(game.Find(Room4TempleMachines.ChestLidName).Transform.Up.Y < 0.5f, "the chest lid is shut");
    }

    // Each way a machine opens, walked through on reload: nothing it left behind (a leaf, a blocker, a door) stands in the way.
    [Theory]
    [InlineData(V.BelowTheHatch, V.InTheHatch)]
    [InlineData(V.BeforeThePillarGates, V.PillarShrine)]
    [InlineData(V.DiscGate, V.PyramidSanctum)]
    [InlineData(V.PyramidSanctum, V.CableHall)]
    [InlineData(V.CableHall, V.BeyondTheCableGate)]
    [InlineData(V.BeyondTheCableGate, V.DownTheStair)]
    [InlineData(V.TheSingers, V.BehindTheSingersDoor)]
    [InlineData(V.EightStones, V.ProcessionalStair)]
    public void Every_way_a_solved_machine_opened_can_be_walked_on_reload(int from, int opened)
    {
        using var game = new RoomGame(Room4Stores.At(from, Room4Stores.EveryPuzzleOfTheRoom), Room4Scene.Name);
        game.Host.RunFrames(10);
        Assert.Equal(game.Mover(from).Pose.Position, game.Camera.Transform.Position);

        // The walk is the real test: a way can be active in the graph while a leftover collider
        // still catches the tap meant for it.
        Room4Walk.WalkTo(game, opened);

        Assert.Empty(game.Complaints);
        // Checked after the walk, so a machine that replays its sound only when the player comes
        // near is caught as well.
        Assert.DoesNotContain(Room4Stores.Played(game), clip => Room4Stores.PuzzleClips(game).Contains(clip));
    }

    [Fact]
    public void The_first_visit_plays_from_the_south_gate_to_the_way_back_to_the_drum_hall()
    {
        using var game = new RoomGame(Room4Stores.FirstVisit, Room4Scene.Name);

        // The walk plays the whole visit; the test adds only the reading of the complaints
        // afterwards.
        Room4Walk.FirstVisit(game);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_guardian_visit_trades_the_ring_for_the_hammer()
    {
        using var game = new RoomGame(Room4Stores.GuardianVisit, Room4Scene.Name);

        Room4Walk.GuardianVisit(game);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_pillar_shrine_visit_takes_the_dull_blue_gem_up_by_the_lift()
    {
        using var game = new RoomGame(Room4Stores.PillarShrineVisit, Room4Scene.Name);

        Room4Walk.PillarShrineVisit(game);
        // Time passes before the complaints are read, so that one logged after the last step,
        // while the lift is under way, still counts.
        game.Host.RunSeconds(4f);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_temple_visit_plays_from_the_lift_to_the_top_of_the_processional_stair()
    {
        using var game = new RoomGame(Room4Stores.TempleVisit, Room4Scene.Name);

        Room4Walk.TempleVisit(game);
        // These frames serve the same end: what the stair's exit logs after the last step is read
        // as well.
        game.Host.RunFrames(150);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    // Degrees a part built unturned now stands turned.
    private static float Angle(RoomGame game, string name)
    {
        // Sound only for parts built at the identity, because the angle is taken from the rotation
        // itself and not from a difference. It has no direction and runs from 0 to 180: a W of
        // 0.924 gives about 45 degrees.
        var rotation = Quaternion.Normalize(game.Find(name).Transform.Rotation);
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(rotation.W))) * Engine.MathUtil.Rad2Deg;
    }

    // The rooms still to be built log the way into them and the player stays; nothing else may complain.
    private static void AssertNoComplaintButTheRoomsToCome(RoomGame game) =>
        Assert.DoesNotContain(game.Complaints, l => !l.Message.Contains("is not in the scene list", StringComparison.Ordinal));
}
