using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Support;

/// <summary>
/// The inventory panel's script without its buttons, pictures and sliding case, for a test room whose
/// camera controller must reach the text panels, the letter reader and the notes viewer as it does in a
/// room: through the inventory.
/// </summary>
public static class BareInventory
{
    public static InventoryScript_L1 AddTo(CameraController_L1 camera, MonologScript? panels, LetterScript? letters = null, NotesScript? notes = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var inventory = camera.SceneObject.AddComponent<InventoryScript_L1>(i =>
        {
            i.theMonologScript = panels;
            i.mainCameraController = camera;
            i.mainCamera = camera.mainCamera;
            i.theLetterScript = letters;
            i.theNoteScript = notes;
        });
        camera.theInventoryScript = inventory;
        return inventory;
    }
}
