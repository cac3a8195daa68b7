/*
 * Measures the synthesised clips of TurningClips instead of comparing them with stored recordings.
 * The table in Clips drives one theory over the common rules, with Make turning each name into a
 * factory call; the other tests look at what sets single clips apart, such as the loop's seam, the
 * ratchet's ticks or the hum's pitch. They cut time windows out of the samples with
 * ClipSynth.SamplesFor and measure them with ClipSynth, ClipMeasures and the local Onsets. Most
 * limits are ranges or ratios, so a clip can be retuned as long as its character holds.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class TurningClipsTests
{
    /// <summary>Each clip with the length it should have, and whether it loops (a loop need not start or end on silence).</summary>
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        { TurningClips.RingRatchetName, 0.5f, 0.7f, false },
        { TurningClips.DiscTurnName, 0.7f, 1f, false },
        { TurningClips.StoneTurnName, 0.4f, 0.6f, false },
        { TurningClips.CableClickName, 0.1f, 0.2f, false },
        { TurningClips.CircuitHumName, 3f, 3.8f, false },
        { TurningClips.VaultDoorName, 3.5f, 4.5f, false },
        { TurningClips.GateChainsName, 1.9f, 2.1f, true },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_mono_of_its_length_audible_centred_never_clips_comes_out_the_same_and_a_one_shot_ends_on_silence(string name, float shortest, float longest, bool loops)
    {
        var clip = Make(name);

        Assert.Equal(name, clip.Name);
        ClipMeasures.AssertLevels(clip, shortest, longest, loudestPeak: 0.82f);
        // The clip is made a second time and compared sample by sample, so unseeded randomness or
        // state carried over between calls would fail here.
        Assert.Equal(clip.Samples, Make(name).Samples);
        if (!loops)
        {
            ClipMeasures.AssertSilentEnds(clip.Samples);
        }
    }

    [Fact]
    public void The_chain_loop_played_round_again_shows_no_jump_and_no_change_of_level_where_it_wraps()
    {
        var samples = TurningClips.GateChains().Samples;
        var quarter = ClipSynth.SamplesFor(0.025f);
        // The last 25 ms followed by the first 25 ms, as heard when the loop goes round; the wrap
        // sits in the middle of this array.
        float[] across = [.. samples[^quarter..], .. samples[..quarter]];
        var whole = ClipSynth.Rms(samples);

        // The step over the wrap is no larger than the loudest step inside the loop, and the 50 ms around
        // the wrap is as loud as the loop on the whole.
        Assert.InRange(ClipMeasures.LargestStep(across), 0f, ClipMeasures.LargestStep(samples));
        // The level is compared as a ratio: for a loop at 0.1 the stretch around the wrap may lie
        // between 0.04 and 0.18.
        Assert.InRange(ClipSynth.Rms(across), whole * 0.4f, whole * 1.8f);
    }

    [Fact]
    public void The_ring_ticks_over_its_teeth_within_the_third_of_a_second_it_turns_and_the_last_tick_is_the_heaviest()
    {
        var samples = TurningClips.RingRatchet().Samples;
        var ticks = Onsets(samples);

        // Onsets merges jumps less than about 20 ms apart, so ticks set closer than that would be
        // counted as one and fail this.
        Assert.Equal(TurningClips.RatchetClicks, ticks.Count);
        Assert.All(ticks, t => Assert.InRange(t.Seconds, 0f, 1f / 3f));
        Assert.Equal(ticks.Max(t => t.Strength), ticks[^1].Strength);
    }

    [Fact]
    public void The_circuit_spits_sparks_first_then_hums_at_its_note()
    {
        var samples = TurningClips.CircuitHum().Samples;
        var sparks = samples.AsSpan(0, ClipSynth.SamplesFor(0.2f));
        // From 1.2 s to 1.7 s, well after the sparks' window, which ends at 0.2 s.
        var held = samples.AsSpan(ClipSynth.SamplesFor(1.2f), ClipSynth.SamplesFor(0.5f));

        // Zero crossings per second serve as the measure of brightness: if the hum crosses 200
        // times a second, the sparks must exceed 1000.
        Assert.True(ClipMeasures.CrossingsPerSecond(sparks) > 5f * ClipMeasures.CrossingsPerSecond(held), "the sparks should crackle far above the hum");
        // The search runs from 0.7 to 1.4 times the note, which leaves out its half and its
        // double, so an octave cannot be taken for it. The strongest tone must then lie within 2%
        // of HumHz.
        Assert.InRange(ClipMeasures.StrongestTone(held, TurningClips.HumHz * 0.7f, TurningClips.HumHz * 1.4f), TurningClips.HumHz * 0.98f, TurningClips.HumHz * 1.02f);
        Assert.True(ClipSynth.Rms(held) > 2f * ClipSynth.Rms(samples.AsSpan(samples.Length - ClipSynth.SamplesFor(0.3f))), "the hum should sink away at the end");
    }

    [Fact]
    public void The_far_gates_are_the_darkest_and_longest_sound_and_the_copper_click_the_brightest_and_shortest()
    {
        // The chain loop is not in this ranking; only the six one-shots are compared.
        AudioClip[] clips = [TurningClips.RingRatchet(), TurningClips.DiscTurn(), TurningClips.StoneTurn(), TurningClips.CableClick(), TurningClips.CircuitHum(), TurningClips.VaultDoorBoom()];
        // Sorted upwards, so the first entry is the darkest and the last the brightest; byLength
        // runs from shortest to longest in the same way.
        var byBrightness = clips.OrderBy(c => ClipMeasures.CrossingsPerSecond(c.Samples)).ToList();
        var byLength = clips.OrderBy(c => c.Length).ToList();

        Assert.Equal((TurningClips.VaultDoorName, TurningClips.CableClickName), (byBrightness[0].Name, byBrightness[^1].Name));
        Assert.Equal((TurningClips.CableClickName, TurningClips.VaultDoorName), (byLength[0].Name, byLength[^1].Name));
    }

    [Fact]
    public void The_gates_boom_twice_as_their_two_leaves_meet_and_roll_on_for_seconds()
    {
        var samples = TurningClips.VaultDoorBoom().Samples;
        // The windows follow the expected timing: first boom up to 0.15 s, gap from 0.15 to 0.19
        // s, second boom from 0.2 to 0.35 s, and the roll from 1.5 to 2 s. Moving the second boom
        // in the clip means moving these too.
        var first = ClipSynth.Peak(samples.AsSpan(0, ClipSynth.SamplesFor(0.15f)));
        var between = ClipSynth.Rms(samples.AsSpan(ClipSynth.SamplesFor(0.15f), ClipSynth.SamplesFor(0.04f)));
        var second = ClipSynth.Peak(samples.AsSpan(ClipSynth.SamplesFor(0.2f), ClipSynth.SamplesFor(0.15f)));
        var rolling = ClipSynth.Rms(samples.AsSpan(ClipSynth.SamplesFor(1.5f), ClipSynth.SamplesFor(0.5f)));

        Assert.True(second > 0.5f * first, "the second leaf should boom nearly as loud as the first");
        Assert.True(between < first, "the two booms should stand apart");
        // Only 2% of the opening level is asked for: after an opening at 0.3 the roll must exceed
        // 0.006.
        Assert.True(rolling > 0.02f * ClipSynth.Rms(samples.AsSpan(0, ClipSynth.SamplesFor(0.5f))), "the boom should still roll a second and a half on");
    }

    /// <summary>
    /// A name added to Clips without an arm here throws, so its row fails instead of passing
    /// unmeasured.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        TurningClips.RingRatchetName => TurningClips.RingRatchet(),
        TurningClips.DiscTurnName => TurningClips.DiscTurn(),
        TurningClips.StoneTurnName => TurningClips.StoneTurn(),
        TurningClips.CableClickName => TurningClips.CableClick(),
        TurningClips.CircuitHumName => TurningClips.CircuitHum(),
        TurningClips.VaultDoorName => TurningClips.VaultDoorBoom(),
        TurningClips.GateChainsName => TurningClips.GateChains(),
        _ => throw new ArgumentException($"no clip {name}"),
    };

    /// <summary>
    /// The sharp attacks of a clip: moments where the sample-to-sample jump (the bright part of the sound)
    /// rises above a third of its largest, at least 20 ms after the last, with the largest jump near each.
    /// </summary>
    private static List<(float Seconds, float Strength)> Onsets(float[] samples)
    {
        // The threshold is relative to the clip's own largest jump, so the count does not depend
        // on how loud the clip is. With a largest jump of 0.6, steps under 0.2 are passed over.
        var largest = ClipMeasures.LargestStep(samples);
        var apart = ClipSynth.SamplesFor(0.02f);
        var onsets = new List<(float Seconds, float Strength)>();
        for (var i = 1; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i] - samples[i - 1]) < largest / 3f)
            {
                continue;
            }
            // Starts one sample back so that the jump just found is part of the window. Near the
            // end it is cut to what remains: with 1000 samples and i at 990, the 11 samples from
            // 989 on.
            var window = samples.AsSpan(i - 1, Math.Min(apart, samples.Length - i + 1));
            onsets.Add((ClipSynth.SecondsAt(i), ClipMeasures.LargestStep(window)));
            // Skips the rest of this attack so its ringing is not counted again; the loop's own
            // i++ adds one more sample.
            i += apart;
        }
        return onsets;
    }
}
