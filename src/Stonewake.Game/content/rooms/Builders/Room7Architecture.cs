using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Drowned Crypt: the stair down from the cistern passage, the low front hall with
/// the lift's doorway in its east wall, the nave with its burial niches and the ossuary recess, the bay
/// before the wall of bars, the blue wheel chamber behind it with the shaft rising to the sun court, and the
/// sloping shaft the lift cabin climbs. Grey, damp limestone; the floor wet, and standing water along the
/// nave's walls.
/// </summary>
public static class Room7Architecture
{
    public const float CeilingHeight = 4.5f;
    public const float CeilingTop = CeilingHeight + 0.4f;

    /// <summary>The front hall between the stair foot and the nave.</summary>
    public const float HallHalfWidth = 3.6f;

    public const float NaveSouth = 4.5f;
    public const float NaveNorth = 12.5f;
    public const float NaveHalfWidth = 5f;
    public const float WallThickness = 0.5f;

    /// <summary>The bay before the bars, as wide as the front hall.</summary>
    public const float BarWallSouth = 14.8f;

    public const float BarWallNorth = 15.2f;
    public const float BarsZ = 15f;
    public const float BarsHalfWidth = 1.2f;
    public const float BarsHeight = 2.6f;

    public const float ChamberHalfWidth = 2.5f;
    public const float ChamberNorth = 20.4f;

    /// <summary>The shaft from the chamber's ceiling up to the sun court's floor grating.</summary>
    public static readonly Vector3 ShaftMouth = new(0f, CeilingHeight, 19.8f);

    public const float ShaftHalfWidth = 0.4f;
    public const float ShaftTop = 9.5f;

    // The stair: seven steps from the passage down to the crypt floor at z 0.
    public const int StairSteps = 7;
    public const float StepRun = 0.65f;
    public const float StepRise = 0.28f;
    public const float StairHalfWidth = 1.2f;
    public const float PassageEnd = -8f;
    public const float PassageHeight = 2.6f;

    // The lift: a doorway in the front hall's east wall, the cabin's shaft behind it.
    public const float LiftWallInner = HallHalfWidth;
    public const float LiftWallOuter = 4f;
    public const float DoorSouth = 2.1f;
    public const float DoorNorth = 3.9f;
    public const float DoorHeight = 2.4f;
    public const float CabinEast = 7f;
    public const float CabinSouth = 1.2f;
    public const float CabinNorth = 4.1f;
    public const float LiftShaftTop = 13f;

    // The ossuary recess in the nave's east wall.
    public const float OssuarySouth = 7.2f;
    public const float OssuaryNorth = 8.8f;
    public const float OssuarySill = 0.5f;
    public const float OssuaryTop = 1.9f;
    public const float OssuaryBack = 5.8f;

    /// <summary>The floor of the passage at the top of the stair.</summary>
    public static float LandingHeight => StairSteps * StepRise;

    public static float StairTopZ => -StairSteps * StepRun;

    /// <summary>Damp grey limestone, cool until a lamp warms it.</summary>
    public static readonly Color CryptStone = new(0.5f, 0.5f, 0.5f);

    public static readonly Color PaleCryptStone = new(0.62f, 0.61f, 0.58f);
    public static readonly Color WetFloor = new(0.33f, 0.34f, 0.35f);
    public static readonly Color Water = new(0.06f, 0.12f, 0.17f, 0.78f);

    /// <summary>The top of the step under <paramref name="z"/> (0 on the crypt floor, the landing beyond the stair).</summary>
    public static float FloorAt(float z)
    {
        if (z >= 0f)
        {
            return 0f;
        }
        var step = Math.Min(StairSteps, (int)MathF.Ceiling(-z / StepRun));
        return step * StepRise;
    }

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        Floors(stone);
        StairAndPassage(stone);
        FrontHall(stone);
        Nave(stone);
        BayAndBarWall(stone);
        WheelChamber(stone);
        LiftShaft(stone);
        Ceilings(stone);
        // The crypt's stone never moves; the bars, the chest and the lift are built apart.
        stone.MarkStatic(firstRoot);
    }

    private static void Floors(StoneBuilder stone)
    {
        var h = HallHalfWidth;
        var n = NaveHalfWidth;
        stone.Slab("Front hall floor", new Vector3(-h, -0.3f, 0f), new Vector3(h, 0f, NaveSouth), WetFloor, 1.2f);
        stone.Slab("Nave floor", new Vector3(-n, -0.3f, NaveSouth), new Vector3(n, 0f, NaveNorth), WetFloor, 1.2f);
        stone.Slab("Bay floor", new Vector3(-h, -0.3f, NaveNorth), new Vector3(h, 0f, BarWallNorth), WetFloor, 1.2f);
        stone.Slab("Wheel chamber floor", new Vector3(-ChamberHalfWidth, -0.3f, BarWallNorth), new Vector3(ChamberHalfWidth, 0f, ChamberNorth), WetFloor, 1f);
        // The nave's floor sinks a little towards its walls, where the water has stood for centuries.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var inner = side * (n - 0.85f);
            var outer = side * n;
            stone.Glow("Standing water", PrimitiveShape.Cube, new Vector3((inner + outer) * 0.5f, 0.012f, (NaveSouth + NaveNorth) * 0.5f), new Vector3(0.85f, 0.01f, NaveNorth - NaveSouth - 0.1f), Water);
        }
        stone.Glow("Puddle", PrimitiveShape.Cylinder, new Vector3(-2.2f, 0.012f, 2.4f), new Vector3(1.4f, 0.01f, 0.9f), Water);
        stone.Glow("Puddle", PrimitiveShape.Cylinder, new Vector3(2.6f, 0.012f, 13.6f), new Vector3(1.1f, 0.01f, 1.6f), Water);
        stone.Glow("Puddle", PrimitiveShape.Cylinder, new Vector3(-1.6f, 0.012f, 17.2f), new Vector3(1.2f, 0.01f, 0.8f), Water);
    }

    private static void StairAndPassage(StoneBuilder stone)
    {
        var w = StairHalfWidth;
        for (var k = 1; k <= StairSteps; k++)
        {
            var front = -(k - 1) * StepRun;
            var back = k == StairSteps ? PassageEnd : -k * StepRun;
            stone.Box("Stair step", new Vector3(-w, 0f, back), new Vector3(w, k * StepRise, front), k % 2 == 0 ? CryptStone : PaleCryptStone);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var inner = side * w;
            var outer = side * (w + 0.4f);
            stone.Wall("Stair wall", new Vector3(Math.Min(inner, outer), 0f, PassageEnd), new Vector3(Math.Max(inner, outer), CeilingTop, 0f), CryptStone);
        }
        // Over the stair the crypt's ceiling steps down to the passage's.
        var landing = LandingHeight;
        stone.Box("Stair lintel", new Vector3(-w, landing + PassageHeight, StairTopZ), new Vector3(w, CeilingTop, 0f), PaleCryptStone);
        stone.Box("Passage ceiling", new Vector3(-w - 0.4f, landing + PassageHeight, PassageEnd), new Vector3(w + 0.4f, landing + PassageHeight + 0.4f, StairTopZ), CryptStone);
        // The passage climbs on towards the cistern, into the dark.
        stone.Glow("Darkness towards the cistern", PrimitiveShape.Cube, new Vector3(0f, landing + (PassageHeight * 0.5f), PassageEnd + 0.05f), new Vector3(2f * w, PassageHeight, 0.05f), Color.Black);
    }

    private static void FrontHall(StoneBuilder stone)
    {
        var h = HallHalfWidth;
        var t = WallThickness;
        var w = StairHalfWidth + 0.4f;
        stone.Wall("South wall, west", new Vector3(-h - t, 0f, -t), new Vector3(-w, CeilingHeight, 0f), CryptStone);
        stone.Wall("South wall, east", new Vector3(w, 0f, -t), new Vector3(LiftWallOuter, CeilingHeight, 0f), CryptStone);
        stone.Wall("Front hall, west wall", new Vector3(-h - t, 0f, 0f), new Vector3(-h, CeilingHeight, NaveSouth), CryptStone);
        // The east wall holds the lift's doorway; the wall goes on up beside the cabin's shaft.
        stone.Wall("Front hall, east wall", new Vector3(LiftWallInner, 0f, 0f), new Vector3(LiftWallOuter, CeilingHeight, DoorSouth), CryptStone);
        stone.Wall("Front hall, east wall", new Vector3(LiftWallInner, 0f, DoorNorth), new Vector3(LiftWallOuter, CeilingHeight, NaveSouth), CryptStone);
        stone.Wall("Lift lintel", new Vector3(LiftWallInner, DoorHeight, DoorSouth), new Vector3(LiftWallOuter, CeilingHeight, DoorNorth), PaleCryptStone, 0.9f);
        foreach (var z in (ReadOnlySpan<float>)[DoorSouth, DoorNorth])
        {
            stone.Box("Lift door jamb", new Vector3(LiftWallInner - 0.06f, 0f, z - 0.12f), new Vector3(LiftWallInner + 0.02f, DoorHeight + 0.12f, z + 0.12f), PaleCryptStone);
        }
        // The pocket in the doorway's south side that the leaf slides into.
        stone.Box("Door pocket", new Vector3(LiftWallInner + 0.02f, 0f, DoorSouth - 0.02f), new Vector3(LiftWallInner + 0.1f, DoorHeight - 0.02f, DoorSouth + 0.02f), StonePalette.Mortar);
        stone.Box("Lift door head", new Vector3(LiftWallInner - 0.06f, DoorHeight, DoorSouth - 0.12f), new Vector3(LiftWallInner + 0.02f, DoorHeight + 0.16f, DoorNorth + 0.12f), PaleCryptStone);
        // The step from the hall out to the nave's wider walls.
        stone.Wall("Nave south wall, west", new Vector3(-NaveHalfWidth - t, 0f, NaveSouth - 0.4f), new Vector3(-h, CeilingHeight, NaveSouth), CryptStone);
        stone.Wall("Nave south wall, east", new Vector3(LiftWallOuter, 0f, NaveSouth - 0.4f), new Vector3(NaveHalfWidth + t, CeilingHeight, NaveSouth), CryptStone);
    }

    private static void Nave(StoneBuilder stone)
    {
        var n = NaveHalfWidth;
        var t = WallThickness;
        stone.Wall("Nave west wall", new Vector3(-n - t, 0f, NaveSouth), new Vector3(-n, CeilingHeight, NaveNorth), CryptStone);
        // The east wall is broken by the ossuary recess.
        stone.Wall("Nave east wall", new Vector3(n, 0f, NaveSouth), new Vector3(n + t, CeilingHeight, OssuarySouth), CryptStone);
        stone.Wall("Nave east wall", new Vector3(n, 0f, OssuaryNorth), new Vector3(n + t, CeilingHeight, NaveNorth), CryptStone);
        stone.Wall("Ossuary sill", new Vector3(n, 0f, OssuarySouth), new Vector3(OssuaryBack, OssuarySill, OssuaryNorth), PaleCryptStone, 0.8f);
        stone.Wall("Ossuary head", new Vector3(n, OssuaryTop, OssuarySouth), new Vector3(n + t, CeilingHeight, OssuaryNorth), CryptStone);
        stone.Box("Ossuary vault", new Vector3(n + t, OssuaryTop, OssuarySouth), new Vector3(OssuaryBack, OssuaryTop + 0.3f, OssuaryNorth), CryptStone);
        stone.Box("Ossuary back", new Vector3(OssuaryBack, 0f, OssuarySouth - 0.3f), new Vector3(OssuaryBack + 0.3f, CeilingHeight, OssuaryNorth + 0.3f), CryptStone);
        foreach (var (z0, z1) in (ReadOnlySpan<(float, float)>)[(OssuarySouth - 0.3f, OssuarySouth), (OssuaryNorth, OssuaryNorth + 0.3f)])
        {
            stone.Box("Ossuary side", new Vector3(n + t, 0f, z0), new Vector3(OssuaryBack, CeilingHeight, z1), CryptStone);
        }
        BurialNiches(stone);
        // A plain course at the springing of the ceiling, all round the nave.
        var y0 = CeilingHeight - 0.3f;
        stone.Box("Nave cornice, west", new Vector3(-n, y0, NaveSouth), new Vector3(-n + 0.18f, CeilingHeight, NaveNorth), PaleCryptStone);
        stone.Box("Nave cornice, east", new Vector3(n - 0.18f, y0, NaveSouth), new Vector3(n, CeilingHeight, NaveNorth), PaleCryptStone);
        stone.Box("Nave cornice, south", new Vector3(-n, y0, NaveSouth), new Vector3(n, CeilingHeight, NaveSouth + 0.18f), PaleCryptStone);
        stone.Box("Nave cornice, north", new Vector3(-n, y0, NaveNorth - 0.18f), new Vector3(n, CeilingHeight, NaveNorth), PaleCryptStone);
    }

    // The sealed graves of the nave: slabs set in the walls in two rows, each framed by a dark joint.
    private static void BurialNiches(StoneBuilder stone)
    {
        var n = NaveHalfWidth;
        (float Side, float Z)[] niches = [(-1f, 5.6f), (-1f, 11.5f), (1f, 5.6f), (1f, 10.4f), (1f, 11.7f)];
        foreach (var (side, z) in niches)
        {
            foreach (var y in (ReadOnlySpan<float>)[0.95f, 2.05f])
            {
                var face = side * n;
                var depth = side * -0.03f;
                stone.Box("Grave joint", new Vector3(face + depth, y - 0.38f, z - 0.58f), new Vector3(face + (depth * 0.2f), y + 0.38f, z + 0.58f), StonePalette.Mortar);
                stone.Box("Grave slab", new Vector3(face + (depth * 1.6f), y - 0.34f, z - 0.54f), new Vector3(face + (depth * 0.5f), y + 0.34f, z + 0.54f), PaleCryptStone);
            }
        }
    }

    private static void BayAndBarWall(StoneBuilder stone)
    {
        var h = HallHalfWidth;
        var n = NaveHalfWidth;
        var t = WallThickness;
        stone.Wall("Bay south wall, west", new Vector3(-n - t, 0f, NaveNorth), new Vector3(-h, CeilingHeight, NaveNorth + 0.4f), CryptStone);
        stone.Wall("Bay south wall, east", new Vector3(h, 0f, NaveNorth), new Vector3(n + t, CeilingHeight, NaveNorth + 0.4f), CryptStone);
        stone.Wall("Bay west wall", new Vector3(-h - t, 0f, NaveNorth + 0.4f), new Vector3(-h, CeilingHeight, BarWallNorth), CryptStone);
        stone.Wall("Bay east wall", new Vector3(h, 0f, NaveNorth + 0.4f), new Vector3(h + t, CeilingHeight, BarWallNorth), CryptStone);
        // The wall of bars: the bars slide east into a slot inside it.
        var b = BarsHalfWidth;
        stone.Wall("Bar wall, west", new Vector3(-h, 0f, BarWallSouth), new Vector3(-b, CeilingHeight, BarWallNorth), CryptStone);
        stone.Wall("Bar wall, east", new Vector3(b, 0f, BarWallSouth), new Vector3(h, CeilingHeight, BarWallNorth), CryptStone);
        stone.Wall("Bar wall lintel", new Vector3(-b, BarsHeight, BarWallSouth), new Vector3(b, CeilingHeight, BarWallNorth), PaleCryptStone, 0.8f);
        foreach (var x in (ReadOnlySpan<float>)[-b, b])
        {
            stone.Box("Bar wall jamb", new Vector3(x - 0.1f, 0f, BarWallSouth - 0.08f), new Vector3(x + 0.1f, BarsHeight + 0.1f, BarWallSouth), PaleCryptStone);
        }
        stone.Box("Bar wall head", new Vector3(-b - 0.1f, BarsHeight, BarWallSouth - 0.08f), new Vector3(b + 0.1f, BarsHeight + 0.18f, BarWallSouth), PaleCryptStone);
    }

    private static void WheelChamber(StoneBuilder stone)
    {
        var c = ChamberHalfWidth;
        var t = WallThickness;
        stone.Wall("Chamber west wall", new Vector3(-c - t, 0f, BarWallNorth), new Vector3(-c, CeilingHeight, ChamberNorth), CryptStone);
        stone.Wall("Chamber east wall", new Vector3(c, 0f, BarWallNorth), new Vector3(c + t, CeilingHeight, ChamberNorth), CryptStone);
        stone.Wall("Chamber north wall", new Vector3(-c - t, 0f, ChamberNorth), new Vector3(c + t, CeilingHeight, ChamberNorth + t), CryptStone);
        // The square shaft rises out of the chamber's ceiling to the grating in the sun court's floor.
        var mouth = ShaftMouth;
        var s = ShaftHalfWidth;
        stone.Wall("Shaft wall", new Vector3(-s - 0.3f, CeilingTop, mouth.Z - s - 0.3f), new Vector3(-s, ShaftTop, mouth.Z + s + 0.3f), CryptStone);
        stone.Wall("Shaft wall", new Vector3(s, CeilingTop, mouth.Z - s - 0.3f), new Vector3(s + 0.3f, ShaftTop, mouth.Z + s + 0.3f), CryptStone);
        stone.Wall("Shaft wall", new Vector3(-s, CeilingTop, mouth.Z - s - 0.3f), new Vector3(s, ShaftTop, mouth.Z - s), CryptStone);
        stone.Wall("Shaft wall", new Vector3(-s, CeilingTop, mouth.Z + s), new Vector3(s, ShaftTop, mouth.Z + s + 0.3f), CryptStone);
        for (var i = -2; i <= 2; i++)
        {
            stone.Box("Court grating bar", new Vector3((i * 0.16f) - 0.025f, ShaftTop - 0.08f, mouth.Z - s), new Vector3((i * 0.16f) + 0.025f, ShaftTop, mouth.Z + s), StonePalette.DarkBronze);
        }
        stone.Glow("Daylight over the grating", PrimitiveShape.Cube, new Vector3(0f, ShaftTop + 0.1f, mouth.Z), new Vector3(2f * s, 0.02f, 2f * s), new Color(0.93f, 0.95f, 1f));
    }

    // The cabin's shaft climbs south and up to the sun court; its west side is the hall's east wall going on.
    private static void LiftShaft(StoneBuilder stone)
    {
        const float shaftSouth = -9f;
        var north = NaveSouth - 0.4f;
        stone.Wall("Lift shaft, west", new Vector3(LiftWallInner, CeilingHeight, shaftSouth), new Vector3(LiftWallOuter, LiftShaftTop, north), CryptStone);
        stone.Wall("Lift shaft, west", new Vector3(LiftWallInner, 0f, shaftSouth), new Vector3(LiftWallOuter, CeilingHeight, -WallThickness), CryptStone);
        stone.Wall("Lift shaft, east", new Vector3(CabinEast, 0f, shaftSouth), new Vector3(CabinEast + 0.4f, LiftShaftTop, NaveSouth), CryptStone);
        // Beside the nave the shaft's north side is the nave's own south wall, up to the ceiling.
        stone.Wall("Lift shaft, north", new Vector3(LiftWallOuter, CeilingHeight, north), new Vector3(NaveHalfWidth + WallThickness, LiftShaftTop, NaveSouth), CryptStone);
        stone.Wall("Lift shaft, north", new Vector3(NaveHalfWidth + WallThickness, 0f, north), new Vector3(CabinEast, LiftShaftTop, NaveSouth), CryptStone);
        // Below the cabin's own floor, which rides with it.
        stone.Slab("Lift shaft floor", new Vector3(LiftWallOuter, -0.4f, CabinSouth), new Vector3(CabinEast, -0.1f, north), StonePalette.Basalt, 1f);
    }

    private static void Ceilings(StoneBuilder stone)
    {
        var h = HallHalfWidth;
        var n = NaveHalfWidth;
        var c = ChamberHalfWidth;
        stone.Slab("Front hall ceiling", new Vector3(-h - 0.5f, CeilingHeight, 0f), new Vector3(LiftWallOuter, CeilingTop, NaveSouth), CryptStone, 1.5f);
        stone.Slab("Nave ceiling", new Vector3(-n - 0.5f, CeilingHeight, NaveSouth), new Vector3(n + 0.5f, CeilingTop, NaveNorth), CryptStone, 1.5f);
        stone.Slab("Bay ceiling", new Vector3(-h - 0.5f, CeilingHeight, NaveNorth), new Vector3(h + 0.5f, CeilingTop, BarWallNorth), CryptStone, 1.5f);
        // The chamber's ceiling lies round the shaft's square mouth.
        var mouth = ShaftMouth;
        var s = ShaftHalfWidth;
        stone.Slab("Chamber ceiling", new Vector3(-c - 0.5f, CeilingHeight, BarWallNorth), new Vector3(c + 0.5f, CeilingTop, mouth.Z - s), CryptStone, 1.2f);
        stone.Slab("Chamber ceiling", new Vector3(-c - 0.5f, CeilingHeight, mouth.Z + s), new Vector3(c + 0.5f, CeilingTop, ChamberNorth), CryptStone, 1.2f);
        stone.Slab("Chamber ceiling", new Vector3(-c - 0.5f, CeilingHeight, mouth.Z - s), new Vector3(-s, CeilingTop, mouth.Z + s), CryptStone, 1.2f);
        stone.Slab("Chamber ceiling", new Vector3(s, CeilingHeight, mouth.Z - s), new Vector3(c + 0.5f, CeilingTop, mouth.Z + s), CryptStone, 1.2f);
        // Heavy ribs across the low parts of the crypt; the nave's painted ceiling goes unbroken.
        foreach (var z in (ReadOnlySpan<float>)[1.5f, 3.1f])
        {
            stone.Box("Ceiling rib", new Vector3(-h, CeilingHeight - 0.35f, z - 0.2f), new Vector3(h, CeilingHeight, z + 0.2f), PaleCryptStone);
        }
        stone.Box("Ceiling rib", new Vector3(-h, CeilingHeight - 0.35f, 13.5f), new Vector3(h, CeilingHeight, 13.9f), PaleCryptStone);
        foreach (var z in (ReadOnlySpan<float>)[16.6f, 18.1f])
        {
            stone.Box("Ceiling rib", new Vector3(-c, CeilingHeight - 0.3f, z - 0.18f), new Vector3(c, CeilingHeight, z + 0.18f), PaleCryptStone);
        }
    }
}
