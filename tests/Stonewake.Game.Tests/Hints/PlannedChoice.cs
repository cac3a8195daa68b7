namespace Stonewake.Game.Tests.Hints;

/// <summary>One candidate first step of the plan: its clue, taken while <see cref="While"/> is still open (none: otherwise).</summary>
public sealed record PlannedChoice(int Clue, PlannedCondition? While);
