using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// A started headless room for one item-event puzzle, with the game's camera rig (inventory, text panels,
/// shared sound player; copied from its template as room start does) and the shipped texts. The test
/// builds the puzzle; the room adds its movers and its start. The camera stands at mover 0, at eye height
/// at the origin facing +z, so what the test puts ahead of it can be dragged onto. Sound effects are on and
/// the tutorial is over; the store is prepared before the room is first entered, as a saved game has it.
/// </summary>
public sealed class EventRoom : IDisposable
{
    public const string RoomScene = "Room_Events";
    public const string PuzzleObject = "Puzzle";
    public const float FrameTime = 1f / 60f;

    /// <summary>The camera's place when the room has only the one mover.</summary>
    public static readonly MoverRow StandingPlace = new(0, "Standing place", new Vector3(0f, 1.6f, 0f), Vector3.Zero, [], LookLimits.Wide);

    public EventRoom(Action<Scene> build, IReadOnlyList<MoverRow>? movers = null, Action<PreferenceStore>? store = null)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, scene => Build(scene, SharedRigPictures.Pictures, build, movers ?? [StandingPlace]))]),
            new HeadlessHostOptions { TextResources = new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog()), FrameTime = FrameTime });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        Prefs.SetInt(ProgressKeys.PuzzleID(77), 1);
        store?.Invoke(Prefs);
        Table = ShippedTables.Parse("English", new GameLog());
        Enter();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public Dictionary<string, string> Table { get; }

    public List<string> Played => ((NullAudioBackend)Host.Runtime.Audio).Played;

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)!.GetComponent<CameraController_L1>()!;

    public InventoryScript_L1 Inventory => Camera.theInventoryScript!;

    public MonologScript Panels => Inventory.theMonologScript!;

    public bool TopShown => Panels.topTextBackground!.ActiveSelf;

    public string TopText => Panels.topText!.Text;

    public bool BottomShown => Panels.bottomTextBackground!.ActiveSelf;

    public string BottomText => Panels.bottomText!.Text;

    /// <summary>Every line the room logged above plain information.</summary>
    public List<LogLine> Complaints => Host.Log.Complaints();

    public T Puzzle<T>()
        where T : Component => Find(PuzzleObject).GetComponent<T>() ?? throw new InvalidOperationException($"the puzzle is no {typeof(T).Name}");

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public Transform Part(string name) => Find(name).Transform;

    public moverScript Mover(int id) => Find(MoverBuilder.MoverName(id)).GetComponent<moverScript>()!;

    public bool KeySet(int id) => Prefs.GetInt(ProgressKeys.PuzzleID(id)) == 1;

    public bool Holds(int item) => Prefs.GetInt(ProgressKeys.CollectedItem(item)) == 1;

    /// <summary>How a table text reads in a bottom panel (a hyphen there is a comma).</summary>
    public string BottomTextOf(int number) => ShippedTables.AsLabel(Table["key_" + number]);

    public string TopTextOf(int number) => Table["key_" + number];

    /// <summary>As a waiting slot does it: its own key first, then the message to the puzzle.</summary>
    public void SendItem(int slotId)
    {
        Prefs.SetInt(ProgressKeys.PuzzleID(slotId), 1);
        Find(PuzzleObject).SendMessage(GateRoom.ItemMessage, slotId);
    }

    /// <summary>
    /// Puts <paramref name="item"/> in the bag and drops it on <paramref name="target"/> the player's way:
    /// the bag opens, the item's button is pressed and dragged over the object, and let go there. True when
    /// the drop was taken (the item left the bag).
    /// </summary>
    public bool DropItem(int item, string target)
    {
        LiftItem(item, target);
        Host.PointerUp();
        Host.RunFrames(3);
        return !Holds(item);
    }

    /// <summary>Puts <paramref name="item"/> in the bag, opens it and holds the item's button dragged over <paramref name="target"/>, without letting go.</summary>
    public void LiftItem(int item, string target)
    {
        Prefs.SetInt(ProgressKeys.CollectedItem(item), 1);
        // The page is filled when the bag opens, so an item given since shows only after opening it again.
        if (Inventory.inventoryIsOpen)
        {
            PressBag();
        }
        PressBag();
        var button = ButtonOf(item);
        var from = button.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Center;
        var to = Host.ScreenPointOf(target);
        Host.PointerDown(from);
        Host.RunFrame();
        for (var i = 1; i <= 8; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 8f));
            Host.RunFrame();
        }
    }

    /// <summary>Leaves the room and comes back, as walking out and in again does.</summary>
    public void Reload() => Enter();

    public void Dispose() => Host.Dispose();

    private void Enter()
    {
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    private void PressBag()
    {
        Host.PressButton(InventoryBuilder.BagButtonName);
        Host.RunFrames(10);
    }

    private IndiviudalInventoryButtonScript ButtonOf(int item)
    {
        foreach (var button in Inventory.allInventoryButtons)
        {
            if (button is { occupied: true } && button.itemID == item)
            {
                return button;
            }
        }
        throw new InvalidOperationException($"item {item} is not on the bag's first page");
    }

    private static void Build(Scene scene, RigPictures pictures, Action<Scene> build, IReadOnlyList<MoverRow> movers)
    {
        var parentObject = scene.CreateObject(RoomStartBuilder.MoverParentName);
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        MoverBuilder.BuildAll(scene, parent, movers);
        build(scene);
        var controllerObject = scene.CreateObject(RoomStartBuilder.ControllerName);
        controllerObject.Tag = ControllerScript.ObjectTag;
        var rig = CameraRigBuilder.BuildTemplate(scene.Runtime, null, pictures);
        controllerObject.AddComponent<ControllerScript>(c =>
        {
            c.roomID_string = "98";
            c.camera = rig;
            c.theMoverParent = parent;
        });
    }

    /// <summary>A slot the player drops an item on: a box collider ahead of the camera, tagged as waiting unless told otherwise.</summary>
    public static WaitingForObject Slot(Scene scene, string name, Vector3 position, int item, int puzzle, SceneObject? boss, string tag = WaitingForObject.ObjectTag)
    {
        var slot = scene.CreateObject(name, position);
        slot.Tag = tag;
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f));
        slot.AddComponent<MeshRenderer>();
        return slot.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = item;
            w.myPuzzleID = puzzle;
            w.bossController = boss;
            w.tagNameAfterCompletion = SceneObject.Untagged;
        });
    }

    /// <summary>Mover <paramref name="id"/> of the room being built (the room's movers are built before the puzzle).</summary>
    public static moverScript MoverOf(Scene scene, int id) => RoomParts.Find(scene, MoverBuilder.MoverName(id)).GetComponent<moverScript>()!;

    /// <summary>The object that holds the puzzle, made before its parts so slots can name it as their boss.</summary>
    public static SceneObject PuzzleHolder(Scene scene, Vector3 position = default) => scene.CreateObject(PuzzleObject, position);
}
