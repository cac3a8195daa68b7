namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The thirteen viewpoints of the Well Court, in id order: the twelve of the court, its passage west and
/// its lift cabin, and the step back into the passage to the Fallen Stair.
/// </summary>
public static class Room2Viewpoints
{
    public const int Count = 13;
    public const int CheckPoint = 2;
    public const int CheckPointMover = 2;
    public const int ArchSmashedPuzzle = 45;
    public const int ChestTakenDownPuzzle = 4;

    public const int Entrance = 0;
    public const int WestPassage = 10;
    public const int BackToTheStair = 12;

    /// <summary>The drum hall, which the passage beyond the west arch leads to.</summary>
    public const string WestRoom = "3";
    public const float WestExitDelay = 1f;

    /// <summary>The Fallen Stair, back through the south doorway.</summary>
    public const string StairRoom = "1";
    public const float BackExitDelay = 1f;

    /// <summary>The rows; the close-up on the chest names it, from <paramref name="machines"/>.</summary>
    public static MoverRow[] Rows(Room2Machinery machines)
    {
        ArgumentNullException.ThrowIfNull(machines);
        var w = LookLimits.Wide;
        var m = LookLimits.Medium;
        var c = LookLimits.Close;
        var t = LookLimits.TurnAround;
        return
        [
            // The arrival from the stair; the way back lies behind the shoulder, so the view may turn round to it.
            new(0, "South entrance", new(0f, 1.6f, 1f), new(0f, 0f, 0f), [1, 2, 8, 9, BackToTheStair], LookLimits.TurnAround),
            // Looking down at the bedroll, the letter, the tinderbox and the lantern, all in view on arrival.
            new(1, "Maren's camp", new(-4.2f, 1.6f, 3.6f), new(35f, 235f, 0f), [0, 2, 9], t),
            // The well's rim hides the far side's marker, so the way round it goes by the crane or the cupboard.
            new(2, "Well, south side", new(0f, 1.6f, 5.4f), new(25f, 0f, 0f), [0, 1, 5, 7, 8], w) { CheckPoint = CheckPoint },
            new(3, "Before the bricked arch", new(4.5f, 1.6f, 13.6f), new(0f, 0f, 0f), [4, 5, 11], t),
            // The lift arrives facing its panel; the way out into the court is behind.
            new(4, "Lift cabin", new(4.5f, 1.6f, 17.6f), new(0f, 90f, 0f), [3], t) { Condition = ArchSmashedPuzzle },
            new(5, "Crane foot", new(5.6f, 1.6f, 6.4f), new(0f, 315f, 0f), [2, 3, 6, 8, 11], w),
            new(6, "Chest on the ground", new(4.2f, 1.5f, 11.6f), new(35f, 180f, 0f), [5, 11], c)
            {
                Condition = ChestTakenDownPuzzle,
                CloseUpTarget = Room2Furnishings.GroundChestTop,
                Subject = machines.GroundChest,
            },
            // West of the cabinet, far enough back that its footprint shows past the cabinet from both sides of the well.
            new(7, "Well cupboard", new(-4.8f, 1.6f, 8f), new(12f, 90f, 0f), [2, 9, 11], m),
            new(8, "Cauldron", new(3.8f, 1.6f, 3.6f), new(0f, 125f, 0f), [0, 2, 5], t),
            new(9, "West arch", new(-6.4f, 1.6f, 8f), new(0f, 270f, 0f), [0, 1, 7, WestPassage], w),
            new(WestPassage, "West passage", new(-10f, 1.6f, 8f), new(0f, 270f, 0f), [9], w)
            {
                ExitRoom = WestRoom,
                ExitStartMover = 0,
                ExitDelay = WestExitDelay,
            },
            new(11, "Well, north side", new(0f, 1.6f, 10.8f), new(40f, 180f, 0f), [3, 5, 6, 7], w),
            // In the doorway, a little east of the centre line, so the footprint shows when m0 turns round.
            new(BackToTheStair, "Back to the stair", new(0.6f, 1.6f, -1.2f), new(0f, 180f, 0f), [0], w)
            {
                ExitRoom = StairRoom,
                ExitStartMover = Room1Viewpoints.ArrivalFromWellCourt,
                ExitDelay = BackExitDelay,
            },
        ];
    }
}
