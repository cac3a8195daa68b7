/*
 * Checks that finished voices are reused, first by counting bytes while a source in a running game
 * plays over and over, then by playing and releasing voices on the backend directly. Both tests
 * share the game's unscaled clock, so a voice only ends when frames are run.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Audio;

/// <summary>The silent backend hands the voices of finished plays out again, as the sound device's backend does.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class VoiceRecyclingTests : IDisposable
{
    private static readonly AudioClip Tick = new("tick", new float[400], 8000);
    private static readonly AudioClip Drone = new("drone", new float[8000], 8000);

    private readonly RuntimeFixture _game;
    private readonly NullAudioBackend _audio;

    public VoiceRecyclingTests()
    {
        // Filled in after the backend is built, since each of the two needs the other; the clock
        // callback must not run before that.
        RuntimeFixture? game = null;
        _audio = new NullAudioBackend(() => game!.Runtime.Clock.UnscaledTimeAsDouble);
        _game = game = new RuntimeFixture(
            new SceneList([new SceneDefinition("A", scene => scene.CreateObject("Bell").AddComponent<AudioSource>(s => s.Clip = Drone))]),
            audio: _audio);
        _game.Runtime.Scenes.LoadScene("A");
        _game.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    private AudioSource Bell => _game.Runtime.Scenes.FindByName("Bell")!.GetComponent<AudioSource>()!;

    [Fact]
    public void Sounds_played_again_and_again_allocate_nothing_once_the_first_plays_have_ended()
    {
        var bell = Bell;
        // Each round starts a 0.05 second tick and starts the one-second drone again, then runs
        // four frames so that time passes between plays.
        void Play(int times)
        {
            for (var i = 0; i < times; i++)
            {
                bell.PlayOneShot(Tick);
                bell.Play();
                _game.RunFrame();
                _game.RunFrame();
                _game.RunFrame();
                _game.RunFrame();
            }
        }
        // These rounds fill the pool of voices and warm the code up, so the measured rounds should
        // find what they need already there.
        Play(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_voice_handed_out_again_is_a_fresh_play_and_the_one_let_go_of_before_it_does_not_come_back_to_life()
    {
        var first = _audio.Play(Drone, 1f, 1f, loop: false);
        _game.RunSeconds(0.5f);
        first.Stop();
        _audio.Release(first);
        // The second release must change nothing. If it put the voice in the pool twice, the next
        // two plays would share one voice, which the NotSame check below would catch.
        _audio.Release(first);

        // Pitch 2 tells this play from the old one: after 0.25 seconds it stands at 0.5, and after
        // 0.55 it has ended, while the third voice at pitch 1 still has 0.45 seconds to go.
        var second = _audio.Play(Drone, 1f, 2f, loop: false);
        var third = _audio.Play(Drone, 1f, 1f, loop: false);

        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.True(second.IsPlaying);
        Assert.Equal(0f, second.Position);
        _game.RunSeconds(0.25f);
        Assert.Equal(0.5f, second.Position, 0.02f);
        _game.RunSeconds(0.3f);
        Assert.False(second.IsPlaying);
        Assert.True(third.IsPlaying);
    }
}
