namespace Stonewake.Game.Audio;

/// <summary>
/// A two-pole band-pass that rings at one frequency, for the hollow body of stone rubbing on stone.
/// </summary>
public struct Resonator
{
    private readonly float _a1;
    private readonly float _a2;
    private readonly float _gain;
    private float _y1;
    private float _y2;

    public Resonator(float centreHz, float bandwidthHz)
    {
        var r = MathF.Exp(-MathF.PI * Math.Max(1f, bandwidthHz) / ClipSynth.SampleRate);
        var theta = 2f * MathF.PI * Math.Clamp(centreHz, 1f, ClipSynth.SampleRate * 0.45f) / ClipSynth.SampleRate;
        _a1 = 2f * r * MathF.Cos(theta);
        _a2 = -r * r;
        // Scaled so a tone at the centre comes out as loud as it went in.
        _gain = (1f - r) * MathF.Sqrt(1f - (2f * r * MathF.Cos(2f * theta)) + (r * r));
        _y1 = 0f;
        _y2 = 0f;
    }

    public float Process(float input)
    {
        var y = (_gain * input) + (_a1 * _y1) + (_a2 * _y2);
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
