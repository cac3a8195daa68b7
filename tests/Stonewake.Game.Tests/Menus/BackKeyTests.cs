/*
 * Checks the order in which Escape clears the screen: what covers the room goes first, and only a
 * further press brings up the in-game menu. Open and IsShown turn a cover's name into the way to
 * open it and the sign that it is open, so one theory serves the four covers.
 */
using Stonewake.Engine.Input;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using B = Stonewake.Game.Content.Rooms.Builders.InGameMenuBuilder;

namespace Stonewake.Game.Tests.Menus;

public sealed class BackKeyTests
{
    public static TheoryData<string> Covers => new() { "hint panel", "letter", "map", "bag" };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_back_key_puts_away_what_covers_the_room_before_it_opens_the_menu(string cover)
    {
        // The letter is requested through the stored progress before the room loads; for the other
        // covers it is held back, since it would lie over the room as well.
        using var game = Room(firstLetter: cover == "letter");
        Open(game, cover);
        Assert.True(IsShown(game, cover));

        game.Host.PressKey(Key.Escape);
        // Gives the cover time to go away before it is looked for.
        game.Host.RunSeconds(0.5f);

        Assert.False(IsShown(game, cover));
        // One press must do one thing: closing the cover may not open the menu as well.
        Assert.False(game.Shown(B.MenuName));

        game.Host.PressKey(Key.Escape);
        Assert.True(game.Shown(B.MainPageName));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_menu_opened_over_the_bag_is_the_first_to_go_and_the_bag_the_next()
    {
        using var game = Room();
        Open(game, "bag");
        game.Press(B.IconName);

        game.Host.PressKey(Key.Escape);
        // Both states are compared together, so the press that closes the menu is also shown to
        // leave the bag open.
        Assert.Equal((InGameMenuScript.Closed, true), (Menu(game).currentPageOpen, IsShown(game, "bag")));

        game.Host.PressKey(Key.Escape);
        game.Host.RunSeconds(0.3f);
        Assert.Equal((InGameMenuScript.Closed, false), (Menu(game).currentPageOpen, IsShown(game, "bag")));
    }

    private static void Open(MenuGame game, string cover)
    {
        switch (cover)
        {
            case "hint panel":
                game.Press(HintPanelBuilder.StoneButtonName);
                game.Host.RunSeconds(0.5f);
                break;
            case "map":
                game.Press(TeleportPanelBuilder.MapButtonName);
                break;
            case "bag":
                game.Press(InventoryBuilder.BagButtonName);
                game.Host.RunSeconds(0.3f);
                break;
            default:
                // A new game's first letter opens by itself.
                break;
        }
    }

    /// <summary>
    /// The bag is judged by the inventory's own flag, the others by whether their named object is
    /// shown.
    /// </summary>
    private static bool IsShown(MenuGame game, string cover) => cover switch
    {
        "hint panel" => game.Shown(HintPanelBuilder.PanelName),
        "letter" => game.Shown(ReadersBuilder.LetterReaderName),
        "map" => game.Shown(TeleportPanelBuilder.PanelName),
        _ => game.Camera.theInventoryScript!.inventoryIsOpen,
    };

    private static MenuGame Room(bool firstLetter = false) =>
        new(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.ShowFirstLetter, firstLetter ? 1 : 0)), scene: Room1Scene.Name);

    private static InGameMenuScript Menu(MenuGame game) =>
        game.Host.Runtime.Scenes.FindComponent<InGameMenuScript>() ?? throw new InvalidOperationException("the room has no menu");
}
