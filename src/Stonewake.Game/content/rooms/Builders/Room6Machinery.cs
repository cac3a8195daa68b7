namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room6Machines"/> built that the Sun Galleries' tables and puzzles work on.</summary>
public sealed record Room6Machinery
{
    /// <summary>The lift cabin, with its panel and buttons, riding as one.</summary>
    public required SceneObject Cabin { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] LiftButtons { get; init; }

    /// <summary>The five pillars from the south (the player's left), each object its top centre; a tap on one presses it.</summary>
    public required SceneObject[] Pillars { get; init; }

    /// <summary>The trench's opening over each pillar, which a tap presses that pillar through when it stands sunk.</summary>
    public required SceneObject[] PillarHoles { get; init; }

    public required SceneObject PillarBlocker { get; init; }
    public required SceneObject Gate { get; init; }

    /// <summary>The tipping beam's hinge on its fulcrum; the beam, its slot and the weight shown on it turn with it.</summary>
    public required SceneObject BeamPivot { get; init; }

    /// <summary>The beam's timber, its remark box.</summary>
    public required SceneObject Beam { get; init; }

    /// <summary>The tray on the beam's long end, a slot for the counterweight.</summary>
    public required SceneObject BeamEnd { get; init; }

    public required SceneObject WeightOnBeam { get; init; }

    /// <summary>The stone at the shaft's lip, let go into the shaft when the beam tips.</summary>
    public required SceneObject Rock { get; init; }
}
