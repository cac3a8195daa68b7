using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A placed unit cube as a solid box: its centre, three unit axes at right angles and the half size along
/// each. A cube placed by a skewing matrix is no box (<see cref="IsBox"/> false) and hides nothing.
/// </summary>
internal readonly record struct OrientedBox(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfSize, bool IsBox)
{
    private const float RightAngle = 1e-4f;

    public static OrientedBox Of(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var half = new Vector3(x.Length(), y.Length(), z.Length()) * 0.5f;
        if (half.X < 1e-6f || half.Y < 1e-6f || half.Z < 1e-6f)
        {
            return new OrientedBox(world.Translation, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, half, false);
        }
        x = Vector3.Normalize(x);
        y = Vector3.Normalize(y);
        z = Vector3.Normalize(z);
        var square = MathF.Abs(Vector3.Dot(x, y)) < RightAngle && MathF.Abs(Vector3.Dot(y, z)) < RightAngle && MathF.Abs(Vector3.Dot(x, z)) < RightAngle;
        return new OrientedBox(world.Translation, x, y, z, half, square);
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Half(int i) => i == 0 ? HalfSize.X : i == 1 ? HalfSize.Y : HalfSize.Z;

    /// <summary>The box's axis that lies along <paramref name="direction"/> (unit length), or −1 when none does.</summary>
    public int AxisAlong(Vector3 direction)
    {
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(Vector3.Dot(Axis(i), direction)) > 1f - RightAngle)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The corners of the box that holds this one with its sides along the world's axes.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var reach = (Vector3.Abs(AxisX) * HalfSize.X) + (Vector3.Abs(AxisY) * HalfSize.Y) + (Vector3.Abs(AxisZ) * HalfSize.Z);
        return (Centre - reach, Centre + reach);
    }
}
