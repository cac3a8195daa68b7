/*
 * Pins down which command lines CommandLineParser.Parse accepts and which it refuses, one argument
 * list per row. A result is expected to carry either options or an error: the accepting test wants
 * a null Error beside the options, the refusing test null Options beside a reason. Each table
 * feeds one test, so a new option needs rows in both.
 */
using Stonewake.Desktop.CommandLine;

namespace Stonewake.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Each row gives the complete options expected, not only those it sets: whatever the
    /// initializer leaves out must keep its default, so an empty argument list equals a plain new
    /// CommandLineOptions. A value may follow as its own argument ("--frames", "40") or after an
    /// equals sign ("--frames=30").
    /// </summary>
    public static TheoryData<string[], CommandLineOptions> GoodArguments => new()
    {
        { [], new CommandLineOptions() },
        { ["--data-dir", "/tmp/player"], new CommandLineOptions { DataDirectory = "/tmp/player" } },
        { ["--data-dir=/tmp/with space"], new CommandLineOptions { DataDirectory = "/tmp/with space" } },
        { ["--scene", "Vestibule", "--frames", "40"], new CommandLineOptions { Scene = "Vestibule", Frames = 40 } },
        { ["--headless", "--frames=30"], new CommandLineOptions { Headless = true, Frames = 30 } },
        { ["--frames", "1", "--screenshot", "out/shot.png"], new CommandLineOptions { Frames = 1, ScreenshotPath = "out/shot.png" } },
        { ["--replay", "bug.input", "--frames", "90"], new CommandLineOptions { ReplayPath = "bug.input", Frames = 90 } },
        { ["--record=play.input"], new CommandLineOptions { RecordPath = "play.input" } },
        // A headless run plays a script and records its input as a window does.
        { ["--headless", "--replay", "bug.input"], new CommandLineOptions { Headless = true, ReplayPath = "bug.input" } },
        { ["--headless", "--record", "play.input"], new CommandLineOptions { Headless = true, RecordPath = "play.input" } },
        { ["--report-startup", "--frames", "1"], new CommandLineOptions { ReportStartup = true, Frames = 1 } },
        { ["--help"], new CommandLineOptions { ShowHelp = true } },
        { ["-h"], new CommandLineOptions { ShowHelp = true } },
        // Asking for help is never refused, even beside options that would clash.
        { ["--headless", "--screenshot", "a.png", "--help"], new CommandLineOptions { Headless = true, ScreenshotPath = "a.png", ShowHelp = true } },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void ReadsGoodArguments(string[] args, CommandLineOptions expected)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Error);
        // Relies on CommandLineOptions comparing by value, since the parser's object and the row's
        // are different instances.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The frames rows mark the edges: 0 and -3 are read as numbers and refused as too small, so a
    /// leading minus does not make -3 an option, while "ten", "1.5" and 99999999999 (beyond a
    /// 32-bit integer) are quoted back. After --data-dir, however, --headless is not swallowed as
    /// the folder: the value counts as missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a number")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-3" }, "at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "'ten'")]
    [InlineData(new[] { "--frames", "1.5" }, "'1.5'")]
    [InlineData(new[] { "--frames", "99999999999" }, "'99999999999'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "" }, "not an empty value")]
    [InlineData(new[] { "--data-dir=" }, "not an empty value")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a file name")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "Vestibule" }, "unexpected argument 'Vestibule'")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--frames", "3", "--frames", "4" }, "--frames is given more than once")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--replay", "a.input", "--record", "b.input" }, "cannot be used with --record")]
    [InlineData(new[] { "--replay" }, "--replay needs a file name")]
    public void RefusesBadArgumentsWithAReason(string[] args, string reason)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        // Only a fragment is matched, case included, so the rest of the message may be reworded
        // freely.
        Assert.Contains(reason, result.Error);
    }
}
