using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    // A process id above any the system hands out: the write that made this file can never be running.
    private const string OwnTempName = "file.bin.2147483647-0123456789abcdef.tmp";

    private static readonly byte[] OldBytes = "the old contents"u8.ToArray();
    private static readonly byte[] NewBytes = "the new contents, somewhat longer"u8.ToArray();
    private static readonly DateTime Now = new(2024, 3, 15, 9, 30, 5, DateTimeKind.Utc);

    private readonly TempFolder _temp = new();
    private readonly string _path;

    public AtomicFileTests()
    {
        _path = _temp.Combine("file.bin");
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ReplacesTheFileAndLeavesNoTemporaryFile()
    {
        File.WriteAllBytes(_path, OldBytes);

        AtomicFile.WriteAllBytes(_path, NewBytes);

        Assert.Equal(NewBytes, File.ReadAllBytes(_path));
        Assert.Equal(["file.bin"], FolderEntries());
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
        Assert.Equal(["file.bin"], FolderEntries());
    }

    [Fact]
    public void EveryWriteHasATemporaryFileOfItsOwnBesideTheTarget()
    {
        var seen = new List<string>();

        AtomicFile.WriteAllBytes(_path, OldBytes, seen.Add);
        AtomicFile.WriteAllBytes(_path, NewBytes, seen.Add);

        Assert.Equal(2, seen.Count);
        Assert.NotEqual(seen[0], seen[1]);
        foreach (var tempPath in seen)
        {
            Assert.Equal(_temp.Path, Path.GetDirectoryName(tempPath));
            var name = Path.GetFileName(tempPath);
            Assert.StartsWith($"file.bin.{Environment.ProcessId}-", name);
            Assert.True(AtomicFile.IsTemporaryNameOf("file.bin", name), name);
        }
        Assert.Equal(NewBytes, File.ReadAllBytes(_path));
    }

    [Fact]
    public void AStaleTemporaryFileFromACrashIsSweptAndTheNextWriteIsWhole()
    {
        File.WriteAllBytes(_path, OldBytes);
        File.WriteAllBytes(_temp.Combine(OwnTempName), new byte[4096]);
        File.SetLastWriteTimeUtc(_temp.Combine(OwnTempName), Now - TimeSpan.FromHours(1));

        Assert.Equal(1, AtomicFile.RemoveStaleTemporaryFiles(_path, Now));
        AtomicFile.WriteAllBytes(_path, NewBytes);

        Assert.Equal(NewBytes, File.ReadAllBytes(_path));
        Assert.Equal(["file.bin"], FolderEntries());
    }

    private static string RunningWritersTempName => $"file.bin.{Environment.ProcessId}-0123456789abcdef.tmp";

    public static TheoryData<string, int, bool> SweepCases => new()
    {
        { OwnTempName, 60, true },
        // Its writer has ended, so however fresh the file is, no write will ever finish it.
        { OwnTempName, 1, true },
        // A running copy of the game (this one stands in for it) may be writing through it right now...
        { RunningWritersTempName, 1, false },
        // ...but not for an hour: the id has been given to another program since.
        { RunningWritersTempName, 60, true },
        // The fixed name earlier versions wrote through; no current write uses it.
        { "file.bin.tmp", 0, true },
        { "file.bin.4242-0123456789ABCDEF.tmp", 60, false },
        { "file.bin.4242-0123456789abcde.tmp", 60, false },
        { "file.bin.4242-0123456789abcdef0.tmp", 60, false },
        { "file.bin.42x2-0123456789abcdef.tmp", 60, false },
        { "file.bin.-0123456789abcdef.tmp", 60, false },
        { "file.bin.4242.0123456789abcdef.tmp", 60, false },
        { "file.bin.old.4242-0123456789abcdef.tmp", 60, false },
        { "other.bin.4242-0123456789abcdef.tmp", 60, false },
        { "file.bin.damaged-20240315-093005", 60, false },
        { "file.bin.tmp.bak", 60, false },
        { "notes.tmp", 60, false },
        { "file.bin", 60, false },
    };

    [Theory]
    [MemberData(nameof(SweepCases))]
    public void TheSweepTakesOnlyStaleTemporaryFilesOfItsOwnForm(string name, int minutesOld, bool removed)
    {
        var path = _temp.Combine(name);
        File.WriteAllBytes(path, [1]);
        File.SetLastWriteTimeUtc(path, Now - TimeSpan.FromMinutes(minutesOld));

        var count = AtomicFile.RemoveStaleTemporaryFiles(_path, Now);

        Assert.Equal(removed, !File.Exists(path));
        Assert.Equal(removed ? 1 : 0, count);
    }

    [Fact]
    public void AFailedRenameThrowsIOExceptionAndCleansUp()
    {
        // A folder where the file should be: the bytes can be written, the rename cannot happen.
        Directory.CreateDirectory(_path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(_path, NewBytes));

        Assert.True(Directory.Exists(_path));
        Assert.Empty(Directory.GetFiles(_temp.Path));
    }

    private string[] FolderEntries()
    {
        var names = Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName).OfType<string>().ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
