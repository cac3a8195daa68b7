namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Integer-hash noise for the pictures. Every value depends only on its arguments, so a picture drawn
/// from the same seed is the same on every machine and in every run.
/// </summary>
public static class PictureNoise
{
    /// <summary>A value in [0, 1) for one lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = ((uint)seed * 0x9E3779B1u) ^ ((uint)x * 0x85EBCA6Bu);
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE35u;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x85EBCA6Bu;
            h ^= h >> 13;
            return (h & 0xFFFFFFu) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1]: the lattice values blended with an eased weight.</summary>
    public static float Value(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Ease(x - x0);
        var ty = Ease(y - y0);
        var top = Lerp(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), tx);
        var bottom = Lerp(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Several octaves of <see cref="Value"/>, each twice as fine and half as strong, in [0, 1].</summary>
    public static float Fractal(float x, float y, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(x, y, seed + (octave * 7919)) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            weight *= 0.5f;
        }
        return total > 0f ? sum / total : 0f;
    }

    private static float Ease(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
