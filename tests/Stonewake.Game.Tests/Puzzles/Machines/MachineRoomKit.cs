using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// The pieces a machine room is built from: the player's camera with its controller, the text panels and a
/// bare inventory; the room's movers under their parent; parts the player can tap; rope lines.
/// </summary>
public static class MachineRoomKit
{
    public const string CameraName = "Camera";
    public const string PanelsName = "Panels";
    public const string MoversName = "Movers";

    /// <summary>Where the room's camera stands, looking along +z.</summary>
    public static readonly Vector3 CameraStart = new(0f, 1.6f, 0f);

    /// <summary>The object the machine's controller goes on; its parts report to it.</summary>
    public static SceneObject Puzzle(Scene scene) => scene.CreateObject(MachineRoom.PuzzleObject);

    public static CameraController_L1 Rig(Scene scene)
    {
        scene.Runtime.Clock.TargetFrameRate = 60;
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var top = scene.CreateObject("Top panel", canvas);
        var topText = top.AddComponent<UiText>();
        top.SetActive(false);
        var bottom = scene.CreateObject("Bottom panel", canvas);
        var bottomText = bottom.AddComponent<UiText>();
        bottom.SetActive(false);
        var panels = scene.CreateObject(PanelsName, canvas).AddComponent<MonologScript>(m =>
        {
            m.topTextBackground = top;
            m.topText = topText;
            m.bottomTextBackground = bottom;
            m.bottomText = bottomText;
        });
        var cameraObject = scene.CreateObject(CameraName, CameraStart);
        cameraObject.Tag = CameraController_L1.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 60f);
        var controller = cameraObject.AddComponent<CameraController_L1>(c => c.mainCamera = camera);
        BareInventory.AddTo(controller, panels);
        var parentObject = scene.CreateObject(MoversName);
        parentObject.Tag = MoverParent.ObjectTag;
        parentObject.AddComponent<MoverParent>();
        return controller;
    }

    /// <summary>The room's movers, by their index, none reachable from another: only the machines open them.</summary>
    public static void Movers(Scene scene, params moverScript[] movers)
    {
        var parent = scene.Roots.First(static root => root.Name == MoversName).GetComponent<MoverParent>()!;
        parent.movers = movers;
        for (var i = 0; i < movers.Length; i++)
        {
            movers[i].myID = i;
            movers[i].moverParent = parent;
            movers[i].activateThese = new bool[movers.Length];
        }
    }

    /// <summary>A part the player can tap (a 0.4 m box), reporting <paramref name="id"/> to the puzzle.</summary>
    public static InteractableReciever Pressable(
        Scene scene,
        SceneObject puzzle,
        string name,
        Vector3 position,
        int id,
        string tag = CameraController_L1.InteractableTag,
        Action<InteractableReciever>? configure = null)
    {
        var part = scene.CreateObject(name, position);
        part.Tag = tag;
        part.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.4f, 0.4f));
        return part.AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = puzzle;
            r.ID = id;
            configure?.Invoke(r);
        });
    }

    public static RecordingLine Line(Scene scene, string name) => scene.CreateObject(name).AddComponent<RecordingLine>();

    public static SceneObject Stop(Scene scene, string name, Vector3 position) => scene.CreateObject(name, position);
}
