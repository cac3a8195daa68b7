/*
 * Writes a picture already read from the screen to disk, creating its folder first. Expected file
 * errors are logged and become false, which DesktopHost turns into a failing exit code; other
 * exceptions pass through.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Capture;

/// <summary>Saves a picture of the screen as a PNG file, whole or not at all.</summary>
internal static class ScreenshotFile
{
    public static bool Save(string path, PixelImage? image, ILog log)
    {
        if (image is null)
        {
            log.Error($"No picture of the screen could be read, so {path} was not written.");
            return false;
        }
        try
        {
            // The absolute path gives a bare "shot.png" a folder to create and lets the log name
            // the real place.
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            AtomicFile.WriteAllBytes(fullPath, PngCodec.Encode(image));
            log.Info($"Saved a {image.Width}x{image.Height} picture of the screen to {fullPath}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The screenshot {path} could not be written: {error.Message}");
            return false;
        }
    }
}
