using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>
/// Writes every lifecycle step it goes through into a shared journal ("create:Name", "update:Name:frame"…)
/// and runs optional hooks, so a test can read the order of events and act inside a step.
/// </summary>
public class LifecycleProbe : Component
{
    public Journal Journal = [];

    public Action<LifecycleProbe>? WhenCreated;

    public Action<LifecycleProbe>? WhenStarted;

    public Action<LifecycleProbe>? WhenUpdated;

    public Action<LifecycleProbe>? WhenLateUpdated;

    public int Updates;

    public long Frame => Runtime.Clock.FrameCount;

    public void Note(string entry) => Journal.Add(entry);

    protected internal override void OnCreate()
    {
        Note($"create:{Name}");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnable() => Note($"enable:{Name}");

    protected internal override void OnStart()
    {
        Note($"start:{Name}:{Frame}");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        Updates++;
        Note($"update:{Name}:{Frame}");
        WhenUpdated?.Invoke(this);
    }

    protected internal override void OnLateUpdate()
    {
        Note($"late:{Name}:{Frame}");
        WhenLateUpdated?.Invoke(this);
    }

    protected internal override void OnDisable() => Note($"disable:{Name}");

    protected internal override void OnDestroy() => Note($"destroy:{Name}");
}
