using System.Numerics;

namespace Stonewake.Game.Tests.Puzzles;

public static class Angles
{
    /// <summary>
    /// The angle in degrees between two rotations, from the chord between them so that hundredths of a
    /// degree still show (the arc cosine of their dot product loses them in float rounding).
    /// </summary>
    public static float Between(Quaternion a, Quaternion b)
    {
        var dot = ((double)a.X * b.X) + ((double)a.Y * b.Y) + ((double)a.Z * b.Z) + ((double)a.W * b.W);
        var sign = dot < 0 ? -1.0 : 1.0;
        var dx = a.X - (sign * b.X);
        var dy = a.Y - (sign * b.Y);
        var dz = a.Z - (sign * b.Z);
        var dw = a.W - (sign * b.W);
        var chord = Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz) + (dw * dw));
        return (float)(4.0 * Math.Asin(Math.Min(1.0, chord / 2.0)) * 180.0 / Math.PI);
    }
}
