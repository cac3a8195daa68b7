/*
 * Drives buttons, a toggle and a slider through a headless host with simulated presses and drags.
 * The constructor builds one canvas holding all the controls, and their handlers write to the
 * shared _log, so a test reads both the control's state and the exact order of notifications.
 * Input goes in through the host, by control name or screen position, and pointer changes are
 * taken up when a frame runs.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Ui;

public sealed class UiControlTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public UiControlTests()
    {
        _host = TestGame.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // The controls sit at anchor heights 0.8, 0.6, 0.4 and 0.2 and are at most 60 high, so
            // none overlaps another.
            var start = Control<UiButton>(scene, canvas, "Start", new(0.5f, 0.8f), new(200, 60));
            start.AddHandler(() => _log.Add("start"));
            start.AddHandler(() => _log.Add("start again"));

            var menu = scene.CreateObject("Menu", canvas);
            // Fills the canvas but carries no image, so it groups Quit without covering the other
            // controls.
            menu.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One));
            menu.AddComponent<CanvasGroup>();
            Control<UiButton>(scene, menu, "Quit", new(0.5f, 0.6f), new(200, 60)).AddHandler(() => _log.Add("quit"));

            var sound = Control<UiToggle>(scene, canvas, "Sound", new(0.5f, 0.4f), new(60, 60));
            var check = scene.CreateObject("Check", sound.SceneObject);
            check.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One, 10f));
            // The mark lies over the middle of the toggle; leaving it out of raycasts lets a press
            // there reach the toggle's own image.
            sound.Checkmark = check.AddComponent<UiImage>(i => i.RaycastTarget = false);
            sound.ValueChanged += on => _log.Add($"sound:{on}");

            // A track from x = 440 to 840 on a 1280-wide screen.
            var volume = Control<UiSlider>(scene, canvas, "Volume", new(0.5f, 0.2f), new(400, 40));
            // The range is set before the handler is attached, so setup writes nothing to _log.
            volume.MinValue = 0f;
            volume.MaxValue = 10f;
            volume.ValueChanged += v => _log.Add($"volume:{v:0.##}");
        });
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Places the control by anchor and size, then adds the image first so that the selectable can
    /// take it as its TargetGraphic.
    /// </summary>
    private static T Control<T>(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 size)
        where T : UiSelectable, new()
    {
        var control = scene.CreateObject(name, parent);
        control.AddComponent<UiRect>(r => r.Place(anchor, Vector2.Zero, size));
        var image = control.AddComponent<UiImage>();
        return control.AddComponent<T>(c => c.TargetGraphic = image);
    }

    private T Get<T>(string name)
        where T : class => _host.Find(name).GetComponent<T>()!;

    [Fact]
    public void PressingAButtonRunsItsHandlersOnceEachInOrder()
    {
        _host.PressButton("Start");

        Assert.Equal(["start", "start again"], _log);
        Assert.False(Get<UiButton>("Start").IsPressed);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void AButtonThatCannotBeUsedRunsNothing(string switchedOff)
    {
        if (switchedOff == "button")
        {
            Get<UiButton>("Quit").Interactable = false;
        }
        else
        {
            // Switches off the parent group only; Quit's own Interactable is not touched, yet
            // IsInteractable must still come out false.
            Get<CanvasGroup>("Menu").Interactable = false;
        }

        _host.PressButton("Quit");

        Assert.Empty(_log);
        Assert.False(Get<UiButton>("Quit").IsInteractable);
    }

    [Fact]
    public void AButtonShowsItIsHeldWhileThePointerIsDown()
    {
        var quit = Get<UiButton>("Quit");

        _host.PointerDown(quit.GetComponent<UiRect>()!.ScreenRect.Center);
        _host.RunFrame();
        // Read before the release, since the next frame clears it.
        var held = quit.IsPressed;
        _host.PointerUp();
        _host.RunFrame();

        Assert.True(held);
        Assert.False(quit.IsPressed);
        Assert.Equal(["quit"], _log);
    }

    [Fact]
    public void AHiddenOrCoveredButtonCannotBePressed()
    {
        _host.Find("Menu").SetActive(false);

        // Quit is hidden through its parent. Pressing a hidden button throws, while pressing the
        // covered one further down simply has no effect.
        Assert.Throws<InvalidOperationException>(() => _host.PressButton("Quit"));

        _host.Find("Menu").SetActive(true);
        // Created last under the canvas, so it lies above Quit, and its image takes the press.
        var cover = _host.Scene.CreateObject("Cover", _host.Find("Canvas"));
        cover.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One));
        cover.AddComponent<UiImage>();
        _host.PressButton("Quit");

        Assert.Empty(_log);
    }

    [Fact]
    public void AToggleFlipsOnEachClickAndTellsItsHandlersTheNewState()
    {
        var sound = Get<UiToggle>("Sound");
        var check = Get<UiImage>("Check");

        _host.PressButton("Sound");
        // Copies both states now, because the second press changes them.
        var onAfterFirst = (sound.IsOn, check.Enabled);
        _host.PressButton("Sound");

        Assert.Equal((true, true), onAfterFirst);
        Assert.Equal((false, false), (sound.IsOn, check.Enabled));
        Assert.Equal(["sound:True", "sound:False"], _log);
    }

    [Fact]
    public void SettingAControlWithoutNotifyChangesItSilently()
    {
        var sound = Get<UiToggle>("Sound");
        var volume = Get<UiSlider>("Volume");

        sound.SetWithoutNotify(true);
        volume.SetWithoutNotify(4f);
        // Assigning the value a control already holds raises no event either, so _log stays empty
        // although these two setters do notify on a change.
        sound.IsOn = true;
        volume.Value = 4f;

        Assert.True(sound.IsOn);
        Assert.True(Get<UiImage>("Check").Enabled);
        Assert.Equal(4f, volume.Value);
        Assert.Empty(_log);
    }

    [Fact]
    public void ASliderFollowsThePressAndTheDragAlongItsTrack()
    {
        var volume = Get<UiSlider>("Volume");

        // The track is 400 wide from x = 440. The press at 540 gives 100 / 400 = 2.5, the first
        // drag frame at 720 gives 280 / 400 = 7, and 900 lies past the end and is held at 10.
        _host.Drag(new Vector2(540, 144), new Vector2(900, 144), frames: 2);

        // Pressed at a quarter of the track, dragged past its end.
        Assert.Equal(["volume:2.5", "volume:7", "volume:10"], _log);
        Assert.Equal(10f, volume.Value);
        Assert.Equal(1f, volume.NormalizedValue);
    }

    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, 50f, 10f)]
    [InlineData(false, float.NaN, 0f)]
    public void ASliderKeepsItsValueInRangeAndWholeWhenAsked(bool wholeNumbers, float value, float expected)
    {
        var volume = Get<UiSlider>("Volume");
        volume.WholeNumbers = wholeNumbers;

        // Out-of-range values stop at the nearer end, and whole numbers round to the nearest, so
        // 3.6 becomes 4. NaN compares false with both limits and would pass through a plain clamp;
        // here it must become the minimum.
        volume.Value = value;

        Assert.Equal(expected, volume.Value, 1e-4f);
    }
}
