using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, places, presses and hears of in the Well Court: the room's six puzzle
/// controllers, each on its own object with its parts, stops, ropes and sounds (<see cref="Room2Controllers"/>),
/// and the room's tables, whose rows report to them.
/// </summary>
public static class Room2Puzzles
{
    public const int LetterId = 3;
    public const int HammerItem = 16;
    public const int GlassBrokenPuzzle = StoneBreakingGlassScript.RockPuzzle;

    public const int TinderboxItem = 10;
    public const int TinderboxPickUp = 94;
    public const int LanternItem = 5;
    public const int LanternPickUp = 95;
    public const int CogItem = 8;
    public const int FlaskItem = 9;
    public const int FlaskPickUp = 83;
    public const int SunKeyItem = 12;
    public const int CounterweightItem = 13;
    public const int JarItem = 14;
    public const int JarPickUp = 15;
    public const int RingItem = 15;
    public const int RingPickUp = 90;
    public const int LiftKeyItem = 17;
    public const int LiftKeyPickUp = 49;
    public const int LensItem = 37;
    public const int LensPickUp = 61;
    public const int ArchCrackSlot = 96;

    /// <summary>The counterweight taken back from the cradle is never recorded: it lies in the cradle again after a reload only if its slot says so.</summary>
    public const int CounterweightTakenBack = 0;

    public static void Wire(Scene scene, Room2Furniture court, Room2Machinery machines, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(movers);
        var bosses = Room2Controllers.Place(scene, court, machines, movers);
        var crane = machines.Crane;
        var cupboard = machines.Cupboard;
        var lift = machines.Lift;
        var cauldron = court.Cauldron;

        RoomTables.PickUps(
            new PickUpRow(court.Tinderbox, TinderboxItem, TinderboxPickUp),
            new PickUpRow(court.Lantern, LanternItem, LanternPickUp),
            new PickUpRow(cupboard.Flask, FlaskItem, FlaskPickUp),
            new PickUpRow(crane.Jar, JarItem, JarPickUp),
            // The ring waits under the silt and the lens under the glass until their puzzles free them.
            new PickUpRow(cauldron.Ring, RingItem, RingPickUp) { FreedByPuzzle = true },
            new PickUpRow(lift.LiftKey, LiftKeyItem, LiftKeyPickUp),
            new PickUpRow(court.Lens, LensItem, LensPickUp) { FreedByPuzzle = true },
            // The counterweight lying in the cradle can be taken back, and the cradle then waits for it again;
            // the cradle is a slot first (its slot row tags it), and a pick-up only once the weight is in.
            new PickUpRow(crane.CounterweightSlot, CounterweightItem, CounterweightTakenBack)
            {
                Boss = bosses.Crane,
                NotKept = true,
                TagAfter = WaitingForObject.ObjectTag,
                AlsoHides = [],
                FreedByPuzzle = true,
            });
        RoomTables.Letters(new LetterRow(court.Letter, LetterId));
        RoomTables.Slots(
            new SlotRow(cupboard.GearHub, CogItem, SkapByWellGame_Room2.CogPuzzleNumber) { Boss = bosses.Cupboard, Shows = [cupboard.MountedCog] },
            // Its own shape is the counterweight; filled, it becomes the pick-up that gives the weight back.
            new SlotRow(crane.CounterweightSlot, CounterweightItem, KranGame.CounterweightPlaced) { Boss = bosses.Crane, TagAfter = CollectableScript.ObjectTag },
            new SlotRow(crane.LockedLid, SunKeyItem, KranGame.ChestUnlocked) { Boss = bosses.Crane, Shows = [crane.SunKeyInLock] },
            new SlotRow(cauldron.Chute, JarItem, CauldronGame.WaterPuzzle) { Boss = bosses.Cauldron, Shows = [cauldron.JarOnChute], TextAfter = 76 },
            // The cauldron's controller tags the firewood once the water is in.
            new SlotRow(cauldron.Firewood, TinderboxItem, CauldronGame.FirePuzzle) { Boss = bosses.Cauldron, FreedByPuzzle = true },
            new SlotRow(machines.Arch.Crack, HammerItem, ArchCrackSlot) { Boss = bosses.Arch },
            new SlotRow(lift.Keyhole, LiftKeyItem, HissGame.KeyPuzzleNumber) { Boss = bosses.Lift, Shows = [lift.KeyInKeyhole] });
        Remarks(court, machines);
        RoomTables.ItemRemarks(new ItemRemarkRow(court.Glass, 77, HammerItem, GlassBrokenPuzzle));
        var parts = RoomTables.Parts(
            new PartRow(cupboard.Button, bosses.Cupboard, SkapByWellGame_Room2.ButtonID) { Press = new Vector3(0f, -0.03f, 0f), Speed = 0.2f },
            // The chest reports to the crane; the crane's controller tags it once the cradle is weighted.
            new PartRow(crane.HangingChest, bosses.Crane, 1) { FreedByPuzzle = true },
            new PartRow(lift.Buttons[0], bosses.Lift, HissTrips.Down) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(lift.Buttons[1], bosses.Lift, HissTrips.WellCourt) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(lift.Buttons[2], bosses.Lift, HissTrips.Up) { Press = LiftButtonPress, Speed = 0.2f });
        bosses.Lift.GetComponent<HissGame>()!.buttonsInteractables = [parts[2], parts[3], parts[4]];
    }

    private static void Remarks(Room2Furniture court, Room2Machinery machines)
    {
        var rows = new List<RemarkRow>
        {
            new(machines.Crane.CounterweightSlot, 73) { WhileNotDone = KranGame.CounterweightPlaced },
            new(machines.Crane.LockedLid, 78) { WhileNotDone = KranGame.ChestUnlocked },
            new(court.Glass, 70) { WhileNotDone = GlassBrokenPuzzle },
            new(court.Bedroll, 75),
            new(court.BedrollRoll, 75),
            new(machines.Arch.Arch, 72) { WhileNotDone = SmashingBricksGame.PuzzleNumber },
            new(machines.Lift.Panel, 71) { WhileNotDone = HissGame.KeyPuzzleNumber },
        };
        foreach (var stone in court.Rim)
        {
            rows.Add(new RemarkRow(stone, 79));
        }
        foreach (var box in court.Cauldron.Body)
        {
            rows.Add(new RemarkRow(box, 74) { WhileNotDone = CauldronGame.WaterPuzzle });
        }
        RoomTables.Remarks([.. rows]);
    }

    private static readonly Vector3 LiftButtonPress = new(0.015f, 0f, 0f);
}
