namespace Stonewake.Game.Manipulation;

/// <summary>
/// What the manipulation components ask of an object's rigid body: held still (kinematic) while the
/// finger moves it, thrown or spun when it lets go. The body component of the object answers it.
/// </summary>
public interface IManipulationBody
{
    bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about each world axis.</summary>
    Vector3 AngularVelocity { get; set; }

    /// <summary>In the object's own space.</summary>
    Vector3 CenterOfMass { get; set; }
}
