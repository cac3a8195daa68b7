namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The eight viewpoints of the Obelisk Sanctum, in id order: up the stair into the vestibule, through the
/// obsidian door into the court, to the ring pegs, the obelisk's stands and the final doors, into the
/// portal, and back down the stair. The sanctum is one line of places, and from each of them the way back
/// lies behind the shoulder, so every one turns round (a game continued anywhere can go back to the stair).
/// </summary>
public static class Room8Viewpoints
{
    public const int Count = 8;
    public const int CheckPoint = 8;
    public const int ObsidianDoorPuzzle = 78;
    public const int ObeliskPuzzle = 13;

    public const int StairHead = 0;
    public const int BeforeTheObsidianDoor = 1;
    public const int Court = 2;
    public const int RingPegs = 3;
    public const int ObeliskStands = 4;
    public const int BeforeTheFinalDoors = 5;
    public const int ThePortal = 6;
    public const int StairDown = 7;

    /// <summary>The final screen, behind the portal: a room exit always loads "Room_" + this.</summary>
    public const string FinalRoom = "Final";
    public const float PortalDelay = 2f;

    /// <summary>The temple of the sun court, down the processional stair, and the place there the stair comes out.</summary>
    public const string StairRoom = "4";
    public const int StairRoomArrival = 39;
    public const float StairDelay = 1f;

    public static MoverRow[] Rows()
    {
        var t = LookLimits.TurnAround;
        return
        [
            // Arrived from the temple facing the door; the way back down lies behind the shoulder.
            new(StairHead, "Stair head", new(0f, 1.6f, 0.5f), new(0f, 0f, 0f), [BeforeTheObsidianDoor, StairDown], t) { CheckPoint = CheckPoint },
            // With the door shut the only way on is back down the vestibule, behind the shoulder.
            new(BeforeTheObsidianDoor, "Before the obsidian door", new(0f, 1.6f, 4.5f), new(0f, 0f, 0f), [StairHead, Court], t),
            // The hub of the court: the way back through the black door lies behind.
            new(Court, "Obelisk court", new(0f, 1.6f, 8.5f), new(0f, 0f, 0f), [BeforeTheObsidianDoor, RingPegs, ObeliskStands], t) { Condition = ObsidianDoorPuzzle },
            // Looking down at the pegs, the pool and the cupboard; the court lies behind.
            new(RingPegs, "Ring pegs", new(-5.2f, 1.6f, 12f), new(30f, 270f, 0f), [Court, ObeliskStands], t),
            // East of the obelisk's axis, so the way on to the doors, and the walk there, pass beside it; the ways
            // back to the court and the pegs lie behind.
            new(ObeliskStands, "Obelisk stands", new(2.4f, 1.6f, 12.4f), new(10f, 345f, 0f), [Court, RingPegs, BeforeTheFinalDoors], t),
            // Facing the doors; until they open the only way on is back past the obelisk.
            new(BeforeTheFinalDoors, "Before the final doors", new(0f, 1.6f, 20f), new(0f, 0f, 0f), [ObeliskStands, ThePortal], t),
            new(ThePortal, "The portal", new(0f, 1.6f, 23.5f), new(0f, 0f, 0f), [BeforeTheFinalDoors], t)
            {
                Condition = ObeliskPuzzle,
                ExitRoom = FinalRoom,
                ExitStartMover = 0,
                ExitDelay = PortalDelay,
            },
            new(StairDown, "Stair down", new(0f, Room8Architecture.LandingHeight + 1.6f, -3f), new(0f, 180f, 0f), [StairHead], t)
            {
                Footprint = new(0f, Room8Architecture.LandingHeight + MoverBuilder.FootprintLift, -3f),
                ExitRoom = StairRoom,
                ExitStartMover = StairRoomArrival,
                ExitDelay = StairDelay,
            },
        ];
    }
}
