using Raylib_cs;
using Stonewake.Desktop.Audio;
using Stonewake.Desktop.Capture;
using Stonewake.Desktop.Input;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// The game in a window. Each frame: read the mouse, keys and touches into the game's input, size the
/// screen from the window's render size and tell the game whether it has the focus, switch to the whole
/// screen and back on F11 or Alt+Enter, run the game's frame, draw it, let end-of-frame work (photos) read what was
/// drawn, and show it. Closing the window, the game asking to quit, or the frame count being reached
/// ends the run; the store is saved and everything on the GPU and the sound device is let go.
/// </summary>
public sealed class DesktopHost
{
    private const float ReplayFrameTime = 1f / 60f;

    private readonly DesktopHostOptions _options;
    private readonly ILog _log;
    private readonly CancellationTokenSource _endingRun = new();
    private int _frameRate = DesktopHostOptions.DefaultFrameRate;
    private PreparedScenery? _firstScenery;
    private RaylibAudioBackend? _audio;
    private bool _firstFrameRun;
    private Task? _warmup;
    private Task? _rehearsal;

    public DesktopHost(DesktopHostOptions options, ILog log)
    {
        _options = options;
        _log = log;
    }

    /// <summary>Runs until the end; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The sound device, the game itself and the font need no window: they are made on workers while
        // the window opens, which is most of the wait before the first picture.
        var building = Task.Run(BuildGame);
        var font = Task.Run(() => DesktopRenderer.PrepareFont(AppContext.BaseDirectory, _log));
        // The first picture waits for the menu's stone to be baked: the baking code is compiled meanwhile.
        _ = Task.Run(() => CodeWarmup.Run(typeof(DesktopRenderer).Assembly, typeof(DesktopRenderer).Namespace!));
        DesktopRenderer? renderer = null;
        GameRuntime? runtime = null;
        try
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(DesktopHostOptions.WindowWidth, DesktopHostOptions.WindowHeight, "Stonewake");
            if (!Raylib.IsWindowReady())
            {
                _log.Error("The window could not be opened.");
                runtime = building.GetAwaiter().GetResult();
                return ExitCodes.Failure;
            }
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(_options.Uncapped ? 0 : _frameRate);
            renderer = new DesktopRenderer(AppContext.BaseDirectory, _log, font.GetAwaiter().GetResult());
            runtime = building.GetAwaiter().GetResult();
            if (_firstScenery is { } scenery)
            {
                renderer.Adopt(scenery);
            }
            return RunFrames(runtime, renderer);
        }
        finally
        {
            EndWarmup();
            if (runtime is null && building.IsCompletedSuccessfully)
            {
                runtime = building.Result;
            }
            runtime?.Shutdown();
            renderer?.Dispose();
            _audio?.Dispose();
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    private GameRuntime BuildGame()
    {
        _audio = _options.UseSoundDevice ? RaylibAudioBackend.TryOpen(_log) : null;
        var runtime = RuntimeFactory.Create(_options.DataDirectory, _log, _audio, new RaylibScreenReader());
        RuntimeFactory.OpenScene(runtime, _options.Scene);
        // The first scene's stone is baked meanwhile, so the first picture needs only an upload. With no
        // input script to follow, the game's first frame runs here too (its start steps, and the code they
        // run compiled for the first time): no one can have touched the controls yet.
        var baking = Task.Run(DesktopRenderer.SnapshotFirstScene(runtime));
        if (_options.Replay is null && _options.RecordPath is null)
        {
            runtime.Screen.Resize(DesktopHostOptions.WindowWidth, DesktopHostOptions.WindowHeight);
            runtime.Input.BeginFrame();
            runtime.RunFrame(1f / DesktopHostOptions.DefaultFrameRate);
            _firstFrameRun = true;
        }
        _firstScenery = baking.GetAwaiter().GetResult();
        return runtime;
    }

    private int RunFrames(GameRuntime runtime, DesktopRenderer renderer)
    {
        var input = new RaylibInput();
        var replay = _options.Replay is { } script ? new ScriptedPointer(script) : null;
        var recorder = _options.RecordPath is null ? null : new InputRecorder();
        var focus = new WindowFocus();
        long shown = 0;
        while (true)
        {
            // A close request is seen for one frame only; with a picture to take, that frame is still drawn.
            var closing = Raylib.WindowShouldClose();
            if (closing && _options.ScreenshotPath is null)
            {
                return ExitCodes.Success;
            }
            FollowFrameRate(runtime.Clock.TargetFrameRate);
            // The first frame may have run while the window opened; it is drawn now.
            if (!closing)
            {
                var width = Raylib.GetRenderWidth();
                var height = Raylib.GetRenderHeight();
                runtime.Screen.Resize(width, height);
                // A replay plays the same whatever window is in front.
                runtime.Screen.SetFocus(replay is not null || focus.Read());
            }
            if (!closing && (shown > 0 || !_firstFrameRun))
            {
                if (replay is null)
                {
                    input.Fill(runtime.Input, runtime.Screen.Width, runtime.Screen.Height);
                    recorder?.Capture(shown + 1, runtime.Input);
                }
                else
                {
                    replay.Fill(shown + 1, runtime.Input, runtime.Clock.UnscaledTimeAsDouble + ReplayFrameTime);
                }
                // The first frames' times hold the start-up (loading, compiling shaders), not play; counting
                // them would make anything that moves leap forward at the start. A replay runs on fixed frames
                // so it plays the same every time.
                if (FullscreenKeys.Pressed(runtime.Input))
                {
                    // The whole screen without changing the display's mode; the next frame lays out for its size.
                    Raylib.ToggleBorderlessWindowed();
                }
                var frameTime = replay is not null ? ReplayFrameTime
                    : shown < RaylibInput.SettlingFrames ? 1f / _frameRate : Raylib.GetFrameTime();
                runtime.RunFrame(frameTime);
            }
            Raylib.BeginDrawing();
            renderer.Capture = _options.CaptureDraws is { } capture && capture.Frame == shown + 1 ? capture : null;
            renderer.Draw(runtime);
            if (!closing)
            {
                runtime.EndFrame();
            }
            shown++;
            var last = closing || shown == _options.Frames || runtime.Platform.QuitRequested;
            var saved = true;
            if (last && _options.ScreenshotPath is { } path)
            {
                saved = ScreenshotFile.Save(path, runtime.ScreenReader.ReadScreen(), _log);
            }
            Raylib.EndDrawing();
            if (shown == 1 && _options.StartupReport is { } report)
            {
                StartupReport.Write(report);
            }
            if (shown == 1)
            {
                // Two workers: one compiles every method it can reach ahead, the other enters the other
                // scenes in a throwaway game, which also compiles what the first cannot (generic code, the
                // types made on first use) along the way a room is really built.
                _rehearsal = Task.Run(() => SceneWarmup.Run(runtime.Scenes.ActiveScene.Name, _log, renderer.BakeAhead, _endingRun.Token));
                _warmup = Task.WhenAll(
                    Task.Run(() => CodeWarmup.Run([typeof(DesktopHost).Assembly, typeof(GameRuntime).Assembly, typeof(Game.GameScenes).Assembly])),
                    _rehearsal);
            }
            _options.AfterFrame?.Invoke(new FrameShown(shown, runtime, renderer.SceneComplete, _warmup is { IsCompleted: false }));
            if (last)
            {
                if (recorder is not null)
                {
                    saved &= RecordingFile.Save(_options.RecordPath!, recorder, _log);
                }
                return saved ? ExitCodes.Success : ExitCodes.Failure;
            }
        }
    }

    /// <summary>
    /// A run that ends while the other rooms are rehearsed lets the rehearsal finish its scene and clear its
    /// data folder away, rather than leave it behind when the process ends.
    /// </summary>
    private void EndWarmup()
    {
        _endingRun.Cancel();
        try
        {
            _rehearsal?.Wait();
        }
        catch (AggregateException)
        {
            // Rehearsing is a head start only; the run's own result stands.
        }
        _endingRun.Dispose();
    }

    private void FollowFrameRate(int requested)
    {
        var rate = requested > 0 ? requested : DesktopHostOptions.DefaultFrameRate;
        if (rate != _frameRate)
        {
            _frameRate = rate;
            // Uncapped, raylib's target stays 0 (wait for nothing); the game's clock still gets real frame times.
            Raylib.SetTargetFPS(_options.Uncapped ? 0 : rate);
        }
    }
}
