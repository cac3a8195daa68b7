using System.Runtime.InteropServices;

namespace Stonewake.Engine.Storage;

/// <summary>
/// The part of the kernel's <c>struct statx</c> the game reads. Its layout is the same on every
/// Linux architecture (unlike <c>struct stat</c>), which is why the store asks through statx.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 256)]
internal struct LinuxStatx
{
    public const uint TypeField = 0x1;
    public const uint SizeField = 0x200;

    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;
    private const int DirectoryKind = 0x4000;
    private const int FifoKind = 0x1000;
    private const int CharacterDeviceKind = 0x2000;
    private const int BlockDeviceKind = 0x6000;
    private const int SocketKind = 0xC000;
    private const int LinkKind = 0xA000;

    /// <summary>Which fields the kernel filled in.</summary>
    [FieldOffset(0)]
    public uint Mask;

    [FieldOffset(28)]
    public ushort Mode;

    [FieldOffset(40)]
    public ulong Size;

    public readonly bool IsRegularFile => (Mode & KindMask) == RegularKind;

    public readonly bool IsDirectory => (Mode & KindMask) == DirectoryKind;

    /// <summary>What the entry is, in words for a log line.</summary>
    public readonly string KindName => (Mode & KindMask) switch
    {
        RegularKind => "a regular file",
        DirectoryKind => "a folder",
        FifoKind => "a named pipe (FIFO)",
        CharacterDeviceKind => "a character device",
        BlockDeviceKind => "a block device",
        SocketKind => "a socket",
        LinkKind => "a symbolic link",
        _ => "an entry of unknown kind",
    };
}
