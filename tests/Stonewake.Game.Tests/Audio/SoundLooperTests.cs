/*
 * Tests how SoundLooper moves the volume of a looping source frame by frame, and when it starts,
 * stops or disables that source. Each test gets a started headless room from Looper with its own
 * effects switch and tuning, requests a fade, runs the host's clock forward and reads the volume
 * and the fadeIn and fadeOut flags. The room has already run one frame by then, with no fade
 * requested. SoundRooms.Played tells whether the loop was started once, again or not at all.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Audio;

public sealed class SoundLooperTests
{
    /// <summary>
    /// Has to agree with the host's frame step: 60 frames at 0.25 a second must bring the volume to
    /// 0.25.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void A_fade_in_from_0_at_a_quarter_a_second_reaches_one_half_after_two_seconds_and_stays()
    {
        using var host = Looper(sfxOn: 1, maxVolume: 0.5f, fadeInSpeed: 0.25f, fadeOutSpeed: 1f);
        var looper = SoundRooms.Find<SoundLooper>(host);
        var source = looper.mySource!;

        looper.startFadeIn();
        host.RunFrames(FramesPerSecond);

        Assert.Equal(0.25f, source.Volume, 0.001f);
        Assert.True(source.IsPlaying);

        // 58 more frames make 118 in all, so the volume is about 0.492, just short of the top.
        host.RunFrames((2 * FramesPerSecond) - 2 - FramesPerSecond);
        Assert.True(source.Volume < 0.5f);
        Assert.True(looper.fadeIn);

        // Frame 120 should reach 0.5; running to 121 leaves room for float rounding, and the exact
        // comparison shows that the volume is held at the maximum.
        host.RunFrames(3);
        Assert.Equal(0.5f, source.Volume);
        Assert.False(looper.fadeIn);

        host.RunSeconds(3f);
        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.IsPlaying);
        // One entry means that the loop was started once and not again on each frame of the fade.
        Assert.Equal(["grind"], SoundRooms.Played(host));
    }

    [Fact]
    public void startFadeOut_during_a_fade_in_turns_back_at_once_and_stops_the_source_at_0()
    {
        using var host = Looper(sfxOn: 1, maxVolume: 0.5f, fadeInSpeed: 0.25f, fadeOutSpeed: 0.5f);
        var looper = SoundRooms.Find<SoundLooper>(host);
        var source = looper.mySource!;
        looper.startFadeIn();
        host.RunSeconds(1f);
        var reached = source.Volume;

        looper.startFadeOut();
        // One frame takes off 0.5 / 60, so about 0.25 falls to 0.242: lower already, but still
        // sounding.
        host.RunFrame();

        Assert.True(source.Volume < reached);
        Assert.False(looper.fadeIn);
        Assert.True(source.IsPlaying);

        // 0.25 at 0.5 a second: half a second to silence.
        host.RunSeconds(0.5f);

        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying);
        Assert.False(looper.fadeOut);
    }

    [Fact]
    public void With_effects_off_the_source_is_switched_off_and_fades_only_move_its_volume()
    {
        using var host = Looper(sfxOn: 0, maxVolume: 0.5f, fadeInSpeed: 0.25f, fadeOutSpeed: 0.5f);
        var looper = SoundRooms.Find<SoundLooper>(host);
        var source = looper.mySource!;

        looper.startFadeIn();
        host.RunSeconds(1f);

        Assert.False(source.Enabled);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Volume, 0.001f);

        looper.startFadeOut();
        host.RunSeconds(1f);

        Assert.Equal(0f, source.Volume);
        Assert.False(looper.fadeOut);
        Assert.Empty(SoundRooms.Played(host));
    }

    [Fact]
    public void Fading_back_in_a_loop_that_still_sounds_carries_on_where_it_is()
    {
        using var host = Looper(sfxOn: 1, maxVolume: 0.5f, fadeInSpeed: 0.25f, fadeOutSpeed: 0.25f);
        var looper = SoundRooms.Find<SoundLooper>(host);
        var source = looper.mySource!;
        looper.startFadeIn();
        host.RunSeconds(1.5f);
        looper.startFadeOut();
        host.RunSeconds(0.5f);

        // The volume rose to 0.375 and fell by 0.125 to 0.25, so the source never reached 0 and
        // was never stopped.
        looper.startFadeIn();
        host.RunFrame();

        Assert.Equal(["grind"], SoundRooms.Played(host));
        // 1.5 s, 0.5 s and one frame make about 2.02 s. A restart would put the position near 0
        // instead.
        Assert.InRange(source.PlaybackTime, 1.9f, 2.1f);
    }

    /// <summary>
    /// A maximum of 1.5 is held to 1, -0.2 to 0, and NaN becomes 1. With a speed of NaN, -2 or 0
    /// the fade must still arrive within the two seconds run, so fadeIn cannot stay set for good.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(-0.2f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(0.5f, float.NaN, 0.5f)]
    [InlineData(0.5f, -2f, 0.5f)]
    [InlineData(0.5f, 0f, 0.5f)]
    public void Tuning_the_source_cannot_follow_is_reported_and_the_fade_still_ends(float maxVolume, float fadeInSpeed, float reached)
    {
        using var host = Looper(sfxOn: 1, maxVolume, fadeInSpeed, fadeOutSpeed: 1f);
        var looper = SoundRooms.Find<SoundLooper>(host);

        looper.startFadeIn();
        host.RunSeconds(2f);

        Assert.False(looper.fadeIn);
        Assert.Equal(reached, looper.mySource!.Volume);
        Assert.True(host.Log.Contains("is used"));
    }

    private static HeadlessHost Looper(int sfxOn, float maxVolume, float fadeInSpeed, float fadeOutSpeed) =>
        SoundRooms.Start(sfxOn, scene =>
        {
            var machine = scene.CreateObject("Machine");
            var source = machine.AddComponent<AudioSource>(s =>
            {
                // Four seconds is longer than the two that the resume test plays, so its position
                // check meets no wrap.
                s.Clip = SoundRooms.Clip("grind", 4f);
                s.Loop = true;
                s.Volume = 0f;
            });
            machine.AddComponent<SoundLooper>(l =>
            {
                l.mySource = source;
                l.maxVolume = maxVolume;
                l.fadeInSpeed = fadeInSpeed;
                l.fadeOutSpeed = fadeOutSpeed;
            });
        });
}
