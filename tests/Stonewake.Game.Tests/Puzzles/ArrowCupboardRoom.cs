/*
 * Builds a small test scene around PilSkapGame: four arrows that share one puzzle object as their
 * boss, a front part and a sound player are made first, then handed to the game component, and the
 * shared rig goes in last.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The arrow cupboard: four arrows that press 2 cm in when tapped, and the cupboard front above them.</summary>
public static class ArrowCupboardRoom
{
    public const int KeyId = 73;
    public const string Arrow = "Arrow";
    public const string Front = "Cupboard front";
    public const string Sounds = "Cupboard sounds";
    /// <summary>
    /// Comes out as "Cupboard sounds 0", and follows along if Sounds is renamed.
    /// </summary>
    public const string SlideClip = Sounds + " 0";

    public static readonly Vector3 FrontPosition = new(0f, 0.5f, 6.5f);

    public static readonly Vector3 PressOffset = new(0f, 0f, 0.02f);

    /// <summary>
    /// Each value lies in 0 to 3, the indices the loop in Build gives its arrows.
    /// </summary>
    public static readonly int[] Code = [1, 0, 0, 2, 3, 2, 0, 3];

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var arrows = new InteractableReciever?[4];
        for (var i = 0; i < 4; i++)
        {
            arrows[i] = LockRoomKit.Part(scene, Arrow, i, 4, boss, PressOffset).GetComponent<InteractableReciever>();
        }
        var front = GateRoomKit.Part(scene, Front, FrontPosition);
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        boss.AddComponent<PilSkapGame>(g =>
        {
            g.buttonInteractiveScripts = arrows;
            g.skap = front;
            g.skapSound = sounds;
        });
        LockRoomKit.Rig(scene);
    }
}
