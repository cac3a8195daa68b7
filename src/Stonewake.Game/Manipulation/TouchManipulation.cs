using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// What the objects the finger drags, turns and rolls have in common: the free-move controller starts
/// them with <c>PressedMe()</c>, and from then on they read the first touch themselves every frame until
/// it lifts. Only a touch's first tap moves them; the second tap of a double tap does not.
/// </summary>
public abstract class TouchManipulation : Component
{
    private Camera? _camera;

    /// <summary>The object has a rigid body, fetched when it starts.</summary>
    public bool GotRigidbody;

    /// <summary>Letting go throws or spins the body.</summary>
    public bool keepMomentum;

    /// <summary>The object follows the finger.</summary>
    public bool isPressingMe;

    /// <summary>The object's body, fetched when it starts if the object says it has one.</summary>
    public IManipulationBody? rg;

    /// <summary>The first touch of this frame, if there is one.</summary>
    protected bool TryFirstTouch(out Touch touch)
    {
        if (Input.TouchCount == 0)
        {
            touch = default;
            return false;
        }
        touch = Input.GetTouch(0);
        return true;
    }

    /// <summary>A ray from the room's main camera through a screen point; false when the room has no camera.</summary>
    protected bool TryTouchRay(Vector2 screenPoint, out Ray ray)
    {
        if (_camera is null || _camera.IsDestroyed)
        {
            _camera = RoomServices.Of(this).MainCamera;
        }
        if (_camera is null)
        {
            ray = default;
            return false;
        }
        ray = _camera.ScreenPointToRay(screenPoint);
        return true;
    }

    /// <summary>The room's main camera's position, or the object's own when there is none.</summary>
    protected Vector3 CameraPosition => (_camera ??= RoomServices.Of(this).MainCamera)?.Transform.Position ?? Transform.Position;

    /// <summary>
    /// The object's body when <see cref="GotRigidbody"/> says there is one, its centre of mass put at its origin
    /// if asked; a missing body is a fault of the room.
    /// </summary>
    protected IManipulationBody? FetchBody(bool centreOfMassAtOrigin = false)
    {
        if (!GotRigidbody)
        {
            return null;
        }
        var body = GetComponent<IManipulationBody>()
            ?? (GetComponent<RigidBody>() is { } engineBody ? new RigidBodyManipulation(engineBody) : null);
        if (body is null)
        {
            Log.Warn($"{this}: it is set to have a rigid body but has none; it moves without one");
        }
        else if (centreOfMassAtOrigin)
        {
            body.CenterOfMass = Vector3.Zero;
        }
        return body;
    }

    /// <summary>The finger let go: the body moves freely again, spun at <paramref name="speed"/> about world axis <paramref name="axis"/> when it keeps its momentum.</summary>
    protected void ReleaseSpinning(int axis, float speed)
    {
        if (rg is null)
        {
            return;
        }
        rg.IsKinematic = false;
        if (keepMomentum)
        {
            rg.AngularVelocity = ManipulationMath.WorldAxis(axis) * speed;
        }
    }

    /// <summary>Holds the body still for the finger, when there is one.</summary>
    protected void HoldBody()
    {
        if (rg is not null)
        {
            rg.IsKinematic = true;
        }
    }

    protected static bool IsFirstTap(Touch touch) => touch.TapCount == 1;

    protected static bool HasLifted(Touch touch) => touch.Phase == TouchPhase.Ended;
}
