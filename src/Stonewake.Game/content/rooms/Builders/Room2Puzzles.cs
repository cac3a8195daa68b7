using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes and places in the Well Court. The pick-ups, letter 3, the slots and the parts
/// that report to a puzzle are built here beside empty puzzle objects named as the room's puzzles. A
/// boss that cannot answer is a fault the room reports, so a part or slot is pointed at its puzzle object
/// only once that puzzle's controller stands on it; until then its reports go to nobody.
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

    /// <summary>Every pick-up of the court: its object, the item it gives and the id its taking writes.</summary>
    public static readonly (string Name, int Item, int PickUp)[] PickUps =
    [
        (Room2Furnishings.TinderboxName, 10, 94),
        (Room2Furnishings.LanternName, 5, 95),
        (Room2Machines.FlaskName, 9, 83),
        (Room2Machines.JarName, 14, 15),
        (Room2Furnishings.RingName, 15, 90),
        (Room2Machines.LiftKeyName, 17, 49),
        (Room2Furnishings.LensName, 37, 61),
    ];

    public static void Wire(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // No controller stands on these puzzle objects yet, so nothing reports to them.
        SceneObject? cupboard = null, crane = null, cauldron = null, arch = null, lift = null;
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

        foreach (var (name, item, pickUp) in PickUps)
        {
            var pickUpObject = RoomParts.Find(scene, name);
            pickUpObject.AddComponent<CollectableScript>(c =>
            {
                c.ID = item;
                c.puzzleID = pickUp;
                // The pick-up's collider is on it, its shape in its parts; taking it hides them all.
                c.otherObjectsThatAlsoShouldBeDeactivated = RoomParts.Parts(pickUpObject);
            });
        }
        // The ring waits under the silt and the lens under the glass until their puzzles free them.
        RoomParts.Find(scene, Room2Furnishings.RingName).Tag = SceneObject.Untagged;
        RoomParts.Find(scene, Room2Furnishings.LensName).Tag = SceneObject.Untagged;
        RoomParts.Find(scene, Room2Furnishings.LetterName).AddComponent<LetterCollectableScript>(l => l.letterID = LetterId);

        Slot(scene, Room2Machines.GearHubSlotName, item: 8, puzzle: 1, cupboard, Room2Machines.MountedCogName);
        Slot(scene, Room2Machines.CradleSlotName, item: 13, puzzle: 3, crane, Room2Machines.CounterweightInCradleName);
        Slot(scene, Room2Machines.ChestLidName, item: 12, puzzle: 5, crane, Room2Machines.SunKeyInLockName);
        Slot(scene, Room2Furnishings.ChuteSlotName, item: 14, puzzle: 19, cauldron, Room2Furnishings.JarOnChuteName).keyNrForTextAfterCompletion = 76;
        Slot(scene, Room2Furnishings.FirewoodSlotName, item: 10, puzzle: 20, cauldron, extra: null);
        Slot(scene, Room2Machines.ArchCrackSlotName, item: HammerItem, puzzle: 96, arch, extra: null);
        Slot(scene, Room2Machines.KeyholeSlotName, item: 17, puzzle: 7, lift, Room2Machines.KeyInKeyholeName);
        // The cauldron's controller tags the firewood once the water is in.
        RoomParts.Find(scene, Room2Furnishings.FirewoodSlotName).Tag = SceneObject.Untagged;

        RemarkBuilder.AddTo(RoomParts.Find(scene, Room2Machines.CradleSlotName), 73, 3);
        RemarkBuilder.AddTo(RoomParts.Find(scene, Room2Machines.ChestLidName), 78, 5);
        var glass = RoomParts.Find(scene, Room2Furnishings.GlassName);
        RemarkBuilder.AddTo(glass, 70, GlassBrokenPuzzle);
        glass.AddComponent<GotTextForItem>(t =>
        {
            t.keyNr = 77;
            t.itemID = HammerItem;
            t.onlyActiveIfPuzzleIDNotDone = GlassBrokenPuzzle;
        });

        RoomParts.Find(scene, Room2Machines.CupboardButtonName).AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = cupboard;
            r.ID = 0;
            r.buttonDeltaPositionTarget = new Vector3(0f, -0.03f, 0f);
            r.buttonSpeed = 0.2f;
        });
        // The chest reports to the crane; the crane's controller tags it once the cradle is weighted.
        RoomParts.Find(scene, Room2Machines.HangingChestName).AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = crane;
            r.ID = 1;
        });
        for (var n = 1; n <= 3; n++)
        {
            var id = n;
            RoomParts.Find(scene, Room2Machines.LiftButtonPrefix + n).AddComponent<InteractableReciever>(r =>
            {
                r.myBoss = lift;
                r.ID = id;
                r.buttonDeltaPositionTarget = new Vector3(0.015f, 0f, 0f);
                r.buttonSpeed = 0.2f;
            });
        }
    }

    private static WaitingForObject Slot(Scene scene, string name, int item, int puzzle, SceneObject? boss, string? extra) =>
        RoomParts.Find(scene, name).AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = item;
            w.myPuzzleID = puzzle;
            w.bossController = boss;
            w.objectsThatShouldAlsoBeActivated = extra is null ? [] : [RoomParts.Find(scene, extra)];
            w.tagNameAfterCompletion = SceneObject.Untagged;
        });
}
