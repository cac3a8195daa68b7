/*
 * Describes each lock as a LockCase, so that LockBehaviourTests can run the same checks on them
 * all. Names supplies the test data and Get turns a name into its case; the two must be kept in
 * step, since a name without an arm throws an ArgumentException. The functions in a case take the
 * room and look up the puzzle on every call, so they read the present state even after a reload.
 * Risen, LidUp, Shown and Poses do the comparing and describing that the cases share.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The six locks, each in its own small room.</summary>
public static class LockCases
{
    /// <summary>
    /// How far a risen part may stand from its expected place and still count as open, which leaves
    /// room for rounding as the steps add up.
    /// </summary>
    private const float Hair = 1e-3f;

    /// <summary>
    /// Only names are passed as test data; the case itself, with its functions, is built inside the
    /// test.
    /// </summary>
    public static TheoryData<string> Names =>
    [
        nameof(DrumPuzzle),
        nameof(PilSkapGame),
        nameof(MemoryGame),
        nameof(ChestLeverGame),
        nameof(LeverChestGame),
        nameof(EgyptiansGame),
    ];

    /// <summary>
    /// Each arm gives, in order, the name, key, solution, starting presses, room builder, opening
    /// flag, open check and progress text. The starting presses must change the progress text but
    /// not solve the lock, or the test on forgotten presses fails.
    /// </summary>
    public static LockCase Get(string name) => name switch
    {
        nameof(DrumPuzzle) => new LockCase(
            name, DrumRoom.KeyId, DrumRoom.Score, [0, 2, 1], DrumRoom.Build,
            room => room.Puzzle<DrumPuzzle>().openGate,
            room => Risen(room, DrumRoom.Gate, DrumRoom.GatePosition, 3f),
            room =>
            {
                // The text joins what the puzzle remembers (counter and input) with what the
                // player sees (seven indicators and three drums), so a change in either one alone
                // makes it differ.
                var drums = room.Puzzle<DrumPuzzle>();
                return $"{drums.indicatorCounter} [{string.Join(",", drums.drumInput)}] {Shown(room, DrumRoom.IndicatorName, 7)} {Poses(room, DrumRoom.Drum, 3)}";
            }),
        nameof(PilSkapGame) => new LockCase(
            name, ArrowCupboardRoom.KeyId, ArrowCupboardRoom.Code, [1, 0, 0], ArrowCupboardRoom.Build,
            room => room.Puzzle<PilSkapGame>().openSkap,
            room => Risen(room, ArrowCupboardRoom.Front, ArrowCupboardRoom.FrontPosition, 0.8f),
            room =>
            {
                // The counter is written beside the entered arrows, so two states with the same
                // list but a different count do not read alike.
                var cupboard = room.Puzzle<PilSkapGame>();
                return $"{cupboard.counter} [{string.Join(",", cupboard.currentSolution)}] {Poses(room, ArrowCupboardRoom.Arrow, 4)}";
            }),
        nameof(MemoryGame) => new LockCase(
            name, StarPanelRoom.KeyId, StarPanelRoom.Wanted, [0, 3, 4], StarPanelRoom.Build,
            room => room.Puzzle<MemoryGame>().openLock,
            room => Risen(room, StarPanelRoom.Lock, StarPanelRoom.LockPosition, 1f),
            room => $"[{string.Join(",", room.Puzzle<MemoryGame>().currentSolution)}] {Shown(room, StarPanelRoom.LitFace, 9)}"),
        nameof(ChestLeverGame) => new LockCase(
            name, ChestRooms.SixLeverKey, ChestRooms.SixLeverSolution, [0, 1, 4], ChestRooms.SixLevers,
            room => room.Puzzle<ChestLeverGame>().openChest,
            room => LidUp(room, 45f),
            room => $"[{string.Join(",", room.Puzzle<ChestLeverGame>().currentSolution)}] {Poses(room, ChestRooms.Lever, 6)}"),
        nameof(LeverChestGame) => new LockCase(
            name, ChestRooms.FourLeverKey, ChestRooms.FourLeverSolution, [0, 3, 3], ChestRooms.FourLevers,
            room => room.Puzzle<LeverChestGame>().openChest,
            room => LidUp(room, 75f),
            room =>
            {
                // Directions are written as well as positions, so a lever that stands in the same
                // place but is due to move the other way counts as a change.
                var chest = room.Puzzle<LeverChestGame>();
                return $"[{string.Join(",", chest.currentPositions)}] [{string.Join(",", chest.currentDirections)}] {Poses(room, ChestRooms.Lever, 4)}";
            }),
        nameof(EgyptiansGame) => new LockCase(
            name, SingersRoom.KeyId, [0, 1, 2, 3], [0, 2], SingersRoom.Build,
            room => room.Puzzle<EgyptiansGame>().moveDoor,
            room => Risen(room, SingersRoom.Door, SingersRoom.DoorPosition, 2.2f) && room.Puzzle<EgyptiansGame>().mask!.AlphaCutoff == 1f,
            room => string.Join(" ", Enumerable.Range(0, 4).Select(i => room.Find(SingersRoom.Song(i)).GetComponent<ParticleBurst>()!.IsPlaying))),
        _ => throw new ArgumentException($"no lock case {name}", nameof(name)),
    };

    /// <summary>The part stands <paramref name="lift"/> above <paramref name="start"/>, within a hair.</summary>
    public static bool Risen(GateRoom room, string part, Vector3 start, float lift) =>
        Vector3.Distance(room.Part(part).Position, start + (Vector3.UnitY * lift)) < Hair;

    /// <summary>
    /// The lid counts as up when it is within 0.05 degrees of its resting rotation turned about its
    /// own x axis, by 45 degrees for six levers and 75 for four. The reward must be active too, so
    /// a raised lid alone is not enough.
    /// </summary>
    private static bool LidUp(GateRoom room, float degrees) =>
        Angles.Between(GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f), room.Part(ChestRooms.Lid).Rotation) < 0.05f
        && room.Find(ChestRooms.Reward).ActiveSelf;

    /// <summary>
    /// Writes one digit for each numbered object, 1 when its renderer is on: three objects with
    /// only the middle one lit give "010".
    /// </summary>
    private static string Shown(GateRoom room, Func<int, string> name, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => room.Find(name(i)).GetComponent<Renderer>()!.Enabled ? "1" : "0"));

    /// <summary>The positions and rotations of parts "<paramref name="part"/> 0" onwards, as text to compare.</summary>
    public static string Poses(GateRoom room, string part, int count) =>
        string.Join(" ", Enumerable.Range(0, count).Select(i =>
        {
            // Goes by the same PartName helper for each index from 0 to count - 1, so a count
            // larger than the number of built parts would ask for a part that is not there.
            var transform = room.Part(LockRoomKit.PartName(part, i));
            return $"{transform.Position:F4}{transform.Rotation:F4}";
        }));
}
