using System.Numerics;

namespace Stonewake.Engine.Physics;

/// <summary>
/// The live colliders of one game instance, the rays cast against them, and the rigid-body world that
/// makes bodies fall, bounce and report what they touch.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly List<Collider> _colliders = [];

    public PhysicsWorld(IRigidBodyWorld bodies)
    {
        Bodies = bodies;
    }

    public IRigidBodyWorld Bodies { get; }

    public int ColliderCount => _colliders.Count;

    /// <summary>Acceleration of every body with gravity on; straight down (−y) at 9.81 by default.</summary>
    public Vector3 Gravity
    {
        get => Bodies.Gravity;
        set => Bodies.Gravity = value;
    }

    internal void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
        Bodies.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        Bodies.Remove(collider);
    }

    internal void Forget(Collider collider) => Bodies.Forget(collider);

    internal void Add(RigidBody body) => Bodies.Add(body);

    internal void Remove(RigidBody body) => Bodies.Remove(body);

    internal void Forget(RigidBody body) => Bodies.Forget(body);

    /// <summary>The first enabled, non-trigger collider the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
    {
        Collider? best = null;
        var bestDistance = maxDistance;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if ((collider.IsTrigger && !includeTriggers) || !collider.IsActiveAndEnabled)
            {
                continue;
            }
            if (collider.Raycast(ray, out var distance) && distance <= bestDistance)
            {
                best = collider;
                bestDistance = distance;
            }
        }
        hit = best is null ? default : new RaycastHit(best, ray.GetPoint(bestDistance), bestDistance);
        return best is not null;
    }

    internal void Step(float deltaTime) => Bodies.Step(deltaTime);

    public void Dispose() => Bodies.Dispose();
}
