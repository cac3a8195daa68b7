using Stonewake.Engine.Storage;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>An inventory that only notes the items it is given, with the pick-up key of <paramref name="puzzleID"/> at that moment.</summary>
public sealed class RecordingInventory(PreferenceStore prefs, int puzzleID) : IInventory
{
    public readonly List<(int Item, int PickUpKey)> Added = [];

    public int draggingID => -1;

    public MonologScript? theMonologScript => null;

    public NotesScript? theNoteScript => null;

    public void addCollectableToInventory(int id) => Added.Add((id, prefs.GetInt(ProgressKeys.PuzzleID(puzzleID))));

    public void hideLargeItemPreview()
    {
    }
}
