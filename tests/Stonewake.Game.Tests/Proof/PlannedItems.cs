using System.Globalization;
using System.Text.RegularExpressions;
using Stonewake.Game.Tests.Hints;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// The room plan's register of inventory items (content/README.md, section 3.1), read from the plan itself:
/// for each item, the rooms its "where it is found" cell names (R3, R4, ...), and the puzzle controller
/// that hands it out when no pick-up gives it ("handed out by `GemActivateGame`").
/// </summary>
public static partial class PlannedItems
{
    public const string Section = "### 3.1";

    /// <summary>The items the plan says are found (or handed out) in one of <paramref name="rooms"/>.</summary>
    public static HashSet<int> FoundIn(IReadOnlyCollection<string> rooms)
    {
        var items = new HashSet<int>();
        foreach (var (item, found) in Rows())
        {
            foreach (Match room in Room().Matches(found))
            {
                if (rooms.Contains(room.Groups[1].Value))
                {
                    items.Add(item);
                }
            }
        }
        return items;
    }

    /// <summary>The items the plan has handed out by a puzzle controller, with the controller's class name.</summary>
    public static Dictionary<int, string> HandedOut()
    {
        var items = new Dictionary<int, string>();
        foreach (var (item, found) in Rows())
        {
            if (HandedOutBy().Match(found) is { Success: true } giver)
            {
                items[item] = giver.Groups[1].Value;
            }
        }
        return items;
    }

    // Each row's id and its "where it is found" cell.
    private static List<(int Item, string Found)> Rows()
    {
        var lines = File.ReadAllLines(RoomPlanHints.PlanPath());
        var start = Array.FindIndex(lines, l => l.StartsWith(Section, StringComparison.Ordinal));
        Assert.True(start >= 0, "the room plan has no section 3.1");
        var rows = new List<(int, string)>();
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("###", StringComparison.Ordinal); i++)
        {
            // "| id | name | where it is found | where it is used | key writers |" splits into seven cells.
            var cells = lines[i].Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length == 7 && int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out var item))
            {
                rows.Add((item, cells[3]));
            }
        }
        Assert.True(rows.Count > 30, $"only {rows.Count} item rows were read from the room plan");
        return rows;
    }

    [GeneratedRegex(@"\bR(\d+)\b")]
    private static partial Regex Room();

    [GeneratedRegex(@"handed out by `(\w+)`")]
    private static partial Regex HandedOutBy();
}
