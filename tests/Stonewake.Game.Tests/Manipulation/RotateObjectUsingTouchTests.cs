/*
 * Turns a touch-driven wheel in a small test room and checks how far it goes, where it stops, when
 * it clicks and what its body does after release. Room builds the scene with shared settings that
 * a test overrides through its callback, and Turner fetches the component under test. A turning
 * test calls PressedMe, puts the pointer down and runs one frame, because that frame only records
 * the finger's starting angle. After it, Hold moves the finger and runs the frames that let the
 * wheel catch up.
 */
using System.Numerics;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

public sealed class RotateObjectUsingTouchTests
{
    private const string Wheel = "Wheel";
    private static readonly Vector3 At = new(0f, 0f, 5f);

    /// <summary>Where the finger is grabbed: 20° past the wheel's reference direction (its left, 180°).</summary>
    private const float Grab = 200f;

    [Fact]
    public void The_first_frame_only_records_the_finger_and_the_wheel_turns_only_past_three_degrees()
    {
        using var room = Room(_ => { });
        var wheel = Turner(room);
        wheel.PressedMe();
        room.Host.PointerDown(FingerAt(room, Grab));
        room.Host.RunFrame();
        Assert.Equal(20f, wheel.offsetAngle, 2);
        Assert.Equal(0f, wheel.angleCounterForClamp);

        // A lag of two degrees is under the threshold, and holding it for three frames must not
        // add up to a turn.
        Hold(room, Grab + 2f, frames: 3);
        Assert.Equal(0f, wheel.angleCounterForClamp);

        // One frame covers lag × gain / 60, so 10 × 5 / 60 gives about 0.83 degrees.
        Hold(room, Grab + 10f, frames: 1);
        Assert.Equal(10f * 5f / 60f, wheel.angleCounterForClamp, 3);
        // The counter is a plain number kept beside the transform, so the real rotation is
        // measured too, to show that both moved together.
        Assert.Equal(wheel.angleCounterForClamp, ManipulationMath.RotationAngle(Quaternion.Identity, wheel.Transform.Rotation), 2);
    }

    /// <summary>
    /// A lag of 60 gives 60 × 5 / 60 = 5 degrees, while 150 and 170 both stop at 120 × 5 / 60 = 10.
    /// The negative row shows the same ceiling in the other direction.
    /// </summary>
    [Theory]
    // Past 120° the lag turns no faster than 120° would: at gain 5, ten degrees a frame.
    [InlineData(60f, 5f)]
    [InlineData(150f, 10f)]
    [InlineData(170f, 10f)]
    [InlineData(-150f, -10f)]
    public void The_turn_follows_the_lag_up_to_its_ceiling(float lag, float firstStep)
    {
        using var room = Room(_ => { });
        var wheel = Turner(room);
        wheel.PressedMe();
        room.Host.PointerDown(FingerAt(room, Grab));
        room.Host.RunFrame();

        // A single frame measures the step before the wheel's own turn has shortened the lag.
        Hold(room, Grab + lag, frames: 1);

        Assert.Equal(firstStep, wheel.angleCounterForClamp, 3);
    }

    [Fact]
    public void A_limited_turn_stops_exactly_at_its_limit_and_resetting_forgets_the_count_not_the_turn()
    {
        using var room = Room(r =>
        {
            r.clamped = true;
            r.minRot = 0f;
            r.maxRot = 32f;
        });
        var wheel = Turner(room);
        wheel.PressedMe();
        room.Host.PointerDown(FingerAt(room, Grab));
        room.Host.RunFrame();

        // Each frame closes a twelfth of the remaining lag, so twelve frames would turn the wheel
        // about 39 degrees without the limit, enough to run into 32.
        Hold(room, Grab + 60f, frames: 12);
        Assert.Equal(32f, wheel.angleCounterForClamp);
        var turned = wheel.Transform.Rotation;
        Assert.Equal(32f, ManipulationMath.RotationAngle(Quaternion.Identity, turned), 2);

        wheel.resetTurning();
        Assert.Equal(0f, wheel.angleCounterForClamp);
        Assert.False(wheel.isPressingMe);
        // Only the count went back to zero, so from here on it no longer equals the angle the
        // wheel stands at.
        Assert.Equal(turned, wheel.Transform.Rotation);
    }

    [Fact]
    public void Clicks_follow_the_angle_turned_not_the_time_held()
    {
        using var room = Room(r => r.angleClicker = 30f);
        var wheel = Turner(room);
        wheel.PressedMe();
        room.Host.PointerDown(FingerAt(room, Grab));
        room.Host.RunFrame();

        // The finger leads the wheel by six degrees all the way round a hundred.
        while (wheel.angleCounterForClamp < 100f)
        {
            // A lead of six degrees turns the wheel 0.5 degrees a frame, about 200 frames in all.
            // The lead must stay above three degrees, or the wheel would stand still and the loop
            // would never end.
            Hold(room, Grab + wheel.angleCounterForClamp + 6f, frames: 1);
        }
        // With the finger at the wheel's own angle there is no lag, so a further second of holding
        // must add no click.
        Hold(room, Grab + wheel.angleCounterForClamp, frames: 60);

        // Just over 100 degrees at one click per 30 passes 30, 60 and 90.
        Assert.Equal(3, Clicks(room));
    }

    [Fact]
    public void A_released_body_clicks_at_once_on_its_first_free_spin_and_stops_when_it_slows()
    {
        using var room = Room(r =>
        {
            r.GotRigidbody = true;
            r.followRigidBoyd = true;
            r.angleClicker = 90f;
            r.stopRotation = true;
            r.stopUnderThisRotationSpeed = 1f;
        }, withBody: true);
        var wheel = Turner(room);
        var body = wheel.GetComponent<FakeBody>()!;
        body.AngularVelocity = new Vector3(0f, 0f, 5f);
        wheel.PressedMe();

        // The tap presses and releases without dragging, so the click comes from the free spin,
        // long before 90 degrees have been turned.
        room.Host.Tap(FingerAt(room, Grab));

        Assert.Equal(1, Clicks(room));
        // A speed of 0.5 is below the stopping speed of 1, so the next frame must freeze the body.
        body.AngularVelocity = new Vector3(0f, 0f, 0.5f);
        room.Host.RunFrame();
        Assert.True(body.IsKinematic);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Letting_go_spins_the_body_only_about_a_world_axis(int axis, bool spins)
    {
        using var room = Room(r =>
        {
            r.GotRigidbody = true;
            r.keepMomentum = true;
            r.rgGlobalAxis = axis;
            r.acceleratorConstant = 2f;
        }, withBody: true);
        var wheel = Turner(room);
        var body = wheel.GetComponent<FakeBody>()!;
        wheel.PressedMe();
        room.Host.PointerDown(FingerAt(room, Grab));
        room.Host.RunFrame();
        // The finger is still far ahead after two frames, so the wheel is turning when it is let
        // go.
        Hold(room, Grab + 60f, frames: 2);
        room.Host.PointerUp();
        room.Host.RunFrame();

        // The body is freed for both axis values; only its spin depends on the axis.
        Assert.False(body.IsKinematic);
        Assert.Equal(spins, body.AngularVelocity != Vector3.Zero);
    }

    /// <summary>
    /// Moves the finger once and then keeps it still, so over several frames the lag shrinks as the
    /// wheel follows.
    /// </summary>
    private static void Hold(ManipulationRoom room, float degrees, int frames)
    {
        room.Host.PointerMove(FingerAt(room, degrees));
        room.Host.RunFrames(frames);
    }

    // A point on a circle round the wheel's middle, by its angle counted anticlockwise from the right.
    private static Vector2 FingerAt(ManipulationRoom room, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        // The point lies 0.8 from the middle, in the wheel's own plane, and is then projected to
        // the screen; 180° gives 0.8 to the left.
        return room.ScreenPoint(At + (new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * 0.8f));
    }

    private static int Clicks(ManipulationRoom room) => room.PlayedClips.Count(c => c.Contains("click", StringComparison.Ordinal));

    private static ManipulationRoom Room(Action<RotateObjectUsingTouch> settings, bool withBody = false) => new(scene =>
    {
        var wheel = ManipulationRoom.Box(scene, Wheel, At, new Vector3(1.2f, 1.2f, 0.1f));
        if (withBody)
        {
            // The body goes on before the turning component, so it is already there when that
            // component is set up.
            wheel.AddComponent<FakeBody>();
        }
        var click = ManipulationRoom.Sound(wheel, "click");
        wheel.AddComponent<RotateObjectUsingTouch>(r =>
        {
            r.yx = true;
            r.facingDirection = 1f;
            r.multiplyAxisOneMoreTime = true;
            r.rightForward = true;
            r.rotateAroundZ = true;
            r.mySoundPlayer = click;
            // A step this large keeps clicks out of the tests that do not set their own.
            r.angleClicker = 1000f;
            // Runs last, so a test's values replace the defaults above.
            settings(r);
        });
    });

    private static RotateObjectUsingTouch Turner(ManipulationRoom room) => room.Find(Wheel).GetComponent<RotateObjectUsingTouch>()!;
}
