using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pictures the camera rig's interface shows: the readers' parchment, sketch and notes, and the
/// inventory's item pictures (entry id is item id's). Drawing them is the slow part of building a room,
/// so they are drawn once for the whole run and kept on a lasting object.
/// </summary>
public sealed record RigPictures(DocumentPictures Documents, Texture?[] Items)
{
    public static RigPictures Create() => new(DocumentPictures.Create(), ItemPictures.CreateTextures());
}
