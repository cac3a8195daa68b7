/*
 * Drives TouchTracker with hand-made contact lists on a simulated clock and reads the resulting
 * touches from an InputState. The tracker compares each list with the one before: a new finger
 * begins, a known one moves or stays, and a missing one ends. It also counts quick taps close
 * together. The tests share one tracker and clock through Step, so time moves only when a step is
 * made.
 */
using System.Numerics;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Tests.Input;

public sealed class TouchTrackerTests
{
    private const double Frame = 1.0 / 60.0;
    private readonly TouchTracker _tracker = new();
    private readonly InputState _input = new();
    private double _now;

    /// <summary>
    /// The list is the whole set of fingers down in this frame. Calling it with no arguments lifts
    /// them all.
    /// </summary>
    private void Step(params TouchContact[] contacts)
    {
        _now += Frame;
        _tracker.Update(contacts, _now, _input);
    }

    private void Wait(double seconds)
    {
        // The small tolerance keeps rounding in the summed frame times from adding a step: 0.1 s
        // should be 6 steps, not 7.
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
        {
            Step();
        }
    }

    private void TapAt(Vector2 position)
    {
        Step(new TouchContact(0, position));
        Step();
    }

    [Fact]
    public void AFingerBeginsStaysMovesAndEndsOnce()
    {
        var seen = new List<Touch>();
        // The fourth, empty frame reports Ended at the last known place, (15, 8), and the fifth
        // reports nothing.
        foreach (var contacts in new[]
        {
            new[] { new TouchContact(3, new Vector2(10, 10)) },
            new[] { new TouchContact(3, new Vector2(10, 10)) },
            new[] { new TouchContact(3, new Vector2(15, 8)) },
            [],
            [],
        })
        {
            Step(contacts);
            for (var i = 0; i < _input.TouchCount; i++)
            {
                seen.Add(_input.GetTouch(i));
            }
        }

        Assert.Equal(
            [
                new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began, 1),
                new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary, 1),
                new Touch(3, new Vector2(15, 8), new Vector2(5, -2), TouchPhase.Moved, 1),
                new Touch(3, new Vector2(15, 8), Vector2.Zero, TouchPhase.Ended, 1),
            ],
            seen);
    }

    /// <summary>
    /// The cases bracket the limits without fixing them: the time limit lies between 0.3 and 0.7 s,
    /// and the distance limit between 30 and 60 pixels.
    /// </summary>
    [Theory]
    // Seconds between lift and the next press, pixels between them, the second press's tap count.
    [InlineData(0.1, 0f, 2)]
    [InlineData(0.3, 30f, 2)]
    [InlineData(0.1, 60f, 1)]
    [InlineData(0.7, 0f, 1)]
    [InlineData(2.0, 5f, 1)]
    public void ASecondTapCountsTwoOnlyWhenQuickAndNear(double gap, float distance, int expected)
    {
        TapAt(new Vector2(200, 200));
        // The press below takes a frame of its own, so one is left out here. For a gap of 0.1 s
        // that is 5 empty frames and the press on the 6th.
        Wait(gap - Frame);

        Step(new TouchContact(0, new Vector2(200 + distance, 200)));

        Assert.Equal(expected, _input.GetTouch(0).TapCount);
    }

    [Fact]
    public void QuickTapsInOnePlaceKeepCounting()
    {
        var counts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Step(new TouchContact(0, new Vector2(50, 50)));
            counts.Add(_input.GetTouch(0).TapCount);
            Step();
            Wait(0.1);
        }

        Assert.Equal([1, 2, 3], counts);
    }

    [Fact]
    public void WhenOneOfTwoFingersLiftsTheOneStillDownComesFirst()
    {
        Step(new TouchContact(0, new Vector2(10, 10)), new TouchContact(1, new Vector2(90, 10)));

        // Finger 0 is lifted by being absent. Finger 1 then moves up to index 0, so code that
        // reads only the first touch follows the finger still down.
        Step(new TouchContact(1, new Vector2(95, 10)));

        Assert.Equal(2, _input.TouchCount);
        Assert.Equal((1, TouchPhase.Moved), (_input.GetTouch(0).FingerId, _input.GetTouch(0).Phase));
        Assert.Equal((0, TouchPhase.Ended), (_input.GetTouch(1).FingerId, _input.GetTouch(1).Phase));
    }
}
