using Raylib_cs;
using Stonewake.Engine.Audio;

namespace Stonewake.Desktop.Audio;

/// <summary>
/// One play of a clip. It keeps its own time (the device does not report a position), and once its
/// slot is lent to a newer play it is finished and leaves that play alone. A voice its holder has let go
/// of is started again for a later play (<see cref="Start"/>), so playing sounds allocates nothing.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private SoundSlot? _slot;
    private float _length;
    private double _since;
    private float _positionAtSince;
    private float _pitch;
    private bool _stopped;

    public bool Loop { get; private set; }

    /// <summary>Seconds on raylib's clock when the play began.</summary>
    public double StartedAt { get; private set; }

    /// <summary>Waiting in the backend for its next play.</summary>
    public bool Released { get; set; }

    public void Start(SoundSlot? slot, float length, float pitch, bool loop)
    {
        Released = false;
        _slot = slot;
        _length = length;
        _pitch = pitch;
        _positionAtSince = 0f;
        Loop = loop;
        _since = Raylib.GetTime();
        StartedAt = _since;
        _stopped = slot is null;
    }

    /// <summary>Lets go of the slot the voice still holds, so a newer play can take it.</summary>
    public void LeaveSlot()
    {
        if (OwnsSlot)
        {
            _slot!.Owner = null;
        }
        _slot = null;
        _stopped = true;
    }

    public SoundSlot? Slot => _slot;

    private bool OwnsSlot => _slot is not null && ReferenceEquals(_slot.Owner, this);

    public bool IsPlaying => !_stopped && OwnsSlot && (Loop || Raylib.IsSoundPlaying(_slot!.Sound));

    public float Position
    {
        get
        {
            if (_length <= 0f)
            {
                return 0f;
            }
            var position = _positionAtSince + ((float)(Raylib.GetTime() - _since) * _pitch);
            return Loop ? position % _length : Math.Min(position, _length);
        }
    }

    public void SetVolume(float volume)
    {
        if (OwnsSlot)
        {
            Raylib.SetSoundVolume(_slot!.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(float pitch)
    {
        pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        _positionAtSince = Position;
        _since = Raylib.GetTime();
        _pitch = pitch;
        if (OwnsSlot)
        {
            Raylib.SetSoundPitch(_slot!.Sound, pitch);
        }
    }

    public void Stop()
    {
        if (OwnsSlot && !_stopped)
        {
            Raylib.StopSound(_slot!.Sound);
        }
        _stopped = true;
    }

    /// <summary>A looping play whose sound ran out starts again (raylib's sounds do not loop themselves).</summary>
    public void KeepLooping()
    {
        if (!_stopped && OwnsSlot && !Raylib.IsSoundPlaying(_slot!.Sound))
        {
            Raylib.PlaySound(_slot.Sound);
        }
    }
}
