using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Replaces one file again and again the way <see cref="AtomicFile"/> does (a temporary file of its own,
/// <c>target.PID-RANDOM.tmp</c>, brought to the disk and renamed over the target), keeping both paths
/// ready in UTF-8, so a write made during play allocates nothing. That takes the C library's calls: where
/// they are missing (not Linux) every write goes through <see cref="AtomicFile"/> instead.
/// </summary>
public sealed class AtomicFileWriter
{
    private const int RandomBytes = 8;
    private const int MaxNameAttempts = 8;
    private const int CreateFlags = LinuxFileCalls.WriteOnly | LinuxFileCalls.Create | LinuxFileCalls.Exclusive | LinuxFileCalls.CloseOnExec;

    private readonly string _path;
    private readonly byte[] _target;
    private readonly byte[] _temp;
    private readonly int _randomAt;
    private bool _native;

    public AtomicFileWriter(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = path;
        _native = OperatingSystem.IsLinux();
        var prefix = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-";
        _target = Encoding.UTF8.GetBytes(path + "\0");
        _temp = Encoding.UTF8.GetBytes(prefix + new string('0', RandomBytes * 2) + AtomicFile.TempSuffix + "\0");
        _randomAt = Encoding.UTF8.GetByteCount(prefix);
    }

    /// <summary>Replaces the file's bytes with <paramref name="data"/>.</summary>
    /// <exception cref="IOException">The write or the rename failed; the old file is intact.</exception>
    public void Write(ReadOnlySpan<byte> data) => Write(data, afterHalfWritten: null);

    /// <summary>The same write with a hook that runs once half of the bytes are in the temporary file (whose path it receives).</summary>
    internal void Write(ReadOnlySpan<byte> data, Action<string>? afterHalfWritten)
    {
        if (_native)
        {
            try
            {
                WriteNatively(data, afterHalfWritten);
                return;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _native = false;
            }
        }
        AtomicFile.WriteAllBytes(_path, data, afterHalfWritten);
    }

    private void WriteNatively(ReadOnlySpan<byte> data, Action<string>? afterHalfWritten)
    {
        var descriptor = CreateTemporaryFile();
        var open = true;
        try
        {
            if (afterHalfWritten is null)
            {
                WriteAll(descriptor, data);
            }
            else
            {
                var half = data.Length / 2;
                WriteAll(descriptor, data[..half]);
                afterHalfWritten(Encoding.UTF8.GetString(_temp, 0, _temp.Length - 1));
                WriteAll(descriptor, data[half..]);
            }
            if (LinuxFileCalls.FlushToDisk(descriptor) != 0)
            {
                throw Failure("bringing the temporary file to the disk");
            }
            open = false;
            if (LinuxFileCalls.Close(descriptor) != 0)
            {
                throw Failure("closing the temporary file");
            }
            if (LinuxFileCalls.Rename(ref _temp[0], ref _target[0]) != 0)
            {
                throw Failure("renaming the temporary file over it");
            }
        }
        catch
        {
            if (open)
            {
                LinuxFileCalls.Close(descriptor);
            }
            LinuxFileCalls.Delete(ref _temp[0]);
            throw;
        }
    }

    /// <summary>A new, empty temporary file under a fresh random name; it is only ever created, never truncated.</summary>
    private int CreateTemporaryFile()
    {
        Span<byte> random = stackalloc byte[RandomBytes];
        for (var attempt = 1; ; attempt++)
        {
            RandomNumberGenerator.Fill(random);
            for (var i = 0; i < RandomBytes; i++)
            {
                _temp[_randomAt + (2 * i)] = HexDigit(random[i] >> 4);
                _temp[_randomAt + (2 * i) + 1] = HexDigit(random[i] & 0xF);
            }
            var descriptor = LinuxFileCalls.Open(ref _temp[0], CreateFlags, LinuxFileCalls.OwnerWritesAllRead);
            if (descriptor >= 0)
            {
                return descriptor;
            }
            var error = Marshal.GetLastPInvokeError();
            if (error == LinuxFileCalls.Interrupted || (error == LinuxFileCalls.AlreadyExists && attempt < MaxNameAttempts))
            {
                continue;
            }
            throw Failure("creating a temporary file beside it", error);
        }
    }

    private void WriteAll(int descriptor, ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            var written = LinuxFileCalls.Write(descriptor, ref MemoryMarshal.GetReference(data), data.Length);
            if (written < 0)
            {
                if (Marshal.GetLastPInvokeError() == LinuxFileCalls.Interrupted)
                {
                    continue;
                }
                throw Failure("writing the temporary file");
            }
            data = data[(int)written..];
        }
    }

    private static byte HexDigit(int value) => (byte)(value < 10 ? '0' + value : 'a' + value - 10);

    private IOException Failure(string step) => Failure(step, Marshal.GetLastPInvokeError());

    private IOException Failure(string step, int error) =>
        new($"Could not write '{_path}': {step} failed ({Marshal.GetPInvokeErrorMessage(error)})");
}
