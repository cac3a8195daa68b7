/*
 * Pins down the memory layout and argument checks of PixelImage, whose pixels lie in one byte
 * array, row after row from the top, with 3 or 4 bytes each. The tests write through SetPixel,
 * Solid or FlipVertical and read back through GetPixel or the raw array, so both views have to
 * agree. An image without an alpha channel reads as fully opaque.
 */
using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Tests.Imaging;

public sealed class PixelImageTests
{
    /// <summary>
    /// Each buffer length isolates one fault. Channel counts 2 and 5 come with buffers of the
    /// matching size, 8 and 20, so only the count can be refused. In the last case 65536 * 65536 *
    /// 4 is 2^34, which wraps to 0 in 32 bits and would then match the empty buffer.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4, 0)]
    [InlineData(1, 0, 4, 0)]
    [InlineData(-1, 1, 4, 4)]
    [InlineData(2, 2, 2, 8)]
    [InlineData(2, 2, 5, 20)]
    [InlineData(2, 2, 4, 15)]
    [InlineData(2, 2, 3, 16)]
    [InlineData(65536, 65536, 4, 0)]
    public void InvalidSizesAreRejected(int width, int height, int channels, int bufferLength)
    {
        Assert.ThrowsAny<ArgumentException>(() => new PixelImage(width, height, channels, new byte[bufferLength]));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void PixelsAreRowMajorFromTheTop(int channels)
    {
        var image = new PixelImage(3, 2, channels);

        image.SetPixel(2, 1, new PixelColor(10, 20, 30, 40));

        // One full row of 3 plus 2 pixels is 5 pixels, so the offset is 15 bytes with 3 channels
        // and 20 with 4.
        var offset = (1 * 3 + 2) * channels;
        Assert.Equal([10, 20, 30], image.Pixels[offset..(offset + 3)]);
        Assert.Equal(channels == 4 ? new PixelColor(10, 20, 30, 40) : new PixelColor(10, 20, 30), image.GetPixel(2, 1));
        Assert.Equal(new PixelColor(0, 0, 0, channels == 4 ? (byte)0 : (byte)255), image.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 2)]
    public void PixelsOutsideTheImageAreRejected(int x, int y)
    {
        // Each axis needs its own check: in a flat array (3, 0) is pixel index 3, which is really
        // (0, 1).
        var image = new PixelImage(3, 2, 4);

        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.SetPixel(x, y, default));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void SolidFillsEveryPixel(int channels)
    {
        var color = new PixelColor(1, 2, 3, channels == 4 ? (byte)4 : (byte)255);

        var image = PixelImage.Solid(5, 3, color, channels);

        Assert.Equal(channels, image.Channels);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                Assert.Equal(color, image.GetPixel(x, y));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void FlipVerticalReversesTheRowsInPlace(int height)
    {
        // Red holds the row and green the column, so swapped columns would show too. Height 1 has
        // nothing to swap, and height 5 has a middle row that must stay put.
        var image = new PixelImage(2, height, 3);
        for (var y = 0; y < height; y++)
        {
            image.SetPixel(0, y, new PixelColor((byte)y, 100, 0));
            image.SetPixel(1, y, new PixelColor((byte)y, 200, 0));
        }
        var buffer = image.Pixels;

        image.FlipVertical();

        Assert.Same(buffer, image.Pixels);
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(new PixelColor((byte)(height - 1 - y), 100, 0), image.GetPixel(0, y));
            Assert.Equal(new PixelColor((byte)(height - 1 - y), 200, 0), image.GetPixel(1, y));
        }
    }
}
