using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The tile picture on the terrace's east wall: the Sun-keepers' fresco in 7 × 5 tiles of 0.3 m, each
/// showing the piece of the jumble it starts with, in a stone frame on its plaster; the gilt frame that
/// marks the chosen tile; the gate below the picture that sinks into the floor; and, in the alcove behind
/// the gate, the red wheel's handle. Only shapes and colliders; the tiles' scripts are put on by
/// <see cref="Room6Puzzles"/>.
/// </summary>
public static class Room6TileWall
{
    public const string TilePrefix = "Tile ";
    public const string FrameName = "Tile selection frame";
    public const string PictureName = "Tile picture";
    public const string GateName = "Tile gate";
    public const string HandleName = "Red wheel handle";

    public const float TileSize = 0.3f;

    /// <summary>The tiles stand a hand's breadth before the wall, facing west into the terrace.</summary>
    public const float TileX = Room6Terrace.TileWallWest - 0.06f;

    public static readonly Vector3 PictureCentre = new(TileX, 1.7f, -12f);
    public static readonly Vector3 HandlePosition = new(-11.85f, 0.07f, -12f);

    /// <summary>Where the close-up on the alcove has its marker: in the alcove's mouth, over the handle.</summary>
    public static readonly Vector3 AlcoveSpot = new(-12f, 0.36f, -12f);

    /// <summary>The tiles face −x, so a tile's own forward is world +x and its own right world −z.</summary>
    private static readonly Vector3 FacingWest = new(0f, 90f, 0f);

    private static readonly Color Plaster = new(0.86f, 0.8f, 0.68f);
    private static readonly Color Gilt = new(1f, 0.82f, 0.35f);

    /// <summary>Tile id stands in column id mod 7 from the player's left (north) and row id div 7 from the top.</summary>
    public static Vector3 TileHome(int id) =>
        PictureCentre + new Vector3(0f, (2 - (id / TilePicture.Columns)) * TileSize, (3 - (id % TilePicture.Columns)) * TileSize);

    public static Room6TilePicture Build(StoneBuilder stone, TilePicture picture)
    {
        ArgumentNullException.ThrowIfNull(stone);
        ArgumentNullException.ThrowIfNull(picture);
        var firstRoot = stone.Scene.Roots.Count;
        Setting(stone);
        stone.MarkStatic(firstRoot);
        var (tiles, faces) = Tiles(stone, picture);
        return new Room6TilePicture
        {
            Tiles = tiles,
            Faces = faces,
            Frame = Frame(stone),
            Picture = TapBoxes.Box(stone.Scene, PictureName, PictureCentre + new Vector3(0.025f, 0f, 0f), new Vector3(0.02f, 1.74f, 2.34f)),
            Gate = Gate(stone),
            Handle = Handle(stone),
        };
    }

    // The plaster the fresco was painted on and a frame of pale stone round it.
    private static void Setting(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var c = PictureCentre;
        const float wall = Room6Terrace.TileWallWest;
        var halfWide = TileSize * TilePicture.Columns * 0.5f;
        var halfHigh = TileSize * TilePicture.Rows * 0.5f;
        stone.Box("Fresco plaster", new Vector3(wall - 0.03f, c.Y - halfHigh - 0.02f, c.Z - halfWide - 0.02f), new Vector3(wall, c.Y + halfHigh + 0.02f, c.Z + halfWide + 0.02f), Plaster);
        stone.Box("Fresco frame, top", new Vector3(wall - 0.1f, c.Y + halfHigh, c.Z - halfWide - 0.12f), new Vector3(wall, c.Y + halfHigh + 0.12f, c.Z + halfWide + 0.12f), pale);
        stone.Box("Fresco frame, sill", new Vector3(wall - 0.14f, c.Y - halfHigh - 0.1f, c.Z - halfWide - 0.12f), new Vector3(wall, c.Y - halfHigh, c.Z + halfWide + 0.12f), pale);
        stone.Box("Fresco frame, north", new Vector3(wall - 0.1f, c.Y - halfHigh, c.Z + halfWide), new Vector3(wall, c.Y + halfHigh, c.Z + halfWide + 0.12f), pale);
        stone.Box("Fresco frame, south", new Vector3(wall - 0.1f, c.Y - halfHigh, c.Z - halfWide - 0.12f), new Vector3(wall, c.Y + halfHigh, c.Z - halfWide), pale);
        // The grooves the gate sinks through, either side of the alcove.
        foreach (var z in new[] { Room6Terrace.AlcoveNorth + 0.1f, Room6Terrace.AlcoveSouth - 0.1f })
        {
            stone.Box("Gate groove", new Vector3(wall - 0.2f, 0f, z - 0.06f), new Vector3(wall, Room6Terrace.AlcoveTop, z + 0.06f), pale);
        }
    }

    private static (SceneObject[] Tiles, MeshRenderer[] Faces) Tiles(StoneBuilder stone, TilePicture picture)
    {
        var scene = stone.Scene;
        var tiles = new SceneObject[TilePicture.TileCount];
        var faces = new MeshRenderer[TilePicture.TileCount];
        for (var id = 0; id < tiles.Length; id++)
        {
            var tile = scene.CreateObject(TilePrefix + id, TileHome(id));
            tile.Transform.EulerAngles = FacingWest;
            tile.Transform.LocalScale = new Vector3(TileSize - 0.006f, TileSize - 0.006f, 1f);
            tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.98f, 0.98f, 0.02f));
            var shown = picture.Tiles[picture.StartingPieces[id]];
            faces[id] = tile.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = shown;
            });
            tiles[id] = tile;
        }
        return (tiles, faces);
    }

    // Four gilt bars just before the tile they mark; the picture puts the frame where the chosen tile is.
    private static SceneObject Frame(StoneBuilder stone)
    {
        var frame = stone.Scene.CreateObject(FrameName, TileHome(0));
        frame.Transform.EulerAngles = FacingWest;
        const float half = TileSize * 0.5f;
        const float bar = 0.025f;
        stone.Glow("Frame bar", PrimitiveShape.Cube, new Vector3(0f, half, -0.01f), new Vector3(TileSize + bar, bar, 0.01f), Gilt, frame);
        stone.Glow("Frame bar", PrimitiveShape.Cube, new Vector3(0f, -half, -0.01f), new Vector3(TileSize + bar, bar, 0.01f), Gilt, frame);
        stone.Glow("Frame bar", PrimitiveShape.Cube, new Vector3(half, 0f, -0.01f), new Vector3(bar, TileSize + bar, 0.01f), Gilt, frame);
        stone.Glow("Frame bar", PrimitiveShape.Cube, new Vector3(-half, 0f, -0.01f), new Vector3(bar, TileSize + bar, 0.01f), Gilt, frame);
        return frame;
    }

    // A slab carved with the seven rays, shut over the alcove under the picture.
    private static SceneObject Gate(StoneBuilder stone)
    {
        const float height = Room6Terrace.AlcoveTop + 0.02f;
        const float width = Room6Terrace.AlcoveNorth - Room6Terrace.AlcoveSouth + 0.12f;
        var gate = stone.Scene.CreateObject(GateName, new Vector3(Room6Terrace.TileWallWest - 0.09f, height * 0.5f, -12f));
        gate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.16f, height, width));
        stone.Block("Gate slab", Vector3.Zero, new Vector3(0.14f, height, width), StonePalette.Sandstone, gate);
        for (var i = 0; i < 7; i++)
        {
            var angle = (i - 3) * 0.4f;
            var ray = stone.Block("Gate ray", new Vector3(-0.075f, MathF.Cos(angle) * 0.22f - 0.18f, MathF.Sin(angle) * 0.22f), new Vector3(0.02f, 0.16f, 0.04f), StonePalette.PaleSandstone, gate);
            ray.Transform.LocalEulerAngles = new Vector3(-angle * 180f / MathF.PI, 0f, 0f);
        }
        stone.Cylinder("Gate sun", new Vector3(-0.075f, -0.18f, 0f), new Vector3(0.18f, 0.02f, 0.18f), StonePalette.PaleSandstone, gate).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return gate;
    }

    // The crank handle of the red wheel, lying in the alcove: an arm with a grip at its end.
    private static SceneObject Handle(StoneBuilder stone)
    {
        var handle = stone.Scene.CreateObject(HandleName, HandlePosition);
        handle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.12f, 0.5f));
        stone.Block("Handle arm", Vector3.Zero, new Vector3(0.05f, 0.04f, 0.44f), StonePalette.Bronze, handle);
        stone.Cylinder("Handle grip", new Vector3(0f, 0.04f, -0.2f), new Vector3(0.07f, 0.14f, 0.07f), StonePalette.DarkBronze, handle);
        stone.Cylinder("Handle boss", new Vector3(0f, 0f, 0.2f), new Vector3(0.1f, 0.05f, 0.1f), StonePalette.DarkBronze, handle);
        return handle;
    }
}
