using Stonewake.Engine.Input;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Reads one frame of input as the camera controller's gestures: whether the view is being dragged, by how
/// much it turns, and whether two fingers (or the P key) asked to step back. It keeps nothing of its own;
/// the pinch measurement it makes is the controller's.
/// </summary>
public static class CameraGestures
{
    /// <summary>The primary button is held and the pointer moved, or the first finger moved.</summary>
    public static bool IsViewDragged(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.PrimaryButton && (input.MouseAxisX != 0f || input.MouseAxisY != 0f))
        {
            return true;
        }
        return input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Moved;
    }

    /// <summary>
    /// This frame's turn in degrees (x sideways, y up and down), scaled by the look speed and the axis
    /// settings: a finger's movement with the touch tuning, else the mouse's with the mouse tuning.
    /// </summary>
    public static Vector2 TurnStep(InputState input, CameraController_L1 camera)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(camera);
        var (moved, speed) = input.TouchCount > 0
            ? (input.GetTouch(0).DeltaPosition, camera.dragginSpeed)
            : (new Vector2(input.MouseAxisX, input.MouseAxisY), camera.rotationSpeed);
        return new Vector2(
            moved.X * speed * camera.manualScrollSpeed * camera.invertAxisX / camera.screenWidth * camera.dragginSpeed,
            moved.Y * speed * camera.manualScrollSpeed * camera.invertAxisY / camera.screenHeight * camera.dragginSpeed);
    }

    /// <summary>
    /// The P key, or two fingers whose distance changed by more than <see cref="CameraController_L1.minPinchDistance"/>
    /// in this one frame (apart or together). The measurement is left in the controller's
    /// <see cref="CameraController_L1.pinchDistance"/> and <see cref="CameraController_L1.pinchDistanceDelta"/>, or
    /// both are 0 when two fingers did not pinch.
    /// </summary>
    public static bool IsPinchDetected(InputState input, CameraController_L1 camera)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(camera);
        if (input.GetKeyDown(Key.P))
        {
            return true;
        }
        if (input.TouchCount != 2)
        {
            return false;
        }
        camera.pinchDistance = 0f;
        camera.pinchDistanceDelta = 0f;
        var first = input.GetTouch(0);
        var second = input.GetTouch(1);
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
        {
            return false;
        }
        var distance = Vector2.Distance(first.Position, second.Position);
        var before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        if (MathF.Abs(distance - before) > camera.minPinchDistance)
        {
            camera.pinchDistance = distance;
            camera.pinchDistanceDelta = distance - before;
            return true;
        }
        return false;
    }

    /// <summary>The minimum is tested first, so limits that cross (a minimum above the maximum) settle on the minimum.</summary>
    public static float ClampMinimumFirst(float value, float minimum, float maximum) =>
        value < minimum ? minimum : value > maximum ? maximum : value;
}
