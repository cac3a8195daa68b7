/*
 * Turns the primary pointer's state into interface events. Process refreshes one shared
 * PointerEvent, then runs Press, Hold or Release; Press picks the click and drag targets once, and
 * the later stages keep using them until Release clears them. Hits come from walking the canvases
 * and their object trees front to back, FindHandler climbs from a hit to the nearest enabled
 * handler, and Deliver calls the matching components on that object. Handlers receive the same
 * event instance, so values needed later must be copied out.
 */
using System.Numerics;
using Stonewake.Engine.Core;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>
/// Sends the primary pointer's presses, releases, clicks and drags to the interface element under it,
/// once per frame before the scripts' per-frame steps. The element that receives an event is the
/// top-most one that catches the pointer, or the nearest parent of it that handles the event.
/// </summary>
public sealed class UiEventSystem
{
    private readonly GameRuntime _runtime;
    private readonly PointerEvent _event = new();
    /// <summary>
    /// The raw hit of the press, kept even when nothing on it handles events; while it is null,
    /// holding the button does nothing.
    /// </summary>
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _dragging;

    internal UiEventSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where the primary pointer is: the first finger when there is one (the mouse drives it on the desktop), else the mouse.</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var input = _runtime.Input;
            if (input.TouchCount > 0)
            {
                return input.GetTouch(0).Position;
            }
            return input.MousePosition;
        }
    }

    /// <summary>True when some element that catches the pointer is under <paramref name="position"/>.</summary>
    public bool IsPointerOverElement(Vector2 position) => Raycast(position) is not null;

    public bool IsPointerOverElement() => IsPointerOverElement(PointerPosition);

    /// <summary>The top-most element that catches the pointer at <paramref name="position"/>, or null.</summary>
    public UiGraphic? Raycast(Vector2 position)
    {
        // A canvas with a higher order draws later, so walking from the end of the list meets the
        // front one first.
        var canvases = _runtime.Graphics.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var hit = RaycastBranch(canvas.SceneObject, position);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Every element that catches the pointer at <paramref name="position"/>, top-most first.</summary>
    public void RaycastAll(Vector2 position, List<UiGraphic> results)
    {
        // Hits are appended and the list is not cleared, so a caller reusing one must empty it
        // first.
        var canvases = _runtime.Graphics.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                CollectBranch(canvases[i].SceneObject, position, results);
            }
        }
    }

    internal void Process()
    {
        var input = _runtime.Input;
        var position = PointerPosition;
        // Taken before Position is overwritten, as it is the move since the previous call.
        _event.Delta = position - _event.Position;
        _event.Position = position;
        if (input.PrimaryButtonPressed)
        {
            Press(position);
        }
        else if (input.PrimaryButton && _pressTarget is not null)
        {
            Hold(position);
        }
        // Tested apart from the press, so a press and release within one frame can still give
        // down, up and click.
        if (input.PrimaryButtonReleased)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        _event.PressPosition = position;
        _event.Dragging = false;
        _dragging = false;
        var hit = Raycast(position)?.SceneObject;
        _pressTarget = hit;
        _event.PressTarget = hit;
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        // An IDragHandler anywhere up the chain wins over a nearer object that has only
        // IBeginDragHandler.
        _dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null)
        {
            Deliver<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Hold(Vector2 position)
    {
        if (_dragTarget is null)
        {
            return;
        }
        // Measured from the press point, not per frame: with a threshold of 10, a press at (100,
        // 100) starts dragging at (106, 108), exactly 10 away. Once begun, the drag lasts until
        // release even if the pointer comes back.
        if (!_dragging && Vector2.Distance(position, _event.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _event.Dragging = true;
            // Dragging a panel by a button on it moves the panel; letting go must not press the button too.
            if (_clickTarget != _dragTarget)
            {
                _clickTarget = null;
            }
            Deliver<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        // This also runs in the frame that begins the drag, so OnDrag can follow OnBeginDrag at
        // once.
        if (_dragging && _event.Delta != Vector2.Zero)
        {
            Deliver<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(Vector2 position)
    {
        var pressed = _pressTarget;
        if (pressed is not null)
        {
            // Looked up from the pressed object, not from what is under the pointer now, so a
            // control that was pressed and then left still gets its release.
            var up = FindHandler<IPointerUpHandler>(pressed);
            if (up is not null)
            {
                Deliver<IPointerUpHandler>(up, static (h, e) => h.OnPointerUp(e));
            }
        }
        if (_dragging && _dragTarget is not null)
        {
            Deliver<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        }
        // The up and end-drag handlers have just run and may have destroyed the target.
        if (_clickTarget is not null && !_clickTarget.IsDestroyed)
        {
            // A second raycast must lead to the same handler object: sliding off a button before
            // letting go cancels the click, while moving between two children of it does not.
            var releasedOver = FindHandler<IPointerClickHandler>(Raycast(position)?.SceneObject);
            if (releasedOver == _clickTarget)
            {
                Deliver<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
            }
        }
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragging = false;
        _event.Dragging = false;
    }

    /// <summary>
    /// Climbs from the start through its parents to the first object with an enabled T component. A
    /// null start, or a destroyed object on the way, gives null.
    /// </summary>
    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.IsDestroyed)
            {
                return null;
            }
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    private void Deliver<T>(SceneObject target, Action<T, PointerEvent> send)
        where T : class
    {
        // Checked at each delivery because the target was chosen at the press and may have been
        // switched off or destroyed since.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                if (_runtime.ErrorPolicy == ScriptErrorPolicy.Rethrow)
                {
                    send(handler, _event);
                    continue;
                }
                // Under this policy a failing handler is logged and the object's remaining
                // components still get the event.
                try
                {
                    send(handler, _event);
                }
                catch (Exception error)
                {
                    _runtime.Log.Error($"{components[i]}: pointer event failed: {error.GetType().Name}: {error.Message}");
                }
            }
        }
    }

    /// <summary>
    /// Searches depth first, children before the node itself. A node's own rectangle does not limit
    /// its children, so a child lying outside its parent can be hit. An inactive node, or one whose
    /// CanvasGroup does not block, drops its whole branch.
    /// </summary>
    private static UiGraphic? RaycastBranch(SceneObject node, Vector2 position)
    {
        if (!node.ActiveInHierarchy || !BlocksRaycasts(node))
        {
            return null;
        }
        // Later children draw over earlier ones, so they are asked first.
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastBranch(children[i].SceneObject, position);
            if (hit is not null)
            {
                return hit;
            }
        }
        return Catches(node, position);
    }

    /// <summary>
    /// Must walk in the same order as RaycastBranch, so that the first result is the one Raycast
    /// returns.
    /// </summary>
    private static void CollectBranch(SceneObject node, Vector2 position, List<UiGraphic> results)
    {
        if (!node.ActiveInHierarchy || !BlocksRaycasts(node))
        {
            return;
        }
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            CollectBranch(children[i].SceneObject, position, results);
        }
        var own = Catches(node, position);
        if (own is not null)
        {
            results.Add(own);
        }
    }

    /// <summary>
    /// Gives at most one graphic per object, the first in component order that matches.
    /// </summary>
    private static UiGraphic? Catches(SceneObject node, Vector2 position)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled
                && graphic.Rect.ScreenRect.Contains(position))
            {
                return graphic;
            }
        }
        return null;
    }

    private static bool BlocksRaycasts(SceneObject node)
    {
        var group = node.GetComponent<CanvasGroup>();
        return group is null || group.BlocksRaycasts;
    }
}
