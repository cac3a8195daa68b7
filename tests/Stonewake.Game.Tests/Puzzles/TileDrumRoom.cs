using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The tile drum: a six-sided drum 5 m before the camera, turning about its upright axis, with three
/// tiles on each face as the cistern has them (face 0 tiles 0–2, face 1 3–5, face 2 6–8, face 3 9–11,
/// face 4 15–17, face 5 12–14); the face the puzzle is at faces the camera. Behind it the niche's
/// blocker and the lapis scarab.
/// </summary>
public static class TileDrumRoom
{
    public const int KeyId = 64;
    public const int RewardTakenKey = 63;
    public const string Drum = "Tile drum";
    public const string Tile = "Drum tile";
    public const string Blocker = "Niche blocker";
    public const string Reward = "Lapis scarab";
    public const string Sounds = "Drum sounds";
    public const string TurnClip = Sounds + " 0";
    public const string TileClip = Sounds + " 1";
    public const string ResetClip = Sounds + " 2";
    public const float Radius = 0.9f;

    public static readonly Vector3 DrumPosition = new(0f, 1.6f, 5f);

    public static readonly int[] Solution = [0, 5, 7, 10, 16, 12];

    /// <summary>The face each tile sits on, by tile id.</summary>
    public static readonly int[] FaceOf = [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 5, 5, 5, 4, 4, 4];

    public static string TileName(int id) => LockRoomKit.PartName(Tile, id);

    /// <summary>Tile id's rotation on the drum as built: its face turned outwards.</summary>
    public static Quaternion StartRotation(int id) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Bearing(id) + 180f) * MathF.PI / 180f);

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var drum = scene.CreateObject(Drum, DrumPosition);
        drum.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Cylinder);
        var tiles = new SceneObject?[FaceOf.Length];
        for (var id = 0; id < tiles.Length; id++)
        {
            // A turn of the drum by 60° carries face f + 1 to where face f was.
            var radians = Bearing(id) * MathF.PI / 180f;
            var row = (id % 3) - 1f;
            var tile = scene.CreateObject(TileName(id), drum);
            tile.Transform.LocalPosition = new Vector3(MathF.Sin(radians) * Radius, row * 0.4f, MathF.Cos(radians) * Radius);
            tile.Transform.LocalRotation = StartRotation(id);
            tile.Tag = CameraController_L1.InteractableTag;
            tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.3f, 0.05f));
            var partId = id;
            tile.AddComponent<InteractableReciever>(r =>
            {
                r.myBoss = boss;
                r.ID = partId;
            });
            tiles[id] = tile;
        }
        var blocker = scene.CreateObject(Blocker, DrumPosition + new Vector3(0f, 0f, 1.2f));
        var reward = scene.CreateObject(Reward, DrumPosition + new Vector3(0f, 0f, 1.5f)).AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        boss.AddComponent<TurningCylinderGame>(g =>
        {
            g.mainCylinder = drum;
            g.turningPieces = tiles;
            g.blocker = blocker;
            g.itemToCollectCollider = reward;
            g.theSoundPlayer = SoundsWithReset(scene);
        });
        LockRoomKit.Rig(scene);
    }

    /// <summary>Degrees clockwise from the drum's north of tile id's face: face f starts 60f° round from the front.</summary>
    private static float Bearing(int id) => 180f - (60f * FaceOf[id]);

    /// <summary>Clips 0 and 1 as every puzzle's, and clip 2 the rumble back to the first face.</summary>
    private static SoundPlayer SoundsWithReset(Scene scene)
    {
        var player = GateRoomKit.Sounds(scene, Sounds);
        player.myClips = [.. player.myClips, new AudioClip(ResetClip, new float[441], 44100)];
        return player;
    }
}
