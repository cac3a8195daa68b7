namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room2Furnishings"/> built that the Well Court's tables and puzzles work on: the well, the
/// camp and the cauldron.
/// </summary>
public sealed record Room2Furniture
{
    public required SceneObject Glass { get; init; }

    /// <summary>The shards, hidden until the rock has fallen on the glass.</summary>
    public required SceneObject BrokenGlass { get; init; }

    public required SceneObject Lens { get; init; }

    /// <summary>The stones of the well's rim, each its own collider, so the rim speaks wherever it is tapped.</summary>
    public required SceneObject[] Rim { get; init; }

    /// <summary>The bedroll's blanket, and the roll at its head, which stands higher than the letter lying on the blanket.</summary>
    public required SceneObject Bedroll { get; init; }

    public required SceneObject BedrollRoll { get; init; }
    public required SceneObject Letter { get; init; }
    public required SceneObject Tinderbox { get; init; }
    public required SceneObject Lantern { get; init; }

    public required Room2CauldronParts Cauldron { get; init; }
}
