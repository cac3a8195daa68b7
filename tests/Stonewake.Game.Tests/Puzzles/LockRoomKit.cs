using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The pieces the lock rooms are built from, on top of <see cref="GateRoomKit"/>: the puzzle's object made
/// first so its parts can name it, pressable parts in front of the camera that a tap through the camera's
/// ray reaches, and pictures that start hidden.
/// </summary>
public static class LockRoomKit
{
    /// <summary>How far in front of the camera the parts stand.</summary>
    public const float PartDepth = 6f;

    public const string StandingMover = "Standing here";

    /// <summary>The puzzle's object, made first so its parts can name it before the puzzle is added.</summary>
    public static SceneObject PuzzleObject(Scene scene) => scene.CreateObject(GateRoom.PuzzleObject);

    /// <summary>
    /// The player's side of the room, made last: the camera with its controller and bare inventory, and a
    /// mover parent holding the mover the camera stands on and <paramref name="movers"/>, so a puzzle can
    /// open a way or walk the player without the room complaining.
    /// </summary>
    public static void Rig(Scene scene, params moverScript[] movers) => Rig(scene, panels: null, movers);

    /// <summary>As <see cref="Rig(Scene, moverScript[])"/>, with the text panels a puzzle speaks through.</summary>
    public static void Rig(Scene scene, MonologScript? panels, params moverScript[] movers)
    {
        var camera = GateRoomKit.Camera(scene);
        BareInventory.AddTo(camera, panels);
        var standing = GateRoomKit.Mover(scene, StandingMover, new Vector3(0f, 0f, 2f));
        moverScript[] all = [standing, .. movers];
        for (var i = 0; i < all.Length; i++)
        {
            all[i].myID = i;
            all[i].activateThese = new bool[all.Length];
            all[i].rot_X_Max = 30f;
            all[i].rot_X_Min = -30f;
            all[i].rot_Y_Max = 30f;
            all[i].rot_Y_Min = -30f;
        }
        var parent = scene.CreateObject("Mover parent");
        parent.Tag = MoverParent.ObjectTag;
        var moverParent = parent.AddComponent<MoverParent>(p => p.movers = all);
        foreach (var mover in all)
        {
            mover.moverParent = moverParent;
        }
    }

    /// <summary>"<paramref name="name"/> <paramref name="id"/>" in a row across the view, tagged for taps, reporting <paramref name="id"/> to <paramref name="boss"/>.</summary>
    public static SceneObject Part(Scene scene, string name, int id, int count, SceneObject boss, Vector3 pressOffset = default)
    {
        var x = (id - ((count - 1) * 0.5f)) * 0.6f;
        var part = GateRoomKit.Part(scene, PartName(name, id), new Vector3(x, 1.6f, PartDepth));
        part.Tag = CameraController_L1.InteractableTag;
        part.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.4f, 0.4f));
        part.AddComponent<MeshRenderer>();
        part.AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = boss;
            r.ID = id;
            r.buttonDeltaPositionTarget = pressOffset;
            r.buttonSpeed = 0.2f;
        });
        return part;
    }

    public static string PartName(string name, int id) => name + " " + id;

    /// <summary>A flat picture above the row of parts, hidden until the puzzle shows it.</summary>
    public static MeshRenderer Picture(Scene scene, string name, float x)
    {
        var picture = scene.CreateObject(name, new Vector3(x, 2.4f, PartDepth));
        return picture.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Quad;
            r.Enabled = false;
        });
    }

    /// <summary>The lines the room has logged as warnings.</summary>
    public static List<string> Warnings(GateRoom room) =>
        room.Host.Log.Lines.Where(l => l.Level == LogLevel.Warn).Select(l => l.Message).ToList();

    /// <summary>Taps the named parts one after another through the camera, letting each one finish its press.</summary>
    public static void Tap(GateRoom room, string name, params int[] ids)
    {
        foreach (var id in ids)
        {
            room.Host.Tap(PartName(name, id));
            room.Host.RunFrames(20);
        }
    }

    /// <summary>Presses the parts by message, as their receivers report them, in one frame.</summary>
    public static void Press(GateRoom room, params int[] ids)
    {
        foreach (var id in ids)
        {
            room.Press(id);
        }
    }
}
