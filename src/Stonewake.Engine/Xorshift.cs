namespace Stonewake.Engine;

/// <summary>
/// The 32-bit xorshift step behind the game's seeded noise (sound, pictures): small, fast and the same on
/// every machine, so what is made from a seed never changes. The state must never be zero.
/// </summary>
public static class Xorshift
{
    public static uint Next(ref uint state)
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }
}
