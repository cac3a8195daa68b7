using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room7Machines"/> built that the Drowned Crypt's tables and puzzles work on.</summary>
public sealed record Room7Machinery
{
    // The plinth and the bars.

    /// <summary>The plinth's remark box.</summary>
    public required SceneObject PlinthStone { get; init; }

    /// <summary>The place on the plinth, a slot for the vase.</summary>
    public required SceneObject PlinthSlot { get; init; }

    public required SceneObject VaseOnPlinth { get; init; }
    public required SceneObject VaseTarget { get; init; }
    public required SceneObject Bars { get; init; }
    public required SceneObject BarsTarget { get; init; }

    // The blue wheel.
    public required SceneObject Wheel { get; init; }

    /// <summary>The touch areas either side of the wheel, ids 0 (back) and 1 (on).</summary>
    public required SceneObject[] TouchAreas { get; init; }

    public required Renderer?[] TouchHighlights { get; init; }
    public required SceneObject GemHolder { get; init; }
    public required SceneObject HolderLeftLimit { get; init; }
    public required SceneObject HolderRightLimit { get; init; }
    public required SceneObject HolderTarget { get; init; }

    /// <summary>The socket on the holder, a slot for the charged gem.</summary>
    public required SceneObject GemSocket { get; init; }

    public required SceneObject Gem { get; init; }

    /// <summary>The ring over the holder's target, a slot for the blue lens.</summary>
    public required SceneObject LensHolder { get; init; }

    public required SceneObject Lens { get; init; }

    /// <summary>Where the beam leaves the crypt, at the top of the shaft.</summary>
    public required SceneObject BeamExit { get; init; }

    public required LineRenderer Beam { get; init; }
    public required LineRenderer BeamAfterLens { get; init; }

    /// <summary>The cold glow of the beam on target.</summary>
    public required SceneObject StrikeGlow { get; init; }

    // The lift.

    /// <summary>The closed door leaf: the slot for the star key (its drop box is the lock beside the door), hidden once it is filled.</summary>
    public required SceneObject LiftDoor { get; init; }

    /// <summary>The remark box over the closed leaf's upper half.</summary>
    public required SceneObject LiftDoorFace { get; init; }

    /// <summary>The bronze lock plate beside the door, which the close-up looks at.</summary>
    public required SceneObject LockPlate { get; init; }

    /// <summary>The cabin, with its panel and buttons; it rides with the player.</summary>
    public required SceneObject Cabin { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] LiftButtons { get; init; }
}
