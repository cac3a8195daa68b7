/*
 * Checks that the exploration camera allocates no managed memory per frame while idle, turning or
 * walking. Each measurement follows some frames of the same activity, so that first-use
 * allocations are not counted. The pointer stays down while turning is measured, and is released
 * before the walk begins.
 */
using System.Numerics;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

[Collection(AllocationMeasurements.Name)]
public sealed class CameraAllocationTests
{
    [Fact]
    public void An_idle_room_allocates_nothing_per_frame()
    {
        using var room = new MoverRoom();
        room.Host.RunFrames(60);

        var allocated = Measure(() => room.Host.RunFrames(200));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Turning_the_view_and_gliding_along_a_walk_allocate_nothing_per_frame()
    {
        using var room = new MoverRoom();
        room.Host.PointerDown(MoverRoom.SkyPoint);
        room.Host.RunFrames(2);
        var point = MoverRoom.SkyPoint;
        void Turn(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Steps of +3 and −2 keep the view moving in every frame yet gain only one pixel
                // in two frames, so it stays far from the turning limit.
                point += new Vector2(i % 2 == 0 ? 3f : -2f, 0f);
                room.Host.PointerMove(point);
                room.Host.RunFrame();
            }
        }
        Turn(20);
        var turning = Measure(() => Turn(100));
        room.Host.PointerUp();
        room.Host.RunFrames(5);
        // Proves that the drag really turned the view; otherwise the zero would have been measured
        // on an idle camera.
        Assert.NotEqual(0f, room.Controller.inputX);

        room.Controller.forceMoveToThisMover(room.Mover(5), false);
        room.Host.RunFrames(2);
        var gliding = Measure(() => room.Host.RunFrames(10));

        Assert.True(room.Controller.movingCameraToNewMover, "the walk should still be going on while measured");
        Assert.Equal((0L, 0L), (turning, gliding));
    }

    /// <summary>
    /// Counts only what the calling thread allocates, so the frames must run on that thread. The
    /// assertions wait until the measuring is over, as they may allocate themselves.
    /// </summary>
    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
