/*
 * Runs the desktop bench and also serves as the entry point of its own child processes. Run first
 * looks for a child or single-purpose option and hands over to that class; what remains is the
 * whole bench, the photo figure or the frame figure for named scenes. The frame and room-change
 * figures start this same assembly again through ChildProcess and read back the numbers it prints,
 * while the allocation and physics figures are called directly in this process. The environment
 * defaults have to be set before the first child starts, because a child takes its environment
 * from here.
 */
using System.Globalization;
using Stonewake.Game;

namespace Stonewake.Bench;

/// <summary>
/// The desktop figures in one run, each measured the same way: side by side with its yardstick, in
/// separate processes taking turns, several rounds, medians. (1) every scene's frame against the limit,
/// a bare raylib program replaying that frame's own 3D draws with raylib's plain shader; (2) start-up to
/// the first menu frame against a bare raylib window; (3) every room change in the window against the
/// fade meant to hide it, with its longest frame; (4) managed bytes per frame and the headless cost of
/// the game's logic. Run under a display (or xvfb-run). The options below are the child runs.
/// </summary>
public static class BenchProgram
{
    public const string BareOption = "--bare";
    /// <summary>
    /// Used for the frame and the room-change figures; each round starts new processes, so raising
    /// it lengthens the bench for every scene and every room change.
    /// </summary>
    public const int Rounds = 7;

    /// <summary>Start-ups are short and many: more rounds for a steadier median.</summary>
    public const int StartupRounds = 9;

    /// <summary>Software GL draws with one thread per core unless told; both sides of every comparison get the same.</summary>
    private const string RasteriserThreads = "LP_NUM_THREADS";
    private const string DefaultRasteriserThreads = "4";
    private const string AllocatorTuning = "GLIBC_TUNABLES";
    /// <summary>
    /// The value is in bytes, 256 MiB: the C library keeps up to that much free memory at the top
    /// of its heap before giving it back to the system. It reads the setting when a program starts,
    /// so the setting works on the children.
    /// </summary>
    private const string DefaultAllocatorTuning = "glibc.malloc.trim_threshold=268435456";

    // The scenes the player meets first, the busiest room (the Sun Court and its temple: the most draws) and the last screen.
    private static readonly string[] FrameGoals = ["MainMenu", "Room_1", "Room_2", "Room_4", "Room_Final"];

    /// <summary>Only figure (1), for the scenes named after it (any of the game's scenes).</summary>
    public const string FrameOption = "--frame";

    /// <summary>Only the photo figure (e), which takes a minute rather than the whole bench's several.</summary>
    public const string PhotoOption = "--photo";

    /// <summary>
    /// Stops at the first unknown name and reports it on standard error; the caller then prints the
    /// usage as well.
    /// </summary>
    private static bool AllScenes(ReadOnlySpan<string> names)
    {
        var scenes = GameScenes.CreateList();
        foreach (var name in names)
        {
            if (!scenes.Contains(name))
            {
                Console.Error.WriteLine($"{name} is not one of the game's scenes");
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The ratio comes from the rounds, not from the two medians printed beside it. Rounds of 4/5,
    /// 6/4 and 10/8 ms give ratios 0.8, 1.5 and 1.25, so 1.25 is shown and just meets the goal,
    /// although the medians 6 and 5 would give 1.2.
    /// </summary>
    private static void FrameFigure(IEnumerable<string> scenes)
    {
        Console.WriteLine($"(1) frame against the limit (uncapped; median of {GameFrames.MeasuredFrames} frames per run, once the scene has settled; ratio: median of the rounds' game / limit)");
        Console.WriteLine("    scene        game ms  limit ms   ratio  goal   draws  triangles");
        foreach (var scene in scenes)
        {
            var frames = FrameBench.Measure(scene, Rounds);
            Console.WriteLine($"    {scene,-11} {frames.GameMedian,8:F2} {frames.LimitMedian,9:F2} {frames.Ratio,6:F2}x  {Verdict(frames.Ratio <= 1.25)}  {frames.Draws,6} {frames.Triangles,10}");
            Console.WriteLine($"        runs: game {List(frames.Game, "F2")} / limit {List(frames.Limit, "F2")}");
        }
        Console.WriteLine();
    }

    /// <summary>
    /// Returns 2 for arguments it can't use or a missing display, the child's own code for a child
    /// run, and 0 once the figures are printed. A missed goal shows as MISS in the text and leaves
    /// the exit code at 0.
    /// </summary>
    public static int Run(string[] args)
    {
        // Each option must come with its exact number of arguments; otherwise it matches no branch
        // and ends at the usage message.
        if (args.Length == 1 && args[0] == BareOption)
        {
            BareWindow.Run();
            return 0;
        }
        if (args.Length == 3 && args[0] == GameFrames.Option)
        {
            return GameFrames.Run(args[1], args[2]);
        }
        if (args.Length == 2 && args[0] == LimitReplay.Option)
        {
            return LimitReplay.Run(args[1]);
        }
        // A pair of rooms that Find does not know gives null, which fails the pattern and falls
        // through to the usage message.
        if (args.Length == 3 && args[0] == RoomChangeRun.Option && RoomChange.Find(args[1], args[2]) is { } wanted)
        {
            return RoomChangeRun.Run(wanted);
        }
        if (args.Length is 1 or 2 && args[0] == SoundBedBench.Option)
        {
            return SoundBedBench.Run(args.Length == 2 ? args[1] : null);
        }
        if (args.Length == 1 && args[0] == LoadPhases.Option)
        {
            return LoadPhases.Run();
        }
        var photoOnly = args.Length == 1 && args[0] == PhotoOption;
        // The order of the tests matters: scene names are checked only once the option and at
        // least one name are there, so the option alone gives the usage message without a
        // complaint about a scene.
        var framesOnly = args.Length > 1 && args[0] == FrameOption && AllScenes(args.AsSpan(1));
        if (args.Length > 0 && !photoOnly && !framesOnly)
        {
            Console.Error.WriteLine($"usage: Stonewake.Bench [{SoundBedBench.Option} [FOLDER] | {PhotoOption} | {LoadPhases.Option} | {FrameOption} SCENE...] (the whole bench without options; {BareOption}, {GameFrames.Option}, {LimitReplay.Option} and {RoomChangeRun.Option} are its child runs)");
            return 2;
        }
        // One of the two variables is enough. The branches above have already returned, so this
        // check does not apply to the child runs, the sound bed or the load phases.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("The bench opens windows: run it under a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Stonewake.Bench");
            return 2;
        }
        // Must come before any figure, as children copy the environment when they start. The
        // header below then prints the values in force, whether set here or by the user.
        SetDefault(RasteriserThreads, DefaultRasteriserThreads);
        SetDefault(AllocatorTuning, DefaultAllocatorTuning);
        Console.WriteLine($"Stonewake desktop bench, {Environment.ProcessorCount} cores, .NET {Environment.Version}, "
            + $"{RasteriserThreads}={Environment.GetEnvironmentVariable(RasteriserThreads)}, {AllocatorTuning}={Environment.GetEnvironmentVariable(AllocatorTuning)}");
        if (photoOnly)
        {
            Console.WriteLine();
            PhotoFigure();
            return 0;
        }
        Console.WriteLine($"Game and yardstick run as separate processes taking turns, {Rounds} rounds ({StartupRounds} for the start-up); each figure is the median of the rounds.");
        Console.WriteLine();

        // The slice drops the option itself and leaves the scene names.
        FrameFigure(framesOnly ? args[1..] : FrameGoals);
        if (framesOnly)
        {
            return 0;
        }

        var startup = StartupBench.Measure(StartupRounds);
        // Here the ratio is the quotient of the two medians, unlike the frame figure: 520 ms
        // against 400 ms is 1.3 and still meets the goal.
        var startupRatio = startup.GameMedian / startup.BareMedian;
        Console.WriteLine("(2) process start to the first shown frame");
        Console.WriteLine($"    game (main menu)    {Ms(startup.GameMedian)}   runs: {List(startup.Game, "F0")}");
        Console.WriteLine($"    bare raylib window  {Ms(startup.BareMedian)}   runs: {List(startup.Bare, "F0")}");
        Console.WriteLine($"    ratio {startupRatio:F2}x  goal <= 1.3x  {Verdict(startupRatio <= 1.3)}");
        Console.WriteLine();

        Console.WriteLine("(3) room change in the window at 60 frames a second: start of the change to the new scene's first complete frame, against its fade");
        Console.WriteLine("    change                 change ms  fade ms  over fade  longest frame ms  frames > 50 ms");
        foreach (var change in RoomChange.All)
        {
            var runs = new List<IReadOnlyDictionary<string, double>>();
            for (var round = 0; round < Rounds; round++)
            {
                // A new process for each round, so no round starts with what an earlier one has
                // already loaded. The names looked up below must match those the child prints, or
                // the dictionary throws.
                runs.Add(ChildProcess.Figures("Stonewake.Bench.dll", [RoomChangeRun.Option, change.From, change.To]));
            }
            var took = Statistics.Median(runs.ConvertAll(r => r["change-ms"]));
            // Taken from the first round alone, as the fade is treated as the same in all of them.
            var fade = runs[0]["fade-ms"];
            var longest = Statistics.Median(runs.ConvertAll(r => r["longest-frame-ms"]));
            // Shown in brackets only; the verdict rests on the median. Longest frames of 30, 32,
            // 34, 35, 36, 40 and 80 ms give a median of 35 and a worst of 80, which still counts
            // as met.
            var worst = runs.ConvertAll(r => r["longest-frame-ms"]).Max();
            var over = Statistics.Median(runs.ConvertAll(r => r["frames-over-50-ms"]));
            // The difference goes below zero when the change ends within its fade: 450 ms against
            // a fade of 500 shows -50.
            Console.WriteLine($"    {change.From + " -> " + change.To,-22} {took,9:F0} {fade,8:F0} {took - fade,10:F0} {longest,9:F0} ({worst:F0}) {over,11:F0}   {Verdict(longest <= 50)}");
        }
        Console.WriteLine("    (medians of the rounds; in brackets the longest frame of the worst round)");
        Console.WriteLine("    where entering a scene spends its time (headless):");
        LoadPhases.Run();
        Console.WriteLine();

        // Every room the player can stand in is measured, starting with the scene the program opens.
        var scenes = GameScenes.CreateList();
        Console.WriteLine($"(4) managed bytes allocated per frame, {AllocationBench.MeasuredFrames} frames after {AllocationBench.WarmupFrames} warm-up frames");
        // The two runs of a scene follow each other in this process, each with its own data
        // folder. A window run that ends early throws and so ends the whole bench.
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i].Name;
            var headless = AllocationBench.Headless(scene, AllocationBench.MeasuredFrames);
            var window = AllocationBench.Window(scene, AllocationBench.MeasuredFrames);
            // Milliseconds times 1000 gives microseconds: 0.25 ms a frame prints as 250.0.
            Console.WriteLine($"    {scene,-10} headless {headless.BytesPerFrame:F2} B/frame, {headless.MillisecondsPerFrame * 1000:F1} us/frame of logic   window {window.BytesPerFrame:F2} B/frame");
        }

        Console.WriteLine();
        var physics = PhysicsBench.Measure();
        Console.WriteLine($"(5) rigid bodies: {PhysicsBench.Balls} balls and {PhysicsBench.Blocks} blocks dropped again and again into a pit of bricks, headless, {PhysicsBench.MeasuredFrames} frames after {PhysicsBench.WarmupFrames}");
        Console.WriteLine($"    {physics.MillisecondsPerFrame:F3} ms/frame   {physics.BytesPerFrame:F2} B/frame ({physics.TotalBytes} B in all, {physics.LibraryBytes} B of it in the library's steps)   {physics.AwakePerFrame:F1} bodies awake per frame   {physics.Drops} drops");
        Console.WriteLine($"    final poses {physics.Fingerprint:x8} (the same on every run: the simulation repeats itself)");

        Console.WriteLine();
        PhotoFigure();
        return 0;
    }

    /// <summary>
    /// Fills in a value only where there is none, so a setting made by the user wins; an empty one
    /// counts as missing.
    /// </summary>
    private static void SetDefault(string name, string value)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
        {
            Environment.SetEnvironmentVariable(name, value);
        }
    }

    /// <summary>
    /// The space after "met" makes both words four characters wide, so the columns printed after
    /// the verdict stay in line.
    /// </summary>
    private static string Verdict(bool met) => met ? "met " : "MISS";

    /// <summary>
    /// Shared by the photo option and the end of the whole bench.
    /// </summary>
    private static void PhotoFigure()
    {
        Console.WriteLine($"(6) a photo in the Waterworks window, {PhotoBench.Runs} runs (ms): main thread read-back + hand-off, writer's encode + write, frame intervals");
        foreach (var photo in PhotoBench.Measure())
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    read back {photo.ReadBack,6:F2}  hand-off {photo.HandOff,5:F2}  encode+write {photo.Encode,6:F1}   frame before {photo.FrameBefore,5:F1}  shot frame {photo.ShotFrame,5:F1}  worst while encoding {photo.WorstFrameWhileEncoding,5:F1}"));
        }
    }

    /// <summary>
    /// Pads the number to five characters before the unit, so the lines for game and yardstick
    /// align: 850 becomes two spaces, then "850 ms".
    /// </summary>
    private static string Ms(double value) => value.ToString("F0", CultureInfo.InvariantCulture).PadLeft(5) + " ms";

    /// <summary>
    /// Keeps the order of the rounds, so a drift from the first run to the last can be seen in the
    /// output.
    /// </summary>
    private static string List(IReadOnlyList<double> values, string format)
    {
        var parts = new string[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            parts[i] = values[i].ToString(format, CultureInfo.InvariantCulture);
        }
        return string.Join(" ", parts);
    }
}
