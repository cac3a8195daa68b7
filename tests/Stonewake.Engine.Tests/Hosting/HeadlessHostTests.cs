/*
 * Checks the host that plays the game without a window: its taps, drags, pinches and key presses,
 * its ways of running frames, and its data folder. The scene has a camera with a probe whose
 * update callback runs inside each frame and writes down what the input looks like there. Tapping
 * tests keep the picking callback set in the constructor, while gesture tests put their own in its
 * place before they act.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public HeadlessHostTests()
    {
        _host = TestGame.With(scene =>
        {
            // A camera looking slightly left and down at a row of things, so projection is not trivial.
            var eye = scene.CreateObject("Eye", new Vector3(0, 3, -6));
            eye.Transform.EulerAngles = new Vector3(15, -10, 0);
            eye.AddComponent<Camera>();
            eye.AddComponent<LifecycleProbe>(p =>
            {
                p.Journal = _log;
                p.WhenUpdated = Pick;
            });
            scene.CreateObject("Lever", new Vector3(-2, 1, 3)).AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 1f, 0.5f));
            scene.CreateObject("Bell", new Vector3(1.5f, 2, 4)).AddComponent<SphereCollider>(s => s.Radius = 0.3f);
            // Straight behind the lever as the camera sees it: hidden, so a tap on it meets the lever.
            var eyePosition = new Vector3(0, 3, -6);
            // Goes 1.6 times the way from the eye to the lever. The offset (-2, -2, 9) becomes
            // (-3.2, -3.2, 14.4), which puts the box at (-3.2, -0.2, 8.4) on the same ray.
            var hidden = eyePosition + ((new Vector3(-2, 1, 3) - eyePosition) * 1.6f);
            scene.CreateObject("Hidden", hidden).AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.3f, 0.3f));
            // A wide backdrop behind the other things, so a ray that misses them hits the wall
            // rather than nothing.
            scene.CreateObject("Wall", new Vector3(0, 0, 30)).AddComponent<BoxCollider>(b => b.Size = new Vector3(100, 100, 1));
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>What a picking script does: on a press, the first collider under the pointer.</summary>
    private static void Pick(LifecycleProbe probe)
    {
        var input = probe.Runtime.Input;
        // True only in the frame of the press, so a tap that lasts several frames is noted once.
        if (!input.PrimaryButtonPressed)
        {
            return;
        }
        var ray = probe.GetComponent<Camera>()!.ScreenPointToRay(input.MousePosition);
        // The ray comes from the mouse position and the tap count from the first touch, so the
        // noted line checks that a tap reaches both.
        var touch = input.GetTouch(0);
        var name = probe.Runtime.Physics.Raycast(ray, out var hit) ? hit.SceneObject.Name : "nothing";
        probe.Note($"hit:{name}:taps={touch.TapCount}");
    }

    [Theory]
    [InlineData("Lever", "Lever")]
    [InlineData("Bell", "Bell")]
    [InlineData("Hidden", "Lever")]
    [InlineData("Wall", "Wall")]
    public void TappingANamedObjectGoesThroughTheCameraRay(string tapped, string hit)
    {
        _host.RunFrame();

        _host.Tap(tapped);

        // The probe also journals its own lifecycle, which the filter leaves out.
        Assert.Equal([$"hit:{hit}:taps=1"], _log.Where(e => e.StartsWith("hit", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADoubleTapIsTwoTapsTheSecondCountingTwo()
    {
        _host.RunFrame();

        _host.DoubleTap("Bell");

        Assert.Equal(["hit:Bell:taps=1", "hit:Bell:taps=2"], _log.Where(e => e.StartsWith("hit", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnObjectBehindTheCameraCannotBeTapped()
    {
        // The camera stands at z = -6 and looks towards positive z, so this point has no place on
        // the screen. A name that is not in the scene fails with the same exception.
        _host.Scene.CreateObject("Behind", new Vector3(0, 3, -20));

        Assert.Throws<InvalidOperationException>(() => _host.Tap("Behind"));
        Assert.Throws<InvalidOperationException>(() => _host.Tap("Nobody"));
    }

    [Fact]
    public void APinchHoldsTwoFingersThatSpreadAndThenLift()
    {
        var frames = new List<string>();
        _host.Find("Eye").GetComponent<LifecycleProbe>()!.WhenUpdated = p =>
        {
            var input = p.Runtime.Input;
            // Lifted fingers are still listed in the frame in which they end, so that frame is
            // recorded too.
            if (input.TouchCount == 2)
            {
                var a = input.GetTouch(0);
                var b = input.GetTouch(1);
                frames.Add($"{a.Phase}/{b.Phase}:{Vector2.Distance(a.Position, b.Position):0}");
            }
        };

        // The two frames count only the spreading, 100 more in each. The press before and the lift
        // after take a frame of their own, which makes four entries, and the lift keeps the last
        // distance.
        _host.Pinch(new Vector2(640, 360), 100f, 300f, frames: 2);

        Assert.Equal(["Began/Began:100", "Moved/Moved:200", "Moved/Moved:300", "Ended/Ended:300"], frames);
    }

    [Fact]
    public void ADragMovesTheFingerEvenlyAndReportsItsMovement()
    {
        var seen = new List<string>();
        _host.Find("Eye").GetComponent<LifecycleProbe>()!.WhenUpdated = p =>
        {
            var input = p.Runtime.Input;
            if (input.TouchCount > 0)
            {
                var t = input.GetTouch(0);
                seen.Add($"{t.Phase}:{t.Position.X:0},{t.Position.Y:0}:{t.DeltaPosition.X:0}");
            }
        };

        // 300 across in three frames is 100 a frame. As with the pinch, pressing and lifting add a
        // frame each, and neither moves the finger.
        _host.Drag(new Vector2(100, 100), new Vector2(400, 100), frames: 3);

        Assert.Equal(["Began:100,100:0", "Moved:200,100:100", "Moved:300,100:100", "Moved:400,100:100", "Ended:400,100:0"], seen);
    }

    [Fact]
    public void PressKeyHoldsTheKeyForOneFrameAndReleasesItInTheNext()
    {
        var seen = new List<string>();
        _host.Find("Eye").GetComponent<LifecycleProbe>()!.WhenUpdated = p =>
        {
            var input = p.Runtime.Input;
            seen.Add($"{input.GetKeyDown(Key.Escape)}/{input.GetKey(Key.Escape)}/{input.GetKeyUp(Key.Escape)}");
        };

        // Runs two frames itself, one with the key down and one with it released. The extra frame
        // shows that the release is reported only once.
        _host.PressKey(Key.Escape);
        _host.RunFrame();

        Assert.Equal(["True/True/False", "False/False/True", "False/False/False"], seen);
    }

    /// <summary>
    /// Frames are a sixtieth of a second and a part of one counts as whole: 0.51 seconds are 30.6
    /// frames, so 31 run, and even a thousandth of a second runs one.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.001f, 1)]
    [InlineData(0.51f, 31)]
    public void RunSecondsRunsTheFramesThatCoverThatTime(float seconds, long frames)
    {
        _host.RunSeconds(seconds);

        Assert.Equal(frames, _host.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsOrAtTheFrameLimit()
    {
        // The count is exactly 5, so no frame runs after the condition first holds.
        Assert.True(_host.RunUntil(() => _host.Runtime.Clock.FrameCount >= 5));
        Assert.Equal(5, _host.Runtime.Clock.FrameCount);

        // The limit counts the frames of this call, not of the whole run: ten more on top of five
        // make 15.
        Assert.False(_host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(15, _host.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void TheHostsOwnDataFolderIsDeletedWithIt()
    {
        // A host of its own, so the test can dispose it and look at the disk afterwards. The path
        // is read beforehand, while the host is still alive.
        var host = TestGame.With(_ => { });
        var folder = host.DataFolderPath;
        host.Runtime.Prefs.SetInt("seen", 1);
        host.RunFrame();
        Assert.True(Directory.Exists(folder));

        host.Dispose();

        Assert.False(Directory.Exists(folder));
    }
}
