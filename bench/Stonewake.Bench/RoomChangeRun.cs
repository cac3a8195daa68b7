using System.Diagnostics;
using Stonewake.Desktop.Hosting;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Bench;

/// <summary>
/// A child run: the game in its window at its own frame rate, the way a player sees it. Once the first
/// scene has settled (a second has passed and nothing is being prepared in the background any more, as
/// when a player has read the menu) the change is started; every frame is timed until the new scene has
/// been fully on screen through its own fade-in. Reported: how long from the start of the change to the
/// new scene's first complete frame, the fade meant to cover it, the longest frame on the way, and how
/// long the first scene took to settle.
/// </summary>
internal static class RoomChangeRun
{
    public const string Option = "--change";
    private const int SettleFrames = 60;
    private const int FramesAfterArrival = 45;
    private const int GiveUpFrames = 1200;

    public static int Run(RoomChange change)
    {
        using var data = new BenchDataFolder();
        var timer = new FrameTimer();
        long started = 0;
        long arrived = 0;
        double fadeSeconds = 0;
        long arrivalTime = 0;
        var startTime = 0L;
        var settledTime = 0.0;
        var runStart = Stopwatch.GetTimestamp();
        var host = new DesktopHost(new DesktopHostOptions
        {
            DataDirectory = data.Path,
            Scene = change.From,
            Frames = GiveUpFrames,
            UseSoundDevice = false,
            AfterFrame = frame =>
            {
                if (started == 0 && frame.Count >= SettleFrames && Settling.IsSettled(frame))
                {
                    settledTime = Stopwatch.GetElapsedTime(runStart).TotalMilliseconds;
                    fadeSeconds = change.Start(frame.Runtime);
                    started = frame.Count;
                    startTime = Stopwatch.GetTimestamp();
                    timer.Mark();
                    return;
                }
                if (started == 0)
                {
                    return;
                }
                timer.Mark();
                if (arrived == 0 && frame.Runtime.Scenes.ActiveScene.Name == change.To && frame.SceneComplete)
                {
                    arrived = frame.Count;
                    arrivalTime = Stopwatch.GetTimestamp();
                }
                if (arrived > 0 && frame.Count == arrived + FramesAfterArrival)
                {
                    frame.Runtime.Platform.Quit();
                }
            },
        }, new GameLog(Console.Error));
        var exit = host.Run();
        if (exit != ExitCodes.Success || arrived == 0)
        {
            Console.Error.WriteLine($"{change.From} -> {change.To}: exit code {exit}, arrived: {arrived > 0}");
            return 1;
        }
        ChildProcess.Report("change-ms", Stopwatch.GetElapsedTime(startTime, arrivalTime).TotalMilliseconds);
        ChildProcess.Report("fade-ms", fadeSeconds * 1000);
        ChildProcess.Report("longest-frame-ms", timer.Frames.Max());
        ChildProcess.Report("frames-over-50-ms", timer.Frames.Count(ms => ms > 50));
        ChildProcess.Report("settled-ms", settledTime);
        return 0;
    }
}
