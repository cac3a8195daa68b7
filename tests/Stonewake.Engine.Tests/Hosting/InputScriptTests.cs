/*
 * Checks the text form of recorded input in both directions. One test captures live InputState
 * frames, formats them and parses the text back into events; another plays parsed events into an
 * InputState and watches the edges they cause. An event line is a frame number, an action and that
 * action's arguments. A line that cannot be read costs only itself: it is logged and the rest
 * still loads.
 */
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void A_recording_reads_back_as_the_changes_it_wrote()
    {
        var input = new InputState();
        var recorder = new InputRecorder();
        // The order matters: BeginFrame closes the previous frame, the setters bring in this
        // frame's state, and Capture comes last so that it sees the finished frame.
        void Frame(long n, Vector2 mouse, bool down, Key key = Key.None, bool keyDown = false)
        {
            input.BeginFrame();
            input.SetMouse(mouse, down);
            if (key != Key.None)
            {
                input.SetKey(key, keyDown);
            }
            recorder.Capture(n, input);
        }

        // Frame 1 places the pointer with the button up and yields no event, while frame 4 yields
        // two, the release before the key.
        Frame(1, new Vector2(10, 20), false);
        Frame(2, new Vector2(10, 20), true);
        Frame(3, new Vector2(15.5f, 22), true);
        Frame(4, new Vector2(15.5f, 22), false, Key.P, keyDown: true);
        Frame(5, new Vector2(15.5f, 22), false, Key.P, keyDown: false);

        var log = new GameLog();
        var events = InputScript.Parse(recorder.Format(), log);

        Assert.Empty(log.Lines);
        Assert.Equal(
            [
                new InputEvent(2, InputAction.Down, new Vector2(10, 20)),
                new InputEvent(3, InputAction.Move, new Vector2(15.5f, 22)),
                new InputEvent(4, InputAction.Up, Vector2.Zero),
                new InputEvent(4, InputAction.KeyDown, Vector2.Zero, Key.P),
                new InputEvent(5, InputAction.KeyUp, Vector2.Zero, Key.P),
            ],
            events);
    }

    [Theory]
    [InlineData("0 up")]
    [InlineData("x down 1 2")]
    [InlineData("3 down 1")]
    [InlineData("3 down 1 NaN")]
    [InlineData("3 jump")]
    [InlineData("3 keydown NoSuchKey")]
    [InlineData("3 keydown None")]
    // Numbers and lists of names would parse as keys that do not exist and crash the replay.
    [InlineData("3 keydown 999")]
    [InlineData("3 keydown 1")]
    [InlineData("3 keyup P,Escape")]
    public void A_line_that_is_not_understood_is_skipped_with_a_log_line(string line)
    {
        var log = new GameLog();

        var events = InputScript.Parse("# a comment\n\n" + line + "\n9 up\n", log);

        Assert.Equal([new InputEvent(9, InputAction.Up, Vector2.Zero)], events);
        Assert.True(log.Contains("line 3"));
    }

    [Fact]
    public void A_played_script_presses_holds_and_releases_the_pointer_as_a_finger_and_a_button()
    {
        var player = new ScriptedPointer(InputScript.Parse("2 down 100 50\n3 move 110 50\n4 up\n", new GameLog()));
        var input = new InputState();
        var seen = new List<(bool Pressed, bool Held, bool Released, int Touches, TouchPhase? Phase, float Delta)>();

        for (var frame = 1; frame <= 5; frame++)
        {
            player.Fill(frame, input, frame / 60.0);
            seen.Add((input.PrimaryButtonPressed, input.PrimaryButton, input.PrimaryButtonReleased, input.TouchCount,
                input.TouchCount > 0 ? input.GetTouch(0).Phase : null, input.MouseDelta.X));
        }

        // The drag from x 100 to 110 gives the delta of 10. On release the touch is still listed
        // for one frame as Ended, and only frame 5 has none.
        Assert.Equal(
            [
                (false, false, false, 0, null, 0f),
                (true, true, false, 1, TouchPhase.Began, 0f),
                (false, true, false, 1, TouchPhase.Moved, 10f),
                (false, false, true, 1, TouchPhase.Ended, 0f),
                (false, false, false, 0, null, 0f),
            ],
            seen);
        Assert.True(player.Finished);
    }
}
