using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>Leaves an object of its own behind when it is destroyed, as a breaking pot leaves shards.</summary>
public sealed class ShardDropper : Component
{
    public Journal Journal = [];

    public SceneObject? DroppedShards;

    protected internal override void OnDestroy()
    {
        DroppedShards = SceneObject.Scene.CreateObject("Shards");
        DroppedShards.AddComponent<LifecycleProbe>(p => p.Journal = Journal);
    }
}
