using Stonewake.Engine.Core;

namespace Stonewake.Game.Menus;

/// <summary>
/// Opens one of the game's pages in the browser. The platform logs why a page did not open; the player is
/// shown the address on <paramref name="notice"/> instead, so the page can still be reached.
/// </summary>
public static class LinkOpener
{
    /// <summary>True when the page opened.</summary>
    public static bool Open(GameRuntime runtime, string address, LinkNotice? notice)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Platform.OpenUrl(address))
        {
            return true;
        }
        notice?.show(address);
        return false;
    }
}
