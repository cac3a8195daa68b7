namespace Stonewake.Engine.Audio;

/// <summary>
/// A silent backend that still keeps time: a voice plays for the clip's length divided by its pitch, so
/// scripts that wait for a sound to end behave as with a sound device. Used headless and with no device.
/// Voices their holders let go of are played again, so sounds allocate nothing once a room has warmed up.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>The record of plays keeps at most this many names; the oldest half goes when it is full.</summary>
    public const int PlayedLimit = 4096;

    private readonly Func<double> _clock;
    private readonly Stack<SilentVoice> _free = new();

    /// <param name="clock">Seconds of unscaled time; the game runtime passes its own clock.</param>
    public NullAudioBackend(Func<double> clock)
    {
        _clock = clock;
    }

    public bool IsAudible => false;

    public bool Muted { get; set; }

    /// <summary>The clips started, oldest first (the last <see cref="PlayedLimit"/> at most), so tests can hear what the game played.</summary>
    public List<string> Played { get; } = new(PlayedLimit);

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Played.Count >= PlayedLimit)
        {
            Played.RemoveRange(0, PlayedLimit / 2);
        }
        Played.Add(clip.Name);
        var voice = _free.Count > 0 ? _free.Pop() : new SilentVoice(_clock);
        voice.Start(clip.Length, pitch, loop);
        return voice;
    }

    public void Release(IAudioVoice voice)
    {
        if (voice is SilentVoice silent && !silent.Released)
        {
            silent.Released = true;
            _free.Push(silent);
        }
    }

    public void Update()
    {
    }

    private sealed class SilentVoice(Func<double> clock) : IAudioVoice
    {
        // Clip seconds played up to the last pitch change, and when that was: a new pitch only changes
        // how fast the rest of the clip goes.
        private double _playedBefore;
        private double _since;
        private bool _stopped;
        private float _pitch = 1f;
        private float _length;
        private bool _loop;

        /// <summary>Waiting in the backend for its next play.</summary>
        public bool Released { get; set; }

        public bool IsPlaying => !_stopped && (_loop || Elapsed < _length);

        public float Position => _length <= 0f ? 0f : _loop ? Elapsed % _length : Math.Min(Elapsed, _length);

        private float Elapsed => (float)(_playedBefore + ((clock() - _since) * _pitch));

        public void Start(float length, float pitch, bool loop)
        {
            Released = false;
            _length = length;
            _loop = loop;
            _pitch = pitch <= 0f ? 1f : pitch;
            _playedBefore = 0d;
            _since = clock();
            _stopped = false;
        }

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
