using System.Runtime.InteropServices;

namespace Stonewake.Engine.Storage;

/// <summary>
/// The C library calls .NET does not offer: asking what kind of entry a path is without opening
/// it, opening a file so that a named pipe cannot make the open wait for a writer, and writing a
/// file by paths already in UTF-8 (so a save in the middle of play makes no garbage).
/// </summary>
internal static class LinuxFileCalls
{
    public const int CurrentFolder = -100;
    public const int EmptyPath = 0x1000;

    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int NoControllingTerminal = 0x100;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int NoSuchEntry = 2;
    public const int NotAFolder = 20;
    public const int Interrupted = 4;
    public const int AlreadyExists = 17;

    /// <summary>rw-r--r--, what the game's own files are made with.</summary>
    public const uint OwnerWritesAllRead = 0x1A4;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    public static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out LinuxStatx status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>Opens a path given as UTF-8 ending in a zero byte.</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open(ref byte path, int flags, uint mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    public static extern nint Write(int descriptor, ref byte data, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int FlushToDisk(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int descriptor);

    /// <summary>Renames between two paths given as UTF-8 ending in a zero byte.</summary>
    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    public static extern int Rename(ref byte from, ref byte to);

    [DllImport("libc", EntryPoint = "unlink", SetLastError = true)]
    public static extern int Delete(ref byte path);

    /// <summary>The statx fields of an open descriptor: what it really is, whatever the path pointed at.</summary>
    public static int Statx(SafeHandle handle, out LinuxStatx status)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return Statx((int)handle.DangerousGetHandle(), "", EmptyPath, LinuxStatx.TypeField | LinuxStatx.SizeField, out status);
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }
}
