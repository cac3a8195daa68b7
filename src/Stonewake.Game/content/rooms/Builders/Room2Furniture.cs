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

    /// <summary>The four remark boxes of the well's rim: south, north, east, west.</summary>
    public required SceneObject[] Rim { get; init; }

    public required SceneObject Bedroll { get; init; }
    public required SceneObject Letter { get; init; }
    public required SceneObject Tinderbox { get; init; }
    public required SceneObject Lantern { get; init; }

    /// <summary>The remark box of the cauldron's body, below its mouth.</summary>
    public required SceneObject CauldronBody { get; init; }

    public required SceneObject WaterInCauldron { get; init; }
    public required SceneObject Ring { get; init; }
    public required SceneObject Firewood { get; init; }
    public required SceneObject Fire { get; init; }
    public required SceneObject WaterInChute { get; init; }

    /// <summary>The slot at the chute's mouth.</summary>
    public required SceneObject Chute { get; init; }

    public required SceneObject JarOnChute { get; init; }
}
