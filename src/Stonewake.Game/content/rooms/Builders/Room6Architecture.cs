using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Sun Galleries' long gallery: its floor cut by the pillar trench and the lift shaft,
/// the north wall with the star cabinet's recess, the arcades open to the south onto the light well in the
/// east half, the solid south wall of the west gallery with the doorway to the gate's vestibule, the roof and
/// its beams, and the shaft the lift cabin rides down. The terrace, the light well and the light shaft are
/// <see cref="Room6Terrace"/>'s.
/// </summary>
public static class Room6Architecture
{
    public const float GalleryWest = -22f;
    public const float GalleryEast = 1.8f;
    public const float GallerySouth = -2f;
    public const float GalleryNorth = 2f;
    public const float GalleryHeight = 6f;
    public const float WallThickness = 0.6f;
    public const float RoofTop = GalleryHeight + 0.4f;

    /// <summary>The trench the five pillars stand in, across the whole gallery.</summary>
    public const float TrenchWest = -12.5f;
    public const float TrenchEast = -11.5f;
    public const float TrenchFloor = -6.6f;

    /// <summary>Half the width of the square lift shaft in the gallery's east end.</summary>
    public const float LiftShaftHalf = 1.45f;
    public const float LiftShaftBottom = -12f;

    /// <summary>The doorway from the west gallery into the gate's vestibule.</summary>
    public const float DoorwayWest = -20.6f;
    public const float DoorwayEast = -15.2f;
    public const float DoorwayHeight = 4f;

    /// <summary>The star cabinet's recess in the north wall, below the star panel.</summary>
    public const float CabinetWest = -5.3f;
    public const float CabinetEast = -4.7f;
    public const float CabinetBottom = 0.52f;
    public const float CabinetTop = 0.88f;
    public const float CabinetBack = GalleryNorth + 0.4f;

    /// <summary>Where the arcades' piers stand (centres), and how wide they are; the openings lie between.</summary>
    public static ReadOnlySpan<float> PierX => [-11f, -7.9f, -4.8f, -1.7f];

    public const float PierWidth = 0.7f;

    /// <summary>The west side of the first pier: the solid wall of the pillar hall runs up to it.</summary>
    public const float ArcadeWest = -11.35f;
    public const float ArcadeEndPierWest = 1.1f;
    public const float ArcadeTop = 3.6f;
    public const float ParapetHeight = 0.9f;

    private static readonly Color SunOnTheFloor = new(1f, 0.93f, 0.75f, 0.22f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        Floor(stone);
        Trench(stone);
        LiftShaft(stone);
        NorthWall(stone);
        WestGallerySouthWall(stone);
        Arcades(stone);
        EndWalls(stone);
        Roof(stone);
        Vestibule(stone);
        // The galleries' built stone never moves; the pillars, the gate and the cabin are built apart.
        stone.MarkStatic(firstRoot);
    }

    // Flagstones everywhere but over the pillar trench and round the lift shaft.
    private static void Floor(StoneBuilder stone)
    {
        var flag = StonePalette.Flagstone;
        const float lift = LiftShaftHalf;
        stone.Slab("West gallery floor", new Vector3(GalleryWest, -0.3f, GallerySouth), new Vector3(TrenchWest, 0f, GalleryNorth), flag, 1.3f);
        stone.Slab("Gallery floor", new Vector3(TrenchEast, -0.3f, GallerySouth), new Vector3(-lift, 0f, GalleryNorth), flag, 1.3f);
        stone.Slab("Floor by the lift, north", new Vector3(-lift, -0.3f, lift), new Vector3(GalleryEast, 0f, GalleryNorth), flag, 1.3f);
        stone.Slab("Floor by the lift, south", new Vector3(-lift, -0.3f, GallerySouth), new Vector3(GalleryEast, 0f, -lift), flag, 1.3f);
        stone.Slab("Floor behind the lift", new Vector3(lift, -0.3f, -lift), new Vector3(GalleryEast, 0f, lift), flag, 1f);
        // A worn runner of paler flags down the middle, where the Sun-keepers walked to the terrace.
        for (var x = -21f; x < -1.6f; x += 1.3f)
        {
            if (x > TrenchWest - 0.7f && x < TrenchEast + 0.2f)
            {
                continue;
            }
            stone.Block("Runner flag", new Vector3(x + 0.65f, 0.005f, 0f), new Vector3(1.24f, 0.012f, 0.9f), StonePalette.PaleSandstone);
        }
    }

    // Below the floor the trench goes down into darkness: a pillar sunk low stands two metres under the floor.
    private static void Trench(StoneBuilder stone)
    {
        var dark = StonePalette.Basalt;
        stone.Box("Trench west side", new Vector3(TrenchWest - 0.3f, TrenchFloor, GallerySouth), new Vector3(TrenchWest, -0.3f, GalleryNorth), dark);
        stone.Box("Trench east side", new Vector3(TrenchEast, TrenchFloor, GallerySouth), new Vector3(TrenchEast + 0.3f, -0.3f, GalleryNorth), dark);
        stone.Box("Trench north end", new Vector3(TrenchWest, TrenchFloor, GalleryNorth), new Vector3(TrenchEast, 0f, GalleryNorth + WallThickness), dark);
        stone.Box("Trench south end", new Vector3(TrenchWest, TrenchFloor, GallerySouth - WallThickness), new Vector3(TrenchEast, 0f, GallerySouth), dark);
        stone.Box("Trench floor", new Vector3(TrenchWest, TrenchFloor - 0.2f, GallerySouth), new Vector3(TrenchEast, TrenchFloor, GalleryNorth), new Color(0.12f, 0.11f, 0.11f));
        // The lip of the trench in bronze-bound stone, so the line the pillars must meet reads at a glance.
        foreach (var x in new[] { TrenchWest - 0.08f, TrenchEast + 0.08f })
        {
            stone.Block("Trench lip", new Vector3(x, 0.01f, 0f), new Vector3(0.16f, 0.02f, GalleryNorth - GallerySouth), StonePalette.DarkBronze);
        }
    }

    // The cabin's shaft below the floor: what the view rides past on the way down.
    private static void LiftShaft(StoneBuilder stone)
    {
        const float h = LiftShaftHalf;
        var dark = new Color(0.34f, 0.28f, 0.22f);
        stone.Box("Lift shaft, west", new Vector3(-h - 0.3f, LiftShaftBottom, -h - 0.3f), new Vector3(-h, -0.3f, h + 0.3f), dark);
        stone.Box("Lift shaft, east", new Vector3(h, LiftShaftBottom, -h - 0.3f), new Vector3(h + 0.3f, -0.3f, h + 0.3f), dark);
        stone.Box("Lift shaft, north", new Vector3(-h, LiftShaftBottom, h), new Vector3(h, -0.3f, h + 0.3f), dark);
        stone.Box("Lift shaft, south", new Vector3(-h, LiftShaftBottom, -h - 0.3f), new Vector3(h, -0.3f, -h), dark);
        for (var y = -1.3f; y > LiftShaftBottom; y -= 1.5f)
        {
            stone.Box("Shaft course", new Vector3(-h, y, -h), new Vector3(-h + 0.02f, y + 0.06f, h), StonePalette.Mortar);
            stone.Box("Shaft course", new Vector3(h - 0.02f, y, -h), new Vector3(h, y + 0.06f, h), StonePalette.Mortar);
        }
    }

    private static void NorthWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float north = GalleryNorth;
        const float back = GalleryNorth + WallThickness;
        stone.Wall("North wall, west", new Vector3(GalleryWest - WallThickness, 0f, north), new Vector3(CabinetWest, GalleryHeight, back), sand);
        stone.Wall("North wall, east", new Vector3(CabinetEast, 0f, north), new Vector3(GalleryEast + WallThickness, GalleryHeight, back), sand);
        stone.Box("Below the star cabinet", new Vector3(CabinetWest, 0f, north), new Vector3(CabinetEast, CabinetBottom, back), sand);
        stone.Box("Above the star cabinet", new Vector3(CabinetWest, CabinetTop, north), new Vector3(CabinetEast, GalleryHeight, back), sand);
        stone.Box("Back of the star cabinet", new Vector3(CabinetWest, CabinetBottom, CabinetBack), new Vector3(CabinetEast, CabinetTop, back), StonePalette.Basalt);
        // A painted band of ochre and lapis along the wall, and the cornice under the roof.
        stone.Box("Painted band", new Vector3(GalleryWest, 4.3f, north - 0.02f), new Vector3(GalleryEast, 4.6f, north), new Color(0.62f, 0.28f, 0.16f));
        stone.Box("Painted band, lapis", new Vector3(GalleryWest, 4.62f, north - 0.02f), new Vector3(GalleryEast, 4.7f, north), new Color(0.16f, 0.3f, 0.62f));
        stone.Box("North cornice", new Vector3(GalleryWest, 5.5f, north - 0.2f), new Vector3(GalleryEast, 5.7f, north), StonePalette.PaleSandstone);
        stone.Box("North skirting", new Vector3(GalleryWest, 0f, north - 0.08f), new Vector3(GalleryEast, 0.18f, north), StonePalette.PaleSandstone);
    }

    // The west gallery is closed to the south but for the doorway to the vestibule of the terrace gate.
    private static void WestGallerySouthWall(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float front = GallerySouth - WallThickness;
        stone.Wall("West gallery south wall", new Vector3(GalleryWest - WallThickness, 0f, front), new Vector3(DoorwayWest, GalleryHeight, GallerySouth), sand);
        stone.Wall("Pillar hall south wall", new Vector3(DoorwayEast, 0f, front), new Vector3(ArcadeWest, GalleryHeight, GallerySouth), sand);
        stone.Wall("Doorway lintel", new Vector3(DoorwayWest, DoorwayHeight, front), new Vector3(DoorwayEast, GalleryHeight, GallerySouth), StonePalette.PaleSandstone, 1.8f);
        foreach (var x in new[] { DoorwayWest, DoorwayEast })
        {
            stone.Box("Doorway jamb", new Vector3(x - 0.15f, 0f, front - 0.05f), new Vector3(x + 0.15f, DoorwayHeight + 0.2f, GallerySouth + 0.05f), StonePalette.PaleSandstone);
        }
        stone.Box("South cornice", new Vector3(GalleryWest, 5.5f, GallerySouth), new Vector3(ArcadeWest, 5.7f, GallerySouth + 0.2f), StonePalette.PaleSandstone);
    }

    // Piers and lintels open the east gallery to the light well, each opening with its low parapet.
    private static void Arcades(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var pale = StonePalette.PaleSandstone;
        const float front = GallerySouth - WallThickness;
        var openingWest = ArcadeWest;
        var piers = PierX;
        for (var i = 0; i <= piers.Length; i++)
        {
            var pierWest = i < piers.Length ? piers[i] - (PierWidth * 0.5f) : ArcadeEndPierWest;
            var pierEast = i < piers.Length ? piers[i] + (PierWidth * 0.5f) : GalleryEast;
            stone.Wall("Arcade pier", new Vector3(pierWest, 0f, front), new Vector3(pierEast, ArcadeTop, GallerySouth), sand, 0.8f);
            if (i > 0)
            {
                Opening(stone, openingWest, pierWest);
                SunPatch(stone, openingWest, pierWest);
            }
            openingWest = pierEast;
        }
        stone.Wall("Arcade lintel", new Vector3(ArcadeWest, ArcadeTop, front), new Vector3(GalleryEast, ArcadeTop + 0.4f, GallerySouth), pale, 1.6f);
        stone.Wall("Above the arcades", new Vector3(ArcadeWest, ArcadeTop + 0.4f, front), new Vector3(GalleryEast, GalleryHeight, GallerySouth), sand);
        stone.Box("Arcade cornice", new Vector3(ArcadeWest, 5.5f, GallerySouth), new Vector3(GalleryEast, 5.7f, GallerySouth + 0.2f), pale);
    }

    // One opening of the arcade: stepped corbels in its upper corners and a parapet to lean on.
    private static void Opening(StoneBuilder stone, float west, float east)
    {
        var pale = StonePalette.PaleSandstone;
        const float front = GallerySouth - WallThickness;
        if (east - west < 1f)
        {
            return;
        }
        stone.Box("Corbel", new Vector3(west, ArcadeTop - 0.35f, front), new Vector3(west + 0.3f, ArcadeTop, GallerySouth), pale);
        stone.Box("Corbel", new Vector3(east - 0.3f, ArcadeTop - 0.35f, front), new Vector3(east, ArcadeTop, GallerySouth), pale);
        stone.Box("Corbel", new Vector3(west, ArcadeTop - 0.6f, front), new Vector3(west + 0.14f, ArcadeTop - 0.35f, GallerySouth), pale);
        stone.Box("Corbel", new Vector3(east - 0.14f, ArcadeTop - 0.6f, front), new Vector3(east, ArcadeTop - 0.35f, GallerySouth), pale);
        stone.Wall("Parapet", new Vector3(west, 0f, front + 0.1f), new Vector3(east, ParapetHeight, GallerySouth - 0.1f), StonePalette.Sandstone, 0.6f);
        stone.Box("Parapet coping", new Vector3(west, ParapetHeight, front + 0.05f), new Vector3(east, ParapetHeight + 0.08f, GallerySouth - 0.05f), pale);
    }

    // The sun from the south-west comes in through an opening and lies on the floor a little east of it,
    // from the parapet's shadow nearly to the middle of the gallery; not on the lift, which rides away.
    private static void SunPatch(StoneBuilder stone, float west, float east)
    {
        var sun = Room6Sky.SunlightDirection;
        var reach = -sun.Y;
        var near = ParapetHeight / reach;
        var far = ArcadeTop / reach;
        var shift = sun.X * (near + far) * 0.5f;
        var x0 = west + shift;
        var x1 = MathF.Min(east + shift, -LiftShaftHalf - 0.05f);
        if (x1 - x0 < 0.5f)
        {
            return;
        }
        var z0 = GallerySouth - (WallThickness * 0.5f) + (sun.Z * near);
        var z1 = MathF.Min(GallerySouth - (WallThickness * 0.5f) + (sun.Z * far), GalleryNorth - 0.3f);
        stone.Glow("Sunlight on the floor", PrimitiveShape.Cube, new Vector3((x0 + x1) * 0.5f, 0.012f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, 0.004f, z1 - z0), SunOnTheFloor);
    }

    private static void EndWalls(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float t = WallThickness;
        stone.Wall("West end wall", new Vector3(GalleryWest - t, 0f, GallerySouth - t), new Vector3(GalleryWest, GalleryHeight, GalleryNorth + t), sand);
        stone.Wall("East end wall", new Vector3(GalleryEast, 0f, GallerySouth - t), new Vector3(GalleryEast + t, GalleryHeight, GalleryNorth + t), sand);
        stone.Box("Below the east end", new Vector3(GalleryEast, LiftShaftBottom, GallerySouth - t), new Vector3(GalleryEast + t, 0f, GalleryNorth + t), StonePalette.Basalt);
        // The sun of the Sun-keepers, carved large at the west end where the gallery looks back to the lift.
        var pale = StonePalette.PaleSandstone;
        var centre = new Vector3(GalleryWest + 0.06f, 3.2f, 0f);
        var disc = stone.Cylinder("West end sun", centre, new Vector3(1.1f, 0.1f, 1.1f), pale);
        disc.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.Tau * i / 7f;
            var at = centre + new Vector3(0f, MathF.Sin(angle) * 0.95f, MathF.Cos(angle) * 0.95f);
            var ray = stone.Block("West end sun ray", at, new Vector3(0.06f, 0.5f, 0.14f), pale);
            ray.Transform.EulerAngles = new Vector3(-angle * 180f / MathF.PI + 90f, 0f, 0f);
        }
    }

    private static void Roof(StoneBuilder stone)
    {
        const float t = WallThickness;
        stone.Slab("Gallery roof", new Vector3(GalleryWest - t, GalleryHeight, GallerySouth - t), new Vector3(GalleryEast + t, RoofTop, GalleryNorth + t), StonePalette.Sandstone, 2f);
        for (var x = -20.5f; x < GalleryEast; x += 3f)
        {
            stone.Box("Roof beam", new Vector3(x - 0.15f, GalleryHeight - 0.3f, GallerySouth), new Vector3(x + 0.15f, GalleryHeight, GalleryNorth), StonePalette.PaleSandstone);
        }
    }

    // The small court between the west gallery and the terrace, open to the sky; its south wall holds the gate.
    private static void Vestibule(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var pale = StonePalette.PaleSandstone;
        const float north = GallerySouth - WallThickness;
        const float south = Room6Terrace.GateWallNorth;
        stone.Slab("Vestibule floor", new Vector3(DoorwayWest, -0.3f, south), new Vector3(DoorwayEast, 0f, north), StonePalette.Flagstone, 1.3f);
        stone.Wall("Vestibule west wall", new Vector3(Room6Terrace.TerraceWest - WallThickness, 0f, south), new Vector3(DoorwayWest, RoofTop, north), sand);
        stone.Wall("Vestibule east wall", new Vector3(DoorwayEast, 0f, south), new Vector3(Room6Terrace.TileWallWest, RoofTop, north), sand);
        stone.Box("Vestibule coping", new Vector3(Room6Terrace.TerraceWest - WallThickness, RoofTop, south), new Vector3(DoorwayWest, RoofTop + 0.15f, north), pale);
        stone.Box("Vestibule coping", new Vector3(DoorwayEast, RoofTop, south), new Vector3(Room6Terrace.TileWallWest, RoofTop + 0.15f, north), pale);
    }
}
