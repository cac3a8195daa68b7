/*
 * Checks that frames allocate no managed memory while the inventory panel stands open and while an
 * item is dragged across the room. Both phases run unmeasured first, then go through Measure.
 */
using System.Numerics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Interaction;

[Collection(AllocationMeasurements.Name)]
public sealed class InventoryAllocationTests(RigPicturesFixture fixture) : IClassFixture<RigPicturesFixture>
{
    [Fact]
    public void The_open_panel_and_an_item_dragged_over_the_room_allocate_nothing_per_frame()
    {
        using var room = new InventoryRoom(fixture.Pictures, store => store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem), 1));
        room.PressBag();
        room.Host.RunFrames(60);
        var open = Measure(() => room.Host.RunFrames(200));

        // Back and forth between the slot that takes the item and the empty sky, so the outline lights and dims.
        var socket = room.ScreenPointOf(InventoryRoom.SocketName);
        room.LiftAndMove(2, socket);
        void Drag(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Of every 20 frames, ten creep over the socket a pixel at a time and ten rest on
                // the sky, so the pointer enters and leaves the socket once per cycle.
                room.Host.PointerMove(i % 20 < 10 ? socket + new Vector2(i % 10, 0f) : InventoryRoom.SkyPoint);
                room.Host.RunFrame();
            }
        }
        // Two full cycles as warm-up, so both outline changes have run before the ten measured
        // cycles.
        Drag(40);
        var dragging = Measure(() => Drag(200));
        // Confirms that the item was still held, so the frames measured were drag frames.
        Assert.Equal(InventoryRoom.SocketItem, room.Inventory.draggingID);

        Assert.Equal((0L, 0L), (open, dragging));
    }

    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
