namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// One waiting slot of a room's table: the place (built with the collider the drop ray must meet), the
/// item it takes and the puzzle id its filling writes. Once filled it is untagged, so it takes nothing more.
/// </summary>
public sealed record SlotRow(SceneObject Thing, int Item, int Puzzle)
{
    /// <summary>Told "JustGotCorrectItem" once the slot has written its key.</summary>
    public SceneObject? Boss { get; init; }

    /// <summary>Shown with the placed item (hidden while the slot waits).</summary>
    public SceneObject?[] Shows { get; init; } = [];

    /// <summary>The slot's own shape is shown while it waits and hidden once filled.</summary>
    public bool FlipInvisibility { get; init; }

    /// <summary>The slot changes no visibility when the room starts.</summary>
    public bool DoNothing { get; init; }

    /// <summary>The slot's tag once filled.</summary>
    public string TagAfter { get; init; } = SceneObject.Untagged;

    /// <summary>A bottom-panel remark after the placement; 0 for none.</summary>
    public int TextAfter { get; init; }

    /// <summary>The slot takes nothing yet: it is left untagged, and its puzzle tags it when it may.</summary>
    public bool FreedByPuzzle { get; init; }

    /// <summary>The slot is on a thing to be taken first; the pick-up's <see cref="PickUpRow.TagAfter"/> makes it a slot.</summary>
    public bool WaitsAfterPickUp { get; init; }
}
