namespace Stonewake.Game.FreeMove;

/// <summary>
/// Whether an item dragged out of the bar would be taken where the finger is: the item the place under
/// the finger wants (0 for none), whether that is the dragged item, and how opaque the dragged picture
/// is (faint over nothing that takes it, solid over a place that does). A wanted id once read sticks
/// while the finger moves from one slot straight onto another, and is cleared over anything else.
/// </summary>
public readonly record struct ItemDropVerdict(int WantedId, bool Aligned, float Alpha)
{
    public const float FaintAlpha = 0.45f;
    public const float SolidAlpha = 1f;

    /// <summary>The verdict a new drag starts with.</summary>
    public static ItemDropVerdict Start => new(0, false, FaintAlpha);

    /// <summary>The finger is over nothing the drop ray meets.</summary>
    public ItemDropVerdict OverNothing() => new(0, false, Alpha == SolidAlpha ? FaintAlpha : Alpha);

    /// <summary>
    /// The finger is over an object with <paramref name="tag"/>. <paramref name="slotWants"/> is the item its
    /// slot waits for, or null when it has no slot; <paramref name="draggable"/> says whether it is an
    /// object the finger can drag.
    /// </summary>
    public ItemDropVerdict Over(string tag, int? slotWants, bool draggable, int draggedItem)
    {
        if (tag == FreeMoveTags.WaitingForItem && WantedId == 0)
        {
            return Read(slotWants ?? 0, draggedItem);
        }
        if (tag == FreeMoveTags.Dragable && WantedId == 0)
        {
            return slotWants is { } wants ? Read(wants, draggedItem) : this with { Aligned = false };
        }
        if (tag != FreeMoveTags.WaitingForItem && !draggable)
        {
            var cleared = new ItemDropVerdict(0, false, FaintAlpha);
            return FreeMoveTags.IsRoomSlotTag(tag) ? cleared.Read(slotWants ?? 0, draggedItem) : cleared;
        }
        return this;
    }

    private ItemDropVerdict Read(int wants, int draggedItem) =>
        wants == draggedItem ? new ItemDropVerdict(wants, true, SolidAlpha) : this with { WantedId = wants };
}
