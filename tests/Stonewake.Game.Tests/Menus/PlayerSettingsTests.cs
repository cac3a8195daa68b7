/*
 * Checks the player settings directly against a preference store, with no scene or host. xUnit
 * builds a new instance for each test case, so each gets its own folder and an empty store. Values
 * go in through the setters and are read back through the properties, while the raw store shows
 * which keys were really written. Set and Read map a key to its setter and property, so that one
 * theory can cover them all.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Menus;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly PreferenceStore _store;
    private readonly PlayerSettings _settings;

    public PlayerSettingsTests()
    {
        _store = new PreferenceStore(_folder.Combine("prefs.json"), new GameLog());
        _settings = new PlayerSettings(_store);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Volumes are held between 0 and 100. Text size instead snaps to the nearest of a few sizes:
    /// 120 is 5 away from 115 but 10 away from 130, so it reads back as 115, while 10 and 400 land
    /// on the end sizes 85 and 150.
    /// </summary>
    public static TheoryData<string, int, int> Stored => new()
    {
        // key, value set, value read back (out-of-range values are clamped)
        { ProgressKeys.MusicVolume, 40, 40 },
        { ProgressKeys.MusicVolume, 140, 100 },
        { ProgressKeys.AmbientVolume, 0, 0 },
        { ProgressKeys.AmbientVolume, -5, 0 },
        { ProgressKeys.SFXVolume, 75, 75 },
        { ProgressKeys.TextSize, 130, 130 },
        { ProgressKeys.TextSize, 120, 115 },
        { ProgressKeys.TextSize, 400, 150 },
        { ProgressKeys.TextSize, 10, 85 },
        { ProgressKeys.ReducedMotion, 1, 1 },
    };

    [Fact]
    public void A_store_without_the_added_keys_reads_as_full_volume_normal_text_and_full_motion()
    {
        Assert.Equal((100, 100, 100), (_settings.MusicVolumePercent, _settings.AmbientVolumePercent, _settings.EffectsVolumePercent));
        Assert.Equal(1f, _settings.EffectsVolume);
        Assert.Equal((100, 1f, 1), (_settings.TextSizePercent, _settings.TextScale, _settings.TextSizeStep));
        Assert.False(_settings.ReducedMotion);
        // Reading a default must not write it, so the store is still empty after all the reads
        // above.
        Assert.Empty(StoredValues.Of(_store));
    }

    [Theory]
    [MemberData(nameof(Stored))]
    public void Each_added_setting_is_stored_under_its_own_key_and_read_back_within_its_range(string key, int value, int expected)
    {
        Set(key, value);

        // The stored number equals the one read back, so the limit is applied before writing: 140
        // is stored as 100. A list of one entry also rules out side writes.
        Assert.Equal([StoredValues.Int(key, Read(key, value))], StoredValues.Of(_store));
        Assert.Equal(expected, Read(key, value));
        // The design's own keys keep their meaning: none of them is written.
        Assert.False(_store.HasKey(ProgressKeys.Music) || _store.HasKey(ProgressKeys.SFXOn) || _store.HasKey(ProgressKeys.Ambient));
    }

    [Fact]
    public void A_new_game_keeps_the_added_settings_that_were_stored_and_leaves_the_others_absent()
    {
        // The first-start routine empties the store, so it has to run before any setting is made.
        ProgressResets.RunFirstStartInitialisation(_store);
        _settings.SetMusicVolume(30);
        _settings.SetEffectsVolume(0);
        _settings.SetTextSize(130);
        _settings.SetReducedMotion(true);
        _store.SetInt(ProgressKeys.PuzzleID(4), 1);

        ProgressResets.ResetForNewGame(_store);

        // Effects volume 0 must survive as a real value and not be taken for a missing one, which
        // reads as 100. Ambient was not set, so it reads as 100 while its key stays absent.
        Assert.Equal((30, 100, 0), (_settings.MusicVolumePercent, _settings.AmbientVolumePercent, _settings.EffectsVolumePercent));
        Assert.Equal(130, _settings.TextSizePercent);
        Assert.True(_settings.ReducedMotion);
        Assert.False(_store.HasKey(ProgressKeys.AmbientVolume));
        Assert.False(_store.HasKey(ProgressKeys.PuzzleID(4)));
        Assert.Equal(1, _store.GetInt(ProgressKeys.StartedGame));
    }

    [Fact]
    public void Only_a_real_change_of_text_size_tells_the_texts()
    {
        var told = 0;
        _settings.TextSizeChanged += () => told++;

        // 100 is already the size in force, so nothing is told. 150 is a change and tells once.
        // 149 snaps to 150, which is already set, so the count stays at 1.
        _settings.SetTextSize(100);
        _settings.SetTextSize(150);
        _settings.SetTextSize(149);

        Assert.Equal(1, told);
        Assert.Equal(1.5f, _settings.TextScale);
        // Steps count from the smallest size: normal text is step 1 and 150 is step 4.
        Assert.Equal(4, _settings.TextSizeStep);
    }

    [Fact]
    public void Reduced_motion_reads_as_on_only_for_the_flag_1()
    {
        _settings.SetReducedMotion(true);
        Assert.True(_settings.ReducedMotion);
        // The setter takes a bool and cannot produce a 2, so the value is written straight to the
        // store.
        _store.SetInt(ProgressKeys.ReducedMotion, 2);
        Assert.False(_settings.ReducedMotion);
        _settings.SetReducedMotion(false);
        Assert.Equal(0, _store.GetInt(ProgressKeys.ReducedMotion));
    }

    /// <summary>
    /// Sends the row's number to the setter for its key. A key without a case throws, so a new row
    /// in Stored needs a branch both here and in Read.
    /// </summary>
    private void Set(string key, int value)
    {
        switch (key)
        {
            case ProgressKeys.MusicVolume: _settings.SetMusicVolume(value); break;
            case ProgressKeys.AmbientVolume: _settings.SetAmbientVolume(value); break;
            case ProgressKeys.SFXVolume: _settings.SetEffectsVolume(value); break;
            case ProgressKeys.TextSize: _settings.SetTextSize(value); break;
            case ProgressKeys.ReducedMotion: _settings.SetReducedMotion(value == 1); break;
            default: throw new ArgumentException(key);
        }
    }

    /// <summary>
    /// The value serves only the exception message; the result comes from the settings, with the
    /// motion flag turned back into 1 or 0 to match the rows.
    /// </summary>
    private int Read(string key, int value) => key switch
    {
        ProgressKeys.MusicVolume => _settings.MusicVolumePercent,
        ProgressKeys.AmbientVolume => _settings.AmbientVolumePercent,
        ProgressKeys.SFXVolume => _settings.EffectsVolumePercent,
        ProgressKeys.TextSize => _settings.TextSizePercent,
        ProgressKeys.ReducedMotion => _settings.ReducedMotion ? 1 : 0,
        _ => throw new ArgumentException(key + value),
    };
}
