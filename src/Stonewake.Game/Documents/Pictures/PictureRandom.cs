namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// A seeded sequence of numbers for placing scratches, fibres and stars; each picture makes its own, so
/// the same seed always gives the same picture.
/// </summary>
public sealed class PictureRandom
{
    private uint _state;

    public PictureRandom(int seed)
    {
        _state = (uint)seed ^ 0xA3C59AC3u;
        if (_state == 0)
        {
            _state = 0x6D2B79F5u;
        }
    }

    /// <summary>The next value in [0, 1).</summary>
    public float Next()
    {
        return (Xorshift.Next(ref _state) & 0xFFFFFFu) / 16777216f;
    }

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Below(int count) => count <= 0 ? 0 : Math.Min(count - 1, (int)(Next() * count));
}
