/*
 * Ties the things built in the court, the temple and the sanctum to the room's play. Wire first
 * has the two controller classes put their controllers on the scene, because the boss objects they
 * return are what the slot, part and boss-bound pick-up rows point at. It then fills the tables
 * for pick-ups, letters, slots and remarks, and Parts adds the pieces the player works by hand.
 * Items, slots and puzzles are joined by number alone, so a number changed in one row must be
 * changed wherever it is used.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, reads, places, presses and hears of in the Sun Court and the temple, as the
/// room's tables, after <see cref="Room4CourtControllers"/> and <see cref="Room4TempleControllers"/> have
/// put the controllers on their objects.
/// </summary>
public static class Room4Puzzles
{
    /// <summary>
    /// Item numbers link a pick-up row to the slot that takes the item: the lever from the ball
    /// machine gives 6, and the socket's row asks for 6. The rope and the ring are asked for by
    /// slots here but have no pick-up row in this class.
    /// </summary>
    public const int RopeItem = 3;
    public const int LeverItem = 6;
    public const int IronCogItem = 8;
    public const int RingItem = 15;
    public const int DiscItem = 23;
    public const int SunPyramidItem = 28;
    public const int NinthRingItem = 30;
    public const int ObsidianKeyItem = 31;
    public const int BlueGemItem = 32;
    public const int BluePyramidItem = 33;

    public const int LeverPickUp = 59;
    public const int IronCogPickUp = 46;
    public const int BlueGemPickUp = 98;
    public const int DiscPickUp = 17;
    public const int SunPyramidPickUp = 75;
    public const int BluePyramidPickUp = 80;
    public const int NinthRingPickUp = 55;
    public const int ObsidianKeyPickUp = 58;

    /// <summary>
    /// A slot's number doubles as its progress key: the remark rows below pass these same values to
    /// WhileNotDone, so the remark on the pulley is tied to slot 43.
    /// </summary>
    public const int PulleySlot = 43;
    public const int SocketSlot = 26;
    public const int HandSlot = 16;
    public const int AxleSlot = 82;

    public const int CourtLetter = 4;
    public const int LastLetter = 7;

    public static Room4Bosses Wire(Scene scene, Room4BallMachineParts machine, Room4CourtParts court, Room4TempleParts temple, Room4SanctumParts sanctum, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(temple);
        ArgumentNullException.ThrowIfNull(sanctum);
        // Both calls must come before any table is filled, since the rows below hold the objects
        // they return. The tuples are taken apart by position, so their order has to match what
        // the two Wire methods return.
        var (ball, hatch, guardian, lift) = Room4CourtControllers.Wire(scene, machine, court, movers);
        var (chest, discs, vault, stair, singers, stones) = Room4TempleControllers.Wire(scene, temple, sanctum, movers);
        var bosses = new Room4Bosses
        {
            BallMachine = ball,
            HatchLever = hatch,
            Guardian = guardian,
            Lift = lift,
            FourLeverChest = chest,
            DiscGate = discs,
            CableVault = vault,
            LeverStair = stair,
            Singers = singers,
            EightStones = stones,
        };
        // Only the blue pyramid's row names a boss: it ties the taking of the pyramid to the cable
        // vault. The other rows stand alone.
        RoomTables.PickUps(
            new PickUpRow(machine.Lever, LeverItem, LeverPickUp),
            new PickUpRow(court.IronCog, IronCogItem, IronCogPickUp),
            new PickUpRow(court.BlueGem, BlueGemItem, BlueGemPickUp),
            new PickUpRow(temple.BronzeDisc, DiscItem, DiscPickUp),
            new PickUpRow(temple.SunPyramid, SunPyramidItem, SunPyramidPickUp),
            new PickUpRow(temple.BluePyramid, BluePyramidItem, BluePyramidPickUp) { Boss = vault },
            new PickUpRow(sanctum.NinthRing, NinthRingItem, NinthRingPickUp),
            new PickUpRow(sanctum.ObsidianKey, ObsidianKeyItem, ObsidianKeyPickUp));
        RoomTables.Letters(new LetterRow(court.Letter, CourtLetter), new LetterRow(sanctum.Letter, LastLetter));
        // Shows lists what a filled slot brings into view, and that sets the order of play: the
        // rope shows the socket, the socket takes the lever, and the lever it shows is the part
        // registered for the hatch in Parts. The axle likewise shows disc 2, which is also a part
        // of the disc gate.
        RoomTables.Slots(
            // The rope over the pulley brings the lever's socket into the wall.
            new SlotRow(court.Pulley, RopeItem, PulleySlot) { Boss = hatch, Shows = [court.Rope.SceneObject, court.Socket], TextAfter = 109 },
            new SlotRow(court.Socket, LeverItem, SocketSlot) { Boss = hatch, Shows = [court.Lever] },
            new SlotRow(court.GuardianHand, RingItem, HandSlot) { Boss = guardian, FlipInvisibility = true, Shows = [court.RingOnFinger], TextAfter = 94 },
            new SlotRow(temple.Axle, DiscItem, AxleSlot) { Boss = discs, Shows = [temple.Discs[2]], TextAfter = 108 });
        // Each leaf of a double gate has its own box, so it gets its own row with the same text
        // and key. Rows without a key, such as the slit, the pool and the sky, are not bound to
        // progress. The backs of the temple gates use OnceDone, the opposite condition to their
        // fronts.
        RoomTables.Remarks(
            new RemarkRow(machine.Case, 90) { WhileNotDone = BouncingBallScript.PuzzleNumber },
            new RemarkRow(court.Pulley, 91) { WhileNotDone = PulleySlot },
            new RemarkRow(court.Socket, 92) { WhileNotDone = SocketSlot },
            new RemarkRow(court.GuardianBody, 93) { WhileNotDone = HandSlot },
            new RemarkRow(court.PillarGateFaces[0], 95) { WhileNotDone = LaserOutsideGames.RedBeamKey },
            new RemarkRow(court.PillarGateFaces[1], 95) { WhileNotDone = LaserOutsideGames.RedBeamKey },
            new RemarkRow(court.TempleGateFronts[0], 96) { WhileNotDone = LaserOutsideGames.BlueBeamKey },
            new RemarkRow(court.TempleGateFronts[1], 96) { WhileNotDone = LaserOutsideGames.BlueBeamKey },
            new RemarkRow(court.Slit, 97),
            new RemarkRow(temple.ChestBody, 98) { WhileNotDone = LeverChestGame.PuzzleNumber },
            new RemarkRow(temple.Axle, 99) { WhileNotDone = AxleSlot },
            new RemarkRow(temple.CableWall, 100) { WhileNotDone = ConnectCabelAndBluePyramidGame.PuzzleNumber },
            new RemarkRow(temple.FloorSlot, 101) { WhileNotDone = SpakStairsGame.PuzzleNumber },
            new RemarkRow(sanctum.SingersWall, 102) { WhileNotDone = EgyptiansGame.PuzzleNumber },
            new RemarkRow(sanctum.Pool, 103),
            new RemarkRow(sanctum.StonesRemark, 104) { WhileNotDone = RotatingPuzzlePieceGame.PuzzleNumber },
            new RemarkRow(court.TempleGateBacks[0], 105) { OnceDone = LaserOutsideGames.TempleSealedKey },
            new RemarkRow(court.TempleGateBacks[1], 105) { OnceDone = LaserOutsideGames.TempleSealedKey },
            new RemarkRow(court.Sky, 106),
            new RemarkRow(court.LiftPanel, 107) { WhileNotDone = HissGame.KeyPuzzleNumber });
        Parts(machine, court, temple, sanctum, bosses);
        return bosses;
    }

    /// <summary>
    /// Registers the movable pieces in one list, so that one call returns all their receivers, and
    /// then hands the lift its own buttons. The id in a row is what tells the boss which piece was
    /// used, so array order matters here.
    /// </summary>
    private static void Parts(Room4BallMachineParts machine, Room4CourtParts court, Room4TempleParts temple, Room4SanctumParts sanctum, Room4Bosses bosses)
    {
        var rows = new List<PartRow> { new(machine.Hopper, bosses.BallMachine, BouncingBallScript.MachineID) };
        // Bricks are numbered from 1 and element 0 is passed over; an array of length 5 gives ids
        // 1 to 4. The hopper reports MachineID instead.
        for (var id = 1; id < machine.Bricks.Length; id++)
        {
            rows.Add(new PartRow(machine.Bricks[id], bosses.BallMachine, id));
        }
        rows.Add(new PartRow(court.Lever, bosses.HatchLever, 0));
        // The buttons' ids run on from HissTrips.Down, so indices 0, 1 and 2 report Down, Down + 1
        // and Down + 2. Reordering LiftButtons would change which trip a button asks for.
        for (var i = 0; i < court.LiftButtons.Length; i++)
        {
            rows.Add(new PartRow(court.LiftButtons[i], bosses.Lift, HissTrips.Down + i) { Press = LiftButtonPress, Speed = 0.2f });
        }
        Each(rows, temple.ChestLevers, bosses.FourLeverChest);
        Each(rows, temple.Discs, bosses.DiscGate);
        Each(rows, temple.CablePieces, bosses.CableVault);
        rows.Add(new PartRow(temple.StairLever, bosses.LeverStair, 0));
        Each(rows, sanctum.Singers, bosses.Singers);
        Each(rows, sanctum.Stones, bosses.EightStones);
        var made = RoomTables.Parts([.. rows]);
        var buttons = new Interaction.InteractableReciever?[court.LiftButtons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The receiver is found by its scene object, since the result also holds the parts of
            // other puzzles. Adding rows before the lift's therefore does no harm. Find gives null
            // when nothing matches, which is why the elements are nullable.
            buttons[i] = Array.Find(made, r => r.SceneObject == court.LiftButtons[i]);
        }
        // The lift must already carry its HissGame, which is one more reason for the controllers
        // to be wired first; without it this line throws.
        bosses.Lift.GetComponent<HissGame>()!.buttonsInteractables = buttons;
    }

    // The parts of one puzzle, reporting their place in the list as their id.
    private static void Each(List<PartRow> rows, SceneObject[] parts, SceneObject boss)
    {
        for (var id = 0; id < parts.Length; id++)
        {
            rows.Add(new PartRow(parts[id], boss, id));
        }
    }

    /// <summary>
    /// How far a lift button moves when pressed: 0.015 towards negative x, with no movement up or
    /// sideways.
    /// </summary>
    private static readonly Vector3 LiftButtonPress = new(-0.015f, 0f, 0f);
}
