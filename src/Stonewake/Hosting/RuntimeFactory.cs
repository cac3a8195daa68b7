using Stonewake.Engine.Audio;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Storage;
using Stonewake.Game;

namespace Stonewake.Desktop.Hosting;

/// <summary>Builds one running game for this machine: its data folder, texts, platform, sound and screen.</summary>
public static class RuntimeFactory
{
    /// <param name="dataDirectory">The command-line data folder, or null to let the environment decide.</param>
    /// <param name="audio">The sound device; null plays silently but keeps time.</param>
    /// <param name="screen">Read-back of the drawn frame; null when nothing is drawn.</param>
    public static GameRuntime Create(string? dataDirectory, ILog log, IAudioBackend? audio, IScreenReader? screen)
    {
        var programFolder = AppContext.BaseDirectory;
        var dataFolder = DataFolder.Resolve(dataDirectory, log);
        dataFolder.EnsureExists();
        return new GameRuntime(new GameRuntimeOptions
        {
            Scenes = GameScenes.CreateList(),
            DataFolder = dataFolder,
            Log = log,
            TextResources = new FolderTextResources(GameContent.TextFolder(programFolder), ".csv", log),
            Platform = new DesktopPlatformServices(log),
            Audio = audio,
            Screen = screen,
            ContentFolder = programFolder,
        });
    }

    /// <summary>Opens the named scene now, before the first frame.</summary>
    public static void OpenScene(GameRuntime runtime, string scene)
    {
        if (!runtime.Scenes.LoadScene(scene))
        {
            throw new InvalidOperationException($"scene {scene} is not in the scene list");
        }
    }
}
