using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// What the player's steps have brought about, as the saved game holds it: an item in the bag or given up,
/// a puzzle or a milestone key set, a letter or a note found.
/// </summary>
public static class StoryProgress
{
    /// <summary>The stored value of puzzle key <paramref name="id"/>: 1 once it is solved, taken or placed.</summary>
    public static int PuzzleKey(this RoomGame game, int id)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Prefs.GetInt(ProgressKeys.PuzzleID(id));
    }

    public static void AssertSolved(this RoomGame game, int id) =>
        Assert.True(game.PuzzleKey(id) == 1, $"puzzle key {id} is not set");

    public static void AssertInTheBag(this RoomGame game, int item)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.True(game.Prefs.GetInt(ProgressKeys.CollectedItem(item)) == 1, $"item {item} is not in the bag");
    }

    public static void AssertLeftTheBag(this RoomGame game, int item)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.True(game.Prefs.GetInt(ProgressKeys.CollectedItem(item)) == 0, $"item {item} is still in the bag");
    }

    public static bool HasLetter(this RoomGame game, int letter)
    {
        ArgumentNullException.ThrowIfNull(game);
        return CollectedFlags.IsFound(game.Prefs.GetString(ProgressKeys.CollectedLetters), letter);
    }

    public static bool HasNote(this RoomGame game, int note)
    {
        ArgumentNullException.ThrowIfNull(game);
        return CollectedFlags.IsFound(game.Prefs.GetString(ProgressKeys.CollectedNotes), note);
    }
}
