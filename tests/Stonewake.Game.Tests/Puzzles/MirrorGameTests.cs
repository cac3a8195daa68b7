/*
 * Checks what follows when the mirror is set in its bracket: the camera walks off to watch, a ray
 * runs along the points, and the darkness shrinks while the drone fades. Tests start this either
 * by dropping the item on the bracket or by reporting it with SendItem, then run the room for set
 * times and read its state. The last test enters the hall with the puzzle already done. Timings
 * count from the placing, so the lengths of successive runs add up.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class MirrorGameTests
{
    /// <summary>
    /// The room builds one streak for each point, but a path of n points has n - 1 stretches: 2, 4
    /// and 5 points need 1, 3 and 4 streaks and leave one over.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_ray_runs_point_to_point_one_streak_a_stretch_and_leaves_the_spare_streak_dark(int points)
    {
        using var room = new EventRoom(MirrorRoom.Build(points), MirrorRoom.Movers);
        Assert.Empty(room.Complaints);
        var puzzle = room.Puzzle<MirrorGame>();
        // The streaks share one waiting place, so this also serves to show that the spare never
        // left it.
        var waiting = room.Part(MirrorRoom.Streak(0)).Position;

        Assert.True(room.DropItem(MirrorRoom.MirrorItem, MirrorRoom.Bracket));

        Assert.Same(room.Mover(MirrorRoom.WatchMover), room.Camera.lastMoverClicked);
        Assert.True(room.Camera.movingCameraToNewMover);
        // The ray is still off at 0.9 s and on at 1.0 s, which pins its delay between the two.
        room.Host.RunSeconds(0.9f);
        Assert.False(puzzle.moveTrail || room.Find(MirrorRoom.Sunlight).ActiveSelf);
        Assert.Equal(waiting, room.Part(MirrorRoom.Streak(0)).Position);

        room.Host.RunSeconds(0.1f);
        Assert.True(puzzle.moveTrail);
        Assert.True(room.Find(MirrorRoom.Sunlight).ActiveSelf);
        Assert.True(Trail(room, 0).emitting);
        // Counted inside the condition, so it tells how often the condition was asked; the bounds
        // at the end leave a few frames for that.
        var rayFrames = 0;
        Assert.True(room.Host.RunUntil(() =>
        {
            rayFrames++;
            return !puzzle.moveTrail;
        }, maxFrames: 600));

        // Each streak ends on the point its stretch leads to; one frame a stretch goes to handing over.
        var stretches = points - 1;
        for (var i = 0; i < stretches; i++)
        {
            // Exact equality holds only if the streak is set on the point at the end of its
            // stretch, not left a step past it.
            Assert.Equal(MirrorRoom.Path[i + 1], room.Part(MirrorRoom.Streak(i)).Position);
            Assert.True(Trail(room, i).emitting);
        }
        // Runs for a single index, points - 1, the spare.
        for (var i = stretches; i < points; i++)
        {
            Assert.Equal(waiting, room.Part(MirrorRoom.Streak(i)).Position);
            Assert.False(Trail(room, i).emitting || Trail(room, i).IsShowing);
        }
        // Path length over RaySpeed gives the bare time. With 4 points the upper bound adds 3 + 2
        // = 5 frames, the lower takes off two.
        Assert.InRange(rayFrames * EventRoom.FrameTime, MirrorRoom.RaySeconds(points) - (2f * EventRoom.FrameTime), MirrorRoom.RaySeconds(points) + ((stretches + 2) * EventRoom.FrameTime));
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void The_streaks_draw_the_ray_in_its_colour_while_it_runs_and_go_out_after_it()
    {
        using var room = new EventRoom(MirrorRoom.Build(4), MirrorRoom.Movers);
        var puzzle = room.Puzzle<MirrorGame>();
        room.SendItem(MirrorGame.PuzzleNumber);
        // The ray starts within the first second, so by now it has been running for at least 0.2
        // s.
        room.Host.RunSeconds(1.2f);

        var line = Trail(room, 0).line!;
        Assert.True(Trail(room, 0).IsShowing);
        Assert.Equal(MirrorRoom.RayColour, line.Color);
        var tail = line.Positions[0];
        var head = line.Positions[^1];
        Assert.Equal(room.Part(MirrorRoom.Streak(0)).Position, head);
        // The tail lies behind the head on the stretch from the first point to the second.
        var stretch = Vector3.Normalize(MirrorRoom.Path[1] - MirrorRoom.Path[0]);
        // The dot product measures how far the tail lies behind the head along the stretch; a tail
        // in front would make it negative.
        Assert.True(Vector3.Dot(head - tail, stretch) > 0.5f);

        room.Host.RunUntil(() => !puzzle.moveTrail, maxFrames: 600);
        // Longer than the 0.4 s a trail lasts, so the streak that arrived last has time to empty
        // too.
        room.Host.RunSeconds(0.5f);
        for (var i = 0; i < 3; i++)
        {
            Assert.False(Trail(room, i).IsShowing);
        }
    }

    [Fact]
    public void The_darkness_starts_shrinking_3_2_s_after_the_mirror_and_is_gone_about_1_25_s_later_while_the_drone_fades()
    {
        using var room = new EventRoom(MirrorRoom.Build(4), MirrorRoom.Movers);
        var darkness = room.Find(MirrorRoom.Darkness);
        var drone = room.Find(MirrorRoom.Drone).GetComponent<SoundLooper>()!;
        Assert.True(drone.fadeIn && drone.mySource!.IsPlaying);

        room.SendItem(MirrorGame.PuzzleNumber);
        room.Host.RunSeconds(3.15f);
        Assert.Equal(MirrorRoom.DarknessScale, darkness.Transform.LocalScale);
        Assert.False(drone.fadeOut);

        // Half of the 1.25 s after the start at 3.2 s, so the scale should have gone from 2 to
        // about 1.
        room.Host.RunSeconds(0.05f + 0.625f);
        Assert.Equal(MirrorRoom.DarknessScale.X * 0.5f, darkness.Transform.LocalScale.X, 1);
        Assert.Equal(darkness.Transform.LocalScale.X, darkness.Transform.LocalScale.Z);
        Assert.True(drone.fadeOut);

        // Now 4.375 s have passed, and 4.475 s after the next run, which brackets the expected end
        // at 3.2 + 1.25 = 4.45 s.
        room.Host.RunSeconds(0.55f);
        Assert.True(darkness.ActiveSelf);
        room.Host.RunSeconds(0.1f);
        Assert.False(darkness.ActiveSelf);
        Assert.False(room.Puzzle<MirrorGame>().removeDarkness);
        Assert.False(drone.mySource!.IsPlaying);
    }

    /// <summary>
    /// The hall is entered solved in two ways: with the puzzle's key saved beforehand, or by
    /// placing the mirror, leaving and loading the room again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hall_entered_after_the_mirror_starts_cleared_and_silent_and_another_report_changes_nothing(bool leftDuringTheRay)
    {
        using var room = new EventRoom(MirrorRoom.Build(4), MirrorRoom.Movers, prefs =>
        {
            if (!leftDuringTheRay)
            {
                prefs.SetInt(ProgressKeys.PuzzleID(MirrorGame.PuzzleNumber), 1);
            }
        });
        if (leftDuringTheRay)
        {
            room.DropItem(MirrorRoom.MirrorItem, MirrorRoom.Bracket);
            // At 1.5 s the darkness has not begun to shrink, so a cleared hall after the reload
            // shows that progress was saved before the sequence ended.
            room.Host.RunSeconds(1.5f);
            room.Reload();
        }
        var heard = room.Played.Count;
        var standing = room.Camera.Transform.Position;

        Assert.False(room.Find(MirrorRoom.Darkness).ActiveSelf);
        Assert.False(room.Find(MirrorRoom.Sunlight).ActiveSelf);
        Assert.DoesNotContain(MirrorRoom.DroneClip, room.Played[heard..]);
        Assert.False(room.Find(MirrorRoom.Drone).GetComponent<SoundLooper>()!.mySource!.IsPlaying);

        room.SendItem(MirrorGame.PuzzleNumber);
        // Outlasts the full sequence of about 4.45 s, so anything the second report started would
        // show.
        room.Host.RunSeconds(5f);

        Assert.False(room.Puzzle<MirrorGame>().moveTrail);
        Assert.False(room.Find(MirrorRoom.Sunlight).ActiveSelf);
        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(standing, room.Camera.Transform.Position);
    }

    private static StreakTrail Trail(EventRoom room, int streak) => room.Find(MirrorRoom.Streak(streak)).GetComponent<StreakTrail>()!;
}
