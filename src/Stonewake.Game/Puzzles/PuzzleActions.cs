using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// What a puzzle does to the room around it once something has happened: a remark in the bottom panel,
/// a notice in the top panel, an item handed to the player, a group of parts shown or hidden. Each goes
/// through the room's own pieces; one the room lacks is a log line, and the puzzle carries on.
/// </summary>
public static class PuzzleActions
{
    /// <summary>Text <paramref name="number"/> in the bottom panel for its five seconds, as the player character's remark.</summary>
    public static void ShowBottomText(Component puzzle, int number)
    {
        var inventory = RoomServices.Of(puzzle).Inventory;
        if (inventory is null)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: the room has no inventory panel to say text {number}");
            return;
        }
        inventory.showTextOnBottomPanel(number);
    }

    /// <summary>Text <paramref name="number"/> in the top panel, closing by itself.</summary>
    public static void ShowTopText(Component puzzle, int number)
    {
        var panels = RoomServices.Of(puzzle).TextPanels;
        if (panels is null)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: the room has no text panels to show text {number}");
            return;
        }
        panels.incomingTextTop(false, number, true, false);
    }

    /// <summary>Item <paramref name="item"/> goes into the inventory with its pick-up sound and large picture.</summary>
    public static void GiveItem(Component puzzle, int item)
    {
        var inventory = RoomServices.Of(puzzle).Inventory;
        if (inventory is null)
        {
            // The item still counts as held, so the player can use it in the next room.
            puzzle.Runtime.Log.Warn($"{puzzle}: the room has no inventory panel; item {item} is recorded without being shown");
            puzzle.Runtime.Prefs.SetInt(ProgressKeys.CollectedItem(item), 1);
            return;
        }
        inventory.addCollectableToInventory(item);
    }

    /// <summary>Shows or hides every part of a group; missing entries are passed over.</summary>
    public static void SetAllActive(SceneObject?[]? parts, bool active)
    {
        if (parts is null)
        {
            return;
        }
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i]?.SetActive(active);
        }
    }
}
