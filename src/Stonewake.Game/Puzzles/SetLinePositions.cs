namespace Stonewake.Game.Puzzles;

/// <summary>
/// A rope or chain pulled taut through the points under its object (its children, in order): over a
/// pulley, down to a hook. Its line is set through all of them when the room starts and again whenever
/// one of them has moved, so a rope tied to a moving crate follows it.
/// </summary>
public sealed class SetLinePositions : Component
{
    private LineEnds? _ends;
    private Vector3[] _path = [];

    protected override void OnStart()
    {
        _ends = LineEnds.Of(this);
        if (_ends is null)
        {
            return;
        }
        _path = new Vector3[_ends.Count];
        Redraw(first: true);
    }

    protected override void OnUpdate() => Redraw(first: false);

    private void Redraw(bool first)
    {
        if (_ends is null || !_ends.Moved(first))
        {
            return;
        }
        for (var i = 0; i < _path.Length; i++)
        {
            _path[i] = _ends[i];
        }
        _ends.Line.SetPositions(_path);
    }
}
