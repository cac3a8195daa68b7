using System.Numerics;

namespace Stonewake.Engine.Physics;

/// <summary>A sphere about a point of the object; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override bool Raycast(Ray ray, out float distance)
    {
        var toCenter = WorldCenter - ray.Origin;
        var radius = WorldRadius;
        var along = Vector3.Dot(toCenter, ray.Direction);
        var closestSquared = toCenter.LengthSquared() - (along * along);
        var radiusSquared = radius * radius;
        if (closestSquared > radiusSquared)
        {
            distance = 0f;
            return false;
        }
        var halfChord = MathF.Sqrt(radiusSquared - closestSquared);
        var near = along - halfChord;
        var far = along + halfChord;
        // Behind the ray, or around its start: a ray from inside the sphere passes out through it.
        if (far < 0f || near < 0f)
        {
            distance = 0f;
            return false;
        }
        distance = near;
        return true;
    }
}
