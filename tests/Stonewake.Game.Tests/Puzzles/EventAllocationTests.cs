/*
 * Drives small headless rooms into the middle of an item event and checks that the frames run
 * there allocate no managed memory on the test's own thread. Each test starts the event, by
 * sending an item, by holding one over its target or by swinging a rope's end, and runs some
 * frames first so that the cost of starting stays out of the count. Measure then compares the
 * thread's allocation counter before and after a run of frames. Flags of the puzzles are asserted
 * as well, so a zero from a scene that has already come to rest is not mistaken for a pass.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Effects;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The item events allocate nothing per frame while what they set going moves.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class EventAllocationTests
{
    [Fact]
    public void The_falling_rock_and_the_flying_bricks_allocate_nothing_per_frame()
    {
        using var rock = new EventRoom(RockRoom.Build);
        using var arch = new EventRoom(ArchRoom.Build, ArchRoom.Movers);
        rock.SendItem(RockRoom.BeamSlot);
        arch.SendItem(ArchRoom.CrackSlot);
        rock.Host.RunFrames(5);
        arch.Host.RunFrames(5);

        var falling = Measure(rock.Host, 60);
        var flying = Measure(arch.Host, 60);

        // Checked after both measurements: if the rock had landed within its 65 frames, part of
        // the count would cover a room at rest and prove nothing.
        Assert.True(rock.Puzzle<DropRockGame>().rockIsFalling, "the rock should still be falling while measured");
        Assert.False(arch.Find(ArchRoom.Brick(0)).GetComponent<ScriptedBody>()!.IsResting);
        Assert.Equal((0L, 0L), (falling, flying));
    }

    [Fact]
    public void The_orbs_and_the_rising_bridge_and_the_ray_and_the_shrinking_darkness_allocate_nothing_per_frame()
    {
        using var bridge = new EventRoom(BridgeRoom.Build, BridgeRoom.Movers);
        using var mirror = new EventRoom(MirrorRoom.Build(5), MirrorRoom.Movers);
        bridge.SendItem(NeclaceGame.PuzzleNumber);
        mirror.SendItem(MirrorGame.PuzzleNumber);
        // Past the start of the camera's walk to watch: into the orbs' flight, and into the ray.
        bridge.Host.RunFrames(35);
        mirror.Host.RunSeconds(1.1f);

        var orbsFlying = Measure(bridge.Host, 20);
        Assert.True(bridge.Puzzle<NeclaceGame>().shootLasers, "the orbs should still fly while measured");
        var rayRunning = Measure(mirror.Host, 40);
        // The bridge room has run 55 frames by now, 35 before the first measurement and 20 inside
        // it. Twenty more carry it from the orbs' flight to the rising bridge, so the order of
        // these calls decides which stage each figure belongs to.
        bridge.Host.RunFrames(20);
        var bridgeRising = Measure(bridge.Host, 60);
        mirror.Host.RunSeconds(1.6f);
        var darknessShrinking = Measure(mirror.Host, 30);

        Assert.True(bridge.Puzzle<NeclaceGame>().moveBridge && mirror.Puzzle<MirrorGame>().removeDarkness);
        Assert.Equal((0L, 0L, 0L, 0L), (orbsFlying, rayRunning, bridgeRising, darknessShrinking));
    }

    [Fact]
    public void The_rung_wall_sorting_its_holes_under_a_dragged_rung_and_the_ropes_following_a_moving_end_allocate_nothing_per_frame()
    {
        using var wall = new EventRoom(RungWallRoom.Build, RungWallRoom.Movers);
        // The item is held over the hole and not let go, which keeps the wall busy for the whole
        // measurement; the check on draggingID below confirms it was still held at the end.
        wall.LiftItem(RungWallRoom.Item(2), RungWallRoom.Hole(2));
        wall.Host.RunFrames(10);
        using var ropes = new GateRoom(BuildSwingingRopes);
        ropes.Host.RunFrames(5);

        var sorting = Measure(wall.Host, 60);
        var following = Measure(ropes.Host, 60);

        Assert.Equal(RungWallRoom.Item(2), wall.Inventory.draggingID);
        Assert.Equal((0L, 0L), (sorting, following));
    }

    private static void BuildSwingingRopes(Scene scene)
    {
        var taut = scene.CreateObject("Taut");
        taut.AddComponent<LineRenderer>();
        var slack = scene.CreateObject("Slack");
        slack.AddComponent<LineRenderer>();
        for (var i = 0; i < 3; i++)
        {
            scene.CreateObject("Taut " + i, new Vector3(i, 2f, 4f), taut);
        }
        scene.CreateObject("Slack start", new Vector3(-1f, 2f, 4f), slack);
        var end = scene.CreateObject("Slack end", new Vector3(1f, 2f, 4f), slack);
        taut.AddComponent<SetLinePositions>();
        slack.AddComponent<RopeGame>();
        // The last point of each rope swings, so both are drawn again every frame.
        scene.Runtime.Scenes.FindByName("Taut 2")!.AddComponent<FloatingScript>();
        end.AddComponent<FloatingScript>();
    }

    private static long Measure(HeadlessHost host, int frames)
    {
        // The counter only grows, whatever the garbage collector frees, so the difference is
        // everything allocated on this thread during the frames, including objects that were
        // dropped at once.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
