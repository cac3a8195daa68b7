namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2LiftCabin"/> built that the lift's controller and the room's tables work on.</summary>
public sealed record Room2LiftParts
{
    /// <summary>The cabin, one object: its floor, walls, bench, panel, buttons and chains are all under it and ride with it.</summary>
    public required SceneObject Cabin { get; init; }

    /// <summary>The panel's remark box.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>Buttons 1 to 3, at indices 0 to 2.</summary>
    public required SceneObject[] Buttons { get; init; }

    /// <summary>The panel's keyhole, the slot for the lift key.</summary>
    public required SceneObject Keyhole { get; init; }

    public required SceneObject KeyInKeyhole { get; init; }
    public required SceneObject LiftKey { get; init; }
}
