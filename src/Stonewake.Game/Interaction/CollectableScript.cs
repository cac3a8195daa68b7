using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// An item lying in the room (tag "Collectable"). Tapping it records the pick-up under "PuzzleID_" +
/// <see cref="puzzleID"/>, tells <see cref="bossObject"/> "JustTookItem" and makes it disappear; the camera
/// controller then puts item <see cref="ID"/> in the inventory. A recorded pick-up stays gone when the room
/// is entered again. An object that is also a waiting slot keeps its collider, so it can take an item back.
/// </summary>
public sealed class CollectableScript : Component
{
    public const string ObjectTag = "Collectable";
    public const string TookItemMessage = BossMessages.TookItem;

    /// <summary>The inventory item the pick-up gives (0 to 39).</summary>
    public int ID;

    public int puzzleID;

    /// <summary>The pick-up is neither recorded nor restored: the item lies here again after a reload.</summary>
    public bool ignorePuzzleIDCheck;

    /// <summary>Told "JustTookItem" (argument 1) on the pick-up, when set.</summary>
    public SceneObject? bossObject;

    /// <summary>The object's new tag after the pick-up; empty keeps the tag.</summary>
    public string? tagAfterCollected;

    public SceneObject?[] otherObjectsThatAlsoShouldBeDeactivated = [];

    protected override void OnStart()
    {
        BossMessages.WarnIfDeaf<ITakenItemReceiver>(this, bossObject, TookItemMessage);
        if (!ignorePuzzleIDCheck && Prefs.GetInt(ProgressKeys.PuzzleID(puzzleID)) == 1)
        {
            deactivateMe();
        }
    }

    /// <summary>The player picked the item up; the inventory is told by the caller, after this.</summary>
    public void SaveThatYouPickedMe()
    {
        if (!ignorePuzzleIDCheck)
        {
            Prefs.SetInt(ProgressKeys.PuzzleID(puzzleID), 1);
        }
        if (bossObject is not null)
        {
            BossMessages.SendTookItem(this, bossObject);
        }
        deactivateMe();
    }

    /// <summary>Hides the item and stops taps reaching it; the object itself stays active.</summary>
    public void deactivateMe()
    {
        var look = GetComponent<MeshRenderer>();
        if (look is not null)
        {
            look.Enabled = false;
        }
        if (GetComponent<WaitingForObject>() is null)
        {
            var collider = GetComponent<Collider>();
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }
        if (!string.IsNullOrEmpty(tagAfterCollected))
        {
            SceneObject.Tag = tagAfterCollected;
        }
        var others = otherObjectsThatAlsoShouldBeDeactivated ?? [];
        for (var i = 0; i < others.Length; i++)
        {
            others[i]?.SetActive(false);
        }
    }
}
