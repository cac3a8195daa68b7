using Stonewake.Engine.Audio;
using Stonewake.Engine.Storage;
using Stonewake.Game.Audio;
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
        Solved(store, 39, 24, 29, 92);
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

    /// <summary>Every key a puzzle, slot or pick-up of the Sun Court and the temple writes, and those it reads from elsewhere.</summary>
    public static readonly int[] EveryPuzzleOfTheRoom =
        [30, 59, 43, 26, 44, 46, 16, 70, 98, 42, 7, 54, 17, 82, 51, 75, 80, 81, 52, 55, 9, 58, 31];

    /// <summary>A game under way standing at <paramref name="mover"/>, with <paramref name="solved"/> solved.</summary>
    public static Action<PreferenceStore> At(int mover, params int[] solved) => store =>
    {
        Begun(store, mover);
        Solved(store, solved);
    };

    /// <summary>What the headless audio was asked to play, oldest first.</summary>
    public static List<string> Played(RoomGame game) => ((NullAudioBackend)game.Host.Runtime.Audio).Played;

    /// <summary>The names of every clip the room's puzzles can play (the lasting music and ambience left out).</summary>
    public static HashSet<string> PuzzleClips(RoomGame game)
    {
        var names = new HashSet<string>();
        var players = new List<SoundPlayer>();
        game.Host.Runtime.Scenes.FindComponents(players);
        foreach (var player in players)
        {
            if (player.SceneObject.Transform.Parent is null && player.SceneObject.GetComponent<CameraController_L1>() is not null)
            {
                continue;
            }
            Add(names, player.myClip);
            Add(names, player.mySource?.Clip);
            foreach (var clip in player.myClips)
            {
                Add(names, clip);
            }
        }
        return names;
    }

    private static void Add(HashSet<string> names, AudioClip? clip)
    {
        if (clip is not null)
        {
            names.Add(clip.Name);
        }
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
        // Past the first letter and the tutorial's gate, which holds every walk but the first until the crank is taken.
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(TutorialGate.OpeningPuzzleKey, 1);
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
