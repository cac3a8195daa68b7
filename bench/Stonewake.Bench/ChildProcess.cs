using System.Diagnostics;
using System.Globalization;

namespace Stonewake.Bench;

/// <summary>
/// Starts a .NET program of this build as a child ("dotnet X.dll …") and reads the figures it prints as
/// "name: value" lines. Children inherit this process's environment, so both sides of a comparison run
/// with the same rasteriser threads and allocator settings.
/// </summary>
public static class ChildProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>Runs the child to its end and returns its "name: value" figures.</summary>
    public static IReadOnlyDictionary<string, double> Figures(string assembly, IReadOnlyList<string> arguments)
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
            throw new TimeoutException($"{assembly} {string.Join(' ', arguments)} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        var figures = new Dictionary<string, double>();
        foreach (var line in output.Result.Split('\n'))
        {
            var colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon > 0 && double.TryParse(line.AsSpan(colon + 2).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[line[..colon].Trim()] = value;
            }
        }
        if (process.ExitCode != 0 || figures.Count == 0)
        {
            throw new InvalidOperationException($"{assembly} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{output.Result}\n{errors.Result}");
        }
        return figures;
    }

    /// <summary>Prints a figure the way <see cref="Figures"/> reads it.</summary>
    public static void Report(string name, double value) =>
        Console.WriteLine(name + ": " + value.ToString("R", CultureInfo.InvariantCulture));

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
