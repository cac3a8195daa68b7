/*
 * Sets the crypt's moving parts going in a headless game and counts the bytes the thread allocates
 * over a fixed number of frames. Each test runs past the start of a motion before it measures,
 * then checks that the part really moved, since a machine at rest would also count zero.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;
using Crypt = Stonewake.Game.Content.Rooms.Builders.Room7Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The crypt's machines allocate nothing per frame while they move: these count bytes while they run, not time.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room7AllocationTests
{
    [Fact]
    public void The_wheel_held_and_its_beam_redrawn_allocate_nothing_per_frame()
    {
        using var game = new RoomGame(CryptStores.Solved(Crypt.WheelChamber, Crypt.BarsOpenPuzzle, TurningGemGame.BlueGem, TurningGemGame.BlueLens), Room7Scene.Name);
        game.Host.RunSeconds(TurningGemGame.DistanceTick + 0.1f);
        var holder = game.Find(Room7Machines.GemHolderName).Transform;
        game.Host.PointerDown(game.OnScreen(Room7Machines.TouchAreaPrefix + TurningGemGame.TurnRightID));
        game.Host.RunFrames(30);
        var before = holder.Position;

        // The delegate is created before Measure takes its first reading, so its own allocation
        // stays out of the count.
        var allocated = Measure(() => game.Host.RunFrames(120));

        Assert.Equal(0, allocated);
        Assert.True(holder.Position.X > before.X + 0.2f, $"the holder did not run: {before} to {holder.Position}");
        // The beam must still be short of its mark; had it locked on, the 120 frames would have
        // included the solving and not the turning alone.
        Assert.Equal(0, game.PuzzleKey(TurningGemGame.BlueSolved));
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    [Fact]
    public void The_lid_swinging_and_the_bars_sliding_allocate_nothing_per_frame()
    {
        using var game = new RoomGame(CryptStores.At(Crypt.ChestCloseUp), Room7Scene.Name);
        Room7Walk.ThrowLevers(game, Room7Walk.EpitaphLevers);
        game.Host.RunFrames(20);
        var lid = game.Find(Room7Furnishings.ChestLidName).Transform;
        var opening = lid.Rotation;
        var swinging = Measure(() => game.Host.RunFrames(90));
        Assert.True(Puzzles.Angles.Between(opening, lid.Rotation) > 10f, "the lid did not swing");

        // The same game is entered again at the plinth with the vase in the bag, by writing the
        // store first and then calling Enter.
        game.Prefs.SetInt(ProgressKeys.StartingLocation, Crypt.VasePlinth);
        game.Prefs.SetInt(ProgressKeys.CollectedItem(Room7Puzzles.VaseItem), 1);
        game.Enter();
        game.PressBag();
        game.DragItemOnto(Room7Puzzles.VaseItem, Room7Machines.PlinthSlotName);
        var vases = game.Find(Room7Puzzles.VaseBarsName).GetComponent<VasGame>()!;
        Assert.True(game.Host.RunUntil(() => vases.moveGaller, maxFrames: 900), "the bars never began to slide");
        game.Host.RunFrames(20);
        var bars = game.Find(Room7Machines.BarsName).Transform;
        var before = bars.Position;
        var sliding = Measure(() => game.Host.RunFrames(120));

        Assert.True(bars.Position.X > before.X + 0.3f, "the bars did not slide");
        Assert.Equal((0L, 0L), (swinging, sliding));
    }

    private static long Measure(Action frames)
    {
        // Background work is settled before the first reading. The counter covers this thread only
        // and does not fall when garbage is collected, so the difference is what the frames
        // allocated.
        BackgroundWork.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
