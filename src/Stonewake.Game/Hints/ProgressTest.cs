using System.Globalization;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Hints;

/// <summary>
/// One thing the hint system asks of the player's progress. The store key is built once with the test,
/// so asking costs a look-up and nothing more: the hint system asks on every credit it grants.
/// </summary>
public readonly struct ProgressTest
{
    private ProgressTest(ProgressTestKind kind, int id, string key)
    {
        Kind = kind;
        Id = id;
        Key = key;
    }

    public ProgressTestKind Kind { get; }

    public int Id { get; }

    /// <summary>The store key read: the puzzle's or the room's own key, or the collected notes.</summary>
    public string Key { get; }

    public static ProgressTest Puzzle(int id) => new(ProgressTestKind.Puzzle, id, ProgressKeys.PuzzleID(id));

    public static ProgressTest Room(int room) =>
        new(ProgressTestKind.Room, room, ProgressKeys.JustVisitedRoom(room.ToString(CultureInfo.InvariantCulture)));

    public static ProgressTest Note(int note) => new(ProgressTestKind.Note, note, ProgressKeys.CollectedNotes);

    public bool IsReached(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (Kind != ProgressTestKind.Note)
        {
            return prefs.GetInt(Key) != 0;
        }
        // The notes string holds one decimal digit per note; one past its end has not been found.
        var notes = prefs.GetString(Key);
        return Id >= 0 && Id < notes.Length && notes[Id] is >= '1' and <= '9';
    }

    public override string ToString() => Kind switch
    {
        ProgressTestKind.Room => "room " + Id.ToString(CultureInfo.InvariantCulture) + " visited",
        ProgressTestKind.Note => "note " + Id.ToString(CultureInfo.InvariantCulture),
        _ => Id.ToString(CultureInfo.InvariantCulture),
    };
}
