namespace Stonewake.Game.Puzzles;

/// <summary>
/// A puzzle the hint panel may solve outright for a player who is stuck: it records its key and opens
/// as if solved by hand (without the small rewards of solving it, such as indicators).
/// </summary>
public interface IForceSolvable
{
    void forceSolve();
}
