using Stonewake.Engine.Diagnostics;

namespace Stonewake.Game.Documents;

/// <summary>
/// Reads a language's text table: the first line is a header, then one key and its text per line.
/// Lines with an empty key and empty text cells are skipped, and the first text of a key wins; a
/// second text for a key that is already there (a later line or a further column) is reported.
/// Only the first two columns give texts.
/// </summary>
public static class LocalizationTable
{
    private const int KeyColumn = 0;
    private const int TextColumn = 1;

    /// <summary>Adds the table's texts to <paramref name="into"/>.</summary>
    public static void Parse(string text, Dictionary<string, string> into, ILog log)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(log);
        var lines = SplitLines(text);
        var cells = new List<string>();
        for (var lineIndex = 1; lineIndex < lines.Length; lineIndex++)
        {
            cells.Clear();
            TableLine.SplitCells(lines[lineIndex], cells);
            if (cells.Count <= KeyColumn || cells[KeyColumn].Length == 0)
            {
                continue;
            }
            var key = cells[KeyColumn];
            for (var column = TextColumn; column < cells.Count; column++)
            {
                var cell = cells[column];
                if (cell.Length == 0)
                {
                    continue;
                }
                if (into.ContainsKey(key))
                {
                    log.Error($"Key {key} already exist");
                }
                else if (column == TextColumn)
                {
                    into.Add(key, cell);
                }
            }
        }
    }

    /// <summary>The table's texts in a new dictionary.</summary>
    public static Dictionary<string, string> Parse(string text, ILog log)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        Parse(text, table, log);
        return table;
    }

    /// <summary>
    /// Lines end with the platform's line separator; splitting at the line feed and dropping a
    /// carriage return before it reads both kinds, so a table saved on another system still loads.
    /// </summary>
    private static string[] SplitLines(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].EndsWith('\r'))
            {
                lines[i] = lines[i][..^1];
            }
        }
        return lines;
    }
}
