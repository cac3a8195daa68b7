using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

/// <summary>
/// A ball machine before the camera: a narrow channel in which balls drop from the hopper onto two
/// turnable bricks set in its back wall. As built, the upper brick leads every ball left, out of the
/// channel and down below height 0; turned twice (90°) it leads them right, into the vase's trigger. Below
/// the vase the cupboard with the lever. Nothing catches a ball that misses: it falls out of the machine.
/// </summary>
public static class BallMachineRoom
{
    public const string Hopper = "Hopper";
    public const string Vase = "Vase";
    public const string VaseTrigger = "Vase mouth";
    public const string Skap = "Cupboard door";
    public const string Lever = "Bronze lever";
    public const string SkapSounds = "Cupboard sounds";
    public const string VaseSounds = "Vase sounds";
    public const string BackWall = "Back wall";
    public const int Balls = 5;
    public const float DropSeconds = 0.5f;

    /// <summary>Taps of brick 1 that turn it from leading the balls out to leading them into the vase.</summary>
    public const int TapsToTheVase = 2;

    public const float Depth = 6f;

    public static readonly Vector3 VasePosition = new(1.1f, 1.2f, Depth);

    public static string Brick(int id) => "Brick " + id;

    public static string Ball(int i) => "Ball " + i;

    public static string Indicator(int i) => "Indicator " + i;

    public static Action<Scene> Build(int indicatorCount = 3) => scene =>
    {
        MachineRoomKit.Rig(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var machine = MachineRoomKit.Pressable(scene, puzzle, Hopper, new Vector3(-1.2f, 3.6f, Depth - 0.5f), BouncingBallScript.MachineID);
        Wall(scene, BackWall, new Vector3(0f, 2f, Depth + 0.3f), new Vector3(4f, 4f, 0.1f));
        Wall(scene, "Left side", new Vector3(-2f, 2f, Depth), new Vector3(0.1f, 4f, 0.6f));
        Wall(scene, "Right side", new Vector3(2f, 2f, Depth), new Vector3(0.1f, 4f, 0.6f));
        SceneObject?[] bricks = [machine.SceneObject, BrickAt(scene, puzzle, 1, new Vector3(0f, 2.8f, Depth), 35f), BrickAt(scene, puzzle, 2, new Vector3(-1f, 1.2f, Depth), -30f)];
        var vase = scene.CreateObject(Vase, VasePosition);
        var mouth = scene.CreateObject(VaseTrigger, new Vector3(0f, 0.2f, 0f), vase);
        mouth.Tag = BallBounceTargetListener.VaseTag;
        mouth.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.4f, 0.6f, 0.5f);
            b.IsTrigger = true;
        });
        var skap = scene.CreateObject(Skap, new Vector3(1.1f, 0.4f, Depth - 0.4f));
        var lever = scene.CreateObject(Lever, new Vector3(1.1f, 0.4f, Depth - 0.2f));
        var hopper = scene.CreateObject("Spawn", new Vector3(0.15f, 3.7f, Depth));
        var balls = new BallBounceTargetListener[Balls];
        for (var i = 0; i < Balls; i++)
        {
            balls[i] = MakeBall(scene, Ball(i), hopper.Transform.Position);
        }
        var indicators = new SceneObject[indicatorCount];
        for (var i = 0; i < indicatorCount; i++)
        {
            indicators[i] = scene.CreateObject(Indicator(i), new Vector3(1.6f + (0.15f * i), 2f, Depth - 0.35f));
        }
        puzzle.AddComponent<BouncingBallScript>(g =>
        {
            g.balls = balls;
            g.ballSpawningPosition = hopper;
            g.deltaTime = DropSeconds;
            g.allBricks = bricks;
            g.indicators = indicators;
            g.vase = vase;
            g.skap = skap;
            g.leverInSkap = lever;
            g.skapSoundPlayer = GateRoomKit.Sounds(scene, SkapSounds);
            g.vaseSoundPlayer = GateRoomKit.Sounds(scene, VaseSounds);
        });
    };

    /// <summary>The pose the vase is found in once the machine is solved.</summary>
    public static Vector3 SunkVase => VasePosition - new Vector3(0f, BouncingBallScript.VaseDrop, 0f);

    /// <summary>The player taps brick 1 until it leads the balls into the vase, letting each press finish.</summary>
    public static void TurnTowardTheVase(MachineRoom room)
    {
        for (var i = 0; i < TapsToTheVase; i++)
        {
            room.Tap(Brick(1));
            room.Host.RunFrames(2);
        }
    }

    public static int BallsShown(MachineRoom room)
    {
        var shown = 0;
        for (var i = 0; i < Balls; i++)
        {
            shown += room.Find(Ball(i)).ActiveSelf ? 1 : 0;
        }
        return shown;
    }

    public static int IndicatorsShown(MachineRoom room, int count = 3)
    {
        var shown = 0;
        for (var i = 0; i < count; i++)
        {
            shown += room.Find(Indicator(i)).ActiveSelf ? 1 : 0;
        }
        return shown;
    }

    private static BoxCollider Wall(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var wall = scene.CreateObject(name, position);
        return wall.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.Material = new PhysicsMaterial(0.3f, 0.3f);
        });
    }

    /// <summary>A brick set in the back wall: a slab whose own up axis points out of the wall, tilted in the wall's plane.</summary>
    private static SceneObject BrickAt(Scene scene, SceneObject puzzle, int id, Vector3 position, float tilt)
    {
        var brick = MachineRoomKit.Pressable(scene, puzzle, Brick(id), position, id);
        brick.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var box = brick.SceneObject.GetComponent<BoxCollider>()!;
        box.Size = new Vector3(1.3f, 0.5f, 0.12f);
        box.Material = new PhysicsMaterial(0.4f, 0.2f);
        brick.SceneObject.AddComponent<MeshRenderer>();
        return brick.SceneObject;
    }

    private static BallBounceTargetListener MakeBall(Scene scene, string name, Vector3 at)
    {
        var ball = scene.CreateObject(name, at);
        ball.AddComponent<SphereCollider>(s =>
        {
            s.Radius = 0.1f;
            s.Material = new PhysicsMaterial(0.4f, 0.2f);
        });
        var body = ball.AddComponent<RigidBody>(b => b.ContinuousCollision = true);
        var source = ball.AddComponent<AudioSource>();
        var sounds = ball.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = new AudioClip(name + " on stone", new float[441], 44100);
            p.myClips = [new AudioClip(name + " on a brick", new float[441], 44100)];
        });
        return ball.AddComponent<BallBounceTargetListener>(l =>
        {
            l.myRigid = body;
            l.mySoundPlayer = sounds;
        });
    }
}
