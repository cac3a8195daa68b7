using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// A place that waits for one inventory item (tag "WaitingForItem", with a collider for the drop ray).
/// While waiting its renderer is hidden (shown, when <see cref="flipInvisibility"/>); the right item
/// dropped on it shows the placed item and its extras, records "PuzzleID_" + <see cref="myPuzzleID"/> and
/// only then tells <see cref="bossController"/> "JustGotCorrectItem", so the puzzle can read the key. A
/// filled slot stays filled. It restores after the collectable on the same object, so a place an item was
/// taken from ends with the slot's tag.
/// </summary>
[RunOrder(1)]
public sealed class WaitingForObject : Component
{
    public const string ObjectTag = "WaitingForItem";
    public const string CorrectItemMessage = BossMessages.CorrectItem;

    /// <summary>The inventory item the slot accepts.</summary>
    public int waitingForID;

    public int myPuzzleID;

    /// <summary>Told "JustGotCorrectItem" with <see cref="myPuzzleID"/> on the placement, when set.</summary>
    public SceneObject? bossController;

    /// <summary>Shown together with the placed item.</summary>
    public SceneObject?[] objectsThatShouldAlsoBeActivated = [];

    /// <summary>False: the slot's renderer is hidden while waiting and shown once filled. True: the reverse.</summary>
    public bool flipInvisibility;

    /// <summary>The slot leaves every visibility as the scene has it when the room starts.</summary>
    public bool doNothing;

    /// <summary>The slot's tag once filled, so it stops accepting items; empty keeps the tag.</summary>
    public string? tagNameAfterCompletion;

    /// <summary>0 for none; otherwise a bottom-panel text the inventory shows after the placement.</summary>
    public int keyNrForTextAfterCompletion;

    protected override void OnStart()
    {
        BossMessages.WarnIfDeaf<ICorrectItemReceiver>(this, bossController, CorrectItemMessage);
        if (Prefs.GetInt(ProgressKeys.PuzzleID(myPuzzleID)) != 0)
        {
            if (flipInvisibility && !doNothing)
            {
                makeMeInvisible();
            }
            checkForTagChange();
        }
        else if (!flipInvisibility && !doNothing)
        {
            makeMeInvisible();
        }
    }

    /// <summary>The accepted item was dropped here.</summary>
    public void justGotTheCorrectItem()
    {
        SetExtrasActive(true);
        Prefs.SetInt(ProgressKeys.PuzzleID(myPuzzleID), 1);
        if (bossController is not null)
        {
            BossMessages.SendCorrectItem(this, bossController, myPuzzleID);
        }
        var look = GetComponent<MeshRenderer>();
        if (look is not null)
        {
            look.Enabled = !flipInvisibility;
            checkForTagChange();
        }
    }

    /// <summary>Hides the slot's renderer and its extras.</summary>
    public void makeMeInvisible()
    {
        var look = GetComponent<MeshRenderer>();
        if (look is not null)
        {
            look.Enabled = false;
        }
        SetExtrasActive(false);
    }

    public void checkForTagChange()
    {
        if (!string.IsNullOrEmpty(tagNameAfterCompletion))
        {
            SceneObject.Tag = tagNameAfterCompletion;
        }
    }

    private void SetExtrasActive(bool active)
    {
        var extras = objectsThatShouldAlsoBeActivated ?? [];
        for (var i = 0; i < extras.Length; i++)
        {
            extras[i]?.SetActive(active);
        }
    }
}
