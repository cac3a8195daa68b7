/*
 * Pins down the order of steps within a frame by letting probes, routines and recorded physics
 * bodies all write to one journal. The constructor loads scene A, whose script starts two routines
 * and, in frame 2, asks the bell for a call. Each test runs the first frame to get starting up out
 * of the way, clears the journal and compares what the next frame writes, entry by entry.
 */
using System.Collections;
using System.Numerics;
using Stonewake.Engine.Routines;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly RuntimeFixture _game;

    public FrameOrderTests()
    {
        _game = new RuntimeFixture(
            new SceneList(
            [
                new SceneDefinition("A", scene =>
                {
                    var canvas = scene.CreateObject("Canvas");
                    canvas.AddComponent<Canvas>();
                    var pad = scene.CreateObject("Pad", canvas);
                    // Stretched over the whole canvas, so the press at (10, 10) lands on it.
                    pad.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One));
                    pad.AddComponent<UiImage>();
                    pad.AddComponent<PointerProbe>(p => p.Journal = _log);
                    scene.CreateObject("Bell").AddComponent<OperationProbe>(p => p.Journal = _log);
                    scene.CreateObject("Script").AddComponent<LifecycleProbe>(p =>
                    {
                        p.Journal = _log;
                        p.WhenStarted = script =>
                        {
                            script.StartRoutine(EveryFrame());
                            script.StartRoutine(EveryEndOfFrame());
                        };
                        p.WhenUpdated = script =>
                        {
                            if (script.Frame == 2)
                            {
                                // A call with no delay, asked for during the update of frame 2. It
                                // must still come round in that frame, after the routines and
                                // before the late update.
                                script.Runtime.Scenes.FindByName("Bell")!.GetComponent<OperationProbe>()!.Invoke("Ring", 0f);
                            }
                        };
                    });
                }),
                new SceneDefinition("B", scene => scene.CreateObject("Next").AddComponent<LifecycleProbe>(p => p.Journal = _log)),
            ]),
            bodies: new RecordingBodies(_log));
        _game.Runtime.Scenes.LoadScene("A");
    }

    public void Dispose() => _game.Dispose();

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            // Yields before it logs, so an entry appears only when the engine resumes the routine,
            // not when it is started.
            yield return null;
            _log.Add($"routine:{_game.Runtime.Clock.FrameCount}");
        }
    }

    private IEnumerator EveryEndOfFrame()
    {
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            _log.Add($"end of frame:{_game.Runtime.Clock.FrameCount}");
        }
    }

    [Fact]
    public void AFrameRunsItsStepsInTheEnginesOrder()
    {
        var runtime = _game.Runtime;
        _game.RunFrame();
        _log.Clear();

        // The frame is run by hand here instead of through the fixture, so that an entry for
        // drawing can go between RunFrame and EndFrame. That shows end-of-frame routines resume in
        // EndFrame, after drawing.
        runtime.Input.BeginFrame();
        runtime.Input.SetMouse(new Vector2(10, 10), primaryDown: true);
        runtime.RunFrame(RuntimeFixture.FrameTime);
        _log.Add("drawn");
        runtime.EndFrame();

        Assert.Equal(
            [
                "physics:1", "down:Pad", "update:Script:2", "routine:2", "ring::2", "late:Script:2",
                "drawn", "end of frame:2",
            ],
            _log);
    }

    [Fact]
    public void AFinishedBackgroundLoadReplacesTheSceneBeforeAnythingElseOfTheFrame()
    {
        _game.RunFrame();
        _game.Runtime.Scenes.LoadSceneAsync("B");
        // Cleared after the request, so the journal holds only the frame that swaps the scenes.
        _log.Clear();

        _game.RunFrame();

        // The old script gets no update in this frame, while the new one is created, started and
        // updated within it. Both the teardown and the start come before physics.
        Assert.Equal(
            ["disable:Script", "destroy:Script", "create:Next", "enable:Next", "start:Next:2", "physics:1", "update:Next:2", "late:Next:2"],
            _log);
    }
}
