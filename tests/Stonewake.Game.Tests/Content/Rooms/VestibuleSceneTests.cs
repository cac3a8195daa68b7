/*
 * Runs the hall in a headless host and checks which language its labels show at the start, after a
 * button press and after a restart. StartHall builds and loads the hall for each test, and
 * AssertEveryLabelIn compares the labels with the shipped table of the expected language.
 */
using Stonewake.Engine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class VestibuleSceneTests
{
    /// <summary>
    /// German stands for a system language the hall has no button for, and must end in English.
    /// </summary>
    [Theory]
    [InlineData("English", "English")]
    [InlineData("Swedish", "Swedish")]
    [InlineData("German", "English")]
    public void The_hall_opens_in_the_system_language_or_English(string systemLanguage, string shown)
    {
        using var host = StartHall(new HeadlessHostOptions { SystemLanguage = systemLanguage });

        AssertEveryLabelIn(host, shown);
        Assert.Equal("start_greeting", host.Runtime.Scenes.FindByName("Greeting")!.GetComponent<UILocalization>()!.Key);
    }

    [Fact]
    public void The_language_buttons_refill_every_label_and_store_the_choice()
    {
        using var host = StartHall(new HeadlessHostOptions());

        host.PressButton("Swedish button");

        AssertEveryLabelIn(host, "Swedish");
        Assert.Equal("Swedish", host.Runtime.Prefs.GetString(ProgressKeys.Localization));

        host.PressButton("English button");

        AssertEveryLabelIn(host, "English");
        Assert.Equal("English", host.Runtime.Prefs.GetString(ProgressKeys.Localization));
    }

    /// <summary>
    /// The first host is disposed before the second opens the same data folder. The second is told
    /// the system speaks English, so Swedish can only come from the stored choice.
    /// </summary>
    [Fact]
    public void The_chosen_language_is_kept_for_the_next_start()
    {
        using var folder = new TempFolder();
        using (var first = StartHall(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            first.PressButton("Swedish button");
        }

        using var second = StartHall(new HeadlessHostOptions { DataFolder = folder.Path, SystemLanguage = "English" });

        AssertEveryLabelIn(second, "Swedish");
    }

    private static HeadlessHost StartHall(HeadlessHostOptions options)
    {
        // The hall before the game's own scenes, so its enter button has the temple to go to.
        var game = GameScenes.CreateList();
        // The hall takes index 0, which moves each of the game's scenes up by one.
        var scenes = new List<SceneDefinition> { new(VestibuleScene.Name, VestibuleScene.Build) };
        for (var i = 0; i < game.Count; i++)
        {
            scenes.Add(game[i]);
        }
        var host = new HeadlessHost(new SceneList(scenes), options);
        host.LoadScene(VestibuleScene.Name);
        // Lets the hall run two frames before a test reads its labels or presses a button.
        host.RunFrames(2);
        return host;
    }

    private static void AssertEveryLabelIn(HeadlessHost host, string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());
        var labels = new List<UILocalization>();
        host.Runtime.Scenes.FindComponents(labels);
        var keys = new List<string>();
        foreach (var label in labels)
        {
            keys.Add(label.Key);
        }
        // The whole sorted key list is compared, so a missing, extra or doubled label fails and
        // the loop below cannot pass on an empty list. A new label in the hall needs its key here,
        // in ordinal order.
        Assert.Equal(["language_english", "language_swedish", "start_enter", "start_greeting"], keys.Order(StringComparer.Ordinal));
        foreach (var label in labels)
        {
            var text = label.SceneObject.GetComponent<UiText>()!;
            // The expected text goes through AsLabel first, as a label may show the table's text
            // altered.
            Assert.Equal(ShippedTables.AsLabel(table[label.Key]), text.Text);
            Assert.NotEqual(Color.Red, text.Color);
        }
    }
}
