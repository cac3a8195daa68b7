using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Obelisk Sanctum: the top of the processional stair, the vestibule with the
/// doorway of the obsidian door, the round court open to the evening sky, the wall of the final doors
/// across its north side and the chamber of the portal behind it.
/// </summary>
public static class Room8Architecture
{
    public const float VestibuleHalfWidth = 3f;
    public const float VestibuleEnd = 6f;
    public const float VestibuleHeight = 4.5f;
    public const float ObsidianDoorHalfWidth = 1.2f;
    public const float ObsidianDoorHeight = 3.2f;

    public const float CourtRadius = 11f;
    public const float CourtWallHeight = 9f;
    public const float FinalWallSouth = 21.8f;
    public const float FinalWallNorth = 22.4f;
    public const float FinalDoorHalfWidth = 2f;
    public const float FinalDoorHeight = 7f;

    /// <summary>The floor of the stair's half-landing, where the way down begins.</summary>
    public const float LandingHeight = -1.2f;

    public static readonly Vector3 CourtCentre = new(0f, 0f, 16f);

    private const float StairHalfWidth = 1.5f;
    private const float StairRise = 0.2f;
    private const float StairTread = 0.5f;
    private const float StairCeiling = 3.2f;
    private const float DoorWallSouth = 5.7f;
    private const float DoorWallNorth = 6.3f;
    private const float DoorWallHalfWidth = 3.6f;
    private static readonly Color EveningSky = new(0.62f, 0.48f, 0.55f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        Stair(stone);
        Vestibule(stone);
        Court(stone);
        FinalWall(stone);
        // Nothing of the sanctum's stone moves; the doors, the rings and the beams are built apart.
        stone.MarkStatic(firstRoot);
    }

    // Five steps down from the vestibule to a half-landing, then the stair runs on into the dark.
    private static void Stair(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var w = StairHalfWidth;
        for (var i = 0; i < 5; i++)
        {
            var top = -StairRise * (i + 1);
            stone.Box("Stair step", new Vector3(-w, top - 0.3f, -StairTread * (i + 1)), new Vector3(w, top, -StairTread * i), StonePalette.PaleSandstone);
        }
        const float landingSouth = -3.5f;
        stone.Slab("Stair landing", new Vector3(-w, LandingHeight - 0.3f, landingSouth), new Vector3(w, LandingHeight, -2.5f), StonePalette.Flagstone, 1f);
        for (var j = 0; j < 8; j++)
        {
            var top = LandingHeight - (StairRise * (j + 1));
            stone.Box("Stair step", new Vector3(-w, top - 0.3f, landingSouth - (StairTread * (j + 1))), new Vector3(w, top, landingSouth - (StairTread * j)), StonePalette.PaleSandstone);
        }
        const float end = landingSouth - (8 * StairTread);
        stone.Wall("Stair west wall", new Vector3(-w - 0.5f, -3f, end), new Vector3(-w, StairCeiling, -0.6f), sand);
        stone.Wall("Stair east wall", new Vector3(w, -3f, end), new Vector3(w + 0.5f, StairCeiling, -0.6f), sand);
        stone.Box("Stair ceiling", new Vector3(-w - 0.5f, StairCeiling, end), new Vector3(w + 0.5f, StairCeiling + 0.3f, -0.6f), sand);
        stone.Glow("Darkness down the stair", PrimitiveShape.Cube, new Vector3(0f, -1.2f, end - 0.05f), new Vector3(2f * w, 8.8f, 0.05f), Color.Black);
    }

    private static void Vestibule(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var pale = StonePalette.PaleSandstone;
        var w = VestibuleHalfWidth;
        stone.Slab("Vestibule floor", new Vector3(-w, -0.3f, 0f), new Vector3(w, 0f, DoorWallSouth), StonePalette.Flagstone, 1.5f);
        stone.Wall("Vestibule west wall", new Vector3(-w - 0.6f, 0f, -0.6f), new Vector3(-w, VestibuleHeight, DoorWallSouth), sand);
        stone.Wall("Vestibule east wall", new Vector3(w, 0f, -0.6f), new Vector3(w + 0.6f, VestibuleHeight, DoorWallSouth), sand);
        stone.Slab("Vestibule ceiling", new Vector3(-w - 0.6f, VestibuleHeight, -0.6f), new Vector3(w + 0.6f, VestibuleHeight + 0.4f, DoorWallSouth), pale, 1.5f);
        // The stair comes up through the south wall.
        stone.Wall("Vestibule south wall, west", new Vector3(-w, 0f, -0.6f), new Vector3(-StairHalfWidth, VestibuleHeight, 0f), sand);
        stone.Wall("Vestibule south wall, east", new Vector3(StairHalfWidth, 0f, -0.6f), new Vector3(w, VestibuleHeight, 0f), sand);
        stone.Wall("Stair lintel", new Vector3(-StairHalfWidth, StairCeiling, -0.6f), new Vector3(StairHalfWidth, VestibuleHeight, 0f), pale, 1f);
        // Pilasters along the side walls, two pairs, the vestibule's one ornament.
        foreach (var z in new[] { 1.6f, 4f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                stone.Box("Vestibule pilaster", new Vector3((side * w) - 0.2f, 0f, z - 0.3f), new Vector3((side * w) + 0.2f, VestibuleHeight, z + 0.3f), pale);
            }
        }
        // The wall of the obsidian door, which is also the court's wall on this side.
        var d = ObsidianDoorHalfWidth;
        stone.Wall("Door wall, west", new Vector3(-DoorWallHalfWidth, 0f, DoorWallSouth), new Vector3(-d, CourtWallHeight, DoorWallNorth), sand);
        stone.Wall("Door wall, east", new Vector3(d, 0f, DoorWallSouth), new Vector3(DoorWallHalfWidth, CourtWallHeight, DoorWallNorth), sand);
        stone.Wall("Obsidian door lintel", new Vector3(-d, ObsidianDoorHeight, DoorWallSouth), new Vector3(d, CourtWallHeight, DoorWallNorth), pale, 0.8f);
        foreach (var x in new[] { -d - 0.15f, d + 0.15f })
        {
            stone.Block("Obsidian door jamb", new Vector3(x, (ObsidianDoorHeight + 0.3f) * 0.5f, DoorWallSouth - 0.05f), new Vector3(0.3f, ObsidianDoorHeight + 0.3f, 0.2f), StonePalette.Basalt);
        }
    }

    // A ring of stone round the court, course upon course, left open over the vestibule's doorway.
    private static void Court(StoneBuilder stone)
    {
        var c = CourtCentre;
        var r = CourtRadius;
        stone.Slab("Court floor", new Vector3(-r, -0.3f, DoorWallNorth - 0.6f), new Vector3(r, 0f, c.Z + r), StonePalette.Flagstone, 2f);
        // A ring of dark flags round the obelisk's foot.
        for (var i = 0; i < 20; i++)
        {
            var angle = MathF.Tau * i / 20f;
            var at = c + new Vector3(MathF.Cos(angle) * 3.4f, 0.01f, MathF.Sin(angle) * 3.4f);
            var flag = stone.Block("Obelisk ring flag", at, new Vector3(0.5f, 0.02f, 1f), StonePalette.Basalt);
            flag.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }

        const int segments = 32;
        const float thickness = 0.8f;
        const float course = 1f;
        var middle = r + (thickness * 0.5f);
        var width = (MathF.Tau * (r + thickness) / segments) + 0.05f;
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / segments;
            var x = MathF.Cos(angle) * middle;
            var z = c.Z + (MathF.Sin(angle) * middle);
            if (MathF.Abs(x) < DoorWallHalfWidth && z < c.Z)
            {
                continue;
            }
            var wall = stone.Scene.CreateObject("Court wall");
            for (var k = 0; k < CourtWallHeight / course; k++)
            {
                // Every other course is set half a stone round, as a mason lays a round wall.
                var shift = k % 2 == 0 ? 0f : MathF.PI / segments;
                var a = angle + shift;
                var at = new Vector3(MathF.Cos(a) * middle, (k + 0.5f) * course, c.Z + (MathF.Sin(a) * middle));
                var block = stone.Block("Court wall stone", at, new Vector3(thickness, course - StoneBuilder.Joint, width - StoneBuilder.Joint), StonePalette.Sandstone, wall);
                block.Transform.EulerAngles = new Vector3(0f, -a * 180f / MathF.PI, 0f);
            }
        }
        // The top of the wall and the open sky of the evening above it.
        stone.Glow("Evening sky", PrimitiveShape.Cylinder, new Vector3(c.X, CourtWallHeight + 3f, c.Z), new Vector3(2f * (r + 1f), 0.05f, 2f * (r + 1f)), EveningSky);
    }

    // The wall of the final doors across the court's north side, and the portal's chamber behind it.
    private static void FinalWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var pale = StonePalette.PaleSandstone;
        var reach = MathF.Sqrt((CourtRadius * CourtRadius) - MathF.Pow(FinalWallSouth - CourtCentre.Z, 2f)) + 0.6f;
        var d = FinalDoorHalfWidth;
        stone.Wall("Final wall, west", new Vector3(-reach, 0f, FinalWallSouth), new Vector3(-d, CourtWallHeight, FinalWallNorth), sand);
        stone.Wall("Final wall, east", new Vector3(d, 0f, FinalWallSouth), new Vector3(reach, CourtWallHeight, FinalWallNorth), sand);
        stone.Wall("Final doors lintel", new Vector3(-d, FinalDoorHeight, FinalWallSouth), new Vector3(d, CourtWallHeight, FinalWallNorth), pale, 1f);
        // A frame of pale stone round the doorway, and a carved sun over it.
        foreach (var x in new[] { -d - 0.25f, d + 0.25f })
        {
            stone.Block("Final doors jamb", new Vector3(x, FinalDoorHeight * 0.5f, FinalWallSouth - 0.1f), new Vector3(0.5f, FinalDoorHeight + 0.5f, 0.2f), pale);
        }
        stone.Block("Final doors frame", new Vector3(0f, FinalDoorHeight + 0.25f, FinalWallSouth - 0.1f), new Vector3((2f * d) + 1f, 0.5f, 0.2f), pale);
        var sun = stone.Cylinder("Carved sun over the doors", new Vector3(0f, 8.1f, FinalWallSouth - 0.05f), new Vector3(0.9f, 0.1f, 0.9f), StonePalette.Bronze);
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.Tau * i / 7f;
            var ray = stone.Block("Sun ray", new Vector3(MathF.Sin(angle) * 0.7f, 8.1f + (MathF.Cos(angle) * 0.7f), FinalWallSouth - 0.06f), new Vector3(0.08f, 0.4f, 0.05f), StonePalette.Bronze);
            ray.Transform.EulerAngles = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
        }
        // The portal's frame in the chamber behind; its light is built with the obelisk, dark until the doors open.
        foreach (var x in new[] { -2.75f, 2.75f })
        {
            stone.Pillar("Portal post", new Vector3(x, 0f, 25.7f), 0.5f, 7.6f, pale);
        }
        stone.Box("Portal lintel", new Vector3(-3.1f, 7.6f, 25.4f), new Vector3(3.1f, 8.2f, 26f), pale);
        stone.Box("Portal threshold", new Vector3(-d, 0f, FinalWallNorth), new Vector3(d, 0.01f, 24.6f), pale);
    }
}
