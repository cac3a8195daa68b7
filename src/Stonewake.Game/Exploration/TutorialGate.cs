using Stonewake.Engine.Storage;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The first steps of a new game, as the camera's walks meet them. Until the opening puzzle (the crank,
/// "PuzzleID_77") is solved, a walk may only go to the fallen guardian (mover 17), and every walk there
/// shows tutorial step 2; the first walk to mover 1 shows step 5, and the first arrival at mover 6 after
/// the opening puzzle shows step 3. Each step is shown once, kept once by its progress key.
/// </summary>
public static class TutorialGate
{
    /// <summary>Until the opening puzzle is solved, this is the only mover a walk may go to.</summary>
    public const int GateMover = 17;

    public const int Step5Mover = 1;
    public const int Step3Mover = 6;

    /// <summary>The opening puzzle; its key is read on every walk, so it is built once.</summary>
    public const string OpeningPuzzleKey = ProgressKeys.PuzzleIDPrefix + "77";

    /// <summary>
    /// A walk to <paramref name="mover"/> is about to begin: false when the gate refuses it (the caller
    /// lets the input go again); otherwise the step this walk brings, if any, is shown.
    /// </summary>
    public static bool AllowsWalk(PreferenceStore prefs, moverScript mover, TutorialScript? tutorial)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(mover);
        if (prefs.GetInt(OpeningPuzzleKey) == 0)
        {
            if (mover.myID != GateMover)
            {
                return false;
            }
            prefs.SetInt(ProgressKeys.TutorialStep2, 0);
            tutorial?.showTutorial(2);
        }
        if (prefs.GetInt(ProgressKeys.TutorialStep5) == 1 && mover.myID == Step5Mover)
        {
            prefs.SetInt(ProgressKeys.TutorialStep5, 0);
            tutorial?.showTutorial(5);
        }
        return true;
    }

    /// <summary>A walk has arrived at <paramref name="mover"/>: the step waiting for this arrival, if any, is shown.</summary>
    public static void Arrived(PreferenceStore prefs, moverScript mover, TutorialScript? tutorial)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(mover);
        if (prefs.GetInt(ProgressKeys.TutorialStep3) == 1 && prefs.GetInt(OpeningPuzzleKey) == 1 && mover.myID == Step3Mover)
        {
            prefs.SetInt(ProgressKeys.TutorialStep3, 0);
            tutorial?.showTutorial(3);
        }
    }
}
