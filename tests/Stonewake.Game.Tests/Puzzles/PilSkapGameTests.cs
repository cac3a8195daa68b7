/*
 * Drives the arrow cupboard from outside: each test builds a fresh GateRoom, enters arrows and
 * reads the puzzle's counter, currentSolution, flags and stored key. Taps go through the arrows
 * themselves and need frames to arrive, while a press reaches the puzzle at once, so the entry
 * rules are tested with presses and the arrows' own behaviour with taps.
 */
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class PilSkapGameTests
{
    [Fact]
    public void The_code_tapped_on_the_arrows_slides_the_front_up_and_switches_the_arrows_off()
    {
        using var room = new GateRoom(ArrowCupboardRoom.Build);
        var cupboard = room.Puzzle<PilSkapGame>();
        var front = room.Part(ArrowCupboardRoom.Front);

        LockRoomKit.Tap(room, ArrowCupboardRoom.Arrow, ArrowCupboardRoom.Code[..7]);
        Assert.False(room.KeySet(ArrowCupboardRoom.KeyId));
        // The eighth tap is made on its own so that the wait below ends when the arrow's report
        // arrives; the slide's frames are counted from there.
        room.Host.Tap(LockRoomKit.PartName(ArrowCupboardRoom.Arrow, 3));
        // The arrow reports when it is pressed in, a few frames after the tap.
        Assert.True(room.Host.RunUntil(() => cupboard.gameIsDone, maxFrames: 30));

        Assert.True(room.KeySet(ArrowCupboardRoom.KeyId));
        Assert.Equal([ArrowCupboardRoom.SlideClip], room.Played);
        Assert.All(cupboard.buttonInteractiveScripts, arrow => Assert.False(arrow!.Enabled));

        var step = 0.2f * room.FrameStep;
        room.Host.RunFrames(120);
        Assert.Equal(120 * step, front.Position.Y - ArrowCupboardRoom.FrontPosition.Y, step + 1e-4f);
        Assert.True(room.Host.RunUntil(() => !cupboard.openSkap, maxFrames: 200));
        // The last step is taken whole, so the front may stop up to one step above 0.8.
        Assert.InRange(front.Position.Y - ArrowCupboardRoom.FrontPosition.Y, 0.8f - 1e-3f, 0.8f + step + 1e-3f);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Arrow 1 restarts the entry, so row four's failed try, ending in 2, is wiped by the next 1.
    /// Row six has a ninth arrow instead, which leaves 3, 0, 0, 2, 3, 2, 0, 2. Row seven's second 1
    /// drops six right arrows and leaves only 1, 0, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 0, 2, 3, 2, 0, 3 }, true)]
    [InlineData(new[] { 3, 1, 0, 0, 2, 3, 2, 0, 3 }, true)]
    [InlineData(new[] { 0, 2, 2, 3, 0, 1, 0, 0, 2, 3, 2, 0, 3 }, true)]
    [InlineData(new[] { 1, 0, 0, 2, 3, 2, 0, 2, 1, 0, 0, 2, 3, 2, 0, 3 }, true)]
    [InlineData(new[] { 0, 0, 2, 3, 2, 0, 3 }, false)]
    [InlineData(new[] { 1, 0, 0, 2, 3, 2, 0, 2, 3 }, false)]
    [InlineData(new[] { 1, 0, 0, 2, 3, 2, 1, 0, 3 }, false)]
    public void The_cupboard_opens_only_on_the_eight_arrows_since_the_last_arrow_one(int[] arrows, bool opens)
    {
        using var room = new GateRoom(ArrowCupboardRoom.Build);

        LockRoomKit.Press(room, arrows);

        Assert.Equal(opens, room.KeySet(ArrowCupboardRoom.KeyId));
        Assert.Equal(opens, room.Puzzle<PilSkapGame>().openSkap);
    }

    [Fact]
    public void Arrow_one_starts_a_new_entry_and_a_ninth_arrow_writes_over_the_first()
    {
        using var room = new GateRoom(ArrowCupboardRoom.Build);
        var cupboard = room.Puzzle<PilSkapGame>();

        LockRoomKit.Press(room, 0, 0, 2, 3, 2, 0, 3, 0);
        Assert.Equal(8, cupboard.counter);
        Assert.Equal([0, 0, 2, 3, 2, 0, 3, 0], cupboard.currentSolution);

        room.Press(2);
        Assert.Equal(1, cupboard.counter);
        Assert.Equal([2, 0, 2, 3, 2, 0, 3, 0], cupboard.currentSolution);

        // Arrow 1 clears the other slots to 0, which is also an arrow's id, so only counter tells
        // how many were entered.
        room.Press(1);
        Assert.Equal(1, cupboard.counter);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], cupboard.currentSolution);
    }

    [Fact]
    public void Once_open_a_tapped_arrow_neither_moves_nor_counts()
    {
        using var room = new GateRoom(ArrowCupboardRoom.Build);
        var cupboard = room.Puzzle<PilSkapGame>();
        LockRoomKit.Press(room, ArrowCupboardRoom.Code);
        var arrow = room.Part(LockRoomKit.PartName(ArrowCupboardRoom.Arrow, 1));
        var rest = arrow.Position;

        LockRoomKit.Tap(room, ArrowCupboardRoom.Arrow, 1, 2);

        Assert.Equal(rest, arrow.Position);
        Assert.Equal(8, cupboard.counter);
        Assert.Equal(ArrowCupboardRoom.Code, cupboard.currentSolution);
        Assert.Single(room.Played);
    }
}
