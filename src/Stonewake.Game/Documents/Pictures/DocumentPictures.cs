using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>The pictures the two readers show: the parchment, letter 1's sketch and the notes.</summary>
public sealed class DocumentPictures
{
    private DocumentPictures(Texture parchment, Texture entranceSketch, Texture[] notes)
    {
        Parchment = parchment;
        EntranceSketch = entranceSketch;
        Notes = notes;
    }

    /// <summary>The page a letter lies on.</summary>
    public Texture Parchment { get; }

    /// <summary>The sketch that belongs to letter 1.</summary>
    public Texture EntranceSketch { get; }

    /// <summary>Entry i is the picture of note i + 1.</summary>
    public Texture[] Notes { get; }

    /// <summary>Draws them all, each on its own, side by side on up to <paramref name="maxThreads"/> cores (−1: all).</summary>
    public static DocumentPictures Create(int maxThreads = -1)
    {
        var images = new PixelImage[2 + NotePictures.Count];
        Parallel.For(0, images.Length, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, i => images[i] = i switch
        {
            0 => ParchmentPicture.Create().Image,
            1 => Pictures.EntranceSketch.Create().Image,
            _ => NotePictures.Create(i - 1).Image,
        });
        return From(images[0], images[1], images[2..]);
    }

    private static DocumentPictures From(PixelImage parchment, PixelImage entranceSketch, PixelImage[] notes)
    {
        var textures = new Texture[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            textures[i] = new Texture(NotePictures.TextureName(i + 1), notes[i]);
        }
        return new DocumentPictures(new Texture("Parchment", parchment), new Texture("Entrance sketch", entranceSketch), textures);
    }
}
