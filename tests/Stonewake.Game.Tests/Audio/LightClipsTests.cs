/*
 * Checks the sounds made by LightClips: balls, vase, cupboard, wheel, beam, pyramid, obelisk and
 * portal. Make turns a name into a clip, and ClipMeasures and ClipSynth reduce its samples to
 * figures that can be held to a range. OneShots must begin and end on silence, while Loops must
 * run from their last sample into their first with no jump or change in loudness. Two further
 * tests compare clips by ear-like measures: brightness, ringing, steadiness and the moment of the
 * loudest knock.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class LightClipsTests
{
    /// <summary>
    /// Together with Loops this names the clips in the length table below; a clip missing from both
    /// lists would skip the edge and repeatability tests.
    /// </summary>
    public static TheoryData<string> OneShots =>
    [
        LightClips.BallOnStoneName, LightClips.BallOnBrickName, LightClips.BallInVaseName, LightClips.VaseSinkingName,
        LightClips.CupboardSwingName, LightClips.PyramidPlacedName, LightClips.ObeliskChordName,
    ];

    public static TheoryData<string> Loops => [LightClips.WheelGrindingName, LightClips.BeamHumName, LightClips.ObeliskDoorsName, LightClips.PortalName];

    [Theory]
    [InlineData("ball-on-stone", 0.15f, 0.17f)]
    [InlineData("ball-on-brick", 0.21f, 0.23f)]
    [InlineData("ball-in-vase", 1.5f, 1.7f)]
    [InlineData("vase-sinking", 1.3f, 1.4f)]
    [InlineData("cupboard-swing", 5.6f, 5.8f)]
    [InlineData("wheel-grinding", 1.95f, 2.05f)]
    [InlineData("beam-hum", 1.95f, 2.05f)]
    [InlineData("pyramid-placed", 1.7f, 1.9f)]
    [InlineData("obelisk-chord", 4.1f, 4.3f)]
    [InlineData("obelisk-doors", 2.95f, 3.05f)]
    [InlineData("portal", 3.95f, 4.05f)]
    public void A_clip_is_mono_of_its_length_audible_centred_and_never_clips(string name, float shortest, float longest)
    {
        var clip = Make(name);

        // Ties the written name, the constant matched in Make and the name the factory gives its
        // clip; a mismatch in any of them fails.
        Assert.Equal(name, clip.Name);
        ClipMeasures.AssertLevels(clip, shortest, longest, loudestPeak: 0.82f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_on_silence(string name) => ClipMeasures.AssertSilentEnds(Make(name).Samples);

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_seam(string name)
    {
        var samples = Make(name).Samples;
        var window = ClipSynth.SamplesFor(0.1f);
        // The loudness of the whole loop is the yardstick for both ends, so the band suits quiet
        // and loud loops alike.
        var whole = ClipSynth.Rms(samples);

        // A single jump can click without changing the loudness of a window, so the wrap is
        // checked apart from the two windows below.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= ClipMeasures.LargestStep(samples), "the loop jumps where it wraps round");
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.5f, whole * 1.6f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.5f, whole * 1.6f);
    }

    [Fact]
    public void A_ball_clicks_brighter_on_stone_than_on_a_brick_and_both_are_short_beside_the_vase_s_ring()
    {
        var stone = LightClips.BallOnStone();
        var brick = LightClips.BallOnBrick();
        var vase = LightClips.BallInVase();

        // Stone must cross zero more than one and a half times as often: with brick at 2000 a
        // second, stone needs more than 3000.
        Assert.True(ClipMeasures.CrossingsPerSecond(stone.Samples) > 1.5f * ClipMeasures.CrossingsPerSecond(brick.Samples));
        Assert.True(stone.Length < 0.25f && brick.Length < 0.25f);
        // The vase still rings half a second on, where a knock has long died.
        var ringing = ClipSynth.Rms(vase.Samples.AsSpan(ClipSynth.SamplesFor(0.5f), ClipSynth.SamplesFor(0.2f)));
        // Measured from 0.5 to 0.7 s and set against the vase's own peak: with a peak of 0.8, the
        // ring must stay above 0.08.
        Assert.True(ringing > 0.1f * ClipSynth.Peak(vase.Samples), $"the vase rings at {ringing}");
    }

    [Fact]
    public void The_beam_hums_low_and_steady_and_the_cupboard_ends_on_its_stop()
    {
        var hum = LightClips.BeamHum().Samples;
        var swing = LightClips.CupboardSwing().Samples;
        // An index, not a level, so that it can be turned into a time below.
        var loudest = 0;
        for (var i = 1; i < swing.Length; i++)
        {
            // Compares sizes without sign, since the knock may peak below zero. The strict
            // comparison keeps the earliest of equal peaks.
            loudest = Math.Abs(swing[i]) > Math.Abs(swing[loudest]) ? i : loudest;
        }

        // A hum at 110 Hz with quieter overtones crosses zero a few hundred times a second, and holds its level.
        Assert.InRange(ClipMeasures.CrossingsPerSecond(hum), 200f, 700f);
        // Bounding the first half bounds the second as well, since their powers average to that of
        // the whole. A first half at 1.2 times the whole leaves the second at about 0.75, and one
        // at 0.8 leaves about 1.17.
        Assert.InRange(ClipSynth.Rms(hum.AsSpan(0, hum.Length / 2)), 0.8f * ClipSynth.Rms(hum), 1.2f * ClipSynth.Rms(hum));
        // The clip lasts 5.6 to 5.8 s, so the loudest moment must come near the end but before the
        // last sounds die away.
        Assert.InRange(ClipSynth.SecondsAt(loudest), 5.2f, 5.45f);
    }

    /// <summary>
    /// Compares the samples of two separate calls one by one, so noise that differs from call to
    /// call would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneShots))]
    [MemberData(nameof(Loops))]
    public void A_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    /// <summary>
    /// Takes the constants, not the factories, as the key; a name with no arm throws instead of
    /// returning a null clip.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        LightClips.BallOnStoneName => LightClips.BallOnStone(),
        LightClips.BallOnBrickName => LightClips.BallOnBrick(),
        LightClips.BallInVaseName => LightClips.BallInVase(),
        LightClips.VaseSinkingName => LightClips.VaseSinking(),
        LightClips.CupboardSwingName => LightClips.CupboardSwing(),
        LightClips.WheelGrindingName => LightClips.WheelGrinding(),
        LightClips.BeamHumName => LightClips.BeamHum(),
        LightClips.PyramidPlacedName => LightClips.PyramidPlaced(),
        LightClips.ObeliskChordName => LightClips.ObeliskChord(),
        LightClips.ObeliskDoorsName => LightClips.ObeliskDoors(),
        LightClips.PortalName => LightClips.Portal(),
        _ => throw new ArgumentException($"no clip {name}"),
    };
}
