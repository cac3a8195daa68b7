using System.Reflection;
using Stonewake.Engine.Platform;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Tests.Menus;

public sealed class GameLinksTests
{
    public static TheoryData<string> Addresses()
    {
        var data = new TheoryData<string>();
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

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("stonewake.example/games")]
    [InlineData("")]
    public void An_address_that_is_not_http_is_refused_with_a_log_line_and_never_opened(string address)
    {
        using var game = new MenuGame();

        LinkOpener.Open(game.Host.Runtime, address);

        Assert.Empty(game.Host.Platform.OpenedAddresses);
        Assert.Single(game.Warnings);
        Assert.Equal(MainMenuScene.Name, game.SceneName);
    }
}
