using System.Numerics;

namespace Stonewake.Engine.Physics;

/// <summary>
/// Where rigid-body dynamics plug in. The physics world tells it which colliders and bodies come and go
/// (switched on, switched off and perhaps back, destroyed for good) and steps it once per frame, before
/// the per-frame steps; it moves the bodies' objects and sends the trigger and collision notifications.
/// </summary>
public interface IRigidBodyWorld : IDisposable
{
    /// <summary>Acceleration every body with gravity feels, in units per second squared.</summary>
    Vector3 Gravity { get; set; }

    /// <summary>The collider was switched on (or its object shown).</summary>
    void Add(Collider collider);

    /// <summary>The collider was switched off (or its object hidden); it may come back.</summary>
    void Remove(Collider collider);

    /// <summary>The collider was destroyed.</summary>
    void Forget(Collider collider);

    /// <summary>The body was switched on (or its object shown).</summary>
    void Add(RigidBody body);

    /// <summary>The body was switched off (or its object hidden); it may come back.</summary>
    void Remove(RigidBody body);

    /// <summary>The body was destroyed.</summary>
    void Forget(RigidBody body);

    void Step(float deltaTime);
}
