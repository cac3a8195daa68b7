/*
 * Checks the colours of menu and map controls by reading their image and text components, not
 * rendered pixels. One test changes the language in the main menu; the other opens the first room
 * directly and brings up its map. Both fetch the images through Plate, which needs the named
 * object and its image to exist.
 */
using Stonewake.Engine;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Menus;

public sealed class MenuLookTests
{
    [Fact]
    public void The_button_of_the_chosen_language_is_lit_and_the_other_is_not()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        var english = Plate(game, "English button");
        var swedish = Plate(game, "Swedish button");
        Assert.Equal((MenuBuilder.TitleColor, MenuBuilder.ButtonLook.Edge), (english.Outline, swedish.Outline));

        game.Press("Swedish button");

        // The same two image objects are read again, so the press must recolour them in place.
        Assert.Equal((MenuBuilder.ButtonLook.Edge, MenuBuilder.TitleColor), (english.Outline, swedish.Outline));
        Assert.NotEqual(english.Color, swedish.Color);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_reached_destination_on_the_map_is_a_stone_button_with_light_writing_and_an_unreached_one_stays_dark()
    {
        using var game = new MenuGame(
            MenuGame.GameInProgress(store =>
            {
                // The new-game reset stores 1 here, which would open the first letter over the
                // room. With checkpoint 1 stored, destination 0 counts as reached and destination
                // 1 does not.
                store.SetInt(ProgressKeys.ShowFirstLetter, 0);
                store.SetInt(ProgressKeys.CheckPoint(1), 1);
            }),
            scene: Room1Scene.Name);

        game.Press(TeleportPanelBuilder.MapButtonName);

        var reached = Plate(game, TeleportPanelBuilder.DestinationName(0));
        var unreached = Plate(game, TeleportPanelBuilder.DestinationName(1));
        var title = game.Host.Runtime.Scenes.FindByName(TeleportPanelBuilder.TitlePrefix + 0)!.GetComponent<UiText>()!;
        Assert.NotEqual(Color.White, reached.Color);
        Assert.True(Brightness(reached.Color) < 0.4f && Brightness(title.Color) > 0.8f, $"the button {reached.Color} and its title {title.Color} should be dark stone and light ink");
        Assert.True(title.Enabled);
        Assert.Equal(TeleportationScript.UnreachedColor, unreached.Color);
        Assert.NotEqual(Color.Clear, reached.Outline);
    }

    /// <summary>
    /// Plain mean of the three channels, ignoring alpha: (0.2, 0.3, 0.4) gives 0.3, which passes as
    /// dark stone below 0.4.
    /// </summary>
    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3f;

    private static UiImage Plate(MenuGame game, string name) =>
        game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<UiImage>()!;
}
