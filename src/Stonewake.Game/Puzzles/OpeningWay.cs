using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The way an opening lets the player on when it has finished: a mover made tappable, or an object holding
/// a mover that is shown and its mover made tappable. A room that starts with the puzzle solved needs only
/// the held mover to exist again (<see cref="Restore"/>); whether it can be tapped is the mover parent's
/// call on the next walk.
/// </summary>
public readonly struct OpeningWay
{
    private readonly moverScript? _mover;
    private readonly SceneObject? _holder;
    private readonly bool _throughHolder;
    private readonly bool _nowhere;

    private OpeningWay(moverScript? mover, SceneObject? holder, bool throughHolder, bool nowhere = false)
    {
        _mover = mover;
        _holder = holder;
        _throughHolder = throughHolder;
        _nowhere = nowhere;
    }

    /// <summary>The mover behind the passage becomes tappable.</summary>
    public static OpeningWay To(moverScript? mover) => new(mover, null, false);

    /// <summary>The object holding the mover behind the passage (hidden while the way is shut) is shown, and its mover made tappable.</summary>
    public static OpeningWay Through(SceneObject? moverHolder) => new(null, moverHolder, true);

    /// <summary>
    /// The end of the opening changes no mover: what it uncovers is reached another way (a mover made
    /// tappable at the solving moment, a walk the puzzle starts, or what the part no longer covers).
    /// </summary>
    public static OpeningWay None => new(null, null, throughHolder: false, nowhere: true);

    /// <summary>The opening has finished.</summary>
    public void Open(Component puzzle)
    {
        if (_nowhere)
        {
            return;
        }
        if (_throughHolder)
        {
            WayOpening.ShowAndMakeTappable(puzzle, _holder);
        }
        else
        {
            WayOpening.MakeTappable(puzzle, _mover);
        }
    }

    /// <summary>The room starts with the way open: a held mover must exist again, or the mover parent could never offer it.</summary>
    public void Restore()
    {
        if (_throughHolder)
        {
            _holder?.SetActive(true);
        }
    }
}
