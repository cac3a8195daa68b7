/*
 * Checks what a store does when it finds something wrong at its path: damaged contents, an entry
 * that is no ordinary file, or leftovers of a crash. A file it cannot use is moved aside under a
 * dated name and the store starts empty, so the player's data is kept and the next save has a free
 * path. Temporary files are never loaded as preferences. The clock is fixed, which makes the dated
 * names predictable.
 */
using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Has no kind set, so ToUniversalTime below treats it as local time.
    /// </summary>
    private static readonly DateTime ClockTime = new(2024, 3, 15, 9, 30, 5);

    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly string _path;

    public PreferenceStoreRecoveryTests()
    {
        _path = _temp.Combine("prefs.json");
    }

    /// <summary>
    /// ClockTime written as yyyyMMdd-HHmmss: 2024-03-15 09:30:05 becomes 20240315-093005.
    /// </summary>
    private string DamagedPath => _path + ".damaged-20240315-093005";

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each row breaks one rule of the format. The number rows sit just past a limit: 2147483648 is
    /// int.MaxValue + 1, and 1e39 is above the largest float, about 3.4e38. Several rows also hold
    /// a sound entry, "a" or "Music", to show that nothing is loaded from a damaged file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty file", [] },
        { "only a byte order mark", [0xEF, 0xBB, 0xBF] },
        { "truncated", Utf8("""{"version":1,"int":{"Music":1},"float":{"TimePla""") },
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x50] },
        { "invalid UTF-8 in a string", [.. Utf8("""{"version":1,"string":{"s":" """), 0xC3, 0x28, .. Utf8("\"}}")] },
        { "trailing comma", Utf8("""{"version":1,"int":{"a":1,}}""") },
        { "two documents", Utf8("""{"version":1}{"version":1}""") },
        { "an array", Utf8("[1,2,3]") },
        { "a bare string", Utf8("\"prefs\"") },
        { "no version", Utf8("""{"int":{"a":1}}""") },
        { "a later version", Utf8("""{"version":2,"int":{"a":1}}""") },
        { "version as text", Utf8("""{"version":"1"}""") },
        { "section is an array", Utf8("""{"version":1,"int":[1]}""") },
        { "text in the int section", Utf8("""{"version":1,"int":{"a":"1"}}""") },
        { "fraction in the int section", Utf8("""{"version":1,"int":{"a":1.5}}""") },
        { "int out of range", Utf8("""{"version":1,"int":{"a":2147483648}}""") },
        { "text in the float section", Utf8("""{"version":1,"float":{"a":"0.5"}}""") },
        { "float out of range", Utf8("""{"version":1,"float":{"a":1e39}}""") },
        { "number in the string section", Utf8("""{"version":1,"string":{"a":5}}""") },
        { "null in the string section", Utf8("""{"version":1,"string":{"a":null}}""") },
        { "a key of two kinds", Utf8("""{"version":1,"int":{"a":1},"float":{"a":1.5}}""") },
        { "a key twice", Utf8("""{"version":1,"int":{"a":1,"a":2}}""") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty(string damage, byte[] contents)
    {
        File.WriteAllBytes(_path, contents);

        var store = OpenStore();

        // Loading is all or nothing: the trailing comma row has a readable "a" of 1, and it still
        // must not appear.
        Assert.False(store.HasKey("a"), damage);
        Assert.False(store.HasKey("Music"), damage);
        // Starting empty is no change to save, so opening leaves the path free and does not write
        // an empty file.
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(_path));
        Assert.Equal(contents, File.ReadAllBytes(DamagedPath));
        Assert.True(_log.Contains(DamagedPath), damage);

        store.SetInt("Music", 1);
        store.FlushIfDirty();

        Assert.Equal(1, OpenStore().GetInt("Music"));
        // Saving again must not touch the copy kept aside.
        Assert.Equal(contents, File.ReadAllBytes(DamagedPath));
    }

    /// <summary>
    /// The second value is a part of the expected log message. The cap is written out as 1048576
    /// (1024 × 1024), so a new cap means new texts here.
    /// </summary>
    public static TheoryData<string, string> EntriesThatAreNoStoreFile => new()
    {
        { "a named pipe", "it is a named pipe (FIFO), not a regular file" },
        { "a link to /dev/zero", "it is a character device, not a regular file" },
        { "a link to /dev/urandom", "it is a character device, not a regular file" },
        { "a valid file over the size cap", "more than the 1048576 allowed" },
        { "a link to a valid file over the size cap", "more than the 1048576 allowed" },
    };

    [Theory]
    [MemberData(nameof(EntriesThatAreNoStoreFile))]
    public async Task AnEntryThatIsNoStoreFileIsKeptAsideAtOnceLikeADamagedFile(string entry, string problem)
    {
        var isTheEntry = MakeEntry(entry);

        // A pipe used to block the start for ever and a device to fill the memory: neither may happen.
        var opening = Task.Run(OpenStore);
        // WhenAny returns the task that ends first. If opening hangs, that is the ten-second
        // delay, and the test fails here and does not hang with it.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))));
        var store = await opening;

        Assert.False(store.HasKey("s"), entry);
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(_path) || Directory.Exists(_path), entry);
        // The entry itself must have moved: a pipe is still a pipe and a link still a link, not a
        // copy of what it led to.
        Assert.True(isTheEntry(DamagedPath), $"{entry} was not kept as {DamagedPath}");
        // One problem gives one error line, which names both the new place and the reason.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(DamagedPath, line.Message);
        Assert.Contains(problem, line.Message);

        store.SetInt("Music", 1);
        store.FlushIfDirty();

        Assert.Equal(1, OpenStore().GetInt("Music"));
        Assert.True(isTheEntry(DamagedPath), entry);
    }

    [Fact]
    public void ALinkToAGoodFileIsReadAndTheFirstSaveReplacesTheLinkNotItsTarget()
    {
        var elsewhere = _temp.Combine("synced-prefs.json");
        var contents = Utf8("""{"version":1,"int":{"Music":1}}""");
        File.WriteAllBytes(elsewhere, contents);
        File.CreateSymbolicLink(_path, elsewhere);

        // The link is followed on load, so a store file kept elsewhere works and counts as no
        // damage.
        var store = OpenStore();
        Assert.Equal(1, store.GetInt("Music"));
        Assert.Empty(_log.Lines);

        store.SetInt("Music", 0);
        store.FlushIfDirty();

        // LinkTarget is null for anything but a link: the save put a regular file in the link's
        // place.
        Assert.Null(new FileInfo(_path).LinkTarget);
        Assert.Equal(0, OpenStore().GetInt("Music"));
        // The target keeps "Music" at 1 although the store now holds 0.
        Assert.Equal(contents, File.ReadAllBytes(elsewhere));
    }

    [Fact]
    public void ATakenDamagedNameGetsACounter()
    {
        File.WriteAllText(_path, "first damage");
        // None of the three texts is JSON, so each opening moves the file aside. The clock stands
        // still, so all three want the same name and the later ones get "-2" and "-3".
        OpenStore();
        File.WriteAllText(_path, "second damage");
        OpenStore();
        File.WriteAllText(_path, "third damage");
        OpenStore();

        Assert.Equal("first damage", File.ReadAllText(DamagedPath));
        Assert.Equal("second damage", File.ReadAllText(DamagedPath + "-2"));
        Assert.Equal("third damage", File.ReadAllText(DamagedPath + "-3"));
        Assert.True(_log.Contains(DamagedPath + "-3"));
    }

    [Fact]
    public void ASaveBrokenOffHalfWayLeavesTheOldValuesLoadable()
    {
        var first = OpenStore();
        first.SetInt("Music", 1);
        first.SetString("localization", "Swedish");
        first.Flush();
        var oldBytes = File.ReadAllBytes(_path);
        // Loads the good file first; the last argument is a callback that throws during the save,
        // in place of a crash.
        var crashing = new PreferenceStore(_path, _log, () => ClockTime, _ => throw new IOException("power cut"));
        crashing.SetInt("Music", 0);
        crashing.SetString("localization", "English");

        // Must return normally: the store catches the exception and logs it.
        crashing.FlushIfDirty();

        Assert.True(crashing.IsDirty);
        Assert.True(_log.Contains("power cut"));
        Assert.Equal(oldBytes, File.ReadAllBytes(_path));
        var reopened = OpenStore();
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Equal("Swedish", reopened.GetString("localization"));
        // The old file is still whole, so reopening has no reason to move it aside.
        Assert.False(File.Exists(DamagedPath));
    }

    [Fact]
    public void AStaleTemporaryFileFromACrashIsIgnoredOnLoadAndReplacedOnSave()
    {
        var first = OpenStore();
        first.SetInt("Music", 1);
        first.Flush();
        // What a crash in the middle of the next save leaves next to the good file.
        File.WriteAllText(_path + ".tmp", """{"version":1,"int":{"Music":0},"str""");

        var afterCrash = OpenStore();
        Assert.Equal(1, afterCrash.GetInt("Music"));
        Assert.Empty(_log.Lines);

        afterCrash.SetInt("Music", 2);
        afterCrash.FlushIfDirty();

        // This fixed name carries no process id, so it counts as stale at any age and does not
        // pile up.
        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Equal(2, OpenStore().GetInt("Music"));
    }

    [Fact]
    public void OpeningTheStoreSweepsOnlyItsOwnTemporaryFilesLeftByCrashes()
    {
        var crashed = _path + ".311-00000000deadbeef.tmp";
        // This process stands in for another copy of the game, running and in the middle of a save.
        var writingNow = _path + $".{Environment.ProcessId}-00000000feedface.tmp";
        // Has the right form but belongs to another target, so this store must leave it alone.
        var photoTemp = _temp.Combine("Screenshot2024.png.311-00000000deadbeef.tmp");
        // Starts and ends like a temporary file of the store, but has no process id and hex part.
        var playersFile = _temp.Combine("prefs.json.backup.tmp");
        string[] all = [crashed, writingNow, photoTemp, playersFile];
        foreach (var path in all)
        {
            File.WriteAllText(path, """{"version":1""");
            File.SetLastWriteTimeUtc(path, ClockTime.ToUniversalTime() - TimeSpan.FromHours(2));
        }
        // Two seconds old, not two hours: an old file is swept even when its process id is in use,
        // since the id may have passed to another program.
        File.SetLastWriteTimeUtc(writingNow, ClockTime.ToUniversalTime() - TimeSpan.FromSeconds(2));

        OpenStore();

        Assert.False(File.Exists(crashed));
        Assert.True(File.Exists(writingNow));
        Assert.True(File.Exists(photoTemp));
        Assert.True(File.Exists(playersFile));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void OnlyAStaleTemporaryFileMeansAnEmptyStore()
    {
        File.WriteAllText(_path + ".tmp", """{"version":1,"int":{"Music":0""");

        var store = OpenStore();

        // Without prefs.json, the temporary file must not be taken in its place.
        Assert.False(store.HasKey("Music"));
        Assert.False(File.Exists(DamagedPath));
        Assert.Empty(_log.Lines);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A valid store file one byte over the cap: a single long string.</summary>
    private static byte[] ValidFileOverTheCap()
    {
        var head = Utf8("{\"version\":1,\"string\":{\"s\":\"");
        var tail = Utf8("\"}}");
        // The head takes 28 bytes and the tail 3, so the filler is MaxFileBytes + 1 - 31 bytes.
        // Only the size can then be the reason for refusal.
        var file = new byte[PreferenceStore.MaxFileBytes + 1];
        head.CopyTo(file, 0);
        file.AsSpan(head.Length, file.Length - head.Length - tail.Length).Fill((byte)'x');
        tail.CopyTo(file, file.Length - tail.Length);
        return file;
    }

    /// <summary>Puts the entry at the store's path; returns how to recognise it wherever it is moved.</summary>
    private Func<string, bool> MakeEntry(string entry)
    {
        switch (entry)
        {
            case "a named pipe":
                UnixEntries.MakeNamedPipe(_path);
                // Recognises the pipe by its kind and not by its contents, as a plain read of a
                // pipe waits for a writer.
                return path => new FileInfo(path) is { Exists: true, LinkTarget: null }
                    && RegularFile.Read(path, 0).Status == RegularFileStatus.NotARegularFile;
            case "a link to /dev/zero":
            case "a link to /dev/urandom":
                // Cuts the prefix off, so "a link to /dev/zero" gives "/dev/zero".
                var device = entry["a link to ".Length..];
                File.CreateSymbolicLink(_path, device);
                // Compares only where the link points, since reading the device would never end.
                return path => new FileInfo(path).LinkTarget == device;
            case "a valid file over the size cap":
                var contents = ValidFileOverTheCap();
                File.WriteAllBytes(_path, contents);
                // Ruling out a link matters because ReadAllBytes would follow one and find the
                // same bytes.
                return path => new FileInfo(path).LinkTarget is null && File.ReadAllBytes(path).AsSpan().SequenceEqual(contents);
            // Takes the link to a large file, and any entry name not listed above.
            default:
                var target = _temp.Combine("large.json");
                File.WriteAllBytes(target, ValidFileOverTheCap());
                File.CreateSymbolicLink(_path, target);
                // The target must still be in its old place, which shows that only the link was
                // moved.
                return path => new FileInfo(path).LinkTarget == target && File.Exists(target);
        }
    }

    /// <summary>
    /// Passes the fixed clock, so a file moved aside lands at DamagedPath.
    /// </summary>
    private PreferenceStore OpenStore() => new(_path, _log, () => ClockTime);
}
