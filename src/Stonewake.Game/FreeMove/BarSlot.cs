namespace Stonewake.Game.FreeMove;

/// <summary>What one of the bar's buttons holds: nothing, an item, or one of the arrows that page the bar.</summary>
public readonly record struct BarSlot(BarSlotKind Kind, int ItemId)
{
    public static BarSlot Empty => new(BarSlotKind.Empty, 0);

    public static BarSlot Item(int id) => new(BarSlotKind.Item, id);

    public static BarSlot RightArrow => new(BarSlotKind.RightArrow, InventoryButtonScript.ArrowID);

    public static BarSlot LeftArrow => new(BarSlotKind.LeftArrow, InventoryButtonScript.ArrowID);
}
