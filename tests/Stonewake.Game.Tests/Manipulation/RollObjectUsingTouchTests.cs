/*
 * Tests how a RollObjectUsingTouch drum turns under a finger, stops at its limits, spins its body
 * when let go, and starts rolled shut from stored keys. Room builds a drum that rolls about the x
 * axis under a vertical stroke, and a second object whose half turn gives the shut pose. PressedMe
 * comes first, then a frame that only records the finger, so rolling shows from the next frame on.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

public sealed class RollObjectUsingTouchTests
{
    private const string Drum = "Drum";
    private static readonly Vector3 At = new(0f, 0f, 5f);

    [Fact]
    public void The_first_frame_only_takes_the_finger_and_only_movement_along_the_roll_axis_rolls()
    {
        using var room = Room(_ => { });
        var drum = Roller(room);
        var centre = room.ScreenPoint(At);
        drum.PressedMe();
        room.Host.PointerDown(centre);
        room.Host.RunFrame();
        Assert.Equal(0f, drum.totalAngle);

        // Sideways movement is off the roll axis, so 200 pixels leave the angle at 0.
        room.Host.PointerMove(centre + new Vector2(200f, 0f));
        room.Host.RunFrame();
        Assert.Equal(0f, drum.totalAngle);

        // With directionOfRoll at -1, 60 pixels down, a negative y, count as a positive roll.
        room.Host.PointerMove(centre + new Vector2(200f, -60f));
        room.Host.RunFrame();
        Assert.True(drum.totalAngle > 0f, "a stroke down rolls the drum forward");
        Assert.Equal(drum.totalAngle, ManipulationMath.RotationAngle(Quaternion.Identity, drum.Transform.Rotation), 2);
    }

    [Fact]
    public void At_a_limit_the_roll_stops_exactly_and_rolls_back_at_once()
    {
        using var room = Room(r =>
        {
            r.gotClamped = true;
            r.minClamp = 0f;
            r.maxClamp = 20f;
        });
        var drum = Roller(room);
        var centre = room.ScreenPoint(At);
        drum.PressedMe();
        room.Host.PointerDown(centre);
        room.Host.RunFrame();

        for (var i = 1; i <= 10; i++)
        {
            // Goes on to 400 pixels down, past what 20 degrees need, to see that the surplus is
            // not stored.
            room.Host.PointerMove(centre - new Vector2(0f, 40f * i));
            room.Host.RunFrame();
        }
        Assert.Equal(20f, drum.totalAngle);
        // The finger comes back up by 40 pixels but is still 360 below its start; a stored surplus
        // would hold the angle at 20.
        room.Host.PointerMove(centre - new Vector2(0f, 360f));
        room.Host.RunFrame();

        Assert.True(drum.totalAngle < 20f, "moving back rolls back at once, with nothing to work off");
    }

    [Fact]
    public void The_second_tap_of_a_double_tap_does_not_roll()
    {
        using var room = Room(_ => { });
        var drum = Roller(room);
        var centre = room.ScreenPoint(At);
        // This tap makes the press that follows the second of a pair, so a stroke that would
        // otherwise roll the drum is ignored.
        room.Host.Tap(centre);
        drum.PressedMe();

        room.Host.Drag(centre, centre - new Vector2(0f, 200f), frames: 6);

        Assert.Equal(0f, drum.totalAngle);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Letting_go_spins_the_body_only_about_a_world_axis(int axis, bool spins)
    {
        using var room = Room(r =>
        {
            r.GotRigidbody = true;
            r.keepMomentum = true;
            r.rgGlobalAxis = axis;
            r.acceleratorConstant = 3f;
        }, withBody: true);
        var drum = Roller(room);
        var body = drum.GetComponent<FakeBody>()!;
        drum.PressedMe();
        Assert.True(body.IsKinematic);

        room.Host.Drag(room.ScreenPoint(At), room.ScreenPoint(At) - new Vector2(0f, 200f), frames: 5);

        Assert.False(body.IsKinematic);
        // Axis 0 gives the body a spin and 3 leaves it at zero, while both free it from being
        // kinematic.
        Assert.Equal(spins, body.AngularVelocity != Vector3.Zero);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void Every_drum_starts_rolled_shut_while_the_sluice_is_shut_and_not_reopened(int shut, int reopened, bool startsShut)
    {
        // The keys are stored before the scene loads, since the drum takes its pose from them as
        // it starts.
        using var room = Room(_ => { }, store: s =>
        {
            s.SetInt(ProgressKeys.ThisGameIsDone(RollObjectUsingTouch.RolledShutKey), shut);
            s.SetInt(ProgressKeys.ThisGameIsDone(RollObjectUsingTouch.ReopenedKey), reopened);
        });
        var drum = Roller(room);

        Assert.Equal(startsShut ? 180f : 0f, ManipulationMath.RotationAngle(Quaternion.Identity, drum.Transform.Rotation), 2);
        // Only the row with shut 1 and reopened 0 expects the half turn, and with it a collider
        // that is off.
        Assert.Equal(!startsShut, drum.GetComponent<Collider>()!.Enabled);
    }

    private static ManipulationRoom Room(Action<RollObjectUsingTouch> settings, bool withBody = false, Action<Stonewake.Engine.Storage.PreferenceStore>? store = null) => new(scene =>
    {
        var drum = ManipulationRoom.Box(scene, Drum, At, new Vector3(1.6f, 0.8f, 0.8f));
        if (withBody)
        {
            drum.AddComponent<FakeBody>();
        }
        var shut = scene.CreateObject("Drum rolled shut", At);
        // Stands where the drum does, so the shut pose differs only by this half turn about x, the
        // 180 degrees measured above.
        shut.Transform.Rotation = Stonewake.Engine.Euler.ToQuaternion(180f, 0f, 0f);
        drum.AddComponent<RollObjectUsingTouch>(r =>
        {
            r.axisToDragToRollForUpDown = 1;
            r.rollAxis = Vector3.UnitX;
            r.directionOfRoll = -1f;
            r.rollSpeed = 400f;
            r.closedTransform = shut;
            settings(r);
        });
    }, store);

    private static RollObjectUsingTouch Roller(ManipulationRoom room) => room.Find(Drum).GetComponent<RollObjectUsingTouch>()!;
}
