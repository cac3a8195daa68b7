/*
 * Feeds frame times to a fresh clock and checks its scaled and real time, its frame count and the
 * limits it puts on bad values.
 */
using Stonewake.Engine.Core;

namespace Stonewake.Engine.Tests.Core;

public sealed class GameClockTests
{
    private readonly GameClock _clock = new();

    [Fact]
    public void FramesAdvanceTheGameClockByTheScaledTimeAndTheRealClockByAll()
    {
        _clock.Advance(0.1f);
        _clock.TimeScale = 0f;
        _clock.Advance(0.1f);
        var pausedDelta = _clock.DeltaTime;
        _clock.TimeScale = 2f;
        _clock.Advance(0.1f);

        // Both totals are 0.3 by different sums: game time is 0.1 + 0 + 0.2, real time three times
        // 0.1.
        Assert.Equal(0f, pausedDelta);
        Assert.Equal(0.2f, _clock.DeltaTime, 1e-6f);
        Assert.Equal(0.1f, _clock.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(0.3, _clock.TimeAsDouble, 1e-6);
        Assert.Equal(0.3, _clock.UnscaledTimeAsDouble, 1e-6);
        Assert.Equal(3, _clock.FrameCount);
    }

    /// <summary>
    /// Five seconds are cut to a third of one. Negative, undefined and infinite times add nothing,
    /// yet the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f / 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void AStallIsCappedAndNonsenseCountsAsNoTime(float delta, float expected)
    {
        _clock.Advance(delta);

        Assert.Equal(expected, _clock.DeltaTime, 1e-6f);
        Assert.Equal(expected, _clock.Time, 1e-6f);
        Assert.Equal(1, _clock.FrameCount);
    }

    /// <summary>
    /// A negative scale becomes 0, while NaN leaves a fresh clock at 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void ATimeScaleIsNeverNegativeOrUndefined(float scale, float expected)
    {
        _clock.TimeScale = scale;

        Assert.Equal(expected, _clock.TimeScale);
    }
}
