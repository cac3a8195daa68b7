using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pictures the camera rig's interface shows: the readers' parchment, sketch and notes, and the
/// inventory's item pictures (entry id is item id's). Drawing them is the slow part of entering the first
/// room, so they are drawn once for the whole run, while the main menu shows (see <see cref="RigPicturesHolder"/>).
/// </summary>
public sealed record RigPictures(DocumentPictures Documents, Texture?[] Items)
{
    /// <summary>Draws every picture, each on its own, side by side on all the cores.</summary>
    public static RigPictures Create() => Create(maxThreads: -1);

    /// <summary>Draws every picture, side by side on up to <paramref name="maxThreads"/> cores (−1: all).</summary>
    public static RigPictures Create(int maxThreads) =>
        new(DocumentPictures.Create(maxThreads), ItemPictures.CreateTextures(maxThreads));
}
