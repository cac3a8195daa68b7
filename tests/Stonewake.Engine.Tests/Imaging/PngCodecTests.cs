/*
 * Tests PngCodec by round trip, against files it did not write itself, and with damaged input.
 * Decode takes bytes and LoadFile takes a path; both return null and write to the log when they
 * fail, so callers must check for null rather than catch an exception. Grey files come out as 3 or
 * 4 channels, depending on whether they carry alpha. StbImageWriteSharp supplies the grey PNG
 * files and the BMP.
 */
using StbImageWriteSharp;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Tests.Storage;

namespace Stonewake.Engine.Tests.Imaging;

public sealed class PngCodecTests
{
    // A 2x2 RGB PNG made by hand: red, green on the top row; blue, white below.
    private const string HandMadePng =
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAEklEQVR4nGP4z8DAAMIM/4EAAB/uBfsL2WiLAAAAAElFTkSuQmCC";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty and an
    /// assertion on it sees only that case's lines.
    /// </summary>
    private readonly GameLog _log = new();

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void EncodeThenDecodeKeepsEveryPixel(int channels)
    {
        // Odd sizes catch row-stride mistakes; alpha 0 with colour catches premultiplying.
        var image = new PixelImage(7, 5, channels);
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(1234);
        random.NextBytes(image.Pixels);
        image.SetPixel(0, 0, new PixelColor(200, 100, 50, 0));

        var decoded = PngCodec.Decode(PngCodec.Encode(image), _log);

        Assert.NotNull(decoded);
        Assert.Equal((7, 5, channels), (decoded.Width, decoded.Height, decoded.Channels));
        Assert.Equal(image.Pixels, decoded.Pixels);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TheFirstRowOfTheFileIsTheTopRow()
    {
        var decoded = PngCodec.Decode(Convert.FromBase64String(HandMadePng), _log);

        Assert.NotNull(decoded);
        Assert.Equal(3, decoded.Channels);
        Assert.Equal(new PixelColor(255, 0, 0), decoded.GetPixel(0, 0));
        Assert.Equal(new PixelColor(0, 255, 0), decoded.GetPixel(1, 0));
        Assert.Equal(new PixelColor(0, 0, 255), decoded.GetPixel(0, 1));
        Assert.Equal(new PixelColor(255, 255, 255), decoded.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(ColorComponents.Grey, 3)]
    [InlineData(ColorComponents.GreyAlpha, 4)]
    public void GreyFilesDecodeAsColour(ColorComponents greyKind, int expectedChannels)
    {
        // Grey has one byte per pixel; with alpha the bytes go in pairs, so 90, 20 is grey 90 with
        // alpha 20 and must decode to (90, 90, 90, 20).
        var grey = greyKind == ColorComponents.Grey ? new byte[] { 0, 90, 255 } : [0, 10, 90, 20, 255, 30];
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(grey, 3, 1, greyKind, stream);

        var decoded = PngCodec.Decode(stream.ToArray(), _log);

        Assert.NotNull(decoded);
        Assert.Equal(expectedChannels, decoded.Channels);
        Assert.Equal(new PixelColor(0, 0, 0, expectedChannels == 4 ? (byte)10 : (byte)255), decoded.GetPixel(0, 0));
        Assert.Equal(new PixelColor(90, 90, 90, expectedChannels == 4 ? (byte)20 : (byte)255), decoded.GetPixel(1, 0));
        Assert.Equal(new PixelColor(255, 255, 255, expectedChannels == 4 ? (byte)30 : (byte)255), decoded.GetPixel(2, 0));
    }

    public static TheoryData<string, byte[]> BadData()
    {
        var good = PngCodec.Encode(PixelImage.Solid(16, 16, new PixelColor(9, 8, 7)));
        var flipped = (byte[])good.Clone();
        // The first 33 bytes are the 8-byte signature and the 25-byte header chunk, and the last
        // 12 are the end chunk. Leaving both intact means the file still opens like a PNG and
        // fails only further in. XOR with a non-zero value changes every byte it touches.
        for (var i = 33; i < flipped.Length - 12; i++)
        {
            flipped[i] ^= 0x5A;
        }
        using var bmp = new MemoryStream();
        // 2 x 2 pixels of 3 bytes make the 12 bytes. The result is a sound image in another
        // format, which the codec must still refuse.
        new ImageWriter().WriteBmp(new byte[12], 2, 2, ColorComponents.RedGreenBlue, bmp);
        return new()
        {
            { "empty", [] },
            { "garbage", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12] },
            { "signature only", good[..8] },
            { "header only", good[..33] },
            { "cut in the middle", good[..(good.Length / 2)] },
            { "scrambled pixel data", flipped },
            { "a valid BMP", bmp.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BadData))]
    public void BadDataDecodesToNullWithALogLine(string badness, byte[] data)
    {
        var decoded = PngCodec.Decode(data, _log);

        Assert.Null(decoded);
        // The case name serves as the failure message, since the byte array alone would not tell
        // which kind of damage got through.
        Assert.True(_log.Contains("PNG"), badness);
    }

    [Fact]
    public void LoadFileReadsAPhotoAndReportsAMissingOne()
    {
        using var temp = new TempFolder();
        var path = temp.Combine("photo.png");
        var image = PixelImage.Solid(4, 3, new PixelColor(1, 2, 3, 4));
        File.WriteAllBytes(path, PngCodec.Encode(image));

        var loaded = PngCodec.LoadFile(path, _log);
        var missing = PngCodec.LoadFile(temp.Combine("none.png"), _log);

        Assert.NotNull(loaded);
        Assert.Equal(image.Pixels, loaded.Pixels);
        Assert.Null(missing);
        Assert.True(_log.Contains("none.png"));
    }

    [Fact]
    public void LoadFileNamesTheDamagedFile()
    {
        using var temp = new TempFolder();
        var path = temp.Combine("broken.png");
        // A correct 8-byte signature followed by two stray bytes: the file is recognisable as PNG
        // but ends inside the header chunk.
        File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0]);

        Assert.Null(PngCodec.LoadFile(path, _log));
        // Decode is given only bytes and cannot know the name, so LoadFile has to bring the path
        // into the log.
        Assert.True(_log.Contains("broken.png"));
    }
}
