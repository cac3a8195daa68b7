using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Photo;
using Stonewake.Game.Tests.Support;
using Xunit.Abstractions;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// Every scene of the game played at random for a long while: seeded taps, double taps, looks about,
/// pinches, item drags, keys and button presses through the headless host. Nothing may throw or warn
/// (but for what content still to come explains), the managed heap must end where it began once warm,
/// and settled frames between the steps allocate nothing, but for a one-off event the steps set off. A
/// failure prints the seed and the script that plays the same game again. The frames per scene are
/// STONEWAKE_SOAK_FRAMES (scripts/soak.sh runs the hour, 216000); the seed STONEWAKE_SOAK_SEED;
/// STONEWAKE_SOAK_SCRIPT names a printed script to play instead (in STONEWAKE_SOAK_SCENE).
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class RoomSoakTests(ITestOutputHelper output)
{
    private const int StepsBetweenChecks = 30;
    private const int SettleFrames = 120;
    private const int MeasuredFrames = 60;

    /// <summary>
    /// Growth of the live managed heap's low point from one third of a soak (once warm) to the next that marks
    /// a leak when it comes in both: the first visit to another room fills its caches once, a step that shows
    /// in one third only, but a leak of a few hundred bytes a step grows through every third.
    /// </summary>
    private const long HeapSlackBytes = 1024 * 1024;

    /// <summary>Checks between two looks at the live heap (each a full collection).</summary>
    private const int ChecksPerHeapSample = 4;

    [Theory]
    [MemberData(nameof(ShippedRoomsContractTests.ShippedScenes), MemberType = typeof(ShippedRoomsContractTests))]
    public void The_scene_takes_random_play_without_a_fault_a_warning_a_leak_or_a_byte_per_settled_frame(string scene)
    {
        var frames = ProofScale.FromEnvironment("STONEWAKE_SOAK_FRAMES", 100000);
        var seed = ProofScale.FromEnvironment("STONEWAKE_SOAK_SEED", 2);
        var replay = Replay(scene);
        // Every line the game logs passes through here, however many; the host's own log keeps only the latest.
        // The photo writer logs from its own thread, so the writer is a synchronised one, read under its lock.
        using var logged = new StringWriter();
        var shared = TextWriter.Synchronized(logged);
        using var host = SharedRigPictures.LendTo(new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { Screen = new PatternScreen(), LogWriter = shared }));
        Enter(host, scene, withItems: true);
        var player = new SoakPlayer(host, seed);
        // The steps go to a file as they are played, so the soak keeps no more in memory than the game does;
        // a failure leaves it behind to be played again.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "stonewake-soak")).FullName;
        var scriptPath = Path.Combine(folder, $"{scene}-seed{seed}-{Guid.NewGuid():N}.txt");
        var script = new StreamWriter(scriptPath);
        var start = host.Runtime.Clock.FrameCount;
        var heap = new List<long>(1024);
        var (warm, steps, eventWindows, explained) = (false, 0, 0, 0);
        string Failure(string what)
        {
            script.Dispose();
            return $"{scene} with seed {seed} {what}{Environment.NewLine}after step {steps}; to play it again, run with "
                + $"STONEWAKE_SOAK_SCRIPT={scriptPath} STONEWAKE_SOAK_SCENE={scene}; the script:{Environment.NewLine}{File.ReadAllText(scriptPath)}";
        }

        for (; replay is null ? host.Runtime.Clock.FrameCount - start < frames : steps < replay.Count; steps++)
        {
            var next = replay is null ? player.Next() : replay[steps];
            script.WriteLine(next.ToString());
            try
            {
                next.Play(host);
            }
            catch (Exception e)
            {
                Assert.Fail(Failure($"threw {e}"));
            }
            foreach (var line in TakeComplaints(logged, shared))
            {
                if (!PendingContent.Explains(scene, line))
                {
                    Assert.Fail(Failure($"logged {line.Level}: {line.Message}"));
                }
                explained++;
            }
            if (host.Scene.Name != scene)
            {
                // A way out was taken: the soak goes on in its own scene.
                Enter(host, scene, withItems: false);
            }
            if ((steps + 1) % StepsBetweenChecks == 0)
            {
                host.RunFrames(SettleFrames);
                var bytes = FrameBytes(host);
                if (bytes > 0)
                {
                    // Something the last steps set off (a save after a change, a text shown when a walk
                    // ends) allocates once when it happens; what a frame allocates comes again next time.
                    eventWindows++;
                    var again = FrameBytes(host);
                    if (again > 0)
                    {
                        Assert.Fail(Failure($"allocated {bytes} and then {again} bytes in two runs of {MeasuredFrames} settled frames"));
                    }
                }
                // The test host notes every address the game opens; that list is the host's, not the game's.
                host.Platform.OpenedAddresses.Clear();
                warm |= host.Runtime.Clock.FrameCount - start >= frames / 5;
                if (warm && (steps + 1) / StepsBetweenChecks % ChecksPerHeapSample == 0)
                {
                    heap.Add(GC.GetTotalMemory(forceFullCollection: true));
                }
            }
        }

        host.Platform.OpenedAddresses.Clear();
        heap.Add(GC.GetTotalMemory(forceFullCollection: true));
        var (early, middle, late) = LowPoints(heap);
        if (middle - early >= HeapSlackBytes && late - middle >= HeapSlackBytes)
        {
            Assert.Fail(Failure($"the live heap's low point grew through the soak: {early}, {middle} and {late} bytes in its thirds"));
        }
        script.Dispose();
        File.Delete(scriptPath);
        output.WriteLine($"{scene}: {host.Runtime.Clock.FrameCount - start} frames, {steps} steps (seed {seed}), {eventWindows} settled "
            + $"windows with a one-off allocation, {explained} warnings of content still to come; live heap's low point {early / 1024}, {middle / 1024} and {late / 1024} KB in its thirds");
    }

    // The warnings and errors written since the last look; the lines below a message's first belong to it.
    private static List<LogLine> TakeComplaints(StringWriter logged, TextWriter shared)
    {
        var complaints = new List<LogLine>();
        string written;
        lock (shared)
        {
            written = logged.ToString();
            logged.GetStringBuilder().Clear();
        }
        foreach (var line in written.Split('\n'))
        {
            if (line.StartsWith("[Warn] ", StringComparison.Ordinal))
            {
                complaints.Add(new LogLine(LogLevel.Warn, line["[Warn] ".Length..].TrimEnd('\r')));
            }
            else if (line.StartsWith("[Error] ", StringComparison.Ordinal))
            {
                complaints.Add(new LogLine(LogLevel.Error, line["[Error] ".Length..].TrimEnd('\r')));
            }
        }
        return complaints;
    }

    // The least live heap seen in each third of the samples (a short soak's few samples stand for all three).
    private static (long Early, long Middle, long Late) LowPoints(List<long> heap)
    {
        var low = new[] { long.MaxValue, long.MaxValue, long.MaxValue };
        for (var i = 0; i < heap.Count; i++)
        {
            var third = heap.Count < 3 ? -1 : Math.Min(2, i * 3 / heap.Count);
            for (var t = 0; t < 3; t++)
            {
                if (third < 0 || t == third)
                {
                    low[t] = Math.Min(low[t], heap[i]);
                }
            }
        }
        return (low[0], low[1], low[2]);
    }

    private static long FrameBytes(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Enter(HeadlessHost host, string scene, bool withItems)
    {
        var store = host.Runtime.Prefs;
        if (withItems)
        {
            // A game under way, past the first letter and the tutorial's gate.
            ProgressResets.RunFirstStartInitialisation(store);
            ProgressResets.ResetForNewGame(store);
            store.SetInt(ProgressKeys.ShowFirstLetter, 0);
            store.SetInt(TutorialGate.OpeningPuzzleKey, 1);
        }
        else
        {
            // Back by no way of the game's own: the start place another room stored is no mover of this one.
            store.SetInt(ProgressKeys.StartingLocation, 0);
        }
        host.LoadScene(scene);
        host.RunFrames(2);
        if (!withItems)
        {
            return;
        }
        // With the items the room's slots wait for in the bag, so item drags have something to carry.
        var slots = new List<WaitingForObject>();
        host.Runtime.Scenes.FindComponents(slots, includeInactive: true);
        foreach (var slot in slots)
        {
            store.SetInt(ProgressKeys.CollectedItem(slot.waitingForID), 1);
        }
        host.LoadScene(scene);
        host.RunFrames(2);
    }

    private static List<SoakStep>? Replay(string scene)
    {
        var path = Environment.GetEnvironmentVariable("STONEWAKE_SOAK_SCRIPT");
        if (string.IsNullOrEmpty(path) || Environment.GetEnvironmentVariable("STONEWAKE_SOAK_SCENE") != scene)
        {
            return null;
        }
        var steps = new List<SoakStep>();
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Trim().Length > 0)
            {
                steps.Add(SoakStep.Parse(line));
            }
        }
        return steps;
    }
}
