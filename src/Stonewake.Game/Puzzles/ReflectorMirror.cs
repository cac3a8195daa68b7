using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A reflector that keeps facing the camera's mirror image across the world's forward plane, so the
/// glint it throws back follows the player round the room.
/// </summary>
public sealed class ReflectorMirror : Component
{
    /// <summary>The player's eye, found by its tag when not set.</summary>
    public SceneObject? mainCamera;

    /// <summary>Kept for the room; the reflector turns itself.</summary>
    public SceneObject? mirror;

    protected override void OnUpdate()
    {
        mainCamera ??= RoomServices.Of(this).CameraObject;
        if (mainCamera is null)
        {
            return;
        }
        var toCamera = mainCamera.Transform.Position - Transform.Position;
        // d − 2 (d · f) f with f the world's forward axis: the z component changes sign.
        var mirrored = new Vector3(toCamera.X, toCamera.Y, -toCamera.Z);
        if (mirrored.LengthSquared() < 1e-12f)
        {
            return;
        }
        Transform.Rotation = Transform.LookRotation(mirrored, Vector3.UnitY);
    }
}
