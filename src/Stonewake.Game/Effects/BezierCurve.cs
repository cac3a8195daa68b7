namespace Stonewake.Game.Effects;

/// <summary>The curves the cable scripts draw, written into a line's points in place.</summary>
public static class BezierCurve
{
    /// <summary>
    /// A quadratic curve through n = <paramref name="points"/>.Length points: the first is
    /// <paramref name="p0"/>, the last <paramref name="p2"/>, and point i between them is sampled at u = i / n,
    /// so the samples stop at u = (n − 2) / n short of the end point.
    /// </summary>
    public static void Quadratic(Span<Vector3> points, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = points.Length;
        if (n == 0)
        {
            return;
        }
        points[0] = p0;
        for (var i = 1; i <= n - 2; i++)
        {
            var u = i / (float)n;
            var a = p0 + ((p1 - p0) * u);
            var b = p1 + ((p2 - p1) * u);
            points[i] = a + ((b - a) * u);
        }
        points[n - 1] = p2;
    }

    /// <summary>A cubic curve in steps = <paramref name="points"/>.Length − 1 even steps of u, from <paramref name="p0"/> to <paramref name="p3"/>.</summary>
    public static void Cubic(Span<Vector3> points, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var steps = points.Length - 1;
        if (steps < 0)
        {
            return;
        }
        if (steps == 0)
        {
            points[0] = p0;
            return;
        }
        for (var i = 0; i <= steps; i++)
        {
            var u = i / (float)steps;
            var v = 1f - u;
            points[i] = (v * v * v * p0) + (3f * u * v * v * p1) + (3f * u * u * v * p2) + (u * u * u * p3);
        }
    }
}
