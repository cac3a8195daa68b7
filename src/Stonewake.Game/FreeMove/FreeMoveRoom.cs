using Stonewake.Game.Exploration;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// The start of a free-move room, on the object tagged "Controller". It holds the room's number and runs
/// before the room's other scripts: the frame rate is set, the camera is placed at the start viewpoint with its look limits,
/// and the footprints reachable from there are switched on. Unlike a story room's start it records nothing:
/// the story's last room, its start viewpoint and its visited rooms are left as they are, so continuing
/// from the main menu leads back into the story where the player left it.
/// </summary>
[RunOrder(-1000)]
public sealed class FreeMoveRoom : Component
{
    public const string ObjectTag = ControllerScript.ObjectTag;

    /// <summary>The room's number as text, two characters so a photo's name carries it readably ("12").</summary>
    public string roomID_string = "";

    public MoverParent? theMoverParent;

    /// <summary>The viewpoint the visit starts at.</summary>
    public int startMover;

    /// <summary>The camera object, placed at the start viewpoint's pose.</summary>
    public SceneObject? cameraObject;

    protected override void OnCreate()
    {
        Time.TargetFrameRate = ControllerScript.RoomFrameRate;
        var movers = theMoverParent?.movers;
        if (movers is null || (uint)startMover >= (uint)movers.Length || movers[startMover] is not { } start)
        {
            Log.Warn($"{this}: room {roomID_string} has no mover {startMover} to start at");
            return;
        }
        if (cameraObject is not null)
        {
            cameraObject.Transform.Position = start.Pose.Position;
            cameraObject.Transform.Rotation = start.Pose.Rotation;
            if (cameraObject.GetComponent<CameraScript_L3>() is { } camera)
            {
                camera.rotation_deltaAllowedToDragXMax = start.rot_X_Max;
                camera.rotation_deltaAllowedToDragXMin = start.rot_X_Min;
                camera.rotation_deltaAllowedToDragYMax = start.rot_Y_Max;
                camera.rotation_deltaAllowedToDragYMin = start.rot_Y_Min;
            }
        }
        theMoverParent!.clickedThisMover(startMover);
    }
}
