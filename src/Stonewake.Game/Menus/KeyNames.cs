using System.Globalization;
using Stonewake.Engine.Input;

namespace Stonewake.Game.Menus;

/// <summary>How a key is written on the controls card: as it is printed on the keyboard.</summary>
public static class KeyNames
{
    public static string Display(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        Key.LeftAlt => "Alt",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.None => "–",
        _ => key.ToString(),
    };
}
