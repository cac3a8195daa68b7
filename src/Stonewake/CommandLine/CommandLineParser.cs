/*
 * Turns the argument list into a CommandLineOptions record, or stops at the first mistake with one
 * sentence for the player. Parse walks the arguments once, splitting off an inline value, then
 * checking the name, repetition and value in that order before copying the result into the
 * immutable record. Rules that involve two options wait until the loop has ended, so argument
 * order does not matter to them.
 */
using System.Globalization;

namespace Stonewake.Desktop.CommandLine;

/// <summary>
/// Reads the program's arguments. Options take their value as the next argument or after "=";
/// anything unknown, missing or repeated is refused with a sentence the player can act on.
/// </summary>
public static class CommandLineParser
{
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            string name;
            string? inlineValue = null;
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            // Only the first "=" splits, so "--data-dir=a=b" gives the value "a=b". In "--=x" the
            // "=" sits at index 2, leaving no name, so the argument stays whole and is refused as
            // unknown.
            if (argument.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = argument[..equals];
                inlineValue = argument[(equals + 1)..];
            }
            else
            {
                name = argument;
            }
            // Renamed before the repeat check, so "-h --help" counts as the same option given
            // twice.
            if (name is "-h")
            {
                name = "--help";
            }
            if (!IsKnown(name))
            {
                return ParseResult.Failure(name.StartsWith('-')
                    ? $"unknown option '{name}'"
                    : $"unexpected argument '{argument}'");
            }
            if (!seen.Add(name))
            {
                return ParseResult.Failure($"{name} is given more than once");
            }
            if (!TakesValue(name))
            {
                if (inlineValue is not null)
                {
                    return ParseResult.Failure($"{name} takes no value");
                }
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--report-startup" => options with { ReportStartup = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }
            var value = inlineValue;
            if (value is null)
            {
                // A following "--" argument is read as the next option, so "--scene --headless"
                // reports a missing scene name. A value that starts with "--" has to use the "="
                // form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return ParseResult.Failure($"{name} needs {ValueName(name)}");
                }
                value = args[++i];
            }
            // "--scene=" arrives here with an empty string, not null, so it never borrows the next
            // argument.
            if (string.IsNullOrWhiteSpace(value))
            {
                return ParseResult.Failure($"{name} needs {ValueName(name)}, not an empty value");
            }
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                default:
                    // Only --frames reaches this default; another option added to TakesValue needs
                    // its own case above. NumberStyles.None accepts digits alone, so "+5" and "-5"
                    // fail, as does 3000000000, which overflows an int; "0" parses but falls below
                    // 1.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return ParseResult.Failure($"--frames needs a whole number of at least 1, not '{value}'");
                    }
                    options = options with { Frames = frames };
                    break;
            }
        }
        // Help skips the conflict checks below, yet an unknown option beside it has already been
        // refused in the loop.
        if (options.ShowHelp)
        {
            return ParseResult.Success(options);
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return ParseResult.Failure("--screenshot needs a window, so it cannot be used with --headless");
        }
        if (options.ReplayPath is not null && options.RecordPath is not null)
        {
            return ParseResult.Failure("--replay plays recorded input, so it cannot be used with --record");
        }
        return ParseResult.Success(options);
    }

    private static bool IsKnown(string name) => name is "--data-dir" or "--scene" or "--headless" or "--frames"
        or "--screenshot" or "--replay" or "--record" or "--report-startup" or "--help";

    /// <summary>
    /// A known name left out of this list is treated as a flag, and Parse's flag switch takes any
    /// flag it does not name as --help.
    /// </summary>
    private static bool TakesValue(string name) => name is "--data-dir" or "--scene" or "--frames" or "--screenshot"
        or "--replay" or "--record";

    private static string ValueName(string name) => name switch
    {
        "--data-dir" => "a folder",
        "--scene" => "a scene name",
        "--frames" => "a number of frames",
        _ => "a file name",
    };
}
