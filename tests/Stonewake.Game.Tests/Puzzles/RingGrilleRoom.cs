/*
 * Lays out a scene in which GallerRotatingPuzzle can be tested. Build makes the puzzle object
 * first, then the ring group, the rings with a sound player each, and the grille, and hands them
 * over only when the component is added, so nothing is wired before it exists. Tests can find the
 * parts again by the name constants.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The ring grille: three rings held in one group before the grille, each with its own ratchet.</summary>
public static class RingGrilleRoom
{
    public const int KeyId = 38;
    public const string Ring = "Ring";
    public const string Rings = "Ring group";
    public const string Grille = "Grille";
    public const string GrilleSounds = "Grille sounds";
    public const string GrilleLoop = GrilleSounds + " loop";

    public static readonly Vector3 GrillePosition = new(0f, 0f, 7f);

    public static readonly Vector3 RingsPosition = new(0f, 1.6f, 6f);

    /// <summary>Presses of ring 0, 1 and 2 that solve it.</summary>
    public static readonly int[] Setting = [4, 6, 2];

    /// <summary>
    /// Repeats the name Build gives the ring's sound object and adds " own", so the two spellings
    /// must change together.
    /// </summary>
    public static string RingClip(int ring) => "Ring sounds " + ring + " own";

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var group = scene.CreateObject(Rings, RingsPosition);
        var rings = new SceneObject?[3];
        var ratchets = new SoundPlayer?[3];
        for (var i = 0; i < 3; i++)
        {
            rings[i] = LockRoomKit.Part(scene, Ring, i, 3, boss);
            // Part is given the puzzle object; the ring then moves under the group, so whatever
            // moves the group carries the rings along.
            rings[i]!.Transform.SetParent(group.Transform);
            ratchets[i] = GateRoomKit.Sounds(scene, "Ring sounds " + i);
        }
        var grille = GateRoomKit.Part(scene, Grille, GrillePosition);
        var grilleSounds = GateRoomKit.Sounds(scene, GrilleSounds);
        boss.AddComponent<GallerRotatingPuzzle>(g =>
        {
            g.rings = rings;
            g.ringSound = ratchets;
            g.galler = grille;
            g.allRingsTransform = group;
            g.gateSound = grilleSounds;
        });
        LockRoomKit.Rig(scene);
    }
}
