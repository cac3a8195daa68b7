using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room8Obelisk"/> built that the obelisk's controller works on: the obelisk, its eye and
/// stands, the beams, the final doors, the portal and the closing words before it.
/// </summary>
public sealed record Room8Sanctum
{
    /// <summary>The remark box of the obelisk's shaft.</summary>
    public required SceneObject Obelisk { get; init; }

    public required SceneObject Eye { get; init; }

    /// <summary>Stands 0 (west), 1 (south-east) and 2 (north-east), each a slot for its own pyramid.</summary>
    public required SceneObject[] Stands { get; init; }

    /// <summary>The pyramid on each stand, shown once it is placed.</summary>
    public required SceneObject[] PlacedPyramids { get; init; }

    public required LineRenderer?[] Beams { get; init; }

    /// <summary>The west door on its hinge; it turns about its own x axis, which points down.</summary>
    public required SceneObject WestDoor { get; init; }

    /// <summary>The east door on its hinge; its own x axis points up.</summary>
    public required SceneObject EastDoor { get; init; }

    /// <summary>The portal's light, hidden until the doors open.</summary>
    public required SceneObject Portal { get; init; }

    /// <summary>The two closing lines hovering in the doorway, hidden until the doors open.</summary>
    public required SceneObject FinalThoughts { get; init; }
}
