using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Sun Court, the one place in the temple open to the sky: the sunken court and
/// its sun-bleached walls, the colonnades along west and east, the south gate with the passage back to
/// the drum hall, the crawlway in the thick south wall behind the hatch, the roofless pillar shrine in
/// the east, the lift house in the north-east corner and the temple's façade to the north. Shadows the
/// sun throws north across the flags are painted on the floor, for the sun here never moves.
/// </summary>
public static class Room4CourtArchitecture
{
    public const float West = -20f;
    public const float East = 20f;
    public const float South = 0f;
    public const float North = 40f;
    public const float WallHeight = 12f;
    public const float GateHalfWidth = 2f;
    public const float SouthGateHeight = 4f;
    public const float TempleGateHeight = 6f;
    public const float ColonnadeX = 16.5f;
    public const float ColonnadeHeight = 5f;

    /// <summary>The hatch's hole in the south wall, and the crawlway floor behind it.</summary>
    public const float HatchWest = -6.6f;

    public const float HatchEast = -5.4f;
    public const float CrawlwayFloor = 3f;
    public const float HatchTop = 4.2f;

    /// <summary>The pillar shrine against the east wall, behind its two gates.</summary>
    public const float ShrineWest = 14f;

    public const float ShrineSouth = 18f;
    public const float ShrineNorth = 26f;
    public const float ShrineWallHeight = 4f;

    /// <summary>The lift house in the north-east corner; its door faces west.</summary>
    public const float LiftWest = 15f;

    public const float LiftSouth = 35f;
    public const float LiftNorth = 38.4f;
    public const float LiftEast = 17.6f;
    public const float LiftRoof = 3.4f;

    public static readonly Color Sunbleached = new(0.86f, 0.74f, 0.56f);
    private static readonly Color Shadow = new(0.1f, 0.07f, 0.12f, 0.5f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        stone.Slab("Court floor", new Vector3(West, -0.3f, South), new Vector3(East, 0f, North), StonePalette.Flagstone, 2f);
        SouthWall(stone);
        Crawlway(stone);
        stone.Wall("West wall", new Vector3(West - 0.6f, 0f, South - 0.6f), new Vector3(West, WallHeight, North + 0.6f), Sunbleached, 1.6f);
        EastWall(stone);
        NorthFacade(stone);
        Colonnade(stone, -1f);
        Colonnade(stone, 1f);
        Shrine(stone);
        LiftHouse(stone);
        // The step before the brick wall, from which the whole machine can be taken in.
        stone.Box("Machine viewing step", new Vector3(-11.8f, 0f, 16.6f), new Vector3(-10.6f, 0.6f, 17.8f), StonePalette.PaleSandstone);
        SkyAndShadows(stone);
        stone.MarkStatic(firstRoot);
    }

    private static void SouthWall(StoneBuilder stone)
    {
        var sand = Sunbleached;
        const float back = South - 3.6f;
        var g = GateHalfWidth;
        stone.Wall("South wall, west", new Vector3(West, 0f, back), new Vector3(HatchWest, WallHeight, South), sand, 1.6f);
        stone.Wall("South wall under the hatch", new Vector3(HatchWest, 0f, South - 0.6f), new Vector3(HatchEast, CrawlwayFloor, South), sand);
        stone.Wall("South wall over the hatch", new Vector3(HatchWest, HatchTop, South - 0.6f), new Vector3(HatchEast, WallHeight, South), sand);
        stone.Wall("South wall, middle", new Vector3(HatchEast, 0f, back), new Vector3(-g, WallHeight, South), sand, 1.6f);
        stone.Wall("South gate lintel", new Vector3(-g, SouthGateHeight, back), new Vector3(g, WallHeight, South), StonePalette.PaleSandstone, 1f);
        stone.Wall("South wall, east", new Vector3(g, 0f, back), new Vector3(East, WallHeight, South), sand, 1.6f);
        foreach (var x in new[] { -g, g })
        {
            stone.Box("South gate jamb", new Vector3(x - 0.25f, 0f, South - 0.05f), new Vector3(x + 0.25f, SouthGateHeight + 0.4f, South + 0.3f), StonePalette.PaleSandstone);
        }
        // The passage from the drum hall; it runs on into the dark.
        const float end = South - 5f;
        stone.Slab("South passage floor", new Vector3(-g, -0.3f, end), new Vector3(g, 0f, South), StonePalette.Flagstone, 1f);
        stone.Wall("South passage west wall", new Vector3(-g - 0.5f, 0f, end), new Vector3(-g, SouthGateHeight, back), StonePalette.Sandstone);
        stone.Wall("South passage east wall", new Vector3(g, 0f, end), new Vector3(g + 0.5f, SouthGateHeight, back), StonePalette.Sandstone);
        stone.Box("South passage ceiling", new Vector3(-g - 0.5f, SouthGateHeight, end), new Vector3(g + 0.5f, SouthGateHeight + 0.3f, back), StonePalette.Sandstone);
        stone.Glow("Darkness towards the drum hall", PrimitiveShape.Cube, new Vector3(0f, SouthGateHeight * 0.5f, end - 0.05f), new Vector3(2f * g, SouthGateHeight, 0.05f), Color.Black);
    }

    // The small chamber behind the hatch, deep in the south wall, where Maren scratched the cupboard's arrows.
    private static void Crawlway(StoneBuilder stone)
    {
        var dark = StonePalette.Sandstone;
        const float back = South - 3.4f;
        stone.Slab("Crawlway floor", new Vector3(-7.2f, CrawlwayFloor - 0.3f, back), new Vector3(-4.8f, CrawlwayFloor, South - 0.6f), StonePalette.Flagstone, 0.8f);
        stone.Wall("Crawlway west wall", new Vector3(-7.4f, CrawlwayFloor, back), new Vector3(-7.2f, 5.6f, South - 0.6f), dark, 0.8f);
        stone.Wall("Crawlway east wall", new Vector3(-4.8f, CrawlwayFloor, back), new Vector3(-4.6f, 5.6f, South - 0.6f), dark, 0.8f);
        stone.Wall("Crawlway back wall", new Vector3(-7.4f, CrawlwayFloor, back - 0.2f), new Vector3(-4.6f, 5.6f, back), dark, 0.8f);
        stone.Box("Crawlway ceiling", new Vector3(-7.4f, 5.6f, back - 0.2f), new Vector3(-4.6f, 5.9f, South - 0.6f), dark);
    }

    private static void EastWall(StoneBuilder stone)
    {
        var sand = Sunbleached;
        // The narrow slit high in the wall that lets the red beam in.
        const float slitZ = 22f;
        stone.Wall("East wall, south", new Vector3(East, 0f, South - 0.6f), new Vector3(East + 0.6f, WallHeight, slitZ - 0.15f), sand, 1.6f);
        stone.Wall("East wall, north", new Vector3(East, 0f, slitZ + 0.15f), new Vector3(East + 0.6f, WallHeight, North + 0.6f), sand, 1.6f);
        stone.Box("East wall below the slit", new Vector3(East, 0f, slitZ - 0.15f), new Vector3(East + 0.6f, 8.4f, slitZ + 0.15f), sand);
        stone.Box("East wall above the slit", new Vector3(East, 9.6f, slitZ - 0.15f), new Vector3(East + 0.6f, WallHeight, slitZ + 0.15f), sand);
        stone.Glow("Light in the slit", PrimitiveShape.Cube, new Vector3(East + 0.4f, 9f, slitZ), new Vector3(0.05f, 1.2f, 0.3f), new Color(1f, 0.93f, 0.75f));
    }

    private static void NorthFacade(StoneBuilder stone)
    {
        var g = GateHalfWidth;
        var pale = StonePalette.PaleSandstone;
        stone.Wall("North wall, west", new Vector3(West, 0f, North), new Vector3(-g, WallHeight, North + 0.6f), Sunbleached, 1.6f);
        stone.Wall("North wall, east", new Vector3(g, 0f, North), new Vector3(East, WallHeight, North + 0.6f), Sunbleached, 1.6f);
        stone.Wall("Temple gate lintel", new Vector3(-g, TempleGateHeight, North), new Vector3(g, WallHeight, North + 0.6f), pale, 1f);
        // The façade: four half-columns, a deep cornice and a pediment over the gates.
        foreach (var x in new[] { -6.5f, -3f, 3f, 6.5f })
        {
            stone.Pillar("Facade column", new Vector3(x, 0f, North - 0.4f), 0.8f, 9f, pale);
        }
        stone.Box("Facade architrave", new Vector3(-7.6f, 9f, North - 0.9f), new Vector3(7.6f, 9.8f, North), pale);
        for (var i = 0; i < 6; i++)
        {
            var half = 7.2f - (i * 1.15f);
            stone.Box("Pediment course", new Vector3(-half, 9.8f + (i * 0.35f), North - 0.6f), new Vector3(half, 10.15f + (i * 0.35f), North), pale);
        }
        stone.Box("Temple threshold", new Vector3(-g - 0.4f, 0f, North - 1.2f), new Vector3(g + 0.4f, 0.06f, North + 0.6f), pale);
    }

    // A row of pillars a few metres off the side wall, roofed over to the wall: cool shade for the walker.
    private static void Colonnade(StoneBuilder stone, float side)
    {
        var x = side * ColonnadeX;
        var wall = side < 0f ? West : East;
        for (var z = 4f; z <= 36.1f; z += 4f)
        {
            // The pillar shrine stands in the east row, the ball machine in the west.
            if ((side > 0f && z > 16f && z < 28f) || (side < 0f && z > 9f && z < 19f))
            {
                continue;
            }
            stone.Pillar("Colonnade pillar", new Vector3(x, 0f, z), 0.7f, ColonnadeHeight, StonePalette.PaleSandstone);
        }
        var (from, to) = side > 0f ? (x - 0.5f, wall) : (wall, x + 0.5f);
        if (side > 0f)
        {
            stone.Box("Colonnade roof, south", new Vector3(from, ColonnadeHeight, 2f), new Vector3(to, ColonnadeHeight + 0.4f, ShrineSouth - 0.5f), StonePalette.PaleSandstone);
            stone.Box("Colonnade roof, north", new Vector3(from, ColonnadeHeight, ShrineNorth + 0.5f), new Vector3(to, ColonnadeHeight + 0.4f, LiftSouth - 1f), StonePalette.PaleSandstone);
        }
        else
        {
            stone.Box("Colonnade roof, south", new Vector3(from, ColonnadeHeight, 2f), new Vector3(to, ColonnadeHeight + 0.4f, 10.4f), StonePalette.PaleSandstone);
            stone.Box("Colonnade roof, north", new Vector3(from, ColonnadeHeight, 18.4f), new Vector3(to, ColonnadeHeight + 0.4f, 38f), StonePalette.PaleSandstone);
        }
        // The shade under the roof, and the roof's long shadow thrown north-east onto the court.
        stone.Glow("Colonnade shade", PrimitiveShape.Cube, new Vector3((from + to) * 0.5f, 0.005f, 20f), new Vector3(MathF.Abs(to - from), 0.006f, 34f), Shadow);
    }

    // Roofless, so the red beam from the slit can fall through it onto the gates.
    private static void Shrine(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        const float front = ShrineWest;
        stone.Wall("Shrine south wall", new Vector3(front, 0f, ShrineSouth - 0.5f), new Vector3(East, ShrineWallHeight, ShrineSouth), pale);
        stone.Wall("Shrine north wall", new Vector3(front, 0f, ShrineNorth), new Vector3(East, ShrineWallHeight, ShrineNorth + 0.5f), pale);
        stone.Wall("Shrine front, south", new Vector3(front, 0f, ShrineSouth), new Vector3(front + 0.5f, ShrineWallHeight, 19.6f), pale);
        stone.Wall("Shrine front, north", new Vector3(front, 0f, 24.4f), new Vector3(front + 0.5f, ShrineWallHeight, ShrineNorth), pale);
        stone.Box("Shrine cornice", new Vector3(front - 0.2f, ShrineWallHeight, ShrineSouth - 0.7f), new Vector3(front + 0.7f, ShrineWallHeight + 0.3f, ShrineNorth + 0.7f), pale);
        stone.Box("Gem pedestal", new Vector3(18.1f, 0f, 21.6f), new Vector3(18.9f, 1.05f, 22.4f), StonePalette.Basalt);
    }

    private static void LiftHouse(StoneBuilder stone)
    {
        var sand = Sunbleached;
        stone.Wall("Lift house south wall", new Vector3(LiftWest - 0.4f, 0f, LiftSouth - 0.4f), new Vector3(East, LiftRoof + 1f, LiftSouth), sand, 0.9f);
        stone.Wall("Lift house west wall, south", new Vector3(LiftWest - 0.4f, 0f, LiftSouth), new Vector3(LiftWest, LiftRoof + 1f, 35.9f), sand, 0.9f);
        stone.Wall("Lift house west wall, north", new Vector3(LiftWest - 0.4f, 0f, 37.6f), new Vector3(LiftWest, LiftRoof + 1f, North), sand, 0.9f);
        stone.Box("Lift house lintel", new Vector3(LiftWest - 0.4f, 2.8f, 35.9f), new Vector3(LiftWest, LiftRoof + 1f, 37.6f), StonePalette.PaleSandstone);
        stone.Box("Lift house roof", new Vector3(LiftWest - 0.6f, LiftRoof + 1f, LiftSouth - 0.6f), new Vector3(East, LiftRoof + 1.4f, North), StonePalette.PaleSandstone);
        stone.Slab("Lift shaft floor", new Vector3(LiftWest, -0.35f, LiftSouth), new Vector3(East, -0.05f, North), StonePalette.Basalt, 1f);
    }

    private static void SkyAndShadows(StoneBuilder stone)
    {
        // The square of sky over the court, and a haze of light where it meets the walls' tops.
        // It lies just over the walls' tops, so from anywhere in the court the walls end against the sky.
        stone.Glow("Sky", PrimitiveShape.Cube, new Vector3(0f, WallHeight + 0.3f, 20f), new Vector3(2f * (East + 1f), 0.1f, North + 2f), new Color(0.55f, 0.75f, 0.98f));
        stone.Glow("Sky haze", PrimitiveShape.Cube, new Vector3(0f, WallHeight + 0.25f, 20f), new Vector3(2f * East, 0.05f, North), new Color(0.92f, 0.95f, 1f, 0.35f));
        // The guardian's and the machine's long shadows, north and a little east of them.
        stone.Glow("Guardian's shadow", PrimitiveShape.Cube, new Vector3(1.2f, 0.005f, 30.5f), new Vector3(1.6f, 0.006f, 6f), Shadow);
        stone.Glow("Machine's shadow", PrimitiveShape.Cube, new Vector3(-15.4f, 0.005f, 20.5f), new Vector3(2.2f, 0.006f, 6f), Shadow);
        stone.Glow("South wall's shadow", PrimitiveShape.Cube, new Vector3(0f, 0.005f, 2.5f), new Vector3(40f, 0.006f, 5f), Shadow);
    }
}
