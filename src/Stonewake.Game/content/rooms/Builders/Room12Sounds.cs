using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The Waterworks' own sound: water running in its channel, two seconds that loop without a seam.</summary>
public static class Room12Sounds
{
    public const string RunningWaterName = "running-water";

    /// <summary>A low rush with a bright trickle over it, gently uneven, as water runs over stone.</summary>
    public static AudioClip RunningWater()
    {
        const float loopSeconds = 2f;
        var overlap = ClipSynth.SamplesFor(0.3f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0x3A7Eu);
        var bubbles = new NoiseSource(0xB0B1u);
        var rush1 = new OnePoleLowPass();
        var rush2 = new OnePoleLowPass();
        var trickleHigh = new OnePoleHighPass();
        var trickleLow = new OnePoleLowPass();
        var gurgle = new Resonator(640f, 120f);
        var dcBlock = new OnePoleHighPass();
        var burble = 0f;
        var burbleFall = MathF.Exp(-1f / (0.012f * ClipSynth.SampleRate));
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            var rush = 5f * rush2.Process(rush1.Process(x, 420f), 420f);
            var trickle = trickleLow.Process(trickleHigh.Process(x, 1800f), 5200f);
            if (bubbles.NextUnit() < 0.0006f)
            {
                burble = Math.Max(burble, 0.4f + (0.6f * bubbles.NextUnit()));
            }
            burble *= burbleFall;
            // The swell repeats every two seconds (1 Hz and 0.5 Hz), so it joins up at the loop point.
            var swell = 0.8f + (0.12f * MathF.Sin(2f * MathF.PI * t)) + (0.08f * MathF.Sin((MathF.PI * t) + 0.7f));
            s[i] = dcBlock.Process((swell * ((0.9f * rush) + (0.35f * trickle))) + (1.6f * burble * gurgle.Process(x)), 30f);
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.5f);
        return new AudioClip(RunningWaterName, loop, ClipSynth.SampleRate);
    }
}
