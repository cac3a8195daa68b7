using System.Globalization;
using System.Text.RegularExpressions;
using Stonewake.Game.Tests.Hints;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// The room plan's register of inventory items (content/README.md, section 3.1): for each item, the rooms
/// its "where it is found" cell names (R3, R4, ...), read from the plan itself.
/// </summary>
public static partial class PlannedItems
{
    public const string Section = "### 3.1";

    /// <summary>The items the plan says are found (or handed out) in one of <paramref name="rooms"/>.</summary>
    public static HashSet<int> FoundIn(IReadOnlyCollection<string> rooms)
    {
        var lines = File.ReadAllLines(RoomPlanHints.PlanPath());
        var start = Array.FindIndex(lines, l => l.StartsWith(Section, StringComparison.Ordinal));
        Assert.True(start >= 0, "the room plan has no section 3.1");
        var items = new HashSet<int>();
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("###", StringComparison.Ordinal); i++)
        {
            // "| id | name | where it is found | where it is used | key writers |" splits into seven cells.
            var cells = lines[i].Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length != 7 || !int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out var item))
            {
                continue;
            }
            foreach (Match room in Room().Matches(cells[3]))
            {
                if (rooms.Contains(room.Groups[1].Value))
                {
                    items.Add(item);
                }
            }
        }
        return items;
    }

    [GeneratedRegex(@"\bR(\d+)\b")]
    private static partial Regex Room();
}
