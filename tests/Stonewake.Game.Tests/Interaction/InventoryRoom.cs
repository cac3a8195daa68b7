using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>
/// A started room with the game's camera rig (copied from its template, as room start does) and the
/// shipped text tables. The camera stands at mover 0, at eye height facing +z. Ahead, left of the middle,
/// is the <see cref="SocketName"/> that waits for <see cref="SocketItem"/>; right of it the
/// <see cref="OtherSocketName"/>, which waits for <see cref="OtherItem"/> and remarks on
/// <see cref="SocketItem"/> while its puzzle is open. Both report to a <see cref="BossProbe"/>. Sound
/// effects are on; the store is prepared before the room loads.
/// </summary>
public sealed class InventoryRoom : IDisposable
{
    public const string RoomScene = "Room_Inventory";
    public const string SocketName = "Socket";
    public const string OtherSocketName = "Other socket";
    public const string BossName = "Boss";
    public const int SocketItem = 5;
    public const int OtherItem = 6;
    public const int SocketPuzzle = 40;
    public const int OtherPuzzle = 41;
    public const int PlacedText = 62;
    public const int RemarkText = 68;

    /// <summary>High in the middle of the screen: the ray meets nothing and no interface is there.</summary>
    public static readonly Vector2 SkyPoint = new(640f, 520f);

    public InventoryRoom(RigPictures pictures, Action<PreferenceStore>? store = null, int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, scene => Build(scene, pictures))]),
            new HeadlessHostOptions
            {
                TextResources = new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog()),
                ScreenWidth = screenWidth,
                ScreenHeight = screenHeight,
            });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        Prefs.SetInt(ProgressKeys.InvertX, -1);
        Prefs.SetInt(ProgressKeys.InvertY, -1);
        Prefs.SetInt(ProgressKeys.ScrollSpeed, 5);
        store?.Invoke(Prefs);
        Host.LoadScene(RoomScene);
        Host.RunFrame();
        Table = ShippedTables.Parse("English", new GameLog());
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public Dictionary<string, string> Table { get; }

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)!.GetComponent<CameraController_L1>()!;

    public InventoryScript_L1 Inventory => (InventoryScript_L1)Camera.theInventoryScript!;

    public MonologScript Panels => Inventory.theMonologScript!;

    public BossProbe Boss => Find(BossName).GetComponent<BossProbe>()!;

    public bool TopShown => Panels.topTextBackground!.ActiveSelf;

    public string TopText => Panels.topText!.Text;

    public bool BottomShown => Panels.bottomTextBackground!.ActiveSelf;

    public string BottomText => Panels.bottomText!.Text;

    public bool PreviewShown => Find(InventoryBuilder.PreviewFrameName).ActiveInHierarchy;

    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    /// <summary>The name of clip <paramref name="index"/> of the camera's shared sound player.</summary>
    public string Clip(int index) => Camera.mySoundPlayer!.myClips[index]!.Name;

    public int CountPlayed(int clip)
    {
        var name = Clip(clip);
        var count = 0;
        foreach (var played in PlayedClips)
        {
            if (played == name)
            {
                count++;
            }
        }
        return count;
    }

    public IndiviudalInventoryButtonScript Slot(int index) => Inventory.allInventoryButtons[index]!;

    public Vector2 SlotPoint(int index) => Slot(index).GetComponent<UiRect>()!.ScreenRect.Center;

    public Vector2 ScreenPointOf(string objectName) => Host.ScreenPointOf(objectName);

    /// <summary>The items the page shows, in button order.</summary>
    public List<int> ShownItems()
    {
        var shown = new List<int>();
        foreach (var button in Inventory.allInventoryButtons)
        {
            if (button!.occupied)
            {
                shown.Add(button.itemID);
            }
        }
        return shown;
    }

    /// <summary>A click on the bag button, then frames until the slide has ended.</summary>
    public void PressBag()
    {
        Host.PressButton(InventoryBuilder.BagButtonName);
        Host.RunFrames(10);
    }

    /// <summary>Presses on the item button in <paramref name="slot"/> and moves the pointer in steps to <paramref name="to"/>, holding it there.</summary>
    public void LiftAndMove(int slot, Vector2 to, int frames = 8)
    {
        var from = SlotPoint(slot);
        Host.PointerDown(from);
        Host.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.RunFrame();
        }
    }

    public void Release()
    {
        Host.PointerUp();
        Host.RunFrame();
    }

    public string Text(string key) => ShippedTables.AsLabel(Table[key]);

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();

    private static void Build(Scene scene, RigPictures pictures)
    {
        var parentObject = scene.CreateObject("Movers");
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        MoverBuilder.BuildAll(scene, parent, [new MoverRow(0, "Standing place", new Vector3(0f, 1.6f, 0f), Vector3.Zero, [], LookLimits.Wide)]);

        var boss = scene.CreateObject(BossName);
        boss.AddComponent<BossProbe>();
        Socket(scene, SocketName, new Vector3(-1.2f, 1.6f, 4f), SocketItem, SocketPuzzle, boss);
        var other = Socket(scene, OtherSocketName, new Vector3(1.2f, 1.6f, 4f), OtherItem, OtherPuzzle, boss);
        other.AddComponent<GotTextForItem>(t =>
        {
            t.keyNr = RemarkText;
            t.itemID = SocketItem;
            t.onlyActiveIfPuzzleIDNotDone = OtherPuzzle;
        });

        var controllerObject = scene.CreateObject("Controller");
        controllerObject.Tag = ControllerScript.ObjectTag;
        var tutorial = controllerObject.AddComponent<TutorialScript>();
        var rig = CameraRigBuilder.BuildTemplate(scene.Runtime, tutorial, pictures);
        controllerObject.AddComponent<ControllerScript>(c =>
        {
            c.roomID_string = "99";
            c.camera = rig;
            c.theMoverParent = parent;
        });
    }

    private static SceneObject Socket(Scene scene, string name, Vector3 position, int item, int puzzle, SceneObject boss)
    {
        var socket = scene.CreateObject(name, position);
        socket.Tag = WaitingForObject.ObjectTag;
        socket.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.6f, 0.6f));
        socket.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = item;
            w.myPuzzleID = puzzle;
            w.bossController = boss;
            w.keyNrForTextAfterCompletion = PlacedText;
        });
        return socket;
    }
}
