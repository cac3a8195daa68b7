/*
 * Checks the angle and stepping helpers at their edges: whole turns, tiny negative angles, and
 * steps that reach or pass the target.
 */
using System.Numerics;

namespace Stonewake.Engine.Tests.Geometry;

public sealed class MathUtilTests
{
    /// <summary>
    /// The tiny negative angle is the hard case: adding 360 to -0.00001 rounds to exactly 360 in a
    /// float, which lies outside the range and must become 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-720f, 0f)]
    [InlineData(-0.00001f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void WrapDegreesFoldsIntoOneTurn(float degrees, float expected)
    {
        var wrapped = MathUtil.WrapDegrees(degrees);

        Assert.Equal(expected, wrapped, 1e-3f);
        Assert.True(wrapped is >= 0f and < 360f, $"{wrapped} lies outside [0, 360)");
    }

    [Fact]
    public void MoveTowardsStepsByAtMostTheStepAndLandsExactly()
    {
        var from = Vector3.Zero;
        var to = new Vector3(3, 4, 0);

        // The target is 5 away, so a step of 1 covers a fifth of each coordinate. Steps of 5 and
        // 50 must give the target itself.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0), MathUtil.MoveTowards(from, to, 1f));
        Assert.Equal(to, MathUtil.MoveTowards(from, to, 5f));
        Assert.Equal(to, MathUtil.MoveTowards(from, to, 50f));
        Assert.Equal(2f, MathUtil.MoveTowards(0f, 2f, 5f));
        Assert.Equal(-1f, MathUtil.MoveTowards(0f, -2f, 1f));
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheStep()
    {
        var from = Quaternion.Identity;
        var to = Euler.ToQuaternion(0f, 90f, 0f);

        var step = MathUtil.RotateTowards(from, to, 30f);

        Assert.Equal(30f, MathUtil.Angle(from, step), 0.1f);
        Assert.Equal(60f, MathUtil.Angle(step, to), 0.1f);
        // A step beyond the 90 degrees between them returns the target exactly, with no rounding
        // from interpolation.
        Assert.Equal(to, MathUtil.RotateTowards(from, to, 90.5f));
    }
}
