using System.Runtime.InteropServices;

namespace Stonewake.Engine.Storage;

/// <summary>
/// The two C library calls .NET does not offer: asking what kind of entry a path is without
/// opening it, and opening a file so that a named pipe cannot make the open wait for a writer.
/// </summary>
internal static class LinuxFileCalls
{
    public const int CurrentFolder = -100;
    public const int EmptyPath = 0x1000;

    public const int ReadOnly = 0x0;
    public const int NoControllingTerminal = 0x100;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int NoSuchEntry = 2;
    public const int NotAFolder = 20;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    public static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out LinuxStatx status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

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
