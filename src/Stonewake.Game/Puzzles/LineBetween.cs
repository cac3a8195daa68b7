namespace Stonewake.Game.Puzzles;

/// <summary>
/// A string or cord drawn as a thin shape stretched between two points: a unit-long mesh standing along
/// its own y axis (the built-in cylinder), moved to the middle, turned along the span and made as long as
/// the span. Its thickness is the x and z scale the room gave it. The line stands at the room's top level,
/// so its scale is its size.
/// </summary>
public static class LineBetween
{
    public static void Place(SceneObject? line, Vector3 from, Vector3 to)
    {
        if (line is null)
        {
            return;
        }
        var span = to - from;
        var length = span.Length();
        var transform = line.Transform;
        transform.Position = (from + to) * 0.5f;
        transform.Rotation = length > 1e-6f ? FromUp(span / length) : Quaternion.Identity;
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X, length, scale.Z);
    }

    /// <summary>
    /// Stretches line j between <paramref name="ends"/> 2j and 2j + 1 as they stand now: chains or strings
    /// whose ends ride on moving parts are drawn again each frame the parts move. A line without both ends
    /// is left where it is.
    /// </summary>
    public static void PlacePairs(SceneObject?[] lines, SceneObject?[] ends)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(ends);
        for (var j = 0; j < lines.Length; j++)
        {
            var from = 2 * j;
            if (from + 1 >= ends.Length)
            {
                return;
            }
            if (ends[from] is { } start && ends[from + 1] is { } end)
            {
                Place(lines[j], start.Transform.Position, end.Transform.Position);
            }
        }
    }

    /// <summary>The turn that takes the y axis onto <paramref name="direction"/> (a unit vector) by the shortest way.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var cos = Vector3.Dot(Vector3.UnitY, direction);
        if (cos > 0.999999f)
        {
            return Quaternion.Identity;
        }
        if (cos < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(cos));
    }
}
