using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// Any room of the game, headless: the game's own scene list and shipped texts, with the store prepared by
/// the test before the room (the Fallen Stair unless named) is entered, and the rig's pictures the run has
/// drawn once. Taps go through the real camera ray; objects are reached by name.
/// </summary>
public sealed class RoomGame : IDisposable
{
    private readonly string _room;

    public RoomGame(Action<PreferenceStore>? store = null, string room = Room1Scene.Name)
        : this(GameScenes.CreateList(), store, room)
    {
    }

    /// <summary>The room in a scene list of the test's own (the plan's full list, say, for what depends on a scene's position).</summary>
    public RoomGame(SceneList scenes, Action<PreferenceStore>? store, string room)
    {
        _room = room;
        Host = SharedRigPictures.LendTo(new HeadlessHost(scenes, new HeadlessHostOptions()));
        store?.Invoke(Prefs);
        Enter();
    }

    /// <summary>Takes over a host that is already running a room, as a game that came there through its menu.</summary>
    public RoomGame(HeadlessHost host)
    {
        Host = host;
        _room = host.Scene.Name;
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)?.GetComponent<CameraController_L1>()
        ?? throw new InvalidOperationException("the room has no camera");

    public MoverParent Parent => Find(Room1Scene.MoverParentName).GetComponent<MoverParent>()!;

    public MonologScript Panels => Camera.TextPanels!;

    public bool TopShown => Panels.topTextBackground!.ActiveSelf;

    public string TopText => Panels.topText!.Text;

    public bool BottomShown => Panels.bottomTextBackground!.ActiveSelf;

    public string BottomText => Panels.bottomText!.Text;

    public int Here => Parent.currentlyHere;

    public string SceneName => Host.Scene.Name;

    public List<LogLine> Complaints
    {
        get
        {
            var lines = new List<LogLine>();
            foreach (var line in Host.Log.Lines)
            {
                if (line.Level != LogLevel.Info)
                {
                    lines.Add(line);
                }
            }
            return lines;
        }
    }

    /// <summary>Loads the room (again) and runs its first frame.</summary>
    public void Enter()
    {
        Host.LoadScene(_room);
        Host.RunFrame();
    }

    /// <summary>Runs frames until <paramref name="scene"/> has replaced the current one, and its first frame.</summary>
    public void ArriveIn(string scene)
    {
        Assert.True(Host.RunUntil(() => SceneName == scene, maxFrames: 600), $"{scene} never opened; still in {SceneName}");
        Host.RunFrame();
    }

    /// <summary>
    /// Drags the view, a little at a time, until <paramref name="world"/> is well inside the screen: sideways
    /// while it is behind, then towards it, until it lies within <paramref name="within"/> of the screen's
    /// size from the middle. A drag to the left turns the view right; screen y counts upwards here. The drags
    /// grip the view at <paramref name="grip"/> (the middle unless given), which must not be on a part, as a
    /// press on a part presses it rather than turning the view.
    /// </summary>
    public void TurnUntilInView(Vector3 world, bool toTheRight, float within = 0.3f, Vector2? grip = null)
    {
        var size = Host.Runtime.Screen.Size;
        var centre = size * 0.5f;
        var from = grip ?? centre;
        for (var drag = 0; drag < 60; drag++)
        {
            var screen = Camera.mainCamera!.WorldToScreenPoint(world, size);
            var offset = new Vector2(screen.X, screen.Y) - centre;
            if (screen.Z > 0f && MathF.Abs(offset.X) < size.X * within && MathF.Abs(offset.Y) < size.Y * within)
            {
                return;
            }
            var step = screen.Z <= 0f
                ? new Vector2(toTheRight ? -60f : 60f, 0f)
                : new Vector2(-MathF.Sign(offset.X) * MathF.Min(60f, MathF.Abs(offset.X)), -MathF.Sign(offset.Y) * MathF.Min(40f, MathF.Abs(offset.Y)));
            Host.Drag(from, from + step, frames: 4);
            Host.RunFrames(10);
        }
        Assert.Fail($"{world} never came into view; the view faces {Camera.Transform.EulerAngles}");
    }

    /// <summary>
    /// A point low on the screen, on the floor below the remarks' panel, to grip the view by where the middle
    /// of the view may show a part (a drum, a cog): a press there would strike or push it instead of turning.
    /// </summary>
    public Vector2 FloorGrip => Host.Runtime.Screen.Size * new Vector2(0.5f, 0.055f);

    public moverScript Mover(int id) => Parent.movers[id];

    /// <summary>The game's scene list has <paramref name="scene"/>: a room still to come is not in it yet.</summary>
    public static bool IsBuilt(string scene)
    {
        var list = GameScenes.CreateList();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Name == scene)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Every mover of the room stands at its own index, holds one reachability entry per mover, lists exactly
    /// its planned ways (each of them both ways) and carries explicit look limits.
    /// </summary>
    public void AssertPlannedWays(int[][] plannedWays)
    {
        Assert.Equal(plannedWays.Length, Parent.movers.Length);
        for (var id = 0; id < plannedWays.Length; id++)
        {
            var mover = Mover(id);
            Assert.Equal(id, mover.myID);
            Assert.Equal(plannedWays.Length, mover.activateThese.Length);
            var listed = new List<int>();
            for (var other = 0; other < mover.activateThese.Length; other++)
            {
                if (mover.activateThese[other])
                {
                    listed.Add(other);
                    Assert.True(Mover(other).activateThese[id], $"mover {id} lists {other}, but not the other way");
                }
            }
            Assert.Equal(plannedWays[id], listed);
            Assert.NotEqual(0f, mover.rot_X_Max);
            Assert.NotEqual(moverScript.NoTurningMarker, mover.rot_X_Max);
        }
    }

    /// <summary>A double tap on the mover's collider, then frames until any walk it started has ended.</summary>
    public void DoubleTapMover(int id)
    {
        Host.DoubleTap(OnScreen(MoverBuilder.MoverName(id)));
        Assert.True(Host.RunUntil(() => !Camera.movingCameraToNewMover, maxFrames: 1200), "the walk never arrived");
    }

    /// <summary>Steps back along the way, as the P key does, until the walk has ended.</summary>
    public void StepBack()
    {
        Host.PressKey(Key.P);
        Assert.True(Host.RunUntil(() => !Camera.movingCameraToNewMover, maxFrames: 1200), "the walk back never arrived");
    }

    public void TapObject(string name) => Host.Tap(OnScreen(name));

    /// <summary>Where <paramref name="name"/> is drawn; a player can only tap what is on the screen.</summary>
    public Vector2 OnScreen(string name)
    {
        var point = Host.ScreenPointOf(name);
        var size = Host.Runtime.Screen.Size;
        var depth = Camera.mainCamera!.WorldToScreenPoint(Find(name).Transform.Position, size).Z;
        Assert.True(depth > 0f && point.X >= 0f && point.Y >= 0f && point.X <= size.X && point.Y <= size.Y, $"{name} is not on the screen but at {point}");
        return point;
    }

    public InventoryScript_L1 Inventory => (InventoryScript_L1)Camera.theInventoryScript!;

    /// <summary>A click on the bag button, then frames until the panel has slid.</summary>
    public void PressBag()
    {
        Host.PressButton(InventoryBuilder.BagButtonName);
        Host.RunFrames(10);
    }

    /// <summary>
    /// Presses on the panel's button that holds <paramref name="item"/>, moves the pointer in steps onto
    /// <paramref name="target"/> as the camera sees it, and lets go there.
    /// </summary>
    public void DragItemOnto(int item, string target) => DragItemTo(item, Host.ScreenPointOf(target));

    /// <summary>Presses on the panel's button that holds <paramref name="item"/>, moves the pointer in steps to <paramref name="to"/> and lets go there.</summary>
    public void DragItemTo(int item, Vector2 to)
    {
        var buttons = Inventory.allInventoryButtons;
        var index = Array.FindIndex(buttons, b => b!.occupied && b.itemID == item);
        Assert.True(index >= 0, $"the page does not show item {item}");
        var from = buttons[index]!.GetComponent<Stonewake.Engine.Ui.UiRect>()!.ScreenRect.Center;
        Host.PointerDown(from);
        Host.RunFrame();
        for (var i = 1; i <= 12; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 12f));
            Host.RunFrame();
        }
        Host.PointerUp();
        Host.RunFrame();
    }

    /// <summary>A tap on a point of the named thing, <paramref name="offset"/> (world axes) from its middle, where it is drawn.</summary>
    public void TapNear(string name, Vector3 offset)
    {
        var screen = Camera.mainCamera!.WorldToScreenPoint(Find(name).Transform.Position + offset, Host.Runtime.Screen.Size);
        Assert.True(screen.Z > 0f, $"{name} is behind the view");
        Host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A remark as the bottom panel shows it: a hyphen of the table is a comma there.</summary>
    public string Text(string key) => Support.ShippedTables.AsLabel(Notice(key));

    /// <summary>A notice as the top panel shows it, the table's text of the game's language unchanged.</summary>
    public string Notice(string key) =>
        Support.ShippedTables.Parse(Stonewake.Game.Documents.LocalizationService.Get(Host.Runtime).Localization, new GameLog())[key];

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();
}
