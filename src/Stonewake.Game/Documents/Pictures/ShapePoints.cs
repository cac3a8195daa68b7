namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Outlines the pictures are built from. Angles are in degrees, 0 pointing up and growing clockwise, as
/// a dial on a wall is read.
/// </summary>
public static class ShapePoints
{
    /// <summary>The point <paramref name="radius"/> from <paramref name="centre"/> at <paramref name="degrees"/>.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(radians) * radius, -MathF.Cos(radians) * radius);
    }

    /// <summary>Points along an arc, about one every four degrees.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 4f));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            points[i] = OnCircle(centre, radius, fromDegrees + ((toDegrees - fromDegrees) * i / steps));
        }
        return points;
    }

    /// <summary>An upright ellipse with the half-axes <paramref name="radii"/>, as a circle seen at a slant.</summary>
    public static Vector2[] Ellipse(Vector2 centre, Vector2 radii, int steps = 48)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var radians = i * 2f * MathF.PI / steps;
            points[i] = centre + new Vector2(MathF.Sin(radians) * radii.X, -MathF.Cos(radians) * radii.Y);
        }
        return points;
    }

    /// <summary>A lumpy closed outline about <paramref name="radius"/> across, for flakes and stains.</summary>
    public static Vector2[] Blob(Vector2 centre, float radius, int seed, int steps = 32)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var degrees = i * 360f / steps;
            // Smooth noise walked round a circle, so the rim swells and dips instead of zigzagging.
            var round = OnCircle(new Vector2(4f, 4f), 1.6f, degrees);
            var reach = radius * (0.6f + (0.55f * PictureNoise.Value(round.X, round.Y, seed)));
            points[i] = OnCircle(centre, reach, degrees);
        }
        return points;
    }

    /// <summary>A star of <paramref name="tips"/> points, its first tip straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = OnCircle(centre, i % 2 == 0 ? outer : inner, i * 180f / tips);
        }
        return points;
    }

    /// <summary>
    /// A solid arrow <paramref name="length"/> long, centred on <paramref name="centre"/>, pointing at
    /// <paramref name="degrees"/>.
    /// </summary>
    public static Vector2[] Arrow(Vector2 centre, float length, float width, float degrees)
    {
        var half = length * 0.5f;
        var shaft = width * 0.32f;
        var headStart = half - (length * 0.42f);
        Vector2[] local =
        [
            new(-shaft, half), new(-shaft, -headStart), new(-width * 0.5f, -headStart), new(0f, -half),
            new(width * 0.5f, -headStart), new(shaft, -headStart), new(shaft, half),
        ];
        return Turned(local, centre, degrees);
    }

    /// <summary>A rectangle <paramref name="size"/> big around <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    public static Vector2[] Box(Vector2 centre, Vector2 size, float degrees = 0f)
    {
        var h = size * 0.5f;
        return Turned([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)], centre, degrees);
    }

    /// <summary>A wavering line from <paramref name="from"/> to <paramref name="to"/>, as a hand draws one.</summary>
    public static Vector2[] Wobbly(Vector2 from, Vector2 to, float wobble, int seed, int steps = 12)
    {
        var points = new Vector2[steps + 1];
        var along = to - from;
        var across = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var offset = i == 0 || i == steps ? 0f : (PictureNoise.Value(t * 3f, seed * 0.37f, seed) - 0.5f) * 2f * wobble;
            points[i] = from + (along * t) + (across * offset);
        }
        return points;
    }

    private static Vector2[] Turned(Vector2[] local, Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        for (var i = 0; i < local.Length; i++)
        {
            var p = local[i];
            local[i] = centre + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
        }
        return local;
    }
}
