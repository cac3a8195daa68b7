using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of the beams and the ball machine: a ball's knock on stone and on a brick, its drop into
/// the vase, the vase sinking and the cupboard swinging, the gem wheel's grinding while it is held, a
/// beam's hum once it is on target, and the obelisk's pyramids, chord, doors and portal. Made in code
/// from fixed seeds; the loops join end to start without a seam, the one-shots start and end on silence.
/// </summary>
public static class LightClips
{
    public const string BallOnStoneName = "ball-on-stone";
    public const string BallOnBrickName = "ball-on-brick";
    public const string BallInVaseName = "ball-in-vase";
    public const string VaseSinkingName = "vase-sinking";
    public const string CupboardSwingName = "cupboard-swing";
    public const string WheelGrindingName = "wheel-grinding";
    public const string BeamHumName = "beam-hum";
    public const string PyramidPlacedName = "pyramid-placed";
    public const string ObeliskChordName = "obelisk-chord";
    public const string ObeliskDoorsName = "obelisk-doors";
    public const string PortalName = "portal";

    /// <summary>Seconds of every loop's crossfade at its join.</summary>
    private const float JoinSeconds = 0.25f;

    /// <summary>A small stone ball striking stone: a hard, dry click with a short bright ring.</summary>
    public static AudioClip BallOnStone() => ClipMaking.InBackground(BallOnStoneName, MakeBallOnStone);

    private static AudioClip MakeBallOnStone()
    {
        var s = new float[ClipSynth.SamplesFor(0.16f)];
        var noise = new NoiseSource(0xBA11u);
        Tick(s, 0, 1f, 3500f, 0.004f, ref noise);
        ClipSynth.AddStrike(s, 0, 2950f, 0.5f, 0.012f, attack: 0.0003f);
        ClipSynth.AddStrike(s, 0, 4630f, 0.3f, 0.008f, attack: 0.0003f);
        ClipSynth.AddStrike(s, 0, 1480f, 0.25f, 0.02f, attack: 0.0005f);
        return ClipFinishing.Finish(BallOnStoneName, s, drive: 1f, peak: 0.6f, fadeIn: 0.0005f, fadeOut: 0.04f);
    }

    /// <summary>The ball striking a turnable brick of fired clay: a hollow, woody tock, lower and rounder than on stone.</summary>
    public static AudioClip BallOnBrick() => ClipMaking.InBackground(BallOnBrickName, MakeBallOnBrick);

    private static AudioClip MakeBallOnBrick()
    {
        var s = new float[ClipSynth.SamplesFor(0.22f)];
        var noise = new NoiseSource(0xB21Cu);
        var body = new Resonator(760f, 90f);
        var bodyHigh = new Resonator(1720f, 220f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var burst = noise.Next() * ClipSynth.ExpDecay(t, 0.002f);
            s[i] += ((6f * body.Process(burst)) + (2.5f * bodyHigh.Process(burst))) * ClipSynth.ExpDecay(t, 0.05f);
        }
        ClipSynth.AddStrike(s, 0, 760f, 0.35f, 0.04f, attack: 0.0008f);
        ClipSynth.AddStrike(s, 0, 1190f, 0.15f, 0.025f, attack: 0.0008f);
        return ClipFinishing.Finish(BallOnBrickName, s, drive: 1f, peak: 0.62f, fadeIn: 0.0008f, fadeOut: 0.05f);
    }

    /// <summary>A ball dropping into the glazed vase: its knock on the bottom, the vase ringing like a bell, a short rattle as it settles.</summary>
    public static AudioClip BallInVase() => ClipMaking.InBackground(BallInVaseName, MakeBallInVase);

    private static AudioClip MakeBallInVase()
    {
        var s = new float[ClipSynth.SamplesFor(1.6f)];
        var noise = new NoiseSource(0x7A5Eu);
        Tick(s, 0, 0.4f, 2200f, 0.006f, ref noise);
        // A vase's partials: not whole multiples, the upper ones dying first.
        ClipSynth.AddStrike(s, 0, 622f, 0.55f, 0.75f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, 1341f, 0.32f, 0.45f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, 2208f, 0.18f, 0.18f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, 3170f, 0.08f, 0.09f, attack: 0.001f);
        var at = 0.09f;
        for (var bounce = 0; bounce < 5; bounce++)
        {
            var strength = 0.4f * MathF.Pow(0.6f, bounce);
            Tick(s, ClipSynth.SamplesFor(at), strength, 2600f, 0.003f, ref noise);
            ClipSynth.AddStrike(s, ClipSynth.SamplesFor(at), 1341f, strength * 0.3f, 0.08f, attack: 0.0005f);
            at += 0.07f * MathF.Pow(0.7f, bounce);
        }
        return ClipFinishing.Finish(BallInVaseName, s, drive: 1f, peak: 0.7f, fadeIn: 0.001f, fadeOut: 0.3f);
    }

    /// <summary>The vase sinking half a metre into its plinth: a second of stone grinding down and a soft settling thud.</summary>
    public static AudioClip VaseSinking() => ClipMaking.InBackground(VaseSinkingName, MakeVaseSinking);

    private static AudioClip MakeVaseSinking()
    {
        var s = new float[ClipSynth.SamplesFor(1.35f)];
        var noise = new NoiseSource(0x5E1Du);
        Grind(s, 0, ClipSynth.SamplesFor(1f), 210f, 0.1f, 0.15f, ref noise);
        Settle(s, ClipSynth.SamplesFor(1f), 0.8f, 62f, ref noise);
        return ClipFinishing.Finish(VaseSinkingName, s, drive: 1f, peak: 0.7f, fadeIn: 0.01f, fadeOut: 0.12f);
    }

    /// <summary>The cupboard's stone door swinging open for five seconds on a dry bronze hinge that creaks, ending against its stop.</summary>
    public static AudioClip CupboardSwing() => ClipMaking.InBackground(CupboardSwingName, MakeCupboardSwing);

    private static AudioClip MakeCupboardSwing()
    {
        const float swing = 5.25f;
        var s = new float[ClipSynth.SamplesFor(swing + 0.45f)];
        var noise = new NoiseSource(0xC0BDu);
        Grind(s, 0, ClipSynth.SamplesFor(swing), 330f, 0.4f, 0.5f, ref noise);
        var hinge = new NoiseSource(0x4191u);
        for (var creak = 0.2f; creak < swing - 0.4f; creak += 0.8f + (0.6f * hinge.NextUnit()))
        {
            Creak(s, creak, 0.45f + (0.3f * hinge.NextUnit()), 0.5f + (0.4f * hinge.NextUnit()), ref hinge);
        }
        Settle(s, ClipSynth.SamplesFor(swing), 1.2f, 80f, ref noise);
        return ClipFinishing.Finish(CupboardSwingName, s, drive: 1f, peak: 0.72f, fadeIn: 0.05f, fadeOut: 0.2f);
    }

    /// <summary>
    /// The bronze gem wheel held and turning, two seconds that loop: the pawl clicking over its teeth ten
    /// times a second and the axle grinding low in its stone bearing.
    /// </summary>
    public static AudioClip WheelGrinding() => ClipMaking.InBackground(WheelGrindingName, MakeWheelGrinding);

    private static AudioClip MakeWheelGrinding()
    {
        const float loopSeconds = 2f;
        const int teeth = 20;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0x6E3Du);
        for (var tooth = 0; tooth * loopSeconds / teeth < loopSeconds + JoinSeconds; tooth++)
        {
            var start = ClipSynth.SamplesFor(tooth * loopSeconds / teeth);
            var strength = 0.25f + (0.1f * noise.NextUnit());
            Tick(s, start, strength, 3000f, 0.002f, ref noise);
            ClipSynth.AddStrike(s, start, 1870f + (80f * noise.NextUnit()), strength, 0.015f, attack: 0.0004f);
        }
        var axle = new Resonator(120f, 20f);
        var grit = new Resonator(640f, 160f);
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            var sway = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 2f * ClipSynth.SecondsAt(i) / loopSeconds));
            s[i] += sway * ((2.2f * axle.Process(x)) + (0.9f * grit.Process(x)));
        }
        return FinishLoop(WheelGrindingName, s, 0.55f);
    }

    /// <summary>
    /// A beam on target, two seconds that loop: a steady low hum of the gem's light with its overtones,
    /// beating slowly, and a faint crystal shimmer above it.
    /// </summary>
    public static AudioClip BeamHum() => ClipMaking.InBackground(BeamHumName, MakeBeamHum);

    private static AudioClip MakeBeamHum()
    {
        const float loopSeconds = 2f;
        var s = new float[ClipSynth.SamplesFor(loopSeconds)];
        // Every tone and wobble makes whole cycles in the loop, so the end runs straight into the start.
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var beat = 0.85f + (0.15f * MathF.Sin(2f * MathF.PI * 1.5f * t));
            var shimmer = 0.5f + (0.5f * MathF.Sin(2f * MathF.PI * 4f * t));
            s[i] = (beat * ((0.5f * ClipSynth.Sine(110.0 * t)) + (0.25f * ClipSynth.Sine(220.5 * t)) + (0.12f * ClipSynth.Sine(330.0 * t))))
                + (0.05f * shimmer * ClipSynth.Sine(1760.0 * t)) + (0.03f * ClipSynth.Sine(2641.5 * t));
        }
        ClipSynth.RemoveDc(s);
        ClipSynth.NormalizePeak(s, 0.5f);
        return new AudioClip(BeamHumName, s, ClipSynth.SampleRate);
    }

    /// <summary>A pyramid set on its stand: stone meets stone, and a crystal note rises as its light wakes.</summary>
    public static AudioClip PyramidPlaced() => ClipMaking.InBackground(PyramidPlacedName, MakePyramidPlaced);

    private static AudioClip MakePyramidPlaced()
    {
        var s = new float[ClipSynth.SamplesFor(1.8f)];
        var noise = new NoiseSource(0x9F7Au);
        Settle(s, 0, 0.7f, 95f, ref noise);
        var wake = ClipSynth.SamplesFor(0.12f);
        ClipSynth.AddStrike(s, wake, 880f, 0.35f, 0.6f, attack: 0.08f, glideFromHz: 660f, glideSeconds: 0.25f);
        ClipSynth.AddStrike(s, wake, 1320f, 0.18f, 0.45f, attack: 0.1f, glideFromHz: 990f, glideSeconds: 0.25f);
        ClipSynth.AddStrike(s, wake, 2640f, 0.06f, 0.3f, attack: 0.12f);
        return ClipFinishing.Finish(PyramidPlacedName, s, drive: 1f, peak: 0.7f, fadeIn: 0.001f, fadeOut: 0.35f);
    }

    /// <summary>All three beams meet in the eye: a wide, bell-like chord that swells and fades over four seconds.</summary>
    public static AudioClip ObeliskChord() => ClipMaking.InBackground(ObeliskChordName, MakeObeliskChord);

    private static AudioClip MakeObeliskChord()
    {
        var s = new float[ClipSynth.SamplesFor(4.2f)];
        float[] notes = [110f, 164.81f, 220f, 277.18f, 329.63f, 440f];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = ClipSynth.SamplesFor(0.06f * n);
            var level = 0.3f / (1f + (0.25f * n));
            ClipSynth.AddStrike(s, start, notes[n], level, 1.6f, attack: 0.35f);
            ClipSynth.AddStrike(s, start, notes[n] * 2.76f, level * 0.25f, 0.7f, attack: 0.2f);
        }
        return ClipFinishing.Finish(ObeliskChordName, s, drive: 1.5f, peak: 0.72f, fadeIn: 0.01f, fadeOut: 0.8f);
    }

    /// <summary>The final doors swinging open, three seconds that loop: a deep grinding of stone on stone with the slow boom of their weight.</summary>
    public static AudioClip ObeliskDoors() => ClipMaking.InBackground(ObeliskDoorsName, MakeObeliskDoors);

    private static AudioClip MakeObeliskDoors()
    {
        const float loopSeconds = 3f;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0xD0025u);
        var rumble = new OnePoleLowPass();
        var rumbleLow = new OnePoleLowPass();
        var hollow = new Resonator(150f, 30f);
        var grit = new Resonator(900f, 300f);
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            var t = ClipSynth.SecondsAt(i);
            var heave = 0.7f + (0.3f * MathF.Sin(2f * MathF.PI * t / loopSeconds));
            s[i] = heave * ((6f * rumbleLow.Process(rumble.Process(x, 110f), 110f)) + (2.5f * hollow.Process(x)) + (0.6f * grit.Process(x)));
        }
        return FinishLoop(ObeliskDoorsName, s, 0.65f);
    }

    /// <summary>The portal's light, four seconds that loop: an airy wash that breathes, over a soft open fifth.</summary>
    public static AudioClip Portal() => ClipMaking.InBackground(PortalName, MakePortal);

    private static AudioClip MakePortal()
    {
        const float loopSeconds = 4f;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0x9087u);
        var air = new Resonator(1400f, 900f);
        var airHigh = new Resonator(3100f, 1500f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var breath = 0.6f + (0.4f * MathF.Sin(2f * MathF.PI * t / loopSeconds));
            var x = noise.Next();
            s[i] = (breath * ((0.8f * air.Process(x)) + (0.4f * airHigh.Process(x))))
                + (0.06f * ClipSynth.Sine(220.0 * t)) + (0.04f * ClipSynth.Sine(330.0 * t));
        }
        return FinishLoop(PortalName, s, 0.45f);
    }

    private static float[] LoopBuffer(float loopSeconds) => new float[ClipSynth.SamplesFor(loopSeconds) + ClipSynth.SamplesFor(JoinSeconds)];

    private static AudioClip FinishLoop(string name, float[] samples, float peak)
    {
        var loop = ClipSynth.MakeSeamlessLoop(samples, ClipSynth.SamplesFor(JoinSeconds));
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, peak);
        return new AudioClip(name, loop, ClipSynth.SampleRate);
    }

    /// <summary>The contact of a hard blow: a burst of bright noise dying within <paramref name="decay"/> seconds.</summary>
    private static void Tick(Span<float> into, int start, float amplitude, float brightHz, float decay, ref NoiseSource noise)
    {
        var bright = new OnePoleHighPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(decay * 6f));
        for (var i = 0; i < length; i++)
        {
            into[start + i] += amplitude * bright.Process(noise.Next(), brightHz) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), decay);
        }
    }

    /// <summary>
    /// Stone sliding on stone between two samples: a rumble and the hollow ring of the block at
    /// <paramref name="hollowHz"/>, swelling in over <paramref name="rise"/> seconds and easing off over <paramref name="fall"/>.
    /// </summary>
    private static void Grind(Span<float> into, int start, int end, float hollowHz, float rise, float fall, ref NoiseSource noise)
    {
        var rumble = new OnePoleLowPass();
        var rumbleLow = new OnePoleLowPass();
        var hollow = new Resonator(hollowHz, hollowHz * 0.2f);
        var grain = new Resonator(1800f, 900f);
        var seconds = ClipSynth.SecondsAt(end - start);
        for (var i = start; i < end && i < into.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i - start);
            var envelope = Math.Min(1f, t / rise) * Math.Clamp((seconds - t) / fall, 0f, 1f);
            var x = noise.Next();
            into[i] += envelope * ((4f * rumbleLow.Process(rumble.Process(x, 160f), 160f)) + (1.8f * hollow.Process(x)) + (0.25f * grain.Process(x)));
        }
    }

    /// <summary>A heavy piece coming to rest: a dull thud and a low boom that drops into <paramref name="hz"/>.</summary>
    private static void Settle(Span<float> into, int start, float amplitude, float hz, ref NoiseSource noise)
    {
        var low = new OnePoleLowPass();
        var lower = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.15f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 300f + (1800f * ClipSynth.ExpDecay(t, 0.012f));
            into[start + i] += amplitude * 2.4f * lower.Process(low.Process(noise.Next(), cutoff), cutoff) * ClipSynth.ExpDecay(t, 0.03f);
        }
        ClipSynth.AddStrike(into, start, hz, 0.7f * amplitude, 0.14f, attack: 0.002f, glideFromHz: hz * 2f, glideSeconds: 0.04f);
    }

    /// <summary>A dry hinge turning: stick and slip, a train of tiny knocks whose rate rises and falls, ringing the bronze.</summary>
    private static void Creak(Span<float> into, float start, float length, float amplitude, ref NoiseSource noise)
    {
        var ring = new Resonator(1250f, 120f);
        var ringHigh = new Resonator(2600f, 260f);
        var first = ClipSynth.SamplesFor(start);
        var count = Math.Min(into.Length - first, ClipSynth.SamplesFor(length));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            phase += (60f + (140f * MathF.Sin(MathF.PI * u))) / ClipSynth.SampleRate;
            var knock = 0f;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                knock = 0.5f + (0.5f * noise.NextUnit());
            }
            var excitation = amplitude * MathF.Sin(MathF.PI * u) * knock * 12f;
            into[first + i] += ring.Process(excitation) + (0.5f * ringHigh.Process(excitation));
        }
    }
}
