/*
 * Pins the order in which DataFolder.ResolvePath picks the data folder: the option, then
 * STONEWAKE_DATA_DIR, then "stonewake" under XDG_DATA_HOME, then a folder in the user's home, with
 * blank values counting as unset.
 */
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class DataFolderPathTests
{
    /// <summary>
    /// Marks rows that expect HomeFallback, which is computed at run time and so cannot be an
    /// attribute argument.
    /// </summary>
    private const string Home = "<home>";

    private static readonly string HomeFallback = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "stonewake");

    [Theory]
    [InlineData("/opt/saves", "/env/data", "/xdg", "/opt/saves")]
    [InlineData("/opt/saves", null, null, "/opt/saves")]
    [InlineData(null, "/env/data", "/xdg", "/env/data")]
    [InlineData("", "/env/data", "/xdg", "/env/data")]
    [InlineData("  ", "/env/data", "/xdg", "/env/data")]
    [InlineData(null, null, "/xdg", "/xdg/stonewake")]
    [InlineData(null, "", "/xdg", "/xdg/stonewake")]
    [InlineData(null, null, null, Home)]
    [InlineData(null, null, "", Home)]
    [InlineData(null, null, "relative/xdg", Home)]
    public void ResolvePathTakesTheFirstSetSource(string? option, string? dataDirVariable, string? xdgDataHome, string expected)
    {
        // Handing the lookup in keeps the process's real environment out of the result.
        string? GetEnv(string name) => name switch
        {
            "STONEWAKE_DATA_DIR" => dataDirVariable,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };

        var resolved = DataFolder.ResolvePath(option, GetEnv);

        Assert.Equal(expected == Home ? HomeFallback : expected, resolved);
    }

    [Fact]
    public void ARelativeOptionIsMadeFull()
    {
        var resolved = DataFolder.ResolvePath("saves", _ => null);

        // The base is the current directory, so the expected path is built from it too.
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }
}
