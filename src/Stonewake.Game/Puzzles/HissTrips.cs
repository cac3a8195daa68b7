namespace Stonewake.Game.Puzzles;

/// <summary>
/// The lift's button table, the same in every lift: button 1 goes down to the cistern, button 2 to the
/// well court, button 3 up to the sun galleries (from the crypt, up into the sun court instead). What a
/// button does depends only on the room the lift stands in.
/// </summary>
public static class HissTrips
{
    public const int Down = 1;
    public const int WellCourt = 2;
    public const int Up = 3;

    /// <summary>World units a lift's shaft climbs or falls between two stops.</summary>
    public const float ShaftHeight = 10f;

    /// <summary>
    /// The ride button <paramref name="id"/> gives in room <paramref name="roomImIn"/>; false where the
    /// button does nothing in that room, or is no button of the lift at all.
    /// </summary>
    public static bool TryGet(int roomImIn, int id, out HissTrip trip)
    {
        switch (id)
        {
            case Up when roomImIn != 6:
                trip = roomImIn == 7
                    ? new HissTrip(new Vector3(0f, ShaftHeight, -ShaftHeight), "4", 42)
                    : new HissTrip(new Vector3(0f, ShaftHeight, 0f), "6", 0);
                return true;
            case WellCourt when roomImIn != 2:
                // From the court's own level (rooms 4 and 7) the cabin stays where it is.
                var travel = roomImIn switch
                {
                    6 => new Vector3(0f, -ShaftHeight, 0f),
                    5 => new Vector3(0f, ShaftHeight, 0f),
                    _ => Vector3.Zero,
                };
                trip = new HissTrip(travel, "2", 4);
                return true;
            case Down when roomImIn is not (5 or 7):
                trip = new HissTrip(new Vector3(0f, -ShaftHeight, 0f), "5", 0);
                return true;
            default:
                trip = default;
                return false;
        }
    }

    /// <summary>Id <paramref name="id"/> is one of the lift's three buttons.</summary>
    public static bool IsButton(int id) => id is Down or WellCourt or Up;
}
