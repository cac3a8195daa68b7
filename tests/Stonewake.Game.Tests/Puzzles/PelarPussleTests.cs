/*
 * Checks five pillars that stand low (-1), level (0) or high (1) and open the way when they are
 * all level. A press raises its own pillar by one and lowers the next by one, unless pillars are
 * still moving or the game is over. As presses are ignored during a move, the tests call Settle
 * between those that should count. AssertPillarsAt compares the objects' places with the levels,
 * since pillarPositions changes at the press and the objects follow later.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class PelarPussleTests
{
    [Fact]
    public void The_pillars_rise_and_sink_from_their_level_places_to_the_start_levels_and_a_press_meanwhile_only_clicks()
    {
        using var room = new GateRoom(PillarRoom.Build, texts: PillarRoom.Texts);
        var pillars = room.Puzzle<PelarPussle>();
        Assert.Empty(LockRoomKit.Warnings(room));
        // The pillars begin level and move to their start levels on entry, so the room opens with
        // a move in progress.
        Assert.True(pillars.anyPelareIsMoving);
        Assert.Equal(PillarRoom.StartLevels, pillars.pillarPositions);

        room.Press(0);
        Assert.Equal([PillarRoom.Click], room.Played);
        Assert.Equal(PillarRoom.StartLevels, pillars.pillarPositions);

        Assert.True(room.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 30));
        // The clock runs from the start of the room; a pillar one level away travels 2 units in
        // this time.
        Assert.InRange(room.Host.Runtime.Clock.Time, 0.3f, 0.37f);
        AssertPillarsAt(room, PillarRoom.StartLevels);
        Assert.All(Loopers(room), l => Assert.False(l.mySource!.IsPlaying));
    }

    /// <summary>
    /// From -1, 1, -1, 0, 1, press 0 gives 0, 0, -1, 0, 1. The row wraps: press 4 then lowers
    /// pillar 0 back to -1. A pillar at its limit stays while the other still moves, so a second
    /// press on 3 only lowers 4. The reset moves just the pillars that are off their start level.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { -1, 1, -1, 0, 1 }, new int[0])]
    [InlineData(new[] { 0 }, new[] { 0, 0, -1, 0, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 2 }, new[] { 0, 0, 0, -1, 1 }, new[] { 2, 3 })]
    [InlineData(new[] { 1 }, new[] { -1, 1, -1, 0, 1 }, new int[0])]
    [InlineData(new[] { 4 }, new[] { -1, 1, -1, 0, 1 }, new int[0])]
    [InlineData(new[] { 0, 4 }, new[] { -1, 0, -1, 0, 1 }, new[] { 0 })]
    [InlineData(new[] { 0, 3, 4 }, new[] { -1, 0, -1, 1, 1 }, new[] { 0, 4 })]
    [InlineData(new[] { 3, 3 }, new[] { -1, 1, -1, 1, -1 }, new[] { 4 })]
    [InlineData(new[] { 0, 2, PelarPussle.ResetButton }, new[] { -1, 1, -1, 0, 1 }, new[] { 0, 1, 2, 3 })]
    public void A_press_raises_its_pillar_to_at_most_high_and_lowers_the_next_one_to_the_right_to_at_least_low(int[] presses, int[] levels, int[] movedByLast)
    {
        using var room = new GateRoom(PillarRoom.Build, texts: PillarRoom.Texts);
        var pillars = room.Puzzle<PelarPussle>();
        Settle(room);

        // Overwritten on each pass, so it ends up holding the last press's pillars, or none when
        // nothing is pressed.
        var grinding = Array.Empty<int>();
        foreach (var id in presses)
        {
            room.Press(id);
            // Read before Settle, because the loops stop fading in once the pillars have come to
            // rest.
            grinding = Enumerable.Range(0, 5).Where(i => Loopers(room)[i].fadeIn).ToArray();
            Settle(room);
        }

        Assert.Equal(levels, pillars.pillarPositions);
        AssertPillarsAt(room, levels);
        // Only the pillars the last press moved are heard grinding, and every loop fades out after the move.
        Assert.Equal(movedByLast, grinding);
        Assert.All(Loopers(room), l => Assert.False(l.fadeIn));
        // Each press clicks, even one that moves nothing.
        Assert.Equal(presses.Length, room.Played.Count(c => c == PillarRoom.Click));
        Assert.False(room.KeySet(PillarRoom.KeyId));
    }

    /// <summary>
    /// Press 0 gives 0, 0, -1, 0, 1, press 2 gives 0, 0, 0, -1, 1, and press 3 lifts pillar 3 and
    /// lowers pillar 4, leaving five zeros.
    /// </summary>
    [Fact]
    public void Pillars_zero_two_and_three_tapped_in_turn_stand_all_five_level_and_open_the_way_with_the_remark()
    {
        using var room = new GateRoom(PillarRoom.Build, texts: PillarRoom.Texts);
        var pillars = room.Puzzle<PelarPussle>();
        Settle(room);
        var remark = ShippedTables.AsLabel(ShippedTables.Parse("English", new Engine.Diagnostics.GameLog())["key_41"]);

        foreach (var id in new[] { 0, 2 })
        {
            room.Host.Tap(PillarRoom.PillarName(id));
            // Waits for the tap to take effect; without this, Settle could find the pillars still
            // at rest and pass too early.
            Assert.True(room.Host.RunUntil(() => pillars.anyPelareIsMoving, maxFrames: 30));
            Settle(room);
        }
        // Kept out of the loop so that the key and blocker can be checked while the last pillars
        // are still moving.
        room.Host.Tap(PillarRoom.PillarName(3));
        Assert.True(room.Host.RunUntil(() => pillars.anyPelareIsMoving, maxFrames: 30));
        Assert.False(room.KeySet(PillarRoom.KeyId));
        Assert.True(room.Find(PillarRoom.Blocker).ActiveSelf);
        Settle(room);

        Assert.Equal(new int[5], pillars.pillarPositions);
        AssertPillarsAt(room, new int[5]);
        Assert.True(room.KeySet(PillarRoom.KeyId));
        Assert.True(pillars.gameIsOver);
        Assert.True(room.Mover(PillarRoom.WestGallery).IsTappable);
        Assert.False(room.Find(PillarRoom.Blocker).ActiveSelf);
        Assert.Equal(remark, PillarRoom.BottomText(room));
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.DoesNotContain(room.Host.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_press_while_the_pillars_move_only_clicks_and_once_level_a_press_still_clicks_and_moves_nothing()
    {
        using var room = new GateRoom(PillarRoom.Build, texts: PillarRoom.Texts);
        var pillars = room.Puzzle<PelarPussle>();
        Settle(room);
        room.Press(0);
        // Five frames is well within the move of about a third of a second, so the next two
        // presses come too early to count.
        room.Host.RunFrames(5);

        room.Press(2);
        room.Press(PelarPussle.ResetButton);
        // Only press 0 has counted: neither pillar 2 nor the reset has changed a level.
        Assert.Equal([0, 0, -1, 0, 1], pillars.pillarPositions);
        Assert.Equal(3, room.Played.Count(c => c == PillarRoom.Click));

        Settle(room);
        LockRoomKit.Press(room, 2);
        Settle(room);
        LockRoomKit.Press(room, 3);
        Settle(room);
        Assert.True(pillars.gameIsOver);
        // Counted after the win, so the three clicks compared at the end must be the only new
        // sounds, reset included.
        var heard = room.Played.Count;

        LockRoomKit.Press(room, 0, 1, PelarPussle.ResetButton);
        room.Host.RunFrames(30);

        Assert.Equal(new int[5], pillars.pillarPositions);
        AssertPillarsAt(room, new int[5]);
        Assert.False(pillars.anyPelareIsMoving);
        Assert.Equal(Enumerable.Repeat(PillarRoom.Click, 3), room.Played.Skip(heard));
    }

    /// <summary>
    /// Fails if the pillars have not come to rest within 60 frames; it also passes after a press
    /// that moved nothing.
    /// </summary>
    private static void Settle(GateRoom room) =>
        Assert.True(room.Host.RunUntil(() => !room.Puzzle<PelarPussle>().anyPelareIsMoving, maxFrames: 60));

    private static void AssertPillarsAt(GateRoom room, int[] levels)
    {
        for (var i = 0; i < 5; i++)
        {
            // A level is 2 units of height, so a pillar at -1 stands 2 units below its level
            // place.
            var expected = PillarRoom.LevelPlace(i) + (Vector3.UnitY * (2f * levels[i]));
            Assert.InRange(Vector3.Distance(room.Part(PillarRoom.PillarName(i)).Position, expected), 0f, 1e-4f);
        }
    }

    /// <summary>
    /// Index i is the looper of pillar i, which is what lets the loop indices be compared with
    /// pillar numbers.
    /// </summary>
    private static SoundLooper[] Loopers(GateRoom room) =>
        Enumerable.Range(0, 5).Select(i => room.Find("Pillar sound " + i).GetComponent<SoundLooper>()!).ToArray();
}
