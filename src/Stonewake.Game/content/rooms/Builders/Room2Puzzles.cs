namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, places, presses and hears of in the Well Court, as the room's tables. The puzzle
/// objects are named as the room's puzzles; a boss that cannot answer is a fault the room reports, so a
/// part or slot is pointed at its puzzle object only once that puzzle's controller stands on it (set its
/// row's <c>Boss</c> then); until then its reports go to nobody.
/// </summary>
public static class Room2Puzzles
{
    public const string WellCupboardName = "WellCupboard";
    public const string CraneName = "Crane";
    public const string CauldronName = "Cauldron";
    public const string BrickedArchControllerName = "BrickedArch";
    public const string LiftName = "Lift_R2";
    public const string WellGlassName = "WellGlass";

    public const int LetterId = 3;
    public const int HammerItem = 16;
    public const int GlassBrokenPuzzle = 6;

    public static void Wire(Scene scene, Room2Furniture court, Room2Machinery machines)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(machines);
        // SkapByWellGame_Room2 will drive the cupboard from here.
        scene.CreateObject(WellCupboardName);
        // KranGame will drive the crane, its chest and the chest on the ground from here.
        scene.CreateObject(CraneName);
        // CauldronGame will pour, light the fire and free the ring from here.
        scene.CreateObject(CauldronName);
        // SmashingBricksGame will burst the arch and clear the cabin blocker from here.
        scene.CreateObject(BrickedArchControllerName);
        // HissGame (room 2) will answer the lift panel from here, with its own level loader.
        scene.CreateObject(LiftName);
        // StoneBreakingGlassScript will break the cap and drop the lens north of the well from here.
        scene.CreateObject(WellGlassName);

        RoomTables.PickUps(
            new PickUpRow(court.Tinderbox, 10, 94),
            new PickUpRow(court.Lantern, 5, 95),
            new PickUpRow(machines.Flask, 9, 83),
            new PickUpRow(machines.Jar, 14, 15),
            // The ring waits under the silt and the lens under the glass until their puzzles free them.
            new PickUpRow(court.Ring, 15, 90) { FreedByPuzzle = true },
            new PickUpRow(machines.LiftKey, 17, 49),
            new PickUpRow(court.Lens, 37, 61) { FreedByPuzzle = true });
        RoomTables.Letters(new LetterRow(court.Letter, LetterId));
        RoomTables.Slots(
            new SlotRow(machines.GearHub, 8, 1) { Shows = [machines.MountedCog] },
            new SlotRow(machines.Cradle, 13, 3) { Shows = [machines.CounterweightInCradle] },
            new SlotRow(machines.ChestLid, 12, 5) { Shows = [machines.SunKeyInLock] },
            new SlotRow(court.Chute, 14, 19) { Shows = [court.JarOnChute], TextAfter = 76 },
            // The cauldron's controller tags the firewood once the water is in.
            new SlotRow(court.Firewood, 10, 20) { FreedByPuzzle = true },
            new SlotRow(machines.ArchCrack, HammerItem, 96),
            new SlotRow(machines.Keyhole, 17, 7) { Shows = [machines.KeyInKeyhole] });
        RoomTables.Remarks(
            new RemarkRow(machines.Cradle, 73) { WhileNotDone = 3 },
            new RemarkRow(machines.ChestLid, 78) { WhileNotDone = 5 },
            new RemarkRow(court.Glass, 70) { WhileNotDone = GlassBrokenPuzzle },
            new RemarkRow(court.Rim[0], 79),
            new RemarkRow(court.Rim[1], 79),
            new RemarkRow(court.Rim[2], 79),
            new RemarkRow(court.Rim[3], 79),
            new RemarkRow(court.Bedroll, 75),
            new RemarkRow(court.CauldronBody, 74) { WhileNotDone = 19 },
            new RemarkRow(machines.BrickedArch, 72) { WhileNotDone = Room2Viewpoints.ArchSmashedPuzzle },
            new RemarkRow(machines.LiftPanel, 71) { WhileNotDone = 7 });
        RoomTables.ItemRemarks(new ItemRemarkRow(court.Glass, 77, HammerItem, GlassBrokenPuzzle));
        RoomTables.Parts(
            new PartRow(machines.CupboardButton, null, 0) { Press = new Vector3(0f, -0.03f, 0f), Speed = 0.2f },
            // The chest reports to the crane; the crane's controller tags it once the cradle is weighted.
            new PartRow(machines.HangingChest, null, 1) { FreedByPuzzle = true },
            new PartRow(machines.LiftButtons[0], null, 1) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[1], null, 2) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[2], null, 3) { Press = LiftButtonPress, Speed = 0.2f });
    }

    private static readonly Vector3 LiftButtonPress = new(0.015f, 0f, 0f);
}
