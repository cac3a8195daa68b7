namespace Stonewake.Engine.Audio;

/// <summary>The sound device as the engine sees it. The host supplies one; tests use the null backend.</summary>
public interface IAudioBackend
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>While true nothing is heard, though every sound goes on playing (and keeping time) as before.</summary>
    bool Muted { get; set; }

    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>
    /// The holder of <paramref name="voice"/> (stopped, or finished) will not touch it again, so the backend
    /// may hand the same object out for a later play: sounds then cost no allocation once a room has warmed up.
    /// </summary>
    void Release(IAudioVoice voice);

    /// <summary>Called once per frame on the main thread, for backends that stream or recycle voices.</summary>
    void Update();
}
