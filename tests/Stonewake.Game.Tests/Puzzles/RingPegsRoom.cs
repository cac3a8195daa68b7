using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The ring pegs: four pegs and the pool in a row before the camera (pool at the right), a base under
/// each that the rings stack from, nine rings (the ninth hidden until it is brought), the missing
/// ring's slot 1.3 m in front of the camera, and the cupboard door with the golden pyramid behind it.
/// </summary>
public static class RingPegsRoom
{
    public const int KeyId = 48;
    public const int SlotId = 47;
    public const string Peg = "Peg";
    public const string Pool = "Pool";
    public const string Door = "Cupboard door";
    public const string Reward = "Golden pyramid";
    public const string Gap = "Ring gap";
    public const string RingSounds = "Ring sounds";
    public const string Clink = RingSounds + " own";
    public const string CupboardSounds = "Cupboard sounds";
    public const string DoorCreak = CupboardSounds + " own";
    public const float RingHeight = 0.06f;

    public static readonly Vector3 GapPosition = new(0f, 1.6f, 1.3f);

    /// <summary>The presses that stack two, three, one and three rings, lowest ring first.</summary>
    public static readonly int[] Solution = [0, 0, 1, 1, 1, 2, 3, 3, 3];

    public static string PartName(int id) => id == GoldenRingPuzzle.Pool ? LockRoomKit.PartName(Pool, id) : LockRoomKit.PartName(Peg, id);

    public static string Ring(int ring) => "Ring " + ring;

    public static string Base(int place) => "Ring base " + place;

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var bases = new SceneObject?[5];
        for (var place = 0; place < 5; place++)
        {
            var part = LockRoomKit.Part(scene, place == GoldenRingPuzzle.Pool ? Pool : Peg, place, 5, boss);
            bases[place] = scene.CreateObject(Base(place), part.Transform.Position - new Vector3(0f, 0.5f, 0f));
        }
        var rings = new SceneObject?[9];
        for (var ring = 0; ring < rings.Length; ring++)
        {
            rings[ring] = scene.CreateObject(Ring(ring), new Vector3(0f, -5f, 0f));
            rings[ring]!.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Cylinder);
        }
        var gap = scene.CreateObject(Gap, GapPosition);
        var slot = gap.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var door = GateRoomKit.Part(scene, Door, new Vector3(-1.5f, 1f, 7f));
        var reward = scene.CreateObject(Reward, new Vector3(-1.5f, 1f, 7.5f)).AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var clink = GateRoomKit.Sounds(scene, RingSounds);
        var creak = GateRoomKit.Sounds(scene, CupboardSounds);
        boss.AddComponent<GoldenRingPuzzle>(g =>
        {
            g.rings = rings;
            g.ringsTargetPositions = bases;
            g.heightOfOneRing = RingHeight;
            g.missingRingsCollider = slot;
            g.skap = door;
            g.itemInSkapCollider = reward;
            g.skapSoundPlayer = creak;
            g.ringsSoundPlayer = clink;
        });
        LockRoomKit.Rig(scene);
    }
}
