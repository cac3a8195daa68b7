/*
 * Checks how the localization service picks a language, looks up texts and reports changes, using
 * small tables held in memory. Each test makes a host, prepares its stored choice if it needs one,
 * and then calls LocalizationService.Get, which makes the service for that runtime or finds the
 * one already there. Two values must be kept apart throughout: the language whose table is in use,
 * read from Localization, and the choice written to the preferences, which may name a language
 * that has no table.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

public sealed class LocalizationServiceTests
{
    /// <summary>
    /// Swedish lacks only_english on purpose, so a test can tell a missing key from one quietly
    /// filled in from the English table.
    /// </summary>
    private static MemoryTextResources BothTables() => new MemoryTextResources()
        .Add("English", "Key,Text\ndoor,The door\nonly_english,Only here")
        .Add("Swedish", "Key,Text\ndoor,Dörren");

    /// <summary>
    /// The language argument matters only when it is empty, which gives [EMPTY] just as an empty
    /// key does; passing Swedish still reads the English table in use. Keys are case sensitive, so
    /// Door is not found although door is.
    /// </summary>
    [Theory]
    [InlineData("door", "English", "The door")]
    [InlineData("door", "Swedish", "The door")]
    [InlineData("", "English", "[EMPTY]")]
    [InlineData("door", "", "[EMPTY]")]
    [InlineData("missing", "English", "[ERROR KEY missing]")]
    [InlineData("Door", "English", "[ERROR KEY Door]")]
    public void Texts_come_from_the_current_table_whatever_language_is_passed(string key, string localization, string expected)
    {
        using var host = TestHosts.Empty(BothTables());
        var service = LocalizationService.Get(host.Runtime);

        Assert.Equal(expected, service.GetTextByKeyWithLocalize(key, localization));
    }

    /// <summary>
    /// With German stored and Swedish as the system language, the stored choice wins, has no table
    /// and so shows English; Swedish is not tried. The store still says German afterwards.
    /// </summary>
    [Theory]
    [InlineData("", "English", "English", "The door", "English")]
    [InlineData("", "Swedish", "Swedish", "Dörren", "Swedish")]
    [InlineData("", "German", "English", "The door", "German")]
    [InlineData("Swedish", "English", "Swedish", "Dörren", "Swedish")]
    [InlineData("English", "Swedish", "English", "The door", "English")]
    [InlineData("German", "Swedish", "English", "The door", "German")]
    public void The_stored_choice_wins_over_the_system_language_and_a_language_without_a_table_shows_English(
        string stored, string systemLanguage, string expectedCurrent, string expectedDoor, string expectedStored)
    {
        using var host = TestHosts.Empty(BothTables(), systemLanguage);
        // The rows with an empty string leave the key unset, as on a first start. A stored choice
        // has to be in place before Get makes the service.
        if (stored.Length > 0)
        {
            host.Runtime.Prefs.SetString(ProgressKeys.Localization, stored);
        }

        var service = LocalizationService.Get(host.Runtime);

        Assert.Equal(expectedCurrent, service.Localization);
        Assert.Equal(expectedDoor, service.GetTextByKey("door"));
        Assert.Equal(expectedStored, host.Runtime.Prefs.GetString(ProgressKeys.Localization));
    }

    [Fact]
    public void Changing_the_language_loads_its_table_stores_the_choice_and_tells_the_listeners_once()
    {
        using var host = TestHosts.Empty(BothTables());
        var service = LocalizationService.Get(host.Runtime);
        var textsSeen = new List<string>();
        // The listener reads a text while it is being told, so the test fails if the event is
        // raised before the new table is loaded.
        service.OnChangeLocalization += () => textsSeen.Add(service.GetTextByKey("door"));

        service.Localization = "Swedish";

        Assert.Equal(["Dörren"], textsSeen);
        Assert.Equal("Swedish", host.Runtime.Prefs.GetString(ProgressKeys.Localization));
        // A key missing from the Swedish table gives an error text and does not fall back to
        // English.
        Assert.Equal("[ERROR KEY only_english]", service.GetTextByKey("only_english"));

        service.Localization = "Klingon";

        // An unknown language also tells the listeners exactly once, and by then the English table
        // is in use.
        Assert.Equal(["Dörren", "The door"], textsSeen);
        Assert.Equal("English", service.Localization);
        Assert.Equal("Klingon", host.Runtime.Prefs.GetString(ProgressKeys.Localization));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Without_an_English_table_every_text_is_an_error_key_and_one_error_is_logged(string systemLanguage)
    {
        using var host = TestHosts.Empty(new MemoryTextResources(), systemLanguage);

        var service = LocalizationService.Get(host.Runtime);

        Assert.Equal("English", service.Localization);
        Assert.Empty(service.localizationLibrary);
        Assert.Equal("[ERROR KEY door]", service.GetTextByKey("door"));
        // With German as the system language two tables are missing, yet just one error is
        // expected, and it names English, the last resort.
        var error = Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains("English", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_service_is_found_again_rather_than_made_twice()
    {
        using var host = TestHosts.Empty(BothTables());

        var first = LocalizationService.Get(host.Runtime);
        var second = LocalizationService.Get(host.Runtime);

        Assert.Same(first, second);
        // The service's object sits among the lasting roots and not in the current scene.
        Assert.Contains(first.SceneObject, host.Runtime.Scenes.Lasting.Roots);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_language()
    {
        using var first = TestHosts.Empty(BothTables());
        using var second = TestHosts.Empty(BothTables());

        // The language belongs to the runtime: a static field shared between hosts would turn the
        // second game Swedish too.
        LocalizationService.Get(first.Runtime).Localization = "Swedish";

        Assert.Equal("Dörren", LocalizationService.Get(first.Runtime).GetTextByKey("door"));
        Assert.Equal("The door", LocalizationService.Get(second.Runtime).GetTextByKey("door"));
    }
}
