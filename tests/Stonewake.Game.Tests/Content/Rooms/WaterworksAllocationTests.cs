/*
 * Counts the bytes the test thread allocates while a held finger keeps moving in the Waterworks:
 * over the view, on the slab and a drum, and with an item pulled out of the bar. Each test
 * presses, runs a 40-frame Wiggle outside the count as a warm-up, then passes a longer one to
 * Measure with the finger still down. Each also checks that the gesture took hold, because a
 * finger that moves nothing would count zero as well.
 */
using System.Numerics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.FreeMove;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Manipulation;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The Waterworks running allocates nothing per frame: these count bytes while the finger works, not time.</summary>
[Collection(WaterworksCollection.Name)]
public sealed class WaterworksAllocationTests
{
    [Fact]
    public void Swiping_round_the_hall_allocates_nothing_per_frame()
    {
        using var game = WaterworksGame.Entered();
        var start = new Vector2(640f, 640f);
        game.Host.PointerDown(start);
        game.Host.RunFrame();
        Wiggle(game, start, 40, new Vector2(6f, 2f));
        // The warm-up ends at phase 19, one step from the start. The 210 measured frames end at
        // phase 9, nine steps out at (54, 18), so the two rotations differ; a multiple of 20 would
        // bring the finger back to where this one was read.
        var facing = game.Camera.Transform.Rotation;

        // Measured to the far end of a wiggle, so the view is seen to have turned.
        var allocated = Measure(() => Wiggle(game, start, 210, new Vector2(6f, 2f)));

        Assert.Equal(0, allocated);
        Assert.NotEqual(facing, game.Camera.Transform.Rotation);
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    [Fact]
    public void Dragging_the_slab_and_rolling_a_drum_allocate_nothing_per_frame()
    {
        using var game = WaterworksGame.Entered();
        game.WalkTo(Room12Viewpoints.PipeBoard);
        game.LookAt(Room12Machines.SlabName);
        var slab = game.Find(Room12Machines.SlabName).GetComponent<DragObjectUsingTouch>()!;
        var grab = game.Host.ScreenPointOf(Room12Machines.SlabName) - new Vector2(200f, 0f);
        game.Host.PointerDown(grab);
        game.Host.RunFrame();
        Wiggle(game, grab, 40, new Vector2(12f, 0f));
        var sliding = Measure(() => Wiggle(game, grab, 200, new Vector2(12f, 0f)));
        Assert.True(slab.isPressingMe);
        // The finger rests one step, 12 pixels, right of the grab after 200 frames, so a slab that
        // follows it is off its closed place.
        Assert.NotEqual(Room12Machines.SlabClosed, slab.Transform.Position);
        game.Host.PointerUp();
        game.Host.RunSeconds(0.6f);

        game.WalkTo(Room12Viewpoints.Basin);
        game.WalkTo(Room12Viewpoints.SluiceDrums);
        var name = Room12Channel.DrumPrefix + 'B';
        game.LookAt(name);
        var drum = game.Find(name).GetComponent<RollObjectUsingTouch>()!;
        var press = game.Host.ScreenPointOf(name);
        game.Host.PointerDown(press);
        game.Host.RunFrame();
        Wiggle(game, press, 40, new Vector2(0f, -4f));
        var rolling = Measure(() => Wiggle(game, press, 200, new Vector2(0f, -4f)));

        Assert.True(drum.isPressingMe);
        Assert.NotEqual(0f, drum.totalAngle);
        // Both counts are compared together, so a failure shows the slab's and the drum's at once.
        Assert.Equal((0L, 0L), (sliding, rolling));
    }

    [Fact]
    public void Dragging_an_item_out_of_the_bar_over_the_room_allocates_nothing_per_frame()
    {
        using var game = WaterworksGame.Entered();
        var bar = game.Camera.Bar!;
        bar.updateAndSaveInventoryCondition(WaterworksKeys.ValveHandleItem);
        game.Host.PressButton(InventoryBarBuilder.OpenButtonName);
        game.Host.RunFrames(20);
        var button = bar.inventButtonList.First(b => !b.IsDestroyed && b.ID == WaterworksKeys.ValveHandleItem);
        var from = button.GetComponent<UiRect>()!.ScreenRect.Center;
        game.Host.PointerDown(from);
        game.Host.RunFrame();
        // Twenty moves of 15 pixels end exactly at the point the wiggle starts from, 300 above the
        // button, so the finger never jumps.
        for (var i = 1; i <= 20; i++)
        {
            game.Host.PointerMove(from + new Vector2(0f, 15f * i));
            game.Host.RunFrame();
        }
        var over = from + new Vector2(0f, 300f);
        Wiggle(game, over, 40, new Vector2(20f, 6f));

        var allocated = Measure(() => Wiggle(game, over, 200, new Vector2(20f, 6f)));

        Assert.Equal(0, allocated);
        Assert.True(game.Camera.dragImageFromInventory);
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    // The finger moves to and fro about a point, one step a frame, so every frame is a moving one.
    private static void Wiggle(WaterworksGame game, Vector2 around, int frames, Vector2 step)
    {
        for (var i = 0; i < frames; i++)
        {
            // Offsets run 0 to 10 steps and back to 1: phase 9 gives 9, phase 10 gives 10, phase
            // 19 gives 1. A wiggle of a multiple of 20 frames therefore joins the next without a
            // still frame.
            var phase = i % 20;
            var offset = step * (phase < 10 ? phase : 20 - phase);
            game.Host.PointerMove(around + offset);
            game.Host.RunFrame();
        }
    }

    private static long Measure(Action frames)
    {
        // Settling comes before the first reading, so what it allocates stays out of the count, as
        // does the caller's lambda, made before the call. The counter covers this thread alone.
        BackgroundWork.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
