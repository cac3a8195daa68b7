using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

/// <summary>
/// A small headless room for the camera and mover tests. Mover 0 stands just in front of the camera's
/// start (its pose is at the origin, facing +z, with limits ±60° sideways and ±30° up and down); movers 1
/// and on lie on the floor ahead in rows of six, each reachable from every other one, each with a pose
/// 1.6 above and 3 behind its spot, facing +z. Above eye height stand a plain statue, an "Interactable"
/// lever and a "PressedDownInteractable" button; an interface panel sits at the bottom of the screen. The
/// build ends with the room-start steps (frame rate 60, the camera at the pose of "StartingLocation", that
/// mover in the history with its limits, and told it was chosen), and one frame has run.
/// </summary>
public sealed class MoverRoom : IDisposable
{
    public const string RoomScene = "Room_Test";
    public const string NextScene = "Room_Next";

    /// <summary>The "room number" a level loader carries to reach <see cref="NextScene"/>.</summary>
    public const string NextRoom = "Next";

    /// <summary>The "room number" of this room itself.</summary>
    public const string ThisRoom = "Test";
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const float FrameTime = 1f / 60f;
    public const float EyeHeight = 1.6f;
    public const float DoubleClickSeconds = 0.4f;

    public const string CheckPointText = "Checkpoint reached";
    public const string NoteRemark = "A folded note";
    public const string NoteFound = "A new note";
    public const string TutorialTwo = "Walk to the altar";
    public const string TutorialThree = "Look around";
    public const string TutorialFive = "Pinch to step back";

    /// <summary>Top of the screen: a ray through it meets nothing.</summary>
    public static readonly Vector2 SkyPoint = new(640f, 700f);

    /// <summary>The middle of the interface panel at the bottom of the screen, below every mover.</summary>
    public static readonly Vector2 PanelPoint = new(640f, 60f);

    /// <summary>Names of the clips of the shared sound player, in clip order.</summary>
    public static readonly string[] ClipNames = ["picked up", "inventory", "placed", "click", "note"];

    private readonly int _moverCount;
    private readonly Action<int, moverScript>? _configureMover;
    private readonly Action<CameraController_L1>? _configureCamera;

    public MoverRoom(
        int moverCount = 6,
        Action<PreferenceStore>? store = null,
        Action<int, moverScript>? mover = null,
        Action<CameraController_L1>? camera = null)
    {
        _moverCount = moverCount;
        _configureMover = mover;
        _configureCamera = camera;
        var texts = new MemoryTextResources().Add("English", string.Join('\n',
            "Key,Text",
            "key_11," + NoteFound,
            "key_47," + NoteRemark,
            "key_53," + CheckPointText,
            "key_55," + TutorialTwo,
            "key_56," + TutorialThree,
            "key_58," + TutorialFive));
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, BuildRoom), new SceneDefinition(NextScene, BuildNextRoom)]),
            new HeadlessHostOptions { TextResources = texts, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight, FrameTime = FrameTime });
        var prefs = Host.Runtime.Prefs;
        prefs.SetInt(ProgressKeys.InvertX, -1);
        prefs.SetInt(ProgressKeys.InvertY, -1);
        prefs.SetInt(ProgressKeys.ScrollSpeed, 5);
        // Past the opening puzzle, so walks are free unless a test closes the tutorial gate again.
        prefs.SetInt(ProgressKeys.PuzzleID(77), 1);
        store?.Invoke(prefs);
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public CameraController_L1 Controller => Find("Camera").GetComponent<CameraController_L1>()!;

    public MoverParent Parent => Find("Movers").GetComponent<MoverParent>()!;

    public MonologScript Panels => Find("Panels").GetComponent<MonologScript>()!;

    public Transform Camera => Controller.Transform;

    public bool TopShown => Panels.topTextBackground!.ActiveSelf;

    public string TopText => Panels.topText!.Text;

    public bool BottomShown => Panels.bottomTextBackground!.ActiveSelf;

    public string BottomText => Panels.bottomText!.Text;

    public UiImage BlackScreen => Find("Black screen").GetComponent<UiImage>()!;

    public SceneObject LoadingIcon => Find("Loading icon");

    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    public int[] History
    {
        get
        {
            var history = Controller.visistedMovers;
            var ids = new int[history.Count];
            for (var i = 0; i < ids.Length; i++)
            {
                ids[i] = history[i].myID;
            }
            return ids;
        }
    }

    public moverScript Mover(int id) => Parent.movers[id];

    public Transform Pose(int id) => Mover(id).objectThatContainsMyPosAndRot!.Transform;

    public Vector2 ScreenPointOf(string objectName) => Host.ScreenPointOf(objectName);

    public Vector2 ScreenPointOfMover(int id) => Host.ScreenPointOf(MoverName(id));

    public void Tap(int moverId, int holdFrames = 1) => Host.Tap(ScreenPointOfMover(moverId), holdFrames);

    /// <summary>Two taps on the mover; the second release comes <paramref name="gapFrames"/> + 1 frames after the first.</summary>
    public void DoubleTap(int moverId, int gapFrames = 3) => Host.DoubleTap(ScreenPointOfMover(moverId), gapFrames);

    /// <summary>A normal walk, as a double tap starts it, run until the camera has arrived.</summary>
    public void WalkTo(int moverId)
    {
        Controller.forceMoveToThisMover(Mover(moverId), false);
        RunUntilArrived();
    }

    public void RunUntilArrived() =>
        Assert.True(Host.RunUntil(() => !Controller.movingCameraToNewMover, maxFrames: 1200), "the walk never arrived");

    /// <summary>Leaves the room and enters it again, as a restart of the game does.</summary>
    public void Restart()
    {
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    /// <summary>One frame of the mouse alone, with no touches, as a desktop without a touch screen sends it.</summary>
    public void MouseFrame(Vector2 position, bool buttonDown)
    {
        var input = Host.Runtime.Input;
        input.BeginFrame();
        input.SetMouse(position, buttonDown);
        input.SetTouches([]);
        Host.Runtime.RunFrame(FrameTime);
        Host.Runtime.EndFrame();
    }

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public static string MoverName(int id) => "Mover " + id;

    public void Dispose() => Host.Dispose();

    private void BuildRoom(Scene scene)
    {
        var runtime = scene.Runtime;

        var panels = BuildInterface(scene);

        var parentObject = scene.CreateObject("Movers");
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        var movers = new moverScript[_moverCount];
        for (var id = 0; id < _moverCount; id++)
        {
            movers[id] = BuildMover(scene, parent, id);
        }
        parent.movers = movers;

        Prop(scene, "Statue", SceneObject.Untagged, new Vector3(-2.5f, 2.4f, 6f));
        Prop(scene, "Lever", CameraController_L1.InteractableTag, new Vector3(0f, 2.4f, 6f));
        Prop(scene, "Button", CameraController_L1.PressedDownInteractableTag, new Vector3(2.5f, 2.4f, 6f));

        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Tag = CameraController_L1.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 60f);
        var monolog = scene.CreateObject("Panels").AddComponent<MonologScript>(m =>
        {
            m.topTextBackground = panels.Top;
            m.topText = panels.TopText;
            m.bottomTextBackground = panels.Bottom;
            m.bottomText = panels.BottomText;
        });
        var source = cameraObject.AddComponent<AudioSource>();
        var clips = new AudioClip?[ClipNames.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = new AudioClip(ClipNames[i], new float[441], 44100);
        }
        var sounds = cameraObject.AddComponent<SoundPlayer>(s =>
        {
            s.mySource = source;
            s.myClips = clips;
        });
        var controller = cameraObject.AddComponent<CameraController_L1>(c =>
        {
            c.mainCamera = camera;
            c.mySoundPlayer = sounds;
            c.fadeBlackScreen = panels.BlackScreen;
            c.loadingIcon = panels.LoadingIcon;
            c.dragginSpeed = 12f;
            c.rotationSpeed = 120f;
            c.doubleClickDeltaT = DoubleClickSeconds;
        });
        // Found notes go into the notes viewer, the remarks into the panels, as the camera rig wires them.
        var notes = scene.CreateObject("Notes").AddComponent<NotesScript>(n => n.theCameraController = controller);
        BareInventory.AddTo(controller, monolog, notes: notes);
        _configureCamera?.Invoke(controller);

        scene.CreateObject("Tutorial").AddComponent<TutorialScript>();

        // Room start, as the room's controller does it before anything in the room starts.
        runtime.Clock.TargetFrameRate = 60;
        var start = movers[runtime.Prefs.GetInt(ProgressKeys.StartingLocation)];
        var pose = start.objectThatContainsMyPosAndRot!.Transform;
        cameraObject.Transform.Position = pose.Position;
        cameraObject.Transform.Rotation = pose.Rotation;
        controller.saveThisMoverInList(start);
        controller.updateNewClampRotations(start);
        start.justGotClicked();
    }

    private moverScript BuildMover(Scene scene, MoverParent parent, int id)
    {
        var spot = id == 0
            ? new Vector3(0f, 0.1f, 1f)
            : new Vector3((((id - 1) % 6) - 2.5f) * 1.6f, 0.1f, 5f + ((id - 1) / 6 * 2.5f));
        var poseAt = id == 0 ? new Vector3(0f, EyeHeight, 0f) : new Vector3(spot.X, EyeHeight, spot.Z - 3f);
        var pose = scene.CreateObject("Pose " + id, poseAt);
        var moverObject = scene.CreateObject(MoverName(id), spot);
        moverObject.Tag = CameraController_L1.MoverTag;
        var box = moverObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 0.2f, 1.2f));
        var reachable = new bool[_moverCount];
        for (var i = 0; i < reachable.Length; i++)
        {
            reachable[i] = i != id;
        }
        var mover = moverObject.AddComponent<moverScript>(m =>
        {
            m.objectThatContainsMyPosAndRot = pose;
            m.myCollider = box;
            m.moverParent = parent;
            m.myID = id;
            m.activateThese = reachable;
            if (id == 0)
            {
                m.rot_X_Max = 60f;
                m.rot_X_Min = -60f;
                m.rot_Y_Max = 30f;
                m.rot_Y_Min = -30f;
            }
            _configureMover?.Invoke(id, m);
        });
        moverObject.AddComponent<MoverMarker>();
        return mover;
    }

    private static (SceneObject Top, UiText TopText, SceneObject Bottom, UiText BottomText, UiImage BlackScreen, SceneObject LoadingIcon) BuildInterface(Scene scene)
    {
        var canvasObject = scene.CreateObject("Interface");
        canvasObject.AddComponent<Canvas>();

        var panel = scene.CreateObject("Bottom edge panel", canvasObject);
        panel.AddComponent<UiRect>().Place(Vector2.Zero, PanelPoint, new Vector2(240f, 80f));
        panel.AddComponent<UiImage>();

        var top = scene.CreateObject("Top panel", canvasObject);
        top.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 80f));
        var topText = TextIn(scene, top);
        top.SetActive(false);
        var bottom = scene.CreateObject("Bottom panel", canvasObject);
        bottom.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 80f));
        var bottomText = TextIn(scene, bottom);

        var black = scene.CreateObject("Black screen", canvasObject);
        black.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var blackScreen = black.AddComponent<UiImage>(i => i.Color = Color.Black);
        blackScreen.Enabled = false;
        var icon = scene.CreateObject("Loading icon", canvasObject);
        icon.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(64f, 64f));
        icon.AddComponent<UiImage>();
        icon.SetActive(false);
        return (top, topText, bottom, bottomText, blackScreen, icon);
    }

    private static UiText TextIn(Scene scene, SceneObject panel)
    {
        var label = scene.CreateObject("Text", panel);
        label.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        return label.AddComponent<UiText>();
    }

    private static void Prop(Scene scene, string name, string tag, Vector3 position)
    {
        var prop = scene.CreateObject(name, position);
        prop.Tag = tag;
        prop.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
    }

    private static void BuildNextRoom(Scene scene) => scene.CreateObject("Next hall");
}
