using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

/// <summary>
/// A small game for the teleport panel with the shipped texts: a plain scene at list position 0, then
/// "Room_1" to "Room_7" at positions 1 to 7, and no Room_8. Every room has twenty-four movers in a row
/// along x (mover i's eye at (i, 1.6, 0)) and a room start with the real camera rig, so the rig's map
/// button and panel are the ones under test.
/// </summary>
public sealed class TeleportRooms : IDisposable
{
    public const int MoverCount = 24;
    public const int LastRoom = 7;

    /// <param name="furnish">Adds to every room what a test needs standing in it (a puzzle whose key the panel reads).</param>
    public TeleportRooms(string room, Action<PreferenceStore>? store = null, Action<Scene>? furnish = null)
    {
        var scenes = new List<SceneDefinition> { new("Before the rooms", static s => s.CreateObject("Nothing here")) };
        for (var number = 1; number <= LastRoom; number++)
        {
            var roomNumber = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            scenes.Add(new SceneDefinition(LevelLoader.RoomScenePrefix + roomNumber, scene =>
            {
                BuildRoom(scene, roomNumber);
                furnish?.Invoke(scene);
            }));
        }
        Host = SharedRigPictures.LendTo(new HeadlessHost(new SceneList(scenes), new HeadlessHostOptions()));
        store?.Invoke(Prefs);
        Host.LoadScene(LevelLoader.RoomScenePrefix + room);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)?.GetComponent<CameraController_L1>()
        ?? throw new InvalidOperationException("the room has no camera");

    public TeleportationScript Teleport => Camera.theTeleportationScript ?? throw new InvalidOperationException("the camera has no teleport panel");

    public SceneObject Panel => Teleport.teleportPanel!;

    public string SceneName => Host.Scene.Name;

    public UiImage Button(int index) => Find(TeleportPanelBuilder.DestinationName(index)).GetComponent<UiImage>()!;

    public UiText Title(int index) => Find(TeleportPanelBuilder.TitlePrefix + index).GetComponent<UiText>()!;

    public bool TopShown => Camera.TextPanels!.topTextBackground!.ActiveSelf;

    public string TopText => Camera.TextPanels!.topText!.Text;

    /// <summary>Opens the panel with a click on the map button; its labels fill themselves in the frame after.</summary>
    public void OpenPanel()
    {
        Host.PressButton(TeleportPanelBuilder.MapButtonName);
        Assert.True(Panel.ActiveSelf, "the map button did not open the panel");
        Host.RunFrame();
    }

    /// <summary>Clicks destination <paramref name="index"/> on the open panel.</summary>
    public void ChooseDestination(int index) => Host.PressButton(TeleportPanelBuilder.DestinationName(index));

    /// <summary>Runs frames until the room has changed or a second has passed.</summary>
    public void RunUntilLoadedOrTimeout(string from) => Host.RunUntil(() => SceneName != from, maxFrames: 60);

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();

    private static void BuildRoom(Scene scene, string roomNumber)
    {
        var parentObject = scene.CreateObject("Movers");
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        var movers = new moverScript[MoverCount];
        for (var id = 0; id < MoverCount; id++)
        {
            var moverObject = scene.CreateObject(MoverBuilder.MoverName(id), new Vector3(id, 0.02f, 0f), parentObject);
            moverObject.Tag = CameraController_L1.MoverTag;
            var pose = scene.CreateObject(MoverBuilder.PosePrefix + id, new Vector3(id, MoverBuilder.EyeHeight, 0f), moverObject);
            var number = id;
            movers[id] = moverObject.AddComponent<moverScript>(m =>
            {
                m.objectThatContainsMyPosAndRot = pose;
                m.moverParent = parent;
                m.myID = number;
                m.activateThese = new bool[MoverCount];
                m.rot_X_Max = 40f;
                m.rot_X_Min = -40f;
                m.rot_Y_Max = 60f;
                m.rot_Y_Min = -60f;
            });
        }
        parent.movers = movers;
        var rig = CameraRigBuilder.BuildTemplate(scene.Runtime, tutorial: null);
        var controllerObject = scene.CreateObject("Controller");
        controllerObject.Tag = ControllerScript.ObjectTag;
        controllerObject.AddComponent<ControllerScript>(c =>
        {
            c.roomID_string = roomNumber;
            c.camera = rig;
            c.theMoverParent = parent;
        });
    }
}
