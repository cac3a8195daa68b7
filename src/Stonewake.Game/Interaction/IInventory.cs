namespace Stonewake.Game.Interaction;

/// <summary>
/// What the camera controller needs of the inventory panel when the player picks an item up. The
/// inventory panel implements it when it arrives; until then the controller records the item itself.
/// </summary>
public interface IInventory
{
    /// <summary>
    /// The player got item <paramref name="id"/>: "CollectedItem_" + id becomes 1, clip 0 of the camera
    /// controller's shared sound player plays and the item's large preview shows.
    /// </summary>
    void addCollectableToInventory(int id);
}
