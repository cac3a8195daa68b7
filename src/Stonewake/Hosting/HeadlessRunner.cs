using Stonewake.Engine.Core;
using Stonewake.Engine.Hosting;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Runs the game with no window: fixed 1/60 s frames as fast as the machine allows, no drawing and no
/// sound device, so the game can be checked on a machine without a display. A replayed input script
/// plays into the frames as it would in the window, on the same 1280x720 screen.
/// </summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 60;

    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Frames to run when none were asked for: the default, or with a replay, until a second past
    /// its last input change, so the whole recording plays and its effect can be seen.
    /// </summary>
    public static int FramesFor(IReadOnlyList<InputEvent>? replay)
    {
        if (replay is null || replay.Count == 0)
        {
            return DefaultFrames;
        }
        return (int)Math.Min(int.MaxValue, replay[^1].Frame + DefaultFrames);
    }

    /// <summary>
    /// Runs the frames (or until the game asks to quit), then saves the store and, when asked, the
    /// input the frames received as an input script. Returns the exit code.
    /// </summary>
    public static int Run(GameRuntime runtime, int frames, IReadOnlyList<InputEvent>? replay = null, string? recordPath = null)
    {
        var player = replay is null ? null : new ScriptedPointer(replay);
        var recorder = recordPath is null ? null : new InputRecorder();
        for (var frame = 1L; frame <= frames && !runtime.Platform.QuitRequested; frame++)
        {
            if (player is null)
            {
                runtime.Input.BeginFrame();
            }
            else
            {
                player.Fill(frame, runtime.Input, runtime.Clock.UnscaledTimeAsDouble + FrameTime);
            }
            recorder?.Capture(frame, runtime.Input);
            runtime.RunFrame(FrameTime);
            runtime.EndFrame();
        }
        runtime.Shutdown();
        var saved = recorder is null || RecordingFile.Save(recordPath!, recorder, runtime.Log);
        return saved ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>One frame with no one at the controls.</summary>
    public static void RunFrame(GameRuntime runtime)
    {
        runtime.Input.BeginFrame();
        runtime.RunFrame(FrameTime);
        runtime.EndFrame();
    }
}
