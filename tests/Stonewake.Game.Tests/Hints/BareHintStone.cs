using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// A hint system on its own in a scene, with no panel and the shipped texts: enough for the credits and
/// the choice of the active hint, and quick to make. The store is prepared before the scene loads; the
/// scene's first frame has not run when the constructor returns.
/// </summary>
public sealed class BareHintStone : IDisposable
{
    public const string SceneName = "Hint stone alone";
    public const string OtherSceneName = "Another room";

    public BareHintStone(Action<PreferenceStore>? store = null)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(SceneName, Build), new SceneDefinition(OtherSceneName, Build)]),
            new HeadlessHostOptions { TextResources = new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog()) });
        store?.Invoke(Prefs);
        Host.LoadScene(SceneName);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public HintSystemScript Hints => Host.Runtime.Scenes.FindComponent<HintSystemScript>() ?? throw new InvalidOperationException("no hint system");

    public void Dispose() => Host.Dispose();

    private static void Build(Scene scene) => scene.CreateObject("Hint stone").AddComponent<HintSystemScript>();
}
