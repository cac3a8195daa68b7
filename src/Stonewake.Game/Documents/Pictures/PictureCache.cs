using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Pictures kept in a folder of the player's data between runs, so they need not be drawn again at every
/// start. The folder carries the stamp of the build that drew them; a different build, a missing or a
/// damaged file makes the whole set stale, and it is drawn afresh and kept again. Files are replaced
/// atomically and the stamp is written last, so a run cut short leaves a set that reads as stale.
/// Nothing here is the player's own data: a failure to keep the pictures costs only the next start's time.
/// </summary>
public sealed class PictureCache
{
    public const string FolderName = "picture-cache";
    public const string StampName = "stamp.txt";

    private readonly ILog _log;

    public PictureCache(string folder, string stamp, ILog log)
    {
        Folder = folder;
        Stamp = stamp;
        _log = log;
    }

    public string Folder { get; }

    public string Stamp { get; }

    /// <summary>The stamp of this build of the game: pictures drawn by another build are not used.</summary>
    public static string BuildStamp { get; } = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static PictureCache InDataFolder(DataFolder data, ILog log)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new PictureCache(Path.Join(data.Path, FolderName), BuildStamp, log);
    }

    /// <summary>The kept pictures of these names, in order; null when the set is stale or any of them is missing or damaged.</summary>
    public PixelImage[]? Load(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        try
        {
            var stampPath = Path.Join(Folder, StampName);
            if (!File.Exists(stampPath) || File.ReadAllText(stampPath).Trim() != Stamp)
            {
                return null;
            }
            var images = new PixelImage[names.Count];
            for (var i = 0; i < names.Count; i++)
            {
                var path = FileOf(names[i]);
                if (!File.Exists(path) || PngCodec.Decode(File.ReadAllBytes(path), _log) is not { } image)
                {
                    _log.Info($"The kept picture {names[i]} is missing or damaged; the pictures are drawn afresh.");
                    return null;
                }
                images[i] = image;
            }
            return images;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Info($"The kept pictures could not be read ({error.Message}); they are drawn afresh.");
            return null;
        }
    }

    /// <summary>Keeps the pictures for the next start; false (and a line in the log) when they could not be written.</summary>
    public bool Save(IReadOnlyList<string> names, IReadOnlyList<PixelImage> images)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(images);
        try
        {
            Directory.CreateDirectory(Folder);
            var stampPath = Path.Join(Folder, StampName);
            // While the set is being replaced it must not read as whole.
            File.Delete(stampPath);
            for (var i = 0; i < names.Count; i++)
            {
                AtomicFile.WriteAllBytes(FileOf(names[i]), PngCodec.Encode(images[i]));
            }
            AtomicFile.WriteAllBytes(stampPath, System.Text.Encoding.UTF8.GetBytes(Stamp));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Info($"The pictures could not be kept for the next start ({error.Message}).");
            return false;
        }
    }

    private string FileOf(string name) => Path.Join(Folder, name + ".png");
}
