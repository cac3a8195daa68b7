using System.Globalization;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Game.Documents;

/// <summary>How the game turns a table text into what is shown.</summary>
public static class GameText
{
    /// <summary>
    /// The text a table line shows: in the tables a hyphen stands for a comma and a dollar sign for a
    /// hyphen, and a doubled brace stands for one brace.
    /// </summary>
    public static string FromTable(string text, string key, ILog log)
    {
        ArgumentNullException.ThrowIfNull(text);
        return FormatWithoutArguments(text.Replace('-', ',').Replace('$', '-'), key, log);
    }

    /// <summary>
    /// Formats a table text with no arguments, so a doubled brace becomes one. The tables hold no
    /// placeholders; a text that still has a single brace is shown as it stands, with one log line.
    /// </summary>
    public static string FormatWithoutArguments(string text, string key, ILog log)
    {
        if (text.AsSpan().IndexOfAny('{', '}') < 0)
        {
            return text;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, []);
        }
        catch (FormatException)
        {
            log.Warn($"The text of key {key} holds a single brace or a placeholder; it is shown as it stands");
            return text;
        }
    }
}
