using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// The cupboard by the well, 4 to 6 m ahead of the camera: the button on the rim (pressed in 3 cm at
/// 0.2 m a second), two boxes on ropes whose stops lie 1.6 m apart (16 s at their pace), the gear's two
/// cogs, the hatch and the flask inside it (left showing, for the script to hide).
/// </summary>
public static class WellCupboardRoom
{
    public const string Button = "Cupboard button";
    public const string LeftBox = "Left box";
    public const string RightBox = "Right box";
    public const string Hatch = "Hatch";
    public const string Inside = "Balsam flask";
    public const string SmallCog = "Gear small cog";
    public const string BigCog = "Gear big cog";
    public const string LeftRope = "Left rope";
    public const string RightRope = "Right rope";
    public const string LeftRopeTop = "Left rope top";
    public const string DoorSounds = "Hatch sounds";
    public const string GearSounds = "Gear sounds";
    public const string DoorClip = DoorSounds + " own";
    public const string GearLoop = GearSounds + " loop";

    public const float BoxTravel = 1.6f;

    public static readonly Vector3 LeftHigh = new(-1f, 2.6f, 6f);
    public static readonly Vector3 LeftLow = new(-1f, 1f, 6f);
    public static readonly Vector3 RightHigh = new(1f, 2.6f, 6f);
    public static readonly Vector3 RightLow = new(1f, 1f, 6f);

    public static void Build(Scene scene)
    {
        MachineRoomKit.Rig(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        MachineRoomKit.Pressable(scene, puzzle, Button, new Vector3(0f, 1f, 4f), SkapByWellGame_Room2.ButtonID, configure: r =>
        {
            r.buttonDeltaPositionTarget = new Vector3(0f, -0.03f, 0f);
            r.buttonSpeed = 0.2f;
        });
        var doorSounds = GateRoomKit.Sounds(scene, DoorSounds);
        var gearSounds = GateRoomKit.Sounds(scene, GearSounds);
        puzzle.AddComponent<SkapByWellGame_Room2>(g =>
        {
            // The boxes hang off their stops in the scene: the script puts them on.
            g.leftBox = scene.CreateObject(LeftBox, new Vector3(-1f, 2f, 6f));
            g.rightBox = scene.CreateObject(RightBox, new Vector3(1f, 2f, 6f));
            g.topLeftRope = MachineRoomKit.Stop(scene, LeftRopeTop, new Vector3(-1f, 3.6f, 6f));
            g.topRightRope = MachineRoomKit.Stop(scene, "Right rope top", new Vector3(1f, 3.6f, 6f));
            g.leftLineRenderer = MachineRoomKit.Line(scene, LeftRope);
            g.rightLineRenderer = MachineRoomKit.Line(scene, RightRope);
            g.leftTop = MachineRoomKit.Stop(scene, "Left top", LeftHigh);
            g.leftBottom = MachineRoomKit.Stop(scene, "Left bottom", LeftLow);
            g.rightTop = MachineRoomKit.Stop(scene, "Right top", RightHigh);
            g.rightBottom = MachineRoomKit.Stop(scene, "Right bottom", RightLow);
            g.smallKugge = GateRoomKit.Part(scene, SmallCog, new Vector3(0f, 3f, 6f));
            g.bigKugge = GateRoomKit.Part(scene, BigCog, new Vector3(0.4f, 3f, 6f));
            g.lucka = GateRoomKit.Part(scene, Hatch, new Vector3(0f, 0.5f, 5f));
            g.objectInsideSkap = scene.CreateObject(Inside, new Vector3(0f, 0.4f, 5.3f));
            g.skapDoorSoundPlayer = doorSounds;
            g.kuggeRotatingSoundPlayer = gearSounds;
        });
    }

    /// <summary>The hatch's rotation after turning by <paramref name="degrees"/> about its own x axis.</summary>
    public static Quaternion HatchTurned(float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
