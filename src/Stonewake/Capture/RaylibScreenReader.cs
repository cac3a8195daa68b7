using Raylib_cs;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Capture;

/// <summary>
/// Reads back what has been drawn so far this frame (the 3D view and the interface) as RGB pixels, top
/// row first. Only meaningful between the frame's drawing and its presentation. A photo reads only the
/// part of the screen from the bottom-left corner up to the viewfinder's far corner, not the whole frame.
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

    public PixelImage? ReadScreenArea(ScreenArea area)
    {
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        var inside = area.ClampTo(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (inside.IsEmpty)
        {
            return null;
        }
        Rlgl.DrawRenderBatchActive();
        // The read starts at the bottom-left corner of the screen and comes back top row first, RGBA.
        var readWidth = inside.X + inside.Width;
        var readHeight = inside.Y + inside.Height;
        var data = Rlgl.ReadScreenPixels(readWidth, readHeight);
        if (data is null)
        {
            return null;
        }
        try
        {
            var source = new ReadOnlySpan<byte>(data, readWidth * readHeight * 4);
            var rgb = new byte[inside.Width * inside.Height * 3];
            for (var row = 0; row < inside.Height; row++)
            {
                var from = ((row * readWidth) + inside.X) * 4;
                var to = row * inside.Width * 3;
                for (var x = 0; x < inside.Width; x++, from += 4, to += 3)
                {
                    rgb[to] = source[from];
                    rgb[to + 1] = source[from + 1];
                    rgb[to + 2] = source[from + 2];
                }
            }
            return new PixelImage(inside.Width, inside.Height, 3, rgb);
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
