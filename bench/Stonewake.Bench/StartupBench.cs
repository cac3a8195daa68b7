/*
 * Runs the game and the bare window as child processes in turn and keeps each one's first-frame
 * figure, from which Result derives the medians. The game runs share one data folder, which lives
 * until the last of them is over.
 */
using Stonewake.Desktop.Hosting;

namespace Stonewake.Bench;

/// <summary>Start-up of the game against a bare window, alternating the two so machine load hits both alike.</summary>
public static class StartupBench
{
    public sealed record Result(int Runs, double[] Game, double[] Bare)
    {
        public double GameMedian => Statistics.Median(Game);

        public double BareMedian => Statistics.Median(Bare);
    }

    public static Result Measure(int runs)
    {
        using var data = new BenchDataFolder();
        var game = new double[runs];
        var bare = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            game[i] = FirstFrame(ChildProcess.Figures("Stonewake.dll", ["--data-dir", data.Path, "--frames", "1", "--report-startup"]));
            bare[i] = FirstFrame(ChildProcess.Figures("Stonewake.Bench.dll", [BenchProgram.BareOption]));
        }
        return new Result(runs, game, bare);
    }

    /// <summary>
    /// The key is the report's prefix without its trailing spaces and colons; a child that reported
    /// no such figure makes the lookup throw.
    /// </summary>
    private static double FirstFrame(IReadOnlyDictionary<string, double> figures) =>
        figures[StartupReport.Prefix.TrimEnd(' ', ':')];
}
