/*
 * Checks how a drag across a 1280 by 720 screen becomes a pair of look angles. Each table row
 * gives a drag, the angles held before it and the expected result, and the theory feeds it to
 * SwipeLook.Offsets under one of two sets of bounds. A separate fact covers SwipeLook.Limit with
 * its bounds the wrong way round.
 */
using System.Numerics;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class SwipeLookTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private static readonly LookBounds Free = new(-180f, 180f, -90f, 90f);
    private static readonly LookBounds Medium = new(-30f, 30f, -30f, 30f);

    /// <summary>
    /// A drag of -128 is a tenth of 1280, so -18°, and 20 - 18 = 2. Landing exactly on a bound
    /// already counts as limited: 720 upwards gives -90, the edge of Free.
    /// </summary>
    public static TheoryData<string, float, float, float, float, LookBoundsCase, float, float, bool> Swipes => new()
    {
        // The whole width is 180°, the whole height 90°; a swipe right or up gives positive x, negative y.
        { "half the width to the right", 640f, 0f, 0f, 0f, LookBoundsCase.Free, 90f, 0f, false },
        { "the whole height upwards", 0f, 720f, 0f, 0f, LookBoundsCase.Free, 0f, -90f, true },
        { "a tenth of the width left from an offset of 20", -128f, 0f, 20f, 0f, LookBoundsCase.Free, 2f, 0f, false },
        { "past the sideways limit", 640f, 0f, 0f, 0f, LookBoundsCase.Medium, 30f, 0f, true },
        { "past the lower limit", 0f, 360f, 0f, 0f, LookBoundsCase.Medium, 0f, -30f, true },
        { "starting beyond a limit is brought inside", 10f, 0f, 50f, 0f, LookBoundsCase.Medium, 30f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_turns_by_its_share_of_the_screen_within_the_limits(
        string swipe, float dx, float dy, float xFrom, float yFrom, LookBoundsCase limits, float x, float y, bool atLimit)
    {
        var bounds = limits == LookBoundsCase.Free ? Free : Medium;
        var first = new Vector2(300f, 200f);

        var (xAngle, yAngle) = SwipeLook.Offsets(first, first + new Vector2(dx, dy), xFrom, yFrom, Screen, bounds, out var limited);

        Assert.True((x, y, atLimit) == (xAngle, yAngle, limited), $"{swipe}: ({xAngle}, {yAngle}, {limited})");
    }

    /// <summary>
    /// Math.Clamp would throw for a minimum of 10 above a maximum of -10; Limit has to return the
    /// minimum.
    /// </summary>
    [Fact]
    public void Limits_that_cross_settle_on_the_minimum() => Assert.Equal(10f, SwipeLook.Limit(0f, 10f, -10f));

    public enum LookBoundsCase
    {
        Free,
        Medium,
    }
}
