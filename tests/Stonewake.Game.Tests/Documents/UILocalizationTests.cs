/*
 * Runs scenes without a screen and checks what UILocalization labels show for texts held in
 * memory. Each test builds a "Key,Text" table for one or two languages, lets the Label helper put
 * signs into a scene, and reads them back through Find once the host has started that scene. The
 * later tests then change the language on the LocalizationService, the key of a label, or the
 * scene itself, and look at the same labels again. Text and colour are checked together, because a
 * missing text shows both as a message and as red.
 */
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

public sealed class UILocalizationTests
{
    /// <summary>
    /// The helpers give every text component this colour. It differs from red and from plain white,
    /// so a test can tell a colour that was kept or restored from one that was merely reset.
    /// </summary>
    private static readonly Color Designed = new(0.2f, 0.4f, 0.6f, 0.9f);

    /// <summary>
    /// In a cell a hyphen stands for a comma and a dollar sign for a hyphen, since the comma
    /// separates the columns. The hyphens must be turned first: "a-b$c" becomes "a,b$c" and then
    /// "a,b-c", while the other order would end in "a,b,c". The doubled backslash puts a backslash
    /// and an n into the cell, which must come out as a real line break. Doubled braces shrink to
    /// one and a lone brace stays.
    /// </summary>
    [Theory]
    [InlineData("a-b$c", "a,b-c")]
    [InlineData("Mind the gap$ then go- slowly", "Mind the gap- then go, slowly")]
    [InlineData("first\\nsecond", "first\nsecond")]
    [InlineData("{{braced}}", "{braced}")]
    [InlineData("one { brace", "one { brace")]
    [InlineData("plain", "plain")]
    public void A_label_shows_its_text_in_the_games_convention(string cell, string expected)
    {
        var texts = new MemoryTextResources().Add("English", "Key,Text\nk," + cell);
        using var host = TestHosts.WithScene(texts, scene => Label(scene, "Sign", "k", withMesh: true, withRich: true));
        var label = Find(host, "Sign");

        Assert.Equal(expected, label.UiText!.Text);
        Assert.Equal(expected, label.MeshText!.Text);
        Assert.Equal(expected, label.MeshProText!.Text);
        Assert.Equal(Designed, label.UiText.Color);
        Assert.Equal(Designed, label.MeshText.Color);
    }

    /// <summary>
    /// An unknown key is named in the message so that it can be found, while an empty key has its
    /// own message.
    /// </summary>
    [Theory]
    [InlineData("absent", "[ERROR KEY absent]")]
    [InlineData("", "[EMPTY]")]
    public void A_label_without_a_text_shows_the_fault_in_red(string key, string expected)
    {
        var texts = new MemoryTextResources().Add("English", "Key,Text\nk,present");
        using var host = TestHosts.WithScene(texts, scene => Label(scene, "Sign", key, withMesh: true, withRich: true));
        var label = Find(host, "Sign");

        Assert.Equal(expected, label.UiText!.Text);
        Assert.Equal(expected, label.MeshText!.Text);
        Assert.Equal(Color.Red, label.UiText.Color);
        Assert.Equal(Color.Red, label.MeshText.Color);
        // The fault turns the other two components red, but the rich text keeps the colour it was
        // given.
        Assert.Equal(Designed, label.MeshProText!.Color);
    }

    [Fact]
    public void A_label_follows_the_language_and_loses_its_red_once_its_text_exists()
    {
        // Only the Swedish table has "late", so going to Swedish and back takes that sign from a
        // fault to a text and to a fault again, while "door" has a text throughout.
        var texts = new MemoryTextResources()
            .Add("English", "Key,Text\ndoor,The door")
            .Add("Swedish", "Key,Text\ndoor,Dörren\nlate,Sent");
        using var host = TestHosts.WithScene(texts, scene =>
        {
            Label(scene, "Door sign", "door");
            Label(scene, "Late sign", "late");
        });
        var door = Find(host, "Door sign");
        var late = Find(host, "Late sign");
        var service = LocalizationService.Get(host.Runtime);

        // No frame runs between this assignment and the checks, so the labels must be refilled
        // before the setter returns.
        service.Localization = "Swedish";

        Assert.Equal("Dörren", door.UiText!.Text);
        Assert.Equal("Sent", late.UiText!.Text);
        // Leaving the fault must bring back the colour from before it, so the label has to
        // remember that colour while it is red.
        Assert.Equal(Designed, late.UiText.Color);

        service.Localization = "English";

        Assert.Equal("The door", door.UiText.Text);
        Assert.Equal("[ERROR KEY late]", late.UiText.Text);
        Assert.Equal(Color.Red, late.UiText.Color);
    }

    [Fact]
    public void Setting_the_key_of_a_started_label_refills_it()
    {
        var texts = new MemoryTextResources().Add("English", "Key,Text\ndoor,The door\nwall,The wall");
        using var host = TestHosts.WithScene(texts, scene => Label(scene, "Sign", "door"));
        var label = Find(host, "Sign");

        // The setter itself must refill the text, as no frame runs before the check.
        label.Key = "wall";

        Assert.Equal("The wall", label.UiText!.Text);
    }

    [Fact]
    public void The_one_service_outlives_a_scene_and_the_labels_of_the_left_scene_stop_listening()
    {
        var texts = new MemoryTextResources()
            .Add("English", "Key,Text\ndoor,The door")
            .Add("Swedish", "Key,Text\ndoor,Dörren");
        using var host = TestHosts.WithScenes(
            texts,
            scene => Label(scene, "Old sign", "door"),
            scene => Label(scene, "New sign", "door"));
        var oldSign = Find(host, "Old sign");
        var service = LocalizationService.Get(host.Runtime);
        service.Localization = "Swedish";

        host.LoadScene(TestHosts.SecondScene);
        host.RunFrames(2);
        var newSign = Find(host, "New sign");

        // This sign was made after the switch to Swedish, so the service must have carried its
        // language into the new scene.
        Assert.Equal("Dörren", newSign.UiText!.Text);
        var services = new List<LocalizationService>();
        // Inactive objects are searched too, so a second service that was merely switched off
        // would also fail the test.
        host.Runtime.Scenes.FindComponents(services, includeInactive: true);
        Assert.Same(service, Assert.Single(services));

        service.Localization = "English";

        Assert.Equal("The door", newSign.UiText.Text);
        Assert.True(oldSign.IsDestroyed);
        // The old label can still be read after its object is destroyed. Had it kept listening,
        // the switch back to English would have changed it to "The door".
        Assert.Equal("Dörren", oldSign.UiText!.Text);
    }

    private static UILocalization Find(HeadlessHost host, string name) =>
        host.Runtime.Scenes.FindByName(name)?.GetComponent<UILocalization>()
            ?? throw new InvalidOperationException($"no label {name}");

    private static void Label(Scene scene, string name, string key, bool withMesh = false, bool withRich = false)
    {
        var label = scene.CreateObject(name);
        label.AddComponent<UiText>(t => t.Color = Designed);
        if (withMesh)
        {
            label.AddComponent<TextMesh>(m => m.Color = Designed);
        }
        if (withRich)
        {
            scene.CreateObject(UILocalization.RichTextChildName, label).AddComponent<UiText>(t => t.Color = Designed);
        }
        // The label component comes last, so the text components and the rich text child already
        // exist whenever it looks for them.
        label.AddComponent<UILocalization>(l => l.Key = key);
    }
}
