using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The pieces a gate room is built from.</summary>
public static class GateRoomKit
{
    public const string CameraName = "Camera";

    public static readonly Quaternion PartRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);

    /// <summary>Where the room's camera stands, looking along +z at the puzzle.</summary>
    public static readonly Vector3 CameraStart = new(0f, 1.6f, 0f);

    /// <summary>The player's camera with its controller, so a puzzle that walks the player has someone to walk.</summary>
    public static CameraController_L1 Camera(Scene scene)
    {
        scene.Runtime.Clock.TargetFrameRate = 60;
        var cameraObject = scene.CreateObject(CameraName, CameraStart);
        cameraObject.Tag = CameraController_L1.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>();
        return cameraObject.AddComponent<CameraController_L1>(c => c.mainCamera = camera);
    }

    /// <summary>A part at a pose turned a little off the axes, so a turn about the wrong axis shows.</summary>
    public static SceneObject Part(Scene scene, string name, Vector3 position)
    {
        var part = scene.CreateObject(name, position);
        part.Transform.Rotation = PartRotation;
        return part;
    }

    /// <summary>A mover on the floor whose collider starts switched off: it cannot be tapped yet.</summary>
    public static moverScript Mover(Scene scene, string name, Vector3 position, SceneObject? parent = null)
    {
        var pose = scene.CreateObject(name + " pose", position + new Vector3(0f, 1.6f, -2f));
        var moverObject = scene.CreateObject(name, position, parent);
        moverObject.Tag = CameraController_L1.MoverTag;
        var box = moverObject.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1f, 0.2f, 1f);
            b.Enabled = false;
        });
        return moverObject.AddComponent<moverScript>(m =>
        {
            m.myCollider = box;
            m.objectThatContainsMyPosAndRot = pose;
        });
    }

    /// <summary>
    /// A sound player whose source loops "<paramref name="name"/> loop", whose own clip is
    /// "<paramref name="name"/> own" and whose list holds "<paramref name="name"/> 0", "<paramref name="name"/> 1"
    /// and so on, <paramref name="clips"/> of them.
    /// </summary>
    public static SoundPlayer Sounds(Scene scene, string name, int clips = 2)
    {
        var holder = scene.CreateObject(name);
        var source = holder.AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip(name + " loop");
            s.Loop = true;
        });
        return holder.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = Clip(name + " own");
            p.myClips = new AudioClip?[clips];
            for (var i = 0; i < clips; i++)
            {
                p.myClips[i] = Clip(name + " " + i);
            }
        });
    }

    private static AudioClip Clip(string name) => new(name, new float[441], 44100);
}
