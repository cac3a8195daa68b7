/*
 * Builds the test scenes for the two lever chests. Both go through the same Build method, which
 * makes the objects and hands them to a callback; the callback attaches the puzzle component and
 * fills in its fields. The constants name the objects and sounds so that tests can look them up.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The two lever chests: a row of levers, a lid and the reward inside, hidden until the chest opens.</summary>
public static class ChestRooms
{
    public const int SixLeverKey = 62;
    public const int FourLeverKey = 54;
    public const string Lever = "Lever";
    public const string Lid = "Lid";
    public const string Reward = "Reward";
    public const string Sounds = "Chest sounds";
    public const string LeverClip = Sounds + " 0";
    public const string LidClip = Sounds + " 1";

    public static readonly Vector3 LidPosition = new(0f, 0.8f, 6.5f);

    public static readonly int[] SixLeverSolution = [1, 2, 5];

    /// <summary>
    /// Lever indices in the order of tapping, where a repeat moves the same lever again: lever 0
    /// twice, lever 1 once, levers 2 and 3 three times each, nine taps in all.
    /// </summary>
    public static readonly int[] FourLeverSolution = [0, 0, 1, 2, 2, 2, 3, 3, 3];

    public static void SixLevers(Scene scene) => Build(scene, 6, (boss, levers, lid, reward, sounds) => boss.AddComponent<ChestLeverGame>(g =>
    {
        g.levers = levers;
        g.chestTop = lid;
        g.objectInsideChest = reward;
        g.theSoundPlayer = sounds;
    }));

    public static void FourLevers(Scene scene) => Build(scene, 4, (boss, levers, lid, reward, sounds) => boss.AddComponent<LeverChestGame>(g =>
    {
        g.levers = levers;
        g.topChest = lid;
        g.spinningDisc = reward;
        g.theSoundPlayer = sounds;
    }));

    /// <summary>
    /// The puzzle object comes first because the levers are built with a reference to it. The
    /// puzzle component is added once its levers, lid, reward and sounds exist, and the rig last.
    /// Nothing here hides the reward; it is created active at the lid's own position.
    /// </summary>
    private static void Build(Scene scene, int count, Action<SceneObject, SceneObject?[], SceneObject, SceneObject, Game.Audio.SoundPlayer> addPuzzle)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var levers = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            levers[i] = LockRoomKit.Part(scene, Lever, i, count, boss);
        }
        var lid = GateRoomKit.Part(scene, Lid, LidPosition);
        var reward = scene.CreateObject(Reward, LidPosition);
        reward.AddComponent<MeshRenderer>();
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        addPuzzle(boss, levers, lid, reward, sounds);
        LockRoomKit.Rig(scene);
    }
}
