namespace Stonewake.Game.Effects;

/// <summary>
/// The random numbers of a scene's effects (a pipe's swing, a stone's tilt), seeded from the scene's name,
/// so a room looks the same every time it is entered and a replay shows what the recording showed.
/// </summary>
public sealed class SceneryRandom
{
    private uint _state;

    public SceneryRandom(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The random numbers of the scene <paramref name="component"/> lives in.</summary>
    public static SceneryRandom Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.SceneObject.Scene.Service(static s => new SceneryRandom(StableHash(s.Name)));
    }

    /// <summary>A value in [0, 1).</summary>
    public float Next() => (Xorshift.Next(ref _state) & 0xFFFFFFu) / 16777216f;

    /// <summary>A seed for something that makes numbers of its own.</summary>
    public uint NextSeed() => Xorshift.Next(ref _state);

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A rotation drawn evenly from all rotations (not from even Euler angles, which crowd the poles).</summary>
    public Quaternion Rotation()
    {
        var u1 = Next();
        var u2 = Next() * MathF.Tau;
        var u3 = Next() * MathF.Tau;
        var a = MathF.Sqrt(1f - u1);
        var b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    // FNV-1a over the name's characters: the same on every run, unlike string hash codes.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }
}
