/*
 * Checks that MadeClips.Get keeps a clip for the length of a run: asked again after a scene change
 * it returns the same object, while a second run makes its own.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Audio;

public sealed class MadeClipsTests
{
    [Fact]
    public void A_clip_is_made_once_in_a_run_whatever_scene_asks_and_again_in_another_run()
    {
        var made = 0;
        AudioClip Make()
        {
            // Counts the calls to the factory, which shows whether a clip was made or reused.
            made++;
            return new AudioClip("tick", new float[10], 1000);
        }

        using var run = TestHosts.WithScenes(new MemoryTextResources(), static _ => { }, static _ => { });
        var first = MadeClips.Get(run.Runtime, "tick", Make);
        run.LoadScene(TestHosts.SecondScene);
        run.RunFrame();
        var again = MadeClips.Get(run.Runtime, "tick", Make);
        using var other = TestHosts.WithScenes(new MemoryTextResources(), static _ => { }, static _ => { });
        var elsewhere = MadeClips.Get(other.Runtime, "tick", Make);

        Assert.Same(first, again);
        Assert.NotSame(first, elsewhere);
        // Three requests, two clips: one for each run.
        Assert.Equal(2, made);
    }
}
