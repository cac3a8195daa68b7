/*
 * Checks what a tap does in the room: a short press selects a mover, and a second one on it soon
 * after starts a walk there. MoverRoom supplies the room, the simulated pointer and the mover
 * history, which begins with mover 0. Results are read from the controller, where lastMoverClicked
 * is the selection that a double tap depends on and movingCameraToNewMover tells whether a walk is
 * going on. Several tests walk first so that a later pinch would have somewhere to lead.
 */
using System.Numerics;
using Stonewake.Engine.Input;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class CameraTapTests
{
    /// <summary>
    /// A fifth of a second is 12 frames at 60 a second, so the cases sit one frame either side of
    /// it, at 11 and 13, plus one far away on each side.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(11, true)]
    [InlineData(13, false)]
    [InlineData(40, false)]
    public void Only_a_press_of_at_most_a_fifth_of_a_second_is_a_tap(int holdFrames, bool selects)
    {
        using var room = new MoverRoom();

        room.Tap(2, holdFrames);

        Assert.Equal(selects ? room.Mover(2) : null, room.Controller.lastMoverClicked);
    }

    [Fact]
    public void A_single_tap_selects_a_mover_without_walking()
    {
        using var room = new MoverRoom();
        var start = room.Camera.Position;

        room.Tap(2);
        room.Host.RunFrames(30);

        Assert.Same(room.Mover(2), room.Controller.lastMoverClicked);
        Assert.Same(room.Mover(2).SceneObject, room.Controller.objectHit);
        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.Equal(start, room.Camera.Position);
        // Selecting must leave the history alone; a walk would have added mover 2 to the starting
        // 0.
        Assert.Equal([0], room.History);
    }

    /// <summary>
    /// A gap of 22 puts the releases 23 frames apart, 0.383 s, which still walks; a gap of 24 makes
    /// it 25 frames, 0.417 s, which does not. The late tap still leaves the mover selected.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(22, true)]
    [InlineData(24, false)]
    [InlineData(60, false)]
    public void A_second_tap_on_the_same_mover_walks_only_within_the_double_tap_time(int gapFrames, bool walks)
    {
        // The releases are gapFrames + 1 frames apart; the double-tap time is 0.4 s, 24 frames.
        using var room = new MoverRoom();

        room.DoubleTap(2, gapFrames);

        Assert.Equal(walks, room.Controller.movingCameraToNewMover);
        Assert.Equal(walks, room.Controller.lockInput);
        Assert.Same(room.Mover(2), room.Controller.lastMoverClicked);
        Assert.Equal(walks ? [0, 2] : [0], room.History);
    }

    [Fact]
    public void Two_taps_on_two_different_movers_select_the_second_and_do_not_walk()
    {
        using var room = new MoverRoom();

        room.Tap(2);
        room.Tap(3);

        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.Same(room.Mover(3), room.Controller.lastMoverClicked);
    }

    /// <summary>
    /// The middle tap decides whether the last one counts as a second tap on mover 2. Empty sky
    /// leaves the selection standing, while the statue or the lever clears it, so the last tap only
    /// selects again.
    /// </summary>
    [Theory]
    [InlineData("sky", true)]
    [InlineData("Statue", false)]
    [InlineData("Lever", false)]
    public void A_tap_on_nothing_keeps_the_selection_and_a_tap_on_anything_else_clears_it(string between, bool stillWalks)
    {
        using var room = new MoverRoom();

        room.Tap(2);
        room.Host.Tap(between == "sky" ? MoverRoom.SkyPoint : room.ScreenPointOf(between));
        Assert.Equal(stillWalks ? room.Mover(2) : null, room.Controller.lastMoverClicked);
        room.Tap(2);

        Assert.Equal(stillWalks, room.Controller.movingCameraToNewMover);
    }

    [Fact]
    public void A_tap_over_the_interface_reaches_nothing_in_the_room()
    {
        using var room = new MoverRoom();
        room.Tap(2);

        room.Host.Tap(MoverRoom.PanelPoint);

        Assert.Same(room.Mover(2), room.Controller.lastMoverClicked);
        // The object last hit must stay as well, so the tap is stopped before anything in the room
        // is looked up.
        Assert.Same(room.Mover(2).SceneObject, room.Controller.objectHit);
    }

    [Fact]
    public void A_mover_that_cannot_be_reached_is_tapped_through()
    {
        using var room = new MoverRoom();
        room.Mover(2).SetTappable(false);

        room.Tap(2);

        Assert.Null(room.Controller.lastMoverClicked);
        // Nothing is recorded as hit either, so the mover is passed over by the tap and not merely
        // refused afterwards.
        Assert.Null(room.Controller.objectHit);
    }

    [Fact]
    public void The_input_lock_stops_turning_and_pinching_but_not_taps()
    {
        using var room = new MoverRoom();
        // Two walks give the history [0, 1, 2], so an unchanged history below shows that the P
        // key, which acts as a pinch, was really refused.
        room.WalkTo(1);
        room.WalkTo(2);
        room.Controller.lockAllInput();
        var facing = room.Camera.Rotation;

        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(300f, 0f));
        room.Host.PressKey(Key.P);
        Assert.Equal(facing, room.Camera.Rotation);
        Assert.Equal(0f, room.Controller.inputX);
        Assert.Equal([0, 1, 2], room.History);

        room.DoubleTap(4);
        Assert.True(room.Controller.movingCameraToNewMover);
        room.RunUntilArrived();
        // Arriving lowers the lock, even though it was raised by lockAllInput before the walk and
        // not released in between.
        Assert.False(room.Controller.lockInput);
        Assert.Equal(room.Pose(4).Position, room.Camera.Position);
    }

    [Fact]
    public void With_a_menu_open_neither_taps_nor_pinches_reach_the_room()
    {
        using var room = new MoverRoom(camera: c => c.anyMenuOpen = true);
        // The walk made by WalkTo gets through with a menu open, which leaves a history that a
        // pinch could step back in.
        room.WalkTo(1);

        room.DoubleTap(2);
        room.Host.PressKey(Key.P);

        Assert.Same(room.Mover(1), room.Controller.lastMoverClicked);
        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.Equal([0, 1], room.History);
    }

    [Fact]
    public void Taps_during_a_walk_are_ignored()
    {
        using var room = new MoverRoom();
        room.DoubleTap(2);
        Assert.True(room.Controller.movingCameraToNewMover);

        // Mover 3 would become the selection if this tap counted, so the check below expects mover
        // 2 still.
        room.Tap(3);

        Assert.Same(room.Mover(2), room.Controller.lastMoverClicked);
        room.RunUntilArrived();
        Assert.Equal(room.Pose(2).Position, room.Camera.Position);
    }
}
