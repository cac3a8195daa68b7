using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// A perspective view from the object's pose along its forward axis. Screen points are pixels from the
/// bottom-left corner of a viewport of the given size.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Cameras with a higher depth draw later, over the others.</summary>
    public float Depth { get; set; }

    protected internal override void OnEnable() => Runtime.Graphics.Add(this);

    protected internal override void OnDisable() => Runtime.Graphics.Remove(this);

    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 viewport)
    {
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var aspect = viewport.X / MathF.Max(1f, viewport.Y);
        var ndcX = (2f * screenPoint.X / MathF.Max(1f, viewport.X)) - 1f;
        var ndcY = (2f * screenPoint.Y / MathF.Max(1f, viewport.Y)) - 1f;
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        var direction = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position, direction);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, Runtime.Screen.Size);

    /// <summary>Pixels from the bottom-left (x, y) and the depth in front of the camera (z; negative is behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 viewport)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var aspect = viewport.X / MathF.Max(1f, viewport.Y);
        var depth = local.Z;
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = local.X / (safeDepth * tanHalf * aspect);
        var ndcY = local.Y / (safeDepth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * viewport.X, (ndcY + 1f) * 0.5f * viewport.Y, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Runtime.Screen.Size);
}
