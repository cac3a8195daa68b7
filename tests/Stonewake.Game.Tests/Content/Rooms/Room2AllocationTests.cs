/*
 * Measures what the court allocates on the test thread over sixty frames while its crane,
 * cupboard, lift and loose bricks move together. The store leaves the machines ready to start, the
 * room is run past its opening second, and the machines are then set off through their own
 * components. The flags are checked after the count, because a zero from a court standing still
 * would prove nothing.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// xUnit runs tests that share a collection one after another, so these measurements do not
/// overlap.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class Room2AllocationTests
{
    [Fact]
    public void The_court_allocates_nothing_a_frame_while_all_its_machines_move_at_once()
    {
        using var game = new RoomGame(store =>
        {
            Room2Stores.WithTheHammer(store);
            // Written after the story so that these values win: crane and cupboard still unsolved,
            // the lift's key already in.
            store.SetInt(ProgressKeys.PuzzleID(KranGame.CounterweightPlaced), 0);
            store.SetInt(ProgressKeys.PuzzleID(SkapByWellGame_Room2.PuzzleNumber), 0);
            store.SetInt(ProgressKeys.PuzzleID(HissGame.KeyPuzzleNumber), 1);
            store.SetInt(ProgressKeys.StartingLocation, Room2Viewpoints.LiftCabin);
        }, Room2Scene.Name);
        var crane = game.Find(Room2Controllers.CraneName).GetComponent<KranGame>()!;
        var cupboard = game.Find(Room2Controllers.WellCupboardName).GetComponent<SkapByWellGame_Room2>()!;
        var lift = game.Find(Room2Controllers.LiftName).GetComponent<HissGame>()!;
        var brick = game.Find(Room2BrickedArch.BrickPrefix + "0").GetComponent<ScriptedBody>()!;
        // The music and the ambience start their pieces in the room's first second; that is not a machine's frame.
        game.Host.RunFrames(90);

        // The weight in the cradle, the cupboard's button, the hammer in the crack and a ride in the lift, together.
        Place(game, Room2Crane.CradleSlotName);
        cupboard.pressedButton();
        Place(game, Room2BrickedArch.CrackSlotName);
        lift.somethingInteractedWithMe(HissTrips.Down);
        // What the starts themselves allocate falls into these frames, before the count begins.
        game.Host.RunFrames(5);

        BackgroundWork.Settle();

        // This counter covers the calling thread alone, so allocations on other threads do not
        // show in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(crane.moveAndSpinKranObjects && cupboard.moveBoxes && cupboard.rotateLucka && lift.moveHiss, "every machine should still be moving while measured");
        Assert.False(brick.isKinematic || brick.IsResting, "the bricks should still be flying while measured");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Fills the slot directly, without a drag or a frame in between, so the machines start
    /// together.
    /// </summary>
    private static void Place(RoomGame game, string slot) => game.Find(slot).GetComponent<WaitingForObject>()!.justGotTheCorrectItem();
}
