/*
 * Turns the three rings of a grille in a headless room and checks how their steps add up to the
 * opening setting. A press counts the ring's step at once in currentSolution, then the ring turns
 * over the following frames while further presses are ignored. When the steps match the setting
 * and the last turn ends, the key is written and the grille and rings rise together. Tests that
 * need several turns therefore wait for currentlyRotating to clear between presses.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class GallerRotatingPuzzleTests
{
    [Fact]
    public void Rings_tapped_four_six_and_two_times_lift_the_grille_and_the_rings_together_once_the_last_turn_ends()
    {
        using var room = new GateRoom(RingGrilleRoom.Build);
        var puzzle = room.Puzzle<GallerRotatingPuzzle>();
        // Four, six and two eighths bring the rings to the setting. The order is free of
        // wrap-around, as no ring reaches its eighth press.
        var taps = new[] { 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 2, 2 };

        foreach (var ring in taps)
        {
            room.Host.Tap(LockRoomKit.PartName(RingGrilleRoom.Ring, ring));
            Assert.True(room.Host.RunUntil(() => !puzzle.currentlyRotating, maxFrames: 40));
            // Until the key is written the grille must stay still after each finished turn; after
            // the last one the lift may already be running, so the check is skipped.
            if (!room.KeySet(RingGrilleRoom.KeyId))
            {
                Assert.False(puzzle.moveGaller);
            }
        }

        Assert.Equal(RingGrilleRoom.Setting, puzzle.currentSolution);
        Assert.True(room.KeySet(RingGrilleRoom.KeyId) && puzzle.gameIsDone);
        Assert.Equal(taps.Select(RingGrilleRoom.RingClip).Append(RingGrilleRoom.GrilleLoop), room.Played);
        var grille = room.Part(RingGrilleRoom.Grille);
        var rings = room.Part(RingGrilleRoom.Rings);
        var frames = 0;
        while (puzzle.moveGaller && frames < 1000)
        {
            room.Host.RunFrame();
            frames++;
            // Compares the rise of both parts from their own starting heights on each frame, so a
            // lag between them shows even if they end level.
            Assert.Equal(grille.Position.Y - RingGrilleRoom.GrillePosition.Y, rings.Position.Y - RingGrilleRoom.RingsPosition.Y, 1e-4f);
        }
        var step = GallerRotatingPuzzle.GallerSpeed * room.FrameStep;
        // The rise is 4 units, so the count is 4 divided by the step of one frame, give or take a
        // frame for rounding and for when the lift starts.
        Assert.InRange(frames, (int)(4f / step) - 1, (int)(4f / step) + 1);
        Assert.InRange(grille.Position.Y - RingGrilleRoom.GrillePosition.Y, 4f - 1e-3f, 4f + step + 1e-3f);
        Assert.False(room.Find(RingGrilleRoom.GrilleSounds).GetComponent<SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 7, 7)]
    [InlineData(2, 8, 0)]
    [InlineData(0, 9, 1)]
    [InlineData(1, 16, 0)]
    public void Each_press_turns_a_ring_an_eighth_about_its_own_up_and_eight_bring_it_round_to_step_zero(int ring, int presses, int step)
    {
        using var room = new GateRoom(RingGrilleRoom.Build);
        var part = room.Part(LockRoomKit.PartName(RingGrilleRoom.Ring, ring));
        var start = part.Rotation;

        TurningRoomKit.PressTimes(room, ring, presses);

        // The turn is multiplied on the right of the starting rotation, which makes it a turn
        // about the ring's own up and not the world's. Nine presses give 405 degrees, the same
        // pose as 45, and step 1.
        var expected = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, presses * 45f * MathF.PI / 180f);
        Assert.Equal(step, room.Puzzle<GallerRotatingPuzzle>().currentSolution[ring]);
        Assert.InRange(Angles.Between(expected, part.Rotation), 0f, 0.01f);
        Assert.Equal(presses, room.Played.Count);
        Assert.False(room.KeySet(RingGrilleRoom.KeyId));
    }

    [Fact]
    public void A_turn_goes_by_twenty_frames_of_two_and_a_quarter_degrees_and_ends_the_frame_after()
    {
        using var room = new GateRoom(RingGrilleRoom.Build);
        var puzzle = room.Puzzle<GallerRotatingPuzzle>();
        var part = room.Part(LockRoomKit.PartName(RingGrilleRoom.Ring, 1));
        var start = part.Rotation;

        room.Press(1);
        Assert.True(puzzle.currentlyRotating);
        Assert.InRange(Angles.Between(start, part.Rotation), 2.24f, 2.26f);
        // The press itself shows the first 2.25 degrees; 19 more steps make 20, or 45 degrees. The
        // flag is still set then and takes one further frame to clear.
        room.Host.RunFrames(19);
        Assert.InRange(Angles.Between(start, part.Rotation), 44.99f, 45.01f);
        Assert.True(puzzle.currentlyRotating);
        room.Host.RunFrame();

        Assert.False(puzzle.currentlyRotating);
        Assert.InRange(Angles.Between(start, part.Rotation), 44.99f, 45.01f);
    }

    [Fact]
    public void While_one_ring_turns_a_press_on_any_ring_is_ignored_and_the_setting_is_counted_at_the_press()
    {
        using var room = new GateRoom(RingGrilleRoom.Build);
        var puzzle = room.Puzzle<GallerRotatingPuzzle>();

        room.Press(0);
        Assert.Equal([1, 0, 0], puzzle.currentSolution);
        foreach (var ring in new[] { 0, 1, 2 })
        {
            // Six frames apart, all three presses fall inside the first ring's turn. The three
            // frames after the loop bring the wait to 21, enough for the turn to end and the press
            // on ring 2 to count.
            room.Host.RunFrames(6);
            room.Press(ring);
        }
        Assert.Equal([1, 0, 0], puzzle.currentSolution);
        Assert.Equal([RingGrilleRoom.RingClip(0)], room.Played);
        room.Host.RunFrames(3);

        room.Press(2);
        Assert.Equal([1, 0, 1], puzzle.currentSolution);
        Assert.Equal(2, room.Played.Count);
    }
}
