using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Waterworks, the temple's pump hall: a hall fourteen metres square under a brick
/// barrel vault on transverse ribs, its walls of green-stained stone below and brick above, daylight
/// falling through bronze grates in the crown of the vault. The entrance stair comes down from the south;
/// a deep channel of running water runs along the east side to the alcove of the great wheel in the
/// north-east corner; a niche in the west wall holds the pipe board.
/// </summary>
public static class Room12Architecture
{
    public const float West = -7f;
    public const float East = 7f;
    public const float South = 0f;
    public const float North = 14f;
    public const float WallThickness = 0.6f;

    /// <summary>Where the vault springs from the walls, and its crown.</summary>
    public const float VaultSpring = 4.5f;

    public const float VaultCrown = 7f;

    public const float ChannelWest = 4.6f;
    public const float ChannelEast = 6.6f;
    public const float ChannelBottom = -0.9f;
    public const float WaterLevel = -0.35f;

    public const float NicheSouth = 2.2f;
    public const float NicheNorth = 3.8f;
    public const float NicheSill = 0.8f;
    public const float NicheTop = 2.4f;
    public const float NicheBack = -7.35f;

    /// <summary>How far north of the niche the slab slides along the wall.</summary>
    public const float SlabRun = 2f;

    public const float StairHalfWidth = 1.2f;
    public const float StairTop = 3f;
    public const float StairFoot = -4f;
    public const int StairSteps = 12;

    /// <summary>The arch into the great wheel's alcove, across the walkway.</summary>
    public const float AlcoveSouth = 10.8f;

    public const float AlcoveWest = 2.6f;

    public static readonly Color GreenStone = new(0.40f, 0.46f, 0.40f);
    public static readonly Color DampStone = new(0.30f, 0.36f, 0.32f);
    public static readonly Color Brick = new(0.50f, 0.30f, 0.21f);
    public static readonly Color Floor = new(0.44f, 0.42f, 0.37f);
    public static readonly Color Water = new(0.16f, 0.36f, 0.38f, 0.78f);
    public static readonly Color Daylight = new(0.86f, 0.93f, 1f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        FloorAndChannel(stone);
        WestWall(stone);
        EastWall(stone);
        SouthWallAndStair(stone);
        NorthWall(stone);
        Vault(stone);
        AlcoveArch(stone);
        stone.MarkStatic(firstRoot);
    }

    /// <summary>The water running in the channel, at rest between the walls; it is not stone and is not merged.</summary>
    public static void ChannelWater(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var water = stone.Glow("Channel water", PrimitiveShape.Cube, new Vector3((ChannelWest + ChannelEast) * 0.5f, WaterLevel, (South + North) * 0.5f), new Vector3(ChannelEast - ChannelWest, 0.02f, North - South), Water);
        water.GetComponent<MeshRenderer>()!.Unlit = false;
        // Light thrown back off the water, rippling along the channel.
        for (var i = 0; i < 9; i++)
        {
            var z = 0.8f + (i * 1.55f);
            stone.Glow("Glint on the water", PrimitiveShape.Cube, new Vector3(5.2f + ((i % 3) * 0.45f), WaterLevel + 0.015f, z), new Vector3(0.5f, 0.005f, 0.06f), new Color(0.55f, 0.8f, 0.82f, 0.45f));
        }
    }

    private static void FloorAndChannel(StoneBuilder stone)
    {
        stone.Slab("Hall floor", new Vector3(West, -0.3f, South), new Vector3(ChannelWest, 0f, North), Floor, 1.4f);
        stone.Slab("Ledge beyond the channel", new Vector3(ChannelEast, -0.3f, South), new Vector3(East, 0f, North), Floor, 1f);
        stone.Box("Channel bed", new Vector3(ChannelWest, ChannelBottom - 0.2f, South), new Vector3(ChannelEast, ChannelBottom, North), DampStone);
        stone.Wall("Channel side, west", new Vector3(ChannelWest - 0.01f, ChannelBottom, South), new Vector3(ChannelWest + 0.2f, -0.3f, North), DampStone, 1f);
        stone.Wall("Channel side, east", new Vector3(ChannelEast - 0.2f, ChannelBottom, South), new Vector3(ChannelEast + 0.01f, -0.3f, North), DampStone, 1f);
        // A kerb of pale stone along the channel's edge, where one would lean over the water.
        stone.Box("Channel kerb", new Vector3(ChannelWest - 0.25f, 0f, South), new Vector3(ChannelWest, 0.18f, AlcoveSouth), StonePalette.PaleSandstone);
    }

    private static void WestWall(StoneBuilder stone)
    {
        const float outer = West - WallThickness;
        Course(stone, "West wall", new Vector3(outer, 0f, South), new Vector3(West, VaultSpring, NicheSouth));
        Course(stone, "West wall", new Vector3(outer, 0f, NicheNorth), new Vector3(West, VaultSpring, North));
        stone.Wall("Below the niche", new Vector3(outer, 0f, NicheSouth), new Vector3(West, NicheSill, NicheNorth), DampStone, 0.8f);
        stone.Wall("Above the niche", new Vector3(outer, NicheTop, NicheSouth), new Vector3(West, VaultSpring, NicheNorth), Brick, 0.55f);
        // The niche itself: its back, sill, lintel and sides, in darker stone.
        stone.Box("Niche back", new Vector3(NicheBack - 0.1f, NicheSill, NicheSouth), new Vector3(NicheBack, NicheTop, NicheNorth), DampStone);
        stone.Box("Niche sill", new Vector3(NicheBack, NicheSill - 0.1f, NicheSouth), new Vector3(West + 0.06f, NicheSill, NicheNorth), StonePalette.PaleSandstone);
        stone.Box("Niche lintel", new Vector3(NicheBack, NicheTop, NicheSouth - 0.1f), new Vector3(West + 0.06f, NicheTop + 0.16f, NicheNorth + 0.1f), StonePalette.PaleSandstone);
        stone.Box("Niche side, south", new Vector3(NicheBack, NicheSill, NicheSouth - 0.05f), new Vector3(West, NicheTop, NicheSouth), DampStone);
        stone.Box("Niche side, north", new Vector3(NicheBack, NicheSill, NicheNorth), new Vector3(West, NicheTop, NicheNorth + 0.05f), DampStone);
        // The groove in the floor along which the slab slides.
        stone.Box("Slab groove", new Vector3(West, 0f, NicheSouth), new Vector3(West + 0.18f, 0.02f, NicheNorth + 1.9f), StonePalette.Mortar);
    }

    private static void EastWall(StoneBuilder stone) =>
        Course(stone, "East wall", new Vector3(East, 0f, South - WallThickness), new Vector3(East + WallThickness, VaultSpring, North + WallThickness));

    private static void SouthWallAndStair(StoneBuilder stone)
    {
        const float outer = South - WallThickness;
        var d = StairHalfWidth;
        Course(stone, "South wall, west", new Vector3(West, 0f, outer), new Vector3(-d, VaultSpring, South));
        Course(stone, "South wall, east", new Vector3(d, 0f, outer), new Vector3(East, VaultSpring, South));
        stone.Wall("Stair arch", new Vector3(-d, 3.2f, outer), new Vector3(d, VaultSpring, South), Brick, 0.6f);
        stone.Box("Stair arch lintel", new Vector3(-d - 0.2f, 3f, South - 0.1f), new Vector3(d + 0.2f, 3.25f, South + 0.06f), StonePalette.PaleSandstone);
        // The stair climbs south to the daylight it came down from.
        var run = (South - StairFoot) / StairSteps;
        var rise = StairTop / StairSteps;
        for (var i = 0; i < StairSteps; i++)
        {
            var front = South - (i * run);
            stone.Box("Stair step", new Vector3(-d, -0.3f, front - run), new Vector3(d, (i + 1) * rise, front), i % 2 == 0 ? StonePalette.PaleSandstone : Floor);
        }
        stone.Wall("Stair wall, west", new Vector3(-d - 0.5f, 0f, StairFoot - 0.5f), new Vector3(-d, StairTop + 3f, outer), GreenStone, 0.9f);
        stone.Wall("Stair wall, east", new Vector3(d, 0f, StairFoot - 0.5f), new Vector3(d + 0.5f, StairTop + 3f, outer), GreenStone, 0.9f);
        stone.Box("Stair ceiling", new Vector3(-d - 0.5f, StairTop + 3f, StairFoot - 0.5f), new Vector3(d + 0.5f, StairTop + 3.3f, outer), Brick);
        stone.Glow("Daylight at the top of the stair", PrimitiveShape.Cube, new Vector3(0f, StairTop + 1.4f, StairFoot - 0.45f), new Vector3(2f * d, 2.8f, 0.05f), Daylight);
    }

    private static void NorthWall(StoneBuilder stone)
    {
        Course(stone, "North wall", new Vector3(West - WallThickness, 0f, North), new Vector3(East + WallThickness, VaultSpring, North + WallThickness));
        // The inscription wall's plinth and frame, round the three carved panels.
        stone.Box("Inscription plinth", new Vector3(-1.9f, 0f, North - 0.25f), new Vector3(1.9f, 1.25f, North), StonePalette.PaleSandstone);
        stone.Box("Inscription cornice", new Vector3(-2f, 2.85f, North - 0.2f), new Vector3(2f, 3.05f, North), StonePalette.PaleSandstone);
    }

    // The barrel vault: a segment of a circle springing from both side walls, laid in brick courses, with
    // a pale rib at each wall pilaster and bronze daylight grates in the crown between the ribs.
    private static void Vault(StoneBuilder stone)
    {
        const float halfSpan = East;
        const float riseOfVault = VaultCrown - VaultSpring;
        var radius = ((halfSpan * halfSpan) + (riseOfVault * riseOfVault)) / (2f * riseOfVault);
        var centreY = VaultCrown - radius;
        var halfAngle = MathF.Asin(halfSpan / radius);
        const int courses = 14;
        var step = 2f * halfAngle / courses;
        var width = 2f * (radius + 0.15f) * MathF.Sin(step * 0.5f) + 0.02f;
        for (var i = 0; i < courses; i++)
        {
            var angle = -halfAngle + ((i + 0.5f) * step);
            var at = new Vector3(MathF.Sin(angle) * (radius + 0.15f), centreY + (MathF.Cos(angle) * (radius + 0.15f)), (South + North) * 0.5f);
            var course = stone.Block("Vault course", at, new Vector3(width, 0.3f, North - South), i % 2 == 0 ? Brick : StoneBuilderShade(Brick));
            course.Transform.EulerAngles = new Vector3(0f, 0f, -angle * MathUtil.Rad2Deg);
        }
        foreach (var z in (ReadOnlySpan<float>)[0.3f, 3.6f, 7f, 10.4f, 13.7f])
        {
            for (var i = 0; i < courses; i++)
            {
                var angle = -halfAngle + ((i + 0.5f) * step);
                var at = new Vector3(MathF.Sin(angle) * (radius - 0.05f), centreY + (MathF.Cos(angle) * (radius - 0.05f)), z);
                var rib = stone.Block("Vault rib", at, new Vector3(width, 0.3f, 0.45f), StonePalette.PaleSandstone);
                rib.Transform.EulerAngles = new Vector3(0f, 0f, -angle * MathUtil.Rad2Deg);
            }
            foreach (var x in (ReadOnlySpan<float>)[West + 0.15f, East - 0.15f])
            {
                // Over the niche and the slab's run the rib springs from a corbel, so nothing stands in their way.
                var clearBelow = x < 0f && z > NicheSouth - 0.4f && z < NicheNorth + SlabRun;
                stone.Box(clearBelow ? "Corbel" : "Pilaster", new Vector3(x - 0.2f, clearBelow ? NicheTop + 0.5f : 0f, z - 0.3f), new Vector3(x + 0.2f, VaultSpring, z + 0.3f), GreenStone);
            }
        }
        foreach (var z in (ReadOnlySpan<float>)[1.95f, 5.3f, 8.7f, 12.05f])
        {
            Grate(stone, new Vector3(0f, VaultCrown - 0.02f, z));
        }
        // The end walls close the vault's half-round above the springing, course by course.
        for (var y = VaultSpring; y < VaultCrown; y += StoneBuilder.CourseHeight)
        {
            var top = MathF.Min(VaultCrown, y + StoneBuilder.CourseHeight);
            var reach = MathF.Sqrt(MathF.Max(0f, (radius * radius) - ((y - centreY) * (y - centreY))));
            stone.Wall("North lunette", new Vector3(-reach, y, North), new Vector3(reach, top, North + WallThickness), Brick, 0.55f);
            stone.Wall("South lunette", new Vector3(-reach, y, South - WallThickness), new Vector3(reach, top, South), Brick, 0.55f);
        }
    }

    // A bronze grate in the crown of the vault with the sky's light behind its bars.
    private static void Grate(StoneBuilder stone, Vector3 centre)
    {
        stone.Glow("Daylight through a grate", PrimitiveShape.Cube, centre + new Vector3(0f, 0.04f, 0f), new Vector3(1.2f, 0.02f, 0.9f), Daylight);
        for (var i = -2; i <= 2; i++)
        {
            stone.Box("Grate bar", centre + new Vector3((i * 0.24f) - 0.03f, -0.05f, -0.5f), centre + new Vector3((i * 0.24f) + 0.03f, 0f, 0.5f), StonePalette.DarkBronze);
        }
        stone.Box("Grate frame", centre + new Vector3(-0.7f, -0.06f, -0.55f), centre + new Vector3(0.7f, 0f, -0.45f), StonePalette.DarkBronze);
        stone.Box("Grate frame", centre + new Vector3(-0.7f, -0.06f, 0.45f), centre + new Vector3(0.7f, 0f, 0.55f), StonePalette.DarkBronze);
    }

    // Two piers and a lintel across the walkway into the great wheel's alcove.
    private static void AlcoveArch(StoneBuilder stone)
    {
        stone.Pillar("Alcove pier", new Vector3(AlcoveWest, 0f, AlcoveSouth), 0.5f, 3.2f, GreenStone);
        stone.Pillar("Alcove pier", new Vector3(ChannelWest - 0.1f, 0f, AlcoveSouth), 0.4f, 3.2f, GreenStone);
        stone.Box("Alcove lintel", new Vector3(AlcoveWest - 0.3f, 3.2f, AlcoveSouth - 0.3f), new Vector3(East, 3.7f, AlcoveSouth + 0.3f), StonePalette.PaleSandstone);
    }

    // Damp green stone up to the height of a hand, brick above.
    private static void Course(StoneBuilder stone, string name, Vector3 min, Vector3 max)
    {
        var split = MathF.Min(max.Y, 1.5f);
        if (split > min.Y)
        {
            stone.Wall(name + ", stone", min, new Vector3(max.X, split, max.Z), GreenStone, 1.1f);
        }
        if (max.Y > split)
        {
            stone.Wall(name + ", brick", new Vector3(min.X, split, min.Z), max, Brick, 0.55f);
        }
    }

    private static Color StoneBuilderShade(Color color) => new(color.R * 0.9f, color.G * 0.9f, color.B * 0.92f, color.A);
}
