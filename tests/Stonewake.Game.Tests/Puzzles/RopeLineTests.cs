/*
 * Checks the two components that draw through a LineRenderer from points placed under a rope
 * object. Build makes the rope, its optional line and its named points; the first two tests read
 * the line's positions, move a point and run one frame to see the line redrawn. The last test
 * leaves out the line or all but one point to provoke the warning.
 */
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The taut line through its points (<see cref="SetLinePositions"/>) and the slack rope between two ends (<see cref="RopeGame"/>).</summary>
public sealed class RopeLineTests
{
    private const string Rope = "Rope";

    private static readonly Vector3[] Points = [new(0f, 4f, 5f), new(1f, 4.5f, 5f), new(1f, 1f, 6f)];

    [Fact]
    public void A_taut_line_runs_through_its_points_in_order_and_follows_one_that_moves()
    {
        using var room = new GateRoom(scene => Build<SetLinePositions>(scene, Points));
        var line = room.Find(Rope).GetComponent<LineRenderer>()!;
        Assert.Equal(Points, line.Positions.ToArray());

        room.Find(Rope + " point 2").Transform.Position = new Vector3(1f, 2f, 6f);
        // One frame is enough: the points are read again while the room runs, not only at the
        // start.
        room.Host.RunFrame();

        Assert.Equal([Points[0], Points[1], new Vector3(1f, 2f, 6f)], line.Positions.ToArray());
        AssertNoComplaints(room);
    }

    [Fact]
    public void A_slack_rope_hangs_between_its_ends_deepest_in_the_middle_and_follows_a_moved_end()
    {
        Vector3[] ends = [new(-2f, 3f, 5f), new(2f, 3f, 5f)];
        using var room = new GateRoom(scene => Build<RopeGame>(scene, ends));
        var line = room.Find(Rope).GetComponent<LineRenderer>()!;

        Assert.Equal(RopeGame.CurvePoints, line.PositionCount);
        Assert.Equal(ends[0], line.Positions[0]);
        Assert.Equal(ends[1], line.Positions[^1]);
        var middle = line.Positions[RopeGame.CurvePoints / 2];
        // The ends are 4 units apart and both 3 high, so the middle hangs 4 times SagPerLength
        // below 3; a level pair keeps the expected height free of any slope.
        Assert.Equal(3f - (4f * RopeGame.SagPerLength), middle.Y, 4);
        // Starts at 1 because a point is compared with the one before it; the strict less-than
        // also rules out flat stretches.
        for (var i = 1; i <= RopeGame.CurvePoints / 2; i++)
        {
            Assert.True(line.Positions[i].Y < line.Positions[i - 1].Y, $"point {i} of the rope's first half should hang lower than the one before");
        }

        room.Find(Rope + " point 1").Transform.Position = new Vector3(2f, 1f, 5f);
        room.Host.RunFrame();

        Assert.Equal(new Vector3(2f, 1f, 5f), line.Positions[^1]);
        AssertNoComplaints(room);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_rope_without_a_line_or_without_two_points_says_so_once_and_draws_nothing(bool withLine, int points)
    {
        using var room = new GateRoom(scene => Build<SetLinePositions>(scene, Points[..points], withLine));
        room.Host.RunFrames(5);

        // Five frames have run by now, so a warning repeated every frame would fail Single.
        Assert.Single(room.Host.Log.Lines, l => l.Level == LogLevel.Warn && l.Message.Contains("a rope needs", StringComparison.Ordinal));
        if (withLine)
        {
            Assert.Equal(0, room.Find(Rope).GetComponent<LineRenderer>()!.PositionCount);
        }
    }

    private static T Build<T>(Scene scene, Vector3[] points, bool withLine = true)
        where T : Component, new()
    {
        var rope = scene.CreateObject(Rope);
        if (withLine)
        {
            rope.AddComponent<LineRenderer>();
        }
        for (var i = 0; i < points.Length; i++)
        {
            scene.CreateObject(Rope + " point " + i, points[i], rope);
        }
        // Added last, so the line and the points are already there when the component first looks
        // for them.
        return rope.AddComponent<T>();
    }

    private static void AssertNoComplaints(GateRoom room) => Assert.Empty(room.Host.Log.Complaints());
}
