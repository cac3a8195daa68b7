/*
 * Specifies how InputState turns raw host reports into per-frame answers for buttons, keys, mouse
 * movement and touches. The host calls BeginFrame first and then the setters; pressed and released
 * edges and the mouse delta belong to that one frame, while held state carries over. Calling a
 * setter after reading, or leaving out BeginFrame, would change what these tests see.
 */
using System.Numerics;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly InputState _input = new();

    [Fact]
    public void ButtonPressAndReleaseEdgesLastOneFrame()
    {
        var seen = new List<string>();
        // Three frames down must give a single press on the first, and the release shows on the
        // first frame up, when the button no longer counts as held.
        foreach (var down in new[] { false, true, true, true, false, false })
        {
            _input.BeginFrame();
            _input.SetMouse(Vector2.Zero, down);
            seen.Add($"{_input.PrimaryButtonPressed}/{_input.PrimaryButton}/{_input.PrimaryButtonReleased}");
        }

        Assert.Equal(
            ["False/False/False", "True/True/False", "False/True/False", "False/True/False", "False/False/True", "False/False/False"],
            seen);
    }

    [Fact]
    public void KeyEdgesLastOneFrameWhetherTheHostRepeatsTheStateOrOnlyReportsChanges()
    {
        var repeated = new List<string>();
        var changesOnly = new List<string>();
        var held = new[] { true, true, false, false };
        var other = new InputState();
        for (var frame = 0; frame < held.Length; frame++)
        {
            _input.BeginFrame();
            _input.SetKey(Key.Space, held[frame]);
            repeated.Add($"{_input.GetKeyDown(Key.Space)}/{_input.GetKey(Key.Space)}/{_input.GetKeyUp(Key.Space)}");

            other.BeginFrame();
            // This host calls SetKey only in frames 0 and 2. In frames 1 and 3 BeginFrame alone
            // has to clear the edge and keep the held state.
            if (frame == 0 || held[frame] != held[frame - 1])
            {
                other.SetKey(Key.Space, held[frame]);
            }
            changesOnly.Add($"{other.GetKeyDown(Key.Space)}/{other.GetKey(Key.Space)}/{other.GetKeyUp(Key.Space)}");
        }

        string[] expected = ["True/True/False", "False/True/False", "False/False/True", "False/False/False"];
        Assert.Equal(expected, repeated);
        Assert.Equal(expected, changesOnly);
        Assert.False(_input.GetKey(Key.A));
    }

    [Fact]
    public void MouseMovementIsSinceTheLastFrameUnlessThePointerJumped()
    {
        _input.BeginFrame();
        _input.SetMouse(new Vector2(100, 100), false);
        _input.BeginFrame();
        _input.SetMouse(new Vector2(110, 95), false);

        Assert.Equal(new Vector2(10, -5), _input.MouseDelta);
        // Ten pixels to the right make an axis value of 1, a tenth per pixel.
        Assert.Equal(1f, _input.MouseAxisX, 1e-5f);

        _input.BeginFrame();
        // Without the flag this jump from (110, 95) would read as a movement of (490, 305).
        _input.SetMouse(new Vector2(600, 400), true, ignoreMovement: true);

        Assert.Equal(Vector2.Zero, _input.MouseDelta);

        // No SetMouse follows, so a frame without a mouse report must count as no movement.
        _input.BeginFrame();
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
    }

    [Fact]
    public void ATouchBeyondTheCountIsRefused()
    {
        _input.SetTouches([new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Began, 1)]);

        Assert.Equal(1, _input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetTouch(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetTouch(-1));
    }
}
