/*
 * Runs small scenes in a headless host and checks when objects enter and leave the physics world,
 * mostly by where a dropped ball comes to rest. The world exists only while the scene has a body;
 * fixed colliders and triggers alone do not start it, but they are counted in it once it runs.
 * Each test builds a scene, runs some simulated time, changes something and runs on. The height
 * ranges are the top of the surface plus the ball's radius, with a little room for settling.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Bodies and colliders come and go with their objects; the physics world comes and goes with the bodies.</summary>
public sealed class BodyLifecycleTests
{
    /// <summary>
    /// The cast reaches IsRunning and BodyCount on the concrete class, and throws if the runtime
    /// uses another implementation.
    /// </summary>
    private static JitterBodies WorldOf(HeadlessHost host) => (JitterBodies)host.Runtime.Physics.Bodies;

    [Fact]
    public void ARoomWithoutBodiesHasNoPhysicsWorldAndTheFirstBodyMakesOneWithEveryColliderInIt()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.FixedBox(scene, "Shelf", new Vector3(0, 2, 0), new Vector3(1, 0.2f, 1));
            Props.Trigger(scene, "Zone", new Vector3(5, 1, 0), Vector3.One, "Zone");
        });
        // A full second passes first, so the world is shown to stay absent while frames run and
        // not just before the first one.
        host.RunSeconds(1f);
        Assert.False(WorldOf(host).IsRunning);
        Assert.Equal(0, WorldOf(host).BodyCount);

        // A ball made later, as a script shows one, lands on the shelf that was there before it.
        host.Runtime.Scenes.Instantiate(scene => Props.Ball(scene, "Ball", new Vector3(0, 3, 0)).SceneObject);
        host.RunSeconds(2f);

        Assert.True(WorldOf(host).IsRunning);
        // Floor, shelf, trigger zone and ball: colliders without a body of their own count too.
        Assert.Equal(4, WorldOf(host).BodyCount);
        // The shelf's top is at 2 + 0.2 / 2 = 2.1, which leaves 0.23 to 0.26 for the ball's
        // radius.
        Assert.InRange(host.Find("Ball").Transform.Position.Y, 2.33f, 2.36f);
    }

    [Fact]
    public void AHiddenBodyStopsAndMeetsNothingAndComesBackAtRestWhereItsObjectStands()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            // Being kinematic, the plank hangs at height 1 without falling, yet has a body that
            // can be hidden.
            Props.Block(scene, "Plank", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2)).IsKinematic = true;
            Props.Ball(scene, "Resting", new Vector3(0, 1.5f, 0));
            Props.Ball(scene, "Flying", new Vector3(5, 6, 0));
        });
        var plank = host.Find("Plank");
        var resting = host.Find("Resting");
        var flying = host.Find("Flying");
        // Long enough for one ball to settle on the plank while the other is still in the air and
        // picking up speed, which matters for the velocity check at the end.
        host.RunSeconds(0.5f);

        plank.SetActive(false);
        flying.SetActive(false);
        var hiddenAt = flying.Transform.Position;
        host.RunSeconds(2f);

        // With the plank out of the world the ball on it fell to the floor; the hidden ball stayed put.
        Assert.InRange(resting.Transform.Position.Y, 0.23f, 0.26f);
        Assert.Equal(hiddenAt, flying.Transform.Position);
        Assert.False(flying.GetComponent<RigidBody>()!.IsSimulated);

        // The object is moved while hidden, so on its return the body must take its place from the
        // object and not from where it left the world.
        flying.Transform.Position = new Vector3(5, 3, 0);
        flying.SetActive(true);
        // The library wakes a body at the start of a step and moves it from the next.
        host.RunFrames(2);

        var body = flying.GetComponent<RigidBody>()!;
        Assert.True(body.IsSimulated);
        Assert.InRange(flying.Transform.Position.Y, 2.99f, 3f);
        // Half a second of falling had left the ball much faster than this. A speed so near zero
        // shows that the old velocity was dropped and only the new fall counts.
        Assert.InRange(body.Velocity.Y, -0.2f, -0.1f);
    }

    [Fact]
    public void ASwitchedOffColliderLetsABallThroughAndCatchesItAgainWhenSwitchedOn()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.FixedBox(scene, "Hatch", new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2));
            Props.Ball(scene, "Ball", new Vector3(0, 3, 0));
            // Kept hidden until the hatch is back; otherwise it would fall along with the first
            // ball.
            Props.Ball(scene, "Later", new Vector3(0, 6, 0)).SceneObject.SetActive(false);
        });
        var hatch = host.Find("Hatch").GetComponent<Collider>()!;
        host.RunSeconds(1.5f);
        Assert.InRange(host.Find("Ball").Transform.Position.Y, 2.33f, 2.36f);

        // The ball is lying still on the hatch at this moment, so taking the collider away must
        // also set moving what rests on it.
        hatch.Enabled = false;
        host.RunSeconds(1.5f);
        Assert.InRange(host.Find("Ball").Transform.Position.Y, 0.23f, 0.26f);

        // The first ball is already on the floor below, so the hatch is tested with a second one
        // dropped from above.
        hatch.Enabled = true;
        host.Find("Later").SetActive(true);
        host.RunSeconds(2f);
        Assert.InRange(host.Find("Later").Transform.Position.Y, 2.33f, 2.36f);
    }

    [Fact]
    public void ADestroyedBodyLeavesTheWorldItsBareColliderStaysFixedAndTheLastBodyTakesTheWorldWithIt()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            Props.Block(scene, "Step", new Vector3(0, 0.5f, 0), Vector3.One);
            Props.Ball(scene, "Ball", new Vector3(4, 1, 0));
        });
        host.RunSeconds(1f);
        var step = host.Find("Step");
        var world = WorldOf(host);
        Assert.Equal(3, world.BodyCount);

        // Without its body the step's collider is a fixed block that a ball lands on.
        var body = step.GetComponent<RigidBody>()!;
        // Moved before the body goes, so the fixed collider has to end up at the new height of 2
        // and not where the step stood.
        step.Transform.Position = new Vector3(0, 2, 0);
        // The argument decides what is destroyed: here just the body component, so the step and
        // its collider remain.
        body.Destroy(body);
        var ball = host.Find("Ball");
        ball.Transform.Position = new Vector3(0, 4, 0);
        host.RunSeconds(2f);
        Assert.Equal(new Vector3(0, 2, 0), step.Transform.Position);
        // The step is 1 high and centred on 2, so its top is at 2.5 and the ball rests a radius
        // above that.
        Assert.InRange(ball.Transform.Position.Y, 2.73f, 2.76f);
        // The count is unchanged because the step's collider stays in the world as a fixed one,
        // beside the floor and the ball.
        Assert.Equal(3, world.BodyCount);

        // Here the argument is the whole object, and the component merely provides the method. No
        // frame is run afterwards, so the world must be gone at once, although the floor and the
        // step are still in the scene.
        ball.Components[0].Destroy(ball);
        Assert.False(world.IsRunning);
        Assert.Equal(0, world.BodyCount);
    }

    [Fact]
    public void FixedBricksGivenBodiesWhileTheRoomRunsAreBlownApartByABlast()
    {
        using var host = TestGame.With(scene =>
        {
            Props.Floor(scene);
            // A ball elsewhere has the physics world running, so the bricks start as fixed colliders in it.
            Props.Ball(scene, "Pebble", new Vector3(6, 1, 0));
            for (var i = 0; i < 3; i++)
            {
                // Bricks 0.9 wide stand 1 apart, which leaves gaps of 0.1, so they do not push
                // each other before the blast.
                Props.FixedBox(scene, $"Brick {i}", new Vector3(i - 1f, 1.5f, 0), new Vector3(0.9f, 0.4f, 0.4f));
            }
        });
        host.RunSeconds(0.5f);

        for (var i = 0; i < 3; i++)
        {
            var brick = host.Find($"Brick {i}").AddComponent<RigidBody>();
            // The force is applied before any frame has run with the new body, so it must take
            // effect on a body added just now. The outer bricks are about 1.41 from the centre,
            // well inside the radius of 3.
            brick.AddExplosionForce(1500f, new Vector3(0, 1.5f, -1f), 3f, upwardsModifier: 0.5f);
        }
        host.RunFrames(20);

        for (var i = 0; i < 3; i++)
        {
            var brick = host.Find($"Brick {i}").Transform.Position;
            // Away from the blast behind them (+z), and up; the outer ones also outwards.
            Assert.True(brick.Z > 0.5f && brick.Y > 1.5f, $"brick {i} at {brick}");
            // The middle brick starts at x = 0 and has no outward side, so it is left out; brick 0
            // must end at negative x and brick 2 at positive x.
            Assert.True(i == 1 || MathF.Sign(brick.X) == MathF.Sign(i - 1f), $"brick {i} at {brick}");
        }
    }

    [Fact]
    public void ASceneChangeClearsTheWorldAndTheNextSceneStartsItsOwn()
    {
        using var host = TestGame.Load(
            new SceneList(
            [
                new SceneDefinition("Machine", scene =>
                {
                    Props.Floor(scene);
                    Props.Ball(scene, "Ball", new Vector3(0, 2, 0));
                }),
                new SceneDefinition("Hall", scene => Props.Floor(scene)),
                new SceneDefinition("Court", scene =>
                {
                    Props.Floor(scene, top: 1f);
                    Props.Ball(scene, "Stone", new Vector3(0, 3, 0));
                }),
            ]),
            "Machine");
        host.RunSeconds(1f);
        // The same object is asked again after both scene changes, so it must outlive the scenes
        // while its contents come and go.
        var world = WorldOf(host);
        Assert.Equal(2, world.BodyCount);

        host.LoadScene("Hall");
        host.RunFrame();
        // The hall has a floor but no body, so the old world must end and no new one may start.
        Assert.False(world.IsRunning);

        host.LoadScene("Court");
        host.RunSeconds(2f);
        // Just the court's floor and the stone; anything left over from the first scene would
        // raise the count.
        Assert.Equal(2, world.BodyCount);
        // This floor's top is at 1 instead of 0, so the resting height also shows that the stone
        // met the new floor.
        Assert.InRange(host.Find("Stone").Transform.Position.Y, 1.23f, 1.26f);
    }
}
