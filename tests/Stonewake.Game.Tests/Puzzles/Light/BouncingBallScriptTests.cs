/*
 * Runs the ball machine of BallMachineRoom with its physics: the first press starts it, balls then
 * drop at intervals, and a brick turned twice leads them into the vase. A ball landing there
 * reaches ballAtTarget, which shows an indicator, and the third solves the puzzle. Solving stores
 * the key and shows the lever, then the vase sinks and after it the cupboard door swings. Some
 * tests let balls fall for real, while others call ballAtTarget or forceSolve to reach the same
 * state without them. Sounds are compared through Machinery, which leaves out the clicks of the
 * balls.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

public sealed class BouncingBallScriptTests
{
    private const int SolvedKey = BouncingBallScript.PuzzleNumber;
    private const string MachineText = "The machine wakes: balls will fall. Turn the bricks to lead three into the vase.";
    /// <summary>
    /// The chime of a ball in the vase is clip 0 of the cupboard's sound player and the door's
    /// swing is clip 1, named as GateRoomKit.Sounds names them. The vase's own player gives only
    /// its "own" clip, heard when the puzzle is solved.
    /// </summary>
    private const string BallInVase = BallMachineRoom.SkapSounds + " 0";
    private const string SkapSwing = BallMachineRoom.SkapSounds + " 1";

    [Fact]
    public void Nothing_drops_before_the_first_press_and_the_machine_itself_says_what_it_is_for()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        var game = room.Puzzle<BouncingBallScript>();

        // Eight seconds is sixteen drop intervals, so a machine that ran without a press would
        // have shown a ball by now.
        room.Host.RunSeconds(8f);
        Assert.Equal(0, BallMachineRoom.BallsShown(room));
        Assert.False(game.gameIsActive);

        room.Tap(BallMachineRoom.Hopper);
        Assert.Equal(MachineText, LightRooms.TopText(room));
        // The first ball comes one whole interval after the press, so exactly one is out at this
        // point.
        room.Host.RunSeconds(BallMachineRoom.DropSeconds);

        Assert.True(game.gameIsActive);
        Assert.Equal(1, BallMachineRoom.BallsShown(room));
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void Three_balls_led_into_the_vase_solve_it_the_vase_sinks_and_the_cupboard_swings_open_on_the_lever()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        var game = room.Puzzle<BouncingBallScript>();
        var brick = room.Part(BallMachineRoom.Brick(1));
        var built = brick.Rotation;
        Assert.False(room.Find(BallMachineRoom.Lever).ActiveSelf);

        BallMachineRoom.TurnTowardTheVase(room);

        // Two taps make 90°, so one tap turns a brick by 45°.
        Assert.Equal(90f, Angles.Between(built, brick.Rotation), 1e-2f);
        Assert.True(room.Host.RunUntil(() => game.gameIsDone, 1200));
        Assert.Equal(1, room.Key(SolvedKey));
        Assert.Equal(3, game.finishedIndicatorsCounter);
        Assert.Equal(3, BallMachineRoom.IndicatorsShown(room));
        Assert.True(room.Find(BallMachineRoom.Lever).ActiveSelf);
        // The door's swing is missing from the list because it starts only after the vase has
        // sunk. Here the puzzle has just been solved.
        Assert.Equal([BallInVase, BallInVase, BallInVase, BallMachineRoom.VaseSounds + " own"], room.Played.Where(Machinery).ToArray());
        // Balls click on the bricks and the walls on their way: a brick knocks its own way.
        Assert.Contains(room.Played, clip => clip.EndsWith(" on a brick", StringComparison.Ordinal));

        // The door has not moved yet, so this is the pose its full swing is measured from.
        var doorBuilt = room.Part(BallMachineRoom.Skap).Rotation;
        room.Host.RunSeconds(1.05f);
        Assert.True(room.Puzzle<BouncingBallScript>().openSkap);
        // The vase sinks at 0.5 a second and may pass its mark by one frame's travel, so the lower
        // bound allows for that step.
        Assert.InRange(room.Part(BallMachineRoom.Vase).Position.Y, BallMachineRoom.SunkVase.Y - (0.5f * room.FrameStep) - 1e-4f, BallMachineRoom.SunkVase.Y + 1e-4f);
        Assert.Equal(SkapSwing, room.Played.Where(Machinery).Last());

        // 105° at 20° a second takes 5.25 s, so six seconds are enough for the door to stop. The
        // upper bound then allows one frame's turn beyond 105°.
        room.Host.RunSeconds(6f);
        Assert.False(game.openSkap || game.lowerVase);
        Assert.InRange(Angles.Between(doorBuilt, room.Part(BallMachineRoom.Skap).Rotation), 105f, 105f + (20f * room.FrameStep) + 0.01f);
        // Nothing more drops once it is solved: the balls still in flight fall out and stay out.
        Assert.Equal(0, BallMachineRoom.BallsShown(room));
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_ball_that_falls_out_of_the_machine_is_dropped_again_while_balls_in_the_vase_stay_there()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        var first = room.Find(BallMachineRoom.Ball(0)).GetComponent<BallBounceTargetListener>()!;
        // A press of brick 2 starts the machine and leaves brick 1 as built, so the balls are led
        // out to the left.
        room.Press(2);

        // A ball is hidden before its first drop as well as after it is lost. Waiting until the
        // clock has passed 1 s makes sure the second case is meant.
        Assert.True(room.Host.RunUntil(() => !first.SceneObject.ActiveSelf && room.Host.Runtime.Clock.Time > 1f, 600));
        Assert.True(first.Transform.Position.Y < 0f);
        Assert.False(first.inVase);
        Assert.True(room.Host.RunUntil(() => first.SceneObject.ActiveSelf, 600), "the lost ball was not dropped again");
        Assert.Equal(room.Find("Spawn").Transform.Position.Y, first.Transform.Position.Y, 0.2f);

        BallMachineRoom.TurnTowardTheVase(room);
        Assert.True(room.Host.RunUntil(() => first.inVase, 900));
        // Five seconds is ten drop intervals. A ball caught by the vase stays hidden throughout,
        // unlike the lost one above.
        room.Host.RunSeconds(5f);
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_ball_that_lands_after_the_third_shows_the_next_indicator_and_chimes_and_changes_nothing_else()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build(indicatorCount: 4));
        var game = room.Puzzle<BouncingBallScript>();
        // Calling the target method directly solves the puzzle without balls in flight, so no
        // click or late landing disturbs the sound count below.
        game.ballAtTarget();
        game.ballAtTarget();
        game.ballAtTarget();
        // The vase and the door must have come to rest before their poses are noted, or their own
        // movement would look like an effect of the later balls.
        room.Host.RunSeconds(8f);
        var vase = room.Part(BallMachineRoom.Vase).Position;
        var door = room.Part(BallMachineRoom.Skap).Rotation;
        var played = room.Played.Count;

        game.ballAtTarget();
        game.ballAtTarget();
        room.Host.RunSeconds(2f);

        Assert.Equal(4, BallMachineRoom.IndicatorsShown(room, count: 4));
        // Two more balls are reported but only one chime is heard: the fourth takes the last of
        // the four indicators, and the fifth finds none left and stays silent.
        Assert.Equal([BallInVase], room.Played.Skip(played).ToArray());
        Assert.Equal((vase, door), (room.Part(BallMachineRoom.Vase).Position, room.Part(BallMachineRoom.Skap).Rotation));
        Assert.False(game.lowerVase || game.openSkap);
    }

    [Fact]
    public void The_same_presses_give_the_same_balls_in_every_run_at_a_fixed_frame_time()
    {
        using var first = LightRooms.Open(BallMachineRoom.Build());
        using var second = LightRooms.Open(BallMachineRoom.Build());
        BallMachineRoom.TurnTowardTheVase(first);
        BallMachineRoom.TurnTowardTheVase(second);
        first.Press(2);
        second.Press(2);

        var solvedAt = new int[2];
        for (var frame = 1; frame <= 900; frame++)
        {
            first.Host.RunFrame();
            second.Host.RunFrame();
            for (var i = 0; i < BallMachineRoom.Balls; i++)
            {
                // Positions are compared exactly and in every frame, so the first difference
                // between the runs fails at once instead of showing up only in the outcome.
                Assert.Equal(first.Part(BallMachineRoom.Ball(i)).Position, second.Part(BallMachineRoom.Ball(i)).Position);
            }
            // Zero means not solved yet, and the first solving frame is kept. Frames count from 1
            // so that zero cannot be a real answer.
            solvedAt[0] = solvedAt[0] == 0 && first.Puzzle<BouncingBallScript>().gameIsDone ? frame : solvedAt[0];
            solvedAt[1] = solvedAt[1] == 0 && second.Puzzle<BouncingBallScript>().gameIsDone ? frame : solvedAt[1];
        }

        // Without this, two runs that were never solved would agree as well and the comparison
        // would prove nothing.
        Assert.NotEqual(0, solvedAt[0]);
        Assert.Equal(solvedAt[0], solvedAt[1]);
        Assert.Equal(first.Played, second.Played);
        Assert.Equal(first.Part(BallMachineRoom.Vase).Position, second.Part(BallMachineRoom.Vase).Position);
    }

    [Fact]
    public void Force_solving_sinks_the_vase_and_opens_the_cupboard_exactly_as_three_balls_do_without_an_indicator()
    {
        using var byBalls = LightRooms.Open(BallMachineRoom.Build());
        using var forced = LightRooms.Open(BallMachineRoom.Build());
        BallMachineRoom.TurnTowardTheVase(byBalls);
        // This room is brought exactly to its solving frame before the other is forced, so both
        // openings start together and can be stepped side by side.
        Assert.True(byBalls.Host.RunUntil(() => byBalls.Puzzle<BouncingBallScript>().gameIsDone, 1200));

        var game = forced.Puzzle<BouncingBallScript>();
        ((IForceSolvable)game).forceSolve();

        Assert.Equal(1, forced.Key(SolvedKey));
        Assert.True(game.gameIsDone && game.lowerVase);
        Assert.True(forced.Find(BallMachineRoom.Lever).ActiveSelf);
        // Frame for frame the same opening from the solving moment on.
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            byBalls.Host.RunFrame();
            forced.Host.RunFrame();
        }
        // Exact equality holds only because both rooms have run the same number of frames since
        // they were solved.
        Assert.Equal(byBalls.Part(BallMachineRoom.Vase).Position, forced.Part(BallMachineRoom.Vase).Position);
        Assert.Equal(byBalls.Part(BallMachineRoom.Skap).Rotation, forced.Part(BallMachineRoom.Skap).Rotation);
        Assert.Equal(0, BallMachineRoom.IndicatorsShown(forced));
        // The forced room plays the solving sound and the swing but no chimes, since no ball
        // reached the vase.
        Assert.Equal([BallMachineRoom.VaseSounds + " own", SkapSwing], forced.Played.ToArray());
        Assert.Equal(0, BallMachineRoom.BallsShown(forced));
        Assert.Empty(forced.Warnings);
    }

    [Fact]
    public void A_solved_machine_is_found_open_in_silence_and_neither_presses_nor_a_second_force_solve_change_it()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build(), SolvedKey);
        var game = room.Puzzle<BouncingBallScript>();
        var door = room.Part(BallMachineRoom.Skap).Rotation;

        Assert.True(game.gameIsDone);
        // The sunk pose is set outright on entry, so it is compared exactly, without the one-frame
        // allowance an animated vase needs.
        Assert.Equal(BallMachineRoom.SunkVase, room.Part(BallMachineRoom.Vase).Position);
        Assert.True(room.Find(BallMachineRoom.Lever).ActiveSelf);
        Assert.Equal(0, BallMachineRoom.IndicatorsShown(room));

        // A brick, the machine itself and a second force solve are tried in turn. The long wait
        // afterwards would reveal a dropped ball, a sound, a text or a camera walk started by one
        // of them.
        room.Tap(BallMachineRoom.Brick(1));
        room.Press(BouncingBallScript.MachineID);
        game.forceSolve();
        room.Host.RunSeconds(8f);

        Assert.Equal(BallMachineRoom.SunkVase, room.Part(BallMachineRoom.Vase).Position);
        Assert.Equal(door, room.Part(BallMachineRoom.Skap).Rotation);
        Assert.Equal(0, BallMachineRoom.BallsShown(room));
        Assert.Empty(room.Played);
        Assert.Null(LightRooms.TopText(room));
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void Turned_bricks_and_balls_in_the_vase_are_forgotten_when_the_room_is_left_unsolved()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        var built = room.Part(BallMachineRoom.Brick(1)).Rotation;
        BallMachineRoom.TurnTowardTheVase(room);
        // One ball is in the vase and the puzzle is still unsolved, so there is progress to lose
        // but no key that would bring it back.
        Assert.True(room.Host.RunUntil(() => room.Puzzle<BouncingBallScript>().finishedIndicatorsCounter == 1, 900));

        room.Reload();

        // Looked up after the reload, so the values read are those of the room as it was entered
        // again.
        var game = room.Puzzle<BouncingBallScript>();
        Assert.Equal(built, room.Part(BallMachineRoom.Brick(1)).Rotation);
        Assert.Equal((0, false, 0), (game.finishedIndicatorsCounter, game.gameIsActive, BallMachineRoom.IndicatorsShown(room)));
        Assert.Equal(0, BallMachineRoom.BallsShown(room));
    }

    [Fact]
    public void A_press_of_a_brick_the_machine_does_not_have_is_named_and_ignored()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());

        // The machine's bricks are numbered 0 to 2, with the hopper as 0. A press with 7 must give
        // one warning and must not start the drops as a valid press would.
        room.Press(7);

        Assert.False(room.Puzzle<BouncingBallScript>().gameIsActive);
        Assert.Single(room.Warnings);
    }

    /// <summary>
    /// Keeps the clips of the cupboard and vase players by their name prefix. Ball clips begin with
    /// the ball's name and depend on how it bounces, so they are filtered out.
    /// </summary>
    private static bool Machinery(string clip) => clip.StartsWith(BallMachineRoom.SkapSounds, StringComparison.Ordinal) || clip.StartsWith(BallMachineRoom.VaseSounds, StringComparison.Ordinal);
}
