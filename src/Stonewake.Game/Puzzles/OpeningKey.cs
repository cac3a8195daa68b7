namespace Stonewake.Game.Puzzles;

/// <summary>Who writes a puzzle's key when it opens.</summary>
public enum OpeningKey
{
    /// <summary>The controller writes it at the solving moment (its slot may write its own as well).</summary>
    WrittenByPuzzle,

    /// <summary>The slot that took the item wrote it before it reported; the controller only reads it.</summary>
    WrittenBySlot,
}
