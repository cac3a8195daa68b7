/*
 * Starts the sanctum one step before a door opens, drops the last item needed, and counts the
 * bytes the thread allocates while the door swings. A second passes between the drop and the
 * count, so that the one-off work of solving is left out. The checks afterwards show that the door
 * turned during the count.
 */
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The sanctum's machines at work allocate nothing per frame: these count bytes while they move, not time.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room8AllocationTests
{
    [Fact]
    public void The_obsidian_door_swinging_open_allocates_nothing_per_frame()
    {
        using var game = new RoomGame(At(Room8Viewpoints.BeforeTheObsidianDoor, _ => { }), Room8Scene.Name);
        game.OpenTheBag();
        game.DragItemOnto(Room8Puzzles.ObsidianKeyItem, Room8Furnishings.ObsidianLockName);
        var door = game.Find(Room8Furnishings.ObsidianDoorName).Transform;
        game.Host.RunSeconds(1f);
        var before = door.Rotation;

        var allocated = Measure(game, seconds: 6f);

        Assert.Equal(0, allocated);
        Assert.NotEqual(before, door.Rotation);
        // The court is still out of reach after six seconds, so the moment the way opens did not
        // fall within the measured frames.
        Assert.False(game.Mover(Room8Viewpoints.Court).IsTappable);
    }

    [Fact]
    public void The_final_doors_opening_under_three_beams_while_the_view_walks_to_them_allocate_nothing_per_frame()
    {
        // Two stands are filled in the store, so the single drop on stand 2, the third counting
        // from 0, completes the set and starts the doors.
        using var game = new RoomGame(At(Room8Viewpoints.ObeliskStands, store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(ObeliskGame.FirstStandSlot), 1);
            store.SetInt(ProgressKeys.PuzzleID(ObeliskGame.FirstStandSlot + 1), 1);
            store.SetInt(ProgressKeys.CollectedItem(Room8Puzzles.GoldenPyramidItem), 1);
        }), Room8Scene.Name);
        game.OpenTheBag();
        game.DragItemOnto(Room8Puzzles.GoldenPyramidItem, Room8Obelisk.StandName(2));
        var obelisk = game.Find(Room8Puzzles.ObeliskControllerName).GetComponent<ObeliskGame>()!;
        var door = game.Find(Room8Obelisk.WestDoorName).Transform;
        game.Host.RunSeconds(1f);
        var before = door.Rotation;

        var allocated = Measure(game, seconds: 8f);

        Assert.Equal(0, allocated);
        Assert.NotEqual(before, door.Rotation);
        Assert.True(obelisk.openDoors, "the doors had stopped before the measuring ended");
        Assert.Equal(Room8Viewpoints.BeforeTheFinalDoors, game.Here);
    }

    private static long Measure(RoomGame game, float seconds)
    {
        // The host is taken to run 60 frames a second: 6 seconds give 360 frames and 8 give 480.
        var frames = (int)(seconds * 60f);
        BackgroundWork.Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Host.RunFrame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The order matters: ComeUpTheStair resets the progress first, so the extra keys must be
    /// written after it. The obsidian door starts shut only for the viewpoint in front of it.
    /// </summary>
    private static Action<PreferenceStore> At(int mover, Action<PreferenceStore> more) => store =>
    {
        Room8SceneTests.ComeUpTheStair(mover, obsidianDoorOpen: mover != Room8Viewpoints.BeforeTheObsidianDoor)(store);
        more(store);
    };
}
