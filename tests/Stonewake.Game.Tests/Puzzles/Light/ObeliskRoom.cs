/*
 * Builds the scene that ObeliskGameTests opens and gives the tests the names and expected poses to
 * check it by. Build creates the objects and wires them into ObeliskGame; the tests later find the
 * same objects by name, so both sides go through these constants and the Stand, Beam and Hum
 * helpers. DoorTurned works out a door's expected rotation apart from the puzzle, which lets a
 * test compare the two.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

/// <summary>
/// The obelisk with its eye, three stands around it with a beam and a hum each, the two final doors, the
/// portal behind them with its sound, the closing texts, and the viewpoint before the doors.
/// </summary>
public static class ObeliskRoom
{
    public const string Eye = "Eye";
    public const string Door1 = "Door 1";
    public const string Door2 = "Door 2";
    public const string Portal = "Portal";
    public const string PortalSounds = "Portal sounds";
    public const string DoorSounds = "Door sounds";
    public const string Obelisk = "Obelisk sounds";
    public const string FinalThoughts = "Final thoughts";
    /// <summary>
    /// Names the mover; the tests add " pose" to it to find the spot where the camera's walk must
    /// end.
    /// </summary>
    public const string ByTheDoors = "Before the final doors";

    public static string Stand(int i) => "Stand " + i;

    public static string Beam(int i) => "Beam " + i;

    public static string Hum(int i) => "Hum " + i;

    public static void Build(Scene scene)
    {
        MachineRoomKit.Rig(scene);
        var byTheDoors = GateRoomKit.Mover(scene, ByTheDoors, new Vector3(0f, 0f, 12f));
        MachineRoomKit.Movers(scene, byTheDoors);
        var puzzle = MachineRoomKit.Puzzle(scene);
        // The three arrays share one index: entry i holds the stand, beam and hum that belong to
        // item 10 + i.
        var stands = new SceneObject?[ObeliskGame.StandCount];
        var beams = new LineRenderer?[ObeliskGame.StandCount];
        var hums = new SoundPlayer?[ObeliskGame.StandCount];
        for (var i = 0; i < ObeliskGame.StandCount; i++)
        {
            // Spaces the stands evenly on a circle of radius 2.2 around x 0, z 8, straight below
            // the eye. Stand 0 lands at z 5.8; stand 1, at 120 degrees, at about x 1.91, z 9.1.
            var angle = i * 2f * MathF.PI / ObeliskGame.StandCount;
            stands[i] = scene.CreateObject(Stand(i), new Vector3(2.2f * MathF.Sin(angle), 0.8f, 8f - (2.2f * MathF.Cos(angle))));
            beams[i] = scene.CreateObject(Beam(i)).AddComponent<LineRenderer>();
            hums[i] = GateRoomKit.Sounds(scene, Hum(i));
        }
        puzzle.AddComponent<ObeliskGame>(g =>
        {
            g.pyramids = stands;
            g.pyramidLasers = beams;
            g.pyramidSoundPlayer = hums;
            g.eyeTransform = scene.CreateObject(Eye, new Vector3(0f, 7.5f, 8f));
            g.door1 = GateRoomKit.Part(scene, Door1, new Vector3(-1f, 3.5f, 14f));
            g.door2 = GateRoomKit.Part(scene, Door2, new Vector3(1f, 3.5f, 14f));
            g.doorSoundPlayers = [GateRoomKit.Sounds(scene, DoorSounds)];
            g.moverByFinalDoor = byTheDoors;
            g.portalParticle = scene.CreateObject(Portal, new Vector3(0f, 3.5f, 15f));
            g.portalSoundPlayer = GateRoomKit.Sounds(scene, PortalSounds);
            g.finalThoughtsTexts = scene.CreateObject(FinalThoughts, new Vector3(0f, 2f, 13f));
            g.mySoundPlayer = GateRoomKit.Sounds(scene, Obelisk);
        });
    }

    /// <summary>A door's rotation after turning <paramref name="degrees"/> about its own x axis.</summary>
    public static Quaternion DoorTurned(float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>
    /// The object is found by its built name. The exclamation mark only quiets the compiler, so a
    /// missing line renderer would show up as a null reference where the caller uses it.
    /// </summary>
    public static LineRenderer BeamOf(MachineRoom room, int stand) => room.Find(Beam(stand)).GetComponent<LineRenderer>()!;
}
