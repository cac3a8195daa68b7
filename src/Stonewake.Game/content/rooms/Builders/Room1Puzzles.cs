using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, reads, places, presses and hears of in the Fallen Stair, as the room's tables:
/// the crank (item 2; taking it opens the tutorial gate, 77), the rope (item 3), letter 2, the winch socket
/// that takes the crank and raises the grille (39, <see cref="KraklaGame"/>), the lock beam that frees the
/// door (24, <see cref="DoorToOtherCorridorGame"/>), and the remarks.
/// </summary>
public static class Room1Puzzles
{
    public const int CrankItem = 2;
    public const int CrankPickUp = 77;
    public const int RopeItem = 3;
    public const int RopePickUp = 92;
    public const int LetterId = 2;
    public const int SocketRemark = 68;
    public const int AfterPlacingText = 62;
    public const string DoorControllerName = "NorthDoor";

    /// <summary>The guardian, before and after its crank is taken; and the crank, which says where it belongs.</summary>
    public const int GuardianGrippingRemark = 69;

    public const int GuardianEmptyRemark = 152;
    public const int CrankRemark = 153;

    public static void Wire(Scene scene, Room1Furniture things, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(movers);

        var grind = SoundBuilder.AddPuzzleSounds(things.Grille, GameClips.Grinding());
        var grille = things.Grille.AddComponent<KraklaGame>(k =>
        {
            k.galler = things.Grille;
            k.gallerSoundPlayer = grind;
            k.mover = movers[1];
        });
        var door = scene.CreateObject(DoorControllerName);
        // Clip 0 the beam's thud, clip 1 the long groan of the hinges.
        var doorSounds = SoundBuilder.AddPuzzleSounds(door, loop: null, GameClips.Placed(), GameClips.Grinding());
        door.AddComponent<DoorToOtherCorridorGame>(d =>
        {
            d.lockPlank = things.LockBeamPivot;
            d.door = things.DoorPivot;
            d.theSoundPlayer = doorSounds;
            d.moverOnOTherSide = movers[16];
        });

        RoomTables.PickUps(
            // The guardian's grip goes with the crank, so its body then speaks of the empty hand.
            new PickUpRow(things.Crank, CrankItem, CrankPickUp) { AlsoHides = [.. RoomParts.Parts(things.Crank), things.GuardianGripping] },
            new PickUpRow(things.Rope, RopeItem, RopePickUp));
        RoomTables.Letters(new LetterRow(things.Letter, LetterId));
        RoomTables.Slots(new SlotRow(things.WinchSocket, CrankItem, Room1Viewpoints.GrillePuzzle)
        {
            Boss = grille.SceneObject,
            Shows = [things.MountedCrank],
            TextAfter = AfterPlacingText,
        });
        RoomTables.ItemRemarks(new ItemRemarkRow(things.WinchSocket, SocketRemark, RopeItem, Room1Viewpoints.GrillePuzzle));
        RoomTables.Parts(new PartRow(things.LockBeam, door, 0));
        RoomTables.Remarks(
            new RemarkRow(things.GuardianGripping, GuardianGrippingRemark) { WhileNotDone = CrankPickUp },
            new RemarkRow(things.GuardianBody, GuardianEmptyRemark) { OnceDone = CrankPickUp },
            // Said as the crank is taken: where it belongs.
            new RemarkRow(things.Crank, CrankRemark),
            new RemarkRow(things.Relief, 60),
            new RemarkRow(things.Rubble, 61),
            new RemarkRow(things.Collapse, 63),
            new RemarkRow(things.PaintedSun, 64),
            new RemarkRow(things.Jar, 65),
            new RemarkRow(things.Grille, 66) { WhileNotDone = Room1Viewpoints.GrillePuzzle },
            new RemarkRow(things.DoorLeaf, 67) { WhileNotDone = Room1Viewpoints.DoorPuzzle });
    }
}
