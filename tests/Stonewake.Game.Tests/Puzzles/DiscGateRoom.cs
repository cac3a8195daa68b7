/*
 * Sets up the scene in which SpinningDiscsGame is tested and holds the names, gate position and
 * solution that go with it. Build makes the puzzle object first, since the discs are created with
 * it, then the gate, pyramid, mover and sound players, and adds the game once there is something
 * to put in its fields.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The disc gate: three discs on one axle, the gate behind, the sun pyramid on the axle and the sanctum's mover.</summary>
public static class DiscGateRoom
{
    public const int KeyId = 51;
    public const int AxleSlot = 82;
    public const string Disc = "Disc";
    public const string Gate = "Disc gate";
    public const string Pyramid = "Sun pyramid";
    public const string Sanctum = "Pyramid sanctum";
    public const string GateSounds = "Disc gate sounds";
    /// <summary>
    /// Composed from the player's name, so renaming GateSounds renames the loop clip with it.
    /// </summary>
    public const string GateLoop = GateSounds + " loop";
    public const string DiscSounds = "Disc sounds";
    public const string DiscClip = DiscSounds + " own";

    public static readonly Vector3 GatePosition = new(0f, 0f, 8f);

    /// <summary>Presses of disc 0, 1 and 2 that solve it.</summary>
    public static readonly int[] Setting = [1, 3, 5];

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var discs = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            discs[i] = LockRoomKit.Part(scene, Disc, i, 3, boss);
        }
        var gate = GateRoomKit.Part(scene, Gate, GatePosition);
        var pyramid = scene.CreateObject(Pyramid, new Vector3(0f, 2.3f, 6f));
        pyramid.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Sphere);
        var sanctum = GateRoomKit.Mover(scene, Sanctum, new Vector3(0f, 0f, 10f));
        var gateSounds = GateRoomKit.Sounds(scene, GateSounds);
        var discSounds = GateRoomKit.Sounds(scene, DiscSounds);
        // The callback hands over objects made above, so they must exist by now. A disc's index
        // here is its place in Setting: 1, 3 and 5 presses, nine in all.
        boss.AddComponent<SpinningDiscsGame>(g =>
        {
            g.discs = discs;
            g.gate = gate;
            g.gateSound = gateSounds;
            g.discSound = discSounds;
            g.pyramid = pyramid;
            g.moverOnOtherSide = sanctum;
        });
        LockRoomKit.Rig(scene, sanctum);
    }
}
