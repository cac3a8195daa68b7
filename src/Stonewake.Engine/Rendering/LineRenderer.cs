using System.Numerics;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// A line through a row of points in world space, drawn as a band of <see cref="Width"/> that turns to
/// face the viewer: ropes, cables, curves. The object's own pose does not move the points. Setting the
/// points every frame allocates nothing once the line has held that many.
/// </summary>
public sealed class LineRenderer : Renderer, ILine
{
    private Vector3[] _positions = [];
    private int _count;

    /// <summary>Width of the band in world units.</summary>
    public float Width { get; set; } = 0.03f;

    /// <summary>Drawn in its own colour regardless of light (a beam, a glowing thread).</summary>
    public bool Unlit { get; set; }

    /// <summary>A picture along the line, repeating; its offset is the material's main-texture offset.</summary>
    public Texture? Texture { get; set; }

    /// <summary>World units along the line that one repeat of <see cref="Texture"/> covers.</summary>
    public float TextureLength { get; set; } = 1f;

    /// <summary>How many points the line has. New points start where the last one was (or at the origin).</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0)
            {
                Runtime.Log.Warn($"{this}: a line cannot have {value} points; it has none");
                value = 0;
            }
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }
            var fill = _count > 0 ? _positions[_count - 1] : Vector3.Zero;
            for (var i = _count; i < value; i++)
            {
                _positions[i] = fill;
            }
            _count = value;
        }
    }

    /// <summary>The points, to read or to write in place.</summary>
    public Span<Vector3> Positions => _positions.AsSpan(0, _count);

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            Runtime.Log.Warn($"{this}: there is no point {index} on a line of {_count}");
            return Vector3.Zero;
        }
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            Runtime.Log.Warn($"{this}: there is no point {index} on a line of {_count}; it is left as it was");
            return;
        }
        _positions[index] = position;
    }

    /// <summary>Makes the line exactly these points: <c>rope.SetPositions(pulley, hook)</c>.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }
}
