namespace Stonewake.Engine.Physics;

/// <summary>
/// How a collider's surface meets others: <see cref="Bounciness"/> from 0 (a thud) to 1 (a perfect bounce),
/// <see cref="Friction"/> from 0 (ice) upwards. Where two surfaces meet, the bouncier and the rougher of
/// the two count. Shared freely between colliders; it cannot change once made.
/// </summary>
public sealed record PhysicsMaterial
{
    /// <summary>Stone on stone: no bounce, a firm grip.</summary>
    public static readonly PhysicsMaterial Default = new(0f, 0.5f);

    public PhysicsMaterial(float bounciness, float friction)
    {
        Bounciness = float.IsFinite(bounciness) ? Math.Clamp(bounciness, 0f, 1f) : 0f;
        Friction = float.IsFinite(friction) ? Math.Max(friction, 0f) : Default.Friction;
    }

    public float Bounciness { get; }

    public float Friction { get; }
}
