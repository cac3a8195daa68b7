/*
 * Plays the temple's and the lower sanctum's puzzles headlessly and checks the saved puzzle keys,
 * the moved objects and the texts they leave. A test builds a RoomGame from a Room4Stores recipe,
 * which decides where the player stands and which puzzles count as solved, then acts through the
 * Room4Walk helpers and lets frames run before it looks. Machines that move over time are awaited
 * with RunUntil and a frame limit, so a stuck one fails the test instead of hanging it. The tests
 * share no state: each one makes and disposes its own game.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The temple's and the lower sanctum's puzzles in the real room, played by the player's taps.</summary>
public sealed class Room4TemplePuzzleTests
{
    // Presses of each lever from the top: a lever runs down its stops and back up, 0, 1, 2, 3, 2, 1 …
    [Theory]
    [InlineData(new[] { 2, 1, 3, 3 }, true)]
    [InlineData(new[] { 4, 1, 3, 3 }, true)]
    [InlineData(new[] { 2, 1, 3, 2 }, false)]
    [InlineData(new[] { 2, 1, 5, 3 }, false)]
    [InlineData(new[] { 2, 7, 3, 3 }, true)]
    public void The_four_lever_chest_opens_on_its_notches_whichever_way_a_lever_came_to_them(int[] presses, bool opens)
    {
        // With stops running 0, 1, 2, 3, 2, 1, 0, 1, four presses end on notch 2 just as two do,
        // and seven end on 1 just as one does, so those rows open. Five presses end on 1 where the
        // third lever needs 3, so that row stays shut.
        using var game = new RoomGame(Room4Stores.At(V.FourLeverChest, 42), Room4Scene.Name);

        Room4Walk.PullTheChestLevers(game, presses);
        // The same wait is run for the shut rows, so a chest that opened late would be caught
        // there too.
        game.Host.RunSeconds(7f);

        Assert.Equal(opens ? 1 : 0, game.PuzzleKey(LeverChestGame.PuzzleNumber));
        Assert.Equal(opens, game.Find(Room4TempleMachines.BronzeDiscName).ActiveSelf);
        // The disc is active only in an opened chest, so only those rows can go on to pick it up.
        if (opens)
        {
            Room4Walk.Take(game, Room4TempleMachines.BronzeDiscName, Room4Puzzles.DiscItem, Room4Puzzles.DiscPickUp);
        }
    }

    [Fact]
    public void The_stones_set_as_the_pool_shows_them_say_the_reflection_was_copied_and_set_true_they_open_the_stair()
    {
        // No puzzle is marked solved, so the stones start from their unsolved arrangement and the
        // press counts below start from there.
        using var game = new RoomGame(Room4Stores.At(V.EightStones), Room4Scene.Name);

        Room4Walk.SetTheStones(game, [1, 3, 3, 2, 2, 0, 3, 2]);

        // The copied order must earn a remark of its own while the puzzle key stays 0; checking
        // the key alone would not tell it from any other wrong order.
        Assert.Equal(game.Text("key_48"), game.BottomText);
        Assert.Equal(0, game.PuzzleKey(RotatingPuzzlePieceGame.PuzzleNumber));
        // From the reflection to the true order: each stone on by the difference, four presses a full turn.
        int[] truth = [2, 3, 0, 2, 2, 3, 3, 1];
        // The same numbers as pressed above, because the stones now stand there and the second
        // round of presses counts on from that position.
        int[] copied = [1, 3, 3, 2, 2, 0, 3, 2];
        var more = new int[truth.Length];
        for (var i = 0; i < truth.Length; i++)
        {
            // The remainder of a negative number is negative in C#, so a full turn is added first.
            // Stone 2 goes from 3 to 0: (0 - 3 + 4) % 4 = 1 press; stone 5 goes from 0 to 3: 3
            // presses; stone 1 already stands right: 0 presses.
            more[i] = (truth[i] - copied[i] + RotatingPuzzlePieceGame.PositionCount) % RotatingPuzzlePieceGame.PositionCount;
        }
        Room4Walk.SetTheStones(game, more);

        Assert.Equal(1, game.PuzzleKey(RotatingPuzzlePieceGame.PuzzleNumber));
        // The key is written before the gate has finished moving, so the stair is awaited
        // separately, for at most 1200 frames.
        Assert.True(game.Host.RunUntil(() => game.Mover(V.ProcessionalStair).IsTappable, 60 * 20), "the chained gate never swung up");
    }

    [Fact]
    public void Straight_pieces_connect_every_half_turn_bent_ones_every_whole_turn_and_pieces_off_the_circuit_do_not_count()
    {
        // The player starts in front of the wall with 51 and 80 solved but not the circuit's own
        // key, so the vault is shut and its pieces can be turned.
        using var game = new RoomGame(Room4Stores.At(V.CableWall, 51, 80), Room4Scene.Name);
        var vault = game.Find(Room4TempleControllers.CableVaultName).GetComponent<ConnectCabelAndBluePyramidGame>()!;
        foreach (var id in Room4TempleMachines.Straight)
        {
            // LastStep is the highest rotation index a piece counts to before it wraps to 0. A
            // straight piece looks the same after half a turn, so it has the steps 0 and 1; the
            // bent piece 0 below has 0 to 3.
            Assert.Equal(1, vault.allCables[id]!.LastStep);
        }
        Assert.Equal(3, vault.allCables[0]!.LastStep);

        // A straight piece of the circuit comes back to where it stood after two presses, a bent one after four.
        var straight = vault.allCables[1]!;
        // The starting index is remembered instead of assumed, since the wall is laid out turned.
        // Two taps must bring it back: 0, 1, 0 or 1, 0, 1.
        var stood = straight.myRotationIndex;
        Room4Walk.Tap(game, Room4TempleMachines.CablePiecePrefix + 1);
        Room4Walk.Tap(game, Room4TempleMachines.CablePiecePrefix + 1);
        Assert.Equal(stood, straight.myRotationIndex);
        // A piece off the circuit may stand any way: turn one, then close the ring.
        Room4Walk.Tap(game, Room4TempleMachines.CablePiecePrefix + 3);
        // Piece 3 has been left one step from its layout and is not put back, so the circuit
        // closing here shows that its position is not looked at.
        Room4Walk.ConnectTheCircuit(game);

        Assert.Equal(1, game.PuzzleKey(ConnectCabelAndBluePyramidGame.PuzzleNumber));
        Assert.True(game.Host.RunUntil(() => game.Mover(V.BeyondTheCableGate).IsTappable, 60 * 12));
        // Closed again on every entry, with the same wall.
        game.Enter();
        // The vault is looked up again after the re-entry, so that the state read is the one set
        // up from the saved key and not the one the taps left behind.
        Assert.True(game.Find(Room4TempleControllers.CableVaultName).GetComponent<ConnectCabelAndBluePyramidGame>()!.gameOver);
    }

    /// <summary>
    /// Players leave and come back in the middle of the puzzle, so the layout has to be repeatable.
    /// The indices are read before and after a second entry and compared piece by piece.
    /// </summary>
    [Fact]
    public void The_wall_is_laid_out_the_same_on_every_entry()
    {
        using var game = new RoomGame(Room4Stores.At(V.CableWall, 51, 80), Room4Scene.Name);
        var first = Turns(game);

        game.Enter();

        Assert.Equal(first, Turns(game));
        // A wall with all pieces at 0 would pass the comparison without showing anything, so at
        // least one must start turned.
        Assert.Contains(first, turn => turn != 0);
    }

    [Fact]
    public void The_lever_stair_pulled_again_once_it_is_out_changes_nothing()
    {
        using var game = new RoomGame(Room4Stores.At(V.BeyondTheCableGate, 51, 80, 81), Room4Scene.Name);
        var stairs = game.Find(Room4TempleMachines.StairsName).Transform;
        var lever = game.Find(Room4TempleMachines.StairLeverName).Transform;

        Room4Walk.Tap(game, Room4TempleMachines.StairLeverName);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.DownTheStair).IsTappable, 60 * 8));
        // Taken once the stair is out and the way down is open, so that whatever the first pull
        // moved or played is already counted in.
        var (stairsOut, leverPulled, clacks) = (stairs.Position, lever.Rotation, Room4Stores.Played(game).Count(c => c == MachineClips.LeverClackName));

        Room4Walk.Tap(game, Room4TempleMachines.StairLeverName);
        // Leaves a second movement time to show itself; compared at once, a stair that had only
        // just begun to move could pass.
        game.Host.RunSeconds(5f);

        Assert.Equal(stairsOut, stairs.Position);
        Assert.Equal(leverPulled, lever.Rotation);
        Assert.Equal(clacks, Room4Stores.Played(game).Count(c => c == MachineClips.LeverClackName));
        // Ties the unchanged position to the stair's planned place, so that a stair which never
        // moved at all cannot pass.
        Assert.Equal(Room4TempleArchitecture.StairTopX, stairsOut.X, 2);
    }

    [Fact]
    public void Singers_struck_beyond_the_first_one_s_song_stay_silent_together_and_four_within_it_open_their_door()
    {
        // The singers need all four songs to overlap. The first half lets the first song run out
        // before the fourth strike, the second half strikes all four within 40 frames.
        using var game = new RoomGame(Room4Stores.At(V.TheSingers), Room4Scene.Name);

        for (var singer = 0; singer < 3; singer++)
        {
            Room4Walk.Tap(game, Room4SanctumMachines.SingerPrefix + singer);
            game.Host.RunFrames(10);
        }
        // The first singer was struck 30 frames before this wait begins, so a whole song's length
        // from here is certain to outlast its song.
        game.Host.RunSeconds(Room4SanctumMachines.SongSeconds);
        Room4Walk.Tap(game, Room4SanctumMachines.SingerPrefix + 3);
        game.Host.RunFrames(10);
        Assert.Equal(0, game.PuzzleKey(EgyptiansGame.PuzzleNumber));

        // Starts again from singer 0: the earlier strikes must not count towards this round, nor
        // stand in its way.
        for (var singer = 0; singer < 4; singer++)
        {
            Room4Walk.Tap(game, Room4SanctumMachines.SingerPrefix + singer);
            game.Host.RunFrames(10);
        }

        Assert.Equal(1, game.PuzzleKey(EgyptiansGame.PuzzleNumber));
        // No walk is asked for here: the solved puzzle itself moves the player behind the door.
        // The key can be reached only after the camera has settled, hence both conditions.
        Assert.True(game.Host.RunUntil(() => game.Here == V.BehindTheSingersDoor && !game.Camera.movingCameraToNewMover, 60 * 12));
        Room4Walk.Take(game, Room4SanctumMachines.ObsidianKeyName, Room4Puzzles.ObsidianKeyItem, Room4Puzzles.ObsidianKeyPickUp);
    }

    [Fact]
    public void Taking_the_blue_pyramid_shuts_the_temple_behind_and_the_compass_holds_the_player_until_the_lever_stair_is_out()
    {
        // At starts by resetting the store for a new game, so it has to run first; the checkpoint
        // is written afterwards and so survives.
        using var game = new RoomGame(store =>
        {
            Room4Stores.At(V.DiscGate, 42, 51, 17, 82, 75)(store);
            store.SetInt(ProgressKeys.CheckPoint(2), 1);
        }, Room4Scene.Name);

        Room4Walk.WalkTo(game, V.PyramidSanctum);
        Room4Walk.WalkTo(game, V.PyramidAltar);
        Room4Walk.Take(game, Room4TempleMachines.BluePyramidName, Room4Puzzles.BluePyramidItem, Room4Puzzles.BluePyramidPickUp);
        Assert.True(game.Mover(V.CableHall).IsTappable);
        // The remark comes a set delay after the door shuts; the extra 0.2 seconds put the check
        // just past it.
        game.Host.RunSeconds(ConnectCabelAndBluePyramidGame.DoorShutTextDelay + 0.2f);
        Assert.Contains(TurningClips.VaultDoorName, Room4Stores.Played(game));
        Assert.Equal(game.Text("key_46"), game.BottomText);

        // The sanctum forgot the way in: stepping back never leads past the altar towards the disc gate.
        Room4Walk.WalkTo(game, V.PyramidSanctum);
        // Stepping back may lead to and fro between sanctum and altar, so either place is
        // accepted; three steps are enough to show a longer trail, had one been kept.
        for (var i = 0; i < 3; i++)
        {
            game.StepBack();
            Assert.Contains(game.Here, new[] { V.PyramidSanctum, V.PyramidAltar });
        }

        // After the loop the player may stand at either place, and the walk is needed only from
        // the altar.
        if (game.Here != V.PyramidSanctum)
        {
            Room4Walk.WalkTo(game, V.PyramidSanctum);
        }
        Room4Walk.WalkTo(game, V.CableHall);
        Room4Walk.WalkTo(game, V.CableWall);
        Room4Walk.ConnectTheCircuit(game);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.BeyondTheCableGate).IsTappable, 60 * 12));
        // Asked at the moment the circuit is closed but the stair is still in: the compass must
        // refuse here, and the top text must give the reason.
        Assert.False(Teleported(game), "the compass answered while the circuit was closed and the stair not out");
        Assert.Equal(game.Notice("key_59"), game.TopText);

        // Leaves the close view of the wall for the hall, from which the way through the cable
        // gate leads on.
        game.StepBack();
        Room4Walk.WalkTo(game, V.BeyondTheCableGate);
        Room4Walk.Tap(game, Room4TempleMachines.StairLeverName);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.DownTheStair).IsTappable, 60 * 8));
        Assert.True(Teleported(game), "the compass still refused with the stair out");
        Assert.Equal(Room2Scene.Name, game.SceneName);
    }

    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { 70 }, true, false)]
    [InlineData(new[] { 42 }, false, true)]
    [InlineData(new[] { 70, 42 }, true, true)]
    [InlineData(new[] { 70, 42, 80 }, true, false)]
    public void The_beams_solved_below_open_their_gates_and_the_sealed_temple_stays_shut(int[] solved, bool pillarsOpen, bool templeOpen)
    {
        // The keys are in the store before the room is built, so the gates are judged as the entry
        // sets them, with no puzzle played. In the last row 80 shuts the temple again although 42
        // is still solved.
        using var game = new RoomGame(Room4Stores.At(V.BeforeThePillarGates, solved), Room4Scene.Name);
        var red = solved.Contains(LaserOutsideGames.RedBeamKey);
        var blue = solved.Contains(LaserOutsideGames.BlueBeamKey);

        Assert.Empty(game.Complaints);
        // The beams are compared with the solved keys and not with the gate flags, since the last
        // row has a shut temple gate while 42 remains in the list.
        Assert.Equal(red, game.Find(Room4CourtMachines.RedBeamName).GetComponent<LineRenderer>()!.Enabled);
        Assert.Equal(blue, game.Find(Room4CourtMachines.BlueBeamName).GetComponent<LineRenderer>()!.Enabled);
        for (var leaf = 0; leaf < 2; leaf++)
        {
            // A pillar leaf turns in its own plane, so its top lies over; a temple leaf turns about the upright out of the façade.
            var pillar = game.Find(Room4CourtMachines.PillarGatePrefix + leaf).Transform.Up;
            // Upright, the leaf's up direction has a Y of 1; a quarter turn in its own plane
            // brings it to about 0.
            Assert.Equal(pillarsOpen, MathF.Abs(pillar.Y) < 0.05f);
            // The collider of the leaf's face has to go with the opening, or an open gate would
            // still catch taps meant for what lies behind it.
            Assert.Equal(!pillarsOpen, game.Find(Room4CourtMachines.PillarGatePrefix + leaf + " face").GetComponent<Collider>()!.Enabled);
            var temple = game.Find(Room4CourtMachines.TempleGatePrefix + leaf).Transform.Up;
            // The up direction of a shut leaf points along Z. Below 0.5, the cosine of 60 degrees,
            // it has turned away by more than 60 degrees.
            Assert.Equal(templeOpen, MathF.Abs(temple.Z) < 0.5f);
        }
        Assert.Equal(pillarsOpen, game.Mover(V.PillarShrine).IsTappable);
        // The threshold is absent while the temple is shut, not merely out of reach, so the
        // object's active state is checked here and not IsTappable.
        Assert.Equal(templeOpen, game.Mover(V.TempleThreshold).SceneObject.ActiveSelf);
        // Nothing swings while the player watches: the gates were set as the court was entered.
        Assert.DoesNotContain(Room4Stores.Played(game), clip => Room4Stores.PuzzleClips(game).Contains(clip));
        if (pillarsOpen)
        {
            Room4Walk.WalkTo(game, V.PillarShrine);
        }
    }

    [Theory]
    [InlineData(new[] { 1, 3, 5 }, true)]
    [InlineData(new[] { 9, 3, 5 }, true)]
    [InlineData(new[] { 1, 3, 4 }, false)]
    [InlineData(new[] { 5, 3, 1 }, false)]
    public void The_disc_gate_rises_on_one_three_and_five_eighths_once_the_third_disc_is_on_its_axle(int[] eighths, bool opens)
    {
        // The player holds the third disc and has the chest and the pick-up behind him, but the
        // axle is still empty. The held item is written after At, whose reset would come too late
        // otherwise.
        using var game = new RoomGame(store =>
        {
            Room4Stores.At(V.DiscGate, 42, LeverChestGame.PuzzleNumber, Room4Puzzles.DiscPickUp)(store);
            store.SetInt(ProgressKeys.CollectedItem(Room4Puzzles.DiscItem), 1);
        }, Room4Scene.Name);
        var gate = game.Find(Room4TempleMachines.DiscGateName).Transform;
        // Read before anything moves, so that the lift below is measured from the shut height.
        var shut = gate.Position.Y;
        Assert.False(game.Find(Room4TempleMachines.DiscPrefix + "2").ActiveInHierarchy);

        // The disc goes on first because it can be turned only once it is on the axle. Nine
        // eighths is one full turn and one eighth, so 9 counts as 1, while 5, 3, 1 has the right
        // numbers on the wrong discs.
        Room4Walk.Place(game, Room4Puzzles.DiscItem, Room4TempleMachines.AxleName, Room4Puzzles.AxleSlot);
        Room4Walk.TurnTheDiscs(game, eighths);

        Assert.Equal(opens ? 1 : 0, game.PuzzleKey(SpinningDiscsGame.PuzzleNumber));
        Assert.Equal(opens, game.Find(Room4TempleMachines.SunPyramidName).ActiveSelf);
        Assert.Equal(opens, game.Mover(V.PyramidSanctum).IsTappable);
        // Lift divided by speed is the time the gate takes; one more second covers the start. The
        // shut rows wait equally long and must find the gate where it was.
        game.Host.RunSeconds((SpinningDiscsGame.GateLift / SpinningDiscsGame.GateSpeed) + 1f);
        Assert.Equal(opens ? shut + SpinningDiscsGame.GateLift : shut, gate.Position.Y, 2);
        if (opens)
        {
            Room4Walk.Take(game, Room4TempleMachines.SunPyramidName, Room4Puzzles.SunPyramidItem, Room4Puzzles.SunPyramidPickUp);
        }
    }

    /// <summary>
    /// Reads the rotation index of each cable piece in array order, so that two layouts can be
    /// compared as plain arrays.
    /// </summary>
    private static int[] Turns(RoomGame game)
    {
        var vault = game.Find(Room4TempleControllers.CableVaultName).GetComponent<ConnectCabelAndBluePyramidGame>()!;
        var turns = new int[vault.allCables.Length];
        for (var i = 0; i < turns.Length; i++)
        {
            turns[i] = vault.allCables[i]!.myRotationIndex;
        }
        return turns;
    }

    // Opens the compass and chooses the well court; true when the room changed.
    private static bool Teleported(RoomGame game)
    {
        game.Host.PressButton(TeleportPanelBuilder.MapButtonName);
        // One frame lets the pressed map button take effect before a destination on its panel is
        // pressed.
        game.Host.RunFrame();
        game.Host.PressButton(TeleportPanelBuilder.DestinationName(1));
        // Running out of frames is a valid answer here, a refusal, so the result is dropped and
        // the scene name decides below.
        game.Host.RunUntil(() => game.SceneName != Room4Scene.Name, maxFrames: 120);
        return game.SceneName != Room4Scene.Name;
    }
}
