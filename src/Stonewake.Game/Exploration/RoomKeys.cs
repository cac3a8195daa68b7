using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The keys that stand for the room's buttons: the bag key opens or closes the bag and the map key the map,
/// each only while its button is there to press (not under the menu, a reader or the other panel). The
/// keys are the player's (<see cref="KeyBindings"/>).
/// </summary>
public sealed class RoomKeys : Component
{
    private KeyBindings? _keys;
    private CameraController_L1? _camera;

    protected override void OnStart()
    {
        _keys = KeyBindings.Of(Runtime);
        _camera = RoomServices.Of(this).CameraController;
    }

    protected override void OnUpdate()
    {
        var inventory = _camera?.theInventoryScript;
        if (_keys is null || inventory is null)
        {
            return;
        }
        if (Input.GetKeyDown(_keys.Bag) && IsPressable(inventory.inventoryBagButtonImage))
        {
            inventory.justPressedInventoryButton();
        }
        else if (Input.GetKeyDown(_keys.Map) && IsPressable(inventory.teleportationIcon) && _camera!.theTeleportationScript is { } map)
        {
            map.justClickedOpenTelerportation();
        }
    }

    // A button the player could press now: shown and switched on, and not under anything that catches the pointer.
    private bool IsPressable(Engine.Ui.UiImage? button)
    {
        if (button is null || !button.Enabled || !button.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        var top = Runtime.Ui.Raycast(button.Rect.ScreenRect.Center)?.Transform;
        while (top is not null && top != button.Transform)
        {
            top = top.Parent;
        }
        return top is not null;
    }
}
