using System.Diagnostics;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>
/// Runs the real built program ("dotnet Stonewake.dll", copied beside the tests) as a child process,
/// with a display or without one, and collects what it printed.
/// </summary>
internal static class GameProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public sealed record Outcome(int ExitCode, string Output, string Errors, TimeSpan Elapsed);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Stonewake.dll");

    /// <summary>Runs the program in a window: on this session's display, else on a virtual one.</summary>
    public static Outcome RunWithDisplay(params string[] args)
    {
        if (HasDisplay())
        {
            return Run(DotnetHost(), [ProgramPath, .. args], removeDisplay: false);
        }
        var xvfbRun = FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException(
                "The window test needs a display: set DISPLAY, or install Xvfb (Debian: apt-get install xvfb) so xvfb-run can provide one.");
        return Run(xvfbRun, ["-a", "-s", "-screen 0 1280x720x24", DotnetHost(), ProgramPath, .. args], removeDisplay: false);
    }

    /// <summary>Runs the program in a window on a virtual screen of its own, <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static Outcome RunOnScreen(int width, int height, params string[] args)
    {
        var xvfbRun = FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException(
                "This window test needs a screen of its own size: install Xvfb (Debian: apt-get install xvfb) so xvfb-run can provide one.");
        return Run(xvfbRun, ["-a", "-s", $"-screen 0 {width}x{height}x24", DotnetHost(), ProgramPath, .. args], removeDisplay: false);
    }

    /// <summary>Runs the program as on a machine with no display at all.</summary>
    public static Outcome RunWithoutDisplay(params string[] args) => Run(DotnetHost(), [ProgramPath, .. args], removeDisplay: true);

    private static Outcome Run(string program, IReadOnlyList<string> args, bool removeDisplay)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // Never the player's data: each test passes its own folder, and nothing falls back to the real one.
        start.Environment.Remove("STONEWAKE_DATA_DIR");
        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not exit within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, errors.Result, clock.Elapsed);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The dotnet host running these tests, so the child uses the same runtime.</summary>
    internal static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }
        return FindOnPath("dotnet") ?? "dotnet";
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
