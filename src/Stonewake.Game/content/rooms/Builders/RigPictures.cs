using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pictures the camera rig's interface shows: the readers' parchment, sketch and notes, and the
/// inventory's item pictures (entry id is item id's). Drawing them is the slow part of entering the first
/// room, so they are drawn once for the whole run (see <see cref="RigPicturesHolder"/>) and kept between
/// runs in the data folder.
/// </summary>
public sealed record RigPictures(DocumentPictures Documents, Texture?[] Items)
{
    /// <summary>The name each picture is kept under, in the order of <see cref="Images"/>.</summary>
    public static readonly string[] Names = BuildNames();

    /// <summary>Draws every picture, side by side on up to <paramref name="maxThreads"/> cores (−1: all).</summary>
    public static RigPictures Create(int maxThreads = -1) =>
        new(DocumentPictures.Create(maxThreads), ItemPictures.CreateTextures(maxThreads));

    /// <summary>The pictures kept in <paramref name="cache"/> by this build, or null when they must be drawn.</summary>
    public static RigPictures? Load(PictureCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (cache.Load(Names) is not { } images)
        {
            return null;
        }
        var notes = images[2..(2 + NotePictures.Count)];
        var items = images[(2 + NotePictures.Count)..];
        return new RigPictures(DocumentPictures.From(images[0], images[1], notes), ItemPictures.TexturesOf(items));
    }

    /// <summary>Every picture, in the order of <see cref="Names"/>.</summary>
    public PixelImage[] Images()
    {
        var images = new List<PixelImage> { Documents.Parchment.Image, Documents.EntranceSketch.Image };
        foreach (var note in Documents.Notes)
        {
            images.Add(note.Image);
        }
        foreach (var item in Items)
        {
            images.Add(item?.Image ?? ItemPictures.Create(-1));
        }
        return [.. images];
    }

    private static string[] BuildNames()
    {
        var names = new List<string> { "parchment", "entrance_sketch" };
        for (var note = 1; note <= NotePictures.Count; note++)
        {
            names.Add("note_" + note);
        }
        for (var item = 0; item < ItemPictures.Count; item++)
        {
            names.Add("item_" + item);
        }
        return [.. names];
    }
}
