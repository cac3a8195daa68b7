using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The store as the story leaves it each time the lift brings the player up to the Sun Galleries: what the
/// earlier rooms have given (their puzzles' keys, the letters and notes found, the items still carried) and
/// what the galleries' own earlier visits left behind. Nothing here is a key the galleries write themselves
/// before the visit it stands for.
/// </summary>
public static class Room6Story
{
    /// <summary>Keys of the rooms before the galleries: the stair hall, the well court, the drums, the sun court, the cistern and the crypt.</summary>
    private static readonly int[] EarlierPuzzles =
    [
        77, 92, 39, 24, 94, 95, 83, 1, 2, 93, 76, 29, 89, 21, 91, 22, 23, 73, 3, 4, 5, 15, 19, 20, 90, 59, 30, 43, 26, 44,
        46, 16, 96, 45, 49, 7, 32, 50, 63, 64, 28, 88, 8, 84, 85, 86, 87, 33, 34, 35, 36, 37, 38, 100, 102, 101, 62, 74,
    ];

    /// <summary>Up from the crypt for the first time: the blue lens from the six-lever chest is still in the bag.</summary>
    public static void FirstVisit(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        foreach (var id in EarlierPuzzles)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetString(ProgressKeys.CollectedLetters, "X1111100");
        store.SetString(ProgressKeys.CollectedNotes, "X10111110010");
        store.SetInt(ProgressKeys.CollectedItem(22), 1);
        store.SetInt(ProgressKeys.StartingLocation, 0);
        store.SetString(ProgressKeys.LastRoomLoaded, "2");
    }

    /// <summary>After the first visit: the stars, the gem, the pillars, the gate, the charged red gem and the handle.</summary>
    public static void AfterTheFirstVisit(PreferenceStore store)
    {
        FirstVisit(store);
        foreach (var id in (ReadOnlySpan<int>)[60, 57, 66, 25, 67, 72, 56, 65])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetString(ProgressKeys.CollectedLetters, "X1111110");
        store.SetInt(ProgressKeys.CollectedItem(35), 1);
        store.SetInt(ProgressKeys.CollectedItem(36), 1);
        store.SetInt(ProgressKeys.CheckPoint(6), 1);
    }

    /// <summary>Back up with the counterweight taken from the crane's cradle in the well court.</summary>
    public static void SecondVisit(PreferenceStore store)
    {
        AfterTheFirstVisit(store);
        store.SetInt(ProgressKeys.PuzzleID(3), 0);
        store.SetInt(ProgressKeys.CollectedItem(13), 1);
    }

    /// <summary>Back up with the red lens from the well court's floor, where the stone broke the glass.</summary>
    public static void ThirdVisit(PreferenceStore store)
    {
        SecondVisit(store);
        store.SetInt(ProgressKeys.CollectedItem(13), 0);
        store.SetInt(ProgressKeys.PuzzleID(97), 1);
        store.SetInt(ProgressKeys.PuzzleID(6), 1);
        store.SetInt(ProgressKeys.PuzzleID(61), 1);
        store.SetInt(ProgressKeys.CollectedItem(37), 1);
    }

    /// <summary>Back up from the sun court with the dull blue gem from behind the pillar gates the red beam opened.</summary>
    public static void FourthVisit(PreferenceStore store)
    {
        ThirdVisit(store);
        foreach (var id in (ReadOnlySpan<int>)[71, 68, 69, 70, 98])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        foreach (var item in (ReadOnlySpan<int>)[35, 36, 37])
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 0);
        }
        store.SetInt(ProgressKeys.CollectedItem(32), 1);
    }

    /// <summary>A visit under way, standing at <paramref name="mover"/>.</summary>
    public static Action<PreferenceStore> At(int mover, Action<PreferenceStore> visit) => store =>
    {
        visit(store);
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };
}
