namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room4BallMachine"/> built that the ball machine's controller and the room's tables work on.</summary>
public sealed record Room4BallMachineParts
{
    /// <summary>The hopper the machine's own part is, and where the balls appear.</summary>
    public required SceneObject Hopper { get; init; }

    public required SceneObject Spawn { get; init; }

    /// <summary>Bricks 1 to 6 at indices 1 to 6; index 0 is the hopper, which holds no brick.</summary>
    public required SceneObject[] Bricks { get; init; }

    public required SceneObject[] Balls { get; init; }

    /// <summary>The three studs on the case that light one by one.</summary>
    public required SceneObject[] Indicators { get; init; }

    /// <summary>The vase, with its mouth (the trigger tagged "Vase") as a child.</summary>
    public required SceneObject Vase { get; init; }

    public required SceneObject VaseMouth { get; init; }

    /// <summary>The glass case round the vase, the remark's box.</summary>
    public required SceneObject Case { get; init; }

    /// <summary>The cupboard's flap, hinged along its top edge.</summary>
    public required SceneObject Flap { get; init; }

    /// <summary>The cupboard as the close-up frames it.</summary>
    public required SceneObject Cupboard { get; init; }

    public required SceneObject Lever { get; init; }
}
