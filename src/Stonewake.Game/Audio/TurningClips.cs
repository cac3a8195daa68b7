using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of the turning puzzles, made in code from fixed seeds like the rest of the game's effects:
/// a bronze ring ratcheting round an eighth of a turn, a disc turning on its axle, a stone turned in its
/// socket, a copper cable piece clicking round, the hum of the circuit as the current closes, the temple
/// gates booming shut far off, and the chains of the stone gate as it swings. Each call makes a fresh clip.
/// </summary>
public static class TurningClips
{
    public const string RingRatchetName = "ring-ratchet";
    public const string DiscTurnName = "disc-turn";
    public const string StoneTurnName = "stone-turn";
    public const string CableClickName = "cable-click";
    public const string CircuitHumName = "circuit-hum";
    public const string VaultDoorName = "vault-door-boom";
    public const string GateChainsName = "gate-chains";

    /// <summary>The pawl's clicks as a ring turns its 45° in a third of a second; the last one drops it into the notch.</summary>
    public const int RatchetClicks = 5;

    /// <summary>The mains-deep note the copper hums at once the current runs.</summary>
    public const float HumHz = 98f;

    /// <summary>Partials of a cast bronze disc, far from whole multiples so it rings like metal.</summary>
    private static readonly float[] DiscPartials = [463f, 1127f, 1874f, 2716f];

    /// <summary>The hum's harmonics as multiples of its note, and their levels: the odd ones buzz the most.</summary>
    private static readonly (int Harmonic, float Level)[] HumHarmonics = [(1, 1f), (2, 0.35f), (3, 0.6f), (4, 0.15f), (5, 0.3f), (7, 0.14f), (9, 0.07f)];

    /// <summary>
    /// A heavy bronze ring turned an eighth round in its stone seat: the ring grinding low as it goes, the
    /// pawl ticking over the teeth, and a hard clunk as it drops into the notch.
    /// </summary>
    public static AudioClip RingRatchet() => ClipMaking.InBackground(RingRatchetName, MakeRingRatchet);

    private static AudioClip MakeRingRatchet()
    {
        const float turnSeconds = 1f / 3f;
        var s = new float[ClipSynth.SamplesFor(0.62f)];
        var noise = new NoiseSource(0x81A6u);
        var seat1 = new OnePoleLowPass();
        var seat2 = new OnePoleLowPass();
        var hollow = new Resonator(176f, 40f);
        var turn = ClipSynth.SamplesFor(turnSeconds);
        for (var i = 0; i < turn; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * t / turnSeconds);
            var x = noise.Next();
            s[i] += 0.5f * envelope * ((4f * seat2.Process(seat1.Process(x, 240f), 240f)) + (2f * hollow.Process(x)));
        }
        for (var k = 0; k < RatchetClicks; k++)
        {
            var last = k == RatchetClicks - 1;
            var at = ClipSynth.SamplesFor((turnSeconds * (k + 0.8f)) / RatchetClicks);
            MetalTick(s, at, last ? 1f : 0.45f + (0.08f * k), brightHz: last ? 2100f : 3300f, ringSeconds: last ? 0.09f : 0.035f, seed: 0x81B0u + (uint)k);
            if (last)
            {
                ClipSynth.AddStrike(s, at, 132f, 0.9f, 0.07f, attack: 0.001f, glideFromHz: 210f, glideSeconds: 0.02f);
            }
        }
        return ClipFinishing.Finish(RingRatchetName, s, drive: 1.5f, peak: 0.74f, fadeIn: 0.002f, fadeOut: 0.12f);
    }

    /// <summary>
    /// A bronze disc turned an eighth round on its axle: the axle whirring and singing faintly while it
    /// goes, a soft knock as it settles, and the disc ringing on after.
    /// </summary>
    public static AudioClip DiscTurn() => ClipMaking.InBackground(DiscTurnName, MakeDiscTurn);

    private static AudioClip MakeDiscTurn()
    {
        const float turnSeconds = 0.25f;
        var s = new float[ClipSynth.SamplesFor(0.9f)];
        var noise = new NoiseSource(0xD15Cu);
        var bronze = new Resonator[DiscPartials.Length];
        for (var k = 0; k < bronze.Length; k++)
        {
            bronze[k] = new Resonator(DiscPartials[k], 22f + (14f * k));
        }
        var rub = new OnePoleHighPass();
        var hiss = new OnePoleLowPass();
        var turn = ClipSynth.SamplesFor(turnSeconds);
        var squeak = 0.0;
        for (var i = 0; i < turn; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * t / turnSeconds);
            var x = rub.Process(noise.Next(), 700f);
            var sung = 0f;
            for (var k = 0; k < bronze.Length; k++)
            {
                sung += bronze[k].Process(x * 9f) / (1f + k);
            }
            // The axle sings a little higher as the disc gathers speed, then drops as it slows.
            squeak += (880f + (160f * envelope)) / ClipSynth.SampleRate;
            s[i] += envelope * (sung + (0.08f * ClipSynth.Sine(squeak)) + (0.25f * hiss.Process(x, 2500f)));
        }
        var settle = ClipSynth.SamplesFor(turnSeconds + 0.01f);
        for (var k = 0; k < DiscPartials.Length; k++)
        {
            ClipSynth.AddStrike(s, settle, DiscPartials[k], 0.28f / (1f + k), 0.32f / (1f + (0.7f * k)), attack: 0.001f);
        }
        MetalTick(s, settle, 0.5f, brightHz: 1600f, ringSeconds: 0.03f, seed: 0xD15Du);
        return ClipFinishing.Finish(DiscTurnName, s, drive: 1.2f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.25f);
    }

    /// <summary>A stone turned in its socket: a short dry grind with a stick and a slip in it, then the stone seating with a thud.</summary>
    public static AudioClip StoneTurn() => ClipMaking.InBackground(StoneTurnName, MakeStoneTurn);

    private static AudioClip MakeStoneTurn()
    {
        const float grindSeconds = 0.22f;
        var s = new float[ClipSynth.SamplesFor(0.5f)];
        var noise = new NoiseSource(0x5701u);
        var grain = new OnePoleLowPass();
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var chalk = new Resonator(640f, 180f);
        var grind = ClipSynth.SamplesFor(grindSeconds);
        for (var i = 0; i < grind; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Min(1f, t / 0.03f) * (1f - (0.4f * t / grindSeconds));
            var x = noise.Next();
            var catches = 0.4f + (9f * MathF.Abs(grain.Process(noise.Next(), 30f)));
            s[i] += envelope * catches * ((3f * low2.Process(low1.Process(x, 420f), 420f)) + (1.4f * chalk.Process(x)));
        }
        var seat = ClipSynth.SamplesFor(grindSeconds + 0.005f);
        ClipSynth.AddStrike(s, seat, 88f, 1.1f, 0.06f, attack: 0.0015f, glideFromHz: 150f, glideSeconds: 0.02f);
        ClipSynth.AddStrike(s, seat, 231f, 0.35f, 0.03f, attack: 0.001f);
        DullBurst(s, seat, 0.9f, 0.035f, 0x5702u);
        return ClipFinishing.Finish(StoneTurnName, s, drive: 1.4f, peak: 0.72f, fadeIn: 0.002f, fadeOut: 0.08f);
    }

    /// <summary>A copper piece clicked a quarter round: a sharp bright click and the latch catching a moment after.</summary>
    public static AudioClip CableClick() => ClipMaking.InBackground(CableClickName, MakeCableClick);

    private static AudioClip MakeCableClick()
    {
        var s = new float[ClipSynth.SamplesFor(0.16f)];
        MetalTick(s, ClipSynth.SamplesFor(0.004f), 1f, brightHz: 4200f, ringSeconds: 0.02f, seed: 0xCAB1u);
        MetalTick(s, ClipSynth.SamplesFor(0.031f), 0.35f, brightHz: 5200f, ringSeconds: 0.012f, seed: 0xCAB2u);
        ClipSynth.AddStrike(s, ClipSynth.SamplesFor(0.004f), 620f, 0.25f, 0.012f, attack: 0.0005f);
        return ClipFinishing.Finish(CableClickName, s, drive: 1.3f, peak: 0.7f, fadeIn: 0.001f, fadeOut: 0.04f);
    }

    /// <summary>
    /// The circuit closing: a spit of sparks, then a deep electric hum that swells up through the copper as
    /// it charges (rising a little in pitch, two strands of it beating against each other), holds, and
    /// sinks away into the stone.
    /// </summary>
    public static AudioClip CircuitHum() => ClipMaking.InBackground(CircuitHumName, MakeCircuitHum);

    private static AudioClip MakeCircuitHum()
    {
        const float seconds = 3.4f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        var sparks = new NoiseSource(0xC1C7u);
        var sparkHigh = new OnePoleHighPass();
        var sparkLength = ClipSynth.SamplesFor(0.25f);
        var crackle = 0f;
        var crackleFall = MathF.Exp(-1f / (0.0015f * ClipSynth.SampleRate));
        for (var i = 0; i < sparkLength; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            if (sparks.NextUnit() < 0.006f * (1f - (t / 0.25f)))
            {
                crackle = Math.Max(crackle, 0.4f + (0.6f * sparks.NextUnit()));
            }
            crackle *= crackleFall;
            s[i] += 0.9f * crackle * sparkHigh.Process(sparks.Next(), 2500f);
        }
        var phaseA = 0.0;
        var phaseB = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t - 0.05f, 0.7f, 0.4f, 0.75f, 1.3f, seconds - 0.05f);
            var hz = ClipSynth.Glide(t, 0.8f, HumHz * 0.9f, HumHz);
            phaseA += hz / ClipSynth.SampleRate;
            phaseB += (hz * 1.006f) / ClipSynth.SampleRate;
            var hum = 0f;
            foreach (var (harmonic, level) in HumHarmonics)
            {
                hum += level * (ClipSynth.Sine(harmonic * phaseA) + (0.6f * ClipSynth.Sine((harmonic * phaseB) + 0.3)));
            }
            s[i] += 0.35f * envelope * hum;
        }
        return ClipFinishing.Finish(CircuitHumName, s, drive: 1.25f, peak: 0.66f, fadeIn: 0.003f, fadeOut: 0.4f);
    }

    /// <summary>
    /// The temple's great gates slamming shut, heard from deep inside: two leaves meeting a breath apart,
    /// each a deep boom dulled by the walls between, rolling on down the halls long after.
    /// </summary>
    public static AudioClip VaultDoorBoom() => ClipMaking.InBackground(VaultDoorName, MakeVaultDoorBoom);

    private static AudioClip MakeVaultDoorBoom()
    {
        const float seconds = 4f;
        var dry = new float[ClipSynth.SamplesFor(seconds)];
        (float At, float Hz, float Level)[] leaves = [(0.02f, 47f, 1f), (0.2f, 41f, 0.85f)];
        foreach (var (at, hz, level) in leaves)
        {
            var start = ClipSynth.SamplesFor(at);
            ClipSynth.AddStrike(dry, start, hz, level, 0.45f, attack: 0.004f, glideFromHz: hz * 2f, glideSeconds: 0.08f);
            ClipSynth.AddStrike(dry, start, hz * 2.3f, 0.4f * level, 0.2f, attack: 0.003f);
            DullBurst(dry, start, 1.4f * level, 0.12f, 0xB00Du + (uint)start);
        }
        // The halls carry the boom on, each return later, softer and darker than the one before.
        var s = (float[])dry.Clone();
        (float Delay, float Gain, float Cutoff)[] halls = [(0.11f, 0.5f, 500f), (0.23f, 0.4f, 380f), (0.41f, 0.32f, 300f), (0.67f, 0.24f, 240f), (1.02f, 0.16f, 200f)];
        foreach (var (delay, gain, cutoff) in halls)
        {
            var offset = ClipSynth.SamplesFor(delay);
            var dull = new OnePoleLowPass();
            for (var i = offset; i < s.Length; i++)
            {
                s[i] += gain * dull.Process(dry[i - offset], cutoff);
            }
        }
        // Far off: the walls keep the top of the sound.
        var wall1 = new OnePoleLowPass();
        var wall2 = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = wall2.Process(wall1.Process(s[i], 700f), 700f);
        }
        return ClipFinishing.Finish(VaultDoorName, s, drive: 1.3f, peak: 0.8f, fadeIn: 0.003f, fadeOut: 1.2f);
    }

    /// <summary>
    /// The stone gate's two chains paying out as it swings, two seconds that loop without a seam: links
    /// clinking over one another, the chains' weight scraping in their rings, and the gate's pivot groaning low.
    /// </summary>
    public static AudioClip GateChains() => ClipMaking.InBackground(GateChainsName, MakeGateChains);

    private static AudioClip MakeGateChains()
    {
        const float loopSeconds = 2f;
        var overlap = ClipSynth.SamplesFor(0.25f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var links = new NoiseSource(0xC4A1u);
        var linkRing = new Resonator[] { new(2380f, 70f), new(3610f, 110f), new(5030f, 160f) };
        var scrape = new OnePoleHighPass();
        var scrapeBody = new OnePoleLowPass();
        var pivot1 = new OnePoleLowPass();
        var pivot2 = new OnePoleLowPass();
        var pivotBody = new Resonator(96f, 18f);
        var dcBlock = new OnePoleHighPass();
        var clink = 0f;
        var clinkFall = MathF.Exp(-1f / (0.0008f * ClipSynth.SampleRate));
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            // Links strike one another some thirty times a second, each at its own strength.
            if (links.NextUnit() < 0.0007f)
            {
                clink = Math.Max(clink, 0.3f + (0.7f * links.NextUnit()));
            }
            var hit = clink * links.Next();
            clink *= clinkFall;
            var ring = 0f;
            for (var k = 0; k < linkRing.Length; k++)
            {
                ring += linkRing[k].Process(hit * 25f) / (1f + k);
            }
            var x = links.Next();
            // The swell repeats every two seconds (1 Hz and 0.5 Hz), so it joins up at the loop point.
            var sway = 0.7f + (0.2f * MathF.Sin(2f * MathF.PI * 1f * t)) + (0.1f * MathF.Sin((2f * MathF.PI * 0.5f * t) + 0.7f));
            var drag = scrapeBody.Process(scrape.Process(x, 1500f), 4000f);
            var groan = (5f * pivot2.Process(pivot1.Process(x, 120f), 120f)) + (3f * pivotBody.Process(x));
            s[i] = dcBlock.Process((sway * ((0.9f * ring) + (0.35f * drag))) + (0.5f * groan), 40f);
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.6f);
        return new AudioClip(GateChainsName, loop, ClipSynth.SampleRate);
    }

    /// <summary>A hard little strike of metal: a click of noise ringing through three bright partials for a moment.</summary>
    private static void MetalTick(Span<float> into, int start, float amplitude, float brightHz, float ringSeconds, uint seed)
    {
        var noise = new NoiseSource(seed);
        var width = 1f / (MathF.PI * ringSeconds);
        Span<Resonator> partials = [new(brightHz, width), new(brightHz * 1.53f, width * 1.4f), new(brightHz * 2.27f, width * 1.9f)];
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(ringSeconds * 6f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var strike = noise.Next() * ClipSynth.ExpDecay(t, 0.0006f);
            var ring = 0f;
            for (var k = 0; k < partials.Length; k++)
            {
                ring += partials[k].Process(strike * 14f) / (1f + (0.5f * k));
            }
            into[start + i] += amplitude * (ring + (0.5f * strike));
        }
    }

    /// <summary>A burst of noise dulled at once: the body of a heavy thing landing.</summary>
    private static void DullBurst(Span<float> into, int start, float amplitude, float seconds, uint seed)
    {
        var noise = new NoiseSource(seed);
        var dull1 = new OnePoleLowPass();
        var dull2 = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(seconds * 5f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 180f + (1400f * ClipSynth.ExpDecay(t, seconds * 0.2f));
            into[start + i] += amplitude * 2f * dull2.Process(dull1.Process(noise.Next(), cutoff), cutoff) * ClipSynth.ExpDecay(t, seconds);
        }
    }
}
