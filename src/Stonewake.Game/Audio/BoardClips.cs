using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The sounds of the board puzzles, made in code from fixed seeds like the rest of the game's effects:
/// the tile picture's tap and swap, the pillars' grinding loop and their button, the golden rings' clink
/// and the cupboard behind them, and the tile drum's turn, its rumble back to the first side and the flip
/// of one of its tiles. Each call makes a fresh clip.
/// </summary>
public static class BoardClips
{
    public const string TileSelectName = "tile-select";
    public const string TileSwapName = "tile-swap";
    public const string PillarGrindName = "pillar-grind";
    public const string PillarButtonName = "pillar-button";
    public const string RingClinkName = "ring-clink";
    public const string RingCupboardName = "ring-cupboard";
    public const string DrumTurnName = "tile-drum-turn";
    public const string DrumResetName = "tile-drum-reset";
    public const string DrumTileName = "tile-drum-tile";

    /// <summary>Partials of a small ring of soft gold, struck: close to a bell's, and quick to die on soft metal.</summary>
    private static readonly (float Ratio, float Level, float Decay)[] GoldRing =
        [(1f, 1f, 0.09f), (2.71f, 0.55f, 0.05f), (5.12f, 0.3f, 0.03f), (8.2f, 0.15f, 0.018f)];

    /// <summary>A fingertip pressed on a glazed tile: a small dry tap and the tile ringing faintly in its bed.</summary>
    public static AudioClip TileSelect() => ClipMaking.InBackground(TileSelectName, MakeTileSelect);

    private static AudioClip MakeTileSelect()
    {
        var s = new float[ClipSynth.SamplesFor(0.14f)];
        Tap(s, 0, 1f, brightness: 2600f, seed: 0x7E51u);
        ClipSynth.AddStrike(s, 0, 1480f, 0.35f, 0.03f, attack: 0.0005f);
        ClipSynth.AddStrike(s, 0, 2350f, 0.18f, 0.018f, attack: 0.0004f);
        return ClipFinishing.Finish(TileSelectName, s, drive: 1.2f, peak: 0.6f, fadeIn: 0.0005f, fadeOut: 0.03f);
    }

    /// <summary>Two glazed tiles drawn past each other: a quick dry slither, then both settle in their beds, one a moment after the other.</summary>
    public static AudioClip TileSwap() => ClipMaking.InBackground(TileSwapName, MakeTileSwap);

    private static AudioClip MakeTileSwap()
    {
        const float slide = 0.2f;
        var s = new float[ClipSynth.SamplesFor(0.34f)];
        var noise = new NoiseSource(0x5A4Bu);
        var low = new OnePoleLowPass();
        var high = new OnePoleHighPass();
        var glaze = new Resonator(3100f, 500f);
        var length = ClipSynth.SamplesFor(slide);
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * t / slide) * (0.6f + (0.4f * t / slide));
            var x = noise.Next();
            var slither = high.Process(low.Process(x, 5200f), 700f);
            s[i] += 0.5f * envelope * (slither + (1.5f * glaze.Process(x)));
        }
        Tap(s, ClipSynth.SamplesFor(slide - 0.01f), 1f, brightness: 2000f, seed: 0x5A4Cu);
        Tap(s, ClipSynth.SamplesFor(slide + 0.025f), 0.7f, brightness: 1700f, seed: 0x5A4Du);
        ClipSynth.AddStrike(s, ClipSynth.SamplesFor(slide - 0.01f), 1210f, 0.25f, 0.025f, attack: 0.0005f);
        return ClipFinishing.Finish(TileSwapName, s, drive: 1.3f, peak: 0.66f, fadeIn: 0.001f, fadeOut: 0.05f);
    }

    /// <summary>
    /// A pillar of stone forced up or down its shaft, a second and a half that loops without a seam: a deep
    /// groan of weight, the shaft's hollow answer and the grit crunching between the blocks.
    /// </summary>
    public static AudioClip PillarGrind() => ClipMaking.InBackground(PillarGrindName, MakePillarGrind);

    private static AudioClip MakePillarGrind()
    {
        const float loopSeconds = 1.5f;
        var overlap = ClipSynth.SamplesFor(0.2f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0x9111u);
        var crunch = new NoiseSource(0x9112u);
        var weight1 = new OnePoleLowPass();
        var weight2 = new OnePoleLowPass();
        var shaft = new Resonator(118f, 22f);
        var shaftHigh = new Resonator(236f, 40f);
        var gritHigh = new OnePoleHighPass();
        var gritLow = new OnePoleLowPass();
        var dcBlock = new OnePoleHighPass();
        var grain = 0f;
        var grainFall = MathF.Exp(-1f / (0.004f * ClipSynth.SampleRate));
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            var groan = 8f * weight2.Process(weight1.Process(x, 90f), 90f);
            var hollow = (4f * shaft.Process(x)) + (2f * shaftHigh.Process(x));
            if (crunch.NextUnit() < 0.006f)
            {
                grain = Math.Max(grain, 0.4f + (0.6f * crunch.NextUnit()));
            }
            grain *= grainFall;
            var grit = gritLow.Process(gritHigh.Process(x, 1100f), 4200f);
            // The weight heaves twice round the loop (at 4/3 Hz), so the loop joins where it began.
            var heave = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * (4f / 3f) * t));
            s[i] = dcBlock.Process((heave * (groan + (0.7f * hollow))) + ((0.05f + (0.6f * grain)) * grit), 30f);
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.64f);
        return new AudioClip(PillarGrindName, loop, ClipSynth.SampleRate);
    }

    /// <summary>A stone button pushed home in the wall: a dull thock with the knock of the block behind it.</summary>
    public static AudioClip PillarButton() => ClipMaking.InBackground(PillarButtonName, MakePillarButton);

    private static AudioClip MakePillarButton()
    {
        var s = new float[ClipSynth.SamplesFor(0.2f)];
        Tap(s, 0, 0.5f, brightness: 1200f, seed: 0xB077u);
        Thud(s, ClipSynth.SamplesFor(0.012f), 150f, 1f, 0.035f);
        Thud(s, ClipSynth.SamplesFor(0.012f), 410f, 0.35f, 0.015f);
        return ClipFinishing.Finish(PillarButtonName, s, drive: 1.5f, peak: 0.68f, fadeIn: 0.0008f, fadeOut: 0.04f);
    }

    /// <summary>A golden ring dropped over a bronze peg: it strikes, rattles down the peg and settles on the ones below.</summary>
    public static AudioClip RingClink() => ClipMaking.InBackground(RingClinkName, MakeRingClink);

    private static AudioClip MakeRingClink()
    {
        var s = new float[ClipSynth.SamplesFor(0.7f)];
        // The first blow on the peg's tip, a glance off its side, the landing, and a last small bounce.
        (float Seconds, float Level, float Pitch)[] strikes = [(0f, 1f, 1.0f), (0.07f, 0.55f, 1.0f), (0.16f, 0.8f, 0.94f), (0.24f, 0.3f, 0.94f)];
        foreach (var (at, level, pitch) in strikes)
        {
            var start = ClipSynth.SamplesFor(at);
            foreach (var (ratio, partialLevel, decay) in GoldRing)
            {
                ClipSynth.AddStrike(s, start, 1760f * pitch * ratio, level * partialLevel, decay, attack: 0.0003f);
            }
            Tap(s, start, 0.35f * level, brightness: 6000f, seed: 0x6011u + (uint)start);
        }
        return ClipFinishing.Finish(RingClinkName, s, drive: 1.1f, peak: 0.62f, fadeIn: 0.0004f, fadeOut: 0.12f);
    }

    /// <summary>
    /// A stone cupboard door swinging open on its pivots for about six seconds: it unseats with a knock,
    /// groans round with the pivot squealing now and then, and comes to rest against the wall.
    /// </summary>
    public static AudioClip RingCupboard() => ClipMaking.InBackground(RingCupboardName, MakeRingCupboard);

    private static AudioClip MakeRingCupboard()
    {
        const float seconds = 6.2f;
        var s = new float[ClipSynth.SamplesFor(seconds)];
        Thud(s, 0, 70f, 0.9f, 0.09f);
        Tap(s, 0, 0.8f, brightness: 900f, seed: 0xC9B1u);
        var noise = new NoiseSource(0xC9B2u);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var pivot = new Resonator(640f, 35f);
        var pivotHigh = new Resonator(1510f, 60f);
        var sway = new OnePoleLowPass();
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = ClipSynth.Adsr(t - 0.05f, 0.6f, 1f, 0.75f, 0.8f, 5.85f);
            var x = noise.Next();
            var groan = 6f * low2.Process(low1.Process(x, 180f), 180f);
            // The pivot squeals in slow swells as the door's weight shifts on it.
            var squeal = Math.Max(0f, (12f * sway.Process(noise.Next(), 3f)) - 0.05f);
            var metal = (pivot.Process(x) * 3f) + (pivotHigh.Process(x) * 1.5f);
            s[i] += envelope * (groan + (squeal * metal));
        }
        var rest = ClipSynth.SamplesFor(5.9f);
        Thud(s, rest, 62f, 0.7f, 0.1f);
        Tap(s, rest, 0.5f, brightness: 700f, seed: 0xC9B3u);
        return ClipFinishing.Finish(RingCupboardName, s, drive: 1.3f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.2f);
    }

    /// <summary>The tile drum turned on by one face: a half-second roll of stone on its bearing, clicking over a catch, and a clunk as it locks.</summary>
    public static AudioClip DrumTurn() => ClipMaking.InBackground(DrumTurnName, MakeDrumTurn);

    private static AudioClip MakeDrumTurn() => Roll(DrumTurnName, 0.5f, bearingHz: 95f, catches: 6, lockHz: 88f, loudness: 0.8f, seed: 0xD7A1u);

    /// <summary>
    /// The drum swinging back to its first face after a wrong tile: the same roll, but faster and heavier,
    /// the catches racing past, and a deep thud as it slams home.
    /// </summary>
    public static AudioClip DrumReset() => ClipMaking.InBackground(DrumResetName, MakeDrumReset);

    private static AudioClip MakeDrumReset() => Roll(DrumResetName, 0.55f, bearingHz: 62f, catches: 15, lockHz: 52f, loudness: 1f, seed: 0xD7A2u);

    /// <summary>One tile of the drum flipping on its pin: a short rasp and a click where it stops.</summary>
    public static AudioClip DrumTile() => ClipMaking.InBackground(DrumTileName, MakeDrumTile);

    private static AudioClip MakeDrumTile()
    {
        const float turn = 0.3f;
        var s = new float[ClipSynth.SamplesFor(0.42f)];
        var noise = new NoiseSource(0xD7A3u);
        var rasp = new Resonator(820f, 140f);
        var high = new OnePoleHighPass();
        var length = ClipSynth.SamplesFor(turn);
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * t / turn);
            // The pin drags in little jerks, a few dozen a second.
            var jerks = 0.5f + (0.5f * MathF.Abs(MathF.Sin(2f * MathF.PI * 23f * t)));
            var x = noise.Next();
            s[i] += 0.6f * envelope * jerks * ((2.5f * rasp.Process(x)) + (0.08f * high.Process(x, 2500f)));
        }
        Tap(s, ClipSynth.SamplesFor(turn - 0.015f), 0.9f, brightness: 2400f, seed: 0xD7A4u);
        Thud(s, ClipSynth.SamplesFor(turn - 0.015f), 260f, 0.4f, 0.02f);
        return ClipFinishing.Finish(DrumTileName, s, drive: 1.3f, peak: 0.62f, fadeIn: 0.001f, fadeOut: 0.05f);
    }

    /// <summary>
    /// A drum of stone rolling on its bearing for <paramref name="seconds"/>: a low rumble, a catch clicking
    /// past <paramref name="catches"/> times, and the lock at the end.
    /// </summary>
    private static AudioClip Roll(string name, float seconds, float bearingHz, int catches, float lockHz, float loudness, uint seed)
    {
        var s = new float[ClipSynth.SamplesFor(seconds + 0.3f)];
        var noise = new NoiseSource(seed);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var bearing = new Resonator(bearingHz, bearingHz * 0.3f);
        var length = ClipSynth.SamplesFor(seconds);
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = MathF.Sin(MathF.PI * Math.Min(1f, t / seconds)) * (0.5f + (0.5f * t / seconds));
            var x = noise.Next();
            var rumble = 7f * low2.Process(low1.Process(x, 220f), 220f);
            s[i] += loudness * envelope * (rumble + (3f * bearing.Process(x)));
        }
        for (var c = 1; c <= catches; c++)
        {
            Tap(s, ClipSynth.SamplesFor(seconds * c / (catches + 1f)), 0.3f * loudness, brightness: 1800f, seed: seed + (uint)c);
        }
        var lockAt = ClipSynth.SamplesFor(seconds - 0.02f);
        Thud(s, lockAt, lockHz, loudness, 0.07f);
        Tap(s, lockAt, 0.7f * loudness, brightness: 1000f, seed: seed + 100u);
        return ClipFinishing.Finish(name, s, drive: 1.4f, peak: 0.72f, fadeIn: 0.002f, fadeOut: 0.12f);
    }

    /// <summary>A short contact: a burst of noise whose brightness closes within a few milliseconds.</summary>
    private static void Tap(Span<float> into, int start, float amplitude, float brightness, uint seed)
    {
        var noise = new NoiseSource(seed);
        var low = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.03f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 250f + (brightness * ClipSynth.ExpDecay(t, 0.004f));
            into[start + i] += amplitude * 2f * low.Process(noise.Next(), cutoff) * ClipSynth.ExpDecay(t, 0.006f);
        }
    }

    /// <summary>The body of a blow on something heavy: a low tone that sinks as it dies.</summary>
    private static void Thud(Span<float> into, int start, float hz, float amplitude, float decay) =>
        ClipSynth.AddStrike(into, start, hz, amplitude, decay, attack: 0.001f, glideFromHz: hz * 1.6f, glideSeconds: decay * 0.5f);
}
