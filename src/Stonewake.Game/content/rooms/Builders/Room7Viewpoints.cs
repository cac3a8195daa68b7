namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The twelve viewpoints of the Drowned Crypt, in id order. The crypt has no checkpoint: the compass does
/// not answer here. The star ceiling is reached once the lantern hangs (100), the wheel chamber once the
/// vase has slid the bars aside (18), the lift cabin once the star key is in its lock (101).
/// </summary>
public static class Room7Viewpoints
{
    public const int Count = 12;

    public const int StairFoot = 0;
    public const int Nave = 1;
    public const int Epitaph = 2;
    public const int ChestCloseUp = 3;
    public const int StarCeiling = 4;
    public const int Ossuary = 5;
    public const int VasePlinth = 6;
    public const int BeforeTheBars = 7;
    public const int WheelChamber = 8;
    public const int LiftCabin = 9;
    public const int StairUp = 10;
    public const int LiftDoor = 11;

    public const int LanternHungPuzzle = 100;
    public const int BarsOpenPuzzle = 18;
    public const int LiftDoorOpenPuzzle = 101;
    public const int StarChartNote = 5;
    public const int EpitaphNote = 6;

    /// <summary>The cistern, back up the stair and its passage.</summary>
    public const string CisternRoom = "5";

    /// <summary>The cistern's upper ledge before its ring grille, where the passage from the crypt comes out.</summary>
    public const int CisternLedge = 15;

    public const float StairExitDelay = 1f;

    /// <summary>The rows; the close-ups name the things they are for.</summary>
    public static MoverRow[] Rows(Room7Furniture things, Room7Machinery machines)
    {
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(machines);
        var w = LookLimits.Wide;
        var m = LookLimits.Medium;
        var t = LookLimits.TurnAround;
        return
        [
            // The arrival from the cistern; the stair back up lies behind, so the view may turn round to it.
            // Turned a little towards the lantern hook on the newel to the right.
            new(StairFoot, "Stair foot", new(0f, 1.6f, 0.5f), new(0f, 15f, 0f), [Nave, StairUp], t),
            // The crypt's hub: its ways lie all round it, the lift and the stair behind.
            new(Nave, "Crypt nave", new(0.4f, 1.6f, 5.4f), new(0f, 0f, 0f), [StairFoot, Epitaph, ChestCloseUp, StarCeiling, Ossuary, VasePlinth, LiftCabin, LiftDoor], t),
            new(Epitaph, "Epitaph", new(-3f, 1.6f, 8f), new(0f, 270f, 0f), [Nave, ChestCloseUp], m) { Note = EpitaphNote },
            new(ChestCloseUp, "Six-lever chest", new(-3f, 1.4f, 10f), new(30f, 270f, 0f), [Nave, Epitaph], t)
            {
                CloseUpTarget = Room7Furnishings.ChestLidTop,
                Subject = things.Chest,
            },
            // Under the chart, facing west and looking up, so the chart reads upright and the way back lies to the side.
            new(StarCeiling, "Star ceiling", new(1.5f, 1.6f, 10.3f), new(-60f, 270f, 0f), [Nave], w)
            {
                Note = StarChartNote,
                Condition = LanternHungPuzzle,
            },
            new(Ossuary, "Ossuary niche", new(3f, 1.6f, 8f), new(20f, 90f, 0f), [Nave], t),
            // Looking down at the plinth, so the way on to the bars is in view.
            new(VasePlinth, "Vase plinth", new(0f, 1.6f, 10.9f), new(12f, 0f, 0f), [Nave, BeforeTheBars], m),
            // Beside the plinth, clear of it, so the way back and the way through the bars both show; the
            // way back lies behind, so the view may turn round to it.
            new(BeforeTheBars, "Before the bars", new(0.8f, 1.6f, 13.8f), new(0f, 350f, 0f), [VasePlinth, WheelChamber], t),
            // Within reach of the wheel's touch areas (1.35 m from it), looking up a little at the lens and the shaft.
            new(WheelChamber, "Blue wheel chamber", new(0f, 1.6f, 18f), new(-8f, 0f, 0f), [BeforeTheBars], t) { Condition = BarsOpenPuzzle },
            new(LiftCabin, "Lift cabin", new(5.3f, 1.6f, 3f), new(0f, 295f, 0f), [Nave], m) { Condition = LiftDoorOpenPuzzle },
            // A little east of the stair's middle, so it shows beside the shoulder when the stair foot turns round.
            new(StairUp, "Stair up", new(0.6f, 3f, -3f), new(0f, 180f, 0f), [StairFoot], w)
            {
                Footprint = new(0.6f, Room7Architecture.FloorAt(-3f) + MoverBuilder.FootprintLift, -3f),
                ExitRoom = CisternRoom,
                ExitStartMover = CisternLedge,
                ExitDelay = StairExitDelay,
            },
            new(LiftDoor, "Lift door", new(1.6f, 1.5f, 3.4f), new(5f, 80f, 0f), [Nave], t)
            {
                CloseUpTarget = Room7Machines.LockPlateCentre + new Vector3(-0.2f, 0f, 0f),
                Subject = machines.LockPlate,
            },
        ];
    }
}
