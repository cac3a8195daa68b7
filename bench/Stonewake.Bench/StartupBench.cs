namespace Stonewake.Bench;

/// <summary>Start-up of the game against a bare window, alternating the two so machine load hits both alike.</summary>
public static class StartupBench
{
    public sealed record Result(int Runs, double[] Game, double[] Bare)
    {
        public double GameMedian => Median(Game);

        public double BareMedian => Median(Bare);
    }

    public static Result Measure(int runs)
    {
        var data = Path.Combine(Path.GetTempPath(), "stonewake-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = new double[runs];
            var bare = new double[runs];
            for (var i = 0; i < runs; i++)
            {
                game[i] = ChildProcess.FirstFrameMilliseconds("Stonewake.dll", ["--data-dir", data, "--frames", "1", "--report-startup"]);
                bare[i] = ChildProcess.FirstFrameMilliseconds("Stonewake.Bench.dll", [BenchProgram.BareOption]);
            }
            return new Result(runs, game, bare);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
