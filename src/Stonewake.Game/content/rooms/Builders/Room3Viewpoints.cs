namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The fourteen viewpoints of the Hall of Drums, in id order. The hall is walked through both ways (in from
/// the well court and on to the sun court, and back again), so wherever a way on lies behind the shoulder the
/// view may turn round to it.
/// </summary>
public static class Room3Viewpoints
{
    public const int Count = 14;
    public const int CheckPoint = 3;
    public const int LampPuzzle = 76;
    public const int DrumPuzzle = 29;
    public const int PlanksPuzzle = 91;
    public const int FriezeNote = 7;

    public const int Entrance = 0;
    public const int BeneathTheLamp = 1;
    public const int OfferingTable = 2;
    public const int StairFoot = 3;
    public const int Gallery = 4;
    public const int BeforeTheDrums = 5;
    public const int BeyondTheGate = 6;
    public const int NorthPassage = 7;
    public const int TheCog = 8;
    public const int ChasmEdge = 9;
    public const int FarLedge = 10;
    public const int HallCentre = 11;
    public const int SouthDoor = 12;
    public const int PassageFacingTheHall = 13;

    /// <summary>The sun court, where the north passage leads.</summary>
    public const string NorthRoom = "4";

    /// <summary>The well court, back through the south door; the player comes out in its west arch.</summary>
    public const string SouthRoom = "2";

    public const int SouthRoomArrival = 9;
    public const float ExitDelay = 1f;

    /// <summary>
    /// The gallery's floor lies above every eye in the hall, so a marker on it could never be seen from below:
    /// the gallery's marker is a sphere resting at the head of its stair.
    /// </summary>
    public static readonly Vector3 StairHead = new(-4.6f, 3.22f, 8.15f);

    public static MoverRow[] Rows()
    {
        var w = LookLimits.Wide;
        var t = LookLimits.TurnAround;
        return
        [
            // The way back to the well court is behind the arriving player, in the doorway.
            new(Entrance, "Entrance", new(0f, 1.6f, 1.2f), new(2f, 0f, 0f), [BeneathTheLamp, OfferingTable, HallCentre, SouthDoor], t),
            // Far enough from the lamp that its bowl and the way on to the hall's middle are both in view.
            new(BeneathTheLamp, "Beneath the lamp", new(0f, 1.6f, 5.4f), new(-8f, 0f, 0f), [Entrance, OfferingTable, StairFoot, HallCentre], t),
            new(OfferingTable, "Offering table", new(-2.9f, 1.6f, 2.5f), new(22f, 215f, 0f), [Entrance, BeneathTheLamp], t),
            new(StairFoot, "Gallery stair foot", new(-3.4f, 1.6f, 3.6f), new(-10f, 345f, 0f), [BeneathTheLamp, Gallery, HallCentre], w),
            // Near the gallery's south end, looking along the frieze: from here the stair's foot below is in
            // sight past the gallery's edge. Reachable once the lamp burns, at the next walk.
            new(Gallery, "Upper gallery", new(-3.4f, 4.6f, 9f), new(-10f, 318f, 0f), [StairFoot], t)
            {
                Note = FriezeNote,
                Condition = LampPuzzle,
                CloseUpTarget = StairHead,
            },
            // Far enough back that all three drums, the gate and the suns over it are in view.
            new(BeforeTheDrums, "Before the drums", new(0f, 1.6f, 14.5f), new(-8f, 0f, 0f), [BeyondTheGate, HallCentre], t),
            // Coming back from the sun court the hall lies behind; the view turns round to it. Facing a little
            // east of north, the way back lies a little off the view's far turn, not at its very edge.
            new(BeyondTheGate, "Beyond the drum gate", new(0f, 1.6f, 25.6f), new(8f, 15f, 0f), [BeforeTheDrums, NorthPassage, PassageFacingTheHall], t)
            {
                Condition = DrumPuzzle,
            },
            new(NorthPassage, "North passage", new(0f, 1.6f, 29.5f), new(0f, 0f, 0f), [BeyondTheGate, PassageFacingTheHall], w)
            {
                ExitRoom = NorthRoom,
                ExitStartMover = 0,
                ExitDelay = ExitDelay,
            },
            new(TheCog, "The cog", new(1.8f, 1.6f, 11.4f), new(-5f, 100f, 0f), [ChasmEdge, HallCentre], t),
            new(ChasmEdge, "Chasm edge", new(4.2f, 1.6f, 16f), new(20f, 90f, 0f), [TheCog, FarLedge, HallCentre], t),
            new(FarLedge, "Far ledge", new(9.3f, 1.6f, 16f), new(8f, 90f, 0f), [ChasmEdge], t) { Condition = PlanksPuzzle },
            new(HallCentre, "Hall centre", new(0f, 1.6f, 11f), new(0f, 0f, 0f), [Entrance, BeneathTheLamp, StairFoot, BeforeTheDrums, TheCog, ChasmEdge], t)
            {
                CheckPoint = CheckPoint,
            },
            // In the doorway a little east of the middle, so its footprint shows when the entrance turns round.
            new(SouthDoor, "South door", new(0.6f, 1.6f, -1.4f), new(0f, 180f, 0f), [Entrance], w)
            {
                ExitRoom = SouthRoom,
                ExitStartMover = SouthRoomArrival,
                ExitDelay = ExitDelay,
            },
            // Where the way back from the sun court comes in, facing the hall through the raised gate; the
            // passage on to the sun court is behind.
            new(PassageFacingTheHall, "Passage, facing the hall", new(0f, 1.6f, 28f), new(8f, 180f, 0f), [BeyondTheGate, NorthPassage], t),
        ];
    }
}
