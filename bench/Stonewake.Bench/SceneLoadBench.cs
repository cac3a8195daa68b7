using System.Diagnostics;
using Stonewake.Desktop.Hosting;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Bench;

/// <summary>
/// How long a room change takes once the load starts: from the background load being asked for (as an exit
/// walk's level loader does) to the end of the new room's first frame, engine and game only.
/// </summary>
public static class SceneLoadBench
{
    public const int Runs = 5;

    public sealed record Result(string From, string To, double MedianMilliseconds, IReadOnlyList<double> Runs);

    public static Result Measure(string from, string to)
    {
        var runs = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var data = Path.Combine(Path.GetTempPath(), "stonewake-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                var runtime = RuntimeFactory.Create(data, new GameLog(), audio: null, screen: null);
                RuntimeFactory.OpenScene(runtime, from);
                for (var i = 0; i < 10; i++)
                {
                    HeadlessRunner.RunFrame(runtime);
                }
                var clock = Stopwatch.StartNew();
                var load = runtime.Scenes.LoadSceneAsync(to);
                while (!load.IsDone)
                {
                    HeadlessRunner.RunFrame(runtime);
                }
                // The frame that replaced the scene ran the new room's creation steps; its first frame starts it.
                HeadlessRunner.RunFrame(runtime);
                clock.Stop();
                if (load.Failed || runtime.Scenes.ActiveScene.Name != to)
                {
                    throw new InvalidOperationException($"{to} did not load");
                }
                runs.Add(clock.Elapsed.TotalMilliseconds);
                runtime.Shutdown();
            }
            finally
            {
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                    // A leftover temp folder does no harm.
                }
            }
        }
        var sorted = runs.Order().ToList();
        return new Result(from, to, sorted[sorted.Count / 2], runs);
    }
}
