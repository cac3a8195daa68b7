using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Manipulation;

/// <summary>
/// A headless room at 1280 × 720 with the main camera at the origin looking along +z, and whatever the
/// test builds in front of it. Sound effects are on, so clips played can be counted. One frame has run.
/// </summary>
public sealed class ManipulationRoom : IDisposable
{
    public const string SceneName = "Manipulation";

    public ManipulationRoom(Action<Scene> build, Action<PreferenceStore>? store = null)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(SceneName, scene =>
            {
                var eye = scene.CreateObject("Eye");
                eye.Tag = CameraController_L1.ObjectTag;
                eye.AddComponent<Camera>();
                build(scene);
            })]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources() });
        Host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 1);
        store?.Invoke(Host.Runtime.Prefs);
        Host.LoadScene(SceneName);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public Camera Eye => Find("Eye").GetComponent<Camera>()!;

    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    public List<LogLine> Complaints => Host.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();

    public Vector2 ScreenPoint(Vector3 world)
    {
        var point = Eye.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    /// <summary>One frame whose only touch is as given, bypassing the host's own touch tracking.</summary>
    public void TouchFrame(Touch touch)
    {
        var input = Host.Runtime.Input;
        input.BeginFrame();
        input.SetTouches([touch]);
        Host.Runtime.RunFrame(Host.FrameTime);
        Host.Runtime.EndFrame();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A sound player with one clip of its own, named <paramref name="clip"/>.</summary>
    public static SoundPlayer Sound(SceneObject target, string clip)
    {
        var source = target.AddComponent<AudioSource>();
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = new AudioClip(clip, new float[64], 44100);
        });
    }

    public static SceneObject Box(Scene scene, string name, Vector3 at, Vector3 size)
    {
        var box = scene.CreateObject(name, at);
        box.AddComponent<BoxCollider>(b => b.Size = size);
        return box;
    }
}
