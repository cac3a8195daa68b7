using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Well Court's machines, built as the player first finds them: the crane with its chest hanging
/// over the well and its empty cradle, the chest on the ground (hidden until the crane lets it down), the
/// timber frame of the well cupboard with its rope boxes, gear hub, button and stone cabinet, the bricked
/// arch, and the lift cabin behind it. Only shapes and colliders are built here; what the scripts work on
/// comes back as <see cref="Room2Machinery"/>, and <see cref="Room2Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room2Machines
{
    public const string HangingChestName = "Hanging chest";
    public const string CraneRingName = "Crane ring";
    public const string CradleSlotName = "Cradle";
    public const string CounterweightInCradleName = "Counterweight in the cradle";
    public const string SmallCogName = "Crane small cog";
    public const string LargeCogName = "Crane large cog";
    public const string GroundChestName = "Chest on the ground";
    public const string ChestLidName = "Locked lid";
    public const string SunKeyInLockName = "Sun key in the lock";
    public const string JarName = "Jar of spring water";

    public const string LeftBoxName = "Left rope box";
    public const string RightBoxName = "Right rope box";
    public const string GearHubSlotName = "GearHub";
    public const string MountedCogName = "Iron cog on the hub";
    public const string BigGearName = "Cupboard gear";
    public const string CupboardButtonName = "Cupboard button";
    public const string HatchPivotName = "Cabinet hatch pivot";
    public const string HatchName = "Cabinet hatch";
    public const string FlaskName = "Flask of balsam oil";

    public const string BrickedArchName = "Bricked arch";
    public const string ArchCrackSlotName = "ArchCrack";
    public const string BrickPrefix = "Arch brick ";
    public const int BrickCount = 24;
    public const string LiftBlockerName = "Lift cabin blocker";
    public const string LiftPanelName = "Lift panel";
    public const string LiftButtonPrefix = "Lift button ";
    public const int LiftButtonCount = 3;
    public const string KeyholeSlotName = "LiftKeyhole";
    public const string KeyInKeyholeName = "Lift key in the keyhole";
    public const string LiftKeyName = "Lift key";

    public static readonly Vector3 CranePostFoot = new(2.4f, 0f, 8f);
    public static readonly Vector3 RingLow = new(0.4f, 2.2f, 8f);
    public static readonly Vector3 CradleHigh = new(4.4f, 3.6f, 8f);
    public static readonly Vector3 GroundChestFoot = new(4.2f, 0f, 10.2f);
    public static readonly Vector3 GearHub = new(-2f, 3f, 8f);
    public static readonly Vector3 CupboardButton = new(-1.35f, 0.95f, 8f);
    public static readonly Vector3 FlaskPosition = new(-2.85f, 0.35f, 8f);
    public static readonly Vector3 ArchCrack = new(4.5f, 1.4f, 15.95f);
    public static readonly Vector3 LiftPanel = new(5.8f, 1.3f, 17.6f);
    public static readonly Vector3 LiftKeyPosition = new(5.5f, 0.8f, 18.6f);

    private const float ArmHeight = 4.9f;
    private static readonly Color Rope = new(0.6f, 0.5f, 0.32f);
    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Brick = new(0.62f, 0.43f, 0.3f);

    public static Room2Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var crane = Crane(stone);
        var ground = GroundChest(stone);
        var cupboard = CupboardFrame(stone);
        var arch = BrickedArch(stone);
        var lift = LiftCabin(stone);
        return new Room2Machinery
        {
            HangingChest = crane.Chest,
            CraneRing = crane.Ring,
            Cradle = crane.Cradle,
            CounterweightInCradle = crane.Weight,
            SmallCog = crane.Small,
            LargeCog = crane.Large,
            GroundChest = ground.Chest,
            Jar = ground.Jar,
            ChestLid = ground.Lid,
            SunKeyInLock = ground.Key,
            LeftBox = cupboard.Left,
            RightBox = cupboard.Right,
            GearHub = cupboard.Hub,
            MountedCog = cupboard.Cog,
            BigGear = cupboard.Gear,
            CupboardButton = cupboard.Button,
            HatchPivot = cupboard.Pivot,
            Hatch = cupboard.Hatch,
            Flask = cupboard.Flask,
            Bricks = arch.Bricks,
            BrickedArch = arch.Arch,
            ArchCrack = arch.Crack,
            LiftBlocker = arch.Blocker,
            LiftPanel = lift.Panel,
            LiftButtons = lift.Buttons,
            Keyhole = lift.Keyhole,
            KeyInKeyhole = lift.KeyIn,
            LiftKey = lift.Key,
        };
    }

    // Without a counterweight the ring hangs low over the well with the chest, and the cradle stands high.
    private static (SceneObject Chest, SceneObject Ring, SceneObject Cradle, SceneObject Weight, SceneObject Small, SceneObject Large) Crane(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var wood = StonePalette.Wood;
        var post = CranePostFoot;
        stone.Box("Crane footing", post + new Vector3(-0.35f, 0f, -0.35f), post + new Vector3(0.35f, 0.3f, 0.35f), StonePalette.Basalt);
        stone.Block("Crane post", post + new Vector3(0f, ArmHeight * 0.5f, 0f), new Vector3(0.3f, ArmHeight, 0.3f), wood);
        stone.Block("Crane arm", new Vector3((RingLow.X + CradleHigh.X) * 0.5f, ArmHeight + 0.1f, post.Z), new Vector3(CradleHigh.X - RingLow.X + 0.4f, 0.25f, 0.25f), wood);
        foreach (var side in new[] { -1f, 1f })
        {
            var brace = stone.Block("Crane brace", post + new Vector3(side * 0.7f, ArmHeight - 0.6f, 0f), new Vector3(0.12f, 1.6f, 0.12f), wood);
            brace.Transform.EulerAngles = new Vector3(0f, 0f, side * -40f);
        }
        var small = stone.Cylinder(SmallCogName, post + new Vector3(0f, 1.5f, -0.2f), new Vector3(0.35f, 0.08f, 0.35f), StonePalette.DarkBronze);
        small.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var large = stone.Cylinder(LargeCogName, post + new Vector3(0f, 1f, -0.22f), new Vector3(0.7f, 0.08f, 0.7f), StonePalette.Bronze);
        large.Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        Line(stone, "Crane rope", new Vector3(RingLow.X, ArmHeight, post.Z), RingLow + new Vector3(0f, 0.1f, 0f), Rope);
        var ring = stone.Cylinder(CraneRingName, RingLow, new Vector3(0.22f, 0.04f, 0.22f), StonePalette.DarkBronze);
        ring.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // Tapped once the cradle is weighted, the chest comes down; its controller tags it then.
        var chest = scene.CreateObject(HangingChestName, RingLow + new Vector3(0f, -0.45f, 0f));
        chest.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.45f, 0.45f));
        ChestShape(stone, chest, lidOpen: false);

        Line(stone, "Cradle rope", new Vector3(CradleHigh.X, ArmHeight, post.Z), CradleHigh + new Vector3(0f, 0.15f, 0f), Rope);
        var cradle = scene.CreateObject(CradleSlotName, CradleHigh);
        cradle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.65f, 0.35f, 0.65f));
        stone.Block("Cradle floor", new Vector3(0f, -0.15f, 0f), new Vector3(0.6f, 0.05f, 0.6f), wood, cradle);
        foreach (var (x, z) in new[] { (-0.28f, -0.28f), (0.28f, -0.28f), (-0.28f, 0.28f), (0.28f, 0.28f) })
        {
            stone.Block("Cradle corner", new Vector3(x, 0f, z), new Vector3(0.05f, 0.3f, 0.05f), wood, cradle);
        }
        var weight = scene.CreateObject(CounterweightInCradleName, cradle);
        weight.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
        stone.Block("Granite block", Vector3.Zero, new Vector3(0.45f, 0.25f, 0.4f), StonePalette.Basalt, weight);
        return (chest, ring, cradle, weight, small, large);
    }

    // Shown by the crane's controller once the chest has come down; until then it is not in the court.
    private static (SceneObject Chest, SceneObject Jar, SceneObject Lid, SceneObject Key) GroundChest(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var chest = scene.CreateObject(GroundChestName, GroundChestFoot);
        stone.Block("Chest body", new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.4f, 0.5f), StonePalette.Wood, chest);
        var jar = scene.CreateObject(JarName, chest);
        jar.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        jar.AddComponent<SphereCollider>(s => s.Radius = 0.12f);
        stone.Cylinder("Jar body", Vector3.Zero, new Vector3(0.18f, 0.22f, 0.18f), new Color(0.55f, 0.35f, 0.22f), jar);
        // The locked lid covers the jar until the sun key opens it.
        var lid = scene.CreateObject(ChestLidName, chest);
        lid.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        lid.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.82f, 0.1f, 0.52f));
        stone.Block("Lid boards", Vector3.Zero, new Vector3(0.82f, 0.08f, 0.52f), StonePalette.Wood, lid);
        var sunLock = stone.Cylinder("Sun lock", new Vector3(0f, -0.1f, 0.27f), new Vector3(0.14f, 0.02f, 0.14f), StonePalette.Bronze, lid);
        sunLock.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var key = scene.CreateObject(SunKeyInLockName, lid);
        key.Transform.LocalPosition = new Vector3(0f, -0.1f, 0.3f);
        stone.Block("Sun key", Vector3.Zero, new Vector3(0.04f, 0.12f, 0.06f), new Color(0.85f, 0.7f, 0.3f), key);
        chest.SetActive(false);
        return (chest, jar, lid, key);
    }

    private static void ChestShape(StoneBuilder stone, SceneObject chest, bool lidOpen)
    {
        stone.Block("Chest body", Vector3.Zero, new Vector3(0.6f, 0.4f, 0.45f), StonePalette.Wood, chest);
        stone.Block("Chest band", new Vector3(0f, lidOpen ? 0.3f : 0.2f, 0f), new Vector3(0.62f, 0.05f, 0.47f), StonePalette.DarkBronze, chest);
        stone.Block("Chest sling", new Vector3(0f, 0.3f, 0f), new Vector3(0.03f, 0.2f, 0.03f), Rope, chest);
    }

    private static (SceneObject Left, SceneObject Right, SceneObject Hub, SceneObject Cog, SceneObject Gear, SceneObject Button, SceneObject Pivot, SceneObject Hatch, SceneObject Flask) CupboardFrame(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var wood = StonePalette.Wood;
        const float x = -2f;
        foreach (var z in new[] { 6.7f, 9.3f })
        {
            stone.Block("Cupboard frame post", new Vector3(x, 1.85f, z), new Vector3(0.18f, 3.7f, 0.18f), wood);
        }
        stone.Block("Cupboard frame beam", new Vector3(x, 3.65f, 8f), new Vector3(0.2f, 0.18f, 2.8f), wood);
        // Two rope boxes on the pulleys; pressed with the cog in place they trade heights and the hatch opens.
        (string Name, float Z, float Y)[] boxes = [(LeftBoxName, 8.7f, 2.6f), (RightBoxName, 7.3f, 1f)];
        var ropeBoxes = new SceneObject[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var (name, z, y) = boxes[i];
            var pulley = stone.Cylinder("Pulley", new Vector3(x, 3.45f, z), new Vector3(0.2f, 0.06f, 0.2f), StonePalette.DarkBronze);
            pulley.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            Line(stone, name + " rope", new Vector3(x, 3.4f, z), new Vector3(x, y + 0.2f, z), Rope);
            ropeBoxes[i] = stone.Block(name, new Vector3(x, y, z), new Vector3(0.4f, 0.4f, 0.4f), StonePalette.Wood);
            stone.Block(name + " iron", new Vector3(x, y + 0.12f, z), new Vector3(0.42f, 0.04f, 0.42f), Iron);
        }
        var gear = stone.Cylinder(BigGearName, GearHub + new Vector3(0.1f, 0f, 0f), new Vector3(0.8f, 0.06f, 0.8f), StonePalette.Wood);
        gear.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var hub = scene.CreateObject(GearHubSlotName, GearHub);
        hub.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.4f, 0.4f));
        var cog = scene.CreateObject(MountedCogName, hub);
        cog.Transform.LocalPosition = new Vector3(-0.06f, 0f, 0f);
        var cogDisc = stone.Cylinder("Iron cog", Vector3.Zero, new Vector3(0.34f, 0.06f, 0.34f), Iron, cog);
        cogDisc.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var button = scene.CreateObject(CupboardButtonName, CupboardButton);
        button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.16f, 0.08f, 0.16f));
        stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.14f, 0.05f, 0.14f), StonePalette.Bronze, button);

        // The stone cabinet: a box open to the west behind its hatch, the hatch hinged along its top edge.
        var sand = StonePalette.PaleSandstone;
        stone.Box("Cabinet top", new Vector3(-3f, 0.8f, 7.45f), new Vector3(-2.2f, 1f, 8.55f), sand);
        // Its top is solid to a tap, so what lies inside is reached only through the open hatch.
        scene.CreateObject("Cabinet lid stone", new Vector3(-2.6f, 0.9f, 8f)).AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.2f, 1.1f));
        stone.Box("Cabinet floor", new Vector3(-3f, 0f, 7.45f), new Vector3(-2.2f, 0.2f, 8.55f), sand);
        stone.Box("Cabinet back", new Vector3(-2.35f, 0.2f, 7.45f), new Vector3(-2.2f, 0.8f, 8.55f), sand);
        stone.Box("Cabinet side", new Vector3(-3f, 0.2f, 7.45f), new Vector3(-2.35f, 0.8f, 7.6f), sand);
        stone.Box("Cabinet side", new Vector3(-3f, 0.2f, 8.4f), new Vector3(-2.35f, 0.8f, 8.55f), sand);
        var pivot = scene.CreateObject(HatchPivotName, new Vector3(-3.03f, 0.8f, 8f));
        var hatch = scene.CreateObject(HatchName, pivot);
        hatch.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        hatch.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.05f, 0.6f, 0.8f));
        stone.Block("Hatch slab", Vector3.Zero, new Vector3(0.05f, 0.58f, 0.78f), StonePalette.Sandstone, hatch);
        stone.Block("Hatch pull", new Vector3(-0.04f, -0.2f, 0f), new Vector3(0.03f, 0.04f, 0.14f), StonePalette.DarkBronze, hatch);

        var flask = scene.CreateObject(FlaskName, FlaskPosition);
        flask.AddComponent<SphereCollider>(s => s.Radius = 0.12f);
        stone.Cylinder("Flask body", Vector3.Zero, new Vector3(0.12f, 0.2f, 0.12f), new Color(0.7f, 0.55f, 0.25f, 0.85f), flask);
        stone.Cylinder("Flask stopper", new Vector3(0f, 0.12f, 0f), new Vector3(0.05f, 0.04f, 0.05f), StonePalette.Wood, flask);
        return (ropeBoxes[0], ropeBoxes[1], hub, cog, gear, button, pivot, hatch, flask);
    }

    private static (SceneObject[] Bricks, SceneObject Arch, SceneObject Crack, SceneObject Blocker) BrickedArch(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float west = Room2Architecture.BrickedArchWest;
        const float width = Room2Architecture.BrickedArchEast - west;
        const float height = Room2Architecture.BrickedArchHeight;
        const int columns = 4;
        const int rows = BrickCount / columns;
        var bw = width / columns;
        var bh = height / rows;
        var bricks = new SceneObject[BrickCount];
        for (var i = 0; i < BrickCount; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // Laid in haste: each brick sits a little askew and out of line.
            var sway = ((i * 7) % 5) - 2;
            var centre = new Vector3(west + (bw * (column + 0.5f)), bh * (row + 0.5f), 16.2f + (sway * 0.012f));
            var brick = stone.Block(BrickPrefix + i, centre, new Vector3(bw - 0.03f, bh - 0.03f, 0.34f), Brick);
            brick.Transform.EulerAngles = new Vector3(0f, sway * 0.8f, sway * 0.6f);
            bricks[i] = brick;
        }
        var arch = TapBoxes.Box(scene, BrickedArchName, new Vector3(west + (width * 0.5f), height * 0.5f, 16.2f), new Vector3(width, height, 0.3f));
        var crack = scene.CreateObject(ArchCrackSlotName, ArchCrack);
        crack.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.45f, 0.55f, 0.1f));
        stone.Glow("Crack in the bricks", PrimitiveShape.Cube, ArchCrack + new Vector3(0f, 0f, 0.05f), new Vector3(0.04f, 0.5f, 0.02f), Color.Black);
        // Until the wall bursts, the cabin's marker lies under this, out of reach of a tap.
        var blocker = scene.CreateObject(LiftBlockerName, new Vector3(4.5f, 0.2f, 17.6f));
        blocker.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 0.4f, 1.2f));
        return (bricks, arch, crack, blocker);
    }

    private static (SceneObject Panel, SceneObject[] Buttons, SceneObject Keyhole, SceneObject KeyIn, SceneObject Key) LiftCabin(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var bronze = StonePalette.Bronze;
        stone.Box("Cabin floor", new Vector3(3.05f, 0f, 16.45f), new Vector3(5.95f, 0.06f, 19.15f), StonePalette.DarkBronze);
        stone.Box("Cabin roof", new Vector3(3.05f, 3.1f, 16.45f), new Vector3(5.95f, 3.18f, 19.15f), StonePalette.DarkBronze);
        foreach (var (x, z) in new[] { (3.1f, 16.5f), (5.9f, 16.5f), (3.1f, 19.1f), (5.9f, 19.1f) })
        {
            stone.Block("Cabin post", new Vector3(x, 1.55f, z), new Vector3(0.08f, 3.1f, 0.08f), bronze);
        }
        stone.Box("Cabin east wall", new Vector3(5.88f, 0.06f, 16.5f), new Vector3(5.95f, 3.1f, 19.1f), StonePalette.Wood);
        stone.Box("Cabin back wall", new Vector3(3.1f, 0.06f, 19.08f), new Vector3(5.9f, 3.1f, 19.15f), StonePalette.Wood);
        foreach (var x in new[] { 3.6f, 5.4f })
        {
            Line(stone, "Lift chain", new Vector3(x, 3.18f, 17.8f), new Vector3(x, Room2Architecture.CeilingHeight, 17.8f), Iron);
        }

        var panel = TapBoxes.Box(scene, LiftPanelName, LiftPanel + new Vector3(0.04f, 0f, 0f), new Vector3(0.04f, 0.8f, 0.5f));
        stone.Block("Panel plate", Vector3.Zero, new Vector3(0.03f, 0.78f, 0.48f), bronze, panel);
        var buttons = new SceneObject[LiftButtonCount];
        for (var n = 1; n <= LiftButtonCount; n++)
        {
            var button = scene.CreateObject(LiftButtonPrefix + n, LiftPanel + new Vector3(-0.02f, -0.1f + (n * 0.15f), 0f));
            buttons[n - 1] = button;
            button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.05f, 0.1f, 0.1f));
            stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.08f, 0.03f, 0.08f), StonePalette.PaleSandstone, button).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        var keyhole = scene.CreateObject(KeyholeSlotName, LiftPanel + new Vector3(-0.02f, -0.25f, 0f));
        keyhole.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.05f, 0.12f, 0.12f));
        stone.Block("Keyhole", Vector3.Zero, new Vector3(0.02f, 0.07f, 0.03f), Color.Black, keyhole);
        var keyIn = scene.CreateObject(KeyInKeyholeName, keyhole);
        stone.Block("Key bow", new Vector3(-0.05f, 0f, 0f), new Vector3(0.08f, 0.06f, 0.02f), bronze, keyIn);

        stone.Box("Stone bench", new Vector3(5f, 0f, 18.3f), new Vector3(5.85f, 0.75f, 18.95f), StonePalette.PaleSandstone);
        var key = scene.CreateObject(LiftKeyName, LiftKeyPosition);
        key.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.22f, 0.08f, 0.12f));
        stone.Block("Key shank", Vector3.Zero, new Vector3(0.18f, 0.03f, 0.04f), bronze, key);
        stone.Block("Key bit", new Vector3(0.08f, 0f, 0.03f), new Vector3(0.03f, 0.03f, 0.05f), bronze, key);
        return (panel, buttons, keyhole, keyIn, key);
    }

    // A thin vertical line between two points one above the other: a rope or a chain.
    private static void Line(StoneBuilder stone, string name, Vector3 top, Vector3 bottom, Color color) =>
        stone.Block(name, (top + bottom) * 0.5f, new Vector3(0.03f, MathF.Abs(top.Y - bottom.Y), 0.03f), color);
}
