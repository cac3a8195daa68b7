using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes and solves in the Fallen Stair, wired onto the furnishings once the viewpoints
/// exist: the crank (item 2; taking it opens the tutorial gate, 77), the rope (item 3), letter 2, the winch
/// socket that takes the crank and raises the grille (39), and the lock beam that frees the door (24).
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

    public static void Wire(Scene scene, MoverParent parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var crank = RoomParts.Find(scene, Room1Furnishings.CrankName);
        crank.AddComponent<CollectableScript>(c =>
        {
            c.ID = CrankItem;
            c.puzzleID = CrankPickUp;
            c.otherObjectsThatAlsoShouldBeDeactivated = RoomParts.Parts(crank);
        });
        var rope = RoomParts.Find(scene, Room1Furnishings.RopeName);
        rope.AddComponent<CollectableScript>(c =>
        {
            c.ID = RopeItem;
            c.puzzleID = RopePickUp;
            c.otherObjectsThatAlsoShouldBeDeactivated = RoomParts.Parts(rope);
        });
        RoomParts.Find(scene, Room1Furnishings.LetterName).AddComponent<LetterCollectableScript>(l => l.letterID = LetterId);

        var grille = RoomParts.Find(scene, Room1Furnishings.GrilleName);
        var grind = SoundBuilder.AddPuzzleSounds(grille, GameClips.Grinding());
        grille.AddComponent<KraklaGame>(k =>
        {
            k.galler = grille;
            k.gallerSoundPlayer = grind;
            k.mover = parent.movers[1];
        });
        var socket = RoomParts.Find(scene, Room1Furnishings.WinchSocketName);
        socket.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = CrankItem;
            w.myPuzzleID = Room1Viewpoints.GrillePuzzle;
            w.bossController = grille;
            w.objectsThatShouldAlsoBeActivated = [RoomParts.Find(scene, Room1Furnishings.MountedCrankName)];
            w.tagNameAfterCompletion = SceneObject.Untagged;
            w.keyNrForTextAfterCompletion = AfterPlacingText;
        });
        socket.AddComponent<GotTextForItem>(t =>
        {
            t.keyNr = SocketRemark;
            t.itemID = RopeItem;
            t.onlyActiveIfPuzzleIDNotDone = Room1Viewpoints.GrillePuzzle;
        });

        var door = scene.CreateObject(DoorControllerName);
        // Clip 0 the beam's thud, clip 1 the long groan of the hinges.
        var doorSounds = SoundBuilder.AddPuzzleSounds(door, loop: null, GameClips.Placed(), GameClips.Grinding());
        door.AddComponent<DoorToOtherCorridorGame>(d =>
        {
            d.lockPlank = RoomParts.Find(scene, Room1Furnishings.LockBeamPivotName);
            d.door = RoomParts.Find(scene, Room1Furnishings.DoorPivotName);
            d.theSoundPlayer = doorSounds;
            d.moverOnOTherSide = parent.movers[16];
        });
        RoomParts.Find(scene, Room1Furnishings.LockBeamName).AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = door;
            r.ID = 0;
        });
    }

}
