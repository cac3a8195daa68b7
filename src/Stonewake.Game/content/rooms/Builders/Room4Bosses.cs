namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The objects of the Sun Court and the temple that hold their puzzle controllers, for the room's tables to point at.</summary>
public sealed record Room4Bosses
{
    public required SceneObject BallMachine { get; init; }
    public required SceneObject HatchLever { get; init; }
    public required SceneObject Guardian { get; init; }
    public required SceneObject Lift { get; init; }
    public required SceneObject FourLeverChest { get; init; }
    public required SceneObject DiscGate { get; init; }
    public required SceneObject CableVault { get; init; }
    public required SceneObject LeverStair { get; init; }
    public required SceneObject Singers { get; init; }
    public required SceneObject EightStones { get; init; }
}
