namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Well Court's machines, built as the player first finds them: the crane (<see cref="Room2Crane"/>),
/// the well cupboard (<see cref="Room2Cupboard"/>), the bricked arch (<see cref="Room2BrickedArch"/>) and
/// the lift cabin behind it (<see cref="Room2LiftCabin"/>). Only shapes, lines and colliders are built;
/// what the scripts work on comes back as <see cref="Room2Machinery"/>, and <see cref="Room2Puzzles"/> puts
/// the room's controllers and tables on it.
/// </summary>
public static class Room2Machines
{
    public static Room2Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        return new Room2Machinery
        {
            Crane = Room2Crane.Build(stone),
            Cupboard = Room2Cupboard.Build(stone),
            Arch = Room2BrickedArch.Build(stone),
            Lift = Room2LiftCabin.Build(stone),
        };
    }
}
