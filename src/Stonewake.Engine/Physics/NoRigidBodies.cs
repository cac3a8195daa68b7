/*
 * Fills the rigid-body role without simulating: a step moves nothing.
 */
namespace Stonewake.Engine.Physics;

public sealed class NoRigidBodies : IRigidBodyWorld
{
    public void Step(float deltaTime)
    {
    }
}
