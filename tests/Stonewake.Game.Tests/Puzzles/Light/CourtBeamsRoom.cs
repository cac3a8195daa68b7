/*
 * Builds a scene around one LaserOutsideGames component and publishes the names and positions that
 * checks need to find its pieces again. Build starts with the rig, creates the gates and the
 * temple mover, and then hands them to the component together with the beams, strikes and end
 * points. Names and coordinates live in the constants and name helpers, so a piece renamed or
 * moved there stays in step with the code that looks it up.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

/// <summary>The sun court's beams: the red one's slit, crystal and pillar gates, the blue one's grating, sun disc and temple gates.</summary>
public static class CourtBeamsRoom
{
    public const string RedLine = "Red beam";
    public const string BlueLine = "Blue beam";
    public const string RedParticle = "Red strike";
    public const string BlueParticle = "Blue strike";
    public const string RedPyramid = "Red crystal";
    public const string TempleMover = "Temple threshold";

    public static readonly Vector3 RedStart = new(20f, 9f, 22f);
    public static readonly Vector3 RedTarget = new(14f, 3f, 22f);
    public static readonly Vector3 BlueStart = new(0f, 0.1f, 36f);
    public static readonly Vector3 BlueTarget = new(0f, 8f, 40f);

    public static string PelareGate(int i) => "Pillar gate " + i;

    public static string TempleGate(int i) => "Temple gate " + i;

    public static void Build(Scene scene)
    {
        MachineRoomKit.Rig(scene);
        var pelare = new SceneObject?[2];
        var temple = new SceneObject?[2];
        for (var i = 0; i < 2; i++)
        {
            // The pair stands at z 21 and z 23, one unit either side of RedTarget's z 22.
            pelare[i] = GateRoomKit.Part(scene, PelareGate(i), new Vector3(14f, 3f, 21f + (2f * i)));
            pelare[i]!.AddComponent<BoxCollider>();
            // The sun is a child at the gate's own origin, with a collider separate from the
            // gate's box, so the two can be checked one by one.
            scene.CreateObject(PelareGate(i) + " sun", Vector3.Zero, pelare[i]).AddComponent<SphereCollider>();
            // Index 0 gives x -1 and index 1 gives x 1, which leaves BlueTarget's x 0 midway
            // between the leaves.
            temple[i] = GateRoomKit.Part(scene, TempleGate(i), new Vector3(-1f + (2f * i), 3f, 40f));
        }
        // Made before the puzzle because the same object is used twice: its moverScript is
        // registered with the movers, and the object itself goes to the component.
        var moverInTemple = GateRoomKit.Mover(scene, TempleMover, new Vector3(0f, 0f, 42f)).SceneObject;
        MachineRoomKit.Movers(scene, moverInTemple.GetComponent<Stonewake.Game.Exploration.moverScript>()!);
        MachineRoomKit.Puzzle(scene).AddComponent<LaserOutsideGames>(g =>
        {
            g.redStart = MachineRoomKit.Stop(scene, "Slit", RedStart);
            g.redPelareTarget = MachineRoomKit.Stop(scene, "Pillar sun", RedTarget);
            g.redLine = scene.CreateObject(RedLine).AddComponent<LineRenderer>();
            g.redParticle = scene.CreateObject(RedParticle, RedTarget);
            g.redPyramid = scene.CreateObject(RedPyramid, RedStart);
            g.pelareGates = pelare;
            g.blueStart = MachineRoomKit.Stop(scene, "Grating", BlueStart);
            g.blueTempleTarget = MachineRoomKit.Stop(scene, "Sun disc", BlueTarget);
            g.blueLine = scene.CreateObject(BlueLine).AddComponent<LineRenderer>();
            g.blueParticle = scene.CreateObject(BlueParticle, BlueTarget);
            g.templeGates = temple;
            g.moverInTemple = moverInTemple;
        });
    }

    /// <summary>A gate leaf's rotation after turning <paramref name="degrees"/> about its own forward axis.</summary>
    public static Quaternion Turned(float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
