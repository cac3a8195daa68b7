using Stonewake.Engine.Input;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// The free-move look on its own, without limits, for any object: a finger that comes down records where
/// the swipe began, and moving it turns the object as the free-move camera turns the view.
/// </summary>
public sealed class TestingSwiper : Component
{
    public Vector3 firstpoint;
    public Vector3 secondpoint;
    public float xAngTemp;
    public float yAngTemp;
    public float xAngle;
    public float yAngle;
    public float xStart;
    public float yStart;

    private static readonly LookBounds Unlimited = new(float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity);

    protected override void OnStart()
    {
        xAngle = 0f;
        yAngle = 0f;
        var angles = Transform.EulerAngles;
        xStart = angles.Y;
        yStart = angles.X;
        Transform.Rotation = Euler.ToQuaternion(yStart, xStart, 0f);
    }

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            firstpoint = new Vector3(touch.Position, 0f);
            xAngTemp = xAngle;
            yAngTemp = yAngle;
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            secondpoint = new Vector3(touch.Position, 0f);
            (xAngle, yAngle) = SwipeLook.Offsets(new Vector2(firstpoint.X, firstpoint.Y), touch.Position, xAngTemp, yAngTemp, Screen.Size, Unlimited, out _);
            Transform.Rotation = Euler.ToQuaternion(yStart - yAngle, xStart - xAngle, 0f);
        }
    }
}
