/*
 * Starts the program through GameProcess.RunWithoutDisplay and judges it by what it leaves behind:
 * the exit code, the error text and the files on disk. Every run is given a data folder inside the
 * test's TempFolder, and the preference store in it tells whether the game ran: it must exist
 * after a normal run and must be missing after a refusal. Accepted runs are kept short with
 * --frames and must exit with 0, while refused ones must exit with 2.
 */
using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>The real program on a machine without a display, and with arguments it must refuse.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each InlineData row works
    /// with its own TempFolder object and disposes it afterwards.
    /// </summary>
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

    /// <summary>
    /// Attribute arguments must be compile-time constants and the folder is known only at run time,
    /// so the rows write "&lt;temp&gt;" and the test puts the real path into both the arguments and
    /// the expected message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Nowhere" }, "no scene named \"Nowhere\"")]
    [InlineData(new[] { "--frames", "zero" }, "Usage:")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--replay", "<temp>/missing.input" }, "the input script <temp>/missing.input cannot be read: there is no such file")]
    [InlineData(new[] { "--headless", "--replay", "<temp>" }, "cannot be read: it is a folder")]
    [InlineData(new[] { "--headless", "--replay", "<temp>/bad.input" }, "line 3 of the input script <temp>/bad.input is not an input change: \"11 hop 3 4\"")]
    [InlineData(new[] { "--headless", "--record", "<temp>/a-file/run.input" }, "--record <temp>/a-file/run.input cannot be written: its folder")]
    [InlineData(new[] { "--headless", "--record", "<temp>" }, "--record <temp> cannot be written: it is a folder")]
    public void RefusesWhatItCannotDoWithExitCode2BeforeTheGameStarts(string[] args, string message)
    {
        File.WriteAllText(_temp.Combine("bad.input"), "# a recording with one wrong line\n10 down 295 45\n11 hop 3 4\n12 up\n");
        // A plain file where --record needs a folder: <temp>/a-file/run.input has no folder that
        // could hold it.
        File.WriteAllText(_temp.Combine("a-file"), "not a folder");
        var data = _temp.Combine("data");
        args = [.. args.Select(a => a.Replace("<temp>", _temp.Path, StringComparison.Ordinal))];

        var run = GameProcess.RunWithoutDisplay([.. args, "--data-dir", data]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message.Replace("<temp>", _temp.Path, StringComparison.Ordinal), run.Errors);
        // An unhandled .NET exception prints its type name and stack lines starting with "   at ",
        // so these two checks tell a worded refusal from a crash.
        Assert.DoesNotContain("Exception", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.False(File.Exists(Path.Combine(data, PreferenceStore.FileName)), "the game ran although it was refused");
    }

    [Fact]
    public void RecordsTheInputTheHeadlessFramesReceived()
    {
        var recording = _temp.Combine("recordings", "run.input");

        var run = GameProcess.RunWithoutDisplay("--headless", "--record", recording, "--frames", "5", "--data-dir", _temp.Combine("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // No one is at the controls of a headless run, so the script it saves is empty, but it is saved.
        Assert.Equal("", File.ReadAllText(recording));
        // A missing recording would already have failed the test, because File.ReadAllText throws
        // when there is no file.
        Assert.Contains($"Saved 0 input changes to {recording}", run.Errors);
    }
}
