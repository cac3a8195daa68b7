/*
 * Runs small headless scenes and checks which trigger and collision notifications reach the two
 * objects involved. A test builds its scene with Props, attaches a ContactProbe to the objects it
 * watches, advances the host by simulated time and then reads the probes' lists. Those lists only
 * grow, so a notification sent twice shows up as an extra entry. The last test adds a component
 * that throws, to see that one failing receiver does not silence the rest.
 */
using System.Numerics;
using Stonewake.Engine.Core;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Trigger volumes and touches are reported to both sides, once each, in the physics step.</summary>
public sealed class ContactNotificationTests
{
    [Fact]
    public void ABallFallingThroughATriggerIsReportedInOnceAndOutOnceOnBothSidesAndPassesThrough()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            // The volume spans y 1.75 to 2.25. With radius 0.25 the ball starts clear of it at 4,
            // enters when its centre drops below 2.5 and leaves below 1.5.
            Props.Trigger(scene, "Vase", new Vector3(0, 2, 0), new Vector3(1, 0.5f, 1), "Vase").SceneObject.AddComponent<ContactProbe>();
            Props.Ball(scene, "Ball", new Vector3(0, 4, 0)).SceneObject.AddComponent<ContactProbe>();
        });
        var ball = host.Find("Ball");
        var vase = host.Find("Vase");

        host.RunSeconds(3f);

        var ballHeard = ball.GetComponent<ContactProbe>()!;
        var vaseHeard = vase.GetComponent<ContactProbe>()!;
        Assert.Equal([vase.GetComponent<Collider>()!], ballHeard.Entered.Select(e => e.Other));
        Assert.Equal("Vase", ballHeard.Entered[0].Other.Tag);
        Assert.Equal([vase.GetComponent<Collider>()!], ballHeard.Exited.Select(e => e.Other));
        Assert.Equal([ball.GetComponent<Collider>()!], vaseHeard.Entered.Select(e => e.Other));
        Assert.Equal([ball.GetComponent<Collider>()!], vaseHeard.Exited.Select(e => e.Other));
        // That unit between entry and exit takes about 0.16 s to fall through, so the two must
        // land in different frames.
        Assert.True(ballHeard.Exited[0].Frame > ballHeard.Entered[0].Frame);
        // Through the trigger and on to the floor; the trigger never touched it.
        Assert.InRange(ball.Transform.Position.Y, 0.23f, 0.26f);
        // The ball does hit the floor, so its list is not empty; only collisions with a trigger
        // are ruled out.
        Assert.DoesNotContain(ballHeard.Collisions, c => c.Collision.Collider.IsTrigger);
        Assert.Empty(vaseHeard.Collisions);
    }

    [Fact]
    public void ABallAtRestInsideATriggerStaysInWhileAsleepAndGoesOutWhenHidden()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            // The volume spans y 0 to 1, and a ball resting on the floor spans 0 to 0.5, so it
            // ends up wholly inside.
            Props.Trigger(scene, "Vase", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), "Vase").SceneObject.AddComponent<ContactProbe>();
            Props.Ball(scene, "Ball", new Vector3(0, 2, 0)).SceneObject.AddComponent<ContactProbe>();
        });
        var ball = host.Find("Ball");
        var vaseHeard = host.Find("Vase").GetComponent<ContactProbe>()!;

        host.RunSeconds(4f);
        // Guards the premise: if the ball were still awake, the empty exit list below would prove
        // nothing about sleeping bodies.
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);
        Assert.Single(vaseHeard.Entered);
        Assert.Empty(vaseHeard.Exited);

        ball.SetActive(false);
        host.RunFrames(2);

        Assert.Equal([ball.GetComponent<Collider>()!], vaseHeard.Exited.Select(e => e.Other));
        // Only the vase hears of this exit; the object that was hidden gets none.
        Assert.Empty(ball.GetComponent<ContactProbe>()!.Exited);
    }

    [Fact]
    public void ATouchIsReportedOnceToTheBallAndToTheFloorWithWhereAndHowHard()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene).SceneObject.AddComponent<ContactProbe>();
            // The ball's underside starts at y = 1. Placing it off the origin in x and z lets the
            // contact point check catch a point reported at the floor's centre.
            Props.Ball(scene, "Ball", new Vector3(0.5f, 1.25f, -1)).SceneObject.AddComponent<ContactProbe>();
        });
        var ball = host.Find("Ball");
        var floor = host.Find("Floor");

        host.RunSeconds(2f);

        var ballTouch = Assert.Single(ball.GetComponent<ContactProbe>()!.Collisions).Collision;
        var floorTouch = Assert.Single(floor.GetComponent<ContactProbe>()!.Collisions).Collision;
        Assert.Same(floor.GetComponent<Collider>(), ballTouch.Collider);
        // The floor has a collider but no body, so the ball's side of the touch carries null here.
        Assert.Null(ballTouch.RigidBody);
        Assert.Same(ball.GetComponent<RigidBody>(), floorTouch.RigidBody);
        // The normal points towards the object being told: up for the ball, down for the floor.
        Approx.Equal(Vector3.UnitY, ballTouch.Normal, tolerance: 1e-3f);
        Approx.Equal(-Vector3.UnitY, floorTouch.Normal, tolerance: 1e-3f);
        Approx.Equal(new Vector3(0.5f, 0, -1), ballTouch.Point, tolerance: 0.05f);
        // A metre's fall: about √(2 g) = 4.4 units per second, downwards.
        Assert.InRange(ballTouch.RelativeVelocity.Y, -4.6f, -4.1f);
        Approx.Equal(-ballTouch.RelativeVelocity, floorTouch.RelativeVelocity);
    }

    [Fact]
    public void TwoBodiesThatMeetEachHearOfTheOtherOnce()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Block(scene, "Bottom", new Vector3(0, 0.5f, 0), Vector3.One).SceneObject.AddComponent<ContactProbe>();
            Props.Ball(scene, "Top", new Vector3(0, 2, 0)).SceneObject.AddComponent<ContactProbe>();
        });

        host.RunSeconds(3f);

        var bottom = host.Find("Bottom");
        var top = host.Find("Top");
        // With a predicate, Single wants exactly one match and ignores the rest. That matters for
        // the bottom block, which hears of both the ball and the floor.
        Assert.Single(top.GetComponent<ContactProbe>()!.Collisions, c => c.Collision.SceneObject == bottom);
        Assert.Single(bottom.GetComponent<ContactProbe>()!.Collisions, c => c.Collision.SceneObject == top);
        Assert.Single(bottom.GetComponent<ContactProbe>()!.Collisions, c => c.Collision.SceneObject.Name == "Floor");
    }

    [Fact]
    public void AReceiverThatFailsIsLoggedAndTheOthersStillHear()
    {
        using var host = TestGame.With(
            scene =>
            {
                Props.Floor(scene);
                var ball = Props.Ball(scene, "Ball", new Vector3(0, 1, 0)).SceneObject;
                // Added ahead of the probe: if receivers are called in that order and the
                // exception ended the round, the probe would stay empty.
                ball.AddComponent<FailingReceiver>();
                ball.AddComponent<ContactProbe>();
            },
            new HeadlessHostOptions { ErrorPolicy = ScriptErrorPolicy.LogAndContinue });

        host.RunSeconds(1f);

        Assert.Single(host.Find("Ball").GetComponent<ContactProbe>()!.Collisions);
        // The log entry names the notification, the other object with its collider type, and the
        // exception.
        Assert.True(host.Log.Contains("CollisionEnter with Floor (BoxCollider) failed: InvalidOperationException: cracked"));
    }

    private sealed class FailingReceiver : Component, ICollisionEnterReceiver
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("cracked");
    }
}
