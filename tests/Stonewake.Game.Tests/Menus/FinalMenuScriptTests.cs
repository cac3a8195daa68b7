/*
 * Checks the closing screen of the game: the wording of the play time, the translated texts, and
 * the buttons that lead to the menu, to web pages or out of the game. PlaytimeText is called
 * directly with a fresh log for rounding, damaged values and grammar, so that any log line comes
 * from that call or from PlaytimeWords. The screen itself is tested in a running game whose play
 * time is stored before the scene loads. Text reads a named object's own text, Label the text on a
 * button.
 */
using Stonewake.Engine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Tests.Menus;

public sealed class FinalMenuScriptTests
{
    /// <summary>
    /// Fractions are dropped, not rounded: 59.99 stays at 59 seconds, and 3725.5 is 3600 + 2 × 60 +
    /// 5. Hours do not roll over into days, so 360000 shows as 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725.5f, "1 hours 2 minutes 5 seconds")]
    [InlineData(0f, "0 hours 0 minutes 0 seconds")]
    [InlineData(59.99f, "0 hours 0 minutes 59 seconds")]
    [InlineData(3600f, "1 hours 0 minutes 0 seconds")]
    [InlineData(3661f, "1 hours 1 minutes 1 seconds")]
    [InlineData(86399.5f, "23 hours 59 minutes 59 seconds")]
    [InlineData(360000f, "100 hours 0 minutes 0 seconds")]
    public void The_play_time_shows_as_whole_hours_minutes_and_seconds(float seconds, string secondLine)
    {
        var log = new GameLog();

        // Without a set of words the text is English and uses the plural even for one, as in 1
        // hours.
        Assert.Equal("Total playtime:\n" + secondLine, FinalMenuScript.PlaytimeText(seconds, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows are a negative time, two values that are no finite number, and a finite one far too
    /// large to be a play time.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_damaged_play_time_shows_as_nothing_played_with_a_log_line(float seconds)
    {
        var log = new GameLog();

        Assert.Equal("Total playtime:\n0 hours 0 minutes 0 seconds", FinalMenuScript.PlaytimeText(seconds, log));
        // Exactly one warning is expected, so a damaged value may be neither hidden nor reported
        // twice.
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void The_final_screen_congratulates_shows_the_stored_play_time_on_black_and_leads_back_to_the_menu()
    {
        using var game = new MenuGame(store => store.SetFloat(ProgressKeys.TimePlayed, 3725.5f), scene: FinalScene.Name);

        Assert.Equal("Congratulations\nyou completed the game!", Text(game, FinalScene.TitleName));
        Assert.Equal("Total playtime:\n1 hours 2 minutes 5 seconds", Text(game, FinalScene.PlaytimeName));
        // Only the presence of this text matters here; the language test checks its wording.
        Assert.False(string.IsNullOrWhiteSpace(Text(game, FinalScene.BeggingName)));
        Assert.Contains(game.Host.Platform.VersionText, Text(game, FinalScene.VersionName));
        Assert.Equal(Color.Black, game.Host.Runtime.Graphics.MainCamera!.Background);
        Assert.Empty(game.Warnings);

        game.Press(FinalScene.MainMenuButtonName);
        game.ArriveIn(MainMenuScene.Name);
    }

    [Fact]
    public void The_final_screen_reads_in_swedish_and_follows_a_change_of_language_back_to_the_same_english()
    {
        using var game = new MenuGame(
            store =>
            {
                // 7384.9 seconds are 2 × 3600 + 3 × 60 + 4.9, shown as 2, 3 and 4.
                store.SetFloat(ProgressKeys.TimePlayed, 7384.9f);
                store.SetString(ProgressKeys.Localization, Languages.Swedish);
            },
            scene: FinalScene.Name);
        // Reads the texts anew on each call, so the same list can be compared before and after the
        // change of language.
        string[] Shown() =>
        [
            Text(game, FinalScene.TitleName),
            Text(game, FinalScene.PlaytimeName),
            Text(game, FinalScene.BeggingName),
            Label(game, FinalScene.MainMenuButtonName),
            Label(game, FinalScene.ReviewButtonName),
            Label(game, FinalScene.MoreGamesButtonName),
            Label(game, FinalScene.QuitButtonName),
        ];

        Assert.Equal(
            [
                "Grattis\ndu har klarat spelet!",
                "Total speltid:\n2 timmar 3 minuter 4 sekunder",
                "Om templet höll dig sällskap en stund hjälper några ord om Stonewake andra resenärer att hitta det.",
                "Huvudmeny", "Skriv ett omdöme", "Fler spel", "Avsluta",
            ],
            Shown());

        // The counter goes on while the screen is open; the figure shown stays the one it opened with.
        game.Prefs.SetFloat(ProgressKeys.TimePlayed, 9000f);
        // The new time of 9000 seconds would read 2 hours 30 minutes, so an unchanged 2, 3 and 4
        // below proves that only the words were replaced.
        LocalizationService.Get(game.Host.Runtime).Localization = Languages.English;
        // The texts take up the new language when a frame runs.
        game.Host.RunFrame();

        Assert.Equal(
            [
                "Congratulations\nyou completed the game!",
                "Total playtime:\n2 hours 3 minutes 4 seconds",
                "If the temple kept you company for a while, a few words about Stonewake help other travellers find it.",
                "Main menu", "Leave a review", "More games", "Quit",
            ],
            Shown());
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Each unit picks its form from its own number: 3721 is 3600 + 2 × 60 + 1, so the plural
    /// minuter stands between two singulars.
    /// </summary>
    [Theory]
    [InlineData(3661f, "1 timme 1 minut 1 sekund")]
    [InlineData(7322f, "2 timmar 2 minuter 2 sekunder")]
    [InlineData(3721f, "1 timme 2 minuter 1 sekund")]
    public void In_swedish_a_one_takes_the_singular_of_its_unit(float seconds, string expected)
    {
        // The game is started only for its localization service and the loaded word tables.
        using var game = new MenuGame();
        var service = LocalizationService.Get(game.Host.Runtime);
        service.Localization = Languages.Swedish;
        var log = new GameLog();

        var text = FinalMenuScript.PlaytimeText(seconds, PlaytimeWords.Of(service, log), log);

        Assert.Equal("Total speltid:\n" + expected, text);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_table_without_a_word_of_the_play_time_shows_the_english_word_with_a_log_line()
    {
        using var game = new MenuGame();
        var service = LocalizationService.Get(game.Host.Runtime);
        service.Localization = Languages.Swedish;
        // Takes one word out of the loaded Swedish table, leaving the heading and the other units
        // in place.
        service.localizationLibrary.Remove(PlaytimeWords.MinutesKey);
        var log = new GameLog();

        var text = FinalMenuScript.PlaytimeText(125f, PlaytimeWords.Of(service, log), log);

        // The fallback works word by word, so only minutes turns English in a Swedish line; 125 is
        // 2 × 60 + 5.
        Assert.Equal("Total speltid:\n0 timmar 2 minutes 5 sekunder", text);
        // The log line must name the missing key, so that the gap in the table can be found.
        Assert.Contains(PlaytimeWords.MinutesKey, Assert.Single(log.Lines).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(FinalScene.ReviewButtonName, GameLinks.Review)]
    [InlineData(FinalScene.MoreGamesButtonName, GameLinks.MoreGames)]
    public void The_final_screen_links_open_their_pages(string button, string address)
    {
        using var game = new MenuGame(scene: FinalScene.Name);

        game.Press(button);

        // The whole list is compared, so one press may open the expected page once and nothing
        // else.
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

    private static string Label(MenuGame game, string button) =>
        game.Host.Runtime.Scenes.FindByName(button)!.Transform.Find(MenuBuilder.LabelName)!.SceneObject.GetComponent<UiText>()!.Text;
}
