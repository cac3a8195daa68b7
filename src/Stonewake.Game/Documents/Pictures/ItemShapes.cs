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

    /// <summary>
    /// Fills a polygon (even-odd) in white, quickly: each pixel row is sampled on four lines and each line
    /// filled between its crossings, with the ends of each run partly covered. Fine for silhouettes that
    /// are shaded afterwards; the exact edge-distance fill of the canvas is much slower on big outlines.
    /// </summary>
    public static void Fill(PictureCanvas canvas, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            return;
        }
        const int lines = 4;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(maxY));
        var row = new float[canvas.Width + 1];
        Span<float> crossings = stackalloc float[Math.Min(points.Length, 256)];
        for (var y = y0; y <= y1; y++)
        {
            Array.Clear(row);
            var touched = false;
            for (var line = 0; line < lines; line++)
            {
                var sy = y + ((line + 0.5f) / lines);
                var count = 0;
                for (int i = 0, j = points.Length - 1; i < points.Length && count < crossings.Length; j = i++)
                {
                    var a = points[i];
                    var b = points[j];
                    if ((a.Y > sy) != (b.Y > sy))
                    {
                        crossings[count++] = a.X + ((b.X - a.X) * (sy - a.Y) / (b.Y - a.Y));
                    }
                }
                crossings[..count].Sort();
                for (var k = 0; k + 1 < count; k += 2)
                {
                    Span(row, crossings[k], crossings[k + 1], 1f / lines);
                    touched = true;
                }
            }
            if (!touched)
            {
                continue;
            }
            for (var x = 0; x < canvas.Width; x++)
            {
                if (row[x] > 0f)
                {
                    canvas.Blend(x, y, Color.White, MathF.Min(1f, row[x]));
                }
            }
        }
    }

    /// <summary>Fills an upright ellipse in white, each pixel covered by how far inside the rim it lies.</summary>
    public static void FillEllipse(PictureCanvas canvas, Vector2 centre, Vector2 radii)
    {
        var x0 = Math.Max(0, (int)(centre.X - radii.X - 2));
        var x1 = Math.Min(canvas.Width - 1, (int)(centre.X + radii.X + 2));
        var y0 = Math.Max(0, (int)(centre.Y - radii.Y - 2));
        var y1 = Math.Min(canvas.Height - 1, (int)(centre.Y + radii.Y + 2));
        var small = MathF.Min(radii.X, radii.Y);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = new Vector2((x + 0.5f - centre.X) / radii.X, (y + 0.5f - centre.Y) / radii.Y).Length();
                var cover = ((1f - d) * small) + 0.5f;
                if (cover > 0f)
                {
                    canvas.Blend(x, y, Color.White, MathF.Min(1f, cover));
                }
            }
        }
    }

    private static void Span(float[] row, float from, float to, float weight)
    {
        from = Math.Clamp(from, 0f, row.Length - 1);
        to = Math.Clamp(to, 0f, row.Length - 1);
        var a = (int)from;
        var b = (int)to;
        if (a == b)
        {
            row[a] += (to - from) * weight;
            return;
        }
        row[a] += (a + 1 - from) * weight;
        for (var x = a + 1; x < b; x++)
        {
            row[x] += weight;
        }
        row[b] += (to - b) * weight;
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
