/*
 * Plays the three-disc puzzle in a room built by DiscGateRoom.Build, pressing discs by host tap or
 * room.Press and then running frames by hand. A press counts in currentSolution at once, while
 * spinning stays true for the disc until its turn has run out. The solution is checked only when a
 * turn ends, so the tests must run frames between the last press and any look at the key. Presses
 * on a disc that is still spinning are dropped, which is why repeated presses wait for it to come
 * free.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class SpinningDiscsGameTests
{
    [Fact]
    public void Discs_tapped_once_three_and_five_times_show_the_pyramid_open_the_sanctum_at_once_and_raise_the_gate()
    {
        using var room = new GateRoom(DiscGateRoom.Build);
        var puzzle = room.Puzzle<SpinningDiscsGame>();
        var pyramid = room.Find(DiscGateRoom.Pyramid);
        Assert.False(pyramid.ActiveSelf);
        // One press for disc 0, three for disc 1 and five for disc 2 bring the settings to 1, 3
        // and 5.
        var taps = new[] { 0, 1, 1, 1, 2, 2, 2, 2, 2 };

        foreach (var disc in taps)
        {
            // Checked before each tap, so eight of the nine taps must leave both the key and the
            // pyramid off.
            Assert.False(room.KeySet(DiscGateRoom.KeyId) || pyramid.ActiveSelf);
            room.Host.Tap(LockRoomKit.PartName(DiscGateRoom.Disc, disc));
            // The next tap may hit the same disc and would be ignored mid-turn. A turn needs about
            // fifteen frames, so 40 is ample and still fails if a disc sticks.
            Assert.True(room.Host.RunUntil(() => !puzzle.spinning[disc], maxFrames: 40));
        }

        Assert.Equal(DiscGateRoom.Setting, puzzle.currentSolution);
        Assert.True(room.KeySet(DiscGateRoom.KeyId) && puzzle.gameIsDone && puzzle.openGate);
        Assert.True(pyramid.ActiveSelf);
        Assert.True(room.Mover(DiscGateRoom.Sanctum).IsTappable);
        Assert.Equal(Enumerable.Repeat(DiscGateRoom.DiscClip, taps.Length).Append(DiscGateRoom.GateLoop), room.Played);
        var gate = room.Part(DiscGateRoom.Gate);
        var frames = 0;
        // openGate drops when the gate has finished rising; the cap of 1000 keeps a stuck gate
        // from hanging the test.
        while (puzzle.openGate && frames < 1000)
        {
            room.Host.RunFrame();
            frames++;
        }
        // The gate rises 8 units in 8 seconds, so the frame count is 8 divided by the frame step,
        // give or take one for rounding. The height below may overshoot by up to one frame's rise
        // for the same reason.
        Assert.InRange(frames, (int)(8f / room.FrameStep) - 1, (int)(8f / room.FrameStep) + 1);
        Assert.InRange(gate.Position.Y - DiscGateRoom.GatePosition.Y, 8f - 1e-3f, 8f + room.FrameStep + 1e-3f);
        Assert.False(room.Find(DiscGateRoom.GateSounds).GetComponent<SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Fact]
    public void A_turning_disc_ignores_a_second_press_while_another_disc_starts_and_turns_beside_it()
    {
        using var room = new GateRoom(DiscGateRoom.Build);
        var puzzle = room.Puzzle<SpinningDiscsGame>();
        var first = room.Part(LockRoomKit.PartName(DiscGateRoom.Disc, 0));
        var second = room.Part(LockRoomKit.PartName(DiscGateRoom.Disc, 2));
        var (firstStart, secondStart) = (first.Rotation, second.Rotation);

        // The second press on disc 0 comes five frames into its turn and must be lost, while disc
        // 2 has to start even though disc 0 is moving.
        room.Press(0);
        room.Host.RunFrames(5);
        room.Press(0);
        room.Press(2);
        room.Host.RunFrames(5);

        Assert.Equal([1, 0, 1], puzzle.currentSolution);
        Assert.Equal([true, false, true], puzzle.spinning);
        // A turn goes in steps of 3°, the first made by the press itself. Disc 0 has had the press
        // and ten frames, 11 × 3 = 33°; disc 2 the press and five frames, 6 × 3 = 18°.
        Assert.InRange(Angles.Between(firstStart, first.Rotation), 32.99f, 33.01f);
        Assert.InRange(Angles.Between(secondStart, second.Rotation), 17.99f, 18.01f);
        Assert.Equal(2, room.Played.Count);

        // Disc 0 stops fifteen frames after its press, disc 2 five frames later.
        room.Host.RunFrames(6);
        Assert.Equal([false, false, true], puzzle.spinning);
        room.Press(0);
        Assert.Equal([2, 0, 1], puzzle.currentSolution);
    }

    /// <summary>
    /// The setting wraps after eight presses, so 8 gives 0 and 10 gives 2, while the turn itself
    /// keeps adding up. A single disc moved from the start can't solve the puzzle, so the key stays
    /// unset in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 5, 5)]
    [InlineData(2, 8, 0)]
    [InlineData(0, 10, 2)]
    public void Each_press_turns_a_disc_an_eighth_about_the_world_forward_axis_in_fifteen_frames(int disc, int presses, int step)
    {
        using var room = new GateRoom(DiscGateRoom.Build);
        var part = room.Part(LockRoomKit.PartName(DiscGateRoom.Disc, disc));
        var start = part.Rotation;

        TurningRoomKit.PressTimes(room, disc, presses);

        // The turn is multiplied in front of the starting rotation, which applies it about the
        // world's axis; behind it, the turn would follow the disc's own axis.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, presses * 45f * MathF.PI / 180f) * start;
        Assert.Equal(step, room.Puzzle<SpinningDiscsGame>().currentSolution[disc]);
        Assert.InRange(Angles.Between(expected, part.Rotation), 0f, 0.01f);
        Assert.False(room.KeySet(DiscGateRoom.KeyId));
    }

    [Fact]
    public void The_last_disc_is_checked_and_freed_in_the_frame_after_its_fifteenth_step()
    {
        using var room = new GateRoom(DiscGateRoom.Build);
        var puzzle = room.Puzzle<SpinningDiscsGame>();
        // Disc 2 is left at 4, one press short of the solution.
        TurningRoomKit.PressEach(room, 0, 1, 1, 1, 2, 2, 2, 2);

        room.Press(2);
        // The press makes step one and these frames make steps two to fifteen, so the disc has
        // arrived but is not yet freed or checked.
        room.Host.RunFrames(14);
        Assert.True(puzzle.spinning[2]);
        Assert.False(room.KeySet(DiscGateRoom.KeyId));
        room.Host.RunFrame();

        Assert.False(puzzle.spinning[2]);
        Assert.True(room.KeySet(DiscGateRoom.KeyId));
    }

    [Fact]
    public void The_disc_placed_on_the_axle_is_answered_without_a_word_and_changes_nothing()
    {
        using var room = new GateRoom(DiscGateRoom.Build);
        var puzzle = room.Puzzle<SpinningDiscsGame>();

        Assert.True(room.PlaceItem(DiscGateRoom.AxleSlot));

        Assert.Equal(new int[3], puzzle.currentSolution);
        Assert.False(puzzle.gameIsDone || room.KeySet(DiscGateRoom.KeyId));
        Assert.Empty(room.Played);
        Assert.Empty(LockRoomKit.Warnings(room));
    }
}
