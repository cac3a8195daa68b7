using Stonewake.Desktop.Hosting;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Bench;

/// <summary>
/// A child run: the game in its window showing one scene, frames uncapped, each frame timed from one
/// shown frame to the next (input, the game's frame, drawing, the interface and presenting), once the
/// scene is fully on screen and nothing is being prepared in the background any more (the menu makes the
/// rooms' pictures meanwhile). The first of the measured frames is recorded for the bare replay.
/// </summary>
internal static class GameFrames
{
    public const string Option = "--game-frames";
    public const int WarmupFrames = 90;
    public const int MeasuredFrames = 240;
    private const int GiveUpFrames = 3000;

    /// <param name="capturePath">Where the recorded frame is written; "-" records none.</param>
    public static int Run(string scene, string capturePath)
    {
        using var data = new BenchDataFolder();
        var timer = new FrameTimer();
        var capture = capturePath == "-" ? null : new FrameCapture();
        long settled = 0;
        var host = new DesktopHost(new DesktopHostOptions
        {
            DataDirectory = data.Path,
            Scene = scene,
            Frames = GiveUpFrames,
            UseSoundDevice = false,
            Uncapped = true,
            CaptureDraws = capture,
            AfterFrame = frame =>
            {
                if (settled == 0 && frame.Count >= WarmupFrames && Settling.IsSettled(frame))
                {
                    settled = frame.Count;
                    capture?.Frame = frame.Count + 1;
                }
                if (settled > 0 && timer.Frames.Count < MeasuredFrames)
                {
                    timer.Mark();
                    if (timer.Frames.Count == MeasuredFrames)
                    {
                        frame.Runtime.Platform.Quit();
                    }
                }
            },
        }, new GameLog(Console.Error));
        var exit = host.Run();
        if (exit != ExitCodes.Success || timer.Frames.Count != MeasuredFrames)
        {
            Console.Error.WriteLine($"the game ended with exit code {exit} after {timer.Frames.Count} measured frames");
            return 1;
        }
        if (capture is not null)
        {
            if (!capture.IsComplete)
            {
                Console.Error.WriteLine($"frame {capture.Frame} was not recorded");
                return 1;
            }
            FrameCaptureFile.Write(capture, capturePath);
            ChildProcess.Report("draws", capture.Draws.Count);
            ChildProcess.Report("triangles", capture.TriangleCount);
        }
        ChildProcess.Report("frame-ms", timer.Median);
        return 0;
    }
}
