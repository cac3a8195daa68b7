using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The temple's sound bed, three recordings made in code from fixed seeds and played one after the
/// other: water dripping into still pools, wind moaning through the shafts, and stone far away settling
/// and grinding. Each is close to a minute long, rises from silence and sinks back into it, so the
/// next one can follow without a seam.
/// </summary>
public static class TempleAmbience
{
    public const string DripsName = "ambience-drips";
    public const string WindName = "ambience-wind";
    public const string StoneName = "ambience-stone";

    public const float DripsSeconds = 52f;
    public const float WindSeconds = 56f;
    public const float StoneSeconds = 50f;

    public const float Peak = 0.6f;

    /// <summary>The names and lengths of the recordings, in the order they play.</summary>
    public static readonly (string Name, float Seconds)[] Recordings =
    [
        (DripsName, DripsSeconds),
        (WindName, WindSeconds),
        (StoneName, StoneSeconds),
    ];

    /// <summary>Makes recording <paramref name="index"/> of <see cref="Recordings"/>.</summary>
    public static AudioClip Create(int index) => index switch
    {
        0 => Drips(),
        1 => Wind(),
        2 => DistantStone(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "there are three recordings"),
    };

    /// <summary>
    /// Drops falling from the roof into pools: three steady drips at their own pace, each with its own
    /// note, and now and then a stray one, over the low hush of a closed hall.
    /// </summary>
    public static AudioClip Drips()
    {
        var s = new float[ClipSynth.SamplesFor(DripsSeconds)];
        RoomTone(s, 0xD819u, 0.05f, 140f);
        var random = new NoiseSource(0xD21Fu);
        // Period in seconds, the note of the drop, its loudness.
        ReadOnlySpan<(float Period, float Hz, float Level)> sources = [(2.7f, 1450f, 0.5f), (4.3f, 1020f, 0.38f), (6.9f, 1880f, 0.3f)];
        foreach (var source in sources)
        {
            var t = 0.8f + (random.NextUnit() * source.Period);
            while (t < DripsSeconds - 1f)
            {
                var hz = source.Hz * (0.94f + (0.12f * random.NextUnit()));
                Drop(s, ClipSynth.SamplesFor(t), hz, source.Level * (0.75f + (0.5f * random.NextUnit())));
                // A drip keeps its pace, give or take a little.
                t += source.Period * (0.85f + (0.3f * random.NextUnit()));
            }
        }
        for (var k = 0; k < 9; k++)
        {
            var t = 1f + (random.NextUnit() * (DripsSeconds - 3f));
            Drop(s, ClipSynth.SamplesFor(t), 700f + (random.NextUnit() * 1800f), 0.15f + (0.2f * random.NextUnit()));
        }
        new TempleReverb(size: 1.3f, feedback: 0.86f, damping: 0.3f).AddTo(s, 2.6f);
        return TempleMusic.Finish(DripsName, s, Peak);
    }

    /// <summary>
    /// Wind in the shafts: air rushing through narrow stone, its hollow notes rising and falling with
    /// slow gusts, and a thin whistle that comes and goes.
    /// </summary>
    public static AudioClip Wind()
    {
        var s = new float[ClipSynth.SamplesFor(WindSeconds)];
        var noise = new NoiseSource(0x3A1Du);
        var whistleNoise = new NoiseSource(0x77E1u);
        var shaftLow = new Resonator(170f, 50f);
        var shaftMid = new Resonator(260f, 70f);
        var shaftHigh = new Resonator(410f, 90f);
        var rush1 = new OnePoleLowPass();
        var rush2 = new OnePoleLowPass();
        var rushHigh = new OnePoleHighPass();
        var whistleLow = new OnePoleLowPass();
        var whistlePhase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            // Gusts: slow waves that never quite repeat, so the wind never settles into a pattern.
            var gust = 0.55f + (0.25f * MathF.Sin((2f * MathF.PI * 0.045f * t) + 0.3f)) + (0.15f * MathF.Sin((2f * MathF.PI * 0.11f * t) + 1.9f))
                + (0.08f * MathF.Sin((2f * MathF.PI * 0.27f * t) + 4.1f));
            var x = noise.Next();
            var rush = rushHigh.Process(rush2.Process(rush1.Process(x, 500f + (400f * gust)), 900f), 60f);
            var hollow = (2.2f * shaftLow.Process(x)) + (1.6f * shaftMid.Process(x)) + (1.1f * shaftHigh.Process(x));
            // The whistle: a very narrow band of noise whose pitch drifts with the strength of the gust.
            var whistleHz = 780f + (160f * gust);
            var whistleLevel = Math.Max(0f, MathF.Sin((2f * MathF.PI * 0.031f * t) - 1.2f)) * 0.5f;
            var whistle = whistleLow.Process(whistleNoise.Next(), 30f) * Partials.Sine(whistlePhase);
            whistlePhase += whistleHz / ClipSynth.SampleRate;
            s[i] = (gust * gust * ((0.8f * rush) + (0.7f * hollow))) + (whistleLevel * gust * 6f * whistle);
        }
        new TempleReverb(size: 1.5f, feedback: 0.8f, damping: 0.45f).AddTo(s, 1.2f);
        return TempleMusic.Finish(WindName, s, Peak);
    }

    /// <summary>
    /// Stone far off in the temple: a low rumble under everything, distant thuds of blocks settling,
    /// a slow grind of something heavy moving somewhere, all softened by the halls between.
    /// </summary>
    public static AudioClip DistantStone()
    {
        var s = new float[ClipSynth.SamplesFor(StoneSeconds)];
        RoomTone(s, 0x570Bu, 0.09f, 90f);
        var random = new NoiseSource(0xB00Bu);
        ReadOnlySpan<float> thuds = [4.2f, 11.8f, 12.5f, 21f, 29.5f, 36.8f, 43.5f];
        foreach (var at in thuds)
        {
            Thud(s, ClipSynth.SamplesFor(at), 0.5f + (0.5f * random.NextUnit()), ref random);
        }
        Grind(s, 15.5f, 8f, 0.5f);
        Grind(s, 38f, 6f, 0.35f);
        new TempleReverb(size: 1.7f, feedback: 0.9f, damping: 0.55f).AddTo(s, 2.4f);
        return TempleMusic.Finish(StoneName, s, Peak);
    }

    // A drop meeting water: a bubble's note that rises quickly as it closes, dying in a few hundredths
    // of a second, with the faint tick of the impact before it.
    private static void Drop(Span<float> into, int start, float hz, float amplitude)
    {
        ClipSynth.AddStrike(into, start, hz * 1.9f, amplitude, 0.035f, attack: 0.0015f, glideFromHz: hz, glideSeconds: 0.02f);
        ClipSynth.AddStrike(into, start, hz * 3.9f, amplitude * 0.15f, 0.012f, attack: 0.001f, glideFromHz: hz * 2f, glideSeconds: 0.015f);
        ClipSynth.AddStrike(into, start + ClipSynth.SamplesFor(0.03f), hz * 1.4f, amplitude * 0.25f, 0.05f, attack: 0.003f);
    }

    // The hush of a big closed space: low, soft noise that swells a little now and then.
    private static void RoomTone(Span<float> into, uint seed, float amplitude, float cutoffHz)
    {
        var noise = new NoiseSource(seed);
        var low1 = new SteadyLowPass(cutoffHz);
        var low2 = new SteadyLowPass(cutoffHz);
        var rumble = new SteadyLowPass(25f);
        for (var i = 0; i < into.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var swell = 0.8f + (0.2f * MathF.Sin((2f * MathF.PI * 0.05f * t) + 0.7f));
            var hush = low2.Process(low1.Process(noise.Next()));
            into[i] += amplitude * 9f * swell * (hush - rumble.Process(hush));
        }
    }

    // A block settling far away: a dull blow that the halls have robbed of its edge, and its low ring.
    private static void Thud(Span<float> into, int start, float amplitude, ref NoiseSource noise)
    {
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.5f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var blow = low2.Process(low1.Process(noise.Next(), 180f), 180f);
            var envelope = (t < 0.01f ? t / 0.01f : 1f) * ClipSynth.ExpDecay(t, 0.09f);
            into[start + i] += amplitude * 14f * blow * envelope;
        }
        ClipSynth.AddStrike(into, start, 46f, amplitude * 0.5f, 0.35f, attack: 0.01f, glideFromHz: 70f, glideSeconds: 0.1f);
        ClipSynth.AddStrike(into, start, 46f * 2.3f, amplitude * 0.15f, 0.2f, attack: 0.008f);
    }

    // Something heavy dragged over stone in another hall: a muffled, uneven grind that swells and fades.
    private static void Grind(Span<float> into, float start, float seconds, float amplitude)
    {
        var noise = new NoiseSource((uint)(start * 1000f) + 17u);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var hollow = new Resonator(140f, 40f);
        var first = ClipSynth.SamplesFor(start);
        var length = Math.Min(into.Length - first, ClipSynth.SamplesFor(seconds));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * t / seconds);
            var judder = 0.7f + (0.3f * MathF.Sin(2f * MathF.PI * 3.1f * t) * MathF.Sin(2f * MathF.PI * 0.7f * t));
            var x = noise.Next();
            var grind = (4f * low2.Process(low1.Process(x, 260f), 260f)) + (2.5f * hollow.Process(x));
            into[first + i] += amplitude * envelope * envelope * judder * grind;
        }
    }
}
