using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// A started room "Room_" + number with the game's camera rig, so the hint stone, its panel, the map and
/// the camera's sounds are the real ones, and the shipped texts (a test may put some texts of its own in
/// front of them). The camera stands at mover 0 looking along +z at a stone block; sound effects are on.
/// A room may hold a <see cref="ForceSolveProbe"/> in place of the ball machine.
/// </summary>
public sealed class HintRoom : IDisposable
{
    public const string BlockName = "Stone block";
    public const string MachineName = "Ball machine";

    /// <summary>High in the middle of the screen, beside the panel: the ray meets nothing and no interface is there.</summary>
    public static readonly Vector2 BesideThePanel = new(120f, 360f);

    public HintRoom(RigPictures pictures, string room = "1", Action<PreferenceStore>? store = null, bool withMachine = false, params string[] ownTexts)
    {
        var shipped = ShippedTables.ReadText("English").Split('\n');
        var own = ownTexts.Select(line => line.Split(',')[0]).ToHashSet(StringComparer.Ordinal);
        var english = string.Join('\n', [shipped[0], .. ownTexts, .. shipped.Skip(1).Where(line => !own.Contains(line.Split(',')[0]))]);
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(LevelLoader.RoomScenePrefix + room, scene => Build(scene, pictures, room, withMachine))]),
            new HeadlessHostOptions
            {
                TextResources = new MemoryTextResources().Add("English", english).Add("Swedish", ShippedTables.ReadText("Swedish")),
            });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        store?.Invoke(Prefs);
        Host.LoadScene(LevelLoader.RoomScenePrefix + room);
        Host.RunFrame();
        Table = LocalizationTable(english);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    /// <summary>The English texts the room runs with.</summary>
    public Dictionary<string, string> Table { get; }

    public HintSystemScript Hints => Host.Runtime.Scenes.FindComponent<HintSystemScript>() ?? throw new InvalidOperationException("the rig has no hint system");

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)!.GetComponent<CameraController_L1>()!;

    public ForceSolveProbe? Machine => Host.Runtime.Scenes.FindComponent<ForceSolveProbe>();

    public bool PanelShown => Find(HintPanelBuilder.PanelName).ActiveSelf;

    public float PanelOpacity => Hints.mainObjectCanvasGroup!.Alpha;

    public string ActiveText => Hints.activeHintText!.Text;

    public string PreviousText => Hints.previousHintText!.Text;

    public string Counter => Hints.activeNrText!.Text;

    public string ButtonLabel => Hints.hintButtonText!.Text;

    public bool ButtonEnabled => Hints.hintButton!.Interactable;

    public bool ForceSolveShown => Find(HintPanelBuilder.ForceSolveButtonName).ActiveSelf;

    public List<string> PlayedClips => ((Stonewake.Engine.Audio.NullAudioBackend)Host.Runtime.Audio).Played;

    public List<LogLine> Complaints => [.. Host.Log.Lines.Where(l => l.Level != LogLevel.Info)];

    /// <summary>Clue text <paramref name="n"/> as the panel shows it.</summary>
    public string Clue(int n) => Shown(Table[HintTexts.ClueKey(n)]);

    /// <summary>Hint text <paramref name="n"/> (the panel's wording) as shown.</summary>
    public string Wording(int n) => Shown(Table[HintTexts.HintKey(n)]);

    /// <summary>A click on the hint stone, then the frames of the fade.</summary>
    public void PressStone()
    {
        Host.PressButton(HintPanelBuilder.StoneButtonName);
        Host.RunFrames(20);
    }

    public void PressHintButton() => Host.PressButton(HintPanelBuilder.HintButtonName);

    public void PressForceSolve() => Host.PressButton(HintPanelBuilder.ForceSolveButtonName);

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();

    private static string Shown(string tableText) =>
        HintText.IsWebAddress(tableText) ? tableText : tableText.Replace('-', ',').Replace('$', '-').Replace('_', '\n');

    private static Dictionary<string, string> LocalizationTable(string text) =>
        Stonewake.Game.Documents.LocalizationTable.Parse(text, new GameLog());

    private static void Build(Scene scene, RigPictures pictures, string room, bool withMachine)
    {
        var parentObject = scene.CreateObject("Movers");
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        MoverBuilder.BuildAll(scene, parent, [new MoverRow(0, "Standing place", new Vector3(0f, 1.6f, 0f), Vector3.Zero, [], LookLimits.Wide)]);
        scene.CreateObject(BlockName, new Vector3(0f, 1.6f, 6f)).AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        if (withMachine)
        {
            scene.CreateObject(MachineName).AddComponent<ForceSolveProbe>();
        }
        var controllerObject = scene.CreateObject("Controller");
        controllerObject.Tag = ControllerScript.ObjectTag;
        var rig = CameraRigBuilder.BuildTemplate(scene.Runtime, tutorial: null, pictures);
        controllerObject.AddComponent<ControllerScript>(c =>
        {
            c.roomID_string = room;
            c.camera = rig;
            c.theMoverParent = parent;
        });
    }
}
