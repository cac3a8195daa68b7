namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2BrickedArch"/> built that the arch's controller and the room's tables work on.</summary>
public sealed record Room2ArchParts
{
    /// <summary>The bricks, each an unscaled holder at the brick's middle with its shape (and any of the crack on it) under it.</summary>
    public required SceneObject[] Bricks { get; init; }

    /// <summary>The arch's remark box over the whole wall; it goes with the blocker when the wall bursts.</summary>
    public required SceneObject Arch { get; init; }

    /// <summary>The crack in the bricks, the slot for the hammer.</summary>
    public required SceneObject Crack { get; init; }

    /// <summary>What keeps taps off the cabin while the wall stands: the arch's remark box and a cover over the cabin's marker.</summary>
    public required SceneObject Blocker { get; init; }

    /// <summary>Where the blow lands, a metre behind the bricks.</summary>
    public required SceneObject SmashOrigin { get; init; }

    /// <summary>The height of a brick's middle above the floor when it lies flat.</summary>
    public required float BrickRestHeight { get; init; }
}
