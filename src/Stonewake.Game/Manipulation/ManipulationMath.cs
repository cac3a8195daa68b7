using Stonewake.Engine.Physics;

namespace Stonewake.Game.Manipulation;

/// <summary>The geometry the drag, turn and roll components share: the drag plane, signed angles and world axes.</summary>
public static class ManipulationMath
{
    /// <summary>A ray this close to running along the plane meets it nowhere usable.</summary>
    public const float ParallelLimit = 1e-6f;

    /// <summary>Vectors shorter than this (their lengths multiplied) have no direction to measure.</summary>
    public const float NoDirection = 1e-15f;

    /// <summary>Two rotations this close (absolute quaternion dot product) are the same.</summary>
    public const float SameRotation = 0.999999f;

    /// <summary>
    /// Where the ray meets the plane through <paramref name="planePoint"/> with normal <paramref name="normal"/>.
    /// The distance uses the absolute cosine, so the plane is met however the normal is turned, as long as
    /// the scene turns it away from the camera. False when the ray runs (nearly) along the plane.
    /// </summary>
    public static bool PlanePoint(Ray ray, Vector3 planePoint, Vector3 normal, out Vector3 hit)
    {
        var den = MathF.Abs(Vector3.Dot(ray.Direction, normal));
        if (den <= ParallelLimit)
        {
            hit = default;
            return false;
        }
        var t = Vector3.Dot(planePoint - ray.Origin, normal) / den;
        hit = ray.Origin + (ray.Direction * t);
        return true;
    }

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/> in degrees, negative when it turns the other way about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < NoDirection)
        {
            return 0f;
        }
        var cosine = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        var angle = MathF.Acos(cosine) * MathUtil.Rad2Deg;
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>
    /// The angle between two rotations in degrees, taken as they are: a zero quaternion (a rotation never
    /// recorded) is 180° from anything.
    /// </summary>
    public static float RotationAngle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > SameRotation ? 0f : 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    /// <summary>The world axis 0 = x, 1 = y, 2 = z; any other number has none (zero).</summary>
    public static Vector3 WorldAxis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        2 => Vector3.UnitZ,
        _ => Vector3.Zero,
    };

    /// <summary>The part of <paramref name="v"/> along world axis 0, 1 or 2; 0 for any other number.</summary>
    public static float Along(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        2 => v.Z,
        _ => 0f,
    };
}
