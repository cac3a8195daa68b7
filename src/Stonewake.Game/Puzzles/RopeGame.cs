namespace Stonewake.Game.Puzzles;

/// <summary>
/// A slack rope hanging between two points, the first and the last child of its object: it sags in a
/// soft curve a little deeper the longer it is, and is drawn again whenever one of its ends has moved.
/// </summary>
public sealed class RopeGame : Component
{
    /// <summary>Points along the curve, ends included.</summary>
    public const int CurvePoints = 17;

    /// <summary>How deep the middle hangs, as a share of the distance between the ends.</summary>
    public const float SagPerLength = 0.08f;

    private LineEnds? _ends;
    private readonly Vector3[] _curve = new Vector3[CurvePoints];

    protected override void OnStart()
    {
        _ends = LineEnds.Of(this);
        Redraw(first: true);
    }

    protected override void OnUpdate() => Redraw(first: false);

    private void Redraw(bool first)
    {
        if (_ends is null || !_ends.Moved(first))
        {
            return;
        }
        var start = _ends[0];
        var end = _ends[_ends.Count - 1];
        var sag = Vector3.Distance(start, end) * SagPerLength;
        for (var i = 0; i < CurvePoints; i++)
        {
            var t = i / (float)(CurvePoints - 1);
            // A parabola through both ends, lowest in the middle: near enough a hanging rope's curve.
            _curve[i] = Vector3.Lerp(start, end, t) - (Vector3.UnitY * (4f * sag * t * (1f - t)));
        }
        _ends.Line.SetPositions(_curve);
    }
}
