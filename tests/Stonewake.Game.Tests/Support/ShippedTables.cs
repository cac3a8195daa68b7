using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Tests.Support;

/// <summary>The text tables that ship with the game, as the build copies them next to the tests.</summary>
public static class ShippedTables
{
    public static string Folder => GameContent.TextFolder(AppContext.BaseDirectory);

    public static string ReadText(string language) => File.ReadAllText(Path.Combine(Folder, language + ".csv"));

    public static Dictionary<string, string> Parse(string language, GameLog log) => LocalizationTable.Parse(ReadText(language), log);

    /// <summary>What a label shows for a table text: a hyphen is a comma, a dollar sign a hyphen.</summary>
    public static string AsLabel(string tableText) => tableText.Replace('-', ',').Replace('$', '-');
}
