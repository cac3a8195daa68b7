namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room1Furnishings"/> built that the Fallen Stair's tables and puzzles work on.</summary>
public sealed record Room1Furniture
{
    /// <summary>The guardian's remark box once its hand is empty.</summary>
    public required SceneObject GuardianBody { get; init; }

    /// <summary>The guardian's remark box while it grips the crank; it goes with the crank.</summary>
    public required SceneObject GuardianGripping { get; init; }

    public required SceneObject Crank { get; init; }
    public required SceneObject Relief { get; init; }
    public required SceneObject Rubble { get; init; }
    public required SceneObject Collapse { get; init; }
    public required SceneObject Grille { get; init; }
    public required SceneObject WinchDrum { get; init; }
    public required SceneObject WinchSocket { get; init; }
    public required SceneObject MountedCrank { get; init; }
    public required SceneObject Rope { get; init; }
    public required SceneObject Letter { get; init; }
    public required SceneObject PaintedSun { get; init; }
    public required SceneObject Jar { get; init; }

    /// <summary>The door leaf's hinge; the leaf is its child.</summary>
    public required SceneObject DoorPivot { get; init; }

    public required SceneObject DoorLeaf { get; init; }

    /// <summary>The lock beam's hinge; the beam is its child.</summary>
    public required SceneObject LockBeamPivot { get; init; }

    public required SceneObject LockBeam { get; init; }
}
