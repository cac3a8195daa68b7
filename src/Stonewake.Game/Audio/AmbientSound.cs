using Stonewake.Engine.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Audio;

/// <summary>
/// The temple's sound bed for the whole run: its recordings play one after another, in order and round
/// again, each rising gradually to its volume and sinking as it nears its end, with no pause between
/// them. Volume steps are per frame (the game runs at 60 frames a second). One player lives across
/// scene loads; a newer one removes itself. The stored "Ambient" decides whether it starts, the settings
/// page switches it on and off, and the ambience volume setting scales how loud a recording rises.
/// </summary>
public sealed class AmbientSound : Component
{
    public const string ObjectTag = "Ambient";

    public const float FirstCheckDelay = 0.2f;
    public const float DefaultVolume = 0.15f;
    public const float SecondsBetweenStarts = 10f;
    public const float LowerFrom = 0.9f;
    public const float NextFrom = 1.05f;
    public const float FirstRaisedVolume = 0.00101f;
    public const float RaiseFactor = 1.01f;
    public const float LowerFactor = 0.99f;
    public const float LoweredBelow = 0.005f;

    public AudioSource? mySource;

    /// <summary>The recordings, in the order they play; entries still being made are empty until done.</summary>
    public AudioClip?[] ambientSound = [];

    /// <summary>The recordings while they are being made off the main thread, by the same index.</summary>
    public PendingClip?[] pendingRecordings = [];

    public int whatToPlay;
    public float myFinalVolume;
    public bool checkIfShouldPlay;
    public float dtCheck;
    public bool activated;
    public bool playAmbient;
    public bool raiseVolume;
    public bool lowerVolume;
    public float lengthOfSound;
    public float howLongHasItPlayed;
    public bool forceFade;

    // The source's own volume when first looked at (0.15 when that was 0): the level the setting scales.
    private float _baseVolume = -1f;
    private bool _waitingForRecordings;

    /// <summary>True for a newer copy that is removing itself because a player already lives.</summary>
    public bool IsDuplicate { get; private set; }

    protected override void OnCreate()
    {
        if (!LastingPlayers.KeepFirst(this))
        {
            IsDuplicate = true;
            return;
        }
        if (pendingRecordings.Length > ambientSound.Length)
        {
            Array.Resize(ref ambientSound, pendingRecordings.Length);
        }
        _waitingForRecordings = pendingRecordings.Length > 0;
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
        {
            return;
        }
        if (mySource is null)
        {
            Log.Warn($"{this}: there is no source to play the ambience on; it stays silent");
        }
        if (ambientSound.Length == 0)
        {
            Log.Warn($"{this}: there are no recordings to play");
        }
        Invoke(nameof(checkStartingCriteria), FirstCheckDelay);
    }

    public void checkStartingCriteria()
    {
        TakeBaseVolume();
        applyVolumeSetting();
        if (mySource is not null)
        {
            mySource.Volume = 0f;
        }
        if (Prefs.GetInt(ProgressKeys.Ambient) != 0)
        {
            checkIfShouldPlay = true;
        }
    }

    /// <summary>The settings switch, on: the next recording starts once ten seconds have passed since the last start.</summary>
    public void enabled()
    {
        checkIfShouldPlay = true;
        TakeBaseVolume();
        applyVolumeSetting();
        if (mySource is not null)
        {
            mySource.Enabled = true;
            mySource.Volume = 0f;
        }
        activated = true;
    }

    /// <summary>The settings switch, off: silence at once.</summary>
    public void disable()
    {
        deactivate();
        checkIfShouldPlay = false;
    }

    /// <summary>
    /// Stops the recording under way. Its rise or fall stops with it, so a fall that was under way
    /// cannot start the next recording behind the player's back.
    /// </summary>
    public void deactivate()
    {
        activated = false;
        playAmbient = false;
        raiseVolume = false;
        lowerVolume = false;
        if (mySource is not null && mySource.IsPlaying)
        {
            mySource.Stop();
        }
    }

    public void forceFadeOut()
    {
        forceFade = true;
        raiseVolume = false;
        lowerVolume = true;
    }

    /// <summary>Starts recording <see cref="whatToPlay"/> and moves on to the next one.</summary>
    public void startPlaying()
    {
        activated = true;
        playAmbient = true;
        var count = ambientSound.Length;
        if (count == 0)
        {
            return;
        }
        if ((uint)whatToPlay >= (uint)count)
        {
            Log.Warn($"{this}: there is no recording {whatToPlay} (the list holds {count}); starting from the first");
            whatToPlay = 0;
        }
        var clip = ambientSound[whatToPlay];
        if (mySource is not null && clip is not null)
        {
            mySource.Clip = clip;
            mySource.Loop = false;
            mySource.Play();
        }
        lengthOfSound = clip?.Length ?? PendingLength(whatToPlay);
        howLongHasItPlayed = 0f;
        raiseVolume = true;
        whatToPlay = whatToPlay + 1 >= count ? 0 : whatToPlay + 1;
    }

    /// <summary>The ambience volume setting scales the level a recording rises to; one already above it comes down at once.</summary>
    public void applyVolumeSetting()
    {
        if (_baseVolume < 0f)
        {
            return;
        }
        myFinalVolume = _baseVolume * PlayerSettings.Of(Runtime).AmbientVolume;
        if (mySource is not null && mySource.Volume > myFinalVolume)
        {
            mySource.Volume = myFinalVolume;
        }
    }

    protected override void OnUpdate()
    {
        if (IsDuplicate)
        {
            return;
        }
        // The recordings are asked for once the first one is due, so they are made while the game runs.
        if (_waitingForRecordings && (checkIfShouldPlay || playAmbient) && !TakeMadeRecordings())
        {
            return;
        }
        if (checkIfShouldPlay && Time.Time > dtCheck)
        {
            startPlaying();
            checkIfShouldPlay = false;
            dtCheck = Time.Time + SecondsBetweenStarts;
        }
        if (activated && playAmbient)
        {
            howLongHasItPlayed += Time.DeltaTime;
            var played = lengthOfSound > 0f ? howLongHasItPlayed / lengthOfSound : NextFrom + 1f;
            if (played > LowerFrom)
            {
                lowerVolume = true;
            }
            if (played > NextFrom && !forceFade)
            {
                lowerVolume = false;
                startPlaying();
                raiseVolume = true;
            }
        }
        if (mySource is null)
        {
            return;
        }
        if (raiseVolume)
        {
            mySource.Volume = mySource.Volume == 0f ? FirstRaisedVolume : mySource.Volume * RaiseFactor;
            if (mySource.Volume > myFinalVolume)
            {
                mySource.Volume = myFinalVolume;
                raiseVolume = false;
            }
        }
        if (lowerVolume)
        {
            mySource.Volume *= LowerFactor;
            if (mySource.Volume < LoweredBelow)
            {
                lowerVolume = false;
                howLongHasItPlayed = 0f;
                startPlaying();
            }
        }
    }

    private void TakeBaseVolume()
    {
        if (_baseVolume >= 0f)
        {
            return;
        }
        var volume = mySource?.Volume ?? 0f;
        _baseVolume = volume == 0f ? DefaultVolume : volume;
    }

    // True once every recording still being made is done; until then the ambience waits.
    private bool TakeMadeRecordings()
    {
        var waiting = false;
        for (var i = 0; i < pendingRecordings.Length; i++)
        {
            if (ambientSound[i] is null && pendingRecordings[i] is { } pending)
            {
                ambientSound[i] = pending.TryGet(Log);
                waiting |= !pending.IsSettled;
            }
        }
        _waitingForRecordings = waiting;
        return !waiting;
    }

    private float PendingLength(int index) =>
        index < pendingRecordings.Length && pendingRecordings[index] is { } pending ? pending.Length : 0f;
}
