using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Input;

namespace Stonewake.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and touch screen each frame into the engine's input state, in engine
/// screen coordinates (pixels from the bottom-left). The mouse held down stands in for one finger, so
/// the game's touch controls work with a mouse; a real touch screen drives the touches itself.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// The mouse reads (0, 0) for the first frames and then jumps to where it really is; movement in
    /// those frames is not the player's and would jerk the view.
    /// </summary>
    public const int SettlingFrames = 4;

    private readonly TouchTracker _touches = new();
    private readonly TouchContact[] _contacts = new TouchContact[InputState.MaxTouches];
    private readonly Key[] _keys = Enum.GetValues<Key>();
    private readonly KeyboardKey[] _primary;
    private readonly KeyboardKey[] _alternate;
    private int _framesRead;
    private bool _touchScreenSeen;

    public RaylibInput()
    {
        _primary = new KeyboardKey[_keys.Length];
        _alternate = new KeyboardKey[_keys.Length];
        for (var i = 0; i < _keys.Length; i++)
        {
            _primary[i] = KeyMap.Primary(_keys[i]);
            _alternate[i] = KeyMap.Alternate(_keys[i]);
        }
    }

    public void Fill(InputState input, int renderWidth, int renderHeight)
    {
        input.BeginFrame();
        // The mouse is measured in window units, which differ from pixels on scaled displays.
        var windowWidth = Math.Max(1, Raylib.GetScreenWidth());
        var windowHeight = Math.Max(1, Raylib.GetScreenHeight());
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X * renderWidth / windowWidth, renderHeight - (raw.Y * renderHeight / windowHeight));
        var primary = Raylib.IsMouseButtonDown(MouseButton.Left);
        var secondary = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetMouse(mouse, primary, secondary, ignoreMovement: _framesRead < SettlingFrames);
        var wheel = Raylib.GetMouseWheelMove();
        input.SetScroll(wheel);
        // A touch screen steps back with a two-finger pinch, which the game also reads as the P key; with a
        // mouse the right button or a turn of the wheel does the same.
        var stepBack = secondary || wheel != 0f;

        for (var i = 0; i < _keys.Length; i++)
        {
            if (_primary[i] == KeyboardKey.Null)
            {
                continue;
            }
            var down = Raylib.IsKeyDown(_primary[i]) || (_alternate[i] != KeyboardKey.Null && Raylib.IsKeyDown(_alternate[i]));
            input.SetKey(_keys[i], down || (stepBack && _keys[i] == Key.P));
        }

        var contacts = 0;
        var fingers = Math.Min(Raylib.GetTouchPointCount(), _contacts.Length);
        if (fingers > 0)
        {
            _touchScreenSeen = true;
            for (var i = 0; i < fingers; i++)
            {
                var touch = Raylib.GetTouchPosition(i);
                var position = new Vector2(touch.X * renderWidth / windowWidth, renderHeight - (touch.Y * renderHeight / windowHeight));
                _contacts[contacts++] = new TouchContact(Raylib.GetTouchPointId(i), position);
            }
        }
        else if (primary)
        {
            _contacts[contacts++] = new TouchContact(0, mouse);
        }
        input.TouchScreen = _touchScreenSeen;
        _touches.Update(_contacts.AsSpan(0, contacts), Raylib.GetTime(), input);
        _framesRead++;
    }
}
