/*
 * Checks the sounds made by MachineClips: crane, gears, hatch, bar, lever, stair and lift. Make
 * turns a name into a clip, and the tests measure its samples with ClipSynth directly. Loops are
 * judged at the join between last and first sample, and one-shots by silence at both ends. The
 * stair slide has a further test that follows its course from the steady slide to the closing
 * knock.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class MachineClipsTests
{
    /// <summary>
    /// These must run on into themselves when repeated; a clip that should die away belongs in
    /// OneShots, where the silent-ends test applies.
    /// </summary>
    public static TheoryData<string> Loops =>
        [MachineClips.CraneCreakName, MachineClips.WoodenGearName, MachineClips.CogGrindingName, MachineClips.BarScrapingName, MachineClips.LiftChainsName];

    public static TheoryData<string> OneShots => [MachineClips.StoneHatchName, MachineClips.LeverClackName, MachineClips.StairSlideName];

    [Theory]
    [InlineData("crane-creak", 3f)]
    [InlineData("wooden-gear", 2f)]
    [InlineData("stone-hatch", 1.5f)]
    [InlineData("cog-grinding", 2.4f)]
    [InlineData("bar-scraping", 2f)]
    [InlineData("lever-clack", 0.45f)]
    [InlineData("stair-slide", 3.4f)]
    [InlineData("lift-chains", 2f)]
    public void A_machine_clip_is_mono_of_its_length_audible_centred_and_never_clips(string name, float seconds)
    {
        var clip = Make(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        // One length with a tolerance of a hundredth of a second, not a range: the lever clack at
        // 0.45 s may run from 0.44 to 0.46.
        Assert.Equal(seconds, clip.Length, 0.01f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipSynth.Peak(clip.Samples), 0.3f, 0.82f);
        // The peak alone would let through one spike in near silence, so the average loudness has
        // bounds too.
        Assert.InRange(ClipSynth.Rms(clip.Samples), 0.05f, 0.4f);
        Assert.InRange(Math.Abs(ClipSynth.Mean(clip.Samples)), 0.0, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_machine_one_shot_starts_and_ends_on_silence(string name)
    {
        var samples = Make(name).Samples;
        var edge = ClipSynth.SamplesFor(0.0001f);

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        // Only the closing edge is held to a tenth of the peak; at the start the first sample
        // alone is checked, which leaves room for a sharp attack.
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(samples.Length - edge)), 0f, 0.1f * ClipSynth.Peak(samples));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_machine_loop_joins_its_end_to_its_start_without_a_seam(string name)
    {
        var samples = Make(name).Samples;
        // Gathers the largest step between neighbours, the measure of how rough the sound already
        // is, as the limit for the jump at the wrap.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        // A quarter of a second on each side of the join. The two sides are compared with each
        // other and not with the whole loop, so a loop may vary elsewhere.
        var window = ClipSynth.SamplesFor(0.25f);
        var before = ClipSynth.Rms(samples.AsSpan(samples.Length - window));
        var after = ClipSynth.Rms(samples.AsSpan(0, window));

        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it wraps round");
        // As loud just after the join as just before it: no dip or bump where the loop starts again.
        Assert.InRange(after, before * 0.6f, before * 1.6f);
        // The ratio alone would pass two near-silent ends, such as 0.001 against 0.001, so the
        // start must also be loud enough in itself.
        Assert.True(after > 0.01f, $"the loop falls silent at its join ({after})");
    }

    [Fact]
    public void The_stair_slides_for_its_three_seconds_and_settles_with_its_loudest_knock()
    {
        var samples = MachineClips.StairSlide().Samples;
        // Starts at 0.5 s and lasts 2 s, so it ends at 2.5 s, before the knock can add to the
        // level.
        var sliding = ClipSynth.Rms(samples.AsSpan(ClipSynth.SamplesFor(0.5f), ClipSynth.SamplesFor(2f)));
        var loudest = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Moves only to a strictly larger sample, so the earliest of equal peaks gives the
            // time.
            loudest = Math.Abs(samples[i]) > Math.Abs(samples[loudest]) ? i : loudest;
        }

        Assert.True(sliding > 0.05f, $"the slide is near silent ({sliding})");
        // The clip lasts about 3.4 s, so the knock must fall where the three seconds of sliding
        // end, with time left to die away.
        Assert.InRange(ClipSynth.SecondsAt(loudest), 2.95f, 3.15f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    [MemberData(nameof(OneShots))]
    public void A_machine_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    /// <summary>
    /// Both the lists and the written names in the length table come through here, and an unknown
    /// name throws.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        MachineClips.CraneCreakName => MachineClips.CraneCreak(),
        MachineClips.WoodenGearName => MachineClips.WoodenGear(),
        MachineClips.StoneHatchName => MachineClips.StoneHatch(),
        MachineClips.CogGrindingName => MachineClips.CogGrinding(),
        MachineClips.BarScrapingName => MachineClips.BarScraping(),
        MachineClips.LeverClackName => MachineClips.LeverClack(),
        MachineClips.StairSlideName => MachineClips.StairSlide(),
        MachineClips.LiftChainsName => MachineClips.LiftChains(),
        _ => throw new ArgumentException($"no clip {name}"),
    };
}
