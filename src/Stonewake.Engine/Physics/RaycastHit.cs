/*
 * Carries a ray's nearest hit; after a miss Collider is null, so SceneObject throws.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
