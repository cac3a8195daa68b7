using Stonewake.Engine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Tests.Menus;

public sealed class FinalMenuScriptTests
{
    [Theory]
    [InlineData(3725.5f, "1 hours 2 minutes 5 seconds")]
    [InlineData(0f, "0 hours 0 minutes 0 seconds")]
    [InlineData(59.99f, "0 hours 0 minutes 59 seconds")]
    [InlineData(3600f, "1 hours 0 minutes 0 seconds")]
    [InlineData(86399.5f, "23 hours 59 minutes 59 seconds")]
    [InlineData(360000f, "100 hours 0 minutes 0 seconds")]
    public void The_play_time_shows_as_whole_hours_minutes_and_seconds(float seconds, string secondLine)
    {
        var log = new GameLog();

        Assert.Equal("Total playtime:\n" + secondLine, FinalMenuScript.PlaytimeText(seconds, log));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_damaged_play_time_shows_as_nothing_played_with_a_log_line(float seconds)
    {
        var log = new GameLog();

        Assert.Equal("Total playtime:\n0 hours 0 minutes 0 seconds", FinalMenuScript.PlaytimeText(seconds, log));
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void The_final_screen_congratulates_shows_the_stored_play_time_on_black_and_leads_back_to_the_menu()
    {
        using var game = new MenuGame(store => store.SetFloat(ProgressKeys.TimePlayed, 3725.5f), scene: FinalScene.Name);

        Assert.Equal("Congratulations\nyou completed the game!", Text(game, FinalScene.TitleName));
        Assert.Equal("Total playtime:\n1 hours 2 minutes 5 seconds", Text(game, FinalScene.PlaytimeName));
        Assert.False(string.IsNullOrWhiteSpace(Text(game, FinalScene.BeggingName)));
        Assert.Contains(game.Host.Platform.VersionText, Text(game, FinalScene.VersionName));
        Assert.Equal(Color.Black, game.Host.Runtime.Graphics.MainCamera!.Background);
        Assert.Empty(game.Warnings);

        game.Press(FinalScene.MainMenuButtonName);
        game.ArriveIn(MainMenuScene.Name);
    }

    [Theory]
    [InlineData(FinalScene.ReviewButtonName, GameLinks.Review)]
    [InlineData(FinalScene.MoreGamesButtonName, GameLinks.MoreGames)]
    public void The_final_screen_links_open_their_pages(string button, string address)
    {
        using var game = new MenuGame(scene: FinalScene.Name);

        game.Press(button);

        Assert.Equal([address], game.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void Quit_on_the_final_screen_asks_the_platform_to_end_the_game()
    {
        using var game = new MenuGame(scene: FinalScene.Name);

        game.Press(FinalScene.QuitButtonName);

        Assert.True(game.Host.Platform.QuitRequested);
    }

    private static string Text(MenuGame game, string name) =>
        game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<UiText>()!.Text;
}
