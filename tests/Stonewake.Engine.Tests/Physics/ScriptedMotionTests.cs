using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>What scripts do to objects the physics knows: kinematic pushers, turned bricks, teleported balls.</summary>
public sealed class ScriptedMotionTests
{
    [Fact]
    public void AKinematicBodyMovedByItsScriptPushesADynamicOneAndEndsWhereTheScriptPutIt()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Block(scene, "Crate", new Vector3(0, 0.5f, 0), Vector3.One);
            var pusher = Props.Block(scene, "Pusher", new Vector3(-2, 0.6f, 0), new Vector3(0.5f, 1.2f, 1.5f));
            pusher.IsKinematic = true;
            pusher.SceneObject.AddComponent<Slider>(s => s.Velocity = new Vector3(1.5f, 0, 0));
        });
        host.RunSeconds(1f);
        var crate = host.Find("Crate");
        Assert.InRange(crate.Transform.Position.X, -0.01f, 0.01f);

        host.RunSeconds(2f);

        var pusher = host.Find("Pusher");
        // Gravity and the crate's weight did nothing to the pusher: it is where its script has it.
        Assert.Equal(pusher.GetComponent<Slider>()!.Placed, pusher.Transform.Position);
        Assert.InRange(pusher.Transform.Position.X, 0.95f, 1.05f);
        // The crate was shoved ahead of the pusher's face (at x = 1.25 now), not run through.
        Assert.True(crate.Transform.Position.X > 1.7f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void AKinematicArmTurnedByItsScriptSweepsABallAside()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            var arm = scene.CreateObject("Arm", new Vector3(0, 0.2f, 0));
            arm.AddComponent<BoxCollider>(b =>
            {
                b.Center = new Vector3(1, 0, 0);
                b.Size = new Vector3(2, 0.3f, 0.3f);
            });
            arm.AddComponent<RigidBody>(b => b.IsKinematic = true);
            arm.AddComponent<Turner>();
            Props.Ball(scene, "Ball", new Vector3(1.5f, 0.25f, -0.8f));
        });
        host.RunSeconds(1f);
        var ball = host.Find("Ball");
        Approx.Equal(new Vector3(1.5f, 0.25f, -0.8f), ball.Transform.Position, tolerance: 0.015f);

        host.RunSeconds(1f);

        // Turned clockwise about +y seen from its tip, the arm's far end swings from +x towards −z, and the ball with it.
        Approx.SameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), host.Find("Arm").Transform.Rotation, toleranceDegrees: 0.01f);
        Assert.True(ball.Transform.Position.Z < -1.2f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void ABodyMadeKinematicStopsThereAndFallsAgainFromWhereItsScriptLeftIt()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Ball(scene, "Ball", new Vector3(0, 8, 0));
        });
        var ball = host.Find("Ball");
        var body = ball.GetComponent<RigidBody>()!;
        host.RunSeconds(0.5f);

        body.IsKinematic = true;
        var held = ball.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(held, ball.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        ball.Transform.Position = new Vector3(3, 4, 0);
        body.IsKinematic = false;
        host.RunFrame();
        Assert.InRange(ball.Transform.Position.Y, 3.99f, 4f);
        Assert.Equal(3f, ball.Transform.Position.X, 3);
        host.RunSeconds(3f);
        Approx.Equal(new Vector3(3, 0.25f, 0), ball.Transform.Position, tolerance: 0.015f);
    }

    [Fact]
    public void AFixedBrickTurnedByItsScriptTipsTheBallOffIt()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.FixedBox(scene, "Brick", new Vector3(0, 2, 0), new Vector3(1, 0.2f, 1));
            Props.Ball(scene, "Ball", new Vector3(0, 2.5f, 0));
        });
        var ball = host.Find("Ball");
        host.RunSeconds(2f);
        Assert.InRange(ball.Transform.Position.Y, 2.33f, 2.36f);
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);

        host.Find("Brick").Transform.Rotate(Vector3.UnitZ, 45f);
        host.RunSeconds(3f);

        // Turned clockwise about +z seen from its tip, the brick's top slopes down towards −x.
        Assert.True(ball.Transform.Position.X < -0.5f, $"ball at {ball.Transform.Position}");
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void ABallPutBackByItsScriptStartsAgainFromThereWithTheVelocityItIsGiven()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Ball(scene, "Ball", new Vector3(0, 3, 0));
        });
        var ball = host.Find("Ball");
        var body = ball.GetComponent<RigidBody>()!;
        host.RunSeconds(0.5f);

        ball.Transform.Position = new Vector3(5, 6, 0);
        body.Velocity = Vector3.Zero;
        host.RunFrame();

        Assert.InRange(ball.Transform.Position.Y, 5.99f, 6f);
        Assert.Equal(5f, ball.Transform.Position.X, 3);
        Assert.InRange(body.Velocity.Y, -0.2f, -0.1f);
    }

    /// <summary>Turns its object a quarter turn about world y during the second second of the run.</summary>
    private sealed class Turner : Component
    {
        protected internal override void OnUpdate()
        {
            if (Time.Time > 1f && Time.Time <= 2f + 1e-4f)
            {
                Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime, Space.World);
            }
        }
    }

    /// <summary>Moves its object at a fixed velocity every frame, as a script drives a kinematic part.</summary>
    private sealed class Slider : Component
    {
        public Vector3 Velocity;

        public Vector3 Placed { get; private set; }

        protected internal override void OnUpdate()
        {
            if (Time.Time <= 1f)
            {
                Placed = Transform.Position;
                return;
            }
            if (Time.Time <= 3f)
            {
                Transform.Position += Velocity * Time.DeltaTime;
            }
            Placed = Transform.Position;
        }
    }
}
