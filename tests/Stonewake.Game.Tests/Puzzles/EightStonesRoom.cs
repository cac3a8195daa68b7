using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The eight stones: a row of stones with colliders, the gate beside them hanging on two chains from the
/// vault, the stair's mover behind it, and the text panels for the explorer's remark.
/// </summary>
public static class EightStonesRoom
{
    public const int KeyId = 31;
    public const string Stone = "Stone";
    public const string Gate = "Stone gate";
    public const string Stair = "Processional stair";
    public const string GateSounds = "Chain sounds";
    public const string ChainLoop = GateSounds + " loop";
    public const string StoneSounds = "Stone sounds";
    public const string StoneClip = StoneSounds + " own";

    public static readonly Vector3 GatePosition = new(0f, 0f, 8f);

    public static readonly int[] TrueOrder = [2, 3, 0, 2, 2, 3, 3, 1];

    public static readonly int[] Reflection = [1, 3, 3, 2, 2, 0, 3, 2];

    public static string Chain(int chain) => "Chain " + chain;

    /// <summary>End <paramref name="end"/> of the chains: even ends hang in the vault, odd ones ride on the gate.</summary>
    public static string ChainEnd(int end) => "Chain end " + end;

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var stones = new SceneObject?[8];
        for (var i = 0; i < 8; i++)
        {
            stones[i] = LockRoomKit.Part(scene, Stone, i, 8, boss);
        }
        var gate = GateRoomKit.Part(scene, Gate, GatePosition);
        var chains = new SceneObject?[2];
        var ends = new SceneObject?[4];
        for (var j = 0; j < 2; j++)
        {
            var side = j == 0 ? -1f : 1f;
            ends[2 * j] = scene.CreateObject(ChainEnd(2 * j), GatePosition + new Vector3(side, 6f, -0.5f));
            ends[(2 * j) + 1] = scene.CreateObject(ChainEnd((2 * j) + 1), new Vector3(side, 2.5f, 0f), gate);
            var chain = scene.CreateObject(Chain(j));
            chain.Transform.LocalScale = new Vector3(0.03f, 1f, 0.03f);
            chain.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Cylinder);
            chains[j] = chain;
        }
        var stair = GateRoomKit.Mover(scene, Stair, new Vector3(0f, 0f, 10f));
        var chainSounds = GateRoomKit.Sounds(scene, GateSounds);
        var stoneSounds = GateRoomKit.Sounds(scene, StoneSounds);
        boss.AddComponent<RotatingPuzzlePieceGame>(g =>
        {
            g.rotPieces = stones;
            g.gate = gate;
            g.lines = chains;
            g.linePositions = ends;
            g.gateSoundPlayer = chainSounds;
            g.mySoundPlayer = stoneSounds;
            g.moverUp = stair;
        });
        LockRoomKit.Rig(scene, TurningRoomKit.Panels(scene), stair);
    }

    /// <summary>Presses each stone as many times as <paramref name="positions"/> gives it.</summary>
    public static int[] PressesFor(int[] positions) =>
        positions.SelectMany((count, stone) => Enumerable.Repeat(stone, count)).ToArray();
}
