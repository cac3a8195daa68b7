/*
 * Measures the bytes allocated per frame while the cistern's machines move, and expects zero for
 * each of them. A test brings a room to the moment when something is moving, calls Measure over a
 * fixed number of frames, and uses the puzzle's own flags to show that the movement really was
 * under way. The order matters: one-off work such as starting a routine or settling sounds
 * allocates, so some frames are run before the measured stretch begins.
 */
using Stonewake.Engine.Hosting;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Effects;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The Flooded Cistern allocates nothing per frame while what its puzzles set going moves.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room5AllocationTests
{
    [Fact]
    public void The_ray_and_the_daylight_it_leaves_and_the_shrinking_darkness_and_the_ripples_allocate_nothing_per_frame()
    {
        using var game = new RoomGame(Room5Stores.At(Room5Viewpoints.Bracket, mirrorPlaced: false, holding: [Room5Tables.MirrorItem]), Room5Scene.Name);
        var mirror = game.Find(Room5Puzzles.SunShaftName).GetComponent<MirrorGame>()!;
        // Lets the entry's one-off work pass, so that only the ripples' steady running is
        // measured.
        game.Host.RunSeconds(2f);
        var ripplesInTheDark = Measure(game.Host, 60);
        game.PressBag();
        game.DragItemOnto(Room5Tables.MirrorItem, Room5Furnishings.BracketSlotName);
        game.Host.RunSeconds(1.2f);

        // Without this a ray that had not started, or had already arrived, would give a zero that
        // says nothing about it.
        Assert.True(mirror.moveTrail, "the ray should be running while measured");
        var rayRunning = Measure(game.Host, 40);
        Assert.True(game.Host.RunUntil(() => mirror.removeDarkness, maxFrames: 300));
        // Steps past the frames in which the ray hands over to the shrinking darkness.
        game.Host.RunFrames(2);
        var darknessShrinking = Measure(game.Host, 30);
        // Checked after the stretch: if the darkness still shrinks now, it was shrinking through
        // all 30 measured frames.
        Assert.True(mirror.removeDarkness, "the darkness should still shrink while measured");

        // Compared as one tuple, so a failure shows the three figures side by side.
        Assert.Equal((0L, 0L, 0L), (ripplesInTheDark, rayRunning, darknessShrinking));
        // The daylight has to switch itself off when it is done, so that it costs nothing in the
        // frames that follow.
        Assert.True(game.Host.RunUntil(() => !game.Find(Room5Puzzles.SunShaftName).GetComponent<RayDaylight>()!.Enabled, maxFrames: 600));
    }

    [Fact]
    public void The_turning_drum_the_rising_gate_the_flying_orbs_and_the_rising_bridge_and_grille_allocate_nothing_per_frame()
    {
        using var drum = new RoomGame(Room5Stores.At(Room5Viewpoints.DrumCloseUp, mirrorPlaced: true), Room5Scene.Name);
        var cylinder = drum.Find(Room5Puzzles.TileDrumName).GetComponent<TurningCylinderGame>()!;
        drum.TapObject(Room5Machines.TilePrefix + 0);
        // Between the starts of the drum's turn and of the tile's turn back, which each make their routine.
        drum.Host.RunFrames(22);
        Assert.True(cylinder.rotatingCylinder);
        // Ten frames only: with the 22 before them they end at frame 32, before the tile's turn
        // back starts its routine.
        var drumTurning = Measure(drum.Host, 10);

        using var gate = new RoomGame(Room5Stores.At(Room5Viewpoints.ScarabGate, mirrorPlaced: true, holding: [Room5Tables.ScarabItem]), Room5Scene.Name);
        // Past the room's first second, when the lasting players settle their sounds once.
        gate.Host.RunSeconds(1.5f);
        gate.PressBag();
        gate.DragItemOnto(Room5Tables.ScarabItem, Room5Machines.HollowSlotName);
        gate.Host.RunFrames(10);
        var gateRising = Measure(gate.Host, 60);
        // Still rising after the measured 60 frames, so none of them was an idle one.
        Assert.True(gate.Find(Room5Puzzles.ScarabGateName).GetComponent<ScarabDoorGame>()!.moveGate);

        using var statue = new RoomGame(Room5Stores.At(Room5Viewpoints.EyeStatue, mirrorPlaced: true, holding: [Room5Tables.NecklaceItem]), Room5Scene.Name);
        var eyes = statue.Find(Room5Puzzles.EyeStatueName).GetComponent<NeclaceGame>()!;
        statue.PressBag();
        statue.DragItemOnto(Room5Tables.NecklaceItem, Room5Statue.NeckSlotName);
        // Past the start of the walk to the water's edge, half a second after the necklace.
        statue.Host.RunFrames(40);
        var orbsFlying = Measure(statue.Host, 20);
        Assert.True(eyes.shootLasers);
        Assert.True(statue.Host.RunUntil(() => eyes.moveBridge, maxFrames: 300));
        statue.Host.RunFrames(5);
        var bridgeRising = Measure(statue.Host, 60);
        Assert.True(eyes.moveBridge);

        using var ledge = new RoomGame(Room5Stores.At(Room5Viewpoints.UpperLedge, mirrorPlaced: true, ladder: true), Room5Scene.Name);
        var grille = ledge.Find(Room5Puzzles.RingGrilleName).GetComponent<GallerRotatingPuzzle>()!;
        // The turns that solve the grille, ring by ring, from rings that start at 0.
        int[] steps = [4, 6, 2];
        for (var ring = 0; ring < steps.Length; ring++)
        {
            for (var i = 0; i < steps[ring]; i++)
            {
                ledge.TapObject(Room5Ledge.GripPrefix + ring + " 0");
                // A ring ignores taps while one is turning, so each turn must end before the next
                // tap or the count would fall short.
                Assert.True(ledge.Host.RunUntil(() => !grille.currentlyRotating, maxFrames: 120));
            }
        }
        ledge.Host.RunFrames(5);
        var grilleRising = Measure(ledge.Host, 60);
        Assert.True(grille.moveGaller);

        Assert.Equal((0L, 0L, 0L, 0L, 0L), (drumTurning, gateRising, orbsFlying, bridgeRising, grilleRising));
    }

    /// <summary>
    /// Takes the difference of the running thread's allocation counter around the frames.
    /// Background work is settled before the first reading, and allocations on other threads are
    /// not in the figure.
    /// </summary>
    private static long Measure(HeadlessHost host, int frames)
    {
        BackgroundWork.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
