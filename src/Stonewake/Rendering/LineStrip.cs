using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The band a line is drawn as, in the game's own coordinates: at each point two corners, half the width
/// either side of the line and across the view, so the band shows its full width from wherever it is seen.
/// Each corner's normal leans from the viewer out to its own side, so the light rounds the band like a
/// rope. Along is the distance from the first point, for the texture.
/// </summary>
internal static class LineStrip
{
    /// <summary>How far a corner's normal leans out to its side; the rest faces the viewer.</summary>
    private const float Roundness = 0.8f;

    /// <summary>
    /// Fills two corners and two normals per point (corner 2i on one side of point i, 2i + 1 on the other)
    /// and one distance along per point. The spans must hold 2 × points and points values.
    /// </summary>
    public static void Build(ReadOnlySpan<Vector3> points, Vector3 eye, float width, Span<Vector3> corners, Span<Vector3> normals, Span<float> along)
    {
        var half = width * 0.5f;
        var previousSide = Vector3.UnitX;
        var distance = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (i > 0)
            {
                distance += Vector3.Distance(points[i - 1], point);
            }
            along[i] = distance;
            var toEye = eye - point;
            toEye = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : Vector3.UnitY;
            var side = Vector3.Cross(Tangent(points, i), toEye);
            // Seen end-on (or where points coincide) the line has no across; keep the last one so the band does not twist.
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : previousSide;
            previousSide = side;
            corners[2 * i] = point - (side * half);
            corners[(2 * i) + 1] = point + (side * half);
            normals[2 * i] = Vector3.Normalize(toEye - (side * Roundness));
            normals[(2 * i) + 1] = Vector3.Normalize(toEye + (side * Roundness));
        }
    }

    /// <summary>The line's direction at point i: through its neighbours, or along the first or last piece.</summary>
    private static Vector3 Tangent(ReadOnlySpan<Vector3> points, int i)
    {
        var before = points[Math.Max(i - 1, 0)];
        var after = points[Math.Min(i + 1, points.Length - 1)];
        var direction = after - before;
        return direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;
    }
}
