using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The ring grille (<see cref="GallerRotatingPuzzle"/>) has no mover of its own to open: it rises off the
/// way behind it. The mover there waits on the grille's key, which the mover parent only reads when a walk
/// begins, so on its own the way would stay shut until the player stepped away and back. This makes that
/// mover tappable in the frame the grille has finished rising, when the player stands where it can be
/// reached from; on every later visit the mover's condition opens it. A room entered with the grille up has
/// nothing for this to do.
/// </summary>
public sealed class RisenGrilleWay : Component
{
    public GallerRotatingPuzzle? grille;

    /// <summary>The mover behind the grille.</summary>
    public moverScript? moverBehind;

    private PuzzleKey _grilleUp = new(GallerRotatingPuzzle.PuzzleNumber);
    private bool _rising;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, grille, nameof(grille));
        SceneReferences.WarnIfMissing(this, moverBehind, nameof(moverBehind));
        if (_grilleUp.IsSolved(Prefs))
        {
            Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (grille is null)
        {
            return;
        }
        if (grille.moveGaller)
        {
            _rising = true;
            return;
        }
        if (!_rising)
        {
            return;
        }
        Enabled = false;
        if (moverBehind is not null && ReachableFromHere(moverBehind))
        {
            WayOpening.MakeTappable(this, moverBehind);
        }
    }

    private static bool ReachableFromHere(moverScript mover)
    {
        var parent = mover.moverParent;
        if (parent is null || (uint)parent.currentlyHere >= (uint)parent.movers.Length)
        {
            return false;
        }
        var ways = parent.movers[parent.currentlyHere].activateThese;
        return (uint)mover.myID < (uint)ways.Length && ways[mover.myID];
    }
}
