namespace Stonewake.Game.Documents.Pictures;

/// <summary>Silhouette helpers for item parts: holes, rounded boxes, thick strokes and cogs.</summary>
public static class ItemShapes
{
    /// <summary>Clears a round hole in what has been drawn, softened at its rim.</summary>
    public static void Punch(PictureCanvas canvas, Vector2 centre, float radius)
    {
        var x0 = Math.Max(0, (int)(centre.X - radius - 2));
        var x1 = Math.Min(canvas.Width - 1, (int)(centre.X + radius + 2));
        var y0 = Math.Max(0, (int)(centre.Y - radius - 2));
        var y1 = Math.Min(canvas.Height - 1, (int)(centre.Y + radius + 2));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var keep = Math.Clamp(Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) - radius + 0.5f, 0f, 1f);
                var c = canvas.Get(x, y);
                canvas.Set(x, y, c.WithAlpha(c.A * keep));
            }
        }
    }

    /// <summary>A box with rounded corners, turned by <paramref name="degrees"/>.</summary>
    public static Vector2[] RoundBox(Vector2 centre, Vector2 size, float corner, float degrees = 0f)
    {
        var points = new Vector2[32];
        var h = (size * 0.5f) - new Vector2(corner, corner);
        Vector2[] corners = [new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y)];
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        for (var i = 0; i < points.Length; i++)
        {
            var quarter = i / 8;
            var angle = (quarter * 90f) + ((i % 8) * 90f / 7f);
            var local = ShapePoints.OnCircle(corners[quarter], corner, angle);
            points[i] = centre + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        }
        return points;
    }

    /// <summary>A cog wheel outline with <paramref name="teeth"/> squared teeth.</summary>
    public static Vector2[] Cog(Vector2 centre, float outer, float inner, int teeth, float turn = 0f)
    {
        var points = new Vector2[teeth * 4];
        var step = 360f / teeth;
        for (var t = 0; t < teeth; t++)
        {
            var a = turn + (t * step);
            points[(t * 4) + 0] = ShapePoints.OnCircle(centre, inner, a);
            points[(t * 4) + 1] = ShapePoints.OnCircle(centre, outer, a + (step * 0.12f));
            points[(t * 4) + 2] = ShapePoints.OnCircle(centre, outer, a + (step * 0.45f));
            points[(t * 4) + 3] = ShapePoints.OnCircle(centre, inner, a + (step * 0.57f));
        }
        return points;
    }

    /// <summary>Points along a straight line, for thick strokes drawn as one shape.</summary>
    public static Vector2[] Points(params Vector2[] points) => points;
}
