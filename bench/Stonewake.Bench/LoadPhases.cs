using System.Diagnostics;
using Stonewake.Desktop.Hosting;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Diagnostics;
using Stonewake.Game;

namespace Stonewake.Bench;

/// <summary>
/// Where the time of entering a scene goes, headless and in this process, each phase on its own: the
/// builder making the scene's objects (on the main thread, between two frames), the first frame (the new
/// objects' creation and start steps), the copy of the stone the renderer takes on the main thread, and
/// the bake of that copy (on a worker). Each scene is entered from the menu several times; medians.
/// </summary>
public static class LoadPhases
{
    public const string Option = "--load-phases";
    public const int Rounds = 5;

    public sealed record Result(string Scene, double FirstBuildMs, double BuildMs, double FirstFrameMs, double SnapshotMs, double BakeMs);

    public static int Run()
    {
        Console.WriteLine($"    scene        first build ms  build ms  first frame ms  stone copy ms  bake ms (worker)   (headless; first build: the first entry in the process, the rest medians of {Rounds} more)");
        foreach (var result in Measure())
        {
            Console.WriteLine($"    {result.Scene,-11} {result.FirstBuildMs,15:F1} {result.BuildMs,9:F1} {result.FirstFrameMs,15:F1} {result.SnapshotMs,14:F1} {result.BakeMs,8:F1}");
        }
        return 0;
    }

    public static List<Result> Measure()
    {
        using var data = new BenchDataFolder();
        var runtime = RuntimeFactory.Create(data.Path, new GameLog(), audio: null, screen: null);
        RuntimeFactory.OpenScene(runtime, GameScenes.StartScene);
        HeadlessRunner.RunFrame(runtime);
        var results = new List<Result>();
        var scenes = GameScenes.CreateList();
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes[i].Name;
            var build = new List<double>();
            var first = new List<double>();
            var copy = new List<double>();
            var bake = new List<double>();
            var firstBuild = 0.0;
            // The first entry compiles the room's code and fills the caches; the others show the work itself.
            for (var round = 0; round <= Rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                RuntimeFactory.OpenScene(runtime, name);
                var built = clock.Elapsed.TotalMilliseconds;
                HeadlessRunner.RunFrame(runtime);
                var framed = clock.Elapsed.TotalMilliseconds;
                var snapshot = ScenerySnapshot.Take(runtime.Scenes.ActiveScene, runtime.Graphics.Lights, BakeSettings.Default);
                var copied = clock.Elapsed.TotalMilliseconds;
                snapshot.Bake();
                var baked = clock.Elapsed.TotalMilliseconds;
                if (round == 0)
                {
                    firstBuild = built;
                }
                else
                {
                    build.Add(built);
                    first.Add(framed - built);
                    copy.Add(copied - framed);
                    bake.Add(baked - copied);
                }
                RuntimeFactory.OpenScene(runtime, GameScenes.StartScene);
                HeadlessRunner.RunFrame(runtime);
            }
            results.Add(new Result(name, firstBuild, Statistics.Median(build), Statistics.Median(first), Statistics.Median(copy), Statistics.Median(bake)));
        }
        runtime.Shutdown();
        return results;
    }
}
