/*
 * Launches real shell scripts as the web page opener and checks what OpenUrl returns, what reached
 * the helper and what was logged. Helper writes a script into the temp folder, Services builds the
 * platform object from its path and the shared log, and the script leaves its arguments in
 * ArgumentsFile, so that file's presence shows a launch took place. xUnit makes a new instance for
 * each test case, so each starts with its own folder and log.
 */
using System.Runtime.Versioning;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Tests.Storage;

namespace Stonewake.Engine.Tests.Platform;

/// <summary>
/// The real launch path with small helper programs standing in for xdg-open: each writes down the
/// arguments it was given, then does what its case asks.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DesktopPlatformServicesTests : IDisposable
{
    /// <summary>
    /// The &amp; and $(...) mean something to a shell, so the address arrives whole only if it is
    /// handed over as plain data.
    /// </summary>
    private const string Address = "https://example.com/help?topic=keys&lang=sv&q=$(touch%20pwned)";

    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();

    public void Dispose() => _temp.Dispose();

    private string ArgumentsFile => _temp.Combine("arguments");

    [Fact]
    public void AWebAddressGoesToTheHelperAsOneArgumentAndNoShellRunsIt()
    {
        var opened = Services(Helper("exit 0")).OpenUrl(Address);

        Assert.True(opened);
        // The script writes its argument count first, so an address split in two would give 2 here
        // instead of 1.
        Assert.Equal(["1", Address], File.ReadAllLines(ArgumentsFile));
        Assert.False(File.Exists(_temp.Combine("pwned")));
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<string, bool, string?> HelperOutcomes => new()
    {
        { "exit 0", true, null },
        // A browser started in front keeps the helper running: the page is showing.
        { "sleep 3", true, null },
        { "exit 3", false, "exited with code 3" },
        { "missing", false, "no helper program found to open web pages" },
        { "not executable", false, "could not be started" },
    };

    [Theory]
    [MemberData(nameof(HelperOutcomes))]
    public void TheCallerLearnsWhetherThePageOpenedAndTheLogSaysWhatFailed(string helper, bool opened, string? logged)
    {
        var program = helper switch
        {
            "missing" => _temp.Combine("no-such-helper"),
            "not executable" => Helper("exit 0", executable: false),
            _ => Helper(helper),
        };

        // "exit 3" can give false only if OpenUrl looks at how the helper ended, not just at
        // whether it started.
        Assert.Equal(opened, Services(program).OpenUrl(Address));

        if (logged is null)
        {
            Assert.Empty(_log.Lines);
            return;
        }
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warn, line.Level);
        Assert.Contains(logged, line.Message);
        Assert.Contains(Address, line.Message);
        // A refused address is logged as a warning too, so this tells a failed launch from a
        // refusal.
        Assert.DoesNotContain("only http and https", line.Message);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///home/player/.ssh/id_rsa")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("")]
    public void AnUnsafeAddressIsRefusedWithALogLineAndNeverLaunched(string address)
    {
        var opened = Services(Helper("exit 0")).OpenUrl(address);

        Assert.False(opened);
        // The helper given here would work, so a missing arguments file means it was not run.
        Assert.False(File.Exists(ArgumentsFile));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warn, line.Level);
        Assert.Contains("only http and https addresses are opened", line.Message);
    }

    [Fact]
    public void QuitIsARequestTheHostReads()
    {
        var services = Services(Helper("exit 0"));
        Assert.False(services.QuitRequested);

        services.Quit();

        // Quit raises a flag and returns; ending the process is left to whoever reads it.
        Assert.True(services.QuitRequested);
        Assert.False(string.IsNullOrWhiteSpace(services.VersionText));
    }

    private DesktopPlatformServices Services(string helper) => new(_log, helper);

    /// <summary>A shell script that records its argument count and arguments, then runs <paramref name="then"/>.</summary>
    private string Helper(string then, bool executable = true)
    {
        var path = _temp.Combine("helper");
        // printf repeats its format for each argument, giving one line apiece. The then part comes
        // last, so its exit status becomes the script's.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{ArgumentsFile}'\n{then}\n");
        // A newly written file has no execute bit, so it must be set here; leaving it out gives a
        // helper that exists but cannot be started.
        File.SetUnixFileMode(path, executable
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return path;
    }
}
