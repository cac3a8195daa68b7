/*
 * Turns the hint table in the room plan's Markdown into PlannedHint rows that tests compare the
 * hint system with. The first use of All finds the plan above the test folder, reads its section
 * line by line and parses the milestone and steps cells; later uses get the same cached rows. Row
 * order matters, because Before and ReachAllBefore treat the rows above a hint as the earlier
 * story. Wording the parser can't read throws or fails an assertion instead of being dropped.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// The hint table of the room plan (content/README.md, section 3.8), read from the plan itself so the
/// tests hold the hint system to what the rooms are built from, not to a copy of the program's list.
/// </summary>
public static partial class RoomPlanHints
{
    public const string Section = "### 3.8";

    /// <summary>
    /// Lazy keeps an exception from Load as well, so an unreadable plan fails each test that needs
    /// the rows in the same way.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PlannedHint>> Rows = new(Load);

    /// <summary>The rows in the plan's order, the last one "everything reached".</summary>
    public static IReadOnlyList<PlannedHint> All => Rows.Value;

    /// <summary>
    /// Single throws when the number is absent or listed twice, so hint numbers must be unique in
    /// the plan.
    /// </summary>
    public static PlannedHint Row(int hint) => All.Single(r => r.Hint == hint);

    /// <summary>The rows before <paramref name="hint"/>'s, whose milestones come first in the story.</summary>
    public static IEnumerable<PlannedHint> Before(int hint) => All.TakeWhile(r => r.Hint != hint);

    /// <summary>Writes the store so that every milestone before <paramref name="hint"/>'s is reached.</summary>
    public static void ReachAllBefore(Stonewake.Engine.Storage.PreferenceStore store, int hint)
    {
        // For the third row this sets the milestones of the first two. A number that isn't in the
        // plan never stops Before, so every row would be reached.
        foreach (var row in Before(hint))
        {
            row.Reach(store);
        }
    }

    public static TheoryData<int> HintNumbers()
    {
        var data = new TheoryData<int>();
        foreach (var row in All)
        {
            data.Add(row.Hint);
        }
        return data;
    }

    public static string PlanPath()
    {
        // The test binaries run from a build output folder, so the search climbs parent by parent
        // until the source tree's plan appears below one of them.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var plan = Path.Combine(folder.FullName, "src", "Stonewake.Game", "content", "README.md");
            if (File.Exists(plan))
            {
                return plan;
            }
        }
        throw new FileNotFoundException("the room plan content/README.md was not found above the test folder");
    }

    private static List<PlannedHint> Load()
    {
        var lines = File.ReadAllLines(PlanPath());
        var start = Array.FindIndex(lines, l => l.StartsWith(Section, StringComparison.Ordinal));
        Assert.True(start >= 0, "the room plan has no section 3.8");
        var rows = new List<PlannedHint>();
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("###", StringComparison.Ordinal); i++)
        {
            // Empty entries are kept, so the outer pipes shift the columns by one: hint in cell 1,
            // milestone in cell 2, steps in cell 5.
            var cells = lines[i].Split('|', StringSplitOptions.TrimEntries);
            // "| hint | milestone | written by | room | steps |" splits into seven cells, the outer two empty.
            if (cells.Length != 7 || !int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out var hint))
            {
                // The table's heading and divider lines end up here along with prose, because
                // their first column isn't a bare number.
                continue;
            }
            var (firstStep, steps) = ParseSteps(cells[5], hint);
            rows.Add(new PlannedHint(hint, ParseMilestone(cells[2]), firstStep, steps));
        }
        // Lines in an unexpected layout are skipped silently above, so this minimum catches a
        // table whose format has changed.
        Assert.True(rows.Count > 40, $"only {rows.Count} hint rows were read from the room plan");
        return rows;
    }

    private static List<PlannedCondition> ParseMilestone(string cell)
    {
        if (cell == "everything reached")
        {
            // An empty milestone counts as reached, because PlannedHint.IsReached finds no
            // condition that is still open.
            return [];
        }
        var room = RoomVisited().Match(cell);
        if (room.Success)
        {
            return [new PlannedCondition(PlannedConditionKind.Room, Number(room.Groups[1].Value))];
        }
        var note = Note().Match(cell);
        if (note.Success)
        {
            return [new PlannedCondition(PlannedConditionKind.Note, Number(note.Groups[1].Value))];
        }
        // Whatever is neither a room nor a note must be a list of puzzle numbers: "12, 13" gives
        // two conditions, and both have to hold.
        return [.. cell.Split(',', StringSplitOptions.TrimEntries).Select(id => new PlannedCondition(PlannedConditionKind.Puzzle, Number(id)))];
    }

    // "1, 2" · "12, 13; a note" · "first step: 4 until room 3 is visited (…), then 3 while 76 is 0 (…), then 5 (…); then 6, 7, 8".
    private static (List<PlannedChoice> FirstStep, List<int> Steps) ParseSteps(string cell, int hint)
    {
        var text = cell;
        // Aside matches only innermost parentheses, so it repeats until nothing changes: "3 (a (b)
        // c)" loses "(b)" first and the rest on the next pass. This comes before the splits
        // because an aside may hold commas or semicolons.
        for (var before = ""; before != text;)
        {
            before = text;
            text = Aside().Replace(text, "");
        }
        var parts = text.Split(';', StringSplitOptions.TrimEntries);
        if (!parts[0].StartsWith("first step:", StringComparison.Ordinal))
        {
            // Text after the first semicolon is a remark here, so "12, 13; a note" gives steps 12
            // and 13.
            return ([], Numbers(parts[0]));
        }
        var choices = new List<PlannedChoice>();
        // The signature's example gives clue 4 while room 3 is unvisited, clue 3 while puzzle 76
        // is open, and clue 5 without a condition. Its "then 6, 7, 8" is already a separate part,
        // cut off at the semicolon.
        foreach (var alternative in AlternativeBreak().Split(parts[0]["first step:".Length..]))
        {
            var choice = Choice().Match(alternative.Trim());
            Assert.True(choice.Success, $"hint {hint}: the first-step choice \"{alternative}\" is not in a form the tests read");
            PlannedCondition? condition = choice.Groups["room"].Success
                ? new PlannedCondition(PlannedConditionKind.Room, Number(choice.Groups["room"].Value))
                : choice.Groups["puzzle"].Success ? new PlannedCondition(PlannedConditionKind.Puzzle, Number(choice.Groups["puzzle"].Value)) : null;
            choices.Add(new PlannedChoice(Number(choice.Groups["clue"].Value), condition));
        }
        // Single makes a row with first-step choices fail unless exactly one part lists its later
        // steps.
        var then = parts.Single(p => p.StartsWith("then ", StringComparison.Ordinal));
        return (choices, Numbers(then["then ".Length..]));
    }

    private static List<int> Numbers(string list) => [.. list.Split(',', StringSplitOptions.TrimEntries).Select(Number)];

    /// <summary>
    /// NumberStyles.None accepts digits only, so a stray word, sign or empty entry throws instead
    /// of becoming a wrong number.
    /// </summary>
    private static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^room (\d+) visited$")]
    private static partial Regex RoomVisited();

    [GeneratedRegex(@"^note (\d+)$")]
    private static partial Regex Note();

    [GeneratedRegex(@"\([^()]*\)")]
    private static partial Regex Aside();

    [GeneratedRegex(@",\s*(?:then|else)\s+")]
    private static partial Regex AlternativeBreak();

    /// <summary>
    /// The anchors make the whole alternative match, so an unknown condition fails the assertion in
    /// ParseSteps instead of being read as a bare clue.
    /// </summary>
    [GeneratedRegex(@"^(?<clue>\d+)(?: until room (?<room>\d+) is visited| while (?<puzzle>\d+) is 0)?$")]
    private static partial Regex Choice();
}
