/*
 * Pins which strings count as web addresses that may be opened: absolute http and https ones with
 * a host, free of stray spaces and control characters and not too long.
 */
using Stonewake.Engine.Platform;

namespace Stonewake.Engine.Tests.Platform;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("http://example.com/games?id=3#top", "http://example.com/games?id=3#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com:8443/a%20b", "https://example.com:8443/a%20b")]
    public void WebAddressesAreAccepted(string address, string normalised)
    {
        Assert.True(WebAddress.IsSafe(address, out var uri));
        // Scheme and host come out in lower case and an empty path becomes a slash, while the path
        // keeps its case and its escapes.
        Assert.Equal(normalised, uri!.AbsoluteUri);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("games/index.html")]
    [InlineData("https://exa mple.com")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\t")]
    [InlineData("http://")]
    [InlineData("https:///path-only")]
    public void AnythingButAnAbsoluteWebAddressIsRefused(string? address)
    {
        Assert.False(WebAddress.IsSafe(address, out var uri));
        // A refusal hands back no Uri, so a caller cannot go on with a half-accepted address.
        Assert.Null(uri);
    }

    [Fact]
    public void AnOverlongAddressIsRefused()
    {
        // At 3020 characters the address is well formed otherwise, so its length alone is the
        // reason for refusal.
        Assert.False(WebAddress.IsSafe("https://example.com/" + new string('a', 3000), out _));
    }
}
