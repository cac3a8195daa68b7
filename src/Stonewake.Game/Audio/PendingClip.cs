using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Game.Audio;

/// <summary>
/// A long clip made on a background thread when it is first asked for. Its name and length are known at
/// once; the clip itself is handed out only when it is complete, so a player never starts a piece that
/// is half written. Nothing is made until a player needs it, so the making never competes with the
/// first frames of the game. A making that fails is reported once, and the clip then stays silent.
/// </summary>
public sealed class PendingClip
{
    // Stand-ins only have to last as long as the real clip: a hundred samples a second is plenty.
    private const int StandInRate = 100;

    private readonly Func<AudioClip>? _make;
    private Task<AudioClip>? _making;
    private AudioClip? _clip;
    private bool _failed;

    private PendingClip(string name, float seconds, Func<AudioClip>? make, AudioClip? clip)
    {
        Name = name;
        Length = seconds;
        _make = make;
        _clip = clip;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts, known before it is made.</summary>
    public float Length { get; }

    /// <summary>True once the clip can be had (or never will be: the making failed).</summary>
    public bool IsSettled => _clip is not null || _failed || (_making is not null && _making.IsCompleted);

    /// <summary>True once the making has been asked for.</summary>
    public bool IsStarted => _making is not null || _make is null;

    /// <summary>The clip <paramref name="make"/> makes, on a background thread of its own, once it is first asked for.</summary>
    public static PendingClip MakeWhenFirstAsked(string name, float seconds, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new PendingClip(name, seconds, make, null);
    }

    /// <summary>A silent clip of the same name and length, for a game with no sound device: nothing to make, the timing unchanged.</summary>
    public static PendingClip SilentStandIn(string name, float seconds) =>
        new(name, seconds, null, new AudioClip(name, new float[Math.Max(1, (int)MathF.Ceiling(seconds * StandInRate))], StandInRate));

    /// <summary>The clip when it is complete, else null (the first call starts the making). Cheap to ask every frame.</summary>
    public AudioClip? TryGet(ILog log)
    {
        Begin();
        if (_clip is not null || _failed || _making is null || !_making.IsCompleted)
        {
            return _clip;
        }
        if (_making.IsCompletedSuccessfully)
        {
            _clip = _making.Result;
            return _clip;
        }
        _failed = true;
        log.Warn($"Making the sound {Name} failed ({_making.Exception?.GetBaseException().Message}); it stays silent");
        return null;
    }

    /// <summary>Blocks until the clip is made; for tools and tests, never the game's frames.</summary>
    public void Wait()
    {
        Begin();
        try
        {
            _making?.Wait();
        }
        catch (AggregateException)
        {
            // Reported by the next TryGet.
        }
    }

    /// <summary>Starts the making, if it has not started yet.</summary>
    public void Begin()
    {
        if (_making is not null || _make is null)
        {
            return;
        }
        var make = _make;
        _making = Task.Factory.StartNew(
            () =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                return make();
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }
}
