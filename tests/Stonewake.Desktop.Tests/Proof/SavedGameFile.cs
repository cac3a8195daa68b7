/*
 * Turns the save file in a data folder into one of three results: absent, damaged with a reason,
 * or read with its progress values. Read loads the bytes first and parses them afterwards, so a
 * missing file and unreadable content are told apart by where they fail.
 */
using System.Text.Json;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>
/// The saved game as another program sees it on disk while the game runs: read once, without the
/// store's own sweeping and setting aside, so looking never changes what is there.
/// </summary>
internal sealed record SavedGameFile(bool Exists, string? Problem, bool Started, string LastRoom, float TimePlayed)
{
    public static SavedGameFile Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, PreferenceStore.FileName);
        byte[] bytes;
        try
        {
            // Only a missing file or folder counts as no save; other read errors, such as a denied
            // access, go on to the caller.
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SavedGameFile(false, null, false, "", 0f);
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            var ints = root.GetProperty("int");
            var floats = root.GetProperty("float");
            var strings = root.GetProperty("string");
            if (root.GetProperty("version").GetInt32() != 1)
            {
                return Damaged("a version this game does not write");
            }
            // A missing key means not started, and so does a number other than 1; a value that is
            // not a number throws and is reported as damage.
            var started = ints.TryGetProperty(ProgressKeys.StartedGame, out var s) && s.GetInt32() == 1;
            var room = strings.TryGetProperty(ProgressKeys.LastRoomLoaded, out var r) ? r.GetString() ?? "" : "";
            var played = floats.TryGetProperty(ProgressKeys.TimePlayed, out var t) ? t.GetSingle() : 0f;
            return new SavedGameFile(true, null, started, room, played);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // The whole content goes into the problem text, so a failed test shows what was on
            // disk.
            return Damaged($"{e.Message} in {bytes.Length} bytes: {System.Text.Encoding.UTF8.GetString(bytes)}");
        }
    }

    private static SavedGameFile Damaged(string problem) => new(true, problem, false, "", 0f);
}
