using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Menus;

/// <summary>
/// The words around the numbers of the final screen's play time, in one language: each unit in the plural and
/// the form after a 1 (English keeps its plural there, as the screen has always read; Swedish says "1 timme").
/// </summary>
public sealed record PlaytimeWords(string Heading, string Hours, string Minutes, string Seconds, string Hour, string Minute, string Second)
{
    public const string HeadingKey = "final_playtime";
    public const string HoursKey = "final_hours";
    public const string MinutesKey = "final_minutes";
    public const string SecondsKey = "final_seconds";
    public const string HourKey = "final_hour";
    public const string MinuteKey = "final_minute";
    public const string SecondKey = "final_second";

    /// <summary>The English words, also what a table without one of the words falls back to.</summary>
    public static PlaytimeWords English { get; } = new("Total playtime:", "hours", "minutes", "seconds", "hours", "minutes", "seconds");

    /// <summary>The words of the current language; a word its table lacks is the English one, with a log line.</summary>
    public static PlaytimeWords Of(LocalizationService service, ILog log)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(log);
        return new PlaytimeWords(
            Word(service, HeadingKey, English.Heading, log),
            Word(service, HoursKey, English.Hours, log),
            Word(service, MinutesKey, English.Minutes, log),
            Word(service, SecondsKey, English.Seconds, log),
            Word(service, HourKey, English.Hour, log),
            Word(service, MinuteKey, English.Minute, log),
            Word(service, SecondKey, English.Second, log));
    }

    private static string Word(LocalizationService service, string key, string english, ILog log)
    {
        if (service.localizationLibrary.TryGetValue(key, out var text) && text.Length > 0)
        {
            return GameText.FromTable(text, key, log);
        }
        log.Warn($"The {service.Localization} texts have no {key}; the final screen shows \"{english}\"");
        return english;
    }
}
