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
        store.SetInt(ProgressKeys.Music, 1);
        store.SetInt(ProgressKeys.Ambient, 1);
        store.SetInt(ProgressKeys.SFXOn, 1);
        store.SetInt(ProgressKeys.InvertX, -1);
        store.SetInt(ProgressKeys.InvertY, -1);
        store.SetInt(ProgressKeys.ScrollSpeed, 5);
        store.SetInt(ProgressKeys.HasStartedTheGameBefore, 1);
        store.SetInt(ProgressKeys.Tutorial, 1);
        return true;
    }

    /// <summary>
    /// Forgets everything but the settings, the six and the added ones (the language choice, hints,
    /// play time and all progress go), and sets up the opening of a new game: tutorial pending, letter 1 held.
    /// </summary>
    public static void ResetForNewGame(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var invertX = store.GetInt(ProgressKeys.InvertX);
        var invertY = store.GetInt(ProgressKeys.InvertY);
        var music = store.GetInt(ProgressKeys.Music);
        var ambient = store.GetInt(ProgressKeys.Ambient);
        var soundEffects = store.GetInt(ProgressKeys.SFXOn);
        var scrollSpeed = store.GetInt(ProgressKeys.ScrollSpeed);
        var added = KeepAddedSettings(store);

        store.DeleteAll();

        store.SetInt(ProgressKeys.Tutorial, 1);
        store.SetInt(ProgressKeys.ShowFirstLetter, 1);
        store.SetInt(ProgressKeys.InvertX, invertX);
        store.SetInt(ProgressKeys.InvertY, invertY);
        store.SetInt(ProgressKeys.Music, music);
        store.SetInt(ProgressKeys.Ambient, ambient);
        store.SetInt(ProgressKeys.SFXOn, soundEffects);
        store.SetInt(ProgressKeys.ScrollSpeed, scrollSpeed);
        store.SetInt(ProgressKeys.HasStartedTheGameBefore, 1);
        store.SetInt(ProgressKeys.TutorialStep2, 1);
        store.SetInt(ProgressKeys.TutorialStep3, 1);
        store.SetInt(ProgressKeys.TutorialStep4, 1);
        store.SetInt(ProgressKeys.TutorialStep5, 1);
        store.SetInt(ProgressKeys.StartedGame, 1);
        store.SetString(ProgressKeys.CollectedLetters, NewGameLetters);
        store.SetString(ProgressKeys.CollectedNotes, NewGameNotes);
        for (var i = 0; i < added.Length; i++)
        {
            if (added[i] is { } value)
            {
                store.SetInt(ProgressKeys.AddedSettings[i], value);
            }
        }
    }

    // An added setting the player never changed stays absent, so it keeps reading as its default.
    private static int?[] KeepAddedSettings(PreferenceStore store)
    {
        var kept = new int?[ProgressKeys.AddedSettings.Length];
        for (var i = 0; i < kept.Length; i++)
        {
            var key = ProgressKeys.AddedSettings[i];
            kept[i] = store.HasKey(key) ? store.GetInt(key) : null;
        }
        return kept;
    }
}
