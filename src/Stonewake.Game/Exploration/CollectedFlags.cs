namespace Stonewake.Game.Exploration;

/// <summary>
/// The collected-document strings ("collectedNotes", "collectedLetters"): "X" and then one character per
/// id, '1' meaning found. Ids past the end of the string have not been found.
/// </summary>
public static class CollectedFlags
{
    public const char Lead = 'X';
    public const char Found = '1';
    public const char NotFound = '0';

    public static bool IsFound(string collected, int id) =>
        id > 0 && collected is not null && id < collected.Length && collected[id] == Found;

    /// <summary>
    /// The string with <paramref name="id"/> marked found, lengthened with '0' where it is too short. An
    /// empty string starts with the lead "X"; ids below 1 have no place and leave it unchanged.
    /// </summary>
    public static string MarkFound(string collected, int id)
    {
        collected ??= "";
        if (id < 1)
        {
            return collected;
        }
        var length = Math.Max(collected.Length, id + 1);
        var chars = new char[length];
        collected.CopyTo(0, chars, 0, collected.Length);
        for (var i = collected.Length; i < length; i++)
        {
            chars[i] = i == 0 ? Lead : NotFound;
        }
        chars[id] = Found;
        return new string(chars);
    }
}
