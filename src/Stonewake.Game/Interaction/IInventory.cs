using Stonewake.Game.Documents;

namespace Stonewake.Game.Interaction;

/// <summary>
/// What the camera controller needs of the inventory panel: it hands over picked-up items, hides the
/// large item preview on a press in the room, keeps the view still while an item is dragged, and reaches
/// the text panels and the notes viewer through it.
/// </summary>
public interface IInventory
{
    /// <summary>The item being dragged out of the panel; −1 while none is.</summary>
    int draggingID { get; }

    /// <summary>The room's text panels.</summary>
    MonologScript? theMonologScript { get; }

    /// <summary>The room's notes viewer, which records the notes found at viewpoints.</summary>
    NotesScript? theNoteScript { get; }

    /// <summary>
    /// The player got item <paramref name="id"/>: "CollectedItem_" + id becomes 1, clip 0 of the camera
    /// controller's shared sound player plays and the item's large preview shows.
    /// </summary>
    void addCollectableToInventory(int id);

    /// <summary>Takes the large item picture and its name off the screen.</summary>
    void hideLargeItemPreview();
}
