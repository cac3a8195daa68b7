/*
 * Builds the temple's movable and touchable objects from blocks, cylinders and colliders, and
 * returns them together for the puzzle controllers to drive. Build calls one helper for each
 * machine and gathers the results into a Room4TempleParts. Most moving parts are an empty parent
 * placed at the pivot or foot, with the visible shapes as children, so moving the parent carries
 * the whole machine. Positions lean on Room4TempleArchitecture's constants, and several literal
 * numbers repeat that class's measurements, so the two must change together. Array order matters:
 * a lever's, disc's or cable piece's index is also the number in its name.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The temple's machines as the player first finds them: the four-lever chest in the west chapel with the
/// bronze disc inside, the disc gate across the nave with two discs on its axle and room for a third, the
/// plinth the sun pyramid will rise onto, the blue pyramid on its altar, the twelve copper pieces of the
/// cable wall and the cable gate, and the lever with the stair drawn back into its floor slot. Only shapes
/// and colliders are built here.
/// </summary>
public static class Room4TempleMachines
{
    /// <summary>
    /// The prefixes are followed by a number counted from 0, so the chest's levers run from "Chest
    /// lever 0" to "Chest lever 3".
    /// </summary>
    public const string ChestLeverPrefix = "Chest lever ";
    public const string ChestLidName = "Chest lid";
    public const string ChestBodyName = "Four-lever chest";
    public const string BronzeDiscName = "Bronze disc";
    public const string DiscGateName = "Disc gate";
    public const string DiscPrefix = "Disc ";
    public const string AxleName = "DiscAxle";
    public const string SunPyramidName = "Sun pyramid";
    public const string BluePyramidName = "Blue pyramid";
    public const string AltarName = "Pyramid altar";
    public const string CablePiecePrefix = "Cable piece ";
    public const string CableWallName = "Cable wall";
    public const string CableGateName = "Cable gate";
    public const string StairLeverName = "Stair lever";
    public const string StairsName = "Lever stair";
    public const string StairBlockerName = "Stair blocker";
    public const string FloorSlotName = "Floor slot";

    /// <summary>
    /// Measured from the gate's foot, which stands at floor height. The sun ring, the three discs
    /// and the axle all take it, which keeps them on one centre.
    /// </summary>
    public const float DiscCentreY = 1.7f;
    /// <summary>
    /// A tenth of a unit in front of the hall's north wall at 61.6, which leaves depth behind the
    /// pieces for the fixed copper and the wall's tap box.
    /// </summary>
    public const float CableWallZ = 61.5f;

    /// <summary>The pieces on the circuit and the straight ones among all twelve.</summary>
    public static readonly int[] Circuit = [0, 1, 2, 4, 6, 8, 11];

    /// <summary>
    /// Ids are indexes into CableLayout, so reordering that table means renumbering Circuit and
    /// this list. A straight piece has opposite exits: 1 and 8 run East to West, 4 and 10 North to
    /// South. The controllers copy membership into each piece's script.
    /// </summary>
    public static readonly int[] Straight = [1, 4, 8, 10];

    /// <summary>Where each piece sits on the wall (column, row from the top) and the edges its copper reaches at its connecting turn.</summary>
    public static readonly (int Column, int Row, Exits Exits)[] CableLayout =
    [
        (0, 0, Exits.East | Exits.South), (2, 0, Exits.East | Exits.West), (4, 0, Exits.West | Exits.South), (1, 1, Exits.North | Exits.East),
        (0, 1, Exits.North | Exits.South), (2, 1, Exits.South | Exits.West), (0, 2, Exits.North | Exits.East), (3, 1, Exits.East | Exits.South),
        (2, 2, Exits.East | Exits.West), (5, 0, Exits.West | Exits.South), (5, 2, Exits.North | Exits.South), (4, 2, Exits.North | Exits.West),
    ];

    /// <summary>Copper laid in the wall itself between the pieces, where the ring runs without a piece.</summary>
    private static readonly (int Column, int Row, Exits Exits)[] FixedCopper =
    [
        (1, 0, Exits.East | Exits.West), (3, 0, Exits.East | Exits.West), (1, 2, Exits.East | Exits.West), (3, 2, Exits.East | Exits.West), (4, 1, Exits.North | Exits.South),
    ];

    public static readonly Vector3 StairsOut = new(0f, 0f, 0f);

    /// <summary>
    /// Each edge has its own bit, so exits combine with a bitwise or: East | South is 6. North
    /// points up the wall and East towards higher x, which is also the way columns count.
    /// </summary>
    [Flags]
    public enum Exits
    {
        None = 0,
        North = 1,
        East = 2,
        South = 4,
        West = 8,
    }

    private static readonly Color Copper = new(0.78f, 0.45f, 0.25f);

    /// <summary>
    /// The helpers use nothing from one another, only the stone builder and shared constants, so
    /// their order affects just the order in which objects are created.
    /// </summary>
    public static Room4TempleParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var chest = Chest(stone);
        var discs = DiscGate(stone);
        var (pyramid, altar) = BluePyramid(stone);
        var (pieces, wall, gate) = CableWall(stone);
        var stair = LeverStair(stone);
        return new Room4TempleParts
        {
            ChestLevers = chest.Levers,
            ChestLid = chest.Lid,
            ChestBody = chest.Body,
            BronzeDisc = chest.Disc,
            DiscGate = discs.Gate,
            Discs = discs.Discs,
            Axle = discs.Axle,
            SunPyramid = discs.Pyramid,
            BluePyramid = pyramid,
            Altar = altar,
            CablePieces = pieces,
            CableWall = wall,
            CableGate = gate,
            StairLever = stair.Lever,
            Stairs = stair.Stairs,
            StairBlocker = stair.Blocker,
            FloorSlot = stair.Slot,
        };
    }

    /// <summary>Where piece or copper at (<paramref name="column"/>, <paramref name="row"/>) sits on the cable wall.</summary>
    public static Vector3 CablePlace(int column, int row) => new(5.95f + (column * 0.5f), 2.25f - (row * 0.5f), CableWallZ);

    /// <summary>
    /// Returns the parts the lever puzzle moves or reveals; the base, grooves and notches stay
    /// fixed.
    /// </summary>
    private static (SceneObject[] Levers, SceneObject Lid, SceneObject Body, SceneObject Disc) Chest(StoneBuilder stone)
    {
        var scene = stone.Scene;
        stone.Box("Chest base", new Vector3(-7.95f, 0f, 46.2f), new Vector3(-7.05f, 0.8f, 47.8f), StonePalette.Basalt);
        // The body's box reaches x -7.025, while the lever colliders reach -6.90, so a ray from
        // the nave meets a lever before the body, even when the lever is lowered to its last
        // notch.
        var body = TapBoxes.Box(scene, ChestBodyName, new Vector3(-7.5f, 0.25f, 47f), new Vector3(0.95f, 0.5f, 1.65f));
        var levers = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var z = 46.5f + (i * 0.33f);
            stone.Box("Lever groove", new Vector3(-7.06f, 0.3f, z - 0.025f), new Vector3(-7.02f, 0.78f, z + 0.025f), StonePalette.Mortar);
            for (var notch = 1; notch <= 3; notch++)
            {
                // Notch n is centred at 0.74 - 0.12n, giving 0.62, 0.50 and 0.38. The lever's own
                // starting height is the 0.74, so each stop lies a whole number of LeverStop steps
                // below it.
                stone.Box("Groove notch", new Vector3(-7.05f, 0.73f - (notch * 0.12f), z - 0.06f), new Vector3(-7.03f, 0.75f - (notch * 0.12f), z + 0.06f), StonePalette.PaleSandstone);
            }
            var lever = scene.CreateObject(ChestLeverPrefix + i, new Vector3(-6.98f, 0.74f, z));
            lever.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.16f, 0.12f, 0.16f));
            stone.Block("Lever handle", Vector3.Zero, new Vector3(0.12f, 0.06f, 0.1f), StonePalette.Bronze, lever);
            levers[i] = lever;
        }
        // The lid's hinge runs along the chest's back edge; its own right axis lies along the hinge.
        var lid = scene.CreateObject(ChestLidName, new Vector3(-7.95f, 0.8f, 47f));
        // With this turn, local -z points out over the chest. The slab's offset of -0.45 therefore
        // becomes x -7.5, the middle of the base, and turning the lid about its right axis swings
        // it on the hinge.
        lid.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        stone.Block("Lid slab", new Vector3(0f, 0.04f, -0.45f), new Vector3(1.62f, 0.08f, 0.92f), StonePalette.DarkBronze, lid);
        stone.Block("Lid sun", new Vector3(0f, 0.09f, -0.45f), new Vector3(0.3f, 0.02f, 0.3f), Room4TempleArchitecture.Gilt, lid);
        // At 0.84 the disc lies within the thickness of the closed lid, which spans 0.80 to 0.88,
        // so it is out of sight until the lid turns away.
        var disc = scene.CreateObject(BronzeDiscName, new Vector3(-7.5f, 0.84f, 47f));
        disc.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        stone.Cylinder("Disc bronze", Vector3.Zero, new Vector3(0.34f, 0.03f, 0.34f), StonePalette.Bronze, disc);
        return (levers, lid, body, disc);
    }

    private static (SceneObject Gate, SceneObject[] Discs, SceneObject Axle, SceneObject Pyramid) DiscGate(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float z = Room4TempleArchitecture.DiscGateZ;
        // The gate's origin is at its foot, on the floor. The stone is 7 wide, filling the space
        // between the aisle lines, and 8 high, meeting the underside of the lintel. Its back face
        // is at z 52.3, where the lintel begins, so it can rise in front of the lintel.
        var gate = scene.CreateObject(DiscGateName, new Vector3(0f, 0f, z + 0.15f));
        stone.Block("Gate stone", new Vector3(0f, 4f, 0f), new Vector3(7f, 8f, 0.3f), Room4TempleArchitecture.TempleStone, gate);
        stone.Block("Gate sun ring", new Vector3(0f, DiscCentreY, -0.16f), new Vector3(2.2f, 2.2f, 0.02f), StonePalette.DarkBronze, gate);
        float[] radii = [0.95f, 0.66f, 0.38f];
        var discs = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var disc = scene.CreateObject(DiscPrefix + i, gate);
            // Each disc is smaller than the last and 0.05 nearer the nave, so the larger ones show
            // as rings around it. All three are created here, and nothing in this method hides the
            // third.
            disc.Transform.LocalPosition = new Vector3(0f, DiscCentreY, -0.2f - (i * 0.05f));
            var r = radii[i];
            disc.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f * r * 0.9f, 2f * r * 0.9f, 0.04f));
            // The tilt that turns the flat face to the nave is on the child, so the disc's own
            // rotation starts at zero, with its gilt mark straight up, and can be turned about z
            // alone.
            stone.Cylinder("Disc face", Vector3.Zero, new Vector3(2f * r, 0.04f, 2f * r), i == 1 ? StonePalette.DarkBronze : StonePalette.Bronze, disc).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            stone.Block("Disc mark", new Vector3(0f, r - 0.1f, -0.03f), new Vector3(0.07f, 0.16f, 0.02f), Room4TempleArchitecture.Gilt, disc);
            discs[i] = disc;
        }
        // The bare end of the axle, just behind where the third disc goes.
        var axle = scene.CreateObject(AxleName, gate);
        // This depth falls between the second disc at -0.25 and the third at -0.30, so the third
        // covers the axle end when shown.
        axle.Transform.LocalPosition = new Vector3(0f, DiscCentreY, -0.27f);
        axle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.34f, 0.34f, 0.03f));
        stone.Cylinder("Axle end", Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f), StonePalette.DarkBronze, axle).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The sun pyramid rises onto a plinth beside the axle, clear of the way through the gate.
        stone.Box("Pyramid plinth", new Vector3(-1.3f, 0f, z - 0.95f), new Vector3(-0.6f, 0.75f, z - 0.45f), StonePalette.PaleSandstone);
        // The foot height equals the plinth's top, so the pyramid is built where it finally
        // stands.
        var pyramid = StepPyramid(stone, SunPyramidName, new Vector3(-0.95f, 0.75f, z - 0.7f), 0.36f, Room4TempleArchitecture.Gilt);
        return (gate, discs, axle, pyramid);
    }

    /// <summary>
    /// The tap box is 0.9 high and the pyramid's foot is at 0.9, the top of the altar stone in
    /// Room4TempleArchitecture; the three heights must agree.
    /// </summary>
    private static (SceneObject Pyramid, SceneObject Altar) BluePyramid(StoneBuilder stone)
    {
        var altar = TapBoxes.Box(stone.Scene, AltarName, new Vector3(0f, 0.45f, 60f), new Vector3(1.3f, 0.9f, 0.9f));
        var pyramid = StepPyramid(stone, BluePyramidName, new Vector3(0f, 0.9f, 60f), 0.4f, new Color(0.2f, 0.4f, 0.95f));
        return (pyramid, altar);
    }

    /// <summary>A pyramid of four stepped courses on <paramref name="foot"/>, with a collider round it.</summary>
    private static SceneObject StepPyramid(StoneBuilder stone, string name, Vector3 foot, float width, Color color)
    {
        // The origin is raised by 0.45 of the width so that it lies near the pyramid's middle,
        // while callers give only the surface it rests on.
        var pyramid = stone.Scene.CreateObject(name, foot + new Vector3(0f, width * 0.45f, 0f));
        pyramid.AddComponent<BoxCollider>(b => b.Size = new Vector3(width * 1.1f, width, width * 1.1f));
        for (var i = 0; i < 4; i++)
        {
            var w = width * (1f - (i * 0.24f));
            // Courses are 0.22 of the width high and the lowest one's underside is exactly at the
            // foot. For width 0.4 they are 0.4, 0.304, 0.208 and 0.112 wide, and the stack is
            // 0.352 high.
            stone.Block("Pyramid course", new Vector3(0f, (-width * 0.45f) + (width * 0.11f) + (i * width * 0.22f), 0f), new Vector3(w, width * 0.22f, w), color, pyramid);
        }
        return pyramid;
    }

    private static (SceneObject[] Pieces, SceneObject Wall, SceneObject Gate) CableWall(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var wall = TapBoxes.Box(scene, CableWallName, new Vector3(7.2f, 1.75f, CableWallZ + 0.07f), new Vector3(3.4f, 1.7f, 0.04f));
        // Fixed copper closes the ring between pieces: piece 0, (1,0), piece 1, (3,0), piece 2,
        // (4,1), piece 11, (3,2), piece 8, (1,2), piece 6, piece 4 and back to 0. It is set 0.03
        // deeper than the pieces' copper.
        foreach (var (column, row, exits) in FixedCopper)
        {
            var holder = scene.CreateObject("Wall copper", CablePlace(column, row) + new Vector3(0f, 0f, 0.03f));
            CopperBars(stone, holder, exits);
        }
        var pieces = new SceneObject[CableLayout.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (column, row, exits) = CableLayout[i];
            // A piece is built at its connecting turn, and nothing here turns it away. Stone and
            // copper are its children, so turning the piece turns its exits too.
            var piece = scene.CreateObject(CablePiecePrefix + i, CablePlace(column, row));
            piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.46f, 0.46f, 0.06f));
            stone.Block("Piece stone", Vector3.Zero, new Vector3(0.44f, 0.44f, 0.05f), StonePalette.Sandstone, piece);
            CopperBars(stone, piece, exits);
            pieces[i] = piece;
        }
        // The stone is 3.2 across and 3 high, which fills the hall from wall to wall and up to the
        // gate's lintel.
        var gate = scene.CreateObject(CableGateName, new Vector3(Room4TempleArchitecture.CableGateX, 0f, 60f));
        stone.Block("Cable gate stone", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, 3.2f), StonePalette.DarkBronze, gate);
        stone.Block("Cable gate copper", new Vector3(-0.16f, 1.5f, 0f), new Vector3(0.02f, 2.6f, 0.1f), Copper, gate);
        return (pieces, wall, gate);
    }

    /// <summary>Copper from the middle of a tile to each edge it reaches, as bars in front of the stone.</summary>
    private static void CopperBars(StoneBuilder stone, SceneObject tile, Exits exits)
    {
        const float half = 0.22f;
        // The hub covers the joint where bars meet. Room4TempleControllers finds these blocks by
        // names that begin with "Copper", so keep that prefix.
        stone.Block("Copper hub", new Vector3(0f, 0f, -0.035f), new Vector3(0.1f, 0.1f, 0.02f), Copper, tile);
        if (exits.HasFlag(Exits.North))
        {
            // A bar is centred half its length from the middle, so it runs from the hub to 0.22,
            // the edge of the piece's stone. The depth of -0.035 lays it on the stone's front
            // face.
            stone.Block("Copper bar", new Vector3(0f, half * 0.5f, -0.035f), new Vector3(0.07f, half, 0.02f), Copper, tile);
        }
        if (exits.HasFlag(Exits.South))
        {
            stone.Block("Copper bar", new Vector3(0f, -half * 0.5f, -0.035f), new Vector3(0.07f, half, 0.02f), Copper, tile);
        }
        if (exits.HasFlag(Exits.East))
        {
            stone.Block("Copper bar", new Vector3(half * 0.5f, 0f, -0.035f), new Vector3(half, 0.07f, 0.02f), Copper, tile);
        }
        if (exits.HasFlag(Exits.West))
        {
            stone.Block("Copper bar", new Vector3(-half * 0.5f, 0f, -0.035f), new Vector3(half, 0.07f, 0.02f), Copper, tile);
        }
    }

    // The stair is built drawn back into its slot, three quarters of a metre short of the sanctum's floor.
    private static (SceneObject Lever, SceneObject Stairs, SceneObject Blocker, SceneObject Slot) LeverStair(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The origin is at the shaft's foot, on top of the 0.3 high footing, so tilting the lever
        // swings the knob about its base.
        var lever = scene.CreateObject(StairLeverName, new Vector3(12.3f, 0.3f, 61.05f));
        lever.AddComponent<BoxCollider>(b =>
        {
            b.Center = new Vector3(0f, 0.55f, 0f);
            b.Size = new Vector3(0.3f, 1.2f, 0.3f);
        });
        stone.Block("Lever shaft", new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 1.1f, 0.08f), StonePalette.Bronze, lever);
        stone.Sphere("Lever knob", new Vector3(0f, 1.12f, 0f), new Vector3(0.14f, 0.14f, 0.14f), StonePalette.DarkBronze, lever);
        stone.Box("Lever footing", new Vector3(12.1f, 0f, 60.85f), new Vector3(12.5f, 0.3f, 61.25f), StonePalette.Basalt);
        // The first tread spans x 12.5 to 13.25, under the end of the hall floor. Its top at -0.5
        // clears the slab's underside at -0.3, so the stair can slide out without cutting through
        // the floor.
        var stairs = scene.CreateObject(StairsName, new Vector3(Room4TempleArchitecture.StairTopX - 0.75f, 0f, 60f));
        for (var i = 1; i <= 8; i++)
        {
            var x0 = 0.75f * (i - 1);
            var top = -0.5f * i;
            // The treads fall by 0.5 and share an underside at -4.3, so each block is as tall as
            // the space above it. Step 1 has its top at -0.5 and is 3.8 high; step 8 has its top
            // at -4 and is 0.3 high.
            stone.Block("Stair step", new Vector3(x0 + 0.375f, (top - 4.3f) * 0.5f, 0f), new Vector3(0.74f, top + 4.3f, 2.9f), StonePalette.PaleSandstone, stairs);
        }
        // Only a collider, with no visible shape, hanging above the middle steps; the stair's
        // controller receives it as blockerStairs.
        var blocker = scene.CreateObject(StairBlockerName, new Vector3(15.85f, -1.8f, 60f));
        blocker.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0.6f, 1.2f));
        // Covers the same floor area as the black "Stair slot" strip in Room4TempleArchitecture,
        // so the two must be moved together.
        var slot = TapBoxes.Box(scene, FloorSlotName, new Vector3(Room4TempleArchitecture.StairTopX - 0.35f, 0.05f, 60f), new Vector3(0.5f, 0.1f, 2.8f));
        return (lever, stairs, blocker, slot);
    }
}
