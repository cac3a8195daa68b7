/*
 * Sorts a copy, so the caller's order survives; an even count averages the middle two (1, 2, 4, 10
 * gives 3), and an empty list gives NaN.
 */
namespace Stonewake.Bench;

internal static class Statistics
{
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
