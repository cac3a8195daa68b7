using Stonewake.Engine.Physics;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// The engine's rigid body as the manipulation components ask of it. Velocities pass through as they are
/// (units a second, radians a second). The engine's body turns about the middle of its shapes, so the centre
/// of mass the design puts at the object's origin is only kept here: a piece meant to spin about its origin
/// is built with its shapes centred on it.
/// </summary>
public sealed class RigidBodyManipulation(RigidBody body) : IManipulationBody
{
    public RigidBody Body { get; } = body ?? throw new ArgumentNullException(nameof(body));

    public bool IsKinematic
    {
        get => Body.IsKinematic;
        set => Body.IsKinematic = value;
    }

    public Vector3 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.AngularVelocity = value;
    }

    public Vector3 CenterOfMass { get; set; }
}
