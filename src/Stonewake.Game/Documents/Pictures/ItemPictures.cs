using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The pictures of the inventory items, one per item id: the object on a clear ground with a soft shadow,
/// lit from the upper left, readable both in a bag slot and as a large preview.
/// </summary>
public static class ItemPictures
{
    public const int Count = 40;

    public const int Size = 256;

    /// <summary>Draws item <paramref name="id"/>; an id that names no item gets the unknown picture.</summary>
    public static PixelImage Create(int id)
    {
        var known = id is >= 0 and < Count;
        var painter = new ItemPainter(Size, known ? 7001 + (id * 31) : 6999);
        if (!known)
        {
            UnknownItemPicture.Draw(painter);
            return painter.Finish();
        }
        switch (id)
        {
            case 0: BagItemPictures.Letters(painter); break;
            case 1: BagItemPictures.Notebook(painter); break;
            case 2: ToolItemPictures.Crank(painter); break;
            case 3: ToolItemPictures.Rope(painter); break;
            case 4: VesselItemPictures.LampOil(painter); break;
            case 5: VesselItemPictures.Lantern(painter); break;
            case 6: ToolItemPictures.Lever(painter); break;
            case 7: PyramidItemPictures.Golden(painter); break;
            case 8: MechanismItemPictures.Cog(painter); break;
            case 9: VesselItemPictures.BalsamOil(painter); break;
            case 10: ToolItemPictures.Tinderbox(painter); break;
            case 11: ToolItemPictures.Planks(painter); break;
            case 12: KeyItemPictures.Sun(painter); break;
            case 13: MechanismItemPictures.Counterweight(painter); break;
            case 14: VesselItemPictures.WaterJar(painter); break;
            case 15: JewelItemPictures.GuardianRing(painter); break;
            case 16: ToolItemPictures.Hammer(painter); break;
            case 17: KeyItemPictures.Lift(painter); break;
            case 18: MechanismItemPictures.Mirror(painter); break;
            case 19: JewelItemPictures.Scarab(painter); break;
            case 20: JewelItemPictures.Necklace(painter); break;
            case 21: GemItemPictures.Gem(painter, GemItemPictures.Blue, charged: true); break;
            case 22: GemItemPictures.Lens(painter, GemItemPictures.Blue); break;
            case 23: MechanismItemPictures.Disc(painter); break;
            case 24: ToolItemPictures.Rung(painter, 1); break;
            case 25: ToolItemPictures.Rung(painter, 2); break;
            case 26: ToolItemPictures.Rung(painter, 3); break;
            case 27: ToolItemPictures.Rung(painter, 4); break;
            case 28: PyramidItemPictures.Sun(painter); break;
            case 29: MechanismItemPictures.WallPiece(painter); break;
            case 30: JewelItemPictures.GoldenRing(painter); break;
            case 31: KeyItemPictures.Obsidian(painter); break;
            case 32: GemItemPictures.Gem(painter, GemItemPictures.Blue, charged: false); break;
            case 33: PyramidItemPictures.Blue(painter); break;
            case 34: GemItemPictures.Gem(painter, GemItemPictures.Red, charged: false); break;
            case 35: GemItemPictures.Gem(painter, GemItemPictures.Red, charged: true); break;
            case 36: MechanismItemPictures.WheelHandle(painter); break;
            case 37: GemItemPictures.Lens(painter, GemItemPictures.Red); break;
            case 38: VesselItemPictures.Vase(painter); break;
            default: KeyItemPictures.Star(painter); break;
        }
        return painter.Finish();
    }

    /// <summary>
    /// All item pictures as textures, entry i named "item_i". Each picture is drawn on its own, so they are
    /// drawn side by side on the free cores; the result is the same as drawing them one after another.
    /// </summary>
    /// <param name="maxThreads">How many cores to draw on at most (−1: all).</param>
    public static Texture[] CreateTextures(int maxThreads = -1)
    {
        var images = new PixelImage[Count];
        Parallel.For(0, Count, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, id => images[id] = Create(id));
        return TexturesOf(images);
    }

    private static Texture[] TexturesOf(PixelImage[] images)
    {
        var textures = new Texture[images.Length];
        for (var id = 0; id < images.Length; id++)
        {
            textures[id] = new Texture("item_" + id, images[id]);
        }
        return textures;
    }
}
