using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The points a rope or chain is tied to: the children of its object, in order, and the line on the same
/// object that draws it. The rope is drawn again only when one of them has moved, so a rope between
/// still things costs nothing after the room has started.
/// </summary>
internal sealed class LineEnds
{
    private readonly Transform[] _points;
    private readonly Vector3[] _seen;

    private LineEnds(LineRenderer line, Transform[] points)
    {
        Line = line;
        _points = points;
        _seen = new Vector3[points.Length];
    }

    public LineRenderer Line { get; }

    public int Count => _points.Length;

    public Vector3 this[int index] => _seen[index];

    /// <summary>The line and points of <paramref name="owner"/>'s object; null, with one log line, when it has no line or fewer than two points.</summary>
    public static LineEnds? Of(Component owner)
    {
        var line = owner.GetComponent<LineRenderer>();
        var transform = owner.Transform;
        if (line is null || transform.ChildCount < 2)
        {
            owner.Runtime.Log.Warn($"{owner}: a rope needs a line on its object and at least two points under it (it has {transform.ChildCount}); {SceneReferences.EffectIdle}");
            return null;
        }
        var points = new Transform[transform.ChildCount];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = transform.GetChild(i);
        }
        return new LineEnds(line, points);
    }

    /// <summary>Takes in where the points are now: true the first time and whenever one of them has moved.</summary>
    public bool Moved(bool first)
    {
        var moved = first;
        for (var i = 0; i < _points.Length; i++)
        {
            var now = _points[i].Position;
            if (now != _seen[i])
            {
                _seen[i] = now;
                moved = true;
            }
        }
        return moved;
    }
}
