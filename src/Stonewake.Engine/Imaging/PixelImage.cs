namespace Stonewake.Engine.Imaging;

/// <summary>
/// An 8-bit RGB or RGBA image in memory, row-major with row 0 at the top, as a PNG stores it.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, int channels, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (channels is not (3 or 4))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "An image has 3 (RGB) or 4 (RGBA) channels.");
        }
        ArgumentNullException.ThrowIfNull(pixels);
        var expected = (long)width * height * channels;
        if (expected > Array.MaxLength)
        {
            throw new ArgumentException($"A {width}x{height} image with {channels} channels does not fit in one buffer.");
        }
        if (pixels.Length != expected)
        {
            throw new ArgumentException(
                $"A {width}x{height} image with {channels} channels needs {expected} bytes, the buffer has {pixels.Length}.",
                nameof(pixels));
        }
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    /// <summary>A black (and, with 4 channels, fully transparent) image.</summary>
    public PixelImage(int width, int height, int channels = 4)
        : this(width, height, channels, new byte[CheckedLength(width, height, channels)])
    {
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>3 for RGB, 4 for RGBA.</summary>
    public int Channels { get; }

    /// <summary>The pixels, row 0 (the top row) first, <see cref="Channels"/> bytes per pixel.</summary>
    public byte[] Pixels { get; }

    public int Stride => Width * Channels;

    public static PixelImage Solid(int width, int height, PixelColor color, int channels = 4)
    {
        var image = new PixelImage(width, height, channels);
        var pixels = image.Pixels.AsSpan();
        for (var i = 0; i < pixels.Length; i += channels)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            if (channels == 4)
            {
                pixels[i + 3] = color.A;
            }
        }
        return image;
    }

    /// <summary>The colour at (x, y); an RGB image reads as opaque.</summary>
    public PixelColor GetPixel(int x, int y)
    {
        var i = OffsetOf(x, y);
        var alpha = Channels == 4 ? Pixels[i + 3] : (byte)255;
        return new PixelColor(Pixels[i], Pixels[i + 1], Pixels[i + 2], alpha);
    }

    /// <summary>Sets the colour at (x, y); an RGB image drops the alpha.</summary>
    public void SetPixel(int x, int y, PixelColor color)
    {
        var i = OffsetOf(x, y);
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        if (Channels == 4)
        {
            Pixels[i + 3] = color.A;
        }
    }

    /// <summary>
    /// Turns the image upside down in place: read-back from the screen arrives bottom row first.
    /// </summary>
    public void FlipVertical()
    {
        var stride = Stride;
        var pixels = Pixels.AsSpan();
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var topRow = pixels.Slice(top * stride, stride);
            var bottomRow = pixels.Slice(bottom * stride, stride);
            for (var i = 0; i < stride; i++)
            {
                (topRow[i], bottomRow[i]) = (bottomRow[i], topRow[i]);
            }
        }
    }

    private int OffsetOf(int x, int y)
    {
        if ((uint)x >= (uint)Width)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, $"The image is {Width} pixels wide.");
        }
        if ((uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(y), y, $"The image is {Height} pixels high.");
        }
        return (y * Width + x) * Channels;
    }

    private static int CheckedLength(int width, int height, int channels)
    {
        // Invalid sizes are reported by the main constructor; only the buffer size is needed here.
        if (width <= 0 || height <= 0 || channels is not (3 or 4))
        {
            return 0;
        }
        var length = (long)width * height * channels;
        if (length > Array.MaxLength)
        {
            throw new ArgumentException($"A {width}x{height} image with {channels} channels does not fit in one buffer.");
        }
        return (int)length;
    }
}
