/*
 * Describes the four board puzzles as BoardCase records, so that one set of tests can drive them
 * all. Names and WithOpenings supply puzzle names to the theories, and Get turns a name into the
 * record holding that puzzle's room, keys, moves and checks. The moves go through the helpers at
 * the end, which press parts and mostly run frames until the puzzle is at rest. The checks look
 * the puzzle up in the room on each call and keep nothing between calls, so they also work after a
 * room is reloaded.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The four board puzzles, each in its own small room.</summary>
public static class BoardCases
{
    /// <summary>
    /// Distance in scene units allowed between a part and its solved place; rotations have their
    /// own limits in degrees.
    /// </summary>
    private const float Hair = 1e-2f;

    /// <summary>
    /// Each name here needs an arm in Get, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Names =>
    [
        nameof(EyePuzzlePiece),
        nameof(PelarPussle),
        nameof(GoldenRingPuzzle),
        nameof(TurningCylinderGame),
    ];

    /// <summary>The boards whose solving starts an opening that runs on for seconds.</summary>
    public static TheoryData<string> WithOpenings => [nameof(EyePuzzlePiece), nameof(GoldenRingPuzzle)];

    /// <summary>
    /// The arguments are positional, and Solve, Start and Move share one delegate type, as do
    /// IsOpen and Moving, so two of them swapped would still compile. Each call makes a new record.
    /// </summary>
    public static BoardCase Get(string name) => name switch
    {
        nameof(EyePuzzlePiece) => new BoardCase(
            name, TilePictureRoom.KeyId, [TilePictureRoom.KeyId], TilePictureRoom.Build, [.. Enumerable.Range(0, 35)],
            room => Swap(room, TilePictureRoom.Mending),
            room =>
            {
                // Leaves two tiles exchanged and then a lone first press pending, so the state to
                // be forgotten holds both a finished and a half-made move.
                Swap(room, 7, 8);
                room.Press(0);
            },
            room =>
            {
                var tiles = room.Puzzle<EyePuzzlePiece>();
                // The gate must also stand 2 units below where it was built, so the look does not
                // count as solved while the gate is still sinking.
                return tiles.gameIsDone
                    && tiles.allPieces.All(t => t!.ShowsItsTarget)
                    && MathF.Abs(room.Part(TilePictureRoom.Gate).Position.Y - (TilePictureRoom.GatePosition.Y - 2f)) < Hair;
            },
            room =>
            {
                var tiles = room.Puzzle<EyePuzzlePiece>();
                // Positions are written to four decimals, so smaller differences mostly vanish
                // from the text; the colour is included to catch a change of look without a move.
                var looks = tiles.allPieces.Select(t => $"{t!.ShownPicture!.Name}{t.mySpriteRender!.Color}{t.Transform.Position:F4}");
                return $"{string.Join(" ", looks)} {room.Find(TilePictureRoom.Frame).ActiveSelf} {tiles.cheatCounter}";
            },
            [],
            room => LockRoomKit.Press(room, 7, 8),
            room => room.Puzzle<EyePuzzlePiece>().movingPieces),
        nameof(PelarPussle) => new BoardCase(
            name, PillarRoom.KeyId, [PillarRoom.KeyId], PillarRoom.Build, [0, 1, 2, 3, 4, PelarPussle.ResetButton],
            room => PressPillars(room, 0, 2, 3),
            room => PressPillars(room, 0),
            room =>
            {
                var pillars = room.Puzzle<PelarPussle>();
                // Solved means all five levels are 0, each pillar has really arrived at its level
                // place, and the blocker is gone.
                return pillars.gameIsOver
                    && pillars.pillarPositions.All(l => l == 0)
                    && Enumerable.Range(0, 5).All(i => Vector3.Distance(room.Part(PillarRoom.PillarName(i)).Position, PillarRoom.LevelPlace(i)) < Hair)
                    && !room.Find(PillarRoom.Blocker).ActiveSelf;
            },
            room =>
            {
                var levels = room.Puzzle<PelarPussle>().pillarPositions;
                var places = Enumerable.Range(0, 5).Select(i => $"{room.Part(PillarRoom.PillarName(i)).Position:F4}");
                return $"[{string.Join(",", levels)}] {string.Join(" ", places)}";
            },
            [PillarRoom.Click],
            room => room.Press(0),
            room => room.Puzzle<PelarPussle>().anyPelareIsMoving),
        nameof(GoldenRingPuzzle) => new BoardCase(
            name, RingPegsRoom.KeyId, [RingPegsRoom.KeyId, RingPegsRoom.SlotId], RingPegsRoom.Build, [0, 1, 2, 3, 4],
            SolveRings,
            room => LockRoomKit.Press(room, 0, 1, 2, 2),
            room =>
            {
                var rings = room.Puzzle<GoldenRingPuzzle>();
                // The right-hand factor applies first, so the door turns by -105 degrees about its
                // own X axis before the part's resting rotation is applied.
                var open = GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -105f * MathF.PI / 180f);
                return rings.gameIsDone
                    && rings.ringsTargetRingCounter.SequenceEqual(GoldenRingPuzzle.SolvedPlaces)
                    && Angles.Between(open, room.Part(RingPegsRoom.Door).Rotation) < 0.35f
                    && room.Find(RingPegsRoom.Reward).GetComponent<Collider>()!.Enabled;
            },
            room =>
            {
                var places = room.Puzzle<GoldenRingPuzzle>().ringsTargetRingCounter;
                // Covers all nine rings, though only five parts can be pressed.
                var rings = Enumerable.Range(0, 9).Select(i => $"{room.Part(RingPegsRoom.Ring(i)).Position:F4}");
                return $"[{string.Join(",", places)}] {string.Join(" ", rings)}";
            },
            [],
            SolveRings,
            room => room.Puzzle<GoldenRingPuzzle>().openSkap),
        nameof(TurningCylinderGame) => new BoardCase(
            name, TileDrumRoom.KeyId, [TileDrumRoom.KeyId], TileDrumRoom.Build, [.. Enumerable.Range(0, 18)],
            room => TurnTiles(room, TileDrumRoom.Solution),
            room => TurnTiles(room, 0, 5),
            room =>
            {
                var drum = room.Puzzle<TurningCylinderGame>();
                // The drum's solved pose is a turn of -60 degrees about Y.
                var solved = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -60f * MathF.PI / 180f);
                // Tile 12 is expected to take its start rotation, then a quarter turn about Y,
                // then the drum's turn: 90 - 60 = 30 degrees about Y from its start.
                return drum.gameIsDone
                    && Angles.Between(solved, room.Part(TileDrumRoom.Drum).Rotation) < 0.05f
                    && Angles.Between(solved * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * TileDrumRoom.StartRotation(12), room.Part(TileDrumRoom.TileName(12)).Rotation) < 0.05f
                    && !room.Find(TileDrumRoom.Blocker).ActiveSelf
                    && room.Find(TileDrumRoom.Reward).GetComponent<Collider>()!.Enabled;
            },
            room =>
            {
                var tiles = Enumerable.Range(0, 18).Select(i => $"{room.Part(TileDrumRoom.TileName(i)).Rotation:F4}");
                // Rotations are compared as quaternion components here, so a quaternion and its
                // negative read as different, unlike in Angles.Between.
                return $"{room.Puzzle<TurningCylinderGame>().currentSide} {room.Part(TileDrumRoom.Drum).Rotation:F4} {string.Join(" ", tiles)}";
            },
            [],
            room => room.Press(0),
            room => room.Puzzle<TurningCylinderGame>() is { rotatingPiece: true } or { rotatingCylinder: true }),
        _ => throw new ArgumentException($"no board case {name}", nameof(name)),
    };

    /// <summary>Each pair: select the first tile, press the second, and let the two slide home.</summary>
    private static void Swap(GateRoom room, params int[] pairs)
    {
        // Takes the ids two at a time, so four ids make two swaps and an odd one at the end is
        // ignored.
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            LockRoomKit.Press(room, pairs[i], pairs[i + 1]);
            // Once the puzzle counts as done the wait is skipped, so the caller gets the room back
            // then and must run the frames of the opening itself.
            if (!room.Puzzle<EyePuzzlePiece>().gameIsDone)
            {
                Assert.True(room.Host.RunUntil(() => !room.Puzzle<EyePuzzlePiece>().movingPieces, maxFrames: 30));
            }
        }
    }

    /// <summary>Waits out the pillars' first move, then presses each pillar and lets the move finish.</summary>
    private static void PressPillars(GateRoom room, params int[] ids)
    {
        var pillars = room.Puzzle<PelarPussle>();
        Assert.True(room.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 60));
        foreach (var id in ids)
        {
            room.Press(id);
            // The next pillar is pressed only when this move is over, and a move longer than 60
            // frames fails the test instead of hanging it. The case's Move presses directly
            // instead, to leave the pillar moving.
            Assert.True(room.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 60));
        }
    }

    /// <summary>
    /// Fills the slot before pressing the solution. It serves the ring case as both Solve and Move,
    /// because the animation watched there is openSkap, which follows from solving.
    /// </summary>
    private static void SolveRings(GateRoom room)
    {
        room.PlaceItem(RingPegsRoom.SlotId);
        LockRoomKit.Press(room, RingPegsRoom.Solution);
    }

    /// <summary>Presses each tile once the drum and its tiles stand still.</summary>
    private static void TurnTiles(GateRoom room, params int[] ids)
    {
        var drum = room.Puzzle<TurningCylinderGame>();
        foreach (var id in ids)
        {
            room.Press(id);
            // The wait comes after each press, so the drum must already be still on entry. The
            // stored key also ends it, so the solving press can return while something still
            // turns.
            Assert.True(room.Host.RunUntil(() => (!drum.rotatingPiece && !drum.rotatingCylinder) || room.KeySet(TileDrumRoom.KeyId), maxFrames: 120));
        }
    }
}
