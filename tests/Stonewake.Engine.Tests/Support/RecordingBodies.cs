using System.Numerics;
using Stonewake.Engine.Physics;

namespace Stonewake.Engine.Tests.Support;

/// <summary>A rigid-body world that only notes when it is stepped and by how much.</summary>
public sealed class RecordingBodies(Journal journal) : IRigidBodyWorld
{
    public Vector3 Gravity { get; set; }

    public void Step(float deltaTime) => journal.Add($"physics:{deltaTime * 60f:0.##}");

    public void Add(Collider collider)
    {
    }

    public void Remove(Collider collider)
    {
    }

    public void Forget(Collider collider)
    {
    }

    public void Add(RigidBody body)
    {
    }

    public void Remove(RigidBody body)
    {
    }

    public void Forget(RigidBody body)
    {
    }

    public void Dispose()
    {
    }
}
