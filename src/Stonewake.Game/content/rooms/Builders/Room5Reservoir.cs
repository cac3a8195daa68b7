namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room5Statue"/> built at the reservoir's edge for the necklace and the bridge.</summary>
public sealed record Room5Reservoir
{
    /// <summary>The statue's remark box.</summary>
    public required SceneObject Statue { get; init; }

    /// <summary>The statue's bare neck, a slot for the necklace.</summary>
    public required SceneObject Neck { get; init; }

    public required SceneObject NecklaceOnStatue { get; init; }

    /// <summary>The two eyes, dark until the necklace is on.</summary>
    public required SceneObject?[] Eyes { get; init; }

    /// <summary>The orb of light in each eye; it flies out to hang over the bridge.</summary>
    public required SceneObject?[] Orbs { get; init; }

    public required SceneObject OrbTarget { get; init; }

    public required SceneObject Bridge { get; init; }

    /// <summary>Keeps taps off the mover on the bridge until it has risen.</summary>
    public required SceneObject BridgeBlocker { get; init; }
}
