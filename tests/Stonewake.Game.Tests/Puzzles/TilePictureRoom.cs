using System.Numerics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The tile picture: 35 tiles of 0.3 m on the wall before the camera, each a flat face with a collider
/// that reports its id on a tap, a selection frame, the gate below and the alcove's mover. By default
/// two pairs of pieces start swapped (tiles 7 and 8, tiles 20 and 27); a room may bring its own pieces
/// and jumble.
/// </summary>
public static class TilePictureRoom
{
    public const int KeyId = 56;
    public const string Tile = "Tile";
    public const string Frame = "Selection frame";
    public const string Gate = "Tile gate";
    public const string Alcove = "Tile alcove";
    public const string TileSounds = "Tile sounds";
    public const string SelectClip = TileSounds + " 0";
    public const string SwapClip = TileSounds + " 1";
    public const string GateSounds = "Tile gate sounds";
    public const string GateLoop = GateSounds + " loop";
    public const float TileSize = 0.3f;

    public static readonly Vector3 GatePosition = new(0f, 0.4f, 6.2f);

    /// <summary>The pieces two presses each put back: select the first, press the second.</summary>
    public static readonly int[] Mending = [7, 8, 20, 27];

    public static void Build(Scene scene) => Build(scene, Pieces(), SwappedPairs(7, 8, 20, 27));

    /// <summary>Tile id shows piece <paramref name="shown"/>[id] of <paramref name="pieces"/> at first.</summary>
    public static Action<Scene> With(Texture[] pieces, int[] shown) => scene => Build(scene, pieces, shown);

    public static string TileName(int id) => LockRoomKit.PartName(Tile, id);

    /// <summary>The wall point of tile id: row id div 7 from the top, column id mod 7 from the left.</summary>
    public static Vector3 Home(int id) =>
        new(((id % 7) - 3f) * TileSize, 1.6f + ((2f - (id / 7)) * TileSize), LockRoomKit.PartDepth);

    /// <summary>One small picture of its own for each tile.</summary>
    public static Texture[] Pieces()
    {
        var pieces = new Texture[35];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new Texture("Piece " + i, new PixelImage(1, 1));
        }
        return pieces;
    }

    /// <summary>Every tile shows its own piece but the pairs named, which show each other's.</summary>
    public static int[] SwappedPairs(params int[] pairs)
    {
        var shown = Enumerable.Range(0, 35).ToArray();
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            (shown[pairs[i]], shown[pairs[i + 1]]) = (shown[pairs[i + 1]], shown[pairs[i]]);
        }
        return shown;
    }

    private static void Build(Scene scene, Texture[] pieces, int[] shown)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var tiles = new EyePuzzleIndividualPieceScript?[35];
        for (var id = 0; id < tiles.Length; id++)
        {
            var tile = scene.CreateObject(TileName(id), Home(id));
            tile.Tag = CameraController_L1.InteractableTag;
            tile.Transform.LocalScale = new Vector3(TileSize, TileSize, 1f);
            tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.95f, 0.95f, 0.02f));
            var face = tile.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = pieces[shown[id]];
            });
            var partId = id;
            tile.AddComponent<InteractableReciever>(r =>
            {
                r.myBoss = boss;
                r.ID = partId;
            });
            tiles[id] = tile.AddComponent<EyePuzzleIndividualPieceScript>(t =>
            {
                t.mySpriteRender = face;
                t.myTargetSprite = pieces[partId];
                t.myID = partId;
            });
        }
        var frame = scene.CreateObject(Frame, new Vector3(0f, 0f, LockRoomKit.PartDepth - 0.01f));
        frame.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Quad);
        var gate = GateRoomKit.Part(scene, Gate, GatePosition);
        var alcove = GateRoomKit.Mover(scene, Alcove, new Vector3(0f, 0f, 12f));
        var sounds = GateRoomKit.Sounds(scene, TileSounds);
        var gateSounds = GateRoomKit.Sounds(scene, GateSounds);
        boss.AddComponent<EyePuzzlePiece>(p =>
        {
            p.allPieces = tiles;
            p.selectedFrame = frame;
            p.gate = gate;
            p.moverAfterCompletion = alcove;
            p.theSoundPlayer = sounds;
            p.gateSound = gateSounds;
        });
        LockRoomKit.Rig(scene, alcove);
    }
}
