/*
 * Plays the drum puzzle through GateRoom and DrumRoom.Build: seven beats are stored and judged
 * together on the seventh, which either solves it or clears the lot. A right score writes the key,
 * tints the indicators, makes the far mover tappable and starts the gate rising under a looping
 * sound. Other tests follow the rocking of a struck drum frame by frame, the strings tied to it,
 * and drum numbers out of range. The helpers at the end look up indicators and the loop source by
 * name and turn rotations into signed degrees.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class DrumPuzzleTests
{
    [Fact]
    public void The_score_tapped_on_the_drums_turns_the_indicators_green_opens_the_way_at_once_and_raises_the_gate()
    {
        using var room = new GateRoom(DrumRoom.Build);
        var puzzle = room.Puzzle<DrumPuzzle>();
        Assert.Empty(LockRoomKit.Warnings(room));

        // Six right beats must not solve anything yet; the seventh is tapped separately so that
        // its effects can be told apart.
        LockRoomKit.Tap(room, DrumRoom.Drum, DrumRoom.Score[..6]);

        Assert.Equal(6, ShownIndicators(room));
        Assert.False(room.KeySet(DrumRoom.KeyId));
        Assert.Equal(DrumRoom.Score[..6].Select(DrumRoom.DrumClip), room.Played);

        room.Host.Tap(LockRoomKit.PartName(DrumRoom.Drum, 0));

        Assert.True(room.KeySet(DrumRoom.KeyId));
        Assert.True(puzzle.gameOver && puzzle.openGate);
        Assert.Equal(7, ShownIndicators(room));
        Assert.All(Indicators(room), i => Assert.Equal(DrumPuzzle.SolvedTint, i.Color));
        Assert.Equal([DrumRoom.DrumClip(0), DrumRoom.GateLoop], room.Played[^2..]);
        // The way beyond is open while the gate is still rising.
        Assert.True(room.Mover(DrumRoom.FarMover).IsTappable);

        var gate = room.Part(DrumRoom.Gate);
        var step = 0.5f * room.FrameStep;
        room.Host.RunFrames(100);
        Assert.Equal(100 * step, gate.Position.Y - DrumRoom.GatePosition.Y, 1e-4f);
        Assert.True(Loop(room).IsPlaying);

        // Counting starts at the 100 frames already run. Three units at half a unit a second take
        // 6 seconds, 360 frames at 60 a second, with one frame either way for rounding. The limit
        // of 1000 ends the loop if the gate never stops.
        var rising = 100;
        while (puzzle.openGate && rising < 1000)
        {
            room.Host.RunFrame();
            rising++;
        }
        Assert.InRange(rising, (int)(3f / step) - 1, (int)(3f / step) + 1);
        Assert.False(Loop(room).IsPlaying);
        Assert.InRange(gate.Position.Y - DrumRoom.GatePosition.Y, 3f - 1e-3f, 3f + (0.5f * room.FrameStep) + 1e-3f);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Against the score 0, 0, 2, 1, 2, 1, 0 the rows are wrong in the last beat only, in the first
    /// beat only, in several places, and in the order of the second and third beats with the count
    /// per drum unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 2, 1, 2, 1, 1 })]
    [InlineData(new[] { 1, 0, 2, 1, 2, 1, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 2, 0, 1, 2, 1, 0 })]
    public void A_wrong_seventh_beat_puts_all_seven_out_at_once_and_the_next_beat_counts_as_the_first(int[] beats)
    {
        using var room = new GateRoom(DrumRoom.Build);
        var puzzle = room.Puzzle<DrumPuzzle>();

        LockRoomKit.Press(room, beats[..6]);
        Assert.Equal(6, ShownIndicators(room));
        room.Press(beats[6]);

        Assert.Equal(0, ShownIndicators(room));
        Assert.Equal(0, puzzle.indicatorCounter);
        // Zero is also the number of the first drum, so a cleared array looks like seven beats on
        // it; indicatorCounter is what tells that nothing is entered.
        Assert.Equal(new int[7], puzzle.drumInput);
        Assert.False(room.KeySet(DrumRoom.KeyId) || puzzle.gameOver);

        room.Press(2);
        Assert.Equal([true, false, false, false, false, false, false], Indicators(room).Select(i => i.Enabled));
        Assert.Equal(2, puzzle.drumInput[0]);

        // Seven more from a fresh start: the stray beat made its own wrong score, then the right one solves.
        LockRoomKit.Press(room, 2, 2, 2, 2, 2, 2);
        LockRoomKit.Press(room, DrumRoom.Score);
        Assert.True(room.KeySet(DrumRoom.KeyId));
        Assert.Equal(7, ShownIndicators(room));
    }

    [Fact]
    public void A_struck_drum_rocks_forward_seventeen_degrees_and_back_thirteen_and_a_second_strike_snaps_it_back_first()
    {
        using var room = new GateRoom(DrumRoom.Build);
        var drum = room.Part(LockRoomKit.PartName(DrumRoom.Drum, 1));
        var start = drum.Rotation;
        var angles = new List<float>();

        // The strike itself turns the drum by one degree, so sample 0 reads 1 and sample 16 reads
        // 17. Thirteen degrees back leave it resting at 4, not at its start.
        room.Press(1);
        for (var frame = 0; frame < 40; frame++)
        {
            angles.Add(SignedAngleAboutOwnRight(start, drum.Rotation));
            room.Host.RunFrame();
        }

        Assert.Equal(1f, angles[0], 1e-2f);
        Assert.Equal(17f, angles.Max(), 1e-2f);
        Assert.Equal(16, angles.IndexOf(angles.Max()));
        Assert.Equal(4f, angles[^1], 1e-2f);

        // The drum rests at 4 degrees here, so a reading of 1 rather than 5 shows that it was put
        // back to its start first. The strike after five frames checks the same in mid-swing.
        room.Press(1);
        Assert.Equal(1f, SignedAngleAboutOwnRight(start, drum.Rotation), 1e-2f);
        room.Host.RunFrames(5);
        room.Press(1);
        Assert.Equal(1f, SignedAngleAboutOwnRight(start, drum.Rotation), 1e-2f);
    }

    [Fact]
    public void Each_string_runs_from_the_ring_on_its_drum_to_the_vault_and_follows_the_drum_as_it_rocks()
    {
        using var room = new GateRoom(DrumRoom.Build);
        AssertStringsSpanTheirEnds(room);

        // After 12 frames the drum is still rocking forward; 30 more bring it to rest. The strings
        // are thus checked both in motion and at rest, and the ring must have moved between.
        room.Press(2);
        room.Host.RunFrames(12);

        var ring = room.Part(DrumRoom.Ring(2)).Position;
        AssertStringsSpanTheirEnds(room);
        room.Host.RunFrames(30);
        Assert.NotEqual(ring, room.Part(DrumRoom.Ring(2)).Position);
        AssertStringsSpanTheirEnds(room);
    }

    [Fact]
    public void A_drum_the_puzzle_does_not_have_is_logged_and_changes_nothing()
    {
        using var room = new GateRoom(DrumRoom.Build);
        var puzzle = room.Puzzle<DrumPuzzle>();

        // One number lies just past the last drum and one below the first; each must log one
        // warning and store no beat.
        room.Press(3);
        room.Press(-1);

        Assert.Equal(2, LockRoomKit.Warnings(room).Count);
        Assert.Equal(0, puzzle.indicatorCounter);
        Assert.Empty(room.Played);
    }

    private static Renderer[] Indicators(GateRoom room) =>
        Enumerable.Range(0, 7).Select(b => room.Find(DrumRoom.IndicatorName(b)).GetComponent<Renderer>()!).ToArray();

    private static int ShownIndicators(GateRoom room) => Indicators(room).Count(i => i.Enabled);

    private static Engine.Audio.AudioSource Loop(GateRoom room) => room.Find(DrumRoom.GateSounds).GetComponent<SoundPlayer>()!.mySource!;

    /// <summary>Degrees the drum has turned from <paramref name="start"/> about its own x axis, forward positive.</summary>
    private static float SignedAngleAboutOwnRight(Quaternion start, Quaternion now)
    {
        // Taking the start out on the left gives the turn in the drum's own axes. A turn by an
        // angle about x has X = sin and W = cos of half that angle, so 17 degrees gives about
        // 0.148 and 0.989, and the doubled arctangent gives 17 back.
        var local = Quaternion.Inverse(start) * now;
        var degrees = 2f * MathF.Atan2(local.X, local.W) * 180f / MathF.PI;
        // With any turn about y or z the angle read from X and W alone would be wrong, so that is
        // ruled out here.
        Assert.InRange(MathF.Abs(local.Y) + MathF.Abs(local.Z), 0f, 1e-4f);
        return degrees;
    }

    private static void AssertStringsSpanTheirEnds(GateRoom room)
    {
        for (var i = 0; i < 3; i++)
        {
            var line = room.Part(DrumRoom.String(i));
            // The cylinder counts as one unit tall, so its y scale is its length: a scale of 3
            // reaches 1.5 each way from the centre. Down must end at the ring, up at the vault.
            var half = line.Up * (line.LocalScale.Y * 0.5f);
            var from = room.Part(DrumRoom.Ring(i)).Position;
            var to = room.Find("Vault " + i).Transform.Position;
            Assert.InRange(Vector3.Distance(line.Position - half, from), 0f, 1e-4f);
            Assert.InRange(Vector3.Distance(line.Position + half, to), 0f, 1e-4f);
        }
    }
}
