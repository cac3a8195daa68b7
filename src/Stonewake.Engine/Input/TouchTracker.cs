using System.Numerics;

namespace Stonewake.Engine.Input;

/// <summary>
/// Turns the raw fingers a host sees each frame into touches with phases, movement and tap counts. A
/// finger that lifts is reported once more with phase Ended. A finger that comes down within
/// <see cref="MultiTapSeconds"/> of the last lift and within <see cref="MultiTapPixels"/> of it counts one
/// tap more.
/// </summary>
public sealed class TouchTracker
{
    private readonly Touch[] _previous = new Touch[InputState.MaxTouches];
    private readonly Touch[] _current = new Touch[InputState.MaxTouches];
    private int _previousCount;
    private double _lastLiftTime = double.NegativeInfinity;
    private Vector2 _lastLiftPosition;
    private int _lastLiftTapCount;

    public float MultiTapSeconds { get; set; } = 0.5f;

    public float MultiTapPixels { get; set; } = 40f;

    /// <summary>Updates <paramref name="target"/> with this frame's touches from the raw contacts.</summary>
    public void Update(ReadOnlySpan<TouchContact> contacts, double now, InputState target)
    {
        // Fingers that lifted since the last frame set the place and time a following tap is measured from.
        for (var i = 0; i < _previousCount; i++)
        {
            var old = _previous[i];
            if (IsLive(old) && !Contains(contacts, old.FingerId))
            {
                _lastLiftTime = now;
                _lastLiftPosition = old.Position;
                _lastLiftTapCount = old.TapCount;
            }
        }
        // Live fingers first, so touch 0 is a finger still down whenever there is one.
        var count = 0;
        for (var i = 0; i < contacts.Length && count < _current.Length; i++)
        {
            var contact = contacts[i];
            if (TryFindLive(contact.Id, out var old))
            {
                var delta = contact.Position - old.Position;
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _current[count++] = new Touch(contact.Id, contact.Position, delta, phase, old.TapCount);
            }
            else
            {
                var taps = 1;
                if (now - _lastLiftTime <= MultiTapSeconds && Vector2.Distance(contact.Position, _lastLiftPosition) <= MultiTapPixels)
                {
                    taps = _lastLiftTapCount + 1;
                }
                _current[count++] = new Touch(contact.Id, contact.Position, Vector2.Zero, TouchPhase.Began, taps);
            }
        }
        for (var i = 0; i < _previousCount && count < _current.Length; i++)
        {
            var old = _previous[i];
            if (IsLive(old) && !Contains(contacts, old.FingerId))
            {
                _current[count++] = old with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
            }
        }
        Array.Copy(_current, _previous, count);
        _previousCount = count;
        target.SetTouches(_current.AsSpan(0, count));
    }

    private static bool IsLive(Touch touch) => touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    private bool TryFindLive(int id, out Touch touch)
    {
        for (var i = 0; i < _previousCount; i++)
        {
            var candidate = _previous[i];
            if (candidate.FingerId == id && candidate.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                touch = candidate;
                return true;
            }
        }
        touch = default;
        return false;
    }

    private static bool Contains(ReadOnlySpan<TouchContact> contacts, int id)
    {
        for (var i = 0; i < contacts.Length; i++)
        {
            if (contacts[i].Id == id)
            {
                return true;
            }
        }
        return false;
    }
}
