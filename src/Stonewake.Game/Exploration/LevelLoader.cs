using System.Collections;

namespace Stonewake.Game.Exploration;

/// <summary>
/// A room exit: remembers at which mover the next room places the camera and loads that room in the
/// background after a delay. The camera controller draws the fade and the loading icon; this only
/// changes the room. The current room stays playable until the new one replaces it, and a load once
/// begun is not taken back. A puzzle may change <see cref="roomToLoad"/> and <see cref="startingLocation"/>
/// while the room runs (the lift does), so both are read again when the load begins.
/// </summary>
public sealed class LevelLoader : Component, IRoomExits
{
    /// <summary>Every room's scene is this followed by the room's number.</summary>
    public const string RoomScenePrefix = "Room_";

    /// <summary>The number of the room to load, as text ("2"; the final screen is "Final").</summary>
    public string roomToLoad = "";

    /// <summary>The mover index at which the next room places the camera.</summary>
    public int startingLocation;

    /// <summary>Seconds between the start of the walk to the exit mover and the loading.</summary>
    public float delayTime;

    /// <summary>The load in progress, once it has been asked for.</summary>
    public SceneLoadOperation? loading;

    /// <summary>
    /// The last room change asked of this exit could not happen (no room set, or a room the game does not
    /// have), so the player stays; a lift that set off for it comes back.
    /// </summary>
    public bool roomChangeGivenUp;

    /// <summary>The scene this exit leads to.</summary>
    public string levelToLoad => RoomScenePrefix + roomToLoad;

    /// <summary>Where this exit leads as it stands now (a lift changes it between its stops).</summary>
    public void AddStops(List<RoomStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        stops.Add(new RoomStop(roomToLoad, startingLocation));
    }

    /// <summary>Records the start location now and loads the room after <paramref name="delay"/> seconds.</summary>
    public void loadNextLevelIn(float delay)
    {
        roomChangeGivenUp = false;
        Prefs.SetInt(ProgressKeys.StartingLocation, startingLocation);
        if (!float.IsFinite(delay) || delay < 0f)
        {
            Log.Warn($"{this}: a delay of {delay} s is not usable; loading at once");
            delay = 0f;
        }
        Invoke(nameof(loadNextLevel), delay);
    }

    /// <summary>Records the start location again (a puzzle may have changed it) and starts the load.</summary>
    public void loadNextLevel()
    {
        Prefs.SetInt(ProgressKeys.StartingLocation, startingLocation);
        if (string.IsNullOrEmpty(roomToLoad))
        {
            Log.Warn($"{this}: no room to load is set; staying here");
            CancelRoomChange();
            return;
        }
        if (loading is { IsDone: false })
        {
            return;
        }
        StartRoutine(LoadInBackground(levelToLoad));
    }

    private IEnumerator LoadInBackground(string scene)
    {
        var operation = Runtime.Scenes.LoadSceneAsync(scene);
        loading = operation;
        while (!operation.IsDone)
        {
            yield return null;
        }
        if (operation.Failed)
        {
            CancelRoomChange();
        }
    }

    // The room stays: the player must not be left behind a black screen with a spinning icon.
    private void CancelRoomChange()
    {
        roomChangeGivenUp = true;
        RoomServices.Of(this).CameraController?.cancelRoomChange();
    }
}
