using Stonewake.Game.Exploration;

namespace Stonewake.Game.Effects;

/// <summary>
/// Keeps a sprite or a card turned to the player's eye, then turned further by a fixed correction; it can
/// also breathe in size. With no camera set it takes the room's (the object tagged "MainCamera").
/// </summary>
public sealed class LookAtCamera : Component
{
    public const float PulseAmount = 0.5f;

    public SceneObject? camera;

    /// <summary>Euler degrees about the object's own axes, after facing the camera.</summary>
    public Vector3 correctionDirection;
    public bool pulseSize;
    public Vector3 staringSize;

    protected override void OnStart()
    {
        if (pulseSize)
        {
            staringSize = Transform.LocalScale;
        }
    }

    protected override void OnUpdate()
    {
        if (camera is null || camera.IsDestroyed)
        {
            // The room start makes the camera, so it may come a frame or two after this object.
            camera = RoomServices.Of(this).CameraObject;
            if (camera is null)
            {
                return;
            }
        }
        Transform.LookAt(camera.Transform.Position);
        if (correctionDirection != Vector3.Zero)
        {
            Transform.Rotate(correctionDirection, Space.Self);
        }
        if (pulseSize)
        {
            Transform.LocalScale = staringSize + new Vector3(PulseAmount * MathF.Cos(Time.Time));
        }
    }
}
