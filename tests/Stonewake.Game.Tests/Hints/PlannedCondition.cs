using System.Globalization;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Hints;

/// <summary>A progress test as the room plan words it ("room 2 visited", "note 7", "29"), and how a test sets it.</summary>
public readonly record struct PlannedCondition(PlannedConditionKind Kind, int Id)
{
    /// <summary>Writes the store so that the test holds (<paramref name="reached"/>) or is still open.</summary>
    public void Set(PreferenceStore prefs, bool reached)
    {
        switch (Kind)
        {
            case PlannedConditionKind.Room:
                prefs.SetInt(ProgressKeys.JustVisitedRoom(Id.ToString(CultureInfo.InvariantCulture)), reached ? 1 : 0);
                break;
            case PlannedConditionKind.Note:
                var notes = CollectedFlags.MarkFound(prefs.GetString(ProgressKeys.CollectedNotes), Id).ToCharArray();
                notes[Id] = reached ? CollectedFlags.Found : CollectedFlags.NotFound;
                prefs.SetString(ProgressKeys.CollectedNotes, new string(notes));
                break;
            default:
                prefs.SetInt(ProgressKeys.PuzzleID(Id), reached ? 1 : 0);
                break;
        }
    }

    /// <summary>Whether the store holds the test as reached.</summary>
    public bool IsReached(PreferenceStore prefs) => Kind switch
    {
        PlannedConditionKind.Room => prefs.GetInt(ProgressKeys.JustVisitedRoom(Id.ToString(CultureInfo.InvariantCulture))) == 1,
        PlannedConditionKind.Note => CollectedFlags.IsFound(prefs.GetString(ProgressKeys.CollectedNotes), Id),
        _ => prefs.GetInt(ProgressKeys.PuzzleID(Id)) == 1,
    };

    public override string ToString() => Kind switch
    {
        PlannedConditionKind.Room => $"room {Id} visited",
        PlannedConditionKind.Note => $"note {Id}",
        _ => $"puzzle {Id}",
    };
}
