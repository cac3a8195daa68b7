using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The rung wall: its controller 2.3 units ahead of mover 0 (5.29 squared, near enough) and 3.3 ahead of
/// mover 1 (10.89, too far); four holes drawn on top of one another, so only their colliders decide which
/// takes a drop; the second hole's collider starts switched off. Mover 2 on the ledge opens with the stair.
/// </summary>
public static class RungWallRoom
{
    public const int FarMover = 1;
    public const int LedgeMover = 2;
    public const string Blocker = "Ledge blocker";
    public const string Knock = "Rung sounds";

    public static readonly Vector3 WallPosition = new(0f, 1.6f, 2.3f);
    public static readonly bool[] StartingColliders = [true, false, true, true];

    public static readonly MoverRow[] Movers =
    [
        EventRoom.StandingPlace with { Reachable = [FarMover] },
        new(FarMover, "Back from the wall", new Vector3(0f, 1.6f, -1f), Vector3.Zero, [0], LookLimits.Wide),
        new(LedgeMover, "Ledge", new Vector3(0f, 4.6f, 2f), Vector3.Zero, [0], LookLimits.Wide) { Condition = StickStairsGame.PuzzleNumber },
    ];

    public static string Hole(int i) => "Rung hole " + i;

    public static int Item(int hole) => StickStairsGame.FirstStickItem + hole;

    public static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, WallPosition);
        var holes = new WaitingForObject?[4];
        var colliders = new Collider?[4];
        for (var i = 0; i < 4; i++)
        {
            holes[i] = EventRoom.Slot(scene, Hole(i), new Vector3(0f, 1.5f, 2.5f), Item(i), StickStairsGame.StickPuzzles[i], puzzle);
            colliders[i] = holes[i]!.GetComponent<BoxCollider>();
            colliders[i]!.Enabled = StartingColliders[i];
        }
        var blocker = scene.CreateObject(Blocker, new Vector3(0f, 3.1f, 2f));
        var knock = GateRoomKit.Sounds(scene, Knock, clips: 0);
        puzzle.AddComponent<StickStairsGame>(g =>
        {
            g.stickWaitingScripts = holes;
            g.stickColliders = colliders;
            g.moverUP = EventRoom.MoverOf(scene, LedgeMover);
            g.blocker = blocker;
            g.stickSoundPlayer = knock;
        });
    }
}
