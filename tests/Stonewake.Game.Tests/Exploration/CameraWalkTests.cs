/*
 * Checks the camera's walks between movers and the history that lets a pinch step back. A walk is
 * started by a double tap, by forceMoveToThisMover or by a pinch, and is then advanced frame by
 * frame until movingCameraToNewMover drops. Some effects belong to the beginning of a walk, such
 * as the stored location and the reachable movers, and others to its end, such as the exact pose,
 * the new anchor and the released input. The history starts with the mover the room opens at, and
 * a pinch removes its last entry.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Input;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class CameraWalkTests
{
    [Fact]
    public void A_walk_glides_slowly_at_first_and_lands_exactly_on_the_pose_and_anchors_the_view_there()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 2)
            {
                // Gives the destination a facing of its own, so that turning along the way and the
                // new anchor angles can be told from zero.
                m.objectThatContainsMyPosAndRot!.Transform.EulerAngles = new Vector3(12f, 30f, 0f);
            }
        });
        var start = room.Camera.Position;
        var startFacing = room.Camera.Rotation;
        var pose = room.Pose(2);
        var distance = Vector3.Distance(start, pose.Position);
        // Leaves a turn behind, so the zero inputs after the walk show that arriving resets them.
        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(100f, 0f), frames: 20);
        Assert.NotEqual(0f, room.Controller.inputX);

        room.DoubleTap(2);
        var afterFirstFrame = room.Camera.Position;
        // The walk has already made its first step within the double tap, so counting begins at
        // one.
        var frames = 1;
        var halfwayTurned = false;
        while (room.Controller.movingCameraToNewMover && frames < 600)
        {
            room.Host.RunFrame();
            frames++;
            // The camera starts more than 25° away from the pose, so an angle between 1 and 25 is
            // only seen if it turns gradually. The result is kept once true.
            halfwayTurned |= MathUtil.Angle(room.Camera.Rotation, pose.Rotation) is > 1f and < 25f;
        }

        // The first step must be real but at most a twentieth of the way, which shows the slow
        // start.
        Assert.InRange(Vector3.Distance(start, afterFirstFrame), 1e-4f, distance * 0.05f);
        Assert.InRange(frames, 10, 120);
        Assert.True(halfwayTurned, "the camera should turn along the way, not at the end");
        // Position and facing are compared without tolerance: the walk has to end on the pose
        // itself, not merely near it.
        Assert.Equal(pose.Position, room.Camera.Position);
        Assert.Equal(pose.Rotation, room.Camera.Rotation);
        var controller = room.Controller;
        Assert.False(controller.lockInput);
        Assert.Equal(0f, controller.deltaSpeed);
        Assert.Equal((0f, 0f), (controller.inputX, controller.inputY));
        // The anchor takes its x from the pose's yaw and its y from the pose's pitch, so the 30
        // and the 12 appear swapped against the Euler angles.
        Assert.Equal(30f, controller.startX, 1e-3f);
        Assert.Equal(12f, controller.startY, 1e-3f);
        Assert.Equal((40f, -40f, 5000f, -5000f), (controller.maximumXRotation, controller.minimumXRotation, controller.maximumYRotation, controller.minimumYRotation));
        Assert.NotEqual(startFacing, room.Camera.Rotation);
    }

    [Fact]
    public void A_walk_records_the_destination_and_switches_the_reachable_movers_as_it_begins()
    {
        using var room = new MoverRoom(mover: (id, m) =>
        {
            if (id == 2)
            {
                // The list goes by mover index: 0 and 3 can be tapped from here, and mover 2
                // itself no longer can.
                m.activateThese = [true, false, false, true, false, false];
            }
        });

        room.DoubleTap(2);

        Assert.True(room.Controller.movingCameraToNewMover);
        // The camera is still on its way here, so the stored location and the switches below
        // cannot have waited for the arrival.
        Assert.NotEqual(room.Pose(2).Position, room.Camera.Position);
        Assert.Equal(2, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.Equal(2, room.Parent.currentlyHere);
        Assert.Equal([true, false, false, true, false, false], [.. room.Parent.movers.Select(m => m.IsTappable)]);
    }

    /// <summary>
    /// The distance to cover is zero here, so any share of the way worked out by dividing by it
    /// would be NaN. The walk must end within one frame and still undo the turn made beforehand.
    /// </summary>
    [Fact]
    public void A_walk_to_the_pose_the_camera_already_holds_arrives_at_once_facing_the_pose()
    {
        using var room = new MoverRoom();
        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(-200f, -100f), frames: 20);
        Assert.NotEqual(room.Pose(0).Rotation, room.Camera.Rotation);

        room.Controller.forceMoveToThisMover(room.Mover(0), false);
        room.Host.RunFrame();

        var controller = room.Controller;
        Assert.False(controller.movingCameraToNewMover);
        Assert.False(controller.lockInput);
        Assert.Equal(room.Pose(0).Position, room.Camera.Position);
        Assert.Equal(room.Pose(0).Rotation, room.Camera.Rotation);
        Assert.Equal((0f, 0f), (controller.inputX, controller.inputY));
        Assert.False(float.IsNaN(controller.startX) || float.IsNaN(controller.startY));
    }

    [Fact]
    public void The_history_keeps_at_most_fifteen_movers_and_drops_the_five_oldest_when_it_would_grow_past()
    {
        using var room = new MoverRoom();
        int[] walks = [1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2, 3, 4, 5];

        // Stops one walk short: the starting mover and 14 walks fill the history to exactly 15.
        for (var i = 0; i < walks.Length - 1; i++)
        {
            room.WalkTo(walks[i]);
        }
        Assert.Equal(15, room.History.Length);
        room.WalkTo(walks[^1]);

        int[] everything = [0, .. walks];
        // The last walk would make 16 entries, so the five oldest go and 11 remain, from the first
        // 5 in the list onwards.
        Assert.Equal(everything[5..], room.History);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pinch_walks_back_to_the_mover_before_the_last_and_forgets_the_last(bool withFingers)
    {
        using var room = new MoverRoom();
        room.WalkTo(1);
        room.WalkTo(2);

        if (withFingers)
        {
            room.Host.Pinch(MoverRoom.SkyPoint - new Vector2(0f, 100f), 200f, 300f);
        }
        else
        {
            room.Host.PressKey(Key.P);
        }

        Assert.True(room.Controller.movingCameraToNewMover);
        Assert.Same(room.Mover(1), room.Controller.lastMoverClicked);
        Assert.Equal([0, 1], room.History);
        room.RunUntilArrived();
        Assert.Equal(room.Pose(1).Position, room.Camera.Position);
        // The history is checked again after arriving, because a walk back must not add mover 1 a
        // second time.
        Assert.Equal([0, 1], room.History);
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    /// <summary>
    /// A change of 100 pixels in one frame passes in either direction, and 20 is too little. Spread
    /// over five frames the same 100 is only 20 a frame, so it never counts, and over the interface
    /// even a quick one is ignored.
    /// </summary>
    [Theory]
    [InlineData(200f, 300f, 1, false, true)]
    [InlineData(300f, 200f, 1, false, true)]
    [InlineData(200f, 220f, 1, false, false)]
    [InlineData(200f, 300f, 5, false, false)]
    [InlineData(100f, 200f, 1, true, false)]
    public void Only_a_quick_two_finger_spread_or_squeeze_outside_the_interface_steps_back(
        float startSpread, float endSpread, int frames, bool overInterface, bool stepsBack)
    {
        // Screen height / 25 = 28.8 pixels of change within one frame is needed.
        using var room = new MoverRoom();
        room.WalkTo(1);
        room.WalkTo(2);
        var facing = room.Camera.Rotation;
        var center = overInterface ? MoverRoom.PanelPoint : MoverRoom.SkyPoint - new Vector2(0f, 100f);

        room.Host.Pinch(center, startSpread, endSpread, frames);

        Assert.Equal(stepsBack, room.Controller.movingCameraToNewMover);
        Assert.Equal(stepsBack ? [0, 1] : [0, 1, 2], room.History);
        if (!stepsBack)
        {
            // Two fingers never turn the view, however they move.
            Assert.Equal(facing, room.Camera.Rotation);
            Assert.Equal(0f, room.Controller.inputX);
        }
    }

    [Fact]
    public void A_pinch_during_a_walk_is_ignored()
    {
        using var room = new MoverRoom();
        room.WalkTo(1);
        room.Controller.forceMoveToThisMover(room.Mover(2), false);
        room.Host.RunFrame();

        // The walk has locked the input, which alone would stop the pinch. Clearing the lock by
        // hand leaves only the walk itself to refuse it.
        room.Controller.lockInput = false;
        room.Host.PressKey(Key.P);

        Assert.Equal([0, 1, 2], room.History);
        room.RunUntilArrived();
        Assert.Equal(room.Pose(2).Position, room.Camera.Position);
    }

    [Fact]
    public void After_a_mover_that_forgets_the_way_back_a_pinch_leads_nowhere()
    {
        using var room = new MoverRoom(mover: (id, m) => m.purgeAllVisited = id == 2);
        room.WalkTo(1);
        room.WalkTo(2);
        // The whole history goes, including the mover just reached, so a pinch finds nothing to
        // return to.
        Assert.Empty(room.History);

        room.Host.PressKey(Key.P);
        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.Equal(room.Pose(2).Position, room.Camera.Position);

        room.WalkTo(3);
        // One entry is the place where the camera stands. A pinch needs another before it, so it
        // still leads nowhere.
        Assert.Equal([3], room.History);
        room.Host.PressKey(Key.P);
        Assert.False(room.Controller.movingCameraToNewMover);
        Assert.Equal(room.Pose(3).Position, room.Camera.Position);
    }

    [Fact]
    public void Stepping_back_to_a_mover_that_forgets_the_way_keeps_the_history_the_pinch_left()
    {
        // Room start put mover 2 first in the history; pinching back to it is not a walk "to" it.
        using var room = new MoverRoom(
            store: s => s.SetInt(ProgressKeys.StartingLocation, 2),
            mover: (id, m) => m.purgeAllVisited = id == 2);
        room.WalkTo(4);
        // Starting at mover 2 did not empty the history either, although the mover is set to purge
        // it.
        Assert.Equal([2, 4], room.History);

        room.Host.PressKey(Key.P);
        room.RunUntilArrived();

        Assert.Equal(room.Pose(2).Position, room.Camera.Position);
        // A purge on arrival would leave this empty; the entry that the pinch kept has to survive.
        Assert.Equal([2], room.History);
    }
}
