using Raylib_cs;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Capture;

/// <summary>
/// Reads back what has been drawn so far this frame (the 3D view and the interface) as RGB pixels, top
/// row first. Only meaningful between the frame's drawing and its presentation.
/// </summary>
internal sealed unsafe class RaylibScreenReader : IScreenReader
{
    public PixelImage? ReadScreen()
    {
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        // Interface drawing waits in raylib's batch until flushed; without this the picture misses it.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var pixelCount = image.Width * image.Height;
            var source = new ReadOnlySpan<byte>(image.Data, pixelCount * 4);
            var rgb = new byte[pixelCount * 3];
            for (int from = 0, to = 0; to < rgb.Length; from += 4, to += 3)
            {
                rgb[to] = source[from];
                rgb[to + 1] = source[from + 1];
                rgb[to + 2] = source[from + 2];
            }
            return new PixelImage(image.Width, image.Height, 3, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
