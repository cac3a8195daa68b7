/*
 * Gives the effect tests a headless host with one scene and no texts. The constructor loads the
 * scene and runs one frame, so components have started and the clock stands at one frame time when
 * a test first looks. From then on the test moves time itself through Host, and disposing the room
 * disposes the host.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Effects;

/// <summary>A started scene of the test's own objects, headless, at a chosen frame time.</summary>
public sealed class EffectRoom : IDisposable
{
    public EffectRoom(Action<Scene> build, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition("Effects", build)]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources() });
        // This must come before the first frame, which would otherwise run at the host's own frame
        // time.
        Host.FrameTime = frameTime;
        Host.LoadScene("Effects");
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>The game clock: what the effects read as t.</summary>
    public float Time => Host.Runtime.Clock.Time;

    public SceneObject Find(string name) => Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"no {name} in the room");

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>
    /// Every level except Info counts, so a test that expects this list to be empty also fails on
    /// errors. The list is built anew from the log at each read.
    /// </summary>
    public List<string> Warnings
    {
        get
        {
            var lines = new List<string>();
            foreach (var line in Host.Log.Lines)
            {
                if (line.Level != LogLevel.Info)
                {
                    lines.Add(line.Message);
                }
            }
            return lines;
        }
    }

    /// <summary>
    /// The counter covers only the calling thread, so the frames must do their work on that thread
    /// to be measured.
    /// </summary>
    public static long AllocatedBy(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => Host.Dispose();
}
