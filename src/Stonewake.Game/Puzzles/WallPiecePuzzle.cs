using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>A missing piece set back into the wall lifts the gate beside it; the mover beyond opens when the gate is up.</summary>
public sealed class WallPiecePuzzle : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 67;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 3.5f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 1f;

    public SceneObject? gate;

    /// <summary>Its source loops the grinding while the gate rises.</summary>
    public SoundPlayer? gateSound;

    public moverScript? moverOnOtherSide;

    public bool moveGate;
    public float gateDistance;

    /// <summary>Set once the piece is in, or when the room starts with it in.</summary>
    public bool gameOver;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GateLift, GateSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        gameOver = _opening.Restore(this, gate, ref gateDistance, OpeningWay.To(moverOnOtherSide));
    }

    public void JustGotCorrectItem(int id)
    {
        if (_opening.Begin(this, ref moveGate, gateSound))
        {
            gameOver = true;
        }
    }

    protected override void OnUpdate() =>
        _opening.Run(this, gate, ref moveGate, ref gateDistance, gateSound, OpeningWay.To(moverOnOtherSide));
}
