using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Rendering;

/// <summary>Reads back what was drawn this frame. Only meaningful after drawing (end-of-frame routines).</summary>
public interface IScreenReader
{
    /// <summary>The drawn frame as RGB pixels, top row first, or null when nothing is drawn (headless).</summary>
    PixelImage? ReadScreen();
}
