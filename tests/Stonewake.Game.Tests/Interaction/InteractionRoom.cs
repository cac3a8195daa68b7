using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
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

namespace Stonewake.Game.Tests.Interaction;

/// <summary>
/// A headless room for the interaction tests: the camera (with its controller and the shared sound player)
/// stands at eye height at the origin facing +z, an interface panel covers the bottom middle of the
/// screen, and the test furnishes the rest. The same furnishing is built again on every reload, so a
/// reload is the room entered anew with whatever the store holds. Sound effects are on.
/// </summary>
public sealed class InteractionRoom : IDisposable
{
    public const string RoomScene = "Room_Interaction";
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const float FrameTime = 1f / 60f;
    public const float EyeHeight = 1.6f;

    /// <summary>How far ahead of the camera the props stand.</summary>
    public const float PropDepth = 6f;

    public const string BossName = "Boss";

    /// <summary>The clip every pressable part of <see cref="AddPart"/> plays.</summary>
    public const string PartClip = "press";

    /// <summary>Top of the screen: a ray through it meets nothing.</summary>
    public static readonly Vector2 SkyPoint = new(640f, 700f);

    /// <summary>The middle of the interface panel.</summary>
    public static readonly Vector2 PanelPoint = new(640f, 60f);

    /// <summary>Names of the shared sound player's clips, in clip order.</summary>
    public static readonly string[] ClipNames = ["picked up", "inventory", "placed", "click", "note"];

    private readonly Action<Scene> _furnish;

    public InteractionRoom(Action<Scene> furnish, Action<PreferenceStore>? store = null)
    {
        _furnish = furnish;
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, Build)]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources(), ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight, FrameTime = FrameTime });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        store?.Invoke(Prefs);
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public CameraController_L1 Controller => Get<CameraController_L1>("Camera");

    public LetterScript Letters => Controller.theLetterScript!;

    /// <summary>The boss of the present scene (a reload builds a new one).</summary>
    public BossProbe Boss => Get<BossProbe>(BossName);

    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    /// <summary>Leaves the room and enters it again.</summary>
    public void Reload()
    {
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>The point at prop depth that the camera shows at <paramref name="screenPoint"/>.</summary>
    public Vector3 WorldPointAt(Vector2 screenPoint) =>
        Controller.mainCamera!.ScreenPointToRay(screenPoint).GetPoint(PropDepth);

    /// <summary>What a tap on the named object's place on screen would meet now.</summary>
    public SceneObject? RayHitThrough(string name)
    {
        var ray = Controller.mainCamera!.ScreenPointToRay(Host.ScreenPointOf(name));
        return Host.Runtime.Physics.Raycast(ray, out var hit) ? hit.SceneObject : null;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A tappable box the size of a hand, <paramref name="x"/> to the side at prop depth, drawn unless told otherwise.</summary>
    public static SceneObject Prop(Scene scene, string name, string tag, float x, bool withRenderer = true)
    {
        var prop = scene.CreateObject(name, new Vector3(x, EyeHeight, PropDepth));
        prop.Tag = tag;
        prop.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
        if (withRenderer)
        {
            prop.AddComponent<MeshRenderer>();
        }
        return prop;
    }

    /// <summary>A plain shown object with no collider, such as the extras of a slot.</summary>
    public static SceneObject Decoration(Scene scene, string name, bool active = true)
    {
        var decoration = scene.CreateObject(name, new Vector3(0f, 0.5f, PropDepth));
        decoration.AddComponent<MeshRenderer>();
        decoration.SetActive(active);
        return decoration;
    }

    public static SceneObject AddBoss(Scene scene)
    {
        var boss = scene.CreateObject(BossName);
        boss.AddComponent<BossProbe>();
        return boss;
    }

    /// <summary>Makes <paramref name="prop"/> a pressable part reporting <paramref name="id"/> to <paramref name="boss"/>, with its own press clip.</summary>
    public static InteractableReciever AddPart(SceneObject prop, SceneObject? boss, int id, Action<InteractableReciever>? configure = null)
    {
        var source = prop.AddComponent<AudioSource>();
        var sound = prop.AddComponent<SoundPlayer>(s =>
        {
            s.mySource = source;
            s.myClip = new AudioClip(PartClip, new float[441], 44100);
        });
        return prop.AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = boss;
            r.ID = id;
            r.mySoundPlayer = sound;
            configure?.Invoke(r);
        });
    }

    private void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var panel = scene.CreateObject("Bottom edge panel", canvas);
        panel.AddComponent<UiRect>().Place(Vector2.Zero, PanelPoint, new Vector2(240f, 80f));
        panel.AddComponent<UiImage>();

        var cameraObject = scene.CreateObject("Camera", new Vector3(0f, EyeHeight, 0f));
        cameraObject.Tag = CameraController_L1.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 60f);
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
        });
        var letters = scene.CreateObject("Letter reader").AddComponent<LetterScript>(l => l.cameraScript = controller);
        letters.SceneObject.SetActive(false);
        BareInventory.AddTo(controller, panels: null, letters);
        scene.Runtime.Clock.TargetFrameRate = 60;

        _furnish(scene);
    }
}
