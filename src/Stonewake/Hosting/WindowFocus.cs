using Raylib_cs;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Whether the window has the keyboard focus, for the game to wait while the player is elsewhere. A window
/// that has never had the focus counts as having it: a display without a window manager (a virtual one,
/// a kiosk) never hands it over, and the game must not wait there for ever.
/// </summary>
internal sealed class WindowFocus
{
    private bool _seen;

    public bool Read()
    {
        var focused = Raylib.IsWindowFocused();
        _seen |= focused;
        return focused || !_seen;
    }
}
