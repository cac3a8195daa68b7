/*
 * Measures what saving preferences costs in a running game, and checks that a store can save again
 * after its folder is gone. The first test fills the store, lets a few frames pass, then reads the
 * thread's allocation counter on both sides of the measured frames. A zero alone could also mean
 * that nothing was saved, so it then reads the file back through a new store.
 */
using System.Globalization;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Storage;

/// <summary>A frame that saves the store allocates nothing once the store has saved before, and the file is really written.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PreferenceSaveAllocationTests
{
    private const int Frames = 30;

    [Fact]
    public void Frames_that_each_save_a_store_as_full_as_a_finished_game_allocate_nothing()
    {
        using var temp = new TempFolder();
        using var host = TestGame.With(scene => scene.CreateObject("Counter").AddComponent<CreditCounter>(), new() { DataFolder = temp.Path });
        var prefs = host.Runtime.Prefs;
        FillLikeAFinishedGame(prefs);
        // Warm-up: what the first saves allocate once must fall outside the measurement.
        host.RunFrames(3);
        var counter = host.Find("Counter").GetComponent<CreditCounter>()!;
        var savedBefore = File.GetLastWriteTimeUtc(prefs.FilePath);

        // Counts this thread only, so work done on another thread would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Every frame saved: nothing is left unsaved, and the file on disk holds the last frame's count.
        Assert.False(prefs.IsDirty);
        var reread = new PreferenceStore(prefs.FilePath, new GameLog());
        Assert.Equal((counter.Credits, "ringar och kugghjul åäö"), (reread.GetInt(CreditCounter.Key), reread.GetString("note 7")));
        // 3 warm-up and 30 measured frames must give at least 33 credits, so no frame went
        // uncounted.
        Assert.True(counter.Credits >= Frames + 3);
        Assert.True(File.GetLastWriteTimeUtc(prefs.FilePath) >= savedBefore);
        Assert.Empty(Directory.GetFiles(temp.Path, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_save_after_the_data_folder_was_taken_away_makes_it_again()
    {
        using var temp = new TempFolder();
        var path = temp.Combine("saves", PreferenceStore.FileName);
        var store = new PreferenceStore(path, new GameLog());
        store.SetInt("a", 1);
        store.Flush();
        // The store has already saved here once, so it must not rely on the folder still being
        // there.
        Directory.Delete(temp.Combine("saves"), recursive: true);

        store.SetInt("a", 2);
        store.FlushIfDirty();

        Assert.Equal(2, new PreferenceStore(path, new GameLog()).GetInt("a"));
    }

    private static void FillLikeAFinishedGame(PreferenceStore prefs)
    {
        for (var i = 0; i < 300; i++)
        {
            prefs.SetInt("puzzle " + i.ToString(CultureInfo.InvariantCulture), i);
        }
        for (var i = 0; i < 20; i++)
        {
            // Sevenths such as 1/7 have long decimal forms, which makes the floats costly to
            // write.
            prefs.SetFloat("volume " + i.ToString(CultureInfo.InvariantCulture), i / 7f);
            prefs.SetString("note " + i.ToString(CultureInfo.InvariantCulture), "ringar och kugghjul åäö");
        }
    }
}
