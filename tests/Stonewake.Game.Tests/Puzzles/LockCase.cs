using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// One of the code, sequence and lever locks, as the shared lock tests see it: how its room is built, the
/// presses that solve it, a few presses that only start on it, whether its opening still moves, and a
/// picture of everything the player could see or the puzzle remembers of those presses.
/// </summary>
/// <param name="KeyId">The key it writes when solved and restores from.</param>
/// <param name="Solution">Part ids pressed in this order solve it.</param>
/// <param name="Start">Part ids that change its state without solving it.</param>
/// <param name="Opening">True while its opening animation runs.</param>
/// <param name="IsOpen">True when its moving part stands fully open (within a hair), as a restored room shows it.</param>
/// <param name="Progress">The puzzle's state and its parts' poses and looks, as text to compare.</param>
public sealed record LockCase(
    string Name,
    int KeyId,
    int[] Solution,
    int[] Start,
    Action<Scene> Build,
    Func<GateRoom, bool> Opening,
    Func<GateRoom, bool> IsOpen,
    Func<GateRoom, string> Progress)
{
    public override string ToString() => Name;
}
