using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Draws a soft disc on the floor at a mover the player can tap from where the camera stands, and
/// brightens it while the mover is selected, so a room shows its ways on without any instructions. It
/// only reads the mover, the mover parent and the camera controller; it decides nothing.
/// </summary>
public sealed class MoverMarker : Component
{
    public const string MarkerName = "Mover marker";

    /// <summary>Width of the disc in world units.</summary>
    public float markerSize = 0.35f;

    public float markerThickness = 0.01f;

    /// <summary>How much larger the disc grows while its mover is selected.</summary>
    public float highlightScale = 1.25f;

    /// <summary>Lift in world units above the bottom of the mover's box, so the disc does not sink into the floor.</summary>
    public float lift = 0.01f;

    public Color restColor = new(0.95f, 0.88f, 0.68f, 0.35f);
    public Color highlightColor = new(1f, 0.96f, 0.82f, 0.75f);

    private moverScript? _mover;
    private CameraController_L1? _controller;
    private MeshRenderer? _renderer;
    private Vector3 _restScale;
    private Vector3 _highlightScale;

    /// <summary>The disc, made when the marker is created.</summary>
    public MeshRenderer? Disc => _renderer;

    protected override void OnCreate()
    {
        _mover = GetComponent<moverScript>();
        if (_mover is null)
        {
            Log.Warn($"{this}: there is no mover on {Name} to mark");
        }
        var disc = SceneObject.Scene.CreateObject(MarkerName, SceneObject);
        disc.Transform.LocalPosition = FloorPoint();
        // The disc keeps its world size whatever the mover's object is scaled to.
        var parentScale = Transform.LossyScale;
        _restScale = PerParentScale(new Vector3(markerSize, markerThickness, markerSize), parentScale);
        _highlightScale = PerParentScale(new Vector3(markerSize * highlightScale, markerThickness, markerSize * highlightScale), parentScale);
        disc.Transform.LocalScale = _restScale;
        _renderer = disc.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.Unlit = true;
            r.Color = restColor;
            r.Visible = false;
        });
    }

    protected override void OnLateUpdate()
    {
        if (_mover is null || _renderer is null)
        {
            return;
        }
        if (_controller is null || _controller.IsDestroyed)
        {
            _controller = RoomServices.Of(this).CameraController;
        }
        var visible = _mover.IsTappable && !CameraIsHere(_mover);
        _renderer.Visible = visible;
        if (!visible)
        {
            return;
        }
        var selected = _controller is not null && _controller.lastMoverClicked == _mover;
        _renderer.Color = selected ? highlightColor : restColor;
        _renderer.SceneObject.Transform.LocalScale = selected ? _highlightScale : _restScale;
    }

    // The mover parent knows where the camera stands (or is walking to); without one, nobody is "here".
    private static bool CameraIsHere(moverScript mover)
    {
        var parent = mover.moverParent;
        return parent is not null && parent.currentlyHere == mover.myID
            && (uint)mover.myID < (uint)parent.movers.Length && parent.movers[mover.myID] == mover;
    }

    private Vector3 FloorPoint()
    {
        var box = GetComponent<BoxCollider>();
        if (box is null)
        {
            return Vector3.Zero;
        }
        var height = Transform.LossyScale.Y;
        var localLift = height == 0f ? lift : lift / height;
        return box.Center - new Vector3(0f, (box.Size.Y * 0.5f) - localLift, 0f);
    }

    private static Vector3 PerParentScale(Vector3 size, Vector3 parentScale) => new(
        parentScale.X == 0f ? size.X : size.X / parentScale.X,
        parentScale.Y == 0f ? size.Y : size.Y / parentScale.Y,
        parentScale.Z == 0f ? size.Z : size.Z / parentScale.Z);
}
