namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2Machines"/> built that the Well Court's tables and puzzles work on.</summary>
public sealed record Room2Machinery
{
    // The crane.
    public required SceneObject HangingChest { get; init; }
    public required SceneObject CraneRing { get; init; }

    /// <summary>The counterweight's cradle, a slot.</summary>
    public required SceneObject Cradle { get; init; }

    public required SceneObject CounterweightInCradle { get; init; }
    public required SceneObject SmallCog { get; init; }
    public required SceneObject LargeCog { get; init; }

    // The chest on the ground, hidden until the crane lets it down.
    public required SceneObject GroundChest { get; init; }
    public required SceneObject Jar { get; init; }

    /// <summary>The chest's locked lid, a slot for the sun key.</summary>
    public required SceneObject ChestLid { get; init; }

    public required SceneObject SunKeyInLock { get; init; }

    // The well cupboard.
    public required SceneObject LeftBox { get; init; }
    public required SceneObject RightBox { get; init; }

    /// <summary>The gear hub, a slot for the iron cog.</summary>
    public required SceneObject GearHub { get; init; }

    public required SceneObject MountedCog { get; init; }
    public required SceneObject BigGear { get; init; }
    public required SceneObject CupboardButton { get; init; }

    /// <summary>The cabinet hatch's hinge along its top edge; the hatch is its child.</summary>
    public required SceneObject HatchPivot { get; init; }

    public required SceneObject Hatch { get; init; }
    public required SceneObject Flask { get; init; }

    // The bricked arch and the lift behind it.
    public required SceneObject[] Bricks { get; init; }

    /// <summary>The arch's remark box.</summary>
    public required SceneObject BrickedArch { get; init; }

    /// <summary>The crack in the bricks, a slot for the hammer.</summary>
    public required SceneObject ArchCrack { get; init; }

    /// <summary>Covers the cabin's marker until the wall bursts.</summary>
    public required SceneObject LiftBlocker { get; init; }

    /// <summary>The lift panel's remark box.</summary>
    public required SceneObject LiftPanel { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] LiftButtons { get; init; }

    /// <summary>The panel's keyhole, a slot for the lift key.</summary>
    public required SceneObject Keyhole { get; init; }

    public required SceneObject KeyInKeyhole { get; init; }
    public required SceneObject LiftKey { get; init; }
}
