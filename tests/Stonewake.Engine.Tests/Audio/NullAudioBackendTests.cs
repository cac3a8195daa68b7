/*
 * Drives the silent backend from a clock that is just a field, so no test waits for real time. A
 * test starts a voice, sets the time and reads the voice's state, which follows from the clock at
 * the moment of reading.
 */
using Stonewake.Engine.Audio;

namespace Stonewake.Engine.Tests.Audio;

public sealed class NullAudioBackendTests
{
    private double _now;
    private readonly NullAudioBackend _backend;

    public NullAudioBackendTests()
    {
        _backend = new NullAudioBackend(() => _now);
    }

    /// <summary>
    /// The count is multiplied by the channels so that the length stays as asked: half a second in
    /// two channels is 8000 values.
    /// </summary>
    private static AudioClip Clip(float seconds, int channels = 1) =>
        new("chime", new float[(int)(seconds * 8000) * channels], 8000, channels);

    /// <summary>
    /// Playing time is length over pitch, so one second at pitch 2 takes 0.5. Pitch 0 has no such
    /// quotient and plays for the plain length.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f, 1f)]
    [InlineData(0.5f, 2, 1f, 0.5f)]
    [InlineData(1f, 1, 2f, 0.5f)]
    [InlineData(1f, 1, 0.5f, 2f)]
    [InlineData(1f, 1, 0f, 1f)]
    public void AVoicePlaysForTheClipLengthOverItsPitch(float length, int channels, float pitch, float playsFor)
    {
        var clip = Clip(length, channels);
        Assert.Equal(length, clip.Length, 1e-4f);

        var voice = _backend.Play(clip, 1f, pitch, loop: false);
        _now = playsFor - 0.01;
        // Read into a local now, because the next line moves the clock past the end.
        var playingJustBefore = voice.IsPlaying;
        _now = playsFor + 0.01;

        Assert.True(playingJustBefore);
        Assert.False(voice.IsPlaying);
        Assert.Equal(length, voice.Position, 1e-4f);
        Assert.Equal(["chime"], _backend.Played);
    }

    [Fact]
    public void ALoopingVoicePlaysOnAndWrapsItsPositionUntilStopped()
    {
        var voice = _backend.Play(Clip(1f), 1f, 1f, loop: true);

        // Ten full rounds and a quarter of the eleventh.
        _now = 10.25;
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.25f, voice.Position, 1e-3f);

        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void ChangingThePitchWhilePlayingChangesOnlyWhatIsLeft()
    {
        var voice = _backend.Play(Clip(1f), 1f, 1f, loop: false);

        _now = 0.8;
        voice.SetPitch(0.5f);
        var positionAtChange = voice.Position;
        // The last 0.2 seconds of the clip now take 0.4 seconds.
        _now = 1.15;
        var playingBeforeTheNewEnd = voice.IsPlaying;
        _now = 1.25;

        Assert.Equal(0.8f, positionAtChange, 1e-4f);
        Assert.True(playingBeforeTheNewEnd);
        Assert.False(voice.IsPlaying);
    }
}
