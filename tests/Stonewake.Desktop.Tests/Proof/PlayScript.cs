using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>
/// An input script for one run of the program: into the game through the main menu, then seeded
/// random looking about, taps and the step-back key over the 1280x720 screen until the last frame.
/// </summary>
internal static class PlayScript
{
    private const float Width = 1280f;
    private const float Height = 720f;

    public static string Write(IReadOnlyList<Vector2> menuTaps, int lastFrame, int seed)
    {
        var random = new Random(seed);
        var events = new List<InputEvent>();
        var frame = 5L;
        foreach (var tap in menuTaps)
        {
            events.Add(new InputEvent(frame, InputAction.Down, tap));
            events.Add(new InputEvent(frame + 2, InputAction.Up, Vector2.Zero));
            frame += 40;
        }
        // The fade into the room first.
        frame += 80;
        while (frame < lastFrame)
        {
            var at = new Vector2(random.NextSingle() * Width, random.NextSingle() * Height);
            switch (random.Next(4))
            {
                case 0:
                    events.Add(new InputEvent(frame, InputAction.KeyDown, Vector2.Zero, Key.P));
                    events.Add(new InputEvent(frame + 1, InputAction.KeyUp, Vector2.Zero, Key.P));
                    break;
                case 1:
                    events.Add(new InputEvent(frame, InputAction.Down, at));
                    for (var step = 1; step <= 10; step++)
                    {
                        events.Add(new InputEvent(frame + step, InputAction.Move, at + new Vector2(step * 12f, step * 4f)));
                    }
                    events.Add(new InputEvent(frame + 11, InputAction.Up, Vector2.Zero));
                    break;
                default:
                    events.Add(new InputEvent(frame, InputAction.Down, at));
                    events.Add(new InputEvent(frame + 2, InputAction.Up, Vector2.Zero));
                    break;
            }
            frame += 20 + random.Next(60);
        }
        return InputScript.Format(events);
    }
}
