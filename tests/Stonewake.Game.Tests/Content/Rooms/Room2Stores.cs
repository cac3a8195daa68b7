using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The store as the story leaves it each time the player comes into the Well Court: what the earlier rooms
/// (and the earlier visits here) have given and taken, and where the player comes in. Each one builds on the
/// one before, as the story does.
/// </summary>
public static class Room2Stores
{
    /// <summary>Through the stair hall's door: the crank used on the winch, the rope and letter 2 taken, the sun relief's note seen.</summary>
    public static void FromTheStairHall(PreferenceStore store)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        Solved(store, 77, 39, 24, 92);
        Held(store, 3);
        Letter(store, 2);
        Note(store, 3);
        store.SetInt(ProgressKeys.JustVisitedRoom("1"), 1);
        store.SetInt(ProgressKeys.StartingLocation, 0);
    }

    /// <summary>
    /// Back from the sun court with the iron cog, the drum hall lit and its drums played (the drummers' score
    /// read in the gallery), the hatch lever pulled, the arrows scratched in the crawlway seen.
    /// </summary>
    public static void WithTheIronCog(PreferenceStore store)
    {
        AfterTheFirstVisit(store);
        // The drum hall: the lamp oil in the lamp, the drums; the sun court: the ball machine's lever, the rope and lever at the hatch.
        Solved(store, 93, 76, 29, 30, 59, 43, 26, 44, 46);
        Used(store, 3, 4, 6);
        Held(store, 8);
        Note(store, 7);
        Note(store, 4);
        store.SetInt(ProgressKeys.JustVisitedRoom("3"), 1);
        store.SetInt(ProgressKeys.JustVisitedRoom("4"), 1);
        ComingInWest(store);
    }

    /// <summary>Back from the drum hall's arrow cupboard with the sun key and the counterweight, the cog oiled and the chasm bridged.</summary>
    public static void WithTheCounterweightAndTheSunKey(PreferenceStore store)
    {
        WithTheIronCog(store);
        Solved(store, 1, 2, 83, 21, 89, 91, 73, 22, 23);
        Used(store, 8, 9, 11);
        Held(store, 12, 13);
        ComingInWest(store);
    }

    /// <summary>Back from the guardian in the sun court, who took the ring and gave the hammer.</summary>
    public static void WithTheHammer(PreferenceStore store)
    {
        WithTheCounterweightAndTheSunKey(store);
        Solved(store, 3, 4, 5, 15, 19, 20, 90, 16);
        Used(store, 10, 12, 13, 14, 15);
        Held(store, 16);
        ComingInWest(store);
    }

    /// <summary>
    /// Down by the lift from the sun galleries, late in the game: the lift ridden, the cistern with its ladder
    /// and the crypt behind the player (their notes read), the galleries' tipping beam waiting for a weight.
    /// </summary>
    public static void DownForTheCounterweight(PreferenceStore store)
    {
        WithTheHammer(store);
        Solved(store, 45, 49, 7, 96, 32, 50, 63, 28, 88, 8, 84, 85, 86, 87, 33, 34, 35, 36, 38, 74, 60, 57, 66, 67, 72, 65);
        foreach (var note in new[] { 10, 1, 6, 5 })
        {
            Note(store, note);
        }
        Used(store, 16, 17);
        foreach (var room in new[] { "5", "6", "7" })
        {
            store.SetInt(ProgressKeys.JustVisitedRoom(room), 1);
        }
        ComingByLift(store);
    }

    /// <summary>Down again once the counterweight has gone onto the tipping beam and the rock down the shaft onto the glass.</summary>
    public static void DownForTheRedLens(PreferenceStore store)
    {
        DownForTheCounterweight(store);
        store.SetInt(ProgressKeys.PuzzleID(3), 0);
        Solved(store, 97, 6);
        Used(store, 13);
        ComingByLift(store);
    }

    private static void AfterTheFirstVisit(PreferenceStore store)
    {
        FromTheStairHall(store);
        Solved(store, 94, 95);
        Held(store, 5, 10);
        Letter(store, 3);
        store.SetInt(ProgressKeys.JustVisitedRoom("2"), 1);
    }

    // From the drum hall's south door the player comes in at the west arch.
    private static void ComingInWest(PreferenceStore store) => store.SetInt(ProgressKeys.StartingLocation, 9);

    // Every lift's button 2 brings the player into the cabin.
    private static void ComingByLift(PreferenceStore store) => store.SetInt(ProgressKeys.StartingLocation, 4);

    private static void Solved(PreferenceStore store, params int[] puzzles)
    {
        foreach (var id in puzzles)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
    }

    private static void Held(PreferenceStore store, params int[] items)
    {
        foreach (var item in items)
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 1);
        }
    }

    private static void Used(PreferenceStore store, params int[] items)
    {
        foreach (var item in items)
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 0);
        }
    }

    private static void Note(PreferenceStore store, int note) =>
        store.SetString(ProgressKeys.CollectedNotes, CollectedFlags.MarkFound(store.GetString(ProgressKeys.CollectedNotes), note));

    private static void Letter(PreferenceStore store, int letter) =>
        store.SetString(ProgressKeys.CollectedLetters, CollectedFlags.MarkFound(store.GetString(ProgressKeys.CollectedLetters), letter));
}
