using Stonewake.Engine.Storage;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// One row of the room plan's hint table: the milestone that ends the hint (no requirement: everything is
/// reached), the choices for its first step if it has them, and its other clue steps.
/// </summary>
public sealed record PlannedHint(int Hint, IReadOnlyList<PlannedCondition> Milestone, IReadOnlyList<PlannedChoice> FirstStep, IReadOnlyList<int> Steps)
{
    public int StepCount => (FirstStep.Count > 0 ? 1 : 0) + Steps.Count;

    /// <summary>The planned clue of step <paramref name="index"/> when first-step choice <paramref name="choice"/> applies.</summary>
    public int StepAt(int index, int choice) =>
        FirstStep.Count == 0 ? Steps[index] : index == 0 ? FirstStep[choice].Clue : Steps[index - 1];

    /// <summary>Writes the store so that the row's milestone is reached.</summary>
    public void Reach(PreferenceStore store)
    {
        foreach (var condition in Milestone)
        {
            condition.Set(store, reached: true);
        }
    }

    /// <summary>Whether the store holds every test of the row's milestone.</summary>
    public bool IsReached(PreferenceStore store)
    {
        foreach (var condition in Milestone)
        {
            if (!condition.IsReached(store))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every clue the row can hand out.</summary>
    public IEnumerable<int> AllClues()
    {
        foreach (var choice in FirstStep)
        {
            yield return choice.Clue;
        }
        foreach (var step in Steps)
        {
            yield return step;
        }
    }

    public override string ToString() => $"hint {Hint}";
}
