namespace Stonewake.Engine.Physics;

/// <summary>
/// Where rigid-body dynamics plug in: stepped once per frame before the per-frame steps. The rooms
/// built so far need only rays and colliders, so the default world has no bodies.
/// </summary>
public interface IRigidBodyWorld
{
    void Step(float deltaTime);
}
