using Stonewake.Engine.Input;

namespace Stonewake.Desktop.Hosting;

/// <summary>The keys that switch between the window and the whole screen: F11, or Alt with Enter.</summary>
internal static class FullscreenKeys
{
    public static bool Pressed(InputState input) =>
        input.GetKeyDown(Key.F11) || (input.GetKeyDown(Key.Enter) && input.GetKey(Key.LeftAlt));
}
