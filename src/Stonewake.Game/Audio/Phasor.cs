namespace Stonewake.Game.Audio;

/// <summary>
/// A sine drawn by turning a unit pointer by a fixed angle every sample: two multiplications a sample
/// instead of a sine, for long tones and slow wobbles. It is set back to unit length now and then, so
/// rounding cannot make it grow or fade.
/// </summary>
public struct Phasor
{
    private const int RenormaliseEvery = 4096;

    private double _re;
    private double _im;
    private double _stepRe;
    private double _stepIm;
    private int _sinceRenormalised;

    /// <param name="hz">Cycles a second at the clips' sample rate.</param>
    /// <param name="phase">The starting angle in radians.</param>
    public Phasor(float hz, float phase)
    {
        _re = Math.Cos(phase);
        _im = Math.Sin(phase);
        _stepRe = 1.0;
        _stepIm = 0.0;
        _sinceRenormalised = 0;
        Retune(hz);
    }

    /// <summary>Changes the pitch from the next sample on, keeping the phase where it is.</summary>
    public void Retune(float hz)
    {
        var step = 2.0 * Math.PI * hz / ClipSynth.SampleRate;
        _stepRe = Math.Cos(step);
        _stepIm = Math.Sin(step);
    }

    /// <summary>The sine at the present angle; the pointer then turns one step.</summary>
    public float Next()
    {
        var value = (float)_im;
        var re = (_re * _stepRe) - (_im * _stepIm);
        _im = (_re * _stepIm) + (_im * _stepRe);
        _re = re;
        if (++_sinceRenormalised == RenormaliseEvery)
        {
            _sinceRenormalised = 0;
            var length = Math.Sqrt((_re * _re) + (_im * _im));
            _re /= length;
            _im /= length;
        }
        return value;
    }
}
