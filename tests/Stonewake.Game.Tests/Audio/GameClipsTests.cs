/*
 * Checks the sounds made by GameClips, from their length and level to how bright they are beside
 * one another. Make turns a name into a clip, and the tests measure its samples with ClipSynth and
 * with two helpers here: RingSeconds for how long a sound lasts and CrossingsPerSecond for how
 * high it is. Grinding is the one loop, so it has its own seam test in place of the silent-ends
 * test. The brightness test takes its clips from CameraClips.Create instead of Make, so what that
 * set holds decides the contenders.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class GameClipsTests
{
    /// <summary>
    /// Grinding is left out because a loop need not end on silence; the repeatability test adds it
    /// by name.
    /// </summary>
    public static TheoryData<string> OneShots => [GameClips.PickedUpName, GameClips.InventoryName, GameClips.PlacedName, GameClips.ClickName, GameClips.NoteName];

    /// <summary>
    /// The names are written out here while Make matches the constants, so changing a constant's
    /// text makes its row throw.
    /// </summary>
    [Theory]
    [InlineData("picked-up", 0.3f, 0.4f)]
    [InlineData("inventory", 0.2f, 0.3f)]
    [InlineData("placed", 0.4f, 0.6f)]
    [InlineData("click", 0.015f, 0.059f)]
    [InlineData("note", 1.3f, 1.7f)]
    [InlineData("grinding", 1.8f, 2.2f)]
    public void A_clip_is_mono_of_its_length_audible_and_never_clips(string name, float shortest, float longest)
    {
        var clip = Make(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipSynth.Peak(clip.Samples), 0.3f, 0.95f);
        // A mean away from zero would be a constant offset, which uses up headroom and can click
        // when the sound starts or stops.
        Assert.InRange(Math.Abs(ClipSynth.Mean(clip.Samples)), 0.0, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_on_silence(string name)
    {
        var samples = Make(name).Samples;
        var peak = ClipSynth.Peak(samples);
        // A tenth of a millisecond, only a few samples at usual audio rates.
        var edge = ClipSynth.SamplesFor(0.0001f);

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        // The limit follows the clip's loudness: with a peak of 0.5, the edge may reach 0.05.
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(0, edge)), 0f, 0.1f * peak);
        Assert.InRange(ClipSynth.Peak(samples.AsSpan(samples.Length - edge)), 0f, 0.1f * peak);
    }

    [Fact]
    public void The_chime_of_a_found_note_rings_longest()
    {
        var note = RingSeconds(GameClips.Note());

        Assert.True(note > 0.8f, $"the chime rings {note} s");
        foreach (var clip in new[] { GameClips.PickedUp(), GameClips.Inventory(), GameClips.Placed(), GameClips.Click() })
        {
            // The others must ring for less than half as long: against a chime of 1.2 s, each must
            // be under 0.6 s.
            Assert.True(RingSeconds(clip) < note / 2f, $"{clip.Name} rings {RingSeconds(clip)} s against the chime's {note} s");
        }
    }

    [Fact]
    public void The_click_is_the_brightest_sound_and_the_placed_stone_the_darkest()
    {
        var brightness = new Dictionary<string, float>();
        foreach (var clip in CameraClips.Create())
        {
            // Keyed by clip name, so the set must hold clips named click and placed for the two
            // checks below to pass.
            brightness[clip.Name] = CrossingsPerSecond(clip.Samples);
        }

        Assert.Equal("click", brightness.MaxBy(b => b.Value).Key);
        Assert.Equal("placed", brightness.MinBy(b => b.Value).Key);
    }

    [Fact]
    public void The_pick_up_pluck_rises_from_its_first_note_to_its_second()
    {
        var samples = GameClips.PickedUp().Samples;
        // Listens from 10 to 60 ms for the first note, and from 100 to 200 ms for the second.
        // Rates per second make the unequal slices comparable.
        var first = CrossingsPerSecond(samples.AsSpan(ClipSynth.SamplesFor(0.01f), ClipSynth.SamplesFor(0.05f)));
        var second = CrossingsPerSecond(samples.AsSpan(ClipSynth.SamplesFor(0.1f), ClipSynth.SamplesFor(0.1f)));

        // A plain tone crosses zero twice in a cycle, so the message halves the rate: 800
        // crossings a second reads as about 400 Hz.
        Assert.True(second > first * 1.2f, $"the pitch goes from about {first / 2} Hz to {second / 2} Hz");
    }

    [Fact]
    public void The_grinding_loop_joins_its_end_to_its_start_without_a_seam()
    {
        var samples = GameClips.Grinding().Samples;
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        var window = ClipSynth.SamplesFor(0.05f);
        var whole = ClipSynth.Rms(samples);

        // The wrap may be no rougher than the roughest step already inside the loop.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it wraps round");
        // No dip or bump in loudness either side of the join.
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(0, window)), whole * 0.6f, whole * 1.5f);
        Assert.InRange(ClipSynth.Rms(samples.AsSpan(samples.Length - window)), whole * 0.6f, whole * 1.5f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [InlineData("grinding")]
    public void A_clip_comes_out_the_same_every_time(string name) => Assert.Equal(Make(name).Samples, Make(name).Samples);

    private static AudioClip Make(string name) => name switch
    {
        GameClips.PickedUpName => GameClips.PickedUp(),
        GameClips.InventoryName => GameClips.Inventory(),
        GameClips.PlacedName => GameClips.Placed(),
        GameClips.ClickName => GameClips.Click(),
        GameClips.NoteName => GameClips.Note(),
        GameClips.GrindingName => GameClips.Grinding(),
        _ => throw new ArgumentException($"no clip {name}"),
    };

    /// <summary>Until when the sound stays above a twentieth of its peak.</summary>
    private static float RingSeconds(AudioClip clip)
    {
        // A twentieth of the peak is about 26 dB down: a peak of 0.8 gives a threshold of 0.04.
        var threshold = ClipSynth.Peak(clip.Samples) / 20f;
        // Searching from the end finds the last loud sample first, so quiet gaps earlier in the
        // clip do not cut the ring short.
        for (var i = clip.Samples.Length - 1; i >= 0; i--)
        {
            if (Math.Abs(clip.Samples[i]) >= threshold)
            {
                return ClipSynth.SecondsAt(i);
            }
        }
        // Reached by a clip with no samples. A silent one has a threshold of 0, which its last
        // sample already meets.
        return 0f;
    }

    /// <summary>Sign changes per second: a rough measure of how high or bright a sound is.</summary>
    private static float CrossingsPerSecond(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive: -0.1, 0, 0.1 is one crossing and 0.1, 0, 0.2 is none.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }
        return crossings / ClipSynth.SecondsAt(samples.Length);
    }
}
