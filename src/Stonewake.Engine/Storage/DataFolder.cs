using Stonewake.Engine.Diagnostics;
using IOPath = System.IO.Path;

namespace Stonewake.Engine.Storage;

/// <summary>
/// The player's data folder: the preferences file and the photos live here. Every file is named
/// by a plain file name; a name that could reach outside the folder is refused with a log line,
/// so nothing the game reads from its data can make it write elsewhere on the player's disk.
/// </summary>
public sealed class DataFolder
{
    public const string CommandLineOption = "--data-dir";
    public const string EnvironmentVariable = "STONEWAKE_DATA_DIR";
    public const string XdgDataHomeVariable = "XDG_DATA_HOME";
    public const string FolderName = "stonewake";

    private readonly EnumerationOptions _listOptions = new()
    {
        // Plain '*' and '?' matching, without the old DOS rules for three-letter extensions.
        MatchType = MatchType.Simple,
        RecurseSubdirectories = false,
        IgnoreInaccessible = true,
    };

    private readonly ILog _log;

    public DataFolder(string path, ILog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = IOPath.GetFullPath(path);
        _log = log;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Where the data folder is: the <c>--data-dir</c> value, else <c>STONEWAKE_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/stonewake</c>, else <c>~/.local/share/stonewake</c>. Empty values count as
    /// unset, and a relative <c>XDG_DATA_HOME</c> is ignored as the XDG rules ask.
    /// </summary>
    public static string ResolvePath(string? option, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrWhiteSpace(option))
        {
            return IOPath.GetFullPath(option);
        }
        var fromEnvironment = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return IOPath.GetFullPath(fromEnvironment);
        }
        var xdgDataHome = getEnv(XdgDataHomeVariable);
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && IOPath.IsPathFullyQualified(xdgDataHome))
        {
            return IOPath.GetFullPath(IOPath.Combine(xdgDataHome, FolderName));
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            // No home folder at all (a bare service account): keep the data beside the program.
            home = AppContext.BaseDirectory;
        }
        return IOPath.GetFullPath(IOPath.Combine(home, ".local", "share", FolderName));
    }

    /// <summary>The data folder for this run, from the command-line value and the environment.</summary>
    public static DataFolder Resolve(string? option, ILog log) =>
        new(ResolvePath(option, Environment.GetEnvironmentVariable), log);

    /// <summary>Creates the folder when missing. False, with a log line, when that fails.</summary>
    public bool EnsureExists()
    {
        try
        {
            Directory.CreateDirectory(Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not create the data folder '{Path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The full path of a plain file name inside the folder, or null (with a log line) when the
    /// name is empty, rooted, holds a directory separator, or is "." or "..".
    /// </summary>
    public string? FullPathOf(string name)
    {
        if (!IsPlainFileName(name))
        {
            _log.Warn($"Refused the data file name \"{name}\": only a plain file name inside '{Path}' is allowed.");
            return null;
        }
        return IOPath.Join(Path, name);
    }

    /// <summary>
    /// The names of the files matching the pattern (<c>*</c> and <c>?</c>), sorted ordinally;
    /// empty when the folder is missing.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string searchPattern)
    {
        if (!IsPlainFileName(searchPattern))
        {
            _log.Warn($"Refused the data file pattern \"{searchPattern}\": only a plain file name pattern is allowed.");
            return [];
        }
        if (!Directory.Exists(Path))
        {
            return [];
        }
        string[] paths;
        try
        {
            paths = Directory.GetFiles(Path, searchPattern, _listOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not list the data folder '{Path}': {e.Message}");
            return [];
        }
        var names = new string[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            names[i] = IOPath.GetFileName(paths[i]);
        }
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>The file's bytes; null when it is missing, refused, or cannot be read (logged).</summary>
    public byte[]? ReadAllBytes(string name)
    {
        var path = FullPathOf(name);
        if (path is null || !Exists(path))
        {
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not read the data file '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces the file atomically, creating the folder when missing. False, with a log line,
    /// when the name is refused or the write fails; the old file is then intact.
    /// </summary>
    public bool WriteAllBytesAtomic(string name, ReadOnlySpan<byte> data)
    {
        var path = FullPathOf(name);
        if (path is null)
        {
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path);
            AtomicFile.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the data file '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file. False when it was not there, the name is refused, or deleting failed (logged).</summary>
    public bool Delete(string name)
    {
        var path = FullPathOf(name);
        if (path is null || !File.Exists(path))
        {
            return false;
        }
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not delete the data file '{path}': {e.Message}");
            return false;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static bool IsPlainFileName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name == "." || name == "..")
        {
            return false;
        }
        // Both separators are refused on every platform, so a name that is safe here is safe on
        // every desktop the game runs on.
        if (name.Contains('/') || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
        {
            return false;
        }
        return !IOPath.IsPathRooted(name);
    }
}
