using System.Numerics;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>One notification gathered during the steps, for <see cref="Receiver"/>'s object, about <see cref="Other"/>.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider Receiver,
    Collider Other,
    Vector3 Point = default,
    Vector3 Normal = default,
    Vector3 RelativeVelocity = default);
