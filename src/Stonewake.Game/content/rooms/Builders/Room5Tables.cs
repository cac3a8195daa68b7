/*
 * Binds the objects built for the Flooded Cistern to item, text and puzzle numbers and to the
 * bosses that answer them. Put unpacks the built parts and hands them to RoomTables as rows, one
 * call per kind of thing. The numbers tie the rows together: a slot names the item number that a
 * pick-up row gives out, and a remark names the puzzle number that a slot or viewpoint also uses.
 * Only the lift's buttons and the rung holes are handed back to the caller.
 */
namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, reads, places, presses and hears of in the Flooded Cistern, as the room's tables:
/// the mirror (item 18), the scarab (19), the necklace (20) and the four rungs (24–27); letter 5; the
/// bracket, the scarab's hollow, the statue's neck and the four rung holes; the remarks; and the lift's
/// buttons, the drum's tiles and the grips of the grille's rings.
/// </summary>
public static class Room5Tables
{
    public const int MirrorItem = 18;
    public const int MirrorPickUp = 32;
    public const int ScarabItem = 19;
    public const int ScarabPickUp = 63;
    public const int NecklaceItem = 20;
    public const int NecklacePickUp = 88;
    public const int FirstRungItem = 24;
    /// <summary>
    /// The rungs are numbered in step from these three bases: rung 2 is item 26, pick-up 86 and
    /// slot 35. Four rungs fill pick-ups 84–87 and slots 33–36, so a fifth would run into
    /// NecklacePickUp (88) and Room5Viewpoints.LadderPuzzle (37).
    /// </summary>
    public const int FirstRungPickUp = 84;
    public const int FirstRungSlot = 33;
    public const int LetterId = 5;
    public const int RungPlacedText = 117;
    public const int DrumPuzzle = 64;

    /// <summary>
    /// Both arguments are checked before any row is made, so a null leaves no table half filled.
    /// </summary>
    public static Room5TableParts Put(Room5Parts parts, Room5Bosses bosses)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(bosses);
        var (furniture, machinery, reservoir, ledge, daylight) = parts;
        var rungs = furniture.Rungs;
        RoomTables.PickUps(
            new PickUpRow(furniture.Mirror, MirrorItem, MirrorPickUp),
            // The drum switches the scarab's collider on once it is solved; until then it cannot be hit.
            new PickUpRow(machinery.Scarab, ScarabItem, ScarabPickUp),
            new PickUpRow(furniture.Necklace, NecklaceItem, NecklacePickUp),
            new PickUpRow(rungs[0], FirstRungItem, FirstRungPickUp),
            new PickUpRow(rungs[1], FirstRungItem + 1, FirstRungPickUp + 1),
            new PickUpRow(rungs[2], FirstRungItem + 2, FirstRungPickUp + 2),
            new PickUpRow(rungs[3], FirstRungItem + 3, FirstRungPickUp + 3));
        RoomTables.Letters(new LetterRow(furniture.Letter, LetterId));
        // These puzzle numbers are also the conditions on viewpoints: the mirror's for the
        // crossing, the scarab's for the ground beyond the gate, the necklace's for the bridge.
        // Change them only through the shared constants.
        RoomTables.Slots(
            new SlotRow(furniture.Bracket, MirrorItem, Room5Viewpoints.MirrorPuzzle) { Boss = bosses.SunShaft, Shows = [furniture.MirrorOnBracket] },
            new SlotRow(machinery.Hollow, ScarabItem, Room5Viewpoints.ScarabPuzzle) { Boss = bosses.ScarabGate, Shows = [machinery.ScarabInHollow] },
            new SlotRow(reservoir.Neck, NecklaceItem, Room5Viewpoints.NecklacePuzzle) { Boss = bosses.EyeStatue, Shows = [reservoir.NecklaceOnStatue] });
        var holes = RoomTables.Slots(
            HoleRow(ledge, bosses, 0),
            HoleRow(ledge, bosses, 1),
            HoleRow(ledge, bosses, 2),
            HoleRow(ledge, bosses, 3));
        // WhileNotDone ties a remark to a puzzle number; the boat and the pier's water have none.
        // The bracket and the statue's neck are slots too, but the statue's remark sits on its
        // separate body box.
        RoomTables.Remarks(
            new RemarkRow(daylight.DarknessRemark, 110) { WhileNotDone = Room5Viewpoints.MirrorPuzzle },
            new RemarkRow(furniture.Bracket, 111) { WhileNotDone = Room5Viewpoints.MirrorPuzzle },
            new RemarkRow(machinery.DrumRemarks[0], 112) { WhileNotDone = DrumPuzzle },
            new RemarkRow(machinery.DrumRemarks[1], 112) { WhileNotDone = DrumPuzzle },
            new RemarkRow(machinery.Gate, 113) { WhileNotDone = Room5Viewpoints.ScarabPuzzle },
            new RemarkRow(reservoir.Statue, 114) { WhileNotDone = Room5Viewpoints.NecklacePuzzle },
            new RemarkRow(ledge.RungWall, 115) { WhileNotDone = Room5Viewpoints.LadderPuzzle },
            new RemarkRow(ledge.Grille, 116) { WhileNotDone = Room5Viewpoints.GrillePuzzle },
            new RemarkRow(furniture.Boat, 118),
            new RemarkRow(furniture.PierWater, 119));
        // Button ids count from 1, unlike the tiles and rings below, which count from 0.
        var buttons = RoomTables.Parts(
            new PartRow(machinery.LiftButtons[0], bosses.Lift, 1) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machinery.LiftButtons[1], bosses.Lift, 2) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machinery.LiftButtons[2], bosses.Lift, 3) { Press = LiftButtonPress, Speed = 0.2f });
        var tiles = new PartRow[machinery.Tiles.Length];
        for (var id = 0; id < tiles.Length; id++)
        {
            tiles[id] = new PartRow(machinery.Tiles[id], bosses.TileDrum, id);
        }
        RoomTables.Parts(tiles);
        var grips = new List<PartRow>();
        for (var ring = 0; ring < ledge.RingGrips.Length; ring++)
        {
            foreach (var grip in ledge.RingGrips[ring])
            {
                // A grip carries its ring's index, not its own, so all grips of one ring reach the
                // boss under the same id.
                grips.Add(new PartRow(grip, bosses.RingGrille, ring));
            }
        }
        RoomTables.Parts([.. grips]);
        return new Room5TableParts(buttons, holes);
    }

    private static readonly Vector3 LiftButtonPress = new(0f, 0f, -0.012f);

    /// <summary>
    /// One index picks the hole, its item, its slot number and the rung it shows, so ledge.Holes
    /// and ledge.PlacedRungs must keep the same order.
    /// </summary>
    private static SlotRow HoleRow(Room5LedgeWorks ledge, Room5Bosses bosses, int hole) =>
        new(ledge.Holes[hole], FirstRungItem + hole, FirstRungSlot + hole)
        {
            Boss = bosses.RungWall,
            Shows = [ledge.PlacedRungs[hole]],
            TextAfter = RungPlacedText,
        };
}
