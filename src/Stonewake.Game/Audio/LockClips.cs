using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of the code, sequence and lever locks, made in code from fixed seeds like the rest of the
/// game's effects: the three drums of the Hall of Drums, the drum gate's stone-and-bronze loop, the arrow
/// cupboard's sliding front, the star panel's lock bar, the levers of the two chests and their lids, and
/// the singing figures with the chord they sing together. Each call makes a fresh clip.
/// </summary>
public static class LockClips
{
    public const string DrumLowName = "drum-low";
    public const string DrumMiddleName = "drum-middle";
    public const string DrumHighName = "drum-high";
    public const string GateLoopName = "drum-gate";
    public const string CupboardSlideName = "cupboard-slide";
    public const string LockBarName = "lock-bar";
    public const string LeverClackName = "bronze-lever-clack";
    public const string LeverNotchName = "lever-notch";
    public const string ChestLidName = "chest-lid";
    public const string SingerNoteName = "singer-note";
    public const string SingersChordName = "singers-chord";

    /// <summary>Frequencies of a struck round membrane's first modes, as multiples of its lowest.</summary>
    private static readonly float[] MembraneModes = [1f, 1.593f, 2.136f, 2.296f, 2.653f, 2.918f, 3.156f];

    private static readonly float[] MembraneLevels = [1f, 0.55f, 0.38f, 0.3f, 0.2f, 0.14f, 0.1f];

    /// <summary>Partials of struck bronze: far from whole multiples, so it rings rather than hums.</summary>
    private static readonly float[] BronzePartials = [587f, 1419f, 2311f, 3402f];

    /// <summary>The vowel the figures sing, "ah": formant centres, widths and levels.</summary>
    private static readonly (float Hz, float Width, float Level)[] Ah = [(730f, 110f, 1f), (1090f, 130f, 0.55f), (2440f, 170f, 0.22f), (3300f, 250f, 0.08f)];

    /// <summary>The low drum of the score: a deep boom that fills the hall.</summary>
    public static AudioClip DrumLow() => ClipMaking.InBackground(DrumLowName, MakeDrumLow);

    private static AudioClip MakeDrumLow() => Drum(DrumLowName, 58f, 1.7f, 0.6f, 0xD401u);

    public static AudioClip DrumMiddle() => ClipMaking.InBackground(DrumMiddleName, MakeDrumMiddle);

    private static AudioClip MakeDrumMiddle() => Drum(DrumMiddleName, 87f, 1.3f, 0.42f, 0xD402u);

    /// <summary>The small high drum: a tighter, brighter knock that still booms.</summary>
    public static AudioClip DrumHigh() => ClipMaking.InBackground(DrumHighName, MakeDrumHigh);

    private static AudioClip MakeDrumHigh() => Drum(DrumHighName, 131f, 1f, 0.3f, 0xD403u);

    /// <summary>
    /// The bronze gate grinding up its stone grooves, two and a half seconds that loop without a seam: a low
    /// rumble of stone, the metal singing where it scrapes, and the gate knocking in its guides four times
    /// round the loop.
    /// </summary>
    public static AudioClip GateLoop() => ClipMaking.InBackground(GateLoopName, MakeGateLoop);

    private static AudioClip MakeGateLoop()
    {
        const float loopSeconds = 2.5f;
        var overlap = ClipSynth.SamplesFor(0.3f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0x6A7Eu);
        var rumble1 = new OnePoleLowPass();
        var rumble2 = new OnePoleLowPass();
        var hollow = new Resonator(205f, 60f);
        var scrapeHigh = new OnePoleHighPass();
        var bronze = BronzeRing(widthHz: 28f);
        var grain = new OnePoleLowPass();
        var clanks = new Resonator[] { new(392f, 14f), new(1046f, 20f), new(1733f, 26f) };
        var dcBlock = new OnePoleHighPass();
        // Away from the first moments, which the seam's crossfade softens; the last one's ring runs over the seam.
        float[] clankTimes = [0.46f, 1.07f, 1.71f, 2.24f];
        float[] clankLevels = [1f, 0.55f, 0.8f, 0.45f];
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            var rumble = 7f * rumble2.Process(rumble1.Process(x, 130f), 130f);
            var body = 3f * hollow.Process(x);
            // The metal catches and slips in its groove, so it sings in short bursts rather than whistling.
            var catches = 12f * grain.Process(noise.Next(), 18f);
            var scrape = Ring(bronze, scrapeHigh.Process(x, 1200f) * catches * catches * 0.5f);
            var knock = 0f;
            for (var k = 0; k < clankTimes.Length; k++)
            {
                var since = t - clankTimes[k];
                if (since is >= 0f and < 0.004f)
                {
                    knock += clankLevels[k] * x * ClipSynth.ExpDecay(since, 0.0012f);
                }
            }
            var clank = 0f;
            for (var k = 0; k < clanks.Length; k++)
            {
                clank += clanks[k].Process(knock * 40f);
            }
            var swell = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 0.4f * t));
            s[i] = dcBlock.Process((swell * ((0.9f * rumble) + (0.5f * body))) + (0.8f * scrape) + (0.9f * clank), 35f);
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.62f);
        return new AudioClip(GateLoopName, loop, ClipSynth.SampleRate);
    }

    /// <summary>
    /// A stone cupboard front unlatched and slid up in its grooves for four seconds, settling with a soft
    /// thud at the top as the cupboard stands open.
    /// </summary>
    public static AudioClip CupboardSlide() => ClipMaking.InBackground(CupboardSlideName, MakeCupboardSlide);

    private static AudioClip MakeCupboardSlide()
    {
        const float seconds = 4.1f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        var noise = new NoiseSource(0xC0B1u);
        StoneKnock(s, 0, 1.1f, 0xC0B2u);
        ClipSynth.AddStrike(s, 0, 74f, 0.8f, 0.09f, attack: 0.002f, glideFromHz: 150f, glideSeconds: 0.04f);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var body = new Resonator(340f, 90f);
        var gritHigh = new OnePoleHighPass();
        var gritLow1 = new OnePoleLowPass();
        var gritLow2 = new OnePoleLowPass();
        var grain = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t - 0.06f, 0.35f, 0.4f, 0.75f, 0.45f, 3.75f);
            var x = noise.Next();
            // Stick and slip: the loudness wavers as the slab catches in its grooves.
            var catches = 0.65f + (10f * MathF.Abs(grain.Process(noise.Next(), 14f)));
            var rumble = 5f * low2.Process(low1.Process(x, 260f), 260f);
            var grit = gritLow2.Process(gritLow1.Process(gritHigh.Process(x, 600f), 1600f), 1600f);
            s[i] += 0.5f * envelope * catches * (rumble + (2.2f * body.Process(x)) + (0.9f * grit));
        }
        var top = ClipSynth.SamplesFor(3.82f);
        StoneKnock(s, top, 0.7f, 0xC0B3u);
        ClipSynth.AddStrike(s, top, 66f, 0.6f, 0.08f, attack: 0.002f, glideFromHz: 120f, glideSeconds: 0.03f);
        return ClipFinishing.Finish(CupboardSlideName, s, drive: 1.3f, peak: 0.72f, fadeIn: 0.002f, fadeOut: 0.12f);
    }

    /// <summary>A bronze bar lifted out of its stone seat and drawn up its guides for nearly three seconds.</summary>
    public static AudioClip LockBar() => ClipMaking.InBackground(LockBarName, MakeLockBar);

    private static AudioClip MakeLockBar()
    {
        const float seconds = 2.9f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        var noise = new NoiseSource(0x10C4u);
        var bronze = BronzeRing(widthHz: 30f);
        var scrapeHigh = new OnePoleHighPass();
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var grain = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t - 0.04f, 0.25f, 0.5f, 0.7f, 0.5f, 2.75f);
            var x = noise.Next();
            var catches = 0.25f + (12f * MathF.Abs(grain.Process(noise.Next(), 20f)));
            var scrape = Ring(bronze, scrapeHigh.Process(x, 1500f) * catches * catches);
            var drag = 4f * low2.Process(low1.Process(x, 200f), 200f);
            s[i] = envelope * ((0.9f * scrape) + (0.6f * drag));
        }
        // The bar lifts off its seat with a bright knock.
        var knock = new NoiseSource(0x10C5u);
        var strike = BronzeRing(widthHz: 6f);
        var strikeLength = ClipSynth.SamplesFor(0.6f);
        for (var i = 0; i < strikeLength; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            s[i] += 0.9f * Ring(strike, 30f * knock.Next() * ClipSynth.ExpDecay(t, 0.0015f));
        }
        ClipSynth.AddStrike(s, 0, 120f, 0.5f, 0.05f, attack: 0.001f);
        return ClipFinishing.Finish(LockBarName, s, drive: 1.4f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.15f);
    }

    /// <summary>A bronze lever thrown over: a short swish, a hard clack as it lands and a small bounce.</summary>
    public static AudioClip LeverClack() => ClipMaking.InBackground(LeverClackName, MakeLeverClack);

    private static AudioClip MakeLeverClack()
    {
        var s = new float[ClipSynth.SamplesFor(0.42f)];
        var noise = new NoiseSource(0x1E7Cu);
        var swishLow = new OnePoleLowPass();
        var swishHigh = new OnePoleHighPass();
        var swishLength = ClipSynth.SamplesFor(0.07f);
        for (var i = 0; i < swishLength; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 900f + (2600f * t / 0.07f);
            var envelope = MathF.Sin(MathF.PI * t / 0.07f);
            s[i] += 0.25f * envelope * swishHigh.Process(swishLow.Process(noise.Next(), cutoff), 500f);
        }
        Clack(s, ClipSynth.SamplesFor(0.07f), 1f, 0x1E7Du);
        Clack(s, ClipSynth.SamplesFor(0.118f), 0.3f, 0x1E7Eu);
        ClipSynth.AddStrike(s, ClipSynth.SamplesFor(0.07f), 150f, 0.7f, 0.045f, attack: 0.0008f, glideFromHz: 260f, glideSeconds: 0.015f);
        return ClipFinishing.Finish(LeverClackName, s, drive: 1.5f, peak: 0.74f, fadeIn: 0.002f, fadeOut: 0.08f);
    }

    /// <summary>A lever slid one stop down its groove: a brief scrape and the click of the notch catching it.</summary>
    public static AudioClip LeverNotch() => ClipMaking.InBackground(LeverNotchName, MakeLeverNotch);

    private static AudioClip MakeLeverNotch()
    {
        var s = new float[ClipSynth.SamplesFor(0.36f)];
        var noise = new NoiseSource(0x4074u);
        var bronze = BronzeRing(widthHz: 30f);
        var scrapeHigh = new OnePoleHighPass();
        var low = new OnePoleLowPass();
        var slide = ClipSynth.SamplesFor(0.13f);
        for (var i = 0; i < slide; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * Math.Min(1f, t / 0.13f)) * (0.4f + (0.6f * t / 0.13f));
            var x = noise.Next();
            s[i] += envelope * ((0.5f * Ring(bronze, scrapeHigh.Process(x, 1800f))) + (1.2f * low.Process(x, 300f)));
        }
        Clack(s, slide, 0.85f, 0x4075u);
        ClipSynth.AddStrike(s, slide, 210f, 0.45f, 0.03f, attack: 0.0006f);
        return ClipFinishing.Finish(LeverNotchName, s, drive: 1.4f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.06f);
    }

    /// <summary>A heavy chest lid lifting off its rim and swinging up on old hinges that creak as they go.</summary>
    public static AudioClip ChestLid() => ClipMaking.InBackground(ChestLidName, MakeChestLid);

    private static AudioClip MakeChestLid()
    {
        const float seconds = 3f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        StoneKnock(s, 0, 0.8f, 0xC4E1u);
        ClipSynth.AddStrike(s, 0, 95f, 0.5f, 0.07f, attack: 0.002f, glideFromHz: 170f, glideSeconds: 0.03f);
        var hinge = new Resonator[] { new(330f, 45f), new(760f, 60f), new(1290f, 80f), new(2150f, 120f) };
        float[] hingeLevels = [1f, 0.8f, 0.5f, 0.25f];
        var noise = new NoiseSource(0xC4E2u);
        var groan1 = new OnePoleLowPass();
        var groan2 = new OnePoleLowPass();
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t - 0.12f, 0.3f, 0.8f, 0.6f, 0.9f, 2.85f);
            // The hinge sticks and slips: a train of little catches whose pace rises, falls and rises again.
            var rate = 38f + (42f * MathF.Sin(MathF.PI * Math.Clamp(t / 1.6f, 0f, 1f))) + (20f * MathF.Max(0f, MathF.Sin(MathF.PI * (t - 1.4f) / 1.4f)));
            var before = phase;
            phase += rate / ClipSynth.SampleRate;
            var catchPulse = Math.Floor(phase) > Math.Floor(before) ? 1f + (0.3f * noise.Next()) : 0f;
            var creak = 0f;
            for (var k = 0; k < hinge.Length; k++)
            {
                creak += hingeLevels[k] * hinge[k].Process(catchPulse * 30f);
            }
            var groan = 5f * groan2.Process(groan1.Process(noise.Next(), 140f), 140f);
            s[i] += envelope * (creak + (0.5f * groan));
        }
        return ClipFinishing.Finish(ChestLidName, s, drive: 1.3f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.3f);
    }

    /// <summary>
    /// A figure struck: a small stone ring at the touch, and the figure's voice rising out of it, one long
    /// sung "ah" that swells and dies away.
    /// </summary>
    public static AudioClip SingerNote() => ClipMaking.InBackground(SingerNoteName, MakeSingerNote);

    private static AudioClip MakeSingerNote()
    {
        const float seconds = 2.7f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        ClipSynth.AddStrike(s, 0, 784f, 0.35f, 0.25f, attack: 0.0015f);
        ClipSynth.AddStrike(s, 0, 784f * 2.76f, 0.16f, 0.1f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, 784f * 5.4f, 0.06f, 0.05f, attack: 0.001f);
        AddVoice(s, ClipSynth.SamplesFor(0.04f), 196f, 2.6f, attack: 0.35f, release: 1.2f, vibratoHz: 5.1f, vibratoPhase: 0f, amplitude: 1f, seed: 0x5196u);
        return ClipFinishing.Finish(SingerNoteName, s, drive: 1.1f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.25f);
    }

    /// <summary>All the figures together: four voices in a bright major chord that swells and rings out.</summary>
    public static AudioClip SingersChord() => ClipMaking.InBackground(SingersChordName, MakeSingersChord);

    private static AudioClip MakeSingersChord()
    {
        const float seconds = 3.8f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        float[] voices = [196f, 246.9f, 293.7f, 392f];
        for (var v = 0; v < voices.Length; v++)
        {
            var start = ClipSynth.SamplesFor(0.06f * v);
            AddVoice(s, start, voices[v], 3.6f - (0.06f * v), attack: 0.5f, release: 1.6f, vibratoHz: 4.7f + (0.35f * v), vibratoPhase: 1.3f * v, amplitude: v == 0 ? 1f : 0.8f, seed: 0x5C00u + (uint)v);
        }
        // A low bronze bell under the voices.
        AddMode(s, 0, 98f, 0.5f, 1.1f, attack: 0.004f);
        AddMode(s, 0, 98f * 2.01f, 0.2f, 0.7f, attack: 0.003f);
        return ClipFinishing.Finish(SingersChordName, s, drive: 1.15f, peak: 0.72f, fadeIn: 0.003f, fadeOut: 0.4f);
    }

    /// <summary>
    /// A drum beaten once: the beater's thump, the membrane's modes with the pitch sinking as the skin
    /// slackens after the blow, the shell's hollow ring, and the first echoes off the hall's walls.
    /// </summary>
    private static AudioClip Drum(string name, float hz, float seconds, float decay, uint seed)
    {
        var dry = new float[ClipSynth.SamplesFor(seconds)];
        for (var m = 0; m < MembraneModes.Length; m++)
        {
            var modeHz = hz * MembraneModes[m];
            var modeDecay = decay / (1f + (0.9f * m));
            AddMode(dry, 0, modeHz, MembraneLevels[m], modeDecay, attack: 0.0015f, glideFromHz: modeHz * 1.25f, glideSeconds: 0.06f);
        }
        var noise = new NoiseSource(seed);
        var beater1 = new OnePoleLowPass();
        var beater2 = new OnePoleLowPass();
        var shell = new Resonator(hz * 4.1f, hz * 0.5f);
        var beaterLength = ClipSynth.SamplesFor(0.05f);
        for (var i = 0; i < dry.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var hit = i < beaterLength ? noise.Next() * ClipSynth.ExpDecay(t, 0.006f) : 0f;
            var thump = beater2.Process(beater1.Process(hit, 1400f), 1400f);
            dry[i] += (2.2f * thump) + (2.5f * shell.Process(hit));
        }
        ClipSynth.NormalizePeak(dry, 1f);
        ClipSynth.SoftClipAll(dry, 1.6f);
        var s = (float[])dry.Clone();
        // Early reflections, duller each time, so the drum stands in a stone hall rather than in nothing.
        (float Seconds, float Gain, float Cutoff)[] echoes = [(0.029f, 0.32f, 1800f), (0.047f, 0.24f, 1300f), (0.083f, 0.17f, 900f), (0.131f, 0.11f, 700f)];
        foreach (var (delay, gain, cutoff) in echoes)
        {
            var offset = ClipSynth.SamplesFor(delay);
            var dull = new OnePoleLowPass();
            for (var i = offset; i < s.Length; i++)
            {
                s[i] += gain * dull.Process(dry[i - offset], cutoff);
            }
        }
        return ClipFinishing.Finish(name, s, drive: 1f, peak: 0.8f, fadeIn: 0.001f, fadeOut: Math.Min(0.3f, seconds * 0.25f));
    }

    /// <summary>
    /// Adds one struck partial that dies away exponentially, optionally sinking in pitch from
    /// <paramref name="glideFromHz"/> over its first <paramref name="glideSeconds"/>. A phasor turned one
    /// step a sample draws it, so only the glide needs a sine of its own.
    /// </summary>
    private static void AddMode(
        Span<float> into,
        int start,
        float hz,
        float amplitude,
        float decay,
        float attack,
        float glideFromHz = 0f,
        float glideSeconds = 0f)
    {
        var fall = ClipSynth.ExpDecay(1f / ClipSynth.SampleRate, decay);
        var level = amplitude;
        var gliding = glideFromHz > 0f && glideSeconds > 0f;
        var tone = new Phasor(gliding ? glideFromHz : hz, 0f);
        for (var i = Math.Max(0, start); i < into.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i - start);
            if (gliding)
            {
                gliding = t < glideSeconds;
                tone.Retune(gliding ? ClipSynth.Glide(t, glideSeconds, glideFromHz, hz) : hz);
            }
            var rise = attack > 0f && t < attack ? t / attack : 1f;
            into[i] += level * rise * tone.Next();
            level *= fall;
            if (level < amplitude * 1e-5f)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Adds one sung voice: harmonics of <paramref name="hz"/> shaped by the formants of "ah", with a
    /// gentle vibrato that grows in after the attack and a little breath in it. One period of the voice is
    /// drawn once into a table and read round at the sung pitch, so a long chord costs little to make.
    /// </summary>
    private static void AddVoice(
        Span<float> into,
        int start,
        float hz,
        float seconds,
        float attack,
        float release,
        float vibratoHz,
        float vibratoPhase,
        float amplitude,
        uint seed)
    {
        var period = VoicePeriod(hz);
        var breath = new NoiseSource(seed);
        var breathBand = new Resonator(Ah[0].Hz, 400f);
        var phase = 0.0;
        var vibrato = new Phasor(vibratoHz, vibratoPhase);
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(seconds));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t, attack, seconds * 0.3f, 0.8f, release, seconds);
            var vibratoDepth = 0.009f * Math.Clamp((t - attack) / 0.6f, 0f, 1f);
            var f = hz * (1f + (vibratoDepth * vibrato.Next()));
            phase += f / ClipSynth.SampleRate;
            phase -= Math.Floor(phase);
            var position = (float)(phase * period.Length);
            var index = (int)position;
            var fraction = position - index;
            var sung = period[index] + ((period[(index + 1) % period.Length] - period[index]) * fraction);
            var air = 0.08f * breathBand.Process(breath.Next());
            into[start + i] += amplitude * envelope * ((sung * 0.35f) + air);
        }
    }

    /// <summary>One period of the sung vowel at <paramref name="hz"/>: its harmonics up to about 4 kHz at the formants' levels.</summary>
    private static float[] VoicePeriod(float hz)
    {
        const int tableLength = 2048;
        var table = new float[tableLength];
        var harmonics = Math.Max(1, (int)(4200f / hz));
        for (var k = 1; k <= harmonics; k++)
        {
            var level = FormantLevel(k * hz) / MathF.Sqrt(k);
            for (var i = 0; i < tableLength; i++)
            {
                table[i] += level * ClipSynth.Sine(k * i / (double)tableLength);
            }
        }
        return table;
    }

    private static float FormantLevel(float hz)
    {
        var level = 0.015f;
        foreach (var (centre, width, gain) in Ah)
        {
            var off = (hz - centre) / (0.5f * width);
            level += gain / (1f + (off * off));
        }
        return level;
    }

    /// <summary>A bank of narrow resonators at the partials of struck bronze.</summary>
    private static Resonator[] BronzeRing(float widthHz)
    {
        var bank = new Resonator[BronzePartials.Length];
        for (var k = 0; k < bank.Length; k++)
        {
            bank[k] = new Resonator(BronzePartials[k], widthHz * (1f + (0.5f * k)));
        }
        return bank;
    }

    private static float Ring(Resonator[] bank, float input)
    {
        var output = 0f;
        for (var k = 0; k < bank.Length; k++)
        {
            output += bank[k].Process(input) / (1f + (0.6f * k));
        }
        return output * 6f;
    }

    /// <summary>A hard, short contact of bronze on stone: a bright ringing click with a dull body.</summary>
    private static void Clack(Span<float> into, int start, float amplitude, uint seed)
    {
        var noise = new NoiseSource(seed);
        var metal = new Resonator[] { new(1830f, 60f), new(2940f, 90f), new(4170f, 140f) };
        var body = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.12f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var hit = noise.Next() * ClipSynth.ExpDecay(t, 0.0009f);
            var ring = 0f;
            for (var k = 0; k < metal.Length; k++)
            {
                ring += metal[k].Process(hit * 18f) / (1f + k);
            }
            into[start + i] += amplitude * (ring + (1.5f * body.Process(hit, 900f)) + (0.6f * hit));
        }
    }

    /// <summary>A burst of noise whose brightness falls away at once: stone meeting stone.</summary>
    private static void StoneKnock(Span<float> into, int start, float amplitude, uint seed)
    {
        var noise = new NoiseSource(seed);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.07f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 350f + (3000f * ClipSynth.ExpDecay(t, 0.008f));
            into[start + i] += amplitude * 1.6f * low2.Process(low1.Process(noise.Next(), cutoff), cutoff) * ClipSynth.ExpDecay(t, 0.014f);
        }
    }
}
