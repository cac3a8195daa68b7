using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics;

/// <summary>A new touch, as the receiving object sees it: what it met, where, and how hard.</summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body, or null for a fixed collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit direction in which the other collider pushes this object.</summary>
    public Vector3 Normal { get; }

    /// <summary>This object's velocity minus the other's as they met; its length says how hard.</summary>
    public Vector3 RelativeVelocity { get; }
}
