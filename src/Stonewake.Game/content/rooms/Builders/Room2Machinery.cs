namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2Machines"/> built that the Well Court's puzzles and tables work on, machine by machine.</summary>
public sealed record Room2Machinery
{
    public required Room2CraneParts Crane { get; init; }
    public required Room2CupboardParts Cupboard { get; init; }
    public required Room2ArchParts Arch { get; init; }
    public required Room2LiftParts Lift { get; init; }
}
