namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// Which trigger overlaps there are, frame by frame, and so which began and which ended. Lists keep the
/// order the overlaps were found in, so notifications come in the same order on every run.
/// </summary>
internal sealed class TriggerOverlaps
{
    // Sized for many overlaps at once, so a frame with more of them than any before does not allocate.
    private const int Room = 64;

    private List<ShapePair> _current = new(Room);
    private List<ShapePair> _previous = new(Room);
    private HashSet<(ulong, ulong)> _currentKeys = new(Room);
    private HashSet<(ulong, ulong)> _previousKeys = new(Room);

    public void Record(ColliderShape one, ColliderShape other)
    {
        var pair = new ShapePair(one, other);
        if (_currentKeys.Add(pair.Key))
        {
            _current.Add(pair);
        }
    }

    /// <summary>After a frame's steps: the overlaps that began and ended since the last ones become notifications.</summary>
    public void Compare(List<PhysicsEvent> events)
    {
        for (var i = 0; i < _current.Count; i++)
        {
            if (!_previousKeys.Contains(_current[i].Key))
            {
                AddBothSides(events, PhysicsEventKind.TriggerEnter, _current[i]);
            }
        }
        for (var i = 0; i < _previous.Count; i++)
        {
            var pair = _previous[i];
            if (_currentKeys.Contains(pair.Key))
            {
                continue;
            }
            if (StillTogether(pair))
            {
                _current.Add(pair);
                _currentKeys.Add(pair.Key);
                continue;
            }
            AddBothSides(events, PhysicsEventKind.TriggerExit, pair);
        }
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
    }

    public void Clear()
    {
        _current.Clear();
        _previous.Clear();
        _currentKeys.Clear();
        _previousKeys.Clear();
    }

    /// <summary>
    /// The library does not test two bodies that are both at rest (asleep or fixed), so an overlap it did
    /// not report may simply be resting: a ball asleep in a vase is still in it.
    /// </summary>
    private static bool StillTogether(ShapePair pair) =>
        pair.First.Live && pair.Second.Live && !pair.First.Owner.Body.IsActive && !pair.Second.Owner.Body.IsActive;

    private static void AddBothSides(List<PhysicsEvent> events, PhysicsEventKind kind, ShapePair pair)
    {
        events.Add(new PhysicsEvent(kind, pair.First.Collider, pair.Second.Collider));
        events.Add(new PhysicsEvent(kind, pair.Second.Collider, pair.First.Collider));
    }
}
