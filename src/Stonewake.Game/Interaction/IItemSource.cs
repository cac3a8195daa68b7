namespace Stonewake.Game.Interaction;

/// <summary>
/// A script that puts items into the player's inventory other than by being picked up (a puzzle that hands
/// something back). It names every item it can give, so the room checks can see that each item a slot waits
/// for can be had somewhere in the game. Asked when a room is checked, not while it is played.
/// </summary>
public interface IItemSource
{
    void AddItemsGiven(List<int> items);
}
