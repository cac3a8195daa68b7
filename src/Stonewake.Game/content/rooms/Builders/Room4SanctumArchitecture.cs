/*
 * Builds the fixed stone of the lower sanctum from boxes given by two opposite corners, with x
 * running east, y up and z north. Build raises the hall, the singers' room, the pool and the stair
 * in turn, and then marks what it added as static. The four parts meet at shared constants, so
 * moving one of these shifts walls, openings and floors together. Many openings are also written
 * as plain numbers, and those must be kept in step with the gate, door and props that
 * Room4SanctumMachines sets into them.
 */
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the lower sanctum, four metres under the temple: the crypt-like hall with the ring
/// fresco on its west wall and the letter niche in the north, the singers' wall in the east with the
/// small room behind their door, the pool, the wall of the eight stones with the processional stair
/// behind it, and the stair's long climb east towards the obsidian door of the last court.
/// </summary>
public static class Room4SanctumArchitecture
{
    /// <summary>
    /// The hall is 5.5 high, from -4 to 1.5. The stair corridor shares this floor but rises to its
    /// own ceiling at 4.5.
    /// </summary>
    public const float Floor = -4f;
    public const float Ceiling = 1.5f;
    public const float West = 16f;
    /// <summary>
    /// The stones wall stands 1.5 west of the singers' wall, so the hall is narrower in its
    /// southern part; the return wall at z 55 joins the two.
    /// </summary>
    public const float StonesWallX = 23.5f;
    public const float SingersWallX = 25f;
    public const float South = 48f;
    public const float North = 66f;
    public const float CorridorSouth = 49.4f;
    public const float CorridorNorth = 52.6f;
    public const float StairFoot = 26f;
    /// <summary>
    /// Eight steps of 0.625 by 0.5 climb 4 over a run of 5, which brings the stair from -4 up to
    /// exactly 0. Changing the run, the rise or the count moves the landing, which is worked out
    /// from them.
    /// </summary>
    public const float StepRun = 0.625f;
    public const float StepRise = 0.5f;
    public const int Steps = 8;
    public const float LandingEnd = 34f;
    public const float CorridorCeiling = 4.5f;

    public static readonly Color CryptStone = new(0.46f, 0.38f, 0.3f);
    public static readonly Color Water = new(0.08f, 0.14f, 0.2f, 0.92f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        // Taken before anything is built, so that MarkStatic can start at the first root added
        // here and leave earlier ones alone. Pieces that have to move do not belong in the four
        // methods below.
        var firstRoot = stone.Scene.Roots.Count;
        Hall(stone);
        SingersRoom(stone);
        Pool(stone);
        ProcessionalStair(stone);
        stone.MarkStatic(firstRoot);
    }

    private static void Hall(StoneBuilder stone)
    {
        var dark = CryptStone;
        const float f = Floor;
        stone.Slab("Sanctum floor", new Vector3(West, f - 0.3f, South), new Vector3(SingersWallX, f, North), StonePalette.Flagstone, 1.2f);
        // Reaches half a metre past the hall on every side, so that it also covers the thickness
        // of the walls.
        stone.Slab("Sanctum vault", new Vector3(West - 0.5f, Ceiling, South - 0.5f), new Vector3(SingersWallX + 0.5f, Ceiling + 0.4f, North + 0.5f), dark, 1.5f);
        // The west wall is built in two lengths, and the gap between them is the way in from the
        // cable hall. The arch closes that gap above 0.6.
        stone.Wall("Sanctum west wall, south", new Vector3(West - 0.5f, f, South), new Vector3(West, Ceiling, Room4TempleArchitecture.CableHallSouth), dark, 1.2f);
        stone.Wall("Sanctum west wall, north", new Vector3(West - 0.5f, f, Room4TempleArchitecture.CableHallNorth), new Vector3(West, Ceiling, North), dark, 1.2f);
        stone.Box("Stair arch", new Vector3(West - 0.5f, 0.6f, Room4TempleArchitecture.CableHallSouth), new Vector3(West, Ceiling, Room4TempleArchitecture.CableHallNorth), StonePalette.Sandstone);
        stone.Wall("Sanctum north wall, west", new Vector3(West, f, North), new Vector3(21f, Ceiling, North + 0.5f), dark, 1.2f);
        stone.Wall("Sanctum north wall, east", new Vector3(22f, f, North), new Vector3(SingersWallX + 0.5f, Ceiling, North + 0.5f), dark, 1.2f);
        // The letter niche, a dark recess in the north wall.
        stone.Box("Letter niche back", new Vector3(21f, f, North + 0.5f), new Vector3(22f, Ceiling, North + 0.8f), dark);
        // The sill's top at -3.0 and the lintel's underside at -1.9 leave an opening 1.1 high.
        // Letter 7 lies just above the sill, so the two heights go together.
        stone.Box("Letter niche sill", new Vector3(21f, f, North), new Vector3(22f, -3.0f, North + 0.5f), StonePalette.PaleSandstone);
        stone.Box("Letter niche lintel", new Vector3(21f, -1.9f, North), new Vector3(22f, Ceiling, North + 0.5f), dark);
        // Stops at the stones wall and not at the singers' wall, because the hall's south end is
        // the narrow part.
        stone.Wall("Sanctum south wall", new Vector3(West, f, South - 0.5f), new Vector3(StonesWallX + 0.5f, Ceiling, South), dark, 1.2f);
        // The wall of the eight stones, with the opening their gate hangs in.
        stone.Wall("Stones wall, south", new Vector3(StonesWallX, f, South), new Vector3(StonesWallX + 0.5f, Ceiling, 50f), dark, 1f);
        stone.Wall("Stones wall, north", new Vector3(StonesWallX, f, 52f), new Vector3(StonesWallX + 0.5f, Ceiling, 55f), dark, 1f);
        // Leaves an opening 2 wide and 2.85 high. The gate's hinge is at -1.2, 0.05 under this
        // lintel, and its slab is 1.96 wide, so it has 0.02 to spare on either side.
        stone.Box("Stones gate lintel", new Vector3(StonesWallX, -1.15f, 50f), new Vector3(StonesWallX + 0.5f, Ceiling, 52f), StonePalette.Sandstone);
        stone.Wall("Singers' return wall", new Vector3(StonesWallX, f, 55f), new Vector3(SingersWallX + 0.5f, Ceiling, 55.5f), dark, 1f);
        // The singers' wall, with the doorway between the four figures.
        stone.Wall("Singers' wall, south", new Vector3(SingersWallX, f, 55.5f), new Vector3(SingersWallX + 0.5f, Ceiling, 59.5f), Room4TempleArchitecture.Painted, 1f);
        stone.Wall("Singers' wall, north", new Vector3(SingersWallX, f, 60.5f), new Vector3(SingersWallX + 0.5f, Ceiling, North), Room4TempleArchitecture.Painted, 1f);
        // The doorway is 1 wide and 2.2 high, from -4 to -1.8; the singers' door is sized to fill
        // it with about a centimetre to spare all round.
        stone.Box("Singers' door lintel", new Vector3(SingersWallX, -1.8f, 59.5f), new Vector3(SingersWallX + 0.5f, Ceiling, 60.5f), dark);
        // The ring fresco: four pegs of golden rings painted on the west wall.
        int[] rings = [2, 3, 1, 3];
        for (var peg = 0; peg < rings.Length; peg++)
        {
            // Pegs stand at z 62.6, 63.2, 63.8 and 64.4. Someone facing the west wall has south on
            // the left, so the counts read 2, 3, 1, 3 from left to right.
            var z = 62.6f + (peg * 0.6f);
            stone.Box("Painted peg", new Vector3(West + 0.01f, -3.3f, z - 0.03f), new Vector3(West + 0.04f, -2.4f, z + 0.03f), StonePalette.DarkBronze);
            for (var r = 0; r < rings[peg]; r++)
            {
                // Rings stack upwards by 0.12 and are 0.08 high, so a gap of 0.04 shows between
                // them; the third starts at -3.01. They stand out 0.01 further than the peg, which
                // keeps them in front of it.
                stone.Box("Painted ring", new Vector3(West + 0.02f, -3.25f + (r * 0.12f), z - 0.18f), new Vector3(West + 0.05f, -3.17f + (r * 0.12f), z + 0.18f), Room4TempleArchitecture.Gilt);
            }
        }
        stone.Sphere("Painted ninth ring", new Vector3(West + 0.03f, -2.1f, 64.7f), new Vector3(0.04f, 0.3f, 0.3f), new Color(1f, 0.85f, 0.4f));
    }

    private static void SingersRoom(StoneBuilder stone)
    {
        var dark = CryptStone;
        const float f = Floor;
        // The room needs no west wall of its own, since the singers' wall closes that side and its
        // doorway is the only way in.
        stone.Slab("Singers' room floor", new Vector3(SingersWallX + 0.5f, f - 0.3f, 58.4f), new Vector3(29.2f, f, 61.6f), StonePalette.Flagstone, 1f);
        stone.Wall("Singers' room south wall", new Vector3(SingersWallX + 0.5f, f, 58f), new Vector3(29.2f, -0.8f, 58.4f), dark, 1f);
        stone.Wall("Singers' room north wall", new Vector3(SingersWallX + 0.5f, f, 61.6f), new Vector3(29.2f, -0.8f, 62f), dark, 1f);
        stone.Wall("Singers' room east wall", new Vector3(29.2f, f, 58f), new Vector3(29.6f, -0.8f, 62f), dark, 1f);
        stone.Box("Singers' room ceiling", new Vector3(SingersWallX + 0.5f, -0.8f, 58f), new Vector3(29.6f, -0.5f, 62f), dark);
        // The obsidian key lies over the middle of this ledge, just above its top at -3.1, so the
        // ledge and the key's position must move together.
        stone.Box("Key ledge", new Vector3(28.5f, f, 59.4f), new Vector3(29.2f, -3.1f, 60.6f), StonePalette.PaleSandstone);
    }

    private static void Pool(StoneBuilder stone)
    {
        const float f = Floor;
        // The north and south kerbs run the full width and the other two fit between them, so the
        // corners do not overlap. Inside is a square of 3 by 3, which the water fills.
        stone.Box("Pool kerb, south", new Vector3(18.3f, f, 51.3f), new Vector3(21.7f, f + 0.25f, 51.5f), StonePalette.PaleSandstone);
        stone.Box("Pool kerb, north", new Vector3(18.3f, f, 54.5f), new Vector3(21.7f, f + 0.25f, 54.7f), StonePalette.PaleSandstone);
        stone.Box("Pool kerb, west", new Vector3(18.3f, f, 51.5f), new Vector3(18.5f, f + 0.25f, 54.5f), StonePalette.PaleSandstone);
        stone.Box("Pool kerb, east", new Vector3(21.5f, f, 51.5f), new Vector3(21.7f, f + 0.25f, 54.5f), StonePalette.PaleSandstone);
        stone.Glow("Pool water", PrimitiveShape.Cube, new Vector3(20f, f + 0.12f, 53f), new Vector3(3f, 0.02f, 3f), Water);
        // The stones as the still water mirrors them: the true marks in reverse order.
        int[] reflected = [1, 3, 3, 2, 2, 0, 3, 2];
        for (var i = 0; i < reflected.Length; i++)
        {
            // Four marks to a row, 0.75 apart: indices 0 to 3 lie at z 53.8 and 4 to 7 at 52.4.
            // Index 5, for example, is at x 19.65 in the southern row.
            var x = 18.9f + ((i % 4) * 0.75f);
            var z = i < 4 ? 53.8f : 52.4f;
            var mark = stone.Glow("Reflected mark", PrimitiveShape.Cube, new Vector3(x, f + 0.135f, z), new Vector3(0.42f, 0.005f, 0.07f), new Color(0.75f, 0.7f, 0.55f, 0.6f));
            // Each number is a count of eighth turns, so 1, 3, 2 and 0 give 45, 135, 90 and 0
            // degrees. A bar looks the same after 180 degrees, which makes these four the only
            // angles that can be told apart.
            mark.Transform.EulerAngles = new Vector3(0f, 45f * reflected[i], 0f);
        }
    }

    private static void ProcessionalStair(StoneBuilder stone)
    {
        var dark = CryptStone;
        const float s = CorridorSouth;
        const float n = CorridorNorth;
        stone.Slab("Stair corridor floor", new Vector3(StonesWallX + 0.5f, Floor - 0.3f, s), new Vector3(StairFoot, Floor, n), StonePalette.Flagstone, 1f);
        for (var i = 1; i <= Steps; i++)
        {
            // Every step is a solid block standing on the floor, so there is no hollow beneath.
            // Step 1 runs from x 26 to 26.625 with its top at -3.5; step 8 ends at x 31 with its
            // top at 0.
            var x0 = StairFoot + (StepRun * (i - 1));
            stone.Box("Processional step", new Vector3(x0, Floor, s), new Vector3(x0 + StepRun, Floor + (StepRise * i), n), StonePalette.PaleSandstone);
        }
        // Works out to 0, the height of the last step, so the landing follows on without a lip.
        const float top = Floor + (StepRise * Steps);
        var landingStart = StairFoot + (StepRun * Steps);
        stone.Slab("Stair landing", new Vector3(landingStart, top - 0.3f, s), new Vector3(LandingEnd, top, n), StonePalette.Flagstone, 1f);
        stone.Wall("Stair corridor south wall", new Vector3(StonesWallX + 0.5f, Floor, s - 0.4f), new Vector3(LandingEnd, CorridorCeiling, s), dark, 1.2f);
        stone.Wall("Stair corridor north wall", new Vector3(StonesWallX + 0.5f, Floor, n), new Vector3(LandingEnd, CorridorCeiling, n + 0.4f), dark, 1.2f);
        stone.Box("Stair corridor vault", new Vector3(StonesWallX, CorridorCeiling, s - 0.4f), new Vector3(LandingEnd, CorridorCeiling + 0.4f, n + 0.4f), dark);
        // The corridor is 3 higher than the hall, and this piece closes the end that would
        // otherwise stand open above the stones wall.
        stone.Box("Stones wall above the vault", new Vector3(StonesWallX, Ceiling, s - 0.4f), new Vector3(StonesWallX + 0.5f, CorridorCeiling, n + 0.4f), dark);
        // Far above, at the head of the last flight, the obsidian door of the last court.
        stone.Box("Upper flight", new Vector3(LandingEnd - 0.5f, top, s), new Vector3(LandingEnd, top + 0.2f, n), StonePalette.PaleSandstone);
        stone.Box("Stair head wall", new Vector3(LandingEnd, top, s - 0.4f), new Vector3(LandingEnd + 0.4f, CorridorCeiling, n + 0.4f), dark);
        // Stands 0.06 out from the head wall so that it shows as a door. Its lowest 0.2 is hidden
        // inside the upper flight, which leaves 3 in view.
        stone.Box("Obsidian door", new Vector3(LandingEnd - 0.06f, top, 50.3f), new Vector3(LandingEnd, top + 3.2f, 51.7f), new Color(0.05f, 0.05f, 0.07f));
        // The quarter turn about z lays the disc's axis along x, so its flat side faces anyone
        // coming up the stair.
        stone.Glow("Sign over the obsidian door", PrimitiveShape.Cylinder, new Vector3(LandingEnd - 0.08f, top + 3.7f, 51f), new Vector3(0.5f, 0.02f, 0.5f), Room4TempleArchitecture.Gilt).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
    }
}
