using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Flooded Cistern's machines by the causeway, built as the player first finds them: the lift cabin in
/// the north wall with its panel, the six-sided tile drum at the east end of the crossing with the niche
/// behind it (the lapis scarab behind a bronze grating), and the scarab gate across the causeway. Only
/// shapes and colliders are built here; what the scripts work on comes back as <see cref="Room5Machinery"/>.
/// </summary>
public static class Room5Machines
{
    public const string CabinName = "Lift cabin";
    public const string CabinLampName = "Lift cabin lamp";
    public const string LiftButtonPrefix = "Lift button ";
    public const int LiftButtonCount = 3;
    public const string DrumName = "Tile drum";
    public const string TilePrefix = "Drum tile ";
    public const string DrumPlinthName = "Drum plinth";
    public const string DrumCapName = "Drum cap";
    public const string NicheGratingName = "Niche grating";
    public const string ScarabName = "Lapis scarab";
    public const string GateName = "Scarab gate";
    public const string HollowSlotName = "ScarabHollow";
    public const string ScarabInHollowName = "Scarab in the hollow";

    public const int DrumFaces = 6;
    public const int TilesPerFace = 3;
    public const float DrumRadius = 1f;
    public const float DrumBottom = 0.9f;
    public const float DrumTop = 2.1f;

    public static readonly Vector3 DrumFoot = new(8f, 0f, -12f);
    public static readonly Vector3 ScarabPosition = new(9.68f, 1.8f, -14.2f);
    public static readonly Vector3 LiftPanel = new(1.12f, 1.35f, -1.12f);
    public const float GateZ = -22f;

    /// <summary>The heights of a face's three tiles, the top one first.</summary>
    public static readonly float[] TileRows = [1.88f, 1.5f, 1.12f];

    private static readonly Color Lapis = new(0.12f, 0.22f, 0.62f);
    private static readonly Color Gold = new(0.86f, 0.7f, 0.32f);
    private static readonly Color TileStone = new(0.72f, 0.66f, 0.55f);
    private static readonly Color DrumStone = new(0.5f, 0.47f, 0.42f);

    /// <summary>The tile ids on face <paramref name="face"/>, top to bottom: faces 4 and 5 hold 15–17 and 12–14.</summary>
    public static int TileId(int face, int row) => face switch
    {
        4 => 15 + row,
        5 => 12 + row,
        _ => (face * TilesPerFace) + row,
    };

    public static Room5Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (cabin, buttons) = Lift(stone);
        var (drum, tiles, remarks) = TileDrum(stone);
        var (grating, scarab) = Niche(stone);
        var (gate, hollow, scarabIn) = ScarabGate(stone);
        return new Room5Machinery
        {
            Cabin = cabin,
            LiftButtons = buttons,
            Drum = drum,
            Tiles = tiles,
            DrumRemarks = remarks,
            NicheGrating = grating,
            Scarab = scarab,
            Gate = gate,
            Hollow = hollow,
            ScarabInHollow = scarabIn,
        };
    }

    // The cabin rides with everything in it: its lamp, its panel and the player's view.
    private static (SceneObject Cabin, SceneObject[] Buttons) Lift(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var cabin = scene.CreateObject(CabinName, Vector3.Zero);
        var bronze = StonePalette.Bronze;
        var wood = StonePalette.Wood;
        stone.Box("Cabin floor", new Vector3(-1.35f, 0f, -1.35f), new Vector3(1.35f, 0.06f, 1.5f), StonePalette.DarkBronze, cabin);
        stone.Box("Cabin roof", new Vector3(-1.35f, 3.1f, -1.35f), new Vector3(1.35f, 3.18f, 1.5f), StonePalette.DarkBronze, cabin);
        stone.Box("Cabin west wall", new Vector3(-1.35f, 0.06f, -1.15f), new Vector3(-1.28f, 3.1f, 1.5f), wood, cabin);
        stone.Box("Cabin east wall", new Vector3(1.28f, 0.06f, -1.15f), new Vector3(1.35f, 3.1f, 1.5f), wood, cabin);
        stone.Box("Cabin back wall", new Vector3(-1.35f, 0.06f, 1.43f), new Vector3(1.35f, 3.1f, 1.5f), wood, cabin);
        foreach (var x in new[] { -1.12f, 1.12f })
        {
            stone.Box("Cabin front post", new Vector3(x - 0.17f, 0.06f, -1.35f), new Vector3(x + 0.17f, 3.1f, -1.15f), bronze, cabin);
            stone.Box("Lift chain", new Vector3(x - 0.015f, 3.18f, 0f), new Vector3(x + 0.015f, 6f, 0.03f), new Color(0.3f, 0.3f, 0.32f), cabin);
        }
        stone.Box("Cabin bench", new Vector3(-1.28f, 0f, 0.8f), new Vector3(-0.5f, 0.5f, 1.43f), StonePalette.PaleSandstone, cabin);
        stone.Block("Panel plate", LiftPanel + new Vector3(0f, 0f, -0.005f), new Vector3(0.26f, 0.56f, 0.02f), StonePalette.DarkBronze, cabin);
        var buttons = new SceneObject[LiftButtonCount];
        for (var n = 1; n <= LiftButtonCount; n++)
        {
            var button = scene.CreateObject(LiftButtonPrefix + n, LiftPanel + new Vector3(0f, -0.3f + (n * 0.15f), 0.012f), cabin);
            button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.11f, 0.11f, 0.05f));
            var face = stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.08f, 0.03f, 0.08f), StonePalette.PaleSandstone, button);
            face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            // Dots on each button: one, two, three, as the lift's stops go down to up.
            for (var dot = 0; dot < n; dot++)
            {
                stone.Block("Button dot", new Vector3((dot - ((n - 1) * 0.5f)) * 0.018f, 0f, 0.017f), new Vector3(0.01f, 0.01f, 0.005f), StonePalette.DarkBronze, button);
            }
            buttons[n - 1] = button;
        }
        var lamp = scene.CreateObject(CabinLampName, new Vector3(0f, 2.75f, -0.9f), cabin);
        lamp.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.82f, 0.58f);
            l.Range = 9.5f;
            l.Intensity = 1.35f;
        });
        stone.Glow("Cabin lantern", PrimitiveShape.Sphere, new Vector3(0f, 2.95f, -0.9f), new Vector3(0.16f), new Color(1f, 0.85f, 0.55f), cabin);
        return (cabin, buttons);
    }

    private static (SceneObject Drum, SceneObject[] Tiles, SceneObject[] Remarks) TileDrum(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var foot = DrumFoot;
        stone.MarkStatic(stone.Cylinder("Drum plinth stone", foot + new Vector3(0f, DrumBottom * 0.5f, 0f), new Vector3(2.3f, DrumBottom, 2.3f), StonePalette.PaleSandstone));
        var plinth = TapBoxes.Box(scene, DrumPlinthName, foot + new Vector3(0f, DrumBottom * 0.5f, 0f), new Vector3(2.2f, DrumBottom, 2.2f));
        var drum = scene.CreateObject(DrumName, foot);
        stone.Cylinder("Drum core", new Vector3(0f, (DrumBottom + DrumTop) * 0.5f, 0f), new Vector3(1.3f, DrumTop - DrumBottom, 1.3f), new Color(0.08f, 0.07f, 0.06f), drum);
        stone.Cylinder("Drum cap stone", new Vector3(0f, DrumTop + 0.05f, 0f), new Vector3(2.12f, 0.1f, 2.12f), DrumStone, drum);
        var cap = TapBoxes.Box(scene, DrumCapName, foot + new Vector3(0f, DrumTop + 0.05f, 0f), new Vector3(1.9f, 0.1f, 1.9f), drum);
        var apothem = DrumRadius * MathF.Sqrt(3f) * 0.5f;
        var tiles = new SceneObject[DrumFaces * TilesPerFace];
        for (var face = 0; face < DrumFaces; face++)
        {
            // A turn of the drum by 60° about world up carries face f + 1 to where face f was, facing west.
            var bearing = 270f - (60f * face);
            var radians = bearing * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
            FaceFrame(stone, drum, face, bearing, outward * apothem);
            for (var row = 0; row < TilesPerFace; row++)
            {
                var id = TileId(face, row);
                var tile = scene.CreateObject(TilePrefix + id, drum);
                tile.Transform.LocalPosition = (outward * apothem) + new Vector3(0f, TileRows[row], 0f);
                // Its carved side (local −z) faces out; a flip shows the plain back.
                tile.Transform.LocalEulerAngles = new Vector3(0f, bearing + 180f, 0f);
                tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.44f, 0.3f, 0.07f));
                stone.Block("Tile slab", Vector3.Zero, new Vector3(0.42f, 0.29f, 0.05f), TileStone, tile);
                var sun = stone.Cylinder("Tile sun", new Vector3(0f, 0f, -0.03f), new Vector3(0.13f, 0.02f, 0.13f), StonePalette.Bronze, tile);
                sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                stone.Block("Tile groove", new Vector3(0f, 0f, -0.026f), new Vector3(0.36f, 0.23f, 0.004f), new Color(0.55f, 0.5f, 0.42f), tile);
                tiles[id] = tile;
            }
        }
        return (drum, tiles, [plinth, cap]);
    }

    // The stone frame of one face: stiles at its two edges, a rail above, between and below its three tiles,
    // and on the top rail as many studs as the face's number, as the inscription counts them.
    private static void FaceFrame(StoneBuilder stone, SceneObject drum, int face, float bearing, Vector3 centre)
    {
        var turn = new Vector3(0f, bearing, 0f);
        var radians = bearing * MathF.PI / 180f;
        var along = new Vector3(MathF.Cos(radians), 0f, -MathF.Sin(radians));
        foreach (var side in new[] { -1f, 1f })
        {
            var stile = stone.Block("Face stile", centre + (along * side * 0.375f) + new Vector3(0f, (DrumBottom + DrumTop) * 0.5f, 0f), new Vector3(0.25f, DrumTop - DrumBottom, 0.1f), DrumStone, drum);
            stile.Transform.LocalEulerAngles = turn;
        }
        float[] rails = [DrumBottom + 0.04f, 1.31f, 1.69f, DrumTop - 0.04f];
        foreach (var y in rails)
        {
            var rail = stone.Block("Face rail", centre + new Vector3(0f, y, 0f), new Vector3(0.5f, 0.08f, 0.1f), DrumStone, drum);
            rail.Transform.LocalEulerAngles = turn;
        }
        var outward = Vector3.Normalize(centre);
        for (var stud = 0; stud <= face; stud++)
        {
            var offset = (stud - (face * 0.5f)) * 0.07f;
            stone.Sphere("Face stud", centre + (outward * 0.05f) + (along * offset) + new Vector3(0f, DrumTop - 0.04f, 0f), new Vector3(0.045f), StonePalette.Bronze, drum);
        }
    }

    // The niche in the east wall behind the drum and to its right, where the lapis scarab waits behind bronze
    // bars; from before the drum it shows past the drum's edge.
    private static (SceneObject Grating, SceneObject Scarab) Niche(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var c = ScarabPosition;
        var pale = StonePalette.PaleSandstone;
        const float front = 9.35f;
        const float east = Room5Architecture.East;
        var sill = c.Y - 0.06f;
        var head = sill + 0.62f;
        var firstRoot = scene.Roots.Count;
        stone.Box("Niche corbel", new Vector3(front + 0.1f, sill - 0.5f, c.Z - 0.45f), new Vector3(east, sill - 0.18f, c.Z + 0.45f), pale);
        stone.Box("Niche sill", new Vector3(front, sill - 0.18f, c.Z - 0.55f), new Vector3(east, sill, c.Z + 0.55f), pale);
        stone.Box("Niche head", new Vector3(front, head, c.Z - 0.55f), new Vector3(east, head + 0.22f, c.Z + 0.55f), pale);
        stone.Box("Niche side", new Vector3(front, sill, c.Z - 0.55f), new Vector3(east, head, c.Z - 0.4f), pale);
        stone.Box("Niche side", new Vector3(front, sill, c.Z + 0.4f), new Vector3(east, head, c.Z + 0.55f), pale);
        stone.Box("Niche back", new Vector3(east - 0.08f, sill, c.Z - 0.4f), new Vector3(east, head, c.Z + 0.4f), new Color(0.2f, 0.18f, 0.16f));
        stone.MarkStatic(firstRoot);

        var scarab = scene.CreateObject(ScarabName, c);
        scarab.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        ScarabShape(stone, scarab);

        var grating = scene.CreateObject(NicheGratingName, new Vector3(front - 0.03f, sill + 0.31f, c.Z));
        grating.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.06f, 0.64f, 0.82f));
        for (var i = 0; i < 5; i++)
        {
            stone.Block("Grating bar", new Vector3(0f, 0f, -0.3f + (i * 0.15f)), new Vector3(0.03f, 0.62f, 0.03f), StonePalette.DarkBronze, grating);
        }
        foreach (var y in new[] { -0.29f, 0.29f })
        {
            stone.Block("Grating rail", new Vector3(0f, y, 0f), new Vector3(0.035f, 0.04f, 0.8f), StonePalette.DarkBronze, grating);
        }
        return (grating, scarab);
    }

    /// <summary>A lapis beetle with a gold rim and head, lying along the holder's x axis, its back up.</summary>
    public static void ScarabShape(StoneBuilder stone, SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(stone);
        stone.Sphere("Scarab back", Vector3.Zero, new Vector3(0.28f, 0.12f, 0.21f), Lapis, holder);
        stone.Cylinder("Scarab rim", new Vector3(0f, -0.03f, 0f), new Vector3(0.29f, 0.02f, 0.22f), Gold, holder);
        stone.Sphere("Scarab head", new Vector3(-0.155f, -0.01f, 0f), new Vector3(0.085f, 0.07f, 0.1f), Gold, holder);
        stone.Block("Scarab seam", new Vector3(0.03f, 0.055f, 0f), new Vector3(0.2f, 0.012f, 0.008f), Gold, holder);
    }

    // A heavy slab of stone bound in bronze, hung between the two columns across the causeway; it rises into
    // the lintel above it, which hides it once up.
    private static (SceneObject Gate, SceneObject Hollow, SceneObject ScarabIn) ScarabGate(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var half = Room5Architecture.CausewayHalfWidth;
        var firstRoot = scene.Roots.Count;
        stone.Box("Gate lintel", new Vector3(-half, 2.4f, GateZ - 0.35f), new Vector3(half, 4.8f, GateZ + 0.35f), StonePalette.PaleSandstone);
        stone.Box("Gate sill", new Vector3(-half, 0f, GateZ - 0.2f), new Vector3(half, 0.03f, GateZ + 0.2f), StonePalette.Basalt);
        stone.MarkStatic(firstRoot);
        var gate = scene.CreateObject(GateName, new Vector3(0f, 0f, GateZ));
        gate.AddComponent<BoxCollider>(b =>
        {
            b.Center = new Vector3(0f, 1.2f, 0f);
            b.Size = new Vector3(2.76f, 2.4f, 0.2f);
        });
        stone.Block("Gate slab", new Vector3(0f, 1.2f, 0f), new Vector3(2.74f, 2.38f, 0.18f), new Color(0.55f, 0.53f, 0.48f), gate);
        foreach (var y in new[] { 0.25f, 2.15f })
        {
            stone.Block("Gate band", new Vector3(0f, y, 0.1f), new Vector3(2.76f, 0.12f, 0.03f), StonePalette.Bronze, gate);
        }
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            stone.Block("Gate strap", new Vector3(x, 1.2f, 0.1f), new Vector3(0.12f, 2.3f, 0.03f), StonePalette.Bronze, gate);
        }
        // The hollow in the middle of the gate's face, shaped for the scarab; the placed scarab sits in it and rises with the gate.
        var hollow = scene.CreateObject(HollowSlotName, new Vector3(0f, 1.3f, 0.12f), gate);
        hollow.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.46f, 0.36f, 0.08f));
        stone.Block("Hollow rim", new Vector3(0f, 0f, -0.005f), new Vector3(0.42f, 0.32f, 0.02f), StonePalette.DarkBronze, hollow);
        stone.Block("Hollow", new Vector3(0f, 0f, 0.004f), new Vector3(0.31f, 0.23f, 0.01f), new Color(0.06f, 0.06f, 0.07f), hollow);
        var placed = scene.CreateObject(ScarabInHollowName, new Vector3(0f, 0f, 0.03f), hollow);
        placed.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        ScarabShape(stone, placed);
        return (gate, hollow, placed);
    }
}
