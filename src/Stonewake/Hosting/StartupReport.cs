using System.Diagnostics;
using System.Globalization;

namespace Stonewake.Desktop.Hosting;

/// <summary>How long the player waited for the first picture, counted from the start of the process.</summary>
public static class StartupReport
{
    public const string Prefix = "first-frame-ms: ";

    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public static void Write(TextWriter output)
    {
        output.WriteLine(Prefix + MillisecondsSinceProcessStart().ToString("F1", CultureInfo.InvariantCulture));
        output.Flush();
    }

    /// <summary>The figure from a line the report wrote, or null when the line is something else.</summary>
    public static double? Read(string? line)
    {
        if (line is null || !line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        return double.TryParse(line.AsSpan(Prefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }
}
