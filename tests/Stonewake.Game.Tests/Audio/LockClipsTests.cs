/*
 * Checks the sounds made by LockClips: drums, gate, cupboard, bar, levers, chest and singing
 * figures. Make turns a name into a clip, and ClipMeasures and ClipSynth measure its samples. The
 * shared tests cover length, level, silent ends and repeatability, while the gate, as the only
 * loop, has a seam test to itself. The rest check the pitch of the drums and the figure, how a
 * drum beat dies away, and how the clack and the chord compare with other clips.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class LockClipsTests
{
    /// <summary>
    /// The gate loop is absent because it must join its own start, not fall silent; the
    /// repeatability test adds it as drum-gate.
    /// </summary>
    public static TheoryData<string> OneShots =>
    [
        LockClips.DrumLowName, LockClips.DrumMiddleName, LockClips.DrumHighName, LockClips.CupboardSlideName, LockClips.LockBarName,
        LockClips.LeverClackName, LockClips.LeverNotchName, LockClips.ChestLidName, LockClips.SingerNoteName, LockClips.SingersChordName,
    ];

    [Theory]
    [InlineData("drum-low", 1.5f, 1.9f)]
    [InlineData("drum-middle", 1.1f, 1.5f)]
    [InlineData("drum-high", 0.8f, 1.2f)]
    [InlineData("drum-gate", 2.4f, 2.6f)]
    [InlineData("cupboard-slide", 3.9f, 4.3f)]
    [InlineData("lock-bar", 2.6f, 3.1f)]
    [InlineData("bronze-lever-clack", 0.3f, 0.5f)]
    [InlineData("lever-notch", 0.25f, 0.45f)]
    [InlineData("chest-lid", 2.5f, 3.2f)]
    [InlineData("singer-note", 2.4f, 3f)]
    [InlineData("singers-chord", 3.4f, 4.2f)]
    public void A_clip_is_mono_of_its_length_audible_centred_and_never_clips(string name, float shortest, float longest)
    {
        var clip = Make(name);

        // Fails if Make's arm calls the factory of another clip, even one of a similar length.
        Assert.Equal(name, clip.Name);
        ClipMeasures.AssertLevels(clip, shortest, longest, loudestPeak: 0.82f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_on_silence(string name) => ClipMeasures.AssertSilentEnds(Make(name).Samples);

    [Fact]
    public void The_gate_loop_joins_its_end_to_its_start_without_a_seam()
    {
        var samples = LockClips.GateLoop().Samples;
        var largestStep = ClipMeasures.LargestStep(samples);
        // A twentieth of a second, short beside a loop of about 2.5 s, so a dip at the join is not
        // averaged away.
        var window = ClipSynth.SamplesFor(0.05f);
        var whole = ClipSynth.Rms(samples);

        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it wraps round");
        // The start and the end are each compared with the whole loop; a fade at either end would
        // drop below half and be heard as a pulse on each pass.
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.5f, whole * 1.6f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.5f, whole * 1.6f);
    }

    /// <summary>
    /// Each row gives the pitch in hertz. The search below runs from 0.7 to 1.4 times it, which
    /// leaves out the octaves at 0.5 and 2 times.
    /// </summary>
    [Theory]
    [InlineData("drum-low", 58f)]
    [InlineData("drum-middle", 87f)]
    [InlineData("drum-high", 131f)]
    [InlineData("singer-note", 196f)]
    public void A_drum_booms_and_a_figure_sings_at_its_own_pitch(string name, float hz)
    {
        var samples = Make(name).Samples;

        // Past the strike, within an octave about the note, the note itself is the strongest tone.
        var heard = ClipMeasures.StrongestTone(samples.AsSpan(ClipSynth.SamplesFor(0.3f), ClipSynth.SamplesFor(0.4f)), hz * 0.7f, hz * 1.4f);

        // Two per cent allows for the search's half-hertz steps. For 58 Hz the search starts at
        // 40.6 and passes 57.6 and 58.1, not 58 itself; the accepted range is about 56.8 to 59.2.
        Assert.InRange(heard, hz * 0.98f, hz * 1.02f);
    }

    [Theory]
    [InlineData("drum-low")]
    [InlineData("drum-middle")]
    [InlineData("drum-high")]
    public void A_drum_strikes_at_once_and_dies_away(string name)
    {
        var samples = Make(name).Samples;
        var strike = ClipSynth.Rms(samples.AsSpan(0, ClipSynth.SamplesFor(0.15f)));
        // The last 0.15 s, as long as the strike window, so the two levels compare like with like.
        var tail = ClipSynth.Rms(samples.AsSpan(samples.Length - ClipSynth.SamplesFor(0.15f)));

        // The first 30 ms must hold more than half of the clip's peak, which rules out a slow
        // swell. The loudest sample itself may still come later.
        Assert.True(ClipSynth.Peak(samples.AsSpan(0, ClipSynth.SamplesFor(0.03f))) > 0.5f * ClipSynth.Peak(samples), "the blow comes at once");
        // The tail must be under a twentieth of the strike: a strike of 0.3 allows a tail below
        // 0.015.
        Assert.True(tail < 0.05f * strike, $"the tail is {tail} against a strike of {strike}");
    }

    [Fact]
    public void The_lever_clack_is_short_and_bright_beside_the_drums_and_the_chord_outlasts_one_figure()
    {
        var clack = LockClips.LeverClack();

        // Crossings are per second, so the long drum and the short clack are compared by
        // brightness and not by length.
        Assert.True(ClipMeasures.CrossingsPerSecond(clack.Samples) > 3f * ClipMeasures.CrossingsPerSecond(LockClips.DrumLow().Samples));
        // Checked as a relation of its own, so it still holds the clips to their order if the
        // ranges in the length table are widened.
        Assert.True(LockClips.SingersChord().Length > LockClips.SingerNote().Length);
        Assert.True(clack.Length < LockClips.DrumHigh().Length);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [InlineData("drum-gate")]
    public void A_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    /// <summary>
    /// Covers the ten one-shots and the gate loop; a name outside them throws.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        LockClips.DrumLowName => LockClips.DrumLow(),
        LockClips.DrumMiddleName => LockClips.DrumMiddle(),
        LockClips.DrumHighName => LockClips.DrumHigh(),
        LockClips.GateLoopName => LockClips.GateLoop(),
        LockClips.CupboardSlideName => LockClips.CupboardSlide(),
        LockClips.LockBarName => LockClips.LockBar(),
        LockClips.LeverClackName => LockClips.LeverClack(),
        LockClips.LeverNotchName => LockClips.LeverNotch(),
        LockClips.ChestLidName => LockClips.ChestLid(),
        LockClips.SingerNoteName => LockClips.SingerNote(),
        LockClips.SingersChordName => LockClips.SingersChord(),
        _ => throw new ArgumentException($"no clip {name}"),
    };
}
