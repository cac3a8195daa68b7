namespace Stonewake.Engine.Physics;

/// <summary>The live colliders of one game instance and the rays cast against them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];

    public PhysicsWorld(IRigidBodyWorld bodies)
    {
        Bodies = bodies;
    }

    public IRigidBodyWorld Bodies { get; }

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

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
}
