namespace Stonewake.Game;

/// <summary>Where the game's shipped content lies below the program folder.</summary>
public static class GameContent
{
    public static string TextFolder(string programFolder) => Path.Combine(programFolder, "content", "text");

    public static string FontFile(string programFolder) => Path.Combine(programFolder, "content", "fonts", "DejaVuSans.ttf");
}
