using Stonewake.Engine.Audio;

namespace Stonewake.Engine.Tests.Support;

/// <summary>The silent backend, keeping every voice it hands out so a test can ask whether it still plays.</summary>
public sealed class RecordingAudioBackend(Func<double> clock) : IAudioBackend
{
    private readonly NullAudioBackend _inner = new(clock);

    public List<IAudioVoice> Voices { get; } = [];

    public bool IsAudible => false;

    public bool Muted { get; set; }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = _inner.Play(clip, volume, pitch, loop);
        Voices.Add(voice);
        return voice;
    }

    // Voices are kept for the test to ask about, so none is handed out again.
    public void Release(IAudioVoice voice)
    {
    }

    public void Update()
    {
    }
}
