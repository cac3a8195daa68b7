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

    void Add(Collider collider);

    void Remove(Collider collider);

    void Forget(Collider collider);

    void Add(RigidBody body);

    void Remove(RigidBody body);

    void Forget(RigidBody body);

    void Step(float deltaTime);
}
