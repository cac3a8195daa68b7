namespace Stonewake.Engine.Audio;

/// <summary>
/// A sound: mono or stereo float samples from -1 to 1 at a sample rate. The game makes its clips in code
/// or loads them; the host turns them into whatever its sound device plays.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"clip {name}: {samples.Length} samples, {channels} channels, {sampleRate} Hz do not fit together");
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)Channels / SampleRate;
}
