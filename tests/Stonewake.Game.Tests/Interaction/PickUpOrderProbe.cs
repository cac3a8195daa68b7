using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>A pick-up's boss that notes, when it hears of the pick-up, its key and whether the inventory already holds the item.</summary>
public sealed class PickUpOrderProbe : Component, ITakenItemReceiver
{
    public int pickUpKey;
    public int item;
    public readonly List<(int PickUpKey, int InInventory)> Heard = [];

    public void JustTookItem(int value) =>
        Heard.Add((Prefs.GetInt(ProgressKeys.PuzzleID(pickUpKey)), Prefs.GetInt(ProgressKeys.CollectedItem(item))));
}
