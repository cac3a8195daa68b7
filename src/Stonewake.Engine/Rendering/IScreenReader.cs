using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Rendering;

/// <summary>Reads back what was drawn this frame. Only meaningful after drawing (end-of-frame routines).</summary>
public interface IScreenReader
{
    /// <summary>The drawn frame as RGB pixels, top row first, or null when nothing is drawn (headless).</summary>
    PixelImage? ReadScreen();

    /// <summary>
    /// The part of the drawn frame inside <paramref name="area"/> (pixels from the bottom-left corner) as RGB
    /// pixels, top row first; null when nothing is drawn or the area lies off the screen. A reader that can
    /// fetch only the area does so; the default cuts it out of the whole frame.
    /// </summary>
    PixelImage? ReadScreenArea(ScreenArea area) => ScreenArea.Cut(ReadScreen(), area);
}
