/*
 * Tests how the tutorial limits walking and when its steps appear. Until PuzzleID(77) is 1 the
 * gate lets the player walk only to mover 17; a step key holds 1 while the step is pending and 0
 * once it has been seen. The tests start from NewGame, change the keys they need, then walk in a
 * MoverRoom or ask TutorialGate.AllowsWalk directly. That method does more than answer: it also
 * marks steps as seen in the store, so calling it has an effect.
 */
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class TutorialGateTests
{
    [Fact]
    public void Until_the_opening_puzzle_is_solved_only_mover_17_can_be_walked_to()
    {
        // Eighteen movers have the ids 0 to 17, the fewest that include mover 17.
        using var room = new MoverRoom(moverCount: 18, store: NewGame);
        var start = room.Camera.Position;

        room.DoubleTap(2);
        room.Host.RunFrames(5);
        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.False(room.Controller.lockInput);
        Assert.Equal(start, room.Camera.Position);
        // The history starts with mover 0, where the camera stands; a refused walk adds nothing to
        // it.
        Assert.Equal([0], room.History);
        Assert.Equal(0, room.Parent.currentlyHere);
        Assert.False(room.TopShown);

        room.DoubleTap(17);
        Assert.True(room.Controller.movingCameraToNewMover);
        // Step two is marked and shown as the walk begins, not on arrival.
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.TutorialStep2));
        Assert.True(room.TopShown);
        Assert.Equal(MoverRoom.TutorialTwo, room.TopText);
        Assert.True(room.Panels.tutorialShowing);
        room.RunUntilArrived();
        Assert.Equal(room.Pose(17).Position, room.Camera.Position);
        Assert.Equal([0, 17], room.History);
    }

    [Fact]
    public void A_pinch_the_gate_refuses_still_forgets_the_last_mover()
    {
        using var room = new MoverRoom(moverCount: 18, store: NewGame);
        room.WalkTo(17);

        room.Host.PressKey(Key.P);

        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.False(room.Controller.lockInput);
        Assert.Equal(room.Pose(17).Position, room.Camera.Position);
        // The step back takes 17 off the history before the gate refuses the walk to 0. The camera
        // stays at 17, so the history no longer ends with the mover it stands at.
        Assert.Equal([0], room.History);
        Assert.Equal(17, room.Parent.currentlyHere);
    }

    [Fact]
    public void Without_a_tutorial_in_the_room_the_walk_to_17_still_marks_step_two_seen()
    {
        using var room = new MoverRoom(moverCount: 18, store: s =>
        {
            // NewGame has to come first, since it sets the tutorial key to 1 and would undo the
            // next line.
            NewGame(s);
            s.SetInt(ProgressKeys.Tutorial, 0);
        });

        room.DoubleTap(17);

        Assert.True(room.Controller.movingCameraToNewMover);
        Assert.Null(room.Controller.theTutorial);
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.TutorialStep2));
        Assert.False(room.TopShown);
    }

    [Fact]
    public void Step_five_shows_once_as_the_first_walk_to_mover_1_begins()
    {
        using var room = new MoverRoom(store: s =>
        {
            NewGame(s);
            // With the puzzle solved, movers other than 17 can be reached.
            s.SetInt(ProgressKeys.PuzzleID(77), 1);
        });

        room.WalkTo(2);
        Assert.False(room.TopShown);
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.TutorialStep5));

        room.Controller.forceMoveToThisMover(room.Mover(1), false);
        Assert.True(room.Controller.movingCameraToNewMover);
        Assert.True(room.TopShown);
        Assert.Equal(MoverRoom.TutorialFive, room.TopText);
        Assert.False(room.Panels.tutorialShowing);
        Assert.Equal(0, room.Prefs.GetInt(ProgressKeys.TutorialStep5));
        room.RunUntilArrived();

        // The text is put away and the camera sent to mover 2, so that the next walk to mover 1 is
        // a real second one and a visible text could only be a new one.
        room.Panels.forceStopShowingTop();
        room.WalkTo(2);
        room.WalkTo(1);
        Assert.False(room.TopShown);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Step_three_shows_on_arrival_at_mover_6_only_once_the_opening_puzzle_is_solved(int solvedOnArrival, bool shows)
    {
        using var room = new MoverRoom(moverCount: 8, store: s =>
        {
            NewGame(s);
            s.SetInt(ProgressKeys.PuzzleID(77), 1);
        });

        room.Controller.forceMoveToThisMover(room.Mover(6), false);
        room.Host.RunFrames(3);
        Assert.False(room.TopShown);
        // Changed while the camera is under way. Both rows begin the walk with the puzzle solved,
        // so they can differ only if step three reads the key on arrival.
        room.Prefs.SetInt(ProgressKeys.PuzzleID(77), solvedOnArrival);
        room.RunUntilArrived();

        Assert.Equal(shows, room.TopShown);
        Assert.Equal(shows ? MoverRoom.TutorialThree : "", room.TopText);
        // When the step is not shown it stays pending.
        Assert.Equal(shows ? 0 : 1, room.Prefs.GetInt(ProgressKeys.TutorialStep3));
    }

    /// <summary>
    /// Step two is marked only for mover 17 with the puzzle unsolved, step five only for mover 1
    /// with it solved. In the last row the walk to 17 is allowed, yet both steps stay pending.
    /// </summary>
    [Theory]
    // opening puzzle solved, mover, step 5 pending → walk allowed, step 2 still pending, step 5 still pending
    [InlineData(false, 17, true, true, false, true)]
    [InlineData(false, 2, true, false, true, true)]
    [InlineData(false, 1, true, false, true, true)]
    [InlineData(true, 1, true, true, true, false)]
    [InlineData(true, 1, false, true, true, false)]
    [InlineData(true, 17, true, true, true, true)]
    public void The_gate_allows_a_walk_and_marks_its_steps_as_this_table_says(
        bool opened, int mover, bool step5Pending, bool allowed, bool step2After, bool step5After)
    {
        using var room = new MoverRoom(moverCount: 18, store: NewGame);
        room.Prefs.SetInt(ProgressKeys.PuzzleID(77), opened ? 1 : 0);
        room.Prefs.SetInt(ProgressKeys.TutorialStep5, step5Pending ? 1 : 0);

        // With no tutorial there is nothing to show a text, but the steps are still marked in the
        // store.
        Assert.Equal(allowed, TutorialGate.AllowsWalk(room.Prefs, room.Mover(mover), tutorial: null));

        Assert.Equal(step2After, room.Prefs.GetInt(ProgressKeys.TutorialStep2) == 1);
        Assert.Equal(step5After, room.Prefs.GetInt(ProgressKeys.TutorialStep5) == 1);
    }

    // The store as a new game leaves it: tutorial on, every step pending, the opening puzzle unsolved.
    private static void NewGame(PreferenceStore store)
    {
        store.SetInt(ProgressKeys.Tutorial, 1);
        // At 0 the gate is closed; tests that need other movers set this key to 1 after calling
        // NewGame.
        store.SetInt(ProgressKeys.PuzzleID(77), 0);
        store.SetInt(ProgressKeys.TutorialStep2, 1);
        store.SetInt(ProgressKeys.TutorialStep3, 1);
        store.SetInt(ProgressKeys.TutorialStep4, 1);
        store.SetInt(ProgressKeys.TutorialStep5, 1);
    }
}
