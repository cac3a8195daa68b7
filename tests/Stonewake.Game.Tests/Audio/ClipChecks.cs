using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

/// <summary>What every made sound is checked for, and the rough measures the sound tests compare clips by.</summary>
public static class ClipChecks
{
    /// <summary>Mono at the game's rate, of its length, every sample a number, audible, below <paramref name="loudestPeak"/>, centred.</summary>
    public static void AssertWellFormed(AudioClip clip, string name, float shortest, float longest, float loudestPeak)
    {
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipSynth.Peak(clip.Samples), 0.3f, loudestPeak);
        Assert.InRange(Math.Abs(ClipSynth.Mean(clip.Samples)), 0.0, 0.002);
    }

    /// <summary>A one-shot begins and ends on silence, with no click at either edge.</summary>
    public static void AssertStartsAndEndsOnSilence(float[] samples)
    {
        var peak = ClipSynth.Peak(samples);
        var edge = ClipSynth.SamplesFor(0.0001f);

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(0, edge)), 0f, 0.1f * peak);
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(samples.Length - edge)), 0f, 0.1f * peak);
    }

    /// <summary>A loop's last sample runs on into its first no more steeply than anywhere inside it.</summary>
    public static void AssertLoopJoins(float[] samples)
    {
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }

        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it wraps round");
    }

    /// <summary>Sign changes per second: a rough measure of how high or bright a sound is.</summary>
    public static float CrossingsPerSecond(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }
        return crossings / ClipSynth.SecondsAt(samples.Length);
    }
}
