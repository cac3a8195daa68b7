namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room5Machines"/> built that the Flooded Cistern's tables and puzzles work on.</summary>
public sealed record Room5Machinery
{
    // The lift.
    public required SceneObject Cabin { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] LiftButtons { get; init; }

    // The tile drum.
    public required SceneObject Drum { get; init; }

    /// <summary>The tiles by their ids, 0 to 17.</summary>
    public required SceneObject[] Tiles { get; init; }

    /// <summary>The remark boxes of the drum's plinth and its cap.</summary>
    public required SceneObject[] DrumRemarks { get; init; }

    /// <summary>The bronze grating over the niche behind the drum; it keeps taps off the scarab.</summary>
    public required SceneObject NicheGrating { get; init; }

    public required SceneObject Scarab { get; init; }

    // The scarab gate.
    public required SceneObject Gate { get; init; }

    /// <summary>The scarab-shaped hollow in the gate, a slot.</summary>
    public required SceneObject Hollow { get; init; }

    public required SceneObject ScarabInHollow { get; init; }
}
