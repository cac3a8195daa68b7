using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Rendering;

/// <summary>A rectangle of whole screen pixels, counted from the bottom-left corner as the game counts them.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>This area limited to a screen of the given size; empty when they do not overlap.</summary>
    public ScreenArea ClampTo(int screenWidth, int screenHeight)
    {
        var left = Math.Clamp(X, 0, Math.Max(0, screenWidth));
        var bottom = Math.Clamp(Y, 0, Math.Max(0, screenHeight));
        var right = Math.Clamp(X + Math.Max(0, Width), 0, Math.Max(0, screenWidth));
        var top = Math.Clamp(Y + Math.Max(0, Height), 0, Math.Max(0, screenHeight));
        return new ScreenArea(left, bottom, right - left, top - bottom);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The area cut out of a whole frame (top row first, as a screen reads back), or null when there is no
    /// frame or the area misses it. The part of the area off the screen is left out.
    /// </summary>
    public static PixelImage? Cut(PixelImage? frame, ScreenArea area)
    {
        if (frame is null)
        {
            return null;
        }
        var inside = area.ClampTo(frame.Width, frame.Height);
        if (inside.IsEmpty)
        {
            return null;
        }
        var channels = frame.Channels;
        var pixels = new byte[inside.Width * inside.Height * channels];
        var rowBytes = inside.Width * channels;
        // Row 0 of the frame is the top of the screen; the area's top row is frame.Height - (Y + Height).
        var firstRow = frame.Height - (inside.Y + inside.Height);
        for (var row = 0; row < inside.Height; row++)
        {
            var from = (((firstRow + row) * frame.Width) + inside.X) * channels;
            Array.Copy(frame.Pixels, from, pixels, row * rowBytes, rowBytes);
        }
        return new PixelImage(inside.Width, inside.Height, channels, pixels);
    }
}
