using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The Waterworks' touch pieces as <see cref="Room12TouchPieces"/> made them, for the room scripts to be wired to.</summary>
public sealed record Room12Touch
{
    public required ButtonScript[] Pipes { get; init; }

    public required DragObjectUsingTouch Slab { get; init; }

    public required ButtonScript[] Switches { get; init; }

    public required ButtonScript Bell { get; init; }

    public required ButtonScript[] Studs { get; init; }

    public required RollObjectUsingTouch[] Drums { get; init; }

    public required RotateObjectUsingTouch HandWheel { get; init; }
}
