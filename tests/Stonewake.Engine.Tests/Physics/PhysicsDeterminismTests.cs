using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>
/// The same frame times give the same motion. Two games in one process share any state the physics library
/// keeps for the process; across runs of the program its repeatable solving order keeps the motion the same
/// (the bench's rigid-body line prints a fingerprint of the final poses to compare).
/// </summary>
public sealed class PhysicsDeterminismTests
{
    [Fact]
    public void TheSameFramesGiveTheSameBallsExactlyInTwoGamesRunSideBySide()
    {
        using var first = TestGame.With(BallRun.Build);
        using var second = TestGame.With(BallRun.Build);
        var firstBalls = Balls(first);
        var secondBalls = Balls(second);

        for (var frame = 1; frame <= 900; frame++)
        {
            // Interleaved, so anything the two worlds shared would show up as a difference.
            first.RunFrame();
            second.RunFrame();
            for (var i = 0; i < BallRun.Balls; i++)
            {
                var a = firstBalls[i].Transform;
                var b = secondBalls[i].Transform;
                if (a.Position != b.Position || a.Rotation != b.Rotation)
                {
                    Assert.Fail($"frame {frame}, ball {i}: {a.Position} {a.Rotation} against {b.Position} {b.Rotation}");
                }
            }
        }

        var dropper = first.Find("Machine").GetComponent<BallRun.BallDropper>()!;
        Assert.True(dropper.Drops > 10, $"{dropper.Drops} drops");
        Assert.Equal(Sum(firstBalls, b => b.Touches), Sum(secondBalls, b => b.Touches));
        Assert.Equal(Sum(firstBalls, b => b.InVase), Sum(secondBalls, b => b.InVase));
        Assert.True(Sum(firstBalls, b => b.Touches) > 20);
        Assert.True(Sum(firstBalls, b => b.InVase) > 0, "no ball reached the vase");
    }

    private static BallRun.BallCounter[] Balls(HeadlessHost host) =>
        [.. Enumerable.Range(0, BallRun.Balls).Select(i => host.Find($"Ball {i}").GetComponent<BallRun.BallCounter>()!)];

    private static int Sum(BallRun.BallCounter[] balls, Func<BallRun.BallCounter, int> count) => balls.Sum(count);
}
