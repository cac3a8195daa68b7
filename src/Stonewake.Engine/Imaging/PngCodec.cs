using StbImageSharp;
using StbImageWriteSharp;
using Stonewake.Engine.Diagnostics;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Stonewake.Engine.Imaging;

/// <summary>
/// PNG files for the player's photos. Decoding never throws: a damaged or foreign file gives
/// null and a log line, so a bad photo on disk costs the player one photo, not the game.
/// </summary>
public static class PngCodec
{
    /// <summary>Larger than any screen the game renders to; anything bigger is not one of our photos.</summary>
    public const int MaxSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The image as an RGB or RGBA PNG, matching its channel count.</summary>
    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var components = image.Channels == 4 ? WriteComponents.RedGreenBlueAlpha : WriteComponents.RedGreenBlue;
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, components, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The PNG's pixels: RGB for an opaque file, RGBA for one with alpha (grey files become RGB or
    /// RGBA). Null, with a log line, when the bytes are not a readable PNG.
    /// </summary>
    public static PixelImage? Decode(byte[] data, ILog log) => Decode(data, log, "PNG data");

    /// <summary>The PNG file's pixels; null, with a log line, when it is missing or unreadable.</summary>
    public static PixelImage? LoadFile(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            log.Warn($"Image file '{path}' does not exist.");
            return null;
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read image file '{path}': {e.Message}");
            return null;
        }
        return Decode(data, log, $"Image file '{path}'");
    }

    private static PixelImage? Decode(byte[] data, ILog log, string source)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (data is null || data.Length < Signature.Length || !data.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            log.Warn($"{source} is not a PNG image.");
            return null;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is not { } header)
            {
                log.Warn($"{source} has a damaged PNG header.");
                return null;
            }
            if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
            {
                log.Warn($"{source} claims a size of {header.Width}x{header.Height}; refused.");
                return null;
            }
            var hasAlpha = header.ColorComponents is ReadComponents.GreyAlpha or ReadComponents.RedGreenBlueAlpha;
            var wanted = hasAlpha ? ReadComponents.RedGreenBlueAlpha : ReadComponents.RedGreenBlue;
            var channels = hasAlpha ? 4 : 3;
            var result = ImageResult.FromMemory(data, wanted);
            if (result?.Data is null
                || result.Width != header.Width
                || result.Height != header.Height
                || result.Data.Length != (long)result.Width * result.Height * channels)
            {
                log.Warn($"{source} is a damaged PNG image.");
                return null;
            }
            return new PixelImage(result.Width, result.Height, channels, result.Data);
        }
        catch (Exception e)
        {
            // The decoder reports damage with plain exceptions of several types; any of them means
            // the same to the game: this file cannot be shown.
            log.Warn($"{source} is a damaged PNG image: {e.Message}");
            return null;
        }
    }
}
