using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The store as the story leaves it when the player comes down into the Flooded Cistern: what the earlier
/// rooms gave (their puzzles, the notes and letters found there, the lift key in the well court's panel), and
/// for the room's own tests how far the cistern itself has come.
/// </summary>
public static class Room5Stores
{
    /// <summary>The keys of the Fallen Stair, the Well Court, the Hall of Drums and the Sun Court up to the lift ride (hints 1 to 15 and the ways to them).</summary>
    private static readonly int[] EarlierPuzzles =
    [
        77, 39, 92, 24, 94, 95, 76, 93, 29, 59, 43, 26, 44, 46, 1, 2, 83, 21, 89, 91, 73, 22, 23, 3, 4, 5, 15, 19, 20, 90, 16, 96, 45, 49, 7,
    ];

    private static readonly int[] CisternPuzzles = [32, 50, 63, 64, 28, 88, 8, 84, 85, 86, 87, 33, 34, 35, 36, 37, 38];

    /// <summary>The pick-up key each of the cistern's items is taken with.</summary>
    private static readonly Dictionary<int, int> PickUpOf = new()
    {
        [18] = 32,
        [19] = 63,
        [20] = 88,
        [24] = 84,
        [25] = 85,
        [26] = 86,
        [27] = 87,
    };

    /// <summary>Just down the lift from the well court, in the cabin: the first visit begins.</summary>
    public static void ArrivedByLift(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        foreach (var id in EarlierPuzzles)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        // The counterweight went from the cupboard into the crane, and the crane was emptied again.
        store.SetInt(ProgressKeys.PuzzleID(3), 0);
        var notes = store.GetString(ProgressKeys.CollectedNotes);
        foreach (var note in new[] { 3, 4, 7, 8 })
        {
            notes = CollectedFlags.MarkFound(notes, note);
        }
        store.SetString(ProgressKeys.CollectedNotes, notes);
        for (var checkPoint = 1; checkPoint <= 4; checkPoint++)
        {
            store.SetInt(ProgressKeys.CheckPoint(checkPoint), 1);
        }
        store.SetString(ProgressKeys.LastRoomLoaded, "2");
        store.SetInt(ProgressKeys.StartingLocation, Room5Viewpoints.LiftCabin);
    }

    /// <summary>In the cistern at <paramref name="mover"/>, with the mirror placed or not, the ladder made or not, holding <paramref name="holding"/>.</summary>
    public static Action<PreferenceStore> At(int mover, bool mirrorPlaced, int[]? holding = null, bool ladder = false) => store =>
    {
        ArrivedByLift(store);
        if (mirrorPlaced)
        {
            Solve(store, 32, 50);
        }
        if (ladder)
        {
            Solve(store, 63, 64, 28, 88, 8, 84, 85, 86, 87, 33, 34, 35, 36, 37);
        }
        foreach (var item in holding ?? [])
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 1);
            Solve(store, PickUpOf[item]);
        }
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    /// <summary>At <paramref name="mover"/> in a cistern whose every puzzle is solved and whose notes and letter are found.</summary>
    public static Action<PreferenceStore> AllSolvedAt(int mover) => store =>
    {
        ArrivedByLift(store);
        Solve(store, CisternPuzzles);
        var notes = store.GetString(ProgressKeys.CollectedNotes);
        notes = CollectedFlags.MarkFound(CollectedFlags.MarkFound(notes, Room5Viewpoints.ShoreNote), Room5Viewpoints.DrumNote);
        store.SetString(ProgressKeys.CollectedNotes, notes);
        store.SetString(ProgressKeys.CollectedLetters, CollectedFlags.MarkFound(store.GetString(ProgressKeys.CollectedLetters), Room5Tables.LetterId));
        store.SetInt(ProgressKeys.CheckPoint(Room5Viewpoints.CheckPoint), 1);
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    private static void Solve(PreferenceStore store, params int[] puzzles)
    {
        foreach (var id in puzzles)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
    }
}
