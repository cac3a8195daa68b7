/*
 * Checks how drags turn the camera: where a drag may begin, how pixels become degrees, and how the
 * limits of the current mover hold the result. The controller keeps the turn as inputX and inputY,
 * in degrees away from the pose of the mover it stands at, and the camera's facing is built from
 * that pose plus the turn. Most tests drag across the room and compare both the two inputs and the
 * resulting facing. Settings are written to the store before the room starts, because the
 * controller takes them up at its start.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class CameraTurnTests
{
    /// <summary>
    /// In degrees, for inputs summed over many small steps of a drag.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The lever and the button keep the press for themselves, and the panel does too; the statue
    /// can be hit but does not, so dragging from it turns the view just as the sky does.
    /// </summary>
    [Theory]
    [InlineData("sky", true)]
    [InlineData("panel", false)]
    [InlineData("Lever", false)]
    [InlineData("Button", false)]
    [InlineData("Statue", true)]
    public void Only_a_press_that_begins_on_the_room_itself_turns_the_view(string pressedOn, bool turns)
    {
        using var room = new MoverRoom();
        var from = pressedOn switch
        {
            "sky" => MoverRoom.SkyPoint,
            "panel" => MoverRoom.PanelPoint,
            _ => room.ScreenPointOf(pressedOn),
        };
        var facing = room.Camera.Rotation;

        // The finger leaves what it pressed on after a few frames and keeps dragging over open room.
        room.Host.Drag(from, from + new Vector2(240f, 0f), frames: 20, release: false);
        // Moves on in one more frame with the finger still down, so a press that began on the
        // wrong thing gets another chance to turn the view and must not take it.
        room.Host.PointerMove(from + new Vector2(300f, 0f));
        room.Host.RunFrame();
        room.Host.PointerUp();
        room.Host.RunFrame();

        Assert.Equal(turns, room.Controller.inputX != 0f);
        Assert.Equal(turns, room.Camera.Rotation != facing);
    }

    /// <summary>
    /// 200 pixels give 22.5°, within the limits, but 600 would give 67.5° and stop at 40. Upwards,
    /// 500 pixels give 100°, which mover 2 allows and mover 0 cuts to 30.
    /// </summary>
    [Theory]
    [InlineData(2, 600f, 0f, -40f, 0f)]
    [InlineData(2, -600f, 0f, 40f, 0f)]
    [InlineData(2, 200f, 0f, -22.5f, 0f)]
    [InlineData(2, 0f, -500f, 0f, 100f)]
    [InlineData(0, 0f, -500f, 0f, 30f)]
    [InlineData(0, -1000f, 0f, 60f, 0f)]
    public void Turning_stays_within_the_limits_of_the_mover_the_camera_stands_at(int moverId, float dx, float dy, float expectedX, float expectedY)
    {
        // Mover 2 has the default limits (±40° sideways, free up and down); mover 0 has ±60° and ±30°.
        // At the room's tuning a pixel turns 12 · 12 / 1280 = 0.1125° sideways and 12 · 12 / 720 = 0.2° up
        // or down, against the finger (the normal, uninverted setting).
        using var room = new MoverRoom();
        // The room already starts at mover 0, so that case needs no walk.
        if (moverId != 0)
        {
            room.WalkTo(moverId);
        }
        var anchor = room.Pose(moverId).EulerAngles;

        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(dx, dy), frames: 20);

        Assert.Equal(expectedX, room.Controller.inputX, Tolerance);
        Assert.Equal(expectedY, room.Controller.inputY, Tolerance);
        // A positive inputY looks up, which is a smaller pitch, so it is taken from the pose's x
        // angle, while inputX is added to its y angle.
        var expectedForward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(anchor.X - expectedY, anchor.Y + expectedX, 0f));
        AssertClose(expectedForward, room.Camera.Forward);
    }

    [Fact]
    public void A_store_the_main_menu_never_set_up_looks_around_as_the_first_start_settings_do()
    {
        // A room opened directly on a fresh data folder has no look settings stored at all.
        using var room = new MoverRoom(store: s =>
        {
            s.DeleteKey(ProgressKeys.InvertX);
            s.DeleteKey(ProgressKeys.InvertY);
            s.DeleteKey(ProgressKeys.ScrollSpeed);
        });

        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(200f, -100f), frames: 20);

        // The same 22.5° for 200 pixels as with stored settings, and against the finger on both
        // axes: missing keys must act as a factor of 1 with no inversion, not as zeros that would
        // stop the turning.
        Assert.Equal(-22.5f, room.Controller.inputX, Tolerance);
        Assert.Equal(20f, room.Controller.inputY, Tolerance);
    }

    [Fact]
    public void Turning_never_drifts_from_the_anchor_however_the_finger_goes_back_and_forth()
    {
        using var room = new MoverRoom();
        room.WalkTo(3);
        var facing = room.Camera.Rotation;

        // 900 pixels would be 101.25°, so the turn is held at −40 for the later part of the drag.
        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint + new Vector2(900f, 0f), frames: 30);
        room.Host.Drag(MoverRoom.SkyPoint + new Vector2(300f, 0f), MoverRoom.SkyPoint, frames: 30);
        // Pressed hard against the limit, the way back counts from the limit, not from the finger's travel.
        Assert.Equal(-40f + (300f * 0.1125f), room.Controller.inputX, Tolerance);

        // The way back left −40 + 33.75 = −6.25°, and this drag is exactly long enough to undo it.
        room.Host.Drag(MoverRoom.SkyPoint, MoverRoom.SkyPoint - new Vector2(6.25f / 0.1125f, 0f), frames: 30);
        Assert.Equal(0f, room.Controller.inputX, 0.01f);
        Assert.True(MathUtil.Angle(facing, room.Camera.Rotation) < 0.05f);
    }

    /// <summary>
    /// For the touch case x is 100 · 64 · 2.25 / 1280 = 11.25° and y is 40 · 64 · 2.25 / 720 = 8°,
    /// negative. The mouse gets 40 per pixel instead of 64, so 7.03° and −5°.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touch_and_mouse_drags_turn_by_their_own_speeds(bool touch)
    {
        // Look speed 10 is a factor of 2.25; sideways inverted (+1), up and down normal (−1).
        using var room = new MoverRoom(
            store: s =>
            {
                s.SetInt(ProgressKeys.ScrollSpeed, 10);
                s.SetInt(ProgressKeys.InvertX, 1);
                s.SetInt(ProgressKeys.InvertY, -1);
            },
            mover: (id, m) => (m.rot_X_Max, m.rot_X_Min, m.rot_Y_Max, m.rot_Y_Min) = id == 0 ? (80f, -80f, 80f, -80f) : (0f, 0f, 0f, 0f),
            camera: c =>
            {
                c.dragginSpeed = 8f;
                c.rotationSpeed = 50f;
            });
        var from = MoverRoom.SkyPoint - new Vector2(0f, 100f);
        var moved = new Vector2(100f, 40f);

        if (touch)
        {
            room.Host.Drag(from, from + moved, frames: 10);
        }
        else
        {
            // A frame with the button up first puts the mouse in place, so the jump to the
            // starting point is not counted as part of the drag.
            room.MouseFrame(from, buttonDown: false);
            room.MouseFrame(from, buttonDown: true);
            for (var i = 1; i <= 10; i++)
            {
                room.MouseFrame(from + (moved * (i / 10f)), buttonDown: true);
            }
            // The button is let go without further movement, so the drag is exactly as long as
            // moved.
            room.MouseFrame(from + moved, buttonDown: false);
        }

        // A finger turns by pixels · dragginSpeed²; the mouse by its axes (a tenth of a pixel) · rotationSpeed · dragginSpeed.
        var perPixel = touch ? 8f * 8f : 0.1f * 50f * 8f;
        var expectedX = moved.X * perPixel * 2.25f * 1f / MoverRoom.ScreenWidth;
        var expectedY = moved.Y * perPixel * 2.25f * -1f / MoverRoom.ScreenHeight;
        Assert.Equal(expectedX, room.Controller.inputX, Tolerance);
        Assert.Equal(expectedY, room.Controller.inputY, Tolerance);
        AssertClose(Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(-expectedY, expectedX, 0f)), room.Camera.Forward);
    }

    /// <summary>
    /// The factor is (0.5 + setting / 10)²: setting 8 gives 1.3² = 1.69, and the middle setting 5
    /// leaves the speed as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(5, 1f)]
    [InlineData(10, 2.25f)]
    [InlineData(8, 1.69f)]
    public void The_look_speed_setting_becomes_a_squared_factor(int setting, float factor)
    {
        using var room = new MoverRoom(store: s => s.SetInt(ProgressKeys.ScrollSpeed, setting));

        Assert.Equal(factor, room.Controller.manualScrollSpeed, 1e-5f);
    }

    [Fact]
    public void The_camera_starts_from_the_screen_the_store_and_the_room()
    {
        using var room = new MoverRoom(store: s =>
        {
            s.SetInt(ProgressKeys.InvertX, 1);
            s.SetInt(ProgressKeys.InvertY, -1);
        });
        var controller = room.Controller;

        // A 720 pixel screen gives 28.8 pixels, so the pinch threshold grows with the screen.
        Assert.Equal(MoverRoom.ScreenHeight / 25f, controller.minPinchDistance);
        Assert.Equal(6.5f, controller.walkingSpeedConstant);
        Assert.Equal((1280f, 720f), (controller.screenWidth, controller.screenHeight));
        Assert.Equal((1f, -1f), (controller.invertAxisX, controller.invertAxisY));
        Assert.Same(room.Parent, controller.theMoverParent);
        Assert.Equal(Color.Black, controller.mainCamera!.Background);
        // Room start handed over mover 0's limits as they are set on it.
        Assert.Equal((60f, -60f, 30f, -30f), (controller.maximumXRotation, controller.minimumXRotation, controller.maximumYRotation, controller.minimumYRotation));
    }

    /// <summary>
    /// Compares facings by the distance between unit vectors, where 1e-4 is about 0.006°. A roll
    /// about the line of sight would not show.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
