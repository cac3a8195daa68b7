using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Planks laid over a gap: the far side can be tapped the moment they are placed. Nothing moves and no
/// key of its own is kept; the planks' slot remembers them, and the far mover's own condition brings the
/// way back when the room is entered again.
/// </summary>
public sealed class PlanksGame : Component, ICorrectItemReceiver
{
    public moverScript? moverOnOtherSide;

    protected override void OnStart() => SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));

    public void JustGotCorrectItem(int id) => WayOpening.MakeTappable(this, moverOnOtherSide);
}
