/*
 * Measures what a scene's frames cost in managed memory and time, once without a window and once
 * through the desktop host. Both paths take a byte reading and a clock around the same stretch of
 * frames and return a Result. WithDataFolder wraps each measurement with a folder name of its own
 * and clears the folder away afterwards. The byte counter belongs to the calling thread, so both
 * readings must be taken on the thread that runs the frames, and work on other threads is not
 * counted.
 */
using System.Diagnostics;
using Stonewake.Desktop.Hosting;
using Stonewake.Engine.Diagnostics;
using Stonewake.Game;
using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Bench;

/// <summary>
/// Managed bytes a frame of a scene allocates once it runs: headless (the engine and the game's
/// scripts) and in a real window (input, the frame, drawing and presenting), both in this process.
/// </summary>
public static class AllocationBench
{
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 600;

    public sealed record Result(long TotalBytes, int Frames, double Milliseconds)
    {
        /// <summary>
        /// The cast keeps the fraction: 900 bytes over 600 frames is 1.5, where whole-number
        /// division would give 1.
        /// </summary>
        public double BytesPerFrame => TotalBytes / (double)Frames;

        public double MillisecondsPerFrame => Milliseconds / Frames;
    }

    public static Result Headless(string scene, int frames)
    {
        return WithDataFolder(data =>
        {
            var runtime = RuntimeFactory.Create(data, new GameLog(), audio: null, screen: null);
            RuntimeFactory.OpenScene(runtime, scene);
            for (var i = 0; i < WarmupFrames; i++)
            {
                HeadlessRunner.RunFrame(runtime);
            }
            // The menu draws the rooms' pictures in the background for a while: the logic is timed after.
            var waiting = Stopwatch.StartNew();
            // Frames keep running while the pictures are made, and the sleep leaves time for that
            // work. No holder, an idle one or 60 seconds passed ends the wait.
            while (RigPicturesHolder.Find(runtime) is { IsBusy: true } && waiting.Elapsed < TimeSpan.FromSeconds(60))
            {
                HeadlessRunner.RunFrame(runtime);
                Thread.Sleep(1);
            }
            // The stopwatch is an object itself, so it is created before the first byte reading to
            // keep it out of the count.
            var clock = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                HeadlessRunner.RunFrame(runtime);
            }
            var after = GC.GetAllocatedBytesForCurrentThread();
            clock.Stop();
            runtime.Shutdown();
            return new Result(after - before, frames, clock.Elapsed.TotalMilliseconds);
        });
    }

    public static Result Window(string scene, int frames)
    {
        return WithDataFolder(data =>
        {
            var marks = new long[2];
            var clock = new Stopwatch();
            var host = new DesktopHost(new DesktopHostOptions
            {
                DataDirectory = data,
                Scene = scene,
                Frames = WarmupFrames + frames,
                UseSoundDevice = false,
                AfterFrame = frame =>
                {
                    var shown = frame.Count;
                    // Both readings are taken after a frame, so with 600 frames they fall at
                    // counts 120 and 720 and enclose frames 121 to 720.
                    if (shown == WarmupFrames)
                    {
                        clock.Start();
                        marks[0] = GC.GetAllocatedBytesForCurrentThread();
                    }
                    else if (shown == WarmupFrames + frames)
                    {
                        marks[1] = GC.GetAllocatedBytesForCurrentThread();
                        clock.Stop();
                    }
                },
            }, new GameLog(Console.Error));
            var exit = host.Run();
            // A mark still at zero means its frame was never reached, for example because the
            // window closed early.
            if (exit != ExitCodes.Success || marks[0] == 0 || marks[1] == 0)
            {
                throw new InvalidOperationException($"the window run ended with exit code {exit} before all {WarmupFrames + frames} frames were shown");
            }
            return new Result(marks[1] - marks[0], frames, clock.Elapsed.TotalMilliseconds);
        });
    }

    private static Result WithDataFolder(Func<string, Result> measure)
    {
        var data = Path.Combine(Path.GetTempPath(), "stonewake-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            return measure(data);
        }
        finally
        {
            // The folder is not created here, so a measurement that failed early may have left
            // nothing to delete.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
