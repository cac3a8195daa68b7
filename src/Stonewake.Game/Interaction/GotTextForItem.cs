using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// Makes the top panel say something when item <see cref="itemID"/> is dropped on this object while
/// puzzle <see cref="onlyActiveIfPuzzleIDNotDone"/> is still open. The inventory's drop check decides
/// when; <see cref="textKeyForDroppedItem"/> is that decision.
/// </summary>
public sealed class GotTextForItem : Component
{
    public const int NoText = -1;

    /// <summary>Top-panel text number.</summary>
    public int keyNr;

    /// <summary>The item that makes the object speak.</summary>
    public int itemID;

    /// <summary>The puzzle that must still be open; with 0 the object never speaks.</summary>
    public int onlyActiveIfPuzzleIDNotDone;

    /// <summary><see cref="keyNr"/> when <paramref name="droppedItem"/> is this object's item and its puzzle is open, else -1.</summary>
    public int textKeyForDroppedItem(int droppedItem)
    {
        if (droppedItem != itemID || onlyActiveIfPuzzleIDNotDone == 0)
        {
            return NoText;
        }
        return Prefs.GetInt(ProgressKeys.PuzzleID(onlyActiveIfPuzzleIDNotDone)) == 0 ? keyNr : NoText;
    }
}
