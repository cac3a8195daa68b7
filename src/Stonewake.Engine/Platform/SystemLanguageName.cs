namespace Stonewake.Engine.Platform;

/// <summary>
/// The system language's English name from the locale variables (LC_ALL, LC_MESSAGES, LANG, LANGUAGE), as
/// the text tables are named. Locales the list does not know give their two-letter code.
/// </summary>
public static class SystemLanguageName
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["sv"] = "Swedish",
        ["de"] = "German",
        ["fr"] = "French",
        ["es"] = "Spanish",
        ["it"] = "Italian",
        ["nl"] = "Dutch",
        ["da"] = "Danish",
        ["nb"] = "Norwegian",
        ["no"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["fi"] = "Finnish",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["ja"] = "Japanese",
        ["zh"] = "Chinese",
        ["ko"] = "Korean",
    };

    public static string FromEnvironment(Func<string, string?> getEnv)
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"])
        {
            var value = getEnv(variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return FromLocale(value);
            }
        }
        return "English";
    }

    /// <summary>"sv_SE.UTF-8" gives "Swedish"; "C" and "POSIX" give "English".</summary>
    public static string FromLocale(string locale)
    {
        var code = locale.Split(':')[0];
        var end = code.IndexOfAny(['_', '-', '.', '@']);
        if (end >= 0)
        {
            code = code[..end];
        }
        if (code.Length == 0 || code is "C" or "POSIX")
        {
            return "English";
        }
        return Names.TryGetValue(code, out var name) ? name : code.ToLowerInvariant();
    }
}
