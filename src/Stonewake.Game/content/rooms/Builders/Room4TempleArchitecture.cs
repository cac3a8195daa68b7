using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the temple behind the court's north gates: the nave between two rows of pillars and
/// its dark aisles, the west chapel and the east wall of the dial, the pyramid sanctum behind the disc
/// gate, the cable hall east of it, the lever room and the stairwell that leads down to the lower
/// sanctum. The temple is roofed and dim; its stone is darker and richer than the court's.
/// </summary>
public static class Room4TempleArchitecture
{
    public const float NaveSouth = 40.6f;
    public const float NaveNorth = 56f;
    public const float NaveHalfWidth = 8f;
    public const float AisleLine = 3.5f;
    public const float Height = 10f;
    public const float DiscGateZ = 52f;
    public const float SanctumNorth = 62f;
    public const float CableHallSouth = 58.4f;
    public const float CableHallNorth = 61.6f;
    public const float CableGateX = 10f;
    public const float StairTopX = 13.25f;
    public const float StairwellEnd = 16f;
    public const float StairwellCeiling = 3.5f;

    public static readonly float[] PillarZ = [42f, 44.4f, 49.2f];

    public static readonly Color TempleStone = new(0.55f, 0.42f, 0.3f);
    public static readonly Color Painted = new(0.45f, 0.16f, 0.12f);
    public static readonly Color Gilt = new(0.86f, 0.68f, 0.3f);
    public static readonly Color Lapis = new(0.16f, 0.24f, 0.55f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        Nave(stone);
        Sanctum(stone);
        CableHallAndLeverRoom(stone);
        Frescoes(stone);
        stone.MarkStatic(firstRoot);
    }

    private static void Nave(StoneBuilder stone)
    {
        var w = NaveHalfWidth;
        var dark = TempleStone;
        stone.Slab("Temple floor", new Vector3(-w, -0.3f, NaveSouth), new Vector3(w, 0f, NaveNorth), StonePalette.Basalt, 1.2f);
        stone.Wall("Temple west wall", new Vector3(-w - 0.6f, 0f, NaveSouth), new Vector3(-w, Height, NaveNorth + 0.6f), dark, 1.4f);
        stone.Wall("Temple east wall", new Vector3(w, 0f, NaveSouth), new Vector3(w + 0.6f, Height, NaveNorth + 0.6f), dark, 1.4f);
        stone.Wall("Aisle north wall, west", new Vector3(-w, 0f, NaveNorth), new Vector3(-AisleLine - 0.5f, Height, NaveNorth + 0.6f), dark, 1.4f);
        stone.Wall("Aisle north wall, east", new Vector3(AisleLine + 0.5f, 0f, NaveNorth), new Vector3(w, Height, NaveNorth + 0.6f), dark, 1.4f);
        stone.Slab("Temple roof", new Vector3(-w - 0.6f, Height, NaveSouth - 0.6f), new Vector3(w + 0.6f, Height + 0.5f, SanctumNorth + 0.6f), dark, 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            // No pillar stands before the chapel and the dial, so both can be seen from the nave.
            foreach (var z in PillarZ)
            {
                stone.Pillar("Nave pillar", new Vector3(side * AisleLine, 0f, z), 0.7f, Height, StonePalette.Sandstone);
            }
            stone.Box("Nave architrave", new Vector3((side * AisleLine) - 0.45f, Height - 1.2f, NaveSouth), new Vector3((side * AisleLine) + 0.45f, Height, DiscGateZ), StonePalette.Sandstone);
            // A frieze of gilt suns along the top of the walls.
            for (var z = 42f; z < NaveNorth; z += 2f)
            {
                var sun = stone.Cylinder("Gilt sun", new Vector3(side * (w - 0.05f), 7.5f, z), new Vector3(0.5f, 0.04f, 0.5f), Gilt);
                sun.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            }
        }
        // The lintel and the wall above the disc gate, where the gate rises into the vault.
        stone.Box("Disc gate lintel", new Vector3(-AisleLine, 8f, DiscGateZ + 0.3f), new Vector3(AisleLine, Height, DiscGateZ + 0.9f), dark);
        // The west chapel's grooved wall above the four-lever chest (note 8), and the sun dial opposite (note 9).
        stone.Box("Chapel niche", new Vector3(-w + 0.02f, 0f, 45.6f), new Vector3(-w + 0.25f, 3.4f, 48.4f), Painted);
        for (var i = 0; i < 4; i++)
        {
            var z = 46.3f + (i * 0.45f);
            stone.Box("Chapel groove", new Vector3(-w + 0.2f, 1.6f, z - 0.05f), new Vector3(-w + 0.3f, 2.8f, z + 0.05f), StonePalette.Mortar);
            var notch = 2.7f - (0.25f * new[] { 2, 1, 3, 3 }[i]);
            stone.Box("Chapel notch", new Vector3(-w + 0.22f, notch - 0.04f, z - 0.09f), new Vector3(-w + 0.32f, notch + 0.04f, z + 0.09f), Gilt);
        }
        var dial = stone.Cylinder("Sun dial", new Vector3(w - 0.06f, 2.3f, 47f), new Vector3(1.6f, 0.06f, 1.6f), StonePalette.PaleSandstone);
        dial.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        for (var ring = 0; ring < 3; ring++)
        {
            var r = 0.75f - (ring * 0.22f);
            var eighths = 1 + (ring * 2);
            var angle = (eighths / 8f) * MathF.Tau;
            var mark = new Vector3(w - 0.1f, 2.3f + (MathF.Cos(angle) * r), 47f - (MathF.Sin(angle) * r));
            stone.Block("Dial mark", mark, new Vector3(0.04f, 0.1f, 0.1f), Gilt);
            var band = stone.Cylinder("Dial ring", new Vector3(w - 0.08f, 2.3f, 47f), new Vector3(2f * r, 0.02f, 2f * r), ring == 1 ? StonePalette.DarkBronze : StonePalette.Bronze);
            band.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        }
    }

    // Behind the disc gate: the pyramid sanctum with its altar, the sealed heart of the temple.
    private static void Sanctum(StoneBuilder stone)
    {
        var dark = TempleStone;
        const float wallOut = AisleLine + 0.5f;
        stone.Slab("Sanctum floor", new Vector3(-AisleLine, -0.3f, NaveNorth), new Vector3(AisleLine, 0f, SanctumNorth), StonePalette.Basalt, 1.2f);
        stone.Wall("Sanctum west wall", new Vector3(-wallOut, 0f, DiscGateZ + 0.9f), new Vector3(-AisleLine, Height, SanctumNorth), dark, 1.4f);
        stone.Wall("Sanctum east wall, south", new Vector3(AisleLine, 0f, DiscGateZ + 0.9f), new Vector3(wallOut, Height, CableHallSouth), dark, 1.4f);
        stone.Box("Cable hall lintel", new Vector3(AisleLine, 3.2f, CableHallSouth), new Vector3(wallOut, Height, CableHallNorth), dark);
        stone.Wall("Sanctum north wall", new Vector3(-wallOut, 0f, SanctumNorth), new Vector3(wallOut, Height, SanctumNorth + 0.6f), dark, 1.4f);
        stone.Box("Altar", new Vector3(-0.6f, 0f, 59.6f), new Vector3(0.6f, 0.8f, 60.4f), StonePalette.Basalt);
        stone.Box("Altar top", new Vector3(-0.7f, 0.8f, 59.5f), new Vector3(0.7f, 0.9f, 60.5f), Lapis);
        stone.Box("Altar steps", new Vector3(-1.2f, 0f, 59f), new Vector3(1.2f, 0.15f, 61f), StonePalette.PaleSandstone);
        var sun = stone.Cylinder("Sanctum sun", new Vector3(0f, 4.5f, SanctumNorth - 0.05f), new Vector3(2.4f, 0.05f, 2.4f), Gilt);
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static void CableHallAndLeverRoom(StoneBuilder stone)
    {
        var dark = TempleStone;
        const float s = CableHallSouth;
        const float n = CableHallNorth;
        stone.Slab("Cable hall floor", new Vector3(AisleLine + 0.5f, -0.3f, s), new Vector3(StairTopX, 0f, n), StonePalette.Basalt, 1f);
        stone.Wall("Cable hall south wall", new Vector3(AisleLine + 0.5f, 0f, s - 0.4f), new Vector3(StairwellEnd, StairwellCeiling + 0.5f, s), dark, 1f);
        stone.Wall("Cable hall north wall", new Vector3(AisleLine + 0.5f, 0f, n), new Vector3(StairwellEnd, StairwellCeiling + 0.5f, n + 0.4f), dark, 1f);
        stone.Box("Cable hall ceiling", new Vector3(AisleLine + 0.5f, StairwellCeiling, s - 0.4f), new Vector3(StairwellEnd, StairwellCeiling + 0.4f, n + 0.4f), dark);
        stone.Box("Cable gate frame, south", new Vector3(CableGateX - 0.2f, 0f, s), new Vector3(CableGateX + 0.2f, StairwellCeiling, s + 0.2f), StonePalette.Sandstone);
        stone.Box("Cable gate frame, north", new Vector3(CableGateX - 0.2f, 0f, n - 0.2f), new Vector3(CableGateX + 0.2f, StairwellCeiling, n), StonePalette.Sandstone);
        stone.Box("Cable gate lintel", new Vector3(CableGateX - 0.2f, 3f, s), new Vector3(CableGateX + 0.2f, StairwellCeiling, n), StonePalette.Sandstone);
        // The copper panel the circuit's pieces are set in.
        stone.Box("Circuit panel", new Vector3(5.6f, 0.9f, n - 0.05f), new Vector3(8.8f, 2.6f, n), StonePalette.Mortar);
        // The floor slot the stair slides out of, before the lever.
        stone.Glow("Stair slot", PrimitiveShape.Cube, new Vector3(StairTopX - 0.35f, 0.005f, 60f), new Vector3(0.5f, 0.006f, 2.8f), Color.Black);
        // The stairwell walls and its sloping gloom down to the sanctum.
        stone.Wall("Stairwell south wall", new Vector3(StairTopX, -4f, s - 0.4f), new Vector3(StairwellEnd, 0f, s), dark, 1f);
        stone.Wall("Stairwell north wall", new Vector3(StairTopX, -4f, n), new Vector3(StairwellEnd, 0f, n + 0.4f), dark, 1f);
    }

    // The aisles' end walls: sun-keepers on the west, the two beams on the east.
    private static void Frescoes(StoneBuilder stone)
    {
        const float z = NaveNorth - 0.04f;
        for (var i = 0; i < 3; i++)
        {
            var x = -7f + (i * 1.1f);
            stone.Block("Sun-keeper body", new Vector3(x, 2f, z), new Vector3(0.5f, 1.8f, 0.03f), Painted);
            stone.Sphere("Sun-keeper head", new Vector3(x, 3.2f, z), new Vector3(0.35f, 0.4f, 0.03f), StonePalette.Sandstone);
            stone.Cylinder("Sun-keeper's sun", new Vector3(x, 3.9f, z), new Vector3(0.5f, 0.03f, 0.5f), Gilt).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        }
        var red = stone.Block("Painted red beam", new Vector3(6f, 3f, z), new Vector3(3.2f, 0.12f, 0.03f), new Color(0.8f, 0.12f, 0.08f));
        red.Transform.EulerAngles = new Vector3(0f, 0f, -25f);
        var blue = stone.Block("Painted blue beam", new Vector3(6f, 2.4f, z), new Vector3(3.2f, 0.12f, 0.03f), new Color(0.1f, 0.4f, 0.9f));
        blue.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        stone.Cylinder("Painted gates' sun", new Vector3(6f, 1.2f, z), new Vector3(0.7f, 0.03f, 0.7f), Gilt).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
    }
}
