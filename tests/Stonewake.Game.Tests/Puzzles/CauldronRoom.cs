using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The cauldron ahead of the camera: the chute's slot (the jar of water), the firewood's slot below
/// (the tinderbox; not yet taking items), the ring in the cauldron (a pick-up nobody can take yet), the
/// water in the chute and in the cauldron, the fire (unlit), and the drip and fire sound players.
/// </summary>
public static class CauldronRoom
{
    public const string Chute = "Chute";
    public const string Firewood = "Firewood";
    public const string Ring = "Ring";
    public const string WaterInChute = "Water in the chute";
    public const string WaterInCauldron = "Water in the cauldron";
    public const string Fire = "Fire";
    public const string WaterSounds = "Water sounds";
    public const string FireSounds = "Fire sounds";
    public const int WaterItem = 14;
    public const int FireItem = 10;
    public const int RingItem = 15;
    public const int RingPickUp = 90;

    public static void Build(Scene scene)
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(0f, 0.5f, 5f));
        EventRoom.Slot(scene, Chute, new Vector3(-0.9f, 1.5f, 4f), WaterItem, CauldronGame.WaterPuzzle, puzzle);
        var firewood = EventRoom.Slot(scene, Firewood, new Vector3(0.9f, 1.1f, 4f), FireItem, CauldronGame.FirePuzzle, puzzle, SceneObject.Untagged);
        var ring = scene.CreateObject(Ring, new Vector3(0f, 1.3f, 4f));
        ring.Tag = SceneObject.Untagged;
        ring.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        ring.AddComponent<MeshRenderer>();
        ring.AddComponent<CollectableScript>(c =>
        {
            c.ID = RingItem;
            c.puzzleID = RingPickUp;
        });
        var waterInChute = scene.CreateObject(WaterInChute, new Vector3(-0.9f, 1.8f, 4.2f));
        var waterInCauldron = scene.CreateObject(WaterInCauldron, new Vector3(0f, 1f, 4.4f));
        var fire = scene.CreateObject(Fire, new Vector3(0f, 0.3f, 4.4f));
        fire.SetActive(false);
        var waterSounds = GateRoomKit.Sounds(scene, WaterSounds, clips: 1);
        var fireSounds = GateRoomKit.Sounds(scene, FireSounds, clips: 0);
        puzzle.AddComponent<CauldronGame>(g =>
        {
            g.ringInCauldron = ring;
            g.fireListener = firewood.SceneObject;
            g.waterInSlide = waterInChute;
            g.waterInCauldron = waterInCauldron;
            g.fire = fire;
            g.waterSoundPlayer = waterSounds;
            g.fireSoundPlayer = fireSounds;
        });
    }
}
