using Stonewake.Engine.Core;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// The settings added beside the six switches and the slider of the settings page: how loud the music,
/// the ambience and the effects are, how large the texts are drawn, and whether the game keeps motion
/// to a minimum. Each lives under its own key in the store and reads as its default while absent, so a
/// store from before they existed plays as it always did. One per run; the values are read from the
/// store each time they are asked for, so they are never stale after a reset.
/// </summary>
public sealed class PlayerSettings
{
    public const int FullVolume = 100;
    public const int NormalTextSize = 100;
    public const int SmallestTextSize = 85;
    public const int LargestTextSize = 150;

    private static readonly int[] TextSizeSteps = [85, 100, 115, 130, 150];

    private readonly PreferenceStore _store;

    public PlayerSettings(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    /// <summary>Raised after the text size has changed, for the texts that follow it.</summary>
    public event Action? TextSizeChanged;

    /// <summary>The text sizes the settings page steps through, in per cent of the normal size.</summary>
    public static ReadOnlySpan<int> TextSizes => TextSizeSteps;

    public int MusicVolumePercent => Volume(ProgressKeys.MusicVolume);

    public int AmbientVolumePercent => Volume(ProgressKeys.AmbientVolume);

    public int EffectsVolumePercent => Volume(ProgressKeys.SFXVolume);

    /// <summary>The music's loudness as a factor from 0 to 1.</summary>
    public float MusicVolume => MusicVolumePercent / 100f;

    public float AmbientVolume => AmbientVolumePercent / 100f;

    public float EffectsVolume => EffectsVolumePercent / 100f;

    /// <summary>Text size in per cent of the normal size, from 85 to 150.</summary>
    public int TextSizePercent =>
        _store.HasKey(ProgressKeys.TextSize)
            ? Math.Clamp(_store.GetInt(ProgressKeys.TextSize), SmallestTextSize, LargestTextSize)
            : NormalTextSize;

    /// <summary>The factor every text that follows the setting multiplies its own size by.</summary>
    public float TextScale => TextSizePercent / 100f;

    /// <summary>On: no drifting or swaying views, and movements that end at once.</summary>
    public bool ReducedMotion => _store.GetInt(ProgressKeys.ReducedMotion) == 1;

    /// <summary>The run's settings.</summary>
    public static PlayerSettings Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.Lasting.Service(static scene => new PlayerSettings(scene.Runtime.Prefs));
    }

    public void SetMusicVolume(int percent) => _store.SetInt(ProgressKeys.MusicVolume, Math.Clamp(percent, 0, FullVolume));

    public void SetAmbientVolume(int percent) => _store.SetInt(ProgressKeys.AmbientVolume, Math.Clamp(percent, 0, FullVolume));

    public void SetEffectsVolume(int percent) => _store.SetInt(ProgressKeys.SFXVolume, Math.Clamp(percent, 0, FullVolume));

    /// <summary>Stores the nearest of the <see cref="TextSizes"/> and tells the texts that follow it.</summary>
    public void SetTextSize(int percent)
    {
        var nearest = TextSizeSteps[0];
        foreach (var step in TextSizeSteps)
        {
            if (Math.Abs(step - percent) < Math.Abs(nearest - percent))
            {
                nearest = step;
            }
        }
        var before = TextSizePercent;
        _store.SetInt(ProgressKeys.TextSize, nearest);
        if (nearest != before)
        {
            TextSizeChanged?.Invoke();
        }
    }

    public void SetReducedMotion(bool on) => _store.SetInt(ProgressKeys.ReducedMotion, on ? 1 : 0);

    /// <summary>The step of <see cref="TextSizes"/> the present size is, for a slider that steps through them.</summary>
    public int TextSizeStep
    {
        get
        {
            var size = TextSizePercent;
            var best = 0;
            for (var i = 1; i < TextSizeSteps.Length; i++)
            {
                if (Math.Abs(TextSizeSteps[i] - size) < Math.Abs(TextSizeSteps[best] - size))
                {
                    best = i;
                }
            }
            return best;
        }
    }

    private int Volume(string key) => _store.HasKey(key) ? Math.Clamp(_store.GetInt(key), 0, FullVolume) : FullVolume;
}
