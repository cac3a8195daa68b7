/*
 * Checks the game's web addresses and what the player sees when one cannot be opened. The
 * addresses are gathered by reflection and tested one by one; the other tests go through
 * LinkOpener or the main menu's buttons and compare the addresses the platform recorded with the
 * state of the notice.
 */
using System.Reflection;
using Stonewake.Engine.Platform;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Tests.Menus;

public sealed class GameLinksTests
{
    public static TheoryData<string> Addresses()
    {
        var data = new TheoryData<string>();
        // Constants count as static fields, so a public address added to GameLinks is tested
        // without a change here. A public field that is not a string would fail the cast.
        foreach (var field in typeof(GameLinks).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            data.Add((string)field.GetValue(null)!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Every_page_of_the_game_is_an_absolute_https_address(string address)
    {
        Assert.True(WebAddress.IsSafe(address, out var uri), address);
        Assert.Equal(Uri.UriSchemeHttps, uri!.Scheme);
    }

    /// <summary>
    /// The rows are two schemes other than http, an address with no scheme, and an empty one.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("stonewake.example/games")]
    [InlineData("")]
    public void An_address_that_is_not_http_is_never_opened_and_the_player_is_told(string address)
    {
        using var game = new MenuGame();

        var opened = LinkOpener.Open(game.Host.Runtime, address, game.Menu.linkNotice);

        Assert.False(opened);
        Assert.Empty(game.Host.Platform.OpenedAddresses);
        Assert.True(game.Menu.linkNotice!.IsShown);
        // A refused link must also leave the player in the main menu.
        Assert.Equal(MainMenuScene.Name, game.SceneName);
    }

    [Fact]
    public void Without_a_browser_a_link_shows_its_address_until_pressed_or_timed_out_and_with_one_no_notice_shows()
    {
        using var game = new MenuGame();
        game.Host.Platform.NoBrowser = true;
        var notice = game.Menu.linkNotice!;

        game.Host.PressButton(MainMenuScene.NewsButtonName);

        Assert.True(game.Shown(LinkNoticeBuilder.NoticeName));
        // The expected sentence comes from the shipped English table, so rewording it there does
        // not break this test.
        var sentence = Support.ShippedTables.Parse("English", new Engine.Diagnostics.GameLog())[LinkNotice.TextKey];
        Assert.Equal(sentence + "\n" + GameLinks.News, notice.noticeText!.Text);
        game.Host.PressButton(LinkNoticeBuilder.NoticeName);
        Assert.False(game.Shown(LinkNoticeBuilder.NoticeName));

        game.Host.PressButton(MainMenuScene.MoreGamesButtonName);
        // This time nothing presses the notice, so only the passing of its time can close it.
        game.Host.RunSeconds(LinkNotice.ShownSeconds + 0.5f);
        Assert.False(game.Shown(LinkNoticeBuilder.NoticeName));

        game.Host.Platform.NoBrowser = false;
        game.Host.PressButton(MainMenuScene.NewsButtonName);
        Assert.False(game.Shown(LinkNoticeBuilder.NoticeName));
        // A single entry shows that the two presses without a browser recorded nothing. The
        // address is compared in the form Uri gives it.
        Assert.Equal([new Uri(GameLinks.News).AbsoluteUri], game.Host.Platform.OpenedAddresses);
    }
}
