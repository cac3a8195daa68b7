using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Flooded Cistern: a long hall under a flat vault on four rows of columns, the
/// reservoir's black water between the walls, the walks of stone the player keeps to (the landing by the
/// lift, the causeway down the middle, the crossing from the pier to the tile drum, the forecourt beyond
/// the scarab gate and the far shore), the ledge on the far shore with the passage to the crypt, the lift
/// shaft in the north wall and the light shaft from the well court in the vault. The water is drawn
/// see-through over a deep bed, so the columns and the sunken bridge show faintly under it.
/// </summary>
public static class Room5Architecture
{
    public const float West = -10f;
    public const float East = 10f;
    public const float North = -2f;
    public const float South = -50f;
    public const float VaultHeight = 9f;
    public const float WaterLevel = -0.3f;
    public const float BedLevel = -8.6f;
    public const float CapitalHeight = 7.4f;
    public const float ColumnWidth = 1.2f;

    /// <summary>The causeway's half width: it runs between the two inner rows of columns.</summary>
    public const float CausewayHalfWidth = 1.4f;

    public const float LandingSouth = -8.6f;
    public const float CrossingNorth = -10.6f;
    public const float CrossingSouth = -13.4f;
    public const float PierEnd = -7f;
    public const float ForecourtNorth = -22.6f;
    public const float ForecourtSouth = -30f;
    public const float ForecourtWest = -4.6f;
    public const float ForecourtEast = 5.2f;
    public const float FarShoreNorth = -38f;

    /// <summary>The ledge on the far shore: its west face is the rung wall, its top the floor before the grille.</summary>
    public const float LedgeWest = 5.4f;
    public const float LedgeNorth = -41f;
    public const float LedgeTop = 4.5f;

    public const float GrilleWallZ = -46f;
    public const float PassageWest = 6f;
    public const float PassageEast = 8.4f;
    public const float PassageTop = LedgeTop + 3.2f;

    public const float CabinHalfWidth = 1.4f;
    public const float CabinOpeningHeight = 3.2f;
    public const float LiftShaftTop = 13.5f;

    /// <summary>Where the daylight of the well court comes down through the vault, beside the bracket's column.</summary>
    public static readonly Vector3 LightShaft = new(-5.5f, VaultHeight, -4.98f);

    public const float LightShaftHalfWidth = 0.5f;

    public const string WaterSurfaceName = "Water";
    private static readonly Color Water = new(0.02f, 0.045f, 0.06f, 0.72f);
    private static readonly Color Limestone = new(0.6f, 0.58f, 0.52f);
    private static readonly Color WetStone = new(0.42f, 0.41f, 0.37f);

    /// <summary>The columns' places on the floor plan (x, z).</summary>
    public static IReadOnlyList<(float X, float Z)> Columns { get; } = BuildColumnPlan();

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        // The water first: see-through parts are drawn in the order they were made, and everything else
        // that glows or fades in the hall must be laid over it, not under it.
        WaterAndBed(stone);
        Walks(stone);
        Walls(stone);
        LiftShaft(stone);
        Vault(stone);
        ColumnsAndArches(stone);
        Ledge(stone);
        // The hall's stone never moves; the machines, the bridge and the lights are built apart.
        stone.MarkStatic(firstRoot);
    }

    private static void WaterAndBed(StoneBuilder stone)
    {
        var water = stone.Scene.CreateObject(WaterSurfaceName, new Vector3(0f, WaterLevel, (North + South) * 0.5f));
        water.Transform.LocalScale = new Vector3(East - West, 1f, North - South);
        water.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.Color = Water;
        });
        stone.Slab("Reservoir bed", new Vector3(West, BedLevel - 0.4f, South), new Vector3(East, BedLevel, North), StonePalette.Basalt, 4f);
    }

    // The floors the player walks on stand a little above the water, on blocks that go down to the bed.
    private static void Walks(StoneBuilder stone)
    {
        var flag = StonePalette.Flagstone;
        stone.Slab("Landing", new Vector3(West, BedLevel, LandingSouth), new Vector3(East, 0f, North), flag, 1.6f);
        stone.Slab("Causeway", new Vector3(-CausewayHalfWidth, BedLevel, ForecourtNorth), new Vector3(CausewayHalfWidth, 0f, LandingSouth), flag, 1.4f);
        stone.Slab("Crossing", new Vector3(PierEnd, BedLevel, CrossingSouth), new Vector3(East, 0f, CrossingNorth), flag, 1.4f);
        stone.Slab("Forecourt", new Vector3(ForecourtWest, BedLevel, ForecourtSouth), new Vector3(ForecourtEast, 0f, ForecourtNorth), flag, 1.6f);
        stone.Slab("Far shore", new Vector3(West, BedLevel, South), new Vector3(East, 0f, FarShoreNorth), flag, 1.6f);
        // A kerb of pale stone along the water's edge of the causeway, worn smooth.
        foreach (var x in new[] { -CausewayHalfWidth, CausewayHalfWidth })
        {
            stone.Box("Causeway kerb", new Vector3(x - 0.12f, 0f, CrossingSouth), new Vector3(x + 0.12f, 0.06f, ForecourtNorth + 0.4f), StonePalette.PaleSandstone);
        }
    }

    private static void Walls(StoneBuilder stone)
    {
        var sand = Limestone;
        const float below = WaterLevel - 0.2f;
        // Under the water the walls are plain and dark with silt; above it they are coursed.
        stone.Box("West wall footing", new Vector3(West - 0.6f, BedLevel, South), new Vector3(West, below, North), WetStone);
        stone.Box("East wall footing", new Vector3(East, BedLevel, South), new Vector3(East + 0.6f, below, North), WetStone);
        stone.Wall("West wall", new Vector3(West - 0.6f, below, South - 0.6f), new Vector3(West, VaultHeight, North + 0.6f), sand, 2f);
        stone.Wall("East wall", new Vector3(East, below, South - 0.6f), new Vector3(East + 0.6f, VaultHeight, North + 0.6f), sand, 2f);

        // The north wall with the lift's opening in its middle.
        var h = CabinHalfWidth;
        stone.Wall("North wall, west", new Vector3(West, below, North), new Vector3(-h - 0.4f, VaultHeight, North + 0.6f), sand, 2f);
        stone.Wall("North wall, east", new Vector3(h + 0.4f, below, North), new Vector3(East, VaultHeight, North + 0.6f), sand, 2f);
        stone.Wall("Lift lintel", new Vector3(-h - 0.4f, CabinOpeningHeight, North), new Vector3(h + 0.4f, VaultHeight, North + 0.6f), StonePalette.PaleSandstone, 1f);

        // The south wall, with the mouth of the passage to the crypt high on the ledge.
        stone.Wall("South wall, west", new Vector3(West, below, South - 0.6f), new Vector3(PassageWest, VaultHeight, South), sand, 2f);
        stone.Wall("South wall, east", new Vector3(PassageEast, below, South - 0.6f), new Vector3(East, VaultHeight, South), sand, 2f);
        stone.Wall("South wall under the passage", new Vector3(PassageWest, below, South - 0.6f), new Vector3(PassageEast, LedgeTop, South), sand, 2f);
        stone.Wall("Passage lintel", new Vector3(PassageWest, PassageTop, South - 0.6f), new Vector3(PassageEast, VaultHeight, South), StonePalette.PaleSandstone, 1f);
        const float tunnel = South - 3.2f;
        stone.Slab("Crypt passage floor", new Vector3(PassageWest, LedgeTop - 0.4f, tunnel), new Vector3(PassageEast, LedgeTop, South - 0.6f), StonePalette.Flagstone, 1.2f);
        stone.Box("Crypt passage ceiling", new Vector3(PassageWest - 0.4f, PassageTop, tunnel), new Vector3(PassageEast + 0.4f, PassageTop + 0.4f, South - 0.6f), sand);
        stone.Wall("Crypt passage west wall", new Vector3(PassageWest - 0.4f, LedgeTop, tunnel), new Vector3(PassageWest, PassageTop, South - 0.6f), sand, 1.2f);
        stone.Wall("Crypt passage east wall", new Vector3(PassageEast, LedgeTop, tunnel), new Vector3(PassageEast + 0.4f, PassageTop, South - 0.6f), sand, 1.2f);
        stone.Glow("Darkness of the crypt stair", PrimitiveShape.Cube, new Vector3((PassageWest + PassageEast) * 0.5f, (LedgeTop + PassageTop) * 0.5f, tunnel - 0.05f), new Vector3(PassageEast - PassageWest, PassageTop - LedgeTop, 0.05f), Color.Black);
    }

    // The shaft the cabin rides in, open to the hall through the north wall and rising past the vault.
    private static void LiftShaft(StoneBuilder stone)
    {
        var h = CabinHalfWidth;
        var sand = StonePalette.Sandstone;
        stone.Slab("Lift pit floor", new Vector3(-h - 0.4f, -0.3f, North), new Vector3(h + 0.4f, -0.05f, 2f), StonePalette.Basalt, 1f);
        stone.Wall("Lift shaft west wall", new Vector3(-h - 0.8f, 0f, North + 0.6f), new Vector3(-h - 0.4f, LiftShaftTop, 2.4f), sand, 1.2f);
        stone.Wall("Lift shaft east wall", new Vector3(h + 0.4f, 0f, North + 0.6f), new Vector3(h + 0.8f, LiftShaftTop, 2.4f), sand, 1.2f);
        stone.Wall("Lift shaft back wall", new Vector3(-h - 0.4f, 0f, 2f), new Vector3(h + 0.4f, LiftShaftTop, 2.4f), sand, 1.2f);
        stone.Wall("Lift shaft front above the hall", new Vector3(-h - 0.4f, VaultHeight, North), new Vector3(h + 0.4f, LiftShaftTop, North + 0.6f), sand, 1.2f);
        stone.Box("Lift shaft cap", new Vector3(-h - 0.8f, LiftShaftTop, North), new Vector3(h + 0.8f, LiftShaftTop + 0.4f, 2.4f), sand);
    }

    // A flat vault over the whole hall with one square opening, where the daylight of the well court comes down.
    private static void Vault(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        const float top = VaultHeight + 0.4f;
        var shaft = LightShaft;
        var r = LightShaftHalfWidth;
        stone.Slab("Vault, south", new Vector3(West, VaultHeight, South - 0.6f), new Vector3(East, top, shaft.Z - r), pale, 2f);
        stone.Slab("Vault, north", new Vector3(West, VaultHeight, shaft.Z + r), new Vector3(East, top, North + 0.6f), pale, 2f);
        stone.Slab("Vault, west of the shaft", new Vector3(West, VaultHeight, shaft.Z - r), new Vector3(shaft.X - r, top, shaft.Z + r), pale, 2f);
        stone.Slab("Vault, east of the shaft", new Vector3(shaft.X + r, VaultHeight, shaft.Z - r), new Vector3(East, top, shaft.Z + r), pale, 2f);
        // The shaft itself climbs towards the well court; its top is the day.
        const float shaftTop = VaultHeight + 4f;
        stone.Box("Light shaft, north side", new Vector3(shaft.X - r - 0.3f, top, shaft.Z + r), new Vector3(shaft.X + r + 0.3f, shaftTop, shaft.Z + r + 0.3f), pale);
        stone.Box("Light shaft, south side", new Vector3(shaft.X - r - 0.3f, top, shaft.Z - r - 0.3f), new Vector3(shaft.X + r + 0.3f, shaftTop, shaft.Z - r), pale);
        stone.Box("Light shaft, west side", new Vector3(shaft.X - r - 0.3f, top, shaft.Z - r), new Vector3(shaft.X - r, shaftTop, shaft.Z + r), pale);
        stone.Box("Light shaft, east side", new Vector3(shaft.X + r, top, shaft.Z - r), new Vector3(shaft.X + r + 0.3f, shaftTop, shaft.Z + r), pale);
        stone.Glow("Daylight at the top of the shaft", PrimitiveShape.Cube, new Vector3(shaft.X, shaftTop - 0.05f, shaft.Z), new Vector3(2f * r, 0.05f, 2f * r), new Color(1f, 0.97f, 0.86f));
    }

    private static void ColumnsAndArches(StoneBuilder stone)
    {
        var columns = Columns;
        foreach (var (x, z) in columns)
        {
            var foot = StandsOnFloor(x, z) ? 0f : WaterLevel;
            var height = CapitalHeight - foot;
            stone.Pillar("Column", new Vector3(x, foot, z), ColumnWidth, height, Limestone);
            if (foot < 0f)
            {
                // Below the surface the column goes on as its own likeness upside down, darker: seen through
                // the water it is the column's reflection.
                stone.Pillar("Column under water", new Vector3(x, foot - height, z), ColumnWidth, height, WetStone);
            }
        }
        // Beams between neighbouring columns, along the rows and across them, and out to the walls.
        foreach (var (x, z) in columns)
        {
            if (HasColumn(x, z - 4f))
            {
                Beam(stone, new Vector3(x, 0f, z - 0.6f), new Vector3(x, 0f, z - 3.4f));
            }
            if (HasColumn(x + 4f, z))
            {
                Beam(stone, new Vector3(x + 0.6f, 0f, z), new Vector3(x + 3.4f, 0f, z));
            }
            if (x is -6f or 6f)
            {
                var wall = x < 0f ? West : East;
                var inner = x < 0f ? x - 0.6f : x + 0.6f;
                Beam(stone, new Vector3(inner, 0f, z), new Vector3(wall, 0f, z));
            }
        }
    }

    // A deep beam of dressed stone from capital to capital, up to the vault: the beams of the rows and
    // those across them divide the vault into coffers. A moulding runs along its foot.
    private static void Beam(StoneBuilder stone, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var across = new Vector3(MathF.Abs(along.Z), 0f, MathF.Abs(along.X));
        var min = Vector3.Min(from, to) - (across * 0.3f);
        var max = Vector3.Max(from, to) + (across * 0.3f);
        stone.Box("Vault beam", new Vector3(min.X, CapitalHeight + 0.12f, min.Z), new Vector3(max.X, VaultHeight, max.Z), StonePalette.PaleSandstone);
        var trim = across * 0.08f;
        stone.Box("Beam moulding", new Vector3(min.X - trim.X, CapitalHeight, min.Z - trim.Z), new Vector3(max.X + trim.X, CapitalHeight + 0.12f, max.Z + trim.Z), Limestone);
    }

    // The ledge of the far shore: masonry up to the floor before the grille, the grille's wall and the passage beyond.
    private static void Ledge(StoneBuilder stone)
    {
        var sand = Limestone;
        stone.Wall("Rung wall", new Vector3(LedgeWest, 0f, South), new Vector3(East, LedgeTop - 0.3f, LedgeNorth), sand, 1.2f);
        stone.Slab("Ledge floor", new Vector3(LedgeWest, LedgeTop - 0.3f, South), new Vector3(East, LedgeTop, LedgeNorth), StonePalette.Flagstone, 1.2f);
        stone.Box("Ledge coping", new Vector3(LedgeWest - 0.08f, LedgeTop - 0.12f, LedgeNorth - 0.08f), new Vector3(East, LedgeTop + 0.02f, LedgeNorth + 0.08f), StonePalette.PaleSandstone);
        stone.Box("Ledge coping, west", new Vector3(LedgeWest - 0.08f, LedgeTop - 0.12f, South), new Vector3(LedgeWest + 0.08f, LedgeTop + 0.02f, LedgeNorth), StonePalette.PaleSandstone);
        // The grille's wall across the ledge, its opening framed, and the passage's sides behind it.
        const float z0 = GrilleWallZ - 0.4f;
        stone.Wall("Grille wall, west", new Vector3(LedgeWest, LedgeTop, z0), new Vector3(PassageWest, VaultHeight, GrilleWallZ), sand, 1f);
        stone.Wall("Grille wall, east", new Vector3(PassageEast, LedgeTop, z0), new Vector3(East, VaultHeight, GrilleWallZ), sand, 1f);
        stone.Wall("Grille lintel", new Vector3(PassageWest, PassageTop, z0), new Vector3(PassageEast, VaultHeight, GrilleWallZ), StonePalette.PaleSandstone, 1f);
        stone.Wall("Passage, west side", new Vector3(LedgeWest, LedgeTop, South), new Vector3(PassageWest, VaultHeight, z0), sand, 1.2f);
        stone.Wall("Passage, east side", new Vector3(PassageEast, LedgeTop, South), new Vector3(East, VaultHeight, z0), sand, 1.2f);
        stone.Box("Passage ceiling", new Vector3(PassageWest, PassageTop, South), new Vector3(PassageEast, PassageTop + 0.3f, z0), sand);
    }

    private static bool StandsOnFloor(float x, float z) =>
        (z > LandingSouth) || (z < CrossingNorth && z > CrossingSouth && x > PierEnd)
        || (z < ForecourtNorth && z > ForecourtSouth && x > ForecourtWest && x < ForecourtEast)
        || z < FarShoreNorth;

    private static bool HasColumn(float x, float z)
    {
        foreach (var (cx, cz) in Columns)
        {
            if (MathF.Abs(cx - x) < 0.01f && MathF.Abs(cz - z) < 0.01f)
            {
                return true;
            }
        }
        return false;
    }

    private static List<(float X, float Z)> BuildColumnPlan()
    {
        var plan = new List<(float X, float Z)>();
        for (var row = 0; row < 9; row++)
        {
            var z = -6f - (4f * row);
            foreach (var x in new[] { -6f, -2f, 2f, 6f })
            {
                // The forecourt beyond the scarab gate is open from the altar to the statue.
                if (z == -26f && MathF.Abs(x) < 3f)
                {
                    continue;
                }
                plan.Add((x, z));
            }
        }
        // The far shore keeps a few, clear of the stele, the boat and the rung wall.
        plan.Add((-6f, -46f));
        plan.Add((2f, -46f));
        return plan;
    }
}
