/*
 * Holds every lock named in LockCases.Names to the same rules on solving, restoring, leaving and
 * odd input. Each test gets only a name, fetches its LockCase, builds a GateRoom from it and
 * presses parts by id, so nothing here depends on a particular puzzle's type. Opening and IsOpen
 * tell how far the lock has come, and Progress gives a text whose equality means that nothing
 * changed. The collection is the one for allocation measurements, because one test counts bytes.
 */
using Stonewake.Game.Tests.Support;
namespace Stonewake.Game.Tests.Puzzles;

/// <summary>What every code, sequence and lever lock does the same way, over the six of them.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class LockBehaviourTests
{
    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void Its_solution_writes_the_key_at_the_solving_press_and_starts_the_opening_in_a_room_that_logs_no_warning(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        // Checked before any press, so a warning here comes from how the room was built and not
        // from the solving.
        Assert.Empty(LockRoomKit.Warnings(room));

        // Presses everything but the last part, so that the key and the opening can both be pinned
        // to the one press that follows. For a solution of 0, 1, 2, 3 that means 0, 1, 2 first and
        // then 3.
        LockRoomKit.Press(room, lockCase.Solution[..^1]);
        Assert.False(room.KeySet(lockCase.KeyId) || lockCase.Opening(room));
        room.Press(lockCase.Solution[^1]);

        Assert.True(room.KeySet(lockCase.KeyId));
        Assert.True(lockCase.Opening(room));
        Assert.True(room.Host.RunUntil(() => !lockCase.Opening(room), maxFrames: 1200));
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void With_its_key_stored_the_room_starts_open_in_silence_with_the_camera_still_and_no_press_changes_anything(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build, solvedKeys: lockCase.KeyId);
        // Taken from the restored room before any press, so that both a partial attempt and the
        // full solution can be shown to leave it alone.
        var before = lockCase.Progress(room);

        Assert.True(lockCase.IsOpen(room));
        LockRoomKit.Press(room, lockCase.Start);
        LockRoomKit.Press(room, lockCase.Solution);
        room.Host.RunFrames(120);

        Assert.True(lockCase.IsOpen(room));
        Assert.False(lockCase.Opening(room));
        Assert.Equal(before, lockCase.Progress(room));
        Assert.Empty(room.Played);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.False(room.Camera.movingCameraToNewMover || room.Camera.lockInput);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void Leaving_while_it_opens_and_coming_back_shows_it_open_without_a_sound(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        LockRoomKit.Press(room, lockCase.Solution);
        // Half a second or so into the opening; the check that follows makes sure the room really
        // is left while the parts still move.
        room.Host.RunFrames(30);
        Assert.True(lockCase.Opening(room));
        var heard = room.Played.Count;

        // The log of sounds goes on across the reload, so an unchanged count means that the second
        // visit was silent.
        room.Reload();
        room.Host.RunFrames(120);

        Assert.True(lockCase.IsOpen(room));
        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void What_was_pressed_is_forgotten_when_the_room_is_left_and_entered_again(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        // Each picture is taken 40 frames after the entry or press before it, so moving parts have
        // the same time to settle and the texts can be compared.
        room.Host.RunFrames(40);
        var fresh = lockCase.Progress(room);

        LockRoomKit.Press(room, lockCase.Start);
        room.Host.RunFrames(40);
        // Without this the last comparison would prove nothing, since presses that had no effect
        // would also leave the picture fresh.
        Assert.NotEqual(fresh, lockCase.Progress(room));

        room.Reload();
        room.Host.RunFrames(40);

        Assert.Equal(fresh, lockCase.Progress(room));
        Assert.False(room.KeySet(lockCase.KeyId));
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void Once_open_its_parts_answer_nothing(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        LockRoomKit.Press(room, lockCase.Solution);
        Assert.True(room.Host.RunUntil(() => !lockCase.Opening(room), maxFrames: 1200));
        // Gives sounds or movements that outlast the opening time to finish, so that they are not
        // blamed on the presses below.
        room.Host.RunFrames(120);
        var (progress, heard) = (lockCase.Progress(room), room.Played.Count);

        LockRoomKit.Press(room, lockCase.Start);
        LockRoomKit.Press(room, lockCase.Solution);
        room.Host.RunFrames(60);

        Assert.Equal((progress, heard), (lockCase.Progress(room), room.Played.Count));
        Assert.False(lockCase.Opening(room));
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void A_part_id_it_does_not_have_is_logged_once_and_ignored(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        var before = lockCase.Progress(room);

        // An id far beyond the parts of these locks. It must give one warning and leave state,
        // poses and sounds as they were.
        room.Press(99);

        Assert.Single(LockRoomKit.Warnings(room));
        Assert.Equal(before, lockCase.Progress(room));
        Assert.Empty(room.Played);
    }

    [Theory]
    [MemberData(nameof(LockCases.Names), MemberType = typeof(LockCases))]
    public void Its_opening_allocates_nothing_per_frame(string name)
    {
        var lockCase = LockCases.Get(name);
        using var room = new GateRoom(lockCase.Build);
        LockRoomKit.Press(room, lockCase.Solution);
        // Keeps the allocations of the solving press and the first frames of the opening out of
        // the measurement, which then covers the next 50 frames.
        room.Host.RunFrames(5);

        // Short of the singers' walk to the door a second after the solving strike: starting a walk is the camera's one-off.
        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(50);
        // The counter covers the current thread only, so work on other threads neither spoils the
        // result nor shows up in it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes would mean little if the lock had already come to rest, so the opening must
        // still be running when the measurement ends.
        Assert.True(lockCase.Opening(room), "the opening should still run while measured");
        Assert.Equal(0, allocated);
    }
}
