using System.Numerics;

namespace Stonewake.Engine.Tests.Support;

/// <summary>Float comparisons for vectors and rotations, with the failing values in the message.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"expected {expected}, got {actual} (off by {Vector3.Distance(expected, actual)})");
        }
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"expected {expected}, got {actual}");
        }
    }

    /// <summary>Same rotation: q and -q turn alike, so the angle between them is what counts.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        var angle = AngleBetween(expected, actual);
        if (angle > toleranceDegrees)
        {
            Assert.Fail($"expected {expected}, got {actual}: {angle}° apart");
        }
    }

    /// <summary>Degrees between two rotations, worked in double from the relative turn so tiny angles stay visible.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var na = Math.Sqrt((a.X * (double)a.X) + (a.Y * (double)a.Y) + (a.Z * (double)a.Z) + (a.W * (double)a.W));
        var nb = Math.Sqrt((b.X * (double)b.X) + (b.Y * (double)b.Y) + (b.Z * (double)b.Z) + (b.W * (double)b.W));
        double ax = a.X / na, ay = a.Y / na, az = a.Z / na, aw = a.W / na;
        double bx = b.X / nb, by = b.Y / nb, bz = b.Z / nb, bw = b.W / nb;
        // conjugate(a) * b
        var w = (aw * bw) + (ax * bx) + (ay * by) + (az * bz);
        var x = (aw * bx) - (ax * bw) - (ay * bz) + (az * by);
        var y = (aw * by) + (ax * bz) - (ay * bw) - (az * bx);
        var z = (aw * bz) - (ax * by) + (ay * bx) - (az * bw);
        var half = Math.Atan2(Math.Sqrt((x * x) + (y * y) + (z * z)), Math.Abs(w));
        return (float)(2.0 * half * 180.0 / Math.PI);
    }
}
