using Stonewake.Game.Exploration;

namespace Stonewake.Game.Documents;

/// <summary>
/// Searches in a collected-documents string ("collectedLetters", "collectedNotes"): "X" and then one
/// character per id, '1' meaning found. Index 0 is never a document; a short or empty string simply has
/// fewer documents found.
/// </summary>
public static class FoundDocuments
{
    /// <summary>The first found id above <paramref name="id"/>, or 0 when there is none.</summary>
    public static int FirstFoundAfter(string collected, int id)
    {
        for (var i = Math.Max(1, id + 1); i < (collected?.Length ?? 0); i++)
        {
            if (collected![i] == CollectedFlags.Found)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>The nearest found id below <paramref name="id"/>, down to 1, or 0 when there is none.</summary>
    public static int LastFoundBefore(string collected, int id)
    {
        for (var i = Math.Min(id, collected?.Length ?? 0) - 1; i >= 1; i--)
        {
            if (collected![i] == CollectedFlags.Found)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>The lowest found id, or 0 when nothing is found.</summary>
    public static int FirstFound(string collected) => FirstFoundAfter(collected, 0);

    public static bool AnyFoundAfter(string collected, int id) => FirstFoundAfter(collected, id) != 0;

    public static bool AnyFoundBefore(string collected, int id) => LastFoundBefore(collected, id) != 0;

    /// <summary>
    /// Both strings together: an id is found when either has it, and the longer string's length is kept.
    /// </summary>
    public static string Union(string first, string second)
    {
        first ??= "";
        second ??= "";
        var longer = first.Length >= second.Length ? first : second;
        var shorter = ReferenceEquals(longer, first) ? second : first;
        var chars = longer.ToCharArray();
        for (var i = 1; i < shorter.Length; i++)
        {
            if (shorter[i] == CollectedFlags.Found)
            {
                chars[i] = CollectedFlags.Found;
            }
        }
        return new string(chars);
    }
}
