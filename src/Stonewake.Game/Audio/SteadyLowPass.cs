namespace Stonewake.Game.Audio;

/// <summary>A gentle (6 dB per octave) low-pass at one fixed cutoff, for long sounds: the coefficient is worked out once.</summary>
public struct SteadyLowPass(float cutoffHz)
{
    private readonly float _coefficient = ClipSynth.OnePoleCoefficient(cutoffHz);
    private float _state;

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
