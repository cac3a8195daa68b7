/*
 * Checks clips whose samples are made by a callback away from the calling thread. The first test
 * holds that callback at a gate to look at the clip before and after its samples exist; the second
 * checks where each kind of failure comes out.
 */
using Stonewake.Engine.Audio;

namespace Stonewake.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_in_the_background_is_named_at_once_and_holds_what_its_making_made()
    {
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.MadeInBackground("knock", 100, () =>
        {
            gate.Wait();
            return [0f, 0.5f, -0.5f, 0.25f];
        }, channels: 2);

        Assert.Equal(("knock", 100, 2, false), (clip.Name, clip.SampleRate, clip.Channels, clip.IsReady));
        gate.Set();
        Assert.Equal([0f, 0.5f, -0.5f, 0.25f], clip.Samples);
        Assert.True(clip.IsReady);
        // Four values over two channels are two frames, and at 100 frames a second that is 0.02
        // seconds.
        Assert.Equal(0.02f, clip.Length, 6);
    }

    [Fact]
    public void A_making_that_fails_or_makes_a_broken_clip_throws_where_the_samples_are_asked_for()
    {
        var failing = AudioClip.MadeInBackground("crack", 100, () => throw new InvalidOperationException("no noise"));
        // Three values cannot be shared evenly between two channels.
        var odd = AudioClip.MadeInBackground("odd", 100, () => [0f, 0f, 0f], channels: 2);

        Assert.Equal("no noise", Assert.Throws<InvalidOperationException>(() => failing.Samples).Message);
        Assert.Throws<ArgumentException>(() => odd.Length);
        Assert.Throws<ArgumentException>(() => AudioClip.MadeInBackground("none", 0, () => []));
    }
}
