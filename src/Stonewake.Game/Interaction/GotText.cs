using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// Makes the explorer remark on an object when it is tapped: bottom-panel text <see cref="keyNr"/>,
/// optionally only before (or, inverted, only after) a puzzle is solved, and optionally only once.
/// </summary>
public sealed class GotText : Component
{
    public const int NoText = -1;
    public const float BurnSeconds = 1f;

    public int keyNr;
    public int onlyActiveIfPuzzleIDNotDone;
    public bool invertCriteria;
    public bool deactivateAfterRead;

    private string? _conditionKey;

    /// <summary>The text number to show now, or -1 when the trigger has nothing to say.</summary>
    public int getMyTextKey()
    {
        if (onlyActiveIfPuzzleIDNotDone == 0)
        {
            return keyNr;
        }
        _conditionKey ??= ProgressKeys.PuzzleID(onlyActiveIfPuzzleIDNotDone);
        var done = Prefs.GetInt(_conditionKey);
        return (done == 0 && !invertCriteria) || (done == 1 && invertCriteria) ? keyNr : NoText;
    }

    /// <summary>The object removes itself a second after its first tap.</summary>
    public void burnAfterReading() => Invoke(nameof(deactivate), BurnSeconds);

    public void deactivate() => SceneObject.SetActive(false);
}
