using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Reads a whole file only when it is a regular file of at most a given size. Anything else that
/// can sit under a file name is refused without reading it: a named pipe (whose open would wait
/// for a writer forever), a device such as /dev/zero (which never ends), a folder, a socket. A
/// symbolic link is followed, and what it points at must pass the same test.
/// </summary>
public static class RegularFile
{
    public static RegularFileRead Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ReadOnLinux(path, maxBytes);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library without statx (older than 2018): fall back to what .NET can tell.
            }
        }
        return ReadPortably(path, maxBytes);
    }

    /// <summary>
    /// The kind is asked before anything is opened, so a device is never opened at all; the open
    /// cannot wait (a pipe swapped in at that moment opens at once and is refused by the second
    /// check, which asks the opened descriptor itself).
    /// </summary>
    private static RegularFileRead ReadOnLinux(string path, int maxBytes)
    {
        if (LinuxFileCalls.Statx(LinuxFileCalls.CurrentFolder, path, 0, LinuxStatx.TypeField | LinuxStatx.SizeField, out var named) != 0)
        {
            return FromError(Marshal.GetLastPInvokeError());
        }
        if (Refuse(named, maxBytes) is { } refusedByName)
        {
            return refusedByName;
        }
        var descriptor = LinuxFileCalls.Open(path, LinuxFileCalls.ReadOnly | LinuxFileCalls.NonBlocking
            | LinuxFileCalls.NoControllingTerminal | LinuxFileCalls.CloseOnExec);
        if (descriptor < 0)
        {
            return FromError(Marshal.GetLastPInvokeError());
        }
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (LinuxFileCalls.Statx(handle, out var opened) != 0)
        {
            return FromError(Marshal.GetLastPInvokeError());
        }
        return Refuse(opened, maxBytes) ?? ReadBounded(handle, (long)opened.Size, maxBytes);
    }

    private static RegularFileRead? Refuse(in LinuxStatx status, int maxBytes)
    {
        if ((status.Mask & LinuxStatx.TypeField) == 0)
        {
            return RegularFileRead.Refused(RegularFileStatus.Failed, "the system did not say what kind of entry it is");
        }
        if (status.IsDirectory)
        {
            return RegularFileRead.Refused(RegularFileStatus.Folder, "it is a folder, not a file");
        }
        if (!status.IsRegularFile)
        {
            return RegularFileRead.Refused(RegularFileStatus.NotARegularFile, $"it is {status.KindName}, not a regular file");
        }
        return (status.Mask & LinuxStatx.SizeField) != 0 && status.Size > (ulong)maxBytes ? TooLarge(status.Size, maxBytes) : null;
    }

    private static RegularFileRead FromError(int error) => error is LinuxFileCalls.NoSuchEntry or LinuxFileCalls.NotAFolder
        ? RegularFileRead.Refused(RegularFileStatus.Missing, "there is no such file")
        : RegularFileRead.Refused(RegularFileStatus.Failed, $"it could not be read: {Marshal.GetPInvokeErrorMessage(error)}");

    /// <summary>
    /// Where the C library cannot be asked (Windows, macOS): folders and sizes are checked
    /// through .NET; a named pipe is not, but neither system puts one under a data file's name
    /// by accident.
    /// </summary>
    private static RegularFileRead ReadPortably(string path, int maxBytes)
    {
        if (Directory.Exists(path))
        {
            return RegularFileRead.Refused(RegularFileStatus.Folder, "it is a folder, not a file");
        }
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = RandomAccess.GetLength(handle);
            return length > maxBytes ? TooLarge((ulong)length, maxBytes) : ReadBounded(handle, length, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return RegularFileRead.Refused(RegularFileStatus.Missing, "there is no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return RegularFileRead.Refused(RegularFileStatus.Failed, $"it could not be read: {e.Message}");
        }
    }

    /// <summary>
    /// Reads to the end, but never more than one byte past the cap: a file that grows while it is
    /// read is refused like one that was too large from the start.
    /// </summary>
    private static RegularFileRead ReadBounded(SafeFileHandle handle, long expectedBytes, int maxBytes)
    {
        var limit = (long)maxBytes + 1;
        var buffer = new byte[Math.Min(Math.Max(expectedBytes, 0) + 1, limit)];
        var total = 0;
        try
        {
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total >= limit)
                    {
                        return GrewTooLarge(maxBytes);
                    }
                    Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, limit));
                }
                var read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (read == 0)
                {
                    break;
                }
                total += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return RegularFileRead.Refused(RegularFileStatus.Failed, $"it could not be read: {e.Message}");
        }
        return RegularFileRead.Of(total == buffer.Length ? buffer : buffer[..total]);
    }

    private static RegularFileRead TooLarge(ulong bytes, int maxBytes) => RegularFileRead.Refused(
        RegularFileStatus.TooLarge,
        string.Create(CultureInfo.InvariantCulture, $"it holds {bytes} bytes, more than the {maxBytes} allowed"));

    private static RegularFileRead GrewTooLarge(int maxBytes) => RegularFileRead.Refused(
        RegularFileStatus.TooLarge,
        string.Create(CultureInfo.InvariantCulture, $"it grew past the {maxBytes} bytes allowed while it was read"));
}
