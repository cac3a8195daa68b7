using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Fallen Stair besides its walls: the fallen guardian with the crank, the sun
/// relief, the rubble heap, the grille with its winch, the brazier, the things in the niches, and the
/// barred door with its lock beam. Only shapes and colliders are built here; what the scripts work on
/// comes back as <see cref="Room1Furniture"/>, and <see cref="Room1Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room1Furnishings
{
    public const string GrilleName = "Grille";
    public const string WinchSocketName = "WinchSocket";
    public const string MountedCrankName = "Mounted crank";
    public const string CrankName = "Bronze crank";
    public const string RopeName = "Maren's rope";
    public const string LetterName = "Letter 2";
    public const string ReliefName = "Sun relief";
    public const string RubbleName = "Rubble heap";
    public const string CollapseName = "Collapsed stair top";
    public const string PaintedSunName = "Painted sun";
    public const string JarName = "Sealed jar";
    public const string DoorLeafName = "Door leaf";
    public const string DoorPivotName = "Door pivot";
    public const string LockBeamName = "Lock beam";
    public const string LockBeamPivotName = "Lock beam pivot";
    public const string GuardianBodyName = "Guardian's body";
    public const string GuardianGrippingName = "Guardian gripping the crank";
    public const string WinchDrumName = "Winch drum";

    public static readonly Vector3 WinchDrumCentre = new(1.9f, 1.2f, 11.9f);
    public static readonly Vector3 WinchSocketCentre = new(1.9f, 1.2f, 11.75f);
    public static readonly Vector3 CrankPosition = new(4.3f, 0.7f, 3.6f);
    public static readonly Vector3 RopePosition = new(-3.4f, 1f, 16f);
    public static readonly Vector3 LetterPosition = new(3.4f, 0.95f, 20f);
    public static readonly Vector3 BrazierFoot = new(-1.8f, 0f, 11.2f);

    /// <summary>The close-up's tap sphere sits on the east half of the beam, so its west half stays free for the pull.</summary>
    public static readonly Vector3 LockBeamMoverSpot = new(0.6f, 1.3f, 27.8f);

    public static Room1Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var prefs = stone.Scene.Runtime.Prefs;
        var (body, gripping, crank) = Guardian(stone);
        var relief = Relief(stone);
        var rubble = RubbleHeap(stone);
        var grille = Grille(stone);
        var (drum, socket, mounted) = Winch(stone, prefs.GetInt(ProgressKeys.PuzzleID(Room1Viewpoints.GrillePuzzle)) == 1);
        Brazier(stone);
        var (rope, letter, paintedSun, jar) = NicheContents(stone);
        var (doorPivot, leaf, beamPivot, beam) = BarredDoor(stone);
        var collapse = TapBoxes.Box(stone.Scene, CollapseName, new Vector3(0f, 3.3f, -3.9f), new Vector3(3f, 2.6f, 1f));
        return new Room1Furniture
        {
            GuardianBody = body,
            GuardianGripping = gripping,
            Crank = crank,
            Relief = relief,
            Rubble = rubble,
            Collapse = collapse,
            Grille = grille,
            WinchDrum = drum,
            WinchSocket = socket,
            MountedCrank = mounted,
            Rope = rope,
            Letter = letter,
            PaintedSun = paintedSun,
            Jar = jar,
            DoorPivot = doorPivot,
            DoorLeaf = leaf,
            LockBeamPivot = beamPivot,
            LockBeam = beam,
        };
    }

    // A basalt figure lying along z in the niche, head to the north, one arm reaching out with the crank.
    private static (SceneObject Body, SceneObject Gripping, SceneObject Crank) Guardian(StoneBuilder stone)
    {
        var basalt = StonePalette.Basalt;
        var figure = stone.Scene.CreateObject("Fallen guardian");
        stone.Block("Torso", new Vector3(4.55f, 0.65f, 4.15f), new Vector3(0.55f, 0.45f, 0.8f), basalt, figure);
        stone.Sphere("Head", new Vector3(4.55f, 0.68f, 4.7f), new Vector3(0.38f, 0.38f, 0.4f), basalt, figure);
        stone.Block("Headdress", new Vector3(4.6f, 0.7f, 4.82f), new Vector3(0.44f, 0.34f, 0.16f), StonePalette.DarkBronze, figure);
        stone.Block("Legs", new Vector3(4.55f, 0.58f, 3.45f), new Vector3(0.5f, 0.35f, 0.7f), basalt, figure);
        stone.Block("Feet", new Vector3(4.55f, 0.64f, 3.12f), new Vector3(0.46f, 0.28f, 0.14f), basalt, figure);
        var arm = stone.Cylinder("Outstretched arm", new Vector3(4.42f, 0.72f, 3.82f), new Vector3(0.13f, 0.42f, 0.13f), basalt, figure);
        arm.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        stone.Sphere("Hand", new Vector3(4.36f, 0.7f, 3.62f), new Vector3(0.16f, 0.14f, 0.16f), basalt, figure);

        // Its body speaks; the crank in its hand has a collider of its own that sticks out west of these boxes.
        // While it grips the crank the outer box answers; taking the crank takes that box away, and the
        // inner one, a hair smaller, speaks of the empty hand.
        var centre = new Vector3(4.62f, 0.7f, 4f);
        var size = new Vector3(0.6f, 0.6f, 1.8f);
        var gripping = TapBoxes.Box(stone.Scene, GuardianGrippingName, centre, size);
        var body = TapBoxes.Box(stone.Scene, GuardianBodyName, centre, size - new Vector3(0.04f));

        var crank = stone.Scene.CreateObject(CrankName);
        crank.Transform.Position = CrankPosition;
        crank.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.15f, 0.15f));
        CrankShape(stone, crank);
        return (body, gripping, crank);
    }

    private static void CrankShape(StoneBuilder stone, SceneObject crank)
    {
        var handle = stone.Cylinder("Crank shaft", Vector3.Zero, new Vector3(0.05f, 0.44f, 0.05f), StonePalette.Bronze, crank);
        handle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        stone.Block("Crank arm", new Vector3(-0.2f, 0.08f, 0f), new Vector3(0.05f, 0.18f, 0.05f), StonePalette.Bronze, crank);
        stone.Cylinder("Crank grip", new Vector3(-0.2f, 0.16f, 0f), new Vector3(0.06f, 0.1f, 0.06f), StonePalette.DarkBronze, crank);
    }

    // The temple's sign on the west wall: a sun of seven rays over a stair going down.
    private static SceneObject Relief(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var relief = TapBoxes.Box(stone.Scene, ReliefName, new Vector3(-3.95f, 1.7f, 8.2f), new Vector3(0.1f, 1.8f, 2.4f));
        var sun = new Vector3(-3.96f, 2.15f, 8.2f);
        var disc = stone.Cylinder("Relief sun", sun, new Vector3(0.5f, 0.08f, 0.5f), pale);
        disc.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        for (var i = 0; i < 7; i++)
        {
            // The rays fan over the upper half, from the south horizon to the north one.
            var angle = MathF.PI * i / 6f;
            var offset = new Vector3(0f, MathF.Sin(angle) * 0.42f, -MathF.Cos(angle) * 0.42f);
            var ray = stone.Block("Relief ray", sun + offset, new Vector3(0.06f, 0.05f, 0.22f), pale);
            ray.Transform.EulerAngles = new Vector3(-angle * 180f / MathF.PI, 0f, 0f);
        }
        for (var step = 0; step < 4; step++)
        {
            var width = 1.6f - (step * 0.3f);
            stone.Block("Relief step", new Vector3(-3.97f, 1.65f - (step * 0.2f), 8.2f), new Vector3(0.06f, 0.12f, width), pale);
        }
        return relief;
    }

    private static SceneObject RubbleHeap(StoneBuilder stone)
    {
        var heap = TapBoxes.Box(stone.Scene, RubbleName, new Vector3(-3.2f, 0.5f, 1.2f), new Vector3(2f, 1.1f, 2f));
        (Vector3 Centre, Vector3 Size, float Yaw)[] blocks =
        [
            (new(-3.5f, 0.3f, 0.7f), new(0.9f, 0.6f, 0.8f), 15f),
            (new(-2.7f, 0.25f, 1.1f), new(0.7f, 0.5f, 0.6f), -20f),
            (new(-3.4f, 0.3f, 1.7f), new(0.8f, 0.6f, 0.7f), 35f),
            (new(-3.3f, 0.8f, 1.1f), new(0.6f, 0.55f, 0.6f), -40f),
            (new(-2.5f, 0.2f, 1.9f), new(0.45f, 0.4f, 0.5f), 60f),
            (new(-3.8f, 0.85f, 0.9f), new(0.5f, 0.5f, 0.45f), 10f),
        ];
        foreach (var (centre, size, yaw) in blocks)
        {
            var block = stone.Block("Rubble block", centre, size, StonePalette.Rubble, heap);
            block.Transform.Position = centre;
            block.Transform.EulerAngles = new Vector3(yaw * 0.2f, yaw, -yaw * 0.15f);
        }
        return heap;
    }

    // The bronze grille in the doorway, down; its controller raises it into the lintel slot (at once when
    // the room starts with the winch already turned).
    private static SceneObject Grille(StoneBuilder stone)
    {
        var grille = stone.Scene.CreateObject(GrilleName);
        grille.Transform.Position = new Vector3(0f, 1.5f, 12.3f);
        grille.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.5f, 3f, 0.08f));
        for (var i = 0; i < 11; i++)
        {
            stone.Block("Grille bar", new Vector3(-1.2f + (i * 0.24f), 0f, 0f), new Vector3(0.04f, 3f, 0.04f), StonePalette.Bronze, grille);
        }
        foreach (var y in new[] { -1.45f, -0.5f, 0.5f, 1.45f })
        {
            stone.Block("Grille rail", new Vector3(0f, y, 0f), new Vector3(2.5f, 0.05f, 0.05f), StonePalette.DarkBronze, grille);
        }
        return grille;
    }

    private static (SceneObject Drum, SceneObject Socket, SceneObject Mounted) Winch(StoneBuilder stone, bool crankMounted)
    {
        var bronze = StonePalette.Bronze;
        stone.Block("Winch bracket", new Vector3(1.9f, 1.2f, 11.97f), new Vector3(0.7f, 0.12f, 0.06f), StonePalette.DarkBronze);
        stone.Block("Winch bracket arm", new Vector3(1.62f, 1.2f, 11.9f), new Vector3(0.05f, 0.5f, 0.2f), StonePalette.DarkBronze);
        stone.Block("Winch bracket arm", new Vector3(2.18f, 1.2f, 11.9f), new Vector3(0.05f, 0.5f, 0.2f), StonePalette.DarkBronze);
        var drum = stone.Cylinder(WinchDrumName, WinchDrumCentre, new Vector3(0.36f, 0.5f, 0.36f), bronze);
        drum.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var chain = stone.Block("Winch chain", new Vector3(1.5f, 2.3f, 12f), new Vector3(0.03f, 2.2f, 0.03f), StonePalette.DarkBronze);
        chain.Transform.EulerAngles = new Vector3(0f, 0f, -20f);

        var socket = stone.Scene.CreateObject(WinchSocketName);
        socket.Transform.Position = WinchSocketCentre;
        socket.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.3f, 0.2f));
        var hub = stone.Cylinder("Socket hub", Vector3.Zero, new Vector3(0.16f, 0.08f, 0.16f), StonePalette.DarkBronze, socket);
        hub.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var mounted = stone.Scene.CreateObject(MountedCrankName, socket);
        mounted.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        CrankShape(stone, mounted);
        mounted.SetActive(crankMounted);
        return (drum, socket, mounted);
    }

    private static void Brazier(StoneBuilder stone)
    {
        var brazier = stone.Scene.CreateObject("Brazier", BrazierFoot);
        for (var i = 0; i < 3; i++)
        {
            var angle = MathF.Tau * i / 3f;
            var leg = stone.Cylinder("Brazier leg", new Vector3(MathF.Cos(angle) * 0.22f, 0.38f, MathF.Sin(angle) * 0.22f), new Vector3(0.05f, 0.8f, 0.05f), StonePalette.DarkBronze, brazier);
            leg.Transform.LocalEulerAngles = new Vector3(MathF.Sin(angle) * 10f, 0f, -MathF.Cos(angle) * 10f);
        }
        stone.Cylinder("Brazier bowl", new Vector3(0f, 0.85f, 0f), new Vector3(0.62f, 0.2f, 0.62f), StonePalette.Bronze, brazier);
        stone.Cylinder("Brazier rim", new Vector3(0f, 0.96f, 0f), new Vector3(0.68f, 0.04f, 0.68f), StonePalette.DarkBronze, brazier);
        (Vector3 At, float Size)[] embers = [(new(0f, 0.98f, 0f), 0.22f), (new(0.12f, 0.97f, 0.08f), 0.16f), (new(-0.1f, 0.97f, -0.1f), 0.18f), (new(0.05f, 1.02f, -0.12f), 0.12f)];
        foreach (var (at, size) in embers)
        {
            stone.Glow("Ember", PrimitiveShape.Sphere, at, new Vector3(size, size * 0.6f, size), new Color(1f, 0.45f, 0.12f), brazier);
        }
    }

    private static (SceneObject Rope, SceneObject Letter, SceneObject PaintedSun, SceneObject Jar) NicheContents(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var rope = scene.CreateObject(RopeName);
        rope.Transform.Position = RopePosition;
        rope.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        for (var i = 0; i < 3; i++)
        {
            stone.Cylinder("Rope coil", new Vector3(0f, -0.06f + (i * 0.05f), 0f), new Vector3(0.34f - (i * 0.05f), 0.05f, 0.34f - (i * 0.05f)), new Color(0.62f, 0.5f, 0.3f), rope);
        }

        var letter = scene.CreateObject(LetterName);
        letter.Transform.Position = LetterPosition;
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.25f, 0.03f, 0.2f));
        var sheet = stone.Block("Folded sheet", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), new Color(0.9f, 0.85f, 0.7f), letter);
        sheet.Transform.LocalEulerAngles = new Vector3(0f, 12f, 0f);

        // W2: a sun painted on the back of the niche, half flaked away.
        var painted = TapBoxes.Box(scene, PaintedSunName, new Vector3(-3.77f, 1.6f, 20f), new Vector3(0.05f, 0.9f, 0.8f));
        var paint = stone.Cylinder("Sun paint", new Vector3(-3.78f, 1.7f, 20f), new Vector3(0.4f, 0.02f, 0.4f), new Color(0.78f, 0.4f, 0.12f));
        paint.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        paint.Transform.SetParent(painted.Transform);

        // E3: a wax-sealed jar on the sill.
        var jar = scene.CreateObject(JarName);
        jar.Transform.Position = new Vector3(3.4f, 1.15f, 24f);
        jar.AddComponent<SphereCollider>(s => s.Radius = 0.22f);
        stone.Cylinder("Jar body", Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f), new Color(0.55f, 0.35f, 0.22f), jar);
        stone.Cylinder("Wax seal", new Vector3(0f, 0.24f, 0f), new Vector3(0.18f, 0.05f, 0.18f), new Color(0.5f, 0.12f, 0.08f), jar);
        return (rope, letter, painted, jar);
    }

    // The door leaf hangs on a pivot at the west jamb whose local z is the hinge; the lock beam on one at
    // its east end whose local x points north, so the controller's turns swing both the right way. Both
    // are built shut; the controller opens them (at once when the room starts with the door solved).
    private static (SceneObject DoorPivot, SceneObject Leaf, SceneObject BeamPivot, SceneObject Beam) BarredDoor(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var doorPivot = scene.CreateObject(DoorPivotName);
        doorPivot.Transform.Position = new Vector3(-1f, 0f, 28.3f);
        doorPivot.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var leaf = scene.CreateObject(DoorLeafName, doorPivot);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 1.4f);
        leaf.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 0.15f, 2.8f));
        for (var i = 0; i < 5; i++)
        {
            stone.Block("Door plank", new Vector3(-0.8f + (i * 0.4f), 0f, 0f), new Vector3(0.38f, 0.15f, 2.8f), StonePalette.Wood, leaf);
        }
        foreach (var z in new[] { -0.9f, 0.9f })
        {
            stone.Block("Door strap", new Vector3(0f, -0.09f, z), new Vector3(2f, 0.03f, 0.12f), StonePalette.DarkBronze, leaf);
        }

        var beamPivot = scene.CreateObject(LockBeamPivotName);
        beamPivot.Transform.Position = new Vector3(1.2f, 1.3f, 27.9f);
        beamPivot.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        var beam = scene.CreateObject(LockBeamName, beamPivot);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 1.3f);
        beam.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.25f, 2.6f));
        stone.Block("Beam timber", Vector3.Zero, new Vector3(0.3f, 0.25f, 2.6f), StonePalette.Wood, beam);
        stone.Block("Beam bracket", new Vector3(1.2f, 1.3f, 27.88f), new Vector3(0.12f, 0.4f, 0.34f), StonePalette.DarkBronze);
        stone.Block("Beam bracket", new Vector3(-1.2f, 1.3f, 27.88f), new Vector3(0.12f, 0.4f, 0.34f), StonePalette.DarkBronze);
        return (doorPivot, leaf, beamPivot, beam);
    }
}
