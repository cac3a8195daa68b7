using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The game's own scenes headless, played in the Waterworks the way a player does: swipes to look round
/// (started high on the screen, where the vault is and nothing answers a touch), double taps on the
/// footprints, taps and drags on the machines, items dragged out of the bar.
/// </summary>
public sealed class WaterworksGame : IDisposable
{
    private static readonly Vector2 Centre = new(640f, 360f);

    public WaterworksGame(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public string SceneName => Host.Scene.Name;

    public CameraScript_L3 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraScript_L3.ObjectTag)?.GetComponent<CameraScript_L3>()
        ?? throw new InvalidOperationException("the room has no free-move camera");

    public MoverParent Parent => Find(Room12Scene.MoverParentName).GetComponent<MoverParent>()!;

    public int Here => Parent.currentlyHere;

    public MonologScript Panels => Camera.theMonologScript!;

    public string BottomText => Panels.bottomText!.Text;

    public List<LogLine> Complaints => Host.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();

    /// <summary>A game whose store the test prepares, opened straight in the Waterworks.</summary>
    public static WaterworksGame Entered(Action<PreferenceStore>? store = null)
    {
        var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions());
        store?.Invoke(host.Runtime.Prefs);
        host.LoadScene(Room12Scene.Name);
        host.RunFrames(30);
        return new WaterworksGame(host);
    }

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the scene has no {name}");

    public int Key(int machine) => Prefs.GetInt(ProgressKeys.ThisGameIsDone(machine));

    /// <summary>Remark <paramref name="key"/> as the bottom panel shows it.</summary>
    public string Text(int key) => Support.ShippedTables.AsLabel(Support.ShippedTables.Parse("English", new GameLog())["key_" + key]);

    /// <summary>
    /// Swipes until <paramref name="world"/> is near the middle of the screen: the look offsets that face it
    /// are worked out (the way round that the viewpoint's limits allow), and the finger swipes towards them,
    /// at most 400 pixels a stroke. A swipe right turns the view left; a swipe up tilts it down.
    /// </summary>
    public void LookAt(Vector3 world)
    {
        var size = Host.Runtime.Screen.Size;
        for (var swipe = 0; swipe < 30; swipe++)
        {
            var camera = Camera;
            var screen = camera.thisCam!.WorldToScreenPoint(world, size);
            var offset = new Vector2(screen.X, screen.Y) - Centre;
            if (screen.Z > 0f && MathF.Abs(offset.X) < size.X * 0.25f && MathF.Abs(offset.Y) < size.Y * 0.22f)
            {
                return;
            }
            var to = world - camera.Transform.Position;
            var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
            var wantX = camera.xStart - yaw;
            while (wantX - camera.xAngle > 180f)
            {
                wantX -= 360f;
            }
            while (wantX - camera.xAngle < -180f)
            {
                wantX += 360f;
            }
            if (wantX > camera.rotation_deltaAllowedToDragXMax)
            {
                wantX -= 360f;
            }
            else if (wantX < camera.rotation_deltaAllowedToDragXMin)
            {
                wantX += 360f;
            }
            var wantY = camera.yStart - pitch;
            var step = new Vector2((wantX - camera.xAngle) * size.X / 180f, (wantY - camera.yAngle) * size.Y / -90f);
            if (step.Length() > 400f)
            {
                step *= 400f / step.Length();
            }
            var from = SwipeStart(step);
            Host.Drag(from, from + step, frames: 6);
            Host.RunFrames(4);
        }
        Assert.Fail($"{world} never came into view; the view faces {Camera.Transform.EulerAngles}");
    }

    public void LookAt(string name) => LookAt(WorldPointOf(name));

    // A swipe must start where a touch answers nothing (no machine is pressed, no footprint armed): high on
    // the screen where the vault is, or wherever else the room shows only stone.
    private Vector2 SwipeStart(Vector2 step)
    {
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 9; column++)
            {
                var candidate = new Vector2(640f + (((column % 2 == 0 ? 1 : -1) * ((column + 1) / 2)) * 120f), 680f - (row * 60f));
                var from = candidate - (step * 0.5f);
                var ray = Camera.thisCam!.ScreenPointToRay(from);
                if (!Host.Runtime.Physics.Raycast(ray, out var hit) || hit.SceneObject.CompareTag(SceneObject.Untagged))
                {
                    return from;
                }
            }
        }
        throw new InvalidOperationException("no place on the screen to start a swipe from");
    }

    /// <summary>Walks to <paramref name="id"/>: looks round to its footprint and taps it twice.</summary>
    public void WalkTo(int id)
    {
        var name = MoverBuilder.MoverName(id);
        LookAt(name);
        Host.DoubleTap(name, gapFrames: 10);
        Assert.True(Host.RunUntil(() => !Camera.IsWalking, maxFrames: 2000), $"the walk to {id} never arrived");
        Assert.Equal(id, Here);
        Host.RunSeconds(0.6f);
    }

    /// <summary>Looks at the named thing and taps it.</summary>
    public void TapThing(string name, int times = 1)
    {
        LookAt(name);
        for (var i = 0; i < times; i++)
        {
            Host.Tap(name);
            Host.RunFrames(3);
        }
        Host.RunSeconds(0.6f);
    }

    /// <summary>A tap high on the screen, which puts an open bar away.</summary>
    public void TapAway()
    {
        Host.Tap(new Vector2(640f, 600f));
        Host.RunFrames(20);
    }

    /// <summary>Presses on <paramref name="name"/> where it shows, moves the finger by <paramref name="by"/> in steps and lets go.</summary>
    public void DragThing(string name, Vector2 grabOffset, Vector2 by, int frames = 24, int holdFrames = 30)
    {
        LookAt(name);
        var from = Host.ScreenPointOf(name) + grabOffset;
        Host.PointerDown(from);
        Host.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(from + (by * (i / (float)frames)));
            Host.RunFrame();
        }
        Host.RunFrames(holdFrames);
        Host.PointerUp();
        Host.RunFrame();
        Host.RunSeconds(0.6f);
    }

    /// <summary>Opens the bar if it is closed and drags item <paramref name="item"/> from it onto <paramref name="target"/>.</summary>
    public void DropItemOn(int item, string target)
    {
        LookAt(target);
        if (!Camera.Bar!.IsOpen)
        {
            Host.PressButton(InventoryBarBuilder.OpenButtonName);
            Host.RunFrames(20);
        }
        var button = Camera.Bar.inventButtonList.First(b => !b.IsDestroyed && b.ID == item);
        var from = button.GetComponent<UiRect>()!.ScreenRect.Center;
        var to = Host.ScreenPointOf(target);
        Host.PointerDown(from);
        Host.RunFrame();
        for (var i = 1; i <= 16; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 16f));
            Host.RunFrame();
        }
        Host.PointerUp();
        Host.RunFrame();
        Host.RunSeconds(0.6f);
    }

    /// <summary>Circles the finger anticlockwise round the hand-wheel, leading it, until it has turned <paramref name="degrees"/>.</summary>
    public void TurnHandWheel(float degrees)
    {
        var name = Room12Channel.HandWheelName;
        LookAt(name);
        var wheel = Find(name).GetComponent<Stonewake.Game.Manipulation.RotateObjectUsingTouch>()!;
        var centre = Host.ScreenPointOf(name);
        const float radius = 120f;
        var angle = 180f;
        Vector2 At(float a) => centre + (new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)) * radius);
        Host.PointerDown(At(angle));
        Host.RunFrame();
        for (var frame = 0; frame < 3000 && wheel.angleCounterForClamp < degrees; frame++)
        {
            angle += 4f;
            Host.PointerMove(At(angle));
            Host.RunFrame();
        }
        Host.PointerUp();
        Host.RunFrame();
        Host.RunSeconds(0.6f);
    }

    public void PressKey(Key key) => Host.PressKey(key);

    public void Dispose() => Host.Dispose();

    private Vector3 WorldPointOf(string name)
    {
        var target = Find(name);
        return target.GetComponent<Stonewake.Engine.Physics.BoxCollider>() is { } box
            ? target.Transform.TransformPoint(box.Center)
            : target.GetComponent<Stonewake.Engine.Physics.SphereCollider>() is { } sphere ? sphere.WorldCenter : target.Transform.Position;
    }
}
