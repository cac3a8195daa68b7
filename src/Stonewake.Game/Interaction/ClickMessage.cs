using Stonewake.Engine.Ui;

namespace Stonewake.Game.Interaction;

/// <summary>
/// Makes a click on this interface element call <see cref="operation"/> on <see cref="receiver"/>'s
/// scripts. Unlike a handler bound to a button, it follows a copy of the camera rig: the copy's
/// <see cref="receiver"/> is the copy's own object, so a room's buttons act on that room's panels.
/// A button on the same object that is not usable stops the call.
/// </summary>
public sealed class ClickMessage : Component, IPointerClickHandler
{
    public SceneObject? receiver;

    /// <summary>An operation of the receiver's scripts that takes no argument.</summary>
    public string operation = "";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (GetComponent<UiButton>() is { IsInteractable: false })
        {
            return;
        }
        if (receiver is null || operation.Length == 0)
        {
            Log.Warn($"{this}: a click with nowhere to go");
            return;
        }
        receiver.SendMessage(operation);
    }
}
