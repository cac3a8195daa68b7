using Raylib_cs;

namespace Stonewake.Desktop.Audio;

/// <summary>One playable copy of a clip on the device, lent to one voice at a time.</summary>
internal sealed class SoundSlot(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;

    /// <summary>Copies share the first one's samples and are unloaded before it.</summary>
    public bool IsAlias { get; } = isAlias;

    /// <summary>The voice now using the slot; a voice that lost its slot can no longer touch the sound.</summary>
    public RaylibVoice? Owner { get; set; }

    public bool IsFree => Owner is null || !Owner.IsPlaying;
}
