/*
 * Builds the scene for the lever stair puzzle, for a MachineRoom to load. Rig has to run first,
 * because Movers looks up the parent object that Rig creates and throws if it is absent. The lever
 * reports its presses to the puzzle object, where SpakStairsGame receives them and holds the
 * stair, blocker, mover and sounds it works on.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>The lever stair: the lever the player taps, the stair in its floor slot, the blocker over the way down and the mover below.</summary>
public static class LeverStairRoom
{
    public const string Lever = "Stair lever";
    public const string Stairs = "Stair";
    public const string Blocker = "Stair blocker";
    public const string WayDown = "Down the stair";
    public const string LeverSounds = "Lever sounds";
    public const string StairSounds = "Stair sounds";
    public const string LeverClip = LeverSounds + " own";
    public const string StairClip = StairSounds + " own";

    public static readonly Vector3 StairsStart = new(1f, 0f, 6f);

    public static void Build(Scene scene)
    {
        MachineRoomKit.Rig(scene);
        var wayDown = GateRoomKit.Mover(scene, WayDown, new Vector3(3f, 0f, 6f));
        // As the only mover it gets index 0 and a single activateThese entry, left false, so
        // nothing but the puzzle opens the way.
        MachineRoomKit.Movers(scene, wayDown);
        var puzzle = MachineRoomKit.Puzzle(scene);
        // The last argument is the id sent with a press, so Press(0) reaches the game just as a
        // tap on this lever does.
        var lever = MachineRoomKit.Pressable(scene, puzzle, Lever, new Vector3(0f, 1.2f, 4f), 0);
        lever.Transform.Rotation = GateRoomKit.PartRotation;
        var leverSounds = GateRoomKit.Sounds(scene, LeverSounds);
        var stairSounds = GateRoomKit.Sounds(scene, StairSounds);
        puzzle.AddComponent<SpakStairsGame>(g =>
        {
            g.spak = lever.SceneObject;
            g.stairs = GateRoomKit.Part(scene, Stairs, StairsStart);
            g.blockerStairs = scene.CreateObject(Blocker, new Vector3(3f, 0.2f, 6f));
            g.moverDownStairs = wayDown;
            g.spakSound = leverSounds;
            g.stairsSound = stairSounds;
        });
    }
}
