/*
 * Runs two of the room's moving machines and requires that 300 frames of their motion allocate
 * zero bytes. Each test sets its machine going, lets it run a while, keeps one position or
 * rotation, hands the frames to Measure, and then checks that the kept value has changed, so a
 * machine at rest cannot pass.
 */
using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The Sun Court's machines moving in the real room allocate nothing per frame: these count bytes while they run.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room4AllocationTests
{
    [Fact]
    public void Balls_flying_through_the_machine_allocate_nothing_per_frame()
    {
        using var game = new RoomGame(Room4Stores.At(V.BrickWall), Room4Scene.Name);
        var machine = game.Find(Room4CourtControllers.BallMachineName).GetComponent<BouncingBallScript>()!;
        Room4Walk.Tap(game, Room4BallMachine.HopperName);
        // Warmed up until every ball has dropped and the first ones have gone down the drain and come again.
        game.Host.RunSeconds(12f);
        var ball = machine.balls[0]!.Transform;
        var was = ball.Position;

        var allocated = Measure(() => game.Host.RunFrames(300));

        Assert.Equal(0, allocated);
        Assert.NotEqual(was, ball.Position);
    }

    [Fact]
    public void The_stones_gate_swinging_on_its_chains_allocates_nothing_per_frame()
    {
        using var game = new RoomGame(Room4Stores.At(V.EightStones), Room4Scene.Name);
        Room4Walk.SetTheStones(game, [2, 3, 0, 2, 2, 3, 3, 1]);
        Assert.Equal(1, game.PuzzleKey(RotatingPuzzlePieceGame.PuzzleNumber));
        game.Host.RunFrames(60);
        var gate = game.Find(Room4SanctumMachines.StonesGateName).Transform;
        var was = gate.Rotation;

        var allocated = Measure(() => game.Host.RunFrames(300));

        Assert.Equal(0, allocated);
        // The dot product is the cosine of half the angle between the two, so 0.9999 asks for a
        // turn of about 1.6 degrees. Abs is needed because a quaternion and its negative are the
        // same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(was, gate.Rotation)) < 0.9999f, "the gate did not swing while measured");
    }

    private static long Measure(Action frames)
    {
        BackgroundWork.Settle();
        // The counter covers this thread alone. The caller's delegate already exists at this
        // reading, so it stays out of the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
