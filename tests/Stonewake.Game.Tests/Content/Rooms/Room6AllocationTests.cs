/*
 * Plays scenes in the Sun Galleries on a headless host, sets one puzzle movement going in each,
 * and checks that the frames stepped meanwhile allocate no managed memory. Each scenario seeds its
 * own RoomGame with story progress, runs past the room's start, taps or places something to begin
 * the motion, then passes its host to Measure. The asserts between measurements prove that the
 * motion was still under way, so a zero cannot come from a room at rest. Byte counts are compared
 * as one tuple at the end of each test, so a failure shows all its figures together.
 */
using Stonewake.Engine.Hosting;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The Sun Galleries allocate nothing per frame while what their puzzles set going moves.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room6AllocationTests
{
    [Fact]
    public void The_moving_pillars_the_rising_gate_and_the_sliding_tiles_allocate_nothing_per_frame()
    {
        using var hall = new RoomGame(Room6Story.At(Room6Viewpoints.PillarHall, Room6Story.FirstVisit), Room6Scene.Name);
        var pillars = hall.Find(Room6Puzzles.PillarsName).GetComponent<PelarPussle>()!;
        // Past the room's first second, when the lasting players settle their sounds once.
        hall.Host.RunSeconds(1.5f);
        Room6Walk.BringIntoView(hall, hall.Find(Room6Machines.PillarHolePrefix + 3).Transform.Position);
        hall.TapObject(Room6Machines.PillarHolePrefix + 3);
        // A move takes a third of a second: measured inside it.
        hall.Host.RunFrames(3);
        // The 3 frames already run and these 12 must fit inside the move; a longer window would
        // trip the assert below.
        var pillarsMoving = Measure(hall.Host, 12);
        Assert.True(pillars.anyPelareIsMoving, "the pillars should still move while measured");

        using var gap = new RoomGame(Room6Story.At(Room6Viewpoints.WallGap, store =>
        {
            // Runs first, so the flags written after it stand whatever the visit's setup put under
            // the same keys.
            Room6Story.FirstVisit(store);
            foreach (var id in (ReadOnlySpan<int>)[60, 57, 66, 25])
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
            store.SetInt(ProgressKeys.CollectedItem(Room6Puzzles.WallPieceItem), 1);
        }), Room6Scene.Name);
        gap.Host.RunSeconds(1.5f);
        Room6Walk.Place(gap, Room6Puzzles.WallPieceItem, Room6Furnishings.GapSlotName);
        gap.Host.RunFrames(10);
        var gateRising = Measure(gap.Host, 60);
        Assert.True(gap.Find(Room6Puzzles.WallGapName).GetComponent<WallPiecePuzzle>()!.moveGate, "the gate should still rise while measured");

        using var wall = new RoomGame(Room6Story.At(Room6Viewpoints.TilePicture, Room6Story.AfterTheFirstVisit), Room6Scene.Name);
        // Changed after the room game was built, so Enter must follow for the room to start with
        // the puzzle unsolved; the component is looked up only after that.
        wall.Prefs.SetInt(ProgressKeys.PuzzleID(EyePuzzlePiece.PuzzleNumber), 0);
        wall.Enter();
        var picture = wall.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        wall.Host.RunSeconds(1.5f);
        wall.TapObject(Room6TileWall.TilePrefix + 8);
        wall.TapObject(Room6TileWall.TilePrefix + 7);
        wall.Host.RunFrames(2);
        var tilesSliding = Measure(wall.Host, 8);
        Assert.True(picture.movingPieces, "the two tiles should still slide while measured");

        Assert.Equal((0L, 0L, 0L), (pillarsMoving, gateRising, tilesSliding));
    }

    [Fact]
    public void The_turning_wheel_and_its_beam_the_charging_gem_and_the_stone_tipped_into_the_shaft_allocate_nothing_per_frame()
    {
        using var wheel = new RoomGame(Room6Story.At(Room6Viewpoints.RedWheel, Room6Story.ThirdVisit), Room6Scene.Name);
        foreach (var id in (ReadOnlySpan<int>)[TurningGemGame.RedLens, TurningGemGame.RedGem, TurningGemGame.RedHandle])
        {
            wheel.Prefs.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        wheel.Enter();
        var red = wheel.Find(Room6Puzzles.RedWheelName).GetComponent<TurningGemGame>()!;
        wheel.Host.RunSeconds(1.5f);
        var plate = Room6RedWheel.TouchAreaPrefix + TurningGemGame.TurnRightID;
        Room6Walk.BringIntoView(wheel, wheel.Find(plate).Transform.Position);
        // Held down through both wheel measurements and released only after the second, because
        // the wheel turns while its plate is pressed.
        wheel.Host.PointerDown(wheel.OnScreen(plate));
        wheel.Host.RunFrames(10);
        var wheelTurning = Measure(wheel.Host, 60);
        Assert.True(red.pressingDownOnWheelDirection != 0 && !red.gameIsDone, "the wheel should still turn short of its mark while measured");
        // The frame limit turns a wheel that never reaches its mark into a failure instead of an
        // endless loop.
        Assert.True(wheel.Host.RunUntil(() => red.gameIsDone, maxFrames: 1200), "the beam never found its mark");
        wheel.Host.RunFrames(10);
        var beamOnTarget = Measure(wheel.Host, 60);
        wheel.Host.PointerUp();

        using var altar = new RoomGame(Room6Story.At(Room6Viewpoints.SunTerrace, Room6Story.FourthVisit), Room6Scene.Name);
        altar.Host.RunSeconds(1.5f);
        Room6Walk.Place(altar, Room6Puzzles.DullBlueGemItem, Room6Furnishings.BlueHollowSlotName);
        altar.Host.RunSeconds(1f);
        // The gem has already lain there for a second, so charging must outlast that second plus
        // these 60 frames.
        var gemCharging = Measure(altar.Host, 60);
        Assert.True(altar.Find(Room6Furnishings.BlueGemOnAltarName).ActiveSelf, "the gem should still lie charging while measured");

        using var shaft = new RoomGame(Room6Story.At(Room6Viewpoints.TippingBeam, Room6Story.SecondVisit), Room6Scene.Name);
        var rock = shaft.Find(Room6Machines.RockName);
        shaft.Host.RunSeconds(1.5f);
        Room6Walk.Place(shaft, Room6Puzzles.CounterweightItem, Room6Machines.BeamEndSlotName);
        Assert.True(shaft.Host.RunUntil(() => shaft.Find(Room6Puzzles.TippingBeamName).GetComponent<DropRockGame>()!.rockIsFalling, maxFrames: 300), "the stone was never let go");
        shaft.Host.RunFrames(3);
        var stoneFalling = Measure(shaft.Host, 15);
        Assert.True(rock.ActiveSelf, "the stone should still be falling while measured");

        Assert.Equal((0L, 0L, 0L, 0L), (wheelTurning, beamOnTarget, gemCharging, stoneFalling));
    }

    /// <summary>
    /// Returns the growth of the calling thread's running allocation total, which collections do
    /// not lower. One 24-byte object per frame over 60 frames would give 1440. Settling comes
    /// before the first reading so its own allocations stay out of the count; work on other threads
    /// is not counted.
    /// </summary>
    private static long Measure(HeadlessHost host, int frames)
    {
        BackgroundWork.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
