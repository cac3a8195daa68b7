/*
 * Checks the star panel, where tapping a star toggles it and the lock opens once the lit stars are
 * exactly the wanted set. The tests tap or press stars through LockRoomKit, then read the puzzle's
 * currentSolution and openLock, the saved key and the sounds played. The last one times the bar's
 * rise.
 */
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class MemoryGameTests
{
    [Fact]
    public void A_tapped_star_lights_and_a_second_tap_puts_it_out_again()
    {
        using var room = new GateRoom(StarPanelRoom.Build);
        var face = room.Find(StarPanelRoom.LitFace(3)).GetComponent<Renderer>()!;

        LockRoomKit.Tap(room, StarPanelRoom.Star, 3);
        Assert.True(face.Enabled);
        Assert.Equal([3], room.Puzzle<MemoryGame>().currentSolution);

        LockRoomKit.Tap(room, StarPanelRoom.Star, 3);
        Assert.False(face.Enabled);
        Assert.Empty(room.Puzzle<MemoryGame>().currentSolution);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// The wanted stars are 0, 2, 4, 5 and 7. A star too many keeps the lock shut until it is put
    /// out, as with 1 or 8 pressed again at the end. Pressing 0 twice leaves it dark, so a third
    /// press is needed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, 4, 5, 7 }, true)]
    [InlineData(new[] { 7, 5, 4, 2, 0 }, true)]
    [InlineData(new[] { 4, 0, 7, 2, 5 }, true)]
    [InlineData(new[] { 0, 2, 4, 5 }, false)]
    [InlineData(new[] { 8, 0, 2, 4, 5, 7 }, false)]
    [InlineData(new[] { 0, 2, 4, 5, 1, 7 }, false)]
    [InlineData(new[] { 0, 2, 4, 5, 1, 7, 1 }, true)]
    [InlineData(new[] { 8, 0, 2, 4, 5, 7, 8 }, true)]
    [InlineData(new[] { 0, 0, 2, 4, 5, 7 }, false)]
    [InlineData(new[] { 0, 0, 2, 4, 5, 7, 0 }, true)]
    public void The_lock_rises_once_exactly_the_wanted_stars_are_lit_in_any_order(int[] stars, bool opens)
    {
        using var room = new GateRoom(StarPanelRoom.Build);

        LockRoomKit.Press(room, stars);

        Assert.Equal(opens, room.KeySet(StarPanelRoom.KeyId));
        // openLock is true only while the bar rises, so it is read here before the rise of about 3
        // s is over.
        Assert.Equal(opens, room.Puzzle<MemoryGame>().openLock);
        Assert.Equal(opens ? [StarPanelRoom.LockClip] : [], room.Played);
    }

    [Fact]
    public void The_lock_bar_rises_one_unit_at_a_third_of_a_unit_a_second()
    {
        using var room = new GateRoom(StarPanelRoom.Build);
        var bar = room.Part(StarPanelRoom.Lock);
        LockRoomKit.Press(room, StarPanelRoom.Wanted);

        var frames = 0;
        while (room.Puzzle<MemoryGame>().openLock && frames < 1000)
        {
            room.Host.RunFrame();
            frames++;
        }

        var step = 0.33f * room.FrameStep;
        // At 60 frames a second a step is 0.0055, and 1 / 0.0055 = 181.8, so 181 or 182 frames
        // pass.
        Assert.InRange(frames, (int)(1f / step), (int)(1f / step) + 1);
        Assert.InRange(bar.Position.Y - StarPanelRoom.LockPosition.Y, 1f, 1f + step + 1e-4f);
    }
}
