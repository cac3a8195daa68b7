namespace Stonewake.Bench;

/// <summary>
/// Each scene's frame against its limit: the game's frames and the bare replay of one of those frames,
/// run as separate processes taking turns (game, limit, game, limit …) so whatever else the machine is
/// doing falls on both alike. Each run reports the median of its frames; the times are the medians of
/// the runs, the ratio the median of the rounds' own ratios.
/// </summary>
internal static class FrameBench
{
    public sealed record Result(string Scene, double[] Game, double[] Limit, int Draws, int Triangles)
    {
        public double GameMedian => Statistics.Median(Game);

        public double LimitMedian => Statistics.Median(Limit);

        /// <summary>
        /// The median of each round's game over the limit run next to it: a slow drift of the machine's
        /// load falls on both runs of a round alike and cancels out.
        /// </summary>
        public double Ratio
        {
            get
            {
                var ratios = new double[Game.Length];
                for (var i = 0; i < ratios.Length; i++)
                {
                    ratios[i] = Game[i] / Limit[i];
                }
                return Statistics.Median(ratios);
            }
        }
    }

    public static Result Measure(string scene, int rounds)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"stonewake-bench-{Guid.NewGuid():N}.frame");
        try
        {
            var game = new double[rounds];
            var limit = new double[rounds];
            var draws = 0;
            var triangles = 0;
            for (var round = 0; round < rounds; round++)
            {
                // The first run records the frame the limit replays; later runs only time.
                var figures = ChildProcess.Figures("Stonewake.Bench.dll", [GameFrames.Option, scene, round == 0 ? capture : "-"]);
                game[round] = figures["frame-ms"];
                if (round == 0)
                {
                    draws = (int)figures["draws"];
                    triangles = (int)figures["triangles"];
                }
                limit[round] = ChildProcess.Figures("Stonewake.Bench.dll", [LimitReplay.Option, capture])["frame-ms"];
            }
            return new Result(scene, game, limit, draws, triangles);
        }
        finally
        {
            File.Delete(capture);
        }
    }
}
