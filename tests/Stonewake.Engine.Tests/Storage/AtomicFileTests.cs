using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private static readonly byte[] OldBytes = "the old contents"u8.ToArray();
    private static readonly byte[] NewBytes = "the new contents, somewhat longer"u8.ToArray();

    private readonly TempFolder _temp = new();
    private readonly string _path;

    public AtomicFileTests()
    {
        _path = _temp.Combine("file.bin");
    }

    private string TempPath => _path + AtomicFile.TempSuffix;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ReplacesTheFileAndLeavesNoTemporaryFile()
    {
        File.WriteAllBytes(_path, OldBytes);

        AtomicFile.WriteAllBytes(_path, NewBytes);

        Assert.Equal(NewBytes, File.ReadAllBytes(_path));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void AWriteBrokenOffHalfWayLeavesTheOldFileWhole()
    {
        File.WriteAllBytes(_path, OldBytes);
        byte[]? seenTarget = null;
        byte[]? seenTemp = null;

        var thrown = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(_path, NewBytes, tempPath =>
        {
            seenTarget = File.ReadAllBytes(_path);
            seenTemp = File.ReadAllBytes(tempPath);
            throw new IOException("power cut");
        }));

        Assert.Equal("power cut", thrown.Message);
        // Half-way, the new bytes exist only in the temporary file.
        Assert.Equal(OldBytes, seenTarget);
        Assert.Equal(NewBytes[..(NewBytes.Length / 2)], seenTemp);
        Assert.Equal(OldBytes, File.ReadAllBytes(_path));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void AStaleLongerTemporaryFileFromACrashIsOverwritten()
    {
        File.WriteAllBytes(_path, OldBytes);
        File.WriteAllBytes(TempPath, new byte[4096]);

        AtomicFile.WriteAllBytes(_path, NewBytes);

        Assert.Equal(NewBytes, File.ReadAllBytes(_path));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void AFailedRenameThrowsIOExceptionAndCleansUp()
    {
        // A folder where the file should be: the bytes can be written, the rename cannot happen.
        Directory.CreateDirectory(_path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(_path, NewBytes));

        Assert.True(Directory.Exists(_path));
        Assert.False(File.Exists(TempPath));
    }
}
