/*
 * Checks writing, reading, listing and deleting through a DataFolder on a real disk. xUnit makes a
 * new instance for each test, so each has its own temporary root and log. The data folder is a
 * child of that root and does not exist until the test or a call makes it, which leaves room
 * beside it for files that a bad name could reach. The log then tells a reported failure from a
 * quiet one.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class DataFolderFileTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly DataFolder _folder;

    public DataFolderFileTests()
    {
        _folder = new DataFolder(_temp.Combine("data"), _log);
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void WrittenFilesReadBackListSortedAndDelete()
    {
        Assert.True(_folder.EnsureExists());
        Assert.True(_folder.WriteAllBytesAtomic("b.png", [2]));
        Assert.True(_folder.WriteAllBytesAtomic("a.png", [1, 1]));
        // Needs a file system that tells case apart; the list is ordinal, so "A.png" (65) comes
        // before "a.png" (97).
        Assert.True(_folder.WriteAllBytesAtomic("A.png", [0]));
        Assert.True(_folder.WriteAllBytesAtomic("notes.txt", [9]));
        File.WriteAllBytes(_folder.FullPathOf("c.png.tmp")!, [7]);
        // Matches the pattern by name but is a folder, so a listing that did not filter on files
        // would show it.
        Directory.CreateDirectory(_folder.FullPathOf("folder.png")!);

        Assert.Equal(["A.png", "a.png", "b.png"], _folder.ListFiles("*.png"));
        Assert.Equal([1, 1], _folder.ReadAllBytes("a.png"));

        Assert.True(_folder.Delete("a.png"));
        Assert.False(_folder.Delete("a.png"));
        Assert.Null(_folder.ReadAllBytes("a.png"));
        Assert.Equal(["A.png", "b.png"], _folder.ListFiles("*.png"));
    }

    [Fact]
    public void WritingCreatesAMissingFolder()
    {
        var nested = new DataFolder(_temp.Combine("not", "yet", "there"), _log);

        Assert.True(nested.WriteAllBytesAtomic("prefs.json", [1, 2, 3]));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(nested.Path, "prefs.json")));
    }

    [Fact]
    public void AMissingFolderListsNothingAndReadsNothingQuietly()
    {
        Assert.Empty(_folder.ListFiles("*.png"));
        Assert.Null(_folder.ReadAllBytes("prefs.json"));
        Assert.False(_folder.Delete("prefs.json"));
        // A missing folder or file is a normal first start, so it must not log.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AnUnreadableFileReadsAsNullWithALogLine()
    {
        _folder.EnsureExists();
        // A folder under the file's name makes the read fail without touching permissions.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "photo.png"));

        Assert.Null(_folder.ReadAllBytes("photo.png"));
        Assert.True(_log.Contains("Could not read the data file"));
    }

    [Fact]
    public void AFailedWriteReturnsFalseWithALogLineAndNoTemporaryFile()
    {
        _folder.EnsureExists();
        Directory.CreateDirectory(Path.Combine(_folder.Path, "photo.png"));

        Assert.False(_folder.WriteAllBytesAtomic("photo.png", [1]));

        Assert.True(_log.Contains("Could not write the data file"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*" + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("<root>/escaped")]
    [InlineData("sub/escaped")]
    [InlineData("sub\\escaped")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    public void UnsafeNamesAreRefusedAndNothingIsWrittenAnywhere(string name)
    {
        // Attribute arguments must be constants, so the absolute path is put in here, once the
        // root is known.
        name = name.Replace("<root>", _temp.Path, StringComparison.Ordinal);
        // Makes the data folder too; with "sub" in place, only the name check stops "sub/escaped"
        // from being written.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "sub"));

        Assert.Null(_folder.FullPathOf(name));
        Assert.False(_folder.WriteAllBytesAtomic(name, [1, 2, 3]));

        Assert.True(_log.Contains("Refused the data file name"));
        // Searches from the root above the data folder, so a file that "../escaped" made would be
        // found.
        Assert.Empty(Directory.GetFiles(_temp.Path, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("../victim")]
    [InlineData("<root>/victim")]
    [InlineData("sub/victim")]
    public void UnsafeNamesCannotReadOrDeleteFilesOutsideTheFolder(string name)
    {
        name = name.Replace("<root>", _temp.Path, StringComparison.Ordinal);
        var outside = _temp.Combine("victim");
        var inSubfolder = Path.Combine(_folder.Path, "sub", "victim");
        Directory.CreateDirectory(Path.GetDirectoryName(inSubfolder)!);
        // Both victims really exist, so null and false below cannot come from a missing file.
        File.WriteAllBytes(outside, [42]);
        File.WriteAllBytes(inSubfolder, [43]);

        Assert.Null(_folder.ReadAllBytes(name));
        Assert.False(_folder.Delete(name));

        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(inSubfolder));
        Assert.True(_log.Contains("Refused the data file name"));
    }

    [Theory]
    [InlineData("../*")]
    [InlineData("sub/*.png")]
    public void UnsafePatternsListNothing(string pattern)
    {
        _folder.EnsureExists();
        File.WriteAllBytes(_temp.Combine("outside.png"), [1]);

        Assert.Empty(_folder.ListFiles(pattern));
        Assert.True(_log.Contains("Refused the data file pattern"));
    }
}
