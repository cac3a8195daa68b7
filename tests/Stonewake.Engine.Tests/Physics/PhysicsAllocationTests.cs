using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Balls in flight cost no managed bytes per frame, neither ours nor the physics library's.</summary>
public sealed class PhysicsAllocationTests
{
    [Fact]
    public void FramesWithBallsFlyingBouncingAndDroppingAgainAllocateNothing()
    {
        using var host = TestGame.With(BallRun.Build);
        var dropper = host.Find("Machine").GetComponent<BallRun.BallDropper>()!;
        var balls = Enumerable.Range(0, BallRun.Balls).Select(i => host.Find($"Ball {i}").GetComponent<BallRun.BallCounter>()!).ToArray();
        // Warm-up: every ball has been dropped, bounced, hidden and dropped again many times. The library
        // grows its bookkeeping the first time more balls touch at once or two shapes meet for the first
        // time, and such firsts grow rare the longer the run: 40 s in, these frames bring none.
        host.RunFrames(2400);
        var drops = dropper.Drops;
        var touches = balls.Sum(b => b.Touches);
        var hidden = balls.Sum(b => b.InVase + b.Lost);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The work really ran: balls were dropped, touched bricks and walls, and left by the vase or the bottom.
        Assert.True(dropper.Drops - drops >= 20, $"{dropper.Drops - drops} drops");
        Assert.True(balls.Sum(b => b.Touches) - touches >= 60, $"{balls.Sum(b => b.Touches) - touches} touches");
        Assert.True(balls.Sum(b => b.InVase + b.Lost) - hidden >= 20);
    }
}
