using System.Diagnostics;
using Stonewake.Desktop.Hosting;

namespace Stonewake.Bench;

/// <summary>Starts a .NET program of this build as a child ("dotnet X.dll …") and reads its start-up figure.</summary>
public static class ChildProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static double FirstFrameMilliseconds(string assembly, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {assembly}");
        // Drain standard error as it comes, or a chatty child (the sound library) could block on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        foreach (var line in output.Result.Split('\n'))
        {
            if (StartupReport.Read(line.Trim()) is { } ms)
            {
                return ms;
            }
        }
        throw new InvalidOperationException($"{assembly} exited with {process.ExitCode} and printed no start-up figure:\n{output.Result}\n{errors.Result}");
    }

    /// <summary>The dotnet host that runs this bench, so the children start the same way.</summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
