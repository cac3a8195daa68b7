using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove;

/// <summary>The tags a touch in a free-move room acts on, and the slot tags some rooms give their own places.</summary>
public static class FreeMoveTags
{
    public const string Rotatable = RotateObjectUsingTouch.ObjectTag;
    public const string Rollable = RollObjectUsingTouch.ObjectTag;
    public const string Dragable = DragObjectUsingTouch.ObjectTag;
    public const string Button = ButtonScript.ObjectTag;
    public const string Interactable = CameraController_L1.InteractableTag;
    public const string WaitingForItem = WaitingForObject.ObjectTag;
    public const string Collectable = CollectableScript.ObjectTag;
    public const string Letter = LetterCollectableScript.ObjectTag;
    public const string Mover = CameraController_L1.MoverTag;

    /// <summary>An object that stops the view turning when a touch starts on it, and may remark after a swipe.</summary>
    public const string CancelMovement = "CancelMovement";

    public const string Room12Slot = "Room12_WaitingForObject";
    public const string Room13Slot = "Room13_WaitingForObject";
    public const string Room15Slot = "Room15_WaitingForObject";

    public static bool IsRoomSlotTag(string tag) => tag is Room12Slot or Room13Slot or Room15Slot;
}
