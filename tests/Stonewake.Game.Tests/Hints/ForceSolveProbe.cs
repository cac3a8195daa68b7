using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Hints;

/// <summary>Stands in for the ball machine: counts the calls and records its key as the machine does.</summary>
public sealed class ForceSolveProbe : Component, IForceSolvable
{
    public int Calls;

    public void forceSolve()
    {
        Calls++;
        Prefs.SetInt(ProgressKeys.PuzzleID(30), 1);
    }
}
