using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The temple's theme, made in code: a slow tune in D Dorian (D minor with a raised sixth, which gives
/// it its old, open sound) on a breathy stone flute, over a low drone of D and A, soft chords that swell
/// and fade, a few harp-like notes in the middle part and a bowl-like bell at each part's start, all in
/// the long echo of a stone hall. Two minutes and twenty seconds: it opens from a drone and closes on
/// a long D that dies away into silence.
/// </summary>
public static class TempleMusic
{
    public const string Name = "temple-theme";

    /// <summary>The piece's length in seconds, the echo's last breath included.</summary>
    public const float LengthSeconds = 142f;

    /// <summary>Seconds per beat (about 55 beats a minute).</summary>
    public const float Beat = 1.1f;

    public const float Peak = 0.7f;

    private const int Rest = 0;

    // Note names as their key numbers (60 is middle C).
    private const int D2 = 38, A2 = 45, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71, C5 = 72, D5 = 74, E5 = 76;

    // The tune as pairs of note and beats. A: the theme; B: it climbs to E and sinks back to A; A2: the
    // theme again with a higher answer; the close.
    private static readonly int[] PartA = [Rest, 1, A4, 3, G4, 1, F4, 1, E4, 2, G4, 2, E4, 2, C5, 3, B4, 1, B4, 3, A4, 1, G4, 2, D5, 2, A4, 4, F4, 1, E4, 1, D4, 2];
    private static readonly int[] PartB = [C5, 2, A4, 1, C5, 1, D5, 3, C5, 1, B4, 2, D5, 2, G4, 3, A4, 1, E5, 3, D5, 1, C5, 2, B4, 2, A4, 5, Rest, 1, E4, 1, G4, 1];
    private static readonly int[] PartA2 = [Rest, 1, A4, 3, G4, 1, F4, 1, E4, 2, G4, 2, E4, 2, C5, 3, B4, 1, B4, 2, C5, 1, D5, 1, E5, 2, D5, 2, A4, 3, G4, 1, F4, 1, E4, 1, D4, 2];
    private static readonly int[] Close = [D5, 4, A4, 4, D4, 8];

    // One chord per eight beats, as three notes: Dm, C, G (the major fourth of the mode), F, Am.
    private static readonly int[] Dm = [50, 53, 57];
    private static readonly int[] CMajor = [48, 52, 55];
    private static readonly int[] GMajor = [47, 50, 55];
    private static readonly int[] FMajor = [48, 53, 57];
    private static readonly int[] Am = [48, 52, 57];

    private static readonly int[][] Chords = [Dm, CMajor, GMajor, Dm, FMajor, GMajor, CMajor, Am, Dm, CMajor, GMajor, Dm, Dm, Dm];

    // Beats where the parts begin.
    private const int IntroBeats = 12;
    private const int PartBeats = 32;
    private const int BarBeats = 8;

    /// <summary>Makes the piece (a second or so of work: call it off the main thread).</summary>
    public static AudioClip Create()
    {
        var s = new float[ClipSynth.SamplesFor(LengthSeconds)];
        var partB = IntroBeats + PartBeats;
        var partA2 = partB + PartBeats;
        var close = partA2 + PartBeats;
        var end = close + 16;

        Drone(s, 0f, end * Beat, Hz(D2), 0.2f);
        Drone(s, 2f, end * Beat, Hz(A2), 0.12f);

        // The first chord holds through the opening; then one every bar.
        Pad(s, 1.5f, IntroBeats * Beat, Dm, 0.05f);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = (IntroBeats + (bar * BarBeats)) * Beat;
            Pad(s, start, BarBeats * Beat, Chords[bar], bar >= 12 ? 0.04f : 0.055f);
        }

        Tune(s, PartA, IntroBeats, 0.22f);
        Tune(s, PartB, partB, 0.24f);
        Tune(s, PartA2, partA2, 0.22f);
        Tune(s, Close, close, 0.2f);

        // Harp-like notes climb through each chord of the middle part and the theme's return.
        for (var bar = 4; bar < 12; bar++)
        {
            Arpeggio(s, (IntroBeats + (bar * BarBeats)) * Beat, Chords[bar], bar < 8 ? 0.09f : 0.06f);
        }

        foreach (var beat in (ReadOnlySpan<int>)[0, IntroBeats, partB, partA2, close])
        {
            Bell(s, beat * Beat, Hz(D5), beat == close ? 0.16f : 0.11f);
        }

        new TempleReverb(size: 1.6f, feedback: 0.88f, damping: 0.35f).AddTo(s, 2.2f);
        return Finish(Name, s, Peak);
    }

    /// <summary>The frequency of key number <paramref name="key"/> (69 is the A at 440 Hz).</summary>
    public static float Hz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>Rounds off the whole sound, centres it, sets its loudest point and fades both ends to silence.</summary>
    internal static AudioClip Finish(string name, float[] samples, float peak)
    {
        ClipSynth.RemoveDc(samples);
        ClipSynth.NormalizePeak(samples, 1f);
        ClipSynth.SoftClipAll(samples, 1.1f);
        ClipSynth.RemoveDc(samples);
        ClipSynth.NormalizePeak(samples, peak);
        ClipSynth.FadeEdges(samples, 0.5f, 3f);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }

    private static void Tune(Span<float> into, int[] notes, int startBeat, float amplitude)
    {
        var beat = (float)startBeat;
        for (var i = 0; i + 1 < notes.Length; i += 2)
        {
            var beats = notes[i + 1];
            if (notes[i] != Rest)
            {
                // Notes are slightly detached, as a player breathes between them.
                Flute(into, beat * Beat, (beats * Beat) - 0.08f, Hz(notes[i]), amplitude);
            }
            beat += beats;
        }
    }

    // A low hum that breathes slowly in and out, rising over six seconds and dying over eight.
    private static void Drone(Span<float> into, float start, float end, float hz, float amplitude)
    {
        var first = ClipSynth.SamplesFor(start);
        var last = Math.Min(into.Length, ClipSynth.SamplesFor(end));
        var phase = 0.0;
        for (var i = first; i < last; i++)
        {
            var t = ClipSynth.SecondsAt(i - first);
            var left = ClipSynth.SecondsAt(last - i);
            var envelope = Math.Min(1f, t / 6f) * Math.Min(1f, left / 8f);
            var breath = 0.85f + (0.15f * MathF.Sin(2f * MathF.PI * 0.07f * t));
            var wave = Partials.Sine(phase) + (0.18f * Partials.Sine(phase * 2.0)) + (0.05f * Partials.Sine(phase * 3.0));
            into[i] += amplitude * envelope * breath * wave;
            phase += hz / ClipSynth.SampleRate;
        }
    }

    // A chord of soft, slightly detuned triangles, low-passed, that swells over two and a half seconds
    // and fades over three after its time is up, so one chord melts into the next.
    private static void Pad(Span<float> into, float start, float length, int[] chord, float amplitude)
    {
        const float attack = 2.5f;
        const float release = 3f;
        var first = ClipSynth.SamplesFor(start);
        var last = Math.Min(into.Length, first + ClipSynth.SamplesFor(length + release));
        for (var n = 0; n < chord.Length; n++)
        {
            var hz = Hz(chord[n]);
            var low1 = new SteadyLowPass(700f);
            var low2 = new SteadyLowPass(700f);
            var phaseA = n * 0.31;
            var phaseB = n * 0.57;
            for (var i = first; i < last; i++)
            {
                var t = ClipSynth.SecondsAt(i - first);
                var envelope = Math.Min(1f, t / attack) * (t > length ? Math.Max(0f, 1f - ((t - length) / release)) : 1f);
                var wave = ClipSynth.Triangle(phaseA) + ClipSynth.Triangle(phaseB);
                into[i] += amplitude * envelope * low2.Process(low1.Process(wave));
                phaseA += hz * 1.0015 / ClipSynth.SampleRate;
                phaseB += hz * 0.9985 / ClipSynth.SampleRate;
            }
        }
    }

    // A breathy stone flute: a round tone with a little of its octave and twelfth, a soft attack, a slow
    // vibrato that grows as the note is held, a breath of noise and a release that lets the hall ring.
    private static void Flute(Span<float> into, float start, float length, float hz, float amplitude)
    {
        const float attack = 0.16f;
        const float release = 0.6f;
        var first = ClipSynth.SamplesFor(start);
        var last = Math.Min(into.Length, first + ClipSynth.SamplesFor(length + release));
        var breath = new NoiseSource((uint)(first + 1));
        var breathLow = new SteadyLowPass(hz * 3f);
        var breathLow2 = new SteadyLowPass(hz * 3f);
        var breathHighCut = new SteadyLowPass(hz * 0.8f);
        var phase = 0.0;
        for (var i = first; i < last; i++)
        {
            var t = ClipSynth.SecondsAt(i - first);
            var envelope = (t < attack ? MathF.Sin(MathF.PI * 0.5f * t / attack) : 1f)
                * (t > length ? ClipSynth.ExpDecay(t - length, release / 4f) : 1f)
                * (0.9f + (0.1f * ClipSynth.ExpDecay(t, 0.5f)));
            var vibrato = 1f + (0.004f * Math.Min(1f, Math.Max(0f, t - 0.35f) / 0.8f) * MathF.Sin(2f * MathF.PI * 4.8f * t));
            var tone = Partials.Sine(phase) + (0.22f * Partials.Sine(phase * 2.0)) + (0.07f * Partials.Sine(phase * 3.0));
            var low = breathLow2.Process(breathLow.Process(breath.Next()));
            var air = low - breathHighCut.Process(low);
            into[i] += amplitude * envelope * (tone + (0.2f * air));
            phase += hz * vibrato / ClipSynth.SampleRate;
        }
    }

    // Up through the chord and an octave higher, one note a beat, then three softer echoes.
    private static void Arpeggio(Span<float> into, float start, int[] chord, float amplitude)
    {
        ReadOnlySpan<int> steps = [0, 1, 2, 3, 4, 5, 6];
        for (var k = 0; k < steps.Length; k++)
        {
            var note = chord[steps[k] % chord.Length] + (12 * (1 + (steps[k] / chord.Length)));
            var level = k < 4 ? amplitude : amplitude * 0.6f;
            Pluck(into, ClipSynth.SamplesFor(start + (k * Beat)), Hz(note), level);
        }
    }

    private static void Pluck(Span<float> into, int start, float hz, float amplitude)
    {
        Partials.AddStrike(into, start, hz, amplitude, 0.9f, attack: 0.003f);
        Partials.AddStrike(into, start, hz * 2f, amplitude * 0.35f, 0.45f, attack: 0.002f);
        Partials.AddStrike(into, start, hz * 3f, amplitude * 0.12f, 0.25f, attack: 0.002f);
    }

    // A singing bowl: inharmonic partials that ring for seconds, the lowest longest.
    private static void Bell(Span<float> into, float start, float hz, float amplitude)
    {
        var first = ClipSynth.SamplesFor(start);
        Partials.AddStrike(into, first, hz * 0.5f, amplitude * 0.5f, 4f, attack: 0.01f);
        Partials.AddStrike(into, first, hz, amplitude, 3f, attack: 0.004f);
        Partials.AddStrike(into, first, hz * 1.003f, amplitude * 0.6f, 2.8f, attack: 0.004f);
        Partials.AddStrike(into, first, hz * 2.76f, amplitude * 0.3f, 1.4f, attack: 0.003f);
        Partials.AddStrike(into, first, hz * 5.4f, amplitude * 0.1f, 0.6f, attack: 0.002f);
    }
}
