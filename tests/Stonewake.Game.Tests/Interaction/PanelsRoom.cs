using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>
/// A started room with the two text panels as plain objects (no builder), a camera controller that
/// knows them and a tutorial script that has to find the camera itself.
/// </summary>
public sealed class PanelsRoom : IDisposable
{
    private PanelsRoom(HeadlessHost host)
    {
        Host = host;
        TopPanel = Find("Top panel");
        BottomPanel = Find("Bottom panel");
        TopText = TopPanel.GetComponent<UiText>()!;
        BottomText = BottomPanel.GetComponent<UiText>()!;
        Panels = Find("Panels").GetComponent<MonologScript>()!;
        Tutorial = Find("Tutorial").GetComponent<TutorialScript>()!;
    }

    public HeadlessHost Host { get; }

    public SceneObject TopPanel { get; }

    public SceneObject BottomPanel { get; }

    public UiText TopText { get; }

    public UiText BottomText { get; }

    public MonologScript Panels { get; }

    public TutorialScript Tutorial { get; }

    public bool TopShown => TopPanel.ActiveSelf;

    public bool BottomShown => BottomPanel.ActiveSelf;

    /// <summary>A room whose text table is <paramref name="rows"/> (key,text lines after the header).</summary>
    public static PanelsRoom WithTexts(string rows, bool topShownInScene = false) =>
        With(new MemoryTextResources().Add("English", "Key,Text\n" + rows), topShownInScene);

    /// <summary>A room that reads the game's own text tables.</summary>
    public static PanelsRoom WithShippedTables(string language = "English") =>
        With(new FolderTextResources(ShippedTables.Folder, ".csv", new Engine.Diagnostics.GameLog()), false, language);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();

    private static PanelsRoom With(ITextResources texts, bool topShownInScene, string language = "English") =>
        new(TestHosts.WithScene(texts, scene => Build(scene, topShownInScene), language));

    private static void Build(Scene scene, bool topShownInScene)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var top = scene.CreateObject("Top panel", canvas);
        var topText = top.AddComponent<UiText>();
        top.SetActive(topShownInScene);
        // The bottom panel is left showing in the scene: the script has to hide it.
        var bottom = scene.CreateObject("Bottom panel", canvas);
        var bottomText = bottom.AddComponent<UiText>();
        var panels = scene.CreateObject("Panels", canvas).AddComponent<MonologScript>(m =>
        {
            m.topTextBackground = top;
            m.topText = topText;
            m.bottomTextBackground = bottom;
            m.bottomText = bottomText;
        });
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        BareInventory.AddTo(camera.AddComponent<CameraController_L1>(), panels);
        scene.CreateObject("Tutorial").AddComponent<TutorialScript>();
    }

    private SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");
}
