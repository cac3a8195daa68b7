using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

/// <summary>
/// A gem wheel before the camera, <c>wheelDistance</c> away: its two press-down touch areas either side,
/// the holder on its rail below with the gem riding on it, one unit short of its target, the lens and
/// the exit beyond, both beams and the strike's glow.
/// </summary>
public static class GemWheelRoom
{
    public const string Wheel = "Wheel";
    public const string Holder = "Gem holder";
    public const string Target = "Holder target";
    public const string LeftLimit = "Left limit";
    public const string RightLimit = "Right limit";
    public const string Gem = "Gem";
    public const string Lens = "Lens";
    public const string Exit = "Exit";
    public const string Beam = "Beam";
    public const string BeamAfterLens = "Beam after the lens";
    public const string Glow = "Strike glow";
    public const string WheelSounds = "Wheel sounds";
    public const string HumSounds = "Hum sounds";
    public const float OffsetGem = 0.05f;

    /// <summary>Inside √2 of the camera, where the rooms place their wheel's viewpoint.</summary>
    public const float Near = 1.2f;

    /// <summary>Just beyond √2.</summary>
    public const float Far = 1.5f;

    public static readonly Vector3 HolderStart = new(-0.5f, 1f, 3f);
    public static readonly Vector3 TargetPosition = new(0.5f, 1f, 3f);
    public static readonly Vector3 LeftLimitPosition = new(-1f, 1f, 3f);
    public static readonly Vector3 RightLimitPosition = new(1f, 1f, 3f);
    public static readonly Vector3 GemOnHolder = new(0f, 0.1f, 0f);

    public static string Area(int id) => "Touch area " + id;

    public static string Highlight(int id) => "Highlight " + id;

    public static Action<Scene> Build(bool red, float wheelDistance = Near) => scene =>
    {
        MachineRoomKit.Rig(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var wheelAt = MachineRoomKit.CameraStart + new Vector3(0f, 0f, wheelDistance);
        var wheel = scene.CreateObject(Wheel, wheelAt);
        var wheelCollider = wheel.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.3f, 0.05f));
        var areas = new InteractableReciever[2];
        var highlights = new Renderer[2];
        for (var id = 0; id < 2; id++)
        {
            areas[id] = MachineRoomKit.Pressable(scene, puzzle, Area(id), wheelAt + new Vector3(id == 0 ? -0.4f : 0.4f, 0f, 0f), id, CameraController_L1.PressedDownInteractableTag, r =>
            {
                r.specialPressedDownInteractable = true;
                r.active = true;
            });
            highlights[id] = scene.CreateObject(Highlight(id), areas[id].Transform.Position).AddComponent<MeshRenderer>(m => m.Shape = PrimitiveShape.Quad);
        }
        var holder = scene.CreateObject(Holder, HolderStart);
        var gem = scene.CreateObject(Gem, GemOnHolder, holder);
        var beam = scene.CreateObject(Beam).AddComponent<LineRenderer>();
        var afterLens = scene.CreateObject(BeamAfterLens).AddComponent<LineRenderer>();
        var glow = scene.CreateObject(Glow, new Vector3(0.5f, 3f, 8f));
        puzzle.AddComponent<TurningGemGame>(g =>
        {
            g.red = red;
            g.wheel = wheel;
            g.turningWheelCollider = wheelCollider;
            g.touchAreas = areas;
            g.touchAreaRenderes = highlights;
            g.gemHolder = holder;
            g.gemHolderLeftLimit = MachineRoomKit.Stop(scene, LeftLimit, LeftLimitPosition);
            g.gemHolderRightLimit = MachineRoomKit.Stop(scene, RightLimit, RightLimitPosition);
            g.targetGemHolder = MachineRoomKit.Stop(scene, Target, TargetPosition);
            g.gem = gem;
            g.lense = MachineRoomKit.Stop(scene, Lens, new Vector3(0.5f, 1.1f, 5f));
            g.afterLenseOutOfPyramidPosition = MachineRoomKit.Stop(scene, Exit, new Vector3(0.5f, 3f, 8f));
            g.offsetGem = OffsetGem;
            g.laserLine = beam;
            g.laserAfterLense = afterLens;
            g.laserParticle = glow;
            g.wheelSoundPlayer = GateRoomKit.Sounds(scene, WheelSounds);
            g.laserSoundPlayer = GateRoomKit.Sounds(scene, HumSounds);
        });
    };

    /// <summary>The keys that put the gem and the lens of the wheel in place.</summary>
    public static int[] GemAndLens(bool red) => red ? [TurningGemGame.RedGem, TurningGemGame.RedLens, TurningGemGame.RedHandle] : [TurningGemGame.BlueGem, TurningGemGame.BlueLens];

    public static LineRenderer Line(MachineRoom room, string name) => room.Find(name).GetComponent<LineRenderer>()!;

    /// <summary>The player presses a touch area down (through the camera's ray) and keeps the finger there.</summary>
    public static void HoldDown(MachineRoom room, int area)
    {
        room.Host.PointerDown(room.Host.ScreenPointOf(Area(area)));
        room.Host.RunFrame();
    }

    /// <summary>The finger lifts; the frame of the release is run.</summary>
    public static void Release(MachineRoom room)
    {
        room.Host.PointerUp();
        room.Host.RunFrame();
    }
}
