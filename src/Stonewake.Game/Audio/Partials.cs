namespace Stonewake.Game.Audio;

/// <summary>
/// The fast path for minutes of sound: a sine read from a table instead of computed, and struck
/// partials whose decay is one multiplication a sample. The effect clips are short enough to use the
/// exact forms in <see cref="ClipSynth"/>; the music and ambience would take seconds with them.
/// </summary>
public static class Partials
{
    private const int TableSize = 4096;

    // One cycle and one sample more, so reading between two entries never wraps.
    private static readonly float[] SineCycle = MakeCycle();

    /// <summary>A sine at a phase counted in cycles, good to a few millionths.</summary>
    public static float Sine(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * TableSize;
        var index = (int)position;
        var between = (float)(position - index);
        var table = SineCycle;
        return table[index] + ((table[index + 1] - table[index]) * between);
    }

    /// <summary>
    /// Adds a partial that rises over <paramref name="attack"/> seconds and then dies away by a factor
    /// e every <paramref name="decay"/> seconds, until it is below a thousandth of its start.
    /// </summary>
    public static void AddStrike(Span<float> into, int start, float hz, float amplitude, float decay, float attack = 0.002f)
    {
        if (start < 0 || start >= into.Length || decay <= 0f)
        {
            return;
        }
        var fall = MathF.Exp(-1f / (decay * ClipSynth.SampleRate));
        var attackSamples = Math.Max(1, ClipSynth.SamplesFor(attack));
        var last = Math.Min(into.Length, start + attackSamples + ClipSynth.SamplesFor(decay * 7f));
        var step = hz / (double)ClipSynth.SampleRate;
        var phase = 0.0;
        var envelope = 1f;
        for (var i = start; i < last; i++)
        {
            var k = i - start;
            var rise = k < attackSamples ? k / (float)attackSamples : 1f;
            into[i] += amplitude * rise * envelope * Sine(phase);
            envelope *= fall;
            phase += step;
        }
    }

    private static float[] MakeCycle()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        }
        return table;
    }
}
