/*
 * Runs the same checks on each board puzzle through the BoardCase that BoardCases.Get returns for
 * a name, so the shared tests need no puzzle's own type. A test builds a GateRoom from the case,
 * drives it with the case's moves and simulated time, then compares its solved look, progress
 * text, stored keys, sounds and warnings. Reload plays the part of leaving and coming back. The
 * allocation tests read the current thread's counter around a run of frames, and xUnit does not
 * run tests of one collection in parallel with each other.
 */
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>What every board puzzle does the same way, over the four of them.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class BoardBehaviourTests
{
    [Theory]
    [MemberData(nameof(BoardCases.Names), MemberType = typeof(BoardCases))]
    public void Solved_by_play_it_ends_in_the_look_a_restored_room_shows_without_a_warning(string name)
    {
        var board = BoardCases.Get(name);
        using var room = new GateRoom(board.Build, texts: PillarRoom.Texts);
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.False(board.IsOpen(room));

        board.Solve(room);
        // The key has to be stored by the time Solve returns, before the 8 seconds in which an
        // opening may still run; the solved look is only asked for after them.
        Assert.True(room.KeySet(board.KeyId));
        room.Host.RunSeconds(8f);

        Assert.True(board.IsOpen(room));
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(BoardCases.Names), MemberType = typeof(BoardCases))]
    public void With_its_key_stored_the_room_starts_solved_in_silence_with_the_camera_still_and_no_press_changes_anything(string name)
    {
        var board = BoardCases.Get(name);
        using var room = new GateRoom(board.Build, texts: PillarRoom.Texts, solvedKeys: board.RestoreKeys);
        Assert.True(board.IsOpen(room));
        Assert.Empty(room.Played);
        var before = board.Progress(room);

        LockRoomKit.Press(room, board.Parts);
        room.Host.RunSeconds(2f);

        Assert.True(board.IsOpen(room));
        Assert.Equal(before, board.Progress(room));
        // One set of press sounds is expected per part pressed: the pillars' six parts give six
        // clicks, while the other boards, whose set is empty, must stay silent.
        Assert.Equal(board.Parts.SelectMany(_ => board.SolvedPressSounds), room.Played);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.False(room.Camera.movingCameraToNewMover || room.Camera.lockInput);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [MemberData(nameof(BoardCases.WithOpenings), MemberType = typeof(BoardCases))]
    public void Leaving_while_it_opens_and_coming_back_shows_it_solved_without_a_sound(string name)
    {
        var board = BoardCases.Get(name);
        using var room = new GateRoom(board.Build);
        board.Solve(room);
        room.Host.RunFrames(10);
        // Shows that ten frames in, the opening is still under way; without this the reload would
        // not interrupt anything.
        Assert.False(board.IsOpen(room));
        var heard = room.Played.Count;

        room.Reload();

        Assert.True(board.IsOpen(room));
        room.Host.RunSeconds(1f);
        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(BoardCases.Names), MemberType = typeof(BoardCases))]
    public void What_was_moved_is_forgotten_when_the_room_is_left_and_entered_again(string name)
    {
        var board = BoardCases.Get(name);
        using var room = Settled(board);
        var fresh = board.Progress(room);

        board.Start(room);
        room.Host.RunSeconds(1f);
        // Proves that Start left a visible change, since otherwise the comparison after the reload
        // would pass without testing anything.
        Assert.NotEqual(fresh, board.Progress(room));

        room.Reload();
        // The same second that Settled waits, so both progress texts are taken at the same point
        // after a start.
        room.Host.RunSeconds(1f);

        Assert.Equal(fresh, board.Progress(room));
        Assert.False(room.KeySet(board.KeyId));
    }

    [Theory]
    [MemberData(nameof(BoardCases.Names), MemberType = typeof(BoardCases))]
    public void A_part_id_it_does_not_have_is_logged_and_ignored(string name)
    {
        var board = BoardCases.Get(name);
        using var room = Settled(board);
        var before = board.Progress(room);

        room.Press(99);
        room.Host.RunSeconds(1f);

        Assert.Single(LockRoomKit.Warnings(room));
        Assert.Equal(before, board.Progress(room));
    }

    [Theory]
    [MemberData(nameof(BoardCases.Names), MemberType = typeof(BoardCases))]
    public void Its_moves_allocate_nothing_per_frame(string name)
    {
        var board = BoardCases.Get(name);
        using var room = Settled(board);
        board.Move(room);
        // Two frames run before the counter is read, so what the press itself and the first frames
        // of the move allocate is not counted.
        room.Host.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(6);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes would mean little if the move had ended early, so a shorter animation must
        // fail here.
        Assert.True(board.Moving(room), "the move should still run while measured");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_tile_pictures_gate_allocates_nothing_per_frame_while_it_sinks_and_the_player_walks()
    {
        using var room = new GateRoom(TilePictureRoom.Build);
        BoardCases.Get(nameof(EyePuzzlePiece)).Solve(room);
        // Waits just past WalkDelay so that the gate's sinking and the player's walk overlap
        // during the 30 measured frames.
        room.Host.RunSeconds(EyePuzzlePiece.WalkDelay + 0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Host.RunFrames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(room.Puzzle<EyePuzzlePiece>().openGate, "the gate should still sink while measured");
        Assert.True(room.Camera.movingCameraToNewMover, "the player should still be walking while measured");
        Assert.Equal(0, allocated);
    }

    /// <summary>The board's room a second after it started, when the pillars' first move is over.</summary>
    private static GateRoom Settled(BoardCase board)
    {
        // The caller owns the returned room and disposes of it with its own using.
        var room = new GateRoom(board.Build, texts: PillarRoom.Texts);
        room.Host.RunSeconds(1f);
        return room;
    }
}
