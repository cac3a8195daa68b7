using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>Headless hosts over scenes built in the test itself.</summary>
public static class TestGame
{
    /// <summary>A host with one scene "A" built by <paramref name="build"/>, already loaded (no frame run yet).</summary>
    public static HeadlessHost With(Action<Scene> build, HeadlessHostOptions? options = null) =>
        Load(new SceneList([new SceneDefinition("A", build)]), "A", options);

    /// <summary>A host over several scenes with <paramref name="first"/> loaded.</summary>
    public static HeadlessHost Load(SceneList scenes, string first, HeadlessHostOptions? options = null)
    {
        var host = new HeadlessHost(scenes, options);
        host.LoadScene(first);
        return host;
    }

    public static SceneObject Find(this HeadlessHost host, string name) =>
        host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"no object named {name}");
}
