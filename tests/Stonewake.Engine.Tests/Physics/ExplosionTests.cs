using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>A blast pushes bodies away from its centre, full at the centre, nothing at its radius.</summary>
public sealed class ExplosionTests
{
    private const float Force = 600f;
    private const float Mass = 2f;

    /// <summary>Body position, blast radius, upwards modifier, and the velocity the push gives (force × step ÷ mass × falloff).</summary>
    public static TheoryData<Vector3, float, float, Vector3> Blasts => new()
    {
        // 1 unit to the right of a blast of radius 4: three quarters of the push, to the right.
        { new Vector3(1, 0, 0), 4f, 0f, new Vector3(0.75f * Force / 60f / Mass, 0, 0) },
        // 3 units behind: a quarter, backwards.
        { new Vector3(0, 0, -3), 4f, 0f, new Vector3(0, 0, -0.25f * Force / 60f / Mass) },
        // At the radius and beyond: nothing.
        { new Vector3(4, 0, 0), 4f, 0f, Vector3.Zero },
        { new Vector3(0, 6, 0), 4f, 0f, Vector3.Zero },
        // Radius 0 reaches everywhere at full strength.
        { new Vector3(0, 0, 30), 0f, 0f, new Vector3(0, 0, Force / 60f / Mass) },
        // The upwards modifier lowers the apparent centre by 1: the push leans up 45°, the falloff is by true distance.
        { new Vector3(1, 0, 0), 4f, 1f, 0.75f * Force / 60f / Mass * Vector3.Normalize(new Vector3(1, 1, 0)) },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void ABlastPushesAwayFromItsCentreFadingWithDistance(Vector3 position, float radius, float upwards, Vector3 expected)
    {
        using var host = TestGame.With(scene =>
        {
            var body = Props.Block(scene, "Block", position, Vector3.One);
            body.UseGravity = false;
            body.Mass = Mass;
        });
        var body = host.Find("Block").GetComponent<RigidBody>()!;
        host.RunFrame();

        body.AddExplosionForce(Force, Vector3.Zero, radius, upwards);

        Approx.Equal(expected, body.Velocity, tolerance: 1e-3f);
        host.RunFrame();
        Approx.Equal(position + (expected / 60f), host.Find("Block").Transform.Position, tolerance: 1e-4f);
    }

    [Fact]
    public void ABlastAtABodysOwnCentreThrowsItUpAndAKinematicBodyIsNotMoved()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Block(scene, "Loose", new Vector3(0, 0, 0), Vector3.One).UseGravity = false;
            Props.Block(scene, "Held", new Vector3(1, 0, 0), Vector3.One).IsKinematic = true;
        });
        host.RunFrame();
        var loose = host.Find("Loose").GetComponent<RigidBody>()!;
        var held = host.Find("Held").GetComponent<RigidBody>()!;

        loose.AddExplosionForce(60f, Vector3.Zero, 2f);
        held.AddExplosionForce(60f, Vector3.Zero, 2f);
        host.RunFrame();

        Approx.Equal(new Vector3(0, 1, 0), loose.Velocity);
        Assert.Equal(new Vector3(1, 0, 0), held.Transform.Position);
    }
}
