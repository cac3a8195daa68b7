/*
 * Checks the Bézier sampling and the two cable scripts that draw with it. The first two tests call
 * BezierCurve directly and compare each point with the curve formula worked out here, which also
 * pins down how the points are spaced. The others run BezierPlotter and BezierGummi in an
 * EffectRoom, where the first frame has already passed, and look at the number of positions, the
 * redraw after an end moves, and the warnings for a missing end.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class BezierCurveTests
{
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(2f, 4f, 0f);
    private static readonly Vector3 P2 = new(4f, 0f, 2f);
    private static readonly Vector3 P3 = new(6f, 2f, 2f);

    /// <summary>
    /// The reference curve is written out from the weights of its three points, so the test does
    /// not lean on the code it checks.
    /// </summary>
    private static Vector3 QuadraticAt(float u) => ((1f - u) * (1f - u) * P0) + (2f * u * (1f - u) * P1) + (u * u * P2);

    /// <summary>
    /// The spacing is i / n and not i / (n - 1). Five points lie at u = 0, 0.2, 0.4 and 0.6, and
    /// the fifth is P2 itself. With two points there is nothing between the ends and the loop below
    /// does not run.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(30)]
    public void A_quadratic_of_n_points_samples_u_is_i_over_n_and_ends_exactly_on_its_last_point(int n)
    {
        var points = new Vector3[n];

        BezierCurve.Quadratic(points, P0, P1, P2);

        Assert.Equal(P0, points[0]);
        Assert.Equal(P2, points[n - 1]);
        for (var i = 1; i <= n - 2; i++)
        {
            Assert.True(Vector3.Distance(QuadraticAt(i / (float)n), points[i]) < 1e-5f, $"point {i} of {n}: {points[i]}");
        }
        // The last sample before the end point is at (n − 2) / n, short of the end: the curve jumps to P2.
        if (n > 2)
        {
            Assert.True(Vector3.Distance(QuadraticAt((n - 2) / (float)n), points[n - 2]) < 1e-5f);
            Assert.True(Vector3.Distance(QuadraticAt((n - 1) / (float)n), points[n - 2]) > 1e-3f);
        }
    }

    /// <summary>
    /// Here the array holds one point more than there are steps, so u reaches 1 by itself: four
    /// steps give 0, 0.25, 0.5, 0.75 and 1. The quadratic's jump at the end does not occur.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void A_cubic_of_steps_plus_one_points_runs_from_the_first_to_the_last_in_even_steps(int steps)
    {
        var points = new Vector3[steps + 1];

        BezierCurve.Cubic(points, P0, P1, P2, P3);

        for (var i = 0; i <= steps; i++)
        {
            var u = i / (float)steps;
            var v = 1f - u;
            var expected = (v * v * v * P0) + (3f * u * v * v * P1) + (3f * u * u * v * P2) + (u * u * u * P3);
            Assert.True(Vector3.Distance(expected, points[i]) < 1e-5f, $"point {i} of {steps}: {points[i]}");
        }
        Assert.Equal(P0, points[0]);
        Assert.True(Vector3.Distance(P3, points[steps]) < 1e-5f);
    }

    /// <summary>
    /// The count of positions follows the two spacings: a curve of three points gets as many
    /// positions as steps, one of four points gets one more, so 30 steps give 30 or 31.
    /// </summary>
    [Theory]
    [InlineData("BezierPlotter", false, 30, 30)]
    [InlineData("BezierPlotter", true, 30, 31)]
    [InlineData("BezierPlotter", true, 8, 9)]
    [InlineData("BezierGummi", false, 12, 12)]
    public void The_cable_scripts_size_their_line_and_redraw_it_as_the_objects_move(string script, bool fourPoints, int steps, int points)
    {
        using var room = new EffectRoom(scene =>
        {
            var a = scene.CreateObject("A", P0);
            var b = scene.CreateObject("B", P1);
            var c = scene.CreateObject("C", P2);
            var d = scene.CreateObject("D", P3);
            var cable = scene.CreateObject("Cable");
            // The line starts switched off, so the last check can tell which script switches it
            // on.
            var line = cable.AddComponent<LineRenderer>(l => l.Enabled = false);
            if (script == nameof(BezierGummi))
            {
                cable.AddComponent<BezierGummi>(g => (g.lineR2, g.p1, g.p2, g.p3, g.steps) = (line, a, b, c, steps));
            }
            else
            {
                // With three points the curve must end at C, so C is given as the final position.
                // The second magnet is set as well but must not count while fourPointBezier is
                // false.
                cable.AddComponent<BezierPlotter>(p =>
                {
                    (p.myLine, p.startingPosition, p.bezierMagnet, p.bezierMagnet_2, p.finalPosition) = (line, a, b, c, fourPoints ? d : c);
                    (p.steps, p.fourPointBezier) = (steps, fourPoints);
                });
            }
        });
        var line = room.Get<LineRenderer>("Cable");
        Assert.Equal(points, line.PositionCount);
        Assert.Empty(room.Warnings);

        var end = room.Find(fourPoints ? "D" : "C").Transform;
        // The line was already drawn in the room's first frame, so it can only meet the moved end
        // if the script redraws it in the next one.
        end.Position += new Vector3(0f, -3f, 0f);
        room.Host.RunFrame();

        Assert.Equal(P0, line.Positions[0]);
        Assert.True(Vector3.Distance(end.Position, line.Positions[^1]) < 1e-5f);
        // The gummi switches its line on; the plotter leaves the line as the room set it.
        Assert.Equal(script == nameof(BezierGummi), line.Enabled);
    }

    [Fact]
    public void The_plotter_starts_with_thirty_steps_and_a_missing_end_is_a_warning_not_a_crash()
    {
        using var room = new EffectRoom(scene =>
        {
            var cable = scene.CreateObject("Cable");
            var line = cable.AddComponent<LineRenderer>();
            cable.AddComponent<BezierPlotter>(p => p.myLine = line);
        });
        room.Host.RunFrames(3);

        Assert.Equal(30, room.Get<BezierPlotter>("Cable").steps);
        // The line gets its size even though no end is set, so sizing must not wait for the
        // objects.
        Assert.Equal(30, room.Get<LineRenderer>("Cable").PositionCount);
        Assert.Contains(room.Warnings, w => w.Contains("startingPosition", StringComparison.Ordinal));
    }
}
