namespace Stonewake.Engine.Audio;

/// <summary>One clip playing on the sound device (or pretending to, on the null backend).</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Position { get; }

    void SetVolume(float volume);

    void SetPitch(float pitch);

    void Stop();
}
