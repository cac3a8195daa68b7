/*
 * Damages one good input over and over and hands each copy to the code that reads it: text tables,
 * the preference store, input scripts and the gallery's photo folder. Each test builds its good
 * input, starts its own Mutations from Seed and loops over the number Mutations.Count returns, so
 * no test draws from another's sequence. A crash needs no assertion, since an exception thrown by
 * a reader fails the test. The assertions then compare the result with the log, or with a second
 * reading of the same data.
 */
using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Photo;
using Stonewake.Game.Tests.FreeMove;
using Stonewake.Game.Tests.Support;
using Xunit.Abstractions;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// What the game reads from disk, fed seeded damaged copies of good files: it never throws, says what
/// it could not use, and goes on from a safe default. Each check prints how many inputs it tried.
/// </summary>
public sealed class ReadInputFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 5;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this folder is not shared between
    /// tests. The store test writes here; the photo test uses its host's data folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_damaged_text_table_gives_whole_texts_or_the_error_key_never_a_crash()
    {
        var good = ShippedTables.ReadText("English");
        var shipped = ShippedTables.Parse("English", new GameLog());
        var mutations = new Mutations(Seed);
        var inputs = Mutations.Count(400);
        var texts = new MemoryTextResources();
        using var host = TestHosts.Empty(texts);
        for (var i = 0; i < inputs; i++)
        {
            var table = mutations.Of(good);
            texts.Add("English", table);
            var log = new GameLog();
            var parsed = LocalizationTable.Parse(table, log);
            foreach (var (key, text) in parsed)
            {
                Assert.False(key.Length == 0 || text.Length == 0, $"input {i}: \"{key}\" was read with an empty key or text");
            }
            // Through the running game's service: each key of the good table shows a text or its error key.
            var service = LocalizationService.Get(host.Runtime);
            service.Localization = "English";
            foreach (var key in shipped.Keys)
            {
                var shown = service.GetTextByKey(key);
                // A key that survived the damage needs only some text, as the damage may have
                // changed it; a key missing from parsed must show exactly ErrorTextFor(key).
                Assert.True(shown.Length > 0 && (parsed.ContainsKey(key) || shown == LocalizationService.ErrorTextFor(key)), $"input {i}: {key} shows \"{shown}\"");
            }
        }
        output.WriteLine($"text tables: {inputs} damaged copies of the English table (seed {Seed})");
    }

    [Fact]
    public void A_damaged_store_file_is_read_whole_or_kept_aside_and_the_game_starts_fresh()
    {
        var goodPath = Path.Combine(_temp.Combine("good"), PreferenceStore.FileName);
        var store = new PreferenceStore(goodPath, new GameLog());
        store.SetInt(ProgressKeys.StartedGame, 1);
        store.SetString(ProgressKeys.LastRoomLoaded, "2");
        store.SetString(ProgressKeys.Localization, "Svenska åäö");
        store.SetFloat(ProgressKeys.TimePlayed, 1234.5f);
        store.SetInt(ProgressKeys.PuzzleID(39), 1);
        store.Flush();
        var good = File.ReadAllBytes(goodPath);
        var mutations = new Mutations(Seed);
        var inputs = Mutations.Count(300);
        var (readWhole, keptAside) = (0, 0);
        for (var i = 0; i < inputs; i++)
        {
            // One folder for each input, so the search for a file kept aside finds this input's
            // and no earlier one's.
            var folder = _temp.Combine("run" + i);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, PreferenceStore.FileName);
            var bytes = mutations.Of(good);
            File.WriteAllBytes(path, bytes);
            var log = new GameLog();

            var opened = new PreferenceStore(path, log);

            // The file kept aside tells the two allowed outcomes apart: without one the log must
            // be empty, with one there must be an error and an empty store.
            var aside = Directory.GetFiles(folder, PreferenceStore.FileName + ".damaged-*");
            if (aside.Length == 0)
            {
                readWhole++;
                Assert.Empty(log.Lines);
            }
            else
            {
                keptAside++;
                // The player's bytes are kept as they were, the store starts empty, and the log says so.
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
                Assert.False(opened.HasKey(ProgressKeys.StartedGame));
                Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is damaged", StringComparison.Ordinal));
            }
            // Either way the game saves on and reads its own save back cleanly.
            opened.SetInt(ProgressKeys.HintsAvailable, i);
            opened.Flush();
            // The new log replaces the one that may hold the error about the damaged file, so the
            // last check sees only what reading the fresh save logs.
            var reopened = new PreferenceStore(path, log = new GameLog());
            Assert.Equal(i, reopened.GetInt(ProgressKeys.HintsAvailable));
            Assert.Empty(log.Lines);
        }
        output.WriteLine($"store files: {inputs} damaged copies (seed {Seed}): {readWhole} still read whole, {keptAside} kept aside");
    }

    [Fact]
    public void A_damaged_input_script_plays_the_lines_it_understands_and_names_the_others()
    {
        var good = "# a recording\n10 down 640 360\n11 move 650.5 362\n12 up\n30 keydown P\n31 keyup P\n45 down 10 700\n47 up\n";
        var mutations = new Mutations(Seed);
        var inputs = Mutations.Count(2000);
        for (var i = 0; i < inputs; i++)
        {
            var text = mutations.Of(good);
            var log = new GameLog();

            var events = InputScript.Parse(text, log);

            var lines = 0;
            foreach (var line in text.Split('\n'))
            {
                // Counts by the rule the total below relies on: text from # on is cut, and a line
                // with nothing left is not counted. "12 up # x" counts one; "# x" and a blank line
                // count none, so the undamaged script gives 7.
                var hash = line.IndexOf('#', StringComparison.Ordinal);
                lines += (hash >= 0 ? line[..hash] : line).Trim(' ', '\t', '\r').Length > 0 ? 1 : 0;
            }
            // Every line is played or named in a warning, never dropped unsaid.
            Assert.True(events.Count + log.Lines.Count == lines, $"input {i}: {events.Count} played and {log.Lines.Count} named of {lines} lines in\n{text}");
            var player = new ScriptedPointer(events);
            var input = new InputState();
            // The limit ends the loop for a script that does not finish within 99,999 frames, and
            // the assertion below then fails. Time runs at 60 frames a second, so frame 30 is
            // played at 0.5.
            for (var frame = 1L; !player.Finished && frame < 100_000; frame++)
            {
                player.Fill(frame, input, frame / 60.0);
            }
            Assert.True(player.Finished, $"input {i}: the script never played to its end");
        }
        output.WriteLine($"input scripts: {inputs} damaged recordings (seed {Seed})");
    }

    [Fact]
    public void A_photo_folder_of_damaged_pictures_and_strangers_shows_the_good_photos_and_names_the_rest()
    {
        var good = PngCodec.Encode(PixelImage.Solid(8, 8, new PixelColor(200, 10, 10), 3));
        var mutations = new Mutations(Seed);
        var rounds = Mutations.Count(40);
        var tried = 0;
        for (var round = 0; round < rounds; round++)
        {
            // The photo names repeat every 28 rounds, so each round takes its own room and log; a
            // warning from an earlier round must not pass for this one's.
            using var room = new FreeMoveTestRoom();
            var folder = room.Host.DataFolderPath;
            var photos = new List<string>();
            for (var n = 0; n < 6; n++)
            {
                // The day stays within 01 to 28 and n keeps the six names apart: in round 0, n = 0
                // ends in 01-16-40-0012.png and n = 1 in 01-16-40-0111.png. Photos 0 and 3 are
                // good, the other four damaged.
                var name = $"Screenshot2031-05-{1 + round % 28:00}-16-40-{n:00}{12 - (n % 2):00}.png";
                photos.Add(name);
                File.WriteAllBytes(Path.Combine(folder, name), n % 3 == 0 ? good : mutations.Of(good));
                tried++;
            }
            // Strangers: the player's own files, a folder under a photo's name, a name past the pattern.
            File.WriteAllBytes(Path.Combine(folder, "Screenshot-holiday.png"), mutations.Of(good));
            Directory.CreateDirectory(Path.Combine(folder, $"Screenshot2031-06-01-10-00-{round % 60:00}12.png"));
            File.WriteAllText(Path.Combine(folder, "Screenshot2031-05-01-16-40-0012.png.old"), "not a photo");
            tried += 3;
            var gallery = room.Gallery;
            gallery.SceneObject.SetActive(true);

            gallery.loadImages();
            // Each step goes forward, back and forward again, so both directions are used while
            // the gallery moves on. The delete at step 4 comes halfway, so the later steps browse
            // what is left.
            for (var step = 0; step < 8; step++)
            {
                // Showing nothing is allowed. A shown file is read from disk again, so a name
                // whose file is gone throws here and fails the test as well.
                Assert.True(gallery.ShownPhoto is null || PngCodec.Decode(File.ReadAllBytes(Path.Combine(folder, gallery.ShownPhoto)), new GameLog()) is not null,
                    $"round {round}: the gallery shows {gallery.ShownPhoto}, which is not a picture");
                if (step == 4)
                {
                    gallery.deleteThisFile();
                }
                gallery.NextPicture();
                gallery.PreviousPicture();
                gallery.NextPicture();
            }

            foreach (var photo in photos)
            {
                var path = Path.Combine(folder, photo);
                // A deleted photo is passed over, and so is a damaged copy that still decodes; the
                // rest must be named in a warning.
                if (File.Exists(path) && PngCodec.Decode(File.ReadAllBytes(path), new GameLog()) is null)
                {
                    Assert.Contains(room.Host.Log.Lines, l => l.Level == LogLevel.Warn && l.Message.Contains(photo, StringComparison.Ordinal));
                }
            }
            Assert.True(File.Exists(Path.Combine(folder, "Screenshot-holiday.png")), "the player's own file was touched");
        }
        output.WriteLine($"photo folders: {rounds} folders, {tried} files (seed {Seed})");
    }
}
