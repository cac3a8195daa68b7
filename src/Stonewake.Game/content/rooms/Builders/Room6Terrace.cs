using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone south of the galleries: the gate wall with its opening, the sun terrace open to the sky
/// with its low south parapet, the west wall pierced by the window slit, the east wall that carries the tile
/// picture and hides the alcove under it, the round mouth of the light shaft that falls to the well court,
/// and the deep light well the arcades look down into. The terrace stands high above everything round it,
/// so its outer walls go on far down.
/// </summary>
public static class Room6Terrace
{
    public const float TerraceWest = -24f;
    public const float TerraceSouth = -17.6f;
    public const float TerraceNorth = -5.6f;
    public const float GateWallNorth = -5f;
    public const float GateWallHeight = 7.5f;
    public const float OuterWallHeight = 4.5f;
    public const float ParapetHeight = 1.1f;

    /// <summary>The gate opening in the gate wall, as wide as a passage and as tall as the gate.</summary>
    public const float GateOpeningWest = -18.8f;
    public const float GateOpeningEast = -17.2f;
    public const float GateOpeningHeight = 3.5f;

    /// <summary>The wall between the terrace and the light well: its terrace face carries the tile picture.</summary>
    public const float TileWallWest = -12.3f;
    public const float TileWallEast = -11f;
    public const float TileWallHeight = 7f;

    /// <summary>The alcove under the tile picture, behind the gate that sinks.</summary>
    public const float AlcoveNorth = -11.4f;
    public const float AlcoveSouth = -12.6f;
    public const float AlcoveTop = 0.8f;
    public const float AlcoveBack = -11.4f;

    /// <summary>The window slit in the west wall, through which the red beam leaves for the court.</summary>
    public const float SlitNorth = -12.85f;
    public const float SlitSouth = -13.15f;
    public const float SlitBottom = 0.45f;
    public const float SlitTop = 0.95f;

    /// <summary>The light shaft to the well court: its mouth, its coping and how far down it is built.</summary>
    public static readonly Vector3 ShaftCentre = new(-20.2f, 0f, -15.8f);

    public const float ShaftRadius = 1.2f;
    public const float CopingOuterRadius = 1.8f;
    public const float CopingHeight = 0.2f;
    public const float ShaftBottom = -12f;

    /// <summary>The light well south of the arcades: deep, dark at its foot, open to the sky, its far wall low.</summary>
    public const float WellSouth = -12f;
    public const float WellFloor = -20f;
    public const float WellSouthWallTop = 0.8f;

    /// <summary>Below this the walls that go down are only dark masonry, far below the eye.</summary>
    private const float CoursedDownTo = -4f;

    private static readonly Color Depths = new(0.22f, 0.19f, 0.16f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        GateWall(stone);
        TerraceFloor(stone);
        WestWall(stone);
        SouthParapet(stone);
        TileWall(stone);
        LightShaft(stone);
        LightWell(stone);
        stone.MarkStatic(firstRoot);
    }

    private static void GateWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var pale = StonePalette.PaleSandstone;
        const float west = TerraceWest - Room6Architecture.WallThickness;
        stone.Wall("Gate wall, west", new Vector3(west, 0f, TerraceNorth), new Vector3(GateOpeningWest, GateWallHeight, GateWallNorth), sand);
        stone.Wall("Gate wall, east", new Vector3(GateOpeningEast, 0f, TerraceNorth), new Vector3(TileWallWest, GateWallHeight, GateWallNorth), sand);
        stone.Wall("Above the gate", new Vector3(GateOpeningWest, GateOpeningHeight, TerraceNorth), new Vector3(GateOpeningEast, GateWallHeight, GateWallNorth), sand, 0.8f);
        stone.Box("Gate wall coping", new Vector3(west, GateWallHeight, TerraceNorth - 0.05f), new Vector3(TileWallWest, GateWallHeight + 0.15f, GateWallNorth + 0.05f), pale);
        // The grooves the gate runs in, up the vestibule face of the wall to the top.
        foreach (var x in new[] { GateOpeningWest - 0.14f, GateOpeningEast + 0.14f })
        {
            stone.Box("Gate groove", new Vector3(x - 0.1f, 0f, GateWallNorth), new Vector3(x + 0.1f, GateWallHeight, GateWallNorth + 0.3f), pale);
        }
        stone.Box("Gate threshold", new Vector3(GateOpeningWest, 0f, TerraceNorth), new Vector3(GateOpeningEast, 0.03f, GateWallNorth), pale);
    }

    // The terrace's flags round the square cut for the light shaft; the shaft's coping rounds it off.
    private static void TerraceFloor(StoneBuilder stone)
    {
        var flag = StonePalette.PaleSandstone;
        var c = ShaftCentre;
        const float r = ShaftRadius;
        const float bottom = -0.4f;
        stone.Slab("Terrace floor, north", new Vector3(TerraceWest, bottom, c.Z + r), new Vector3(TileWallWest, 0f, TerraceNorth), flag, 1.5f);
        stone.Slab("Terrace floor, south", new Vector3(TerraceWest, bottom, TerraceSouth), new Vector3(TileWallWest, 0f, c.Z - r), flag, 1.5f);
        stone.Slab("Terrace floor, west of the shaft", new Vector3(TerraceWest, bottom, c.Z - r), new Vector3(c.X - r, 0f, c.Z + r), flag, 1.2f);
        stone.Slab("Terrace floor, east of the shaft", new Vector3(c.X + r, bottom, c.Z - r), new Vector3(TileWallWest, 0f, c.Z + r), flag, 1.5f);
        stone.Box("Under the alcove", new Vector3(TileWallWest, bottom, AlcoveSouth), new Vector3(AlcoveBack, 0f, AlcoveNorth), flag);
        // What holds the terrace up: its outer faces go on down, coursed near the top, then only dark stone.
        const float t = Room6Architecture.WallThickness;
        stone.Wall("Under the terrace, west", new Vector3(TerraceWest - t, CoursedDownTo, TerraceSouth - t), new Vector3(TerraceWest, bottom, TerraceNorth), StonePalette.Sandstone);
        stone.Wall("Under the terrace, south", new Vector3(TerraceWest - t, CoursedDownTo, TerraceSouth - t), new Vector3(TileWallEast, bottom, TerraceSouth), StonePalette.Sandstone);
        stone.Box("Terrace footing, west", new Vector3(TerraceWest - t, WellFloor, TerraceSouth - t), new Vector3(TerraceWest, CoursedDownTo, TerraceNorth), Depths);
        stone.Box("Terrace footing, south", new Vector3(TerraceWest - t, WellFloor, TerraceSouth - t), new Vector3(TileWallEast, CoursedDownTo, TerraceSouth), Depths);
    }

    private static void WestWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float outer = TerraceWest - Room6Architecture.WallThickness;
        stone.Wall("West wall, south", new Vector3(outer, 0f, TerraceSouth - Room6Architecture.WallThickness), new Vector3(TerraceWest, OuterWallHeight, SlitSouth), sand);
        stone.Wall("West wall, north", new Vector3(outer, 0f, SlitNorth), new Vector3(TerraceWest, OuterWallHeight, TerraceNorth), sand);
        stone.Box("Below the slit", new Vector3(outer, 0f, SlitSouth), new Vector3(TerraceWest, SlitBottom, SlitNorth), sand);
        stone.Box("Above the slit", new Vector3(outer, SlitTop, SlitSouth), new Vector3(TerraceWest, OuterWallHeight, SlitNorth), sand);
        // A pale frame round the slit on the terrace side, so it is found at a glance.
        var pale = StonePalette.PaleSandstone;
        stone.Box("Slit frame", new Vector3(TerraceWest, SlitBottom - 0.12f, SlitSouth - 0.12f), new Vector3(TerraceWest + 0.06f, SlitBottom, SlitNorth + 0.12f), pale);
        stone.Box("Slit frame", new Vector3(TerraceWest, SlitTop, SlitSouth - 0.12f), new Vector3(TerraceWest + 0.06f, SlitTop + 0.12f, SlitNorth + 0.12f), pale);
        stone.Box("Slit frame", new Vector3(TerraceWest, SlitBottom, SlitSouth - 0.12f), new Vector3(TerraceWest + 0.06f, SlitTop, SlitSouth), pale);
        stone.Box("Slit frame", new Vector3(TerraceWest, SlitBottom, SlitNorth), new Vector3(TerraceWest + 0.06f, SlitTop, SlitNorth + 0.12f), pale);
        stone.Box("West wall coping", new Vector3(outer - 0.05f, OuterWallHeight, TerraceSouth - Room6Architecture.WallThickness), new Vector3(TerraceWest + 0.05f, OuterWallHeight + 0.12f, TerraceNorth), pale);
    }

    // Low enough to lean on and look out over the desert far below.
    private static void SouthParapet(StoneBuilder stone)
    {
        const float t = Room6Architecture.WallThickness;
        stone.Wall("South parapet", new Vector3(TerraceWest, 0f, TerraceSouth - t), new Vector3(TileWallWest, ParapetHeight, TerraceSouth), StonePalette.Sandstone, 0.9f);
        stone.Box("South parapet coping", new Vector3(TerraceWest, ParapetHeight, TerraceSouth - t - 0.05f), new Vector3(TileWallWest, ParapetHeight + 0.1f, TerraceSouth + 0.05f), StonePalette.PaleSandstone);
    }

    // The wall is thick enough to hold the alcove under the picture; its far face is the light well's west side.
    private static void TileWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float south = TerraceSouth - Room6Architecture.WallThickness;
        const float north = Room6Architecture.GallerySouth - Room6Architecture.WallThickness;
        stone.Wall("Tile wall, south", new Vector3(TileWallWest, 0f, south), new Vector3(TileWallEast, TileWallHeight, AlcoveSouth), sand);
        stone.Wall("Tile wall, north", new Vector3(TileWallWest, 0f, AlcoveNorth), new Vector3(TileWallEast, TileWallHeight, north), sand);
        stone.Wall("Above the alcove", new Vector3(TileWallWest, AlcoveTop, AlcoveSouth), new Vector3(TileWallEast, TileWallHeight, AlcoveNorth), sand);
        stone.Box("Back of the alcove", new Vector3(AlcoveBack, 0f, AlcoveSouth), new Vector3(AlcoveBack + 0.1f, AlcoveTop, AlcoveNorth), StonePalette.Basalt);
        stone.Box("Behind the alcove", new Vector3(AlcoveBack + 0.1f, 0f, AlcoveSouth), new Vector3(TileWallEast, AlcoveTop, AlcoveNorth), sand);
        stone.Box("Tile wall coping", new Vector3(TileWallWest - 0.05f, TileWallHeight, south), new Vector3(TileWallEast + 0.05f, TileWallHeight + 0.15f, Room6Architecture.GallerySouth - Room6Architecture.WallThickness), StonePalette.PaleSandstone);
        // Where the wall stands in the light well it goes on down to the well's floor.
        stone.Wall("Tile wall below the terrace", new Vector3(TileWallWest, CoursedDownTo, south), new Vector3(TileWallEast, -0.4f, north), sand);
        stone.Box("Tile wall footing", new Vector3(TileWallWest, WellFloor, south), new Vector3(TileWallEast, CoursedDownTo, north), Depths);
    }

    // The round shaft the daylight falls down to the well court's glass, ten metres below.
    private static void LightShaft(StoneBuilder stone)
    {
        const int stones = 16;
        const float thickness = 0.5f;
        var c = ShaftCentre;
        var radius = ShaftRadius + (thickness * 0.5f);
        var width = MathF.Tau * (ShaftRadius + thickness) / stones;
        for (var course = 0; course < 6; course++)
        {
            var top = -0.4f - (course * 2f);
            // Each course a little darker than the one above, as the daylight thins on the way down.
            var shade = 1f - (course * 0.12f);
            var color = new Color(StonePalette.PaleSandstone.R * shade, StonePalette.PaleSandstone.G * shade, StonePalette.PaleSandstone.B * shade);
            for (var i = 0; i < stones; i++)
            {
                var angle = MathF.Tau * (i + (course % 2 * 0.5f)) / stones;
                var at = new Vector3(c.X + (MathF.Cos(angle) * radius), top - 1f, c.Z + (MathF.Sin(angle) * radius));
                var block = stone.Block("Shaft stone", at, new Vector3(thickness, 1.98f, width), color);
                block.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            }
        }
        // The coping round the mouth, wide enough to cover the corners of the square cut in the floor.
        var copingRadius = (ShaftRadius + CopingOuterRadius) * 0.5f;
        var copingWidth = MathF.Tau * CopingOuterRadius / stones;
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.Tau * i / stones;
            var at = new Vector3(c.X + (MathF.Cos(angle) * copingRadius), CopingHeight * 0.5f, c.Z + (MathF.Sin(angle) * copingRadius));
            var block = stone.Block("Shaft coping", at, new Vector3(CopingOuterRadius - ShaftRadius, CopingHeight, copingWidth), StonePalette.Sandstone);
            block.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }
        // Far below, the daylight lies on the well court's glass.
        stone.Glow("Daylight on the well glass", PrimitiveShape.Cylinder, new Vector3(c.X, ShaftBottom + 1.5f, c.Z), new Vector3(1.9f, 0.02f, 1.9f), new Color(0.78f, 0.8f, 0.72f));
        stone.Glow("Shaft depth", PrimitiveShape.Cylinder, new Vector3(c.X, ShaftBottom + 1.4f, c.Z), new Vector3(2.5f, 0.02f, 2.5f), new Color(0.05f, 0.045f, 0.04f));
    }

    // Sheer walls round a deep well of air; the south wall is low, so the arcades look out over the desert.
    private static void LightWell(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float t = Room6Architecture.WallThickness;
        const float north = Room6Architecture.GallerySouth - t;
        const float east = Room6Architecture.GalleryEast;
        stone.Wall("Light well, south wall", new Vector3(TileWallEast, CoursedDownTo, WellSouth - t), new Vector3(east + t, WellSouthWallTop, WellSouth), sand);
        stone.Box("Light well, south wall coping", new Vector3(TileWallEast, WellSouthWallTop, WellSouth - t - 0.05f), new Vector3(east + t, WellSouthWallTop + 0.12f, WellSouth + 0.05f), StonePalette.PaleSandstone);
        stone.Wall("Light well, east wall", new Vector3(east, CoursedDownTo, WellSouth - t), new Vector3(east + t, Room6Architecture.GalleryHeight, north), sand);
        stone.Wall("Light well, below the arcades", new Vector3(TileWallEast, CoursedDownTo, north), new Vector3(east, -0.3f, Room6Architecture.GallerySouth), sand);
        stone.Box("Light well footing, south", new Vector3(TileWallEast, WellFloor, WellSouth - t), new Vector3(east + t, CoursedDownTo, WellSouth), Depths);
        stone.Box("Light well footing, east", new Vector3(east, WellFloor, WellSouth), new Vector3(east + t, CoursedDownTo, north), Depths);
        stone.Box("Light well footing, north", new Vector3(TileWallEast, WellFloor, north), new Vector3(east, CoursedDownTo, Room6Architecture.GallerySouth), Depths);
        stone.Box("Light well floor", new Vector3(TileWallEast, WellFloor - 0.3f, WellSouth), new Vector3(east, WellFloor, north), new Color(0.1f, 0.09f, 0.08f));
    }
}
