/*
 * Tests the puzzle of eight stones, where one arrangement draws a remark and another opens the
 * gate. Stones are turned by taps in the room or through Press, and the outcome is read from
 * currentPositionsIndex, the key, the bottom text and the clips played. Once solved, the gate
 * turns over many frames, so the first test steps the room frame by frame, while the last enters
 * with the key already set and expects the end state at once.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class RotatingPuzzlePieceGameTests
{
    [Fact]
    public void The_stones_copied_from_the_pool_draw_the_remark_and_stay_open_then_the_true_order_swings_the_gate_on_its_chains()
    {
        using var room = new GateRoom(EightStonesRoom.Build, texts: TurningRoomKit.ShippedTexts);
        var puzzle = room.Puzzle<RotatingPuzzlePieceGame>();

        LockRoomKit.Tap(room, EightStonesRoom.Stone, EightStonesRoom.PressesFor(EightStonesRoom.Reflection));

        Assert.Equal(EightStonesRoom.Reflection, puzzle.currentPositionsIndex);
        Assert.Equal(TurningRoomKit.Remark(RotatingPuzzlePieceGame.FalsePatternText), TurningRoomKit.BottomText(room));
        Assert.False(puzzle.gameIsOver || puzzle.openGate || room.KeySet(EightStonesRoom.KeyId));

        // From the reflection to the true order: each stone on by the difference, round through position 0.
        var onward = Enumerable.Range(0, 8).SelectMany(i => Enumerable.Repeat(i, (EightStonesRoom.TrueOrder[i] - EightStonesRoom.Reflection[i] + 4) % 4)).ToArray();
        // A stone at 3 that must reach 1 takes (1 - 3 + 4) % 4 = 2 presses; the added 4 keeps the
        // count from going negative. The last press is held back to show that the key waits for
        // the full order.
        LockRoomKit.Tap(room, EightStonesRoom.Stone, onward[..^1]);
        Assert.False(room.KeySet(EightStonesRoom.KeyId));
        room.Host.Tap(LockRoomKit.PartName(EightStonesRoom.Stone, onward[^1]));

        Assert.Equal(EightStonesRoom.TrueOrder, puzzle.currentPositionsIndex);
        Assert.True(room.KeySet(EightStonesRoom.KeyId) && puzzle.gameIsOver && puzzle.openGate);
        Assert.Equal(EightStonesRoom.ChainLoop, room.Played[^1]);
        // One clip for each press of both rounds, so no press was lost or sounded twice.
        Assert.Equal(EightStonesRoom.PressesFor(EightStonesRoom.Reflection).Length + onward.Length, room.Played.Count(c => c == EightStonesRoom.StoneClip));
        var frames = 0;
        // The cap keeps a gate that never finishes from hanging the test.
        while (puzzle.openGate && frames < 2000)
        {
            Assert.False(room.Mover(EightStonesRoom.Stair).IsTappable);
            room.Host.RunFrame();
            frames++;
            AssertChainsHangFromTheirEnds(room);
        }
        // Degrees turned in one frame. The swing of 135 should take 135 / step frames, give or
        // take one for rounding, and may end up to one step from the exact pose.
        var step = RotatingPuzzlePieceGame.GateSpeed * room.FrameStep;
        Assert.InRange(frames, (int)(135f / step) - 1, (int)(135f / step) + 1);
        Assert.InRange(Angles.Between(TurningCases.SwungGate(135f), room.Part(EightStonesRoom.Gate).Rotation), 0f, step + 0.01f);
        Assert.True(room.Mover(EightStonesRoom.Stair).IsTappable);
        Assert.False(room.Find(EightStonesRoom.GateSounds).GetComponent<SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Positions repeat after four presses but the pose only after eight: four presses turn the
    /// stone 180 degrees and read 0, six turn it 270 and read 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(5, 4, 0)]
    [InlineData(7, 6, 2)]
    public void Each_press_turns_a_stone_back_an_eighth_about_the_world_right_and_four_presses_count_as_position_zero(int stone, int presses, int position)
    {
        using var room = new GateRoom(EightStonesRoom.Build);
        var part = room.Part(LockRoomKit.PartName(EightStonesRoom.Stone, stone));
        var start = part.Rotation;

        LockRoomKit.Press(room, Enumerable.Repeat(stone, presses).ToArray());

        // The turn stands on the left of the product, so it is applied after the starting rotation
        // and about the world's X axis, not the stone's own.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -presses * 45f * MathF.PI / 180f) * start;
        Assert.Equal(position, room.Puzzle<RotatingPuzzlePieceGame>().currentPositionsIndex[stone]);
        Assert.InRange(Angles.Between(expected, part.Rotation), 0f, 0.01f);
        Assert.Equal(Enumerable.Repeat(EightStonesRoom.StoneClip, presses), room.Played);
    }

    [Fact]
    public void The_remark_comes_each_time_the_reflection_is_set_again_and_only_then()
    {
        using var room = new GateRoom(EightStonesRoom.Build, texts: TurningRoomKit.ShippedTexts);
        var reflection = EightStonesRoom.PressesFor(EightStonesRoom.Reflection);
        LockRoomKit.Press(room, reflection[..^1]);
        Assert.Null(TurningRoomKit.BottomText(room));
        room.Press(reflection[^1]);
        Assert.NotNull(TurningRoomKit.BottomText(room));

        room.Host.RunSeconds(6f);
        Assert.Null(TurningRoomKit.BottomText(room));
        // Three presses take stone 0 away from the reflection without a remark; the fourth brings
        // it round to the same position and completes the reflection again.
        LockRoomKit.Press(room, 0, 0, 0);
        Assert.Null(TurningRoomKit.BottomText(room));
        room.Press(0);

        Assert.Equal(TurningRoomKit.Remark(RotatingPuzzlePieceGame.FalsePatternText), TurningRoomKit.BottomText(room));
    }

    [Fact]
    public void Entered_solved_the_gate_stands_swung_its_chains_drawn_to_it_and_no_stone_can_be_tapped()
    {
        using var room = new GateRoom(EightStonesRoom.Build, GateRoom.FrameTime, TurningRoomKit.ShippedTexts, EightStonesRoom.KeyId);
        var stones = Enumerable.Range(0, 8).Select(i => room.Find(LockRoomKit.PartName(EightStonesRoom.Stone, i))).ToArray();

        Assert.InRange(Angles.Between(TurningCases.SwungGate(135f), room.Part(EightStonesRoom.Gate).Rotation), 0f, 0.01f);
        AssertChainsHangFromTheirEnds(room);
        Assert.All(stones, s => Assert.False(s.GetComponent<Collider>()!.Enabled));
        var poses = stones.Select(s => s.Transform.Rotation).ToArray();

        room.Host.Tap(stones[2].Name);
        room.Host.RunFrames(20);

        Assert.Equal(poses, stones.Select(s => s.Transform.Rotation));
        // Entering solved does not restore the stones' positions: the indices stay at zero
        // although the gate is open.
        Assert.Equal(new int[8], room.Puzzle<RotatingPuzzlePieceGame>().currentPositionsIndex);
        Assert.Empty(room.Played);
    }

    private static void AssertChainsHangFromTheirEnds(GateRoom room)
    {
        for (var j = 0; j < 2; j++)
        {
            var chain = room.Part(EightStonesRoom.Chain(j));
            // LocalScale.Y is taken as the chain's full length and Position as its middle, so half
            // the length along Up reaches either end. Chain 1 uses ends 2 and 3.
            var half = chain.Up * (chain.LocalScale.Y * 0.5f);
            var ends = new[] { room.Part(EightStonesRoom.ChainEnd(2 * j)).Position, room.Part(EightStonesRoom.ChainEnd((2 * j) + 1)).Position };
            Assert.InRange(Vector3.Distance(chain.Position - half, ends[0]), 0f, 1e-4f);
            Assert.InRange(Vector3.Distance(chain.Position + half, ends[1]), 0f, 1e-4f);
        }
    }
}
