using Stonewake.Engine.Core;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Runs the game with no window: fixed 1/60 s frames as fast as the machine allows, no drawing and no
/// sound device, so the game can be checked on a machine without a display.
/// </summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 60;

    public const float FrameTime = 1f / 60f;

    /// <summary>Runs the frames (or until the game asks to quit), then saves. Returns the exit code.</summary>
    public static int Run(GameRuntime runtime, int frames)
    {
        for (var i = 0; i < frames && !runtime.Platform.QuitRequested; i++)
        {
            RunFrame(runtime);
        }
        runtime.Shutdown();
        return ExitCodes.Success;
    }

    /// <summary>One frame with no one at the controls.</summary>
    public static void RunFrame(GameRuntime runtime)
    {
        runtime.Input.BeginFrame();
        runtime.RunFrame(FrameTime);
        runtime.EndFrame();
    }
}
