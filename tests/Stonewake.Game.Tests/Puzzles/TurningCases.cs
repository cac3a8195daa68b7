/*
 * Describes each turning puzzle as a PuzzleCase, so that shared tests can run the same checks on
 * all four. Names supplies the theory data and Get turns a name into its case. Three puzzles have
 * fixed press lists and go through Pressed, which splits off the last press; the cable puzzle
 * works its presses out from the room's current state instead. The case also carries checks for a
 * gate that is moving and one that is fully open, and a text of the puzzle's progress.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The four turning puzzles, each in its own small room, with every press let run out.</summary>
public static class TurningCases
{
    /// <summary>
    /// The names are the keys of the switch in Get, so a puzzle added here needs an arm there or
    /// Get throws.
    /// </summary>
    public static TheoryData<string> Names =>
    [
        nameof(GallerRotatingPuzzle),
        nameof(SpinningDiscsGame),
        nameof(RotatingPuzzlePieceGame),
        nameof(ConnectCabelAndBluePyramidGame),
    ];

    /// <summary>
    /// In the Pressed arms the first list solves the puzzle and the second is a partial play that
    /// leaves it unsolved. For the rings the solution is four presses on ring 0, six on ring 1 and
    /// two on ring 2. The progress text joins the settings with the parts' poses, so a setting
    /// restored without its matching rotation still shows as a difference.
    /// </summary>
    public static PuzzleCase Get(string name) => name switch
    {
        nameof(GallerRotatingPuzzle) => Pressed(
            name, RingGrilleRoom.KeyId, RingGrilleRoom.Build, [0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 2, 2], [0, 2, 2], TurningRoomKit.TurnFrames,
            room => room.Puzzle<GallerRotatingPuzzle>().moveGaller,
            room => LockCases.Risen(room, RingGrilleRoom.Grille, RingGrilleRoom.GrillePosition, 4f)
                && LockCases.Risen(room, RingGrilleRoom.Rings, RingGrilleRoom.RingsPosition, 4f),
            room => $"[{string.Join(",", room.Puzzle<GallerRotatingPuzzle>().currentSolution)}] {LockCases.Poses(room, RingGrilleRoom.Ring, 3)}"),
        nameof(SpinningDiscsGame) => Pressed(
            name, DiscGateRoom.KeyId, DiscGateRoom.Build, [0, 1, 1, 1, 2, 2, 2, 2, 2], [2, 1], TurningRoomKit.TurnFrames,
            room => room.Puzzle<SpinningDiscsGame>().openGate,
            room => LockCases.Risen(room, DiscGateRoom.Gate, DiscGateRoom.GatePosition, 8f) && room.Find(DiscGateRoom.Pyramid).ActiveSelf,
            room => $"[{string.Join(",", room.Puzzle<SpinningDiscsGame>().currentSolution)}] {LockCases.Poses(room, DiscGateRoom.Disc, 3)}"),
        nameof(RotatingPuzzlePieceGame) => Pressed(
            name, EightStonesRoom.KeyId, EightStonesRoom.Build, EightStonesRoom.PressesFor(EightStonesRoom.TrueOrder), [3, 7, 7], 0,
            room => room.Puzzle<RotatingPuzzlePieceGame>().openGate,
            room => Angles.Between(SwungGate(135f), room.Part(EightStonesRoom.Gate).Rotation) < 0.05f,
            room => $"[{string.Join(",", room.Puzzle<RotatingPuzzlePieceGame>().currentPositionsIndex)}] {LockCases.Poses(room, EightStonesRoom.Stone, 8)}"),
        nameof(ConnectCabelAndBluePyramidGame) => new PuzzleCase(
            name,
            CableVaultRoom.KeyId,
            keys => PuzzleCase.EnterTurning(CableVaultRoom.Build, keys),
            // The presses follow the wall's layout: all the circuit needs but the last, then the last.
            room => TurningRoomKit.PressEach(room, CableVaultRoom.PressesToConnect(room.Puzzle<ConnectCabelAndBluePyramidGame>()).SkipLast(1).ToArray()),
            room => TurningRoomKit.PressEach(room, CableVaultRoom.PressesToConnect(room.Puzzle<ConnectCabelAndBluePyramidGame>()).TakeLast(1).ToArray()),
            room => TurningRoomKit.PressEach(room, 3, 0, 10),
            SettleFrames: 0,
            room => room.Puzzle<ConnectCabelAndBluePyramidGame>().openGate,
            room => LockCases.Risen(room, CableVaultRoom.Gate, CableVaultRoom.GatePosition, 3f),
            room =>
            {
                // The text lists each cable's rotation index in the order of allCables, then the
                // poses of the pieces. An empty slot in allCables would throw here.
                var vault = room.Puzzle<ConnectCabelAndBluePyramidGame>();
                return $"[{string.Join(",", vault.allCables.Select(c => c!.myRotationIndex))}] {LockCases.Poses(room, CableVaultRoom.Piece, CableVaultRoom.PieceCount)}";
            }),
        _ => throw new ArgumentException($"no turning case {name}", nameof(name)),
    };

    /// <summary>The gate of the eight stones swung <paramref name="degrees"/> about the world's forward axis.</summary>
    public static Quaternion SwungGate(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f) * GateRoomKit.PartRotation;

    /// <summary>
    /// Builds a case from a fixed press list, which needs at least one entry because its last one
    /// is taken apart. For the discs, [0, 1, 1, 1, 2, 2, 2, 2, 2] gives eight presses that stop
    /// just short of the solution, then one on disc 2. PressEach lets each turn run out, while the
    /// last goes through room.Press, which returns with the turn still under way; a test can
    /// therefore watch the moment of solving, and must run frames itself.
    /// </summary>
    private static PuzzleCase Pressed(
        string name,
        int keyId,
        Action<Scene> build,
        int[] solution,
        int[] start,
        int settleFrames,
        Func<GateRoom, bool> opening,
        Func<GateRoom, bool> isOpen,
        Func<GateRoom, string> progress) =>
        new(
            name,
            keyId,
            keys => PuzzleCase.EnterTurning(build, keys),
            room => TurningRoomKit.PressEach(room, solution[..^1]),
            room => room.Press(solution[^1]),
            room => TurningRoomKit.PressEach(room, start),
            settleFrames,
            opening,
            isOpen,
            progress);
}
