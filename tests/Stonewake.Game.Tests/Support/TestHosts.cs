using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Support;

/// <summary>Headless games over the test's own scenes and text tables.</summary>
public static class TestHosts
{
    public const string FirstScene = "First";
    public const string SecondScene = "Second";

    /// <summary>A game with no scene loaded yet.</summary>
    public static HeadlessHost Empty(ITextResources texts, string systemLanguage = "English", string? dataFolder = null) =>
        new(new SceneList([]), Options(texts, systemLanguage, dataFolder));

    /// <summary>A game whose first scene is built by <paramref name="build"/>, loaded and started.</summary>
    public static HeadlessHost WithScene(ITextResources texts, Action<Scene> build, string systemLanguage = "English") =>
        WithScenes(texts, build, static _ => { }, systemLanguage);

    /// <summary>A game with two scenes; the first is loaded and started.</summary>
    public static HeadlessHost WithScenes(ITextResources texts, Action<Scene> first, Action<Scene> second, string systemLanguage = "English")
    {
        var host = new HeadlessHost(
            new SceneList([new SceneDefinition(FirstScene, first), new SceneDefinition(SecondScene, second)]),
            Options(texts, systemLanguage, dataFolder: null));
        host.LoadScene(FirstScene);
        host.RunFrame();
        return host;
    }

    private static HeadlessHostOptions Options(ITextResources texts, string systemLanguage, string? dataFolder) => new()
    {
        TextResources = texts,
        SystemLanguage = systemLanguage,
        DataFolder = dataFolder,
    };
}
