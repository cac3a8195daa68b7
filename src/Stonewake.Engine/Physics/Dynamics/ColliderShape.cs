using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// One collider's shape inside a simulated body: the collider's box or sphere, sized by its object's scale
/// and placed where the collider sits in the body's frame. It stays attached while the collider is switched
/// off (then it meets nothing), so switching colliders and hiding objects costs no allocation.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, BodyBinding owner, RigidBodyShape shape, JVector translation, JMatrix turn)
        : base(shape, translation, turn)
    {
        Collider = collider;
        Owner = owner;
    }

    public Collider Collider { get; }

    public BodyBinding Owner { get; }

    /// <summary>The collider is switched on and its object shown.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Meets other shapes now.</summary>
    public bool Live => Enabled && !Owner.Parked;

    public bool IsTrigger => Collider.IsTrigger;
}
