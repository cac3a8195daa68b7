using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A heavy gate that rises very slowly (almost ten seconds) once the scarab is placed. The mover behind
/// it is hidden until the gate is up, then shown and made tappable. The scarab's slot writes the key.
/// </summary>
public sealed class ScarabDoorGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 28;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 2f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 0.205f;

    public SceneObject? gate;

    /// <summary>Its source plays the grinding while the gate rises.</summary>
    public SoundPlayer? gateSoundPlayer;

    /// <summary>The object holding the mover behind the gate, hidden while the gate is down.</summary>
    public SceneObject? moverOnOtherSide;

    public bool moveGate;
    public float totalMove;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenBySlot, PartMotion.Rise, GateLift, GateSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        _opening.Restore(this, gate, ref totalMove, OpeningWay.Through(moverOnOtherSide));
    }

    public void JustGotCorrectItem(int id) => _opening.Begin(this, ref moveGate, gateSoundPlayer);

    protected override void OnUpdate() =>
        _opening.Run(this, gate, ref moveGate, ref totalMove, gateSoundPlayer, OpeningWay.Through(moverOnOtherSide));
}
