/*
 * Checks that running frames allocates no managed memory while parts stand still, while one
 * slides, and while a remark panel closes by itself. Each test first runs the code unmeasured,
 * then reads the thread's allocation counter before and after a batch of frames through Measure.
 * Further assertions confirm that the state meant to be measured really held, since a zero would
 * otherwise prove nothing.
 */
using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Support;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class InteractionAllocationTests
{
    [Fact]
    public void Idle_and_moving_parts_allocate_nothing_per_frame()
    {
        using var room = new InteractionRoom(scene =>
        {
            var boss = AddBoss(scene);
            AddPart(Prop(scene, "Still lever", CameraController_L1.InteractableTag, -3f), boss, 1);
            AddPart(Prop(scene, "Sliding lever", CameraController_L1.InteractableTag, -1.5f), boss, 2, r =>
            {
                r.buttonDeltaPositionTarget = new Vector3(0f, 0f, 0.5f);
                // At 0.5 units per second the half unit takes 60 frames, so the 22 frames run
                // after the tap end well inside the inward movement.
                r.buttonSpeed = 0.5f;
            });
            AddPart(Prop(scene, "Button", CameraController_L1.PressedDownInteractableTag, 0f), boss, 3, r =>
            {
                r.specialPressedDownInteractable = true;
                r.active = true;
            });
            Prop(scene, "Cup", CollectableScript.ObjectTag, 1.5f).AddComponent<CollectableScript>(c => c.ID = 12);
            Prop(scene, "Altar", WaitingForObject.ObjectTag, 3f).AddComponent<WaitingForObject>(w => w.myPuzzleID = 31);
        });
        room.Host.RunFrames(60);
        var idle = Measure(() => room.Host.RunFrames(200));

        room.Host.Tap("Sliding lever");
        // These two frames keep the start of the press out of the measurement.
        room.Host.RunFrames(2);
        var moving = Measure(() => room.Host.RunFrames(20));

        Assert.True(room.Get<InteractableReciever>("Sliding lever").buttonAnimate, "the lever should still be moving while measured");
        // No report yet means that the measured frames held movement alone, without the arrival.
        Assert.Empty(room.Boss.Heard);
        Assert.Equal((0L, 0L), (idle, moving));
    }

    [Fact]
    public void A_remark_panel_closing_by_itself_allocates_nothing()
    {
        using var game = new RoomGame(room: Room2Scene.Name);
        game.Host.RunFrames(60);
        var closing = 0L;
        // The first round warms the code up; the second is measured.
        for (var round = 0; round < 2; round++)
        {
            game.Panels.showTopRemark("key_2");
            // Stops half a second before the panel is due to close, so the one second measured
            // next spans the closing.
            game.Host.RunSeconds(MonologScript.TopSeconds - 0.5f);
            Assert.True(game.TopShown);
            closing = Measure(() => game.Host.RunSeconds(1f));
            Assert.False(game.TopShown, "the remark never closed");
        }

        Assert.Equal(0L, closing);
    }

    /// <summary>
    /// The caller builds the delegate before the first reading, so its own allocation is not
    /// counted. The counter covers the current thread alone, so the frames must run on it.
    /// </summary>
    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
