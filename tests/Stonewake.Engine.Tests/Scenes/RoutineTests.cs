/*
 * Pins down when routines start, resume and end, measured in frame numbers of a headless game. The
 * constructor builds a Stand object with a Lamp child, both carrying probes, and the tests start
 * iterator bodies on those probes, either inside an update through StartOnFrame or between frames.
 * The bodies note the frame they run in, in the shared journal or in captured locals, and the
 * tests compare those numbers. Frames count from 1, so a frame run before a routine starts shifts
 * the expected values.
 */
using System.Collections;
using Stonewake.Engine.Core;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Routines;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public RoutineTests()
    {
        _host = TestGame.With(scene =>
        {
            var stand = scene.CreateObject("Stand");
            // Stand alone writes to _log. Lamp's probe gets no journal, so its entries do not turn
            // up in the exact sequences compared below.
            stand.AddComponent<LifecycleProbe>(p => p.Journal = _log);
            scene.CreateObject("Lamp", stand).AddComponent<LifecycleProbe>();
        });
    }

    public void Dispose() => _host.Dispose();

    private LifecycleProbe Stand => _host.Find("Stand").GetComponent<LifecycleProbe>()!;

    private LifecycleProbe Lamp => _host.Find("Lamp").GetComponent<LifecycleProbe>()!;

    private long Frame => _host.Runtime.Clock.FrameCount;

    /// <summary>
    /// Hooks Stand's update so that the routine starts in the middle of the given frame. The body
    /// is called only when the frame matches, and a second call here would replace the first hook.
    /// It has to be called before that frame runs.
    /// </summary>
    private void StartOnFrame(long frame, Func<IEnumerator> body) =>
        Stand.WhenUpdated = p =>
        {
            if (p.Frame == frame)
            {
                p.StartRoutine(body());
            }
        };

    [Fact]
    public void YieldingNullWaitsExactlyOneFrame()
    {
        IEnumerator Steps()
        {
            _log.Add($"step0:{Frame}");
            yield return null;
            _log.Add($"step1:{Frame}");
            yield return null;
            _log.Add($"step2:{Frame}");
        }
        StartOnFrame(2, Steps);
        // Frame 1 brings start-up entries, which are cleared so that the list below begins with
        // frame 2.
        _host.RunFrame();
        _log.Clear();

        _host.RunFrames(3);

        // StartRoutine runs the body up to its first yield at once, so step0 lands in frame 2
        // right after Stand's update entry. Later steps come between update and late update.
        Assert.Equal(
            [
                "update:Stand:2", "step0:2", "late:Stand:2",
                "update:Stand:3", "step1:3", "late:Stand:3",
                "update:Stand:4", "step2:4", "late:Stand:4",
            ],
            _log);
    }

    /// <summary>
    /// The rows rest on 60 frames a second: started in frame 1, a wait of 0.5 s takes 30 frames and
    /// ends in 31, and 1 s ends in 61. A wait shorter than a frame still costs one, hence 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 31)]
    [InlineData(1f, 61)]
    [InlineData(0.001f, 2)]
    public void WaitSecondsResumesOnceThatMuchGameTimeHasPassed(float seconds, long expectedFrame)
    {
        long resumedAt = -1;
        IEnumerator Wait()
        {
            yield return new WaitSeconds(seconds);
            resumedAt = Frame;
        }
        StartOnFrame(1, Wait);

        // Stops one frame short to show that the routine does not resume early.
        _host.RunFrames((int)expectedFrame - 1);
        Assert.Equal(-1, resumedAt);

        _host.RunFrame();
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void WaitSecondsHoldsWhileTheGameIsPausedButRealSecondsDoNot()
    {
        var gameDone = false;
        var realDone = false;
        IEnumerator GameWait()
        {
            yield return new WaitSeconds(0.2f);
            gameDone = true;
        }
        IEnumerator RealWait()
        {
            yield return new WaitRealSeconds(0.2f);
            realDone = true;
        }
        _host.RunFrame();
        _host.Runtime.Clock.TimeScale = 0f;

        Stand.StartRoutine(GameWait());
        Stand.StartRoutine(RealWait());
        // One second is well beyond the 0.2 s both routines ask for, so the game wait is held by
        // the zero time scale and not by too short a run.
        _host.RunSeconds(1f);

        Assert.True(realDone);
        Assert.False(gameDone);
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        var open = false;
        long resumedAt = -1;
        IEnumerator Wait()
        {
            yield return new WaitUntil(() => open);
            resumedAt = Frame;
        }
        _host.RunFrame();
        Stand.StartRoutine(Wait());

        // Frames 2 to 11 run with the condition false, which makes 12 the first frame that can
        // find it true.
        _host.RunFrames(10);
        Assert.Equal(-1, resumedAt);

        open = true;
        _host.RunFrame();
        Assert.Equal(12, resumedAt);
    }

    [Fact]
    public void WaitEndOfFrameResumesAfterTheFrameHasBeenDrawn()
    {
        IEnumerator Capture()
        {
            yield return WaitEndOfFrame.Instance;
            _log.Add($"capture:{Frame}:inFrame={_host.Runtime.InFrame}");
            yield return null;
            _log.Add($"after:{Frame}");
        }
        StartOnFrame(2, Capture);
        _host.RunFrame();
        _log.Clear();

        // Runs the frame and its end as separate calls so that "drawn" can be logged between them.
        // The capture must come after it, still in frame 2 but with InFrame already false.
        _host.Runtime.RunFrame(_host.FrameTime);
        _log.Add("drawn");
        _host.Runtime.EndFrame();
        _host.RunFrame();

        Assert.Equal(["update:Stand:2", "late:Stand:2", "drawn", "capture:2:inFrame=False", "update:Stand:3", "after:3", "late:Stand:3"], _log);
    }

    [Fact]
    public void ANestedIteratorRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        IEnumerator Inner()
        {
            _log.Add($"inner0:{Frame}");
            yield return null;
            _log.Add($"inner1:{Frame}");
        }
        IEnumerator Outer()
        {
            _log.Add($"outer0:{Frame}");
            yield return Inner();
            _log.Add($"outer1:{Frame}");
            yield return null;
            _log.Add($"outer2:{Frame}");
        }
        _host.RunFrame();
        _log.Clear();

        Stand.StartRoutine(Outer());
        _host.RunFrames(3);

        // Both bodies run to Inner's first yield inside StartRoutine, hence two entries for frame
        // 1. Inner's end costs no extra frame: inner1 and outer1 share frame 2.
        Assert.Equal(["outer0:1", "inner0:1", "inner1:2", "outer1:2", "outer2:3"], _log.Where(e => !e.Contains("Stand", StringComparison.Ordinal)));
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesWhenThatOneEnds()
    {
        Routine? other = null;
        long otherEndedAt = -1;
        long resumedAt = -1;
        IEnumerator Other()
        {
            yield return new WaitSeconds(0.1f);
            otherEndedAt = Frame;
        }
        IEnumerator Waiter()
        {
            other = Stand.StartRoutine(Other());
            yield return other;
            resumedAt = Frame;
        }
        _host.RunFrame();

        Stand.StartRoutine(Waiter());
        _host.RunFrames(20);

        Assert.True(other!.IsDone);
        Assert.True(otherEndedAt > 2);
        // Accepts the same frame or the next, so the test does not fix which of the two routines
        // is resumed first.
        Assert.InRange(resumedAt, otherEndedAt, otherEndedAt + 1);
    }

    [Theory]
    [InlineData("stop routine")]
    [InlineData("stop all")]
    [InlineData("destroy")]
    [InlineData("destroy component")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void ARoutineEndsWhenStoppedItsComponentDestroyedOrItsObjectSwitchedOff(string how)
    {
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        _host.RunFrame();
        // Held in a local so that the same probe is used after its object has been destroyed or
        // switched off.
        var lamp = Lamp;
        var routine = lamp.StartRoutine(Tick());
        _host.RunFrames(3);
        // One tick runs inside StartRoutine and one in each of the three frames, 1 + 3 = 4. The
        // count must stay there afterwards.
        Assert.Equal(4, ticks);

        switch (how)
        {
            case "stop routine": lamp.StopRoutine(routine); break;
            case "stop all": lamp.StopAllRoutines(); break;
            case "destroy": lamp.Destroy(lamp.SceneObject); break;
            case "destroy component": lamp.Destroy(lamp); break;
            case "deactivate": lamp.SceneObject.SetActive(false); break;
            case "deactivate parent": _host.Find("Stand").SetActive(false); break;
        }
        _host.RunFrames(3);
        // Switching the objects back on shows that deactivation ends a routine for good and does
        // not merely hold it.
        if (how.StartsWith("deactivate", StringComparison.Ordinal))
        {
            lamp.SceneObject.SetActive(true);
            _host.Find("Stand").SetActive(true);
            _host.RunFrames(3);
        }

        Assert.Equal(4, ticks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
        var lamp = Lamp;
        lamp.SceneObject.SetActive(false);

        // A refused start does not throw: the caller gets a routine that is already done, and the
        // body is not entered at all.
        var routine = lamp.StartRoutine(Body());

        Assert.True(routine.IsDone);
        Assert.False(ran);
        Assert.True(_host.Log.Contains("cannot start"));
    }

    [Theory]
    [InlineData("body")]
    [InlineData("condition")]
    public void AFailingRoutineEndsWithALogLineAndTheGameGoesOnWhenThePolicySaysContinue(string failing)
    {
        // Needs its own host because the error policy is passed in when a host is made.
        using var host = TestGame.With(
            scene => scene.CreateObject("Stand").AddComponent<LifecycleProbe>(p => p.Journal = _log),
            new HeadlessHostOptions { ErrorPolicy = ScriptErrorPolicy.LogAndContinue });
        var stand = host.Find("Stand").GetComponent<LifecycleProbe>()!;
        var after = false;
        IEnumerator Body()
        {
            yield return null;
            if (failing == "body")
            {
                throw new InvalidOperationException("rope snapped");
            }
            // Here the exception comes from evaluating the condition and not from the iterator's
            // own code, and it must end the routine in the same way.
            yield return new WaitUntil(() => throw new InvalidOperationException("rope snapped"));
            after = true;
        }
        host.RunFrame();
        var routine = stand.StartRoutine(Body());

        host.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.False(after);
        Assert.True(host.Log.Contains("rope snapped"));
        // One update before the routine starts and three after it, 1 + 3 = 4: the failure costs
        // Stand none of its updates.
        Assert.Equal(4, stand.Updates);
    }
}
