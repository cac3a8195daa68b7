/*
 * Wires up the puzzles of one room by joining scene objects that were built beforehand to the
 * components and tables that make them respond. Wire is the only entry point: it creates the
 * controller objects, then registers the pick-ups, slots, remarks and pressable parts that refer
 * to them. The private methods each build one controller with its sounds and pass it the furniture
 * or machinery it drives. Order matters, because the rows need a controller to point at, while the
 * wheel and the lift in turn need what registering their rows returns.
 */
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, places, presses and hears of in the Drowned Crypt, as the room's tables: Maren's
/// lantern on its hook (100), the six-lever chest and the blue lens in it (<see cref="ChestLeverGame"/>, 62,
/// 74), the star key in the ceiling's rosette (102) and its lock by the lift (101), the alabaster vase
/// from the ossuary (99) that slides the bars aside from the plinth (<see cref="VasGame"/>, 18), the blue
/// gem wheel (<see cref="TurningGemGame"/>, 40, 41, 42), the lift (<see cref="HissGame"/>) and the remarks.
/// </summary>
public static class Room7Puzzles
{
    public const string ChestControllerName = "SixLeverChest";
    public const string VaseBarsName = "VaseBars";
    public const string BlueWheelName = "BlueWheel";
    public const string LiftName = "Lift_R7";
    public const string DripsName = "Dripping water";

    public const int RoomNumber = 7;

    /// <summary>
    /// An Item number links a pick-up row to the slot that accepts the item: the vase is 38 in
    /// both, while 99 stands only in its pick-up row. The lantern (5) and the two gems (21 and 32)
    /// get no pick-up row in Wire.
    /// </summary>
    public const int LanternItem = 5;
    public const int BlueLensItem = 22;
    public const int BlueLensPickUp = 74;
    public const int VaseItem = 38;
    public const int VasePickUp = 99;
    public const int StarKeyItem = 39;
    public const int StarKeyPickUp = 102;
    public const int ChargedGemItem = 21;
    public const int DullGemItem = 32;

    public const int HookRemark = 130;
    public const int ChestRemark = 131;
    public const int PlinthRemark = 132;
    public const int DoorRemark = 133;
    public const int WheelRemark = 134;
    public const int DullGemRemark = 125;

    /// <summary>The lift's exit stands ready for its way up to the sun court until a button sets it.</summary>
    public const string SunCourtRoom = "4";

    /// <summary>
    /// Becomes the loader's startingLocation, so it counts in the room named by SunCourtRoom; this
    /// room's own viewpoints only run from 0 to 11.
    /// </summary>
    public const int SunCourtLiftCabin = 42;

    private static readonly Vector3 LiftButtonPress = new(0f, 0f, 0.015f);

    /// <summary>
    /// The movers array is indexed by viewpoint id, so it must be in id order and reach at least
    /// WheelChamber (8). The null checks cover the four arguments, not the elements inside them.
    /// </summary>
    public static void Wire(Scene scene, Room7Furniture things, Room7Machinery machines, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(movers);
        var chest = Chest(scene, things);
        var vaseBars = VaseBars(scene, machines, movers);
        // Only the bare object is made here. The part rows need it as their receiver, and
        // TurningGemGame needs the areas those rows return, so the component has to wait until the
        // end of Wire.
        var wheelObject = scene.CreateObject(BlueWheelName);
        var lift = Lift(scene, machines);
        Drips(scene);

        RoomTables.PickUps(
            // Hidden in the chest until it opens; the chest's controller shows it.
            new PickUpRow(things.BlueLens, BlueLensItem, BlueLensPickUp),
            new PickUpRow(things.Vase, VaseItem, VasePickUp),
            new PickUpRow(things.StarKey, StarKeyItem, StarKeyPickUp));
        // The puzzle numbers taken from Room7Viewpoints are the same constants that serve as
        // Condition on its rows: 100 for the star ceiling, 18 for the wheel chamber, 101 for the
        // lift cabin. Sharing them keeps each slot and the way it opens in step. The gem and the
        // lens have separate numbers but one Boss, the wheel.
        RoomTables.Slots(
            new SlotRow(things.LanternHook, LanternItem, Room7Viewpoints.LanternHungPuzzle) { Shows = [things.HungLantern, things.LanternGlow] },
            new SlotRow(machines.PlinthSlot, VaseItem, Room7Viewpoints.BarsOpenPuzzle) { Boss = vaseBars, Shows = [machines.VaseOnPlinth] },
            new SlotRow(machines.GemSocket, ChargedGemItem, TurningGemGame.BlueGem) { Boss = wheelObject, Shows = [machines.Gem] },
            new SlotRow(machines.LensHolder, BlueLensItem, TurningGemGame.BlueLens) { Boss = wheelObject, Shows = [machines.Lens] },
            // The closed leaf is the slot's own look: the key in its lock slides it away into the wall.
            new SlotRow(machines.LiftDoor, StarKeyItem, Room7Viewpoints.LiftDoorOpenPuzzle) { FlipInvisibility = true });
        // The remark comes before the item in this row, and both are plain ints, so swapping them
        // would still compile. Here item 32 at the gem socket draws remark 125, whereas the slot
        // above takes item 21.
        RoomTables.ItemRemarks(new ItemRemarkRow(machines.GemSocket, DullGemRemark, DullGemItem, TurningGemGame.BlueGem));
        // Each remark is tied to the number of the puzzle its object belongs to. The lift door
        // needs two rows because the leaf and its face are separate objects.
        RoomTables.Remarks(
            new RemarkRow(things.LanternHook, HookRemark) { WhileNotDone = Room7Viewpoints.LanternHungPuzzle },
            new RemarkRow(things.ChestFront, ChestRemark) { WhileNotDone = ChestLeverGame.PuzzleNumber },
            new RemarkRow(machines.PlinthStone, PlinthRemark) { WhileNotDone = Room7Viewpoints.BarsOpenPuzzle },
            new RemarkRow(machines.LiftDoor, DoorRemark) { WhileNotDone = Room7Viewpoints.LiftDoorOpenPuzzle },
            new RemarkRow(machines.LiftDoorFace, DoorRemark) { WhileNotDone = Room7Viewpoints.LiftDoorOpenPuzzle },
            new RemarkRow(machines.Wheel, WheelRemark) { WhileNotDone = TurningGemGame.BlueSolved });

        var levers = new PartRow[things.Levers.Length];
        // A lever's part number is its index in things.Levers, the same array the chest controller
        // receives, so number and position agree; six levers give 0 to 5.
        for (var i = 0; i < levers.Length; i++)
        {
            levers[i] = new PartRow(things.Levers[i]!, chest, i);
        }
        RoomTables.Parts(levers);
        // One constant both picks the touch area and serves as its part number, so left and right
        // cannot be crossed between the two.
        var areas = RoomTables.Parts(
            new PartRow(machines.TouchAreas[TurningGemGame.TurnLeftID], wheelObject, TurningGemGame.TurnLeftID) { PressedDown = true },
            new PartRow(machines.TouchAreas[TurningGemGame.TurnRightID], wheelObject, TurningGemGame.TurnRightID) { PressedDown = true });
        // Buttons 0, 1 and 2 are paired by hand with Down, WellCourt and Up; reordering
        // LiftButtons means reordering these rows.
        var buttons = RoomTables.Parts(
            new PartRow(machines.LiftButtons[0], lift.SceneObject, HissTrips.Down) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[1], lift.SceneObject, HissTrips.WellCourt) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[2], lift.SceneObject, HissTrips.Up) { Press = LiftButtonPress, Speed = 0.2f });
        // Set only now because the rows above needed the lift's object first; until this line the
        // lift has no buttons from here.
        lift.buttonsInteractables = buttons;
        BlueWheel(wheelObject, machines, areas);
    }

    private static SceneObject Chest(Scene scene, Room7Furniture things)
    {
        var chest = scene.CreateObject(ChestControllerName);
        // Clip 0 a lever thrown over, clip 1 the lid lifting.
        var sounds = SoundBuilder.AddPuzzleSounds(chest, loop: null, LockClips.LeverClack(), LockClips.ChestLid());
        chest.AddComponent<ChestLeverGame>(g =>
        {
            g.levers = things.Levers;
            g.chestTop = things.ChestLid;
            g.objectInsideChest = things.BlueLens;
            g.theSoundPlayer = sounds;
        });
        return chest;
    }

    /// <summary>
    /// The vase and the bars sound from two child objects, giving VasGame a separate player for
    /// each.
    /// </summary>
    private static SceneObject VaseBars(Scene scene, Room7Machinery machines, moverScript[] movers)
    {
        var controller = scene.CreateObject(VaseBarsName);
        // The vase set down and scraping along the plinth; then the bars grinding in their slot.
        var vaseSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Vase sounds", controller), loop: null, LightClips.VaseSinking());
        vaseSounds.myClip = LockClips.CupboardSlide();
        var barSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Bar sounds", controller), MachineClips.BarScraping());
        controller.AddComponent<VasGame>(g =>
        {
            g.leftVase = machines.VaseOnPlinth;
            g.leftVaseTarget = machines.VaseTarget;
            g.galler = machines.Bars;
            g.gallerTarget = machines.BarsTarget;
            g.mover = movers[Room7Viewpoints.BeforeTheBars];
            g.moverBehindBars = movers[Room7Viewpoints.WheelChamber].SceneObject;
            g.vaseSoundPlayer = vaseSounds;
            g.gateSoundPlayer = barSounds;
        });
        return controller;
    }

    /// <summary>
    /// The wheel must already carry its Collider when this runs, since it is looked up here.
    /// Setting red to false matches the blue puzzle numbers used in Wire's rows.
    /// </summary>
    private static void BlueWheel(SceneObject controller, Room7Machinery machines, InteractableReciever[] areas)
    {
        var scene = controller.Scene;
        var wheelSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Wheel sounds", controller), LightClips.WheelGrinding());
        var humSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Beam hum", controller), LightClips.BeamHum());
        controller.AddComponent<TurningGemGame>(g =>
        {
            g.red = false;
            g.wheel = machines.Wheel;
            g.turningWheelCollider = machines.Wheel.GetComponent<Collider>();
            g.touchAreas = areas;
            g.touchAreaRenderes = machines.TouchHighlights;
            g.gemHolder = machines.GemHolder;
            g.gemHolderLeftLimit = machines.HolderLeftLimit;
            g.gemHolderRightLimit = machines.HolderRightLimit;
            g.targetGemHolder = machines.HolderTarget;
            g.gem = machines.Gem;
            g.lense = machines.Lens;
            g.afterLenseOutOfPyramidPosition = machines.BeamExit;
            g.laserLine = machines.Beam;
            g.laserAfterLense = machines.BeamAfterLens;
            g.laserParticle = machines.StrikeGlow;
            g.wheelSoundPlayer = wheelSounds;
            g.laserSoundPlayer = humSounds;
        });
    }

    /// <summary>
    /// Returns the component rather than its object, so that Wire can reach both the buttons field
    /// and, through SceneObject, the receiver for the button rows.
    /// </summary>
    private static HissGame Lift(Scene scene, Room7Machinery machines)
    {
        var lift = scene.CreateObject(LiftName);
        var loader = lift.AddComponent<LevelLoader>(l =>
        {
            l.roomToLoad = SunCourtRoom;
            l.startingLocation = SunCourtLiftCabin;
        });
        var chains = SoundBuilder.AddPuzzleSounds(lift, MachineClips.LiftChains());
        return lift.AddComponent<HissGame>(h =>
        {
            h.hiss = machines.Cabin;
            h.roomImIn = RoomNumber;
            h.myLevelLoader = loader;
            h.mySoundPlayer = chains;
        });
    }

    /// <summary>
    /// The source hangs at z 9, between the epitaph (z 8) and chest (z 10) viewpoints, and about
    /// 1.5 above their eye heights of 1.6 and 1.4.
    /// </summary>
    private static void Drips(Scene scene)
    {
        var drips = scene.CreateObject(DripsName, new Vector3(-3.5f, 3f, 9f));
        var player = SoundBuilder.AddPuzzleSounds(drips, EventClips.DripLoop());
        drips.AddComponent<LoopingSound>(l => l.player = player);
    }
}
