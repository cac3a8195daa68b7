/*
 * Checks the corridor door puzzle, where one press writes the key, swings a lock plank through 120
 * degrees, then the door through 105, and then makes the far mover tappable. Each test builds its
 * own GateRoom from CorridorDoorRoom.Build, presses, runs frames by hand and compares rotations,
 * played clips and the puzzle's fields. Because the key is written at the press and not at the end
 * of the swing, the tests also cover leaving midway and starting with the key stored. Angle limits
 * depend on the frame step, since movement stops on a whole frame.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class DoorToOtherCorridorGameTests
{
    private const float AngleTolerance = 0.02f;

    [Fact]
    public void One_press_writes_the_key_swings_the_plank_up_then_the_door_open_and_then_opens_the_way()
    {
        using var room = new GateRoom(CorridorDoorRoom.Build);
        var puzzle = room.Puzzle<DoorToOtherCorridorGame>();
        var plank = room.Part(CorridorDoorRoom.Plank);
        var door = room.Part(CorridorDoorRoom.Door);

        Assert.True(room.Press(3));

        Assert.True(room.KeySet(CorridorDoorRoom.KeyId));
        Assert.True(puzzle.gameIsDone && puzzle.moveLockPlank);
        Assert.Equal([CorridorDoorRoom.LockClip], room.Played);

        Assert.True(room.Host.RunUntil(() => !puzzle.moveLockPlank, maxFrames: 600));

        // The plank can pass its 120 degrees by at most the last frame's turn, which at full speed
        // is 38 degrees a second: about 0.63 degrees at 60 frames a second.
        var topStep = 38f * room.FrameStep;
        Assert.InRange(Angles.Between(CorridorDoorRoom.TurnedBack(Vector3.UnitX, 120f), plank.Rotation), 0f, topStep + AngleTolerance);
        // The door sets off in the frame the plank arrives.
        Assert.InRange(Angles.Between(GateRoomKit.PartRotation, door.Rotation), 0f, (20f * room.FrameStep) + AngleTolerance);
        Assert.True(puzzle.moveDoor);
        Assert.Equal([CorridorDoorRoom.LockClip, CorridorDoorRoom.DoorClip], room.Played);
        Assert.False(room.Mover(CorridorDoorRoom.FarMover).IsTappable);

        // 105 degrees at 20 degrees a second take 5.25 seconds, or 315 frames at 60 a second.
        // Checking two frames short of that and one frame past it pins the moment the way opens,
        // with room for the turn already made in the frame the plank arrived.
        var doorFrames = (int)MathF.Ceiling(105f / (20f * room.FrameStep));
        room.Host.RunFrames(doorFrames - 2);

        Assert.False(room.Mover(CorridorDoorRoom.FarMover).IsTappable);

        room.Host.RunFrames(3);

        Assert.False(puzzle.moveDoor);
        Assert.True(room.Mover(CorridorDoorRoom.FarMover).IsTappable);
        Assert.InRange(Angles.Between(CorridorDoorRoom.TurnedBack(Vector3.UnitZ, 105f), door.Rotation), 0f, (20f * room.FrameStep) + AngleTolerance);
        Assert.Equal(2, room.Played.Count);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void The_plank_starts_at_two_degrees_a_second_and_gains_one_each_frame_up_to_thirty_eight(int framesPerSecond)
    {
        var frameTime = 1f / framesPerSecond;
        using var room = new GateRoom(CorridorDoorRoom.Build, frameTime);
        var puzzle = room.Puzzle<DoorToOtherCorridorGame>();
        var plank = room.Part(CorridorDoorRoom.Plank);
        room.Press(0);

        // The gain is per frame, not per second, hence the two frame rates. Speed reaches 38 at
        // frame 36, so the last nine frames run at the cap. At 60 frames a second the plank turns
        // 17.4 degrees in all, at 120 only 8.7.
        for (var frame = 0; frame < 45; frame++)
        {
            var before = puzzle.lockPlankAngle;
            room.Host.RunFrame();
            var degreesPerSecond = (before - puzzle.lockPlankAngle) / frameTime;
            Assert.Equal(Math.Min(2f + frame, 38f), degreesPerSecond, 0.01f);
        }
        // What is counted off is what the plank has actually turned.
        Assert.Equal(120f - puzzle.lockPlankAngle, Angles.Between(GateRoomKit.PartRotation, plank.Rotation), AngleTolerance);
    }

    [Fact]
    public void A_second_press_while_the_plank_swings_only_rattles_the_lock_again()
    {
        // The first room is the control: both run the same 30 frames, so any difference in state
        // can only come from the extra press.
        using var once = new GateRoom(CorridorDoorRoom.Build);
        using var twice = new GateRoom(CorridorDoorRoom.Build);
        once.Press(0);
        twice.Press(0);
        once.Host.RunFrames(10);
        twice.Host.RunFrames(10);

        twice.Press(1);
        once.Host.RunFrames(20);
        twice.Host.RunFrames(20);

        Assert.Equal([CorridorDoorRoom.LockClip, CorridorDoorRoom.LockClip], twice.Played);
        Assert.Equal(State(once), State(twice));
    }

    [Fact]
    public void With_the_key_stored_plank_and_door_start_open_the_door_wider_and_a_press_only_rattles_the_lock()
    {
        using var room = new GateRoom(CorridorDoorRoom.Build, solvedKeys: CorridorDoorRoom.KeyId);
        var puzzle = room.Puzzle<DoorToOtherCorridorGame>();

        AssertSolvedLook(room);
        Assert.True(puzzle.gameIsDone);
        Assert.Empty(room.Played);

        room.Press(0);
        room.Host.RunFrames(400);

        Assert.Equal([CorridorDoorRoom.LockClip], room.Played);
        AssertSolvedLook(room);
        Assert.False(puzzle.moveLockPlank || puzzle.moveDoor);
        Assert.False(room.Mover(CorridorDoorRoom.FarMover).myCollider!.Enabled);
    }

    /// <summary>
    /// The plank needs roughly 207 frames at 60 a second, so 100 frames leave it in mid-swing and
    /// 400 catch the door instead. Either way the key is already set, and the reloaded room shows
    /// the solved pose without resuming the swing.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void Leaving_while_the_plank_or_the_door_swings_shows_both_open_on_return(int framesBeforeLeaving)
    {
        using var room = new GateRoom(CorridorDoorRoom.Build);
        room.Press(0);
        room.Host.RunFrames(framesBeforeLeaving);

        room.Reload();

        AssertSolvedLook(room);
    }

    [Fact]
    public void A_placed_item_is_no_message_for_the_corridor_door()
    {
        using var room = new GateRoom(CorridorDoorRoom.Build);

        Assert.False(room.PlaceItem(5));
        room.Host.RunFrames(60);

        Assert.False(room.KeySet(CorridorDoorRoom.KeyId));
        Assert.Equal(0f, Angles.Between(GateRoomKit.PartRotation, room.Part(CorridorDoorRoom.Plank).Rotation));
        Assert.Empty(room.Played);
    }

    /// <summary>
    /// The solved pose has the door at 130 degrees, not the 105 that a swing in play ends at, so
    /// this fails on a room that was just opened without a reload.
    /// </summary>
    private static void AssertSolvedLook(GateRoom room)
    {
        Assert.Equal(0f, Angles.Between(CorridorDoorRoom.TurnedBack(Vector3.UnitX, 120f), room.Part(CorridorDoorRoom.Plank).Rotation), 1e-3f);
        Assert.Equal(0f, Angles.Between(CorridorDoorRoom.TurnedBack(Vector3.UnitZ, 130f), room.Part(CorridorDoorRoom.Door).Rotation), 1e-3f);
    }

    /// <summary>
    /// The tuples are compared exactly, floats included, so the two rooms must have run equal
    /// numbers of equal frames.
    /// </summary>
    private static (float Plank, float Acceleration, Quaternion Rotation, bool Swinging) State(GateRoom room)
    {
        var puzzle = room.Puzzle<DoorToOtherCorridorGame>();
        return (puzzle.lockPlankAngle, puzzle.lockAcceleration, room.Part(CorridorDoorRoom.Plank).Rotation, puzzle.moveLockPlank);
    }
}
