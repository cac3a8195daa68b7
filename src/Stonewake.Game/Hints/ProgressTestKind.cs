namespace Stonewake.Game.Hints;

/// <summary>What a hint milestone looks at in the store.</summary>
public enum ProgressTestKind
{
    /// <summary>"PuzzleID_" + id is not 0: the puzzle, step, pick-up or slot is done.</summary>
    Puzzle,

    /// <summary>"JustVisited_Room_" + id is not 0: the room has been entered.</summary>
    Room,

    /// <summary>Character id of "collectedNotes" is a digit other than 0: the note has been found.</summary>
    Note,
}
