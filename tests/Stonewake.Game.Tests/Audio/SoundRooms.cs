using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Audio;

/// <summary>Started rooms for the sound tests, with the effects switch stored before the room is built.</summary>
public static class SoundRooms
{
    public static HeadlessHost Start(int sfxOn, Action<Scene> build)
    {
        var host = new HeadlessHost(
            new SceneList([new SceneDefinition("Room", build)]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources() });
        host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, sfxOn);
        host.LoadScene("Room");
        host.RunFrame();
        return host;
    }

    /// <summary>Every clip the game has started so far, by name.</summary>
    public static List<string> Played(HeadlessHost host) => ((NullAudioBackend)host.Runtime.Audio).Played;

    /// <summary>A silent clip of a given length: the null backend keeps its time.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * 44100)], 44100);

    public static T Find<T>(HeadlessHost host)
        where T : class => host.Runtime.Scenes.FindComponent<T>() ?? throw new InvalidOperationException($"the room has no {typeof(T).Name}");
}
