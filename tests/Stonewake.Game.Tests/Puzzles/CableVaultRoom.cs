using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The cable vault as the temple has it: twelve copper pieces in a row on the wall, seven of them on the
/// circuit (0, 1, 2, 4, 6, 8, 11) and four straight (1, 4, 8, 10); the blue pyramid on its altar below
/// them; the gate to the lever; the cable hall's mover and the one beyond the gate; the text panels.
/// </summary>
public static class CableVaultRoom
{
    public const int KeyId = 81;
    public const int PieceCount = 12;
    public const int PyramidKey = 80;
    public const string Piece = "Cable piece";
    public const string Gate = "Cable gate";
    public const string BluePyramid = "Blue pyramid";
    public const string CableHall = "Cable hall";
    public const string BeyondGate = "Beyond the cable gate";
    public const string GateSounds = "Cable gate sounds";
    public const string GateLoop = GateSounds + " loop";
    public const string ClickSounds = "Click sounds";
    public const string ClickClip = ClickSounds + " own";
    public const string ShutSounds = "Far gates";
    public const string ShutClip = ShutSounds + " own";
    public const string HumSounds = "Circuit hum";
    public const string HumClip = HumSounds + " own";

    public static readonly Vector3 GatePosition = new(0f, 0f, 8f);

    public static readonly int[] Circuit = [0, 1, 2, 4, 6, 8, 11];

    public static readonly int[] Straight = [1, 4, 8, 10];

    /// <summary>The bent piece whose copper is two bars of its own rather than the piece itself.</summary>
    public const int BarredPiece = 2;

    public static void Build(Scene scene)
    {
        var (hall, beyond) = Vault(scene);
        LockRoomKit.Rig(scene, TurningRoomKit.Panels(scene), hall, beyond);
    }

    /// <summary>The vault without the player's side of the room: the wall, the pyramid, the gate and the two movers.</summary>
    public static (moverScript Hall, moverScript Beyond) Vault(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var pieces = new CableIndividualScript?[PieceCount];
        for (var i = 0; i < PieceCount; i++)
        {
            var id = i;
            var part = LockRoomKit.Part(scene, Piece, i, PieceCount, boss);
            var wires = id == BarredPiece ? new MeshRenderer?[] { Bar(scene, part, 0), Bar(scene, part, 1) } : [];
            pieces[i] = part.AddComponent<CableIndividualScript>(c =>
            {
                c.myID = id;
                c.straight = Straight.Contains(id);
                c.partOfSolution = Circuit.Contains(id);
                c.wires = wires;
            });
        }
        var pyramid = scene.CreateObject(BluePyramid, new Vector3(0f, 0.9f, 4f));
        pyramid.Tag = CollectableScript.ObjectTag;
        pyramid.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.4f, 0.4f));
        pyramid.AddComponent<MeshRenderer>();
        pyramid.AddComponent<CollectableScript>(c =>
        {
            c.ID = 33;
            c.puzzleID = PyramidKey;
            c.bossObject = boss;
        });
        var gate = GateRoomKit.Part(scene, Gate, GatePosition);
        var hall = GateRoomKit.Mover(scene, CableHall, new Vector3(2f, 0f, 3f));
        var beyond = GateRoomKit.Mover(scene, BeyondGate, new Vector3(0f, 0f, 10f));
        var gateSounds = GateRoomKit.Sounds(scene, GateSounds);
        var clicks = GateRoomKit.Sounds(scene, ClickSounds);
        var farGates = GateRoomKit.Sounds(scene, ShutSounds);
        var hum = GateRoomKit.Sounds(scene, HumSounds);
        boss.AddComponent<ConnectCabelAndBluePyramidGame>(g =>
        {
            g.allCables = pieces;
            g.gate = gate;
            g.gateSound = gateSounds;
            g.pieceSound = clicks;
            g.gateCloseBehindSound = farGates;
            g.circuitHumSound = hum;
            g.mover = hall;
            g.moverAfterCable = beyond;
        });
        return (hall, beyond);
    }

    /// <summary>"Wire <paramref name="piece"/> <paramref name="bar"/>": a copper bar on a piece whose own renderer is its stone.</summary>
    public static string WireName(int piece, int bar) => "Wire " + piece + " " + bar;

    /// <summary>The presses that bring every piece of the circuit round to its connecting turn, from where each stands.</summary>
    public static int[] PressesToConnect(ConnectCabelAndBluePyramidGame vault) =>
        Circuit.SelectMany(id =>
        {
            var piece = vault.allCables[id]!;
            return Enumerable.Repeat(id, (piece.LastStep + 1 - piece.myRotationIndex) % (piece.LastStep + 1));
        }).ToArray();

    public static moverScript Hall(GateRoom room) => room.Mover(CableHall);

    private static MeshRenderer Bar(Scene scene, SceneObject piece, int bar) =>
        scene.CreateObject(WireName(BarredPiece, bar), new Vector3(0.1f * bar, 0f, -0.05f), piece).AddComponent<MeshRenderer>();
}
