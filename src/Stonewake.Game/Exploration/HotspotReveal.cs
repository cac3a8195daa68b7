using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Shows the player, for a moment, everything in view a tap would reach: a ring over each pressable part,
/// item, letter and reachable viewpoint. It shows while the reveal key (Space) is held, and for
/// <see cref="revealSeconds"/> after a press of its button on screen, which a touch screen has instead of
/// the key. "In view" is what a tap would really meet: the thing's centre is on the screen, in front of
/// the camera, and the ray through it meets that thing first, not a wall or a pillar before it.
/// </summary>
public sealed class HotspotReveal : Component
{
    /// <summary>The tags a tap acts on (<see cref="TapRouting"/>).</summary>
    public static readonly string[] TappableTags =
    [
        CameraController_L1.MoverTag,
        CameraController_L1.InteractableTag,
        CameraController_L1.PressedDownInteractableTag,
        CollectableScript.ObjectTag,
        LetterCollectableScript.ObjectTag,
    ];

    /// <summary>The rings, hidden until used; more tappable things in view than rings are left unmarked.</summary>
    public UiImage?[] markers = [];

    /// <summary>How long a press of the button on screen shows the rings.</summary>
    public float revealSeconds = 1.5f;

    /// <summary>After the key is let go the rings stay this long, so a quick press is seen too.</summary>
    public float lingerSeconds = 0.3f;

    private readonly List<SceneObject> _found = new(64);
    private readonly List<SceneObject> _marked = new(32);
    private float _showUntil = float.NegativeInfinity;
    private int _shownMarkers;
    private Canvas? _canvas;
    private KeyBindings? _keys;

    /// <summary>What the rings mark now, in no particular order; empty while nothing is shown.</summary>
    public IReadOnlyList<SceneObject> Marked => _marked;

    public bool IsShowing => _shownMarkers > 0 || _marked.Count > 0;

    protected override void OnStart()
    {
        _keys = KeyBindings.Of(Runtime);
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i]?.SceneObject.SetActive(false);
        }
        _canvas = markers.Length > 0 ? markers[0]?.Rect.FindCanvas(out _) : null;
    }

    /// <summary>The button on screen: the rings show for a moment.</summary>
    public void revealBriefly() => _showUntil = Time.UnscaledTime + revealSeconds;

    protected override void OnUpdate()
    {
        if (Input.GetKey(_keys?.Reveal ?? Key.Space))
        {
            _showUntil = MathF.Max(_showUntil, Time.UnscaledTime + lingerSeconds);
        }
        if (Time.UnscaledTime < _showUntil)
        {
            Mark();
        }
        else if (IsShowing)
        {
            Hide();
        }
    }

    /// <summary>Finds what is in view now and puts a ring over each.</summary>
    public void Mark()
    {
        _marked.Clear();
        var camera = RoomServices.Of(this).MainCamera;
        if (camera is not null)
        {
            for (var t = 0; t < TappableTags.Length; t++)
            {
                _found.Clear();
                Runtime.Scenes.FindAllWithTag(TappableTags[t], _found);
                for (var i = 0; i < _found.Count; i++)
                {
                    if (InView(camera, _found[i], out var point))
                    {
                        Place(_marked.Count, point);
                        _marked.Add(_found[i]);
                    }
                }
            }
        }
        var shown = Math.Min(_marked.Count, markers.Length);
        for (var i = shown; i < _shownMarkers; i++)
        {
            markers[i]?.SceneObject.SetActive(false);
        }
        _shownMarkers = shown;
    }

    private void Hide()
    {
        for (var i = 0; i < _shownMarkers; i++)
        {
            markers[i]?.SceneObject.SetActive(false);
        }
        _shownMarkers = 0;
        _marked.Clear();
    }

    private bool InView(Camera camera, SceneObject thing, out Vector2 point)
    {
        point = default;
        if (!thing.ActiveInHierarchy)
        {
            return false;
        }
        var collider = thing.GetComponent<Collider>();
        if (collider is null || !collider.IsActiveAndEnabled || collider.IsTrigger)
        {
            return false;
        }
        var screen = camera.WorldToScreenPoint(Centre(collider));
        if (screen.Z <= camera.NearClip || screen.X < 0f || screen.Y < 0f || screen.X > Screen.Width || screen.Y > Screen.Height)
        {
            return false;
        }
        point = new Vector2(screen.X, screen.Y);
        // Under the interface a tap reaches the interface, not the room.
        if (Runtime.Ui.IsPointerOverElement(point))
        {
            return false;
        }
        return Runtime.Physics.Raycast(camera.ScreenPointToRay(point), out var hit) && hit.SceneObject == thing;
    }

    private static Vector3 Centre(Collider collider) => collider switch
    {
        BoxCollider box => box.Transform.TransformPoint(box.Center),
        SphereCollider sphere => sphere.WorldCenter,
        _ => collider.Transform.Position,
    };

    private void Place(int index, Vector2 screenPoint)
    {
        if (index >= markers.Length || markers[index] is not { } marker)
        {
            return;
        }
        var scale = _canvas?.ScaleFactor ?? 1f;
        marker.Rect.AnchoredPosition = scale > 0f ? screenPoint / scale : screenPoint;
        if (!marker.SceneObject.ActiveSelf)
        {
            marker.SceneObject.SetActive(true);
        }
    }
}
