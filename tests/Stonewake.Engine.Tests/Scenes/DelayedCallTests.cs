/*
 * Tests operations scheduled by name to run later, once or repeatedly, and the ways they are
 * cancelled. The constructor loads scene A and runs one frame, so tests begin after frame 1; each
 * then schedules on Bell, advances the host and reads the journal, where an entry ends with the
 * frame it ran in. Time moves in fixed steps of 60 frames to the second, which makes the frame
 * numbers exact.
 */
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class DelayedCallTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public DelayedCallTests()
    {
        _host = TestGame.Load(
            new SceneList(
            [
                new SceneDefinition("A", scene =>
                {
                    scene.CreateObject("Bell").AddComponent<OperationProbe>(p => p.Journal = _log);
                    // Clock is given no journal, so what the tests read comes from Bell alone.
                    scene.CreateObject("Clock").AddComponent<LifecycleProbe>();
                }),
                new SceneDefinition("B", _ => { }),
            ]),
            "A");
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the object up by name on each use, so a test that needs the probe after destroying it
    /// must keep it in a local.
    /// </summary>
    private OperationProbe Bell => _host.Find("Bell").GetComponent<OperationProbe>()!;

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]
    public void ACallRunsOnceItsSecondsOfGameTimeHavePassedAndNotBefore(float seconds, int frames)
    {
        var bell = Bell;

        bell.Invoke("Ring", seconds);
        // Stops one frame short of the due one. For 0.01 and 0 seconds that is no frames at all:
        // even a zero delay waits for the next frame instead of running inside Invoke.
        _host.RunFrames(frames - 1);

        Assert.Empty(_log);
        Assert.True(bell.IsInvoking("Ring"));

        _host.RunFrame();

        // 0.5 seconds is 30 frames, so the call made after frame 1 runs in frame 31. The part
        // between the colons is the probe's label, not set here.
        Assert.Equal([$"ring::{1 + frames}"], _log);
        Assert.False(bell.IsInvoking());

        _host.RunSeconds(2f);

        // Two more seconds add nothing: a plain Invoke does not repeat.
        Assert.Single(_log);
    }

    [Fact]
    public void GameTimeIsWhatCountsSoAPausedGameHoldsItsCalls()
    {
        Bell.Invoke("Ring", 0.5f);

        _host.Runtime.Clock.TimeScale = 0f;
        // Frames still run while paused, but game time stands still, so the whole half second is
        // left to wait afterwards.
        _host.RunSeconds(2f);
        Assert.Empty(_log);

        _host.Runtime.Clock.TimeScale = 1f;
        _host.RunSeconds(0.5f);
        Assert.Single(_log);
    }

    [Fact]
    public void RepeatingCallsRunAfterTheFirstDelayAndThenEveryInterval()
    {
        var bell = Bell;

        bell.InvokeRepeating("Ring", 0.5f, 0.25f);
        // 66 frames, up to frame 67. The next repeat would be due in frame 76.
        _host.RunSeconds(1.1f);

        // 0.5, 0.75 and 1.0 seconds after the call, frames 31, 46 and 61 after frame 1.
        Assert.Equal(["ring::31", "ring::46", "ring::61"], _log);
        Assert.True(bell.IsInvoking("Ring"));

        bell.CancelInvoke("Ring");
        _host.RunSeconds(1f);

        Assert.Equal(3, _log.Count);
        Assert.False(bell.IsInvoking());
    }

    [Fact]
    public void CancelByNameLeavesTheOtherOperationsAndCancelAllTakesThemAll()
    {
        var bell = Bell;
        bell.Invoke("Ring", 0.1f);
        bell.Invoke("Hush", 0.1f);

        bell.CancelInvoke("Ring");
        _host.RunSeconds(0.2f);

        // 0.1 seconds is 6 frames, so Hush runs in frame 7.
        Assert.Equal(["hush::7"], _log);

        bell.Invoke("Ring", 0.1f);
        bell.Invoke("Hush", 0.1f);
        bell.CancelInvoke();
        _host.RunSeconds(0.2f);

        // Still the one entry from before: both new calls were cancelled.
        Assert.Single(_log);
    }

    [Fact]
    public void DestroyingTheComponentCancelsWhatIsPending()
    {
        var bell = Bell;
        bell.Invoke("Ring", 0.5f);
        bell.InvokeRepeating("Hush", 0.1f, 0.1f);

        _host.RunFrame();
        // Just one frame has passed and the earliest call needs six, so neither has run yet.
        bell.Destroy(bell.SceneObject);
        _host.RunSeconds(1f);

        Assert.Empty(_log);
        // Cancelled calls leave the queue; they are not merely skipped when due.
        Assert.Equal(0, _host.Runtime.DelayedCalls.PendingCount);
    }

    [Fact]
    public void LeavingTheSceneCancelsItsPendingCalls()
    {
        Bell.Invoke("Ring", 0.5f);

        _host.LoadScene("B");
        _host.RunSeconds(1f);

        Assert.Empty(_log);
        Assert.Equal(0, _host.Runtime.DelayedCalls.PendingCount);
    }

    [Theory]
    [InlineData("Ding")]
    [InlineData("Open")]
    [InlineData("")]
    public void AnOperationThatCannotBeCalledLaterLogsOneLineAndSchedulesNothing(string operation)
    {
        var bell = Bell;
        // Setup may have logged lines of its own, so the count is compared with this one.
        var linesBefore = _host.Log.Lines.Count;

        // Ding does not exist. Open does, but takes an argument, and a delayed call has none to
        // give.
        bell.Invoke(operation, 0.1f);
        _host.RunSeconds(0.5f);

        Assert.Empty(_log);
        Assert.False(bell.IsInvoking());
        Assert.Equal(linesBefore + 1, _host.Log.Lines.Count);
        Assert.Contains($"no operation {operation}", _host.Log.Lines[^1].Message);
    }
}
