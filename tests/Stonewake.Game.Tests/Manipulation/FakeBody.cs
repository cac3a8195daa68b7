using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

/// <summary>A rigid body that only keeps what it is told, so a test can see how it was held and thrown.</summary>
public sealed class FakeBody : Component, IManipulationBody
{
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public Vector3 CenterOfMass { get; set; } = Vector3.One;
}
