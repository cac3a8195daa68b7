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

    private static readonly PartMotion Rise = PartMotion.Slide(Vector3.UnitY, Space.World);

    public SceneObject? gate;

    /// <summary>Its source loops the grinding while the gate rises.</summary>
    public SoundPlayer? gateSound;

    public moverScript? moverOnOtherSide;

    public bool moveGate;
    public float gateDistance;

    /// <summary>Set once the piece is in (or the room starts with it in); a second report is ignored.</summary>
    public bool gameOver;

    private readonly PuzzleKey key = new(PuzzleNumber);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        gateDistance = GateLift;
        if (key.IsSolved(Prefs))
        {
            gameOver = true;
            Rise.Apply(gate, gateDistance);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (gameOver)
        {
            return;
        }
        gameOver = true;
        moveGate = true;
        key.MarkSolved(Prefs);
        gateSound?.startPlayingMyLoop();
    }

    protected override void OnUpdate()
    {
        if (moveGate && Rise.CountDown(gate, GateSpeed * Time.DeltaTime, ref gateDistance))
        {
            moveGate = false;
            WayOpening.MakeTappable(this, moverOnOtherSide);
            gateSound?.stopPlaying();
        }
    }
}
