/*
 * Starts the program through GameProcess.RunWithDisplay and checks the exit code, the error text
 * and the files it leaves: the screenshot, the preference store and any temporary files. The
 * screenshot is judged by statistics over fixed rectangles instead of by comparison with a stored
 * picture, so the helpers at the end reduce a rectangle to a colour count, a mean or a brightest
 * value. The rectangles are in pixels of a 1280x720 picture with row 0 at the top, so a change of
 * layout or size means new numbers.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>The real program in a real window: it starts, draws the start scene, saves a picture and its store, and exits.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void DrawsTheStartSceneAndSavesAPictureOfIt()
    {
        var data = _temp.Combine("data");
        var shot = _temp.Combine("shots", "shot.png");

        var run = GameProcess.RunWithDisplay("--data-dir", data, "--frames", "40", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no picture at {shot}\n{run.Errors}");
        var image = PngCodec.LoadFile(shot, new GameLog());
        Assert.NotNull(image);
        // The size is checked before the rectangles below are read, since their coordinates only
        // make sense at 1280x720.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColors(image, 0, 0, image.Width, image.Height) >= 64, "the picture is blank or nearly one colour");

        // The glowing title across the top of the menu, and the floor of the hall below the middle.
        var banner = Mean(image, 270, 35, 740, 70);
        // This covers columns 440 to 839 and rows 520 to 669, in the lower half of the picture,
        // while the banner covers rows 35 to 104.
        var floor = Mean(image, 440, 520, 400, 150);
        Assert.True(Difference(banner, floor) > 60, $"the banner {banner} does not stand out from the room {floor}");
        // A mean is pulled down by the dark pixels between the letters, so the lettering is looked
        // for through the single brightest pixel.
        Assert.True(Brightest(image, 270, 35, 740, 70) > 180, "the banner shows no light lettering");

        Assert.True(File.Exists(Path.Combine(data, PreferenceStore.FileName)), "the store was not saved on exit");
        // A file that still carries the temporary suffix after the exit would be a write that was
        // never completed, so both the data folder and the screenshot's folder are searched.
        Assert.Empty(Directory.GetFiles(data, "*" + AtomicFile.TempSuffix));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, "*" + AtomicFile.TempSuffix));
    }

    /// <summary>A click on the menu's Swedish button at the bottom left, 295 and 45 pixels from the corner.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplayedClickReachesTheGameInTheWindowAndHeadless(bool headless)
    {
        var data = _temp.Combine("data");
        var script = _temp.Combine("swedish.input");
        File.WriteAllText(script, "# choose Swedish\n20 down 295 45\n22 up\n");
        string[] args = ["--data-dir", data, "--replay", script];

        // Both rows run with a display, so it is --headless that decides the mode. The headless
        // run gets no --frames and must come to an end without it; the window run stops at 60
        // frames, well after the release at frame 22.
        var run = GameProcess.RunWithDisplay(headless ? [.. args, "--headless"] : [.. args, "--frames", "60"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // The choice is read back from disk by a new store once the program has ended, so it must
        // have been saved and not just applied.
        var store = new PreferenceStore(Path.Combine(data, PreferenceStore.FileName), new GameLog());
        Assert.Equal("Swedish", store.GetString("localization"));
    }

    [Theory]
    [InlineData("<temp>/a-file/shot.png", "its folder")]
    [InlineData("<temp>", "it is a folder")]
    public void AnUnwritableScreenshotPathIsRefusedBeforeTheWindowOpens(string path, string reason)
    {
        // The first row uses this plain file as if it were a folder; the second row names the
        // temporary folder itself as the picture.
        File.WriteAllText(_temp.Combine("a-file"), "not a folder");
        var data = _temp.Combine("data");
        path = path.Replace("<temp>", _temp.Path, StringComparison.Ordinal);

        var run = GameProcess.RunWithDisplay("--data-dir", data, "--frames", "40", "--screenshot", path);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"--screenshot {path} cannot be written: {reason}", run.Errors);
        Assert.False(File.Exists(Path.Combine(data, PreferenceStore.FileName)), "the game ran before the path was refused");
    }

    /// <summary>
    /// Looks at every pixel of the rectangle, which must lie inside the image; the right and bottom
    /// edges are exclusive.
    /// </summary>
    private static int DistinctColors(PixelImage image, int x, int y, int width, int height)
    {
        var colors = new HashSet<PixelColor>();
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                colors.Add(image.GetPixel(column, row));
            }
        }
        return colors.Count;
    }

    private static (float R, float G, float B) Mean(PixelImage image, int x, int y, int width, int height)
    {
        // Doubles keep the sums exact: a full 1280x720 picture at 255 a channel adds up to
        // 235,008,000, and a float holds every whole number only up to 16,777,216.
        double r = 0, g = 0, b = 0;
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                var pixel = image.GetPixel(column, row);
                r += pixel.R;
                g += pixel.G;
                b += pixel.B;
            }
        }
        var count = (double)width * height;
        return ((float)(r / count), (float)(g / count), (float)(b / count));
    }

    /// <summary>
    /// Adds up the three channel differences: (200, 150, 100) against (180, 120, 90) gives 20 + 30
    /// + 10 = 60, which just misses the "&gt; 60" asked of the banner.
    /// </summary>
    private static float Difference((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// Brightness is the whole-number average of the three channels: (255, 200, 86) gives 541 / 3 =
    /// 180, which is not above the limit of 180. An empty rectangle gives 0.
    /// </summary>
    internal static int Brightest(PixelImage image, int x, int y, int width, int height)
    {
        var brightest = 0;
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                var pixel = image.GetPixel(column, row);
                brightest = Math.Max(brightest, (pixel.R + pixel.G + pixel.B) / 3);
            }
        }
        return brightest;
    }
}
