namespace Stonewake.Game.Tests.Hints;

/// <summary>What a milestone or first-step test of the room plan looks at.</summary>
public enum PlannedConditionKind
{
    Puzzle,
    Room,
    Note,
}
