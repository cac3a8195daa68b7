using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// The hatch lever: the lever handle the player taps, the hatch above it and the crawlway mover behind,
/// the rope from the pulley over the roof to a point on the hatch, and the texture that makes it run.
/// </summary>
public static class HatchLeverRoom
{
    public const string Lever = "Hatch lever";
    public const string Hatch = "Hatch";
    public const string HatchPoint = "Rope on the hatch";
    public const string Crawlway = "Crawlway";
    public const string Rope = "Hatch rope";
    public const string Roller = "Rope roller";
    public const string LeverSounds = "Lever sounds";
    public const string HatchSounds = "Hatch sounds";

    public const int RopeSlot = 43;
    public const int LeverSlot = 26;

    public static void Build(Scene scene)
    {
        MachineRoomKit.Rig(scene);
        var crawlway = GateRoomKit.Mover(scene, Crawlway, new Vector3(0f, 3f, 8f));
        MachineRoomKit.Movers(scene, crawlway);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var lever = MachineRoomKit.Pressable(scene, puzzle, Lever, new Vector3(1f, 1.2f, 4f), 0);
        lever.Transform.Rotation = GateRoomKit.PartRotation;
        var hatch = GateRoomKit.Part(scene, Hatch, new Vector3(0f, 3f, 6f));
        var leverSounds = GateRoomKit.Sounds(scene, LeverSounds);
        var hatchSounds = GateRoomKit.Sounds(scene, HatchSounds);
        puzzle.AddComponent<TurningLeverGame>(g =>
        {
            g.turningLever = lever.SceneObject;
            g.hatch = hatch;
            g.moverInHatch = crawlway;
            g.rope = MachineRoomKit.Line(scene, Rope);
            g.ropeRulleConnect = MachineRoomKit.Stop(scene, "Pulley", new Vector3(1f, 3.5f, 5f));
            g.ropeRoofConnect = MachineRoomKit.Stop(scene, "Roof", new Vector3(0.5f, 4.2f, 5.5f));
            g.hatchConnectionPoint = scene.CreateObject(HatchPoint, new Vector3(0f, 0.5f, 0f), hatch);
            g.ropeTextureRoller = scene.CreateObject(Roller).AddComponent<RecordingRoller>();
            g.leverSound = leverSounds;
            g.hatchSound = hatchSounds;
        });
    }

    /// <summary>A part's rotation after a turn by <paramref name="degrees"/> about the world's forward axis.</summary>
    public static Quaternion TurnedAboutWorldForward(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f) * GateRoomKit.PartRotation;
}
