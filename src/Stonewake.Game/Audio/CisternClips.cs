using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sound of the flooded cistern's darkness, made in code from a fixed seed like the game's other
/// effects: a low, uneasy drone that hangs in the black hall until the mirror's light drives it off. Each
/// call makes a fresh clip; it loops without a seam.
/// </summary>
public static class CisternClips
{
    public const string DarknessDroneName = "darkness-drone";

    /// <summary>Seconds of the drone before it repeats; every slow swell in it repeats within them.</summary>
    public const float DroneSeconds = 6f;

    /// <summary>
    /// Two low tones a hair apart, beating slowly against each other, over the hollow rumble of a great
    /// stone room with a faint breath of air moving through it; the whole swells and sinks twice a loop.
    /// </summary>
    public static AudioClip DarknessDrone()
    {
        var overlap = ClipSynth.SamplesFor(0.5f);
        var s = new float[ClipSynth.SamplesFor(DroneSeconds) + overlap];
        var noise = new NoiseSource(0xDA4Cu);
        var rumble1 = new OnePoleLowPass();
        var rumble2 = new OnePoleLowPass();
        var room = new Resonator(96f, 40f);
        var air = new Resonator(310f, 260f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            // Whole numbers of cycles in the loop, so the tones and the swell run on across the join.
            var tones = (0.55f * ClipSynth.Sine(t * 48.0)) + (0.45f * ClipSynth.Sine(t * (48.0 + (1.0 / 3.0))))
                + (0.18f * ClipSynth.Sine(t * 96.5));
            var swell = 0.78f + (0.22f * MathF.Sin(2f * MathF.PI * t * (2f / DroneSeconds)));
            var x = noise.Next();
            var rumble = (6f * rumble2.Process(rumble1.Process(x, 70f), 70f)) + (1.6f * room.Process(x));
            var breath = 0.35f * air.Process(x) * (0.6f + (0.4f * MathF.Sin((2f * MathF.PI * t / DroneSeconds) + 1.3f)));
            s[i] = ((0.5f * tones) + rumble + breath) * swell;
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.6f);
        return new AudioClip(DarknessDroneName, loop, ClipSynth.SampleRate);
    }
}
