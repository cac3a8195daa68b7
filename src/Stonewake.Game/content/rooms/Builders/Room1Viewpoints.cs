namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The eighteen viewpoints of the Fallen Stair, in id order, with their ways, limits and conditions.</summary>
public static class Room1Viewpoints
{
    public const int Count = 18;
    public const int GrillePuzzle = 39;
    public const int DoorPuzzle = 24;
    public const int ReliefNote = 3;
    public const int DoorCheckPoint = 1;
    /// <summary>The well court, which the door at the end of the hall leads to.</summary>
    public const string NextRoom = "2";
    public const float ExitDelay = 1.2f;

    /// <summary>
    /// Where the way back from the well court comes in: before the barred door, facing the passage the
    /// player came back through, with the hall behind and the way to the well court one step ahead.
    /// </summary>
    public const int ArrivalFromWellCourt = 15;

    /// <summary>The rows; the close-ups name the things they are for, from <paramref name="things"/>.</summary>
    public static MoverRow[] Rows(Room1Furniture things)
    {
        ArgumentNullException.ThrowIfNull(things);
        var w = LookLimits.Wide;
        var t = LookLimits.TurnAround;
        return
        [
            // The sun relief is not among the ways from here: the west pillar stands in front of its marker.
            new(0, "Foot of the stair", new(0f, 1.6f, 0.8f), new(0f, 0f, 0f), [3, 4, 5, 17], w),
            // Looking a little down the hall, so the footprints of its first niche pair are in view on arrival.
            new(1, "Beyond the grille", new(0f, 1.6f, 13.6f), new(12f, 0f, 0f), [6, 7, 8, 9], w) { Condition = GrillePuzzle },
            new(2, "Sun relief", new(-2.9f, 1.6f, 8.2f), new(0f, 270f, 0f), [3, 4], t) { Note = ReliefNote },
            new(3, "Antechamber centre", new(0f, 1.6f, 6f), new(0f, 0f, 0f), [0, 2, 4, 6, 17], w),
            new(4, "Rubble corner", new(-2.6f, 1.6f, 2.6f), new(10f, 225f, 0f), [0, 2, 3], t),
            new(5, "On the stair", new(0f, 2.5f, -1.3f), new(-12f, 180f, 0f), [0], t) { Footprint = new(0f, 0.92f, -1.3f), Subject = things.Collapse },
            new(6, "Before the grille", new(0f, 1.6f, 10.4f), new(5f, 0f, 0f), [1, 3, 7, 17], w),
            new(7, "At the winch", new(1.2f, 1.5f, 10.9f), new(15f, 40f, 0f), [1, 6], t) { CloseUpTarget = Room1Furnishings.WinchDrumCentre, Subject = things.WinchDrum },
            new(8, "Hall, south", new(0f, 1.6f, 16f), new(0f, 0f, 0f), [1, 9, 10, 11], w),
            new(9, "West niche 1", new(-1.9f, 1.6f, 16f), new(22f, 270f, 0f), [1, 8, 11], t),
            new(10, "East niche 2", new(1.9f, 1.6f, 20f), new(22f, 90f, 0f), [8, 11], t),
            new(11, "Hall, middle", new(0f, 1.6f, 20f), new(0f, 0f, 0f), [8, 9, 10, 12, 13, 15], w),
            new(12, "West niche 2", new(-1.9f, 1.6f, 20f), new(10f, 270f, 0f), [11, 15], t),
            new(13, "East niche 3", new(1.9f, 1.6f, 24f), new(15f, 90f, 0f), [11, 15], t),
            // Only while the beam bars the door: once it has swung up there is no beam to look at, and its
            // sphere would hang in the air.
            new(14, "The lock beam", new(0f, 1.5f, 26.6f), new(5f, 0f, 0f), [15, 16], t)
            {
                CloseUpTarget = Room1Furnishings.LockBeamMoverSpot,
                Subject = things.LockBeam,
                Condition = DoorPuzzle,
                InvertCondition = true,
            },
            new(15, "Before the barred door", new(0f, 1.6f, 25f), new(0f, 0f, 0f), [11, 12, 13, 14, 16], w) { CheckPoint = DoorCheckPoint },
            new(16, "Through the door", new(0f, 1.6f, 30f), new(0f, 0f, 0f), [14, 15], w)
            {
                Condition = DoorPuzzle,
                ExitRoom = NextRoom,
                ExitStartMover = 0,
                ExitDelay = ExitDelay,
            },
            // At the niche's north corner, looking in at the hand; the ways on (m0, m3, m6) lie behind the
            // shoulder, and from here the east pillar does not stand before the grille's marker.
            new(17, "Fallen guardian", new(3.4f, 1.5f, 5.2f), new(24f, 149f, 0f), [0, 3, 6], t),
        ];
    }
}
