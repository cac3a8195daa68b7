using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Enters every other scene once in a throwaway game of its own, on a worker, while the player looks at the
/// current one: the first time a room is built, most of the wait is its builder's and controllers' code being
/// compiled, and a room entered here first is then built by code that is ready. Nothing of the throwaway game
/// is shown, and only what <c>afterEntering</c> copies out of it is kept (the desktop keeps the bakes of its
/// stone): it has its own data folder (deleted afterwards), a log nobody reads, no sound, no screen and no
/// web pages. The game holds no state outside its instances, so the two games share nothing but the
/// compiled code and the read-only lookups of the game's types.
/// </summary>
internal static class SceneWarmup
{
    /// <summary>Frames each scene runs: its creation, its start steps and a first ordinary update.</summary>
    private const int FramesPerScene = 2;

    private const float FrameTime = 1f / DesktopHostOptions.DefaultFrameRate;

    /// <summary>Enters every scene of the list but <paramref name="current"/>, the ones after it first (where the player goes next).</summary>
    /// <param name="afterEntering">Called with the throwaway game once each scene has run its first frames.</param>
    /// <param name="stop">Ends the rehearsal after the scene being entered (the run is ending).</param>
    public static void Run(string current, ILog log, Action<GameRuntime>? afterEntering = null, CancellationToken stop = default)
    {
        var folder = Path.Combine(Path.GetTempPath(), "stonewake-warmup", Guid.NewGuid().ToString("N"));
        GameRuntime? scratch = null;
        try
        {
            var scratchLog = new GameLog();
            var data = new DataFolder(folder, scratchLog);
            data.EnsureExists();
            scratch = new GameRuntime(new GameRuntimeOptions
            {
                Scenes = GameScenes.CreateList(),
                DataFolder = data,
                Log = scratchLog,
                TextResources = new FolderTextResources(GameContent.TextFolder(AppContext.BaseDirectory), ".csv", scratchLog),
                Platform = new HeadlessPlatformServices { NoBrowser = true },
            });
            scratch.Screen.Resize(DesktopHostOptions.WindowWidth, DesktopHostOptions.WindowHeight);
            foreach (var scene in Order(scratch.Scenes.List, current))
            {
                if (stop.IsCancellationRequested)
                {
                    break;
                }
                Enter(scratch, scene);
                afterEntering?.Invoke(scratch);
            }
        }
        catch (Exception error)
        {
            // Only the head start is lost: the rooms are compiled when first entered, as without it.
            log.Info($"The rooms were not prepared ahead: {error.Message}");
        }
        finally
        {
            scratch?.Shutdown();
            TryDelete(folder);
        }
    }

    /// <summary>The scenes after <paramref name="current"/> in list order, then the ones before it.</summary>
    public static List<string> Order(SceneList scenes, string current)
    {
        var start = 0;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Name == current)
            {
                start = i;
            }
        }
        var order = new List<string>(scenes.Count);
        for (var step = 1; step <= scenes.Count; step++)
        {
            var name = scenes[(start + step) % scenes.Count].Name;
            if (name != current)
            {
                order.Add(name);
            }
        }
        return order;
    }

    private static void Enter(GameRuntime scratch, string scene)
    {
        scratch.Scenes.LoadScene(scene);
        for (var frame = 0; frame < FramesPerScene; frame++)
        {
            scratch.Input.BeginFrame();
            scratch.RunFrame(FrameTime);
            scratch.EndFrame();
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A temporary folder left behind; the system's temporary files are cleared in time.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
