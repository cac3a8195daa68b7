namespace Stonewake.Engine.Audio;

/// <summary>
/// A sound: mono or stereo float samples from -1 to 1 at a sample rate. The game makes its clips in code
/// or loads them; the host turns them into whatever its sound device plays. A clip made in code can be
/// made on a worker (<see cref="MadeInBackground"/>): a room then asks for its sounds while it is built
/// and they are being made while the room fades in, long before anything plays them.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? _making;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Check(name, samples.Length, sampleRate, channels);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private AudioClip(string name, int sampleRate, int channels, Task<float[]> making)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _making = making;
    }

    public string Name { get; }

    /// <summary>The samples; for a clip still being made, this waits until it is done.</summary>
    public float[] Samples => _samples ??= Finish();

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>False while a clip made in the background is still being made.</summary>
    public bool IsReady => _samples is not null || _making is { IsCompleted: true };

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)Channels / SampleRate;

    /// <summary>
    /// A clip whose samples <paramref name="make"/> computes on a worker, starting now. Its name, rate and
    /// channels are known at once; its samples (and length) wait for the making when asked for before it
    /// is done. A making that fails throws where the samples are asked for.
    /// </summary>
    public static AudioClip MadeInBackground(string name, int sampleRate, Func<float[]> make, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(make);
        Check(name, 0, sampleRate, channels);
        return new AudioClip(name, sampleRate, channels, Task.Run(make));
    }

    private float[] Finish()
    {
        // A sound asked for before its making is done holds the frame up however it waits; spinning (which
        // yields and then sleeps as it goes on) keeps that frame free of allocations, where blocking on the
        // unfinished task would make a wait event for it.
        var spin = default(SpinWait);
        while (!_making!.IsCompleted)
        {
            spin.SpinOnce();
        }
        var samples = _making.GetAwaiter().GetResult();
        Check(Name, samples.Length, SampleRate, Channels);
        return samples;
    }

    private static void Check(string name, int sampleCount, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || sampleCount % channels != 0)
        {
            throw new ArgumentException($"clip {name}: {sampleCount} samples, {channels} channels, {sampleRate} Hz do not fit together");
        }
    }
}
