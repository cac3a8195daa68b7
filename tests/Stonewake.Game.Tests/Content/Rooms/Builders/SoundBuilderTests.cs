/*
 * Tests that SoundBuilder wires its sound components so that they work in a running room. Room
 * builds a one-object scene with effects on and runs a frame; the tests then find the component,
 * use it as the game would and compare the names of the clips that were started.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms.Builders;

public sealed class SoundBuilderTests
{
    [Fact]
    public void The_camera_player_plays_the_games_clips_by_their_index()
    {
        using var host = Room(scene => SoundBuilder.AddCameraSounds(scene.CreateObject("Main Camera")));
        var player = host.Runtime.Scenes.FindComponent<SoundPlayer>()!;

        // The ids are positions in the player's clip list, so reordering that list would make
        // callers that pass numbers play the wrong sound.
        for (var id = 0; id < 5; id++)
        {
            player.playThisClip(id);
        }

        Assert.Equal([GameClips.PickedUpName, GameClips.InventoryName, GameClips.PlacedName, GameClips.ClickName, GameClips.NoteName], Played(host));
        Assert.Same(player.SceneObject.GetComponent<AudioSource>(), player.mySource);
    }

    [Fact]
    public void A_grinding_loop_starts_silent_and_fades_to_its_volume_in_its_time()
    {
        using var host = Room(scene => SoundBuilder.AddGrindingLoop(scene.CreateObject("Millstone"), maxVolume: 0.6f, fadeSeconds: 0.5f));
        var looper = host.Runtime.Scenes.FindComponent<SoundLooper>()!;
        var source = looper.mySource!;

        Assert.Equal(0f, source.Volume);
        Assert.Empty(Played(host));

        looper.startFadeIn();
        // Half a second is the fade time, a rate of 1.2 a second up to 0.6; the extra 0.05 s lets
        // the volume settle exactly on its maximum.
        host.RunSeconds(0.55f);

        Assert.Equal(0.6f, source.Volume);
        Assert.True(source.Loop);
        Assert.Equal([GameClips.GrindingName], Played(host));
    }

    private static HeadlessHost Room(Action<Scene> build)
    {
        var host = new HeadlessHost(new SceneList([new SceneDefinition("Room", build)]), new HeadlessHostOptions { TextResources = new MemoryTextResources() });
        // Stored before the scene loads, so components that read the switch on creation already
        // find effects on.
        host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 1);
        host.LoadScene("Room");
        host.RunFrame();
        return host;
    }

    private static List<string> Played(HeadlessHost host) => ((NullAudioBackend)host.Runtime.Audio).Played;
}
