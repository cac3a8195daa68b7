/*
 * Builds the scene for the DrumPuzzle tests and gives them its names, gate position and right
 * score. Build creates the drums with their sounds, strings and string ends, then the indicators,
 * gate and mover, and finally adds the puzzle and passes everything to it by index. Names come
 * from the same constants and methods for building and for looking up, so the two stay in step.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The drum dais: three drums in a row before the camera, each with a string from a ring on its frame up
/// to the vault, seven hidden indicators above them, the gate behind and the mover beyond it.
/// </summary>
public static class DrumRoom
{
    public const int KeyId = 29;
    public const string Drum = "Drum";
    public const string Gate = "Drum gate";
    public const string FarMover = "Beyond the gate";
    public const string GateSounds = "Gate sounds";
    public const string GateLoop = GateSounds + " loop";
    public const string Indicator = "Indicator";

    public static readonly Vector3 GatePosition = new(0f, 0f, 8f);

    /// <summary>
    /// Build does not pass this to the puzzle, so it has to agree with the score DrumPuzzle itself
    /// accepts. Entries are drum indices, one for each of the seven indicators.
    /// </summary>
    public static readonly int[] Score = [0, 0, 2, 1, 2, 1, 0];

    /// <summary>
    /// The front part must match the player name given in Build, or tests would expect a clip that
    /// no player has.
    /// </summary>
    public static string DrumClip(int drum) => "Drum sounds " + drum + " own";

    public static string String(int drum) => "String " + drum;

    public static string Ring(int drum) => "String ring " + drum;

    public static string IndicatorName(int beat) => Indicator + " " + beat;

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var drums = new SceneObject?[3];
        var players = new SoundPlayer?[3];
        var lines = new SceneObject?[3];
        var ends = new SceneObject?[6];
        for (var i = 0; i < 3; i++)
        {
            var drum = LockRoomKit.Part(scene, Drum, i, 3, boss);
            drums[i] = drum;
            players[i] = GateRoomKit.Sounds(scene, "Drum sounds " + i);
            // Ends go in pairs, ring at 2i and vault at 2i + 1, so drum 1 has 2 and 3. The ring is
            // created under the drum and moves with it; the vault end is placed on its own and
            // stays put.
            ends[2 * i] = scene.CreateObject(Ring(i), new Vector3(0f, 0.25f, 0.2f), drum);
            ends[(2 * i) + 1] = scene.CreateObject("Vault " + i, drum.Transform.Position + new Vector3(0f, 3f, 0.5f));
            // Only the thickness is settled here: position, direction and length come from the
            // puzzle, which stretches the string between its two ends.
            var line = scene.CreateObject(String(i));
            line.Transform.LocalScale = new Vector3(0.01f, 1f, 0.01f);
            line.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Cylinder);
            lines[i] = line;
        }
        var indicators = new Renderer?[7];
        for (var beat = 0; beat < 7; beat++)
        {
            // Subtracting 3 centres the seven, from -0.9 to 0.9 in steps of 0.3.
            indicators[beat] = LockRoomKit.Picture(scene, IndicatorName(beat), (beat - 3) * 0.3f);
        }
        var gate = GateRoomKit.Part(scene, Gate, GatePosition);
        var mover = GateRoomKit.Mover(scene, FarMover, new Vector3(0f, 0f, 10f));
        var gateSounds = GateRoomKit.Sounds(scene, GateSounds);
        boss.AddComponent<DrumPuzzle>(d =>
        {
            d.drums = drums;
            d.drumSoundPlayers = players;
            d.lines = lines;
            d.linePositions = ends;
            d.indicators = indicators;
            d.gate = gate;
            d.gateSoundPlayer = gateSounds;
            d.moverOnOtherSideOfGate = mover;
        });
        LockRoomKit.Rig(scene, mover);
    }
}
