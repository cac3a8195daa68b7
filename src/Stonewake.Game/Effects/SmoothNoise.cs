namespace Stonewake.Game.Effects;

/// <summary>
/// A seeded wobble over time for fire and dust: three layers of smoothly joined random values, slow,
/// quicker and quick, weighted so the sum stays within [−1, 1]. The same seed and time always give the
/// same value, on every machine; nothing is allocated.
/// </summary>
public static class SmoothNoise
{
    // Layers a little out of step with one another so the wobble never visibly repeats.
    private const float SlowRate = 1f;
    private const float QuickRate = 2.37f;
    private const float QuickestRate = 5.83f;
    private const float SlowWeight = 0.55f;
    private const float QuickWeight = 0.3f;
    private const float QuickestWeight = 0.15f;

    /// <summary>The wobble of <paramref name="seed"/> at <paramref name="time"/> (its slowest layer turns over about once a unit).</summary>
    public static float Sample(uint seed, float time) =>
        (SlowWeight * Layer(seed, time * SlowRate))
        + (QuickWeight * Layer(seed ^ 0x68E31DA4u, time * QuickRate))
        + (QuickestWeight * Layer(seed ^ 0xB5297A4Du, time * QuickestRate));

    /// <summary>Random values at whole steps of <paramref name="x"/>, eased from one to the next.</summary>
    private static float Layer(uint seed, float x)
    {
        var step = MathF.Floor(x);
        var along = x - step;
        var eased = along * along * (3f - (2f * along));
        var index = (int)step;
        var from = ValueAt(seed, index);
        var to = ValueAt(seed, index + 1);
        return from + ((to - from) * eased);
    }

    /// <summary>A value in [−1, 1] for one whole step, from a hash of the seed and the step.</summary>
    private static float ValueAt(uint seed, int index)
    {
        var h = seed ^ unchecked((uint)index * 0x9E3779B1u);
        h ^= h >> 16;
        h = unchecked(h * 0x85EBCA6Bu);
        h ^= h >> 13;
        h = unchecked(h * 0xC2B2AE35u);
        h ^= h >> 16;
        return ((h & 0xFFFFFFu) / 8388607.5f) - 1f;
    }
}
