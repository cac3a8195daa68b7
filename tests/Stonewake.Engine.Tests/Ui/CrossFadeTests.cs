/*
 * Tests alpha fades on a UiImage nested under a half-transparent CanvasGroup in a headless host.
 * The constructor builds the scene and runs one frame; each test then starts a fade and advances
 * the host by simulated seconds. FadeAlpha starts at 1 and is kept apart from the image's own
 * colour.
 */
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Ui;

public sealed class CrossFadeTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Assigned inside the scene builder, which has run by the time TestGame.With returns.
    /// </summary>
    private UiImage _image = null!;

    public CrossFadeTests()
    {
        _host = TestGame.With(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var fader = scene.CreateObject("Fader", canvas);
            fader.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            _image = scene.CreateObject("Curtain", fader).AddComponent<UiImage>(i => i.Color = Color.Black.WithAlpha(0.8f));
        });
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.25f, 1f)]
    public void AFadeReachesItsTargetOverItsDurationAndStops(float target, float duration)
    {
        _image.CrossFadeAlpha(target, duration, ignoreTimeScale: false);

        // Halfway, the fade is midway between 1 and the target: for 0.25 that is 0.625, with a
        // tolerance for whole frames.
        _host.RunSeconds(duration / 2);
        Assert.Equal((1f + target) / 2, _image.FadeAlpha, 0.02f);
        Assert.True(_image.IsFading);

        _host.RunSeconds(duration / 2);
        Assert.Equal(target, _image.FadeAlpha, 1e-4f);
        Assert.False(_image.IsFading);
        // The designed colour is untouched; the fade and the group multiply into what is drawn.
        Assert.Equal(0.8f, _image.Color.A);
        // With target 0.25 this is 0.8 * 0.25 * 0.5 = 0.1.
        Assert.Equal(0.8f * target * 0.5f, _image.EffectiveAlpha, 1e-4f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void OnlyAFadeThatIgnoresTimeScaleGoesOnWhileThePlayIsPaused(bool ignoreTimeScale, float expected)
    {
        _host.Runtime.Clock.TimeScale = 0f;

        _image.CrossFadeAlpha(0f, 0.2f, ignoreTimeScale);
        // Longer than the 0.2 s fade, so one that ignores the time scale ends at 0, while the
        // other never leaves 1.
        _host.RunSeconds(0.5f);

        Assert.Equal(expected, _image.FadeAlpha, 1e-4f);
    }

    [Fact]
    public void AFadeOfNoDurationIsImmediateAndANewFadeStartsFromWhereTheOldOneIs()
    {
        _image.CrossFadeAlpha(0.2f, 0f, ignoreTimeScale: false);
        Assert.Equal(0.2f, _image.FadeAlpha);

        _image.CrossFadeAlpha(1f, 1f, ignoreTimeScale: false);
        _host.RunSeconds(0.5f);

        // Halfway from 0.2 to 1 is 0.6; a fade restarted from 1 would still read 1.
        Assert.Equal(0.6f, _image.FadeAlpha, 0.02f);
    }
}
