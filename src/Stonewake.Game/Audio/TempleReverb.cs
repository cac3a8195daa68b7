namespace Stonewake.Game.Audio;

/// <summary>
/// The long, dark echo of a stone hall: eight damped feedback delays side by side, then four all-pass
/// diffusers in a row (the classic parallel-comb design). The delays are prime-ish sample counts, so
/// their echoes never line up into a flutter. One instance per clip; it keeps its echoes between calls.
/// </summary>
public sealed class TempleReverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly float[][] _combs;
    private readonly float[] _combStore;
    private readonly int[] _combAt;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;
    private readonly float _damping;

    /// <param name="size">Hall size as a stretch of the delays: 1 a large room, 1.6 a temple hall.</param>
    /// <param name="feedback">How much of each echo comes round again (0.7 short, 0.9 very long).</param>
    /// <param name="damping">How much faster the highs die than the lows (0 none, 0.5 a lot).</param>
    public TempleReverb(float size, float feedback, float damping)
    {
        _feedback = Math.Clamp(feedback, 0f, 0.97f);
        _damping = Math.Clamp(damping, 0f, 0.95f);
        _combs = new float[CombLengths.Length][];
        for (var i = 0; i < CombLengths.Length; i++)
        {
            _combs[i] = new float[Math.Max(1, (int)(CombLengths[i] * size))];
        }
        _combStore = new float[CombLengths.Length];
        _combAt = new int[CombLengths.Length];
        _allPasses = new float[AllPassLengths.Length][];
        for (var i = 0; i < AllPassLengths.Length; i++)
        {
            _allPasses[i] = new float[Math.Max(1, (int)(AllPassLengths[i] * size))];
        }
        _allPassAt = new int[AllPassLengths.Length];
    }

    /// <summary>The echo of one more input sample (the dry sound is not included).</summary>
    public float Process(float input)
    {
        // The input is scaled down so eight echoes summed stay near the input's level.
        var x = input * 0.015f;
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            var at = _combAt[i];
            var delayed = line[at];
            _combStore[i] = (delayed * (1f - _damping)) + (_combStore[i] * _damping);
            line[at] = x + (_combStore[i] * _feedback);
            _combAt[i] = at + 1 == line.Length ? 0 : at + 1;
            sum += delayed;
        }
        for (var i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            var at = _allPassAt[i];
            var delayed = line[at];
            line[at] = sum + (delayed * 0.5f);
            _allPassAt[i] = at + 1 == line.Length ? 0 : at + 1;
            sum = delayed - sum;
        }
        return sum;
    }

    /// <summary>Adds the echo of the whole of <paramref name="samples"/> to it, <paramref name="wet"/> loud.</summary>
    public void AddTo(Span<float> samples, float wet)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * Process(samples[i]);
        }
    }
}
