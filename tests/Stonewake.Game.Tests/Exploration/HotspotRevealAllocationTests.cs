/*
 * Guards the reveal's per-frame work against garbage by counting the bytes this thread allocates
 * over 100 frames with the key held.
 */
using Stonewake.Engine.Input;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

[Collection(AllocationMeasurements.Name)]
public sealed class HotspotRevealAllocationTests
{
    [Fact]
    public void Marking_what_is_in_view_allocates_nothing_per_frame()
    {
        using var room = new InteractionRoom(HotspotRevealTests.Furnish);
        var reveal = room.Host.Runtime.Scenes.FindComponent<HotspotReveal>()!;
        room.Host.HoldKey(Key.Space);
        // These frames let first-use allocations happen before the count starts.
        room.Host.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(100);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that things really were marked; an idle reveal would also allocate nothing.
        Assert.Equal(HotspotRevealTests.Reachable.Length, reveal.Marked.Count);
        Assert.Equal(0L, bytes);
    }
}
