using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Hints;

/// <summary>
/// How hint and clue texts are written in the text tables and shown. A comma is written "-", a hyphen
/// "$" and a line break "_". A text that begins with "htt" is a web address (a walkthrough video) and is
/// kept exactly as written; its last three characters are the number of a companion clue text shown
/// with it, "000" for none.
/// </summary>
public static class HintText
{
    public const string WebAddressStart = "htt";

    /// <summary>The digits of the companion number at the end of a web-address clue.</summary>
    public const int CompanionDigits = 3;

    /// <summary>The text as the panel shows it.</summary>
    public static string Decode(string tableText, string key, ILog log)
    {
        ArgumentNullException.ThrowIfNull(tableText);
        var text = GameText.FormatWithoutArguments(tableText, key, log);
        if (IsWebAddress(text))
        {
            return text;
        }
        return text.Replace('-', ',').Replace('$', '-').Replace('_', '\n');
    }

    public static bool IsWebAddress(string? text) =>
        text is not null && text.Length > 2 && text.StartsWith(WebAddressStart, StringComparison.Ordinal);

    /// <summary>The number of the companion clue at the end of a web-address clue; 0 for none.</summary>
    public static bool TryCompanion(string address, out int companion)
    {
        ArgumentNullException.ThrowIfNull(address);
        companion = 0;
        if (address.Length < CompanionDigits)
        {
            return false;
        }
        for (var i = address.Length - CompanionDigits; i < address.Length; i++)
        {
            var digit = address[i];
            if (digit is < '0' or > '9')
            {
                companion = 0;
                return false;
            }
            companion = (companion * 10) + (digit - '0');
        }
        return true;
    }

    /// <summary>The address the browser opens: the clue without its companion number.</summary>
    public static string AddressOf(string webAddressClue)
    {
        ArgumentNullException.ThrowIfNull(webAddressClue);
        return webAddressClue.Length <= CompanionDigits ? "" : webAddressClue[..^CompanionDigits];
    }
}
