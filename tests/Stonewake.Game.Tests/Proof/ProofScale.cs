using System.Globalization;

namespace Stonewake.Game.Tests.Proof;

/// <summary>How big a long-running check is: a small default for CI, or a count the scripts set in the environment.</summary>
internal static class ProofScale
{
    public static int FromEnvironment(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
}
