using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The tipping beam and, in the same room for the test's sake, the well glass it breaks: the beam's end
/// takes the counterweight; the rock rests 2 units up over the shaft (a fall to −10 takes about 1.56 s);
/// the glass, its hidden shards and the lens under it (a pick-up nobody can take yet), with the floor
/// place the lens is thrown to in view of the camera.
/// </summary>
public static class RockRoom
{
    public const string BeamEnd = "Beam end";
    public const string Rock = "Rock";
    public const string Glass = "Glass";
    public const string Shards = "Shards";
    public const string Lens = "Lens";
    public const string RockSounds = "Rock sounds";
    public const int WeightItem = 13;
    public const int BeamSlot = 97;
    public const int LensItem = 37;
    public const int LensPickUp = 61;

    public static readonly Vector3 RockStart = new(1.5f, 2f, 6f);
    public static readonly Vector3 LensOnFloor = new(0.6f, 0.6f, 3.5f);

    /// <summary>Seconds from the rock's release until it is lower than −10.</summary>
    public static float FallSeconds => MathF.Sqrt(2f * (RockStart.Y - DropRockGame.GoneHeight) / ScriptedBody.Gravity);

    public static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(1.5f, 1f, 6f));
        EventRoom.Slot(scene, BeamEnd, new Vector3(-0.8f, 1.4f, 4f), WeightItem, BeamSlot, puzzle);
        var rock = scene.CreateObject(Rock, RockStart).AddComponent<ScriptedBody>(b => b.mass = 200f);
        var sounds = GateRoomKit.Sounds(scene, RockSounds, clips: 3);
        puzzle.AddComponent<DropRockGame>(g =>
        {
            g.rock = rock;
            g.rockSoundPlayer = sounds;
        });

        var glass = scene.CreateObject(Glass, new Vector3(0.6f, 1f, 6f));
        var shards = scene.CreateObject(Shards, new Vector3(0.6f, 1f, 6f));
        shards.SetActive(false);
        var lens = scene.CreateObject(Lens, new Vector3(0.6f, 0.8f, 6f));
        lens.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        lens.AddComponent<MeshRenderer>();
        lens.Tag = CollectableScript.ObjectTag;
        lens.AddComponent<CollectableScript>(c =>
        {
            c.ID = LensItem;
            c.puzzleID = LensPickUp;
        });
        scene.CreateObject("Well glass").AddComponent<StoneBreakingGlassScript>(g =>
        {
            g.glass = glass;
            g.brokenGlass = shards;
            g.lense = lens;
            g.lensePositionOnFloor = LensOnFloor;
        });
    }
}
