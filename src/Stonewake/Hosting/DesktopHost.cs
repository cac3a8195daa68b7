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
/// screen from the window, run the game's frame, draw it, let end-of-frame work (photos) read what was
/// drawn, and show it. Closing the window, the game asking to quit, or the frame count being reached
/// ends the run; the store is saved and everything on the GPU and the sound device is let go.
/// </summary>
public sealed class DesktopHost
{
    private const float ReplayFrameTime = 1f / 60f;

    private readonly DesktopHostOptions _options;
    private readonly ILog _log;
    private int _frameRate = DesktopHostOptions.DefaultFrameRate;

    public DesktopHost(DesktopHostOptions options, ILog log)
    {
        _options = options;
        _log = log;
    }

    /// <summary>Runs until the end; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The sound device and the game itself need no window: the game's scene is built on a worker
        // while the window opens, which is most of the wait before the first picture.
        var audio = _options.UseSoundDevice ? RaylibAudioBackend.TryOpen(_log) : null;
        var building = Task.Run(() => BuildGame(audio));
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
            Raylib.SetTargetFPS(_frameRate);
            renderer = new DesktopRenderer(AppContext.BaseDirectory, _log);
            runtime = building.GetAwaiter().GetResult();
            return RunFrames(runtime, renderer);
        }
        finally
        {
            if (runtime is null && building.IsCompletedSuccessfully)
            {
                runtime = building.Result;
            }
            runtime?.Shutdown();
            renderer?.Dispose();
            audio?.Dispose();
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    private GameRuntime BuildGame(RaylibAudioBackend? audio)
    {
        var runtime = RuntimeFactory.Create(_options.DataDirectory, _log, audio, new RaylibScreenReader());
        RuntimeFactory.OpenScene(runtime, _options.Scene);
        return runtime;
    }

    private int RunFrames(GameRuntime runtime, DesktopRenderer renderer)
    {
        var input = new RaylibInput();
        var replay = _options.Replay is { } script ? new ScriptedPointer(script) : null;
        var recorder = _options.RecordPath is null ? null : new InputRecorder();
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
            if (!closing)
            {
                var width = Raylib.GetRenderWidth();
                var height = Raylib.GetRenderHeight();
                runtime.Screen.Resize(width, height);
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
                var frameTime = replay is not null ? ReplayFrameTime
                    : shown < RaylibInput.SettlingFrames ? 1f / _frameRate : Raylib.GetFrameTime();
                runtime.RunFrame(frameTime);
            }
            Raylib.BeginDrawing();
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
            _options.AfterFrame?.Invoke(shown);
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

    private void FollowFrameRate(int requested)
    {
        var rate = requested > 0 ? requested : DesktopHostOptions.DefaultFrameRate;
        if (rate != _frameRate)
        {
            _frameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }
}
