namespace Stonewake.Game.Hints;

/// <summary>
/// One candidate for the first step of a hint: its clue is the first step while <see cref="While"/> is
/// still open; the last candidate of a rule has no test and is taken when every test before it is met.
/// </summary>
public readonly record struct FirstStepChoice(int Clue, ProgressTest? While)
{
    public static FirstStepChoice WhileOpen(int clue, ProgressTest test) => new(clue, test);

    public static FirstStepChoice Otherwise(int clue) => new(clue, null);
}
