namespace Stonewake.Game.Audio;

/// <summary>A gentle (6 dB per octave) low-pass; the cutoff may change every sample for sweeps.</summary>
public struct OnePoleLowPass
{
    private float _state;

    public float Process(float input, float cutoffHz)
    {
        _state += ClipSynth.OnePoleCoefficient(cutoffHz) * (input - _state);
        return _state;
    }
}
