using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// A pressed part that leaves the room: its press hands the exit to the camera controller, which
/// darkens the screen and lets the exit load its room half a second later.
/// </summary>
public sealed class SimpleHissLevelLoader : Component, IInteractionReceiver
{
    /// <summary>Seconds between the press and the load.</summary>
    public const float PressDelay = 0.5f;

    public LevelLoader? myLevelLoader;

    /// <summary>The answer to a pressed part; id 0 is not a press that leaves.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (id == 0)
        {
            return;
        }
        if (myLevelLoader is null)
        {
            Log.Warn($"{this}: part {id} was pressed but no level loader is set; staying here");
            return;
        }
        var camera = RoomServices.Of(this).CameraController;
        if (camera is null)
        {
            Log.Warn($"{this}: there is no camera controller to change the room with");
            return;
        }
        camera.loadLevel(myLevelLoader, PressDelay);
    }
}
