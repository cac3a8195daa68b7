/*
 * Tests the camera that is moved by touch: double taps walk, drags look around, pinches step back,
 * and photo mode, fades and the input lock act on top of that. Each test builds its own
 * FreeMoveTestRoom, feeds pointer or key events to its host and runs frames. The host runs 60
 * frames a second, so frame counts stand for times. Here is the id of the mover the camera has
 * reached, and History lists the movers a pinch can go back through.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Input;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class FreeMoveCameraTests
{
    [Theory]
    // The second tap comes down within the second: the walk starts on that touch-down.
    [InlineData(10, true)]
    [InlineData(50, true)]
    // Past the second, the first tap has expired and the second only arms again.
    [InlineData(70, false)]
    public void A_second_tap_on_the_same_footprint_within_a_second_walks_there(int gapFrames, bool walks)
    {
        using var room = new FreeMoveTestRoom();
        var point = room.ScreenPointOfMover(2);
        room.Host.Tap(point);
        // 50 frames are about 0.83 s and 70 about 1.17 s, on either side of the one-second limit.
        room.Host.RunFrames(gapFrames);

        room.Host.PointerDown(point);
        room.Host.RunFrame();

        // Checked with the finger still down, so a walk that waited for the release would fail
        // here.
        Assert.Equal(walks, room.Camera.IsWalking);
        room.Host.PointerUp();
        room.RunUntilStill();
        Assert.Equal(walks ? 2 : 0, room.Here);
    }

    [Fact]
    public void Taps_on_two_footprints_only_arm_the_second_and_a_tap_during_a_walk_is_ignored()
    {
        using var room = new FreeMoveTestRoom();
        room.Host.Tap(room.ScreenPointOfMover(2));
        room.Host.RunFrames(5);
        room.Host.Tap(room.ScreenPointOfMover(3));
        room.Host.RunFrames(5);
        Assert.False(room.Camera.IsWalking);

        // The tap on 3 replaced 2 as the armed footprint, so a single further tap on 3 is enough.
        room.Host.Tap(room.ScreenPointOfMover(3));
        Assert.True(room.Camera.IsWalking);
        var elsewhere = room.ScreenPointOfMover(1);
        room.Host.DoubleTap(elsewhere, 3);
        room.RunUntilStill();

        Assert.Equal(3, room.Here);
        Assert.Equal(room.Mover(3).Pose.Position, room.Camera.Transform.Position);
    }

    [Theory]
    // A finger that moves within a tenth of a second of the first tap keeps it pending ...
    [InlineData(3, true)]
    // ... one that moves later cancels it.
    [InlineData(9, false)]
    public void A_finger_moving_more_than_a_tenth_of_a_second_after_the_first_tap_cancels_it(int holdFrames, bool walks)
    {
        using var room = new FreeMoveTestRoom();
        var point = room.ScreenPointOfMover(2);
        room.Host.PointerDown(point);
        // 3 frames are 0.05 s and 9 are 0.15 s, on either side of the tenth of a second.
        room.Host.RunFrames(holdFrames);
        room.Host.PointerMove(point + new Vector2(4f, 0f));
        room.Host.RunFrame();
        room.Host.PointerUp();
        room.Host.RunFrame();

        room.Host.Tap(point);

        // This tap starts a walk only if the first one is still pending to pair with it.
        Assert.Equal(walks, room.Camera.IsWalking);
    }

    [Fact]
    public void The_view_follows_the_finger_and_turns_back_at_once_from_a_limit()
    {
        using var room = new FreeMoveTestRoom();
        var start = room.Camera.Transform.EulerAngles.Y;

        // A quarter of the width to the right: 45° asked, 40° allowed, the view turns left.
        room.Host.Drag(new Vector2(400f, 650f), new Vector2(720f, 650f), frames: 8, release: false);
        // 320 pixels ask for 45°, or about 0.14° a pixel, and the angle is held at 40.
        Assert.Equal(40f, room.Camera.xAngle);
        Assert.Equal(MathUtil.WrapDegrees(start - 40f), room.Camera.Transform.EulerAngles.Y, 2);

        // Back by 64 pixels from the limit: 9° back at once, not after working off the 5° of overshoot.
        room.Host.PointerMove(new Vector2(656f, 650f));
        room.Host.RunFrame();
        room.Host.PointerUp();
        room.Host.RunFrame();

        // 64 pixels are 9°, and 40 − 9 = 31. Had the camera kept the 45° that were asked for, it
        // would stand at 36.
        Assert.Equal(31f, room.Camera.xAngle, 3);
    }

    [Fact]
    public void A_touch_in_the_bottom_left_corner_neither_looks_nor_hits_anything()
    {
        using var room = new FreeMoveTestRoom();
        var facing = room.Camera.Transform.Rotation;

        room.Host.Drag(new Vector2(100f, 80f), new Vector2(180f, 120f), frames: 6);
        Assert.Equal(facing, room.Camera.Transform.Rotation);
        Assert.True(room.Camera.cancelRay);

        // The same movement begun 200 pixels further right turns the view, so the height alone
        // does not make a touch dead.
        room.Host.Drag(new Vector2(300f, 80f), new Vector2(380f, 120f), frames: 6);
        Assert.NotEqual(facing, room.Camera.Transform.Rotation);
    }

    [Theory]
    // Travel counts the whole path: out and back again by a tenth of the height is a tap, by a fifth a swipe.
    [InlineData(36f, true)]
    [InlineData(72f, false)]
    public void A_release_after_less_than_0_15_screen_heights_of_travel_is_a_tap_for_the_remark(float outAndBack, bool speaks)
    {
        using var room = new FreeMoveTestRoom();
        var post = room.Host.ScreenPointOf(FreeMoveTestRoom.RemarkName);
        room.Host.PointerDown(post);
        room.Host.RunFrame();
        // On a screen 720 high the limit is 108 pixels. 36 out and back make 72, a tap; 72 out and
        // back make 144, a swipe. The finger ends where it began, so the distance from start to
        // end would be zero in both rows.
        room.Host.PointerMove(post + new Vector2(outAndBack, 0f));
        room.Host.RunFrame();
        room.Host.PointerMove(post);
        room.Host.RunFrame();
        room.Host.PointerUp();
        room.Host.RunFrame();

        Assert.Equal(speaks, room.BottomShown);
        if (speaks)
        {
            Assert.Equal(FreeMoveTestRoom.RemarkText, room.BottomText);
        }
    }

    [Theory]
    [InlineData("12", false)]
    [InlineData("18", true)]
    public void The_history_keeps_the_last_five_walks_and_pinching_back_stops_at_the_oldest(string roomNumber, bool remarks)
    {
        using var room = new FreeMoveTestRoom(roomNumber);
        for (var id = 1; id <= 6; id++)
        {
            room.DoubleTapMover(id);
            Assert.Equal(id, room.Here);
        }
        // Six walks go into a list of five, so mover 1 has dropped out and 2 is the oldest.
        Assert.Equal([2, 3, 4, 5, 6], room.History);

        for (var back = 5; back >= 2; back--)
        {
            room.StepBack();
            Assert.Equal(back, room.Here);
        }
        // Only the oldest entry is left, so this step has nowhere to go: the camera stays at 2,
        // and of the two rooms only 18 answers with a remark.
        room.StepBack();

        Assert.Equal(2, room.Here);
        Assert.Equal(remarks, room.BottomShown);
        if (remarks)
        {
            Assert.Equal(FreeMoveTestRoom.PinchText, room.BottomText);
        }
    }

    [Fact]
    public void A_pinch_steps_back_once_per_gesture_and_only_past_a_twenty_fifth_of_the_height_in_a_frame()
    {
        using var room = new FreeMoveTestRoom();
        room.DoubleTapMover(1);
        room.DoubleTapMover(2);
        room.DoubleTapMover(3);
        var sky = new Vector2(640f, 660f);

        // The limit is 720 / 25 = 28.8 pixels in one frame; this pinch changes by 20 and does
        // nothing.
        room.Host.Pinch(sky, 100f, 120f, frames: 1);
        room.RunUntilStill();
        Assert.Equal(3, room.Here);

        // Three frames of 40 pixels each: the first fires, the rest of the gesture does not.
        room.Host.Pinch(sky, 100f, 220f, frames: 3);
        room.RunUntilStill();
        Assert.Equal(2, room.Here);

        // Closing the fingers steps back just as spreading them does, and a new gesture can fire
        // again.
        room.Host.Pinch(sky, 220f, 100f, frames: 3);
        room.RunUntilStill();
        Assert.Equal(1, room.Here);
    }

    [Fact]
    public void Photo_mode_zooms_to_70_degrees_at_70_a_second_and_back_to_60_with_the_slider_in_the_middle()
    {
        using var room = new FreeMoveTestRoom();
        var camera = room.Camera;
        camera.photoIsActivatedOrDeactivated();
        camera.changeFovForPhoto();

        // At 70° a second a frame adds about 1.17°. Eight frames reach 69.33; the ninth would give
        // 70.5 and is held at 70.
        room.Host.RunFrames(8);
        Assert.InRange(camera.thisCam!.FieldOfView, 69f, 69.9f);
        room.Host.RunFrame();
        Assert.Equal(70f, camera.thisCam.FieldOfView);
        Assert.False(camera.changeFov);

        camera.photoIsActivatedOrDeactivated();
        camera.changeFovForPhoto();
        // Nine frames are enough for the way back; the other three show that the zoom stops at 60.
        room.Host.RunFrames(12);
        Assert.Equal(60f, camera.thisCam.FieldOfView);
    }

    [Fact]
    public void Fading_in_with_a_time_blackens_the_screen_at_once_and_the_start_fade_clears_in_0_4_s()
    {
        using var room = new FreeMoveTestRoom();
        var fader = room.Camera.fadeBlackScreen!;
        // Lets the start fade finish, so that the alpha of 1 below can come only from the call.
        room.Host.RunSeconds(0.4f);
        Assert.Equal(0f, fader.FadeAlpha);

        room.Camera.fadeInWithTime(5f);

        // No frame has run since the call, so the black is set at once whatever the time passed
        // in.
        Assert.Equal(1f, fader.FadeAlpha);
        Assert.False(fader.IsFading);
    }

    [Fact]
    public void While_locked_no_touch_is_handled_but_a_walk_under_way_arrives()
    {
        using var room = new FreeMoveTestRoom();
        room.DoubleTapMover(1);
        room.Host.Tap(room.ScreenPointOfMover(2));
        room.Host.Tap(room.ScreenPointOfMover(2));
        // The two taps have already started the walk to 2, so the lock falls in the middle of it.
        room.Camera.lockInput();
        room.RunUntilStill();
        Assert.Equal(2, room.Here);

        room.Host.Drag(new Vector2(400f, 650f), new Vector2(600f, 650f), frames: 6);
        room.Host.PressKey(Key.P);

        // The drag would have turned the view away from the mover's pose, and the P key would have
        // stepped back to mover 1.
        Assert.Equal(room.Mover(2).Pose.Rotation, room.Camera.Transform.Rotation);
        Assert.Equal(0f, room.Camera.xAngle);
        Assert.Equal(2, room.Here);
    }
}
