namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room3Machines"/> built that the Hall of Drums' tables and puzzles work on: the rusted cog
/// with its oil port and bar, the planks behind the bar, the chasm's lip and the bridge laid over it, and the
/// arrow cupboard on the far ledge with what it keeps.
/// </summary>
public sealed record Room3Machinery
{
    /// <summary>The rusted cog: it turns about its own y axis, which lies along the world's x.</summary>
    public required SceneObject Cog { get; init; }

    /// <summary>The slot at the cog's hub that takes the balsam oil.</summary>
    public required SceneObject OilPort { get; init; }

    /// <summary>The oil glistening on the hub, shown once it is poured.</summary>
    public required SceneObject OilOnTheCog { get; init; }

    /// <summary>The bar across the niche's mouth: it slides along its own −x (the world's +z) as the cog turns.</summary>
    public required SceneObject Bar { get; init; }

    public required SceneObject Planks { get; init; }

    /// <summary>The slot over the chasm that takes the planks, and the chasm's remark.</summary>
    public required SceneObject ChasmLip { get; init; }

    /// <summary>The planks laid across the chasm, shown once they are placed.</summary>
    public required SceneObject PlankBridge { get; init; }

    /// <summary>The cupboard's front: it slides up out of the way once the arrows' code is right.</summary>
    public required SceneObject CupboardFront { get; init; }

    /// <summary>Up (0), right (1), down (2) and left (3), as the player facing the cupboard sees them.</summary>
    public required SceneObject[] Arrows { get; init; }

    public required SceneObject SunKey { get; init; }
    public required SceneObject Counterweight { get; init; }
}
