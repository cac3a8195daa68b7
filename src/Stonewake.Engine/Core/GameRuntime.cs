using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Core;

/// <summary>
/// One running game: its clock, input, scenes, store, log and services. Nothing is static, so two games
/// can run side by side (and tests run in parallel). A frame, driven by the host:
/// <list type="number">
/// <item>the host fills <see cref="Input"/> and calls <see cref="RunFrame"/>, which (unless the game waits
/// for the focus, <see cref="PausesWithoutFocus"/>) advances the clock,</item>
/// <item>lets a finished background load replace the scene,</item>
/// <item>starts components that are due,</item>
/// <item>steps physics,</item>
/// <item>delivers pointer events to the interface and runs the per-frame steps,</item>
/// <item>resumes timed routines and runs due delayed calls,</item>
/// <item>runs the late steps, removes what was destroyed and makes a load asked for "at once";</item>
/// <item>the host draws, then calls <see cref="EndFrame"/>: end-of-frame routines resume and the store flushes.</item>
/// </list>
/// </summary>
public sealed class GameRuntime
{
    public GameRuntime(GameRuntimeOptions options)
    {
        Log = options.Log;
        DataFolder = options.DataFolder;
        TextResources = options.TextResources;
        Platform = options.Platform;
        ContentFolder = options.ContentFolder;
        ErrorPolicy = options.ErrorPolicy;
        Prefs = options.Prefs ?? PreferenceStore.Open(options.DataFolder, options.Log);
        Audio = options.Audio ?? new NullAudioBackend(() => Clock.UnscaledTimeAsDouble);
        ScreenReader = options.Screen ?? new NoScreen();
        Physics = new PhysicsWorld(options.Bodies ?? new JitterBodies(options.Log, options.ErrorPolicy));
        Registry = new ComponentRegistry(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallQueue(this);
        Messages = new MessageDispatcher(this);
        Ui = new UiEventSystem(this);
        Scenes = new SceneManager(this, options.Scenes);
    }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ILog Log { get; }

    public PreferenceStore Prefs { get; }

    public DataFolder DataFolder { get; }

    public ITextResources TextResources { get; }

    public IPlatformServices Platform { get; }

    public IAudioBackend Audio { get; }

    public IScreenReader ScreenReader { get; }

    public PhysicsWorld Physics { get; }

    public GraphicsRegistry Graphics { get; } = new();

    public UiEventSystem Ui { get; }

    public SceneManager Scenes { get; }

    public string ContentFolder { get; }

    public ScriptErrorPolicy ErrorPolicy { get; }

    /// <summary>True between the start of <see cref="RunFrame"/> and its end.</summary>
    public bool InFrame { get; private set; }

    internal ComponentRegistry Registry { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallQueue DelayedCalls { get; }

    internal MessageDispatcher Messages { get; }

    /// <summary>
    /// While the screen has no focus (<see cref="ScreenInfo.HasFocus"/>) the game waits: its frames do
    /// nothing, so its clock and everything that moves frame by frame stand still, and nothing is heard.
    /// </summary>
    public bool PausesWithoutFocus { get; set; }

    /// <summary>True while the game waits for the focus to come back.</summary>
    public bool WaitingForFocus { get; private set; }

    /// <summary>Runs one frame's steps up to drawing. The host fills the input first and draws afterwards.</summary>
    public void RunFrame(float deltaTime)
    {
        if (WaitForFocus())
        {
            return;
        }
        InFrame = true;
        try
        {
            Clock.Advance(deltaTime);
            Scenes.ApplyBackgroundLoad();
            Registry.RunStarts();
            Physics.Step(Clock.DeltaTime);
            Ui.Process();
            Registry.RunUpdates();
            Routines.ResumeFrame();
            DelayedCalls.RunDue();
            Registry.RunLateUpdates();
            Audio.Update();
            Registry.ProcessDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.ApplyImmediateLoad();
    }

    private bool WaitForFocus()
    {
        var wait = PausesWithoutFocus && !Screen.HasFocus;
        if (wait != WaitingForFocus)
        {
            WaitingForFocus = wait;
            Audio.Muted = wait;
        }
        return wait;
    }

    /// <summary>After drawing: end-of-frame routines resume and the store saves what changed.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        Registry.ProcessDestroys();
        Prefs.FlushIfDirty();
    }

    /// <summary>
    /// Raised when the game is ending, before the store is saved for the last time, so the game can put
    /// in the store what it holds only in memory.
    /// </summary>
    public event Action? Ending;

    /// <summary>The game is ending: save everything and let the physics library's memory go.</summary>
    public void Shutdown()
    {
        try
        {
            Ending?.Invoke();
        }
        finally
        {
            // A failing listener must not cost the player the rest of the store.
            Prefs.Flush();
            Physics.Dispose();
        }
    }
}
