using Stonewake.Engine.Storage;

namespace Stonewake.Game.Hints;

/// <summary>
/// One row of the hint table: the milestone that ends the hint (every requirement reached) and the clue
/// texts the player can buy for it, from a nudge to the answer. A hint whose first step depends on where
/// the player stands chooses it from <see cref="FirstStep"/> at the moment it is asked for.
/// </summary>
public sealed class HintMilestone
{
    public HintMilestone(int hint, ProgressTest[] requirements, FirstStepChoice[] firstStep, int[] laterSteps)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        ArgumentNullException.ThrowIfNull(firstStep);
        ArgumentNullException.ThrowIfNull(laterSteps);
        if (firstStep.Length > 0 && firstStep[^1].While is not null)
        {
            throw new ArgumentException($"hint {hint}: the last first-step choice must hold when every test before it is met", nameof(firstStep));
        }
        if (firstStep.Length + laterSteps.Length == 0)
        {
            throw new ArgumentException($"hint {hint} has no steps", nameof(laterSteps));
        }
        Hint = hint;
        Requirements = requirements;
        FirstStep = firstStep;
        LaterSteps = laterSteps;
    }

    public int Hint { get; }

    /// <summary>Tested in order; the milestone is reached when all are.</summary>
    public ProgressTest[] Requirements { get; }

    /// <summary>Empty when the first step is always the first of <see cref="LaterSteps"/>.</summary>
    public FirstStepChoice[] FirstStep { get; }

    public int[] LaterSteps { get; }

    public int StepCount => (FirstStep.Length > 0 ? 1 : 0) + LaterSteps.Length;

    public bool IsReached(PreferenceStore prefs)
    {
        for (var i = 0; i < Requirements.Length; i++)
        {
            if (!Requirements[i].IsReached(prefs))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The clue of step <paramref name="index"/> (0 the first); one past the last gives the last.</summary>
    public int StepAt(int index, PreferenceStore prefs)
    {
        var last = StepCount - 1;
        index = Math.Clamp(index, 0, last);
        if (FirstStep.Length == 0)
        {
            return LaterSteps[index];
        }
        return index == 0 ? FirstStepClue(prefs) : LaterSteps[index - 1];
    }

    private int FirstStepClue(PreferenceStore prefs)
    {
        for (var i = 0; i < FirstStep.Length - 1; i++)
        {
            if (FirstStep[i].While is { } test && !test.IsReached(prefs))
            {
                return FirstStep[i].Clue;
            }
        }
        return FirstStep[^1].Clue;
    }
}
