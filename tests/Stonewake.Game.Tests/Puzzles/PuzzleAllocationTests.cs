/*
 * Checks that moving puzzle parts allocate no managed memory per frame. Each test starts a motion,
 * runs a few frames so that the cost of starting it is not counted, and then measures a stretch of
 * frames. The flags asserted afterwards show that the motion was still running, since idle frames
 * would prove nothing.
 */
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

[Collection(AllocationMeasurements.Name)]
public sealed class PuzzleAllocationTests
{
    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void A_gate_opening_allocates_nothing_per_frame(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build);
        room.PlaceItem(gateCase.SlotId);
        room.Host.RunFrames(5);

        var allocated = Measure(() => room.Host.RunFrames(60));

        Assert.False(room.Mover(GateCase.FarMover).IsTappable, "the gate should still be opening while measured");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_vase_grille_and_corridor_door_allocate_nothing_per_frame_while_they_move()
    {
        using var vase = new GateRoom(VaseRoom.Build);
        using var door = new GateRoom(CorridorDoorRoom.Build);
        vase.PlaceItem(VaseRoom.SlotId);
        door.Press(0);
        vase.Host.RunFrames(5);
        door.Host.RunFrames(5);

        var vaseMoving = Measure(() => vase.Host.RunFrames(60));
        // The vase's own travel has to run out before the grille moves, so these frames are left
        // unmeasured between the two readings.
        vase.Host.RunFrames(VaseRoom.VaseFrames);
        var grilleMoving = Measure(() => vase.Host.RunFrames(30));
        var plankMoving = Measure(() => door.Host.RunFrames(60));

        Assert.True(vase.Puzzle<VasGame>().moveGaller && door.Puzzle<DoorToOtherCorridorGame>().moveLockPlank);
        Assert.Equal((0L, 0L, 0L), (vaseMoving, grilleMoving, plankMoving));
    }

    [Fact]
    public void A_ring_and_a_disc_allocate_nothing_per_frame_while_they_turn()
    {
        using var rings = new GateRoom(RingGrilleRoom.Build);
        using var discs = new GateRoom(DiscGateRoom.Build);
        rings.Press(1);
        // Two discs are set turning together, so the measured frames cover more than one turn at a
        // time.
        discs.Press(0);
        discs.Press(2);
        rings.Host.RunFrames(2);
        discs.Host.RunFrames(2);

        var ringTurning = Measure(() => rings.Host.RunFrames(12));
        var discsTurning = Measure(() => discs.Host.RunFrames(10));

        Assert.True(rings.Puzzle<GallerRotatingPuzzle>().currentlyRotating && discs.Puzzle<SpinningDiscsGame>().spinning[2]);
        Assert.Equal((0L, 0L), (ringTurning, discsTurning));
    }

    /// <summary>
    /// Counts the calling thread only, so work done on other threads would go unseen. The lambda is
    /// created by the caller before the first reading and is not counted.
    /// </summary>
    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
