/*
 * Drops, launches and spins single bodies in headless scenes and compares the resulting poses and
 * velocities with values worked out by hand. Tests build the scene with Props, look objects up by
 * name, run the host for a set time or until a condition holds, and then read the transform and
 * the RigidBody. Tolerances leave room for stepped simulation, which only approximates the exact
 * formulas. The last test covers a refused mass instead of motion.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Bodies fall, bounce, rest and turn as physics says, and their objects show it.</summary>
public sealed class RigidBodyMotionTests
{
    /// <summary>
    /// Used only to work out the expected fall and not passed to the host, so it has to agree with
    /// the gravity the engine applies.
    /// </summary>
    private const float Gravity = 9.81f;

    [Fact]
    public void ABallDroppedOnAFixedBoxFallsDownwardsAndComesToRestOnItsTop()
    {
        using var host = TestGame.With(scene =>
        {
            Props.FixedBox(scene, "Pedestal", new Vector3(1, 0.5f, 2), new Vector3(1, 1, 1));
            Props.Ball(scene, "Ball", new Vector3(1, 3, 2), radius: 0.2f);
        });
        var ball = host.Find("Ball");
        var body = ball.GetComponent<RigidBody>()!;

        host.RunSeconds(0.5f);

        // Half a second of free fall from 3: down (−y), by g t²/2, nothing sideways.
        Assert.InRange(ball.Transform.Position.Y, 3f - (0.5f * Gravity * 0.25f) - 0.05f, 3f - (0.5f * Gravity * 0.25f) + 0.05f);
        // Free fall gives 9.81 × 0.5 = 4.9 units per second by now; the limit of 4.5 leaves a
        // margin.
        Assert.True(body.Velocity.Y < -4.5f, $"falling at {body.Velocity}");
        host.RunSeconds(4f);

        // The pedestal's top is at y = 1 and the radius is 0.2, so the centre rests at 1.2.
        Approx.Equal(new Vector3(1, 1.2f, 2), ball.Transform.Position, tolerance: 0.015f);
        Assert.True(body.IsSleeping);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void ABouncyBallRisesAgainToTheSquareOfItsBouncinessTimesTheDropHeight(float bounciness)
    {
        // Measured from the ball's underside, hence the default radius of 0.25 added to the start
        // height and taken off again when the peak is read.
        const float drop = 2f;
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Ball(scene, "Ball", new Vector3(0, drop + 0.25f, 0), bounciness: bounciness);
        });
        var ball = host.Find("Ball");
        var body = ball.GetComponent<RigidBody>()!;

        // Upward velocity marks the first bounce. The fall takes about 0.64 s, well within the
        // frame limit.
        Assert.True(host.RunUntil(() => body.Velocity.Y > 0f, maxFrames: 120), "the ball never bounced");
        var peak = 0f;
        // The condition doubles as a recorder: it keeps the greatest height seen and ends the run
        // once the ball starts down again, so a second bounce cannot count.
        host.RunUntil(() =>
        {
            peak = MathF.Max(peak, ball.Transform.Position.Y - 0.25f);
            return body.Velocity.Y < 0f;
        }, maxFrames: 120);

        // The rebound keeps the bounciness as a share of the speed, and height goes with speed
        // squared: 0.5 gives 0.25 × 2 = 0.5, and 0.8 gives 1.28.
        var expected = bounciness * bounciness * drop;
        Assert.InRange(peak, expected * 0.94f, expected * 1.04f);
    }

    [Fact]
    public void WithoutGravityABodyFloatsOrKeepsTheVelocityItWasGiven()
    {
        using var host = TestGame.With(scene =>
        {
            var still = Props.Block(scene, "Still", new Vector3(0, 5, 0), Vector3.One);
            still.UseGravity = false;
            var drifting = Props.Block(scene, "Drifting", new Vector3(10, 5, 0), Vector3.One);
            drifting.UseGravity = false;
            // Any drag would eat into the velocity. Without it, two seconds at (1, 0, −2) carry
            // the block from (10, 5, 0) to (12, 5, −4).
            drifting.Drag = 0f;
            drifting.Velocity = new Vector3(1, 0, -2);
        });

        host.RunSeconds(2f);

        Approx.Equal(new Vector3(0, 5, 0), host.Find("Still").Transform.Position);
        Approx.Equal(new Vector3(12, 5, -4), host.Find("Drifting").Transform.Position, tolerance: 1e-3f);
        Approx.Equal(new Vector3(1, 0, -2), host.Find("Drifting").GetComponent<RigidBody>()!.Velocity, tolerance: 1e-4f);
    }

    [Fact]
    public void VelocitiesReadBackAsSetAndTurnTheBodyTheWayATransformTurns()
    {
        using var host = TestGame.With(scene =>
        {
            var spinner = Props.Block(scene, "Spinner", new Vector3(0, 5, 0), new Vector3(1, 0.2f, 2));
            spinner.UseGravity = false;
            spinner.AngularDrag = 0f;
            // The tilt sets the block's own y axis apart from the world's, so a turn wrongly made
            // about the local axis would miss the expected rotation.
            spinner.Transform.EulerAngles = new Vector3(0, 0, 30);
        });
        var spinner = host.Find("Spinner");
        var body = spinner.GetComponent<RigidBody>()!;
        host.RunFrame();
        var start = spinner.Transform.Rotation;

        body.Velocity = new Vector3(0.5f, -0.25f, 2f);
        body.AngularVelocity = new Vector3(0, MathF.PI / 2f, 0);
        // Read before another frame runs, so the values must come back exactly, not as a step
        // would leave them.
        Assert.Equal(new Vector3(0.5f, -0.25f, 2f), body.Velocity);
        Assert.Equal(new Vector3(0, MathF.PI / 2f, 0), body.AngularVelocity);
        host.RunSeconds(1f);

        // A quarter turn a second about world y for one second is what Rotate(y, +90°) in world space does.
        var expected = host.Scene.CreateObject("Reference").Transform;
        expected.Rotation = start;
        expected.Rotate(Vector3.UnitY, 90f, Space.World);
        Approx.SameRotation(expected.Rotation, spinner.Transform.Rotation, toleranceDegrees: 0.5f);
        Approx.Equal(new Vector3(0.5f, 4.75f, 2f), spinner.Transform.Position, tolerance: 1e-3f);
        Approx.Equal(new Vector3(0, MathF.PI / 2f, 0), body.AngularVelocity, tolerance: 1e-3f);
    }

    [Fact]
    public void AWheelOnItsAxleStaysInPlaceAndTurnsOnlyAboutTheAxleWhateverItIsGiven()
    {
        using var host = TestGame.With(scene =>
        {
            var wheel = Props.Block(scene, "Wheel", new Vector3(0, 3, 0), new Vector3(1, 1, 0.2f));
            wheel.AngularDrag = 0f;
            // Only rotation about z stays free. Gravity is still on, so the position freeze has to
            // hold the wheel up as well.
            wheel.Constraints = RigidBodyConstraints.FreezePosition | RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationY;
        });
        var wheel = host.Find("Wheel");
        var body = wheel.GetComponent<RigidBody>()!;
        host.RunFrame();

        // The x and y parts must be dropped, leaving 3 radians per second about z and so 3 radians
        // after one second.
        body.AngularVelocity = new Vector3(1, 2, 3);
        host.RunSeconds(1f);

        Assert.Equal(new Vector3(0, 3, 0), wheel.Transform.Position);
        Approx.Equal(new Vector3(0, 0, 3), body.AngularVelocity, tolerance: 1e-3f);
        Approx.SameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3f), wheel.Transform.Rotation, toleranceDegrees: 0.5f);
    }

    [Fact]
    public void AColliderBelowABodyIsPartOfItsShape()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            var cart = scene.CreateObject("Cart", new Vector3(0, 3, 0));
            cart.AddComponent<RigidBody>();
            // The position is relative to the cart, so the box reaches from the cart's origin to
            // one unit below it, and the cart should settle at y = 1.
            scene.CreateObject("Wheel", new Vector3(0, -0.5f, 0), cart).AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1, 1));
        });

        host.RunSeconds(3f);

        // The child's box, half a unit below the body's origin, stands on the floor; it did not stay at 2.5 on its own.
        Assert.InRange(host.Find("Cart").Transform.Position.Y, 0.97f, 1.01f);
    }

    [Fact]
    public void ABodySetFreeAtABadMassKeepsItsMassAndSaysSo()
    {
        using var host = TestGame.With(scene => Props.Ball(scene, "Ball", new Vector3(0, 1, 0)).Mass = -3f);

        host.RunFrame();

        // The refused value raises no exception: the mass reads 1 and the log names the −3.
        Assert.Equal(1f, host.Find("Ball").GetComponent<RigidBody>()!.Mass);
        Assert.True(host.Log.Contains("Mass -3 is not allowed"));
    }

}
