using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// One of the board puzzles, as the shared board tests see it: how its room is built, how it is solved
/// (with the waits a player's moves take), a move short of solving, its solved look, what it shows of a
/// player's moves, and a move that animates.
/// </summary>
/// <param name="KeyId">The key it writes when solved.</param>
/// <param name="RestoreKeys">The keys a saved game holds once it is solved (its own, and a slot's it needs).</param>
/// <param name="Parts">Every part id, pressed to show that a solved puzzle ignores them.</param>
/// <param name="Solve">Plays the solving moves and the frames they take.</param>
/// <param name="Start">Moves that change its state without solving it.</param>
/// <param name="IsOpen">True when it shows its solved look (within a hair), as a restored room shows it.</param>
/// <param name="Progress">Its state and its parts' poses and looks, as text to compare.</param>
/// <param name="SolvedPressSounds">What a press of the solved puzzle still plays (the pillars' button clicks).</param>
/// <param name="Move">Starts an animation of an unsolved puzzle (a slide, a move, a turn).</param>
/// <param name="Moving">True while that animation runs.</param>
public sealed record BoardCase(
    string Name,
    int KeyId,
    int[] RestoreKeys,
    Action<Scene> Build,
    int[] Parts,
    Action<GateRoom> Solve,
    Action<GateRoom> Start,
    Func<GateRoom, bool> IsOpen,
    Func<GateRoom, string> Progress,
    string[] SolvedPressSounds,
    Action<GateRoom> Move,
    Func<GateRoom, bool> Moving)
{
    public override string ToString() => Name;
}
