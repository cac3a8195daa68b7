/*
 * Follows MusicPlayer through its cycle of waiting, fading in, playing, fading out and resting, by
 * running a BedRoom frame by frame. The tests read the player's own flags and its source's volume,
 * and room.Played for which clips were started. Most expected numbers come from 60 frames a second
 * and a fade of 0.0001 a frame. Other tests cover the switch for music, a forced fade, a change of
 * scene and a piece that is still being made when it falls due.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Audio;

public sealed class MusicPlayerTests
{
    [Fact]
    public void The_piece_starts_after_a_second_and_rises_0_0001_a_frame_to_0_3_in_3000_frames()
    {
        using var room = new BedRoom();
        var source = room.Music.mySource!;

        var waited = room.FramesUntil(() => room.Music.playing);
        // One second is 60 frames; the range allows for a frame or two at either end.
        Assert.InRange(waited, 58, 61);
        Assert.Equal(["piece"], room.Played.Where(name => name == "piece"));
        Assert.True(source.IsPlaying);

        // Stops just short of the 3000 frames that 0.3 / 0.0001 needs, to catch the fade while it
        // is still rising.
        room.Host.RunFrames(2998);
        Assert.True(room.Music.fadeInTheMusic);
        Assert.Equal(0.2999f, source.Volume, 0.0005f);

        room.Host.RunFrames(3);
        Assert.False(room.Music.fadeInTheMusic);
        // Compared without a tolerance: the fade must end on the exact volume, not on a sum of
        // small steps that drifts past it.
        Assert.Equal(BedRoom.MusicVolume, source.Volume);
    }

    [Fact]
    public void From_95_percent_of_the_piece_it_fades_out_rests_40_to_80_seconds_and_plays_again()
    {
        // A short piece: it reaches 95 % at 9.5 s, while still fading in at about 0.057.
        using var room = new BedRoom(musicSeconds: 10f);
        var source = room.Music.mySource!;
        room.FramesUntil(() => room.Music.playing);
        var started = room.Clock;

        room.FramesUntil(() => room.Music.fadeOutTheMusic);
        // 95 % of 10 s is 9.5 s, with a few frames allowed on either side.
        Assert.InRange(room.Clock - started, 9.45f, 9.6f);
        // The fade in is still unfinished at this point, so it must be switched off or the two
        // fades would work against each other.
        Assert.False(room.Music.fadeInTheMusic);

        room.FramesUntil(() => !room.Music.playing);
        Assert.Equal(0f, source.Volume);
        var rested = room.Clock;

        room.FramesUntil(() => room.Music.playing);
        // The extra 0.05 s is three frames, for a pause that ends between frames.
        Assert.InRange(room.Clock - rested, MusicPlayer.ShortestPause, MusicPlayer.LongestPause + 0.05f);
        // The second play-through is heard: it fades in, not in and out at once.
        room.Host.RunSeconds(5f);
        Assert.True(room.Music.fadeInTheMusic);
        // Five seconds are 300 frames, and 300 × 0.0001 = 0.03, the middle of this range.
        Assert.InRange(source.Volume, 0.02f, 0.04f);
        Assert.Equal(2, room.Played.Count(name => name == "piece"));
    }

    [Fact]
    public void The_pauses_between_play_throughs_fall_between_40_and_80_seconds_and_spread_over_the_window()
    {
        var pauses = new List<float>();
        // Forty seeds with 25 draws each give 1000 pauses, so the spread does not hang on one
        // seed.
        for (uint seed = 1; seed <= 40; seed++)
        {
            using var room = new BedRoom(seed: seed);
            for (var draw = 0; draw < 25; draw++)
            {
                pauses.Add(room.Music.NextPause());
            }
        }

        Assert.All(pauses, p => Assert.InRange(p, MusicPlayer.ShortestPause, MusicPlayer.LongestPause));
        // Staying within the limits is not enough, since a constant 60 would do that; some draws
        // must come within 2 s of each limit.
        Assert.True(pauses.Min() < 42f && pauses.Max() > 78f, $"pauses from {pauses.Min()} to {pauses.Max()}");
        // An even spread from 40 to 80 averages 60.
        Assert.InRange(pauses.Average(), 57f, 63f);
    }

    [Fact]
    public void With_music_off_at_start_nothing_plays_until_the_switch_turns_it_on_and_then_a_second_later()
    {
        using var room = new BedRoom(music: 0);
        room.Host.RunSeconds(5f);
        Assert.False(room.Music.musicOn);
        Assert.DoesNotContain("piece", room.Played);

        room.Host.Runtime.Prefs.SetInt(ProgressKeys.Music, 1);
        room.Music.enable();
        var waited = room.FramesUntil(() => room.Music.playing);

        Assert.InRange(waited, 59, 61);
        // The fade has only just begun, so at most about two steps of 0.0001 are allowed.
        Assert.Equal(0f, room.Music.mySource!.Volume, 0.0002f);
    }

    [Fact]
    public void Switching_music_off_silences_it_at_once_and_stops_the_schedule()
    {
        using var room = new BedRoom();
        room.FramesUntil(() => room.Music.playing);
        room.Host.RunSeconds(2f);

        room.Music.disable();
        // Longer than the longest pause of 80 s, to give a schedule that was still running time to
        // show itself.
        room.Host.RunSeconds(100f);

        Assert.False(room.Music.mySource!.IsPlaying);
        Assert.False(room.Music.activated);
        Assert.Single(room.Played, name => name == "piece");
    }

    [Fact]
    public void A_forced_fade_out_goes_five_times_as_fast_and_later_play_throughs_stay_silent()
    {
        using var room = new BedRoom(musicSeconds: 30f);
        room.FramesUntil(() => room.Music.playing);
        // About 16.7 s at 60 frames a second, which brings the volume to about 0.1. The 30 s piece
        // would not begin its own fade out until 28.5 s.
        room.Host.RunFrames(1000);
        var volume = room.Music.mySource!.Volume;

        room.Music.forceFadeOut();
        var frames = room.FramesUntil(() => !room.Music.playing);
        // Five times 0.0001 is 0.0005 a frame, so a volume of 0.1 takes about 200 frames, give or
        // take three.
        Assert.InRange(frames, (int)(volume / 0.0005f) - 3, (int)(volume / 0.0005f) + 3);

        // 6000 frames are 100 s, enough to outlast the longest pause of 80 s.
        room.FramesUntil(() => room.Music.playing, maxFrames: 6000);
        room.Host.RunSeconds(10f);
        // An ordinary fade in would have reached about 0.06 after these ten seconds.
        Assert.Equal(0f, room.Music.mySource.Volume);
    }

    [Fact]
    public void One_player_lives_across_scene_loads_and_the_next_scene_s_own_removes_itself()
    {
        using var room = new BedRoom();
        room.FramesUntil(() => room.Music.playing);
        room.Host.RunSeconds(3f);
        // Keeps the first player at hand, so that after the load it can be told from the one the
        // next scene brings.
        var lasting = room.Music;
        var volume = lasting.mySource!.Volume;

        room.Host.LoadScene("Next room");
        room.Host.RunSeconds(2f);

        Assert.Same(lasting, room.Music);
        Assert.Same(lasting, room.Host.Runtime.Scenes.FindWithTag(MusicPlayer.ObjectTag)?.GetComponent<MusicPlayer>());
        Assert.Same(room.Ambience, room.Host.Runtime.Scenes.FindWithTag(AmbientSound.ObjectTag)?.GetComponent<AmbientSound>());
        // A higher volume shows that the fade in went on through the load, and the single play
        // below that the piece did not start again.
        Assert.True(lasting.mySource.Volume > volume);
        Assert.Single(room.Played, name => name == "piece");
        Assert.DoesNotContain(room.Host.Log.Lines, line => line.Level != Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void The_piece_is_made_when_it_is_first_due_and_the_schedule_waits_until_it_is_ready()
    {
        var release = new ManualResetEventSlim();
        var pending = PendingClip.MakeWhenFirstAsked("late piece", 20f, () =>
        {
            // Holds the making back until the test allows it, so the state between started and
            // ready can be observed.
            release.Wait();
            return SoundRooms.Clip("late piece", 20f);
        });
        using var room = new BedRoom();
        // The ready piece is taken away and the pending one put in its place before activate is
        // called, so the player has only the pending clip to play.
        room.Music.myMusic = null;
        room.Music.pendingMusic = pending;
        room.Music.activate();

        // Nothing is made before the piece is due, one second on.
        room.Host.RunSeconds(0.5f);
        Assert.False(pending.IsStarted);
        room.Host.RunSeconds(2.5f);
        Assert.True(pending.IsStarted);
        // The piece is overdue by now, but its factory is still blocked, so the player must wait
        // without stopping the frames.
        Assert.False(room.Music.playing);

        // Must come before Wait, which would otherwise wait on a factory that is itself waiting
        // for this signal.
        release.Set();
        pending.Wait();
        room.FramesUntil(() => room.Music.playing);
        // The length must be that of the late piece, since the point where the fade out begins
        // depends on it.
        Assert.Equal(20f, room.Music.musicLength, 0.01f);
        Assert.Contains("late piece", room.Played);
    }
}
