using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Drowned Crypt's stair hall and nave: the newel at the stair's foot with its iron
/// lantern hook, the epitaph on the west wall with the six-lever chest beside it, the ossuary's bones and
/// its alabaster vase, and the painted night over the nave with its chart of nine great stars and the
/// bronze rosette that holds the star key. The painted chart and the epitaph are the very pictures the
/// player's notes keep of them. Only shapes and colliders are built here; what the scripts work on comes
/// back as <see cref="Room7Furniture"/>, and <see cref="Room7Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room7Furnishings
{
    public const string LanternHookName = "LanternHook";
    public const string HungLanternName = "Maren's lantern on the hook";
    public const string LanternLightName = "Lantern light";
    public const string LanternGlowName = "Lantern light over the nave";
    public const string EpitaphName = "Epitaph";
    public const string ChestName = "Six-lever chest";
    public const string ChestFrontName = "Chest front";
    public const string ChestLidName = "Chest lid hinge";
    public const string LeverPrefix = "Chest lever ";
    public const string BlueLensName = "Blue lens";
    public const string VaseName = "Alabaster vase";
    public const string BonesName = "Bones";
    public const string StarChartName = "Star chart";
    public const string StarKeyName = "Star key";

    public const int LeverCount = 6;


    public static readonly Vector3 HookPoint = new(0.95f, 2.15f, 1.5f);
    public static readonly Vector3 EpitaphCentre = new(-4.9f, 1.6f, 8f);
    public static readonly Vector3 ChestFoot = new(-4.35f, 0f, 10f);
    public static readonly Vector3 ChestLidTop = new(-4.35f, 0.98f, 10f);
    public static readonly Vector3 LensPosition = new(-4.35f, 0.6f, 10f);
    public static readonly Vector3 VasePosition = new(5.35f, 0.8f, 8f);
    public static readonly Vector3 StarChartCentre = new(-0.3f, 4.465f, 10.2f);
    public static readonly Vector2 StarChartSize = new(3.2f, 2.4f);
    public static readonly Vector3 RosetteCentre = new(0f, 4.44f, 9f);

    public static readonly Color LanternFlame = new(1f, 0.78f, 0.42f);
    public static readonly Color Gilt = new(0.95f, 0.8f, 0.42f);

    private const float ChestWest = -4.75f;
    private const float ChestEast = -3.95f;
    private const float ChestHalfLength = 0.65f;
    private const float ChestHeight = 0.7f;
    private const float ChestInsideFloor = 0.4f;

    private static readonly Color Iron = new(0.22f, 0.22f, 0.24f);
    private static readonly Color Bone = new(0.8f, 0.76f, 0.65f);
    private static readonly Color Alabaster = new(0.93f, 0.9f, 0.83f);
    private static readonly Color NightBlue = new(0.1f, 0.13f, 0.28f);
    private static readonly Color Cushion = new(0.18f, 0.14f, 0.2f);
    private static readonly Color LensGlass = new(0.45f, 0.72f, 1f, 0.85f);

    public static Room7Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var notes = RigPicturesHolder.For(stone.Scene).Documents.Notes;
        var firstRoot = stone.Scene.Roots.Count;
        Newel(stone);
        var epitaph = Epitaph(stone, NotePicture(notes, 6));
        var bones = Bones(stone);
        var chart = PaintedNight(stone, NotePicture(notes, 5));
        // The crypt's fittings stay where they are; what the puzzles move or take is built after them.
        stone.MarkStatic(firstRoot);

        var (hook, lantern, glow) = LanternHook(stone);
        var chest = Chest(stone);
        return new Room7Furniture
        {
            LanternHook = hook,
            HungLantern = lantern,
            LanternGlow = glow,
            Epitaph = epitaph,
            Chest = chest.Root,
            ChestFront = chest.Front,
            ChestLid = chest.Lid,
            Levers = chest.Levers,
            BlueLens = BlueLens(stone),
            Vase = Vase(stone),
            Bones = bones,
            StarChart = chart,
            StarKey = StarKey(stone),
        };
    }

    /// <summary>The picture of note <paramref name="note"/>, as the notes keep it; none when the notes have no such picture.</summary>
    private static Texture? NotePicture(Texture[] notes, int note) => note - 1 < notes.Length ? notes[note - 1] : null;

    private static void Newel(StoneBuilder stone)
    {
        var post = HookPoint + new Vector3(0.55f, 0f, 0f);
        stone.Box("Newel", new Vector3(post.X - 0.15f, 0f, post.Z - 0.15f), new Vector3(post.X + 0.15f, 2.45f, post.Z + 0.15f), Room7Architecture.PaleCryptStone);
        stone.Box("Newel cap", new Vector3(post.X - 0.2f, 2.45f, post.Z - 0.2f), new Vector3(post.X + 0.2f, 2.6f, post.Z + 0.2f), Room7Architecture.CryptStone);
        // The iron arm reaches out from the newel over the stair's foot, its hook turned down.
        stone.Box("Hook arm", new Vector3(HookPoint.X - 0.03f, HookPoint.Y + 0.04f, HookPoint.Z - 0.02f), new Vector3(post.X - 0.15f, HookPoint.Y + 0.08f, HookPoint.Z + 0.02f), Iron);
        var brace = stone.Block("Hook brace", new Vector3(HookPoint.X + 0.38f, HookPoint.Y - 0.08f, HookPoint.Z), new Vector3(0.025f, 0.34f, 0.025f), Iron);
        brace.Transform.EulerAngles = new Vector3(0f, 0f, 45f);
        stone.Block("Hook", new Vector3(HookPoint.X, HookPoint.Y - 0.02f, HookPoint.Z), new Vector3(0.025f, 0.13f, 0.025f), Iron);
        stone.Block("Hook tip", new Vector3(HookPoint.X + 0.025f, HookPoint.Y - 0.08f, HookPoint.Z), new Vector3(0.07f, 0.025f, 0.025f), Iron);
    }

    private static (SceneObject Hook, SceneObject Lantern, SceneObject Glow) LanternHook(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The drop meets the hook and the air below it, where the lantern will hang.
        var hook = TapBoxes.Box(scene, LanternHookName, HookPoint + new Vector3(0f, -0.2f, 0f), new Vector3(0.4f, 0.55f, 0.4f));
        var lantern = scene.CreateObject(HungLanternName, HookPoint + new Vector3(0f, -0.36f, 0f));
        stone.Block("Lantern bail", new Vector3(0f, 0.2f, 0f), new Vector3(0.02f, 0.14f, 0.02f), StonePalette.DarkBronze, lantern);
        stone.Cylinder("Lantern cap", new Vector3(0f, 0.12f, 0f), new Vector3(0.2f, 0.05f, 0.2f), StonePalette.DarkBronze, lantern);
        stone.Glow("Lantern flame", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.15f, 0.18f, 0.15f), LanternFlame, lantern);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.08f, -0.08f), (0.08f, -0.08f), (-0.08f, 0.08f), (0.08f, 0.08f)])
        {
            stone.Block("Lantern frame", new Vector3(x, 0f, z), new Vector3(0.02f, 0.2f, 0.02f), StonePalette.DarkBronze, lantern);
        }
        stone.Cylinder("Lantern base", new Vector3(0f, -0.11f, 0f), new Vector3(0.2f, 0.04f, 0.2f), StonePalette.DarkBronze, lantern);
        scene.CreateObject(LanternLightName, lantern).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.72f, 0.42f);
            l.Range = 10f;
            l.Intensity = 2.2f;
        });
        // The lantern's light carried up the nave to the painted ceiling.
        var glow = scene.CreateObject(LanternGlowName, new Vector3(0.3f, 2.3f, 8.6f));
        glow.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.74f, 0.45f);
            l.Range = 10f;
            l.Intensity = 1.7f;
        });
        return (hook, lantern, glow);
    }

    private static SceneObject Epitaph(StoneBuilder stone, Texture? picture)
    {
        var scene = stone.Scene;
        var slab = stone.Block(EpitaphName, EpitaphCentre + new Vector3(-0.05f, 0f, 0f), new Vector3(0.1f, 1.3f, 1.72f), StonePalette.Basalt);
        // The carving itself, as it is copied into the notes: six levers between two lines of signs.
        var face = scene.CreateObject("Epitaph carving", EpitaphCentre + new Vector3(0.005f, 0f, 0f));
        face.Transform.Rotation = Transform.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        face.Transform.LocalScale = new Vector3(1.52f, 1.14f, 1f);
        face.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Quad;
            r.Texture = picture;
            r.Color = Color.White;
        });
        stone.Box("Epitaph ledge", new Vector3(-4.95f, 0.86f, 7.05f), new Vector3(-4.82f, 0.94f, 8.95f), Room7Architecture.PaleCryptStone);
        return slab;
    }

    private static SceneObject Bones(StoneBuilder stone)
    {
        var bones = stone.Scene.CreateObject(BonesName, new Vector3(5.4f, Room7Architecture.OssuarySill, 8f));
        for (var i = 0; i < 16; i++)
        {
            var z = -0.7f + ((i * 37 % 15) / 15f * 1.4f);
            var x = -0.3f + ((i * 11 % 7) / 7f * 0.6f);
            var y = 0.04f + ((i % 3) * 0.05f);
            var bone = stone.Cylinder("Long bone", new Vector3(x, y, z), new Vector3(0.05f, 0.42f + ((i % 4) * 0.05f), 0.05f), Bone, bones);
            bone.Transform.LocalEulerAngles = new Vector3(90f, (i * 53) % 180, 0f);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.15f, -0.5f), (0.1f, 0.45f), (0.2f, -0.15f)])
        {
            stone.Sphere("Skull", new Vector3(x, 0.2f, z), new Vector3(0.2f, 0.19f, 0.23f), Bone, bones);
        }
        return bones;
    }

    // Night blue from wall to wall with painted stars, and in it the framed chart the explorer copies.
    private static SceneObject PaintedNight(StoneBuilder stone, Texture? chartPicture)
    {
        var scene = stone.Scene;
        const float y = Room7Architecture.CeilingHeight;
        const float n = Room7Architecture.NaveHalfWidth - 0.2f;
        stone.Block("Painted night", new Vector3(0f, y - 0.012f, (Room7Architecture.NaveSouth + Room7Architecture.NaveNorth) * 0.5f), new Vector3(2f * n, 0.02f, Room7Architecture.NaveNorth - Room7Architecture.NaveSouth - 0.4f), NightBlue);
        var chart = StarChartCentre;
        var half = StarChartSize * 0.5f;
        for (var i = 0; i < 70; i++)
        {
            var at = new Vector3(-n + 0.15f + (Hash(i, 1) * ((2f * n) - 0.3f)), y - 0.026f, Room7Architecture.NaveSouth + 0.35f + (Hash(i, 2) * 7.3f));
            if (MathF.Abs(at.X - chart.X) < half.Y + 0.15f && MathF.Abs(at.Z - chart.Z) < half.X + 0.15f)
            {
                continue;
            }
            var size = 0.025f + (Hash(i, 3) * 0.04f);
            stone.Cylinder("Painted star", at, new Vector3(size, 0.004f, size), Gilt);
        }
        // The chart's top lies to the east, so it reads upright to a player facing west under it.
        var panel = scene.CreateObject(StarChartName, chart);
        panel.Transform.Rotation = Transform.LookRotation(Vector3.UnitY, Vector3.UnitX);
        panel.Transform.LocalScale = new Vector3(StarChartSize.X, StarChartSize.Y, 1f);
        panel.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Quad;
            r.Texture = chartPicture;
            r.Color = Color.White;
        });
        var frameY = y - 0.03f;
        stone.Box("Chart frame", new Vector3(chart.X - half.Y - 0.06f, frameY, chart.Z - half.X - 0.06f), new Vector3(chart.X + half.Y + 0.06f, y, chart.Z - half.X), Gilt);
        stone.Box("Chart frame", new Vector3(chart.X - half.Y - 0.06f, frameY, chart.Z + half.X), new Vector3(chart.X + half.Y + 0.06f, y, chart.Z + half.X + 0.06f), Gilt);
        stone.Box("Chart frame", new Vector3(chart.X - half.Y - 0.06f, frameY, chart.Z - half.X), new Vector3(chart.X - half.Y, y, chart.Z + half.X), Gilt);
        stone.Box("Chart frame", new Vector3(chart.X + half.Y, frameY, chart.Z - half.X), new Vector3(chart.X + half.Y + 0.06f, y, chart.Z + half.X), Gilt);
        // The rosette that holds the star key, a bronze flower in the chart's margin.
        var rosette = RosetteCentre;
        stone.Cylinder("Rosette", rosette, new Vector3(0.36f, 0.04f, 0.36f), StonePalette.Bronze);
        for (var petal = 0; petal < 8; petal++)
        {
            var angle = petal * 45f;
            var leaf = stone.Block("Rosette petal", rosette + new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad) * 0.2f, 0.005f, MathF.Cos(angle * MathUtil.Deg2Rad) * 0.2f), new Vector3(0.06f, 0.02f, 0.1f), StonePalette.DarkBronze);
            leaf.Transform.EulerAngles = new Vector3(0f, angle, 0f);
        }
        return panel;
    }

    private static (SceneObject Root, SceneObject Front, SceneObject Lid, SceneObject?[] Levers) Chest(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var stoneColour = Room7Architecture.PaleCryptStone;
        var root = scene.CreateObject(ChestName, ChestFoot);
        var l = ChestHalfLength;
        var foot = ChestFoot;
        // A solid base up to the inside floor, then four thin walls round the hollow.
        stone.Box("Chest base", new Vector3(ChestWest, 0f, foot.Z - l) - foot, new Vector3(ChestEast, ChestInsideFloor, foot.Z + l) - foot, stoneColour, root);
        stone.Box("Chest back", new Vector3(ChestWest, ChestInsideFloor, foot.Z - l) - foot, new Vector3(ChestWest + 0.1f, ChestHeight, foot.Z + l) - foot, stoneColour, root);
        stone.Box("Chest front wall", new Vector3(ChestEast - 0.1f, ChestInsideFloor, foot.Z - l) - foot, new Vector3(ChestEast, ChestHeight, foot.Z + l) - foot, stoneColour, root);
        stone.Box("Chest end", new Vector3(ChestWest + 0.1f, ChestInsideFloor, foot.Z - l) - foot, new Vector3(ChestEast - 0.1f, ChestHeight, foot.Z - l + 0.1f) - foot, stoneColour, root);
        stone.Box("Chest end", new Vector3(ChestWest + 0.1f, ChestInsideFloor, foot.Z + l - 0.1f) - foot, new Vector3(ChestEast - 0.1f, ChestHeight, foot.Z + l) - foot, stoneColour, root);
        stone.Box("Chest plinth", new Vector3(ChestWest - 0.03f, 0f, foot.Z - l - 0.03f) - foot, new Vector3(ChestEast + 0.03f, 0.08f, foot.Z + l + 0.03f) - foot, Room7Architecture.CryptStone, root);
        stone.Box("Cushion", new Vector3(-4.55f, ChestInsideFloor, foot.Z - 0.22f) - foot, new Vector3(-4.15f, ChestInsideFloor + 0.12f, foot.Z + 0.22f) - foot, Cushion, root);
        var front = TapBoxes.Box(scene, ChestFrontName, new Vector3(ChestEast - 0.025f, ChestHeight * 0.5f, foot.Z), new Vector3(0.05f, ChestHeight, 2f * l));

        // The lid is hinged along its back edge; it swings up about the hinge's own right axis (north).
        var lid = scene.CreateObject(ChestLidName, new Vector3(ChestWest, ChestHeight, foot.Z) - foot, root);
        lid.Transform.LocalRotation = Euler.ToQuaternion(0f, 270f, 0f);
        var depth = ChestEast - ChestWest;
        stone.Block("Lid slab", new Vector3(0f, 0.04f, -depth * 0.5f), new Vector3((2f * l) + 0.04f, 0.08f, depth + 0.04f), stoneColour, lid);
        foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
        {
            stone.Block("Lid band", new Vector3(x, 0.085f, -depth * 0.5f), new Vector3(0.08f, 0.012f, depth + 0.05f), StonePalette.DarkBronze, lid);
        }

        var levers = new SceneObject?[LeverCount];
        for (var i = 0; i < LeverCount; i++)
        {
            levers[i] = Lever(stone, i);
        }
        return (root, front, lid, levers);
    }

    /// <summary>
    /// Lever <paramref name="index"/>, up: its handle stands upright in its groove on the chest's front. Facing
    /// into the room, the pivot's own right axis runs north, so a throw tips the handle down towards the player.
    /// </summary>
    private static SceneObject Lever(StoneBuilder stone, int index)
    {
        var scene = stone.Scene;
        var z = ChestFoot.Z - 0.45f + (index * 0.18f);
        stone.Box("Lever groove", new Vector3(ChestEast - 0.004f, 0.16f, z - 0.025f), new Vector3(ChestEast + 0.004f, 0.6f, z + 0.025f), StonePalette.Mortar);
        var pivot = scene.CreateObject(LeverPrefix + index, new Vector3(ChestEast + 0.03f, 0.3f, z));
        pivot.Transform.Rotation = Euler.ToQuaternion(0f, 270f, 0f);
        pivot.AddComponent<BoxCollider>(b =>
        {
            b.Center = new Vector3(0f, 0.12f, 0f);
            b.Size = new Vector3(0.09f, 0.28f, 0.1f);
        });
        stone.Cylinder("Lever boss", Vector3.Zero, new Vector3(0.07f, 0.03f, 0.07f), StonePalette.DarkBronze, pivot);
        stone.Cylinder("Lever handle", new Vector3(0f, 0.1f, 0f), new Vector3(0.035f, 0.2f, 0.035f), StonePalette.Bronze, pivot);
        stone.Sphere("Lever knob", new Vector3(0f, 0.21f, 0f), new Vector3(0.07f, 0.07f, 0.07f), StonePalette.Bronze, pivot);
        return pivot;
    }

    private static SceneObject BlueLens(StoneBuilder stone)
    {
        var lens = stone.Scene.CreateObject(BlueLensName, LensPosition);
        // Propped on its cushion, tipped towards whoever opens the lid.
        lens.Transform.EulerAngles = new Vector3(0f, 0f, -35f);
        lens.AddComponent<SphereCollider>(s => s.Radius = 0.16f);
        stone.Cylinder("Lens glass", Vector3.Zero, new Vector3(0.26f, 0.05f, 0.26f), LensGlass, lens);
        stone.Cylinder("Lens ring", Vector3.Zero, new Vector3(0.29f, 0.035f, 0.29f), StonePalette.Bronze, lens);
        return lens;
    }

    private static SceneObject Vase(StoneBuilder stone) => VaseShape(stone, stone.Scene.CreateObject(VaseName, VasePosition), withCollider: true);

    /// <summary>The alabaster vase's shape under <paramref name="vase"/>, its middle at the object: the ossuary's, and the one set on the plinth.</summary>
    public static SceneObject VaseShape(StoneBuilder stone, SceneObject vase, bool withCollider)
    {
        ArgumentNullException.ThrowIfNull(stone);
        ArgumentNullException.ThrowIfNull(vase);
        if (withCollider)
        {
            vase.AddComponent<SphereCollider>(s => s.Radius = 0.24f);
        }
        stone.Cylinder("Vase foot", new Vector3(0f, -0.26f, 0f), new Vector3(0.16f, 0.04f, 0.16f), Alabaster, vase);
        stone.Sphere("Vase body", new Vector3(0f, -0.07f, 0f), new Vector3(0.3f, 0.38f, 0.3f), Alabaster, vase);
        stone.Cylinder("Vase neck", new Vector3(0f, 0.17f, 0f), new Vector3(0.11f, 0.16f, 0.11f), Alabaster, vase);
        stone.Cylinder("Vase lip", new Vector3(0f, 0.26f, 0f), new Vector3(0.17f, 0.03f, 0.17f), Alabaster, vase);
        return vase;
    }

    // The star key set in the rosette: a gilt star of five rays on a short shank.
    private static SceneObject StarKey(StoneBuilder stone)
    {
        var key = stone.Scene.CreateObject(StarKeyName, RosetteCentre + new Vector3(0f, -0.05f, 0f));
        key.AddComponent<SphereCollider>(s => s.Radius = 0.17f);
        stone.Cylinder("Star key heart", Vector3.Zero, new Vector3(0.09f, 0.025f, 0.09f), Gilt, key);
        for (var ray = 0; ray < 5; ray++)
        {
            var angle = ray * 72f;
            var arm = stone.Block("Star key ray", new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad) * 0.07f, 0f, MathF.Cos(angle * MathUtil.Deg2Rad) * 0.07f), new Vector3(0.035f, 0.02f, 0.1f), Gilt, key);
            arm.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
        }
        stone.Cylinder("Star key shank", new Vector3(0f, 0.03f, 0f), new Vector3(0.025f, 0.05f, 0.025f), StonePalette.Bronze, key);
        return key;
    }

    // A number in [0, 1) from an index and a stream, the same every build, with no pattern between streams.
    private static float Hash(int i, int stream)
    {
        var n = unchecked(((uint)i * 374761393u) + ((uint)stream * 668265263u));
        n = unchecked((n ^ (n >> 13)) * 1274126177u);
        n ^= n >> 16;
        return (n & 0xFFFFFF) / 16777216f;
    }
}
