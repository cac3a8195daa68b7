namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The twenty viewpoints of the Flooded Cistern, in id order: the lift, the landing and the bracket, the
/// crossing with the drum and the pier, the scarab gate and the forecourt beyond it, the reservoir's edge,
/// the bridge, the far shore with its boat, column and rung wall, the ledge and the passage to the crypt.
/// </summary>
public static class Room5Viewpoints
{
    public const int Count = 20;
    public const int CheckPoint = 5;

    public const int LiftCabin = 0;
    public const int Landing = 1;
    public const int Bracket = 2;
    public const int Crossing = 3;
    public const int DrumPlace = 4;
    public const int Inscription = 5;
    public const int DrumCloseUp = 6;
    public const int ScarabGate = 7;
    public const int BeyondTheGate = 8;
    public const int DrownedAltar = 9;
    public const int EyeStatue = 10;
    public const int ReservoirEdge = 11;
    public const int OnTheBridge = 12;
    public const int FarShore = 13;
    public const int RungWall = 14;
    public const int UpperLedge = 15;
    public const int PassageToTheCrypt = 16;
    public const int WreckedBoat = 17;
    public const int OfferingColumn = 18;
    public const int Pier = 19;

    public const int MirrorPuzzle = 50;
    public const int ScarabPuzzle = 28;
    public const int NecklacePuzzle = 8;
    public const int LadderPuzzle = 37;
    public const int GrillePuzzle = 38;
    public const int ShoreNote = 1;
    public const int DrumNote = 10;

    /// <summary>The Drowned Crypt, which the passage beyond the grille leads down to.</summary>
    public const string CryptRoom = "7";
    public const float CryptExitDelay = 1.2f;

    /// <summary>Where the crypt's stair back up comes in: on the ledge, before the grille.</summary>
    public const int ArrivalFromTheCrypt = UpperLedge;

    /// <summary>The rows; the close-up on the drum names it, from <paramref name="machines"/>.</summary>
    public static MoverRow[] Rows(Room5Machinery machines)
    {
        ArgumentNullException.ThrowIfNull(machines);
        var w = LookLimits.Wide;
        var m = LookLimits.Medium;
        var t = LookLimits.TurnAround;
        return
        [
            // The cabin faces out over the landing, turned a little towards its panel on the left-hand post.
            new(LiftCabin, "Lift cabin", new(0f, 1.6f, 0f), new(6f, 160f, 0f), [Landing], m),
            // Turned between the altar and the bracket, so the mirror and the daylight falling on the bracket are both in view.
            new(Landing, "Lift landing", new(0f, 1.6f, -3f), new(10f, 205f, 0f), [LiftCabin, Bracket, Crossing], w),
            new(Bracket, "Sun-shaft bracket", new(-4.6f, 1.6f, -3.6f), new(-24f, 213f, 0f), [Landing, Crossing], t),
            // The hub of the hall: its ways lie all round it, so the view may turn right round.
            new(Crossing, "Cistern crossing", new(0f, 1.6f, -12f), new(4f, 180f, 0f), [Landing, Bracket, DrumPlace, ScarabGate, Pier], t)
            {
                CheckPoint = CheckPoint,
                Condition = MirrorPuzzle,
            },
            new(DrumPlace, "Tile drum", new(4.4f, 1.6f, -12f), new(14f, 90f, 0f), [Crossing, Inscription, DrumCloseUp], w),
            new(Inscription, "Drum inscription", new(6.2f, 1.6f, -11.2f), new(4f, 185f, 0f), [DrumPlace], t) { Note = DrumNote },
            // Far enough back that the facing side's tiles and the niche over the drum are both in view.
            new(DrumCloseUp, "Drum close-up", new(5.6f, 1.6f, -12f), new(2f, 90f, 0f), [DrumPlace], t)
            {
                CloseUpTarget = Room5Machines.DrumFoot + new Vector3(-0.45f, Room5Machines.DrumTop + 0.3f, 0f),
                Subject = machines.Drum,
            },
            new(ScarabGate, "Scarab gate", new(0f, 1.6f, -20f), new(4f, 180f, 0f), [Crossing, BeyondTheGate], m),
            new(BeyondTheGate, "Beyond the scarab gate", new(0f, 1.6f, -24.2f), new(6f, 180f, 0f), [ScarabGate, DrownedAltar, EyeStatue, ReservoirEdge], w)
            {
                Condition = ScarabPuzzle,
            },
            new(DrownedAltar, "Drowned altar", new(-3.7f, 1.6f, -28f), new(30f, 270f, 0f), [BeyondTheGate], t),
            new(EyeStatue, "Eye statue", new(3f, 1.6f, -28.2f), new(-14f, 90f, 0f), [BeyondTheGate, ReservoirEdge], t),
            new(ReservoirEdge, "Reservoir edge", new(0f, 1.6f, -29.3f), new(10f, 180f, 0f), [BeyondTheGate, EyeStatue, OnTheBridge], t),
            new(OnTheBridge, "On the bridge", new(0f, 1.6f, -34.5f), new(4f, 180f, 0f), [ReservoirEdge, FarShore], w) { Condition = NecklacePuzzle },
            new(FarShore, "Far shore", new(0f, 1.6f, -40f), new(18f, 180f, 0f), [OnTheBridge, RungWall, WreckedBoat, OfferingColumn], w) { Note = ShoreNote },
            // As far back from the wall as its holes still take a rung: the lower three face the player on
            // arrival, and the view turns up to the top one and the ladder's head, or down to the rung on the floor.
            new(RungWall, "Rung wall", new(3.4f, 1.6f, -43f), new(-15f, 90f, 0f), [FarShore, UpperLedge], t),
            // Its tap sphere is the top of the ladder, where the rungs lead; the ledge's floor cannot be seen from below.
            new(UpperLedge, "Upper ledge", new(5.9f, 6.1f, -43.6f), new(4f, 150f, 0f), [RungWall, PassageToTheCrypt], t)
            {
                Condition = LadderPuzzle,
                CloseUpTarget = Room5Ledge.LadderTop,
            },
            new(PassageToTheCrypt, "Passage to the crypt", new(7.2f, 6.1f, -48.6f), new(0f, 180f, 0f), [UpperLedge], w)
            {
                Condition = GrillePuzzle,
                Footprint = new(7.2f, Room5Architecture.LedgeTop + MoverBuilder.FootprintLift, -48.6f),
                ExitRoom = CryptRoom,
                ExitStartMover = 0,
                ExitDelay = CryptExitDelay,
            },
            new(WreckedBoat, "Wrecked boat", new(-4.6f, 1.6f, -42.3f), new(25f, 270f, 0f), [FarShore], t),
            new(OfferingColumn, "Offering column", new(-2.5f, 1.6f, -44.9f), new(30f, 180f, 0f), [FarShore], t),
            new(Pier, "Cistern pier", new(-5.2f, 1.6f, -12f), new(20f, 270f, 0f), [Crossing], t),
        ];
    }
}
