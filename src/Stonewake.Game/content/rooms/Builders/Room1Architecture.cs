/*
 * Builds the fixed stone of one room as boxes, walls, slabs and pillars placed by hard-written
 * coordinates in metres, with x to the east, y up from the floor at 0 and z to the north. Build is
 * the way in: it runs one private method for each stretch of the room, from the stair south of z =
 * 0 to the passage end at z = 31.5. The stretches share only the StoneBuilder and the constants,
 * so neighbours meet because their numbers agree; moving one edge means moving the matching edge
 * in the next method. Build notes the scene's root count before the first stone and marks the new
 * stone static after the last.
 */
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Fallen Stair: the stair and its choked top, the antechamber with its beams
/// and pillars, the north wall with the grille doorway, the hall of niches under its stepped vault,
/// the wall of the barred door and the dark passage beyond.
/// </summary>
public static class Room1Architecture
{
    public const float AntechamberCeiling = 5f;
    /// <summary>
    /// The side walls stop here and the vault's first course starts at the same height. The course
    /// table in Hall writes 4 and 6 out as numbers, so a change to this or to VaultCrown needs the
    /// table changed too.
    /// </summary>
    public const float HallWallTop = 4f;
    public const float VaultCrown = 6f;

    /// <summary>Niche centres along the hall, west (x &lt; 0) and east alike.</summary>
    public static ReadOnlySpan<float> NicheZ => [16f, 20f, 24f];

    /// <summary>
    /// Sill, top and half width cut each niche as an opening 1 m wide and 1.4 m high. The top has
    /// to stay between the sill and HallWallTop, because HallSide fills the rest of the wall's
    /// height with a sill block below and a head block above.
    /// </summary>
    public const float NicheSill = 0.9f;
    public const float NicheTop = 2.3f;
    public const float NicheHalfWidth = 0.5f;

    /// <summary>The four slits high in the east side of the vault.</summary>
    public static ReadOnlySpan<float> SlitZ => [15f, 19f, 23f, 27f];

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        // Must be read before any stone is added: it is the index where this room's roots begin,
        // and roots already in the scene lie below it.
        var firstRoot = stone.Scene.Roots.Count;
        Stair(stone);
        Antechamber(stone);
        NorthWall(stone);
        Hall(stone);
        DoorWallAndPassage(stone);
        // The room's built stone never moves; what the puzzles move is furnishing, built apart.
        stone.MarkStatic(firstRoot);
    }

    private static void Stair(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        // Each step is a solid block from the floor up, so no gap shows under it. The first is 0.3
        // high and runs from z = 0 to -0.5; the eighth is 2.4 high and runs from -3.5 to -4.
        for (var k = 0; k < 8; k++)
        {
            var top = 0.3f * (k + 1);
            stone.Box("Step " + (k + 1), new Vector3(-1.5f, 0f, -0.5f * (k + 1)), new Vector3(1.5f, top, -0.5f * k), StonePalette.PaleSandstone);
        }
        stone.Wall("Stair west wall", new Vector3(-2.1f, 0f, -4.6f), new Vector3(-1.5f, 5f, 0f), sand);
        stone.Wall("Stair east wall", new Vector3(1.5f, 0f, -4.6f), new Vector3(2.1f, 5f, 0f), sand);
        // The sloping ceiling, split by the crack the daylight comes through.
        var slope = MathF.Atan2(0.4f, 4f) * 180f / MathF.PI;
        // Both ceiling pieces take the same tilt, a fall of 0.4 in 4, or about 5.7 degrees. The
        // lower one ends near z = -3.62 and the upper begins near -3.85; the glowing strip, from
        // -3.73 to -3.83, sits in that gap, so moving or resizing either piece can cover the
        // daylight.
        var lower = stone.Block("Stair ceiling", new Vector3(0f, 4.98f, -1.8f), new Vector3(3.2f, 0.3f, 3.65f), sand);
        lower.Transform.EulerAngles = new Vector3(-slope, 0f, 0f);
        var upper = stone.Block("Stair ceiling above the collapse", new Vector3(0f, 4.78f, -4.25f), new Vector3(3.2f, 0.3f, 0.8f), sand);
        upper.Transform.EulerAngles = new Vector3(-slope, 0f, 0f);
        stone.Glow("Daylight crack", PrimitiveShape.Cube, new Vector3(0.1f, 5.1f, -3.78f), new Vector3(1.6f, 0.05f, 0.1f), new Color(1f, 0.95f, 0.8f));
        stone.Box("Stair head", new Vector3(-2.1f, 0f, -5.2f), new Vector3(2.1f, 5.2f, -4.6f), sand);
        CollapsedStairTop(stone);
    }

    // Fallen blocks of 0.4 to 1.2 m that choke the stair to its ceiling beyond z = -3.5.
    private static void CollapsedStairTop(StoneBuilder stone)
    {
        (Vector3 Centre, Vector3 Size, float Yaw, float Roll)[] blocks =
        [
            (new(-0.8f, 2.7f, -3.9f), new(1.2f, 0.7f, 0.9f), 12f, 8f),
            (new(0.6f, 2.65f, -3.8f), new(1.1f, 0.6f, 0.8f), -18f, -6f),
            (new(0.1f, 3.3f, -4.0f), new(1.0f, 0.7f, 0.8f), 30f, 14f),
            (new(-1.0f, 3.5f, -4.1f), new(0.6f, 0.6f, 0.6f), -10f, 22f),
            (new(1.0f, 3.4f, -4.1f), new(0.7f, 0.8f, 0.6f), 40f, -12f),
            (new(-0.3f, 4.1f, -4.2f), new(0.9f, 0.5f, 0.7f), -25f, 5f),
            (new(0.7f, 4.2f, -4.3f), new(0.5f, 0.5f, 0.5f), 15f, 30f),
            (new(-0.2f, 2.55f, -3.55f), new(0.5f, 0.4f, 0.45f), 50f, 10f),
            (new(1.1f, 2.5f, -3.6f), new(0.4f, 0.4f, 0.4f), -35f, 0f),
        ];
        // The table is fixed, so the heap falls the same way at each build. The pitch is half the
        // roll, which tips a block on two axes from one number: the first block has roll 8 and so
        // pitch 4, while the last has roll 0 and is only turned by its yaw.
        for (var i = 0; i < blocks.Length; i++)
        {
            var (centre, size, yaw, roll) = blocks[i];
            var block = stone.Block("Fallen block " + (i + 1), centre, size, StonePalette.Rubble);
            block.Transform.EulerAngles = new Vector3(roll * 0.5f, yaw, roll);
        }
    }

    private static void Antechamber(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        stone.Slab("Antechamber floor", new Vector3(-4f, -0.3f, 0f), new Vector3(4f, 0f, 12f), StonePalette.Flagstone);
        stone.Slab("Antechamber ceiling", new Vector3(-4f, AntechamberCeiling, 0f), new Vector3(4f, AntechamberCeiling + 0.3f, 12f), sand, 2f);
        // Beams at z = 3, 6 and 9, each 0.4 wide and hanging 0.4 below the ceiling; the middle one
        // crosses over the two pillars at z = 6.
        for (var i = 1; i <= 3; i++)
        {
            var z = 3f * i;
            stone.Box("Beam " + i, new Vector3(-4f, 4.6f, z - 0.2f), new Vector3(4f, AntechamberCeiling, z + 0.2f), StonePalette.PaleSandstone);
        }
        stone.Pillar("West pillar", new Vector3(-2f, 0f, 6f), 0.7f, AntechamberCeiling, StonePalette.Basalt);
        stone.Pillar("East pillar", new Vector3(2f, 0f, 6f), 0.7f, AntechamberCeiling, StonePalette.Basalt);

        // South wall with the opening to the stair.
        stone.Wall("South wall, west", new Vector3(-4f, 0f, -0.6f), new Vector3(-1.5f, AntechamberCeiling, 0f), sand);
        stone.Wall("South wall, east", new Vector3(1.5f, 0f, -0.6f), new Vector3(4f, AntechamberCeiling, 0f), sand);
        stone.Wall("South lintel", new Vector3(-1.5f, 3.2f, -0.6f), new Vector3(1.5f, AntechamberCeiling, 0f), sand, 1.5f);

        stone.Wall("West wall", new Vector3(-4.6f, 0f, 0f), new Vector3(-4f, AntechamberCeiling, 12f), sand);

        // East wall with the guardian's niche: raised floor 0.4, 2.6 m high, 0.9 m deep.
        stone.Wall("East wall, south", new Vector3(4f, 0f, 0f), new Vector3(5f, AntechamberCeiling, 3f), sand);
        // The wall is left out between z = 3 and 5, and the niche's floor, back and lintel fill
        // that gap; all three have to keep the same z range as the opening.
        stone.Wall("East wall, north", new Vector3(4f, 0f, 5f), new Vector3(5f, AntechamberCeiling, 12f), sand);
        stone.Box("Niche floor", new Vector3(4f, 0f, 3f), new Vector3(4.9f, 0.4f, 5f), StonePalette.PaleSandstone);
        stone.Wall("Niche back", new Vector3(4.9f, 0f, 3f), new Vector3(5.1f, AntechamberCeiling, 5f), sand, 1f);
        stone.Wall("Niche lintel", new Vector3(4f, 3f, 3f), new Vector3(4.9f, AntechamberCeiling, 5f), sand, 1f);
    }

    /// <summary>
    /// Leaves a doorway 2.5 m wide and 3 m high. The wall rises to 6.3, well above the
    /// antechamber's ceiling at 5, because it also closes the south end of the higher vault up to
    /// the top of its crown slab.
    /// </summary>
    private static void NorthWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        stone.Wall("North wall, west", new Vector3(-4f, 0f, 12f), new Vector3(-1.25f, VaultCrown + 0.3f, 12.6f), sand);
        stone.Wall("North wall, east", new Vector3(1.25f, 0f, 12f), new Vector3(4f, VaultCrown + 0.3f, 12.6f), sand);
        stone.Wall("Grille lintel", new Vector3(-1.25f, 3f, 12f), new Vector3(1.25f, VaultCrown + 0.3f, 12.6f), StonePalette.PaleSandstone, 1.25f);
    }

    private static void Hall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float south = 12.6f;
        const float north = 28f;
        stone.Slab("Hall floor", new Vector3(-3f, -0.3f, south), new Vector3(3f, 0f, north), StonePalette.Flagstone);
        HallSide(stone, "West", -1f, south, north);
        // Each course starts at the height where the one below ends and reaches further in,
        // leaving a gap of 5.2, 4.4, 3.2 and at last 1.8 m, which is just the width of the crown
        // slab.
        HallSide(stone, "East", 1f, south, north);
        // The vault is suggested by corbelled courses stepping in towards a flat crown.
        (float Bottom, float Top, float Inner)[] steps = [(4f, 4.4f, 2.6f), (4.4f, 4.8f, 2.2f), (4.8f, 5.6f, 1.6f), (5.6f, 6f, 0.9f)];
        foreach (var (bottom, top, inner) in steps)
        {
            stone.Wall("Vault course, west", new Vector3(-4f, bottom, south), new Vector3(-inner, top, north), sand, 1.4f);
            stone.Wall("Vault course, east", new Vector3(inner, bottom, south), new Vector3(4f, top, north), sand, 1.4f);
        }
        stone.Slab("Vault crown", new Vector3(-0.9f, VaultCrown, south), new Vector3(0.9f, VaultCrown + 0.3f, north), StonePalette.PaleSandstone, 1.8f);
        foreach (var z in SlitZ)
        {
            // The slits are thin glowing plates, not holes: x runs from 1.58 to 1.60, flush
            // against the face of the third course at 1.6, and their height from 4.9 to 5.5 stays
            // within that course's 4.8 to 5.6.
            stone.Glow("Light slit", PrimitiveShape.Cube, new Vector3(1.59f, 5.2f, z), new Vector3(0.02f, 0.6f, 0.15f), new Color(0.85f, 0.92f, 1f));
        }
    }

    // One long wall of the hall, 1 m thick, with three niches 0.8 m deep cut into it.
    private static void HallSide(StoneBuilder stone, string side, float sign, float south, float north)
    {
        var sand = StonePalette.Sandstone;
        // Turns a depth into the wall into an x on the chosen side: depth 0.8 gives 3.8 in the
        // east and -3.8 in the west. In the west the first corner therefore has the larger x, -3
        // before -4.
        float Inner(float depth) => sign * (3f + depth);
        // Marks where the wall is finished so far, so NicheZ has to be in rising order and its
        // niches must not overlap. With niches at 16, 20 and 24 the plain wall runs 12.6 to 15.5,
        // 16.5 to 19.5 and 20.5 to 23.5, and the piece after the loop closes 24.5 to 28.
        var z = south;
        foreach (var nicheZ in NicheZ)
        {
            var a = nicheZ - NicheHalfWidth;
            var b = nicheZ + NicheHalfWidth;
            stone.Wall(side + " hall wall", new Vector3(Inner(0f), 0f, z), new Vector3(Inner(1f), HallWallTop, a), sand);
            stone.Wall(side + " niche sill", new Vector3(Inner(0f), 0f, a), new Vector3(Inner(1f), NicheSill, b), sand, 1f);
            stone.Wall(side + " niche head", new Vector3(Inner(0f), NicheTop, a), new Vector3(Inner(1f), HallWallTop, b), sand, 1f);
            stone.Box(side + " niche back", new Vector3(Inner(0.8f), NicheSill, a), new Vector3(Inner(1f), NicheTop, b), StonePalette.PaleSandstone);
            z = b;
        }
        stone.Wall(side + " hall wall", new Vector3(Inner(0f), 0f, z), new Vector3(Inner(1f), HallWallTop, north), sand);
    }

    private static void DoorWallAndPassage(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        // The door opening is 2 m wide and 2.8 m high, the same section as the passage behind it,
        // so the passage walls and ceiling line up with its edges.
        stone.Wall("Door wall, west", new Vector3(-4f, 0f, 28f), new Vector3(-1f, VaultCrown + 0.3f, 28.6f), sand);
        stone.Wall("Door wall, east", new Vector3(1f, 0f, 28f), new Vector3(4f, VaultCrown + 0.3f, 28.6f), sand);
        stone.Wall("Door lintel", new Vector3(-1f, 2.8f, 28f), new Vector3(1f, VaultCrown + 0.3f, 28.6f), StonePalette.PaleSandstone, 1f);
        stone.Slab("Passage floor", new Vector3(-1f, -0.3f, 28.6f), new Vector3(1f, 0f, 31.5f), StonePalette.Flagstone, 1f);
        stone.Wall("Passage west wall", new Vector3(-1.5f, 0f, 28.6f), new Vector3(-1f, 2.8f, 31.5f), sand);
        stone.Wall("Passage east wall", new Vector3(1f, 0f, 28.6f), new Vector3(1.5f, 2.8f, 31.5f), sand);
        stone.Box("Passage ceiling", new Vector3(-1.5f, 2.8f, 28.6f), new Vector3(1.5f, 3.1f, 31.5f), sand);
        // A black panel as wide and high as the passage, just past its end at 31.5, so that a look
        // through the doorway meets darkness and not the open end.
        stone.Glow("Darkness ahead", PrimitiveShape.Cube, new Vector3(0f, 1.4f, 31.55f), new Vector3(2f, 2.8f, 0.05f), Color.Black);
    }
}
