using Stonewake.Engine.Storage;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The player's settings: the very first start writes each with its value here, and a new game carries each
/// over as the player left it. A setting added here is both set up and kept, with nothing else to change.
/// </summary>
public static class GameSettings
{
    public static readonly Setting[] All =
    [
        new(ProgressKeys.Music, 1),
        new(ProgressKeys.Ambient, 1),
        new(ProgressKeys.SFXOn, 1),
        // −1 is the normal direction; 1 inverts.
        new(ProgressKeys.InvertX, -1),
        new(ProgressKeys.InvertY, -1),
        // The middle of the look-speed slider, 0 to 10.
        new(ProgressKeys.ScrollSpeed, 5),
        // Added beside the switches; absent, each reads as its default (see PlayerSettings).
        new(ProgressKeys.MusicVolume, null),
        new(ProgressKeys.AmbientVolume, null),
        new(ProgressKeys.SFXVolume, null),
        new(ProgressKeys.TextSize, null),
        new(ProgressKeys.ReducedMotion, null),
    ];

    /// <summary>
    /// The setting as stored, or its first-start value while it is absent: a room entered on a store the
    /// main menu never set up (a room opened directly, a store lost and started afresh) still looks around
    /// the normal way rather than not at all.
    /// </summary>
    public static int Read(PreferenceStore prefs, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (prefs.HasKey(key))
        {
            return prefs.GetInt(key);
        }
        foreach (var setting in All)
        {
            if (setting.Key == key)
            {
                return setting.FirstStartValue ?? 0;
            }
        }
        return 0;
    }

    /// <summary>Settings stored as text, absent until the player changes them, kept by a new game like the rest.</summary>
    public static readonly string[] Texts =
    [
        ProgressKeys.KeyBindings,
    ];
}
