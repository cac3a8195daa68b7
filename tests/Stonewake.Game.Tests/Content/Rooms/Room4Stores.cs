using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The store as the story leaves it before each visit of the Sun Court: only what earlier rooms and visits
/// would have given (items held, keys of puzzles solved before), and the mover the player comes in at.
/// </summary>
public static class Room4Stores
{
    /// <summary>From the drum hall, the drums beaten, Maren's rope in the bag.</summary>
    public static void FirstVisit(PreferenceStore store)
    {
        Begun(store, V.SouthGate);
        Solved(store, 39, 24, 29, 77, 92);
        Holding(store, 3);
    }

    /// <summary>Back from the well court with the guardian's ring from the cauldron.</summary>
    public static void GuardianVisit(PreferenceStore store)
    {
        FirstVisit(store);
        AfterTheFirstVisit(store);
        Solved(store, 83, 1, 2, 21, 89, 91, 73, 22, 23, 3, 5, 4, 15, 19, 20, 90);
        Holding(store, 15);
    }

    /// <summary>The red beam strikes the pillar gates; the lift key is in the well court's panel.</summary>
    public static void PillarShrineVisit(PreferenceStore store)
    {
        GuardianVisit(store);
        Solved(store, 16, 45, 49, 7, 70);
        Store(store, 15, 0);
    }

    /// <summary>Both beams shine; the crypt's lift brings the player up into the court's cabin.</summary>
    public static void TempleVisit(PreferenceStore store)
    {
        PillarShrineVisit(store);
        Solved(store, 98, 27, 42);
        store.SetInt(ProgressKeys.StartingLocation, V.LiftCabin);
    }

    private static void AfterTheFirstVisit(PreferenceStore store)
    {
        Solved(store, 30, 59, 43, 26, 44, 46);
        Store(store, 3, 0);
        store.SetInt(ProgressKeys.StartingLocation, V.SouthGate);
    }

    private static void Begun(PreferenceStore store, int mover)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(ProgressKeys.StartingLocation, mover);
    }

    private static void Solved(PreferenceStore store, params int[] ids)
    {
        foreach (var id in ids)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
    }

    private static void Holding(PreferenceStore store, params int[] items)
    {
        foreach (var item in items)
        {
            Store(store, item, 1);
        }
    }

    private static void Store(PreferenceStore store, int item, int held) => store.SetInt(ProgressKeys.CollectedItem(item), held);
}
