/*
 * Describes four gates that open by a fixed travel, so that the same tests can run over each of
 * them. Names supplies the theory rows and Get turns a name into a GateCase, holding the expected
 * ids, axis, travel and speed beside a callback that builds the room. Nothing is built until that
 * callback runs on a scene; it makes the camera, gate, sounds and far mover first and then wires
 * them into the puzzle component. A new gate needs both an entry in Names and an arm in Get.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The four countdown gates, each in a small room of its own.</summary>
public static class GateCases
{
    /// <summary>
    /// The gate stands between the origin and the far mover's spot, on the same line along z.
    /// </summary>
    public static readonly Vector3 GatePosition = new(0f, 0f, 5f);
    public static readonly Vector3 FarSpot = new(0f, 0f, 9f);

    /// <summary>Every gate the table holds: each gate test runs over all of them.</summary>
    public static TheoryData<string> Names =>
    [
        nameof(KraklaGame),
        nameof(PyramidDoorGame),
        nameof(ScarabDoorGame),
        nameof(WallPiecePuzzle),
    ];

    /// <summary>
    /// Amount and Speed together fix how long a gate takes: 3 units at 0.5 a second is 6 seconds,
    /// and 90 degrees at 8 a second is 11.25. They must agree with the component's own travel,
    /// since the expected frame count is worked out from them. A name without an arm throws, so a
    /// mistyped row fails at once.
    /// </summary>
    public static GateCase Get(string name) => name switch
    {
        nameof(KraklaGame) => new GateCase(
            name, SlotId: 90, KeyId: 39, Turns: false, Vector3.UnitY, Amount: 3f, Speed: 0.5f,
            EndSounds: [], MoverHolder: null,
            scene =>
            {
                var (gate, sounds) = GateAndSounds(scene);
                var mover = GateRoomKit.Mover(scene, GateCase.FarMover, FarSpot);
                Puzzle(scene).AddComponent<KraklaGame>(g =>
                {
                    // The parts are assigned in the setup callback, so they have to exist before
                    // the component is added.
                    g.galler = gate;
                    g.gallerSoundPlayer = sounds;
                    g.mover = mover;
                });
            }),
        nameof(PyramidDoorGame) => new GateCase(
            name, SlotId: 78, KeyId: 78, Turns: true, Vector3.UnitY, Amount: 90f, Speed: 8f,
            EndSounds: [GateCase.Sounds + " 0"], MoverHolder: null,
            scene =>
            {
                var (gate, sounds) = GateAndSounds(scene);
                var mover = GateRoomKit.Mover(scene, GateCase.FarMover, FarSpot);
                Puzzle(scene).AddComponent<PyramidDoorGame>(g =>
                {
                    g.door = gate;
                    g.theSoundPlayer = sounds;
                    g.moverToPyramid = mover;
                });
            }),
        nameof(ScarabDoorGame) => new GateCase(
            name, SlotId: 28, KeyId: 28, Turns: false, Vector3.UnitY, Amount: 2f, Speed: 0.205f,
            EndSounds: [], MoverHolder: "Far side",
            scene =>
            {
                var (gate, sounds) = GateAndSounds(scene);
                var farSide = scene.CreateObject("Far side");
                GateRoomKit.Mover(scene, GateCase.FarMover, FarSpot, farSide);
                // Hidden only after the mover has been made with it. The name "Far side" must
                // match MoverHolder above, which tells the tests whose showing brings the far
                // mover into being.
                farSide.SetActive(false);
                Puzzle(scene).AddComponent<ScarabDoorGame>(g =>
                {
                    g.gate = gate;
                    g.gateSoundPlayer = sounds;
                    g.moverOnOtherSide = farSide;
                });
            }),
        nameof(WallPiecePuzzle) => new GateCase(
            name, SlotId: 91, KeyId: 67, Turns: false, Vector3.UnitY, Amount: 3.5f, Speed: 1f,
            EndSounds: [], MoverHolder: null,
            scene =>
            {
                // This gate's slot reports as 91 while its key is 67, so finding key 67 set shows
                // that the gate wrote it and not the slot.
                var (gate, sounds) = GateAndSounds(scene);
                var mover = GateRoomKit.Mover(scene, GateCase.FarMover, FarSpot);
                Puzzle(scene).AddComponent<WallPiecePuzzle>(g =>
                {
                    g.gate = gate;
                    g.gateSound = sounds;
                    g.moverOnOtherSide = mover;
                });
            }),
        _ => throw new ArgumentException($"no gate case {name}", nameof(name)),
    };

    // Every gate room has the player's camera too, so a gate that walked the player on its way open would show it.
    private static (SceneObject Gate, Game.Audio.SoundPlayer Sounds) GateAndSounds(Scene scene)
    {
        GateRoomKit.Camera(scene);
        return (GateRoomKit.Part(scene, GateCase.Gate, GatePosition), GateRoomKit.Sounds(scene, GateCase.Sounds));
    }

    /// <summary>
    /// All four puzzles sit on an object of this one shared name, so a test can address the puzzle
    /// without knowing which gate it has.
    /// </summary>
    private static SceneObject Puzzle(Scene scene) => scene.CreateObject(GateRoom.PuzzleObject);
}
