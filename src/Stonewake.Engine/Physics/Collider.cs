using Stonewake.Engine.Physics.Dynamics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics;

/// <summary>
/// A shape that rays, triggers and rigid bodies can meet. It takes part while its component is enabled and
/// its object active. A trigger is a volume that only reports overlaps: bodies pass through it and taps
/// ignore it. In a room with rigid bodies every other collider is solid: one on an object with a
/// <see cref="RigidBody"/> (or below one) moves with that body, any other stands fixed where its object
/// is, and follows when a script moves or turns the object. Its solid shape takes the collider's size and
/// the object's scale when it joins the simulation.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsMaterial _material = PhysicsMaterial.Default;

    public bool IsTrigger { get; set; }

    /// <summary>Bounciness and friction of the surface; where two meet, the bouncier and rougher count.</summary>
    public PhysicsMaterial Material
    {
        get => _material;
        set
        {
            _material = value ?? PhysicsMaterial.Default;
            Shape?.Owner.RefreshMaterial();
        }
    }

    /// <summary>The rigid body this collider belongs to (on its object or the nearest above), or null.</summary>
    public RigidBody? AttachedRigidBody => SceneObject.GetComponentInParent<RigidBody>();

    /// <summary>This collider's part of the rigid-body simulation, while it has one.</summary>
    internal ColliderShape? Shape { get; set; }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    protected internal override void OnDestroy() => Runtime.Physics.Forget(this);

    /// <summary>
    /// The distance along <paramref name="ray"/> to the first point of this shape, if the ray meets it. A ray
    /// that starts inside the shape does not meet it.
    /// </summary>
    public abstract bool Raycast(Ray ray, out float distance);
}
