using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A puzzle's progress key, built once when the controller is made so that nothing builds the name again.
/// The key is written the moment the puzzle is solved, before its opening plays, so leaving the room
/// halfway through the opening keeps the puzzle solved.
/// </summary>
public readonly struct PuzzleKey
{
    public PuzzleKey(int puzzleNumber)
    {
        Name = ProgressKeys.PuzzleID(puzzleNumber);
    }

    public string Name { get; }

    /// <summary>Only a stored 1 counts: an absent key or any other value leaves the puzzle unsolved.</summary>
    public bool IsSolved(PreferenceStore prefs) => prefs.GetInt(Name) == 1;

    public void MarkSolved(PreferenceStore prefs) => prefs.SetInt(Name, 1);
}
