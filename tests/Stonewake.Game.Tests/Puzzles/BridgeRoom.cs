using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The eye statue and the sunken bridge. The necklace's slot is ahead of the camera; the two eyes are
/// dark; their orbs sit in them 3 and 5 units from the point over the water they fly to (0.6 s and 1 s at
/// their pace), each with a streak for its beam; the bridge lies 4.25 under its raised place. Mover 1 is
/// the water's edge the camera walks to; mover 2, on the bridge, opens with the statue's key. The edge
/// does not list the bridge here, so only the statue can make the bridge's mover tappable.
/// </summary>
public static class BridgeRoom
{
    public const string Neck = "Statue's neck";
    public const string Bridge = "Bridge";
    public const string Blocker = "Bridge blocker";
    public const string Target = "Over the water";
    public const string EyeSounds = "Eye sounds";
    public const string BridgeSounds = "Bridge sounds";
    public const int NecklaceItem = 20;
    public const int EdgeMover = 1;
    public const int BridgeMover = 2;

    public static readonly Vector3 TargetPosition = new(0f, 3f, 9f);
    public static readonly Vector3[] OrbStarts = [new(3f, 3f, 9f), new(4f, 3f, 12f)];
    public static readonly Vector3 BridgeStart = new(0f, -3.25f, 12f);

    public static readonly MoverRow[] Movers =
    [
        EventRoom.StandingPlace with { Reachable = [EdgeMover] },
        new(EdgeMover, "Reservoir edge", new Vector3(2f, 1.6f, 6f), Vector3.Zero, [0], LookLimits.Wide),
        new(BridgeMover, "On the bridge", new Vector3(0f, 1.6f, 12f), Vector3.Zero, [EdgeMover], LookLimits.Wide) { Condition = NeclaceGame.PuzzleNumber },
    ];

    public static string Eye(int i) => "Eye " + i;

    public static string Orb(int i) => "Orb " + i;

    public static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(3f, 1f, 6f));
        EventRoom.Slot(scene, Neck, new Vector3(0.5f, 1.4f, 4f), NecklaceItem, NeclaceGame.PuzzleNumber, puzzle);
        var eyes = new SceneObject?[2];
        var orbs = new SceneObject?[2];
        for (var i = 0; i < 2; i++)
        {
            eyes[i] = scene.CreateObject(Eye(i), OrbStarts[i]);
            eyes[i]!.SetActive(false);
            orbs[i] = scene.CreateObject(Orb(i), OrbStarts[i]);
            var line = orbs[i]!.AddComponent<LineRenderer>(l => l.Unlit = true);
            orbs[i]!.AddComponent<StreakTrail>(t =>
            {
                t.line = line;
                t.seconds = 0.6f;
            });
        }
        var target = scene.CreateObject(Target, TargetPosition);
        var bridge = scene.CreateObject(Bridge, BridgeStart);
        var blocker = scene.CreateObject(Blocker, new Vector3(0f, 0.5f, 12f));
        var eyeSounds = GateRoomKit.Sounds(scene, EyeSounds, clips: 0);
        var bridgeSounds = GateRoomKit.Sounds(scene, BridgeSounds, clips: 0);
        puzzle.AddComponent<NeclaceGame>(g =>
        {
            g.eyes = eyes;
            g.flyingObjects = orbs;
            g.flyingObjectTarget = target;
            g.bridge = bridge;
            g.blocker = blocker;
            g.nefSoundPlayer = eyeSounds;
            g.bridgeSoundPlayer = bridgeSounds;
            g.mover = EventRoom.MoverOf(scene, BridgeMover);
            g.moverByEdge = EventRoom.MoverOf(scene, EdgeMover);
        });
    }
}
