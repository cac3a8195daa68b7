using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Well Court's crane, built as the player first finds it: a timber post east of the well with its arm
/// over the well, the ring hanging low over the water with the chest slung under it, the empty cradle high
/// at the arm's east end, two cogs on the post, and the chest on the ground beside the crane, hidden until
/// the crane lets it down. The ring and the cradle are unscaled holders, so what hangs from them keeps its
/// shape as they travel; the ropes are lines the crane lays through them.
/// </summary>
public static class Room2Crane
{
    public const string RingName = "Crane ring";
    public const string HangingChestName = "Hanging chest";
    public const string CradleName = "Counterweight cradle";
    public const string CradleSlotName = "Cradle";
    public const string SmallCogName = "Crane small cog";
    public const string LargeCogName = "Crane large cog";
    public const string GroundChestName = "Chest on the ground";
    public const string LockedLidName = "Locked lid";
    public const string OpenLidName = "Open lid";
    public const string SunKeyInLockName = "Sun key in the lock";
    public const string JarName = "Jar of spring water";

    public static readonly Vector3 PostFoot = new(2.4f, 0f, 8f);

    /// <summary>The ring's stops: low over the well without a counterweight, high with one.</summary>
    public static readonly Vector3 RingLow = new(0.4f, 2.2f, 8f);

    public static readonly Vector3 RingHigh = new(0.4f, 4.2f, 8f);

    /// <summary>The cradle's stops: high while empty, low once the counterweight has sunk it.</summary>
    public static readonly Vector3 CradleHigh = new(4.4f, 3.6f, 8f);

    public static readonly Vector3 CradleLow = new(4.4f, 0.9f, 8f);

    public static readonly Vector3 GroundChestFoot = new(4.2f, 0f, 10.2f);

    /// <summary>The close-up's sphere lies on the floor against the chest's east end.</summary>
    public static readonly Vector3 GroundChestCloseUp = new(4.84f, 0.24f, 10.2f);

    private const float ArmBottom = 4.875f;
    private static readonly Color Rope = new(0.6f, 0.5f, 0.32f);
    private static readonly Color Granite = new(0.42f, 0.41f, 0.4f);
    private static readonly Color Jar = new(0.55f, 0.35f, 0.22f);
    private static readonly Color Gold = new(0.85f, 0.7f, 0.3f);

    public static Room2CraneParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        // The timber frame never moves; the renderer may merge it with the court's stone.
        var frame = scene.Roots.Count;
        Frame(stone);
        stone.MarkStatic(frame);
        var (small, large) = Cogs(stone);
        var ring = Ring(stone);
        var (chest, corners) = HangingChest(stone, ring);
        var mainEnd = scene.CreateObject(RingName + " rope end", new Vector3(0f, 0.2f, 0f), ring);
        var (cradle, slot, cradleEnd) = Cradle(stone);
        var (ground, locked, open, key, jar) = GroundChest(stone);
        return new Room2CraneParts
        {
            Ring = ring,
            RingTop = scene.CreateObject("Crane ring top", RingHigh),
            RingBottom = scene.CreateObject("Crane ring bottom", RingLow),
            HangingChest = chest,
            Slings = [LineBuilder.Line(scene, "Chest sling 1", Rope, 0.02f), LineBuilder.Line(scene, "Chest sling 2", Rope, 0.02f)],
            SlingCorners = corners,
            MainRope = LineBuilder.Line(scene, "Crane rope", Rope, LineBuilder.RopeWidth),
            MainRopeStart = scene.CreateObject("Crane rope on the arm", new Vector3(RingLow.X, ArmBottom, PostFoot.Z)),
            MainRopeEnd = mainEnd,
            Cradle = cradle,
            CradleTop = scene.CreateObject("Cradle top", CradleHigh),
            CradleBottom = scene.CreateObject("Cradle bottom", CradleLow),
            CounterweightSlot = slot,
            CradleRope = LineBuilder.Line(scene, "Cradle rope", Rope, LineBuilder.RopeWidth),
            CradleRopeStart = scene.CreateObject("Cradle rope on the arm", new Vector3(CradleHigh.X, ArmBottom, PostFoot.Z)),
            CradleRopeEnd = cradleEnd,
            SmallCog = small,
            LargeCog = large,
            GroundChest = ground,
            LockedLid = locked,
            OpenLid = open,
            SunKeyInLock = key,
            Jar = jar,
        };
    }

    private static void Frame(StoneBuilder stone)
    {
        var wood = StonePalette.Wood;
        var post = PostFoot;
        stone.Box("Crane footing", post + new Vector3(-0.35f, 0f, -0.35f), post + new Vector3(0.35f, 0.3f, 0.35f), StonePalette.Basalt);
        stone.Block("Crane post", post + new Vector3(0f, ArmBottom * 0.5f, 0f), new Vector3(0.3f, ArmBottom + 0.25f, 0.3f), wood);
        stone.Block("Crane arm", new Vector3((RingLow.X + CradleHigh.X) * 0.5f, ArmBottom + 0.125f, post.Z), new Vector3(CradleHigh.X - RingLow.X + 0.5f, 0.25f, 0.25f), wood);
        foreach (var side in new[] { -1f, 1f })
        {
            var brace = stone.Block("Crane brace", post + new Vector3(side * 0.6f, ArmBottom - 0.55f, 0f), new Vector3(0.12f, 1.5f, 0.12f), wood);
            brace.Transform.EulerAngles = new Vector3(0f, 0f, side * -40f);
        }
        // The pulleys at the arm's ends the two ropes run over.
        foreach (var x in new[] { RingLow.X, CradleHigh.X })
        {
            var pulley = stone.Cylinder("Crane pulley", new Vector3(x, ArmBottom - 0.02f, PostFoot.Z), new Vector3(0.22f, 0.28f, 0.22f), StonePalette.DarkBronze);
            pulley.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        }
    }

    // Two cogs on the post's south face, the small one above the large, turning against each other.
    private static (SceneObject Small, SceneObject Large) Cogs(StoneBuilder stone)
    {
        var faceSouth = new Vector3(90f, 0f, 0f);
        var small = CogBuilder.Cog(stone, SmallCogName, PostFoot + new Vector3(0f, 1.55f, -0.2f), faceSouth, 0.17f, 10, StonePalette.DarkBronze);
        var large = CogBuilder.Cog(stone, LargeCogName, PostFoot + new Vector3(0f, 1.03f, -0.28f), faceSouth, 0.33f, 18, StonePalette.Bronze);
        return (small, large);
    }

    // A bronze ring standing in the plane of the arm; its holder's origin is the ring's lowest point, where the slings pass.
    private static SceneObject Ring(StoneBuilder stone)
    {
        var ring = stone.Scene.CreateObject(RingName, RingLow);
        const int links = 10;
        const float radius = 0.1f;
        for (var i = 0; i < links; i++)
        {
            var angle = MathF.Tau * i / links;
            var at = new Vector3(MathF.Cos(angle) * radius, radius + (MathF.Sin(angle) * radius), 0f);
            var link = stone.Block("Ring link", at, new Vector3(0.035f, 0.07f, 0.035f), StonePalette.DarkBronze, ring);
            link.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
        }
        return ring;
    }

    // The chest hangs from the ring on two slings; tapped once the cradle is weighted, it comes down (its controller tags it then).
    private static (SceneObject Chest, SceneObject[] Corners) HangingChest(StoneBuilder stone, SceneObject ring)
    {
        var scene = stone.Scene;
        var chest = scene.CreateObject(HangingChestName, new Vector3(0f, -0.55f, 0f), ring);
        chest.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.66f, 0.44f, 0.5f));
        ChestBox(stone, chest, new Vector3(0.6f, 0.36f, 0.44f));
        stone.Block("Chest lid", new Vector3(0f, 0.2f, 0f), new Vector3(0.62f, 0.04f, 0.46f), StonePalette.Wood, chest);
        var corners = new SceneObject[4];
        (float X, float Z)[] at = [(-0.27f, -0.19f), (0.27f, 0.19f), (0.27f, -0.19f), (-0.27f, 0.19f)];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = scene.CreateObject("Chest sling corner " + (i + 1), new Vector3(at[i].X, 0.22f, at[i].Z), chest);
        }
        return (chest, corners);
    }

    // A wooden chest of boards with bronze bands; the shapes sit round the holder's centre.
    private static void ChestBox(StoneBuilder stone, SceneObject chest, Vector3 size)
    {
        stone.Block("Chest body", Vector3.Zero, size, StonePalette.Wood, chest);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            stone.Block("Chest band", new Vector3(x * size.X, 0f, 0f), new Vector3(0.04f, size.Y + 0.02f, size.Z + 0.02f), StonePalette.DarkBronze, chest);
        }
    }

    // The cradle hangs by a bail from the arm's east end; its slot's own shape is the counterweight in it.
    private static (SceneObject Cradle, SceneObject Slot, SceneObject RopeEnd) Cradle(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var wood = StonePalette.Wood;
        var cradle = scene.CreateObject(CradleName, CradleHigh);
        stone.Block("Cradle floor", new Vector3(0f, -0.15f, 0f), new Vector3(0.6f, 0.05f, 0.6f), wood, cradle);
        foreach (var (x, z) in new[] { (-0.28f, -0.28f), (0.28f, -0.28f), (-0.28f, 0.28f), (0.28f, 0.28f) })
        {
            stone.Block("Cradle corner", new Vector3(x, 0f, z), new Vector3(0.05f, 0.3f, 0.05f), wood, cradle);
        }
        foreach (var z in new[] { -0.28f, 0.28f })
        {
            stone.Block("Cradle rail", new Vector3(0f, 0.13f, z), new Vector3(0.6f, 0.04f, 0.05f), wood, cradle);
            stone.Block("Cradle bail", new Vector3(0f, 0.22f, z * 0.5f), new Vector3(0.04f, 0.04f, 0.3f), StonePalette.DarkBronze, cradle);
        }
        stone.Block("Cradle bail post", new Vector3(0f, 0.18f, 0f), new Vector3(0.04f, 0.12f, 0.04f), StonePalette.DarkBronze, cradle);
        var ropeEnd = scene.CreateObject("Cradle rope end", new Vector3(0f, 0.24f, 0f), cradle);

        var weight = new Vector3(0.45f, 0.25f, 0.4f);
        var slot = stone.Block(CradleSlotName, Vector3.Zero, weight, Granite, cradle);
        // The slot's collider, in the granite block's own (scaled) units, takes in the whole cradle.
        var reach = new Vector3(0.66f, 0.42f, 0.66f);
        slot.AddComponent<BoxCollider>(b =>
        {
            b.Size = reach / weight;
            b.Center = new Vector3(0f, 0.04f / weight.Y, 0f);
        });
        return (cradle, slot, ropeEnd);
    }

    // The chest let down: open boards round the jar, the locked lid over them, the open lid leaning back.
    private static (SceneObject Chest, SceneObject Locked, SceneObject Open, SceneObject Key, SceneObject Jar) GroundChest(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var wood = StonePalette.Wood;
        var chest = scene.CreateObject(GroundChestName, GroundChestFoot);
        stone.Block("Chest bottom", new Vector3(0f, 0.03f, 0f), new Vector3(0.8f, 0.06f, 0.5f), wood, chest);
        foreach (var z in new[] { -0.23f, 0.23f })
        {
            stone.Block("Chest side", new Vector3(0f, 0.2f, z), new Vector3(0.8f, 0.4f, 0.04f), wood, chest);
        }
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            stone.Block("Chest end", new Vector3(x, 0.2f, 0f), new Vector3(0.04f, 0.4f, 0.42f), wood, chest);
            stone.Block("Chest band", new Vector3(x * 0.75f, 0.2f, 0f), new Vector3(0.04f, 0.42f, 0.52f), StonePalette.DarkBronze, chest);
        }
        // The lock plate on the front, facing the close-up from the north.
        stone.Block("Lock plate", new Vector3(0f, 0.3f, 0.255f), new Vector3(0.16f, 0.14f, 0.02f), StonePalette.Bronze, chest);
        stone.Cylinder("Sun lock", new Vector3(0f, 0.3f, 0.266f), new Vector3(0.1f, 0.01f, 0.1f), Gold, chest).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var key = scene.CreateObject(SunKeyInLockName, new Vector3(0f, 0.3f, 0.29f), chest);
        stone.Block("Sun key bow", new Vector3(0f, 0.05f, 0.02f), new Vector3(0.09f, 0.09f, 0.015f), Gold, key);
        stone.Block("Sun key shank", Vector3.Zero, new Vector3(0.02f, 0.02f, 0.05f), Gold, key);

        var jar = scene.CreateObject(JarName, new Vector3(0f, 0.2f, 0f), chest);
        jar.AddComponent<SphereCollider>(s => s.Radius = 0.16f);
        stone.Cylinder("Jar body", Vector3.Zero, new Vector3(0.18f, 0.22f, 0.18f), Jar, jar);
        stone.Cylinder("Jar neck", new Vector3(0f, 0.13f, 0f), new Vector3(0.09f, 0.05f, 0.09f), Jar, jar);

        // The locked lid covers the jar; its collider the whole chest, which speaks of the lock and takes the key.
        var locked = scene.CreateObject(LockedLidName, new Vector3(0f, 0.43f, 0f), chest);
        locked.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.86f, 0.5f, 0.58f);
            b.Center = new Vector3(0f, -0.2f, 0f);
        });
        stone.Block("Lid boards", Vector3.Zero, new Vector3(0.84f, 0.06f, 0.54f), wood, locked);
        // Opened, the lid stands up on its hinge along the back edge, leaning away from the viewer.
        var open = scene.CreateObject(OpenLidName, new Vector3(0f, 0.42f, -0.26f), chest);
        open.Transform.LocalEulerAngles = new Vector3(-105f, 0f, 0f);
        stone.Block("Lid boards", new Vector3(0f, 0.03f, 0.27f), new Vector3(0.84f, 0.06f, 0.54f), wood, open);
        open.SetActive(false);
        chest.SetActive(false);
        return (chest, locked, open, key, jar);
    }
}
