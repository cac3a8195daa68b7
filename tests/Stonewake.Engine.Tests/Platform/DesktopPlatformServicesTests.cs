using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Platform;

namespace Stonewake.Engine.Tests.Platform;

public sealed class DesktopPlatformServicesTests
{
    private readonly GameLog _log = new();
    private readonly List<string> _launched = [];

    private DesktopPlatformServices Services(bool launchWorks = true) => new(_log, address =>
    {
        _launched.Add(address);
        return launchWorks;
    });

    [Fact]
    public void AWebAddressGoesToTheBrowserAsOneArgument()
    {
        var opened = Services().OpenUrl("https://example.com/help?topic=keys&lang=sv");

        Assert.True(opened);
        Assert.Equal(["https://example.com/help?topic=keys&lang=sv"], _launched);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///home/player/.ssh/id_rsa")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("")]
    public void AnUnsafeAddressIsRefusedWithALogLineAndNeverLaunched(string address)
    {
        var opened = Services().OpenUrl(address);

        Assert.False(opened);
        Assert.Empty(_launched);
        Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warn, _log.Lines[0].Level);
    }

    [Fact]
    public void ABrowserThatWillNotStartIsReportedAsNotOpened()
    {
        Assert.False(Services(launchWorks: false).OpenUrl("https://example.com"));
    }

    [Fact]
    public void QuitIsARequestTheHostReads()
    {
        var services = Services();
        Assert.False(services.QuitRequested);

        services.Quit();

        Assert.True(services.QuitRequested);
        Assert.False(string.IsNullOrWhiteSpace(services.VersionText));
    }
}
