/*
 * Sets one of the hall's machines going and asserts that sixty frames then allocate no managed
 * memory on the test's thread. Start builds the game from a store prepared by At, plays the taps
 * that set the machine off, and hands back a probe on its moving flag. Warm-up frames and the
 * settling of background work come before the first counter reading, and the probe is read after
 * the last.
 */
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;
using Hall = Stonewake.Game.Content.Rooms.Builders.Room3Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The lit Hall of Drums, its lamp flickering and its wall wheel turning, while each of its machines runs.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room3AllocationTests
{
    /// <summary>
    /// Start switches on these exact strings; one it does not know falls through to the cupboard
    /// front.
    /// </summary>
    public static TheoryData<string> Machines => ["the cog and its bar", "the drum gate", "the cupboard front"];

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_lit_hall_allocates_nothing_per_frame_while_a_machine_moves(string machine)
    {
        using var game = Start(machine, out var moving);
        // Five unmeasured frames keep one-off start-up allocations out of the count.
        game.Host.RunFrames(5);

        BackgroundWork.Settle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Comes after the subtraction because building this message allocates. A machine already
        // at rest fails here, since its frames would prove nothing.
        Assert.True(moving(), $"{machine} should still be moving while measured");
        Assert.Equal(0, allocated);
    }

    private static RoomGame Start(string machine, out Func<bool> moving)
    {
        RoomGame game;
        switch (machine)
        {
            case "the cog and its bar":
                // The oil has to be in the bag: tapped dry, the cog only shows its remark and
                // moveSlider stays false.
                game = new RoomGame(At(Hall.TheCog, store => store.SetInt(ProgressKeys.CollectedItem(Room3Puzzles.BalsamOilItem), 1)), Room3Scene.Name);
                game.PressBag();
                game.DragItemOnto(Room3Puzzles.BalsamOilItem, Room3Machines.OilPortName);
                // The bag slides shut first: the measured frames are the cog's alone.
                game.Host.RunSeconds(1f);
                game.TapNear(Room3Machines.CogName, new System.Numerics.Vector3(0f, -0.6f, 0f));
                var cog = game.Find(Room3Puzzles.RustCogName).GetComponent<KuggeSliderGame>()!;
                moving = () => cog.moveSlider;
                break;
            case "the drum gate":
                game = new RoomGame(At(Hall.BeforeTheDrums, _ => { }), Room3Scene.Name);
                Room3Walk.BeatTheDrums(game, Room3Walk.DrumScore);
                var drums = game.Find(Room3Puzzles.DrumsName).GetComponent<DrumPuzzle>()!;
                moving = () => drums.openGate;
                break;
            default:
                game = new RoomGame(At(Hall.FarLedge, store => store.SetInt(ProgressKeys.PuzzleID(Hall.PlanksPuzzle), 1)), Room3Scene.Name);
                foreach (var arrow in Room3Walk.ArrowCode)
                {
                    Room3Walk.PressArrow(game, arrow);
                }
                var cupboard = game.Find(Room3Puzzles.ArrowCupboardName).GetComponent<PilSkapGame>()!;
                moving = () => cupboard.openSkap;
                break;
        }
        return game;
    }

    /// <summary>
    /// The resets run first and the caller's keys last, so a machine's own setting wins over the
    /// shared ones.
    /// </summary>
    private static Action<PreferenceStore> At(int mover, Action<PreferenceStore> more) => store =>
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(ProgressKeys.PuzzleID(77), 1);
        // With the lamp puzzle solved the hall starts lit, so the lamplight is part of what is
        // measured.
        store.SetInt(ProgressKeys.PuzzleID(Hall.LampPuzzle), 1);
        store.SetInt(ProgressKeys.StartingLocation, mover);
        more(store);
    };
}
