namespace Stonewake.Engine.Core;

/// <summary>
/// The surface the game draws on: its size in pixels and whether the window has the player's attention
/// (the keyboard focus). The host keeps both current; without a window the game always has focus.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public System.Numerics.Vector2 Size => new(Width, Height);

    /// <summary>False while the player is in another window.</summary>
    public bool HasFocus { get; private set; } = true;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetFocus(bool focused) => HasFocus = focused;
}
