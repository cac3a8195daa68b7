/*
 * Picks a SoakStep at random and aims it at what the scene holds at that moment; the caller plays
 * it and asks again. Next draws the kind of step, and the methods that look for a target return
 * null when they find none to use, so the step falls back to a random point. One Random serves all
 * draws in order, so a seed repeats a run only while the scene offers the same components in the
 * same order, and an added draw changes the steps after it.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// Chooses the soak's next step by seed from what is on screen now: taps and double taps anywhere or on
/// the things there, looks about, pinches, items dragged out of the inventory (onto a slot now and then),
/// keys, and presses of the buttons on show.
/// </summary>
internal sealed class SoakPlayer(HeadlessHost host, int seed)
{
    private static readonly Key[] Keys = [Key.Escape, Key.P, Key.Escape, Key.P, Key.Space, Key.Enter, Key.Tab, Key.Left, Key.Digit1, Key.F1];

    private readonly Random _random = new(seed);
    private readonly List<BoxCollider> _boxes = [];
    private readonly List<SphereCollider> _spheres = [];
    private readonly List<UiSelectable> _buttons = [];
    private readonly List<IndiviudalInventoryButtonScript> _items = [];
    private readonly List<InventoryButtonScript> _barItems = [];
    private readonly List<WaitingForObject> _slots = [];
    /// <summary>
    /// Filled by both ItemDrag and Button. Button clears it, so it must not be called between
    /// gathering the items and picking one.
    /// </summary>
    private readonly List<Vector2> _points = [];

    private Vector2 Size => host.Runtime.Screen.Size;

    /// <summary>
    /// Next(14) gives 0 to 13, so a case with two numbers comes up twice as often as one with a
    /// single number; 13 falls to the wait.
    /// </summary>
    public SoakStep Next() => _random.Next(14) switch
    {
        0 or 1 => SoakStep.Tap(Anywhere()),
        2 => SoakStep.Double(Thing() ?? Anywhere()),
        3 or 4 => SoakStep.Tap(Thing() ?? Anywhere()),
        5 or 6 => SoakStep.Drag(Anywhere(), Anywhere(), 2 + _random.Next(30)),
        7 => SoakStep.Pinch(Anywhere(), 50f + (_random.NextSingle() * 300f), 50f + (_random.NextSingle() * 300f), 1 + _random.Next(12)),
        8 or 9 => ItemDrag(),
        10 or 11 => SoakStep.Tap(Button() ?? Anywhere()),
        12 => SoakStep.Press(Keys[_random.Next(Keys.Length)]),
        _ => SoakStep.Wait(1 + _random.Next(120)),
    };

    private Vector2 Anywhere() => new(_random.NextSingle() * Size.X, _random.NextSingle() * Size.Y);

    private SoakStep ItemDrag()
    {
        _points.Clear();
        Collect(_items, static i => i.SceneObject);
        Collect(_barItems, static i => i.SceneObject);
        if (_points.Count == 0)
        {
            return SoakStep.Tap(Button() ?? Anywhere());
        }
        var from = _points[_random.Next(_points.Count)];
        // A slot is looked for in about half the drags, and one that is off screen gives null, so
        // the drag then ends anywhere.
        var onto = _random.Next(2) == 0 ? Slot() : null;
        return SoakStep.Drag(from, onto ?? Anywhere(), 4 + _random.Next(30));
    }

    private Vector2? Slot()
    {
        _slots.Clear();
        host.Runtime.Scenes.FindComponents(_slots);
        return _slots.Count == 0 ? null : OnScreen(_slots[_random.Next(_slots.Count)].Transform.Position);
    }

    private Vector2? Button()
    {
        _points.Clear();
        _buttons.Clear();
        host.Runtime.Scenes.FindComponents(_buttons);
        foreach (var button in _buttons)
        {
            if (button.Enabled && button.GetComponent<UiRect>() is { } rect)
            {
                _points.Add(rect.ScreenRect.Center);
            }
        }
        return _points.Count == 0 ? null : _points[_random.Next(_points.Count)];
    }

    private Vector2? Thing()
    {
        _boxes.Clear();
        _spheres.Clear();
        host.Runtime.Scenes.FindComponents(_boxes);
        host.Runtime.Scenes.FindComponents(_spheres);
        var count = _boxes.Count + _spheres.Count;
        if (count == 0)
        {
            return null;
        }
        var pick = _random.Next(count);
        // One draw covers both lists: with 3 boxes and 2 spheres, 0 to 2 are boxes and 4 is sphere
        // 4 - 3 = 1. A box's centre is in local space and has to be transformed.
        return OnScreen(pick < _boxes.Count
            ? _boxes[pick].Transform.TransformPoint(_boxes[pick].Center)
            : _spheres[pick - _boxes.Count].WorldCenter);
    }

    private Vector2? OnScreen(Vector3 world)
    {
        var camera = host.Runtime.Graphics.MainCamera;
        if (camera is null)
        {
            return null;
        }
        var screen = camera.WorldToScreenPoint(world, Size);
        // A point behind the camera can still have X and Y inside the screen, so its depth must be
        // past the near plane too.
        return screen.Z > camera.NearClip && screen.X >= 0f && screen.Y >= 0f && screen.X <= Size.X && screen.Y <= Size.Y
            ? new Vector2(screen.X, screen.Y)
            : null;
    }

    /// <summary>
    /// Adds to _points without clearing it, so two calls pool their items. T is held only to class,
    /// so the owner function supplies the scene object.
    /// </summary>
    private void Collect<T>(List<T> found, Func<T, SceneObject> owner)
        where T : class
    {
        found.Clear();
        host.Runtime.Scenes.FindComponents(found);
        foreach (var item in found)
        {
            if (owner(item).GetComponent<UiRect>() is { } rect)
            {
                _points.Add(rect.ScreenRect.Center);
            }
        }
    }
}
