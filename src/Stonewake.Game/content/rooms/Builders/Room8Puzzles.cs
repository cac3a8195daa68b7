/*
 * Connects the built furniture and obelisk to the sanctum's three puzzles. Wire is the way in: it
 * has each private method create a controller object and fill its puzzle component with scene
 * objects, sounds and viewpoints, then hands RoomTables the rows that tie colliders to item
 * numbers and to those controllers. The furniture and the sanctum must therefore be built
 * beforehand. Pegs, bases, stands, beams and pyramids are matched by array index alone, so their
 * order has to agree with the builders'.
 */
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player places, presses and takes in the Obelisk Sanctum, as the room's puzzles and tables:
/// the obsidian key in the black door (78, <see cref="PyramidDoorGame"/>), the ninth ring and the pegs
/// that open the cupboard on the golden pyramid (47, 48, 79, <see cref="GoldenRingPuzzle"/>), and the
/// three pyramids on the obelisk's stands that open the final doors (10 to 13, <see cref="ObeliskGame"/>).
/// </summary>
public static class Room8Puzzles
{
    public const string ObsidianDoorControllerName = "ObsidianDoor";
    public const string RingPegsName = "RingPegs";
    public const string ObeliskControllerName = "Obelisk";
    public const string PortalSoundsName = "Portal sounds";
    public const string DoorSoundsName = "Final doors sounds";

    public const int ObsidianKeyItem = 31;
    public const int NinthRingItem = 30;
    /// <summary>
    /// Links two puzzles: the pick-up in the cupboard yields this item, and stand 2 takes it
    /// through the last entry of StandItems.
    /// </summary>
    public const int GoldenPyramidItem = 7;
    public const int GoldenPyramidPickUp = 79;

    /// <summary>The pyramid each stand takes, stand 0 to 2: the blue, the sun and the golden one.</summary>
    public static readonly int[] StandItems = [33, 28, GoldenPyramidItem];

    /// <summary>
    /// The movers are indexed by the Room8Viewpoints constants, so the array must follow that
    /// numbering and reach at least Court and BeforeTheFinalDoors; a shorter one throws while the
    /// controllers are being filled.
    /// </summary>
    public static void Wire(Scene scene, Room8Furniture things, Room8Sanctum sanctum, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(sanctum);
        ArgumentNullException.ThrowIfNull(movers);
        // The controllers come first because the slot and part rows below hold them as the objects
        // they answer to.
        var door = ObsidianDoor(scene, things, movers);
        var pegs = RingPegs(scene, things);
        var obelisk = Obelisk(scene, sanctum, movers);

        RoomTables.PickUps(new PickUpRow(things.GoldenPyramid, GoldenPyramidItem, GoldenPyramidPickUp));
        var slots = new SlotRow[2 + ObeliskGame.StandCount];
        slots[0] = new SlotRow(things.ObsidianLock, ObsidianKeyItem, Room8Viewpoints.ObsidianDoorPuzzle) { Boss = door, Shows = [things.KeyInLock] };
        slots[1] = new SlotRow(things.RingGap, NinthRingItem, GoldenRingPuzzle.MissingRingSlot) { Boss = pegs };
        // Stand rows follow the two fixed ones: stand 1 lands in slots[3], takes item 28, has
        // number FirstStandSlot + 1 and shows PlacedPyramids[1]. StandItems and the sanctum's
        // arrays hold three entries each, so a larger StandCount would run past their ends.
        for (var i = 0; i < ObeliskGame.StandCount; i++)
        {
            slots[2 + i] = new SlotRow(sanctum.Stands[i], StandItems[i], ObeliskGame.FirstStandSlot + i) { Boss = obelisk, Shows = [sanctum.PlacedPyramids[i]] };
        }
        RoomTables.Slots(slots);
        var parts = new PartRow[GoldenRingPuzzle.PegCount + 1];
        for (var i = 0; i < GoldenRingPuzzle.PegCount; i++)
        {
            parts[i] = new PartRow(things.Pegs[i], pegs, i);
        }
        // The pegs fill indices 0 to PegCount - 1, so Pool must equal PegCount, 4 with four pegs;
        // a lower value would overwrite a peg's row and leave the last one empty.
        parts[GoldenRingPuzzle.Pool] = new PartRow(things.Pool, pegs, GoldenRingPuzzle.Pool);
        RoomTables.Parts(parts);
        // The obsidian door's remark is tied to the same number as its lock's slot row, so the two
        // must change together.
        RoomTables.Remarks(
            new RemarkRow(things.ObsidianLeaf, 135) { WhileNotDone = Room8Viewpoints.ObsidianDoorPuzzle },
            new RemarkRow(sanctum.Obelisk, 136) { WhileNotDone = Room8Viewpoints.ObeliskPuzzle },
            new RemarkRow(things.RingTable, 137) { WhileNotDone = GoldenRingPuzzle.PuzzleNumber });
    }

    private static SceneObject ObsidianDoor(Scene scene, Room8Furniture things, moverScript[] movers)
    {
        var controller = scene.CreateObject(ObsidianDoorControllerName);
        // The grind loops while the door swings; clip 0 the thud as it comes to rest.
        var sounds = SoundBuilder.AddPuzzleSounds(things.ObsidianDoor, GameClips.Grinding(), EventClips.RockThud());
        controller.AddComponent<PyramidDoorGame>(d =>
        {
            d.door = things.ObsidianDoor;
            d.theSoundPlayer = sounds;
            d.moverToPyramid = movers[Room8Viewpoints.Court];
        });
        return controller;
    }

    private static SceneObject RingPegs(Scene scene, Room8Furniture things)
    {
        var controller = scene.CreateObject(RingPegsName);
        // The cupboard and the pool each get a player of their own, so the door's sound comes from
        // the pier and the clink from the table.
        var cupboard = SoundBuilder.AddPuzzleSounds(things.CupboardDoor, loop: null);
        cupboard.myClip = BoardClips.RingCupboard();
        var clink = SoundBuilder.AddPuzzleSounds(things.Pool, loop: null);
        clink.myClip = BoardClips.RingClink();
        controller.AddComponent<GoldenRingPuzzle>(g =>
        {
            g.rings = things.Rings;
            // Uses the same numbering as the part rows, pegs first and then the pool, so a pressed
            // part's number also finds its base.
            g.ringsTargetPositions = things.RingBases;
            // At 0.06 a step is larger than the 0.045 thickness of a ring band, which leaves 0.015
            // between stacked rings.
            g.heightOfOneRing = Room8Furnishings.RingHeight;
            g.missingRingsCollider = things.RingGap.GetComponent<Collider>();
            g.skap = things.CupboardDoor;
            g.skapSoundPlayer = cupboard;
            g.ringsSoundPlayer = clink;
            g.itemInSkapCollider = things.GoldenPyramid.GetComponent<Collider>();
        });
        return controller;
    }

    private static SceneObject Obelisk(Scene scene, Room8Sanctum sanctum, moverScript[] movers)
    {
        var controller = scene.CreateObject(ObeliskControllerName);
        // Own clip: a pyramid set down; clip 0 the chord as the third beam meets the others.
        var sounds = SoundBuilder.AddPuzzleSounds(controller, loop: null, LightClips.ObeliskChord());
        sounds.myClip = LightClips.PyramidPlaced();
        var hums = new SoundPlayer?[ObeliskGame.StandCount];
        // Each hum sits on its own stand under that stand's index, in step with the pyramids and
        // beams handed over below.
        for (var i = 0; i < hums.Length; i++)
        {
            hums[i] = SoundBuilder.AddPuzzleSounds(sanctum.Stands[i], LightClips.BeamHum());
        }
        // One player midway between the hinges, close to their z of 22.5, serves both leaves; the
        // portal's stands just before the sheet of light at z 25.5, on an object separate from the
        // portal itself.
        var doorSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject(DoorSoundsName, new Vector3(0f, 3f, 22f)), LightClips.ObeliskDoors());
        var portalSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject(PortalSoundsName, new Vector3(0f, 2f, 25f)), LightClips.Portal());
        controller.AddComponent<ObeliskGame>(o =>
        {
            o.pyramids = sanctum.PlacedPyramids;
            o.pyramidLasers = sanctum.Beams;
            o.pyramidSoundPlayer = hums;
            o.eyeTransform = sanctum.Eye;
            o.door1 = sanctum.WestDoor;
            o.door2 = sanctum.EastDoor;
            o.doorSoundPlayers = [doorSounds];
            o.moverByFinalDoor = movers[Room8Viewpoints.BeforeTheFinalDoors];
            o.portalParticle = sanctum.Portal;
            o.portalSoundPlayer = portalSounds;
            o.finalThoughtsTexts = sanctum.FinalThoughts;
            o.mySoundPlayer = sounds;
        });
        return controller;
    }
}
