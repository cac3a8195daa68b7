using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room4CourtMachines"/> built that the court's controllers and tables work on.</summary>
public sealed record Room4CourtParts
{
    // The hatch in the south wall and what works it.
    public required SceneObject Hatch { get; init; }
    public required SceneObject HatchRopePoint { get; init; }

    /// <summary>The pulley above the hatch, the slot for Maren's rope.</summary>
    public required SceneObject Pulley { get; init; }

    public required SceneObject RoofRing { get; init; }
    public required LineRenderer Rope { get; init; }

    /// <summary>The socket on the wall, the slot for the bronze lever; hidden until the rope runs.</summary>
    public required SceneObject Socket { get; init; }

    /// <summary>The lever in its socket, the part the player pulls; shown by the socket.</summary>
    public required SceneObject Lever { get; init; }

    public required SceneObject IronCog { get; init; }

    // The guardian.
    public required SceneObject GuardianBody { get; init; }

    /// <summary>The slot of the open hand: its own shape is the hammer in the other hand.</summary>
    public required SceneObject GuardianHand { get; init; }

    public required SceneObject RingOnFinger { get; init; }

    // The beams and what they strike.
    public required SceneObject RedStart { get; init; }
    public required SceneObject RedTarget { get; init; }
    public required LineRenderer RedBeam { get; init; }
    public required SceneObject RedGlow { get; init; }
    public required SceneObject RedPyramid { get; init; }
    public required SceneObject[] PillarGates { get; init; }
    /// <summary>The remark boxes on the pillar gates' faces, one a leaf, turned aside with them.</summary>
    public required SceneObject[] PillarGateFaces { get; init; }

    public required SceneObject Slit { get; init; }
    public required SceneObject BlueStart { get; init; }
    public required SceneObject BlueTarget { get; init; }
    public required LineRenderer BlueBeam { get; init; }
    public required SceneObject BlueGlow { get; init; }
    public required SceneObject[] TempleGates { get; init; }
    /// <summary>The remark boxes on the temple gates' outer and inner faces, one a leaf, swung with them.</summary>
    public required SceneObject[] TempleGateFronts { get; init; }

    public required SceneObject[] TempleGateBacks { get; init; }

    public required SceneObject BlueGem { get; init; }

    // The bench, the sky and the lift.
    public required SceneObject Letter { get; init; }
    public required SceneObject Sky { get; init; }
    public required SceneObject Cabin { get; init; }
    public required SceneObject LiftPanel { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] LiftButtons { get; init; }
}
