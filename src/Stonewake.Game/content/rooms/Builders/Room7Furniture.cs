namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room7Furnishings"/> built that the Drowned Crypt's tables and puzzles work on: the
/// lantern hook, the epitaph, the six-lever chest, the ossuary and the star ceiling.
/// </summary>
public sealed record Room7Furniture
{
    /// <summary>The hook on the stair's newel, a slot for Maren's lantern.</summary>
    public required SceneObject LanternHook { get; init; }

    /// <summary>The lantern hanging from the hook and its light, shown once it is hung.</summary>
    public required SceneObject HungLantern { get; init; }

    /// <summary>The warm light the hung lantern throws up into the nave.</summary>
    public required SceneObject LanternGlow { get; init; }

    public required SceneObject Epitaph { get; init; }

    /// <summary>The whole chest, for the close-up on it.</summary>
    public required SceneObject Chest { get; init; }

    /// <summary>The remark box on the chest's front, behind its levers.</summary>
    public required SceneObject ChestFront { get; init; }

    /// <summary>The lid's hinge along its back edge; the lid is its child.</summary>
    public required SceneObject ChestLid { get; init; }

    /// <summary>Levers 0 to 5, left to right as the player faces the chest; each turns about its own pivot.</summary>
    public required SceneObject?[] Levers { get; init; }

    public required SceneObject BlueLens { get; init; }

    public required SceneObject Vase { get; init; }

    public required SceneObject Bones { get; init; }

    /// <summary>The painted chart of nine great stars.</summary>
    public required SceneObject StarChart { get; init; }

    public required SceneObject StarKey { get; init; }
}
