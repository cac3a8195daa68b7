using System.Numerics;

namespace Stonewake.Engine.Physics;

/// <summary>A box in the object's own axes (so it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, out float distance)
    {
        // Work in the box's own space, where it is axis-aligned; distances are scaled back afterwards.
        var localOrigin = Transform.InverseTransformPoint(ray.Origin) - Center;
        var localFar = Transform.InverseTransformPoint(ray.Origin + ray.Direction) - Center;
        var localDirection = localFar - localOrigin;
        var half = Size * 0.5f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = localOrigin[axis];
            var direction = localDirection[axis];
            var extent = half[axis];
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < -extent || origin > extent)
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var t1 = (-extent - origin) / direction;
            var t2 = (extent - origin) / direction;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                distance = 0f;
                return false;
            }
        }
        // Behind the ray, or around its start: a ray from inside a box (a camera inside a room's volume)
        // passes out through it, so the box cannot swallow every tap.
        if (far < 0f || near < 0f)
        {
            distance = 0f;
            return false;
        }
        // The local parameter equals world distance because localDirection maps one world unit along the ray.
        distance = near;
        return true;
    }
}
