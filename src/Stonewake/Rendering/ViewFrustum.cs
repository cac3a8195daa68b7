using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The part of the world a perspective camera can see, as six planes facing inwards (near, far, left,
/// right, bottom, top), in the game's own coordinates. Used to skip what cannot reach the screen.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;

    /// <param name="position">The eye.</param>
    /// <param name="rotation">The camera's rotation; it looks along its forward (z) with its up (y) up.</param>
    /// <param name="verticalFieldOfView">Degrees from the bottom edge of the view to the top.</param>
    /// <param name="aspect">Width over height of the view.</param>
    /// <param name="near">Distance of the near clip plane.</param>
    /// <param name="far">Distance of the far clip plane.</param>
    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFieldOfView, float aspect, float near, float far)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var tanVertical = MathF.Tan(verticalFieldOfView * 0.5f * MathF.PI / 180f);
        var tanHorizontal = tanVertical * aspect;
        _near = Through(position + (forward * near), forward);
        _far = Through(position + (forward * far), -forward);
        // A side plane holds the eye; its inward normal leans from the side axis towards forward.
        _left = Through(position, right + (forward * tanHorizontal));
        _right = Through(position, -right + (forward * tanHorizontal));
        _bottom = Through(position, up + (forward * tanVertical));
        _top = Through(position, -up + (forward * tanVertical));
    }

    /// <summary>False only when the sphere lies wholly outside; one that straddles an edge counts as seen.</summary>
    public bool CanSee(in BoundingSphere sphere) =>
        Reaches(_near, sphere) && Reaches(_far, sphere)
        && Reaches(_left, sphere) && Reaches(_right, sphere)
        && Reaches(_bottom, sphere) && Reaches(_top, sphere);

    private static bool Reaches(in Plane plane, in BoundingSphere sphere) =>
        Vector3.Dot(plane.Normal, sphere.Centre) + plane.D >= -sphere.Radius;

    private static Plane Through(Vector3 point, Vector3 inward)
    {
        var normal = Vector3.Normalize(inward);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
