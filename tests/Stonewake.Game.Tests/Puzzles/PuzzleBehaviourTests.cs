/*
 * Runs one set of rules over every puzzle in PuzzleCases, locks and turning puzzles alike. A test
 * looks its PuzzleCase up by name, enters the room with or without the key stored, and works it
 * only through the case's delegates. Solve returns with the last press not yet settled, so the
 * tests run SettleFrames before they expect the key or the opening: 0 for a lock, more where a
 * turn must run out. Progress gives a text picture that is compared before and after.
 */
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>What every pressed puzzle does the same way: the code, sequence and lever locks and the turning puzzles.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PuzzleBehaviourTests
{
    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void Its_solution_writes_the_key_at_the_solving_press_and_starts_the_opening_in_a_room_that_logs_no_warning(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        Assert.Empty(LockRoomKit.Warnings(room));

        puzzle.Approach(room);
        // One press short of the solution, neither the key nor the opening may have come, which
        // ties both to the Finish press.
        Assert.False(room.KeySet(puzzle.KeyId) || puzzle.Opening(room));
        puzzle.Finish(room);
        // A ring or disc is checked in the frame after its turn has run out.
        room.Host.RunFrames(puzzle.SettleFrames);

        Assert.True(room.KeySet(puzzle.KeyId));
        Assert.True(puzzle.Opening(room));
        Assert.True(room.Host.RunUntil(() => !puzzle.Opening(room), maxFrames: 1200));
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void With_its_key_stored_the_room_starts_open_in_silence_with_the_camera_still_and_no_press_changes_anything(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([puzzle.KeyId]);
        // Taken after the restore, so the full solution pressed below has to leave even the
        // restored picture as it was.
        var before = puzzle.Progress(room);

        Assert.True(puzzle.IsOpen(room));
        puzzle.Start(room);
        puzzle.Solve(room);
        room.Host.RunFrames(120);

        Assert.True(puzzle.IsOpen(room));
        Assert.False(puzzle.Opening(room));
        Assert.Equal(before, puzzle.Progress(room));
        Assert.Empty(room.Played);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.False(room.Camera.movingCameraToNewMover || room.Camera.lockInput);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void Leaving_while_it_opens_and_coming_back_shows_it_open_without_a_sound(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        puzzle.Solve(room);
        // Thirty frames past settling puts the room in the middle of its opening. Coming back to
        // an open room then shows that the key was stored when the opening began, not when it
        // ended.
        room.Host.RunFrames(puzzle.SettleFrames + 30);
        Assert.True(puzzle.Opening(room));
        var heard = room.Played.Count;

        room.Reload();
        room.Host.RunFrames(120);

        Assert.True(puzzle.IsOpen(room));
        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void What_was_pressed_is_forgotten_when_the_room_is_left_and_entered_again(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        // The same 40 frames run here and after the reload, so both pictures show a room of equal
        // age and anything that moves on entry cannot make them differ.
        room.Host.RunFrames(40);
        var fresh = puzzle.Progress(room);

        puzzle.Start(room);
        room.Host.RunFrames(40);
        Assert.NotEqual(fresh, puzzle.Progress(room));

        room.Reload();
        room.Host.RunFrames(40);

        Assert.Equal(fresh, puzzle.Progress(room));
        Assert.False(room.KeySet(puzzle.KeyId));
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void Once_open_its_parts_answer_nothing(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        puzzle.Solve(room);
        room.Host.RunFrames(puzzle.SettleFrames);
        Assert.True(room.Host.RunUntil(() => !puzzle.Opening(room), maxFrames: 1200));
        // Lets effects that come after the opening finish before the snapshot; a late sound would
        // otherwise be blamed on the presses that follow.
        room.Host.RunFrames(120);
        var (progress, heard) = (puzzle.Progress(room), room.Played.Count);

        puzzle.Start(room);
        puzzle.Solve(room);
        room.Host.RunFrames(60);

        Assert.Equal((progress, heard), (puzzle.Progress(room), room.Played.Count));
        Assert.False(puzzle.Opening(room));
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void A_part_id_it_does_not_have_is_logged_once_and_ignored(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        var before = puzzle.Progress(room);

        // The id must be one that no case uses. The settle frames give a turning puzzle time to
        // show a turn started by mistake.
        room.Press(99);
        room.Host.RunFrames(puzzle.SettleFrames);

        Assert.Single(LockRoomKit.Warnings(room));
        Assert.Equal(before, puzzle.Progress(room));
        Assert.Empty(room.Played);
    }

    [Theory]
    [MemberData(nameof(PuzzleCases.Names), MemberType = typeof(PuzzleCases))]
    public void Its_opening_allocates_nothing_per_frame(string name)
    {
        var puzzle = PuzzleCases.Get(name);
        using var room = puzzle.Enter([]);
        puzzle.Solve(room);
        // Five frames past settling keep the one-time cost of starting the opening out of the
        // measurement.
        room.Host.RunFrames(puzzle.SettleFrames + 5);

        // Short of the singers' walk to the door a second after the solving strike: starting a walk is the camera's one-off.
        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(puzzle.Opening(room), "the opening should still run while measured");
        Assert.Equal(0, allocated);
    }
}
