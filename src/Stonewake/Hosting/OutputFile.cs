using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// A file the run writes when it ends (the screenshot, the input recording). It is tried when the
/// run starts, so a path that cannot be written is refused before the window opens rather than
/// after every frame has run.
/// </summary>
public static class OutputFile
{
    /// <summary>Null when a file can be written at <paramref name="path"/>; else why not, for the player.</summary>
    public static string? ProblemWith(string path)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"it is not a usable file name ({e.Message})";
        }
        var folder = Path.GetDirectoryName(fullPath);
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Path.GetFileName(fullPath)))
        {
            return "it names a folder, not a file";
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its folder {folder} cannot be made ({e.Message})";
        }
        try
        {
            AtomicFile.ProbeWrite(fullPath);
        }
        catch (IOException e)
        {
            return e.Message;
        }
        return null;
    }
}
