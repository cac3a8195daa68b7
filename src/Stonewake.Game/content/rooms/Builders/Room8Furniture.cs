namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room8Furnishings"/> built that the Obelisk Sanctum's tables and puzzles work on: the
/// obsidian door and the ring pegs with their cupboard.
/// </summary>
public sealed record Room8Furniture
{
    /// <summary>The obsidian door's hinge on its west side; the leaf, the lock and the remark box are its children.</summary>
    public required SceneObject ObsidianDoor { get; init; }

    /// <summary>The remark box of the leaf.</summary>
    public required SceneObject ObsidianLeaf { get; init; }

    /// <summary>The lock, a slot for the obsidian key.</summary>
    public required SceneObject ObsidianLock { get; init; }

    public required SceneObject KeyInLock { get; init; }

    /// <summary>Pegs 0 to 3, counted from the left as the player stands before them, each a part with its box.</summary>
    public required SceneObject[] Pegs { get; init; }

    /// <summary>The pool, a part with its box; pressed, it takes back the ring put on a peg last.</summary>
    public required SceneObject Pool { get; init; }

    /// <summary>Where the rings stack from: the feet of pegs 0 to 3 and the pool's floor.</summary>
    public required SceneObject?[] RingBases { get; init; }

    /// <summary>The nine rings; the ninth is the one the player brings.</summary>
    public required SceneObject?[] Rings { get; init; }

    /// <summary>The empty place in the pool, a slot for the ninth ring.</summary>
    public required SceneObject RingGap { get; init; }

    /// <summary>The remark box of the ring table.</summary>
    public required SceneObject RingTable { get; init; }

    /// <summary>The cupboard's fall-front door on its lower hinge.</summary>
    public required SceneObject CupboardDoor { get; init; }

    public required SceneObject GoldenPyramid { get; init; }
}
