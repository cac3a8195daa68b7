using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The pieces of a room that many scripts work with: the camera controller and its camera, the mover
/// parent, the room start, and through the camera the inventory, the text panels and the shared sound
/// player. One per scene, reached with <see cref="Of"/>; each piece is found once, by its tag, and kept
/// while it lives. A piece that is not there yet (the camera is made by the room start) is looked for
/// again the next time it is asked for, so asking early does no harm. A free-move room has its own camera
/// (<see cref="FreeMoveCamera"/>) and a start that only holds its number (<see cref="FreeMoveRoom"/>); the
/// main camera, the text panels and the room number come from whichever the room has.
/// </summary>
public sealed class RoomServices
{
    private readonly Scene _scene;
    private SceneObject? _cameraObject;
    private CameraController_L1? _cameraController;
    private MoverParent? _moverParent;
    private ControllerScript? _roomStart;
    private CameraScript_L3? _freeMoveCamera;
    private FreeMoveRoom? _freeMoveRoom;

    private RoomServices(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>The services of the room <paramref name="component"/> belongs to (for a lasting object, the room being played).</summary>
    public static RoomServices Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var scene = component.SceneObject.Scene;
        // Lasting objects live in a scene of their own, outside the list: they serve the room being played.
        if (scene.BuildIndex < 0)
        {
            scene = component.Runtime.Scenes.ActiveScene;
        }
        return scene.Service(static s => new RoomServices(s));
    }

    /// <summary>The object tagged "MainCamera": where the player's eye is.</summary>
    public SceneObject? CameraObject
    {
        get
        {
            if (_cameraObject is null || _cameraObject.IsDestroyed)
            {
                _cameraObject = _scene.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag);
            }
            return _cameraObject;
        }
    }

    /// <summary>The controller on the object tagged "MainCamera"; a free-move room, once known as one, has none to look for.</summary>
    public CameraController_L1? CameraController =>
        _cameraController is null && _freeMoveRoom is { IsDestroyed: false } ? null : Find(ref _cameraController, CameraController_L1.ObjectTag);

    /// <summary>The camera taps and presses are cast from.</summary>
    public Camera? MainCamera
    {
        get
        {
            var controller = CameraController;
            // Before the controller's start has taken its camera, the camera on its object is the one.
            return controller?.mainCamera ?? controller?.GetComponent<Camera>()
                ?? FreeMoveCamera?.thisCam ?? CameraObject?.GetComponent<Camera>();
        }
    }

    /// <summary>The mover parent on the object tagged "MoverParent".</summary>
    public MoverParent? MoverParent => Find(ref _moverParent, Exploration.MoverParent.ObjectTag);

    /// <summary>The room start on the object tagged "Controller", which knows the room's number.</summary>
    public ControllerScript? RoomStart => Find(ref _roomStart, ControllerScript.ObjectTag);

    /// <summary>The free-move controller on the object tagged "MainCamera", in a free-move room.</summary>
    public CameraScript_L3? FreeMoveCamera => Find(ref _freeMoveCamera, CameraScript_L3.ObjectTag);

    /// <summary>The start of a free-move room on the object tagged "Controller", which holds the room's number.</summary>
    public FreeMoveRoom? FreeMoveRoom => Find(ref _freeMoveRoom, FreeMove.FreeMoveRoom.ObjectTag);

    /// <summary>The room's number as text ("2", "12"), from whichever start the room has; null without one.</summary>
    public string? RoomNumber => RoomStart?.roomID_string ?? FreeMoveRoom?.roomID_string;

    public InventoryScript_L1? Inventory => CameraController?.theInventoryScript;

    /// <summary>The room's top and bottom text panels.</summary>
    public MonologScript? TextPanels => CameraController?.TextPanels ?? FreeMoveCamera?.theMonologScript;

    /// <summary>The camera's shared sound player (item picked up, bag, item placed, click, note).</summary>
    public SoundPlayer? CameraSounds => CameraController?.mySoundPlayer;

    private T? Find<T>(ref T? kept, string tag)
        where T : Component
    {
        if (kept is not null && !kept.IsDestroyed)
        {
            return kept;
        }
        kept = _scene.Runtime.Scenes.FindWithTag(tag)?.GetComponent<T>();
        return kept;
    }
}
