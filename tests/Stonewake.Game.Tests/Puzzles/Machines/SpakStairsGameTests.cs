/*
 * Plays the lever-and-stair puzzle in a built room, frame by frame, and checks its order: the
 * lever swings, the stair slides, and only then does the way down open. One test follows a single
 * pull to the end, one compares a room pulled twice with a room pulled once, and one enters a room
 * already solved. AssertOut and Swung give the expected end state.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class SpakStairsGameTests
{
    /// <summary>
    /// Must be the number the puzzle saves under, as it serves both to read the saved result and to
    /// build the solved room.
    /// </summary>
    private const int StairKey = 52;

    /// <summary>25° at 15° a second.</summary>
    private const int LeverFrames = 100;

    [Fact]
    public void A_pull_swings_the_lever_then_slides_the_stair_out_and_then_opens_the_way_down()
    {
        using var room = new MachineRoom(LeverStairRoom.Build);
        var game = room.Puzzle<SpakStairsGame>();
        var lever = room.Part(LeverStairRoom.Lever);
        var stairs = room.Part(LeverStairRoom.Stairs);

        room.Tap(LeverStairRoom.Lever);

        // The key is already saved at the pull, while the lever is still swinging.
        Assert.True(game.moveSpak);
        Assert.Equal(1, room.Key(StairKey));
        Assert.Equal([LeverStairRoom.LeverClip], room.Played);
        Assert.True(room.Host.RunUntil(() => !game.moveSpak, maxFrames: LeverFrames + 5));

        // One step is 15 / 60 = 0.25°, so the lever may pass 25° by up to that much.
        Assert.InRange(Angles.Between(GateRoomKit.PartRotation, lever.Rotation), 25f, 25.3f);
        // spakAngleTotal counts down the degrees left and may end below zero: at -0.1 the lever
        // must stand at 25.1°.
        Assert.Equal(0f, Angles.Between(Swung(25f - game.spakAngleTotal), lever.Rotation), 1e-2f);
        Assert.Equal([LeverStairRoom.LeverClip, LeverStairRoom.StairClip], room.Played);
        Assert.True(game.moveStairs);
        Assert.True(room.Find(LeverStairRoom.Blocker).ActiveSelf);

        // The count takes in the frame just run, which set moveStairs. A stair that never stopped
        // would leave the loop at 400 and fail the range below.
        var frames = 1;
        while (game.moveStairs && frames < 400)
        {
            Assert.False(room.Mover(LeverStairRoom.WayDown).IsTappable);
            room.Host.RunFrame();
            frames++;
        }

        // 0.75 m at a quarter of a metre a second, along the world's right, ending past its travel.
        Assert.InRange(frames * room.FrameStep, 3f, 3f + (2f * room.FrameStep));
        var moved = stairs.Position - LeverStairRoom.StairsStart;
        Assert.InRange(moved.X, 0.75f, 0.75f + (0.25f * room.FrameStep) + 1e-4f);
        Assert.Equal(0f, new Vector2(moved.Y, moved.Z).Length(), 1e-5f);
        Assert.False(room.Find(LeverStairRoom.Blocker).ActiveSelf);
        Assert.True(room.Mover(LeverStairRoom.WayDown).IsTappable);
        Assert.Equal(2, room.Played.Count);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// At 60 frames a second the swing takes about 100 frames and the slide 180 more, so 20 falls
    /// in the swing, 150 in the slide and 400 after both.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(150)]
    [InlineData(400)]
    public void The_lever_pulled_again_while_it_swings_the_stair_slides_or_after_the_stair_is_out_changes_nothing(int framesBeforeSecondPull)
    {
        using var once = new MachineRoom(LeverStairRoom.Build);
        using var twice = new MachineRoom(LeverStairRoom.Build);
        once.Press(0);
        twice.Press(0);
        once.Host.RunFrames(framesBeforeSecondPull);
        twice.Host.RunFrames(framesBeforeSecondPull);

        twice.Tap(LeverStairRoom.Lever);
        once.Host.RunFrames(500);
        twice.Host.RunFrames(500);

        Assert.Equal([LeverStairRoom.LeverClip, LeverStairRoom.StairClip], twice.Played);
        Assert.Equal(once.Part(LeverStairRoom.Lever).Rotation, twice.Part(LeverStairRoom.Lever).Rotation);
        Assert.Equal(once.Part(LeverStairRoom.Stairs).Position, twice.Part(LeverStairRoom.Stairs).Position);
    }

    [Fact]
    public void A_stair_already_out_is_found_out_with_the_lever_over_in_silence_and_the_lever_answers_no_more()
    {
        using var room = new MachineRoom(LeverStairRoom.Build, solvedKeys: [StairKey]);

        AssertOut(room);
        Assert.False(room.Mover(LeverStairRoom.WayDown).myCollider!.Enabled);

        room.Tap(LeverStairRoom.Lever);
        // Longer than the 280 or so frames of a full swing and slide, so a restarted movement
        // would have run its course.
        room.Host.RunFrames(300);

        AssertOut(room);
        Assert.Empty(room.Played);
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.Empty(room.Warnings);
    }

    private static void AssertOut(MachineRoom room)
    {
        Assert.Equal(0f, Angles.Between(Swung(25f), room.Part(LeverStairRoom.Lever).Rotation), 1e-3f);
        // Compared exactly: a restored stair has none of the overshoot that a played slide leaves.
        Assert.Equal(LeverStairRoom.StairsStart + new Vector3(0.75f, 0f, 0f), room.Part(LeverStairRoom.Stairs).Position);
        Assert.False(room.Find(LeverStairRoom.Blocker).ActiveSelf);
    }

    /// <summary>The lever swung over by <paramref name="degrees"/>: the negative way about the world's forward axis.</summary>
    private static Quaternion Swung(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f) * GateRoomKit.PartRotation;
}
