using Stonewake.Game.Hints;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// The active hint and its steps, row by row from the room plan's hint table: the plan is what the rooms
/// are built from, so the hint system must follow it, milestone for milestone and clue for clue.
/// </summary>
public sealed class ActiveHintTests
{
    public static TheoryData<int> PlannedHints => RoomPlanHints.HintNumbers();

    [Theory]
    [MemberData(nameof(PlannedHints))]
    public void Each_hint_is_active_exactly_while_its_milestone_is_the_first_one_open(int hint)
    {
        var row = RoomPlanHints.Row(hint);
        using var stone = new BareHintStone(store => RoomPlanHints.ReachAllBefore(store, hint));
        var hints = stone.Hints;

        Assert.Equal(hint, hints.findActiveHintID());

        if (row.Milestone.Count == 0)
        {
            return;
        }
        // Every part of the milestone counts: with any one still open the hint stays, in whatever order
        // the others were reached.
        foreach (var open in row.Milestone)
        {
            foreach (var other in row.Milestone)
            {
                other.Set(stone.Prefs, reached: other != open);
            }
            Assert.Equal(hint, hints.findActiveHintID());
        }
        row.Reach(stone.Prefs);
        var next = RoomPlanHints.All[RoomPlanHints.All.ToList().IndexOf(row) + 1].Hint;
        Assert.Equal(next, hints.findActiveHintID());
    }

    [Theory]
    [MemberData(nameof(PlannedHints))]
    public void Each_hint_hands_out_the_planned_clues_in_order_with_every_first_step_rule(int hint)
    {
        var row = RoomPlanHints.Row(hint);
        using var stone = new BareHintStone(store => RoomPlanHints.ReachAllBefore(store, hint));
        var hints = stone.Hints;
        var choices = Math.Max(1, row.FirstStep.Count);

        for (var choice = 0; choice < choices; choice++)
        {
            // The earlier choices' tests are met, this one's is still open (the last one has none).
            for (var i = 0; i < row.FirstStep.Count; i++)
            {
                row.FirstStep[i].While?.Set(stone.Prefs, reached: i < choice);
            }
            for (var step = 0; step < row.StepCount; step++)
            {
                Assert.Equal((row.StepAt(step, choice), row.StepCount), hints.getTextIDForHint(hint, step));
            }
            // Asking past the end gives the last step again.
            Assert.Equal((row.StepAt(row.StepCount - 1, choice), row.StepCount), hints.getTextIDForHint(hint, row.StepCount + 3));
        }
    }

    [Fact]
    public void The_program_knows_no_hint_the_plan_does_not_and_a_number_that_is_no_hint_has_no_text()
    {
        var planned = RoomPlanHints.All.Select(r => r.Hint).ToList();
        Assert.Equal(planned, [.. HintTable.Milestones.Select(m => m.Hint), HintTable.Final.Hint]);

        using var stone = new BareHintStone();
        Assert.Equal((13, 2), stone.Hints.getTextIDForHint(4, 5));
        Assert.Equal((-1, 3), stone.Hints.getTextIDForHint(44, 0));
    }

    [Fact]
    public void A_fresh_game_asks_for_hint_1_and_the_notes_string_counts_any_digit_but_0()
    {
        using var stone = new BareHintStone(store => store.SetInt("JustVisited_Room_2", 1));
        var hints = stone.Hints;

        Assert.Equal(2, hints.findActiveHintID());
        foreach (var (notes, active) in new[] { ("X0000000", 2), ("X000000", 2), ("X0000002", 3), ("X000000X", 2), ("X00000010000", 3) })
        {
            stone.Prefs.SetString("collectedNotes", notes);
            Assert.True(active == hints.findActiveHintID(), $"notes \"{notes}\" should give hint {active}");
        }
        stone.Prefs.DeleteAll();
        Assert.Equal(1, hints.findActiveHintID());
        Assert.Equal((1, 2), hints.getTextIDForHint(1, 0));
    }
}
