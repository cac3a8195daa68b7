using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// What a solved puzzle does to let the player on: the mover behind the passage can be tapped, and what
/// stood in the way of taps is taken away. A room that starts solved needs neither: the mover parent
/// decides every mover's tappability from its puzzle condition on the next walk.
/// </summary>
public static class WayOpening
{
    public static void MakeTappable(Component puzzle, moverScript? mover)
    {
        if (mover is null)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: there is no mover behind the passage to make tappable");
            return;
        }
        mover.SetTappable(true);
    }

    /// <summary>Shows an object that holds a mover (it was hidden while the way was shut) and makes the mover tappable.</summary>
    public static void ShowAndMakeTappable(Component puzzle, SceneObject? moverHolder)
    {
        if (moverHolder is null)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: there is no mover object behind the passage to show");
            return;
        }
        moverHolder.SetActive(true);
        MakeTappable(puzzle, moverHolder.GetComponentInChildren<moverScript>(includeInactive: true));
    }

    /// <summary>Hides the object that kept taps from reaching what lies behind the passage.</summary>
    public static void HideBlocker(SceneObject? blocker) => blocker?.SetActive(false);
}
