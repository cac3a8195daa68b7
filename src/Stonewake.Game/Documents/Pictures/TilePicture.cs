using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The tile picture of the sun terrace: the fresco cut into 7 × 5 square tiles, each with the worn edge
/// of a tile of its own, and the jumble the tiles start in.
/// </summary>
public sealed class TilePicture
{
    public const int Columns = EyePuzzlePiece.Columns;
    public const int Rows = EyePuzzlePiece.Rows;
    public const int TileCount = EyePuzzlePiece.TileCount;

    /// <summary>Swaps of neighbours made at random before every tile is moved out of its place.</summary>
    public const int ScatteringSwaps = 90;

    /// <summary>The jumble is the same in every game, so a player can be helped by another.</summary>
    public const uint JumbleSeed = 0x7111E56u;

    /// <summary>Pixels of the worn edge round each tile.</summary>
    private const int Edge = 3;

    private TilePicture(PictureCanvas whole, Texture[] tiles, int[] startingPieces)
    {
        Whole = whole;
        Tiles = tiles;
        StartingPieces = startingPieces;
    }

    /// <summary>The mended picture, uncut.</summary>
    public PictureCanvas Whole { get; }

    /// <summary>Entry id is the piece that belongs on tile id (row id div 7 from the top, column id mod 7).</summary>
    public Texture[] Tiles { get; }

    /// <summary>Entry id is the piece tile id shows when the room starts: no tile starts with its own.</summary>
    public int[] StartingPieces { get; }

    /// <summary>Draws the fresco and cuts it; this takes a moment, so a run keeps what it drew (see <see cref="TilePictureHolder"/>).</summary>
    public static TilePicture Create()
    {
        var whole = SunKeeperFresco.Create();
        return new TilePicture(whole, Cut(whole.Image, SunKeeperFresco.TileSize), Jumble(JumbleSeed));
    }

    /// <summary>Tile id's piece of <paramref name="whole"/>, <paramref name="size"/> pixels square, with a worn edge.</summary>
    public static Texture[] Cut(PixelImage whole, int size)
    {
        ArgumentNullException.ThrowIfNull(whole);
        if (whole.Width < size * Columns || whole.Height < size * Rows || whole.Channels != 4)
        {
            throw new ArgumentException($"A {Columns} × {Rows} cut of {size}-pixel tiles needs an RGBA picture of at least {size * Columns} × {size * Rows}.", nameof(whole));
        }
        var tiles = new Texture[TileCount];
        for (var id = 0; id < TileCount; id++)
        {
            var piece = new PixelImage(size, size, 4);
            var left = id % Columns * size;
            var top = id / Columns * size;
            for (var y = 0; y < size; y++)
            {
                Array.Copy(whole.Pixels, (((top + y) * whole.Width) + left) * 4, piece.Pixels, y * size * 4, size * 4);
            }
            WearEdge(piece);
            tiles[id] = new Texture("Tile picture " + id, piece);
        }
        return tiles;
    }

    /// <summary>
    /// A jumble made the way a player undoes it, by swapping neighbours: first neighbours swapped at random
    /// all over the picture, then any tile still in its own place swapped with one of its neighbours until
    /// none is left in place. Entry id is the piece tile id shows.
    /// </summary>
    public static int[] Jumble(uint seed)
    {
        var shown = new int[TileCount];
        for (var id = 0; id < TileCount; id++)
        {
            shown[id] = id;
        }
        var state = seed == 0 ? 1u : seed;
        var neighbours = new List<int>(4);
        for (var i = 0; i < ScatteringSwaps; i++)
        {
            SwapWithANeighbour(shown, (int)(Xorshift.Next(ref state) % TileCount), neighbours, ref state);
        }
        for (var settled = FirstInPlace(shown); settled >= 0; settled = FirstInPlace(shown))
        {
            // Skip ahead a random number of tiles still in place, so the swaps spread over the picture.
            var skip = (int)(Xorshift.Next(ref state) % TileCount);
            var id = settled;
            for (var i = 0; i < skip; i++)
            {
                id = NextInPlace(shown, id);
            }
            SwapWithANeighbour(shown, id, neighbours, ref state);
        }
        return shown;
    }

    private static void SwapWithANeighbour(int[] shown, int id, List<int> neighbours, ref uint state)
    {
        EyePuzzlePiece.NeighboursOf(id, neighbours);
        var other = neighbours[(int)(Xorshift.Next(ref state) % (uint)neighbours.Count)];
        (shown[id], shown[other]) = (shown[other], shown[id]);
    }

    private static int FirstInPlace(int[] shown) => NextInPlace(shown, -1);

    /// <summary>The next tile after <paramref name="after"/> that still shows its own piece, round to the start; −1 when none does.</summary>
    private static int NextInPlace(int[] shown, int after)
    {
        for (var step = 1; step <= shown.Length; step++)
        {
            var id = (after + step + shown.Length) % shown.Length;
            if (shown[id] == id)
            {
                return id;
            }
        }
        return -1;
    }

    /// <summary>A tile's rim: lighter on its upper and left edges, darker on its lower and right, as a set tile catches the light.</summary>
    private static void WearEdge(PixelImage piece)
    {
        var size = piece.Width;
        var pixels = piece.Pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var fromLow = Math.Min(size - 1 - x, size - 1 - y);
                var fromHigh = Math.Min(x, y);
                var factor = fromLow < Edge ? 0.55f + (0.12f * fromLow) : fromHigh < Edge ? 1.25f - (0.07f * fromHigh) : 1f;
                if (factor == 1f)
                {
                    continue;
                }
                var i = ((y * size) + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    pixels[i + c] = (byte)Math.Clamp((int)((pixels[i + c] * factor) + 0.5f), 0, 255);
                }
            }
        }
    }
}
