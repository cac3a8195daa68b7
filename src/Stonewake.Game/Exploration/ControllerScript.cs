namespace Stonewake.Game.Exploration;

/// <summary>
/// The start of a room: it records where the player is, makes the camera from the room's template at
/// the mover the last walk went to, and lets that mover switch on the ways out of it. It runs before
/// every other script of the room, so the camera, the history and the reachable movers are in place
/// when the rest of the room starts. Its object carries the tag "Controller".
/// </summary>
[RunOrder(-1000)]
public sealed class ControllerScript : Component
{
    public const string ObjectTag = "Controller";
    public const int RoomFrameRate = 60;

    /// <summary>The letters and the notes entries, always in the inventory.</summary>
    public const int LettersItem = 0;

    public const int NotesItem = 1;

    /// <summary>The room's number as text; the scene is "Room_" + this.</summary>
    public string roomID_string = "";

    /// <summary>The template of the camera with its controller, copied at the start mover.</summary>
    public SceneObject? camera;

    public MoverParent? theMoverParent;

    /// <summary>The camera made from <see cref="camera"/> at room start.</summary>
    public CameraController_L1? theCameraController;

    protected override void OnCreate()
    {
        Prefs.SetInt(ProgressKeys.CollectedItem(LettersItem), 1);
        Prefs.SetInt(ProgressKeys.CollectedItem(NotesItem), 1);
        Time.TargetFrameRate = RoomFrameRate;
        var stored = Prefs.GetInt(ProgressKeys.StartingLocation);
        Prefs.SetString(ProgressKeys.LastRoomLoaded, roomID_string);

        var start = StartMover(stored);
        if (start is null)
        {
            Prefs.SetInt(ProgressKeys.JustVisitedRoom(roomID_string), 1);
            return;
        }
        if (camera is null)
        {
            Log.Warn($"{this}: room {roomID_string} has no camera template; nothing can be seen");
        }
        else
        {
            var pose = start.Pose;
            var made = Instantiate(camera, pose.Position, pose.Rotation);
            theCameraController = made.GetComponent<CameraController_L1>();
            if (theCameraController is null)
            {
                Log.Warn($"{this}: the camera template {camera.Name} has no camera controller");
            }
            else
            {
                theCameraController.saveThisMoverInList(start);
                theCameraController.updateNewClampRotations(start);
            }
        }
        start.justGotClicked();
        Prefs.SetInt(ProgressKeys.JustVisitedRoom(roomID_string), 1);
    }

    // A stored place outside this room's movers falls back to the first one, so a damaged store still starts.
    private moverScript? StartMover(int stored)
    {
        var movers = theMoverParent?.movers;
        if (movers is null || movers.Length == 0)
        {
            Log.Warn($"{this}: room {roomID_string} has no movers to start at");
            return null;
        }
        var index = stored;
        if ((uint)index >= (uint)movers.Length || movers[index] is null)
        {
            Log.Warn($"{this}: the stored start location {stored} is not a mover of room {roomID_string} (0..{movers.Length - 1}); starting at mover 0");
            index = 0;
        }
        var mover = movers[index];
        if (mover is null)
        {
            Log.Warn($"{this}: room {roomID_string} has no mover 0 to start at");
        }
        return mover;
    }
}
