namespace Stonewake.Game.Audio;

/// <summary>A gentle (6 dB per octave) high-pass: the input less its low-passed part.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public float Process(float input, float cutoffHz) => input - _low.Process(input, cutoffHz);
}
