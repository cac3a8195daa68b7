using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of the temple's machines: the crane, the cupboard's gear, the rusted cog and its bar, the
/// levers, the stair and the lift. Made in code from fixed seeds like the game's other clips; the loops
/// join their end to their start without a seam, the one-shots start and end on silence.
/// </summary>
public static class MachineClips
{
    public const string CraneCreakName = "crane-creak";
    public const string WoodenGearName = "wooden-gear";
    public const string StoneHatchName = "stone-hatch";
    public const string CogGrindingName = "cog-grinding";
    public const string BarScrapingName = "bar-scraping";
    public const string LeverClackName = "lever-clack";
    public const string StairSlideName = "stair-slide";
    public const string LiftChainsName = "lift-chains";

    /// <summary>Seconds of every loop's crossfade at its join.</summary>
    private const float JoinSeconds = 0.2f;

    /// <summary>
    /// The crane at work, three seconds that loop: the timber of the arm creaking twice under the load
    /// (stick and slip, a rasp that rises and falls in pitch), the chain clinking over the arm and a low
    /// strain of the post.
    /// </summary>
    public static AudioClip CraneCreak() => ClipMaking.InBackground(CraneCreakName, MakeCraneCreak);

    private static AudioClip MakeCraneCreak()
    {
        const float loopSeconds = 3f;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0xC2A4u);
        Creak(s, 0.15f, 0.85f, 38f, 95f, 1f, ref noise);
        Creak(s, 1.55f, 1.05f, 55f, 120f, 0.8f, ref noise);
        var chain = new NoiseSource(0xC4A1u);
        // Events run on past the loop's end into the join, so the crossfade there finds them as at the start.
        for (var t = 0.05f; t < loopSeconds + JoinSeconds; t += 0.09f + (0.12f * chain.NextUnit()))
        {
            Clink(s, ClipSynth.SamplesFor(t), 2700f + (500f * chain.NextUnit()), 0.12f + (0.12f * chain.NextUnit()), 0.03f, ref chain);
        }
        var strain = new OnePoleLowPass();
        var strainLow = new OnePoleLowPass();
        var post = new Resonator(95f, 20f);
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            // Two swells in the three seconds, in step with the creaks.
            var swell = 0.6f + (0.4f * MathF.Sin(2f * MathF.PI * ClipSynth.SecondsAt(i) / 1.5f));
            s[i] += swell * ((0.9f * strainLow.Process(strain.Process(x, 220f), 220f)) + (1.5f * post.Process(x)));
        }
        return FinishLoop(CraneCreakName, s, 0.62f, drive: 2.5f);
    }

    /// <summary>
    /// A wooden gear turning, two seconds that loop: its teeth knock into each other six times a second,
    /// hollow and woody, over the groan of the axle in its bearing.
    /// </summary>
    public static AudioClip WoodenGear() => ClipMaking.InBackground(WoodenGearName, MakeWoodenGear);

    private static AudioClip MakeWoodenGear()
    {
        const float loopSeconds = 2f;
        const int teeth = 12;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0x6EA2u);
        for (var tooth = 0; tooth * loopSeconds / teeth < loopSeconds + JoinSeconds; tooth++)
        {
            var start = ClipSynth.SamplesFor(tooth * loopSeconds / teeth);
            var strength = 0.7f + (0.3f * noise.NextUnit());
            WoodKnock(s, start, strength, 760f + (60f * noise.NextUnit()), ref noise);
            // The next tooth slips in a moment later, softer.
            WoodKnock(s, start + ClipSynth.SamplesFor(0.035f), 0.35f * strength, 1180f, ref noise);
        }
        var axle = new Resonator(140f, 18f);
        var axleHigh = new Resonator(310f, 30f);
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            var groan = 0.5f + (0.5f * MathF.Sin((2f * MathF.PI * ClipSynth.SecondsAt(i) / loopSeconds) + 0.4f));
            s[i] += groan * ((1.6f * axle.Process(x)) + (0.8f * axleHigh.Process(x)));
        }
        return FinishLoop(WoodenGearName, s, 0.6f, drive: 3f);
    }

    /// <summary>A stone hatch breaking free and swinging: a short grinding of stone on stone, then the thud of its stop.</summary>
    public static AudioClip StoneHatch() => ClipMaking.InBackground(StoneHatchName, MakeStoneHatch);

    private static AudioClip MakeStoneHatch()
    {
        var s = new float[ClipSynth.SamplesFor(1.5f)];
        var noise = new NoiseSource(0x4A7Cu);
        StoneDrag(s, 0, ClipSynth.SamplesFor(1f), 0.08f, 0.35f, ref noise);
        HeavyStop(s, ClipSynth.SamplesFor(0.98f), 1f, 58f, 0.12f, ref noise);
        return FinishOneShot(StoneHatchName, s, 0.72f, fadeOut: 0.12f);
    }

    /// <summary>
    /// A rusted iron cog forced round, 2.4 seconds that loop: a low metallic groan, a thin squeal of rust that
    /// wavers, and the clunk of a tooth engaging two and a half times a second.
    /// </summary>
    public static AudioClip CogGrinding() => ClipMaking.InBackground(CogGrindingName, MakeCogGrinding);

    private static AudioClip MakeCogGrinding()
    {
        const float loopSeconds = 2.4f;
        const int clunks = 6;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0xC06Bu);
        var groan = new Resonator(210f, 22f);
        var groanHigh = new Resonator(470f, 35f);
        var grit = new OnePoleHighPass();
        var gritLow = new OnePoleLowPass();
        var gritLower = new OnePoleLowPass();
        var squealPhase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            // Every wobble repeats a whole number of times in the loop, so the join does not show.
            var cycle = 2f * MathF.PI * t / loopSeconds;
            var squealHz = 1250f + (40f * MathF.Sin(cycle * 5f));
            squealPhase += squealHz / ClipSynth.SampleRate;
            var squealLevel = MathF.Max(0f, MathF.Sin(cycle * 2f) - 0.2f);
            var rasp = gritLower.Process(gritLow.Process(grit.Process(x, 1200f), 2500f), 2500f);
            s[i] += (14f * groan.Process(x)) + (7f * groanHigh.Process(x)) + (0.15f * rasp)
                + (0.06f * squealLevel * ClipSynth.Sine(squealPhase));
        }
        for (var clunk = 0; clunk * loopSeconds / clunks < loopSeconds + JoinSeconds; clunk++)
        {
            var start = ClipSynth.SamplesFor(clunk * loopSeconds / clunks);
            Thud(s, start, 0.5f, ref noise);
            ClipSynth.AddStrike(s, start, 380f, 0.2f, 0.06f, attack: 0.001f);
            ClipSynth.AddStrike(s, start, 1020f, 0.1f, 0.03f, attack: 0.001f);
        }
        return FinishLoop(CogGrindingName, s, 0.6f);
    }

    /// <summary>
    /// An iron bar scraping along stone, two seconds that loop: a rasp of high grit that chatters as the bar
    /// catches and slips, over the dull drag of its weight.
    /// </summary>
    public static AudioClip BarScraping() => ClipMaking.InBackground(BarScrapingName, MakeBarScraping);

    private static AudioClip MakeBarScraping()
    {
        const float loopSeconds = 2f;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0xBA25u);
        var chatter = new NoiseSource(0x5C2Au);
        var rasp = new Resonator(2400f, 900f);
        var raspHigh = new Resonator(3800f, 1200f);
        var drag = new Resonator(600f, 150f);
        var chatterLow = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            var catchAndSlip = 0.5f + (6f * MathF.Abs(chatterLow.Process(chatter.Next(), 30f)));
            var swell = 0.75f + (0.25f * MathF.Sin(2f * MathF.PI * ClipSynth.SecondsAt(i) / loopSeconds));
            s[i] = swell * ((catchAndSlip * ((1.4f * rasp.Process(x)) + (0.8f * raspHigh.Process(x)))) + (1.2f * drag.Process(x)));
        }
        return FinishLoop(BarScrapingName, s, 0.55f);
    }

    /// <summary>A lever thrown: the click of its latch, the clack of the arm against its stop, and a short rattle.</summary>
    public static AudioClip LeverClack() => ClipMaking.InBackground(LeverClackName, MakeLeverClack);

    private static AudioClip MakeLeverClack()
    {
        var s = new float[ClipSynth.SamplesFor(0.45f)];
        var noise = new NoiseSource(0x1E7Bu);
        Clink(s, 0, 2600f, 0.35f, 0.01f, ref noise);
        var clack = ClipSynth.SamplesFor(0.11f);
        Thud(s, clack, 0.7f, ref noise);
        WoodKnock(s, clack, 1f, 900f, ref noise);
        ClipSynth.AddStrike(s, clack, 420f, 0.45f, 0.07f, attack: 0.001f);
        ClipSynth.AddStrike(s, clack, 1130f, 0.25f, 0.04f, attack: 0.001f);
        ClipSynth.AddStrike(s, clack, 2010f, 0.12f, 0.025f, attack: 0.001f);
        Clink(s, ClipSynth.SamplesFor(0.19f), 3100f, 0.15f, 0.015f, ref noise);
        Clink(s, ClipSynth.SamplesFor(0.24f), 2900f, 0.08f, 0.012f, ref noise);
        return FinishOneShot(LeverClackName, s, 0.7f, fadeOut: 0.06f);
    }

    /// <summary>A stone stair sliding out of the floor for three seconds and settling with a heavy knock.</summary>
    public static AudioClip StairSlide() => ClipMaking.InBackground(StairSlideName, MakeStairSlide);

    private static AudioClip MakeStairSlide()
    {
        var s = new float[ClipSynth.SamplesFor(3.4f)];
        var noise = new NoiseSource(0x57A1u);
        var end = ClipSynth.SamplesFor(3f);
        StoneDrag(s, 0, end, 0.25f, 0.3f, ref noise);
        HeavyStop(s, end, 1.2f, 48f, 0.16f, ref noise);
        return FinishOneShot(StairSlideName, s, 0.75f, fadeOut: 0.15f);
    }

    /// <summary>
    /// The lift's chain running over its wheel, two seconds that loop: the links clinking past fourteen to the
    /// second, each a little different, over the rumble of the cabin in its shaft.
    /// </summary>
    public static AudioClip LiftChains() => ClipMaking.InBackground(LiftChainsName, MakeLiftChains);

    private static AudioClip MakeLiftChains()
    {
        const float loopSeconds = 2f;
        const int links = 28;
        var s = LoopBuffer(loopSeconds);
        var noise = new NoiseSource(0x11F7u);
        for (var link = 0; link * loopSeconds / links < loopSeconds + JoinSeconds; link++)
        {
            var start = ClipSynth.SamplesFor((link * loopSeconds / links) + (0.008f * noise.NextUnit()));
            Clink(s, start, 3000f + (700f * noise.NextUnit()), 0.1f + (0.12f * noise.NextUnit()), 0.02f, ref noise);
        }
        var rumble = new OnePoleLowPass();
        var rumbleLow = new OnePoleLowPass();
        var wheel = new Resonator(170f, 25f);
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            // The wheel's spokes pass seven times a second.
            var spokes = 0.7f + (0.3f * MathF.Sin(2f * MathF.PI * 7f * ClipSynth.SecondsAt(i)));
            s[i] += (1.2f * rumbleLow.Process(rumble.Process(x, 120f), 120f)) + (spokes * 1.4f * wheel.Process(x));
        }
        return FinishLoop(LiftChainsName, s, 0.6f);
    }

    private static float[] LoopBuffer(float loopSeconds) => new float[ClipSynth.SamplesFor(loopSeconds) + ClipSynth.SamplesFor(JoinSeconds)];

    /// <summary>
    /// Stick and slip: a train of tiny impulses whose rate rises to <paramref name="peakHz"/> and falls back,
    /// ringing the timber's hollow body. <paramref name="start"/> and <paramref name="length"/> in seconds.
    /// </summary>
    private static void Creak(Span<float> into, float start, float length, float lowHz, float peakHz, float amplitude, ref NoiseSource noise)
    {
        var body = new Resonator(520f, 70f);
        var bodyHigh = new Resonator(1150f, 140f);
        var bodyTop = new Resonator(2300f, 300f);
        var first = ClipSynth.SamplesFor(start);
        var count = Math.Min(into.Length - first, ClipSynth.SamplesFor(length));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            var rate = lowHz + ((peakHz - lowHz) * MathF.Sin(MathF.PI * u));
            phase += rate / ClipSynth.SampleRate;
            var impulse = 0f;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                impulse = 0.6f + (0.4f * noise.NextUnit());
            }
            var envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 0.7f);
            var excitation = amplitude * envelope * impulse * 40f;
            into[first + i] += (1f * body.Process(excitation)) + (0.7f * bodyHigh.Process(excitation)) + (0.3f * bodyTop.Process(excitation));
        }
    }

    /// <summary>
    /// A small piece of iron struck: the tick of the contact, then a ring of three partials that are not whole
    /// multiples, dying quickly.
    /// </summary>
    private static void Clink(Span<float> into, int start, float hz, float amplitude, float decay, ref NoiseSource noise)
    {
        var tick = new OnePoleHighPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.004f));
        for (var i = 0; i < length; i++)
        {
            into[start + i] += amplitude * 0.8f * tick.Process(noise.Next(), 2500f) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.0012f);
        }
        ClipSynth.AddStrike(into, start, hz, amplitude, decay, attack: 0.0003f);
        ClipSynth.AddStrike(into, start, hz * 1.47f, amplitude * 0.6f, decay * 0.7f, attack: 0.0003f);
        ClipSynth.AddStrike(into, start, hz * 2.09f, amplitude * 0.35f, decay * 0.5f, attack: 0.0003f);
    }

    /// <summary>Wood knocked on wood: a burst of noise through a hollow body ringing at <paramref name="hz"/>.</summary>
    private static void WoodKnock(Span<float> into, int start, float amplitude, float hz, ref NoiseSource noise)
    {
        var body = new Resonator(hz, hz * 0.25f);
        var bodyHigh = new Resonator(hz * 2.2f, hz * 0.5f);
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.06f));
        for (var i = 0; i < length; i++)
        {
            var burst = noise.Next() * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.003f);
            var ring = (3f * body.Process(burst)) + (1.5f * bodyHigh.Process(burst));
            into[start + i] += amplitude * ring * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.02f);
        }
    }

    /// <summary>A heavy stop: low noise whose brightness falls away at once.</summary>
    private static void Thud(Span<float> into, int start, float amplitude, ref NoiseSource noise)
    {
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.12f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 250f + (2500f * ClipSynth.ExpDecay(t, 0.01f));
            into[start + i] += amplitude * 2f * low2.Process(low1.Process(noise.Next(), cutoff), cutoff) * ClipSynth.ExpDecay(t, 0.025f);
        }
    }

    /// <summary>
    /// A stone block coming to rest: the thud of the contact and the block's low boom, which drops into its
    /// pitch from more than an octave above and rings for <paramref name="ring"/> seconds.
    /// </summary>
    private static void HeavyStop(Span<float> into, int start, float amplitude, float hz, float ring, ref NoiseSource noise)
    {
        Thud(into, start, amplitude, ref noise);
        ClipSynth.AddStrike(into, start, hz, 0.8f * amplitude, ring, attack: 0.002f, glideFromHz: hz * 2.25f, glideSeconds: 0.05f);
        ClipSynth.AddStrike(into, start, hz * 2.35f, 0.25f * amplitude, ring * 0.55f, attack: 0.002f);
    }

    /// <summary>
    /// Stone dragged over stone between two samples: a rumble, the hollow ring of the block and a crackle of
    /// grit, swelling in over <paramref name="rise"/> seconds and easing off over <paramref name="fall"/>.
    /// </summary>
    private static void StoneDrag(Span<float> into, int start, int end, float rise, float fall, ref NoiseSource noise)
    {
        var rumble1 = new OnePoleLowPass();
        var rumble2 = new OnePoleLowPass();
        var hollow = new Resonator(260f, 50f);
        var gritHigh = new OnePoleHighPass();
        var gritLow = new OnePoleLowPass();
        var sparks = new NoiseSource(0x5AA7u);
        var crackle = 0f;
        var crackleFall = MathF.Exp(-1f / (0.003f * ClipSynth.SampleRate));
        var seconds = ClipSynth.SecondsAt(end - start);
        for (var i = start; i < end && i < into.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i - start);
            var envelope = Math.Min(1f, t / rise) * Math.Clamp((seconds - t) / fall, 0f, 1f);
            var x = noise.Next();
            if (sparks.NextUnit() < 0.003f)
            {
                crackle = Math.Max(crackle, 0.4f + (0.6f * sparks.NextUnit()));
            }
            crackle *= crackleFall;
            var grit = gritLow.Process(gritHigh.Process(x, 900f), 3200f);
            var sound = (5f * rumble2.Process(rumble1.Process(x, 150f), 150f)) + (2f * hollow.Process(x)) + (0.5f * grit) + (crackle * grit);
            into[i] += envelope * sound;
        }
    }

    /// <param name="drive">Above 1, the loudest knocks are rounded off so the body of the sound comes up under them.</param>
    private static AudioClip FinishLoop(string name, float[] samples, float peak, float drive = 1f)
    {
        if (drive > 1f)
        {
            ClipSynth.NormalizePeak(samples, 1f);
            ClipSynth.SoftClipAll(samples, drive);
        }
        var loop = ClipSynth.MakeSeamlessLoop(samples, ClipSynth.SamplesFor(JoinSeconds));
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, peak);
        return new AudioClip(name, loop, ClipSynth.SampleRate);
    }

    private static AudioClip FinishOneShot(string name, float[] samples, float peak, float fadeOut)
    {
        ClipSynth.RemoveDc(samples);
        ClipSynth.NormalizePeak(samples, peak);
        ClipSynth.FadeEdges(samples, 0.002f, fadeOut);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }
}
