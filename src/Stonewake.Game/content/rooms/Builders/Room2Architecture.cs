/*
 * Lays the unmoving stone of a square court in world coordinates, x to the east, y up and z to the
 * north. Build hands the same StoneBuilder to one private method per part; they return nothing,
 * and what joins their work is the set of constants at the top, from which neighbouring pieces
 * take their shared edges. Openings are not cut out of walls: pieces are laid round them, with a
 * lintel above. Slab, Wall and Box take two opposite corners, while Block and Glow take a middle
 * and a size.
 */
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The built stone of the Well Court: the square court under its flat ceiling, the round light shaft
/// above the well with the sky at its top, the south doorway and the passage back to the stair, the west
/// arch and its dark passage, the north wall with the bricked arch, and the lift shaft behind it.
/// </summary>
public static class Room2Architecture
{
    /// <summary>
    /// These four are the inner faces of the walls, so the open floor is 16 by 16 and the thickness
    /// of the walls lies outside it.
    /// </summary>
    public const float West = -8f;
    public const float East = 8f;
    public const float South = 0f;
    public const float North = 16f;
    public const float CeilingHeight = 8f;
    public const float CorniceHeight = 7f;
    /// <summary>
    /// LightShaft reaches this height with four courses of 2 above the ceiling, 8 + 4 × 2 = 16. The
    /// stones do not read this value, only the sky does, so a new height needs a new count of
    /// courses as well.
    /// </summary>
    public const float ShaftTop = 16f;
    /// <summary>
    /// Both the radius of the round shaft and half the side of the square opening in the ceiling.
    /// </summary>
    public const float ShaftInnerRadius = 1.2f;

    public const float DoorwayHalfWidth = 1f;
    public const float DoorwayHeight = 2.8f;
    /// <summary>
    /// The arch runs from 6.5 to 9.5, so its middle is the well's z of 8; the black panel at the
    /// end of the west passage is centred on the well and relies on that.
    /// </summary>
    public const float WestArchSouth = 6.5f;
    public const float WestArchNorth = 9.5f;
    public const float WestArchHeight = 3.5f;
    public const float BrickedArchWest = 3f;
    public const float BrickedArchEast = 6f;
    public const float BrickedArchHeight = 3.2f;
    public const float NorthWallThickness = 0.4f;
    /// <summary>
    /// Inner face of the lift shaft's back wall. With the north wall's outer face at 16.4, the
    /// shaft is 2.8 deep.
    /// </summary>
    public const float CabinNorth = 19.2f;

    /// <summary>How far down the lift shaft is seen to fall below the court.</summary>
    public const float ShaftBottom = -12f;

    /// <summary>
    /// The middle of the court, written out and not worked out from the walls. The ceiling opening
    /// and the light shaft follow its z but take x as 0, so moving the well east or west means
    /// changing them too.
    /// </summary>
    public static readonly Vector3 WellCentre = new(0f, 0f, 8f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        // Read before any stone is laid, so that it marks where this method's own objects begin
        // among the scene's roots; read later, it would leave the earlier pieces out.
        var firstRoot = stone.Scene.Roots.Count;
        Court(stone);
        Ceiling(stone);
        LightShaft(stone);
        SouthWallAndPassage(stone);
        WestWallAndPassage(stone);
        NorthWallAndLiftShaft(stone);
        // Runs past both ends of the court to fill the two east corners, since the south and north
        // walls stop at East. On the west side those two walls fill the corners instead.
        stone.Wall("East wall", new Vector3(East, 0f, South - 0.6f), new Vector3(East + 0.6f, CeilingHeight, North + NorthWallThickness), StonePalette.Sandstone);
        Cornice(stone);
        // The court's built stone never moves; the machines the puzzles move are built apart.
        stone.MarkStatic(firstRoot);
    }

    private static void Court(StoneBuilder stone)
    {
        stone.Slab("Court floor", new Vector3(West, -0.3f, South), new Vector3(East, 0f, North), StonePalette.Flagstone, 2f);
        // A ring of paler flags round the well, worn by the feet of those who drew water.
        for (var i = 0; i < 16; i++)
        {
            var angle = MathF.Tau * i / 16f;
            // Sixteen flags on a circle of radius 1.75 have about 0.687 of arc each, so flags 0.68
            // long almost meet. Raised by 0.01, half their thickness, they rest on the floor with
            // their tops 0.02 above it, not in the same plane.
            var at = WellCentre + new Vector3(MathF.Cos(angle) * 1.75f, 0.01f, MathF.Sin(angle) * 1.75f);
            var flag = stone.Block("Well pavement", at, new Vector3(0.68f, 0.02f, 0.5f), StonePalette.PaleSandstone);
            // Turns the long side along the ring: at angle 0 the flag lies east of the well and
            // turns 90 degrees, so its length runs north to south.
            flag.Transform.EulerAngles = new Vector3(0f, 90f - (angle * 180f / MathF.PI), 0f);
        }
    }

    // Four slabs round the square opening of the shaft; the shaft's ring of stones covers the corners.
    private static void Ceiling(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var hole = ShaftInnerRadius;
        const float top = CeilingHeight + 0.4f;
        stone.Slab("Ceiling, south", new Vector3(West, CeilingHeight, South - 0.6f), new Vector3(East, top, WellCentre.Z - hole), sand, 2f);
        stone.Slab("Ceiling, north", new Vector3(West, CeilingHeight, WellCentre.Z + hole), new Vector3(East, top, North + NorthWallThickness), sand, 2f);
        stone.Slab("Ceiling, west", new Vector3(West, CeilingHeight, WellCentre.Z - hole), new Vector3(-hole, top, WellCentre.Z + hole), sand, 2f);
        stone.Slab("Ceiling, east", new Vector3(hole, CeilingHeight, WellCentre.Z - hole), new Vector3(East, top, WellCentre.Z + hole), sand, 2f);
        for (var i = 1; i <= 3; i++)
        {
            var z = 4f * i;
            // Of the beams at z 4, 8 and 12, the middle one would cross the opening under the
            // shaft, so it is left out.
            if (MathF.Abs(z - WellCentre.Z) < 2f)
            {
                continue;
            }
            stone.Box("Ceiling beam", new Vector3(West, CeilingHeight - 0.35f, z - 0.2f), new Vector3(East, CeilingHeight, z + 0.2f), StonePalette.PaleSandstone);
        }
    }

    // The round shaft the daylight falls down, a ring of stones from the ceiling to the sky far above.
    private static void LightShaft(StoneBuilder stone)
    {
        const int stones = 16;
        const float thickness = 0.5f;
        // The middle of a stone's thickness, 1.45, which puts the inner faces at 1.2 and the outer
        // ones at 1.7. The corners of the square opening are 1.2 × √2 ≈ 1.697 from the middle, so
        // a thinner ring would leave them showing.
        var radius = ShaftInnerRadius + (thickness * 0.5f);
        // Measured round the outside, about 0.67, so that neighbours roughly meet there and
        // overlap towards the inside.
        var width = MathF.Tau * (ShaftInnerRadius + thickness) / stones;
        for (var course = 0; course < 4; course++)
        {
            var bottom = CeilingHeight + (course * 2f);
            for (var i = 0; i < stones; i++)
            {
                // Odd courses are turned by half a stone, 11.25 degrees, so the upright joints do
                // not line up from one course to the next.
                var angle = MathF.Tau * (i + (course % 2 * 0.5f)) / stones;
                var at = new Vector3(MathF.Cos(angle) * radius, bottom + 1f, WellCentre.Z + (MathF.Sin(angle) * radius));
                var block = stone.Block("Shaft stone", at, new Vector3(thickness, 1.98f, width), StonePalette.PaleSandstone);
                // Points the stone's x side, its thickness, away from the shaft's middle; the
                // minus sign is there because a positive yaw turns east towards south, while the
                // angle here grows towards north.
                block.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            }
        }
        // At 3.2 across, the disc covers the 2.4 wide shaft and its edge stays hidden within the
        // ring, which is 3.4 across.
        stone.Glow("Sky", PrimitiveShape.Cylinder, new Vector3(0f, ShaftTop, WellCentre.Z), new Vector3(3.2f, 0.05f, 3.2f), new Color(1f, 0.97f, 0.86f));
    }

    private static void SouthWallAndPassage(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        var d = DoorwayHalfWidth;
        stone.Wall("South wall, west", new Vector3(West - 0.6f, 0f, South - 0.6f), new Vector3(-d, CeilingHeight, South), sand);
        stone.Wall("South wall, east", new Vector3(d, 0f, South - 0.6f), new Vector3(East, CeilingHeight, South), sand);
        stone.Wall("South lintel", new Vector3(-d, DoorwayHeight, South - 0.6f), new Vector3(d, CeilingHeight, South), StonePalette.PaleSandstone, 1f);
        // The end of the passage from the stair hall; it runs on into the dark.
        stone.Slab("Stair passage floor", new Vector3(-d, -0.3f, -3.2f), new Vector3(d, 0f, South - 0.6f), StonePalette.Flagstone, 1f);
        stone.Wall("Stair passage west wall", new Vector3(-d - 0.5f, 0f, -3.2f), new Vector3(-d, DoorwayHeight, South - 0.6f), sand);
        stone.Wall("Stair passage east wall", new Vector3(d, 0f, -3.2f), new Vector3(d + 0.5f, DoorwayHeight, South - 0.6f), sand);
        stone.Box("Stair passage ceiling", new Vector3(-d - 0.5f, DoorwayHeight, -3.2f), new Vector3(d + 0.5f, DoorwayHeight + 0.3f, South - 0.6f), sand);
        // Stands just past the passage's end at z -3.2 and fills its whole width and height, so
        // the view ends in black and not in the open.
        stone.Glow("Darkness towards the stair", PrimitiveShape.Cube, new Vector3(0f, DoorwayHeight * 0.5f, -3.25f), new Vector3(2f * d, DoorwayHeight, 0.05f), Color.Black);
    }

    private static void WestWallAndPassage(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        // The outer face of the west wall, where the passage's own pieces begin.
        const float outer = West - 0.6f;
        stone.Wall("West wall, south", new Vector3(outer, 0f, South), new Vector3(West, CeilingHeight, WestArchSouth), sand);
        stone.Wall("West wall, north", new Vector3(outer, 0f, WestArchNorth), new Vector3(West, CeilingHeight, North), sand);
        stone.Wall("West arch lintel", new Vector3(outer, WestArchHeight, WestArchSouth), new Vector3(West, CeilingHeight, WestArchNorth), StonePalette.PaleSandstone, 1f);
        foreach (var z in new[] { WestArchSouth, WestArchNorth })
        {
            // Each jamb straddles an edge of the arch, reaching 0.2 into it, so the clear way is
            // 2.6 wide and not 3. It also stands 0.15 out into the court.
            stone.Box("West arch jamb", new Vector3(West - 0.05f, 0f, z - 0.2f), new Vector3(West + 0.15f, WestArchHeight + 0.3f, z + 0.2f), StonePalette.PaleSandstone);
        }
        const float end = -13f;
        stone.Slab("West passage floor", new Vector3(end, -0.3f, WestArchSouth), new Vector3(outer, 0f, WestArchNorth), StonePalette.Flagstone, 1.5f);
        stone.Wall("West passage south wall", new Vector3(end, 0f, WestArchSouth - 0.5f), new Vector3(outer, WestArchHeight, WestArchSouth), sand);
        stone.Wall("West passage north wall", new Vector3(end, 0f, WestArchNorth), new Vector3(outer, WestArchHeight, WestArchNorth + 0.5f), sand);
        stone.Box("West passage ceiling", new Vector3(end, WestArchHeight, WestArchSouth - 0.5f), new Vector3(outer, WestArchHeight + 0.3f, WestArchNorth + 0.5f), sand);
        stone.Glow("Darkness to the west", PrimitiveShape.Cube, new Vector3(end - 0.05f, WestArchHeight * 0.5f, WellCentre.Z), new Vector3(0.05f, WestArchHeight, WestArchNorth - WestArchSouth), Color.Black);
    }

    private static void NorthWallAndLiftShaft(StoneBuilder stone)
    {
        var sand = StonePalette.Sandstone;
        const float back = North + NorthWallThickness;
        stone.Wall("North wall, west", new Vector3(West - 0.6f, 0f, North), new Vector3(BrickedArchWest, CeilingHeight, back), sand);
        stone.Wall("North wall, east", new Vector3(BrickedArchEast, 0f, North), new Vector3(East, CeilingHeight, back), sand);
        // Only the opening is framed here; the bricks that fill it are built apart, because they
        // have to move when the wall bursts.
        stone.Wall("Bricked arch lintel", new Vector3(BrickedArchWest, BrickedArchHeight, North), new Vector3(BrickedArchEast, CeilingHeight, back), StonePalette.PaleSandstone, 1f);

        // The threshold under the arch, and the shaft the cabin rides in: it rises past the ceiling towards
        // the galleries and falls away below the court towards the cistern; the cabin's floor closes it here.
        stone.Slab("Arch threshold", new Vector3(BrickedArchWest, -0.3f, North), new Vector3(BrickedArchEast, 0f, back), StonePalette.PaleSandstone, 1f);
        // The side walls run on to the back wall's outer face, so they close the corners and the
        // back wall need only span the arch's width.
        stone.Wall("Lift shaft west wall", new Vector3(BrickedArchWest - 0.4f, 0f, back), new Vector3(BrickedArchWest, CeilingHeight, CabinNorth + 0.4f), sand);
        stone.Wall("Lift shaft east wall", new Vector3(BrickedArchEast, 0f, back), new Vector3(BrickedArchEast + 0.4f, CeilingHeight, CabinNorth + 0.4f), sand);
        stone.Wall("Lift shaft back wall", new Vector3(BrickedArchWest, 0f, CabinNorth), new Vector3(BrickedArchEast, CeilingHeight, CabinNorth + 0.4f), sand);
        var rock = StonePalette.Basalt;
        // The four rock sides stop at -0.3, level with the underside of the threshold, and go down
        // to ShaftBottom.
        stone.Box("Lift shaft below, west", new Vector3(BrickedArchWest - 0.4f, ShaftBottom, back), new Vector3(BrickedArchWest, -0.3f, CabinNorth + 0.4f), rock);
        stone.Box("Lift shaft below, east", new Vector3(BrickedArchEast, ShaftBottom, back), new Vector3(BrickedArchEast + 0.4f, -0.3f, CabinNorth + 0.4f), rock);
        stone.Box("Lift shaft below, north", new Vector3(BrickedArchWest, ShaftBottom, CabinNorth), new Vector3(BrickedArchEast, -0.3f, CabinNorth + 0.4f), rock);
        // Lies straight under the threshold: its 0.4 matches NorthWallThickness, which brings its
        // south face to North.
        stone.Box("Lift shaft below, south", new Vector3(BrickedArchWest, ShaftBottom, back - 0.4f), new Vector3(BrickedArchEast, -0.3f, back), rock);
        // A black floor over the shaft's full 3 by 2.8, so that looking down ends in darkness.
        stone.Glow("Darkness down the shaft", PrimitiveShape.Cube, new Vector3((BrickedArchWest + BrickedArchEast) * 0.5f, ShaftBottom, (back + CabinNorth) * 0.5f), new Vector3(BrickedArchEast - BrickedArchWest, 0.05f, CabinNorth - back), Color.Black);
    }

    // A projecting course below the ceiling, the one ornament the court's builders allowed themselves.
    private static void Cornice(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        const float y0 = CorniceHeight - 0.15f;
        const float y1 = CorniceHeight + 0.15f;
        // All four strips run the full length of their wall and overlap in the corners, so no
        // corner pieces are needed. At 6.85 to 7.15 they pass above every opening and below the
        // ceiling beams, which start at 7.65.
        stone.Box("Cornice, south", new Vector3(West, y0, South), new Vector3(East, y1, South + 0.2f), pale);
        stone.Box("Cornice, north", new Vector3(West, y0, North - 0.2f), new Vector3(East, y1, North), pale);
        stone.Box("Cornice, west", new Vector3(West, y0, South), new Vector3(West + 0.2f, y1, North), pale);
        stone.Box("Cornice, east", new Vector3(East - 0.2f, y0, South), new Vector3(East, y1, North), pale);
    }
}
