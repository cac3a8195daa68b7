using System.Globalization;

namespace Stonewake.Game.Hints;

/// <summary>The counts the hint labels show, written once: a credit that grows builds no new string.</summary>
public static class HintNumbers
{
    private const int Kept = 1000;

    private static readonly string[] Written = Write();

    public static string Text(int count) =>
        (uint)count < Kept ? Written[count] : count.ToString(CultureInfo.InvariantCulture);

    private static string[] Write()
    {
        var written = new string[Kept];
        for (var i = 0; i < written.Length; i++)
        {
            written[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return written;
    }
}
