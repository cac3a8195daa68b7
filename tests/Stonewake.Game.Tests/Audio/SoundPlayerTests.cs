/*
 * Tests SoundPlayer, which sends one-shots and a loop through one source if the stored effects
 * switch allows it. Speaker builds a room whose clips all have different names, so the list from
 * SoundRooms.Played shows which request was heard and in what order. Some tests call the player
 * directly; the playOnAwake and playAutomaticRoom15 tests only set a flag through tune and watch
 * what the player does by itself.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Audio;

public sealed class SoundPlayerTests
{
    [Fact]
    public void With_effects_on_each_request_plays_its_own_clip()
    {
        using var host = Speaker(sfxOn: 1);
        var player = SoundRooms.Find<SoundPlayer>(host);

        player.playMyClip();
        player.playThisClip(2);
        player.playThisClip(0);
        player.startPlayingMyLoop();

        // Clips are picked by zero-based index, so 2 gives "c" and 0 gives "a", in the order they
        // were asked for.
        Assert.Equal(["mine", "c", "a", "own loop"], SoundRooms.Played(host));
        Assert.True(player.mySource!.IsPlaying);
    }

    [Fact]
    public void With_effects_off_no_request_makes_a_sound_or_changes_the_source()
    {
        using var host = Speaker(sfxOn: 0);
        var player = SoundRooms.Find<SoundPlayer>(host);
        var source = player.mySource!;

        player.playMyClip();
        player.playThisClip(1);
        player.startPlayingMyLoop();
        // A frame is run so that a sound put off until the next update would show up too.
        host.RunFrame();

        Assert.Empty(SoundRooms.Played(host));
        Assert.False(source.IsPlaying);
        Assert.Equal("own loop", source.Clip!.Name);
        Assert.Equal(0.8f, source.Volume);
        // The player leaves its source enabled when effects are off, unlike SoundLooper, which
        // disables its own.
        Assert.True(source.Enabled);
        Assert.False(player.sfxIsOn);
    }

    [Fact]
    public void The_switch_is_read_at_every_request_and_a_running_loop_plays_on_until_stopped()
    {
        using var host = Speaker(sfxOn: 1);
        var player = SoundRooms.Find<SoundPlayer>(host);
        player.startPlayingMyLoop();

        // Changed after the room was loaded: the next request must read the stored value afresh
        // rather than use one kept from creation.
        host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 0);
        player.playThisClip(0);

        Assert.Equal(["own loop"], SoundRooms.Played(host));
        Assert.True(player.mySource!.IsPlaying);

        player.stopPlaying();

        Assert.False(player.mySource.IsPlaying);

        host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 1);
        // Switching effects back on takes hold at the next request, with no reload of the room.
        player.playThisClip(1);

        Assert.Equal(["own loop", "b"], SoundRooms.Played(host));
    }

    [Fact]
    public void One_shots_play_over_the_loop_without_cutting_it_or_changing_the_sources_clip()
    {
        using var host = Speaker(sfxOn: 1);
        var player = SoundRooms.Find<SoundPlayer>(host);
        var source = player.mySource!;
        player.startPlayingMyLoop();
        // Both quarter seconds together stay inside the one-second loop, so the position checked
        // at the end cannot have wrapped.
        host.RunSeconds(0.25f);

        player.playThisClip(0);
        player.playThisClip(1);
        player.playMyClip();
        host.RunSeconds(0.25f);

        Assert.Equal(["own loop", "a", "b", "mine"], SoundRooms.Played(host));
        Assert.True(source.IsPlaying);
        Assert.Equal("own loop", source.Clip!.Name);
        // Still half a second into the loop: nothing restarted it.
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
    }

    /// <summary>
    /// The list holds three clips, so -1 and 3 lie just outside its valid indices 0 to 2, and
    /// int.MaxValue is the far extreme.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_list_plays_nothing_and_is_logged(int id)
    {
        using var host = Speaker(sfxOn: 1);
        var player = SoundRooms.Find<SoundPlayer>(host);

        player.playThisClip(id);

        Assert.Empty(SoundRooms.Played(host));
        Assert.True(host.Log.Contains($"there is no clip {id}"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void playOnAwake_plays_the_own_clip_when_created_with_effects_on(int sfxOn, bool heard)
    {
        using var host = Speaker(sfxOn, p => p.playOnAwake = true);
        string[] expected = heard ? ["mine"] : [];

        // The test makes no request itself: whatever is listed was started while the room was
        // built or in its first frame.
        Assert.Equal(expected, SoundRooms.Played(host));
        Assert.Equal(heard, SoundRooms.Find<SoundPlayer>(host).sfxIsOn);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void playAutomaticRoom15_plays_the_own_clip_a_fifth_of_a_second_later(int sfxOn, bool heard)
    {
        using var host = Speaker(sfxOn, p => p.playAutomaticRoom15 = true);
        string[] expected = heard ? ["mine"] : [];

        // With the frame already run by Start this is still short of 0.2 s; the further 0.2 s
        // below goes well past it.
        host.RunSeconds(0.12f);
        Assert.Empty(SoundRooms.Played(host));

        // Switching effects on in between does not schedule what creation did not.
        host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 1);
        // In the row that begins with effects off the list must stay empty, although the switch is
        // on by the time the delay has passed.
        host.RunSeconds(0.2f);
        Assert.Equal(expected, SoundRooms.Played(host));

        // Once only.
        host.RunSeconds(1f);
        Assert.Equal(expected, SoundRooms.Played(host));
    }

    /// <summary>
    /// The source is added first because the player's setup refers to it. tune runs last in that
    /// setup, so a test can override the values given here.
    /// </summary>
    private static HeadlessHost Speaker(int sfxOn, Action<SoundPlayer>? tune = null) =>
        SoundRooms.Start(sfxOn, scene =>
        {
            var speaker = scene.CreateObject("Speaker");
            var source = speaker.AddComponent<AudioSource>(s =>
            {
                // This clip belongs to the source, while myClip and myClips belong to the player;
                // the loop plays the source's clip and one-shots must leave it in place.
                s.Clip = SoundRooms.Clip("own loop", 1f);
                s.Loop = true;
                s.Volume = 0.8f;
            });
            speaker.AddComponent<SoundPlayer>(p =>
            {
                p.mySource = source;
                p.myClip = SoundRooms.Clip("mine", 0.5f);
                p.myClips = [SoundRooms.Clip("a", 0.5f), SoundRooms.Clip("b", 0.5f), SoundRooms.Clip("c", 0.5f)];
                tune?.Invoke(p);
            });
        });
}
