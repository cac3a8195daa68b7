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
    public const int Camp = 1;
    public const int WellSouth = 2;
    public const int BeforeTheArch = 3;
    public const int LiftCabin = 4;
    public const int CraneFoot = 5;
    public const int ChestOnTheGround = 6;
    public const int Cupboard = 7;
    public const int Cauldron = 8;
    public const int WestArch = 9;
    public const int WellNorth = 11;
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
        var t = LookLimits.TurnAround;
        // The court's viewpoints stand round the well, each looking at its own thing with some of its ways
        // behind it; they all turn round (T), so every way can be walked from wherever a game goes on, and
        // the court never falls into halves that cannot reach each other.
        return
        [
            // The arrival from the stair; the way back lies behind the shoulder, so the view may turn round to it.
            new(Entrance, "South entrance", new(0f, 1.6f, 1f), new(0f, 0f, 0f), [Camp, WellSouth, Cauldron, WestArch, BackToTheStair], t),
            // Looking down at the bedroll, the letter, the tinderbox and the lantern, all in view on arrival.
            new(Camp, "Maren's camp", new(-4.2f, 1.6f, 3.6f), new(35f, 235f, 0f), [Entrance, WellSouth, WestArch], t),
            // The well's rim hides the far side's marker, so the way round it goes by the crane or the cupboard.
            new(WellSouth, "Well, south side", new(0f, 1.6f, 5.4f), new(25f, 0f, 0f), [Entrance, Camp, CraneFoot, Cupboard, Cauldron], t) { CheckPoint = CheckPoint },
            new(BeforeTheArch, "Before the bricked arch", new(4.5f, 1.6f, 13.6f), new(0f, 0f, 0f), [LiftCabin, CraneFoot, WellNorth], t),
            // The lift arrives looking down between its panel and the bench, so the buttons, the keyhole and the
            // key lying on the bench are all in view; the way out into the court is behind.
            new(LiftCabin, "Lift cabin", new(4.5f, 1.6f, 17.6f), new(12f, 65f, 0f), [BeforeTheArch], t) { Condition = ArchSmashedPuzzle },
            // Far enough from the crane to see its cradle high at the arm's east end, the chest over the well and
            // the chest on the ground beside the crane in one view.
            new(CraneFoot, "Crane foot", new(6.4f, 1.6f, 5f), new(-10f, 312f, 0f), [WellSouth, BeforeTheArch, ChestOnTheGround, Cauldron, WellNorth], t),
            new(ChestOnTheGround, "Chest on the ground", new(4.2f, 1.5f, 11.6f), new(35f, 180f, 0f), [CraneFoot, WellNorth], t)
            {
                Condition = ChestTakenDownPuzzle,
                CloseUpTarget = Room2Crane.GroundChestCloseUp,
                Subject = machines.Crane.GroundChest,
            },
            // Far enough back that the whole machine is in one view, from the cabinet's hatch to the pulleys on the
            // frame, and that its footprint shows past the cabinet from both sides of the well.
            new(Cupboard, "Well cupboard", new(-5.4f, 1.6f, 8f), new(1f, 90f, 0f), [WellSouth, WestArch, WellNorth], t),
            // Close enough above the bowl to see into it, over its near rim, down to the ring on its floor.
            new(Cauldron, "Cauldron", new(4.4f, 1.6f, 3.45f), new(22f, 125f, 0f), [Entrance, WellSouth, CraneFoot], t),
            // Facing the passage west, the way out to the drum hall; a player coming in from the drum hall
            // arrives here with the court behind.
            new(WestArch, "West arch", new(-6.4f, 1.6f, 8f), new(0f, 270f, 0f), [Entrance, Camp, Cupboard, WestPassage], t),
            new(WestPassage, "West passage", new(-10f, 1.6f, 8f), new(0f, 270f, 0f), [WestArch], w)
            {
                ExitRoom = WestRoom,
                ExitStartMover = 0,
                ExitDelay = WestExitDelay,
            },
            new(WellNorth, "Well, north side", new(0f, 1.6f, 10.8f), new(40f, 180f, 0f), [BeforeTheArch, CraneFoot, ChestOnTheGround, Cupboard], t),
            // In the doorway, a little east of the centre line, so the footprint shows when m0 turns round.
            new(BackToTheStair, "Back to the stair", new(0.6f, 1.6f, -1.2f), new(0f, 180f, 0f), [Entrance], w)
            {
                ExitRoom = StairRoom,
                ExitStartMover = Room1Viewpoints.ArrivalFromWellCourt,
                ExitDelay = BackExitDelay,
            },
        ];
    }
}
