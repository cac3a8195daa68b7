using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

/// <summary>Rough measures of a clip's samples that the sound tests judge by.</summary>
public static class ClipMeasures
{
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

    /// <summary>The largest jump between two neighbouring samples.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>A mono clip at the game's rate, of about its length, audible without clipping and centred on zero.</summary>
    public static void AssertLevels(AudioClip clip, float shortest, float longest, float loudestPeak)
    {
        Assert.Equal((1, ClipSynth.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipSynth.Peak(clip.Samples), 0.3f, loudestPeak);
        Assert.InRange(Math.Abs(ClipSynth.Mean(clip.Samples)), 0.0, 0.002);
    }

    /// <summary>A one-shot that starts and stops on silence, so it neither clicks in nor out.</summary>
    public static void AssertSilentEnds(float[] samples)
    {
        var peak = ClipSynth.Peak(samples);
        var edge = ClipSynth.SamplesFor(0.0001f);
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(samples.Length - edge)), 0f, 0.1f * peak);
    }

    /// <summary>The frequency between two limits, in half-hertz steps, at which the sound is loudest.</summary>
    public static float StrongestTone(ReadOnlySpan<float> samples, float lowestHz, float highestHz)
    {
        var strongest = lowestHz;
        var loudest = 0.0;
        for (var hz = lowestHz; hz <= highestHz; hz += 0.5f)
        {
            var (re, im) = (0.0, 0.0);
            var step = 2.0 * Math.PI * hz / ClipSynth.SampleRate;
            for (var i = 0; i < samples.Length; i++)
            {
                re += samples[i] * Math.Cos(step * i);
                im += samples[i] * Math.Sin(step * i);
            }
            var power = (re * re) + (im * im);
            if (power > loudest)
            {
                (loudest, strongest) = (power, hz);
            }
        }
        return strongest;
    }
}
