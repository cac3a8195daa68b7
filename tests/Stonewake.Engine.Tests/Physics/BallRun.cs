using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>
/// A busy physics scene in the manner of a ball machine: balls dropped one after another into a channel
/// of tilted bricks that a script keeps turning, bouncing off them and the walls, some through a vase's
/// trigger; a ball in the vase or below height 0 hides and is dropped again. Its scripts count what
/// happens without allocating, so a test can both measure the frames and see that the work was done.
/// </summary>
public static class BallRun
{
    public const int Balls = 5;

    public static void Build(Scene scene)
    {
        Props.Floor(scene, top: -3f, name: "Pit");
        Props.FixedBox(scene, "Left wall", new Vector3(-1.6f, 2f, 0), new Vector3(0.2f, 4f, 1.4f));
        Props.FixedBox(scene, "Right wall", new Vector3(1.6f, 2f, 0), new Vector3(0.2f, 4f, 1.4f));
        Props.FixedBox(scene, "Back wall", new Vector3(0, 2f, 0.6f), new Vector3(3.4f, 4f, 0.2f));
        Props.FixedBox(scene, "Front wall", new Vector3(0, 2f, -0.6f), new Vector3(3.4f, 4f, 0.2f));
        var bricks = new Transform[4];
        for (var i = 0; i < bricks.Length; i++)
        {
            var brick = Props.FixedBox(scene, $"Brick {i}", new Vector3(i % 2 == 0 ? -0.5f : 0.5f, 3.2f - (i * 0.8f), 0), new Vector3(1.1f, 0.15f, 0.9f));
            brick.Material = new PhysicsMaterial(0.3f, 0.4f);
            brick.Transform.EulerAngles = new Vector3(0, 0, i % 2 == 0 ? -20f : 20f);
            bricks[i] = brick.Transform;
        }
        Props.Trigger(scene, "Vase", new Vector3(1.1f, 0.3f, 0), new Vector3(0.6f, 0.4f, 1f), "Vase");
        var balls = new BallCounter[Balls];
        for (var i = 0; i < Balls; i++)
        {
            var ball = Props.Ball(scene, $"Ball {i}", new Vector3(0, 4.5f, 0), radius: 0.12f, bounciness: 0.5f);
            ball.ContinuousCollision = true;
            balls[i] = ball.SceneObject.AddComponent<BallCounter>();
            ball.SceneObject.SetActive(false);
        }
        scene.CreateObject("Machine").AddComponent<BallDropper>(d =>
        {
            d.Balls = balls;
            d.Bricks = bricks;
        });
    }

    /// <summary>Drops a hidden ball every 0.4 s at one of a few spots, and turns a brick every second.</summary>
    public sealed class BallDropper : Component
    {
        private static readonly float[] Spots = [-0.3f, 0.1f, 0.35f, -0.05f, 0.2f];

        public BallCounter[] Balls = [];

        public Transform[] Bricks = [];

        public int Drops;

        public int Turns;

        private float _nextDrop;

        private float _nextTurn = 1f;

        protected internal override void OnUpdate()
        {
            if (Time.Time >= _nextDrop)
            {
                _nextDrop += 0.4f;
                for (var i = 0; i < Balls.Length; i++)
                {
                    var ball = Balls[i].SceneObject;
                    if (!ball.ActiveSelf)
                    {
                        ball.Transform.Position = new Vector3(Spots[Drops % Spots.Length], 4.5f, 0);
                        ball.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
                        ball.SetActive(true);
                        Drops++;
                        break;
                    }
                }
            }
            if (Time.Time >= _nextTurn)
            {
                _nextTurn += 1f;
                Bricks[Turns % Bricks.Length].Rotate(Vector3.UnitY, 45f);
                Turns++;
            }
        }
    }

    /// <summary>On each ball: counts touches and vase entries; hides in the vase or below height 0.</summary>
    public sealed class BallCounter : Component, ICollisionEnterReceiver, ITriggerEnterReceiver
    {
        public int Touches;

        public int InVase;

        public int Lost;

        public void OnCollisionEnter(Collision collision) => Touches++;

        public void OnTriggerEnter(Collider other)
        {
            if (other.Tag == "Vase")
            {
                InVase++;
                SceneObject.SetActive(false);
            }
        }

        protected internal override void OnUpdate()
        {
            if (Transform.Position.Y < 0f)
            {
                Lost++;
                SceneObject.SetActive(false);
            }
        }
    }
}
