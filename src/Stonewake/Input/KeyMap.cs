using Raylib_cs;
using Stonewake.Engine.Input;

namespace Stonewake.Desktop.Input;

/// <summary>
/// Which keyboard keys stand for each of the game's keys. Some game keys have a second key (the
/// right-hand Shift and Control, the keypad's Enter and digits), so either hand works.
/// </summary>
internal static class KeyMap
{
    public static KeyboardKey Primary(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        _ => KeyboardKey.Null,
    };

    public static KeyboardKey Alternate(Key key) => key switch
    {
        Key.Enter => KeyboardKey.KpEnter,
        Key.LeftShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.RightAlt,
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Kp0 + (key - Key.Digit0),
        _ => KeyboardKey.Null,
    };
}
