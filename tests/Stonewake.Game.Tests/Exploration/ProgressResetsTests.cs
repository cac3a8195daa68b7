/*
 * Runs the first-start and new-game resets on a PreferenceStore in a temporary folder and compares
 * what the store holds afterwards. Most checks go through Of, which lists the stored entries, so a
 * leftover key fails a test just as a wrong value does. The first start acts only while
 * HasStartedTheGameBefore reads 0, whereas a new game keeps the settings and rebuilds the progress
 * keys around them.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;
using static Stonewake.Game.Tests.Support.StoredValues;

namespace Stonewake.Game.Tests.Exploration;

public sealed class ProgressResetsTests : IDisposable
{
    /// <summary>
    /// Entries are compared in sequence, so they must stay in ordinal key order: SFXOn comes before
    /// ScrollSpeed because a capital F sorts before a small c. A new default has to be inserted at
    /// its sorted place.
    /// </summary>
    private static readonly string[] FirstStartValues =
    [
        Int("Ambient", 1),
        Int("HasStartedTheGameBefore", 1),
        Int("InvertX", -1),
        Int("InvertY", -1),
        Int("Music", 1),
        Int("SFXOn", 1),
        Int("ScrollSpeed", 5),
        Int("Tutorial", 1),
    ];

    private readonly TempFolder _folder = new();
    private readonly PreferenceStore _store;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own folder and an empty store.
    /// </summary>
    public ProgressResetsTests()
    {
        _store = new PreferenceStore(_folder.Combine("prefs.json"), new GameLog());
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_start_writes_exactly_the_default_settings()
    {
        var ran = ProgressResets.RunFirstStartInitialisation(_store);

        Assert.True(ran);
        Assert.Equal(FirstStartValues, Of(_store));
    }

    [Fact]
    public void The_first_start_clears_whatever_a_store_that_never_started_the_game_holds()
    {
        // A stored 0 counts as never started, just like a missing key.
        _store.SetInt("HasStartedTheGameBefore", 0);
        _store.SetInt("PuzzleID_4", 1);
        _store.SetString("localization", "Swedish");
        _store.SetFloat("TimePlayed", 12f);

        ProgressResets.RunFirstStartInitialisation(_store);

        // Comparing the full list shows that the puzzle, the language and the play time are gone,
        // not only that the defaults were added.
        Assert.Equal(FirstStartValues, Of(_store));
    }

    /// <summary>
    /// Any value other than 0 blocks the first start, not just the 1 it writes itself.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void The_first_start_leaves_a_store_alone_once_the_game_has_started(int startedBefore)
    {
        _store.SetInt("HasStartedTheGameBefore", startedBefore);
        // Differs from the first-start value of 1, so a reset that ran anyway would be noticed.
        _store.SetInt("Music", 0);
        _store.SetInt("PuzzleID_4", 1);
        _store.SetString("localization", "Swedish");
        var before = Of(_store);

        var ran = ProgressResets.RunFirstStartInitialisation(_store);

        Assert.False(ran);
        Assert.Equal(before, Of(_store));
    }

    [Fact]
    public void A_new_game_keeps_the_six_settings_and_forgets_everything_else()
    {
        // InvertX, Music, SFXOn and ScrollSpeed hold values other than the first-start ones, so
        // falling back to defaults would show in the result.
        _store.SetInt("InvertX", 1);
        _store.SetInt("InvertY", -1);
        _store.SetInt("Music", 0);
        _store.SetInt("Ambient", 1);
        _store.SetInt("SFXOn", 0);
        _store.SetInt("ScrollSpeed", 8);
        // The language is not among the six kept settings and must be absent afterwards.
        _store.SetString("localization", "Swedish");
        _store.SetInt("HintsAvailable", 3);
        _store.SetFloat("HintTimer", 41.5f);
        _store.SetFloat("TimePlayed", 3600f);
        _store.SetInt("PuzzleID_12", 1);
        _store.SetInt("CollectedItem_7", 1);
        _store.SetInt("CheckPoint_2", 1);
        _store.SetInt("JustVisited_Room_3", 1);
        _store.SetString("LastRoomLoaded", "3");
        _store.SetInt("StartingLocation", 4);
        _store.SetString("collectedLetters", "X1110000");
        _store.SetInt("Tutorial_Step3", 0);

        ProgressResets.ResetForNewGame(_store);

        // Some progress keys are rewritten instead of removed: collectedLetters goes from X1110000
        // to X1000000, keeping its first flag set, and Tutorial_Step3 goes from 0 back to 1.
        // HasStartedTheGameBefore appears although this test never set it.
        string[] expected =
        [
            Int("Ambient", 1),
            Int("HasStartedTheGameBefore", 1),
            Int("InvertX", 1),
            Int("InvertY", -1),
            Int("Music", 0),
            Int("SFXOn", 0),
            Int("ScrollSpeed", 8),
            Int("ShowFirstLetter", 1),
            Int("StartedGame", 1),
            Int("Tutorial", 1),
            Int("Tutorial_Step2", 1),
            Int("Tutorial_Step3", 1),
            Int("Tutorial_Step4", 1),
            Int("Tutorial_Step5", 1),
            Text("collectedLetters", "X1000000"),
            Text("collectedNotes", "X00000000000"),
        ];
        Assert.Equal(expected, Of(_store));
    }

    [Fact]
    public void A_new_game_writes_settings_that_were_never_set_as_they_read()
    {
        // The store is empty, so each setting reads as 0 and is written back as 0. The first-start
        // values, such as 5 for ScrollSpeed, are not filled in by this reset.
        ProgressResets.ResetForNewGame(_store);

        var stored = Of(_store);
        Assert.Contains(Int("InvertX", 0), stored);
        Assert.Contains(Int("ScrollSpeed", 0), stored);
        Assert.Contains(Int("Music", 0), stored);
        Assert.Contains(Text("collectedNotes", "X00000000000"), stored);
    }

    [Fact]
    public void A_new_game_after_the_first_start_carries_the_default_settings()
    {
        ProgressResets.RunFirstStartInitialisation(_store);
        _store.SetInt("PuzzleID_1", 1);

        ProgressResets.ResetForNewGame(_store);

        Assert.Equal(0, _store.GetInt("PuzzleID_1"));
        // The -1, 5 and 1 checked here come from the first start; the new game only carries them
        // over.
        Assert.Equal(-1, _store.GetInt("InvertX"));
        Assert.Equal(5, _store.GetInt("ScrollSpeed"));
        Assert.Equal(1, _store.GetInt("SFXOn"));
        Assert.Equal(1, _store.GetInt("StartedGame"));
    }

    [Fact]
    public void Every_setting_of_the_table_is_set_up_by_the_first_start_and_carried_over_by_a_new_game()
    {
        ProgressResets.RunFirstStartInitialisation(_store);
        var firstStart = Of(_store);
        var written = 0;
        foreach (var setting in GameSettings.All)
        {
            // A setting with no FirstStartValue must have no key at all after the first start.
            if (setting.FirstStartValue is { } value)
            {
                Assert.Contains(Int(setting.Key, value), firstStart);
                written++;
            }
            else
            {
                Assert.False(_store.HasKey(setting.Key), $"{setting.Key} should stay absent until the player sets it");
            }
            // A value the first start never writes, so a reset that fell back to the default would show.
            _store.SetInt(setting.Key, (setting.FirstStartValue ?? 50) + 7);
        }

        ProgressResets.ResetForNewGame(_store);

        var stored = Of(_store);
        foreach (var setting in GameSettings.All)
        {
            // A start value of 5 was changed to 12, and a setting without one to 57; both must
            // come through the reset unchanged.
            Assert.Contains(Int(setting.Key, (setting.FirstStartValue ?? 50) + 7), stored);
        }
        // Besides the settings the first start writes only that it ran and that the tutorial is on.
        Assert.Equal(written + 2, firstStart.Count);
    }

    [Fact]
    public void An_added_setting_never_changed_stays_absent_through_a_new_game()
    {
        ProgressResets.RunFirstStartInitialisation(_store);

        ProgressResets.ResetForNewGame(_store);

        foreach (var setting in GameSettings.All)
        {
            // Checks both directions: a setting marked StaysAbsentUntilSet must have no key, and
            // any other must have one.
            Assert.Equal(!setting.StaysAbsentUntilSet, _store.HasKey(setting.Key));
        }
    }
}
