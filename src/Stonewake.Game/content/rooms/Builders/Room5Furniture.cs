namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room5Furnishings"/> built that the Flooded Cistern's tables and puzzles work on: the
/// mirror and its bracket under the light shaft, the drum's inscription, the drowned altar with the
/// necklace, the far shore's stele, boat and offering column, the four rungs, and the pier.
/// </summary>
public sealed record Room5Furniture
{
    /// <summary>The bronze mirror lying on the altar by the landing.</summary>
    public required SceneObject Mirror { get; init; }

    /// <summary>The bracket under the light shaft, a slot for the mirror.</summary>
    public required SceneObject Bracket { get; init; }

    public required SceneObject MirrorOnBracket { get; init; }

    /// <summary>The tile drum's inscription on the pillar beside it (note 10).</summary>
    public required SceneObject Inscription { get; init; }

    public required SceneObject Necklace { get; init; }

    /// <summary>The stele on the far shore with the carved sun and its three rings (note 1).</summary>
    public required SceneObject Stele { get; init; }

    /// <summary>Maren's boat's remark box.</summary>
    public required SceneObject Boat { get; init; }

    /// <summary>Rungs 1 to 4 where they lie, at indices 0 to 3.</summary>
    public required SceneObject[] Rungs { get; init; }

    public required SceneObject Letter { get; init; }

    /// <summary>The black water beyond the pier's end, a remark box.</summary>
    public required SceneObject PierWater { get; init; }
}
