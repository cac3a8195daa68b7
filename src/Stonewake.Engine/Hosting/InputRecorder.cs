using Stonewake.Engine.Input;

namespace Stonewake.Engine.Hosting;

/// <summary>Writes down the input changes of each frame, in the form <see cref="InputScript"/> reads back.</summary>
public sealed class InputRecorder
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly List<InputEvent> _events = [];

    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>Notes what changed in <paramref name="input"/> during frame <paramref name="frame"/> (counted from 1).</summary>
    public void Capture(long frame, InputState input)
    {
        if (input.PrimaryButtonPressed)
        {
            _events.Add(new InputEvent(frame, InputAction.Down, input.MousePosition));
        }
        else if (input.PrimaryButton && input.MouseDelta != System.Numerics.Vector2.Zero)
        {
            _events.Add(new InputEvent(frame, InputAction.Move, input.MousePosition));
        }
        if (input.PrimaryButtonReleased)
        {
            _events.Add(new InputEvent(frame, InputAction.Up, input.MousePosition));
        }
        for (var i = 1; i < Keys.Length; i++)
        {
            if (input.GetKeyDown(Keys[i]))
            {
                _events.Add(new InputEvent(frame, InputAction.KeyDown, default, Keys[i]));
            }
            else if (input.GetKeyUp(Keys[i]))
            {
                _events.Add(new InputEvent(frame, InputAction.KeyUp, default, Keys[i]));
            }
        }
    }

    public string Format() => InputScript.Format(_events);
}
