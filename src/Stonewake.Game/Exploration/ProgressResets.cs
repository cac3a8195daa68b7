using Stonewake.Engine.Storage;

namespace Stonewake.Game.Exploration;

/// <summary>The only two places that wipe the store: the very first start and the start of a new game.</summary>
public static class ProgressResets
{
    /// <summary>Letter 1 is held when a new game begins.</summary>
    public const string NewGameLetters = "X1000000";

    public const string NewGameNotes = "X00000000000";

    /// <summary>
    /// On a store that has never seen the game: empties it and writes the default settings. Returns
    /// whether it ran; once the game has started before it changes nothing.
    /// </summary>
    public static bool RunFirstStartInitialisation(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.GetInt(ProgressKeys.HasStartedTheGameBefore) != 0)
        {
            return false;
        }
        store.DeleteAll();
        foreach (var setting in GameSettings.All)
        {
            if (setting.FirstStartValue is { } value)
            {
                store.SetInt(setting.Key, value);
            }
        }
        store.SetInt(ProgressKeys.HasStartedTheGameBefore, 1);
        store.SetInt(ProgressKeys.Tutorial, 1);
        return true;
    }

    /// <summary>
    /// Forgets everything but the settings (the language choice, hints, play time and all progress go) and
    /// sets up the opening of a new game: tutorial pending, letter 1 held. A setting of the first start
    /// never set is carried over as it reads, 0; an added setting the player never changed stays absent.
    /// </summary>
    public static void ResetForNewGame(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var settings = GameSettings.All;
        var kept = new int?[settings.Length];
        for (var i = 0; i < settings.Length; i++)
        {
            var setting = settings[i];
            kept[i] = setting.StaysAbsentUntilSet && !store.HasKey(setting.Key) ? null : store.GetInt(setting.Key);
        }
        var texts = GameSettings.Texts;
        var keptTexts = new string?[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            keptTexts[i] = store.HasKey(texts[i]) ? store.GetString(texts[i]) : null;
        }

        store.DeleteAll();

        store.SetInt(ProgressKeys.Tutorial, 1);
        store.SetInt(ProgressKeys.ShowFirstLetter, 1);
        for (var i = 0; i < settings.Length; i++)
        {
            if (kept[i] is { } value)
            {
                store.SetInt(settings[i].Key, value);
            }
        }
        for (var i = 0; i < texts.Length; i++)
        {
            if (keptTexts[i] is { } text)
            {
                store.SetString(texts[i], text);
            }
        }
        store.SetInt(ProgressKeys.HasStartedTheGameBefore, 1);
        store.SetInt(ProgressKeys.TutorialStep2, 1);
        store.SetInt(ProgressKeys.TutorialStep3, 1);
        store.SetInt(ProgressKeys.TutorialStep4, 1);
        store.SetInt(ProgressKeys.TutorialStep5, 1);
        store.SetInt(ProgressKeys.StartedGame, 1);
        store.SetString(ProgressKeys.CollectedLetters, NewGameLetters);
        store.SetString(ProgressKeys.CollectedNotes, NewGameNotes);
    }
}
