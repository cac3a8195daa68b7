namespace Stonewake.Game.Documents;

/// <summary>
/// Cuts one line of a text table into its cells. A cell is a quoted field (it may hold commas, and a
/// double quote inside is written twice), an unquoted run of characters other than comma, carriage
/// return and line feed, or an empty field where a comma follows directly; one comma after a field
/// belongs to it, so a trailing comma adds no cell. Doubled quotes become one in every cell.
/// </summary>
public static class TableLine
{
    private const char Quote = '"';
    private const char Comma = ',';

    public static void SplitCells(string line, List<string> cells)
    {
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(cells);
        var position = 0;
        while (position < line.Length)
        {
            var first = line[position];
            if (first is '\r' or '\n')
            {
                // A stray line-end character belongs to no field.
                position++;
                continue;
            }
            if (first == Comma)
            {
                cells.Add("");
                position++;
                continue;
            }
            if (first == Quote && TryReadQuoted(line, position, out var quoted, out var afterQuote))
            {
                cells.Add(quoted);
                position = SkipOneComma(line, afterQuote);
                continue;
            }
            var end = position;
            while (end < line.Length && line[end] is not (Comma or '\r' or '\n'))
            {
                end++;
            }
            cells.Add(Unescape(line[position..end]));
            position = SkipOneComma(line, end);
        }
    }

    /// <summary>
    /// A quoted field from the quote at <paramref name="start"/> to its closing quote. A field whose
    /// closing quote is missing is not a quoted field; the caller reads it as an unquoted one.
    /// </summary>
    private static bool TryReadQuoted(string line, int start, out string content, out int after)
    {
        var index = start + 1;
        while (index < line.Length)
        {
            if (line[index] != Quote)
            {
                index++;
                continue;
            }
            if (index + 1 < line.Length && line[index + 1] == Quote)
            {
                index += 2;
                continue;
            }
            content = Unescape(line[(start + 1)..index]);
            after = index + 1;
            return true;
        }
        content = "";
        after = start;
        return false;
    }

    private static int SkipOneComma(string line, int position) =>
        position < line.Length && line[position] == Comma ? position + 1 : position;

    private static string Unescape(string cell) => cell.Replace("\"\"", "\"", StringComparison.Ordinal);
}
