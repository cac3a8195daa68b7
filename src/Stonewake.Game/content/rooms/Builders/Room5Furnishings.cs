using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Flooded Cistern besides its machines: the altar by the landing with the bronze
/// mirror, the bracket under the light shaft and the daylight falling on it, the inscription by the tile
/// drum, the drowned altar with the necklace, the pier with Maren's fifth letter, and on the far shore the
/// stele of the three rings, her wrecked boat, the offering column and the rungs lying about. Only shapes
/// and colliders are built here; what the scripts work on comes back as <see cref="Room5Furniture"/>.
/// </summary>
public static class Room5Furnishings
{
    public const string MirrorName = "Bronze mirror";
    public const string BracketSlotName = "MirrorBracket";
    public const string MirrorOnBracketName = "Mirror on the bracket";
    public const string InscriptionName = "Drum inscription";
    public const string NecklaceName = "Carnelian necklace";
    public const string SteleName = "Sun stele";
    public const string BoatName = "Wrecked boat";
    public const string LetterName = "Letter 5";
    public const string PierWaterName = "Water by the pier";
    public const string RungPrefix = "Rung ";

    public static readonly Vector3 AltarFoot = new(-1f, 0f, -4.9f);

    /// <summary>Where the mirror stands once placed: the first point of the ray.</summary>
    public static readonly Vector3 BracketPoint = new(-5.5f, 2.7f, -4.98f);

    public static readonly Vector3 InscriptionCentre = new(6f, 1.55f, -13.37f);
    public static readonly Vector3 DrownedAltarFoot = new(-5.3f, 0f, -28f);
    public static readonly Vector3 SteleFoot = new(0f, 0f, -43.6f);
    public static readonly Vector3 BoatCentre = new(-7.2f, 0f, -42.4f);
    public static readonly Vector3 OfferingColumnFoot = new(-2.5f, 0f, -47.2f);
    public static readonly Vector3 LetterPosition = new(-6.55f, 0.64f, -12.65f);

    /// <summary>Where rungs 1 to 4 lie: by the bridge's end, across the boat's gunwales, at the offering column's foot, below the wall.</summary>
    public static readonly Vector3[] RungPlaces =
    [
        new(0.5f, 0.05f, -41.8f),
        new(-7.15f, 0.63f, -42.1f),
        new(-2.05f, 0.05f, -46.45f),
        new(4.6f, 0.05f, -44.4f),
    ];

    /// <summary>Which way each rung lies, as a yaw in degrees.</summary>
    private static readonly float[] RungYaws = [30f, 102f, -20f, 10f];

    private static readonly Color Daylight = new(1f, 0.95f, 0.78f, 0.13f);
    private static readonly Color Carnelian = new(0.78f, 0.22f, 0.12f);
    private static readonly Color RungWood = new(0.46f, 0.33f, 0.2f);
    private static readonly Color Slate = new(0.3f, 0.31f, 0.33f);
    private static readonly Color Limestone = new(0.62f, 0.6f, 0.54f);

    public static Room5Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var notes = RigPicturesHolder.For(stone.Scene).Documents.Notes;
        var mirror = MirrorAltar(stone);
        var (bracket, placed) = Bracket(stone);
        DaylightDown(stone);
        var inscription = Plaque(stone, InscriptionName, InscriptionCentre, new Vector2(0.9f, 0.68f), notes[9]);
        var necklace = DrownedAltar(stone);
        var stele = Stele(stone, notes[0]);
        var boat = Boat(stone);
        OfferingColumn(stone);
        var rungs = new SceneObject[RungPlaces.Length];
        for (var i = 0; i < rungs.Length; i++)
        {
            rungs[i] = Rung(stone, RungPrefix + (i + 1), RungPlaces[i], RungYaws[i]);
        }
        var (letter, water) = Pier(stone);
        return new Room5Furniture
        {
            Mirror = mirror,
            Bracket = bracket,
            MirrorOnBracket = placed,
            Inscription = inscription,
            Necklace = necklace,
            Stele = stele,
            Boat = boat,
            Rungs = rungs,
            Letter = letter,
            PierWater = water,
        };
    }

    /// <summary>A bronze mirror's disc on its little foot, facing along the parent's forward.</summary>
    public static void MirrorShape(StoneBuilder stone, SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var disc = stone.Cylinder("Mirror disc", Vector3.Zero, new Vector3(0.42f, 0.03f, 0.42f), StonePalette.Bronze, holder);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var rim = stone.Cylinder("Mirror rim", new Vector3(0f, 0f, -0.02f), new Vector3(0.46f, 0.02f, 0.46f), StonePalette.DarkBronze, holder);
        rim.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var face = stone.Cylinder("Mirror face", new Vector3(0f, 0f, 0.017f), new Vector3(0.36f, 0.005f, 0.36f), new Color(0.92f, 0.82f, 0.6f), holder);
        face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static SceneObject MirrorAltar(StoneBuilder stone)
    {
        var foot = AltarFoot;
        var firstRoot = stone.Scene.Roots.Count;
        stone.Box("Mirror altar", foot + new Vector3(-0.4f, 0f, -0.3f), foot + new Vector3(0.4f, 0.78f, 0.3f), StonePalette.PaleSandstone);
        stone.Box("Mirror altar top", foot + new Vector3(-0.48f, 0.78f, -0.38f), foot + new Vector3(0.48f, 0.86f, 0.38f), StonePalette.Sandstone);
        stone.MarkStatic(firstRoot);
        var mirror = stone.Scene.CreateObject(MirrorName, foot + new Vector3(0f, 1.08f, 0f));
        mirror.AddComponent<SphereCollider>(s => s.Radius = 0.26f);
        // Propped up on the altar, leaning back, its face turned to the landing.
        var propped = stone.Scene.CreateObject("Propped mirror", mirror);
        propped.Transform.LocalEulerAngles = new Vector3(-15f, 28f, 0f);
        MirrorShape(stone, propped);
        stone.Block("Mirror foot", new Vector3(-0.02f, -0.18f, -0.03f), new Vector3(0.16f, 0.05f, 0.1f), StonePalette.DarkBronze, mirror);
        return mirror;
    }

    // A bronze arm out of the column's north face, with a ring that holds the mirror tilted to the hall.
    private static (SceneObject Bracket, SceneObject Placed) Bracket(StoneBuilder stone)
    {
        var at = BracketPoint;
        var face = -6f + (Room5Architecture.ColumnWidth * 0.5f);
        stone.Block("Bracket arm", new Vector3(at.X, at.Y - 0.28f, (face + at.Z) * 0.5f), new Vector3(0.08f, 0.06f, at.Z - face + 0.05f), StonePalette.DarkBronze);
        stone.Block("Bracket strut", new Vector3(at.X, at.Y - 0.45f, face + 0.06f), new Vector3(0.06f, 0.35f, 0.06f), StonePalette.DarkBronze);
        var ring = stone.Cylinder("Bracket ring", at + new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.04f, 0.3f), StonePalette.Bronze);
        ring.Transform.EulerAngles = Vector3.Zero;
        var slot = TapBoxes.Box(stone.Scene, BracketSlotName, at, new Vector3(0.5f, 0.65f, 0.55f));
        var placed = stone.Scene.CreateObject(MirrorOnBracketName, at);
        // Turned halfway between the daylight from above and the first column it throws it to.
        var towardsVault = Vector3.Normalize(Room5Lighting.RayPath[1] - at);
        var facing = Vector3.Normalize(Vector3.UnitY + towardsVault);
        placed.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitZ);
        MirrorShape(stone, placed);
        return (slot, placed);
    }

    // The well court's daylight falling down the shaft onto the bracket: faint glowing air.
    private static void DaylightDown(StoneBuilder stone)
    {
        var shaft = Room5Architecture.LightShaft;
        var bottom = BracketPoint.Y + 0.25f;
        var height = shaft.Y + 3f - bottom;
        var centre = new Vector3(shaft.X, bottom + (height * 0.5f), shaft.Z);
        stone.Glow("Daylight column", PrimitiveShape.Cylinder, centre, new Vector3(0.9f, height, 0.9f), Daylight);
        stone.Glow("Daylight core", PrimitiveShape.Cylinder, centre, new Vector3(0.5f, height, 0.5f), Daylight);
    }

    // A slab of dark stone on a face, carved with a note's picture, facing north (towards the lift).
    private static SceneObject Plaque(StoneBuilder stone, string name, Vector3 centre, Vector2 size, Texture carving)
    {
        // A tap reads it; nothing on it moves, so its slab is baked with the wall (the lit carving is drawn on its own).
        var plaque = stone.MarkStatic(TapBoxes.Box(stone.Scene, name, centre, new Vector3(size.X, size.Y, 0.06f)));
        stone.Block("Plaque slab", Vector3.Zero, new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.04f), Slate, plaque);
        var picture = stone.Scene.CreateObject("Carving", new Vector3(0f, 0f, 0.022f), plaque);
        picture.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        picture.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        picture.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Quad;
            r.Texture = carving;
        });
        return plaque;
    }

    private static SceneObject DrownedAltar(StoneBuilder stone)
    {
        var foot = DrownedAltarFoot;
        var firstRoot = stone.Scene.Roots.Count;
        stone.Box("Drowned altar", foot + new Vector3(-0.45f, Room5Architecture.BedLevel, -0.4f), foot + new Vector3(0.45f, 0.3f, 0.4f), StonePalette.Basalt);
        stone.Box("Drowned altar top", foot + new Vector3(-0.52f, 0.3f, -0.47f), foot + new Vector3(0.52f, 0.38f, 0.47f), new Color(0.42f, 0.44f, 0.4f));
        stone.MarkStatic(firstRoot);
        var necklace = stone.Scene.CreateObject(NecklaceName, foot + new Vector3(0f, 0.43f, 0f));
        necklace.AddComponent<SphereCollider>(s => s.Radius = 0.24f);
        Beads(stone, necklace, radius: 0.14f, count: 14, size: 0.05f, Carnelian);
        return necklace;
    }

    /// <summary>
    /// Beads along a circle lying flat in the holder's space, the larger pendant bead at its front (local −z);
    /// <paramref name="arc"/> is the share of the circle they run round, centred on the pendant.
    /// </summary>
    public static void Beads(StoneBuilder stone, SceneObject holder, float radius, int count, float size, Color color, float arc = 1f)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var whole = arc >= 1f;
        for (var i = 0; i < count; i++)
        {
            var angle = whole ? MathF.Tau * i / count : MathF.Tau * arc * ((i / (float)(count - 1)) - 0.5f);
            var bead = (whole ? i == 0 : i == count / 2) ? size * 1.8f : size;
            stone.Sphere("Bead", new Vector3(MathF.Sin(angle) * radius, 0f, -MathF.Cos(angle) * radius), new Vector3(bead), color, holder);
        }
    }

    private static SceneObject Stele(StoneBuilder stone, Texture carving)
    {
        var foot = SteleFoot;
        var firstRoot = stone.Scene.Roots.Count;
        stone.Box("Stele base", foot + new Vector3(-1f, 0f, -0.35f), foot + new Vector3(1f, 0.3f, 0.35f), StonePalette.PaleSandstone);
        stone.Box("Stele", foot + new Vector3(-0.85f, 0.3f, -0.2f), foot + new Vector3(0.85f, 2.5f, 0.2f), Limestone);
        stone.Box("Stele cap", foot + new Vector3(-0.95f, 2.5f, -0.26f), foot + new Vector3(0.95f, 2.64f, 0.26f), StonePalette.PaleSandstone);
        stone.MarkStatic(firstRoot);
        return Plaque(stone, SteleName, foot + new Vector3(0f, 1.45f, 0.22f), new Vector2(1.5f, 1.125f), carving);
    }

    // Maren's boat, stove in on the rocks of the shore: planks sprung, the keel broken.
    private static SceneObject Boat(StoneBuilder stone)
    {
        var c = BoatCentre;
        var wood = StonePalette.Wood;
        var firstRoot = stone.Scene.Roots.Count;
        var keel = stone.Block("Boat keel", c + new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.18f, 2.8f), wood);
        keel.Transform.EulerAngles = new Vector3(0f, 12f, 4f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var strake = 0; strake < 3; strake++)
            {
                var plank = stone.Block("Boat strake", c + new Vector3(side * (0.32f + (strake * 0.14f)), 0.2f + (strake * 0.14f), strake == 2 && side > 0 ? 0.4f : 0f), new Vector3(0.05f, 0.14f, strake == 2 && side > 0 ? 1.6f : 2.6f - (strake * 0.3f)), wood);
                plank.Transform.EulerAngles = new Vector3(0f, 12f, side * (28f + (strake * 8f)));
            }
        }
        var broken = stone.Block("Sprung plank", c + new Vector3(0.7f, 0.15f, -0.9f), new Vector3(0.05f, 0.14f, 1.1f), wood);
        broken.Transform.EulerAngles = new Vector3(25f, -30f, 60f);
        var oar = stone.Block("Oar", c + new Vector3(1.3f, 0.04f, 0.6f), new Vector3(0.06f, 0.04f, 1.9f), new Color(0.5f, 0.38f, 0.24f));
        oar.Transform.EulerAngles = new Vector3(0f, 55f, 0f);
        // The wreck never moves: only the tap box over it belongs to the game.
        stone.MarkStatic(firstRoot);
        // Below the rung that lies across the gunwales, so a tap on the rung takes it.
        var box = TapBoxes.Box(stone.Scene, BoatName, c + new Vector3(0f, 0.26f, 0f), new Vector3(1.3f, 0.52f, 2.8f));
        box.Transform.EulerAngles = new Vector3(0f, 12f, 0f);
        return box;
    }

    private static void OfferingColumn(StoneBuilder stone)
    {
        var foot = OfferingColumnFoot;
        var firstRoot = stone.Scene.Roots.Count;
        stone.Pillar("Offering column", foot, 0.55f, 1.15f, StonePalette.PaleSandstone);
        stone.Cylinder("Offering bowl", foot + new Vector3(0f, 1.22f, 0f), new Vector3(0.6f, 0.14f, 0.6f), StonePalette.DarkBronze);
        stone.MarkStatic(firstRoot);
    }

    private static SceneObject Rung(StoneBuilder stone, string name, Vector3 at, float yaw)
    {
        var rung = stone.Scene.CreateObject(name, at);
        rung.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        rung.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.75f, 0.14f, 0.16f));
        RungShape(stone, rung);
        return rung;
    }

    /// <summary>A wooden rung along the holder's x axis, its ends darkened where hands and stone wore them.</summary>
    public static void RungShape(StoneBuilder stone, SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var stick = stone.Cylinder("Rung stick", Vector3.Zero, new Vector3(0.08f, 0.66f, 0.08f), RungWood, holder);
        stick.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        foreach (var end in new[] { -0.3f, 0.3f })
        {
            var cap = stone.Cylinder("Rung end", new Vector3(end, 0f, 0f), new Vector3(0.085f, 0.06f, 0.085f), StonePalette.Wood, holder);
            cap.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
    }

    private static (SceneObject Letter, SceneObject Water) Pier(StoneBuilder stone)
    {
        var bollardFoot = new Vector3(LetterPosition.X, 0f, LetterPosition.Z);
        var firstRoot = stone.Scene.Roots.Count;
        stone.Cylinder("Pier bollard", bollardFoot + new Vector3(0f, 0.3f, 0f), new Vector3(0.36f, 0.6f, 0.36f), StonePalette.PaleSandstone);
        stone.Cylinder("Bollard cap", bollardFoot + new Vector3(0f, 0.61f, 0f), new Vector3(0.42f, 0.03f, 0.42f), StonePalette.Sandstone);
        stone.MarkStatic(firstRoot);
        var letter = stone.Scene.CreateObject(LetterName, LetterPosition + new Vector3(0f, 0.02f, 0f));
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.05f, 0.24f));
        var sheet = stone.Block("Folded sheet", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), new Color(0.9f, 0.85f, 0.7f), letter);
        sheet.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        stone.Block("Mooring ring", bollardFoot + new Vector3(-0.2f, 0.4f, 0f), new Vector3(0.03f, 0.14f, 0.14f), StonePalette.DarkBronze);
        // The still water past the pier's end, where the player's tap meets the surface.
        var surface = new Vector3((Room5Architecture.West + Room5Architecture.PierEnd) * 0.5f, Room5Architecture.WaterLevel, (Room5Architecture.CrossingNorth + Room5Architecture.CrossingSouth) * 0.5f);
        var water = TapBoxes.Box(stone.Scene, PierWaterName, surface, new Vector3(Room5Architecture.PierEnd - Room5Architecture.West, 0.1f, 4f));
        return (letter, water);
    }
}
