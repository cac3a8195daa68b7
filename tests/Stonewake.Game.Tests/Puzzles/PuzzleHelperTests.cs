/*
 * Tests the small helpers that the puzzles share: the stored key, the once-only opening, part
 * motions, the move toward a target, frame-step routines and the opening of the way on. Each test
 * takes a bare GateRoom for its scene, prefs and log, and creates just the objects it needs.
 * Motions are stepped by hand with fixed amounts, so their results can be worked out exactly,
 * except for the routine, which the room's frames drive.
 */
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class PuzzleHelperTests
{
    /// <summary>
    /// Null leaves the key unstored. A stored 2 does not count, so the check is for exactly 1 and
    /// not for any value but zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Only_a_stored_one_counts_as_solved(int? stored, bool solved)
    {
        using var room = new GateRoom(Empty);
        var key = new PuzzleKey(39);
        if (stored is { } value)
        {
            room.Prefs.SetInt("PuzzleID_39", value);
        }

        Assert.Equal(solved, key.IsSolved(room.Prefs));

        // Marking has to replace whatever was stored, so the rows that begin with 0 or 2 end at 1
        // as well.
        key.MarkSolved(room.Prefs);
        Assert.Equal(1, room.Prefs.GetInt("PuzzleID_39"));
    }

    /// <summary>
    /// In the fresh rows Restore finds nothing and the first Begin succeeds; the key becomes 1 only
    /// for WrittenByPuzzle, and for WrittenBySlot it still reads 0 because the slot is expected to
    /// write it. In the stored rows Restore already counts as begun, so both Begin calls return
    /// false.
    /// </summary>
    [Theory]
    [InlineData(OpeningKey.WrittenByPuzzle, false, true, 1)]
    [InlineData(OpeningKey.WrittenBySlot, false, true, 0)]
    [InlineData(OpeningKey.WrittenByPuzzle, true, false, 1)]
    [InlineData(OpeningKey.WrittenBySlot, true, false, 1)]
    public void An_opening_begins_once_and_never_after_a_restore_and_writes_its_key_only_when_the_puzzle_keeps_it(
        OpeningKey writer, bool stored, bool begins, int keyAfter)
    {
        using var room = new GateRoom(Empty);
        if (stored)
        {
            room.Prefs.SetInt("PuzzleID_39", 1);
        }
        var opening = new Opening(39, writer);

        Assert.Equal(stored, opening.Restore(room.Prefs));
        Assert.Equal(begins, opening.Begin(room.Prefs));
        Assert.False(opening.Begin(room.Prefs));

        Assert.True(opening.HasBegun);
        Assert.Equal(keyAfter, room.Prefs.GetInt("PuzzleID_39"));
    }

    [Fact]
    public void A_countdown_takes_its_last_step_whole_and_a_restore_moves_exactly_the_full_amount()
    {
        using var room = new GateRoom(Empty);
        var opened = room.Host.Scene.CreateObject("Opened");
        var restored = room.Host.Scene.CreateObject("Restored");
        var rise = PartMotion.Slide(Vector3.UnitY, Space.World);
        var remaining = 1f;

        var ends = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // The caller keeps the remaining amount, which goes 0.7, 0.4, 0.1, -0.2. The fourth
            // step is not cut to the 0.1 left, so the part ends at 1.2, while the restored one
            // stands at exactly 1.
            ends.Add(rise.CountDown(opened, 0.3f, ref remaining));
        }
        rise.Apply(restored, 1f);

        Assert.Equal([false, false, false, true], ends);
        Assert.Equal(1.2f, opened.Transform.Position.Y, 1e-5f);
        Assert.Equal(-0.2f, remaining, 1e-5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), restored.Transform.Position);
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void A_turn_goes_the_negative_way_about_the_axis_of_its_space(Space space)
    {
        using var room = new GateRoom(Empty);
        var part = GateRoomKit.Part(room.Host.Scene, "Lid", Vector3.Zero);
        var quarterBack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

        PartMotion.Turn(Vector3.UnitX, -1f, space).Apply(part, 90f);

        // In a quaternion product the right factor turns first, so a turn about the part's own
        // axis goes on the right and one about the world's axis on the left. PartRotation must not
        // be the identity, or the two would agree.
        var expected = space == Space.Self ? GateRoomKit.PartRotation * quarterBack : quarterBack * GateRoomKit.PartRotation;
        Assert.Equal(0f, Angles.Between(expected, part.Transform.Rotation), 1e-3f);
    }

    [Fact]
    public void A_move_toward_goes_at_its_pace_and_lands_exactly_on_its_target()
    {
        using var room = new GateRoom(Empty);
        var part = room.Host.Scene.CreateObject("Vase", new Vector3(0.1f, 0.2f, 0.3f));
        var target = room.Host.Scene.CreateObject("Place", new Vector3(0.1f, 0.2f, 1.3f));

        var arrivals = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // The distance is 1, so Z goes 0.6, 0.9, 1.2 and then 1.3: unlike CountDown, the last
            // step is cut to the 0.1 left.
            arrivals.Add(MoveToward.Step(part, target, 0.3f));
            if (i == 0)
            {
                Assert.Equal(0.6f, part.Transform.Position.Z, 1e-6f);
            }
        }

        Assert.Equal([false, false, false, true], arrivals);
        Assert.Equal(target.Transform.Position, part.Transform.Position);
    }

    /// <summary>
    /// The step is 0, so only the arrival distance can end the move. It lies between the two
    /// offsets: the nearer part is set on the target, the other stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0.000009f, true)]
    [InlineData(0.00002f, false)]
    public void A_part_closer_than_the_arrival_distance_has_arrived_and_is_set_on_the_target(float offset, bool arrives)
    {
        using var room = new GateRoom(Empty);
        var part = room.Host.Scene.CreateObject("Vase", new Vector3(offset, 0f, 0f));
        var target = room.Host.Scene.CreateObject("Place", Vector3.Zero);

        Assert.Equal(arrives, MoveToward.Step(part, target, 0f));
        Assert.Equal(arrives ? Vector3.Zero : new Vector3(offset, 0f, 0f), part.Transform.Position);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_frame_step_routine_turns_the_same_step_each_frame_whatever_the_frame_time(float frameTime)
    {
        using var room = new GateRoom(Empty, frameTime);
        var ring = GateRoomKit.Part(room.Host.Scene, "Ring", Vector3.Zero);
        var holder = room.Host.Scene.CreateObject("Holder").AddComponent<RoutineHolder>();
        var turn = PartMotion.Turn(Vector3.UnitZ, 1f, Space.Self);

        var routine = holder.StartRoutine(FrameSteps.Run(ring, turn, 2.25f, 20));
        room.Host.RunFrames(9);

        // 22.5 degrees are ten steps of 2.25 after nine frames, as the first step comes with the
        // start itself. The 20 frames below outlast the ten steps left, so the turn must stop by
        // itself at 45.
        Assert.Equal(22.5f, Angles.Between(GateRoomKit.PartRotation, ring.Transform.Rotation), 0.02f);

        room.Host.RunFrames(20);

        Assert.True(routine.IsDone);
        Assert.Equal(45f, Angles.Between(GateRoomKit.PartRotation, ring.Transform.Rotation), 0.02f);
    }

    [Fact]
    public void Opening_the_way_shows_a_hidden_mover_makes_it_tappable_and_hides_the_blocker()
    {
        using var room = new GateRoom(Empty);
        var scene = room.Host.Scene;
        var holder = scene.CreateObject("Far side");
        var mover = GateRoomKit.Mover(scene, "Far mover", Vector3.Zero, holder);
        // The mover is a child of this hidden holder, so the holder must be shown as well as the
        // mover made tappable.
        holder.SetActive(false);
        var blocker = scene.CreateObject("Blocker");
        var puzzle = scene.CreateObject(GateRoom.PuzzleObject).AddComponent<RoutineHolder>();
        room.Host.RunFrame();

        WayOpening.ShowAndMakeTappable(puzzle, holder);
        WayOpening.HideBlocker(blocker);

        Assert.True(mover.IsTappable);
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void Opening_the_way_to_a_missing_mover_logs_a_line_and_goes_on()
    {
        using var room = new GateRoom(Empty);
        var puzzle = room.Host.Scene.CreateObject(GateRoom.PuzzleObject).AddComponent<RoutineHolder>();

        WayOpening.MakeTappable(puzzle, null);
        WayOpening.ShowAndMakeTappable(puzzle, null);
        WayOpening.HideBlocker(null);

        // Only the two calls for a mover warn; a missing blocker is passed over in silence, so the
        // count is 2 and not 3.
        Assert.Equal(2, room.Host.Log.Lines.Count(l => l.Level == LogLevel.Warn && l.Message.Contains("Puzzle", StringComparison.Ordinal)));
    }

    private static void Empty(Scene scene)
    {
    }
}
