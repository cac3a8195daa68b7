namespace Stonewake.Engine.Storage;

internal static class Utf16Text
{
    /// <summary>
    /// False when the text holds a lone surrogate, which UTF-8 cannot carry: the file would get a
    /// replacement character instead, and the game would read back a different string.
    /// </summary>
    public static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]))
                {
                    return false;
                }
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return false;
            }
        }
        return true;
    }
}
