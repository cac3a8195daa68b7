using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// What the explorer says when an item let go over a slot goes nowhere: the slot waits for another item,
/// or it waits for this one but is not ready for it yet (a puzzle frees it later). A slot that is filled,
/// or anything that is not a slot, gets no remark; the drop itself is unchanged either way.
/// </summary>
public static class DropRemarks
{
    public const string WrongItemKey = "remark_wrong_item";
    public const string TooEarlyKey = "remark_too_early";

    /// <summary>The text key of the remark for dropping <paramref name="itemID"/> on <paramref name="hit"/>, or null for none.</summary>
    public static string? For(SceneObject hit, int itemID, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(hit);
        ArgumentNullException.ThrowIfNull(prefs);
        var slot = hit.GetComponent<WaitingForObject>();
        if (slot is null || prefs.GetInt(ProgressKeys.PuzzleID(slot.myPuzzleID)) != 0)
        {
            return null;
        }
        if (slot.waitingForID != itemID)
        {
            return WrongItemKey;
        }
        return hit.CompareTag(WaitingForObject.ObjectTag) ? null : TooEarlyKey;
    }
}
