using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Hall of Drums: the tall hall of dark basalt courses banded with sandstone under
/// its pointed vault, the doorway and dark passage back to the well court, the north wall with the drum
/// gate's doorway and the passage towards the sun court, the gallery on the west wall and its narrow stair,
/// the drum dais, the east wall with the cog's niche and the opening into the side chamber, and that
/// chamber: the chasm its floor fell into and the far ledge with the cupboard's recess in its end wall.
/// </summary>
public static class Room3Architecture
{
    public const float West = -5f;
    public const float East = 5f;
    public const float South = 0f;
    public const float North = 24f;
    public const float WallThickness = 0.6f;
    public const float WallTop = 9f;

    public const float DoorHalfWidth = 1.5f;
    public const float DoorHeight = 3.5f;

    // The vault: each half is an arc from the wall top up to the pointed crown.
    public const float VaultRadius = 5.8f;
    public const float VaultCentreOffset = 0.8f;

    public const float GalleryFloor = 3f;
    public const float GalleryEdge = -3.2f;
    public const float GallerySouth = 8f;
    public const float GalleryNorth = 16f;
    public const float StairInner = -4.2f;
    public const float StairFoot = 4f;
    public const int StairSteps = 12;
    public const float KerbHeight = 0.25f;

    public const float DaisSouth = 18f;
    public const float DaisNorth = 21.4f;
    public const float DaisHeight = 0.3f;

    // The mouth of the niche behind the rusted cog's bar, cut through the east wall.
    public const float NicheSouth = 11.3f;
    public const float NicheNorth = 12.2f;
    public const float NicheSill = 1f;
    public const float NicheLintel = 1.45f;
    public const float NicheBack = 8.5f;

    // The side chamber beyond the opening in the east wall: the chasm, then the far ledge.
    public const float ChamberSouth = 15f;
    public const float ChamberNorth = 17f;
    public const float OpeningHeight = 3.2f;
    public const float ChamberRoof = 3.6f;
    public const float LedgeWest = 8f;
    public const float ChamberEnd = 11f;
    public const float ChasmDepth = 6f;

    // The cupboard's recess in the chamber's end wall.
    public const float RecessSouth = 15.2f;
    public const float RecessNorth = 16.1f;
    public const float RecessBottom = 0.8f;
    public const float RecessTop = 1.6f;
    public const float RecessDepth = 0.5f;

    /// <summary>The vault's intrados at distance <paramref name="x"/> from the hall's middle line.</summary>
    public static float VaultHeight(float x)
    {
        var d = MathF.Min(MathF.Abs(x), East) + VaultCentreOffset;
        return WallTop + MathF.Sqrt(MathF.Max(0f, (VaultRadius * VaultRadius) - (d * d)));
    }

    public static float Crown => VaultHeight(0f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        stone.Slab("Hall floor", new Vector3(West, -0.3f, South), new Vector3(East, 0f, North), StonePalette.Basalt, 1.6f);
        SouthWallAndPassage(stone);
        NorthWallAndPassage(stone);
        Banded(stone, "West wall", new Vector3(West - WallThickness, 0f, South - WallThickness), new Vector3(West, WallTop, North + WallThickness));
        EastWall(stone);
        Vault(stone);
        GalleryAndStair(stone);
        Dais(stone);
        CogNiche(stone);
        SideChamber(stone);
        // The hall's built stone never moves; what the puzzles move is furnishing, built apart.
        stone.MarkStatic(firstRoot);
    }

    // Dark basalt laid in courses, with two bands of sandstone running round the hall.
    private static void Banded(StoneBuilder stone, string name, Vector3 min, Vector3 max)
    {
        ReadOnlySpan<(float Bottom, float Top, bool Band)> courses = [(0f, 2.4f, false), (2.4f, 2.9f, true), (2.9f, 5.9f, false), (5.9f, 6.4f, true), (6.4f, WallTop, false)];
        foreach (var (bottom, top, band) in courses)
        {
            var lo = MathF.Max(bottom, min.Y);
            var hi = MathF.Min(top, max.Y);
            if (hi - lo < 0.01f)
            {
                continue;
            }
            stone.Wall(name, new Vector3(min.X, lo, min.Z), new Vector3(max.X, hi, max.Z), band ? StonePalette.Sandstone : StonePalette.Basalt);
        }
    }

    private static void SouthWallAndPassage(StoneBuilder stone)
    {
        const float d = DoorHalfWidth;
        const float back = South - WallThickness;
        Banded(stone, "South wall, west", new Vector3(West - WallThickness, 0f, back), new Vector3(-d, WallTop, South));
        Banded(stone, "South wall, east", new Vector3(d, 0f, back), new Vector3(East + WallThickness, WallTop, South));
        Banded(stone, "South lintel", new Vector3(-d, DoorHeight, back), new Vector3(d, WallTop, South));
        Jambs(stone, back - 0.05f, South + 0.08f);
        // The passage back to the well court runs into the dark.
        const float end = -4.2f;
        stone.Slab("South passage floor", new Vector3(-d, -0.3f, end), new Vector3(d, 0f, back), StonePalette.Flagstone, 1.5f);
        stone.Wall("South passage west wall", new Vector3(-d - 0.5f, 0f, end), new Vector3(-d, DoorHeight, back), StonePalette.Sandstone);
        stone.Wall("South passage east wall", new Vector3(d, 0f, end), new Vector3(d + 0.5f, DoorHeight, back), StonePalette.Sandstone);
        stone.Box("South passage ceiling", new Vector3(-d - 0.5f, DoorHeight, end), new Vector3(d + 0.5f, DoorHeight + 0.3f, back), StonePalette.Sandstone);
        stone.Glow("Darkness towards the well court", PrimitiveShape.Cube, new Vector3(0f, DoorHeight * 0.5f, end - 0.05f), new Vector3(2f * d, DoorHeight, 0.05f), Color.Black);
    }

    private static void NorthWallAndPassage(StoneBuilder stone)
    {
        const float d = DoorHalfWidth;
        const float back = North + WallThickness;
        Banded(stone, "North wall, west", new Vector3(West - WallThickness, 0f, North), new Vector3(-d, WallTop, back));
        Banded(stone, "North wall, east", new Vector3(d, 0f, North), new Vector3(East + WallThickness, WallTop, back));
        // The gate rises into this lintel, out of sight.
        Banded(stone, "Drum gate lintel", new Vector3(-d, DoorHeight, North), new Vector3(d, WallTop, back));
        Jambs(stone, North - 0.08f, back + 0.05f);
        // The passage towards the sun court, its stone paler where the daylight reaches it.
        const float end = 34f;
        stone.Slab("North passage floor", new Vector3(-d, -0.3f, back), new Vector3(d, 0f, end), StonePalette.Flagstone, 1.5f);
        stone.Wall("North passage west wall", new Vector3(-d - 0.5f, 0f, back), new Vector3(-d, DoorHeight, end), StonePalette.PaleSandstone);
        stone.Wall("North passage east wall", new Vector3(d, 0f, back), new Vector3(d + 0.5f, DoorHeight, end), StonePalette.PaleSandstone);
        stone.Box("North passage ceiling", new Vector3(-d - 0.5f, DoorHeight, back), new Vector3(d + 0.5f, DoorHeight + 0.3f, end), StonePalette.PaleSandstone);
        stone.Glow("Daylight at the passage's end", PrimitiveShape.Cube, new Vector3(0f, DoorHeight * 0.5f, end + 0.05f), new Vector3(2f * d, DoorHeight, 0.05f), new Color(1f, 0.93f, 0.74f));
    }

    // Pale dressed jambs either side of a doorway, standing a little proud of the wall on both faces.
    private static void Jambs(StoneBuilder stone, float z0, float z1)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * DoorHalfWidth;
            stone.Box("Door jamb", new Vector3(x - 0.2f, 0f, z0), new Vector3(x + 0.2f, DoorHeight + 0.35f, z1), StonePalette.PaleSandstone);
        }
    }

    // Cut for the niche behind the cog's bar and for the opening into the side chamber.
    private static void EastWall(StoneBuilder stone)
    {
        const float x0 = East;
        const float x1 = East + WallThickness;
        Banded(stone, "East wall", new Vector3(x0, 0f, South - WallThickness), new Vector3(x1, WallTop, NicheSouth));
        Banded(stone, "East wall below the niche", new Vector3(x0, 0f, NicheSouth), new Vector3(x1, NicheSill, NicheNorth));
        Banded(stone, "East wall above the niche", new Vector3(x0, NicheLintel, NicheSouth), new Vector3(x1, WallTop, NicheNorth));
        Banded(stone, "East wall", new Vector3(x0, 0f, NicheNorth), new Vector3(x1, WallTop, ChamberSouth));
        Banded(stone, "East wall above the opening", new Vector3(x0, OpeningHeight, ChamberSouth), new Vector3(x1, WallTop, ChamberNorth));
        Banded(stone, "East wall", new Vector3(x0, 0f, ChamberNorth), new Vector3(x1, WallTop, North + WallThickness));
        stone.Box("Opening lintel", new Vector3(x0 - 0.05f, OpeningHeight, ChamberSouth - 0.2f), new Vector3(x0 + 0.15f, OpeningHeight + 0.3f, ChamberNorth + 0.2f), StonePalette.PaleSandstone);
        // A projecting course along the top of both long walls, where the vault springs.
        stone.Box("Cornice, west", new Vector3(West, WallTop - 0.25f, South), new Vector3(West + 0.2f, WallTop, North), StonePalette.PaleSandstone);
        stone.Box("Cornice, east", new Vector3(East - 0.2f, WallTop - 0.25f, South), new Vector3(East, WallTop, North), StonePalette.PaleSandstone);
    }

    // Two halves of tilted courses meeting at the crown, with ribs every four metres and the gables closing both ends.
    private static void Vault(StoneBuilder stone)
    {
        ReadOnlySpan<float> steps = [5f, 3.75f, 2.5f, 1.25f, 0f];
        const float thickness = 0.45f;
        const float from = South - WallThickness;
        const float to = North + WallThickness;
        const int blocks = 12;
        var blockLength = (to - from) / blocks;
        var axis = new Vector2(0f, WallTop);
        for (var k = 0; k < steps.Length - 1; k++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var a = new Vector2(side * steps[k], VaultHeight(steps[k]));
                var b = new Vector2(side * steps[k + 1], VaultHeight(steps[k + 1]));
                var along = b - a;
                var length = along.Length();
                var roll = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
                var outward = Vector2.Normalize(new Vector2(-along.Y, along.X));
                var mid = (a + b) * 0.5f;
                if (Vector2.Dot(outward, mid - axis) < 0f)
                {
                    outward = -outward;
                }
                var centre = mid + (outward * (thickness * 0.5f));
                var stagger = k % 2 == 0 ? 0f : blockLength * 0.5f;
                for (var i = 0; i < blocks; i++)
                {
                    var z0 = MathF.Max(from, from + (i * blockLength) - stagger);
                    var z1 = MathF.Min(to, from + ((i + 1) * blockLength) - stagger);
                    var course = stone.Block("Vault course", new Vector3(centre.X, centre.Y, (z0 + z1) * 0.5f), new Vector3(length + 0.06f, thickness, z1 - z0 - StoneBuilder.Joint), StonePalette.Basalt);
                    course.Transform.EulerAngles = new Vector3(0f, 0f, roll);
                }
                if (stagger > 0f)
                {
                    var course = stone.Block("Vault course", new Vector3(centre.X, centre.Y, to - (stagger * 0.5f)), new Vector3(length + 0.06f, thickness, stagger - StoneBuilder.Joint), StonePalette.Basalt);
                    course.Transform.EulerAngles = new Vector3(0f, 0f, roll);
                }
                for (var z = 4f; z < North; z += 4f)
                {
                    var rib = stone.Block("Vault rib", new Vector3(mid.X - (outward.X * 0.12f), mid.Y - (outward.Y * 0.12f), z), new Vector3(length + 0.04f, 0.26f, 0.4f), StonePalette.Sandstone);
                    rib.Transform.EulerAngles = new Vector3(0f, 0f, roll);
                }
                // The gables, up to the higher end of the course: what rises above the vault is hidden behind it.
                var top = MathF.Max(a.Y, b.Y) + 0.2f;
                var x0 = MathF.Min(a.X, b.X);
                var x1 = MathF.Max(a.X, b.X);
                stone.Box("South gable", new Vector3(x0, WallTop, from), new Vector3(x1, top, South), StonePalette.Basalt);
                stone.Box("North gable", new Vector3(x0, WallTop, North), new Vector3(x1, top, to), StonePalette.Basalt);
            }
        }
    }

    private static void GalleryAndStair(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        stone.Slab("Gallery floor", new Vector3(West, GalleryFloor - 0.3f, GallerySouth), new Vector3(GalleryEdge, GalleryFloor, GalleryNorth), StonePalette.Flagstone, 0.9f);
        // A low kerb along the open edges, low enough that the hall below stays in view from the gallery.
        const float kerb = GalleryFloor + KerbHeight;
        stone.Box("Gallery kerb", new Vector3(GalleryEdge - 0.12f, GalleryFloor, GallerySouth), new Vector3(GalleryEdge, kerb, GalleryNorth), pale);
        stone.Box("Gallery kerb", new Vector3(West, GalleryFloor, GalleryNorth - 0.12f), new Vector3(GalleryEdge, kerb, GalleryNorth), pale);
        stone.Box("Gallery kerb", new Vector3(StairInner, GalleryFloor, GallerySouth), new Vector3(GalleryEdge, kerb, GallerySouth + 0.12f), pale);
        for (var z = GallerySouth + 0.5f; z < GalleryNorth; z += 2f)
        {
            stone.Box("Gallery corbel", new Vector3(West, GalleryFloor - 0.65f, z - 0.15f), new Vector3(GalleryEdge - 0.2f, GalleryFloor - 0.3f, z + 0.15f), StonePalette.Basalt);
            stone.Box("Gallery corbel", new Vector3(West, GalleryFloor - 1f, z - 0.12f), new Vector3(StairInner, GalleryFloor - 0.65f, z + 0.12f), StonePalette.Basalt);
        }
        var run = (GallerySouth - StairFoot) / StairSteps;
        var rise = GalleryFloor / StairSteps;
        for (var i = 0; i < StairSteps; i++)
        {
            stone.Box("Gallery step " + (i + 1), new Vector3(West, 0f, StairFoot + (i * run)), new Vector3(StairInner, rise * (i + 1), StairFoot + ((i + 1) * run)), pale);
        }
    }

    private static void Dais(StoneBuilder stone)
    {
        stone.Box("Drum dais", new Vector3(-3.8f, 0f, DaisSouth), new Vector3(3.8f, DaisHeight, DaisNorth), StonePalette.PaleSandstone);
        stone.Box("Drum dais step", new Vector3(-3.8f, 0f, DaisSouth - 0.4f), new Vector3(3.8f, DaisHeight * 0.5f, DaisSouth), StonePalette.Sandstone);
    }

    // The deep slot the cedar planks lie in, running back into the rock behind the mouth in the east wall.
    private static void CogNiche(StoneBuilder stone)
    {
        var dark = StonePalette.Basalt;
        const float x0 = East + WallThickness;
        stone.Box("Niche floor", new Vector3(x0, NicheSill - 0.15f, NicheSouth - 0.1f), new Vector3(NicheBack + 0.1f, NicheSill, NicheNorth + 0.1f), dark);
        stone.Box("Niche roof", new Vector3(x0, NicheLintel, NicheSouth - 0.1f), new Vector3(NicheBack + 0.1f, NicheLintel + 0.15f, NicheNorth + 0.1f), dark);
        stone.Box("Niche side", new Vector3(x0, NicheSill, NicheSouth - 0.1f), new Vector3(NicheBack, NicheLintel, NicheSouth), dark);
        stone.Box("Niche side", new Vector3(x0, NicheSill, NicheNorth), new Vector3(NicheBack, NicheLintel, NicheNorth + 0.1f), dark);
        stone.Box("Niche back", new Vector3(NicheBack, NicheSill, NicheSouth), new Vector3(NicheBack + 0.1f, NicheLintel, NicheNorth), dark);
    }

    private static void SideChamber(StoneBuilder stone)
    {
        var rough = StonePalette.Rubble;
        // Sheer dark rock: the lamp's light dies on it long before the bottom.
        var sheer = new Color(0.12f, 0.11f, 0.11f);
        const float x0 = East + WallThickness;
        const float end = ChamberEnd + WallThickness;
        const float bottom = -ChasmDepth;
        stone.Wall("Side chamber south wall", new Vector3(x0, bottom, ChamberSouth - 0.4f), new Vector3(end, ChamberRoof, ChamberSouth), StonePalette.Basalt);
        stone.Wall("Side chamber north wall", new Vector3(x0, bottom, ChamberNorth), new Vector3(end, ChamberRoof, ChamberNorth + 0.4f), StonePalette.Basalt);
        // The roof, cracked over the far ledge; a thin line of daylight shows through.
        stone.Box("Side chamber roof", new Vector3(East, ChamberRoof, ChamberSouth - 0.4f), new Vector3(9.2f, ChamberRoof + 0.3f, ChamberNorth + 0.4f), StonePalette.Basalt);
        stone.Box("Side chamber roof", new Vector3(9.3f, ChamberRoof, ChamberSouth - 0.4f), new Vector3(end, ChamberRoof + 0.3f, ChamberNorth + 0.4f), StonePalette.Basalt);
        stone.Glow("Crack in the roof", PrimitiveShape.Cube, new Vector3(9.25f, ChamberRoof + 0.2f, 16f), new Vector3(0.1f, 0.1f, 1.7f), new Color(0.85f, 0.9f, 1f));

        // The chasm: sheer faces down to a floor of fallen stone lost in the dark.
        stone.Box("Chasm face below the hall", new Vector3(East - 0.3f, bottom, ChamberSouth), new Vector3(East, -0.3f, ChamberNorth), sheer);
        stone.Box("Chasm face below the ledge", new Vector3(LedgeWest, bottom, ChamberSouth), new Vector3(LedgeWest + 0.3f, -0.3f, ChamberNorth), sheer);
        stone.Box("Chasm floor", new Vector3(East, bottom - 0.2f, ChamberSouth), new Vector3(LedgeWest, bottom, ChamberNorth), rough);
        stone.Glow("Darkness in the chasm", PrimitiveShape.Cube, new Vector3(6.5f, bottom + 0.02f, 16f), new Vector3(3f, 0.02f, 2f), Color.Black);
        for (var i = 0; i < 5; i++)
        {
            var rock = stone.Block("Fallen floor stone", new Vector3(5.5f + (i * 0.55f), bottom + 0.15f + ((i % 2) * 0.1f), 15.5f + ((i * 0.37f) % 1f)), new Vector3(0.5f, 0.3f, 0.45f), rough);
            rock.Transform.EulerAngles = new Vector3(20f * (i % 3), 35f * i, 15f);
        }
        // The broken lips on either side, where the floor came away.
        stone.Block("Broken lip", new Vector3(East + 0.05f, -0.35f, 15.6f), new Vector3(0.3f, 0.25f, 0.6f), rough).Transform.EulerAngles = new Vector3(0f, 0f, 25f);
        stone.Block("Broken lip", new Vector3(LedgeWest - 0.05f, -0.3f, 16.5f), new Vector3(0.3f, 0.25f, 0.7f), rough).Transform.EulerAngles = new Vector3(0f, 0f, -20f);

        stone.Slab("Far ledge", new Vector3(LedgeWest, -0.3f, ChamberSouth), new Vector3(ChamberEnd, 0f, ChamberNorth), StonePalette.Flagstone, 1f);
        // The end wall with the cupboard's recess cut into it.
        stone.Wall("Side chamber end wall", new Vector3(ChamberEnd, 0f, ChamberSouth), new Vector3(end, ChamberRoof, RecessSouth), StonePalette.Basalt);
        stone.Wall("Side chamber end wall", new Vector3(ChamberEnd, 0f, RecessNorth), new Vector3(end, ChamberRoof, ChamberNorth), StonePalette.Basalt);
        stone.Wall("Side chamber end wall", new Vector3(ChamberEnd, 0f, RecessSouth), new Vector3(end, RecessBottom, RecessNorth), StonePalette.Basalt);
        stone.Wall("Side chamber end wall", new Vector3(ChamberEnd, RecessTop, RecessSouth), new Vector3(end, ChamberRoof, RecessNorth), StonePalette.Basalt);
        stone.Box("Cupboard recess back", new Vector3(ChamberEnd + RecessDepth, RecessBottom, RecessSouth), new Vector3(end, RecessTop, RecessNorth), StonePalette.Basalt);
        stone.Box("Cupboard recess floor", new Vector3(ChamberEnd - 0.02f, RecessBottom - 0.04f, RecessSouth), new Vector3(ChamberEnd + RecessDepth, RecessBottom, RecessNorth), StonePalette.PaleSandstone);
    }
}
