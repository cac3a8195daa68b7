using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of what happens when an item is put in its place: water poured into a chute and dripping
/// on, a fire crackling, glass breaking and a rock falling far down a shaft, a brick wall bursting, a
/// gem humming as it charges, a bridge rising out of water, a rung knocked into its hole. Made in code
/// from fixed seeds, so every run hears the same; each call makes a fresh clip. The loops join their
/// end to their start without a seam; the one-shots start and end on silence.
/// </summary>
public static class EventClips
{
    public const string WaterPourName = "water-pour";
    public const string DripLoopName = "drip-loop";
    public const string FireLoopName = "fire-loop";
    public const string GlassBreakingName = "glass-breaking";
    public const string RockFallName = "rock-fall";
    public const string RockThudName = "rock-thud";
    public const string WallCrashName = "wall-crash";
    public const string GemHumName = "gem-hum";
    public const string BridgeLoopName = "bridge-loop";
    public const string StickClickName = "stick-click";

    /// <summary>Water tipped from a jar down a stone chute: a rushing stream with bubbles, a splash at the start, trickling out.</summary>
    public static AudioClip WaterPour() => ClipMaking.InBackground(WaterPourName, MakeWaterPour);

    private static AudioClip MakeWaterPour()
    {
        const float length = 1.8f;
        var s = new float[ClipSynth.SamplesFor(length)];
        var noise = new NoiseSource(0xAA01u);
        var random = new NoiseSource(0xAA02u);
        var stream = new Resonator(850f, 700f);
        var streamHigh = new Resonator(2100f, 1400f);
        var body = new OnePoleLowPass();
        var splash = new OnePoleHighPass();
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            // The stream swells in as the jar tips and thins to a trickle as it empties.
            var flow = Math.Min(t / 0.12f, 1f) * (t < 1.2f ? 1f : ClipSynth.ExpDecay(t - 1.2f, 0.22f));
            var flutter = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 7.3f * t) * MathF.Sin(2f * MathF.PI * 2.1f * t));
            var rush = (4f * stream.Process(x)) + (2.2f * streamHigh.Process(x)) + (0.5f * body.Process(x, 300f));
            s[i] = (rush * flow * flutter) + (0.8f * splash.Process(x, 1800f) * ClipSynth.ExpDecay(t, 0.05f));
        }
        // Air caught in the stream comes up as bubbles, fewer as the flow thins.
        for (var b = 0; b < 46; b++)
        {
            var at = 0.05f + (1.45f * MathF.Pow(random.NextUnit(), 1.4f));
            var hz = 320f + (520f * random.NextUnit());
            Plop(s, ClipSynth.SamplesFor(at), hz, 0.12f + (0.12f * random.NextUnit()), 0.018f + (0.02f * random.NextUnit()));
        }
        return ClipFinishing.Finish(WaterPourName, s, drive: 1f, peak: 0.7f, fadeIn: 0.004f, fadeOut: 0.2f);
    }

    /// <summary>
    /// Drops falling one by one into still water in a stone room, each with its faint echo: four seconds
    /// that loop without a seam. Mostly quiet, as a drip is.
    /// </summary>
    public static AudioClip DripLoop() => ClipMaking.InBackground(DripLoopName, MakeDripLoop);

    private static AudioClip MakeDripLoop()
    {
        const float loopSeconds = 4f;
        var s = new float[ClipSynth.SamplesFor(loopSeconds)];
        var drip = new float[ClipSynth.SamplesFor(0.6f)];
        (float At, float Hz, float Loudness)[] drops = [(0.3f, 1350f, 1f), (1.45f, 1120f, 0.7f), (1.95f, 1560f, 0.55f), (3.1f, 1240f, 0.85f), (3.75f, 1480f, 0.4f)];
        foreach (var (at, hz, loudness) in drops)
        {
            Array.Clear(drip);
            // A drop strikes the surface (a faint tick) and the little cavity it makes rings upwards.
            Plop(drip, 0, hz, loudness, 0.03f, riseFrom: 0.55f);
            ClipSynth.AddStrike(drip, 0, hz * 3.1f, 0.1f * loudness, 0.004f, attack: 0.0003f);
            // The walls give it back, softer and later.
            Plop(drip, ClipSynth.SamplesFor(0.12f), hz, 0.3f * loudness, 0.035f, riseFrom: 0.55f);
            Plop(drip, ClipSynth.SamplesFor(0.26f), hz, 0.12f * loudness, 0.04f, riseFrom: 0.55f);
            // Written round the loop's end, so a drop near it carries on at the start.
            var start = ClipSynth.SamplesFor(at);
            for (var i = 0; i < drip.Length; i++)
            {
                s[(start + i) % s.Length] += drip[i];
            }
        }
        ClipSynth.RemoveDc(s);
        ClipSynth.NormalizePeak(s, 0.55f);
        return new AudioClip(DripLoopName, s, ClipSynth.SampleRate);
    }

    /// <summary>A wood fire burning steadily: a soft roar of flame, hissing sap and sharp crackles and pops; three seconds that loop.</summary>
    public static AudioClip FireLoop() => ClipMaking.InBackground(FireLoopName, MakeFireLoop);

    private static AudioClip MakeFireLoop()
    {
        const float loopSeconds = 3f;
        var overlap = ClipSynth.SamplesFor(0.3f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0xF1E0u);
        var sparks = new NoiseSource(0xF1E1u);
        var roar1 = new OnePoleLowPass();
        var roar2 = new OnePoleLowPass();
        var flutter = new OnePoleLowPass();
        var hiss = new Resonator(2600f, 1800f);
        var crackleHigh = new OnePoleHighPass();
        var crackle = 0f;
        var crackleFall = MathF.Exp(-1f / (0.0018f * ClipSynth.SampleRate));
        for (var i = 0; i < s.Length; i++)
        {
            var x = noise.Next();
            // The flame's roar breathes on a slow random swell.
            var breath = 0.6f + (6f * MathF.Abs(flutter.Process(sparks.Next(), 3f)));
            var roar = 5f * roar2.Process(roar1.Process(x, 240f), 240f) * breath;
            if (sparks.NextUnit() < 0.0003f)
            {
                crackle = Math.Max(crackle, 0.4f + (0.6f * sparks.NextUnit()));
            }
            crackle *= crackleFall;
            s[i] = roar + (0.35f * hiss.Process(x)) + (2.2f * crackle * crackleHigh.Process(x, 1500f));
        }
        // Now and then a knot of sap bursts with a pop.
        for (var p = 0; p < 7; p++)
        {
            var at = ClipSynth.SamplesFor(sparks.NextUnit() * loopSeconds);
            ClipSynth.AddStrike(s, at, 180f + (260f * sparks.NextUnit()), 0.5f, 0.008f, attack: 0.0004f);
            NoiseBurst(s, at, 0.6f, 0.003f, 2500f, ref noise);
        }
        return Loop(FireLoopName, s, overlap, peak: 0.6f);
    }

    /// <summary>A thick pane giving way: a hard crack, then shards ringing and tinkling as they scatter and settle.</summary>
    public static AudioClip GlassBreaking() => ClipMaking.InBackground(GlassBreakingName, MakeGlassBreaking);

    private static AudioClip MakeGlassBreaking()
    {
        var s = new float[ClipSynth.SamplesFor(1.6f)];
        var noise = new NoiseSource(0x61A5u);
        var random = new NoiseSource(0x61A6u);
        NoiseBurst(s, 0, 1.4f, 0.012f, 2000f, ref noise);
        ClipSynth.AddStrike(s, 0, 95f, 0.6f, 0.05f, attack: 0.0008f, glideFromHz: 260f, glideSeconds: 0.03f);
        var crunch = new Resonator(4200f, 2500f);
        var crunchLength = ClipSynth.SamplesFor(0.8f);
        for (var i = 0; i < crunchLength; i++)
        {
            s[i] += 2.5f * crunch.Process(noise.Next()) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.08f);
        }
        // Shards: most break loose at once, a few fall later; each rings on a few clashing high partials.
        for (var n = 0; n < 44; n++)
        {
            var at = 0.004f + (1.1f * MathF.Pow(random.NextUnit(), 2.2f));
            var start = ClipSynth.SamplesFor(at);
            var hz = 2400f + (4600f * random.NextUnit());
            var loudness = (0.25f + (0.35f * random.NextUnit())) * (1f - (0.6f * at));
            var decay = 0.03f + (0.09f * random.NextUnit());
            ClipSynth.AddStrike(s, start, hz, loudness, decay, attack: 0.0004f);
            ClipSynth.AddStrike(s, start, hz * 1.47f, loudness * 0.5f, decay * 0.7f, attack: 0.0004f);
            ClipSynth.AddStrike(s, start, hz * 2.13f, loudness * 0.25f, decay * 0.5f, attack: 0.0003f);
        }
        return ClipFinishing.Finish(GlassBreakingName, s, drive: 1f, peak: 0.75f, fadeIn: 0.0005f, fadeOut: 0.12f);
    }

    /// <summary>A boulder scraping off its beam and tumbling away down a deep shaft: a rumble that knocks on the walls and dies away below.</summary>
    public static AudioClip RockFall() => ClipMaking.InBackground(RockFallName, MakeRockFall);

    private static AudioClip MakeRockFall()
    {
        const float length = 2.8f;
        var s = new float[ClipSynth.SamplesFor(length)];
        var noise = new NoiseSource(0x20C4u);
        var scrape = new Resonator(620f, 300f);
        var rumble1 = new OnePoleLowPass();
        var rumble2 = new OnePoleLowPass();
        var shaft = new Resonator(140f, 50f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            var scraping = 3f * scrape.Process(x) * ClipSynth.Adsr(t, 0.03f, 0.1f, 0.7f, 0.15f, 0.4f);
            // Falling away: the rumble sinks in pitch and fades as the rock drops out of hearing.
            var cutoff = 420f - (300f * Math.Min(t / length, 1f));
            var away = Math.Min(t / 0.25f, 1f) * ClipSynth.ExpDecay(Math.Max(0f, t - 0.3f), 0.9f);
            var rumble = (7f * rumble2.Process(rumble1.Process(x, cutoff), cutoff)) + (1.5f * shaft.Process(x));
            s[i] = scraping + (rumble * away);
        }
        // It strikes the shaft's walls on its way down, each knock fainter and duller than the last.
        float[] knocks = [0.35f, 0.62f, 0.95f, 1.3f, 1.7f, 2.15f];
        for (var k = 0; k < knocks.Length; k++)
        {
            var start = ClipSynth.SamplesFor(knocks[k]);
            var loudness = 0.9f * MathF.Pow(0.7f, k);
            ClipSynth.AddStrike(s, start, 70f + (15f * k), loudness, 0.06f, attack: 0.001f, glideFromHz: 180f, glideSeconds: 0.03f);
            NoiseBurst(s, start, 0.6f * loudness, 0.01f, 400f, ref noise);
        }
        return ClipFinishing.Finish(RockFallName, s, drive: 1f, peak: 0.75f, fadeIn: 0.003f, fadeOut: 0.4f);
    }

    /// <summary>The rock landing far below: a deep, heavy thud and a patter of rubble after it.</summary>
    public static AudioClip RockThud() => ClipMaking.InBackground(RockThudName, MakeRockThud);

    private static AudioClip MakeRockThud()
    {
        var s = new float[ClipSynth.SamplesFor(1f)];
        var noise = new NoiseSource(0x7D0Du);
        var random = new NoiseSource(0x7D0Eu);
        ClipSynth.AddStrike(s, 0, 46f, 1f, 0.2f, attack: 0.002f, glideFromHz: 115f, glideSeconds: 0.06f);
        ClipSynth.AddStrike(s, 0, 46f * 2.4f, 0.35f, 0.08f, attack: 0.002f);
        var knock1 = new OnePoleLowPass();
        var knock2 = new OnePoleLowPass();
        var knockLength = ClipSynth.SamplesFor(0.12f);
        for (var i = 0; i < knockLength; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            s[i] += 3f * knock2.Process(knock1.Process(noise.Next(), 500f), 500f) * ClipSynth.ExpDecay(t, 0.03f);
        }
        for (var r = 0; r < 9; r++)
        {
            var at = ClipSynth.SamplesFor(0.08f + (0.45f * random.NextUnit()));
            ClipSynth.AddStrike(s, at, 150f + (250f * random.NextUnit()), 0.12f * (1f - (0.08f * r)), 0.025f, attack: 0.001f);
        }
        // Heard from so far away, its high edges are gone.
        var distance = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = distance.Process(s[i], 900f);
        }
        return ClipFinishing.Finish(RockThudName, s, drive: 1f, peak: 0.8f, fadeIn: 0.002f, fadeOut: 0.2f);
    }

    /// <summary>A hammer blow and a brick wall bursting: a boom, the roar of the breach, bricks knocking and bouncing across stone, dust settling.</summary>
    public static AudioClip WallCrash() => ClipMaking.InBackground(WallCrashName, MakeWallCrash);

    private static AudioClip MakeWallCrash()
    {
        var s = new float[ClipSynth.SamplesFor(2.6f)];
        var noise = new NoiseSource(0xB21Cu);
        var random = new NoiseSource(0xB21Du);
        NoiseBurst(s, 0, 1.2f, 0.01f, 1500f, ref noise);
        ClipSynth.AddStrike(s, 0, 52f, 1.1f, 0.3f, attack: 0.002f, glideFromHz: 140f, glideSeconds: 0.08f);
        var breach1 = new OnePoleLowPass();
        var breach2 = new OnePoleLowPass();
        var dust = new Resonator(3200f, 3000f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            s[i] += (4f * breach2.Process(breach1.Process(x, 2200f), 2200f) * ClipSynth.ExpDecay(t, 0.22f))
                + (0.6f * dust.Process(x) * ClipSynth.ExpDecay(t, 0.8f) * Math.Min(t / 0.1f, 1f));
        }
        // The bricks land over the next two seconds, thick at first, each a clay knock of its own pitch, some bouncing once.
        for (var b = 0; b < 34; b++)
        {
            var at = 0.06f + (1.9f * MathF.Pow(random.NextUnit(), 1.8f));
            var hz = 330f + (800f * random.NextUnit());
            var loudness = (0.5f + (0.5f * random.NextUnit())) * (1f - (0.35f * at));
            var start = ClipSynth.SamplesFor(at);
            Knock(s, start, hz, loudness, 0.035f + (0.03f * random.NextUnit()), ref noise);
            if (random.NextUnit() < 0.4f)
            {
                Knock(s, start + ClipSynth.SamplesFor(0.09f + (0.08f * random.NextUnit())), hz * 1.05f, loudness * 0.4f, 0.03f, ref noise);
            }
        }
        return ClipFinishing.Finish(WallCrashName, s, drive: 1.5f, peak: 0.8f, fadeIn: 0.0008f, fadeOut: 0.3f);
    }

    /// <summary>
    /// A gem drinking the sun, about six seconds: a warm hum that swells and climbs an octave, shimmering
    /// ever brighter, with sparks of light that come faster as it fills, then settles away.
    /// </summary>
    public static AudioClip GemHum() => ClipMaking.InBackground(GemHumName, MakeGemHum);

    private static AudioClip MakeGemHum()
    {
        const float length = 6.2f;
        var s = new float[ClipSynth.SamplesFor(length)];
        var random = new NoiseSource(0x6E3Au);
        var phase = 0.0;
        var twin = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var hz = ClipSynth.Glide(t, 5.8f, 110f, 220f);
            var swell = ClipSynth.Adsr(t, 1.6f, 0.1f, 1f, 0.7f, length);
            // The shimmer: a twin a hair sharp beats against the hum, and the upper partials open up as it charges.
            var bright = Math.Min(t / 5f, 1f);
            var hum = ClipSynth.Sine(phase) + (0.7f * ClipSynth.Sine(twin))
                + ((0.25f + (0.3f * bright)) * ClipSynth.Sine(phase * 2.0))
                + (0.25f * bright * ClipSynth.Sine(twin * 3.0));
            s[i] = 0.3f * hum * swell;
            phase += hz / ClipSynth.SampleRate;
            twin += hz * 1.004f / ClipSynth.SampleRate;
        }
        for (var n = 0; n < 40; n++)
        {
            var at = 0.6f + (5f * MathF.Sqrt(random.NextUnit()));
            var hz = 1900f + (2400f * random.NextUnit());
            ClipSynth.AddStrike(s, ClipSynth.SamplesFor(at), hz, 0.05f + (0.05f * random.NextUnit()), 0.12f, attack: 0.003f);
        }
        return ClipFinishing.Finish(GemHumName, s, drive: 1f, peak: 0.6f, fadeIn: 0.05f, fadeOut: 0.5f);
    }

    /// <summary>A stone bridge rising out of a reservoir: churning water, gurgles and a heavy grinding underneath; three seconds that loop.</summary>
    public static AudioClip BridgeLoop() => ClipMaking.InBackground(BridgeLoopName, MakeBridgeLoop);

    private static AudioClip MakeBridgeLoop()
    {
        const float loopSeconds = 3f;
        var overlap = ClipSynth.SamplesFor(0.3f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0xB01Du);
        var random = new NoiseSource(0xB01Eu);
        var water = new Resonator(520f, 500f);
        var waterLow = new OnePoleLowPass();
        var grind = new Resonator(170f, 60f);
        var grindLow1 = new OnePoleLowPass();
        var grindLow2 = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            // Both swells repeat within the loop, so it joins up where it wraps.
            var churn = 0.75f + (0.25f * MathF.Sin(2f * MathF.PI * (1f / loopSeconds) * t * 2f));
            var heave = 0.8f + (0.2f * MathF.Sin((2f * MathF.PI * (1f / loopSeconds) * t) + 0.7f));
            var waterSound = (2.5f * water.Process(x)) + (1.5f * waterLow.Process(x, 350f));
            var stone = (3f * grind.Process(x)) + (5f * grindLow2.Process(grindLow1.Process(x, 110f), 110f));
            s[i] = (waterSound * churn) + (stone * heave);
        }
        for (var g = 0; g < 30; g++)
        {
            Plop(s, ClipSynth.SamplesFor(random.NextUnit() * loopSeconds), 160f + (280f * random.NextUnit()), 0.35f, 0.03f);
        }
        return Loop(BridgeLoopName, s, overlap, peak: 0.6f);
    }

    /// <summary>A wooden rung knocked home into a stone hole: a hollow wooden knock and a softer one as it seats.</summary>
    public static AudioClip StickClick() => ClipMaking.InBackground(StickClickName, MakeStickClick);

    private static AudioClip MakeStickClick()
    {
        var s = new float[ClipSynth.SamplesFor(0.3f)];
        var noise = new NoiseSource(0x571Cu);
        NoiseBurst(s, 0, 0.5f, 0.0015f, 3000f, ref noise);
        Knock(s, 0, 920f, 1f, 0.025f, ref noise);
        ClipSynth.AddStrike(s, 0, 920f * 2.7f, 0.2f, 0.01f, attack: 0.0003f);
        Knock(s, ClipSynth.SamplesFor(0.075f), 1180f, 0.45f, 0.02f, ref noise);
        return ClipFinishing.Finish(StickClickName, s, drive: 1f, peak: 0.7f, fadeIn: 0.0004f, fadeOut: 0.05f);
    }

    /// <summary>A bubble or a drop: a short tone whose pitch rises quickly from <paramref name="riseFrom"/> of its final pitch.</summary>
    private static void Plop(Span<float> into, int start, float hz, float amplitude, float decay, float riseFrom = 0.65f) =>
        ClipSynth.AddStrike(into, start, hz, amplitude, decay, attack: 0.0008f, glideFromHz: hz * riseFrom, glideSeconds: decay * 0.8f);

    /// <summary>A burst of bright noise that dies at once: the contact of a hard thing.</summary>
    private static void NoiseBurst(Span<float> into, int start, float amplitude, float decay, float highPassHz, ref NoiseSource noise)
    {
        var high = new OnePoleHighPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(decay * 8f));
        for (var i = 0; i < length; i++)
        {
            into[start + i] += amplitude * high.Process(noise.Next(), highPassHz) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), decay);
        }
    }

    /// <summary>A struck block of wood or clay: noise ringing briefly in the block's own hollow at <paramref name="hz"/>.</summary>
    private static void Knock(Span<float> into, int start, float hz, float amplitude, float decay, ref NoiseSource noise)
    {
        var body = new Resonator(hz, hz * 0.15f);
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(decay * 8f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            into[start + i] += amplitude * 6f * body.Process(noise.Next() * ClipSynth.ExpDecay(t, decay * 0.3f)) * ClipSynth.ExpDecay(t, decay);
        }
    }

    private static AudioClip Loop(string name, float[] samples, int overlap, float peak)
    {
        var loop = ClipSynth.MakeSeamlessLoop(samples, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, peak);
        return new AudioClip(name, loop, ClipSynth.SampleRate);
    }
}
