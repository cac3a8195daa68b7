using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The court's ball machine against the west colonnade: a hopper at the top, six bronze-faced bricks that
/// turn on pins in a tall stone back wall, the alabaster vase in its glass case at the bottom left with
/// three studs that light as it fills, and the small cupboard under the vase. The balls run in the plane
/// in front of the back wall; as built the bricks lead them right, past the vase and down the drain
/// beside it, which falls away under the court's floor. Turned right, bricks 1, 3 and 5 lead them left
/// into the vase. Only shapes and colliders are built here.
/// </summary>
public static class Room4BallMachine
{
    public const string HopperName = "Ball hopper";
    public const string SpawnName = "Ball spawn";
    public const string BrickPrefix = "Machine brick ";
    public const string BallPrefix = "Ball ";
    public const string IndicatorPrefix = "Vase stud ";
    public const string VaseName = "Alabaster vase";
    public const string VaseMouthName = "Vase mouth";
    public const string CaseName = "Vase case";
    public const string FlapName = "Cupboard flap";
    public const string CupboardName = "Ball cupboard";
    public const string LeverName = "Bronze lever";
    public const int BrickCount = 6;
    public const int BallCount = 5;
    public const int IndicatorCount = 3;

    /// <summary>The plane the balls run in, in front of the back wall.</summary>
    public const float PlaneX = -16.55f;

    public const float BackWallX = -16.95f;
    public const float BallRadius = 0.11f;

    /// <summary>Each brick: its pin (z, y) on the back wall and the slope it is built at, degrees up from the court's north.</summary>
    public static readonly (float Z, float Y, float Slope)[] BrickPins =
    [
        (15f, 5.8f, -55f), (16.4f, 4.5f, 30f), (13.8f, 4.4f, -55f), (16.5f, 2.9f, -40f), (13f, 3f, -55f), (14.9f, 1.9f, 20f),
    ];

    public static readonly Vector3 SpawnPosition = new(PlaneX, 6.8f, 15f);
    public static readonly Vector3 VasePosition = new(PlaneX, 0.9f, 12f);
    public static readonly Vector3 CupboardFront = new(-16.05f, 0.45f, 12f);

    private static readonly Color Alabaster = new(0.93f, 0.9f, 0.82f);
    private static readonly Color Glass = new(0.75f, 0.88f, 0.92f, 0.25f);
    private static readonly PhysicsMaterial Stone = new(0.25f, 0.35f);
    private static readonly PhysicsMaterial BrickFace = new(0.3f, 0.25f);

    public static Room4BallMachineParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        Frame(stone);
        var hopper = scene.CreateObject(HopperName, new Vector3(PlaneX, 7.25f, 15f));
        hopper.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.7f, 0.6f, 1f));
        stone.Block("Hopper funnel", Vector3.Zero, new Vector3(0.7f, 0.5f, 0.9f), StonePalette.DarkBronze, hopper);
        stone.Block("Hopper lip", new Vector3(0f, 0.28f, 0f), new Vector3(0.8f, 0.06f, 1f), StonePalette.Bronze, hopper);
        var spawn = scene.CreateObject(SpawnName, SpawnPosition);

        var bricks = new SceneObject[BrickCount + 1];
        bricks[0] = hopper;
        for (var i = 0; i < BrickCount; i++)
        {
            bricks[i + 1] = Brick(stone, i + 1, BrickPins[i]);
        }
        var balls = new SceneObject[BallCount];
        for (var i = 0; i < BallCount; i++)
        {
            balls[i] = Ball(stone, i);
        }
        var (vase, mouth, glassCase, indicators) = Vase(stone);
        var (cupboard, flap, lever) = Cupboard(stone);
        return new Room4BallMachineParts
        {
            Hopper = hopper,
            Spawn = spawn,
            Bricks = bricks,
            Balls = balls,
            Indicators = indicators,
            Vase = vase,
            VaseMouth = mouth,
            Case = glassCase,
            Flap = flap,
            Cupboard = cupboard,
            Lever = lever,
        };
    }

    /// <summary>The rotation of a brick sloping <paramref name="slope"/> degrees: its length in the machine's plane, its pin out of the wall.</summary>
    public static Quaternion BrickRotation(float slope)
    {
        var a = slope * MathUtil.Deg2Rad;
        var along = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
        var pin = Vector3.UnitX;
        var across = Vector3.Cross(along, pin);
        var m = new Matrix4x4(
            along.X, along.Y, along.Z, 0f,
            pin.X, pin.Y, pin.Z, 0f,
            across.X, across.Y, across.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    // The back wall, the side posts that keep the balls in, the drain and the machine's stone frame.
    private static void Frame(StoneBuilder stone)
    {
        var scene = stone.Scene;
        Solid(stone, "Machine back wall", new Vector3(BackWallX, 4f, 14.4f), new Vector3(0.2f, 8f, 6.8f), StonePalette.PaleSandstone);
        Solid(stone, "Machine post, south", new Vector3(PlaneX, 4.2f, 11f), new Vector3(0.6f, 6.6f, 0.2f), StonePalette.Sandstone);
        Solid(stone, "Machine post, north", new Vector3(PlaneX, 4.2f, 17.8f), new Vector3(0.6f, 6.6f, 0.2f), StonePalette.Sandstone);
        stone.Box("Machine crown", new Vector3(-17f, 7.5f, 10.8f), new Vector3(-16.1f, 7.9f, 18f), StonePalette.PaleSandstone);
        stone.Box("Machine footing, south", new Vector3(-17f, 0f, 10.8f), new Vector3(-16.1f, 0.9f, 11.1f), StonePalette.Sandstone);
        stone.Box("Machine footing, north", new Vector3(-17f, 0f, 12.9f), new Vector3(-16.1f, 0.25f, 18f), StonePalette.Sandstone);
        // The drain: a dark grating beside the vase, open below, so a missed ball falls out of the machine.
        stone.Glow("Drain", PrimitiveShape.Cube, new Vector3(PlaneX, 0.26f, 15.4f), new Vector3(0.5f, 0.01f, 4.8f), new Color(0.03f, 0.02f, 0.02f));
        for (var z = 13.2f; z < 17.7f; z += 0.4f)
        {
            stone.Block("Drain bar", new Vector3(PlaneX, 0.28f, z), new Vector3(0.55f, 0.03f, 0.04f), StonePalette.DarkBronze);
        }
        _ = scene;
    }

    private static SceneObject Brick(StoneBuilder stone, int id, (float Z, float Y, float Slope) pin)
    {
        var brick = stone.Scene.CreateObject(BrickPrefix + id, new Vector3(PlaneX, pin.Y, pin.Z));
        brick.Transform.Rotation = BrickRotation(pin.Slope);
        // Long along its own x, deep along its pin (its own y), thin across.
        brick.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.1f, 0.5f, 0.14f);
            b.Material = BrickFace;
        });
        stone.Block("Brick stone", Vector3.Zero, new Vector3(1.1f, 0.48f, 0.14f), StonePalette.Sandstone, brick);
        stone.Block("Brick face", new Vector3(0f, 0.25f, 0f), new Vector3(1.12f, 0.02f, 0.15f), StonePalette.Bronze, brick);
        stone.Cylinder("Brick pin", new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.3f, 0.12f), StonePalette.DarkBronze, brick);
        return brick;
    }

    private static SceneObject Ball(StoneBuilder stone, int i)
    {
        var ball = stone.Scene.CreateObject(BallPrefix + i, SpawnPosition);
        ball.AddComponent<SphereCollider>(s =>
        {
            s.Radius = BallRadius;
            s.Material = Stone;
        });
        ball.AddComponent<RigidBody>(b =>
        {
            b.ContinuousCollision = true;
            // The balls run in the machine's plane: nothing pushes them out of it but a wall they never meet.
            b.Constraints = RigidBodyConstraints.FreezePositionX;
        });
        stone.Sphere("Ball stone", Vector3.Zero, new Vector3(2f * BallRadius), new Color(0.3f, 0.28f, 0.3f), ball);
        return ball;
    }

    private static (SceneObject Vase, SceneObject Mouth, SceneObject Case, SceneObject[] Indicators) Vase(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var vase = scene.CreateObject(VaseName, VasePosition);
        stone.Sphere("Vase belly", new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Alabaster, vase);
        stone.Cylinder("Vase neck", new Vector3(0f, 0.68f, 0f), new Vector3(0.3f, 0.2f, 0.3f), Alabaster, vase);
        stone.Cylinder("Vase lip", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.05f, 0.5f), Alabaster, vase);
        var mouth = scene.CreateObject(VaseMouthName, new Vector3(0f, 0.95f, 0f), vase);
        mouth.Tag = Puzzles.BallBounceTargetListener.VaseTag;
        mouth.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.6f, 0.3f, 1.2f);
            b.IsTrigger = true;
        });
        // The glass case round it, open at the top where the balls come in; the remark speaks from its front.
        var glassCase = TapBoxes.Box(scene, CaseName, new Vector3(-16.1f, 1.55f, 12f), new Vector3(0.04f, 1.3f, 1.7f));
        stone.Block("Case front glass", Vector3.Zero, new Vector3(0.02f, 1.3f, 1.7f), Glass, glassCase);
        stone.Box("Case frame, top", new Vector3(-17f, 2.2f, 11.1f), new Vector3(-16.05f, 2.26f, 11.16f), StonePalette.DarkBronze);
        stone.Box("Case frame, bottom", new Vector3(-17f, 0.9f, 11.1f), new Vector3(-16.05f, 0.96f, 12.9f), StonePalette.DarkBronze);
        var indicators = new SceneObject[IndicatorCount];
        for (var i = 0; i < IndicatorCount; i++)
        {
            var at = new Vector3(-16.06f, 2.05f, 11.6f + (i * 0.4f));
            stone.Cylinder("Stud socket", at + new Vector3(0.01f, 0f, 0f), new Vector3(0.14f, 0.02f, 0.14f), StonePalette.DarkBronze).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            var stud = stone.Glow(IndicatorPrefix + i, PrimitiveShape.Sphere, at, new Vector3(0.1f, 0.1f, 0.1f), new Color(1f, 0.8f, 0.35f));
            indicators[i] = stud;
        }
        return (vase, mouth, glassCase, indicators);
    }

    // Under the vase: a stone cupboard whose flap, hinged along its top, swings up and out.
    private static (SceneObject Cupboard, SceneObject Flap, SceneObject Lever) Cupboard(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var cupboard = scene.CreateObject(CupboardName, new Vector3(-16.5f, 0.45f, 12f));
        stone.Block("Cupboard top", new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.1f, 1.6f), StonePalette.PaleSandstone, cupboard);
        stone.Block("Cupboard floor", new Vector3(0f, -0.4f, 0f), new Vector3(0.9f, 0.1f, 1.6f), StonePalette.PaleSandstone, cupboard);
        stone.Block("Cupboard back", new Vector3(-0.4f, 0f, 0f), new Vector3(0.1f, 0.7f, 1.6f), StonePalette.PaleSandstone, cupboard);
        stone.Block("Cupboard side", new Vector3(0f, 0f, -0.75f), new Vector3(0.9f, 0.7f, 0.1f), StonePalette.PaleSandstone, cupboard);
        stone.Block("Cupboard side", new Vector3(0f, 0f, 0.75f), new Vector3(0.9f, 0.7f, 0.1f), StonePalette.PaleSandstone, cupboard);
        var flap = scene.CreateObject(FlapName, new Vector3(CupboardFront.X, 0.82f, 12f));
        flap.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var slab = stone.Block("Flap slab", new Vector3(0f, -0.36f, 0f), new Vector3(1.4f, 0.72f, 0.06f), StonePalette.Sandstone, flap);
        slab.AddComponent<BoxCollider>();
        stone.Block("Flap pull", new Vector3(0f, -0.62f, 0.05f), new Vector3(0.2f, 0.05f, 0.04f), StonePalette.DarkBronze, flap);
        var lever = scene.CreateObject(LeverName, new Vector3(-16.4f, 0.14f, 12f));
        lever.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.14f, 0.9f));
        stone.Block("Lever bar", Vector3.Zero, new Vector3(0.06f, 0.06f, 0.8f), StonePalette.Bronze, lever);
        stone.Sphere("Lever knob", new Vector3(0f, 0f, 0.42f), new Vector3(0.1f, 0.1f, 0.1f), StonePalette.DarkBronze, lever);
        return (cupboard, flap, lever);
    }

    private static void Solid(StoneBuilder stone, string name, Vector3 centre, Vector3 size, Color color)
    {
        var solid = stone.Scene.CreateObject(name, centre);
        solid.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.Material = Stone;
        });
        stone.Block(name + " stone", Vector3.Zero, size, color, solid);
    }
}
