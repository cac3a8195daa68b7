namespace Stonewake.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader sees either the old bytes or the new bytes, never a mix: the
/// new bytes go to a temporary file next to the target, reach the disk, and are then renamed over
/// the target. A crash part-way leaves the old file untouched and at worst a stale temporary file,
/// which the next write simply overwrites.
/// </summary>
public static class AtomicFile
{
    /// <summary>Appended to the target path to name the temporary file.</summary>
    public const string TempSuffix = ".tmp";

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
        var tempPath = path + TempSuffix;
        try
        {
            // FileMode.Create truncates a stale temporary file left behind by an earlier crash.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.Read))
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

    private static void TryDelete(string tempPath)
    {
        try
        {
            if (File.Exists(tempPath))
            {
                File.Delete(tempPath);
            }
        }
        catch (IOException)
        {
            // The next write truncates it anyway.
        }
        catch (UnauthorizedAccessException)
        {
            // The next write truncates it anyway.
        }
    }
}
