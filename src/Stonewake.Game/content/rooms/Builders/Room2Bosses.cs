namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The objects that hold the Well Court's puzzle controllers: what the room's table rows report to.</summary>
public sealed record Room2Bosses
{
    public required SceneObject Crane { get; init; }
    public required SceneObject Cupboard { get; init; }
    public required SceneObject Cauldron { get; init; }
    public required SceneObject Arch { get; init; }
    public required SceneObject Lift { get; init; }
    public required SceneObject Glass { get; init; }
}
