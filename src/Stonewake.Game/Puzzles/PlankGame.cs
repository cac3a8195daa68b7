using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The guardian's open hand: the ring laid in it closes the fingers, and the other hand lets its hammer
/// go to the player. There is no key of its own; the ring's slot remembers the exchange, and the hammer
/// is the player's the moment it is handed over.
/// </summary>
public sealed class PlankGame : Component, ICorrectItemReceiver
{
    public const int GivenItem = 16;

    public void JustGotCorrectItem(int id) => PuzzleActions.GiveItem(this, GivenItem);
}
