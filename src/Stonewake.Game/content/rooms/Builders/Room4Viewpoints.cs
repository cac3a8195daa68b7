/*
 * Builds the table of places the player can stand in this room, as a graph of movers. The
 * constants give each place its id, and Rows turns them into one MoverRow per id with an eye
 * position, a facing, the ids it links to and a look limit. Some rows add a condition, a check
 * point, a note, a close-up or an exit to another room. The scene objects used as close-up
 * subjects come from the three parts records, so the machines, court and temple must be built
 * before Rows is called. The class keeps no state of its own.
 */
namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The forty-three viewpoints of the Sun Court and the temple, in id order: the court (0–16), the temple
/// (17–31), the lower sanctum and the processional stair (32–41), and the lift cabin (42). Close-ups,
/// corners whose ways out all lie behind, and the hubs whose ways on lead off in every direction (the
/// south gate, the court's centre, the lift door, the nave, the stair foot and the sanctum's centre) turn
/// round (T).
/// </summary>
public static class Room4Viewpoints
{
    /// <summary>
    /// One more than the highest id, since ids run from 0 to 42 without a gap. It is not computed
    /// from Rows, so adding a viewpoint means a new constant, a new row and a new count together.
    /// </summary>
    public const int Count = 43;

    /// <summary>
    /// The link lists in Rows spell ids as plain numbers, not through these constants. Renumbering
    /// a place therefore means changing its number in each list that names it: this one stands as 0
    /// in the lists of 1, 4, 12 and 16.
    /// </summary>
    public const int SouthGate = 0;
    public const int CourtCentre = 1;
    public const int BallMachine = 2;
    public const int BallCupboard = 3;
    public const int BelowTheHatch = 4;
    /// <summary>
    /// Linked only to BelowTheHatch, and conditioned on the turning lever's puzzle number.
    /// </summary>
    public const int InTheHatch = 5;
    public const int GuardianStatue = 6;
    public const int StoneBench = 7;
    public const int BeforeThePillarGates = 8;
    public const int PillarShrine = 9;
    public const int BeforeTheTemple = 10;
    public const int WestColonnade = 11;
    /// <summary>
    /// A way out rather than a place to look round: its row carries the exit to DrumHallRoom and
    /// links back only to the south gate.
    /// </summary>
    public const int BackToTheDrumHall = 12;
    public const int LiftDoor = 13;
    public const int SkyWell = 14;
    public const int BrickWall = 15;
    public const int Pulley = 16;
    /// <summary>
    /// The one row with InvertCondition set, so TempleSealedKey is read the other way round from
    /// the conditions on the other rows. It is also the only link between the court and the temple.
    /// </summary>
    public const int TempleThreshold = 17;
    public const int TempleNave = 18;
    public const int FourLeverHall = 19;
    public const int FourLeverChest = 20;
    public const int SunDialWall = 21;
    /// <summary>
    /// The only way on to the pyramid sanctum, and so to the cable hall, the stair and the lower
    /// sanctum behind it. The condition sits on the sanctum's row, not on this one.
    /// </summary>
    public const int DiscGate = 22;
    public const int PyramidSanctum = 23;
    /// <summary>
    /// Its row's condition is the number 80 written out, where other rows name a constant, so a
    /// search by puzzle name does not lead here.
    /// </summary>
    public const int CableHall = 24;
    public const int CableWall = 25;
    public const int BeyondTheCableGate = 26;
    /// <summary>
    /// The single link between the upper temple and the lower sanctum, through 26 above and 32
    /// below.
    /// </summary>
    public const int DownTheStair = 27;
    public const int WestAisle = 28;
    public const int EastAisle = 29;
    public const int PyramidAltar = 30;
    public const int GatesFromWithin = 31;
    public const int StairFoot = 32;
    public const int RingFresco = 33;
    public const int LetterNiche = 34;
    public const int TheSingers = 35;
    public const int BehindTheSingersDoor = 36;
    public const int ReflectingPool = 37;
    public const int EightStones = 38;
    public const int ProcessionalStair = 39;
    /// <summary>
    /// Shares its condition with ProcessionalStair, its only neighbour, and carries the exit to
    /// ObeliskRoom, entered at mover 0.
    /// </summary>
    public const int StairTop = 40;
    /// <summary>
    /// The singers, the pool, the eight stones and the processional stair are reached only through
    /// this hub, so dropping one of its links cuts off what lies behind it.
    /// </summary>
    public const int SanctumCentre = 41;
    public const int LiftCabin = 42;

    /// <summary>
    /// Check point numbers are a separate series from viewpoint ids: this 4 is set on CourtCentre
    /// (id 1), not on BelowTheHatch (id 4), and the 7 below is set on PyramidSanctum (id 23).
    /// </summary>
    public const int CourtCheckPoint = 4;
    public const int SanctumCheckPoint = 7;

    /// <summary>The drum hall, back through the south gate, and the mover it is entered at from here.</summary>
    public const string DrumHallRoom = "3";

    /// <summary>
    /// A mover id of the drum hall, not of this room, where 13 is the lift door.
    /// </summary>
    public const int DrumHallArrival = 13;
    public const float DrumHallDelay = 1f;

    /// <summary>The obsidian sanctum at the top of the processional stair.</summary>
    public const string ObeliskRoom = "8";

    public const float ObeliskDelay = 1.2f;

    /// <summary>
    /// Each row gives id, name, eye position, angles, links and look limit. The angles are in
    /// degrees, pitch first: positive looks down, and yaw 0 faces +z, 90 faces +x. The four-lever
    /// chest is seen from (-6.4, 1.5, 47) at pitch 40, yaw 270, so the view falls towards its
    /// target at x -7.6, height 1.1.
    /// </summary>
    public static MoverRow[] Rows(Room4BallMachineParts machine, Room4CourtParts court, Room4TempleParts temple)
    {
        // Only the cupboard, the pulley and three temple objects are read below, but a missing
        // record stops here with its argument's name instead of failing halfway through the table.
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(temple);
        var w = LookLimits.Wide;
        var m = LookLimits.Medium;
        var t = LookLimits.TurnAround;
        // Rows 32 to 38 and 41 measure height from this floor: the eye at s + 1.6 and the
        // footprint at s + 0.02, straight below it. The stair rows 27 and 39 use absolute heights
        // (eye -0.4 over footprint -1.98, for instance), so they do not follow if the floor is
        // moved.
        const float s = Room4SanctumArchitecture.Floor;
        // Each row's index equals its id, so a new row belongs at the end or needs the later ids
        // shifted. Links are listed at both ends: 0 names 16 and 16 names 0. A link entered on one
        // side only would be missing from the other place's list.
        return
        [
            new(SouthGate, "South gate", new(0f, 1.6f, 1.5f), new(0f, 0f, 0f), [1, 4, 12, 16], t),
            new(CourtCentre, "Court centre", new(0f, 1.6f, 18f), new(0f, 0f, 0f), [0, 2, 6, 7, 8, 10, 11, 14], t) { CheckPoint = CourtCheckPoint },
            new(BallMachine, "Ball machine", new(-8.5f, 1.6f, 14f), new(-10f, 270f, 0f), [1, 3, 15], w),
            new(BallCupboard, "Ball cupboard", new(-14.9f, 1.3f, 12f), new(30f, 270f, 0f), [2], t)
            {
                CloseUpTarget = new Vector3(-15.85f, 0.5f, 12f),
                Subject = machine.Cupboard,
            },
            new(BelowTheHatch, "Below the hatch", new(-6f, 1.6f, 6f), new(-20f, 180f, 0f), [0, 5, 16], w),
            // The crawlway lies above the court's floor; its marker shows in the mouth of the hole.
            new(InTheHatch, "In the hatch", new(-6f, 4.6f, -1.2f), new(30f, 180f, 0f), [4], t)
            {
                Note = 4,
                Condition = Puzzles.TurningLeverGame.PuzzleNumber,
                CloseUpTarget = new Vector3(-6f, 3.24f, -0.35f),
            },
            new(GuardianStatue, "Guardian statue", new(1.8f, 1.6f, 23.4f), new(-10f, 345f, 0f), [1, 10], m),
            new(StoneBench, "Stone bench", new(6f, 1.6f, 9.5f), new(25f, 90f, 0f), [1, 8], m),
            new(BeforeThePillarGates, "Before the pillar gates", new(12.5f, 1.6f, 22f), new(0f, 75f, 0f), [1, 7, 9, 13], w),
            new(PillarShrine, "Pillar shrine", new(17.5f, 1.6f, 22f), new(10f, 90f, 0f), [8], t) { Condition = Puzzles.LaserOutsideGames.RedBeamKey },
            new(BeforeTheTemple, "Before the temple", new(3f, 1.6f, 34f), new(-10f, 350f, 0f), [1, 6, 13, 17], w),
            new(WestColonnade, "West colonnade", new(-12f, 1.6f, 28f), new(-15f, 90f, 0f), [1, 14], w),
            new(BackToTheDrumHall, "Back to the drum hall", new(0f, 1.6f, -2f), new(0f, 180f, 0f), [0], w)
            {
                ExitRoom = DrumHallRoom,
                ExitStartMover = DrumHallArrival,
                ExitDelay = DrumHallDelay,
            },
            new(LiftDoor, "Lift door", new(13f, 1.6f, 36.7f), new(0f, 90f, 0f), [8, 10, 42], t),
            new(SkyWell, "Sky well", new(0f, 1.6f, 12f), new(-40f, 180f, 0f), [1, 11], t),
            new(BrickWall, "Brick wall", new(-11.2f, 2.2f, 17.2f), new(-16f, 243f, 0f), [2], t) { Footprint = new Vector3(-11.2f, 0.62f, 17.2f) },
            new(Pulley, "Pulley", new(-6f, 2.4f, 2.6f), new(-25f, 180f, 0f), [0, 4], t)
            {
                CloseUpTarget = new Vector3(-6.8f, 4.45f, 0.2f),
                Subject = court.Pulley,
            },
            new(TempleThreshold, "Temple threshold", new(0f, 1.6f, 42f), new(15f, 0f, 0f), [10, 18, 31], w)
            {
                Condition = Puzzles.LaserOutsideGames.TempleSealedKey,
                InvertCondition = true,
            },
            new(TempleNave, "Temple nave", new(0f, 1.6f, 46.5f), new(0f, 0f, 0f), [17, 19, 21, 22, 28, 29, 31], t),
            new(FourLeverHall, "Four-lever hall", new(-5f, 1.6f, 47f), new(0f, 270f, 0f), [18, 20], w) { Note = 8 },
            new(FourLeverChest, "Four-lever chest", new(-6.4f, 1.5f, 47f), new(40f, 270f, 0f), [19], t)
            {
                CloseUpTarget = new Vector3(-7.6f, 1.1f, 47.55f),
                Subject = temple.ChestBody,
            },
            new(SunDialWall, "Sun-dial wall", new(5f, 1.6f, 47f), new(-10f, 90f, 0f), [18], t) { Note = 9 },
            new(DiscGate, "Disc gate", new(0f, 1.6f, 49.8f), new(10f, 0f, 0f), [18, 23, 28, 29], m),
            new(PyramidSanctum, "Pyramid sanctum", new(0f, 1.6f, 57f), new(0f, 0f, 0f), [22, 24, 30], w)
            {
                CheckPoint = SanctumCheckPoint,
                Purge = true,
                Condition = Puzzles.SpinningDiscsGame.PuzzleNumber,
            },
            new(CableHall, "Cable hall", new(5.5f, 1.6f, 60f), new(0f, 90f, 0f), [23, 25, 26], w) { Condition = 80 },
            new(CableWall, "Cable wall", new(7.2f, 1.75f, 59.9f), new(0f, 0f, 0f), [24], t)
            {
                CloseUpTarget = new Vector3(8.95f, 2.75f, 61.42f),
                Subject = temple.CableWall,
            },
            new(BeyondTheCableGate, "Beyond the cable gate", new(11.5f, 1.6f, 60f), new(25f, 90f, 0f), [24, 27], t) { Condition = Puzzles.ConnectCabelAndBluePyramidGame.PuzzleNumber },
            new(DownTheStair, "Down the stair", new(15.85f, -0.4f, 60f), new(20f, 90f, 0f), [26, 32], w)
            {
                Condition = Puzzles.SpakStairsGame.PuzzleNumber,
                Footprint = new Vector3(15.85f, -1.98f, 60f),
            },
            new(WestAisle, "West aisle", new(-5.8f, 1.6f, 53.2f), new(-5f, 0f, 0f), [18, 22], t),
            new(EastAisle, "East aisle", new(5.8f, 1.6f, 53.2f), new(-5f, 0f, 0f), [18, 22], t),
            new(PyramidAltar, "Pyramid altar", new(0f, 1.5f, 59f), new(35f, 0f, 0f), [23], t)
            {
                CloseUpTarget = new Vector3(0.45f, 1.15f, 60.25f),
                Subject = temple.BluePyramid,
            },
            new(GatesFromWithin, "Gates from within", new(0f, 1.6f, 44.2f), new(20f, 180f, 0f), [17, 18], t),
            new(StairFoot, "Stair foot", new(19.8f, s + 1.6f, 59.4f), new(10f, 0f, 0f), [27, 33, 34, 41], t) { Footprint = new Vector3(19.8f, s + 0.02f, 59.4f) },
            new(RingFresco, "Ring fresco", new(19.5f, s + 1.6f, 63.5f), new(5f, 270f, 0f), [32, 41], t) { Note = 2, Footprint = new Vector3(19.5f, s + 0.02f, 63.5f) },
            new(LetterNiche, "Letter niche", new(21.5f, s + 1.6f, 64.6f), new(20f, 0f, 0f), [32], t) { Footprint = new Vector3(21.5f, s + 0.02f, 64.6f) },
            new(TheSingers, "The singers", new(22.5f, s + 1.6f, 60f), new(0f, 90f, 0f), [36, 41], t) { Footprint = new Vector3(22.5f, s + 0.02f, 60f) },
            new(BehindTheSingersDoor, "Behind the singers' door", new(27.4f, s + 1.6f, 60f), new(20f, 90f, 0f), [35], t)
            {
                Condition = Puzzles.EgyptiansGame.PuzzleNumber,
                Footprint = new Vector3(27.4f, s + 0.02f, 60f),
            },
            new(ReflectingPool, "Reflecting pool", new(20f, s + 1.6f, 55.8f), new(35f, 180f, 0f), [41], t) { Note = 11, Footprint = new Vector3(20f, s + 0.02f, 55.8f) },
            new(EightStones, "Eight stones", new(22f, s + 1.6f, 51f), new(0f, 90f, 0f), [39, 41], t) { Footprint = new Vector3(22f, s + 0.02f, 51f) },
            new(ProcessionalStair, "Processional stair", new(29.4f, 0.6f, 51f), new(10f, 90f, 0f), [38, 40], t)
            {
                Condition = Puzzles.RotatingPuzzlePieceGame.PuzzleNumber,
                Footprint = new Vector3(29.4f, -0.98f, 51f),
            },
            new(StairTop, "Stair top", new(31.6f, 1.6f, 51f), new(0f, 90f, 0f), [39], w)
            {
                Condition = Puzzles.RotatingPuzzlePieceGame.PuzzleNumber,
                ExitRoom = ObeliskRoom,
                ExitStartMover = 0,
                ExitDelay = ObeliskDelay,
            },
            new(SanctumCentre, "Lower sanctum centre", new(22f, s + 1.6f, 57f), new(10f, 0f, 0f), [32, 33, 35, 37, 38], t) { Footprint = new Vector3(22f, s + 0.02f, 57f) },
            new(LiftCabin, "Lift cabin", new(16.3f, 1.6f, 36.7f), new(0f, 270f, 0f), [13], m) { Footprint = new Vector3(16.3f, 0.08f, 36.7f) },
        ];
    }
}
