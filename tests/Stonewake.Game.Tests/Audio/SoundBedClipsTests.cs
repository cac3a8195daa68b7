using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

/// <summary>The long clips are made once for the class: the piece alone takes about a second.</summary>
public sealed class SoundBedClipsTests(SoundBedClipsTests.Made made) : IClassFixture<SoundBedClipsTests.Made>
{
    public static TheoryData<string> Names => [TempleMusic.Name, TempleAmbience.DripsName, TempleAmbience.WindName, TempleAmbience.StoneName];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_long_clip_has_its_promised_length_a_safe_peak_no_offset_and_starts_and_ends_on_silence(string name)
    {
        var clip = made.Clips[name];
        var s = clip.Samples;
        // The music's length comes from its own constant, an ambience clip's from the Recordings
        // entry of the same name.
        var promised = name == TempleMusic.Name ? TempleMusic.LengthSeconds : Array.Find(TempleAmbience.Recordings, r => r.Name == name).Seconds;

        Assert.Equal(promised, clip.Length, 0.001f);
        Assert.Equal(1, clip.Channels);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(ClipSynth.Peak(s), 0.5f, 0.75f);
        Assert.InRange(Math.Abs(ClipSynth.Mean(s)), 0.0, 0.0005);
        // Played one after another (or again after a rest), a clip must not click where it starts or stops.
        Assert.InRange(Math.Abs(s[0]), 0f, 0.0005f);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.0005f);
        // A single quiet sample at each end would still let the sound leap up right after it, so
        // the whole first and last 10 ms must stay under 0.01.
        Assert.InRange(ClipSynth.Peak(s.AsSpan(0, ClipSynth.SamplesFor(0.01f))), 0f, 0.01f);
        Assert.InRange(ClipSynth.Peak(s.AsSpan(s.Length - ClipSynth.SamplesFor(0.01f))), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_long_clip_is_heard_throughout_rather_than_in_a_few_bursts(string name)
    {
        var s = made.Clips[name].Samples;
        var second = ClipSynth.SamplesFor(1f);
        var whole = ClipSynth.Rms(s);
        var quietSeconds = 0;
        // The piece opens on a quiet drone and every clip sinks into silence at its end.
        for (var start = 15 * second; start + second < s.Length - (8 * second); start += second)
        {
            // A second counts as quiet below 15% of the clip's overall level: with a whole of 0.1,
            // anything under 0.015. Up to two such seconds are tolerated.
            if (ClipSynth.Rms(s.AsSpan(start, second)) < whole * 0.15f)
            {
                quietSeconds++;
            }
        }
        Assert.InRange(whole, 0.02f, 0.3f);
        Assert.InRange(quietSeconds, 0, 2);
    }

    [Fact]
    public void The_piece_is_low_and_tonal_its_tune_sits_around_the_fourth_octave()
    {
        var s = made.Clips[TempleMusic.Name].Samples;
        // Sign changes per second in the middle of the piece: about twice its main pitch.
        var middle = s.AsSpan(ClipSynth.SamplesFor(60f), ClipSynth.SamplesFor(20f));
        var crossings = 0;
        for (var i = 1; i < middle.Length; i++)
        {
            // Zero counts as positive here, so a wave that touches zero from above and turns back
            // adds no crossing.
            if ((middle[i - 1] < 0f) != (middle[i] < 0f))
            {
                crossings++;
            }
        }
        // Divided by the 20 seconds of the window. A steady 220 Hz tone would give about 440, so
        // the range below admits roughly 50 to 600 Hz.
        var perSecond = crossings / 20f;

        Assert.InRange(perSecond, 100f, 1200f);
    }

    [Fact]
    public void Without_a_sound_device_the_bed_is_silent_stand_ins_of_the_same_lengths_made_at_once()
    {
        var bed = SoundBed.SilentStandIns();
        var log = new Engine.Diagnostics.GameLog();

        // Nothing waits for the bed first, so TryGet has to return a clip at the very first call.
        Assert.Equal(TempleMusic.LengthSeconds, bed.Music.TryGet(log)!.Length, 0.01f);
        for (var i = 0; i < bed.Ambience.Count; i++)
        {
            var clip = bed.Ambience[i].TryGet(log)!;
            Assert.Equal(TempleAmbience.Recordings[i].Name, clip.Name);
            Assert.Equal(TempleAmbience.Recordings[i].Seconds, clip.Length, 0.01f);
            Assert.All(clip.Samples, x => Assert.Equal(0f, x));
        }
    }

    [Fact]
    public void A_making_that_fails_is_reported_once_and_stays_silent()
    {
        var pending = PendingClip.MakeWhenFirstAsked("broken", 3f, () => throw new InvalidOperationException("no ink"));
        // Wait has to return normally although the making throws; an exception coming through here
        // would fail the test.
        pending.Wait();
        var log = new Engine.Diagnostics.GameLog();

        Assert.Null(pending.TryGet(log));
        // The second request checks that the failure is not logged again: Assert.Single below
        // fails on two matching lines.
        Assert.Null(pending.TryGet(log));
        Assert.True(pending.IsSettled);
        Assert.Single(log.Lines, line => line.Message.Contains("broken", StringComparison.Ordinal) && line.Message.Contains("no ink", StringComparison.Ordinal));
    }

    public sealed class Made
    {
        public Made()
        {
            var bed = SoundBed.Make();
            // Must come before the TryGet calls: their null results are waved through with "!",
            // and would only surface later as failures inside the tests.
            bed.WaitUntilMade();
            var log = new Engine.Diagnostics.GameLog();
            Clips[TempleMusic.Name] = bed.Music.TryGet(log)!;
            for (var i = 0; i < bed.Ambience.Count; i++)
            {
                // Ambience and Recordings are matched by index, so both must keep the same order
                // or clips land under the wrong names.
                Clips[TempleAmbience.Recordings[i].Name] = bed.Ambience[i].TryGet(log)!;
            }
        }

        public Dictionary<string, AudioClip> Clips { get; } = [];
    }
}
