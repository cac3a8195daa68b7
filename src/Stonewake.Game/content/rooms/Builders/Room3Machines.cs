using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Hall of Drums' machines, built as the player first finds them: the great rusted cog in the east wall
/// with its oil port and the bar it holds across the niche where the cedar planks lie, the endless cog and
/// rack turning high in the wall above it, the chasm's lip with the plank bridge that is laid there later,
/// and on the far ledge the cupboard with its arrows, shut over the sun key and the counterweight. Only
/// shapes and colliders are built here; what the scripts work on comes back as <see cref="Room3Machinery"/>,
/// and <see cref="Room3Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room3Machines
{
    public const string CogName = "Rusted cog";
    public const string OilPortName = "CogOilPort";
    public const string OilOnTheCogName = "Balsam on the cog";
    public const string BarName = "Sliding bar";
    public const string PlanksName = "Cedar planks";
    public const string WallCogName = "Wall cog";
    public const string WallRackName = "Wall rack";
    public const string ChasmLipName = "ChasmLip";
    public const string PlankBridgeName = "Plank bridge";
    public const string CupboardFrontName = "Cupboard front";
    public const string ArrowPrefix = "Arrow ";
    public const string SunKeyName = "Sun key";
    public const string CounterweightName = "Granite counterweight";

    public const int ArrowCount = 4;

    public static readonly Vector3 CogCentre = new(4.68f, 2f, 10f);
    public const float CogDiameter = 2.2f;

    /// <summary>The bar's middle before it slides: across the niche's mouth, its south end against the cog.</summary>
    public static readonly Vector3 BarStart = new(4.88f, 1.225f, 11.625f);

    public const float BarLength = 1.45f;

    public static readonly Vector3 PlanksMouth = new(5.12f, 1.225f, 11.75f);
    public static readonly Vector3 WallCogCentre = new(4.74f, 6.25f, 8.95f);
    public const float WallCogDiameter = 0.9f;
    public static readonly Vector3 CupboardFrontCentre = new(10.95f, 1.2f, 15.65f);
    public static readonly Vector3 ArrowPlateCentre = new(10.97f, 1.2f, 16.55f);

    /// <summary>The chasm's lip as the player at its edge sees it: the slot spans the gap.</summary>
    public static readonly Vector3 ChasmCentre = new(6.5f, -0.2f, 16f);

    /// <summary>Where each arrow sits on its plate, up, right, down, left, as the player facing the cupboard (east) sees them.</summary>
    public static readonly Vector3[] ArrowOffsets = [new(0f, 0.16f, 0f), new(0f, 0f, -0.16f), new(0f, -0.16f, 0f), new(0f, 0f, 0.16f)];

    public static string ArrowName(int arrow) => ArrowPrefix + arrow;

    private static readonly Color Rust = new(0.42f, 0.24f, 0.13f);
    private static readonly Color Iron = new(0.28f, 0.27f, 0.27f);
    private static readonly Color Cedar = new(0.62f, 0.38f, 0.22f);
    private static readonly Color Balsam = new(0.55f, 0.36f, 0.1f);
    private static readonly Color Granite = new(0.36f, 0.35f, 0.37f);
    private static readonly Color Gold = new(0.85f, 0.7f, 0.3f);

    public static Room3Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (cog, port, oil) = RustedCog(stone);
        var (bar, planks) = BarAndPlanks(stone);
        WallWorks(stone);
        var (lip, bridge) = Chasm(stone);
        var (front, arrows, key, weight) = ArrowCupboard(stone);
        return new Room3Machinery
        {
            Cog = cog,
            OilPort = port,
            OilOnTheCog = oil,
            Bar = bar,
            Planks = planks,
            ChasmLip = lip,
            PlankBridge = bridge,
            CupboardFront = front,
            Arrows = arrows,
            SunKey = key,
            Counterweight = weight,
        };
    }

    // The cog stands before the east wall on its axle, its own y along the world's x; turned as its puzzle
    // turns it, the teeth by the bar move north and up, pushing the bar aside.
    private static (SceneObject Cog, SceneObject Port, SceneObject Oil) RustedCog(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var cog = scene.CreateObject(CogName, CogCentre);
        cog.Transform.EulerAngles = new Vector3(0f, 0f, -90f);
        cog.AddComponent<BoxCollider>(b => b.Size = new Vector3(CogDiameter + 0.25f, 0.3f, CogDiameter + 0.25f));
        CogShape(stone, cog, CogDiameter, 0.24f, teeth: 20, Rust);
        stone.Cylinder("Cog axle", new Vector3(4.95f, 2f, 10f), new Vector3(0.22f, 0.5f, 0.22f), Iron).Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        // The oil port at the hub, facing the hall.
        var port = scene.CreateObject(OilPortName, new Vector3(CogCentre.X - 0.2f, CogCentre.Y, CogCentre.Z));
        port.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.18f, 0.4f, 0.4f));
        var cup = stone.Cylinder("Oil port cup", Vector3.Zero, new Vector3(0.2f, 0.1f, 0.2f), StonePalette.Bronze, port);
        cup.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        stone.Cylinder("Oil port mouth", new Vector3(-0.05f, 0f, 0f), new Vector3(0.12f, 0.02f, 0.12f), Color.Black, port).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var oil = scene.CreateObject(OilOnTheCogName, CogCentre + new Vector3(-0.14f, 0f, 0f));
        var sheen = stone.Cylinder("Balsam sheen", Vector3.Zero, new Vector3(0.7f, 0.01f, 0.7f), Balsam, oil);
        sheen.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        stone.Block("Balsam run", new Vector3(0f, -0.45f, 0.05f), new Vector3(0.012f, 0.5f, 0.05f), Balsam, oil);
        return (cog, port, oil);
    }

    // A toothed wheel in its own x-z plane: the disc, its teeth round the rim, a hub and four raised spokes.
    private static void CogShape(StoneBuilder stone, SceneObject cog, float diameter, float thickness, int teeth, Color color)
    {
        var radius = diameter * 0.5f;
        stone.Cylinder("Cog wheel", Vector3.Zero, new Vector3(diameter - 0.1f, thickness, diameter - 0.1f), color, cog);
        for (var i = 0; i < teeth; i++)
        {
            var angle = MathF.Tau * i / teeth;
            var tooth = stone.Block("Cog tooth", new Vector3(MathF.Cos(angle) * (radius - 0.03f), 0f, MathF.Sin(angle) * (radius - 0.03f)), new Vector3(diameter * 0.08f, thickness, diameter * 0.07f), color, cog);
            tooth.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }
        stone.Cylinder("Cog hub", Vector3.Zero, new Vector3(diameter * 0.22f, thickness + 0.1f, diameter * 0.22f), StonePalette.DarkBronze, cog);
        for (var i = 0; i < 2; i++)
        {
            var spoke = stone.Block("Cog spoke", new Vector3(0f, -thickness * 0.5f, 0f), new Vector3(diameter * 0.85f, 0.05f, diameter * 0.08f), StonePalette.DarkBronze, cog);
            spoke.Transform.LocalEulerAngles = new Vector3(0f, i * 90f, 0f);
        }
    }

    // The bar lies across the niche's mouth in a groove along the wall; behind it the planks' ends show.
    private static (SceneObject Bar, SceneObject Planks) BarAndPlanks(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        const float wall = Room3Architecture.East;
        stone.Box("Bar groove, above", new Vector3(4.74f, 1.47f, 11.1f), new Vector3(wall, 1.55f, 13.95f), StonePalette.PaleSandstone);
        stone.Box("Bar groove, below", new Vector3(4.74f, 0.9f, 11.1f), new Vector3(wall, 0.98f, 13.95f), StonePalette.PaleSandstone);
        stone.Box("Bar stop", new Vector3(4.74f, 0.9f, 13.95f), new Vector3(wall, 1.55f, 14.1f), StonePalette.PaleSandstone);
        stone.MarkStatic(firstRoot);

        var bar = scene.CreateObject(BarName, BarStart);
        // Its own x along the world's −z, so the slide its puzzle gives it (along its own −x) goes north.
        bar.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // The cedar's ends show above and below the beam, but its collider covers the whole mouth: while it
        // holds, a tap at the planks meets the bar.
        bar.AddComponent<BoxCollider>(b => b.Size = new Vector3(BarLength, 0.49f, 0.2f));
        stone.Block("Bar beam", Vector3.Zero, new Vector3(BarLength, 0.34f, 0.18f), Iron, bar);
        for (var i = 0; i < 3; i++)
        {
            stone.Block("Bar band", new Vector3(-0.5f + (i * 0.5f), 0f, 0f), new Vector3(0.06f, 0.36f, 0.2f), StonePalette.DarkBronze, bar);
        }
        for (var i = 0; i < 6; i++)
        {
            stone.Block("Bar tooth", new Vector3(0.32f + (i * 0.07f), 0.19f, 0f), new Vector3(0.035f, 0.05f, 0.16f), Iron, bar);
        }

        var planks = scene.CreateObject(PlanksName, PlanksMouth);
        planks.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.42f, 0.86f));
        for (var i = 0; i < 3; i++)
        {
            var plank = stone.Block("Cedar plank", new Vector3(1.55f, -0.13f + (i * 0.12f), (i % 2 == 0 ? -0.1f : 0.12f)), new Vector3(3.2f, 0.1f, 0.26f), Cedar, planks);
            plank.Transform.LocalEulerAngles = new Vector3(0f, (i - 1) * 1.5f, 0f);
        }
        return (bar, planks);
    }

    // High in the wall above the cog a smaller wheel turns for ever, driving a toothed rack up out of a stone
    // channel into the dark of the vault. The rack is long, its ends hidden in the channel and above the vault.
    private static void WallWorks(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        var rackX = WallCogCentre.X;
        var rackZ = WallCogCentre.Z - (WallCogDiameter * 0.5f) - 0.06f;
        stone.Box("Rack channel", new Vector3(rackX - 0.16f, 0f, rackZ - 0.16f), new Vector3(Room3Architecture.East, 5.7f, rackZ + 0.16f), StonePalette.Basalt);
        stone.Box("Rack channel head", new Vector3(rackX - 0.2f, 5.6f, rackZ - 0.2f), new Vector3(Room3Architecture.East, 5.75f, rackZ + 0.2f), StonePalette.PaleSandstone);
        stone.Cylinder("Wall cog axle", WallCogCentre + new Vector3(0.14f, 0f, 0f), new Vector3(0.14f, 0.3f, 0.14f), Iron).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        stone.MarkStatic(firstRoot);

        var cog = scene.CreateObject(WallCogName, WallCogCentre);
        cog.Transform.EulerAngles = new Vector3(0f, 0f, -90f);
        CogShape(stone, cog, WallCogDiameter, 0.12f, teeth: 14, StonePalette.DarkBronze);

        // Its own x straight up: the rack climbs along it.
        var rack = scene.CreateObject(WallRackName, new Vector3(rackX, 5.5f, rackZ));
        rack.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var pictures = Room3Pictures.For(scene);
        var bar = stone.Block("Rack bar", Vector3.Zero, new Vector3(12f, 0.1f, 0.12f), Color.White, rack);
        bar.GetComponent<MeshRenderer>()!.Texture = pictures.RackTeethTexture;
    }

    // The slot spans the chasm, so planks dropped anywhere over the gap are laid across it.
    private static (SceneObject Lip, SceneObject Bridge) Chasm(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var lip = scene.CreateObject(ChasmLipName, ChasmCentre);
        lip.AddComponent<BoxCollider>(b => b.Size = new Vector3(3f, 0.4f, 1.9f));
        var bridge = scene.CreateObject(PlankBridgeName, new Vector3(6.5f, 0.04f, 16f));
        for (var i = 0; i < 3; i++)
        {
            var plank = stone.Block("Bridge plank", new Vector3(0f, 0f, -0.3f + (i * 0.3f)), new Vector3(3.35f, 0.08f, 0.28f), Cedar, bridge);
            plank.Transform.LocalEulerAngles = new Vector3(0f, (i - 1) * 1.2f, 0f);
        }
        return (lip, bridge);
    }

    // The cupboard's stone front covers its recess; the arrows sit on a bronze plate beside it.
    private static (SceneObject Front, SceneObject[] Arrows, SceneObject Key, SceneObject Weight) ArrowCupboard(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        const float face = Room3Architecture.ChamberEnd;
        foreach (var z in (ReadOnlySpan<float>)[Room3Architecture.RecessSouth - 0.06f, Room3Architecture.RecessNorth + 0.06f])
        {
            stone.Box("Cupboard groove", new Vector3(face - 0.08f, Room3Architecture.RecessBottom - 0.1f, z - 0.04f), new Vector3(face, 2.5f, z + 0.04f), StonePalette.DarkBronze);
        }
        stone.Box("Arrow plate", ArrowPlateCentre - new Vector3(0.02f, 0.3f, 0.26f), ArrowPlateCentre + new Vector3(0.03f, 0.3f, 0.26f), StonePalette.DarkBronze);
        stone.MarkStatic(firstRoot);

        var front = scene.CreateObject(CupboardFrontName, CupboardFrontCentre);
        front.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.08f, 0.84f, 0.92f));
        stone.Block("Cupboard slab", Vector3.Zero, new Vector3(0.07f, 0.82f, 0.9f), StonePalette.PaleSandstone, front);
        stone.Cylinder("Cupboard sun", new Vector3(-0.04f, 0.05f, 0f), new Vector3(0.3f, 0.02f, 0.3f), StonePalette.Bronze, front).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var arrows = new SceneObject[ArrowCount];
        var offsets = ArrowOffsets;
        for (var i = 0; i < ArrowCount; i++)
        {
            arrows[i] = Arrow(stone, i, ArrowPlateCentre + new Vector3(-0.05f, 0f, 0f) + offsets[i]);
        }

        var key = scene.CreateObject(SunKeyName, new Vector3(11.2f, 0.86f, 15.45f));
        key.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.28f, 0.1f, 0.16f));
        stone.Block("Key shank", new Vector3(0.04f, -0.03f, 0f), new Vector3(0.2f, 0.025f, 0.035f), Gold, key);
        stone.Cylinder("Key sun", new Vector3(-0.09f, -0.03f, 0f), new Vector3(0.09f, 0.02f, 0.09f), Gold, key);
        stone.Block("Key bit", new Vector3(0.12f, -0.03f, 0.03f), new Vector3(0.03f, 0.025f, 0.05f), Gold, key);

        var weight = scene.CreateObject(CounterweightName, new Vector3(11.24f, 0.93f, 15.85f));
        weight.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.42f, 0.28f, 0.36f));
        stone.Block("Granite block", Vector3.Zero, new Vector3(0.4f, 0.25f, 0.34f), Granite, weight);
        stone.Block("Granite lifting ring", new Vector3(0f, 0.14f, 0f), new Vector3(0.12f, 0.03f, 0.03f), Iron, weight);
        return (front, arrows, key, weight);
    }

    // An arrow in the wall's plane: a shaft and a two-stroke head, turned so its tip points the way it names.
    private static SceneObject Arrow(StoneBuilder stone, int index, Vector3 at)
    {
        var arrow = stone.Scene.CreateObject(ArrowName(index), at);
        // Its own z is the way it points: up, towards the right (south), down, towards the left (north).
        ReadOnlySpan<float> pitch = [-90f, 180f, 90f, 0f];
        arrow.Transform.EulerAngles = new Vector3(pitch[index], 0f, 0f);
        arrow.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.06f, 0.14f, 0.14f));
        stone.Block("Arrow shaft", new Vector3(0f, 0f, -0.02f), new Vector3(0.03f, 0.03f, 0.1f), StonePalette.PaleSandstone, arrow);
        stone.Block("Arrow head", new Vector3(0f, 0.025f, 0.045f), new Vector3(0.03f, 0.03f, 0.075f), StonePalette.PaleSandstone, arrow).Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        stone.Block("Arrow head", new Vector3(0f, -0.025f, 0.045f), new Vector3(0.03f, 0.03f, 0.075f), StonePalette.PaleSandstone, arrow).Transform.LocalEulerAngles = new Vector3(-45f, 0f, 0f);
        return arrow;
    }
}
