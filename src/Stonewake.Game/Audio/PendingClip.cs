using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Game.Audio;

/// <summary>
/// A long clip that may still be in the making on a background thread. Its name and length are known at
/// once; the clip itself is handed out only when it is complete, so a player never starts a piece that
/// is half written. A making that fails is reported once, and the clip then stays silent.
/// </summary>
public sealed class PendingClip
{
    // Stand-ins only have to last as long as the real clip: a hundred samples a second is plenty.
    private const int StandInRate = 100;

    private readonly Task<AudioClip>? _making;
    private AudioClip? _clip;
    private bool _failed;

    private PendingClip(string name, float seconds, Task<AudioClip>? making, AudioClip? clip)
    {
        Name = name;
        Length = seconds;
        _making = making;
        _clip = clip;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts, known before it is made.</summary>
    public float Length { get; }

    /// <summary>True once the clip can be had (or will never be: the making failed).</summary>
    public bool IsSettled => _clip is not null || _failed || (_making is not null && _making.IsCompleted);

    /// <summary>The clip made by <paramref name="make"/> on a background thread of its own, below the game's priority.</summary>
    public static PendingClip MakeInBackground(string name, float seconds, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var making = Task.Factory.StartNew(
            () =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                return make();
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        return new PendingClip(name, seconds, making, null);
    }

    /// <summary>A silent clip of the same name and length, for a game with no sound device: nothing to make, the timing unchanged.</summary>
    public static PendingClip SilentStandIn(string name, float seconds) =>
        new(name, seconds, null, new AudioClip(name, new float[Math.Max(1, (int)MathF.Ceiling(seconds * StandInRate))], StandInRate));

    /// <summary>The clip when it is complete, else null. Cheap to ask every frame.</summary>
    public AudioClip? TryGet(ILog log)
    {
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
        try
        {
            _making?.Wait();
        }
        catch (AggregateException)
        {
            // Reported by the next TryGet.
        }
    }
}
