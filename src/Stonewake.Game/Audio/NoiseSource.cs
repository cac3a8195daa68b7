namespace Stonewake.Game.Audio;

/// <summary>
/// White noise from a fixed seed (xorshift), so a synthesised clip comes out the same sample for sample
/// on every machine and every run.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // Xorshift never leaves zero, so a zero seed gets a fixed non-zero one.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next value, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        return (Xorshift.Next(ref _state) * (2.0f / uint.MaxValue)) - 1f;
    }

    /// <summary>The next value, evenly spread over 0 to 1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
