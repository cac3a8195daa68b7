using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Outlines of interface panels in top-left screen coordinates (y down), as point lists going clockwise
/// on screen: rounded rectangles, and the part of a rectangle a clock hand sweeps from twelve o'clock.
/// </summary>
internal static class PanelGeometry
{
    public const int MaxCornerSegments = 12;

    /// <summary>Room for any rounded outline.</summary>
    public const int MaxOutlinePoints = 4 * (MaxCornerSegments + 1);

    /// <summary>Room for any radial fill outline: start, four corners, end.</summary>
    public const int MaxRadialPoints = 6;

    /// <summary>Segments per corner so a corner of this radius looks round without wasting triangles.</summary>
    public static int CornerSegments(float radius) =>
        radius < 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 2, MaxCornerSegments);

    /// <summary>
    /// The outline of the box with its corners rounded by <paramref name="radius"/> (limited to half the
    /// shorter side), <paramref name="segments"/> steps per corner. Returns the number of points written.
    /// </summary>
    public static int RoundedRect(Rectangle box, float radius, int segments, Span<Vector2> points)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        var left = box.X;
        var top = box.Y;
        var right = box.X + box.Width;
        var bottom = box.Y + box.Height;
        if (segments <= 0)
        {
            points[0] = new Vector2(left, top);
            points[1] = new Vector2(right, top);
            points[2] = new Vector2(right, bottom);
            points[3] = new Vector2(left, bottom);
            return 4;
        }
        var count = 0;
        // Angles on screen, y down: 180° points left, 270° up, 0° right, 90° down.
        count = Arc(points, count, new Vector2(left + radius, top + radius), radius, 180f, segments);
        count = Arc(points, count, new Vector2(right - radius, top + radius), radius, 270f, segments);
        count = Arc(points, count, new Vector2(right - radius, bottom - radius), radius, 0f, segments);
        count = Arc(points, count, new Vector2(left + radius, bottom - radius), radius, 90f, segments);
        return count;
    }

    /// <summary>
    /// The boundary points of the part of the box swept clockwise from twelve o'clock by
    /// <paramref name="fill"/> of a full turn, around the box's centre. The centre itself is not in the
    /// list; with the centre the points make a fan. Returns 0 when nothing is filled.
    /// </summary>
    public static int RadialFill(Rectangle box, float fill, Span<Vector2> points)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill <= 0f || box.Width <= 0f || box.Height <= 0f)
        {
            return 0;
        }
        var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        var halfWidth = box.Width * 0.5f;
        var halfHeight = box.Height * 0.5f;
        var sweep = fill * MathF.Tau;
        var toCorner = MathF.Atan2(halfWidth, halfHeight);
        // Clockwise from twelve: the top-right, bottom-right, bottom-left and top-left corners.
        ReadOnlySpan<float> cornerAngles = [toCorner, MathF.PI - toCorner, MathF.PI + toCorner, MathF.Tau - toCorner];
        var count = 0;
        points[count++] = new Vector2(center.X, box.Y);
        for (var i = 0; i < cornerAngles.Length; i++)
        {
            if (cornerAngles[i] < sweep)
            {
                points[count++] = EdgePoint(center, halfWidth, halfHeight, cornerAngles[i]);
            }
        }
        points[count++] = EdgePoint(center, halfWidth, halfHeight, sweep);
        return count;
    }

    /// <summary>Where a ray from the centre at a clockwise angle from twelve o'clock leaves the box.</summary>
    private static Vector2 EdgePoint(Vector2 center, float halfWidth, float halfHeight, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : halfWidth / MathF.Abs(direction.X);
        var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : halfHeight / MathF.Abs(direction.Y);
        return center + (direction * MathF.Min(reachX, reachY));
    }

    private static int Arc(Span<Vector2> points, int count, Vector2 center, float radius, float startDegrees, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var angle = (startDegrees + (90f * i / segments)) * (MathF.PI / 180f);
            points[count++] = center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return count;
    }
}
