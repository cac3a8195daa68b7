/*
 * Checks the sounds made by EventClips by measuring their samples, since no test can listen. A
 * clip name goes through Make to its factory, and ClipMeasures and ClipSynth turn the resulting
 * samples into lengths, levels and crossing rates. OneShots and Loops divide the names by how a
 * clip must end: on silence, or on a sample that meets its own start. A new clip needs an arm in
 * Make, a place in one of the two lists and a row in the length table, or the shared tests pass it
 * by. The remaining tests compare clips with one another or follow one clip over time.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class EventClipsTests
{
    public static TheoryData<string> OneShots =>
    [
        EventClips.WaterPourName, EventClips.GlassBreakingName, EventClips.RockFallName, EventClips.RockThudName,
        EventClips.WallCrashName, EventClips.GemHumName, EventClips.StickClickName,
    ];

    /// <summary>
    /// The drip joins the seam and repeatability tests but not the steady loudness test: its drops
    /// stand in quiet, so a short window at either end need not be near the loudness of the whole.
    /// </summary>
    public static TheoryData<string> Loops => [EventClips.DripLoopName, EventClips.FireLoopName, EventClips.BridgeLoopName];

    [Theory]
    [InlineData(EventClips.WaterPourName, 1.7f, 1.9f)]
    [InlineData(EventClips.DripLoopName, 3.9f, 4.1f)]
    [InlineData(EventClips.FireLoopName, 2.9f, 3.1f)]
    [InlineData(EventClips.GlassBreakingName, 1.4f, 1.8f)]
    [InlineData(EventClips.RockFallName, 2.5f, 3f)]
    [InlineData(EventClips.RockThudName, 0.8f, 1.2f)]
    [InlineData(EventClips.WallCrashName, 2.3f, 2.8f)]
    [InlineData(EventClips.GemHumName, 5.8f, 6.5f)]
    [InlineData(EventClips.BridgeLoopName, 2.9f, 3.1f)]
    [InlineData(EventClips.StickClickName, 0.2f, 0.4f)]
    public void A_clip_is_mono_of_its_length_audible_below_the_headroom_and_centred(string name, float shortest, float longest)
    {
        var clip = Make(name);

        // Catches a name constant that Make pairs with the wrong factory.
        Assert.Equal(name, clip.Name);
        ClipMeasures.AssertLevels(clip, shortest, longest, 0.82f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_on_silence(string name) => ClipMeasures.AssertSilentEnds(Make(name).Samples);

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_step(string name)
    {
        var samples = Make(name).Samples;

        // The jump at the wrap is judged by the clip's own roughness. If the largest step inside
        // the clip is 0.2, a wrap of 0.2 passes and 0.21 fails; a smoother clip gets a tighter
        // limit.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= ClipMeasures.LargestStep(samples), "the loop jumps where it wraps round");
    }

    [Theory]
    [InlineData(EventClips.FireLoopName)]
    [InlineData(EventClips.BridgeLoopName)]
    public void A_steady_loop_keeps_its_loudness_across_the_join(string name)
    {
        var samples = Make(name).Samples;
        var window = ClipSynth.SamplesFor(0.1f);
        var whole = ClipSynth.Rms(samples);

        // Each end is held to the whole clip, not to the other end, so the two may still differ by
        // up to 1.6 / 0.5 = 3.2 times.
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.5f, whole * 1.6f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.5f, whole * 1.6f);
    }

    [Fact]
    public void The_drip_is_mostly_quiet_between_its_drops()
    {
        var samples = EventClips.DripLoop().Samples;
        var window = ClipSynth.SamplesFor(0.01f);
        var quiet = 0;
        // Whole division drops a last partial window. A loop of about 4 s in windows of 10 ms
        // gives about 400.
        var windows = samples.Length / window;
        for (var w = 0; w < windows; w++)
        {
            // The peak decides, so one sample at 0.02 or more is enough to make a window count as
            // loud.
            if (ClipSynth.Peak(samples.AsSpan(w * window, window)) < 0.02f)
            {
                quiet++;
            }
        }

        // With 400 windows, at least 241 must be quiet.
        Assert.True(quiet > windows * 0.6f, $"only {quiet} of {windows} stretches are quiet");
    }

    [Fact]
    public void The_glass_is_the_brightest_crash_and_the_distant_thud_the_darkest()
    {
        var brightness = new Dictionary<string, float>();
        foreach (var name in new[] { EventClips.GlassBreakingName, EventClips.WallCrashName, EventClips.RockFallName, EventClips.RockThudName, EventClips.StickClickName })
        {
            // The count is per second, so clips of different lengths can be compared.
            brightness[name] = ClipMeasures.CrossingsPerSecond(Make(name).Samples);
        }

        Assert.Equal(EventClips.GlassBreakingName, brightness.MaxBy(b => b.Value).Key);
        Assert.Equal(EventClips.RockThudName, brightness.MinBy(b => b.Value).Key);
    }

    [Fact]
    public void The_gem_hum_climbs_about_an_octave_as_it_charges()
    {
        var samples = EventClips.GemHum().Samples;
        var early = Period(samples.AsSpan(ClipSynth.SamplesFor(0.8f), ClipSynth.SamplesFor(0.4f)));
        // The slice ends at 5.7 s, inside the shortest length of 5.8 s that the length test
        // allows. A shorter hum would make AsSpan throw.
        var late = Period(samples.AsSpan(ClipSynth.SamplesFor(5.3f), ClipSynth.SamplesFor(0.4f)));

        // A period shrinks as pitch climbs, so early over late is the rise in pitch: 200 samples
        // falling to 100 gives 2, a full octave.
        Assert.InRange(early / late, 1.5f, 2.1f);
    }

    [Fact]
    public void The_rock_falls_away_out_of_hearing()
    {
        var samples = EventClips.RockFall().Samples;
        var first = ClipSynth.Rms(samples.AsSpan(0, ClipSynth.SamplesFor(1f)));
        var last = ClipSynth.Rms(samples.AsSpan(samples.Length - ClipSynth.SamplesFor(0.5f)));

        // The clip lasts at least 2.5 s by the length test, so the first second and the last half
        // second do not overlap.
        Assert.True(last < first * 0.25f, $"the last half second is {last / first:P0} as loud as the first second");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [MemberData(nameof(Loops))]
    public void A_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    /// <summary>
    /// Names are matched by their text, and one without an arm throws, so a forgotten clip fails
    /// loudly.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        EventClips.WaterPourName => EventClips.WaterPour(),
        EventClips.DripLoopName => EventClips.DripLoop(),
        EventClips.FireLoopName => EventClips.FireLoop(),
        EventClips.GlassBreakingName => EventClips.GlassBreaking(),
        EventClips.RockFallName => EventClips.RockFall(),
        EventClips.RockThudName => EventClips.RockThud(),
        EventClips.WallCrashName => EventClips.WallCrash(),
        EventClips.GemHumName => EventClips.GemHum(),
        EventClips.BridgeLoopName => EventClips.BridgeLoop(),
        EventClips.StickClickName => EventClips.StickClick(),
        _ => throw new ArgumentException($"no clip {name}"),
    };

    /// <summary>The lag, in samples, between 2 and 15 ms at which the sound best matches itself: its pitch's period.</summary>
    private static float Period(ReadOnlySpan<float> samples)
    {
        var best = 0;
        // Starts below any real match, so the first lag is taken even when its match is negative.
        var bestMatch = double.MinValue;
        // Lags from 2 to 15 ms cover pitches from 500 Hz down to about 67 Hz; a tone outside that
        // range cannot be found. The slice must be longer than 15 ms to leave pairs to compare.
        for (var lag = ClipSynth.SamplesFor(0.002f); lag <= ClipSynth.SamplesFor(0.015f); lag++)
        {
            var match = 0.0;
            for (var i = 0; i + lag < samples.Length; i++)
            {
                match += samples[i] * samples[i + lag];
            }
            // Longer lags leave fewer pairs: 1000 samples at a lag of 100 give 900. Without the
            // division the sum would favour short lags.
            match /= samples.Length - lag;
            // A strict comparison keeps the shortest of equally good lags, which favours one
            // period over two.
            if (match > bestMatch)
            {
                bestMatch = match;
                best = lag;
            }
        }
        return best;
    }
}
