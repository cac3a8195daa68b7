namespace Stonewake.Game.Puzzles;

/// <summary>When a countdown of a part's travel counts as done.</summary>
public enum CountdownEnd
{
    /// <summary>Once nothing is left: the remaining amount is at most zero.</summary>
    AtZero,

    /// <summary>
    /// Only once the remaining amount has gone below zero: a travel that is a whole number of steps takes
    /// one step more before it ends.
    /// </summary>
    BelowZero,
}
