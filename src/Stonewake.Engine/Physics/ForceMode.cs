namespace Stonewake.Engine.Physics;

/// <summary>How a push given to a <see cref="RigidBody"/> changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting for one physics step; heavier bodies move less.</summary>
    Force,

    /// <summary>An acceleration acting for one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentary push in newton-seconds; heavier bodies move less.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}
