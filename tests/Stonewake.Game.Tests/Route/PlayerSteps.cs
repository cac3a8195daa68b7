using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's steps that go the same in every room, once the room's own way of turning the view has
/// brought the thing into sight: a walk to a marker, a step back along the way, the bag opened, an item
/// dragged out of it onto its place, a letter read and put away.
/// </summary>
public static class PlayerSteps
{
    /// <summary>A double tap on the marker; the walk ends on it.</summary>
    public static void WalkOnTo(this RoomGame game, int mover)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.DoubleTapMover(mover);
        Assert.Equal(mover, game.Here);
    }

    /// <summary>Steps back the way the player came, as the P key does, to <paramref name="mover"/>.</summary>
    public static void StepBackTo(this RoomGame game, int mover)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.StepBack();
        Assert.Equal(mover, game.Here);
    }

    /// <summary>A press on the bag button unless its page is open already (a refused drop leaves it open).</summary>
    public static void OpenTheBag(this RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!game.Inventory.inventoryIsOpen)
        {
            game.PressBag();
        }
    }

    /// <summary>The bag opened and the item dragged onto its place, which keeps it: the item has left the bag.</summary>
    public static void DropFromTheBag(this RoomGame game, int item, string place)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.PressBag();
        game.DragItemOnto(item, place);
        game.AssertLeftTheBag(item);
    }

    /// <summary>The letter the last tap opened is among the letters, and the reader is closed on it.</summary>
    public static void PutAwayTheLetter(this RoomGame game, int letter)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.True(game.HasLetter(letter), $"letter {letter} is not among the letters");
        game.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
    }
}
