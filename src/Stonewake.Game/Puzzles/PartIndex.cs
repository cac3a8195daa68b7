namespace Stonewake.Game.Puzzles;

/// <summary>
/// The check a puzzle makes before it acts on a part's report: a part set up with an id the puzzle does
/// not have (a room fault) is named in the log and ignored, rather than reaching past the puzzle's lists.
/// </summary>
public static class PartIndex
{
    /// <summary>True when <paramref name="id"/> is one of the puzzle's <paramref name="count"/> parts.</summary>
    public static bool IsKnown(Component puzzle, int id, int count)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if ((uint)id < (uint)count)
        {
            return true;
        }
        puzzle.Runtime.Log.Warn($"{puzzle}: no part has the id {id} (the puzzle has {count}); the press is ignored");
        return false;
    }

    /// <summary>At the start of the room: one log line when a list of parts is not as long as the puzzle needs.</summary>
    public static void WarnIfCountDiffers(Component puzzle, int count, int needed, string listName)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (count != needed)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: {listName} holds {count}, not {needed}; the puzzle cannot be solved as built");
        }
    }
}
