using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2Cupboard"/> built that the cupboard's controller and the room's tables work on.</summary>
public sealed record Room2CupboardParts
{
    /// <summary>The rope boxes, each one whole object (its shape and its iron bands under it) whose origin is where its rope is tied.</summary>
    public required SceneObject LeftBox { get; init; }

    public required SceneObject RightBox { get; init; }
    public required SceneObject LeftTop { get; init; }
    public required SceneObject LeftBottom { get; init; }
    public required SceneObject RightTop { get; init; }
    public required SceneObject RightBottom { get; init; }

    /// <summary>Where the boxes' ropes leave their pulleys at the top of the frame.</summary>
    public required SceneObject LeftPulley { get; init; }

    public required SceneObject RightPulley { get; init; }
    public required LineRenderer LeftRope { get; init; }
    public required LineRenderer RightRope { get; init; }

    /// <summary>The gear hub, the slot for the iron cog.</summary>
    public required SceneObject GearHub { get; init; }

    /// <summary>The iron cog on the hub, shown once it is placed; the small cog the gear turns.</summary>
    public required SceneObject MountedCog { get; init; }

    public required SceneObject BigGear { get; init; }
    public required SceneObject Button { get; init; }

    /// <summary>The cabinet's hatch, a pivot on its top edge whose own x axis lies along the hinge.</summary>
    public required SceneObject Hatch { get; init; }

    public required SceneObject Flask { get; init; }
}
