using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// A bricked arch 4 units ahead of the camera: twelve bricks in three rows held still in the wall, the
/// crack's slot in the middle of it, the blow's centre just behind the wall, a blocker over the mover
/// inside (mover 1, behind the wall, reached only through the arch), and the wall's sound player.
/// </summary>
public static class ArchRoom
{
    public const string Crack = "Crack";
    public const string Origin = "Blow";
    public const string Blocker = "Arch blocker";
    public const string WallSounds = "Wall sounds";
    public const int HammerItem = 16;
    public const int CrackSlot = 96;
    public const int InsideMover = 1;
    public const int Columns = 4;
    public const int Rows = 3;
    public const float WallZ = 4f;
    public const float BrickHalfHeight = 0.25f;

    public static readonly MoverRow[] Movers =
    [
        EventRoom.StandingPlace,
        new(InsideMover, "Inside", new Vector3(0f, 1.6f, 6f), Vector3.Zero, [0], LookLimits.Medium) { Condition = SmashingBricksGame.PuzzleNumber },
    ];

    public static string Brick(int i) => "Brick " + i;

    public static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(0f, 1f, WallZ));
        var bricks = new ScriptedBody?[Columns * Rows];
        for (var i = 0; i < bricks.Length; i++)
        {
            var position = new Vector3(-0.9f + (0.6f * (i % Columns)), BrickHalfHeight + (0.5f * (i / Columns)), WallZ);
            bricks[i] = scene.CreateObject(Brick(i), position).AddComponent<ScriptedBody>(b =>
            {
                b.mass = 40f;
                b.floorHeight = BrickHalfHeight;
            });
        }
        var crack = EventRoom.Slot(scene, Crack, new Vector3(0.2f, 1.2f, WallZ - 0.3f), HammerItem, CrackSlot, puzzle);
        var origin = scene.CreateObject(Origin, new Vector3(0f, 0.75f, WallZ + 0.4f));
        var blocker = scene.CreateObject(Blocker, new Vector3(0f, 0.2f, 6f));
        blocker.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0.4f, 1f));
        var sounds = GateRoomKit.Sounds(scene, WallSounds, clips: 0);
        puzzle.AddComponent<SmashingBricksGame>(g =>
        {
            g.smashableBricks = bricks;
            g.smashOrigin = origin;
            g.hammerListener = crack.GetComponent<BoxCollider>();
            g.soundPlayer = sounds;
            g.moverInside = EventRoom.MoverOf(scene, InsideMover);
            g.blocker = blocker;
        });
    }
}
