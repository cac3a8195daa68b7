using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The arch in the north wall, bricked up in haste: four columns of six bricks, each a little askew, a
/// dark crack running through the bricks by the middle (drawn on the bricks, so it flies with them), the
/// crack's slot for the hammer, and what keeps taps off the lift cabin behind while the wall stands.
/// </summary>
public static class Room2BrickedArch
{
    public const string ArchName = "Bricked arch";
    public const string CrackSlotName = "ArchCrack";
    public const string BrickPrefix = "Arch brick ";
    public const string CrackName = "Crack in the bricks";
    public const string BlockerName = "Lift cabin blocker";
    public const int Columns = 4;
    public const int Rows = 6;
    public const int BrickCount = Columns * Rows;

    public static readonly Vector3 CrackPosition = new(4.5f, 1.4f, 15.95f);

    /// <summary>The blow lands a metre behind the bricks, so it throws them out into the court rather than into the jambs.</summary>
    public static readonly Vector3 SmashOrigin = new(4.5f, 1.4f, 17.3f);

    private const float WallZ = 16.2f;
    private const float BrickDepth = 0.34f;
    private static readonly Color Brick = new(0.62f, 0.43f, 0.3f);

    // The crack's course down the face of the bricks, a jagged line through the crack's slot.
    private static readonly Vector2[] CrackCourse = [new(4.36f, 0.92f), new(4.55f, 1.22f), new(4.44f, 1.56f), new(4.62f, 1.9f), new(4.56f, 2.12f)];

    public static Room2ArchParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        const float west = Room2Architecture.BrickedArchWest;
        const float width = Room2Architecture.BrickedArchEast - west;
        const float height = Room2Architecture.BrickedArchHeight;
        const float bw = width / Columns;
        const float bh = height / Rows;
        var bricks = new SceneObject[BrickCount];
        for (var i = 0; i < BrickCount; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Laid in haste: each brick sits a little askew and out of line.
            var sway = ((i * 7) % 5) - 2;
            var brick = scene.CreateObject(BrickPrefix + i, new Vector3(west + (bw * (column + 0.5f)), bh * (row + 0.5f), WallZ + (sway * 0.012f)));
            brick.Transform.EulerAngles = new Vector3(0f, sway * 0.8f, sway * 0.6f);
            stone.Block("Brick", Vector3.Zero, new Vector3(bw - 0.03f, bh - 0.03f, BrickDepth), Brick, brick);
            bricks[i] = brick;
        }
        DrawCrack(stone, bricks, bw, bh);

        var crack = scene.CreateObject(CrackSlotName, CrackPosition);
        crack.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 1.3f, 0.1f));
        // Until the wall bursts, the arch speaks and the cabin's marker lies covered, out of reach of a tap.
        var blocker = scene.CreateObject(BlockerName);
        var arch = TapBoxes.Box(scene, ArchName, new Vector3(west + (width * 0.5f), height * 0.5f, WallZ), new Vector3(width, height, BrickDepth + 0.06f), blocker);
        TapBoxes.Box(scene, "Cabin marker cover", new Vector3(4.5f, 0.2f, 17.6f), new Vector3(1.2f, 0.4f, 1.2f), blocker);
        return new Room2ArchParts
        {
            Bricks = bricks,
            Arch = arch,
            Crack = crack,
            Blocker = blocker,
            SmashOrigin = scene.CreateObject("Where the hammer's blow lands", SmashOrigin),
            BrickRestHeight = (bh - 0.03f) * 0.5f,
        };
    }

    // Each stretch of the crack is drawn on the brick it crosses, on its court face.
    private static void DrawCrack(StoneBuilder stone, SceneObject[] bricks, float bw, float bh)
    {
        for (var i = 0; i + 1 < CrackCourse.Length; i++)
        {
            var (a, b) = (CrackCourse[i], CrackCourse[i + 1]);
            var middle = (a + b) * 0.5f;
            var column = Math.Clamp((int)((middle.X - Room2Architecture.BrickedArchWest) / bw), 0, Columns - 1);
            var row = Math.Clamp((int)(middle.Y / bh), 0, Rows - 1);
            var brick = bricks[(row * Columns) + column];
            var along = b - a;
            var world = new Vector3(middle.X, middle.Y, brick.Transform.Position.Z - (BrickDepth * 0.5f) - 0.02f);
            var strip = stone.Glow(CrackName, PrimitiveShape.Cube, world, new Vector3(0.035f, along.Length() + 0.03f, 0.02f), Color.Black);
            strip.Transform.EulerAngles = new Vector3(0f, 0f, -MathF.Atan2(along.X, along.Y) * 180f / MathF.PI);
            strip.Transform.SetParent(brick.Transform, keepWorldPose: true);
        }
    }
}
