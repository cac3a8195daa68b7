using System.Globalization;
using Stonewake.Game;

namespace Stonewake.Bench;

/// <summary>
/// The desktop figures in one run: how long the player waits for the first picture compared with a
/// bare raylib window, and how many managed bytes a frame of each scene allocates once running.
/// Run under a display (or xvfb-run); "--bare" is the bare window the start-up is compared against.
/// </summary>
public static class BenchProgram
{
    public const string BareOption = "--bare";

    /// <summary>Only the photo figure (e), which takes a minute rather than the whole bench's several.</summary>
    public const string PhotoOption = "--photo";

    public static int Run(string[] args)
    {
        if (args.Length == 1 && args[0] == BareOption)
        {
            BareWindow.Run();
            return 0;
        }
        if (args.Length is 1 or 2 && args[0] == SoundBedBench.Option)
        {
            return SoundBedBench.Run(args.Length == 2 ? args[1] : null);
        }
        var photoOnly = args.Length == 1 && args[0] == PhotoOption;
        if (args.Length > 0 && !photoOnly)
        {
            Console.Error.WriteLine($"usage: Stonewake.Bench [{BareOption} | {SoundBedBench.Option} [FOLDER] | {PhotoOption}]");
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("The bench opens windows: run it under a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Stonewake.Bench");
            return 2;
        }
        Console.WriteLine($"Stonewake desktop bench, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
        Console.WriteLine();
        if (photoOnly)
        {
            PhotoFigure();
            return 0;
        }

        var startup = StartupBench.Measure(runs: 5);
        Console.WriteLine($"(a) process start to first shown frame, median of {startup.Runs} runs");
        Console.WriteLine($"    game (Stonewake, start scene)   {Ms(startup.GameMedian)}   runs: {List(startup.Game)}");
        Console.WriteLine($"    bare raylib window, one frame   {Ms(startup.BareMedian)}   runs: {List(startup.Bare)}");
        Console.WriteLine($"    ratio game / bare               {startup.GameMedian / startup.BareMedian:F2}");
        Console.WriteLine();

        // Every room the player can stand in is measured, starting with the scene the program opens.
        var scenes = GameScenes.CreateList();
        Console.WriteLine($"(b) managed bytes allocated per frame, {AllocationBench.MeasuredFrames} frames after {AllocationBench.WarmupFrames} warm-up frames");
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i].Name;
            var headless = AllocationBench.Headless(scene, AllocationBench.MeasuredFrames);
            var window = AllocationBench.Window(scene, AllocationBench.MeasuredFrames);
            Console.WriteLine($"    {scene,-10} headless (engine + game)        {headless.BytesPerFrame:F2} B/frame   ({headless.TotalBytes} B in all)");
            Console.WriteLine($"    {scene,-10} window (input, frame, drawing)  {window.BytesPerFrame:F2} B/frame   ({window.TotalBytes} B in all, {window.MillisecondsPerFrame:F2} ms/frame)");
        }

        Console.WriteLine();
        Console.WriteLine($"(c) room change, load start to the end of the new room's first frame (headless, median of {SceneLoadBench.Runs})");
        for (var i = 1; i < scenes.Count; i++)
        {
            var change = SceneLoadBench.Measure(scenes[i - 1].Name, scenes[i].Name);
            Console.WriteLine($"    {change.From,-10} -> {change.To,-11} {Ms(change.MedianMilliseconds)}   runs: {List(change.Runs)}");
        }

        Console.WriteLine();
        var physics = PhysicsBench.Measure();
        Console.WriteLine($"(d) rigid bodies: {PhysicsBench.Balls} balls and {PhysicsBench.Blocks} blocks dropped again and again into a pit of bricks, headless, {PhysicsBench.MeasuredFrames} frames after {PhysicsBench.WarmupFrames}");
        Console.WriteLine($"    {physics.MillisecondsPerFrame:F3} ms/frame   {physics.BytesPerFrame:F2} B/frame ({physics.TotalBytes} B in all, {physics.LibraryBytes} B of it in the library's steps)   {physics.AwakePerFrame:F1} bodies awake per frame   {physics.Drops} drops");
        Console.WriteLine($"    final poses {physics.Fingerprint:x8} (the same on every run: the simulation repeats itself)");

        Console.WriteLine();
        PhotoFigure();
        return 0;
    }

    private static void PhotoFigure()
    {
        Console.WriteLine($"(e) a photo in the Waterworks window, {PhotoBench.Runs} runs (ms): main thread read-back + hand-off, writer's encode + write, frame intervals");
        foreach (var photo in PhotoBench.Measure())
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    read back {photo.ReadBack,6:F2}  hand-off {photo.HandOff,5:F2}  encode+write {photo.Encode,6:F1}   frame before {photo.FrameBefore,5:F1}  shot frame {photo.ShotFrame,5:F1}  worst while encoding {photo.WorstFrameWhileEncoding,5:F1}"));
        }
    }

    private static string Ms(double value) => value.ToString("F0", CultureInfo.InvariantCulture).PadLeft(5) + " ms";

    private static string List(IReadOnlyList<double> values)
    {
        var parts = new string[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            parts[i] = values[i].ToString("F0", CultureInfo.InvariantCulture);
        }
        return string.Join(" ", parts);
    }
}
