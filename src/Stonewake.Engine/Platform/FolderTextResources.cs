/*
 * Joins a plain name to one folder and reads that file afresh on each call; a refused name, a
 * missing file and a failed read all give null, but a missing file is not logged.
 */
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Engine.Platform;

/// <summary>Text resources as files "name.extension" in one folder of the installed game.</summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly string _folder;
    private readonly string _extension;
    private readonly ILog _log;

    public FolderTextResources(string folder, string extension, ILog log)
    {
        _folder = folder;
        _extension = extension;
        _log = log;
    }

    public string? Load(string name)
    {
        // Separators, a colon or ".." could lead the path out of the folder; even "a..b" is
        // refused.
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            _log.Warn($"Text resource name \"{name}\" is not a plain name");
            return null;
        }
        // The extension must bring its own dot: "menu" and ".txt" give "menu.txt".
        var path = Path.Combine(_folder, name + _extension);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Text resource {path} cannot be read: {error.Message}");
            return null;
        }
    }
}
