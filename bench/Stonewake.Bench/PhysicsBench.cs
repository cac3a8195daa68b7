/*
 * Runs a scene of falling bodies headless and reports time, allocations and activity per frame.
 * Measure loads the pit, which Build fills with fixed boxes, a trigger and the loose pieces, then
 * finds the Redropper that Build added. On its updates that component counts the bodies in motion
 * and drops the others again, so the load does not die down as pieces settle. Measure reads its
 * counters between frames and ends by hashing the final positions.
 */
using System.Diagnostics;
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Bench;

/// <summary>
/// The cost of rigid bodies in flight: a walled pit with tilted bricks and a trigger, balls and blocks
/// dropped in and dropped again whenever they come to rest or fall out, headless, whole frames.
/// </summary>
public static class PhysicsBench
{
    public const int Balls = 24;
    public const int Blocks = 8;
    public const int WarmupFrames = 600;
    public const int MeasuredFrames = 6000;

    /// <param name="Fingerprint">Of every body's final position: the same on every run when the simulation repeats itself.</param>
    public sealed record Result(double MillisecondsPerFrame, double BytesPerFrame, long TotalBytes, long LibraryBytes, double AwakePerFrame, int Drops, uint Fingerprint);

    public static Result Measure()
    {
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Pit", Build)]));
        host.LoadScene("Pit");
        var dropper = host.Runtime.Scenes.FindComponent<Redropper>()!;
        // Warm-up keeps the first fall of the pieces and first-call compilation out of the
        // figures. Drops and library bytes keep counting from before, so their values at this
        // point are subtracted at the end.
        host.RunFrames(WarmupFrames);
        var drops = dropper.Drops;
        var world = (JitterBodies)host.Runtime.Physics.Bodies;
        var library = world.LibraryStepBytes;
        var awake = 0L;
        var clock = Stopwatch.StartNew();
        // Counts allocations of the calling thread only; anything allocated on another thread is
        // not in this figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            host.RunFrame();
            // Each update starts the awake count again from zero, so it has to be added up after
            // every single frame.
            awake += dropper.Awake;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        return new Result(
            clock.Elapsed.TotalMilliseconds / MeasuredFrames,
            allocated / (double)MeasuredFrames,
            allocated,
            world.LibraryStepBytes - library,
            awake / (double)MeasuredFrames,
            dropper.Drops - drops,
            Fingerprint(dropper.Bodies));
    }

    /// <summary>FNV-1a over the bits of the positions; the framework's own hashing is seeded anew each run.</summary>
    private static uint Fingerprint(RigidBody[] bodies)
    {
        var hash = 2166136261u;
        foreach (var body in bodies)
        {
            var position = body.Transform.Position;
            foreach (var value in (ReadOnlySpan<float>)[position.X, position.Y, position.Z])
            {
                // Mixes in 32 bits at a time rather than single bytes, so the value compares only
                // with other results of this method. The order of the bodies matters, and a
                // difference in the last bit of one coordinate changes the hash.
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * 16777619u;
            }
        }
        return hash;
    }

    private static void Build(Scene scene)
    {
        Fixed(scene, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), 0f);
        Fixed(scene, new Vector3(-2.1f, 2, 0), new Vector3(0.2f, 4, 2.4f), 0f);
        Fixed(scene, new Vector3(2.1f, 2, 0), new Vector3(0.2f, 4, 2.4f), 0f);
        Fixed(scene, new Vector3(0, 2, 1.1f), new Vector3(4.4f, 4, 0.2f), 0f);
        Fixed(scene, new Vector3(0, 2, -1.1f), new Vector3(4.4f, 4, 0.2f), 0f);
        for (var i = 0; i < 6; i++)
        {
            // Bricks alternate left and right with opposite tilts, from y 5.5 for the first down
            // to 1.5 for the sixth.
            Fixed(scene, new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 5.5f - (i * 0.8f), 0), new Vector3(1.8f, 0.15f, 1.8f), i % 2 == 0 ? -15f : 15f);
        }
        var zone = scene.CreateObject("Zone", new Vector3(0, 0.4f, 0));
        zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.5f, 0.8f, 1.5f);
            b.IsTrigger = true;
        });
        var bodies = new RigidBody[Balls + Blocks];
        for (var i = 0; i < bodies.Length; i++)
        {
            // Pieces start stacked 0.3 apart, more than a ball's 0.24 diameter or a block's 0.2
            // height, so none overlap at the start.
            var piece = scene.CreateObject($"Piece {i}", new Vector3(0, 6.5f + (i * 0.3f), 0));
            if (i < Balls)
            {
                piece.AddComponent<SphereCollider>(s =>
                {
                    s.Radius = 0.12f;
                    s.Material = new PhysicsMaterial(0.5f, 0.4f);
                });
            }
            else
            {
                piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.2f, 0.25f));
            }
            bodies[i] = piece.AddComponent<RigidBody>();
        }
        scene.CreateObject("Dropper").AddComponent<Redropper>(d => d.Bodies = bodies);
    }

    private static void Fixed(Scene scene, Vector3 position, Vector3 size, float tilt)
    {
        var box = scene.CreateObject("Fixed", position);
        box.Transform.EulerAngles = new Vector3(0, 0, tilt);
        box.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>Drops a body again from the top once it sleeps or has bounced out of the pit, at one of a few spots.</summary>
    private sealed class Redropper : Component
    {
        public RigidBody[] Bodies = [];

        /// <summary>
        /// Running total that also picks the next drop spot, so resetting it would change where
        /// bodies fall.
        /// </summary>
        public int Drops;

        public int Awake;

        protected override void OnUpdate()
        {
            Awake = 0;
            for (var i = 0; i < Bodies.Length; i++)
            {
                var body = Bodies[i];
                if (!body.IsSleeping && body.Transform.Position.Y > -1f)
                {
                    Awake++;
                    continue;
                }
                // The spot follows from the drop count, not from chance, so runs can repeat. X
                // stays within -1.5 to 1.4 and Z within -0.5 to 0.4, inside the walls; with Drops
                // at 5, X is -1.0 and Z is 0. The pattern repeats after 30 drops.
                body.Transform.Position = new Vector3(((Drops * 7) % 30 / 10f) - 1.5f, 6.5f, ((Drops * 3) % 10 / 10f) - 0.5f);
                body.Velocity = Vector3.Zero;
                body.WakeUp();
                Drops++;
            }
        }
    }
}
