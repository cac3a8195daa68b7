using Stonewake.Engine.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Audio;

/// <summary>
/// Plays effects on one source: its own clip, a clip of its list by index, or its source's loop. It asks
/// the effects setting ("SFXOn") before every sound, so switching effects off silences what comes next,
/// and plays each sound at the effects volume setting.
/// </summary>
public sealed class SoundPlayer : Component
{
    public AudioSource? mySource;
    public AudioClip? myClip;
    public AudioClip?[] myClips = [];
    public bool sfxIsOn;
    public bool playOnAwake;
    public bool playAutomaticRoom15;

    // The source's own volume, which the effects volume setting scales when the loop starts.
    private float _loopVolume = 1f;

    protected override void OnCreate()
    {
        _loopVolume = mySource?.Volume ?? 1f;
        if (Prefs.GetInt(ProgressKeys.SFXOn) == 1)
        {
            sfxIsOn = true;
        }
        if (playOnAwake && sfxIsOn)
        {
            playMyClip();
        }
        if (sfxIsOn && playAutomaticRoom15)
        {
            Invoke(nameof(playMyClip), 0.2f);
        }
    }

    public void checkIfSfxIsOn() => sfxIsOn = Prefs.GetInt(ProgressKeys.SFXOn) == 1;

    /// <summary>Plays the player's own clip once over whatever the source plays.</summary>
    public void playMyClip()
    {
        checkIfSfxIsOn();
        if (sfxIsOn && mySource is not null)
        {
            mySource.PlayOneShot(myClip, EffectsVolume);
        }
    }

    /// <summary>Plays clip <paramref name="id"/> of the list once; an index outside the list plays nothing.</summary>
    public void playThisClip(int id)
    {
        checkIfSfxIsOn();
        if (!sfxIsOn || mySource is null)
        {
            return;
        }
        if ((uint)id >= (uint)myClips.Length)
        {
            Log.Warn($"{this}: there is no clip {id} (the list holds {myClips.Length})");
            return;
        }
        mySource.PlayOneShot(myClips[id], EffectsVolume);
    }

    /// <summary>Starts the source's own clip (a loop when the source loops).</summary>
    public void startPlayingMyLoop()
    {
        checkIfSfxIsOn();
        if (sfxIsOn && mySource is not null)
        {
            mySource.Volume = _loopVolume * EffectsVolume;
            mySource.Play();
        }
    }

    /// <summary>Stops the source whatever the setting.</summary>
    public void stopPlaying() => mySource?.Stop();

    private float EffectsVolume => PlayerSettings.Of(Runtime).EffectsVolume;
}
