/*
 * Checks the cistern's looping drone for length, level, a smooth join, low pitch and identical
 * samples when made twice.
 */
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class CisternClipsTests
{
    [Fact]
    public void The_drone_is_a_low_six_second_loop_that_joins_without_a_step_and_keeps_its_loudness_across_the_join()
    {
        var clip = CisternClips.DarknessDrone();
        var samples = clip.Samples;

        Assert.Equal(CisternClips.DarknessDroneName, clip.Name);
        ClipMeasures.AssertLevels(clip, CisternClips.DroneSeconds - 0.05f, CisternClips.DroneSeconds + 0.05f, 0.82f);
        // The wrap from last sample to first may be no steeper than the steepest step inside the
        // clip.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= ClipMeasures.LargestStep(samples), "the loop jumps where it wraps round");
        // A fifth of a second at each end must lie between 0.5 and 1.6 times the whole loop's
        // loudness, or the join would be heard as a pulse every six seconds.
        var window = ClipSynth.SamplesFor(0.2f);
        var whole = ClipSynth.Rms(samples);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.5f, whole * 1.6f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.5f, whole * 1.6f);
        // A drone in the dark is low: its strongest tone sits among the lowest notes.
        Assert.InRange(ClipMeasures.StrongestTone(samples.AsSpan(0, ClipSynth.SamplesFor(0.5f)), 20f, 400f), 30f, 110f);
        Assert.Equal(samples, CisternClips.DarknessDrone().Samples);
    }
}
