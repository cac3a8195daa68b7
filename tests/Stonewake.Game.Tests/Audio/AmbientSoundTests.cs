/*
 * Checks when the ambience player starts its recordings, how it fades them and how it reacts to
 * being switched off and on. Each test builds a `BedRoom` with silent clips of chosen lengths,
 * runs frames until a state is reached, and then reads the clock, the source's volume or the list
 * of clips played.
 */
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class AmbientSoundTests
{
    [Fact]
    public void The_recordings_play_in_order_and_round_again_without_a_pause()
    {
        using var room = new BedRoom(recordings: [3f, 4f, 5f]);

        room.FramesUntil(() => room.Played.Count(IsRecording) == 4, maxFrames: 3000);

        Assert.Equal(["recording 0", "recording 1", "recording 2", "recording 0"], room.Played.Where(IsRecording));
        // The fourth start was recording 0 again, so the index already points to the one that
        // follows.
        Assert.Equal(1, room.Ambience.whatToPlay);
    }

    [Fact]
    public void The_first_recording_starts_after_a_fifth_of_a_second_and_a_silent_source_gives_it_a_level_of_0_15()
    {
        using var room = new BedRoom(recordings: [60f], ambientVolume: 0f);
        var frames = room.FramesUntil(() => room.Played.Any(IsRecording));
        // A fifth of a second is 12 frames at 60 a second; the range leaves a little room on
        // either side.
        Assert.InRange(frames, 11, 14);

        var source = room.Ambience.mySource!;
        Assert.Equal(AmbientSound.FirstRaisedVolume, source.Volume, 0.00001f);
        room.Host.RunSeconds(10f);
        Assert.Equal(AmbientSound.DefaultVolume, source.Volume);
        Assert.False(room.Ambience.raiseVolume);
    }

    [Fact]
    public void From_90_percent_of_a_recording_its_volume_sinks_and_the_next_one_rises()
    {
        using var room = new BedRoom(recordings: [60f, 60f], ambientVolume: 0.2f);
        room.FramesUntil(() => room.Played.Any(IsRecording));
        var started = room.Clock;
        var source = room.Ambience.mySource!;

        room.FramesUntil(() => room.Ambience.lowerVolume);
        // Ninety percent of 60 seconds is 54, measured from the frame in which the recording was
        // first seen playing.
        Assert.InRange(room.Clock - started, 53.9f, 54.1f);
        Assert.Equal(0.2f, source.Volume, 0.01f);

        room.FramesUntil(() => room.Played.Count(IsRecording) == 2);
        // The bound is the sinking limit times one raise, because the new recording may already
        // have been raised once in the frame where it's noticed.
        Assert.True(source.Volume < AmbientSound.LoweredBelow * AmbientSound.RaiseFactor);
        Assert.True(room.Ambience.raiseVolume);
    }

    [Fact]
    public void Switching_ambience_off_stops_it_at_once_even_while_it_sinks_and_on_again_waits_for_ten_seconds_since_the_last_start()
    {
        using var room = new BedRoom(recordings: [5f, 5f, 5f]);
        room.FramesUntil(() => room.Played.Any(IsRecording));
        var firstStart = room.Clock;
        room.FramesUntil(() => room.Ambience.lowerVolume);

        // A 5-second recording starts sinking at about 4.5 seconds. Three seconds off bring the
        // clock to about 7.5 since the start, so switching on leaves some 2.5 seconds to wait.
        room.Ambience.disable();
        room.Host.RunSeconds(3f);
        Assert.False(room.Ambience.mySource!.IsPlaying);
        Assert.Single(room.Played, IsRecording);

        room.Ambience.enabled();
        room.FramesUntil(() => room.Played.Count(IsRecording) == 2);
        Assert.InRange(room.Clock - firstStart, 10f, 10.1f);

        // Long after the last start, switching on again starts the next recording at once.
        room.Ambience.disable();
        room.Host.RunSeconds(12f);
        room.Ambience.enabled();
        var frames = room.FramesUntil(() => room.Played.Count(IsRecording) == 3);
        Assert.InRange(frames, 0, 2);
        Assert.Equal(["recording 0", "recording 1", "recording 2"], room.Played.Where(IsRecording));
    }

    [Fact]
    public void With_ambience_off_at_start_nothing_plays()
    {
        using var room = new BedRoom(ambient: 0);
        room.Host.RunSeconds(30f);

        Assert.DoesNotContain(room.Played, IsRecording);
    }

    /// <summary>
    /// The room's music player adds its own clip, "piece", to the same list, so names are filtered
    /// by the prefix `BedRoom` gives the recordings.
    /// </summary>
    private static bool IsRecording(string name) => name.StartsWith("recording", StringComparison.Ordinal);
}
