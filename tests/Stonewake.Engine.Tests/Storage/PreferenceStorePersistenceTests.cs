/*
 * Checks that preferences outlive the store that wrote them. Most tests fill one store, flush it
 * and open a second on the same path, which stands for a restart of the game. Setters only change
 * memory and mark the store dirty; FlushIfDirty writes when something changed, while Flush writes
 * regardless. The remaining tests cover failed saves, two stores writing to one file, the size cap
 * and allocation.
 */
using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Storage;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps the allocation tests that
/// share it from running side by side.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PreferenceStorePersistenceTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly string _path;

    public PreferenceStorePersistenceTests()
    {
        _path = _temp.Combine("prefs.json");
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each call loads the file afresh, so what it returns can only have come from disk.
    /// </summary>
    private PreferenceStore OpenStore() => new(_path, _log);

    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        int[] ints = [0, 1, -1, int.MinValue, int.MaxValue];
        // Edge cases for text round trips: both zeros, the limits, values below the normal range,
        // and 16777217f, which a float can only hold as 16777216.
        float[] floats = [0.1f, -0f, 0f, float.MaxValue, float.MinValue, float.Epsilon, 1f / 3f, 16777217f, 1e-38f];
        string[] strings = ["", "Swedish", "åäö", "quote \" backslash \\ slash /", "line\nbreak\r\ttab", "nul\0char", "rock 🪨", "<tag>&amp;'"];
        var first = OpenStore();
        for (var i = 0; i < ints.Length; i++)
        {
            first.SetInt($"int{i}", ints[i]);
        }
        for (var i = 0; i < floats.Length; i++)
        {
            first.SetFloat($"float{i}", floats[i]);
        }
        for (var i = 0; i < strings.Length; i++)
        {
            first.SetString($"string{i}", strings[i]);
        }
        first.SetInt("key with \"quotes\" and åäö", 5);
        first.Flush();

        var second = OpenStore();

        for (var i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], second.GetInt($"int{i}"));
        }
        for (var i = 0; i < floats.Length; i++)
        {
            // Compares bits because -0f == 0f is true, so a lost sign would pass an ordinary
            // comparison.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"float{i}")));
        }
        for (var i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], second.GetString($"string{i}"));
            // Tells a stored empty string from a key that is missing.
            Assert.True(second.HasKey($"string{i}"));
        }
        Assert.Equal(5, second.GetInt("key with \"quotes\" and åäö"));
        Assert.False(second.IsDirty);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TheFileIsCompactJsonWithKeysInOrdinalOrder()
    {
        var store = OpenStore();
        store.SetString("localization", "Swedish");
        store.SetInt("b", 1);
        store.SetFloat("TimePlayed", 12.5f);
        store.SetInt("A", 2);
        store.SetInt("a", 3);
        store.Flush();

        // Ordinal order goes by character code: "A" is 65, "a" 97 and "b" 98, whatever order the
        // setters ran in.
        Assert.Equal(
            """{"version":1,"int":{"A":2,"a":3,"b":1},"float":{"TimePlayed":12.5},"string":{"localization":"Swedish"}}""",
            Encoding.UTF8.GetString(File.ReadAllBytes(_path)));
    }

    [Fact]
    public void AHandWrittenFileWithABomSpacesAndMissingSectionsLoads()
    {
        // The version follows a section, "int" and "float" are missing, and "later" is unknown;
        // none of these may count as damage.
        File.WriteAllBytes(_path, [.. "\uFEFF"u8, .. "{ \"string\": { \"s\": \"x\" },\n  \"version\": 1, \"later\": [true] }"u8]);

        var store = OpenStore();

        Assert.Equal("x", store.GetString("s"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void KindReplacementAndDeletionSurviveARestart()
    {
        var first = OpenStore();
        first.SetInt("k", 1);
        first.SetString("gone", "x");
        first.SetFloat("kept", 1.5f);
        first.Flush();
        // The key moves from the int to the string section. The old entry must go, since a file
        // with one key of two kinds is refused on load.
        first.SetString("k", "now text");
        first.DeleteKey("gone");
        first.FlushIfDirty();

        var second = OpenStore();

        Assert.Equal("now text", second.GetString("k"));
        Assert.Equal(0, second.GetInt("k"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(1.5f, second.GetFloat("kept"));
    }

    [Fact]
    public void DeleteAllSurvivesARestart()
    {
        var first = OpenStore();
        first.SetInt("i", 1);
        first.SetString("s", "x");
        first.Flush();
        first.DeleteAll();
        // Writes only if DeleteAll marked the store dirty; otherwise the old values would come
        // back on the next start.
        first.FlushIfDirty();

        var second = OpenStore();

        Assert.False(second.HasKey("i"));
        Assert.False(second.HasKey("s"));
    }

    [Fact]
    public void SettersWaitForTheFlushAndAFlushWritesOnce()
    {
        var store = OpenStore();
        store.SetInt("Music", 1);
        store.SetFloat("TimePlayed", 3f);
        store.SetString("localization", "Swedish");

        Assert.False(File.Exists(_path));
        Assert.True(store.IsDirty);

        store.FlushIfDirty();
        Assert.True(File.Exists(_path));
        Assert.False(store.IsDirty);

        // Nothing changed since: further frames must not write, so a deleted file stays deleted.
        File.Delete(_path);
        // Sets the value already stored, which must leave the store clean.
        store.SetInt("Music", 1);
        store.FlushIfDirty();
        store.FlushIfDirty();
        Assert.False(File.Exists(_path));

        // Quitting saves regardless.
        store.Flush();
        Assert.Equal(1, OpenStore().GetInt("Music"));
    }

    [Fact]
    public void ACleanFlushAndReadsOfStoredValuesAllocateNothing()
    {
        var store = OpenStore();
        store.SetInt("Music", 1);
        store.SetFloat("TimePlayed", 3f);
        store.SetString("localization", "Swedish");
        store.Flush();
        // One round first, so that one-time costs such as compiling the methods are not counted.
        RunFrames(store, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(store, 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedSaveLogsKeepsTheStoreDirtyAndRetries(bool blockWithAFolder)
    {
        // Either a folder sits where the file goes, or a file sits where its folder goes.
        var blocker = _temp.Combine("blocker");
        // With a folder, the target path itself is taken; with a file, the parent "blocker" cannot
        // become a folder.
        var path = blockWithAFolder ? blocker : Path.Combine(blocker, "prefs.json");
        if (blockWithAFolder)
        {
            Directory.CreateDirectory(blocker);
        }
        else
        {
            File.WriteAllBytes(blocker, [1]);
        }
        var store = new PreferenceStore(path, _log);
        store.SetInt("Music", 1);

        // Neither way of saving may throw or clear the dirty mark when the write fails.
        store.FlushIfDirty();
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.True(_log.Contains("Could not save preferences"));
        Assert.Equal(1, store.GetInt("Music"));

        if (blockWithAFolder)
        {
            Directory.Delete(blocker);
        }
        else
        {
            File.Delete(blocker);
        }
        // No setter runs before this call, so the save happens only because the failed ones left
        // the store dirty.
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal(1, new PreferenceStore(path, _log).GetInt("Music"));
    }

    [Fact]
    public async Task TwoCopiesOfTheGameSavingIntoOneFolderOnlyEverLeaveCompleteFiles()
    {
        const int savesEach = 300;
        var first = OpenStore();
        var second = OpenStore();
        // The file must exist before the loop below starts, or its first read could throw.
        first.Flush();
        var incompleteReads = new List<string>();
        var reads = 0;

        var writers = Task.WhenAll(
            Task.Run(() => SaveRepeatedly(first, "first", savesEach)),
            Task.Run(() => SaveRepeatedly(second, "second", savesEach)));
        var values = new Dictionary<string, PreferenceValue>();
        while (!writers.IsCompleted)
        {
            // Reads while both writers replace the file; every read must find one whole version,
            // old or new.
            var bytes = File.ReadAllBytes(_path);
            reads++;
            if (!PreferenceFileFormat.TryRead(bytes, values, out var problem))
            {
                incompleteReads.Add($"{bytes.Length} bytes: {problem}");
            }
        }
        // Rethrows whatever failed inside a writer, which IsCompleted alone would hide.
        await writers;

        Assert.True(reads > 0);
        Assert.Empty(incompleteReads);
        Assert.False(_log.Contains("Could not save"), string.Join('\n', _log.Lines));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
        var last = OpenStore();
        // Both stores opened before any save, so neither holds the other's key. The last
        // replacement is the final save of one of them, which leaves that store's counter at 300;
        // the other's is absent.
        Assert.True(last.GetInt("first") == savesEach || last.GetInt("second") == savesEach);
    }

    [Fact]
    public void AStoreGrownPastTheCapKeepsTheLastGoodFileAndSavesOnceItFitsAgain()
    {
        var store = OpenStore();
        store.SetInt("Music", 1);
        store.Flush();
        var goodFile = File.ReadAllBytes(_path);

        // The text alone fills the cap, so the JSON around it takes the file over.
        store.SetString("notes", new string('x', PreferenceStore.MaxFileBytes));
        store.FlushIfDirty();

        // The value stays in memory as unsaved, while the file from the last good save is left
        // alone.
        Assert.True(store.IsDirty);
        Assert.Equal(goodFile, File.ReadAllBytes(_path));
        Assert.True(_log.Contains($"more than the {PreferenceStore.MaxFileBytes} a preferences file may hold"));

        store.SetString("notes", "short");
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal("short", OpenStore().GetString("notes"));
    }

    [Fact]
    public void OpenKeepsTheFileInTheDataFolder()
    {
        var folder = new DataFolder(_temp.Combine("data"), _log);
        var store = PreferenceStore.Open(folder, _log);
        store.SetInt("Music", 1);
        store.Flush();

        Assert.Equal(Path.Combine(folder.Path, "prefs.json"), store.FilePath);
        Assert.Equal(1, PreferenceStore.Open(folder, _log).GetInt("Music"));
    }

    private static void SaveRepeatedly(PreferenceStore store, string key, int saves)
    {
        // Counts from 1 so that the last value saved equals the number of saves.
        for (var i = 1; i <= saves; i++)
        {
            store.SetInt(key, i);
            store.FlushIfDirty();
        }
    }

    private static void RunFrames(PreferenceStore store, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // These setters repeat the values the caller stored, so the store stays clean and the
            // flush below writes nothing.
            store.SetInt("Music", 1);
            store.SetFloat("TimePlayed", 3f);
            store.SetString("localization", "Swedish");
            _ = store.GetInt("Music") + store.GetFloat("TimePlayed") + store.GetString("localization").Length;
            // "absent" is never set, so HasKey gives false and IsDirty is read as well.
            _ = store.HasKey("absent") || store.IsDirty;
            store.FlushIfDirty();
        }
    }
}
