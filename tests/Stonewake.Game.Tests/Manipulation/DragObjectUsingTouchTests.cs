/*
 * Tests how a DragObjectUsingTouch stone follows a finger: it keeps the grabbed point under the
 * finger, stays in its limit box, lets go, and throws its body. Room puts the stone at distance 5
 * between two corner objects, and each test picks the axes and the plane through its settings.
 * PressedMe comes before the frame in which the stone takes its grab offset, and moves follow with
 * frames between them. PixelAtStone turns pixels into world units for the expected positions, and
 * a body is either a FakeBody or the engine's RigidBody.
 */
using System.Numerics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

public sealed class DragObjectUsingTouchTests
{
    private const string Stone = "Stone";
    private static readonly Vector3 At = new(0f, 0f, 5f);

    [Fact]
    public void The_grabbed_point_stays_under_the_finger_inside_the_limit_box()
    {
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.yAllowed = true;
            d.planeNormal_Forward = true;
        });
        var drag = Drag(room);
        var centre = room.ScreenPoint(At);
        // Grabbing 40 pixels right of the middle gives an offset of about -0.32, stone minus
        // finger, which is why the check below asks for less than -0.3.
        Grab(room, drag, centre + new Vector2(40f, 0f));
        var grab = drag.offset;

        room.Host.PointerMove(centre + new Vector2(140f, 0f));
        room.Host.RunFrame();
        var followed = drag.Transform.Position;
        // Both axes overshoot: 360 pixels past the grab is about 2.9 units and 300 is about 2.4,
        // so each stops at 1.
        room.Host.PointerMove(centre + new Vector2(400f, 300f));
        room.Host.RunFrames(4);

        Assert.True(grab.X < -0.3f, $"the grab offset {grab} keeps the finger right of the middle");
        // The finger has moved 100 pixels since the grab, about 0.8 units; the 40 it started with
        // must not count.
        Assert.Equal(100f * PixelAtStone(), followed.X, 3);
        Assert.Equal(new Vector3(1f, 1f, 5f), drag.Transform.Position);
        room.Host.PointerUp();
        room.Host.RunFrame();
        Assert.False(drag.isPressingMe);
    }

    [Fact]
    public void A_ray_along_the_plane_moves_nothing_and_the_grab_is_taken_on_the_first_usable_frame()
    {
        // Below the eye, so a level ray runs along the stone's plane.
        var below = new Vector3(0f, -1f, 5f);
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.zAllowed = true;
            d.xz = true;
        }, at: below);
        var drag = Drag(room);
        // The middle of the 1280 by 720 view, where the ray points straight along z and never
        // meets the plane at y -1.
        var level = new Vector2(640f, 360f);
        Grab(room, drag, level);
        // Still set: the offset has yet to be taken, as the ray gave no point on the plane.
        Assert.True(drag.setOffset);

        // 100 pixels lower the ray meets the plane about 6.2 units ahead; that frame only takes
        // the offset, so the stone stays put.
        room.Host.PointerMove(level - new Vector2(0f, 100f));
        room.Host.RunFrame();
        Assert.False(drag.setOffset);
        Assert.Equal(below, drag.Transform.Position);

        // Subtracting -60 moves the finger 60 pixels to the right.
        room.Host.PointerMove(level - new Vector2(-60f, 100f));
        room.Host.RunFrame();
        Assert.True(drag.Transform.Position.X > 0.1f, $"the stone stayed at {drag.Transform.Position}");
    }

    [Fact]
    public void An_object_with_no_axis_allowed_never_moves_but_is_let_go_and_thrown_still()
    {
        using var room = Room(d =>
        {
            d.planeNormal_Forward = true;
            d.GotRigidbody = true;
            d.keepMomentum = true;
        }, withBody: true);
        var drag = Drag(room);
        var body = drag.GetComponent<FakeBody>()!;
        drag.PressedMe();
        Assert.True(body.IsKinematic);

        room.Host.Drag(room.ScreenPoint(At), room.ScreenPoint(At) + new Vector2(200f, 80f), frames: 6);

        Assert.Equal(At, drag.Transform.Position);
        Assert.False(drag.isPressingMe);
        Assert.False(body.IsKinematic);
        // The finger went 200 pixels, but the throw comes from the stone's own last step, which is
        // zero here.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Touching_the_x_limit_sounds_once_a_drag_and_again_on_the_next_drag()
    {
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.planeNormal_Forward = true;
            d.soundWhenClamed = true;
        });
        var drag = Drag(room);
        var centre = room.ScreenPoint(At);

        void DragAcross()
        {
            drag.PressedMe();
            room.Host.PointerDown(centre);
            room.Host.RunFrame();
            // Passes the limit near pixel 125, goes back left of the middle and passes it again,
            // all in one drag, so a second scrape would show up in the count.
            foreach (var x in (float[])[200f, 300f, 0f, -50f, 300f, 320f])
            {
                room.Host.PointerMove(centre + new Vector2(x, 0f));
                room.Host.RunFrame();
            }
            room.Host.PointerUp();
            room.Host.RunFrame();
            room.Host.RunSeconds(0.6f);
            // Put back by hand, so the next drag grabs the stone in the same place as the first.
            drag.Transform.Position = At;
        }

        DragAcross();
        Assert.Single(room.PlayedClips, c => c.Contains("scrape", StringComparison.Ordinal));
        DragAcross();
        Assert.Equal(2, room.PlayedClips.Count(c => c.Contains("scrape", StringComparison.Ordinal)));
    }

    [Fact]
    public void At_a_y_limit_it_lets_go_one_frame_later_if_asked_to()
    {
        using var room = Room(d =>
        {
            d.yAllowed = true;
            d.planeNormal_Forward = true;
            d.forceLetGoWhenClamped = true;
        });
        var drag = Drag(room);
        var centre = room.ScreenPoint(At);
        Grab(room, drag, centre);

        room.Host.PointerMove(centre + new Vector2(0f, 300f));
        Assert.True(room.Host.RunUntil(() => drag.Transform.Position.Y == 1f, maxFrames: 10));
        // The frame that reaches the limit still holds the stone; the one after lets go, and
        // moving the finger back then changes nothing.
        Assert.True(drag.isPressingMe);
        room.Host.RunFrame();
        Assert.False(drag.isPressingMe);
        room.Host.PointerMove(centre);
        room.Host.RunFrame();

        Assert.Equal(1f, drag.Transform.Position.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lifting_the_finger_after_a_fast_drag_throws_the_body_with_ten_times_its_last_step(bool engineBody)
    {
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.planeNormal_Forward = true;
            d.speed = 6f;
            d.GotRigidbody = true;
            d.keepMomentum = true;
        }, withBody: !engineBody, engineBody: engineBody);
        var drag = Drag(room);
        // The wrapper gives the engine's body the same interface as FakeBody, so the checks below
        // serve both cases.
        IManipulationBody body = engineBody ? new RigidBodyManipulation(drag.GetComponent<RigidBody>()!) : drag.GetComponent<FakeBody>()!;
        drag.PressedMe();
        Assert.True(body.IsKinematic);

        // About 37 pixels a frame is 0.29 units, more than the 0.1 that speed 6 allows, so the
        // stone lags behind the finger with a last step of 0.1 and does not reach the limit at 1.
        room.Host.Drag(room.ScreenPoint(At), room.ScreenPoint(At) + new Vector2(110f, 0f), frames: 3);

        // 6 units a second for one frame is a step of a tenth: thrown at 1 unit a second.
        Assert.Equal(1f, body.Velocity.X, 2);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void The_engine_s_rigid_body_carries_the_thrown_stone_on()
    {
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.planeNormal_Forward = true;
            d.speed = 6f;
            d.GotRigidbody = true;
            d.keepMomentum = true;
        }, engineBody: true);
        var drag = Drag(room);
        drag.PressedMe();
        room.Host.Drag(room.ScreenPoint(At), room.ScreenPoint(At) + new Vector2(110f, 0f), frames: 3);
        var thrownFrom = drag.Transform.Position.X;

        room.Host.RunFrames(30);

        // Half a second at a unit a second, with no gravity and no drag.
        Assert.Equal(thrownFrom + 0.5f, drag.Transform.Position.X, 1);
    }

    [Fact]
    public void A_cancelled_touch_does_not_let_go_and_the_next_touch_drags_on()
    {
        using var room = Room(d =>
        {
            d.xAllowed = true;
            d.planeNormal_Forward = true;
        });
        var drag = Drag(room);
        var centre = room.ScreenPoint(At);
        drag.PressedMe();
        room.TouchFrame(new Touch(0, centre, Vector2.Zero, TouchPhase.Began, 1));

        room.TouchFrame(new Touch(0, centre, Vector2.Zero, TouchPhase.Canceled, 1));
        Assert.True(drag.isPressingMe);
        // A touch with another id carries on with the offset from the first, so 50 pixels from the
        // centre give about 0.4 units.
        room.TouchFrame(new Touch(1, centre + new Vector2(50f, 0f), new Vector2(50f, 0f), TouchPhase.Moved, 1));

        Assert.Equal(50f * PixelAtStone(), drag.Transform.Position.X, 3);
    }

    // The finger comes down on the stone and the controller hands it the touch, as a touch on a "Dragable" does.
    private static void Grab(ManipulationRoom room, DragObjectUsingTouch drag, Vector2 at)
    {
        drag.PressedMe();
        room.Host.PointerDown(at);
        room.Host.RunFrame();
    }

    // World units a pixel spans at the stone's distance, through the 60° view at 720 lines.
    private static float PixelAtStone() => 2f * At.Z * MathF.Tan(30f * MathF.PI / 180f) / 720f;

    private static ManipulationRoom Room(Action<DragObjectUsingTouch> settings, bool withBody = false, Vector3? at = null, bool engineBody = false) => new(scene =>
    {
        var stone = ManipulationRoom.Box(scene, Stone, at ?? At, new Vector3(0.5f, 0.5f, 0.5f));
        var low = scene.CreateObject("Low corner", new Vector3(-1f, -1f, 3f));
        var high = scene.CreateObject("High corner", new Vector3(1f, 1f, 7f));
        if (withBody)
        {
            stone.AddComponent<FakeBody>();
        }
        if (engineBody)
        {
            // Without gravity nothing pulls the thrown stone off its course, which the distance
            // check relies on.
            stone.AddComponent<RigidBody>(b => b.UseGravity = false);
        }
        var scrape = ManipulationRoom.Sound(stone, "scrape");
        stone.AddComponent<DragObjectUsingTouch>(d =>
        {
            d.clampMin = low;
            d.clampMax = high;
            d.mySoundPlayer = scrape;
            settings(d);
        });
    });

    private static DragObjectUsingTouch Drag(ManipulationRoom room) => room.Find(Stone).GetComponent<DragObjectUsingTouch>()!;
}
