using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The game's own sound effects, made in code from fixed seeds, so every run hears the same sounds and
/// nothing is loaded from disk. Each clip is made once per run, the first time it is asked for.
/// </summary>
public static class GameClips
{
    public const string PickedUpName = "picked-up";
    public const string InventoryName = "inventory";
    public const string PlacedName = "placed";
    public const string ClickName = "click";
    public const string NoteName = "note";
    public const string GrindingName = "grinding";

    // Each clip is made once per run and shared: a clip is never changed once made, and making them
    // anew for every room cost a room change tens of milliseconds.
    private static readonly Lazy<AudioClip> PickedUpClip = new(MakePickedUp);
    private static readonly Lazy<AudioClip> InventoryClip = new(MakeInventory);
    private static readonly Lazy<AudioClip> PlacedClip = new(MakePlaced);
    private static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    private static readonly Lazy<AudioClip> NoteClip = new(MakeNote);
    private static readonly Lazy<AudioClip> GrindingClip = new(MakeGrinding);

    /// <summary>
    /// The camera controller's shared clips in their index order: 0 item taken, 1 inventory opened or
    /// closed, 2 item placed on its slot, 3 button click, 4 note found.
    /// </summary>
    /// <summary>A bright rising pluck of two notes, a fifth apart: something small is now yours.</summary>
    public static AudioClip PickedUp() => PickedUpClip.Value;

    private static AudioClip MakePickedUp()
    {
        var s = new float[ClipSynth.SamplesFor(0.35f)];
        var noise = new NoiseSource(0x51C0u);
        var pick = new OnePoleHighPass();
        var pickLength = ClipSynth.SamplesFor(0.004f);
        for (var i = 0; i < pickLength; i++)
        {
            s[i] += 0.25f * pick.Process(noise.Next(), 3000f) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.0012f);
        }
        Pluck(s, 0, 784f, 0.85f, 0.085f);
        Pluck(s, ClipSynth.SamplesFor(0.075f), 1175f, 1f, 0.11f);
        return Finish(PickedUpName, s, drive: 1.2f, peak: 0.7f, fadeIn: 0.002f, fadeOut: 0.06f);
    }

    /// <summary>A soft leathery swish: band-limited noise that opens and closes with the flap of the bag.</summary>
    public static AudioClip Inventory() => InventoryClip.Value;

    private static AudioClip MakeInventory()
    {
        var s = new float[ClipSynth.SamplesFor(0.25f)];
        var air = new NoiseSource(0x1EA7u);
        var crinkle = new NoiseSource(0xC41Bu);
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var low3 = new OnePoleLowPass();
        var high = new OnePoleHighPass();
        var grain = new OnePoleLowPass();
        var body = new OnePoleLowPass();
        const float rise = 0.06f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var envelope = t < rise
                ? MathF.Pow(MathF.Sin(MathF.PI * 0.5f * t / rise), 2f)
                : ClipSynth.ExpDecay(t - rise, 0.05f);
            // The cloth-like hiss brightens as the flap moves and dulls again as it settles.
            var cutoff = 500f + (1700f * MathF.Sin(MathF.PI * Math.Min(t / 0.2f, 1f)));
            var x = air.Next();
            var hiss = high.Process(low3.Process(low2.Process(low1.Process(x, cutoff), cutoff), cutoff), 250f);
            // Leather crinkles: a slow random wobble of the loudness.
            var wobble = 0.7f + (9f * grain.Process(crinkle.Next(), 90f));
            var flap = body.Process(x, 220f) * ClipSynth.ExpDecay(t, 0.04f);
            s[i] = (hiss * wobble * envelope) + (0.6f * flap);
        }
        return Finish(InventoryName, s, drive: 1f, peak: 0.6f, fadeIn: 0.003f, fadeOut: 0.03f);
    }

    /// <summary>A stone set firmly into its place: a gritty knock, a heavy thud and a short low hum.</summary>
    public static AudioClip Placed() => PlacedClip.Value;

    private static AudioClip MakePlaced()
    {
        var s = new float[ClipSynth.SamplesFor(0.5f)];
        var noise = new NoiseSource(0x570Eu);
        Knock(s, 0, 1.6f, ref noise);
        // The stone settles a moment later, softer.
        Knock(s, ClipSynth.SamplesFor(0.055f), 0.35f, ref noise);
        ClipSynth.AddStrike(s, 0, 62f, 1f, 0.07f, attack: 0.001f, glideFromHz: 170f, glideSeconds: 0.05f);
        // Stone rings inharmonically: partials that are not whole multiples of the fundamental.
        var hum = ClipSynth.SamplesFor(0.003f);
        ClipSynth.AddStrike(s, hum, 98f, 0.45f, 0.17f, attack: 0.006f);
        ClipSynth.AddStrike(s, hum, 98f * 2.32f, 0.18f, 0.08f, attack: 0.004f);
        ClipSynth.AddStrike(s, hum, 98f * 3.86f, 0.07f, 0.045f, attack: 0.003f);
        return Finish(PlacedName, s, drive: 1.6f, peak: 0.85f, fadeIn: 0.002f, fadeOut: 0.05f);
    }

    /// <summary>A short crisp tick, like a small wooden key pressed home.</summary>
    public static AudioClip Click() => ClickClip.Value;

    private static AudioClip MakeClick()
    {
        var s = new float[ClipSynth.SamplesFor(0.035f)];
        var noise = new NoiseSource(0xC11Cu);
        var high = new OnePoleHighPass();
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = high.Process(noise.Next(), 3000f) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.0012f);
        }
        ClipSynth.AddStrike(s, 0, 3400f, 0.5f, 0.003f, attack: 0.0002f);
        ClipSynth.AddStrike(s, 0, 1900f, 0.3f, 0.005f, attack: 0.0003f);
        return Finish(ClickName, s, drive: 1f, peak: 0.55f, fadeIn: 0.0004f, fadeOut: 0.006f);
    }

    /// <summary>A small bell struck once, ringing out: something worth reading has been found.</summary>
    public static AudioClip Note() => NoteClip.Value;

    private static AudioClip MakeNote()
    {
        var s = new float[ClipSynth.SamplesFor(1.5f)];
        const float tonic = 880f;
        // Bell partials: a hum below, the strike tone with a slightly detuned twin for the shimmer,
        // and upper partials that die away faster the higher they are.
        ClipSynth.AddStrike(s, 0, tonic * 0.5f, 0.12f, 0.8f, attack: 0.004f);
        ClipSynth.AddStrike(s, 0, tonic, 1f, 0.55f, attack: 0.0015f);
        ClipSynth.AddStrike(s, 0, tonic * 1.0025f, 0.6f, 0.5f, attack: 0.0015f);
        ClipSynth.AddStrike(s, 0, tonic * 2f, 0.32f, 0.32f, attack: 0.0015f);
        ClipSynth.AddStrike(s, 0, tonic * 2.76f, 0.38f, 0.22f, attack: 0.0015f);
        ClipSynth.AddStrike(s, 0, tonic * 4.07f, 0.16f, 0.12f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, tonic * 5.4f, 0.1f, 0.08f, attack: 0.001f);
        ClipSynth.AddStrike(s, 0, tonic * 8.93f, 0.05f, 0.04f, attack: 0.001f);
        var mallet = new NoiseSource(0xBE11u);
        var high = new OnePoleHighPass();
        var malletLength = ClipSynth.SamplesFor(0.004f);
        for (var i = 0; i < malletLength; i++)
        {
            s[i] += 0.15f * high.Process(mallet.Next(), 4000f) * ClipSynth.ExpDecay(ClipSynth.SecondsAt(i), 0.001f);
        }
        return Finish(NoteName, s, drive: 1.1f, peak: 0.62f, fadeIn: 0.002f, fadeOut: 0.35f);
    }

    /// <summary>
    /// Stone grinding on stone, about two seconds that loop without a seam: a low rumble, the hollow
    /// ring of the blocks and a crackle of grit, swelling gently as the stone moves.
    /// </summary>
    public static AudioClip Grinding() => GrindingClip.Value;

    private static AudioClip MakeGrinding()
    {
        const float loopSeconds = 2f;
        var overlap = ClipSynth.SamplesFor(0.25f);
        var s = new float[ClipSynth.SamplesFor(loopSeconds) + overlap];
        var noise = new NoiseSource(0x6E1Du);
        var sparks = new NoiseSource(0x9217u);
        var rumble1 = new OnePoleLowPass();
        var rumble2 = new OnePoleLowPass();
        var hollow = new Resonator(310f, 60f);
        var hollowHigh = new Resonator(520f, 90f);
        var gritHigh = new OnePoleHighPass();
        var gritLow1 = new OnePoleLowPass();
        var gritLow2 = new OnePoleLowPass();
        var dcBlock = new OnePoleHighPass();
        var crackle = 0f;
        var crackleFall = MathF.Exp(-1f / (0.0025f * ClipSynth.SampleRate));
        for (var i = 0; i < s.Length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var x = noise.Next();
            var rumble = 6f * rumble2.Process(rumble1.Process(x, 160f), 160f);
            var body = (3f * hollow.Process(x)) + (2f * hollowHigh.Process(x));
            var grit = gritLow2.Process(gritLow1.Process(gritHigh.Process(x, 900f), 3500f), 3500f);
            // Grains of grit catch and crack, a couple of hundred a second, each a little different.
            if (sparks.NextUnit() < 0.004f)
            {
                crackle = Math.Max(crackle, 0.3f + (0.7f * sparks.NextUnit()));
            }
            crackle *= crackleFall;
            // The swell repeats every two seconds (1.5 Hz and 0.5 Hz), so it joins up at the loop point.
            var swell = 0.75f + (0.15f * MathF.Sin(2f * MathF.PI * 1.5f * t)) + (0.1f * MathF.Sin((2f * MathF.PI * 0.5f * t) + 1.3f));
            var sound = (swell * ((0.9f * rumble) + (0.6f * body) + (0.5f * grit))) + (1.2f * crackle * grit);
            s[i] = dcBlock.Process(sound, 40f);
        }
        var loop = ClipSynth.MakeSeamlessLoop(s, overlap);
        ClipSynth.RemoveDc(loop);
        ClipSynth.NormalizePeak(loop, 0.6f);
        return new AudioClip(GrindingName, loop, ClipSynth.SampleRate);
    }

    /// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to the game's sounds outside the game.</summary>
    public static void WriteWav(string path, AudioClip clip) => WavFile.Write(path, clip);

    /// <summary>A plucked string: a few harmonics, the higher ones dying sooner, with a slight drop in pitch as it is let go.</summary>
    private static void Pluck(Span<float> into, int start, float hz, float amplitude, float decay)
    {
        ClipSynth.AddStrike(into, start, hz, amplitude, decay, attack: 0.0015f, glideFromHz: hz * 1.01f, glideSeconds: 0.015f);
        ClipSynth.AddStrike(into, start, hz * 2f, amplitude * 0.42f, decay / 1.75f, attack: 0.001f);
        ClipSynth.AddStrike(into, start, hz * 3f, amplitude * 0.2f, decay / 2.4f, attack: 0.001f);
        ClipSynth.AddStrike(into, start, hz * 4f, amplitude * 0.09f, decay / 3f, attack: 0.001f);
    }

    /// <summary>A burst of noise whose brightness falls away at once: the contact of stone on stone.</summary>
    private static void Knock(Span<float> into, int start, float amplitude, ref NoiseSource noise)
    {
        // Two poles, so the knock is solid rather than hissy.
        var low1 = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var length = Math.Min(into.Length - start, ClipSynth.SamplesFor(0.06f));
        for (var i = 0; i < length; i++)
        {
            var t = ClipSynth.SecondsAt(i);
            var cutoff = 400f + (3600f * ClipSynth.ExpDecay(t, 0.008f));
            var knock = low2.Process(low1.Process(noise.Next(), cutoff), cutoff);
            into[start + i] += amplitude * 1.5f * knock * ClipSynth.ExpDecay(t, 0.012f);
        }
    }

    private static AudioClip Finish(string name, float[] samples, float drive, float peak, float fadeIn, float fadeOut)
    {
        if (drive > 1f)
        {
            // Rounds the loudest moments at a known level, so the drive means the same for every clip.
            ClipSynth.NormalizePeak(samples, 1f);
            ClipSynth.SoftClipAll(samples, drive);
        }
        ClipSynth.RemoveDc(samples);
        ClipSynth.NormalizePeak(samples, peak);
        ClipSynth.FadeEdges(samples, fadeIn, fadeOut);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }
}
