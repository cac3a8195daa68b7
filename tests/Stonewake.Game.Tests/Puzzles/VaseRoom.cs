/*
 * Builds the small scene the vase tests run in and holds the ids, names and frame counts they
 * share with it. Build creates the camera, the moving parts with their targets, the movers and the
 * sound players first, then adds a VasGame and hands it those objects.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The vase room: a vase 0.3 short of its place (3 s at its pace), a grille with a collider 0.5 short of
/// open (2 s), the mover the camera walks to when the vase is placed, and the mover behind the bars.
/// </summary>
public static class VaseRoom
{
    public const int SlotId = 92;
    public const int KeyId = 18;
    public const string Vase = "Vase";
    public const string VaseTarget = "Vase place";
    public const string Grille = "Grille";
    public const string GrilleTarget = "Grille open";
    public const string WatchMover = "Watching mover";
    public const string BehindBars = "Behind bars";
    public const string Camera = GateRoomKit.CameraName;
    /// <summary>
    /// At 60 frames a second, 0.3 in 3 s is 180 frames and 0.5 in 2 s is 120; change a distance in
    /// Build and its count must follow.
    /// </summary>
    public const int VaseFrames = 180;
    public const int GrilleFrames = 120;

    public static readonly Vector3 CameraStart = GateRoomKit.CameraStart;

    public static void Build(Scene scene)
    {
        GateRoomKit.Camera(scene);
        var vase = GateRoomKit.Part(scene, Vase, new Vector3(1f, 0f, 5f));
        // The vase slides along z, 5 to 5.3, while the grille slides along x, 0 to -0.5.
        var vaseTarget = scene.CreateObject(VaseTarget, new Vector3(1f, 0f, 5.3f));
        var grille = GateRoomKit.Part(scene, Grille, new Vector3(0f, 0f, 5f));
        grille.AddComponent<BoxCollider>();
        var grilleTarget = scene.CreateObject(GrilleTarget, new Vector3(-0.5f, 0f, 5f));
        var watch = GateRoomKit.Mover(scene, WatchMover, new Vector3(2f, 0f, 3f));
        var bars = scene.CreateObject(BehindBars);
        // A child of the bars' object, so it disappears and returns with it.
        GateRoomKit.Mover(scene, "Mover behind bars", new Vector3(0f, 0f, 8f), bars);
        // The tests look for both sound names as literal text, so a rename here must be made there
        // too.
        var vaseSounds = GateRoomKit.Sounds(scene, "Vase sounds");
        var gateSounds = GateRoomKit.Sounds(scene, "Gate sounds");
        scene.CreateObject(GateRoom.PuzzleObject).AddComponent<VasGame>(g =>
        {
            g.leftVase = vase;
            g.leftVaseTarget = vaseTarget;
            g.galler = grille;
            g.gallerTarget = grilleTarget;
            g.mover = watch;
            g.moverBehindBars = bars;
            g.vaseSoundPlayer = vaseSounds;
            g.gateSoundPlayer = gateSounds;
        });
    }
}
