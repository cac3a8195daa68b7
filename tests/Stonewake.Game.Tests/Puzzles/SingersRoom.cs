/*
 * Lays out a scene for testing EgyptiansGame. Build makes the figures and their songs, then the
 * door with its masked seal, the mover and the sound players, and adds the puzzle component to the
 * puzzle object only after these exist. The clip constants extend the sound objects' names, so
 * renaming a sound object there changes its clip names with it.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The singers: four figures, each with a song that runs four seconds, the door between them with its
/// painted seal under a mask, and the mover by the door that the player is walked to.
/// </summary>
public static class SingersRoom
{
    public const int KeyId = 9;
    /// <summary>
    /// Given to each song as its runningTime, so a test can wait in step with what the room was
    /// built with.
    /// </summary>
    public const float RunningTime = 4f;
    public const string Figure = "Figure";
    public const string Door = "Singers' door";
    public const string Seal = "Painted seal";
    public const string ByDoor = "By the door";
    public const string FigureSounds = "Figure sounds";
    public const string StrikeClip = FigureSounds + " own";
    public const string ChordClip = FigureSounds + " 0";
    public const string DoorSounds = "Door sounds";
    public const string DoorLoop = DoorSounds + " loop";

    public static readonly Vector3 DoorPosition = new(0f, 0f, 7f);

    public static string Song(int figure) => "Song " + figure;

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var songs = new ParticleBurst?[4];
        for (var i = 0; i < 4; i++)
        {
            var figure = LockRoomKit.Part(scene, Figure, i, 4, boss);
            // Stands one unit above its figure and has no parent, so it would not follow a figure
            // that moved.
            songs[i] = scene.CreateObject(Song(i), figure.Transform.Position + Vector3.UnitY, null)
                .AddComponent<ParticleBurst>(p => p.runningTime = RunningTime);
        }
        var door = GateRoomKit.Part(scene, Door, DoorPosition);
        var seal = scene.CreateObject(Seal, new Vector3(0f, 1f, -0.1f), door)
            .AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Quad);
        // The mask sits on the seal's own object and lists that same renderer as its masked
        // picture.
        var mask = seal.SceneObject.AddComponent<SpriteMask>(m => m.maskedPictures = [seal]);
        var byDoor = GateRoomKit.Mover(scene, ByDoor, new Vector3(0f, 0f, 5f));
        var figureSounds = GateRoomKit.Sounds(scene, FigureSounds);
        var doorSounds = GateRoomKit.Sounds(scene, DoorSounds);
        boss.AddComponent<EgyptiansGame>(g =>
        {
            g.hitParticles = songs;
            g.particleSoundPlayer = figureSounds;
            g.doorSoundPlayer = doorSounds;
            g.mask = mask;
            g.door = door;
            g.moverByDoor = byDoor;
        });
        LockRoomKit.Rig(scene, byDoor);
    }
}
