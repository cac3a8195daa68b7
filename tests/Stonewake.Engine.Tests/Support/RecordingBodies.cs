using Stonewake.Engine.Physics;

namespace Stonewake.Engine.Tests.Support;

/// <summary>A rigid-body world that only notes when it is stepped and by how much.</summary>
public sealed class RecordingBodies(Journal journal) : IRigidBodyWorld
{
    public void Step(float deltaTime) => journal.Add($"physics:{deltaTime * 60f:0.##}");
}
