/*
 * Exercises a room's movers through MoverRoom, whose store callback fills saved progress and whose
 * mover callback edits each mover by its id. A test then taps, walks or calls clickedThisMover,
 * and reads back IsTappable, the saved keys or the top panel. Which movers are tappable is worked
 * out again on a move, so a changed puzzle key shows only after the next one. Every test builds
 * and disposes its own room, so no progress passes between them.
 */
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class MoverTests
{
    /// <summary>
    /// The maximum for X alone picks the case. At 0 all four limits take the defaults, even where
    /// the others were set (0, 7, 8, 9 gives 40, -40, 5000, -5000); at -1 all four become 0;
    /// anything else stays as given, including -2, so a negative maximum is not enough to clear
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0f, 7f, 8f, 9f, 40f, -40f, 5000f, -5000f)]
    [InlineData(0f, 0f, 0f, 0f, 40f, -40f, 5000f, -5000f)]
    [InlineData(-1f, 7f, 8f, 9f, 0f, 0f, 0f, 0f)]
    [InlineData(25f, 0f, 0f, 0f, 25f, 0f, 0f, 0f)]
    [InlineData(0.5f, -3f, 0f, -2f, 0.5f, -3f, 0f, -2f)]
    [InlineData(-2f, 10f, 4f, -4f, -2f, 10f, 4f, -4f)]
    public void Look_limits_get_their_defaults_when_the_mover_starts(
        float xMax, float xMin, float yMax, float yMin,
        float expectedXMax, float expectedXMin, float expectedYMax, float expectedYMin)
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 3)
            {
                (m.rot_X_Max, m.rot_X_Min, m.rot_Y_Max, m.rot_Y_Min) = (xMax, xMin, yMax, yMin);
            }
        });

        var mover = room.Mover(3);
        Assert.Equal(
            (expectedXMax, expectedXMin, expectedYMax, expectedYMin),
            (mover.rot_X_Max, mover.rot_X_Min, mover.rot_Y_Max, mover.rot_Y_Min));
    }

    /// <summary>
    /// Puzzle 0 means no condition, so invert has no effect on it. With puzzle 12 a plain mover
    /// needs exactly 1 stored and an inverted one exactly 0, which is why a stored 2 shuts both.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, true)]
    [InlineData(0, -1, true, true)]
    [InlineData(12, 1, false, true)]
    [InlineData(12, 0, false, false)]
    [InlineData(12, 1, true, false)]
    [InlineData(12, 0, true, true)]
    [InlineData(12, 2, false, false)]
    [InlineData(12, 2, true, false)]
    public void A_reachable_mover_is_tappable_by_its_puzzle_condition(int puzzle, int stored, bool invert, bool tappable)
    {
        using var room = new MoverRoom(
            store: s =>
            {
                // A stored value of -1 leaves the key unwritten.
                if (stored >= 0)
                {
                    s.SetInt(ProgressKeys.PuzzleID(12), stored);
                }
            },
            mover: (id, m) =>
            {
                if (id == 2)
                {
                    m.onlyActiveIfPuzzleIDDone = puzzle;
                    m.invertCriteria = invert;
                }
            });

        Assert.Equal(tappable, room.Mover(2).IsTappable);
        // Mover 1 was given no condition, so it must stay open whatever the row does to mover 2.
        Assert.True(room.Mover(1).IsTappable);
    }

    [Fact]
    public void Going_to_a_mover_records_it_and_opens_exactly_the_movers_it_reaches()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 3)
            {
                // Reaches 1 and, wrongly, itself: a mover's own flag is obeyed as it stands.
                m.activateThese = [false, true, false, true, false, false];
            }
        });

        room.Parent.clickedThisMover(3);

        Assert.Equal(3, room.Parent.currentlyAtThisPosition());
        Assert.Equal(3, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        // Index is mover id here, so the expected list repeats mover 3's activateThese flag for
        // flag.
        Assert.Equal([false, true, false, true, false, false], TappableMovers(room));
    }

    [Fact]
    public void A_mover_reached_only_until_its_puzzle_is_solved_closes_at_the_next_move_after_it()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 4)
            {
                m.onlyActiveIfPuzzleIDDone = 30;
                m.invertCriteria = true;
            }
        });
        // Puzzle 30 has no stored value yet, which the inverted condition takes as unsolved and
        // therefore open.
        Assert.True(room.Mover(4).IsTappable);

        room.Prefs.SetInt(ProgressKeys.PuzzleID(30), 1);
        // Storing the solved value does not touch the mover by itself; only the move to mover 1
        // below applies the condition again.
        Assert.True(room.Mover(4).IsTappable);

        room.Parent.clickedThisMover(1);
        Assert.False(room.Mover(4).IsTappable);
    }

    [Fact]
    public void A_puzzle_that_opens_a_mover_makes_it_tappable_at_once_until_the_next_move_recomputes_it()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 5)
            {
                m.onlyActiveIfPuzzleIDDone = 31;
            }
        });
        Assert.False(room.Mover(5).IsTappable);

        // The collider is switched on directly while puzzle 31 stays unsolved, so the mover is
        // open against its own condition.
        room.Mover(5).myCollider!.Enabled = true;
        room.Host.RunFrame();
        room.Tap(5);
        // Proves that the tap landed on mover 5, not just that it reports itself as tappable.
        Assert.Same(room.Mover(5), room.Controller.lastMoverClicked);

        // PuzzleID 31 was never written, so working the condition out again at this move shuts
        // mover 5.
        room.Parent.clickedThisMover(2);
        Assert.False(room.Mover(5).IsTappable);
    }

    [Fact]
    public void A_short_reachability_list_shuts_the_movers_it_misses_and_says_so()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 2)
            {
                // Two flags for six movers leave ids 2 to 5 without an entry, and a missing entry
                // counts as false.
                m.activateThese = [true, true];
            }
        });

        room.Parent.clickedThisMover(2);

        Assert.Equal([true, true, false, false, false, false], TappableMovers(room));
        Assert.Contains(room.Host.Log.Lines, l => l.Message.Contains("lists 2 reachable flags for 6 movers", StringComparison.Ordinal));
    }

    /// <summary>
    /// The room's ids run from 0 to 5, so these are the nearest invalid ids on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Going_to_a_mover_the_room_does_not_have_changes_nothing(int id)
    {
        using var room = new MoverRoom();
        var before = TappableMovers(room);

        room.Parent.clickedThisMover(id);

        Assert.Equal(0, room.Parent.currentlyHere);
        Assert.Equal(before, TappableMovers(room));
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Fact]
    public void A_checkpoint_announces_itself_once_and_never_again_after_a_restart()
    {
        using var room = new MoverRoom(mover: (id, m) => m.checkPointID = id == 3 ? 2 : 0);
        Assert.False(room.TopShown);

        room.WalkTo(3);
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CheckPoint(2)));
        Assert.True(room.TopShown);
        Assert.Equal(MoverRoom.CheckPointText, room.TopText);

        // The panel is hidden by hand, as the first announcement could otherwise still be showing
        // and pass for a second one.
        room.Panels.forceStopShowingTop();
        // Walking away first makes the return to mover 3 a new arrival, now with CheckPoint 2
        // already stored as 1.
        room.WalkTo(1);
        room.WalkTo(3);
        Assert.False(room.TopShown);

        // The room restarts at mover 3, the last one walked to: room start chooses it again, silently.
        room.Restart();
        Assert.Equal(3, room.Parent.currentlyHere);
        Assert.False(room.TopShown);
        Assert.Equal("", room.TopText);
    }

    [Fact]
    public void The_checkpoint_text_shows_as_the_walk_begins_with_the_ordinary_nine_seconds()
    {
        using var room = new MoverRoom(mover: (id, m) => m.checkPointID = id == 2 ? 5 : 0);

        room.DoubleTap(2);

        // DoubleTap only starts the walk, so the text is checked while the camera is still moving.
        Assert.True(room.Controller.movingCameraToNewMover);
        Assert.True(room.TopShown);
        Assert.False(room.Panels.tutorialShowing);
        // closeTopTimer holds the clock time at which the text closes, so the time left is its
        // distance from now; the range allows for a little time already spent.
        Assert.InRange(room.Panels.closeTopTimer - room.Host.Runtime.Clock.Time, 8.9f, 9f);
    }

    private static bool[] TappableMovers(MoverRoom room)
    {
        var movers = room.Parent.movers;
        var tappable = new bool[movers.Length];
        for (var i = 0; i < movers.Length; i++)
        {
            tappable[i] = movers[i].IsTappable;
        }
        return tappable;
    }
}
