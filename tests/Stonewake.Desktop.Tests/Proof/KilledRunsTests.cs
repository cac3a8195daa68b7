using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Tests.Proof;
using Xunit.Abstractions;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>
/// The program played headless and killed outright at random moments, again and again on one data
/// folder, each run continuing the saved game: a save is either whole or not there, play time once
/// saved is never lost, and killed writes leave no litter. The count is STONEWAKE_KILLS (the script
/// scripts/kill-runs.sh runs 200); the seed STONEWAKE_KILL_SEED.
/// </summary>
public sealed class KilledRunsTests(ITestOutputHelper output) : IDisposable
{
    private const int FramesPerRun = 40000;
    private const int EarliestKillMs = 150;
    private const int LatestKillMs = 1800;

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_saved_game_is_whole_and_no_older_than_its_last_save_after_every_kill()
    {
        var kills = ProofScale.FromEnvironment("STONEWAKE_KILLS", 30);
        var seed = ProofScale.FromEnvironment("STONEWAKE_KILL_SEED", 16);
        var random = new Random(seed);
        var points = MenuPoints.Find();
        var data = _temp.Combine("data");
        var lastSaved = 0f;
        var (killed, runs, halfWrites) = (0, 0, 0);
        var clock = Stopwatch.StartNew();

        while (killed < kills)
        {
            var before = SavedGameFile.Read(data);
            var script = WriteScript(TapsFor(before, points), seed + runs, runs);
            using var game = RunningGame.Start("--headless", "--data-dir", data, "--replay", script, "--frames",
                FramesPerRun.ToString(CultureInfo.InvariantCulture));
            runs++;
            var killAt = Stopwatch.StartNew();
            var delay = random.Next(EarliestKillMs, LatestKillMs);
            while (killAt.ElapsedMilliseconds < delay && !game.HasExited)
            {
                // Every save another program can see while the game runs is whole and not older than the one before.
                lastSaved = Check(SavedGameFile.Read(data), lastSaved, runs, "while it ran");
                Thread.Sleep(2);
            }
            if (game.Kill())
            {
                killed++;
            }
            lastSaved = Check(SavedGameFile.Read(data), lastSaved, runs, $"after the kill at {delay} ms");
            var left = TemporaryFiles(data);
            // The killed write's own file at most: each start clears those of writers that have ended.
            Assert.True(left.Length <= 1, $"run {runs}: temporary files pile up: {string.Join(", ", left)}");
            halfWrites += left.Length;
            AssertNothingSetAside(data, game.Errors, runs);
        }

        var last = RunningGame.Start("--headless", "--data-dir", data, "--replay",
            WriteScript(TapsFor(SavedGameFile.Read(data), points), seed + runs, runs), "--frames", "900");
        last.WaitForExit();
        Assert.True(last.ExitCode == 0, $"the run after the kills failed ({last.ExitCode}):\n{last.Errors}");
        var final = Check(SavedGameFile.Read(data), lastSaved, runs + 1, "after a run to its end");
        Assert.Empty(TemporaryFiles(data));
        AssertNothingSetAside(data, last.Errors, runs + 1);
        // The runs did play and save: without that, none of the above would have been put to the test.
        Assert.True(final > 0f, "no run saved any play time");

        output.WriteLine($"{killed} kills in {runs} runs (seed {seed}), {halfWrites} of them in the middle of a save; "
            + $"play time saved {final:0.0} s; {clock.Elapsed.TotalSeconds:0} s");
    }

    private static float Check(SavedGameFile file, float lastSaved, int run, string when)
    {
        Assert.True(file.Problem is null, $"run {run}, {when}: the saved game is damaged: {file.Problem}");
        Assert.True(file.TimePlayed >= lastSaved,
            $"run {run}, {when}: the saved play time went back from {lastSaved} to {file.TimePlayed} s");
        return file.TimePlayed;
    }

    private static void AssertNothingSetAside(string data, string errors, int run)
    {
        Assert.True(!Directory.Exists(data) || Directory.GetFiles(data, PreferenceStore.FileName + ".damaged*").Length == 0,
            $"run {run}: a saved game was set aside as damaged");
        Assert.DoesNotContain("damaged", errors);
        Assert.DoesNotContain("stopped on an error", errors);
    }

    private static string[] TemporaryFiles(string data) =>
        Directory.Exists(data) ? Directory.GetFiles(data, "*" + AtomicFile.TempSuffix) : [];

    // A saved game goes on through Continue; a first start through New game, and a game begun but
    // killed before its first room was entered through New game and the question's yes.
    private static Vector2[] TapsFor(SavedGameFile saved, MenuPoints points) =>
        !saved.Started ? [points.NewGame]
        : saved.LastRoom.Length > 0 ? [points.Continue]
        : [points.NewGame, points.SureYes];

    private string WriteScript(Vector2[] taps, int seed, int run)
    {
        var path = _temp.Combine($"run-{run}.input");
        File.WriteAllText(path, PlayScript.Write(taps, FramesPerRun, seed));
        return path;
    }
}
