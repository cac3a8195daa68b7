using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader sees either the old bytes or the new bytes, never a mix: the
/// new bytes go to a temporary file next to the target, reach the disk, and are then renamed over
/// the target. Every write has a temporary file of its own
/// (<c>target.PID-RANDOM.tmp</c>), so two copies of the game saving into one folder never write
/// into each other's file. A crash part-way leaves the old file untouched and at worst a stale
/// temporary file, which <see cref="RemoveStaleTemporaryFiles"/> clears away later.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of every temporary file name.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// How old a temporary file of a running process must be before it counts as left behind. A write
    /// keeps its file for milliseconds (seconds on a very slow disk); another copy of the game may be in
    /// the middle of one right now, so only files far older than any write are taken away. A file whose
    /// writer is no longer running is left behind whatever its age.
    /// </summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);

    private const int RandomHexDigits = 16;
    private const int MaxNameAttempts = 8;

    /// <summary>Writes the bytes to the path atomically.</summary>
    /// <exception cref="IOException">The write or the rename failed; the old file is intact.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data) => WriteAllBytes(path, data, afterHalfWritten: null);

    /// <summary>
    /// The same write with a hook that runs once half of the bytes have reached the temporary
    /// file (whose path it receives), so tests can break off a write in the middle.
    /// </summary>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> data, Action<string>? afterHalfWritten)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string? tempPath = null;
        try
        {
            var (stream, createdPath) = CreateTemporaryFile(path);
            tempPath = createdPath;
            using (stream)
            {
                if (afterHalfWritten is null)
                {
                    stream.Write(data);
                }
                else
                {
                    var half = data.Length / 2;
                    stream.Write(data[..half]);
                    stream.Flush();
                    afterHalfWritten(tempPath);
                    stream.Write(data[half..]);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(tempPath);
            throw new IOException($"Could not write '{path}': {e.Message}", e);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>
    /// Creates and deletes a temporary file beside <paramref name="path"/> as a write would, so a
    /// caller learns before any work is done whether the write will be possible.
    /// </summary>
    /// <exception cref="IOException">No temporary file can be made there, or a folder holds the name.</exception>
    public static void ProbeWrite(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder");
        }
        try
        {
            var (stream, tempPath) = CreateTemporaryFile(path);
            stream.Dispose();
            File.Delete(tempPath);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    /// <summary>
    /// Deletes the temporary files an interrupted write of <paramref name="path"/> left next to it:
    /// names of exactly this class's own form whose writing process has ended or that are older than
    /// <see cref="StaleAfter"/>, and the fixed name <c>path.tmp</c> that earlier versions of the game
    /// wrote through. Nothing else in the folder is touched, so a game killed again and again leaves
    /// no more than the file of its last write. Returns how many were deleted; a file that cannot be deleted is left.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string path, DateTime nowUtc)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        var targetName = Path.GetFileName(path);
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(targetName) || !Directory.Exists(folder))
        {
            return 0;
        }
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, targetName + "*" + TempSuffix, new EnumerationOptions
            {
                MatchType = MatchType.Simple,
                RecurseSubdirectories = false,
                IgnoreInaccessible = true,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        var removed = 0;
        foreach (var candidate in candidates)
        {
            var name = Path.GetFileName(candidate);
            var earlierFixedName = name == targetName + TempSuffix;
            if (!earlierFixedName && !IsTemporaryNameOf(targetName, name))
            {
                continue;
            }
            if (!earlierFixedName && WriterMayBeRunning(targetName, name) && nowUtc - LastWriteUtc(candidate) < StaleAfter)
            {
                continue;
            }
            if (TryDelete(candidate))
            {
                removed++;
            }
        }
        return removed;
    }

    /// <summary>True when <paramref name="name"/> is a temporary file name this class makes for <paramref name="targetName"/>.</summary>
    internal static bool IsTemporaryNameOf(string targetName, string name)
    {
        if (!name.StartsWith(targetName + ".", StringComparison.Ordinal) || !name.EndsWith(TempSuffix, StringComparison.Ordinal))
        {
            return false;
        }
        var middle = name.AsSpan(targetName.Length + 1, name.Length - targetName.Length - 1 - TempSuffix.Length);
        var dash = middle.IndexOf('-');
        if (dash < 1 || middle.Length - dash - 1 != RandomHexDigits)
        {
            return false;
        }
        foreach (var c in middle[..dash])
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }
        foreach (var c in middle[(dash + 1)..])
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// False when the process named in a temporary file's name has ended, so its write can never
    /// finish. This process counts as running, and so does one whose state cannot be read: a process
    /// id may have been given to a new program since, which only the age rule then settles.
    /// </summary>
    private static bool WriterMayBeRunning(string targetName, string name)
    {
        var middle = name.AsSpan(targetName.Length + 1);
        if (!int.TryParse(middle[..middle.IndexOf('-')], NumberStyles.None, CultureInfo.InvariantCulture, out var processId))
        {
            return true;
        }
        if (processId == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return true;
        }
    }

    /// <summary>
    /// A new, empty temporary file in the target's folder, named by the process id and 64 random
    /// bits. It is created only if no file has that name, so no write ever truncates another's.
    /// </summary>
    private static (FileStream Stream, string Path) CreateTemporaryFile(string path)
    {
        Span<byte> random = stackalloc byte[RandomHexDigits / 2];
        for (var attempt = 1; ; attempt++)
        {
            RandomNumberGenerator.Fill(random);
            var tempPath = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
                + Convert.ToHexStringLower(random) + TempSuffix;
            try
            {
                return (new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read), tempPath);
            }
            catch (IOException) when (attempt < MaxNameAttempts && File.Exists(tempPath))
            {
                // Taken by another write: draw another name.
            }
        }
    }

    /// <summary>When the file was last written; the far future (so it is kept) when that cannot be read.</summary>
    private static DateTime LastWriteUtc(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MaxValue;
        }
    }

    private static bool TryDelete(string? tempPath)
    {
        if (tempPath is null)
        {
            return false;
        }
        try
        {
            File.Delete(tempPath);
            return true;
        }
        catch (IOException)
        {
            // Left for a later sweep.
        }
        catch (UnauthorizedAccessException)
        {
            // Left for a later sweep.
        }
        return false;
    }
}
