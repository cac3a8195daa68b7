namespace Stonewake.Engine.Audio;

/// <summary>
/// A silent backend that still keeps time: a voice plays for the clip's length divided by its pitch, so
/// scripts that wait for a sound to end behave as with a sound device. Used headless and with no device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Func<double> _clock;

    /// <param name="clock">Seconds of unscaled time; the game runtime passes its own clock.</param>
    public NullAudioBackend(Func<double> clock)
    {
        _clock = clock;
    }

    public bool IsAudible => false;

    /// <summary>Every clip ever started, oldest first, so tests can hear what the game played.</summary>
    public List<string> Played { get; } = [];

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        return new SilentVoice(_clock, clip.Length, pitch, loop);
    }

    public void Update()
    {
    }

    private sealed class SilentVoice(Func<double> clock, float length, float pitch, bool loop) : IAudioVoice
    {
        // Clip seconds played up to the last pitch change, and when that was: a new pitch only changes
        // how fast the rest of the clip goes.
        private double _playedBefore;
        private double _since = clock();
        private bool _stopped;
        private float _pitch = pitch <= 0f ? 1f : pitch;

        public bool IsPlaying => !_stopped && (loop || Elapsed < length);

        public float Position => length <= 0f ? 0f : loop ? Elapsed % length : Math.Min(Elapsed, length);

        private float Elapsed => (float)(_playedBefore + ((clock() - _since) * _pitch));

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
            var now = clock();
            _playedBefore += (now - _since) * _pitch;
            _since = now;
            _pitch = pitch <= 0f ? 1f : pitch;
        }

        public void Stop() => _stopped = true;
    }
}
