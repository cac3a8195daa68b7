using System.Globalization;

namespace Stonewake.Game.Documents;

/// <summary>How a letter's text is kept in the tables and how it reads on the page.</summary>
public static class LetterText
{
    public const string KeyPrefix = "letter_";

    /// <summary>The table key of letter <paramref name="letterID"/>.</summary>
    public static string Key(int letterID) => KeyPrefix + letterID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The table writes a comma as a hyphen and a line break as an underscore, so a letter fits on one
    /// line of the table without quotes; this turns them back.
    /// </summary>
    public static string Decode(string tableText) =>
        (tableText ?? "").Replace('-', ',').Replace('_', '\n');
}
