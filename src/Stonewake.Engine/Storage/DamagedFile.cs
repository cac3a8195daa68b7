using System.Globalization;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Keeps a file the game could not read under a dated name next to it, so the player's bytes are
/// never thrown away and the game can start fresh.
/// </summary>
internal static class DamagedFile
{
    private const int MaxAttempts = 1000;

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.damaged-yyyyMMdd-HHmmss</c>, adding <c>-2</c>,
    /// <c>-3</c>, ... when that name is taken. Returns the new path.
    /// </summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    public static string MoveAside(string path, DateTime now)
    {
        var baseName = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var candidate = attempt == 1 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }
            try
            {
                File.Move(path, candidate, overwrite: false);
            }
            catch (UnauthorizedAccessException e)
            {
                throw new IOException(e.Message, e);
            }
            return candidate;
        }
        throw new IOException($"every name up to '{baseName}-{MaxAttempts}' is taken");
    }
}
