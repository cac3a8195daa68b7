namespace Stonewake.Game.Audio;

/// <summary>
/// The small kit the game's sound effects are made from: oscillators, envelopes, pitch glides and the
/// finishing steps every clip goes through (soft clipping, DC removal, level, click-free edges). All
/// at 44100 Hz mono; nothing here keeps state between calls.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    private const double TwoPi = Math.PI * 2.0;

    public static int SamplesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float SecondsAt(int sample) => sample / (float)SampleRate;

    /// <summary>A sine at a phase counted in cycles.</summary>
    public static float Sine(double cycles) => (float)Math.Sin(cycles * TwoPi);

    /// <summary>A triangle at a phase counted in cycles: softer than a square, brighter than a sine.</summary>
    public static float Triangle(double cycles)
    {
        var p = cycles - Math.Floor(cycles);
        return (float)(p < 0.5 ? (4.0 * p) - 1.0 : 3.0 - (4.0 * p));
    }

    /// <summary>Falls from 1 by a factor e every <paramref name="timeConstant"/> seconds.</summary>
    public static float ExpDecay(float t, float timeConstant) =>
        t < 0f ? 0f : timeConstant <= 0f ? 0f : MathF.Exp(-t / timeConstant);

    /// <summary>
    /// Attack to 1, decay to the sustain level, hold, and release to 0 at <paramref name="length"/>;
    /// the segments are straight lines.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }
        var level = t < attack
            ? t / attack
            : t < attack + decay
                ? 1f - ((1f - sustain) * (t - attack) / decay)
                : sustain;
        var releaseStart = length - release;
        return t > releaseStart && release > 0f ? level * (length - t) / release : level;
    }

    /// <summary>A frequency gliding from one pitch to another over some seconds, evenly in musical steps.</summary>
    public static float Glide(float t, float seconds, float fromHz, float toHz)
    {
        if (seconds <= 0f || t >= seconds)
        {
            return toHz;
        }
        var x = Math.Max(0f, t) / seconds;
        return fromHz * MathF.Pow(toHz / fromHz, x);
    }

    /// <summary>The smoothing factor of a one-pole filter for a cutoff frequency.</summary>
    public static float OnePoleCoefficient(float cutoffHz)
    {
        var hz = Math.Clamp(cutoffHz, 1f, SampleRate * 0.45f);
        return 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);
    }

    /// <summary>Rounds peaks off smoothly instead of cutting them; <paramref name="drive"/> above 1 rounds more.</summary>
    public static float SoftClip(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>
    /// Adds one struck or plucked partial: a sine (or triangle) that starts at <paramref name="start"/>,
    /// rises over <paramref name="attack"/> seconds and then dies away exponentially, optionally gliding
    /// in pitch over its first moments.
    /// </summary>
    public static void AddStrike(
        Span<float> into,
        int start,
        float hz,
        float amplitude,
        float decay,
        float attack = 0.002f,
        float glideFromHz = 0f,
        float glideSeconds = 0f,
        bool triangle = false)
    {
        var phase = 0.0;
        var from = glideFromHz > 0f ? glideFromHz : hz;
        for (var i = Math.Max(0, start); i < into.Length; i++)
        {
            var t = SecondsAt(i - start);
            var envelope = ExpDecay(t, decay) * (attack > 0f && t < attack ? t / attack : 1f);
            if (envelope < 1e-5f && t > attack)
            {
                return;
            }
            var wave = triangle ? Triangle(phase) : Sine(phase);
            into[i] += amplitude * envelope * wave;
            phase += Glide(t, glideSeconds, from, hz) / SampleRate;
        }
    }

    /// <summary>Soft-clips every sample.</summary>
    public static void SoftClipAll(Span<float> samples, float drive)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftClip(samples[i], drive);
        }
    }

    /// <summary>Removes any constant offset, so the speaker cone rests in the middle.</summary>
    public static void RemoveDc(Span<float> samples)
    {
        if (samples.Length == 0)
        {
            return;
        }
        var mean = Mean(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= (float)mean;
        }
    }

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        var loudest = Peak(samples);
        if (loudest <= 0f)
        {
            return;
        }
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>Raised-cosine fades at both ends, so the clip starts and stops on silence without a click.</summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds, float fadeOutSeconds)
    {
        var fadeIn = Math.Min(SamplesFor(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= RaisedCosine(i / (float)fadeIn);
        }
        var fadeOut = Math.Min(SamplesFor(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= RaisedCosine(i / (float)fadeOut);
        }
    }

    /// <summary>
    /// Folds the last <paramref name="overlap"/> samples of a sound over its first ones, so the result
    /// (<paramref name="source"/> less the overlap) loops without a seam: its last sample runs straight on
    /// into its first.
    /// </summary>
    public static float[] MakeSeamlessLoop(ReadOnlySpan<float> source, int overlap)
    {
        overlap = Math.Clamp(overlap, 0, source.Length / 2);
        var length = source.Length - overlap;
        var loop = source[..length].ToArray();
        for (var i = 0; i < overlap; i++)
        {
            // Equal-power crossfade: uncorrelated noise keeps its loudness through the join.
            var x = (i + 0.5f) / overlap;
            var fadeIn = MathF.Sin(x * MathF.PI * 0.5f);
            var fadeOut = MathF.Cos(x * MathF.PI * 0.5f);
            loop[i] = (source[i] * fadeIn) + (source[length + i] * fadeOut);
        }
        return loop;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, MathF.Abs(samples[i]));
        }
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
        {
            return 0.0;
        }
        var sum = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i];
        }
        return sum / samples.Length;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
        {
            return 0f;
        }
        var sum = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>0 at x = 0 rising smoothly to 1 at x = 1.</summary>
    private static float RaisedCosine(float x) => 0.5f - (0.5f * MathF.Cos(Math.Clamp(x, 0f, 1f) * MathF.PI));
}
