using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Rendering;

/// <summary>The screen of a headless run: nothing is drawn, so nothing can be read back.</summary>
public sealed class NoScreen : IScreenReader
{
    public PixelImage? ReadScreen() => null;
}
