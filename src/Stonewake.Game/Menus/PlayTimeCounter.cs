using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// Counts how long the player has played, in the rooms only, over any number of sessions. One counter
/// lives for the whole run: the main menu brings one each time it loads, and every one after the first
/// removes itself. It saves the total every ten seconds, and the running total also as the player
/// quits, returns to the main menu or closes the window, so no second of play is lost; starting again
/// resumes from the last save.
/// </summary>
public sealed class PlayTimeCounter : Component
{
    public const string ObjectTag = "PlayTimer";

    /// <summary>Seconds of game clock between two saves of the total.</summary>
    public const float SaveInterval = 10f;

    /// <summary>Play time counted so far, in seconds.</summary>
    public float timer;

    /// <summary>Game-clock time of the last save.</summary>
    public float startTime;

    public bool pause;

    /// <summary>The program's version text, taken when the counter is made.</summary>
    public string appnr = "";

    public MainMenuScript? theMainMenuScript;

    /// <summary>True for a newer copy that is removing itself because a counter already lives.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>Counting since a new game or continue, and not paused since.</summary>
    public bool IsRunning => _started && !pause;

    // A counter the menu has never started holds no play time of its own: storing it would wipe the total.
    private bool _started;
    private Action? _storeOnEnding;
    private Engine.Core.GameRuntime? _endingRuntime;

    /// <summary>The counter that lives across loads, if one does.</summary>
    public static PlayTimeCounter? FindLasting(Engine.Core.GameRuntime runtime, PlayTimeCounter? except = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var roots = runtime.Scenes.Lasting.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var counter = roots[i].GetComponent<PlayTimeCounter>();
            if (counter is not null && counter != except && !counter.IsDuplicate && !counter.IsDestroyed && !roots[i].IsDestroyed)
            {
                return counter;
            }
        }
        return null;
    }

    public void pauseTiming() => pause = true;

    /// <summary>Stores the total to this moment if the counter is running; the game is about to leave the rooms or end.</summary>
    public void saveRunningTime()
    {
        if (IsRunning)
        {
            saveTime();
        }
    }

    /// <summary>Counting resumes from the stored total, which a new game has just cleared.</summary>
    public void startTiming()
    {
        pause = false;
        _started = true;
        timer = Prefs.GetFloat(ProgressKeys.TimePlayed);
        if (!float.IsFinite(timer))
        {
            Log.Warn($"{this}: the stored play time {timer} is not a number of seconds; counting from 0");
            timer = 0f;
        }
        startTime = Time.Time;
    }

    public void saveTime()
    {
        timer = MathF.Abs(timer);
        Prefs.SetFloat(ProgressKeys.TimePlayed, timer);
    }

    public void resetTimer() => timer = 0f;

    protected override void OnCreate()
    {
        appnr = Runtime.Platform.VersionText;
        var lasting = FindLasting(Runtime, except: this);
        if (lasting is not null)
        {
            // A menu that is already pointing at this copy is handed the one that stays.
            IsDuplicate = true;
            if (theMainMenuScript is not null && theMainMenuScript.thePlayTimeCounter == this)
            {
                theMainMenuScript.thePlayTimeCounter = lasting;
            }
            SceneObject.Tag = SceneObject.Untagged;
            Destroy(SceneObject);
            return;
        }
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
        // The window closed or the program told to end: the seconds since the last save are stored too.
        _storeOnEnding = saveRunningTime;
        _endingRuntime = Runtime;
        _endingRuntime.Ending += _storeOnEnding;
        if (theMainMenuScript is not null)
        {
            theMainMenuScript.thePlayTimeCounter = this;
        }
    }

    protected override void OnDestroy()
    {
        if (_endingRuntime is not null && _storeOnEnding is not null)
        {
            _endingRuntime.Ending -= _storeOnEnding;
            _endingRuntime = null;
        }
    }

    protected override void OnUpdate()
    {
        if (pause)
        {
            return;
        }
        timer += Time.DeltaTime;
        if (Time.Time > startTime + SaveInterval)
        {
            saveTime();
            startTime = Time.Time;
        }
    }
}
