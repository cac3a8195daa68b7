using Raylib_cs;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Desktop.Audio;

/// <summary>
/// The sound device through raylib. Each clip becomes a sound the first time it plays; plays that
/// overlap get copies sharing its samples, up to a limit per clip, after which the oldest play is cut.
/// Long clips (the music, the ambience) are streamed instead, each play on a stream of its own that is
/// refilled every frame and unloaded once the play is over.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Copies of one clip that may sound at once (footsteps, clicks in quick succession).</summary>
    public const int MaxCopiesPerClip = 8;

    /// <summary>Clips longer than this are streamed rather than loaded whole.</summary>
    public const float StreamLongerThanSeconds = 10f;

    private readonly Dictionary<AudioClip, List<SoundSlot>> _clips = [];
    private readonly List<RaylibVoice> _loops = [];
    private readonly List<StreamedVoice> _streams = [];
    private readonly Stack<RaylibVoice> _free = new();

    private bool _muted;

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>The device's master volume: every voice keeps its own volume and goes on playing unheard.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (value != _muted)
            {
                _muted = value;
                Raylib.SetMasterVolume(value ? 0f : 1f);
            }
        }
    }

    /// <summary>The backend when a sound device opens; null (the game then plays silently) when none does.</summary>
    public static RaylibAudioBackend? TryOpen(ILog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }
        log.Info("No sound device could be opened; the game plays silently.");
        return null;
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        if (clip.Length > StreamLongerThanSeconds && clip.Samples.Length > 0)
        {
            var streamed = new StreamedVoice(clip, volume, pitch, loop);
            _streams.Add(streamed);
            return streamed;
        }
        var slot = SlotFor(clip);
        var voice = _free.Count > 0 ? _free.Pop() : new RaylibVoice();
        voice.Start(slot, clip.Length, pitch, loop);
        if (slot is null)
        {
            return voice;
        }
        slot.Owner?.Stop();
        slot.Owner = voice;
        Raylib.SetSoundVolume(slot.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(slot.Sound, pitch);
        Raylib.PlaySound(slot.Sound);
        if (loop)
        {
            _loops.Add(voice);
        }
        return voice;
    }

    public void Release(IAudioVoice voice)
    {
        // Streams end and are unloaded by the backend itself; only the short plays are used again.
        if (voice is not RaylibVoice played || played.Released)
        {
            return;
        }
        played.LeaveSlot();
        _loops.Remove(played);
        played.Released = true;
        _free.Push(played);
    }

    public void Update()
    {
        for (var i = _loops.Count - 1; i >= 0; i--)
        {
            var voice = _loops[i];
            if (!voice.IsPlaying)
            {
                _loops.RemoveAt(i);
                continue;
            }
            voice.KeepLooping();
        }
        for (var i = _streams.Count - 1; i >= 0; i--)
        {
            var stream = _streams[i];
            if (stream.IsFinished)
            {
                stream.Dispose();
                _streams.RemoveAt(i);
                continue;
            }
            stream.Feed();
        }
    }

    public void Dispose()
    {
        foreach (var slots in _clips.Values)
        {
            // Copies first: they borrow the first sound's samples.
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                Raylib.StopSound(slots[i].Sound);
                if (slots[i].IsAlias)
                {
                    Raylib.UnloadSoundAlias(slots[i].Sound);
                }
                else
                {
                    Raylib.UnloadSound(slots[i].Sound);
                }
            }
        }
        _clips.Clear();
        _loops.Clear();
        foreach (var stream in _streams)
        {
            stream.Dispose();
        }
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }

    private SoundSlot? SlotFor(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var slots))
        {
            if (clip.Samples.Length == 0)
            {
                return null;
            }
            slots = [new SoundSlot(Load(clip), isAlias: false)];
            _clips[clip] = slots;
        }
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].IsFree)
            {
                return slots[i];
            }
        }
        if (slots.Count < MaxCopiesPerClip)
        {
            var copy = new SoundSlot(Raylib.LoadSoundAlias(slots[0].Sound), isAlias: true);
            slots.Add(copy);
            return copy;
        }
        // Every copy sounds: cut the play that started first, as its end matters least.
        var oldest = slots[0];
        for (var i = 1; i < slots.Count; i++)
        {
            if (slots[i].Owner!.StartedAt < oldest.Owner!.StartedAt)
            {
                oldest = slots[i];
            }
        }
        return oldest;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib counts frames here (one sample per channel), whatever the field is called.
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
