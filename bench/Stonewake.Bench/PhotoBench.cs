using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Stonewake.Desktop.Hosting;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Bench;

/// <summary>
/// What a photo costs the frames: a real window in the Waterworks plays the clicks that open the bar, switch
/// the camera on and press the shutter. The main thread's share (reading the viewfinder back, handing it to
/// its writer) and the writer's own time come from the game's log line; the frames shown while the writer
/// encodes are compared with the frames before the shot.
/// </summary>
public static partial class PhotoBench
{
    public const int Runs = 5;

    // At 1280 × 720: the bar button in the corner, the camera item on the bar, the shutter right of the viewfinder.
    private const string Clicks = "20 down 56 56\n22 up\n40 down 320 72\n42 up\n70 down 1068 360\n72 up\n";
    private const int ShutterFrame = 72;
    private const int Frames = 150;

    /// <summary>Milliseconds: the main thread's read-back and hand-off, the writer's encoding; frame intervals before, at and after the shot.</summary>
    public sealed record Result(double ReadBack, double HandOff, double Encode, double FrameBefore, double ShotFrame, double WorstFrameWhileEncoding);

    public static IReadOnlyList<Result> Measure()
    {
        var results = new List<Result>();
        for (var run = 0; run < Runs; run++)
        {
            results.Add(MeasureOnce());
        }
        return results;
    }

    private static Result MeasureOnce()
    {
        var root = Path.Combine(Path.GetTempPath(), "stonewake-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            var replay = Path.Combine(root, "photo.txt");
            File.WriteAllText(replay, Clicks);
            var shown = new double[Frames + 1];
            var clock = Stopwatch.StartNew();
            var log = new GameLog();
            var host = new DesktopHost(new DesktopHostOptions
            {
                DataDirectory = Path.Combine(root, "data"),
                Scene = Stonewake.Game.Content.Rooms.Room12Scene.Name,
                Frames = Frames,
                Replay = ReplayScriptFile.TryLoad(replay, out var events, out var problem) ? events : throw new InvalidOperationException(problem),
                UseSoundDevice = false,
                AfterFrame = frame => shown[frame] = clock.Elapsed.TotalMilliseconds,
            }, log);
            if (host.Run() != ExitCodes.Success)
            {
                throw new InvalidOperationException("the photo run did not end cleanly");
            }
            var line = log.Lines.Select(l => l.Message).FirstOrDefault(m => m.StartsWith("A photo of", StringComparison.Ordinal))
                ?? throw new InvalidOperationException("no photo was kept");
            var match = Figures().Match(line);
            double Figure(int group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
            var encode = Figure(3);
            // The frames before the shot, once the bar and the camera have settled, against those while the writer worked.
            var before = Intervals(shown, 50, ShutterFrame - 2).Order().ToList();
            var encodingFrames = Math.Max(2, (int)Math.Ceiling(encode / (1000.0 / 60.0)) + 2);
            // The shutter is released in its frame, which reads the viewfinder back after drawing; the writer runs from the next.
            var during = Intervals(shown, ShutterFrame + 1, Math.Min(Frames, ShutterFrame + encodingFrames));
            return new Result(Figure(1), Figure(2), encode, before[before.Count / 2], shown[ShutterFrame] - shown[ShutterFrame - 1], during.Max());
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder does no harm.
            }
        }
    }

    private static List<double> Intervals(double[] shown, int first, int last)
    {
        var intervals = new List<double>();
        for (var frame = Math.Max(2, first); frame <= last; frame++)
        {
            intervals.Add(shown[frame] - shown[frame - 1]);
        }
        return intervals;
    }

    [GeneratedRegex(@"read back in ([0-9.]+) ms and handed on in ([0-9.]+) ms on the main thread, encoded and written in ([0-9.]+) ms")]
    private static partial Regex Figures();
}
