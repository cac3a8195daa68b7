/*
 * Checks the puzzle boards' generated sounds by measuring their samples. `Make` maps a clip's name
 * to its builder, so the theories can run over names. The measures are loudness (RMS and peak),
 * zero crossings per second for pitch, the share of sound below 300 Hz, and the count of sudden
 * rises in level. Shared measures come from `ClipMeasures` and `ClipSynth`, and those used just
 * here stand at the end of the class.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class BoardClipsTests
{
    /// <summary>
    /// The pillar's grinding is left out because it loops: its ends must meet each other, not fall
    /// silent. It has a seam test of its own.
    /// </summary>
    public static TheoryData<string> OneShots =>
    [
        BoardClips.TileSelectName, BoardClips.TileSwapName, BoardClips.PillarButtonName, BoardClips.RingClinkName,
        BoardClips.RingCupboardName, BoardClips.DrumTurnName, BoardClips.DrumResetName, BoardClips.DrumTileName,
    ];

    [Theory]
    [InlineData("tile-select", 0.1f, 0.2f)]
    [InlineData("tile-swap", 0.28f, 0.4f)]
    [InlineData("pillar-grind", 1.45f, 1.55f)]
    [InlineData("pillar-button", 0.15f, 0.25f)]
    [InlineData("ring-clink", 0.6f, 0.8f)]
    [InlineData("ring-cupboard", 5.9f, 6.5f)]
    [InlineData("tile-drum-turn", 0.7f, 0.9f)]
    [InlineData("tile-drum-reset", 0.75f, 0.95f)]
    [InlineData("tile-drum-tile", 0.35f, 0.5f)]
    public void A_clip_is_mono_of_its_length_audible_centred_and_never_clips(string name, float shortest, float longest)
    {
        var clip = Make(name);

        Assert.Equal(name, clip.Name);
        ClipMeasures.AssertLevels(clip, shortest, longest, loudestPeak: 0.82f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_on_silence(string name) => ClipMeasures.AssertSilentEnds(Make(name).Samples);

    [Fact]
    public void The_pillars_grinding_joins_its_end_to_its_start_without_a_seam()
    {
        var samples = BoardClips.PillarGrind().Samples;
        var window = ClipSynth.SamplesFor(0.05f);
        var whole = ClipSynth.Rms(samples);

        // Compares the step from the last sample back to the first with the largest step inside
        // the clip, so the wrap may be no rougher than the sound itself. The two checks after it
        // compare 50 ms at each end with the whole clip's loudness, which catches a dip or swell
        // that a small step would hide.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= ClipMeasures.LargestStep(samples), "the loop jumps where it wraps round");
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.5f, whole * 1.6f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.5f, whole * 1.6f);
    }

    [Theory]
    [InlineData("pillar-grind", true)]
    [InlineData("ring-cupboard", true)]
    [InlineData("tile-drum-turn", true)]
    [InlineData("tile-drum-reset", true)]
    [InlineData("pillar-button", true)]
    [InlineData("tile-select", false)]
    [InlineData("tile-swap", false)]
    [InlineData("ring-clink", false)]
    public void Moving_stone_sounds_low_and_glazed_tiles_and_gold_sound_bright(string name, bool low)
    {
        // The gap between 0.3 and 0.7 is deliberate room: a clip has to fall clearly on one side,
        // and one in the middle fails whichever way it's marked.
        var share = LowShare(Make(name).Samples);

        if (low)
        {
            Assert.True(share > 0.7f, $"only {share:0.00} of {name} lies below 300 Hz");
        }
        else
        {
            Assert.True(share < 0.3f, $"{share:0.00} of {name} lies below 300 Hz");
        }
    }

    [Fact]
    public void The_ring_rings_at_its_pitch_and_strikes_again_as_it_drops_down_the_peg()
    {
        var samples = BoardClips.RingClink().Samples;
        var strike = ClipSynth.Rms(samples.AsSpan(0, ClipSynth.SamplesFor(0.05f)));
        var tail = ClipSynth.Rms(samples.AsSpan(samples.Length - ClipSynth.SamplesFor(0.1f)));

        // Once the upper partials have died, the ring's own tone, about 1650 Hz, is what is left.
        Assert.InRange(CrossingsPerSecond(samples, 0.3f, 0.6f), 2 * 1500f, 2 * 1800f);
        // The first 10 ms must reach over half the clip's peak, so the strike comes at once.
        // Onsets are counted from 30 ms on, which leaves out that first strike, and the last 100
        // ms must have sunk below a twentieth of its loudness.
        Assert.True(ClipSynth.Peak(samples.AsSpan(0, ClipSynth.SamplesFor(0.01f))) > 0.5f * ClipSynth.Peak(samples));
        Assert.True(Onsets(samples, 0.03f, 0.35f) >= 2, "the ring strikes only once");
        Assert.True(tail < 0.05f * strike, $"the tail is {tail} against a strike of {strike}");
    }

    [Fact]
    public void The_drum_swings_back_with_more_catches_racing_past_than_it_turns_on_and_slams_home_lower()
    {
        var turn = BoardClips.DrumTurn().Samples;
        var reset = BoardClips.DrumReset().Samples;

        // The windows begin at 50 ms, past the start of each sound. The pitch ranges below are
        // doubled because a tone crosses zero twice a cycle: 52 Hz makes 104 crossings a second,
        // inside 90 to 120, and 88 Hz makes 176, inside 160 to 192.
        Assert.True(Onsets(reset, 0.05f, 0.5f) > Onsets(turn, 0.05f, 0.45f));
        // After the lock only its thud rings on: about 52 Hz for the slam, 88 Hz for a turn.
        Assert.InRange(CrossingsPerSecond(reset, 0.57f, 0.75f), 2 * 45f, 2 * 60f);
        Assert.InRange(CrossingsPerSecond(turn, 0.52f, 0.7f), 2 * 80f, 2 * 96f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [InlineData("pillar-grind")]
    public void A_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    /// <summary>
    /// The theories spell some names as literals, so they must match the constants here. An unknown
    /// name throws, which makes a typo or a renamed clip fail its test.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        BoardClips.TileSelectName => BoardClips.TileSelect(),
        BoardClips.TileSwapName => BoardClips.TileSwap(),
        BoardClips.PillarGrindName => BoardClips.PillarGrind(),
        BoardClips.PillarButtonName => BoardClips.PillarButton(),
        BoardClips.RingClinkName => BoardClips.RingClink(),
        BoardClips.RingCupboardName => BoardClips.RingCupboard(),
        BoardClips.DrumTurnName => BoardClips.DrumTurn(),
        BoardClips.DrumResetName => BoardClips.DrumReset(),
        BoardClips.DrumTileName => BoardClips.DrumTile(),
        _ => throw new ArgumentException($"no clip {name}"),
    };

    /// <summary>Onsets between two times: 5 ms windows louder by a quarter than the one before and above a tenth of the clip's peak.</summary>
    private static int Onsets(float[] samples, float from, float to)
    {
        var window = ClipSynth.SamplesFor(0.005f);
        var loudest = ClipSynth.Peak(samples);
        var onsets = 0;
        // Looks at the 5 ms before `from`, so `from` must be at least one window into the clip or
        // the span would start below zero.
        var before = ClipSynth.Peak(samples.AsSpan(ClipSynth.SamplesFor(from) - window, window));
        for (var at = ClipSynth.SamplesFor(from); at + window <= ClipSynth.SamplesFor(to); at += window)
        {
            var peak = ClipSynth.Peak(samples.AsSpan(at, window));
            // With 0.2 before, a window peaking at 0.26 counts, as it tops 0.25; a following 0.3
            // doesn't, as it would need more than 0.325. The second condition keeps small ripples
            // in a quiet tail from counting.
            if (peak > 1.25f * before && peak > 0.1f * loudest)
            {
                onsets++;
            }
            // Moves on even when nothing was counted, so each window is compared with its direct
            // neighbour and a slow swell isn't taken for a strike.
            before = peak;
        }
        return onsets;
    }

    private static float CrossingsPerSecond(float[] samples, float from, float to) =>
        ClipMeasures.CrossingsPerSecond(samples.AsSpan(ClipSynth.SamplesFor(from), ClipSynth.SamplesFor(to - from)));

    /// <summary>How much of the clip (by RMS) passes a 12 dB-per-octave low-pass at 300 Hz.</summary>
    private static float LowShare(float[] samples)
    {
        // Each one-pole filter falls by 6 dB an octave, so two in a row give the 12. They need
        // separate instances because a filter carries its state from sample to sample, and for the
        // same reason the samples must be fed in order.
        var first = new OnePoleLowPass();
        var second = new OnePoleLowPass();
        var low = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            low[i] = second.Process(first.Process(samples[i], 300f), 300f);
        }
        // Near 1 when almost all of the sound is low, near 0 when it's bright. The clip's own RMS
        // is the divisor, so the clip mustn't be silent.
        return ClipSynth.Rms(low) / ClipSynth.Rms(samples);
    }
}
