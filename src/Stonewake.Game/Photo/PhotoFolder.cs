using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Photo;

/// <summary>
/// The player's photos in the data folder, listed by name in the order they were taken (the names begin
/// with the date and time). Only files named as the game names its photos are listed: anything else in the
/// folder is the player's own business, so it is left alone, neither shown nor counted nor deleted.
/// </summary>
public static class PhotoFolder
{
    /// <summary>Fills <paramref name="photos"/> with the names of the photos now in the folder, oldest first.</summary>
    public static void List(DataFolder folder, ILog log, List<string> photos)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(photos);
        photos.Clear();
        var names = folder.ListFiles(PhotoNames.Pattern);
        for (var i = 0; i < names.Count; i++)
        {
            if (PhotoNames.IsPhoto(names[i]))
            {
                photos.Add(names[i]);
            }
            else
            {
                log.Info($"The data folder holds \"{names[i]}\", which is not one of the game's photos; it is left alone");
            }
        }
    }

    /// <summary>How many photos the folder holds now.</summary>
    public static int Count(DataFolder folder, ILog log)
    {
        var photos = new List<string>();
        List(folder, log, photos);
        return photos.Count;
    }
}
