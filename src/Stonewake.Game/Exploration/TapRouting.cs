using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Where a tap in the room goes, once the camera controller has found what the tap's ray met: a mover is
/// selected (and walked to on a second tap within the double-tap time), a part is pressed, an item or a
/// letter is picked up, and whatever was met that carries a remark says it. A tap on anything but a mover
/// clears the selection, so a double tap cannot be made across a tap elsewhere.
/// </summary>
public static class TapRouting
{
    /// <summary>The tap met <paramref name="hit"/> at game time <paramref name="now"/>.</summary>
    public static void Dispatch(CameraController_L1 camera, SceneObject hit, float now)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(hit);
        camera.objectHit = hit;
        if (hit.CompareTag(CameraController_L1.MoverTag))
        {
            var mover = hit.GetComponent<moverScript>();
            if (mover is not null)
            {
                SelectOrWalk(camera, mover, now);
                return;
            }
            camera.Runtime.Log.Warn($"{hit.Name} is tagged {CameraController_L1.MoverTag} but is no mover");
        }
        if (hit.CompareTag(CameraController_L1.InteractableTag))
        {
            PressPart(camera, hit);
        }
        else if (hit.CompareTag(CollectableScript.ObjectTag))
        {
            PickUpItem(camera, hit);
        }
        else if (hit.CompareTag(LetterCollectableScript.ObjectTag))
        {
            PickUpLetter(camera, hit);
        }
        Remark(camera, hit);
        camera.lastMoverClicked = null;
    }

    private static void SelectOrWalk(CameraController_L1 camera, moverScript mover, float now)
    {
        var selected = camera.lastMoverClicked;
        if (selected is not null && selected.SceneObject == mover.SceneObject && now < camera.doubleClickMoverTimer + camera.doubleClickDeltaT)
        {
            camera.lockInput = true;
            camera.startWalkingTowardsMover(mover, false);
        }
        camera.doubleClickMoverTimer = now;
        camera.lastMoverClicked = mover;
    }

    private static void PressPart(CameraController_L1 camera, SceneObject part) =>
        Tagged<InteractableReciever>(camera, part, CameraController_L1.InteractableTag)?.pressedMe();

    // The pick-up is recorded before the inventory hears of it, as the item's puzzle expects.
    private static void PickUpItem(CameraController_L1 camera, SceneObject item)
    {
        var collectable = Tagged<CollectableScript>(camera, item, CollectableScript.ObjectTag);
        if (collectable is null)
        {
            return;
        }
        collectable.SaveThatYouPickedMe();
        var inventory = camera.theInventoryScript;
        if (inventory is null)
        {
            camera.Runtime.Log.Warn($"{camera}: there is no inventory to put item {collectable.ID} in");
            return;
        }
        inventory.addCollectableToInventory(collectable.ID);
    }

    private static void PickUpLetter(CameraController_L1 camera, SceneObject letter)
    {
        var pickUp = Tagged<LetterCollectableScript>(camera, letter, LetterCollectableScript.ObjectTag);
        if (pickUp is null)
        {
            return;
        }
        pickUp.gotPickedUp();
        camera.theLetterScript?.openLetter(pickUp.letterID);
    }

    // The script a tag promises; a thing tagged without it is a fault of the room, said once per tap.
    private static T? Tagged<T>(CameraController_L1 camera, SceneObject thing, string tag)
        where T : Component
    {
        var script = thing.GetComponent<T>();
        if (script is null)
        {
            camera.Runtime.Log.Warn($"{thing.Name} is tagged {tag} but has no {typeof(T).Name}");
        }
        return script;
    }

    private static void Remark(CameraController_L1 camera, SceneObject hit)
    {
        var remark = hit.GetComponent<GotText>();
        if (remark is null)
        {
            return;
        }
        var key = remark.getMyTextKey();
        if (remark.deactivateAfterRead)
        {
            remark.burnAfterReading();
        }
        if (key != GotText.NoText)
        {
            camera.TextPanels?.incomingTextBottom(key);
        }
    }
}
