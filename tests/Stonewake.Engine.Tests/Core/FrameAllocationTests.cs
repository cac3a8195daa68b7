/*
 * Builds a scene with a camera, spinners, colliders and a small user interface, then counts the
 * bytes the test's thread allocates while frames run. Each test first runs unmeasured frames, so
 * that one-time costs such as compiling and growing buffers stay out of the count, and then
 * measures 200 more. Further checks prove that the scene was really at work, since an idle one
 * would allocate nothing too.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Core;

/// <summary>A running room allocates nothing per frame: these count bytes, not time.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class FrameAllocationTests : IDisposable
{
    private const int Frames = 200;
    private readonly HeadlessHost _host;

    public FrameAllocationTests()
    {
        _host = TestGame.With(scene =>
        {
            var eye = scene.CreateObject("Eye", new Vector3(0, 1, -5));
            eye.AddComponent<Camera>();
            for (var i = 0; i < 3; i++)
            {
                var spinner = scene.CreateObject($"Spinner{i}", new Vector3(i * 2, 0, 0));
                spinner.AddComponent<Spinner>();
                spinner.AddComponent<BoxCollider>();
                scene.CreateObject($"Ball{i}", new Vector3(0, 0, 4), spinner).AddComponent<SphereCollider>();
            }
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = scene.CreateObject("Panel", canvas);
            panel.AddComponent<UiRect>(r => r.Place(new(0.5f, 0.1f), Vector2.Zero, new(600, 80)));
            panel.AddComponent<UiImage>();
            panel.AddComponent<UiSlider>();
            var label = scene.CreateObject("Label", panel);
            label.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One));
            label.AddComponent<UiText>(t => t.Text = "Volume");
            scene.CreateObject("Button", canvas).AddComponent<UiRect>(r => r.Place(new(0.9f, 0.9f), Vector2.Zero, new(100, 50)));
            scene.Runtime.Scenes.FindByName("Button")!.AddComponent<UiImage>();
            scene.Runtime.Scenes.FindByName("Button")!.AddComponent<UiButton>();
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs the action before each frame and returns the bytes allocated by this thread alone. The
    /// caller creates the delegate before the first reading, so it is not counted; whatever the
    /// action allocates is.
    /// </summary>
    private long AllocatedOver(int frames, Action<int> eachFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            eachFrame(i);
            _host.RunFrame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void ARunningSceneAllocatesNothingPerFrame()
    {
        AllocatedOver(120, _ => { });

        var allocated = AllocatedOver(Frames, _ => { });

        Assert.Equal(0, allocated);
        // The 120 warming frames and the 200 measured ones make 320.
        var spinner = _host.Find("Spinner0").GetComponent<Spinner>()!;
        // The work really ran: every frame updated, ticked and cast; the repeating call came round.
        Assert.Equal(320, spinner.Updates);
        Assert.Equal(320, spinner.RoutineTicks);
        Assert.True(spinner.TickerRunning);
        // About one pulse in six frames and one poll in three; the ranges leave room for where the
        // first and last of them fall.
        Assert.InRange(spinner.Pulses, 50, 53);
        Assert.InRange(spinner.Polls, 100, 107);
        Assert.Equal(320, spinner.Hits);
    }

    [Fact]
    public void DraggingAlongASliderAllocatesNothingPerFrame()
    {
        var slider = _host.Find("Panel").GetComponent<UiSlider>()!;
        var track = slider.GetComponent<UiRect>()!.ScreenRect;
        var y = track.Center.Y;
        AllocatedOver(60, _ => { });
        // The press lands 10 inside the track's left edge, and the warming moves carry it on to
        // 69.
        _host.PointerDown(new Vector2(track.X + 10, y));
        AllocatedOver(60, i => _host.PointerMove(new Vector2(track.X + 10 + i, y)));

        // Goes on from 70 to 269, so the pointer moves in every measured frame. With 200 frames
        // the remainder never wraps.
        var allocated = AllocatedOver(Frames, i => _host.PointerMove(new Vector2(track.X + 70 + (i % 400), y)));

        Assert.Equal(0, allocated);
        // Shows that the slider followed the pointer, without which the zero would prove little.
        Assert.True(slider.Value > 0.2f);
    }
}
