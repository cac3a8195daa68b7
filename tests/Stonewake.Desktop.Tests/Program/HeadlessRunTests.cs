using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>The real program on a machine without a display, and with arguments it must refuse.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RunsFramesWithoutAWindowAndSavesTheStore(bool askedForHeadless)
    {
        var data = _temp.Combine("data");
        string[] args = askedForHeadless ? ["--headless", "--data-dir", data, "--frames", "30"] : ["--data-dir", data, "--frames", "30"];

        var run = GameProcess.RunWithoutDisplay(args);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // Unasked, the program says why it runs without a window.
        if (askedForHeadless)
        {
            Assert.DoesNotContain("no display found", run.Errors);
        }
        else
        {
            Assert.Contains("no display found", run.Errors);
        }
        Assert.True(File.Exists(Path.Combine(data, PreferenceStore.FileName)), "the store was not saved on exit");
    }

    [Theory]
    [InlineData(new[] { "--scene", "Nowhere" }, "no scene named \"Nowhere\"")]
    [InlineData(new[] { "--frames", "zero" }, "Usage:")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs a window")]
    public void RefusesWhatItCannotDoWithExitCode2AndNoStackTrace(string[] args, string message)
    {
        var run = GameProcess.RunWithoutDisplay([.. args, "--data-dir", _temp.Combine("data")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.DoesNotContain("Exception", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }
}
