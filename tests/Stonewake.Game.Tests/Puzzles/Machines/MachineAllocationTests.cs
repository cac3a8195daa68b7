/*
 * Checks that each listed machine runs its frames without allocating managed memory. Start builds
 * the room, sets the machine going and hands back a check that it still moves. The test runs a few
 * frames first, measures the next 60, and then uses that check, because a machine that had stopped
 * early would pass without proving anything.
 */
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles.Machines;

[Collection(AllocationMeasurements.Name)]
public sealed class MachineAllocationTests
{
    /// <summary>
    /// Each name needs its own case in Start, except HissGame, which takes the default; a name
    /// added here without a case would measure the lift instead.
    /// </summary>
    public static TheoryData<string> Machines => [nameof(KranGame), nameof(SkapByWellGame_Room2), nameof(KuggeSliderGame), nameof(TurningLeverGame), nameof(SpakStairsGame), nameof(HissGame)];

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_running_machine_allocates_nothing_per_frame(string machine)
    {
        using var room = Start(machine, out var running);
        // Lets work done only on the first frames, such as filling caches, happen before the count
        // begins.
        room.Host.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(60);
        // The counter covers this thread alone, and the difference is taken before running() looks
        // up the puzzle, so that lookup is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(running(), $"{machine} should still be moving while measured");
        Assert.Equal(0, allocated);
    }

    private static MachineRoom Start(string machine, out Func<bool> running)
    {
        MachineRoom room;
        switch (machine)
        {
            case nameof(KranGame):
                room = new MachineRoom(CraneRoom.Build);
                room.PlaceItem(3);
                running = () => room.Puzzle<KranGame>().moveAndSpinKranObjects;
                break;
            case nameof(SkapByWellGame_Room2):
                // Only the cog's key is stored, so the cupboard is still shut and the press starts
                // both boxes and hatch.
                room = new MachineRoom(WellCupboardRoom.Build, solvedKeys: [1]);
                room.Press(SkapByWellGame_Room2.ButtonID);
                running = () => room.Puzzle<SkapByWellGame_Room2>().moveBoxes && room.Puzzle<SkapByWellGame_Room2>().rotateLucka;
                break;
            case nameof(KuggeSliderGame):
                // The wall's endless cog turns in the same room, so both are measured.
                room = new MachineRoom(RustCogRoom.Build);
                room.PlaceItem(21);
                room.Press(KuggeSliderGame.CogID);
                running = () => room.Puzzle<KuggeSliderGame>().moveSlider;
                break;
            case nameof(TurningLeverGame):
                room = new MachineRoom(HatchLeverRoom.Build);
                room.Press(0);
                running = () => room.Puzzle<TurningLeverGame>().openHatch;
                break;
            case nameof(SpakStairsGame):
                room = new MachineRoom(LeverStairRoom.Build);
                room.Press(0);
                running = () => room.Puzzle<SpakStairsGame>().moveSpak;
                break;
            default:
                // The lift's rooms are put in the scene list so that it has somewhere to load.
                room = new MachineRoom(LiftRoom.Build(5), otherRooms: LiftRoom.Rooms);
                room.Press(3);
                running = () => room.Puzzle<HissGame>().moveHiss;
                break;
        }
        return room;
    }
}
