namespace Stonewake.Game.Exploration;

/// <summary>
/// A room exit: remembers at which mover the next room places the camera and loads that room in the
/// background after a delay. The camera controller draws the fade and the loading icon; this only
/// changes the room. The current room stays playable until the new one replaces it.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>Seconds between the start of the walk to the exit mover and the loading.</summary>
    public float delayTime;

    /// <summary>The mover index at which the next room places the camera.</summary>
    public int startingLocation;

    /// <summary>The scene to load.</summary>
    public string levelToLoad = "";

    /// <summary>The load in progress, once it has been asked for.</summary>
    public SceneLoadOperation? loading;

    /// <summary>Records the start location now and loads the room after <paramref name="delay"/> seconds.</summary>
    public void loadNextLevelIn(float delay)
    {
        Prefs.SetInt(ProgressKeys.StartingLocation, startingLocation);
        Invoke(nameof(loadNextLevel), delay);
    }

    /// <summary>Records the start location again (a puzzle may have changed it) and starts the load.</summary>
    public void loadNextLevel()
    {
        Prefs.SetInt(ProgressKeys.StartingLocation, startingLocation);
        if (string.IsNullOrEmpty(levelToLoad))
        {
            Log.Warn($"{this}: no room to load is set; staying here");
            return;
        }
        if (loading is { IsDone: false, Failed: false })
        {
            return;
        }
        loading = Runtime.Scenes.LoadSceneAsync(levelToLoad);
    }
}
