using System.Text;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The characters the font atlas is made with: printable Latin-1, the typographic punctuation a writer
/// reaches for, and every character that appears in the shipped text tables, so each translated line
/// draws with real glyphs instead of question marks.
/// </summary>
internal static class FontCodepoints
{
    /// <summary>Dashes, curly quotes, ellipsis, bullet, and a few signs texts use.</summary>
    public const string Punctuation = "–—‘’‚“”„…•€™←→↑↓";

    public static int[] Build(string textFolder, ILog log)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            set.Add(c);
        }
        for (var c = 0xA0; c <= 0xFF; c++)
        {
            set.Add(c);
        }
        AddText(set, Punctuation);
        if (Directory.Exists(textFolder))
        {
            foreach (var file in Directory.EnumerateFiles(textFolder, "*.csv"))
            {
                try
                {
                    AddText(set, File.ReadAllText(file));
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    log.Warn($"The text table {file} could not be read for the font: {error.Message}");
                }
            }
        }
        var codepoints = new int[set.Count];
        set.CopyTo(codepoints);
        return codepoints;
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar)
            {
                set.Add(rune.Value);
            }
        }
    }
}
