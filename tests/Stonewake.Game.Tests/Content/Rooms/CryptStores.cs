using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The store a test of the Drowned Crypt starts from: a game under way, past the first letter and the tutorial's gate.</summary>
public static class CryptStores
{
    /// <summary>Standing at mover <paramref name="at"/>, with each of <paramref name="keys"/> at 1.</summary>
    public static Action<PreferenceStore> At(int at, params string[] keys) => store =>
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(TutorialGate.OpeningPuzzleKey, 1);
        store.SetInt(ProgressKeys.StartingLocation, at);
        foreach (var key in keys)
        {
            store.SetInt(key, 1);
        }
    };

    /// <summary>As <see cref="At(int, string[])"/>, with puzzles <paramref name="done"/> solved.</summary>
    public static Action<PreferenceStore> Solved(int at, params int[] done) => At(at, Array.ConvertAll(done, ProgressKeys.PuzzleID));
}
