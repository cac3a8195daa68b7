using Stonewake.Engine.Physics;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Balls in flight cost no managed bytes per frame; the physics library only now and then grows its books.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PhysicsAllocationTests
{
    private const int Frames = 1200;

    [Fact]
    public void FramesWithBallsFlyingBouncingAndDroppingAgainAllocateNothingOfOurs()
    {
        using var host = TestGame.With(BallRun.Build);
        var world = (JitterBodies)host.Runtime.Physics.Bodies;
        var dropper = host.Find("Machine").GetComponent<BallRun.BallDropper>()!;
        var balls = Enumerable.Range(0, BallRun.Balls).Select(i => host.Find($"Ball {i}").GetComponent<BallRun.BallCounter>()!).ToArray();
        // Warm-up: every ball has been dropped, bounced, hidden and dropped again.
        host.RunFrames(900);
        var drops = dropper.Drops;
        var touches = balls.Sum(b => b.Touches);
        var hidden = balls.Sum(b => b.InVase + b.Lost);
        var libraryBefore = world.LibraryStepBytes;

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var library = world.LibraryStepBytes - libraryBefore;

        Assert.Equal(0, allocated - library);
        // The library's bookkeeping grows when more bodies touch at once than before or a pair of shapes meets
        // that it has no room for yet; when that happens hangs on what ran before in the process (the ids its
        // shapes got, the scratch space of the thread). Some hundreds of bytes here, where one small object a
        // frame would be tens of kilobytes.
        Assert.InRange(library, 0, 4096);
        // The work really ran: balls were dropped, touched bricks and walls, and left by the vase or the bottom.
        Assert.True(dropper.Drops - drops >= 20, $"{dropper.Drops - drops} drops");
        Assert.True(balls.Sum(b => b.Touches) - touches >= 60, $"{balls.Sum(b => b.Touches) - touches} touches");
        Assert.True(balls.Sum(b => b.InVase + b.Lost) - hidden >= 20);
    }
}
