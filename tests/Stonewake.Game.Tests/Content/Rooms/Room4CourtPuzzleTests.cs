/*
 * Plays the court's puzzles by taps and placed items, then reads the outcome from puzzle keys,
 * shown texts, active objects and transforms. A test starts a RoomGame from a stored state,
 * usually a viewpoint with some puzzles done or items collected, and lets the host run frames so
 * that the machines can move. Flights plays the ball machine until it is solved and records the
 * balls on the way, so that two runs can be compared. The two angle helpers differ: TurnAbout
 * gives the size of a turn only, TurnAboutForward also keeps its direction.
 */
using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The court's puzzles in the real room, played by the player's taps and drops.</summary>
public sealed class Room4CourtPuzzleTests
{
    [Fact]
    public void Nothing_drops_before_the_first_press_and_the_hopper_says_what_the_machine_is_for()
    {
        using var game = new RoomGame(Room4Stores.At(V.BrickWall), Room4Scene.Name);
        var machine = Machine(game);

        // These idle seconds do two jobs: they show that no ball drops unasked, and they use up
        // the wait, so the tap below releases a ball at once.
        game.Host.RunSeconds(8f);
        Assert.Equal(0, BallsInFlight(machine));

        Room4Walk.Tap(game, Room4BallMachine.HopperName);
        Assert.Equal(game.Notice("key_28"), game.TopText);
        // The machine has waited long enough: the first ball comes at once, the next one interval later.
        game.Host.RunFrames(3);
        Assert.Equal(1, BallsInFlight(machine));
        game.Host.RunSeconds(Room4CourtControllers.BallInterval);

        // Exactly two, so a drop that is late, doubled or too early fails here.
        Assert.Equal(2, BallsInFlight(machine));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Bricks_left_as_built_lead_every_ball_past_the_vase_down_the_drain_and_the_balls_come_again()
    {
        using var game = new RoomGame(Room4Stores.At(V.BrickWall), Room4Scene.Name);
        var machine = Machine(game);
        var first = machine.balls[0]!;

        Room4Walk.Tap(game, Room4BallMachine.HopperName);
        Assert.True(game.Host.RunUntil(() => first.SceneObject.ActiveSelf, 60 * 4));
        Assert.True(game.Host.RunUntil(() => !first.SceneObject.ActiveSelf, 60 * 8), "the first ball never left the machine");
        // An inactive ball may be in the vase or lost, so being inactive proves little. The height
        // here and the inVase flag below tell the two apart.
        Assert.True(first.Transform.Position.Y < BallBounceTargetListener.LostHeight);
        // The later balls get time to run too, so the zero counter speaks for more than the first
        // flight.
        game.Host.RunSeconds(20f);

        Assert.Equal(0, machine.finishedIndicatorsCounter);
        Assert.False(first.inVase);
        Assert.Equal(0, game.PuzzleKey(BouncingBallScript.PuzzleNumber));
    }

    // Two runs of the same taps on the fixed frame time: every ball at the same place at the same frame, three in the vase.
    [Fact]
    public void The_same_run_twice_gives_the_same_flights_and_three_balls_in_the_vase_open_the_cupboard_on_the_lever()
    {
        var first = Flights();
        var second = Flights();

        // The samples are texts with four decimals, compared in order, so a ball that strays by
        // less than the rounding can still count as equal.
        Assert.Equal(first.Samples, second.Samples);
        Assert.Equal(first.SolvedAt, second.SolvedAt);
        // Two runs that both fail return 0 and would match each other, so the equality above needs
        // this check beside it.
        Assert.True(first.SolvedAt > 0, "three balls never reached the vase");
    }

    [Fact]
    public void The_hint_panel_solves_the_machine_outright_through_force_solve_and_lights_no_stud()
    {
        using var game = new RoomGame(Room4Stores.At(V.BallMachine), Room4Scene.Name);
        IForceSolvable solvable = Machine(game);

        solvable.forceSolve();
        game.Host.RunSeconds(8f);

        Assert.Equal(1, game.PuzzleKey(BouncingBallScript.PuzzleNumber));
        Assert.True(game.Find(Room4BallMachine.LeverName).ActiveSelf);
        // A played solution counts three balls on the indicators. The forced one sets the puzzle
        // key and brings out the lever while the studs stay inactive.
        Assert.All(Machine(game).indicators, stud => Assert.False(stud!.ActiveSelf));
        // Being active is not enough: the lever must also be within reach from the cupboard's
        // viewpoint and go into the bag.
        Room4Walk.WalkTo(game, V.BallCupboard);
        Room4Walk.Take(game, Room4BallMachine.LeverName, Room4Puzzles.LeverItem, Room4Puzzles.LeverPickUp);
    }

    [Fact]
    public void The_lever_turns_ten_times_as_far_as_the_hatch_and_the_crawlway_opens_when_the_hatch_stands_at_45_degrees()
    {
        using var game = new RoomGame(Room4Stores.At(V.BelowTheHatch, 43, 26), Room4Scene.Name);
        var lever = game.Find(Room4CourtMachines.LeverName).Transform;
        var hatch = game.Find(Room4CourtMachines.HatchName).Transform;
        var leverBuilt = lever.Rotation;

        Room4Walk.Tap(game, Room4CourtMachines.LeverName);
        // Four looks, half a second apart, catch the hatch on its way. At each the crawlway must
        // still be shut and the lever must keep its ratio to the hatch.
        for (var step = 0; step < 4; step++)
        {
            game.Host.RunSeconds(0.5f);
            var hatchAngle = TurnAboutForward(Quaternion.Identity, hatch.Rotation);
            Assert.False(game.Mover(V.InTheHatch).IsTappable, $"the crawlway opened at {hatchAngle}°");
            // The lever's reading wraps at 360, so the expected angle is wrapped as well. With a
            // ratio of 10, a hatch at 40 degrees means 400 degrees of lever, which reads as 40.
            Assert.Equal((TurningLeverGame.LeverRatio * hatchAngle) % 360f, TurnAboutForward(leverBuilt, lever.Rotation), 0.5f);
        }
        Assert.True(game.Host.RunUntil(() => game.Mover(V.InTheHatch).IsTappable, 60 * 6));

        Assert.Equal(TurningLeverGame.HatchSwing, TurnAboutForward(Quaternion.Identity, hatch.Rotation), 0.5f);
        // At the end of the swing the same rule holds: 45 degrees of hatch at a ratio of 10 make
        // 450 degrees, read as 90.
        Assert.Equal((TurningLeverGame.LeverRatio * TurningLeverGame.HatchSwing) % 360f, TurnAboutForward(leverBuilt, lever.Rotation), 0.5f);
        Assert.False(game.Find(Room4CourtControllers.HatchLeverName).GetComponent<TurningLeverGame>()!.openHatch);
    }

    [Fact]
    public void The_socket_is_not_there_until_the_rope_runs_over_the_pulley()
    {
        using var game = new RoomGame(store =>
        {
            Room4Stores.At(V.Pulley)(store);
            // The items are written after the viewpoint's state, so they hold whatever that state
            // sets.
            store.SetInt(ProgressKeys.CollectedItem(Room4Puzzles.RopeItem), 1);
            store.SetInt(ProgressKeys.CollectedItem(Room4Puzzles.LeverItem), 1);
        }, Room4Scene.Name);
        Assert.False(game.Find(Room4CourtMachines.SocketName).ActiveSelf);
        Assert.False(game.Find(Room4CourtMachines.RopeName).ActiveSelf);

        Room4Walk.Place(game, Room4Puzzles.RopeItem, Room4CourtMachines.PulleyName, Room4Puzzles.PulleySlot);

        Assert.Equal(game.Text("key_109"), game.BottomText);
        Assert.True(game.Find(Room4CourtMachines.SocketName).ActiveSelf);
        Assert.True(game.Find(Room4CourtMachines.RopeName).ActiveSelf);
        // The rope brings out the socket but not the lever, which appears in the scene only once
        // it is placed in that socket.
        Assert.False(game.Find(Room4CourtMachines.LeverName).ActiveSelf);
        Room4Walk.Place(game, Room4Puzzles.LeverItem, Room4CourtMachines.SocketName, Room4Puzzles.SocketSlot);
        Assert.True(game.Find(Room4CourtMachines.LeverName).ActiveSelf);
    }

    [Fact]
    public void The_ring_in_the_open_hand_hands_over_the_hammer_once_and_the_exchange_is_remembered()
    {
        using var game = new RoomGame(store =>
        {
            Room4Stores.At(V.GuardianStatue)(store);
            store.SetInt(ProgressKeys.CollectedItem(Room4Puzzles.RingItem), 1);
        }, Room4Scene.Name);
        var hand = game.Find(Room4CourtMachines.GuardianHandName);
        Assert.True(hand.GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled, "the hammer is not in the guardian's other hand");

        Room4Walk.Place(game, Room4Puzzles.RingItem, Room4CourtMachines.GuardianHandName, Room4Puzzles.HandSlot);

        game.AssertInTheBag(PlankGame.GivenItem);
        // The ring is used up: its collected key falls back to 0, while the hammer is now in the
        // bag.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(Room4Puzzles.RingItem)));
        Assert.False(hand.GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled);
        Assert.True(game.Find(Room4CourtMachines.RingOnFingerName).ActiveSelf);
        Assert.Equal(game.Text("key_94"), game.BottomText);

        game.Enter();
        // The hand is looked up again after entering, and the exchange must show from the stored
        // progress alone: the renderer stays off, and the tag no longer marks a place waiting for
        // an object.
        Assert.False(game.Find(Room4CourtMachines.GuardianHandName).GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled);
        Assert.NotEqual(WaitingForObject.ObjectTag, game.Find(Room4CourtMachines.GuardianHandName).Tag);
        game.AssertInTheBag(PlankGame.GivenItem);
    }

    private static BouncingBallScript Machine(RoomGame game) =>
        game.Find(Room4CourtControllers.BallMachineName).GetComponent<BouncingBallScript>()!;

    /// <summary>
    /// Counts active balls only, so one that lies in the vase or waits for its next drop is left
    /// out.
    /// </summary>
    private static int BallsInFlight(BouncingBallScript machine)
    {
        var flying = 0;
        foreach (var ball in machine.balls)
        {
            flying += ball!.SceneObject.ActiveSelf ? 1 : 0;
        }
        return flying;
    }

    // The bricks turned toward the vase from the brick wall, then every ball's place every ten frames until solved.
    private static (List<string> Samples, int SolvedAt) Flights()
    {
        using var game = new RoomGame(Room4Stores.At(V.BrickWall), Room4Scene.Name);
        var machine = Machine(game);
        Room4Walk.TurnBricksTowardTheVase(game);
        var samples = new List<string>();
        // The limit of 2400 frames ends a run that never solves the machine. Counting starts at 1,
        // which leaves 0 free to mean unsolved.
        for (var frame = 1; frame <= 60 * 40; frame++)
        {
            game.Host.RunFrame();
            if (frame % 10 == 0)
            {
                foreach (var ball in machine.balls)
                {
                    samples.Add(ball!.SceneObject.ActiveSelf ? ball.Transform.Position.ToString("F4", System.Globalization.CultureInfo.InvariantCulture) : ball.inVase ? "vase" : "-");
                }
            }
            if (machine.gameIsDone)
            {
                // The puzzle is done before its machinery has finished moving, so the vase and the
                // cupboard get time to reach their ends.
                game.Host.RunSeconds(8f);
                Assert.True(game.Find(Room4BallMachine.LeverName).ActiveSelf);
                Assert.Equal(3, machine.finishedIndicatorsCounter);
                var sunk = Room4BallMachine.VasePosition.Y - BouncingBallScript.VaseDrop;
                // The vase sinks in steps of speed times frame time and may pass its mark by up to
                // one step, so the range reaches that far below the mark but only a rounding error
                // above it.
                Assert.InRange(machine.vase!.Transform.Position.Y, sunk - (BouncingBallScript.VaseSpeed * game.Host.FrameTime) - 1e-4f, sunk + 1e-4f);
                // The cupboard part is built a quarter turn about the y axis, so its opening is
                // measured from there and not from the identity.
                Assert.Equal(BouncingBallScript.SkapAngle, TurnAbout(machine.skap!.Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)), 1f);
                return (samples, frame);
            }
        }
        return (samples, 0);
    }

    // Degrees between a rotation and the one it was built at.
    private static float TurnAbout(Quaternion now, Quaternion built)
    {
        var delta = Quaternion.Normalize(Quaternion.Inverse(built) * now);
        // W is the cosine of half the angle: 0.924 gives about 45 degrees. Min keeps a W rounded
        // above 1 from turning Acos into NaN, and Abs picks the shorter way round, so the result
        // is 0 to 180 without a direction.
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(delta.W))) * Engine.MathUtil.Rad2Deg;
    }

    // Degrees turned about the world's forward axis since it was built, 0 to 360.
    private static float TurnAboutForward(Quaternion built, Quaternion now)
    {
        // Multiplying by the inverse on the right leaves the turn in world axes. Z and W alone
        // describe it only while the part turns about the forward axis.
        var delta = Quaternion.Normalize(now * Quaternion.Inverse(built));
        var angle = 2f * MathF.Atan2(delta.Z, delta.W) * Engine.MathUtil.Rad2Deg;
        // The remainder keeps its sign, so 360 is added and the wrap repeated: -90 becomes 270,
        // and 90 becomes 450 and then 90 again.
        return ((angle % 360f) + 360f) % 360f;
    }
}
