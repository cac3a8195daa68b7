using System.Runtime.InteropServices;

namespace Stonewake.Engine.Tests.Storage;

/// <summary>Makes the entries other than files and folders that a data folder can hold on Linux.</summary>
internal static class UnixEntries
{
    public static void MakeNamedPipe(string path)
    {
        if (MakeFifo(path, 0b110_100_100) != 0)
        {
            throw new IOException($"mkfifo {path} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
