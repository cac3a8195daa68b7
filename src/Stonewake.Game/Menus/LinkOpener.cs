using Stonewake.Engine.Core;

namespace Stonewake.Game.Menus;

/// <summary>Opens one of the game's pages in the browser; a refused address is logged and nothing else happens.</summary>
public static class LinkOpener
{
    public static void Open(GameRuntime runtime, string address)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!runtime.Platform.OpenUrl(address))
        {
            runtime.Log.Warn($"The page {address} could not be opened; only http and https addresses are opened");
        }
    }
}
