namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2Cauldron"/> built that the cauldron's controller and the room's tables work on.</summary>
public sealed record Room2CauldronParts
{
    /// <summary>The bowl's shapes, under one holder: what the player sees of the cauldron.</summary>
    public required SceneObject Bowl { get; init; }

    /// <summary>The remark boxes round the bowl and under it; the bowl's mouth between them is left open, so a look into it reaches what lies inside.</summary>
    public required SceneObject[] Body { get; init; }

    public required SceneObject WaterInCauldron { get; init; }
    public required SceneObject Ring { get; init; }

    /// <summary>The firewood under the bowl, the slot for the tinderbox.</summary>
    public required SceneObject Firewood { get; init; }

    public required SceneObject Fire { get; init; }

    /// <summary>The water running down the chute and falling into the bowl; its controller hides it while the chute is dry.</summary>
    public required SceneObject WaterInChute { get; init; }

    /// <summary>The chute, the slot for the jar: its collider lies along the whole trough.</summary>
    public required SceneObject Chute { get; init; }

    public required SceneObject JarOnChute { get; init; }
}
