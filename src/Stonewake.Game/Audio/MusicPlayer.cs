using Stonewake.Engine.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Audio;

/// <summary>
/// Plays the temple's theme now and then, for the whole run: after a short wait it fades the piece in
/// very slowly, fades it out from 95 % of its length, rests for a random 40 to 80 seconds and plays it
/// again. Fades move the volume a fixed step per frame (the game runs at 60 frames a second), so a
/// target of 0.3 is reached after 3000 frames. One player lives across scene loads; a newer one removes
/// itself. The stored "Music" decides whether it starts, the settings page switches it on and off, and
/// the music volume setting scales its target volume.
/// </summary>
public sealed class MusicPlayer : Component
{
    public const string ObjectTag = "Music";

    public const float FadeInStep = 0.0001f;
    public const float SilentBelow = 0.001f;
    public const float FirstWaitSeconds = 1f;
    public const float FadeOutFrom = 0.95f;
    public const float ShortestPause = 40f;
    public const float LongestPause = 80f;
    public const float ForcedFadeConstant = 5f;

    public AudioSource? mySource;

    /// <summary>The piece; empty until <see cref="pendingMusic"/> has made it.</summary>
    public AudioClip? myMusic;

    /// <summary>The piece while it is still being made off the main thread; taken into <see cref="myMusic"/> when done.</summary>
    public PendingClip? pendingMusic;

    public float myVolumeStart;
    public bool musicOn;
    public bool activated;
    public float waitHowLong;
    public float musicLength;
    public float beenPlaying;
    public float factor;
    public bool playing;
    public bool playedOnce;
    public bool fadeInTheMusic;
    public bool fadeOutTheMusic;
    public bool forceFade;
    public float fadeConstant = 1f;

    /// <summary>Seed of the pauses between play-throughs; 0 takes one from the clock.</summary>
    public uint pauseSeed;

    private uint _random;
    private float _sourceVolume;

    /// <summary>True for a newer copy that is removing itself because a player already lives.</summary>
    public bool IsDuplicate { get; private set; }

    protected override void OnCreate()
    {
        if (!LastingPlayers.KeepFirst(this))
        {
            IsDuplicate = true;
            return;
        }
        _random = pauseSeed != 0 ? pauseSeed : (uint)Environment.TickCount | 1u;
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
        {
            return;
        }
        if (mySource is null)
        {
            Log.Warn($"{this}: there is no source to play the music on; it stays silent");
        }
        _sourceVolume = mySource?.Volume ?? 0f;
        applyVolumeSetting();
        if (Prefs.GetInt(ProgressKeys.Music) != 0)
        {
            musicOn = true;
            activate();
        }
        else
        {
            musicOn = false;
        }
    }

    /// <summary>Starts the schedule afresh (when "Music" is 1): the piece may begin one second from now.</summary>
    public void activate()
    {
        if (Prefs.GetInt(ProgressKeys.Music) != 1)
        {
            return;
        }
        musicLength = PieceLength;
        playing = false;
        fadeInTheMusic = false;
        fadeOutTheMusic = false;
        playedOnce = false;
        musicOn = true;
        activated = true;
        waitHowLong = Time.Time + FirstWaitSeconds;
        beenPlaying = 0f;
    }

    /// <summary>
    /// The settings switch, on. The source is switched on, not started: the schedule starts the piece,
    /// faded in from silence, a second later.
    /// </summary>
    public void enable()
    {
        if (mySource is not null)
        {
            mySource.Enabled = true;
        }
        musicOn = true;
        activated = true;
        activate();
    }

    /// <summary>The settings switch, off: silence at once.</summary>
    public void disable()
    {
        mySource?.Stop();
        musicOn = false;
        activated = false;
    }

    public void deactivate()
    {
        mySource?.Stop();
        activated = false;
    }

    /// <summary>Starts a play-through from silence.</summary>
    public void fadeIn()
    {
        playing = true;
        fadeInTheMusic = true;
        playedOnce = true;
        musicLength = PieceLength;
        if (mySource is null)
        {
            return;
        }
        mySource.Volume = 0f;
        if (!mySource.IsPlaying && myMusic is not null)
        {
            mySource.Clip = myMusic;
            mySource.Loop = false;
            mySource.Play();
        }
        beenPlaying = 0f;
    }

    public void fadeOut()
    {
        fadeInTheMusic = false;
        fadeOutTheMusic = true;
    }

    public void fadeOutMenu() => fadeOut();

    /// <summary>Fades out five times as fast, and keeps every later play-through silent.</summary>
    public void forceFadeOut()
    {
        forceFade = true;
        fadeInTheMusic = false;
        fadeOutTheMusic = true;
        fadeConstant = ForcedFadeConstant;
    }

    /// <summary>Starts the piece on the next frame (game clock 1 is long past).</summary>
    public void fadeRoom2()
    {
        if (!musicOn)
        {
            return;
        }
        activate();
        waitHowLong = 1f;
    }

    /// <summary>
    /// The music volume setting scales the target volume (the source's own volume when it started); a
    /// piece that is sounding louder than the new target is brought down to it at once.
    /// </summary>
    public void applyVolumeSetting()
    {
        myVolumeStart = _sourceVolume * PlayerSettings.Of(Runtime).MusicVolume;
        if (mySource is not null && playing && (mySource.Volume > myVolumeStart || (!fadeInTheMusic && !fadeOutTheMusic)))
        {
            mySource.Volume = myVolumeStart;
        }
    }

    protected override void OnUpdate()
    {
        if (IsDuplicate || !activated || !musicOn)
        {
            return;
        }
        if (Time.Time > waitHowLong && !playing && !playedOnce)
        {
            if (!TakeMadePiece())
            {
                return;
            }
            fadeIn();
        }
        if (!playing || mySource is null)
        {
            return;
        }
        if (fadeInTheMusic && !forceFade)
        {
            mySource.Volume += FadeInStep;
            if (mySource.Volume > myVolumeStart)
            {
                mySource.Volume = myVolumeStart;
                fadeInTheMusic = false;
            }
        }
        if (fadeOutTheMusic)
        {
            mySource.Volume -= FadeInStep * fadeConstant;
            if (mySource.Volume < SilentBelow)
            {
                mySource.Volume = 0f;
                fadeOutTheMusic = false;
                playing = false;
                playedOnce = false;
                waitHowLong = Time.Time + NextPause();
                // The play-through is over: counting on would only start its fade-out again, and the
                // next play-through would then fade in and out at once and never be heard.
                return;
            }
        }
        beenPlaying += Time.DeltaTime;
        factor = musicLength > 0f ? beenPlaying / musicLength : 1f;
        if (factor > FadeOutFrom && !fadeOutTheMusic)
        {
            fadeInTheMusic = false;
            fadeOutTheMusic = true;
        }
    }

    /// <summary>A pause from 40 to 80 seconds, evenly spread.</summary>
    public float NextPause()
    {
        var unit = Xorshift.Next(ref _random) / (float)uint.MaxValue;
        return ShortestPause + ((LongestPause - ShortestPause) * unit);
    }

    // The piece is asked for when it is due, not before, so it is made while the game already runs.
    // Until it is made the schedule waits, rather than start a play-through with nothing to hear.
    private bool TakeMadePiece()
    {
        if (myMusic is not null || pendingMusic is null)
        {
            return true;
        }
        myMusic = pendingMusic.TryGet(Log);
        return myMusic is not null || pendingMusic.IsSettled;
    }

    private float PieceLength => myMusic?.Length ?? pendingMusic?.Length ?? 0f;
}
