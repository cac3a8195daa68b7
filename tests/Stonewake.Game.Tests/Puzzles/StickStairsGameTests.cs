/*
 * Tests the wall of four rungs in an EventRoom, either by dragging a rung to its hole or by
 * handing its key straight to SendItem. While a rung is dragged near the wall, the puzzle leaves
 * only the matching hole's collider on, so the drop can land nowhere else. Each landed rung sets
 * its own key from StickPuzzles, and the fourth also sets PuzzleNumber, which frees the ledge and
 * removes the blocker. Saved progress and the starting place go into the prefs when the room is
 * made.
 */
using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class StickStairsGameTests
{
    private const string Knock = RungWallRoom.Knock + " own";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Near_the_wall_a_dragged_rung_leaves_only_its_own_hole_open_and_lands_in_it(int hole)
    {
        using var room = Room(start: 0);
        Assert.Empty(room.Complaints);

        room.LiftItem(RungWallRoom.Item(hole), RungWallRoom.Hole(hole));
        room.Host.RunSeconds(0.15f);

        // The distance is kept squared: 5.29 is 2.3 × 2.3, under the limit of 6.5 that counts as
        // near.
        Assert.InRange(room.Puzzle<StickStairsGame>().currentDistance, 5.28f, 5.30f);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == hole, Collider(room, i).Enabled);
        }

        room.Host.PointerUp();
        // The release is given a few frames to be handled before the keys and the held items are
        // read.
        room.Host.RunFrames(3);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == hole, room.KeySet(StickStairsGame.StickPuzzles[i]));
        }
        Assert.False(room.Holds(RungWallRoom.Item(hole)));
        Assert.Contains(Knock, room.Played);
        Assert.Empty(room.Complaints);
    }

    /// <summary>
    /// The first case drags a rung from too far away, the second stands near enough but drags an
    /// item that is no rung.
    /// </summary>
    [Theory]
    [InlineData(RungWallRoom.FarMover, 26)]
    [InlineData(0, 5)]
    public void From_farther_than_the_square_root_of_6_5_or_dragging_something_else_the_holes_stay_as_they_were(int start, int item)
    {
        using var room = Room(start);

        room.LiftItem(item, RungWallRoom.Hole(0));
        room.Host.RunSeconds(0.5f);

        for (var i = 0; i < 4; i++)
        {
            // Compared with the colliders' built state rather than with a fixed value, so that
            // switching a hole either on or off would fail.
            Assert.Equal(RungWallRoom.StartingColliders[i], Collider(room, i).Enabled);
        }
        room.Host.PointerUp();
        room.Host.RunFrame();
    }

    [Theory]
    [InlineData(0, 1, 2, 3)]
    [InlineData(3, 1, 0, 2)]
    [InlineData(2, 3, 1, 0)]
    public void The_fourth_rung_in_any_order_completes_the_stair_and_opens_the_ledge(int first, int second, int third, int fourth)
    {
        using var room = Room(start: 0);
        foreach (var hole in new[] { first, second, third })
        {
            // SendItem skips the drag and the distance check, leaving only the order of the rungs
            // under test.
            room.SendItem(StickStairsGame.StickPuzzles[hole]);
        }

        Assert.False(room.KeySet(StickStairsGame.PuzzleNumber));
        Assert.False(room.Mover(RungWallRoom.LedgeMover).IsTappable);
        Assert.True(room.Find(RungWallRoom.Blocker).ActiveSelf);

        room.SendItem(StickStairsGame.StickPuzzles[fourth]);

        Assert.True(room.KeySet(StickStairsGame.PuzzleNumber));
        Assert.True(room.Mover(RungWallRoom.LedgeMover).IsTappable);
        Assert.False(room.Find(RungWallRoom.Blocker).ActiveSelf);
        // One knock for each rung; completing the stair adds none.
        Assert.Equal(4, room.Played.Count(p => p == Knock));
    }

    [Fact]
    public void A_wall_entered_with_the_stair_done_shows_the_way_up_in_silence()
    {
        // The solved key must be in the prefs before the puzzle starts, so that it takes the path
        // for a finished stair.
        using var room = new EventRoom(RungWallRoom.Build, RungWallRoom.Movers, prefs =>
            prefs.SetInt(ProgressKeys.PuzzleID(StickStairsGame.PuzzleNumber), 1));

        Assert.False(room.Find(RungWallRoom.Blocker).ActiveSelf);
        // The near limit has to be set on the solved path too.
        Assert.Equal(StickStairsGame.NearSquaredDistance, room.Puzzle<StickStairsGame>().minDistance);
        Assert.Empty(room.Played);
    }

    private EventRoom Room(int start) => new(RungWallRoom.Build, RungWallRoom.Movers, prefs =>
        prefs.SetInt(ProgressKeys.StartingLocation, start));

    private static Collider Collider(EventRoom room, int hole) => room.Find(RungWallRoom.Hole(hole)).GetComponent<BoxCollider>()!;
}
