using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Audio;

/// <summary>
/// Plays its clip (once or looping) and any number of one-shots over it. Changes to volume and pitch
/// reach the clip that is playing. Everything stops when the source is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = [];
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = MathUtil.Clamp01(value);
            _voice?.SetVolume(_volume);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) && value > 0f ? value : 1f;
            _voice?.SetPitch(_pitch);
        }
    }

    /// <summary>The source's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Seconds into the playing clip.</summary>
    public float PlaybackTime => _voice?.Position ?? 0f;

    protected internal override void OnCreate()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    /// <summary>Starts the source's clip from the beginning, stopping it first if it plays.</summary>
    public void Play()
    {
        StopOwnClip();
        if (!IsActiveAndEnabled)
        {
            // A switched-off source stays silent, as a muted emitter in the room would.
            return;
        }
        if (Clip is null)
        {
            Log.Warn($"{this}: no clip to play");
            return;
        }
        _voice = Runtime.Audio.Play(Clip, _volume, _pitch, Loop);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        if (clip is null)
        {
            Log.Warn($"{this}: no clip for a one-shot");
            return;
        }
        ReleaseFinishedOneShots();
        _oneShots.Add(Runtime.Audio.Play(clip, MathUtil.Clamp01(_volume * volumeScale), _pitch, loop: false));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopOwnClip();
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Stop();
            Runtime.Audio.Release(_oneShots[i]);
        }
        _oneShots.Clear();
    }

    private void StopOwnClip()
    {
        if (_voice is null)
        {
            return;
        }
        _voice.Stop();
        Runtime.Audio.Release(_voice);
        _voice = null;
    }

    private void ReleaseFinishedOneShots()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].IsPlaying)
            {
                Runtime.Audio.Release(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
