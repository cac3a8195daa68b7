using System.Numerics;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Hosting;

/// <summary>
/// Fills a frame's input from recorded changes: the pointer drives both the primary button and the
/// one-finger touch path, as the mouse does on the desktop. Used by the desktop's replay and by tests.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly IReadOnlyList<InputEvent> _events;
    private readonly TouchTracker _touches = new();
    private readonly TouchContact[] _contact = new TouchContact[1];
    private int _next;
    private Vector2 _position;
    private bool _down;

    public ScriptedPointer(IReadOnlyList<InputEvent> events)
    {
        _events = events;
    }

    /// <summary>True once every recorded change has been played.</summary>
    public bool Finished => _next >= _events.Count;

    /// <summary>Applies the changes of <paramref name="frame"/> (counted from 1) and fills <paramref name="input"/>.</summary>
    public void Fill(long frame, InputState input, double now)
    {
        input.BeginFrame();
        var jumped = false;
        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            var e = _events[_next++];
            switch (e.Action)
            {
                case InputAction.Down:
                    jumped |= e.Position != _position;
                    _position = e.Position;
                    _down = true;
                    break;
                case InputAction.Move:
                    _position = e.Position;
                    break;
                case InputAction.Up:
                    _down = false;
                    break;
                case InputAction.KeyDown:
                    input.SetKey(e.Key, true);
                    break;
                case InputAction.KeyUp:
                    input.SetKey(e.Key, false);
                    break;
            }
        }
        // A press somewhere new is a finger landing there, not a drag across the screen.
        input.SetMouse(_position, _down, ignoreMovement: jumped);
        _contact[0] = new TouchContact(0, _position);
        _touches.Update(_contact.AsSpan(0, _down ? 1 : 0), now, input);
    }
}
