/*
 * Plays sources through a whole game runtime and then looks at the voices its backend recorded.
 * The constructor loads a scene with a silent Bell and a looping Hum and runs one frame, so the
 * hum already sounds when a test begins. Tests move time on with RunSeconds, because the backend
 * reads the game's unscaled clock.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Core;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Audio;

/// <summary>Sources in a running game whose sound backend keeps its voices, so a test can hear what still plays.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = RuntimeFixture.FrameTime;
    private static readonly AudioClip Chime = new("chime", new float[8000], 8000);
    private static readonly AudioClip Click = new("click", new float[800], 8000);

    private readonly RuntimeFixture _game;
    private readonly RecordingAudioBackend _audio;

    public AudioSourceTests()
    {
        // The backend needs the game's clock and the game needs the backend, so the callback
        // captures a local that is filled in afterwards. Reading the clock before the fixture is
        // built would meet null.
        RuntimeFixture? game = null;
        _audio = new RecordingAudioBackend(() => game!.Runtime.Clock.UnscaledTimeAsDouble);
        _game = game = new RuntimeFixture(
            new SceneList(
            [
                new SceneDefinition("A", scene =>
                {
                    scene.CreateObject("Bell").AddComponent<AudioSource>(s => s.Clip = Chime);
                    scene.CreateObject("Hum").AddComponent<AudioSource>(s => (s.Clip, s.Loop, s.PlayOnCreate) = (Chime, true, true));
                }),
                new SceneDefinition("B", _ => { }),
            ]),
            audio: _audio);
        Runtime.Scenes.LoadScene("A");
        RunSeconds(Frame);
    }

    private GameRuntime Runtime => _game.Runtime;

    public void Dispose() => _game.Dispose();

    private void RunSeconds(float seconds) => _game.RunSeconds(seconds);
    private AudioSource Source(string name) => Runtime.Scenes.FindByName(name)!.GetComponent<AudioSource>()!;

    [Fact]
    public void ASourcePlaysItsClipForItsLengthAndAtItsPitch()
    {
        var bell = Source("Bell");

        // The chime is 8000 samples at 8000 a second, so it lasts one second: still playing at
        // 0.9, over at 1.1. At pitch 2 it lasts half a second, which 0.45 and 0.55 straddle.
        bell.Play();
        RunSeconds(0.9f);
        Assert.True(bell.IsPlaying);
        RunSeconds(0.2f);
        Assert.False(bell.IsPlaying);

        bell.Pitch = 2f;
        bell.Play();
        RunSeconds(0.45f);
        Assert.True(bell.IsPlaying);
        RunSeconds(0.1f);
        Assert.False(bell.IsPlaying);
    }

    [Fact]
    public void ALoopingSourceMadeToPlayOnCreationPlaysUntilStopped()
    {
        var hum = Source("Hum");

        // Five times the clip's length, so only looping can keep it playing.
        RunSeconds(5f);
        Assert.True(hum.IsPlaying);

        hum.Stop();
        Assert.False(hum.IsPlaying);
        Assert.All(_audio.Voices, v => Assert.False(v.IsPlaying));
    }

    [Fact]
    public void AOneShotPlaysOverTheClipWithoutBeingTheClip()
    {
        var bell = Source("Bell");

        bell.PlayOneShot(Click);

        // IsPlaying answers for the source's own clip, not for one-shots. The click is the voice
        // added last, hence the index from the end.
        Assert.False(bell.IsPlaying);
        Assert.True(_audio.Voices[^1].IsPlaying);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("leave scene")]
    public void EverythingASourcePlaysStopsWithIt(string how)
    {
        var bell = Source("Bell");
        bell.Play();
        bell.PlayOneShot(Click);
        // Taken before the source goes, so the same voices can be checked afterwards. In order
        // they are the hum, the bell's clip and the click.
        var voices = _audio.Voices.Where(v => v.IsPlaying).ToList();
        Assert.Equal(3, voices.Count);

        switch (how)
        {
            case "destroy": bell.Destroy(bell.SceneObject); break;
            case "deactivate": bell.SceneObject.SetActive(false); break;
            case "leave scene": Runtime.Scenes.LoadScene("B"); break;
        }
        RunSeconds(Frame);

        // The first voice is the hum of another source: it goes on unless the whole scene is left.
        Assert.All(voices.Skip(1), v => Assert.False(v.IsPlaying));
        Assert.False(bell.IsPlaying);
        Assert.Equal(how != "leave scene", voices[0].IsPlaying);
    }
}
