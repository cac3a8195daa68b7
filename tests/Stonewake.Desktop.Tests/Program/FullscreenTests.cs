using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>The window switches to the whole screen and back, and the game lays itself out for the size it gets.</summary>
public sealed class FullscreenTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // the keys pressed (as an input script), the size of the picture taken at the end
    public static TheoryData<string, int, int> Switches => new()
    {
        { "", 1280, 720 },
        { "20 keydown F11\n22 keyup F11\n", 1920, 1080 },
        { "20 keydown F11\n22 keyup F11\n40 keydown F11\n42 keyup F11\n", 1280, 720 },
        { "20 keydown LeftAlt\n22 keydown Enter\n24 keyup Enter\n25 keyup LeftAlt\n", 1920, 1080 },
        // Enter alone is no switch.
        { "22 keydown Enter\n24 keyup Enter\n", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void F11_or_Alt_Enter_switches_between_the_window_and_the_whole_screen(string keys, int width, int height)
    {
        var data = _temp.Combine("data");
        var shot = _temp.Combine("shot.png");
        var script = _temp.Combine("keys.txt");
        File.WriteAllText(script, keys);

        var run = GameProcess.RunOnScreen(1920, 1080, "--data-dir", data, "--scene", "Room_1", "--replay", script, "--frames", "70", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var image = PngCodec.LoadFile(shot, new GameLog());
        Assert.NotNull(image);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The bag button sits in the bottom-right corner at any size: its bright rim is there.
        Assert.True(WindowRunTests.Brightest(image, width - (width / 12), height - (height / 7), width / 12, height / 7) > 150, "no bag button in the bottom-right corner");
    }
}
