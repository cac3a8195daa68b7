/*
 * Checks the necklace puzzle from the placing to the raised bridge: the eyes light, two orbs fly
 * to one target, and the bridge rises once both are there. The first test walks the whole
 * sequence, and its timings build on one another, so a changed run length shifts the checks after
 * it. The second measures the pace in mid-rise, and the third enters a room where the necklace is
 * already in place. Room builds the scene, with puzzles saved as solved if asked.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class NeclaceGameTests
{
    /// <summary>
    /// Names under which the two sounds appear in room.Played: the eyes' with " own" after the
    /// player's name, the bridge's with " loop".
    /// </summary>
    private const string EyesLight = BridgeRoom.EyeSounds + " own";
    private const string BridgeLoop = BridgeRoom.BridgeSounds + " loop";

    [Fact]
    public void The_necklace_lights_the_eyes_their_orbs_fly_and_only_when_both_are_there_does_the_bridge_rise_in_four_and_a_quarter_seconds()
    {
        using var room = Room();
        Assert.Empty(room.Complaints);
        var puzzle = room.Puzzle<NeclaceGame>();
        var bridge = room.Part(BridgeRoom.Bridge);
        var raised = BridgeRoom.BridgeStart + NeclaceGame.BridgeRise;
        // The target is worked out on entering the room, before the necklace is placed.
        Assert.Equal(raised, puzzle.bridgeTarget);

        Assert.True(room.DropItem(BridgeRoom.NecklaceItem, BridgeRoom.Neck));

        Assert.True(room.Find(BridgeRoom.Eye(0)).ActiveSelf && room.Find(BridgeRoom.Eye(1)).ActiveSelf);
        Assert.Contains(EyesLight, room.Played);
        Assert.True(puzzle.shootLasers);
        // The camera does not leave at once; half a second later it is on its way with input
        // locked.
        Assert.False(room.Camera.movingCameraToNewMover);

        room.Host.RunSeconds(0.5f);
        Assert.Same(room.Mover(BridgeRoom.EdgeMover), room.Camera.lastMoverClicked);
        Assert.True(room.Camera.movingCameraToNewMover && room.Camera.lockInput);

        // The nearer orb is there at 0.6 s and waits; the bridge stays down until the other arrives at 1 s.
        room.Host.RunSeconds(0.35f);
        Assert.Equal(BridgeRoom.TargetPosition, room.Part(BridgeRoom.Orb(0)).Position);
        Assert.NotEqual(BridgeRoom.TargetPosition, room.Part(BridgeRoom.Orb(1)).Position);
        Assert.True(Beam(room, 1).IsShowing);
        Assert.Equal(BridgeRoom.BridgeStart, bridge.Position);
        Assert.DoesNotContain(BridgeLoop, room.Played);

        // The second orb is due 0.15 s from here; twelve frames cover that with little to spare,
        // so a late bridge fails.
        Assert.True(room.Host.RunUntil(() => puzzle.moveBridge, maxFrames: 12));
        Assert.Equal(BridgeRoom.TargetPosition, room.Part(BridgeRoom.Orb(1)).Position);
        Assert.Equal(BridgeLoop, room.Played[^1]);
        var riseFrames = 0;
        Assert.True(room.Host.RunUntil(() =>
        {
            riseFrames++;
            return !puzzle.moveBridge;
        }, maxFrames: 300));

        Assert.InRange(riseFrames * EventRoom.FrameTime, 4.25f - (2f * EventRoom.FrameTime), 4.25f + (2f * EventRoom.FrameTime));
        // Equal without tolerance, so the bridge must end on its target and not a step beyond it.
        Assert.Equal(raised, bridge.Position);
        Assert.True(room.Mover(BridgeRoom.BridgeMover).IsTappable);
        Assert.False(room.Find(BridgeRoom.Blocker).ActiveSelf);
        Assert.False(room.Find(BridgeRoom.BridgeSounds).GetComponent<Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);

        // Once the orbs hang still their beams fade out behind them.
        room.Host.RunSeconds(0.7f);
        Assert.False(Beam(room, 0).IsShowing || Beam(room, 1).IsShowing);
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void Halfway_up_the_bridge_rises_at_one_unit_a_second()
    {
        using var room = Room();
        // Reports the necklace straight to the puzzle, without going through the slot.
        room.SendItem(NeclaceGame.PuzzleNumber);
        var puzzle = room.Puzzle<NeclaceGame>();
        // The rise must be measured from its first frame; the orbs need about 1 s before that.
        room.Host.RunUntil(() => puzzle.moveBridge, maxFrames: 120);

        var before = room.Part(BridgeRoom.Bridge).Position;
        // About 2 of the 4.25 s, so the bridge is still moving and the way over it must still be
        // shut.
        room.Host.RunSeconds(2f);
        var after = room.Part(BridgeRoom.Bridge).Position;

        Assert.Equal(2f, after.Y - before.Y, 3);
        Assert.Equal((before.X, before.Z), (after.X, after.Z));
        Assert.False(room.Mover(BridgeRoom.BridgeMover).IsTappable);
        Assert.True(room.Find(BridgeRoom.Blocker).ActiveSelf);
    }

    /// <summary>
    /// The room counts as solved either from a key saved before entry or from placing the necklace,
    /// leaving and loading it again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_entered_after_the_necklace_shows_the_bridge_up_in_silence_and_ignores_another_report(bool leftWhileRising)
    {
        using var room = leftWhileRising ? Room() : Room(NeclaceGame.PuzzleNumber);
        if (leftWhileRising)
        {
            room.DropItem(BridgeRoom.NecklaceItem, BridgeRoom.Neck);
            // The bridge starts at about 1 s, so the room is left some 1.5 s into the rise;
            // progress must already be saved by then.
            room.Host.RunSeconds(2.5f);
            room.Reload();
        }
        // Taken once the room stands, so the comparisons at the end see only what the second
        // report causes.
        var heard = room.Played.Count;
        var standing = room.Camera.Transform.Position;
        var raised = BridgeRoom.BridgeStart + NeclaceGame.BridgeRise;

        Assert.Equal(raised, room.Part(BridgeRoom.Bridge).Position);
        Assert.False(room.Find(BridgeRoom.Blocker).ActiveSelf);
        Assert.True(room.Find(BridgeRoom.Eye(0)).ActiveSelf && room.Find(BridgeRoom.Eye(1)).ActiveSelf);
        Assert.Equal(BridgeRoom.TargetPosition, room.Part(BridgeRoom.Orb(1)).Position);
        Assert.False(room.Camera.movingCameraToNewMover);

        room.SendItem(NeclaceGame.PuzzleNumber);
        // A full replay would take about 1 + 4.25 = 5.25 s, so 6 s would show its result.
        room.Host.RunSeconds(6f);

        Assert.Equal(raised, room.Part(BridgeRoom.Bridge).Position);
        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(standing, room.Camera.Transform.Position);
    }

    /// <summary>
    /// Saves a 1 under the key of each given puzzle; with no arguments nothing is saved and the
    /// puzzle starts unsolved.
    /// </summary>
    private EventRoom Room(params int[] solved) => new(BridgeRoom.Build, BridgeRoom.Movers, prefs =>
    {
        foreach (var id in solved)
        {
            prefs.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
    });

    private static StreakTrail Beam(EventRoom room, int orb) => room.Find(BridgeRoom.Orb(orb)).GetComponent<StreakTrail>()!;
}
