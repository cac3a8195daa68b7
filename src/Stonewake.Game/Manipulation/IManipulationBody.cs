namespace Stonewake.Game.Manipulation;

/// <summary>
/// What the manipulation components ask of an object's rigid body: held still (kinematic) while the
/// finger moves it, thrown or spun when it lets go. A test's body component may answer it; an object with the
/// engine's <see cref="Engine.Physics.RigidBody"/> is answered by <see cref="RigidBodyManipulation"/>.
/// </summary>
public interface IManipulationBody
{
    bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    Vector3 Velocity { get; set; }

    /// <summary>
    /// About each world axis, in the body's own measure (the engine's radians a second). The design sets it
    /// straight from the last frame's turn in degrees times a factor, so the factor's size holds the unit.
    /// </summary>
    Vector3 AngularVelocity { get; set; }

    /// <summary>In the object's own space.</summary>
    Vector3 CenterOfMass { get; set; }
}
