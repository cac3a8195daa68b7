using Stonewake.Engine.Audio;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Tests.Storage;

namespace Stonewake.Engine.Tests.Support;

/// <summary>
/// A game runtime built by hand, for tests that plug in their own sound backend or rigid-body world, with its
/// own data folder that goes with it.
/// </summary>
public sealed class RuntimeFixture : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly TempFolder _temp = new();

    public RuntimeFixture(SceneList scenes, IAudioBackend? audio = null, IRigidBodyWorld? bodies = null)
    {
        Log = new GameLog();
        Runtime = new GameRuntime(new GameRuntimeOptions
        {
            Scenes = scenes,
            DataFolder = new DataFolder(_temp.Path, Log),
            Log = Log,
            TextResources = new FolderTextResources(_temp.Path, ".csv", Log),
            Platform = new HeadlessPlatformServices(),
            Audio = audio,
            Bodies = bodies,
            ErrorPolicy = ScriptErrorPolicy.Rethrow,
        });
    }

    public GameRuntime Runtime { get; }

    public GameLog Log { get; }

    /// <summary>One whole frame as a host runs it, with nothing drawn in between.</summary>
    public void RunFrame()
    {
        Runtime.Input.BeginFrame();
        Runtime.RunFrame(FrameTime);
        Runtime.EndFrame();
    }

    public void RunSeconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += FrameTime)
        {
            RunFrame();
        }
    }

    public void Dispose() => _temp.Dispose();
}
